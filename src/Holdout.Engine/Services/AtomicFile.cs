namespace Holdout.Engine;

/// <summary>File writes that never leave a torn file behind, and setting unreadable files aside.</summary>
public static class AtomicFile
{
    /// <summary>Writes to a temporary file in the same folder, then moves it over the old file.</summary>
    public static void WriteAllText(string path, string text)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temp = path + ".tmp";
        File.WriteAllText(temp, text);
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Renames an unreadable file to "name.corrupt" so that it is kept but no longer read.</summary>
    public static void SetAside(string path)
    {
        try
        {
            if (File.Exists(path)) File.Move(path, path + ".corrupt", overwrite: true);
        }
        catch (IOException e)
        {
            Log.Error($"Could not set aside {path}: {e.Message}");
        }
    }
}
