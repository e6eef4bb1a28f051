using System.Collections;
using Holdout.Engine;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Items;

namespace Holdout.Game.Characters;

using InventoryComponent = Holdout.Game.Framework.Inventories.Inventory;

/// <summary>
/// The player's inventory ability: the framework's main, weapon and hotbar inventories plus eight
/// equipment inventories, all bound by object name and player id. It hands out the configured
/// start items once per game, sums the equipped weapon's and equipment's stat records for the
/// stat sheet, gives the weapon handler the equipped weapon's block, switches the inventory page's
/// avatar camera and empties the inventories when the character dies.
///
/// The weapon and equipment inventories are one-item inventories: only the first slot counts.
/// </summary>
public partial class CharacterAdvInventory : CharacterInventory, IEquippedStatsSource, EventListener<GameEvent>
{
    /// <summary>How long the after-load re-sum waits for a stat sheet that has not built its attributes yet.</summary>
    const int MaxFramesToWaitForStatSheet = 30;

    public const string StartItemsFilePrefix = "StartItems_";
    public const string StartItemsFileExtension = ".save";

    /// <summary>When a new game hands out the start items, equip the first weapon among them.</summary>
    public bool EquipStartWeapon;

    /// <summary>The camera that shows the character on the inventory page.</summary>
    public SceneObject? AvatarCamera;

    public string ArmorInventoryName = "";
    public string HelmetInventoryName = "";
    public string GloveInventoryName = "";
    public string BackpackInventoryName = "";
    public string PantsInventoryName = "";
    public string ShoesInventoryName = "";
    public string RingInventoryName = "";
    public string NecklaceInventoryName = "";

    public virtual InventoryComponent? ArmorInventory { get; set; }
    public virtual InventoryComponent? HelmetInventory { get; set; }
    public virtual InventoryComponent? GloveInventory { get; set; }
    public virtual InventoryComponent? BackpackInventory { get; set; }
    public virtual InventoryComponent? PantsInventory { get; set; }
    public virtual InventoryComponent? ShoesInventory { get; set; }
    public virtual InventoryComponent? RingInventory { get; set; }
    public virtual InventoryComponent? NecklaceInventory { get; set; }

    bool _mainInventoryLoaded;
    bool _startItemsDecided;
    bool _resumAfterLoadPending;

    /// <summary>True once this game's start items have been handed out (now or in a saved game).</summary>
    public bool StartItemsGranted { get; private set; }

    /// <summary>The file, in the inventory save folder, that keeps <see cref="StartItemsGranted"/>.</summary>
    public string StartItemsFileName => StartItemsFilePrefix + PlayerID + StartItemsFileExtension;

    // ---- set-up ------------------------------------------------------------------------------

    /// <summary>
    /// The framework's set-up (which binds the inventories), then the equipped weapon put in hand
    /// when a save restored it before the inventories were bound, then the start items once the
    /// main inventory's save has been loaded (at once when nothing will reload it).
    /// </summary>
    protected override void Initialization()
    {
        base.Initialization();
        EquipRestoredWeapon();
        if (StartItemsCanBeDecided()) DecideStartItems();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventBus.AddListener<GameEvent>(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventBus.RemoveListener<GameEvent>(this);
    }

    /// <summary>
    /// Binds every active inventory of this player whose object name equals a name field, in
    /// binding order; the first found wins and a filled binding is kept. Then each bound
    /// inventory gets this object as owner and <see cref="CharacterInventory.InventoryTransform"/>
    /// as target transform. Replaces the framework's binding.
    /// </summary>
    protected override void GrabInventories()
    {
        var inventories = World.FindAll<InventoryComponent>();
        for (int i = 0; i < inventories.Count; i++)
        {
            var inventory = inventories[i];
            if (!inventory.IsActiveAndEnabled || !string.Equals(inventory.PlayerID, PlayerID, StringComparison.Ordinal)) continue;
            for (int b = 0; b < BindingCount; b++)
            {
                var name = BindingName(b);
                if (string.IsNullOrEmpty(name) || EngineObject.Exists(GetBinding(b))) continue;
                if (string.Equals(inventory.Name, name, StringComparison.Ordinal)) SetBinding(b, inventory);
            }
        }
        for (int b = 0; b < BindingCount; b++)
        {
            var inventory = GetBinding(b);
            if (!EngineObject.Exists(inventory)) continue;
            inventory!.SetOwner(SceneObject);
            inventory.TargetTransform = InventoryTransform;
        }
    }

    // ---- sums --------------------------------------------------------------------------------

    /// <summary>The unclamped sum of the records of the weapon and the eight pieces of equipment in their first slots.</summary>
    public CharacterStatsData GetCharacterStatsData()
    {
        var sum = new CharacterStatsData();
        if (FirstItem(WeaponInventory) is InventoryAdvWeapon weapon) sum.Add(weapon.GetCharacterStatsData());
        for (int b = FirstEquipmentBinding; b < BindingCount; b++)
            if (FirstItem(GetBinding(b)) is InventoryAdvEquipment equipment) sum.Add(equipment.GetCharacterStatsData());
        return sum;
    }

    /// <summary>The equipped weapon's block with its accessories', or the zero block for an empty weapon slot.</summary>
    public WeaponStatsData GetWeaponStatsData() =>
        FirstItem(WeaponInventory) is InventoryAdvWeapon weapon ? weapon.GetWeaponStatsData() : default;

    /// <summary>Shows or hides the inventory page's avatar camera; nothing without one.</summary>
    public void SetAvatarCameraState(bool active)
    {
        if (EngineObject.Exists(AvatarCamera)) AvatarCamera!.SetActive(active);
    }

    // ---- events ------------------------------------------------------------------------------

    /// <summary>
    /// The framework's handling, then: the main inventory's load settles the start items, and a
    /// load of the weapon or an equipment inventory re-sums the stat sheet one frame later, since a
    /// reload raises no ItemEquipped and worn gear must count from the start of a level.
    /// </summary>
    public override void OnEvent(InventoryEvent e)
    {
        base.OnEvent(e);
        if (e.InventoryEventType != InventoryEventType.InventoryLoaded || !string.Equals(e.PlayerID, PlayerID, StringComparison.Ordinal)) return;
        if (!string.IsNullOrEmpty(MainInventoryName) && string.Equals(e.TargetInventoryName, MainInventoryName, StringComparison.Ordinal))
        {
            _mainInventoryLoaded = true;
            if (AbilityInitialized) DecideStartItems();
        }
        if (IsStatInventoryName(e.TargetInventoryName)) ResumAfterLoad();
    }

    /// <summary>On "Save", the fact that the start items were handed out is saved with the inventories.</summary>
    public virtual void OnEvent(GameEvent e)
    {
        if (e.EventName != GameEvent.Save || !StartItemsGranted) return;
        var main = MainInventory;
        if (main is null || !main.Persistent) return;
        SaveLoadManager.Save(new StartItemsRecord { Granted = true }, StartItemsFileName, InventoryComponent.SaveFolder);
    }

    // ---- death -------------------------------------------------------------------------------

    /// <summary>
    /// Stops the in-progress sound and start feedbacks; takes the weapon out of the hand; empties
    /// the main inventory, and the weapon and equipment inventories whose first slot holds an item
    /// (the hotbar is kept); then re-sums the stat sheet, so vanished gear lends nothing. Emptying
    /// raises ContentChanged only. The framework's own death hook (an unequip request) is not run.
    /// </summary>
    protected override void OnDeath()
    {
        StopAbilityInProgressSound();
        StopStartFeedbacks();
        if (FirstItem(WeaponInventory) is InventoryWeapon weapon) weapon.UnEquip(PlayerID);
        if (EngineObject.Exists(MainInventory)) MainInventory!.EmptyInventory();
        if (FirstItem(WeaponInventory) is not null) WeaponInventory!.EmptyInventory();
        for (int b = FirstEquipmentBinding; b < BindingCount; b++)
        {
            var inventory = GetBinding(b);
            if (FirstItem(inventory) is not null) inventory!.EmptyInventory();
        }
        FindStatSheet()?.RefreshBaseStats();
    }

    // ---- helpers -----------------------------------------------------------------------------

    /// <summary>The item in the inventory's first slot, or none (no inventory, no slots, an empty slot).</summary>
    static InventoryItem? FirstItem(InventoryComponent? inventory)
    {
        if (!EngineObject.Exists(inventory) || inventory!.Content.Length == 0) return null;
        var item = inventory.Content[0];
        return InventoryItem.IsNull(item) ? null : item;
    }

    CharacterStats? FindStatSheet()
    {
        var owner = Character is not null ? Character.SceneObject : SceneObject;
        return owner.GetComponent<CharacterStats>() ?? GetComponentUpwards<CharacterStats>();
    }

    /// <summary>
    /// A save restores the weapon slot on "Load", which may come before this ability has bound its
    /// inventories; the weapon's equip hook then found no owner and no hand. Equip it now, and
    /// push its stats, since no equip event will.
    /// </summary>
    void EquipRestoredWeapon()
    {
        if (FirstItem(WeaponInventory) is not InventoryAdvWeapon weapon || weapon.EquippableWeapon is null) return;
        var handler = weapon.FindWeaponHandler(PlayerID);
        if (handler is null || EngineObject.Exists(handler.CurrentWeapon)) return;
        weapon.Equip(PlayerID);
        (handler as CharacterAdvHandleWeapon)?.RefreshBaseStats();
    }

    void ResumAfterLoad()
    {
        if (_resumAfterLoadPending || !SceneObject.IsActiveInTree) return;
        _resumAfterLoadPending = true;
        BeginRoutine(ResumNextFrame());
    }

    IEnumerator ResumNextFrame()
    {
        yield return null;
        // A sheet builds its attributes from the character's own record; a re-sum before that is lost.
        var sheet = FindStatSheet();
        for (int i = 0; i < MaxFramesToWaitForStatSheet && sheet is not null && EngineObject.Exists(sheet) && !sheet.IsBuilt; i++)
            yield return null;
        _resumAfterLoadPending = false;
        if (sheet is not null && EngineObject.Exists(sheet)) sheet.RefreshBaseStats();
    }
}
