using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Characters;

/// <summary>
/// The player's weapon handling. Whenever the weapon slot changes it turns the slot item's
/// summed stat block into weapon, aim and follow-camera values (<see cref="RefreshBaseStats"/>),
/// it shows the item's icon on the weapon, reloads after every weapon change, and offers the
/// ammunition types of the weapon's series (<see cref="ChangeAmmoType"/>, the UI manager's hot key).
/// </summary>
public partial class CharacterAdvHandleWeapon : WeaponHandler, EventListener<InventoryEvent>
{
    // The equipped weapon's stats, one per scalar of the stat block; the two counts held as floats.
    public FloatNumeric TimeBetweenUses { get; private set; } = new();
    public FloatNumeric MagazineSize { get; private set; } = new();
    public FloatNumeric ReloadTime { get; private set; } = new();
    public FloatNumeric MovementMultiplier { get; private set; } = new();
    public FloatNumeric RecoilForce { get; private set; } = new();
    public FloatNumeric ProjectilesPerShot { get; private set; } = new();
    public FloatNumeric ProjectileSpeed { get; private set; } = new();
    public FloatNumeric CameraTargetOffset { get; private set; } = new();
    public FloatNumeric CameraTargetMaxDistance { get; private set; } = new();
    public FloatNumeric CameraTargetSpeed { get; private set; } = new();
    public FloatNumeric CameraDistance { get; private set; } = new();

    public Vector3 ProjectileSpawnOffset { get; private set; }

    public Vector3 Spread { get; private set; }

    /// <summary>The series of the current block; its ammunition ids begin with "Ammo_" + series.</summary>
    public string? AmmoSeries { get; private set; }

    /// <summary>The ammunition item the weapon is to load; every push resets it to the series' normal rounds.</summary>
    public string? AmmoId { get; private set; }

    CharacterStats? _characterStats;
    CharacterAdvInventory? _characterAdvInventory;

    protected override void PreInitialization()
    {
        base.PreInitialization();
        LookUpCharacterParts();
    }

    protected override void Initialization()
    {
        LookUpCharacterParts();
        base.Initialization();
    }

    void LookUpCharacterParts()
    {
        var owner = _character is not null ? _character.SceneObject : SceneObject;
        _characterStats = owner.GetComponent<CharacterStats>();
        _characterAdvInventory = _character?.FindAbility<CharacterAdvInventory>();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventBus.AddListener<InventoryEvent>(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventBus.RemoveListener<InventoryEvent>(this);
    }

    /// <summary>The base change, then a reload of the new weapon (nothing without one).</summary>
    public override void ChangeWeapon(Weapon? newWeapon, string weaponID, bool combo = false)
    {
        base.ChangeWeapon(newWeapon, weaponID, combo);
        Reload();
    }

    /// <summary>The base creation, then the item's icon on the weapon's sprite.</summary>
    protected override void InstantiateWeapon(Weapon newWeapon, string weaponID, bool combo)
    {
        base.InstantiateWeapon(newWeapon, weaponID, combo);
        if (string.IsNullOrEmpty(weaponID)) return;
        if (CurrentWeapon is not AdvProjectileWeapon { WeaponModel2D: { } model } || !EngineObject.Exists(model)) return;
        var item = World.Assets.Load<InventoryItem>(Inventory.ItemsFolder + weaponID);
        if (item is not null) model.Sprite = item.Icon;
    }

    /// <summary>
    /// An equip or unequip of this player's weapon slot pushes the new stats at once; so does the
    /// weapon slot's load, which puts a saved weapon back in hand without an equip event.
    /// </summary>
    public virtual void OnEvent(InventoryEvent e)
    {
        var inventory = _characterAdvInventory;
        if (inventory is null || _character is null) return;
        if (!string.Equals(e.PlayerID, _character.PlayerID, StringComparison.Ordinal)) return;
        switch (e.InventoryEventType)
        {
            case InventoryEventType.ItemEquipped:
            case InventoryEventType.ItemUnEquipped:
                if (e.EventItem is null) return;
                if (!string.Equals(e.EventItem.TargetEquipmentInventoryName, inventory.WeaponInventoryName, StringComparison.Ordinal)) return;
                RefreshBaseStats();
                break;
            case InventoryEventType.InventoryLoaded:
                if (!string.IsNullOrEmpty(inventory.WeaponInventoryName)
                    && string.Equals(e.TargetInventoryName, inventory.WeaponInventoryName, StringComparison.Ordinal))
                    RefreshBaseStats();
                break;
        }
    }

    /// <summary>Nothing calls it; the zero block.</summary>
    public WeaponStatsData GetStats() => default;
}
