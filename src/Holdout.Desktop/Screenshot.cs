using Raylib_cs;

namespace Holdout.Desktop;

static class Screenshot
{
    /// <summary>
    /// Writes what has been drawn so far this frame as a PNG. Call between the last draw and
    /// EndDrawing: the pending batch is flushed first, and the back buffer is still intact.
    /// </summary>
    public static bool Save(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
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
