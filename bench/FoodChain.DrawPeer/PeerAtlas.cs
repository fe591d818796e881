using FoodChain.Game.Art;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes;
using FoodChain.Host;
using FoodChain.Platform.Rendering;
using Raylib_cs;

namespace FoodChain.DrawPeer;

/// <summary>
/// The peer's one texture: the game's own World backdrop and walking creatures (each standing on its shadow) with their
/// number labels; and the size each is drawn at in a round at the top form, taken from the game's tables (the kind's
/// creature width, its picture's aspect, the label's height, the top form's camera), so the peer's quads are the
/// crowd's creatures as the game lays them on screen.
/// </summary>
public sealed class PeerAtlas : IDisposable
{
    private readonly PictureAtlas atlas = new();
    private readonly Rectangle[] creatures = new Rectangle[Forms.Count + 1];
    private readonly Rectangle[] labels = new Rectangle[Forms.Count + 1];
    private readonly (float Width, float Height)[] sizes = new (float, float)[Forms.Count + 1];
    private readonly (float Width, float Height)[] labelSizes = new (float, float)[Forms.Count + 1];

    private PeerAtlas(int screenHeight)
    {
        var made = new PictureLibrary();
        GameArt.AddAll(made);
        var used = new PictureLibrary();
        used.Add(made.Get(PictureNames.WorldBackdrop));
        for (var kind = 1; kind <= Forms.Count; kind++)
        {
            used.Add(made.Get(GameArt.GroundedCreatureName(kind)));
            used.Add(made.Get(LabelPictures.Name(kind, marked: false, mirrored: false)));
        }
        atlas.Upload(PictureAtlas.Pack(used));
        Background = atlas.Find(PictureNames.WorldBackdrop)!.Value.Source;
        var pixelsPerUnit = screenHeight / (2f * Forms.Get(Forms.Count).CameraSize!.Value);
        for (var kind = 1; kind <= Forms.Count; kind++)
        {
            var (picture, source) = atlas.Find(GameArt.GroundedCreatureName(kind))!.Value;
            var width = SceneChoices.CreatureWidth[kind] * pixelsPerUnit;
            creatures[kind] = source;
            sizes[kind] = (width, width * picture.Height / picture.Width);
            var (label, labelSource) = atlas.Find(LabelPictures.Name(kind, marked: false, mirrored: false))!.Value;
            var line = SceneChoices.LabelHeight(SceneChoices.CreatureWidth[kind]) * pixelsPerUnit / LabelPictures.TexelsPerLine(marked: false);
            labels[kind] = labelSource;
            labelSizes[kind] = (label.Width * line, label.Height * line);
        }
    }

    public Texture2D Texture => atlas.Texture;

    public Rectangle Background { get; }

    /// <summary>Opens the atlas for a window of this height; the window must be open.</summary>
    public static PeerAtlas Load(int screenHeight) => new(screenHeight);

    /// <summary>The kind of the crowd's n-th creature: the kinds in turn, as the game's crowd makes them.</summary>
    public static int KindOf(int n) => 1 + n % Forms.Count;

    public Rectangle Creature(int kind) => creatures[kind];

    /// <summary>Width and height in screen pixels of a creature of this kind at the top form, with its shadow.</summary>
    public (float Width, float Height) Size(int kind) => sizes[kind];

    public Rectangle Label(int kind) => labels[kind];

    /// <summary>Width and height in screen pixels of the number label over a creature of this kind at the top form.</summary>
    public (float Width, float Height) LabelSize(int kind) => labelSizes[kind];

    public void Dispose() => atlas.Dispose();
}
