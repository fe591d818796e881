/*
 * Builds the common parts of a scene and holds no state of its own: everything it makes lives in
 * the scene or object passed in. The camera, backdrop and audio helpers create their own objects,
 * while the picture and label helpers add a component to an object the caller supplies. The
 * contact helper creates nothing and only changes which layers meet in the scene's physics.
 */
using System.Numerics;
using FoodChain.Game.Audio.Synthesis;
using FoodChain.Game.Audio;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using SoundEntry = FoodChain.Game.Audio.Sound;

namespace FoodChain.Game.Scenes;

/// <summary>Pieces that every scene of the game is built from.</summary>
internal static class SceneKit
{
    /// <summary>
    /// Size is half the visible height, so 2.5 shows 5 world units from top to bottom.
    /// </summary>
    public static Camera AddMainCamera(Scene scene, float size, Rgba background)
    {
        var holder = scene.CreateObject("Main Camera");
        holder.Tag = Camera.MainCameraTag;
        holder.Transform.LocalPosition = new Vector3(0f, 0f, SceneChoices.CameraZ);
        var camera = holder.AddComponent<Camera>();
        camera.Size = size;
        camera.Background = background;
        return camera;
    }

    public static void AddBackdrop(Scene scene, GameContent content, string picture)
    {
        var backdrop = scene.CreateObject("Backdrop");
        var sprite = backdrop.AddComponent<SpriteRenderer>();
        sprite.Picture = content.Picture(picture);
        sprite.Layer = SceneChoices.BackgroundLayer;
        backdrop.AddComponent<BackgroundFit>();
    }

    /// <summary>
    /// Turns each tuple into a sound entry in the order given. The name serves both as the entry's
    /// name and as the key its clip is fetched by, so it must be one the content knows.
    /// </summary>
    public static AudioManager AddAudioManager(Scene scene, GameContent content, params (string Name, float Volume, bool Loop)[] entries)
    {
        var holder = scene.CreateObject("AudioManager");
        var manager = holder.AddComponent<AudioManager>();
        var sounds = new SoundEntry[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            var (name, volume, loop) = entries[i];
            // The music flag is worked out from the name, not passed in, so callers cannot set it.
            sounds[i] = new SoundEntry { name = name, clip = content.Clip(name), volume = volume, loop = loop, music = SoundNames.IsMusic(name) };
        }
        manager.sounds = sounds;
        return manager;
    }

    /// <summary>A sprite sized to a world width, keeping its picture's aspect.</summary>
    public static SpriteRenderer AddPicture(SceneObject target, Picture picture, float width, int layer)
    {
        var sprite = target.AddComponent<SpriteRenderer>();
        sprite.Picture = picture;
        // Height follows from the picture's proportions: a 200 by 100 picture at width 1 becomes 1
        // by 0.5.
        sprite.Size = new Vector2(width, width * picture.Height / picture.Width);
        sprite.Layer = layer;
        return sprite;
    }

    public static WorldText AddLabel(SceneObject target, string text, float height, float y, Rgba colour)
    {
        var label = target.AddComponent<WorldText>();
        label.Text = text;
        label.Height = height;
        label.Offset = new Vector2(0f, y);
        label.Color = colour;
        return label;
    }

    /// <summary>Which contact layers meet: creatures pass through each other and through pickups; only the player touches.</summary>
    public static void ConfigureContactLayers(Scene scene)
    {
        var physics = scene.Physics;
        for (var layer = 0; layer < FoodChain.Platform.Physics.PhysicsWorld.LayerCount; layer++)
        {
            // True only when the other layer is the player's, 0. Creature with creature (1, 1) and
            // creature with pickup (1, 2 and 2, 1) come out false, both passes agreeing on the
            // shared pair.
            physics.SetLayersMeet(SceneChoices.CreatureContactLayer, layer, layer == SceneChoices.PlayerContactLayer);
            physics.SetLayersMeet(SceneChoices.PickupContactLayer, layer, layer == SceneChoices.PlayerContactLayer);
        }
    }
}
