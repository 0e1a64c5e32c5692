using Raylib_cs;

namespace ZigzagKick.Engine.Desktop.Window;

/// <summary>Saves what has been drawn this frame as a PNG, before the buffers swap.</summary>
internal static class ScreenCapture
{
    /// <summary>Null on success, otherwise why the file could not be written.</summary>
    public static string? Save(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"Cannot write the screenshot '{path}': {e.Message}";
        }
        // Flush the 2D batch first, or its last shapes are missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full) ? null : $"Cannot write the screenshot '{full}'.";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
