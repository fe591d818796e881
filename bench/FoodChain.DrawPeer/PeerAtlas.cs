using FoodChain.Game.Art;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes;
using FoodChain.Host;
using FoodChain.Platform.Rendering;
using Raylib_cs;

namespace FoodChain.DrawPeer;

/// <summary>
/// The peer's one texture: the game's own World backdrop, walking creatures (each standing on its shadow) with their
/// number labels, and the playing screen's pictures; and the size each is drawn at in a round at the top form, taken
/// from the game's tables (the kind's creature width, its picture's aspect, the label's height, the top form's camera),
/// so the peer's quads are the crowd's creatures as the game lays them on screen.
/// </summary>
public sealed class PeerAtlas : IDisposable
{
    /// <summary>
    /// The playing screen's quads at 1280x720, as the game lays them out at the top form: picture, size in pixels, how many.
    /// The band across the top, the forms' road (a creature and a marker a form), hearts in their sockets, the bar and its
    /// plates, and the lettering of the score and the count eaten, one quad a character.
    /// </summary>
    private static readonly (string Picture, float Width, float Height, int Count)[] Interface =
    [
        (PictureNames.HudBand, 1280f, 128f, 1),
        (PictureNames.FormMarker, 36f, 36f, 12),
        (GameArt.CreatureName(1), 26f, 26f, 12),
        (PictureNames.EmptyHeart, 40f, 36f, 3),
        (PictureNames.Heart, 40f, 36f, 3),
        (PictureNames.BarBack, 500f, 40f, 2),
        (PictureNames.BarFill, 250f, 32f, 1),
        (PictureNames.RowPanel, 200f, 36f, 1),
        (PixelFont.OutlinedSheetName, 24f, 30f, 18),
        (PictureNames.PauseRing, 80f, 80f, 1),
        (PictureNames.Pause, 40f, 40f, 1),
    ];

    private readonly PictureAtlas atlas = new();
    private readonly Rectangle[] creatures = new Rectangle[Forms.Count + 1];
    private readonly Rectangle[] labels = new Rectangle[Forms.Count + 1];
    private readonly (float Width, float Height)[] sizes = new (float, float)[Forms.Count + 1];
    private readonly (float Width, float Height)[] labelSizes = new (float, float)[Forms.Count + 1];
    private readonly Rectangle[] interfaceSources = new Rectangle[Interface.Length];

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
        foreach (var (name, _, _, _) in Interface)
        {
            if (used.Find(name) is null) used.Add(made.Get(name));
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
            var line = SceneChoices.LabelHeight(SceneChoices.CreatureWidth[kind]) * pixelsPerUnit / LabelPictures.TexelsPerLine;
            labels[kind] = labelSource;
            labelSizes[kind] = (label.Width * line, label.Height * line);
        }
        for (var i = 0; i < Interface.Length; i++)
        {
            var source = atlas.Find(Interface[i].Picture)!.Value.Source;
            // One glyph of the lettering's sheet, as the lettering draws it.
            if (Interface[i].Picture == PixelFont.OutlinedSheetName) source.Width = PixelFont.OutlinedCellWidth;
            interfaceSources[i] = source;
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

    /// <summary>The playing screen's quads: each one's source and drawn size, laid out in rows from the top-left.</summary>
    public void DrawInterface(int screenWidth)
    {
        float x = 0f, y = 0f, row = 0f;
        for (var i = 0; i < Interface.Length; i++)
        {
            var (_, width, height, count) = Interface[i];
            for (var n = 0; n < count; n++)
            {
                if (x + width > screenWidth) (x, y, row) = (0f, y + row, 0f);
                Raylib.DrawTexturePro(Texture, interfaceSources[i], new Rectangle(x, y, width, height), default, 0f, Color.White);
                (x, row) = (x + width, MathF.Max(row, height));
            }
        }
    }

    /// <summary>How many quads <see cref="DrawInterface"/> draws.</summary>
    public static int InterfaceQuads
    {
        get
        {
            var quads = 0;
            foreach (var (_, _, _, count) in Interface) quads += count;
            return quads;
        }
    }

    public void Dispose() => atlas.Dispose();
}
