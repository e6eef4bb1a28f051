using Holdout.Engine;
using Holdout.Game.Ext;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Manager;

namespace Holdout.Game.Characters;

/// <summary>
/// The character's stat sheet: 35 attributes, one per <see cref="StatsType"/> id, kept under the
/// id's name. Each attribute's change handler pushes its value into the action framework
/// (health maximum, resistance entries, speeds, auto-refill, stamina).
///
/// The attributes are built in the frame after the sheet starts, from the character's own
/// clamped stat record; until then every attribute property gives none. One frame after each
/// ItemEquipped or ItemUnEquipped the sheet re-sums the character's record with the equipped
/// items' records, clamps the sum and sets every base value from it, except that the current
/// hunger, thirst and infection keep their values (clamped into their new ranges): swapping a
/// ring must not feed, water or cure the character. A re-sum that comes before the build (gear
/// equipped while the scene starts) is done right after the build, so that gear counts.
/// </summary>
public partial class CharacterStats : Component, EventListener<InventoryEvent>
{
    readonly Dictionary<string, FloatNumeric> attributeNameNumerics = new(StringComparer.Ordinal);
    readonly List<FloatModifier> _floatModifiers = new();
    System.Action? _refreshIfAlive;
    bool _refreshAfterBuild;

    protected Health? _health;
    protected HealthAutoRefill? _healthAutoRefill;
    protected Stamina? _stamina;
    protected Character? _character;
    protected CharacterMovement? _characterMovement;
    protected CharacterRun? _characterRun;

    /// <summary>The character's equipment inventories, or none (then the equipment adds nothing).</summary>
    protected IEquippedStatsSource? _characterAdvInventory;

    /// <summary>True once the attributes have been built.</summary>
    public bool IsBuilt => attributeNameNumerics.Count > 0;

    /// <summary>The modifiers held by <see cref="AddModifier"/> until their time is up.</summary>
    public IReadOnlyList<FloatModifier> TimedModifiers => _floatModifiers;

    /// <summary>The attribute of this id, or none before the build.</summary>
    public FloatNumeric? Get(StatsType type) => Find(StatsTypeNames.NameOf(type));

    FloatNumeric? Find(string name) => attributeNameNumerics.TryGetValue(name, out var n) ? n : null;

    // ---- engine hooks ------------------------------------------------------------------------

    protected override void OnCreated() => CacheReferences();

    protected override void OnEnabled() => EventBus.AddListener<InventoryEvent>(this);

    protected override void OnDisabled() => EventBus.RemoveListener<InventoryEvent>(this);

    protected override void OnStarted() =>
        RoutineManager.Instance.StartRoutine(RunLater.RunAfterOneFrame(InitializeIfAlive));

    /// <summary>Every equip or unequip, of any inventory and player, re-sums in the next frame.</summary>
    public virtual void OnEvent(InventoryEvent e)
    {
        if (e.InventoryEventType is not (InventoryEventType.ItemEquipped or InventoryEventType.ItemUnEquipped)) return;
        RoutineManager.Instance.StartRoutine(RunLater.RunAfterOneFrame(_refreshIfAlive ??= RefreshIfAlive));
    }

    /// <summary>
    /// Looks up what the handlers write to. Also run before the build and each re-sum, so that
    /// components added after the sheet are found.
    /// </summary>
    void CacheReferences()
    {
        _character ??= GetComponent<Character>();
        _health ??= GetComponent<Health>();
        _healthAutoRefill ??= GetComponent<HealthAutoRefill>();
        _stamina ??= GetComponent<Stamina>();
        if (_character is null) return;
        _characterMovement ??= _character.FindAbility<CharacterMovement>();
        _characterRun ??= _character.FindAbility<CharacterRun>();
        _characterAdvInventory ??= _character.FindAbility<IEquippedStatsSource>() ?? GetComponent<IEquippedStatsSource>();
    }

    // ---- build -------------------------------------------------------------------------------

    // Deferred on the routine manager, which outlives the sheet.
    void InitializeIfAlive()
    {
        if (EngineObject.Exists(this)) Initialize();
    }

    void Initialize()
    {
        CacheReferences();
        if (_character is null) return;
        // Clamped, so that an out-of-range record cannot, say, turn a resistance into healing.
        var data = _character.StatsData;
        data.Value();
        InitializeBaseStats(data);
        if (_refreshAfterBuild)
        {
            _refreshAfterBuild = false;
            RefreshBaseStats();
        }
    }

    void InitializeBaseStats(CharacterStatsData statsData)
    {
        for (int n = 0; n < StatsTypeNames.Count; n++)
            AddNumeric((StatsType)(StatsTypeNames.First + n), statsData[n]);
    }

    /// <summary>
    /// Creates the attribute of this id with its change handler and base value (the handler runs
    /// once with the first value), and enters it. An id that already has one gets none.
    /// </summary>
    public FloatNumeric? AddNumeric(StatsType attributeType, float baseValue)
    {
        string name = StatsTypeNames.NameOf(attributeType);
        if (attributeNameNumerics.ContainsKey(name))
        {
            World.Log.Info($"The attribute {name} already exists");
            return null;
        }
        var numeric = new FloatNumeric { Name = name };
        numeric.SetOwner(SceneObject);
        numeric.SetChanged(HandlerFor(attributeType));
        numeric.AttributeType = attributeType;
        numeric.SetBase(baseValue);
        attributeNameNumerics.Add(name, numeric);
        return numeric;
    }

    // ---- re-sum ------------------------------------------------------------------------------

    void RefreshIfAlive()
    {
        if (!EngineObject.Exists(this)) return;
        if (IsBuilt) RefreshBaseStats();
        else _refreshAfterBuild = true;
    }

    /// <summary>The character's record plus the equipped items' records, clamped, into the base values.</summary>
    public void RefreshBaseStats()
    {
        CacheReferences();
        var sum = new CharacterStatsData();
        if (_character is not null) sum.Add(_character.StatsData);
        sum.Add(GetEquippedStatsData());
        SetBaseStats(sum);
    }

    /// <summary>The unclamped sum of the equipped items' records; all zero without equipment inventories.</summary>
    protected virtual CharacterStatsData GetEquippedStatsData()
    {
        var source = _characterAdvInventory;
        if (source is null || source is EngineObject o && !EngineObject.Exists(o)) return default;
        return source.GetCharacterStatsData();
    }

    void SetBaseStats(CharacterStatsData data)
    {
        data.Value();
        for (int n = 0; n < StatsTypeNames.Count; n++)
        {
            var numeric = Find(StatsTypeNames.NameOf((StatsType)(StatsTypeNames.First + n)));
            if (numeric is null) continue;
            numeric.SetBase(IsCurrentNeed(n) ? KeptNeed(numeric.BaseValue, data[n + 1]) : data[n]);
        }
    }

    /// <summary>Hunger, thirst and infection: each is followed in the record by the maximum that bounds it.</summary>
    static bool IsCurrentNeed(int field) => field is 18 or 21 or 24;

    static float KeptNeed(float current, float max) => current < 0f ? 0f : current > max ? max : current;

    // ---- reading -----------------------------------------------------------------------------

    /// <summary>Field n holds the current value of attribute 1000 + n; the knockback field is 0.</summary>
    public CharacterStatsData GetStats()
    {
        var record = new CharacterStatsData();
        for (int n = 0; n < StatsTypeNames.Count; n++)
        {
            var numeric = Find(StatsTypeNames.NameOf((StatsType)(StatsTypeNames.First + n)));
            if (numeric is not null) record[n] = numeric.Value;
        }
        return record;
    }

    // ---- timed modifiers and debug -----------------------------------------------------------

    /// <summary>
    /// Holds the modifier in <see cref="TimedModifiers"/> for <paramref name="durationTime"/>
    /// seconds of game time. Holding is all it does: no attribute reads the list yet.
    /// </summary>
    public void AddModifier(StatsType statsType, ModifierType modifierType, FloatModifier? modifier, float durationTime)
    {
        if (modifier is null || _floatModifiers.Contains(modifier)) return;
        _floatModifiers.Add(modifier);
        RoutineManager.Instance.StartRoutine(RunLater.RunAfterSeconds(durationTime, () =>
        {
            if (EngineObject.Exists(this)) RemoveModifier(statsType, modifierType, modifier);
        }));
    }

    public void RemoveModifier(StatsType statsType, ModifierType modifierType, FloatModifier? modifier)
    {
        if (modifier is not null) _floatModifiers.Remove(modifier);
    }

    /// <summary>Debug action: 10 more walking speed per call, never taken back.</summary>
    public void TestWalkSpeed() => MoveSpeed?.AddModifier(ModifierType.Add, new FloatModifier(10f));
}
