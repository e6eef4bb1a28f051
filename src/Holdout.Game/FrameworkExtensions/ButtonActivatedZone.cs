using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Character = Holdout.Game.Framework.Action.Character;

namespace Holdout.Game.FrameworkExtensions;

/// <summary>
/// An activation zone that remembers the player character inside it as <see cref="Interviewer"/>,
/// so that what its activation opens can tell who asked. The visitor is recorded before the
/// framework's enter steps (also when they stop early) and forgotten on any passing exit.
/// </summary>
public class ButtonActivatedZone : ButtonActivated
{
    /// <summary>The player character inside, or none.</summary>
    public Character? Interviewer { get; private set; }

    public override void TriggerEnter(SceneObject collider)
    {
        if (!CheckConditions(collider)) return;
        Interviewer = RequiresPlayerType ? collider.GetComponent<Character>() : null;
        TriggerEnterSteps(collider);
    }

    public override void TriggerExit(SceneObject collider)
    {
        if (!CheckConditions(collider)) return;
        if (RequiresPlayerType) Interviewer = null;
        TriggerExitSteps(collider);
    }
}
