using FoodChain.Platform.Rendering;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>The atlas as a texture with point filtering, rebuilt if pictures were added to the library since.</summary>
public sealed class PictureAtlas : IDisposable
{
    private readonly Dictionary<Picture, AtlasEntry> entries = new();
    private readonly Dictionary<string, Picture> byName = new(StringComparer.Ordinal);
    private Texture2D texture;
    private int bakedCount = -1;

    public Texture2D Texture => texture;
    public Rectangle White { get; private set; }

    /// <summary>Where the game's pixel font lies, if the library has one.</summary>
    public AtlasEntry? Font { get; private set; }

    /// <summary>Where the font with its outline baked in lies, if the library has it.</summary>
    public AtlasEntry? OutlinedFont { get; private set; }

    public void Refresh(PictureLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        if (library.All.Count == bakedCount) return;
        Upload(Pack(library));
    }

    public bool TryGetSource(Picture picture, out Rectangle source)
    {
        var found = entries.TryGetValue(picture, out var entry);
        source = entry.Source;
        return found;
    }

    /// <summary>Where the picture lies, and how its pixels cover what is under them.</summary>
    public bool TryGetEntry(Picture picture, out AtlasEntry entry) => entries.TryGetValue(picture, out entry);

    /// <summary>A picture of the atlas by name, with where it lies.</summary>
    public (Picture Picture, Rectangle Source)? Find(string name) =>
        byName.TryGetValue(name, out var picture) ? (picture, entries[picture].Source) : null;

    /// <summary>
    /// Lays the library's pictures out in one picture. It needs no window, so the window host does it beside the
    /// opening window; the upload waits for the first frame.
    /// </summary>
    public static PackedPictures Pack(PictureLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        var pictures = library.All;
        var surfaces = new Dictionary<Picture, Surface>();
        foreach (var picture in pictures) surfaces[picture] = SurfaceOf(picture.Rgba);
        return new PackedPictures(AtlasLayout.Pack(pictures), surfaces, pictures.Count);
    }

    /// <summary>Makes the texture of a packing; a library that has grown since is packed again at the next refresh.</summary>
    public unsafe void Upload(PackedPictures packed)
    {
        ArgumentNullException.ThrowIfNull(packed);
        var layout = packed.Layout;
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        fixed (byte* pixels = layout.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = layout.Width,
                Height = layout.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        entries.Clear();
        byName.Clear();
        foreach (var (picture, region) in layout.Regions)
        {
            entries[picture] = new AtlasEntry(ToRectangle(region), packed.Surfaces.GetValueOrDefault(picture, Surface.Blended));
            byName[picture.Name] = picture;
        }
        White = ToRectangle(layout.White);
        Font = EntryOf(PixelFontLayout.PictureName);
        OutlinedFont = EntryOf(PixelFontLayout.OutlinedPictureName);
        bakedCount = packed.PictureCount;
    }

    private AtlasEntry? EntryOf(string name) => byName.TryGetValue(name, out var picture) ? entries[picture] : null;

    /// <summary>Solid when every pixel is fully opaque, cut when each is either fully opaque or fully clear.</summary>
    public static Surface SurfaceOf(ReadOnlySpan<byte> rgba)
    {
        var surface = Surface.Solid;
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] == 255) continue;
            if (rgba[i] != 0) return Surface.Blended;
            surface = Surface.Cut;
        }
        return surface;
    }

    private static Rectangle ToRectangle(AtlasRegion region) => new(region.X, region.Y, region.Width, region.Height);

    public void Dispose()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        texture = default;
        bakedCount = -1;
    }
}

/// <summary>Where a picture lies in the atlas, and how its pixels cover what is under them.</summary>
public readonly record struct AtlasEntry(Rectangle Source, Surface Surface);

/// <summary>An atlas laid out and ready to upload: the layout, how each picture covers, how many pictures it holds.</summary>
public sealed record PackedPictures(AtlasLayout Layout, IReadOnlyDictionary<Picture, Surface> Surfaces, int PictureCount);
