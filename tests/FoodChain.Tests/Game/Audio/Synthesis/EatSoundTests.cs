/*
 * Walks the eating sounds from the smallest kind to the largest and compares each clip with the
 * one before it, using zero crossings per second as the measure of pitch. It also checks that the
 * sound builder and the name lookup refuse the same kinds.
 */
using FoodChain.Game.Audio.Synthesis;
using FoodChain.Game.Audio;

namespace FoodChain.Tests.Game.Audio.Synthesis;

public class EatSoundTests
{
    [Fact]
    public void Bigger_creatures_eat_longer_and_deeper()
    {
        // These starting values let the first kind pass both comparisons.
        float previousLength = 0f;
        double previousCrossingRate = double.MaxValue;
        for (int kind = 1; kind <= SoundNames.EatKinds; kind++)
        {
            var clip = GameSounds.Eat(kind);
            // Dividing by the length matters: a longer clip could cross zero more often in total
            // and still be deeper.
            double crossingRate = ClipMeasure.ZeroCrossings(clip.Samples) / clip.LengthSeconds;

            Assert.Equal(SoundNames.Eat(kind), clip.Name);
            Assert.True(clip.LengthSeconds > previousLength, $"Eat{kind} is no longer than the kind before it.");
            Assert.True(crossingRate < previousCrossingRate, $"Eat{kind} is no deeper than the kind before it.");
            previousLength = clip.LengthSeconds;
            previousCrossingRate = crossingRate;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    public void Kinds_outside_the_food_chain_are_refused(int kind)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GameSounds.Eat(kind));
        Assert.Throws<ArgumentOutOfRangeException>(() => SoundNames.Eat(kind));
    }
}
