namespace Holdout.Engine;

/// <summary>
/// Assets by path, filled by the content project (or a test). Loading is typed: a missing path,
/// an asset of another type, or a destroyed asset gives none. Repeated loads give the same instance.
/// </summary>
public sealed class AssetRegistry
{
    readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);

    public int Count => _assets.Count;

    public IEnumerable<string> Paths => _assets.Keys;

    public void Register(string path, object asset)
    {
        if (_assets.TryGetValue(path, out var old) && old is DataAsset oldAsset && !ReferenceEquals(old, asset)) oldAsset.RunEnableHook(enabled: false);
        _assets[path] = asset;
        if (asset is DataAsset a) a.RunEnableHook(enabled: true);
    }

    public bool Unregister(string path)
    {
        if (!_assets.Remove(path, out var old)) return false;
        if (old is DataAsset a) a.RunEnableHook(enabled: false);
        return true;
    }

    public T? Load<T>(string path) where T : class
    {
        if (path is null || !_assets.TryGetValue(path, out var asset)) return null;
        if (asset is EngineObject e && e.IsDestroyed) return null;
        return asset as T;
    }

    /// <summary>Every asset of type T whose path starts with <paramref name="prefix"/>, in path order.</summary>
    public List<T> LoadAll<T>(string prefix) where T : class =>
        _assets.Where(kv => kv.Key.StartsWith(prefix, StringComparison.Ordinal) && kv.Value is T && kv.Value is not EngineObject { IsDestroyed: true })
            .OrderBy(kv => kv.Key, StringComparer.Ordinal)
            .Select(kv => (T)kv.Value)
            .ToList();
}

/// <summary>The current world's assets.</summary>
public static class Assets
{
    public static T? Load<T>(string path) where T : class => World.Current.Assets.Load<T>(path);
}
