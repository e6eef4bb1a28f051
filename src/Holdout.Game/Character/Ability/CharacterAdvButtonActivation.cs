using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Text;
using Holdout.Game.Manager;

namespace Holdout.Game.Characters;

/// <summary>
/// The player's button activation. Zones work as in the framework, except that a zone with
/// <see cref="ButtonActivated.IsProgress"/> and the Default input is activated by holding the
/// interact button for <see cref="LootTime"/> seconds of game time while the loot bar fills.
/// During the hold the character can neither move nor pause and the hot keys are off; letting
/// go early cancels. After a completed hold, presses at such a zone are ignored for 0.5 s of
/// real time (the loot box it opens may pause the game).
/// </summary>
public class CharacterAdvButtonActivation : CharacterButtonActivation
{
    const float LockSeconds = 0.5f;

    /// <summary>Seconds of game time a hold lasts.</summary>
    public float LootTime = 2f;

    bool _lootActivating;
    bool _lootFinished;
    float _lootActivationTimestamp;

    /// <summary>A hold is running.</summary>
    public bool IsHolding => _lootActivating;

    /// <summary>A hold has just completed; presses at progress zones are ignored.</summary>
    public bool IsLocked => _lootFinished;

    protected override void HandleInput()
    {
        var zone = CurrentZone;
        if (!IsAuthorized || !InButtonActivatedZone || zone is null || !Exists(zone))
        {
            // A hold never outlives the zone or the character's right to use it.
            if (_lootActivating) CancelLoot();
            return;
        }
        switch (zone.InputType)
        {
            case ButtonActivationInputTypes.Key:
                if (World.Input.KeyPressed(zone.InputKey)) ButtonActivation();
                break;
            case ButtonActivationInputTypes.Button:
                if (World.Input.ButtonDown(PlayerID + "_" + zone.InputButton)) ButtonActivation();
                break;
            case ButtonActivationInputTypes.Default when !zone.IsProgress:
                if (InteractState == ButtonStates.ButtonDown) ButtonActivation();
                break;
            case ButtonActivationInputTypes.Default:
                HandleHold();
                break;
        }
    }

    string PlayerID => _character?.PlayerID ?? "";

    ButtonStates InteractState => _inputManager?.InteractButton.State ?? ButtonStates.Off;

    void HandleHold()
    {
        switch (InteractState)
        {
            case ButtonStates.ButtonDown when _lootActivating:
                break;
            case ButtonStates.ButtonDown when _lootFinished:
                World.Log.Info("LootFinished");
                break;
            case ButtonStates.ButtonDown:
                StartLoot();
                break;
            case ButtonStates.ButtonPressed when _lootActivating:
                float progress = (World.Clock.Time - _lootActivationTimestamp) / LootTime;
                if (progress < 1f) Panel?.ShowLootProgress(progress);
                else CompleteLoot();
                break;
            case ButtonStates.ButtonUp when LootBoxShown:
                CancelLoot();
                break;
        }
    }

    void StartLoot()
    {
        _lootActivating = true;
        _lootActivationTimestamp = World.Clock.Time;
        Panel?.ShowLootProgress(0f);
        PermitOthers(false);
    }

    void CompleteLoot()
    {
        EndLoot();
        _lootFinished = true;
        DelayedCall.After(LockSeconds, () => _lootFinished = false);
        ButtonActivation();
    }

    void CancelLoot() => EndLoot();

    void EndLoot()
    {
        _lootActivating = false;
        _lootActivationTimestamp = 0f;
        Panel?.HideLootProgress();
        PermitOthers(true);
    }

    /// <summary>Pause and movement, then the hot keys.</summary>
    void PermitOthers(bool permitted)
    {
        _character?.FindAbility<CharacterPause>()?.PermitAbility(permitted);
        _character?.FindAbility<CharacterMovement>()?.PermitAbility(permitted);
        var ui = UIManager.Instance;
        if (ui is not null) ui.HotKeysPermitted = permitted;
    }

    static Holdout.Game.UI.UI_CommonPanel? Panel
    {
        get
        {
            var panel = UIManager.Instance?.CommonPanel;
            return Exists(panel) ? panel : null;
        }
    }

    /// <summary>Whether the loot bar is up; without a panel, whether a hold runs (so a release still ends it).</summary>
    bool LootBoxShown
    {
        get
        {
            var box = Panel?.LootBox;
            return Exists(box) ? box!.SceneObject.IsActiveInTree : _lootActivating;
        }
    }

    protected override void OnDeath()
    {
        base.OnDeath();
        if (_lootActivating) CancelLoot();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (_lootActivating) CancelLoot();
    }
}
