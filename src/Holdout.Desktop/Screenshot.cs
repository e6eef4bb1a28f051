using Raylib_cs;

namespace Holdout.Desktop;

static class Screenshot
{
    /// <summary>Creates the folder a screenshot goes to; the problem, for the user, when it cannot be had.</summary>
    public static string? PrepareFolder(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (string.IsNullOrEmpty(folder)) return null;
        if (Directory.Exists(path)) return "it is a folder";
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Writes what has been drawn so far this frame as a PNG. Call between the last draw and
    /// EndDrawing: the pending batch is flushed first, and the back buffer is still intact.
    /// </summary>
    public static bool Save(string path)
    {
        if (PrepareFolder(path) is not null) return false;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
