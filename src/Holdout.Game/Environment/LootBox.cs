using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Manager;

namespace Holdout.Game.Environments;

/// <summary>
/// A crate, cupboard or body the player searches. Its zone's activation runs <see cref="Loot"/>:
/// the first time, the box makes its own inventory from <see cref="LootBoxTemplate"/>, fills it
/// one frame later from <see cref="LootTableSOSO"/>, stops asking for a timed hold and shows the
/// pause panel's inventory page in loot mode; later openings show what is left, at once.
/// </summary>
public partial class LootBox : Component
{
    /// <summary>The visitor and the level's first player must both have this id.</summary>
    public string PlayerID = "Player1";

    /// <summary>The inventory copied at the first opening (kept on an inactive object).</summary>
    public Inventory? LootBoxTemplate;

    public LootTableSOSO? LootTableSOSO;

    /// <summary>Draws per filling, from trunc(x) to trunc(y), both included.</summary>
    public Vector2 Quantity = new(1f, 1f);

    Inventory? _inventory;
    ButtonActivatedZone? _activatedZone;

    /// <summary>The box's own inventory: none until the first opening.</summary>
    public Inventory? LootInventory => _inventory;

    protected override void OnCreated()
    {
        _activatedZone = GetComponent<ButtonActivatedZone>();
        InitializeLootTable();
    }

    protected override void OnDestroyed() => ReleaseInventoryName();

    public virtual void InitializeLootTable()
    {
        if (LootTableSOSO is not null) LootTableSOSO.ComputeWeights();
    }

    /// <summary>Opens the box for the player in its zone; wired to the zone's activation.</summary>
    public void Loot()
    {
        var visitor = _activatedZone is not null && Exists(_activatedZone) ? _activatedZone.Interviewer : null;
        if (visitor is null || !Exists(visitor) || visitor.PlayerID != PlayerID) return;
        var player = FirstPlayer();
        if (player is null || player.PlayerID != PlayerID) return;

        if (_inventory is not null)
        {
            ShowLootPage();
            return;
        }
        if (LootBoxTemplate is null || !Exists(LootBoxTemplate)) return;
        InstantiateInventory();
        RoutineManager.Instance.StartRoutine(RunLater.RunAfterOneFrame(() =>
        {
            // Hosted on the routine manager: the box may be gone by now.
            if (!Exists(this)) return;
            AddItems();
            if (_activatedZone is not null && Exists(_activatedZone)) _activatedZone.IsProgress = false;
            ShowLootPage();
        }));
    }

    /// <summary>Makes the box's inventory: a copy of the template under the box, named "LootBox_" and a five-digit number no other box uses.</summary>
    public void InstantiateInventory()
    {
        var copy = SceneObject.Instantiate(LootBoxTemplate!.SceneObject, Transform);
        copy.Name = ClaimInventoryName();
        _inventory = copy.GetComponent<Inventory>();
        // Templates are kept inactive and copies keep the flag; only an enabled inventory can be found by name.
        copy.SetActive(true);
    }

    /// <summary>Fills the inventory with the drawn items; a draw that does not fit is lost.</summary>
    public void AddItems()
    {
        if (_inventory is null || !Exists(_inventory)) return;
        int count = World.Random.Range((int)Quantity.X, (int)Quantity.Y + 1);
        for (int i = 0; i < count; i++)
        {
            if (LootTableSOSO?.GetLoot() is not InventoryItem item || InventoryItem.IsNull(item)) continue;
            _inventory.AddItem(item, DrawQuantity(item));
        }
    }

    /// <summary>1 to 99 coins, 1 to a stack less one of ammunition, else one unit.</summary>
    internal int DrawQuantity(InventoryItem item)
    {
        if (item.ItemID == ConfigManager.Instance.CurrencyID) return World.Random.Range(1, 100);
        if (item.ItemClass == ItemClasses.Ammo) return World.Random.Range(1, item.MaximumStack);
        return 1;
    }

    static Character? FirstPlayer()
    {
        var level = LevelManager.Instance;
        return level is not null && level.Players.Count > 0 && Exists(level.Players[0]) ? level.Players[0] : null;
    }
}
