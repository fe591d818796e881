using System.Globalization;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>Saves what has been drawn this frame as PNG; call it before EndDrawing, while the frame is still there.</summary>
public static class ScreenCapture
{
    /// <summary>A name for a screenshot taken now, in the working directory.</summary>
    public static string TimestampedPath() =>
        Path.Combine(Environment.CurrentDirectory, "foodchain-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");

    /// <summary>Saves the frame at <paramref name="path"/>; false, with one line on <paramref name="error"/>, when not all of it reached the disk.</summary>
    public static unsafe bool Save(string path, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(error);
        // raylib's batch may still hold draws until EndDrawing; flush it so the read-back sees them.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        byte* png = null;
        try
        {
            // raylib's own export takes a short write to a full disk for a saved file; the bytes are written here instead.
            var size = 0;
            fixed (byte* fileType = ".png\0"u8)
            {
                png = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
            }
            if (png is null || size <= 0)
            {
                error.WriteLine($"foodchain: cannot save the screenshot to {path}: the picture could not be made");
                return false;
            }
            OutputPaths.Write(path, new ReadOnlySpan<byte>(png, size));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"foodchain: cannot save the screenshot to {path}: {e.Message}");
            return false;
        }
        finally
        {
            if (png is not null) Raylib.MemFree(png);
            Raylib.UnloadImage(image);
        }
    }
}
