/*
 * Checks that RandomSource repeats itself for a given seed and keeps to its bounds. The float and
 * int overloads differ: the float one includes its upper bound and takes its bounds in either
 * order, while the int one excludes it. Fixed seeds make every run draw the same numbers.
 */
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Platform.Scenes;

public sealed class RandomSourceTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence_also_after_reseeding()
    {
        var first = new RandomSource(42);
        var second = new RandomSource(7);
        second.Reseed(42);

        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(first.Range(-3f, 9f), second.Range(-3f, 9f));
            Assert.Equal(first.Range(0, 1000), second.Range(0, 1000));
        }
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-2.5f, 4f)]
    [InlineData(float.MinValue, float.MaxValue)]
    public void Float_range_stays_within_both_bounds_in_either_order(float a, float b)
    {
        var random = new RandomSource(1);
        for (int i = 0; i < 10_000; i++)
        {
            float value = random.Range(a, b);
            // For the widest row, max - min overflows a float to infinity, so this also catches a
            // range computed from that difference.
            Assert.InRange(value, Math.Min(a, b), Math.Max(a, b));
        }
        Assert.Equal(3f, random.Range(3f, 3f));
    }

    [Fact]
    public void Float_range_can_land_exactly_on_its_upper_bound()
    {
        // One outcome in 2^24 + 1 is the upper bound; enough draws make missing it practically impossible.
        var random = new RandomSource(3);
        bool reachedMax = false;
        // A hit is expected after about 17 million draws; the limit is nearly twelve times that,
        // and the loop stops at the first.
        for (int i = 0; i < 200_000_000 && !reachedMax; i++)
        {
            reachedMax = random.Range(0.1f, 0.7f) == 0.7f;
        }
        Assert.True(reachedMax);
    }

    [Fact]
    public void Int_range_excludes_its_upper_bound_and_an_empty_range_gives_its_lower_bound()
    {
        var random = new RandomSource(5);
        // The sixth slot is there to stay false: a drawn 5 would set it.
        var seen = new bool[6];
        for (int i = 0; i < 1_000; i++)
        {
            seen[random.Range(0, 5)] = true;
        }
        Assert.Equal([true, true, true, true, true, false], seen);
        Assert.Equal(4, random.Range(4, 4));
        // Reversed bounds count as empty and give the first argument, not a swapped range.
        Assert.Equal(4, random.Range(4, 1));
    }
}
