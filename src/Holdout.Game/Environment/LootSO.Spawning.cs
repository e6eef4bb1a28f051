using System.Collections;
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Manager;

namespace Holdout.Game.Environments;

// One spawn: wait, make the units one after another, play the feedback.
public partial class LootSO
{
    public const string InstantiateMessage = "OnInstantiate";

    /// <summary>Starts a spawn on this component; it ends with the object's deactivation or destruction.</summary>
    public virtual void SpawnLoot()
    {
        if (CanSpawn) BeginRoutine(SpawnLootCo());
    }

    /// <summary>
    /// Waits <see cref="Delay"/> seconds of game time (none at 0 or less, so the units come inside
    /// the start call, before a dying object is deactivated), makes the units, plays the feedback.
    /// </summary>
    protected virtual IEnumerator SpawnLootCo()
    {
        float elapsed = 0f;
        while (elapsed < Delay)
        {
            yield return null;
            elapsed += World.Clock.DeltaTime;
        }
        int count = World.Random.Range((int)Quantity.X, (int)Quantity.Y + 1);
        for (int i = 0; i < count; i++) SpawnOneLoot();
        if (LootFeedback is not null && EngineObject.Exists(LootFeedback)) LootFeedback.PlayFeedbacks();
    }

    /// <summary>The template of the next unit, or none when the table draws nothing.</summary>
    protected virtual SceneObject? GetObject()
    {
        _objectToSpawn = null;
        _objectToSpawn = LootMode switch
        {
            LootModes.Unique => ObjectToLoot,
            LootModes.LootTable => LootTable.GetLoot()?.Loot,
            LootModes.LootTableAsset => LootTableSO?.GetLoot()?.Loot,
            LootModes.LootTableSOSO => ConfigManager.Instance.DefaultItemPicker,
            _ => null,
        };
        return _objectToSpawn;
    }

    /// <summary>One unit: drawn, obtained, placed, activated, told "OnInstantiate" and counted.</summary>
    protected virtual void SpawnOneLoot()
    {
        _objectToSpawn = GetObject();
        if (_objectToSpawn is null || !EngineObject.Exists(_objectToSpawn)) return;
        if (LimitedLootQuantity && RemainingQuantity <= 0) return;
        Spawn(_objectToSpawn);
        var spawned = _spawnedObject;
        if (spawned is null) return;

        Place(spawned);
        spawned.SetActive(true);
        spawned.SendNamedMessage(InstantiateMessage, requireReceiver: false);
        if (LimitedLootQuantity) RemainingQuantity--;
    }

    /// <summary>Sets <see cref="_spawnedObject"/>: a pooled object or a fresh copy, with its item in mode LootTableSOSO; none when the unit ends.</summary>
    protected virtual void Spawn(SceneObject objectToSpawn)
    {
        _spawnedObject = null;
        SceneObject? spawned;
        if (PoolLoot)
            spawned = LootMode == LootModes.Unique ? _simplePooler?.GetPooledObject() : _multipleObjectPooler?.GetPooledObject();
        else
            spawned = SceneObject.Instantiate(objectToSpawn);
        if (spawned is null) return;

        if (LootMode == LootModes.LootTableSOSO && !GiveItem(spawned))
        {
            // A pooled object stays inactive in its pool; a fresh copy has no use.
            if (!PoolLoot) spawned.DestroyNow();
            return;
        }
        _spawnedObject = spawned;
    }

    /// <summary>Puts a drawn item on the pickup's picker: coins 1 to 99, ammunition up to a stack less one, else the template pickup's quantity.</summary>
    bool GiveItem(SceneObject pickup)
    {
        if (LootTableSOSO?.GetLoot() is not InventoryItem item || InventoryItem.IsNull(item)) return false;
        var picker = pickup.GetComponent<ItemPicker>();
        if (picker is null) return false;
        int quantity;
        if (item.ItemID == ConfigManager.Instance.CurrencyID) quantity = World.Random.Range(1, 100);
        else if (item.ItemClass == ItemClasses.Ammo) quantity = World.Random.Range(1, item.MaximumStack);
        else quantity = TemplatePickerQuantity();
        picker.Item = item;
        picker.Quantity = quantity;
        picker.RemainingQuantity = quantity;
        return true;
    }

    // A pooled copy's picker holds its last spawn's quantity; the template's holds the authored one.
    static int TemplatePickerQuantity()
    {
        var template = ConfigManager.Instance.DefaultItemPicker;
        var picker = template is not null && EngineObject.Exists(template) ? template.GetComponent<ItemPicker>() : null;
        return picker?.Quantity ?? 1;
    }

    /// <summary>
    /// Around the spawner; with obstacle avoidance, up to <see cref="MaxAvoidAttempts"/> spots until
    /// one is free (the last one tried when none is; none at all below 1 attempt).
    /// </summary>
    void Place(SceneObject spawned)
    {
        var origin = Transform.Position;
        if (!AvoidObstacles)
        {
            SpawnAround.ApplySpawnAroundProperties(spawned, origin, SpawnProperties);
            return;
        }
        for (int attempt = 0; attempt < MaxAvoidAttempts; attempt++)
        {
            SpawnAround.ApplySpawnAroundProperties(spawned, origin, SpawnProperties);
            if (IsFree(spawned.Transform.Position)) return;
        }
    }

    bool IsFree(Vector3 p)
    {
        float r = AvoidRadius;
        if (DimensionMode == DimensionModes.TwoD)
        {
            // A square of side R swept from R right of the spot back onto it; the ground's 2D y is world z.
            _raycastOrigin = new Vector3(p.X + r, p.Z, 0f);
            _raycastHit2D = World.Physics.BoxCast(new Vector2(p.X + r, p.Z), new Vector2(r, r), 0f, new Vector2(-1f, 0f), r, AvoidObstaclesLayerMask);
            return _raycastHit2D is null;
        }
        _raycastOrigin = p;
        return World.Physics.OverlapBox(p, new Vector3(r, r, r), Quaternion.Identity, AvoidObstaclesLayerMask, _overlapBox) == 0;
    }
}
