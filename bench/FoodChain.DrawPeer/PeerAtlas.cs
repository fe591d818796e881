using Raylib_cs;

namespace FoodChain.DrawPeer;

/// <summary>One texture with a landscape for the background and a creature-like blob (opaque inside, clear around it).</summary>
public static class PeerAtlas
{
    public static readonly Rectangle Background = new(0, 0, 256, 144);
    public static readonly Rectangle Creature = new(260, 0, 32, 32);

    public static Texture2D Load()
    {
        var image = Raylib.GenImageColor(512, 256, Color.Blank);
        var sky = Raylib.GenImageGradientLinear(256, 144, 0, Color.SkyBlue, Color.DarkGreen);
        Raylib.ImageDraw(ref image, sky, new Rectangle(0, 0, 256, 144), Background, Color.White);
        Raylib.ImageDrawCircle(ref image, 276, 16, 14, Color.DarkGray);
        Raylib.ImageDrawCircle(ref image, 276, 16, 12, Color.Gray);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        Raylib.UnloadImage(sky);
        Raylib.UnloadImage(image);
        return texture;
    }
}
