using FoodChain.Game.Art;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>Gives the window the game's own icon; the window system keeps its own copy of the pixels.</summary>
public static class WindowIcon
{
    public static unsafe void Apply()
    {
        var icon = GameIcon.Build();
        fixed (byte* pixels = icon.Rgba)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
