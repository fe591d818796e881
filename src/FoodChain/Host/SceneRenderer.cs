using FoodChain.Game.Ads;
using FoodChain.Host.Watching;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Scenes;
using Raylib_cs;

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
    private readonly ViewerPainter viewerPainter;

    public SceneRenderer()
    {
        var text = new TextPainter(atlas, quads);
        fieldPainter = new FieldPainter(atlas, quads, text);
        interfacePainter = new InterfacePainter(atlas, quads, text);
        advertisementPainter = new AdvertisementPainter(atlas, quads, text);
        notePainter = new ScreenNotePainter(atlas, quads, text);
        viewerPainter = new ViewerPainter(atlas, quads, text, interfacePainter);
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

    /// <summary>
    /// An engine that keeps a screen size of its own, such as a replay's, fitted into the window: its field, its
    /// interface and any advertisement it shows, as the game's own frame draws them.
    /// </summary>
    public void DrawFitted(Engine engine, int windowWidth, int windowHeight)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var fit = ViewFit.Of(engine.ScreenWidth, engine.ScreenHeight, windowWidth, windowHeight);
        if (!fit.IsIdentity)
        {
            // The border round the fitted picture is black, and the field's creatures that reach past its edge stop there.
            Raylib.ClearBackground(Color.Black);
            var inside = fit.Apply(new Rectangle(0f, 0f, engine.ScreenWidth, engine.ScreenHeight));
            Raylib.BeginScissorMode((int)inside.X, (int)inside.Y, (int)MathF.Ceiling(inside.Width), (int)MathF.Ceiling(inside.Height));
        }
        var before = fit.Begin();
        interfacePainter.Fit = fit;
        Draw(engine);
        if (engine.Ads is SimulatedAdsClient { IsShowingFullScreen: true } advertisement)
        {
            DrawAdvertisement(advertisement, RewardedOffer.In(engine.Scene), default, AdScreenPress.KeepWatching, engine.ScreenWidth, engine.ScreenHeight);
        }
        interfacePainter.Fit = ViewFit.Identity;
        fit.End(before);
        if (!fit.IsIdentity) Raylib.EndScissorMode();
    }

    /// <summary>
    /// The menu over a demo: the demo's field in place of the menu's own backdrop, under a dark cover, then the menu's
    /// interface as it always is.
    /// </summary>
    public void DrawBehindMenu(Engine demo, Engine menu)
    {
        ArgumentNullException.ThrowIfNull(demo);
        ArgumentNullException.ThrowIfNull(menu);
        var fit = ViewFit.Of(demo.ScreenWidth, demo.ScreenHeight, menu.ScreenWidth, menu.ScreenHeight);
        atlas.Refresh(menu.Pictures);
        quads.BeginFrame(demo.ScreenWidth, demo.ScreenHeight);
        var before = fit.Begin();
        fieldPainter.Draw(demo);
        fit.End(before);
        quads.BeginFrame(menu.ScreenWidth, menu.ScreenHeight);
        quads.Draw(atlas.Texture, atlas.White, new Rectangle(0f, 0f, menu.ScreenWidth, menu.ScreenHeight), default, 0f, DemoCover);
        interfacePainter.Draw(menu);
        quads.Flush();
    }

    private static readonly Color DemoCover = new(8, 6, 14, 170);

    /// <summary>The replay viewer's bar over the replay, the button and the mark under the pointer (-1 for none) lit.</summary>
    public void DrawViewer(ReplayViewer viewer, ViewerLayout layout, ClockTexts clock, int hoveredButton, int hoveredMark) =>
        viewerPainter.Draw(viewer, layout, clock, hoveredButton, hoveredMark);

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
