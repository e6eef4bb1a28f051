using Holdout.Engine;

namespace Holdout.Game.Common;

/// <summary>
/// A shape only developers need to see (a spawner's area, say): hidden at start, shown and hidden
/// again with <see cref="ToggleKey"/>, the key of the stats overlay.
/// </summary>
public sealed class DebugShapeToggle : Component
{
    public Key ToggleKey = Key.F3;

    public ShapeRenderer? Shape;

    protected override void OnStarted()
    {
        if (Shape is not null) Shape.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (Shape is not null && World.Input.KeyPressed(ToggleKey)) Shape.Enabled = !Shape.Enabled;
    }
}
