using System.Globalization;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>Saves what has been drawn this frame as PNG; call it before EndDrawing, while the frame is still there.</summary>
public static class ScreenCapture
{
    /// <summary>A name for a screenshot taken now, in the working directory.</summary>
    public static string TimestampedPath() =>
        Path.Combine(Environment.CurrentDirectory, "foodchain-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");

    public static bool Save(string path, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(error);
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"foodchain: cannot save the screenshot to {path}: {e.Message}");
            return false;
        }
        // raylib's batch may still hold draws until EndDrawing; flush it so the read-back sees them.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, path)) return true;
            error.WriteLine($"foodchain: cannot save the screenshot to {path}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
