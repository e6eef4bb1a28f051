using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Environments;

/// <summary>
/// Spawns loot around its object when the object is hit or killed: one fixed template, a table of
/// templates of its own or of a shared asset, or an item drawn from a <see cref="LootTableSOSO"/>
/// and handed to the configuration's generic pickup. Each spawn makes a random number of units
/// after an optional delay, from shared pools or as fresh copies, within an optional limit, tells
/// each unit "OnInstantiate" and plays a feedback.
/// </summary>
public partial class LootSO : Component
{
    public enum LootModes
    {
        Unique = 0,
        LootTable = 1,
        LootTableAsset = 2,
        LootTableSOSO = 3,
    }

    /// <summary>The kind of obstacle test a placement makes.</summary>
    public enum DimensionModes
    {
        TwoD = 0,
        ThreeD = 1,
    }

    public LootModes LootMode = LootModes.Unique;

    /// <summary>The template spawned in mode Unique.</summary>
    public SceneObject? ObjectToLoot;

    /// <summary>Templates by weight, mode LootTable.</summary>
    public LootTable<SceneObject> LootTable = new();

    /// <summary>A shared asset of templates by weight, mode LootTableAsset.</summary>
    public LootTableAsset? LootTableSO;

    /// <summary>Item definitions by weight, mode LootTableSOSO: the drawn item goes on the generic pickup.</summary>
    public LootTableSOSO? LootTableSOSO;

    public bool SpawnLootOnDeath = true;

    public bool SpawnLootOnDamage;

    /// <summary>Take units from pools shared by every loot spawner instead of copying templates.</summary>
    public bool PoolLoot;

    /// <summary>The simple pool's size, and the factor of each table entry's share of a multiple pool.</summary>
    public int PoolSize = 20;

    /// <summary>Spawners with the same name share one multiple pool.</summary>
    public string MutualizedPoolName = "";

    public bool CanSpawn = true;

    /// <summary>Seconds of game time between the trigger and the spawning.</summary>
    public float Delay;

    /// <summary>Units per spawn, from trunc(x) to trunc(y), both included.</summary>
    public Vector2 Quantity = new(1f, 1f);

    /// <summary>Where around the object the units land.</summary>
    public SpawnAroundProperties SpawnProperties = new();

    public bool LimitedLootQuantity = true;

    /// <summary>The units this spawner may make while <see cref="LimitedLootQuantity"/> is on.</summary>
    public int MaximumQuantity = 100;

    public int RemainingQuantity = 100;

    /// <summary>Retry a placement that lands on an obstacle.</summary>
    public bool AvoidObstacles;

    public DimensionModes DimensionMode = DimensionModes.TwoD;

    public LayerMask AvoidObstaclesLayerMask = LayerMask.Of(Layers.Obstacles);

    public float AvoidRadius = 0.25f;

    public int MaxAvoidAttempts = 5;

    public FeedbackPlayer? LootFeedback;

    // Authoring preview of the spawn spots.
    public bool DrawGizmos;
    public int GizmosQuantity = 1000;
    public Color GizmosColor = ColorPalette.LightGrey;
    public float GimosSize = 1f;

    /// <summary>The authoring button that runs <see cref="SpawnLootDebug"/>.</summary>
    public bool SpawnLootButton;

    Health? _health;
    Health.OnHitDelegate? _onHit;
    Health.OnDeathDelegate? _onDeath;
    SceneObject? _objectToSpawn;
    SceneObject? _spawnedObject;
    Vector3 _raycastOrigin;
    RaycastHit? _raycastHit2D;
    readonly List<Collider> _overlapBox = new();
    SimpleObjectPool? _simplePooler;
    MultipleObjectPool? _multipleObjectPooler;
    bool _started;

    protected override void OnCreated()
    {
        _health = GetComponentUpwards<Health>() ?? GetComponentInChildren<Health>(includeInactive: true);
        InitializeLootTable();
        InitializePools();
        ResetRemainingQuantity();
    }

    protected override void OnStarted() => _started = true;

    protected override void OnEnabled()
    {
        if (_health is null) return;
        // Cached once: subscribing a new delegate at every enable would allocate on each pooled respawn.
        _onHit ??= OnHit;
        _onDeath ??= OnDeath;
        _health.OnHit += _onHit;
        _health.OnDeath += _onDeath;
    }

    protected override void OnDisabled()
    {
        if (_health is null) return;
        _health.OnHit -= _onHit;
        _health.OnDeath -= _onDeath;
    }

    public virtual void ResetRemainingQuantity() => RemainingQuantity = MaximumQuantity;

    public virtual void InitializeLootTable()
    {
        switch (LootMode)
        {
            case LootModes.LootTable:
                LootTable.ComputeWeights();
                break;
            case LootModes.LootTableAsset:
                LootTableSO?.ComputeWeights();
                break;
            case LootModes.LootTableSOSO:
                LootTableSOSO?.ComputeWeights();
                break;
        }
    }

    protected virtual void OnHit()
    {
        if (SpawnLootOnDamage) SpawnLoot();
    }

    protected virtual void OnDeath()
    {
        if (SpawnLootOnDeath) SpawnLoot();
    }

    /// <summary>The authoring button: spawns while the game runs, else explains why not.</summary>
    public virtual void SpawnLootDebug()
    {
        if (_started) SpawnLoot();
        else World.Log.Warning("This debug button is only meant to be used while in Play Mode.");
    }

    /// <summary>The authoring preview; nothing is drawn while the game runs.</summary>
    protected virtual void DrawGizmosPreview()
    {
        if (DrawGizmos) SpawnAround.DrawGizmos(SpawnProperties, Transform.Position, GizmosQuantity, GimosSize, GizmosColor);
    }
}
