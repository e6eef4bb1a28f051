using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>The weapon's state machine: input, the use cycle, bursts and reloads.</summary>
public partial class Weapon
{
    // Game time adds up single-precision frame times; a 0.3 s wait after three 0.1 s frames must end.
    const double TimeTolerance = 1e-5;

    bool _triggerHeld;
    double _delayBeforeUseEnd;
    double _useStart;
    int _useFrame;
    int _shotsFired;
    int _shotsThisUse;
    double _delayBetweenUsesEnd;
    double _reloadEnd;

    double Now => World.Clock.TimeExact;

    bool Reached(double time) => Now + TimeTolerance >= time;

    bool MagazineEmpty => MagazineBased && CurrentAmmoLoaded < Math.Max(1, AmmoConsumedPerShot);

    // ---- input ----------------------------------------------------------------------------------

    /// <summary>
    /// The trigger is pressed. An idle weapon starts a cycle (at once: the use comes in this call
    /// unless there is a delay before use); a busy one ignores it; an empty one asks for a reload.
    /// </summary>
    public virtual void WeaponInputStart()
    {
        if (!Initialized) return;
        _triggerHeld = true;
        switch (WeaponState.CurrentState)
        {
            case WeaponStates.WeaponIdle:
                if (MagazineEmpty) NeedReload();
                else TurnWeaponOn();
                break;
            case WeaponStates.WeaponReloadNeeded:
                if (AutoReload) InitiateReloadWeapon();
                break;
        }
    }

    /// <summary>The trigger is released: an automatic weapon ends its cycle after the current delay.</summary>
    public virtual void WeaponInputStop()
    {
        _triggerHeld = false;
        if (TimeBetweenUsesReleaseInterruption && WeaponState.CurrentState == WeaponStates.WeaponDelayBetweenUses)
            EndCycle();
    }

    /// <summary>Starts a cycle from idle.</summary>
    public virtual void TurnWeaponOn()
    {
        if (!Initialized) return;
        WeaponState.ChangeState(WeaponStates.WeaponStart);
        if (DelayBeforeUse > 0f)
        {
            _delayBeforeUseEnd = Now + DelayBeforeUse;
            WeaponState.ChangeState(WeaponStates.WeaponDelayBeforeUse);
        }
        else EnterUse();
    }

    /// <summary>Ends the cycle now: WeaponStop, then WeaponIdle. The trigger counts as released.</summary>
    public virtual void TurnWeaponOff()
    {
        _triggerHeld = false;
        if (WeaponState.CurrentState == WeaponStates.WeaponIdle) return;
        WeaponState.ChangeState(WeaponStates.WeaponStop);
        WeaponState.ChangeState(WeaponStates.WeaponIdle);
    }

    /// <summary>
    /// Stops the weapon at once whatever it is doing: a burst ends, a reload is abandoned (the
    /// magazine keeps what it had), the effects of a use stop (<see cref="StopWeaponEffects"/>).
    /// </summary>
    public virtual void ForceStop()
    {
        StopWeaponEffects();
        _shotsThisUse = _shotsFired;
        TurnWeaponOff();
    }

    /// <summary>Switches off whatever a use left running (a melee damage area). Called by <see cref="ForceStop"/>.</summary>
    protected virtual void StopWeaponEffects() { }

    // ---- the cycle ------------------------------------------------------------------------------

    /// <summary>One frame of the state machine. Pass-through states are left within the same call.</summary>
    protected virtual void ProcessWeaponState()
    {
        switch (WeaponState.CurrentState)
        {
            case WeaponStates.WeaponStart:
                EnterUse();
                break;
            case WeaponStates.WeaponDelayBeforeUse:
                if (Reached(_delayBeforeUseEnd)) EnterUse();
                break;
            case WeaponStates.WeaponUse:
                ProcessUse();
                break;
            case WeaponStates.WeaponDelayBetweenUses:
                ProcessDelayBetweenUses();
                break;
            case WeaponStates.WeaponStop:
            case WeaponStates.WeaponReloadStop:
            case WeaponStates.WeaponInterrupted:
                WeaponState.ChangeState(WeaponStates.WeaponIdle);
                break;
            case WeaponStates.WeaponReloadStart:
                WeaponState.ChangeState(WeaponStates.WeaponReload);
                break;
            case WeaponStates.WeaponReload:
                if (Reached(_reloadEnd)) FinishReload();
                break;
        }
    }

    void EnterUse()
    {
        _useStart = Now;
        _useFrame = World.Clock.FrameCount;
        _shotsFired = 0;
        _shotsThisUse = ShotsPerUse;
        WeaponState.ChangeState(WeaponStates.WeaponUse);
        FireDueShots();
    }

    float ShotGap => UseBurstMode ? MathF.Max(0f, BurstTimeBetweenShots) : 0f;

    void FireDueShots()
    {
        float gap = ShotGap;
        while (_shotsFired < _shotsThisUse && Reached(_useStart + _shotsFired * gap))
        {
            if (MagazineEmpty)
            {
                // The magazine ran dry in the middle of a burst: the burst ends here.
                _shotsThisUse = _shotsFired;
                break;
            }
            if (MagazineBased) CurrentAmmoLoaded -= Math.Max(1, AmmoConsumedPerShot);
            _shotsFired++;
            WeaponUsedFeedback?.PlayFeedbacks();
            WeaponUse();
            ApplyRecoil();
            // A use may stop the weapon (its owner died of it); the rest of the burst is then off.
            if (WeaponState.CurrentState != WeaponStates.WeaponUse) return;
        }
    }

    void ProcessUse()
    {
        FireDueShots();
        if (WeaponState.CurrentState != WeaponStates.WeaponUse) return;
        if (_shotsFired < _shotsThisUse) return;
        double burstEnd = _useStart + _shotsThisUse * ShotGap;
        if (World.Clock.FrameCount <= _useFrame || !Reached(burstEnd)) return;

        if (MagazineEmpty)
        {
            NeedReload();
            return;
        }
        _delayBetweenUsesEnd = burstEnd + TimeBetweenUses;
        WeaponState.ChangeState(WeaponStates.WeaponDelayBetweenUses);
        ProcessDelayBetweenUses();
    }

    void ProcessDelayBetweenUses()
    {
        if (!Reached(_delayBetweenUsesEnd)) return;
        if (TriggerMode == TriggerModes.Auto && _triggerHeld && !MagazineEmpty) EnterUse();
        else EndCycle();
    }

    void EndCycle()
    {
        WeaponState.ChangeState(WeaponStates.WeaponStop);
        WeaponState.ChangeState(WeaponStates.WeaponIdle);
    }

    /// <summary>The effect of one shot (every shot of a burst). The base does nothing.</summary>
    protected virtual void WeaponUse() { }

    // ---- reload ---------------------------------------------------------------------------------

    void NeedReload()
    {
        WeaponState.ChangeState(WeaponStates.WeaponReloadNeeded);
        if (AutoReload) InitiateReloadWeapon();
    }

    /// <summary>
    /// Starts a reload over <see cref="ReloadTime"/>. Refused (false) when the weapon has no
    /// magazine, is already reloading or in the middle of a use, the magazine is full (a magazine
    /// holding more than <see cref="MagazineSize"/> is cut down to it), or no ammunition is left to load.
    /// </summary>
    public virtual bool InitiateReloadWeapon()
    {
        if (!Initialized || !MagazineBased || IsReloading) return false;
        var state = WeaponState.CurrentState;
        if (state is WeaponStates.WeaponStart or WeaponStates.WeaponDelayBeforeUse or WeaponStates.WeaponUse) return false;
        if (CurrentAmmoLoaded >= MagazineSize)
        {
            // The magazine was made smaller (stats changed): what no longer fits is dropped.
            CurrentAmmoLoaded = Math.Max(MagazineSize, 0);
            return false;
        }
        if (WeaponAmmoComponent is not null && EngineObject.Exists(WeaponAmmoComponent) && !WeaponAmmoComponent.HasAmmoToLoad()) return false;

        _triggerHeld = false;
        WeaponReloadFeedback?.PlayFeedbacks();
        WeaponState.ChangeState(WeaponStates.WeaponReloadStart);
        _reloadEnd = Now + MathF.Max(0f, ReloadTime);
        WeaponState.ChangeState(WeaponStates.WeaponReload);
        if (ReloadTime <= 0f) FinishReload();
        return true;
    }

    void FinishReload()
    {
        ReloadWeapon();
        WeaponState.ChangeState(WeaponStates.WeaponReloadStop);
        WeaponState.ChangeState(WeaponStates.WeaponIdle);
    }

    /// <summary>Fills the magazine at the end of a reload, from the ammunition component when there is one.</summary>
    protected virtual void ReloadWeapon()
    {
        if (CurrentAmmoLoaded > MagazineSize) CurrentAmmoLoaded = MagazineSize;
        int missing = MagazineSize - CurrentAmmoLoaded;
        if (missing <= 0) return;
        int loaded = WeaponAmmoComponent is not null && EngineObject.Exists(WeaponAmmoComponent)
            ? WeaponAmmoComponent.TakeAmmo(missing)
            : missing;
        CurrentAmmoLoaded += Math.Clamp(loaded, 0, missing);
    }
}
