/*
 * Checks that closing the audio device can neither hold up the exit nor overtake the saving of the
 * settings. Two audio outs defined here are handed to AudioClosing: one whose Dispose blocks until
 * the test releases it, and one whose Dispose throws. The blocking one reads the settings file as
 * its close begins, which is how the test sees that the save came first.
 */
using System.Diagnostics;
using System.Text.Json;
using FoodChain.Host;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.Settings;

namespace FoodChain.Tests.Host;

public sealed class AudioClosingTests
{
    [Fact]
    public void An_audio_close_that_never_returns_is_left_behind_after_the_saves_reached_the_disk()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        var settings = SettingsStore.Open(path);
        settings.SetInt("Coins", 7);
        var audio = new HangingAudioOut(path);
        var error = new StringWriter();
        var clock = Stopwatch.StartNew();

        bool closed;
        try
        {
            closed = AudioClosing.AfterSaves(settings, TimeSpan.FromSeconds(5), audio, TimeSpan.FromMilliseconds(200), error);
        }
        finally
        {
            // Nothing lets Dispose go before this point, so a close run on the calling thread
            // would hang the test. In the finally block, the stuck thread is freed even when the
            // call throws.
            audio.Release();
        }

        Assert.False(closed);
        // Bounded by the wait, not by the close: far below "never", however slow the machine.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), $"the close held the exit for {clock.Elapsed}");
        // After a wait of only 200 ms the close may not have got this far, so its signal is
        // awaited before the coins are read.
        Assert.True(audio.CloseBegan.Wait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken));
        Assert.Equal(7, audio.CoinsOnDiskWhenClosing);
        Assert.Equal("foodchain: the audio device did not close in time; exiting without it", error.ToString().Trim());
    }

    [Fact]
    public void An_audio_out_that_closes_says_nothing_and_a_failing_close_is_not_hidden()
    {
        var error = new StringWriter();

        Assert.True(AudioClosing.Close(new SilentAudioOut(), TimeSpan.FromSeconds(30), error));
        Assert.Equal("", error.ToString());
        // Assert.Throws accepts only the exact type, so the device's exception must reach the
        // caller unwrapped.
        Assert.Throws<InvalidOperationException>(() => AudioClosing.Close(new FailingAudioOut(), TimeSpan.FromSeconds(30), error));
    }

    /// <summary>An audio out whose device close waits for a sound server that has gone: it never returns on its own.</summary>
    private sealed class HangingAudioOut(string settingsPath) : IAudioOut
    {
        private readonly ManualResetEventSlim released = new();

        public ManualResetEventSlim CloseBegan { get; } = new();

        public int? CoinsOnDiskWhenClosing { get; private set; }

        public void Mirror(Engine engine)
        {
        }

        public void Dispose()
        {
            using var file = JsonDocument.Parse(File.ReadAllText(settingsPath));
            // Set before CloseBegan, so whoever has seen the signal reads the final value; null
            // means the file held no Coins when the close began.
            CoinsOnDiskWhenClosing = file.RootElement.TryGetProperty("Coins", out var coins) ? coins.GetInt32() : null;
            CloseBegan.Set();
            released.Wait();
        }

        /// <summary>Lets the stuck close go once the test is over, so no thread of it outlives the test run.</summary>
        public void Release() => released.Set();
    }

    private sealed class FailingAudioOut : IAudioOut
    {
        public void Mirror(Engine engine)
        {
        }

        public void Dispose() => throw new InvalidOperationException("the device went away");
    }
}
