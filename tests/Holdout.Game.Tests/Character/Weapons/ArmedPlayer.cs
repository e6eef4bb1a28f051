using System.Numerics;
using Holdout.Content.Items;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Items;
using Holdout.Game.Manager;
using Holdout.Game.Tests.Items;

namespace Holdout.Game.Tests.Characters.Weapons;

using GameCharacter = Holdout.Game.Framework.Action.Character;

/// <summary>
/// The game's player with its eleven inventories under the level camera, unarmed until an item
/// is equipped, and a small catalogue of guns and ammunition.
/// </summary>
sealed class ArmedPlayer
{
    public const string Series = "S";
    public const string NormalAmmo = "Ammo_S_Normal";
    public const string PiercingAmmo = "Ammo_S_AP";

    public required GameCharacter Character { get; init; }
    public required CharacterAdvHandleWeapon Handler { get; init; }
    public required CharacterAdvInventory Inventory { get; init; }
    public required PositionComposer Composer { get; init; }

    /// <summary>The scene, stepped once so that the camera has its brain and the stat sheet its attributes.</summary>
    public static ArmedPlayer Build(Holdout.TestKit.TestWorld tw, bool persistent = false)
    {
        var config = ConfigManager.Instance;
        foreach (var id in new[] { NormalAmmo, "Ammo_T_Normal", PiercingAmmo })
            config.InventoryItems.Add(ItemsFixture.Define<InventoryItem>(id, a => a.ItemClass = ItemClasses.Ammo));
        var follow = CameraBuilder.Build(Vector3.Zero, damping: 0f);
        var character = PlayerBuilder.Template();
        var inventory = PlayerInventories.Build(character.SceneObject, persistent);
        character.SceneObject.SetActive(true);
        tw.RunFrames(2);
        return new ArmedPlayer
        {
            Character = character,
            Handler = character.FindAbility<CharacterAdvHandleWeapon>()!,
            Inventory = inventory,
            Composer = follow.VirtualCamera!.GetComponent<PositionComposer>()!,
        };
    }

    /// <summary>A gun item of this block (series <see cref="Series"/> unless the block names one), registered and put in the main inventory.</summary>
    public InventoryAdvWeapon AddGun(string id, WeaponStatsData block, Weapon? template = null)
    {
        if (block.AmmoSeriesName is null) block.AmmoSeriesName = Series;
        var item = ItemsFixture.Weapon(id, block);
        item.Icon = Sprite.Create(id + " Icon", 8, 8);
        item.EquippableWeapon = template ?? Gun(id);
        Inventory.MainInventory!.AddItem(item, 1);
        return item;
    }

    public void Equip(string id)
    {
        var main = Inventory.MainInventory!;
        int index = Array.FindIndex(main.Content, i => i?.ItemID == id);
        InventoryEvent.Trigger(InventoryEventType.EquipRequest, null, main.Name, main.Content[index], 0, index, PlayerInventories.PlayerID);
    }

    public void UnEquip()
    {
        var slot = Inventory.WeaponInventory!;
        InventoryEvent.Trigger(InventoryEventType.UnEquipRequest, null, slot.Name, slot.Content[0], 0, 0, PlayerInventories.PlayerID);
    }

    public AdvProjectileWeapon? Gun() => Handler.CurrentWeapon as AdvProjectileWeapon;

    /// <summary>An inactive player gun from the game's factory, its own values far from any block's.</summary>
    public static AdvProjectileWeapon Gun(string name) => (AdvProjectileWeapon)WeaponFactory.Create(new WeaponSpec
    {
        Name = name,
        Holder = GunHolder.Player,
        Block = new WeaponStatsData { MagazineSize = 99, TimeBetweenUses = 9f, ProjectileSpeed = 3f, ProjectilesPerShot = 1 },
        MinDamage = 1f,
        MaxDamage = 1f,
        AmmoId = NormalAmmo,
    });
}
