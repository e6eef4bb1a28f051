namespace Holdout.Game.Framework.Action;

/// <summary>
/// The pause input: on the pause button's press, when permitted, raises GameFlowEvent Pause
/// with no character; the game manager turns that into a pause or a resume. Runs while the game
/// is paused (so the same button resumes) and in every condition. Unpermitted, the button is ignored.
/// </summary>
public class CharacterPause : CharacterAbility
{
    public override bool ProcessWhilePaused => true;

    protected override bool ConditionAllows(CharacterConditions condition) => true;

    protected override void HandleInput()
    {
        if (_inputManager is null || !IsAuthorized) return;
        if (_inputManager.PauseButton.IsDown) TriggerPause();
    }

    public virtual void TriggerPause() => GameFlowEvent.Trigger(GameFlowEventType.Pause);
}
