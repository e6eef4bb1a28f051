using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

public enum TriggerModes
{
    /// <summary>Each input start gives at most one use; starts while the weapon is busy are ignored.</summary>
    SemiAuto = 0,
    /// <summary>Uses follow each other for as long as the trigger is held (until the input stop).</summary>
    Auto = 1,
}

/// <summary>
/// Base of every weapon: the weapon state machine, the use rhythm, burst mode, the magazine and
/// its reload, recoil and the owner's speed while firing. Subclasses do the effect of one use in
/// <see cref="WeaponUse"/> (a projectile, a damage area).
///
/// One cycle, from idle: <see cref="WeaponInputStart"/> → WeaponStart → (WeaponDelayBeforeUse)
/// → WeaponUse, in which the shot (or the whole burst) is fired → WeaponDelayBetweenUses for
/// <see cref="TimeBetweenUses"/> → WeaponStop → WeaponIdle. An automatic weapon whose trigger is
/// still held goes from the delay straight back into WeaponUse. An empty magazine leads to
/// WeaponReloadNeeded → WeaponReloadStart → WeaponReload for <see cref="ReloadTime"/> →
/// WeaponReloadStop → WeaponIdle. Every change raises <see cref="WeaponStateChangeEvent"/>
/// naming the weapon's object. WeaponUse lasts at least the frame it was entered in, so
/// <see cref="UpdateAnimator"/> always sees it. Everything runs off the weapon's own frame
/// update, in scaled game time.
/// </summary>
public partial class Weapon : Component
{
    /// <summary>A name for displays and logs.</summary>
    public string WeaponName = "";

    public TriggerModes TriggerMode = TriggerModes.SemiAuto;

    /// <summary>Seconds between the start and the use (a wind-up); 0 uses at once.</summary>
    public float DelayBeforeUse;

    /// <summary>Seconds after a use (after the whole burst in burst mode) before the weapon is ready again.</summary>
    public float TimeBetweenUses = 1f;

    /// <summary>When on, an input stop during the delay between uses ends that delay at once.</summary>
    public bool TimeBetweenUsesReleaseInterruption;

    /// <summary>Each use fires <see cref="BurstLength"/> shots, <see cref="BurstTimeBetweenShots"/> apart.</summary>
    public bool UseBurstMode;

    public int BurstLength = 3;

    /// <summary>Seconds from one shot of a burst to the next; the last shot is followed by the same gap.</summary>
    public float BurstTimeBetweenShots = 0.1f;

    /// <summary>When on, each shot takes ammunition from the magazine and an empty magazine must be reloaded.</summary>
    public bool MagazineBased;

    public int MagazineSize = 30;

    public int AmmoConsumedPerShot = 1;

    /// <summary>An empty magazine starts its reload by itself.</summary>
    public bool AutoReload = true;

    /// <summary>Seconds a reload takes.</summary>
    public float ReloadTime = 2f;

    /// <summary>Multiplies the owner's movement speed while a cycle is under way (start to the end of the delay).</summary>
    public float MovementMultiplier = 1f;

    /// <summary>Speed (units per second) at which each shot pushes the owner back, fading out quickly.</summary>
    public float RecoilForce;

    /// <summary>How fast the recoil push fades, per second.</summary>
    public float RecoilDamping = 12f;

    /// <summary>Played on every shot; may be none.</summary>
    public FeedbackPlayer? WeaponUsedFeedback;

    /// <summary>Played when a reload starts; may be none.</summary>
    public FeedbackPlayer? WeaponReloadFeedback;

    Vector3 _recoilVelocity;

    /// <summary>The character holding the weapon, or none.</summary>
    public Character? Owner { get; private set; }

    /// <summary>The handler that made this weapon current, or none.</summary>
    public WeaponHandler? OwnerHandler { get; private set; }

    /// <summary>The id the weapon was equipped with (the inventory item's id, usually).</summary>
    public string WeaponID { get; set; } = "";

    /// <summary>The weapon state machine; its target is the weapon's own object.</summary>
    public StateMachine<WeaponStates> WeaponState { get; private set; } = new(null);

    /// <summary>Rounds in the magazine; meaningful when <see cref="MagazineBased"/>.</summary>
    public int CurrentAmmoLoaded { get; set; }

    /// <summary>The aim on the weapon's object, or none.</summary>
    public WeaponAim? WeaponAimComponent { get; private set; }

    /// <summary>The ammunition on the weapon's object, or none (reloads are then free).</summary>
    public WeaponAmmo? WeaponAmmoComponent { get; private set; }

    /// <summary>True once <see cref="Initialization"/> has run.</summary>
    public bool Initialized { get; private set; }

    /// <summary>True while the trigger is held: from an input start to the next input stop.</summary>
    public bool TriggerHeld => _triggerHeld;

    /// <summary>Shots per use: <see cref="BurstLength"/> in burst mode, else one.</summary>
    public int ShotsPerUse => UseBurstMode ? Math.Max(1, BurstLength) : 1;

    /// <summary>Seconds from entering WeaponUse until the weapon is ready again: the burst, then the delay between uses.</summary>
    public float CycleDuration => (UseBurstMode ? ShotsPerUse * BurstTimeBetweenShots : 0f) + TimeBetweenUses;

    /// <summary>From the start to the end of the delay between uses.</summary>
    public bool IsInUse => WeaponState.CurrentState is WeaponStates.WeaponStart or WeaponStates.WeaponDelayBeforeUse
        or WeaponStates.WeaponUse or WeaponStates.WeaponDelayBetweenUses;

    public bool IsReloading => WeaponState.CurrentState is WeaponStates.WeaponReloadStart or WeaponStates.WeaponReload;

    /// <summary>The direction shots go on the ground: the aim when there is one, else the weapon's facing.</summary>
    public Vector3 AimDirection
    {
        get
        {
            if (WeaponAimComponent is not null && EngineObject.Exists(WeaponAimComponent)) return WeaponAimComponent.CurrentAim;
            var f = Transform.Forward;
            f.Y = 0f;
            return f.LengthSquared() > 1e-8f ? Vector3.Normalize(f) : Vector3.UnitZ;
        }
    }

    // ---- set-up ----------------------------------------------------------------------------------

    protected override void OnCreated()
    {
        WeaponState = new StateMachine<WeaponStates>(SceneObject);
        WeaponState.Reset(WeaponStates.WeaponIdle);
    }

    /// <summary>A weapon placed in a scene by hand, without a handler, sets itself up here.</summary>
    protected override void OnStarted()
    {
        if (!Initialized) Initialization();
    }

    /// <summary>Records who holds the weapon. The handler calls it before <see cref="Initialization"/>.</summary>
    public virtual void SetOwner(Character? owner, WeaponHandler? handler)
    {
        Owner = owner;
        OwnerHandler = handler;
    }

    /// <summary>
    /// Gets the weapon ready: finds its aim and ammunition, fills the magazine, goes idle without
    /// an event. Subclasses set up their pool or damage area here; call the base first.
    /// </summary>
    public virtual void Initialization()
    {
        WeaponAimComponent = GetComponent<WeaponAim>();
        WeaponAmmoComponent = GetComponent<WeaponAmmo>();
        WeaponAimComponent?.Bind(this);
        WeaponAmmoComponent?.Bind(this);
        CurrentAmmoLoaded = MagazineSize;
        _triggerHeld = false;
        _recoilVelocity = Vector3.Zero;
        WeaponState.Reset(WeaponStates.WeaponIdle);
        Initialized = true;
    }

    /// <summary>Back to idle with a full magazine, e.g. when a pooled owner is revived.</summary>
    public virtual void ResetWeapon()
    {
        ForceStop();
        CurrentAmmoLoaded = MagazineSize;
        _recoilVelocity = Vector3.Zero;
    }

    // ---- per frame ------------------------------------------------------------------------------

    protected override void OnFrame()
    {
        if (!Initialized) return;
        ProcessWeaponState();
        ApplyRecoilMotion();
        UpdateAnimator();
    }

    /// <summary>Every frame, after the weapon has run its state machine and animation parameters.</summary>
    public virtual void UpdateAnimator() { }

    /// <summary>The owner deactivated (died, went back to its pool): nothing carries on in the background.</summary>
    protected override void OnDisabled()
    {
        if (Initialized) ForceStop();
    }

    // ---- recoil ---------------------------------------------------------------------------------

    /// <summary>Pushes the owner back from one shot.</summary>
    protected virtual void ApplyRecoil()
    {
        if (RecoilForce <= 0f || Owner is null) return;
        _recoilVelocity -= AimDirection * RecoilForce;
    }

    void ApplyRecoilMotion()
    {
        if (_recoilVelocity.LengthSquared() < 1e-6f || Owner is null) return;
        float dt = World.Clock.DeltaTime;
        if (dt <= 0f) return;
        var motion = _recoilVelocity * dt;
        var movement = OwnerHandler?.Movement;
        if (movement is not null) movement.MoveBy(motion);
        else if (Owner.Controller is not null) Owner.Controller.Move(motion);
        else Owner.Transform.Position += motion;
        _recoilVelocity *= MathF.Exp(-RecoilDamping * dt);
    }
}
