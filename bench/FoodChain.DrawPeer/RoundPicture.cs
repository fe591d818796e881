using FoodChain.Autopilot;
using FoodChain.Game;
using FoodChain.Host;
using FoodChain.Platform.Settings;
using Raylib_cs;

namespace FoodChain.DrawPeer;

/// <summary>
/// The picture of a round at the top form as the game draws it: the built-in player plays the same round the ratio run's
/// game plays (same seed, same start, frames of 1/60 s), and the game's own renderer draws its last frame, keeping the
/// quads it was handed. raylib drawing those quads is the floor of that picture.
/// </summary>
public static class RoundPicture
{
    public static QuadRecording Record(SceneRenderer renderer, int seed, int frames, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var options = new HostOptions
        {
            Scene = GameSetup.WorldScene,
            StartForm = 12,
            Seed = seed,
            Ads = AdsMode.Never,
            Autoplay = true,
            Width = width,
            Height = height,
        };
        var engine = GameStartup.CreateEngine(options, SettingsStore.InMemory());
        var pilot = new Pilot(watchAdvertisements: false);
        for (var frame = 0; frame < frames; frame++)
        {
            pilot.BeforeFrame(engine);
            engine.Frame(1f / 60f);
        }
        renderer.Prepare(PictureAtlas.Pack(engine.Pictures));
        var recording = new QuadRecording();
        renderer.Record(recording);
        Raylib.BeginDrawing();
        renderer.Draw(engine);
        Raylib.EndDrawing();
        renderer.Record(null);
        return recording;
    }
}
