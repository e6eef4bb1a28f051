using System.Text.RegularExpressions;

namespace Holdout.Engine;

/// <summary>The file operations <see cref="AtomicFile.Faults"/> can make fail.</summary>
public enum FileOperation
{
    Read,
    Write,
    SetAside,
}

/// <summary>
/// File reads and writes for saves and settings: writes never leave a torn file behind and never
/// go through a link; unreadable files are set aside rather than lost.
/// </summary>
public static partial class AtomicFile
{
    const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Makes chosen operations fail with the exception given (none lets the operation run), as a
    /// locked file, a full disk or a read-only folder would. Per thread, like the world. Tests use
    /// it for faults the machine at hand cannot produce (an administrator reads every file).
    /// </summary>
    public static Func<FileOperation, string, Exception?>? Faults { get => t_faults; set => t_faults = value; }

    [ThreadStatic] static Func<FileOperation, string, Exception?>? t_faults;

    static void ThrowInjected(FileOperation operation, string path)
    {
        if (Faults?.Invoke(operation, path) is { } fault) throw fault;
    }

    /// <summary>The whole file as text.</summary>
    public static string ReadAllText(string path)
    {
        ThrowInjected(FileOperation.Read, path);
        return File.ReadAllText(path);
    }

    /// <summary>
    /// Writes to a fresh temporary file beside the target (a unique name, created exclusively, so
    /// nothing planted there is ever opened), flushes it to disk, then moves it over the old file:
    /// a crash or power loss leaves either the old file or the new one. Refused with an
    /// <see cref="IOException"/> when the file, or a folder between <paramref name="root"/> (or the
    /// file's own folder when none) and it, is a link.
    /// </summary>
    public static void WriteAllText(string path, string text, string? root = null)
    {
        ThrowInjected(FileOperation.Write, path);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? "";
        RefuseLinkedFolders(folder, root ?? folder);
        Directory.CreateDirectory(folder);
        RefuseLinkedFolders(folder, root ?? folder); // a folder may have been planted while it was made
        if (IsLink(path)) throw new IOException($"{path} is a link; saves are never written through one");

        var temp = $"{path}.{Guid.NewGuid():N}{TemporarySuffix}";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Renames an unreadable file (or a folder where a file should be) to "name.corrupt" (or
    /// "name.corrupt.N" when that exists already) so that it is kept for the player but no longer
    /// read. False, logged, when it could not be moved.
    /// </summary>
    public static bool SetAside(string path)
    {
        if (TrySetAside(path, out var failure)) return true;
        Log.Error($"Could not set aside {path}: {failure}");
        return false;
    }

    /// <summary><see cref="SetAside"/> without the log line: the caller reports the failure in its own.</summary>
    public static bool TrySetAside(string path, out string failure)
    {
        failure = "";
        try
        {
            ThrowInjected(FileOperation.SetAside, path);
            if (!File.Exists(path) && !Directory.Exists(path)) return true;
            var target = FreeSetAsideName(path);
            if (Directory.Exists(path)) Directory.Move(path, target);
            else File.Move(path, target);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Copies a file to its set-aside name and leaves the original in place: kept, byte for byte,
    /// when only part of it could be used. False, logged, when the copy failed.
    /// </summary>
    public static bool SetAsideCopy(string path)
    {
        try
        {
            ThrowInjected(FileOperation.SetAside, path);
            File.Copy(path, FreeSetAsideName(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep a copy of {path}: {e.Message}");
            return false;
        }
    }

    static string FreeSetAsideName(string path)
    {
        var target = path + ".corrupt";
        for (int n = 1; File.Exists(target) || Directory.Exists(target); n++) target = $"{path}.corrupt.{n}";
        return target;
    }

    /// <summary>
    /// Deletes the temporary files a write killed halfway leaves behind: only names of this class's
    /// own making, in <paramref name="root"/> and the folders under it (links are not followed).
    /// </summary>
    public static int RemoveStaleTemporaries(string root)
    {
        if (!Directory.Exists(root)) return 0;
        int removed = 0;
        var options = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
            IgnoreInaccessible = true,
        };
        try
        {
            foreach (var file in Directory.EnumerateFiles(root, "*" + TemporarySuffix, options))
            {
                if (!TemporaryName().IsMatch(Path.GetFileName(file))) continue;
                if (TryDelete(file)) removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not look for stale temporary files in {root}: {e.Message}");
        }
        return removed;
    }

    [GeneratedRegex(@"\.[0-9a-f]{32}\.tmp$")]
    private static partial Regex TemporaryName();

    static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool IsLink(string path)
    {
        try { return new FileInfo(path).LinkTarget is not null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>
    /// Each existing folder below <paramref name="root"/> down to <paramref name="folder"/> must not
    /// be a link. The root itself is the player's choice and may be one.
    /// </summary>
    static void RefuseLinkedFolders(string folder, string root)
    {
        var fullRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        var current = Path.TrimEndingDirectorySeparator(folder);
        while (current.Length > fullRoot.Length && current.StartsWith(fullRoot, StringComparison.Ordinal))
        {
            if (new DirectoryInfo(current).LinkTarget is not null)
                throw new IOException($"the folder {current} is a link; saves are never written through one");
            var parent = Path.GetDirectoryName(current);
            if (parent is null) break;
            current = parent;
        }
    }
}
