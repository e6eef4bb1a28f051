namespace Holdout.Engine;

/// <summary>Pointer dispatch to UI widgets, the selected UI object, and the screen size.</summary>
public sealed partial class UISystem
{
    readonly World _world;

    internal UISystem(World world) => _world = world;

    /// <summary>Turns this frame's pointer input into clicks, presses and releases on widgets.</summary>
    internal void ProcessInput() { }
}
