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
    bool _keepFile; // a file that could not be read nor set aside is never written over

    public PreferenceStore(string path) => _path = path;

    public string FilePath => _path;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        if (Values.TryGetValue(key, out var old) && old == value && File.Exists(_path)) return;
        Values[key] = value;
        Write();
    }

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) Write();
    }

    void Write()
    {
        if (_keepFile) return; // told once, when the file could not be read
        try { AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(Values)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write preferences to {_path}: {e.Message}");
        }
    }

    Dictionary<string, int> Values => _values ??= Read();

    Dictionary<string, int> Read()
    {
        if (Directory.Exists(_path))
            return SetAside("a folder is where the file should be");
        if (!File.Exists(_path)) return new Dictionary<string, int>();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, int>>(AtomicFile.ReadAllText(_path)) ?? new Dictionary<string, int>();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return SetAside(e.Message);
        }
    }

    Dictionary<string, int> SetAside(string reason)
    {
        if (AtomicFile.TrySetAside(_path, out var failure))
            Log.Error($"The preferences file {_path} could not be read ({reason}); it was set aside and the defaults are used");
        else
        {
            _keepFile = true;
            Log.Error($"The preferences file {_path} could not be read ({reason}) nor set aside ({failure}); it is kept as it is, the defaults are used and changes are not saved");
        }
        return new Dictionary<string, int>();
    }
}

/// <summary>The current world's preferences.</summary>
public static class Preferences
{
    public static int GetInt(string key, int defaultValue = 0) => World.Current.Preferences.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => World.Current.Preferences.SetInt(key, value);

    public static bool HasKey(string key) => World.Current.Preferences.HasKey(key);
}
