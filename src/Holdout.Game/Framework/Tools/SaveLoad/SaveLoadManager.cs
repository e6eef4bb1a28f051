using System.Text.Json;
using System.Text.Json.Nodes;
using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>
/// Saves records as JSON files under <see cref="SaveRoot"/> ("Saves" in the world's data folder,
/// which <c>HOLDOUT_DATA_DIR</c> or the world options move). Public fields and properties are
/// kept by name. A file holds a small envelope: the format version, the name of the record's type
/// (only compared with the type asked for, never used to make one) and the record:
/// <code>{ "Version": 1, "RecordType": "SerializedInventory", "Record": { ... } }</code>
/// Values in <c>object</c>-typed fields come back as their type when it has a save kind
/// (<see cref="SaveKindAttribute"/>), else as a <see cref="JsonElement"/>.
///
/// Writes go to a fresh temporary file moved over the old one, never through a link. A file that
/// cannot be used (unreadable, unparsable, a record of another type, a folder in its place) is
/// logged once with its path, renamed aside with a ".corrupt" suffix, and loads as none; when even
/// that fails it is kept and not saved over in this world. A file name or folder that would leave
/// the save root is refused with an error line.
/// </summary>
public static class SaveLoadManager
{
    /// <summary>What a load found at the file's place.</summary>
    public enum LoadState
    {
        /// <summary>No file: nothing was ever saved there.</summary>
        Missing,
        Loaded,
        /// <summary>A file that could not be used; it was renamed aside.</summary>
        SetAside,
        /// <summary>A file that could not be used nor set aside; saves over it are refused.</summary>
        Kept,
    }

    public const string SaveFolderName = "Saves";
    public const int FormatVersion = 1;

    const string VersionProperty = "Version";
    const string RecordTypeProperty = "RecordType";
    const string RecordProperty = "Record";

    static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        AllowDuplicateProperties = false,
        Converters = { new SaveObjectConverter() },
    };

    static readonly JsonDocumentOptions s_documentOptions = new() { AllowDuplicateProperties = false };

    // Files that could be neither used nor set aside: kept for the player, so never written over.
    [ThreadStatic] static HashSet<string>? t_kept;

    static SaveLoadManager() => World.RegisterStaticReset(static () => t_kept?.Clear());

    /// <summary>The folder every save lies in.</summary>
    public static string SaveRoot => Path.Combine(World.Current.DataDirectory, SaveFolderName);

    /// <summary>The full path of a save, or none when the names would leave the save root. Logs nothing.</summary>
    public static string? GetFilePath(string fileName, string folder)
    {
        try { return DataPaths.ResolveInside(SaveRoot, folder ?? "", fileName ?? ""); }
        catch (ArgumentException) { return null; } // a character no path may hold (a NUL in the folder)
    }

    /// <summary>True when something (a file, or a folder in its place) lies where the save would be. Logs nothing.</summary>
    public static bool SaveExists(string fileName, string folder) =>
        GetFilePath(fileName, folder) is { } path && (File.Exists(path) || Directory.Exists(path));

    /// <summary>Lets values of <paramref name="type"/> in <c>object</c>-typed fields load back as that type.</summary>
    public static void RegisterObjectKind(Type type, string kind) => SaveObjectKinds.Register(type, kind);

    /// <summary>Writes the record, creating the folder when missing and replacing an older file. False when refused or failed (logged).</summary>
    public static bool Save(object record, string fileName, string folder)
    {
        ArgumentNullException.ThrowIfNull(record);
        var path = ResolveOrRefuse(fileName, folder);
        if (path is null) return false;
        if (t_kept is not null && t_kept.Contains(path))
        {
            Log.Error($"The save file {path} was not saved over: it could not be read nor set aside, and is kept as it is");
            return false;
        }
        string text;
        try
        {
            var envelope = new JsonObject
            {
                [VersionProperty] = FormatVersion,
                [RecordTypeProperty] = record.GetType().Name,
                [RecordProperty] = JsonSerializer.SerializeToNode(record, record.GetType(), s_options),
            };
            text = envelope.ToJsonString(s_options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Error($"Could not save {path}: the {record.GetType().Name} record cannot be written ({e.Message})");
            return false;
        }
        try
        {
            AtomicFile.WriteAllText(path, text, World.Current.DataDirectory);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The saved record, or none when the folder or file is missing or the file cannot be used
    /// (logged once and set aside, see <see cref="LoadState"/>).
    /// </summary>
    public static object? Load(Type recordType, string fileName, string folder) => Load(recordType, fileName, folder, out _);

    public static object? Load(Type recordType, string fileName, string folder, out LoadState state)
    {
        ArgumentNullException.ThrowIfNull(recordType);
        state = LoadState.Missing;
        var path = ResolveOrRefuse(fileName, folder);
        if (path is null) return null;
        if (Directory.Exists(path))
        {
            state = SetAside(path, "a folder is where the file should be");
            return null;
        }
        if (!File.Exists(path)) return null;
        string text;
        try { text = AtomicFile.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            state = SetAside(path, e.Message);
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(text, s_documentOptions);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the file is not a save envelope");
            if (!root.TryGetProperty(VersionProperty, out var version) || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out int v) || v != FormatVersion)
                throw new JsonException("unknown save format version");
            if (!root.TryGetProperty(RecordTypeProperty, out var storedType) || storedType.ValueKind != JsonValueKind.String)
                throw new JsonException("the record type is missing");
            if (storedType.GetString() != recordType.Name)
                throw new JsonException($"it holds a {storedType.GetString()} record, not a {recordType.Name}");
            if (!root.TryGetProperty(RecordProperty, out var record) || record.ValueKind != JsonValueKind.Object)
                throw new JsonException("the record is missing");
            var loaded = record.Deserialize(recordType, s_options) ?? throw new JsonException("the record is empty");
            state = LoadState.Loaded;
            return loaded;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            state = SetAside(path, e.Message);
            return null;
        }
    }

    /// <summary>
    /// Sets aside a save that loaded but that its owner found unusable (a record that breaks the
    /// owner's rules), with one error line giving the reason.
    /// </summary>
    public static LoadState SetAside(string fileName, string folder, string reason)
    {
        var path = ResolveOrRefuse(fileName, folder);
        return path is null ? LoadState.Missing : SetAside(path, reason);
    }

    /// <summary>Keeps a byte-identical copy of a save beside it, for records only partly usable. Logged when it fails.</summary>
    public static bool KeepCopy(string fileName, string folder)
    {
        var path = ResolveOrRefuse(fileName, folder);
        return path is not null && AtomicFile.SetAsideCopy(path);
    }

    static LoadState SetAside(string path, string reason)
    {
        if (AtomicFile.TrySetAside(path, out var failure))
        {
            Log.Error($"The save file {path} could not be read ({reason}); it was set aside as {Path.GetFileName(path)}.corrupt");
            return LoadState.SetAside;
        }
        (t_kept ??= new HashSet<string>(StringComparer.Ordinal)).Add(path);
        Log.Error($"The save file {path} could not be read ({reason}) nor set aside ({failure}); it is kept as it is and not saved over");
        return LoadState.Kept;
    }

    public static T? Load<T>(string fileName, string folder) where T : class => Load(typeof(T), fileName, folder) as T;

    /// <summary>Deletes the save when it exists; nothing otherwise. False only when refused or failed (logged).</summary>
    public static bool DeleteSave(string fileName, string folder)
    {
        var path = ResolveOrRefuse(fileName, folder);
        if (path is null) return false;
        try
        {
            if (File.Exists(path)) File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not delete the save file {path}: {e.Message}");
            return false;
        }
    }

    static string? ResolveOrRefuse(string fileName, string folder)
    {
        var path = GetFilePath(fileName, folder);
        if (path is null)
            Log.Error($"The save file name '{fileName}' in folder '{folder}' would leave the save folder; refused");
        return path;
    }
}
