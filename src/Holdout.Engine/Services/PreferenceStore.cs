using System.Text.Json;

namespace Holdout.Engine;

/// <summary>
/// Integer settings kept in "preferences.json" under the data folder. Every set is written at
/// once (atomically), so callers never flush. An unreadable file is logged, set aside, and the
/// defaults stand.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    readonly string _path;
    Dictionary<string, int>? _values;

    public PreferenceStore(string path) => _path = path;

    public string FilePath => _path;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        if (Values.TryGetValue(key, out var old) && old == value && File.Exists(_path)) return;
        Values[key] = value;
        try { AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(Values)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write preferences to {_path}: {e.Message}");
        }
    }

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(Values));
    }

    Dictionary<string, int> Values => _values ??= Read();

    Dictionary<string, int> Read()
    {
        if (!File.Exists(_path)) return new Dictionary<string, int>();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(_path)) ?? new Dictionary<string, int>();
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
        {
            Log.Error($"The preferences file {_path} could not be read ({e.Message}); it was set aside and the defaults are used");
            AtomicFile.SetAside(_path);
            return new Dictionary<string, int>();
        }
    }
}

/// <summary>The current world's preferences.</summary>
public static class Preferences
{
    public static int GetInt(string key, int defaultValue = 0) => World.Current.Preferences.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => World.Current.Preferences.SetInt(key, value);

    public static bool HasKey(string key) => World.Current.Preferences.HasKey(key);
}
