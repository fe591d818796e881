/*
 * Checks how long a one-shot sound lives: it stands still while audio is paused, ends when its
 * clip has run out, and is dropped when its scene is left. Each test registers scenes on a real
 * Engine, loads one, and steps time through Frame. The list of running one-shots in engine.Audio
 * is then compared with the time that has passed.
 */
using FoodChain.Platform.Audio;
using FoodChain.Platform.Scenes;

namespace FoodChain.Tests.Platform.Audio;

public class OneShotTests
{
    [Fact]
    public void A_one_shot_waits_out_the_mute_in_its_scene_and_ends_with_the_scene()
    {
        var engine = new Engine();
        AudioSource? source = null;
        engine.RegisterScene("Round", scene =>
        {
            source = scene.CreateObject("creature").AddComponent<AudioSource>();
            source.Clip = new AudioClip("eat", new float[100], 100); // one second long
        });
        engine.RegisterScene("Menu", _ => { });
        engine.LoadSceneNow("Round");

        engine.Audio.Paused = true;
        source!.PlayOneShot(null);
        source.PlayOneShot(null, 0.5f);
        // Two seconds of frames, twice the clip's length: had paused time counted, both sounds
        // would be over instead of still at zero.
        for (var i = 0; i < 120; i++) engine.Frame(1f / 60f);
        Assert.Equal([0f, 0f], engine.Audio.OneShots.Select(s => s.PlaybackSeconds));

        engine.Audio.Paused = false;
        engine.Frame(0.25f);
        Assert.Equal([0.25f, 0.25f], engine.Audio.OneShots.Select(s => s.PlaybackSeconds));
        // The serial is kept so that this one sound can still be asked about after it has left the
        // list.
        var first = engine.Audio.OneShots[0].Serial;
        Assert.True(engine.Audio.IsOneShotPlaying(first));

        engine.Audio.Paused = true;
        engine.LoadScene("Menu");
        // LoadScene takes effect in the course of a frame, unlike LoadSceneNow, so one frame must
        // run before the list is checked.
        engine.Frame(1f / 60f);
        Assert.Empty(engine.Audio.OneShots);
        Assert.False(engine.Audio.IsOneShotPlaying(first));
        engine.Audio.Paused = false;
        // Lifting the pause must not bring back sounds of the scene that was left.
        engine.Frame(1f / 60f);
        Assert.Empty(engine.Audio.OneShots);
    }

    [Fact]
    public void A_one_shot_ends_with_its_clip()
    {
        var engine = new Engine();
        // Thirty samples at 100 a second last 0.3 seconds: still playing after 0.2, gone after
        // 0.4.
        engine.RegisterScene("Round", scene =>
            scene.CreateObject("o").AddComponent<AudioSource>().PlayOneShot(new AudioClip("eat", new float[30], 100)));
        engine.LoadSceneNow("Round");
        engine.Frame(0.2f);
        Assert.Single(engine.Audio.OneShots);
        engine.Frame(0.2f);
        Assert.Empty(engine.Audio.OneShots);
    }
}
