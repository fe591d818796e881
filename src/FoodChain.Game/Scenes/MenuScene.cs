using FoodChain.Game.Sound;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Scenes;

/// <summary>The main menu scene.</summary>
internal static class MenuScene
{
    public static void Build(Scene scene, GameContent content)
    {
        SceneKit.AddMainCamera(scene, SceneChoices.CameraSizeAtForm1, SceneChoices.WorldSky);
        SceneKit.AddBackdrop(scene, content, "bg_world");
        SceneKit.AddAudioManager(scene, content, (SoundNames.MenuMusic, 0.5f, true));
    }
}
