using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// The weapon-handling ability: holds the character's current weapon at the attachment point,
/// changes it, and passes shoot, stop and reload on to it. For the player it reads the shoot
/// button (down starts, up stops; an automatic weapon restarts while the button is held, e.g.
/// after a reload) and the reload button, and with <see cref="ShootWhenAiming"/> it fires while
/// the aim stick is outside <see cref="AimShootDeadZone"/> and stops the fire it started when the
/// stick returns inside. AI actions call <see cref="ShootStart"/> directly, as often as they like.
/// While a weapon is in use the character's speed is multiplied by its
/// <see cref="Weapon.MovementMultiplier"/>.
/// </summary>
public class WeaponHandler : CharacterAbility
{
    /// <summary>A weapon template equipped when the ability initialises; may be none.</summary>
    public Weapon? InitialWeapon;

    /// <summary>Where weapons are attached (their parent); the character's own object when none.</summary>
    public Transform? WeaponAttachment;

    /// <summary>Tells several handlers of one character apart; inventory weapons pick their handler by it.</summary>
    public int HandleWeaponID = 1;

    /// <summary>Reads the player's shoot and reload buttons. Off for characters driven only by code.</summary>
    public bool ReadShootInput = true;

    /// <summary>Fires while the aim input is outside <see cref="AimShootDeadZone"/> (twin-stick shooting).</summary>
    public bool ShootWhenAiming;

    public float AimShootDeadZone = 0.2f;

    bool _fireStartedByAim;
    bool _fireStartedByButton;

    /// <summary>The weapon in hand, or none.</summary>
    public Weapon? CurrentWeapon { get; protected set; }

    /// <summary>The aim component of the current weapon, kept when the weapon is made current.</summary>
    public WeaponAim? WeaponAimComponent { get; protected set; }

    /// <summary>The ammunition component of the current weapon, or none.</summary>
    public WeaponAmmo? WeaponAmmoComponent { get; protected set; }

    /// <summary>The character's movement ability, once initialised.</summary>
    public CharacterMovement? Movement => _characterMovement;

    /// <summary>The parent given to new weapons.</summary>
    public Transform WeaponAttachmentPoint =>
        WeaponAttachment is not null && EngineObject.Exists(WeaponAttachment.SceneObject)
            ? WeaponAttachment
            : (_character is not null ? _character.Transform : Transform);

    // ---- set-up ----------------------------------------------------------------------------------

    /// <summary>The ability's set-up, then the initial weapon when there is one and no weapon is in hand.</summary>
    protected override void Initialization()
    {
        base.Initialization();
        if (CurrentWeapon is null && InitialWeapon is not null && EngineObject.Exists(InitialWeapon))
            ChangeWeapon(InitialWeapon, InitialWeapon.WeaponName, false);
    }

    // ---- changing weapons ------------------------------------------------------------------------

    /// <summary>
    /// Stops and destroys the current weapon (at once), then, when <paramref name="newWeapon"/>
    /// is a template, instantiates it through <see cref="InstantiateWeapon"/>. When this returns the
    /// new weapon is current and initialised. With none, no weapon is left in hand.
    /// <paramref name="combo"/> is passed through for subclasses; this handler treats every weapon alike.
    /// </summary>
    public virtual void ChangeWeapon(Weapon? newWeapon, string weaponID, bool combo = false)
    {
        var old = CurrentWeapon;
        if (old is not null)
        {
            if (EngineObject.Exists(old))
            {
                old.ForceStop();
                old.SceneObject.DestroyNow();
            }
            CurrentWeapon = null;
            WeaponAimComponent = null;
            WeaponAmmoComponent = null;
        }
        _fireStartedByAim = false;
        if (_characterMovement is not null) _characterMovement.ContextSpeedMultiplier = 1f;
        if (newWeapon is not null && EngineObject.Exists(newWeapon)) InstantiateWeapon(newWeapon, weaponID, combo);
    }

    /// <summary>
    /// Copies the template's object under the attachment point (activating the copy), sets its
    /// owner, handler and id, initialises it and makes it current with its aim and ammunition.
    /// </summary>
    protected virtual void InstantiateWeapon(Weapon newWeapon, string weaponID, bool combo)
    {
        var copy = SceneObject.Instantiate(newWeapon.SceneObject, WeaponAttachmentPoint);
        copy.SetActive(true);
        var weapon = copy.GetComponent(newWeapon.GetType()) as Weapon ?? copy.GetComponent<Weapon>();
        if (weapon is null)
        {
            World.Log.Error($"{copy.Name} has no weapon component; {Name} holds nothing");
            copy.DestroyNow();
            return;
        }
        weapon.SetOwner(_character, this);
        weapon.WeaponID = weaponID ?? "";
        weapon.Initialization();
        CurrentWeapon = weapon;
        WeaponAimComponent = weapon.WeaponAimComponent;
        WeaponAmmoComponent = weapon.WeaponAmmoComponent;
    }

    // ---- orders ---------------------------------------------------------------------------------

    /// <summary>Presses the current weapon's trigger, when the ability is authorized. Calls while the weapon is busy are ignored by it.</summary>
    public virtual void ShootStart()
    {
        if (!IsAuthorized) return;
        var weapon = CurrentWeapon;
        if (weapon is null || !EngineObject.Exists(weapon)) return;
        weapon.WeaponInputStart();
    }

    /// <summary>Releases the current weapon's trigger.</summary>
    public virtual void ShootStop()
    {
        var weapon = CurrentWeapon;
        if (weapon is not null && EngineObject.Exists(weapon)) weapon.WeaponInputStop();
    }

    /// <summary>Stops the current weapon at once, whatever its state (a melee area switches off now).</summary>
    public virtual void ForceStop()
    {
        _fireStartedByAim = false;
        var weapon = CurrentWeapon;
        if (weapon is not null && EngineObject.Exists(weapon)) weapon.ForceStop();
    }

    /// <summary>Starts the current weapon's reload; nothing without a weapon.</summary>
    public virtual void Reload()
    {
        var weapon = CurrentWeapon;
        if (weapon is not null && EngineObject.Exists(weapon)) weapon.InitiateReloadWeapon();
    }

    // ---- per frame ------------------------------------------------------------------------------

    protected override void HandleInput()
    {
        if (!ReadShootInput || _inputManager is null) return;
        var weapon = CurrentWeapon;
        if (weapon is null || !EngineObject.Exists(weapon)) return;
        // The aim of this frame, before any shot leaves.
        WeaponAimComponent?.UpdateAim();

        var shoot = _inputManager.ShootButton;
        if (shoot.IsDown)
        {
            ShootStart();
            _fireStartedByButton = true;
        }
        else if (shoot.IsPressed && weapon.TriggerMode == TriggerModes.Auto && !weapon.IsInUse) ShootStart();
        // A release whose frame was missed (the pipeline is not driven while paused) still stops the fire.
        if (shoot.IsUp || (_fireStartedByButton && !shoot.IsHeld)) ShootStop();
        if (!shoot.IsHeld) _fireStartedByButton = false;

        if (ShootWhenAiming)
        {
            var aim = _inputManager.SecondaryMovement;
            if (aim.LengthSquared() > AimShootDeadZone * AimShootDeadZone)
            {
                ShootStart();
                _fireStartedByAim = true;
            }
            else if (_fireStartedByAim)
            {
                _fireStartedByAim = false;
                if (!shoot.IsHeld) ShootStop();
            }
        }

        if (_inputManager.ReloadButton.IsDown) Reload();
    }

    protected override void ProcessAbility()
    {
        var weapon = CurrentWeapon;
        bool inUse = weapon is not null && EngineObject.Exists(weapon) && weapon.IsInUse;
        if (inUse && !IsAuthorized) ShootStop();
        if (_characterMovement is not null)
            _characterMovement.ContextSpeedMultiplier = inUse ? weapon!.MovementMultiplier : 1f;
    }

    // ---- life and death -------------------------------------------------------------------------

    protected override void OnDeath()
    {
        base.OnDeath();
        ForceStop();
    }

    protected override void OnRespawn()
    {
        _fireStartedByAim = false;
        var weapon = CurrentWeapon;
        if (weapon is not null && EngineObject.Exists(weapon)) weapon.ResetWeapon();
    }

    // ---- finding handlers -----------------------------------------------------------------------

    /// <summary>
    /// The handler with <paramref name="handleWeaponID"/> of the first live character of
    /// <paramref name="playerID"/>, or none. Searches the scene: for equip flows, not per frame.
    /// </summary>
    public static WeaponHandler? FindForPlayer(string? playerID, int handleWeaponID)
    {
        var world = World.CurrentOrNull;
        if (world is null || string.IsNullOrEmpty(playerID)) return null;
        var handlers = world.FindAll<WeaponHandler>();
        for (int i = 0; i < handlers.Count; i++)
        {
            var h = handlers[i];
            var character = h.Character ?? h.GetComponentUpwards<Character>();
            if (character is not null && character.PlayerID == playerID && h.HandleWeaponID == handleWeaponID) return h;
        }
        return null;
    }
}
