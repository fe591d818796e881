/*
 * Checks the finished clips of the whole sound set for length, level, clean ends, names and
 * repeatability. Catalogue lists the expected names with their length limits and feeds both the
 * per-clip test and the test for missing or extra clips. Most tests read one shared build, while
 * the tests for deferred and repeated building make a second set and compare it with the first.
 */
using FoodChain.Game.Audio.Synthesis;
using FoodChain.Game.Audio;
using FoodChain.Platform.Audio;

namespace FoodChain.Tests.Game.Audio.Synthesis;

public class GameSoundsTests
{
    /// <summary>
    /// The full set is built once, on first use, and then shared, so tests must not write into its
    /// sample arrays.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<AudioClip>> Built = new(GameSounds.BuildAll);

    /// <summary>
    /// Adding a sound to the game means adding a row here, or the test that compares the names
    /// fails.
    /// </summary>
    public static TheoryData<string, float, float> Catalogue()
    {
        var data = new TheoryData<string, float, float>
        {
            { SoundNames.MenuMusic, 8f, 16f },
            // The round's tune is long enough that a round does not hear one phrase over and over.
            { SoundNames.GameMusic, 45f, 70f },
            { SoundNames.LevelUp, 0.45f, 0.8f },
            { SoundNames.Damage, 0.3f, 0.5f },
            { SoundNames.Heal, 0.35f, 0.65f },
            { SoundNames.Roulette, 0.8f, 1.2f },
            { SoundNames.RouletteBlink, 0.35f, 0.65f },
        };
        for (int kind = 1; kind <= SoundNames.EatKinds; kind++)
        {
            data.Add(SoundNames.Eat(kind), 0.149f, 0.501f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void Every_clip_is_built_with_a_plausible_length_and_a_safe_audible_level(string name, float shortest, float longest)
    {
        // Single fails for a missing clip and also for two clips with the same name.
        var clip = Assert.Single(Built.Value, c => c.Name == name);

        Assert.Equal(GameSounds.SampleRate, clip.SampleRate);
        Assert.InRange(clip.LengthSeconds, shortest, longest);
        Assert.InRange(ClipMeasure.Peak(clip.Samples), 0.3f, 0.98f);
        // The peak alone would accept a silent clip with one loud sample; the RMS floor rules that
        // out.
        Assert.True(ClipMeasure.Rms(clip.Samples) > 0.03, $"{name} is close to silent.");
        // A one-shot cut off mid-note clicks as surely as a bad loop seam does.
        Assert.InRange(clip.Samples[^1], -0.01f, 0.01f);
    }

    [Fact]
    public void Build_all_makes_exactly_the_named_clips()
    {
        // Sorting both sides makes build order irrelevant, but a duplicate name still fails.
        var expected = Catalogue().Select(row => row.Data.Item1).Order(StringComparer.Ordinal);
        var built = Built.Value.Select(clip => clip.Name).Order(StringComparer.Ordinal);
        Assert.Equal(expected, built);
    }

    [Fact]
    public void Clips_made_when_first_heard_are_the_clips_built_at_once()
    {
        var later = GameSounds.QuickWhenHeard();

        // Names are compared unsorted here, so both ways of building must also agree on the order.
        Assert.Equal(GameSounds.BuildQuick().Select(clip => clip.Name), later.Select(clip => clip.Name));
        foreach (var clip in later)
        {
            var now = Built.Value.Single(c => c.Name == clip.Name);
            Assert.Equal(now.SampleRate, clip.SampleRate);
            // The match is exact, so a clip made on demand may not depend on which sounds were
            // made before it.
            Assert.Equal(now.Samples, clip.Samples);
        }
    }

    [Theory]
    [InlineData(SoundNames.MenuMusic)]
    [InlineData(SoundNames.GameMusic)]
    [InlineData(SoundNames.Roulette)]
    public void Loops_start_and_end_at_rest_so_the_seam_does_not_click(string name)
    {
        var samples = Built.Value.Single(c => c.Name == name).Samples;

        Assert.InRange(samples[0], -0.005f, 0.005f);
        Assert.InRange(samples[^1], -0.005f, 0.005f);
        // The last step must be small too: a wave that reaches zero steeply could still leave a
        // kink at the seam.
        Assert.InRange(samples[^1] - samples[^2], -0.01f, 0.01f);
    }

    [Fact]
    public void Building_twice_gives_identical_samples()
    {
        var again = GameSounds.BuildAll();

        Assert.Equal(Built.Value.Count, again.Count);
        for (int i = 0; i < again.Count; i++)
        {
            Assert.Equal(Built.Value[i].Name, again[i].Name);
            // Samples are compared without a tolerance, so unseeded randomness in a sound would
            // show up here.
            Assert.True(Built.Value[i].Samples.AsSpan().SequenceEqual(again[i].Samples), $"{again[i].Name} changed between builds.");
        }
    }
}
