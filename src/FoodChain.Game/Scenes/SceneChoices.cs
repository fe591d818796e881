using FoodChain.Platform.Rendering;

namespace FoodChain.Game.Scenes;

/// <summary>The values our scenes give to the game's objects, named once.</summary>
public static class SceneChoices
{
    /// <summary>Half the visible height at form 1; later forms widen the camera.</summary>
    public const float CameraSizeAtForm1 = 2.5f;

    /// <summary>The camera stands 10 units in front of the field, looking along +z.</summary>
    public const float CameraZ = -10f;

    /// <summary>
    /// World width of a creature of each kind (index = kind number), and of the player's form of the same number: a
    /// kind's size tells its danger at a glance. Half of each stays within the kind's entry offset, so a creature is
    /// wholly off screen when it is placed.
    /// </summary>
    public static readonly float[] CreatureWidth = [0f, 0.6f, 0.8f, 1f, 1.3f, 1.6f, 1.9f, 2.2f, 2.6f, 3f, 3.4f, 3.8f, 4.3f];

    /// <summary>The share of a creature's picture that its contact box covers.</summary>
    public const float ContactBoxShare = 0.8f;

    public const int BackgroundLayer = 0;
    public const int CloudLayer = 2;
    public const int ShadowLayer = 5;
    public const int CreatureLayer = 10;
    public const int PlayerRimLayer = 19;
    public const int PlayerLayer = 20;
    public const int LabelMarkLayer = 30;
    public const int PlayerArrowLayer = FoodChain.Platform.Rendering.SpriteRenderer.OverlayLayer;

    /// <summary>
    /// Height of the arrow over the player as a share of the camera size of its form, so the arrow looks the same
    /// size on screen whatever the form.
    /// </summary>
    public const float PlayerArrowShare = 0.11f;

    /// <summary>Contact layers: the player's forms meet creatures and pickups; creatures and pickups meet nothing else.</summary>
    public const int PlayerContactLayer = 0;
    public const int CreatureContactLayer = 1;
    public const int PickupContactLayer = 2;

    public const float EatVolume = 0.7f;
    public const float CloudWidth = 3.2f;
    public const float CloudSpeed = 0.6f;

    /// <summary>A pickup grows with the form it is made for, so it stays easy to see as the camera widens.</summary>
    public static float HealWidth(int form) => 0.45f + form * 0.12f;

    /// <summary>Height of a number label over a creature of this width.</summary>
    public static float LabelHeight(float width) => 0.12f + width * 0.16f;

    /// <summary>Where the player's forms stand when a round begins.</summary>
    public static readonly System.Numerics.Vector3 PlayerStart = new(-1.5f, 0f, 0f);

    /// <summary>The damage overlay flashes this translucent red and fades.</summary>
    public static readonly Rgba DamageColor = new(0.9f, 0.05f, 0.05f, 0.45f);

    public static readonly Rgba PlayerLabelColour = new(1f, 0.85f, 0.2f, 1f);
    public static readonly Rgba CreatureLabelColour = Rgba.White;

    /// <summary>The dark rim around the lettering that rises over the field: an eat's reward and a new form's name.</summary>
    public static readonly Rgba FieldLetteringOutline = new(0.16f, 0.12f, 0.18f, 1f);
    public static readonly Rgba WorldSky = new(0.55f, 0.8f, 1f, 1f);
    public static readonly Rgba CaveDark = new(0.12f, 0.1f, 0.14f, 1f);
}
