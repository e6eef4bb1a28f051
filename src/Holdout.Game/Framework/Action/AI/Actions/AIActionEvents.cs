using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// Marks the entry into its state for the scene: <see cref="OnEnter"/>, then
/// <see cref="OnEnterStateName"/> with the state's name. Wire method groups of the template's own
/// components: template copies rebind those to the copy (lambdas stay bound to the template).
/// It does nothing per frame.
/// </summary>
public class AIActionEvents : AIAction
{
    public SceneEvent OnEnter = new();

    /// <summary>Raised after <see cref="OnEnter"/>, with the name of the state just entered.</summary>
    public SceneEvent<string> OnEnterStateName = new();

    public override void PerformAction() { }

    public override void OnEnterState()
    {
        base.OnEnterState();
        OnEnter.Invoke();
        OnEnterStateName.Invoke(_brain?.CurrentState?.StateName ?? "");
    }
}
