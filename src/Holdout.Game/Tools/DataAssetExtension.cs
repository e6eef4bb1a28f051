using Holdout.Engine;

namespace Holdout.Game.Tools;

public static class DataAssetExtension
{
    /// <summary>
    /// A copy of <paramref name="source"/> under exactly its name. A missing source is logged and
    /// replaced by a new default asset, so callers always get something usable.
    /// </summary>
    public static T Clone<T>(this T? source) where T : DataAsset, new()
    {
        if (!EngineObject.Exists(source))
        {
            Log.Error($"Cannot clone a missing {typeof(T).Name}; a default {typeof(T).Name} object is returned");
            return DataAsset.CreateDefault<T>();
        }
        var copy = (T)source!.CopyAsset();
        copy.Name = source.Name;
        return copy;
    }
}
