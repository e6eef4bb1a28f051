namespace Holdout.Engine;

/// <summary>
/// Authored data (item definitions, stat records, loot tables, quest lists). A copy is a
/// memberwise copy: reference fields are shared with the source, exactly as the game expects.
/// </summary>
public abstract class DataAsset : EngineObject
{
    /// <summary>A shallow copy with its own identity and the same name.</summary>
    public DataAsset CopyAsset()
    {
        var copy = (DataAsset)MemberwiseClone();
        copy.AssignNewIdentity();
        return copy;
    }

    /// <summary>Creates a new default asset of the given type.</summary>
    public static T CreateDefault<T>() where T : DataAsset, new() => new T();

    /// <summary>Runs when the asset registry takes the asset in.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Runs when the asset registry lets the asset go or it is destroyed.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Authoring-time validation hook, run after an asset was edited; nothing calls it while the game runs.</summary>
    public virtual void OnValidate() { }

    /// <summary>Marks the asset destroyed; later lookups read it as absent.</summary>
    public void DestroyAsset()
    {
        if (IsDestroyed) return;
        RunEnableHook(enabled: false);
        IsDestroyed = true;
    }

    /// <summary>Calls OnEnabled or OnDisabled, logging what it throws like any other hook.</summary>
    internal void RunEnableHook(bool enabled)
    {
        try
        {
            if (enabled) OnEnabled();
            else OnDisabled();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }
}
