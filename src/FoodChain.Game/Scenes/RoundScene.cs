using System.Numerics;
using FoodChain.Game.Sound;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Scenes;

/// <summary>The round scenes: "Game" at location 1 (World) and "Game2" at location 2 (Cave).</summary>
internal static class RoundScene
{
    public static void Build(Scene scene, GameContent content, int location)
    {
        var world = location == 1;
        SceneKit.AddMainCamera(scene, SceneChoices.CameraSizeAtForm1, world ? SceneChoices.WorldSky : SceneChoices.CaveDark);
        SceneKit.AddBackdrop(scene, content, world ? "bg_world" : "bg_cave");
        SceneKit.AddAudioManager(scene, content,
            (SoundNames.GameMusic, 0.45f, true),
            (SoundNames.LevelUp, 0.8f, false),
            (SoundNames.Damage, 0.9f, false),
            (SoundNames.Heal, 0.8f, false),
            (SoundNames.Roulette, 0.7f, true),
            (SoundNames.RouletteBlink, 0.8f, false));
        PlayerForms.Build(scene, content, new Vector3(-1.5f, 0f, 0f));
    }
}
