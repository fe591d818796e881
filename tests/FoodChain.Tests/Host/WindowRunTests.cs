using System.Numerics;
using FoodChain.Host;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using FoodChain.Tests.Platform;
using Raylib_cs;

namespace FoodChain.Tests.Host;

[Collection(HostRunCollection.Name)]
public sealed class WindowRunTests
{
    private const string NoDisplay = "no display: the window test needs X (CI runs it under xvfb-run)";

    [Theory]
    [InlineData(320, 240)]
    [InlineData(1, 1)]
    public void TheWindowRunsItsFramesAndSavesTheLastOne(int width, int height)
    {
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), NoDisplay);
        using var folder = new TempFolder();
        var shot = folder.File("shots/last.png");
        var report = folder.File("report.json");

        var code = Program.Run(
            ["--scene", "Game", "--frames", "30", "--size", $"{width}x{height}", "--screenshot", shot, "--report", report,
             "--settings", folder.File("settings.json")],
            TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        Assert.True(File.Exists(report));
        var pixels = LoadPixels(shot, out var shotWidth, out var shotHeight);
        if (width == 1) return;
        Assert.Equal((width, height), (shotWidth, shotHeight));
        // The field is drawn, not a blank clear: the backdrop and the creature give many colours.
        Assert.True(pixels.Distinct().Count() > 50, "the screenshot is nearly blank");
    }

    [Fact]
    public void DrawsLayersMirroringTilesUiAndPixelText()
    {
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), NoDisplay);
        using var folder = new TempFolder();
        var shot = folder.File("fixture.png");
        var engine = FixtureEngine();

        var code = new WindowHost().Run(engine, new HostOptions { Width = 200, Height = 100, Frames = 3, ScreenshotPath = shot },
            new FrameStats(), TextWriter.Null);

        Assert.Equal(0, code);
        var pixels = LoadPixels(shot, out var width, out _);
        string At(int x, int y) => Name(pixels[y * width + x]);
        // The camera shows 10 units up and down, 10 px a unit; screen y grows downward.
        Assert.Equal("red", At(45, 50));       // plain sprite at (-5, 0): red half left ...
        Assert.Equal("blue", At(55, 50));      // ... blue half right
        Assert.Equal("blue", At(145, 50));     // mirrored sprite at (5, 0): blue left ...
        Assert.Equal("red", At(155, 50));      // ... red right
        Assert.Equal("green", At(50, 20));     // layer 2, made first, covers layer 1 at (-5, 3)
        Assert.Equal("red", At(132, 80));      // tiles of 1 unit across (3..7, -3)
        Assert.Equal("blue", At(137, 80));
        Assert.Equal("red", At(142, 80));
        Assert.Equal("blue", At(167, 80));
        Assert.Equal("black", At(172, 80));    // past the strip's end
        Assert.Equal("yellow", At(5, 95));     // UI panel at the bottom-left, half filled, over a sprite of the top layer
        Assert.Equal("black", At(15, 95));
        Assert.Equal("white", At(100, 5));     // pixel-font glyph in the top panel
        Assert.Equal("black", At(110, 5));
    }

    [Fact]
    public void AnOutlinedLabelIsOneQuadACharacterAndKeepsItsOutline()
    {
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), NoDisplay);
        using var folder = new TempFolder();
        var shot = folder.File("label.png");
        var engine = new Engine();
        engine.Pictures.Add(FoodChain.Game.Art.PixelFont.BuildSheet());
        engine.Pictures.Add(FoodChain.Game.Art.PixelFont.BuildOutlinedSheet());
        engine.Pictures.Add(new Picture("white", 1, 1, [255, 255, 255, 255]));
        engine.RegisterScene("label", scene =>
        {
            AddCamera(scene, new Rgba(0f, 0f, 1f, 1f));
            Sprite(scene, "white", new Vector3(8f, -4f, 0f), new Vector2(1f, 1f));
            // Eight font pixels of 10 px each: "I" is a white bar with a black line round it.
            var label = scene.CreateObject("label").AddComponent<WorldText>();
            label.Text = "I I";
            label.Height = 8f;
        });
        engine.SetScreenSize(200, 100);
        engine.LoadSceneNow("label");
        var stats = new FrameStats();

        Assert.Equal(0, new WindowHost().Run(engine, new HostOptions { Width = 200, Height = 100, Frames = 3, ScreenshotPath = shot }, stats, TextWriter.Null));

        Assert.Equal(1 + 2, stats.Quads.At(0.5)); // the sprite and two glyphs; the space draws nothing
        var pixels = LoadPixels(shot, out var width, out _);
        string At(int x, int y) => Name(pixels[y * width + x]);
        // "I I" is 17 font pixels wide, centred: its first cell starts at x = 15, its line at y = 10.
        Assert.Equal("white", At(40, 30));  // the stem, in the cell's third column
        Assert.Equal("black", At(40, 5));   // the outline above the top bar ...
        Assert.Equal("black", At(20, 15));  // ... and left of it
        Assert.Equal("blue", At(10, 15));   // one pixel wide
        Assert.Equal("blue", At(20, 25));   // and only on the four sides, as the sprites are inked
    }

    [Theory]
    [InlineData(255, "255,255,255")]  // opaque: drawn over no clear, and blending comes back for what follows
    [InlineData(128, "255,128,128")]  // see-through: the camera's red clear shows under it
    public void ABackdropOverTheWholeViewIsDrawnOpaqueOnlyWhenItIs(byte alpha, string backdropPixel)
    {
        Assert.SkipWhen(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), NoDisplay);
        using var folder = new TempFolder();
        var shot = folder.File("backdrop.png");
        var engine = new Engine();
        engine.Pictures.Add(new Picture("backdrop", 1, 1, [255, 255, 255, alpha]));
        engine.Pictures.Add(new Picture("glass", 1, 1, [0, 0, 255, 128]));
        engine.RegisterScene("backdrop", scene =>
        {
            AddCamera(scene, new Rgba(1f, 0f, 0f, 1f));
            Sprite(scene, "backdrop", Vector3.Zero, new Vector2(20f, 10f), layer: -1).GetComponent<SpriteRenderer>()!.TileWidth = 7f;
            Sprite(scene, "glass", new Vector3(5f, 0f, 0f), new Vector2(2f, 2f));
        });
        engine.SetScreenSize(200, 100);
        engine.LoadSceneNow("backdrop");

        Assert.Equal(0, new WindowHost().Run(engine, new HostOptions { Width = 200, Height = 100, Frames = 3, ScreenshotPath = shot }, new FrameStats(), TextWriter.Null));

        var pixels = LoadPixels(shot, out var width, out _);
        string At(int x, int y) => Rgb(pixels[y * width + x]);
        Assert.Equal(backdropPixel, At(20, 50));
        Assert.Equal(backdropPixel, At(199, 99)); // to the last pixel
        var glass = pixels[50 * width + 150]; // half blue over the backdrop: blended, not replaced
        Assert.True(glass.B > 180 && glass.R is > 64 and < 192, $"the glass shows as {Rgb(glass)}");
    }

    private static string Rgb(Color c) => $"{c.R},{c.G},{c.B}";

    private static Engine FixtureEngine()
    {
        var engine = new Engine();
        engine.Pictures.Add(new Picture("halves", 2, 1, [255, 0, 0, 255, 0, 0, 255, 255]));
        engine.Pictures.Add(new Picture("white", 1, 1, [255, 255, 255, 255]));
        // A font whose 'I' fills its whole cell and every other cell is empty.
        var font = new byte[95 * PixelFontLayout.CellWidth * PixelFontLayout.CellHeight * 4];
        var cell = PixelFontLayout.CellOf('I');
        for (var y = 0; y < PixelFontLayout.CellHeight; y++)
        {
            for (var x = 0; x < PixelFontLayout.CellWidth; x++)
            {
                font.AsSpan(((y * 95 * PixelFontLayout.CellWidth) + cell * PixelFontLayout.CellWidth + x) * 4, 4).Fill(255);
            }
        }
        engine.Pictures.Add(new Picture(PixelFontLayout.PictureName, 95 * PixelFontLayout.CellWidth, PixelFontLayout.CellHeight, font));
        engine.RegisterScene("fixture", scene =>
        {
            AddCamera(scene, Rgba.Black);
            Sprite(scene, "halves", new Vector3(-5f, 0f, 0f), new Vector2(2f, 2f));
            Sprite(scene, "halves", new Vector3(5f, 0f, 0f), new Vector2(2f, 2f)).Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            Sprite(scene, "white", new Vector3(-5f, 3f, 0f), new Vector2(2f, 2f), new Rgba(0f, 1f, 0f, 1f), layer: 2);
            Sprite(scene, "white", new Vector3(-5f, 3f, 0f), new Vector2(2f, 2f), new Rgba(1f, 0f, 0f, 1f), layer: 1);
            Sprite(scene, "halves", new Vector3(5f, -3f, 0f), new Vector2(4f, 1f)).GetComponent<SpriteRenderer>()!.TileWidth = 1f;
            Sprite(scene, "white", new Vector3(-9.5f, -4f, 0f), new Vector2(1f, 2f), new Rgba(1f, 0f, 0f, 1f), layer: SpriteRenderer.OverlayLayer);

            // Reference pixels are 720 to the screen's height: 7.2 of them make one pixel here.
            var panel = scene.CreateObject("panel");
            var rect = panel.AddComponent<UiRect>();
            rect.Anchor = rect.Pivot = Vector2.Zero;
            rect.Size = new Vector2(20f * 7.2f, 20f * 7.2f);
            panel.AddComponent<ImageWidget>().Color = new Rgba(1f, 1f, 0f, 1f);
            panel.GetComponent<ImageWidget>()!.FillAmount = 0.5f;

            var label = scene.CreateObject("label");
            var labelRect = label.AddComponent<UiRect>();
            labelRect.Anchor = labelRect.Pivot = new Vector2(0.5f, 1f);
            labelRect.Size = new Vector2(40f * 7.2f, 10f * 7.2f);
            var text = label.AddComponent<TextWidget>();
            text.Text = "I";
            text.FontSize = 8f * 7.2f;
        });
        engine.SetScreenSize(200, 100);
        engine.LoadSceneNow("fixture");
        return engine;
    }

    /// <summary>The main camera, 5 units up and down: 10 px a unit in a 200x100 window.</summary>
    private static void AddCamera(Scene scene, Rgba background) => EngineFixture.AddCamera(scene, 5f).Background = background;

    private static SceneObject Sprite(Scene scene, string picture, Vector3 at, Vector2 size, Rgba? tint = null, int layer = 0)
    {
        var thing = scene.CreateObject(picture);
        thing.Transform.LocalPosition = at;
        var sprite = thing.AddComponent<SpriteRenderer>();
        sprite.Picture = scene.Engine.Pictures.Get(picture);
        sprite.Size = size;
        sprite.Tint = tint ?? Rgba.White;
        sprite.Layer = layer;
        return thing;
    }

    private static string Name(Color c) => (c.R > 128, c.G > 128, c.B > 128) switch
    {
        (true, false, false) => "red",
        (false, true, false) => "green",
        (false, false, true) => "blue",
        (true, true, false) => "yellow",
        (true, true, true) => "white",
        (false, false, false) => "black",
        _ => $"{c.R},{c.G},{c.B}",
    };

    internal static Color[] LoadPixels(string path, out int width, out int height)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            width = image.Width;
            height = image.Height;
            Assert.True(width > 0 && height > 0, "the screenshot does not load");
            var pixels = new Color[width * height];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++) pixels[y * width + x] = Raylib.GetImageColor(image, x, y);
            }
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
