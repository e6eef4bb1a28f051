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
/// Writes go to a temporary file moved over the old one. A file that cannot be read is logged
/// once with its path, renamed aside with a ".corrupt" suffix, and loads as none. A file name or
/// folder that would leave the save root is refused with an error line.
/// </summary>
public static class SaveLoadManager
{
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
        Converters = { new SaveObjectConverter() },
    };

    /// <summary>The folder every save lies in.</summary>
    public static string SaveRoot => Path.Combine(World.Current.DataDirectory, SaveFolderName);

    /// <summary>The full path of a save, or none when the names would leave the save root. Logs nothing.</summary>
    public static string? GetFilePath(string fileName, string folder)
    {
        try { return DataPaths.ResolveInside(SaveRoot, folder ?? "", fileName ?? ""); }
        catch (ArgumentException) { return null; } // a character no path may hold (a NUL in the folder)
    }

    /// <summary>Lets values of <paramref name="type"/> in <c>object</c>-typed fields load back as that type.</summary>
    public static void RegisterObjectKind(Type type, string kind) => SaveObjectKinds.Register(type, kind);

    /// <summary>Writes the record, creating the folder when missing and replacing an older file. False when refused or failed (logged).</summary>
    public static bool Save(object record, string fileName, string folder)
    {
        ArgumentNullException.ThrowIfNull(record);
        var path = ResolveOrRefuse(fileName, folder);
        if (path is null) return false;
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
            AtomicFile.WriteAllText(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The saved record, or none when the folder or file is missing, the file is unreadable (logged
    /// and set aside), or it holds a record of another type (a warning).
    /// </summary>
    public static object? Load(Type recordType, string fileName, string folder)
    {
        ArgumentNullException.ThrowIfNull(recordType);
        var path = ResolveOrRefuse(fileName, folder);
        if (path is null || !File.Exists(path)) return null;
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read the save file {path}: {e.Message}");
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the file is not a save envelope");
            if (!root.TryGetProperty(VersionProperty, out var version) || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out int v) || v != FormatVersion)
                throw new JsonException("unknown save format version");
            if (!root.TryGetProperty(RecordTypeProperty, out var storedType) || storedType.ValueKind != JsonValueKind.String)
                throw new JsonException("the record type is missing");
            if (storedType.GetString() != recordType.Name)
            {
                Log.Warning($"The save file {path} holds a {storedType.GetString()} record, not a {recordType.Name}; nothing was loaded");
                return null;
            }
            if (!root.TryGetProperty(RecordProperty, out var record) || record.ValueKind != JsonValueKind.Object)
                throw new JsonException("the record is missing");
            return record.Deserialize(recordType, s_options) ?? throw new JsonException("the record is empty");
        }
        catch (JsonException e)
        {
            Log.Error($"The save file {path} could not be read ({e.Message}); it was set aside as {Path.GetFileName(path)}.corrupt");
            AtomicFile.SetAside(path);
            return null;
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException)
        {
            Log.Error($"The save file {path} cannot be loaded as a {recordType.Name}: {e.Message}");
            return null;
        }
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
