namespace Holdout.Engine;

/// <summary>Where the game keeps saves and settings.</summary>
public static class DataPaths
{
    public const string OverrideVariable = "HOLDOUT_DATA_DIR";

    /// <summary><c>HOLDOUT_DATA_DIR</c> when set, else the user's local application data folder + "Holdout".</summary>
    public static string DefaultRoot
    {
        get
        {
            var overridden = Environment.GetEnvironmentVariable(OverrideVariable);
            if (!string.IsNullOrWhiteSpace(overridden)) return Path.GetFullPath(overridden);
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Holdout");
        }
    }

    /// <summary>
    /// Combines <paramref name="root"/> with a folder and a file name built from data, or gives
    /// none when the result would leave the root (a "..", a rooted path, a separator in the file name).
    /// </summary>
    public static string? ResolveInside(string root, string folder, string fileName)
    {
        if (string.IsNullOrEmpty(fileName) || fileName.IndexOfAny(['/', '\\']) >= 0 || fileName is "." or "..") return null;
        if (Path.IsPathRooted(folder) || Path.IsPathRooted(fileName)) return null;
        if (fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return null;
        var fullRoot = Path.GetFullPath(root);
        var full = Path.GetFullPath(Path.Combine(fullRoot, folder ?? "", fileName));
        var prefix = fullRoot.EndsWith(Path.DirectorySeparatorChar) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }
}
