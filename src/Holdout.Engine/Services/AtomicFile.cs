namespace Holdout.Engine;

/// <summary>File writes that never leave a torn file behind, and setting unreadable files aside.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes to a temporary file in the same folder, flushes it to disk, then moves it over the
    /// old file, so a crash or power loss leaves either the old file or the new one.
    /// </summary>
    public static void WriteAllText(string path, string text)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(text);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// Renames an unreadable file to "name.corrupt" (or "name.corrupt.N" when that exists already)
    /// so that it is kept for the player but no longer read.
    /// </summary>
    public static void SetAside(string path)
    {
        try
        {
            if (!File.Exists(path)) return;
            var target = path + ".corrupt";
            for (int n = 1; File.Exists(target); n++) target = $"{path}.corrupt.{n}";
            File.Move(path, target);
        }
        catch (IOException e)
        {
            Log.Error($"Could not set aside {path}: {e.Message}");
        }
    }
}
