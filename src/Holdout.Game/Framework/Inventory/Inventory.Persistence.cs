using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Inventories;

// Saving on "Save" and loading on "Load", one file per persistent inventory.
public partial class Inventory
{
    /// <summary>The folder, under the save root, that inventory files go to.</summary>
    public const string SaveFolder = "Inventories";

    public const string SaveFileExtension = ".inventory";

    /// <summary>Object name + "_" + player id + ".inventory".</summary>
    public string SaveFileName => Name + "_" + PlayerID + SaveFileExtension;

    public virtual void OnEvent(GameEvent e)
    {
        if (!Persistent) return;
        if (e.EventName == GameEvent.Save) SaveInventory();
        else if (e.EventName == GameEvent.Load) LoadSavedInventory();
    }

    /// <summary>Writes this inventory's record to its file.</summary>
    public virtual void SaveInventory()
    {
        var record = new SerializedInventory();
        FillSerializedInventory(record);
        SaveLoadManager.Save(record, SaveFileName, SaveFolder);
    }

    /// <summary>The most saved slots a record may hold: beyond this a file is hostile or broken, not a game.</summary>
    public const int MaximumSavedSlots = 1000;

    /// <summary>How many times the authored slot count a record may grow an inventory to.</summary>
    public const int MaximumSavedSlotsPerAuthoredSlot = 16;

    /// <summary>What the last load found at this inventory's file; <see cref="SaveLoadManager.LoadState.Missing"/> before any.</summary>
    public SaveLoadManager.LoadState LastLoadState { get; private set; }

    // The frame this inventory last loaded in, and the items other inventories' loads in that same
    // "Load" found in the wrong place and handed here before this one had loaded (its load replaces
    // the content, so they wait for it).
    int _loadedFrame = -1;
    List<(InventoryItem Item, Inventory From)>? _waitingStrays;
    bool _copyKeptThisLoad;

    /// <summary>
    /// Deletes the file first when <see cref="ResetSaveOnStart"/>; then loads it, when there is one,
    /// into the content. An equipment inventory then runs each loaded item's Equip hook, raising no
    /// ItemEquipped: nothing was equipped, the gear was already on. InventoryLoaded follows,
    /// whether or not a file was found.
    /// </summary>
    public virtual void LoadSavedInventory()
    {
        if (ResetSaveOnStart) SaveLoadManager.DeleteSave(SaveFileName, SaveFolder);
        _copyKeptThisLoad = false;
        var record = SaveLoadManager.Load(typeof(SerializedInventory), SaveFileName, SaveFolder, out var state) as SerializedInventory;
        if (record is not null && !ExtractSerializedInventory(record))
            state = SaveLoadManager.SetAside(SaveFileName, SaveFolder, RefusedRecordReason(record));
        LastLoadState = state;
        _loadedFrame = World.Current.Clock.FrameCount;
        if (state == SaveLoadManager.LoadState.Loaded && InventoryType == InventoryTypes.Equipment)
        {
            for (int i = 0; i < Content.Length; i++)
                if (!InventoryItem.IsNull(Content[i])) Content[i]!.Equip(PlayerID);
        }
        TakeWaitingStrays();
        Raise(InventoryEventType.InventoryLoaded, null, 0, 0);
    }

    /// <summary>Fills a record from the content: each slot's id and quantity, none and 0 for an empty slot.</summary>
    public virtual void FillSerializedInventory(SerializedInventory serializedInventory)
    {
        serializedInventory.InventoryType = InventoryType;
        serializedInventory.DrawContentInInspector = DrawContentInInspector;
        int count = Content.Length;
        serializedInventory.ContentType = new string?[count];
        serializedInventory.ContentQuantity = new int[count];
        for (int i = 0; i < count; i++)
        {
            var item = Content[i];
            if (InventoryItem.IsNull(item)) continue;
            serializedInventory.ContentType[i] = item!.ItemID;
            serializedInventory.ContentQuantity[i] = item.Quantity;
        }
        OnSerializedInventoryFilled(serializedInventory);
    }

    /// <summary>
    /// Rebuilds the content from a record; the saved slot count wins over the authored one, up to
    /// <see cref="SavedSlotBound"/> (an equipment inventory keeps its authored slots). A record past
    /// that bound changes nothing and gives false, for the caller to set the file aside. A saved
    /// slot is checked before it is used: an id with no definition, or a quantity outside 1 to the
    /// item's stack limit, leaves that slot empty with a warning naming it; an item this inventory
    /// would refuse goes to its own inventory instead (see <see cref="Rehome"/>). Each kept slot is
    /// a <see cref="InventoryItem.Copy"/> of its definition.
    /// </summary>
    public virtual bool ExtractSerializedInventory(SerializedInventory serializedInventory)
    {
        var ids = serializedInventory.ContentType;
        var quantities = serializedInventory.ContentQuantity;
        if (ids is null || quantities is null || ids.Length > SavedSlotBound) return false;
        if (serializedInventory.InventoryType != InventoryType)
            World.Log.Warning($"Inventory {Name}: the save calls it a {serializedInventory.InventoryType} inventory; it stays a {InventoryType} one");
        DrawContentInInspector = serializedInventory.DrawContentInInspector;
        int slots = InventoryType == InventoryTypes.Equipment ? Content.Length : ids.Length;
        Content = new InventoryItem?[slots];
        for (int i = 0; i < ids.Length; i++)
        {
            var id = ids[i];
            if (string.IsNullOrEmpty(id)) continue;
            var definition = Assets.Load<InventoryItem>(ItemsFolder + id);
            if (InventoryItem.IsNull(definition))
            {
                World.Log.Warning($"Inventory {Name}: saved slot {i} holds '{id}', which has no item definition in \"{ItemsFolder}\"; the slot is left empty");
                continue;
            }
            int quantity = i < quantities.Length ? quantities[i] : 0;
            if (quantity < 1 || quantity > definition!.StackLimit)
            {
                World.Log.Warning($"Inventory {Name}: saved slot {i} holds {quantity} of '{id}', outside 1 to {definition!.StackLimit}; the slot is left empty");
                continue;
            }
            var copy = definition.Copy();
            copy.Quantity = quantity;
            OnSlotRestored(serializedInventory, i, copy);
            if (i >= slots || !Accepts(copy))
            {
                Rehome(copy, i >= slots ? $"saved slot {i} is past its {slots} slots" : $"it does not belong in {Name}");
                continue;
            }
            Content[i] = copy;
        }
        return true;
    }

    /// <summary>The saved slot count a record may ask for: the smaller of the absolute bound and a multiple of the authored count.</summary>
    public int SavedSlotBound => Math.Min(MaximumSavedSlots, MaximumSavedSlotsPerAuthoredSlot * Math.Max(Content.Length, 1));

    string RefusedRecordReason(SerializedInventory record) =>
        record.ContentType is null || record.ContentQuantity is null
            ? "the record has no slot list"
            : $"the record asks for {record.ContentType.Length} slots, more than the {SavedSlotBound} {Name} may hold";

    /// <summary>
    /// True when this inventory's rules let the item sit in it: an equipment inventory holds only
    /// equippable items that name it as their equipment inventory; a main inventory holds anything.
    /// </summary>
    public virtual bool Accepts(InventoryItem item) =>
        InventoryType != InventoryTypes.Equipment
        || (item.IsEquippable && string.Equals(item.TargetEquipmentInventoryName, Name, StringComparison.Ordinal));

    /// <summary>
    /// Sends an item a load found where it may not stay to its own inventory (its
    /// <see cref="InventoryItem.TargetInventoryName"/>), with a warning naming it. When that
    /// inventory is missing, full or refuses it, the item stays in a copy of this inventory's file
    /// kept beside it, so nothing the player owns is lost.
    /// </summary>
    protected void Rehome(InventoryItem item, string why)
    {
        var home = item.TargetInventory(PlayerID);
        if (home is not null && !ReferenceEquals(home, this) && home.Accepts(item))
        {
            if (home.Persistent && home._loadedFrame != World.Current.Clock.FrameCount)
            {
                World.Log.Warning($"Inventory {Name}: '{item.ItemID}' is loaded into {home.Name} instead ({why})");
                (home._waitingStrays ??= new()).Add((item, this));
                return;
            }
            if (home.RoomFor(item) >= item.Quantity)
            {
                home.Receive(item, item.Quantity, -1);
                home.RaiseContentChanged();
                World.Log.Warning($"Inventory {Name}: '{item.ItemID}' is loaded into {home.Name} instead ({why})");
                return;
            }
        }
        KeepItemInCopy(item, why);
    }

    void KeepItemInCopy(InventoryItem item, string why)
    {
        World.Log.Warning($"Inventory {Name}: '{item.ItemID}' could not be loaded ({why}) and its own inventory has no room; it stays in a copy of {SaveFileName} kept beside it");
        if (_copyKeptThisLoad) return;
        _copyKeptThisLoad = SaveLoadManager.KeepCopy(SaveFileName, SaveFolder);
    }

    void TakeWaitingStrays()
    {
        if (_waitingStrays is null || _waitingStrays.Count == 0) return;
        bool changed = false;
        foreach (var (item, from) in _waitingStrays)
        {
            if (Accepts(item) && RoomFor(item) >= item.Quantity)
            {
                Receive(item, item.Quantity, -1);
                changed = true;
            }
            else from.KeepItemInCopy(item, $"{Name} has no room for it");
        }
        _waitingStrays.Clear();
        if (changed) RaiseContentChanged();
    }

    /// <summary>The game's extension files may save more per slot here, after the framework's fields are filled.</summary>
    partial void OnSerializedInventoryFilled(SerializedInventory serializedInventory);

    /// <summary>The game's extension files may restore more of a kept slot here (its arrays may be missing or short).</summary>
    partial void OnSlotRestored(SerializedInventory serializedInventory, int index, InventoryItem item);
}
