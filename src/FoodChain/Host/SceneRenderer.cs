using FoodChain.Game.Ads;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Scenes;

namespace FoodChain.Host;

/// <summary>
/// Draws a frame between BeginDrawing and EndDrawing: the field (see <see cref="FieldPainter"/>), then the interface
/// over it, so the interface is never covered by the field, then any advertisement over both. Everything comes from one
/// atlas texture, so the frame goes out in a few draws (see <see cref="QuadBatch"/>).
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly PictureAtlas atlas = new();
    private readonly QuadBatch quads = new();
    private readonly FieldPainter fieldPainter;
    private readonly InterfacePainter interfacePainter;
    private readonly AdvertisementPainter advertisementPainter;
    private readonly ScreenNotePainter notePainter;

    public SceneRenderer()
    {
        var text = new TextPainter(atlas, quads);
        fieldPainter = new FieldPainter(atlas, quads, text);
        interfacePainter = new InterfacePainter(atlas, quads, text);
        advertisementPainter = new AdvertisementPainter(atlas, quads, text);
        notePainter = new ScreenNotePainter(atlas, quads, text);
    }

    /// <summary>Uploads the pictures packed beside the opening window, so the first frame only draws.</summary>
    public void Prepare(PackedPictures packed) => atlas.Upload(packed);

    /// <summary>Textured quads drawn since the last <see cref="Draw"/> began.</summary>
    public int Quads => quads.Count;

    /// <summary>The atlas every quad is drawn from.</summary>
    public Raylib_cs.Texture2D Atlas => atlas.Texture;

    /// <summary>Keeps the quads of each frame drawn from now on in <paramref name="into"/> (the last frame's), or stops when null.</summary>
    public void Record(QuadRecording? into) => quads.Recording = into;

    public void Draw(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        quads.BeginFrame(engine.ScreenWidth, engine.ScreenHeight);
        atlas.Refresh(engine.Pictures);
        fieldPainter.Draw(engine);
        interfacePainter.Draw(engine);
        quads.Flush();
    }

    /// <inheritdoc cref="AdvertisementPainter.DrawFullScreen"/>
    public void DrawAdvertisement(SimulatedAdsClient ads, RewardedOffer offer, AdCloseCorner corner, AdScreenPress chosenAnswer, int width, int height) =>
        advertisementPainter.DrawFullScreen(ads, offer, corner, chosenAnswer, width, height);

    public void DrawBanner(int width, int height) => advertisementPainter.DrawBanner(width, height);

    /// <summary>The host's own note over everything, when it is up.</summary>
    public void DrawNote(ScreenNote note, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(note);
        notePainter.Draw(note, width, height);
    }

    public void Dispose()
    {
        quads.Dispose();
        atlas.Dispose();
    }
}
