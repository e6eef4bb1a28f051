namespace Holdout.Engine;

/// <summary>
/// The scene's UI event system: a marker that UI input is handled here, and a handy door to the
/// world's selection. The <see cref="UISystem"/> works the same with or without one.
/// </summary>
public sealed partial class UIEventSystem : Component
{
    /// <summary>Selected when this marker starts, unless something else is already selected.</summary>
    public SceneObject? FirstSelected;

    /// <summary>The first live event system of the current world, or none.</summary>
    public static UIEventSystem? Current => World.CurrentOrNull?.UI.EventSystem;

    public SceneObject? CurrentSelected => World.UI.SelectedObject;

    public void SetSelected(SceneObject? obj) => World.UI.SetSelected(obj);

    protected internal override void OnEnabled() => World.UI.AddEventSystem(this);

    protected internal override void OnDisabled() => World.UI.RemoveEventSystem(this);

    protected internal override void OnStarted()
    {
        if (World.UI.SelectedObject is null && Exists(FirstSelected)) World.UI.SetSelected(FirstSelected);
    }
}
