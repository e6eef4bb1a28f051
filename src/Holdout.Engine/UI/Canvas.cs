namespace Holdout.Engine;

/// <summary>
/// Marks a screen-space UI root. A root canvas (one with no canvas above it) covers the whole
/// screen; root canvases are drawn and hit-tested by <see cref="SortOrder"/>, higher on top, and
/// by creation order when equal. A canvas nested under another is part of that one's tree and
/// its sort order is not used.
/// </summary>
public sealed class Canvas : Component
{
    [Authored] int _sortOrder;

    public int SortOrder { get => _sortOrder; set => _sortOrder = value; }

    /// <summary>No canvas on any ancestor.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return false;
            return true;
        }
    }

    protected internal override void OnEnabled() => World.UI.AddCanvas(this);

    protected internal override void OnDisabled() => World.UI.RemoveCanvas(this);
}
