using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Ext;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;
using GameCharacter = Holdout.Game.Framework.Action.Character;

namespace Holdout.Game.Tests.Characters;

/// <summary>
/// A player character built in code with everything the stat sheet writes to: health with the
/// ten labelled resistance entries, auto-refill, walk, run and dash abilities, stamina, the
/// sheet itself and, on request, the three survival needs.
/// </summary>
sealed class StatsScene
{
    public static readonly string[] DefenceLabels = { "PhysicsDefense", "ElectricityDefense", "FireDefense", "IceDefense", "PoisonDefense" };
    public static readonly string[] ResistanceLabels = { "PhysicsResistance", "ElectricityResistance", "FireResistance", "IceResistance", "PoisonResistance" };

    public required GameCharacter Character { get; init; }
    public required Health Health { get; init; }
    public required HealthAutoRefill Refill { get; init; }
    public required CharacterMovement Movement { get; init; }
    public required CharacterRun Run { get; init; }
    public required CharacterDash3D Dash { get; init; }
    public required Stamina Stamina { get; init; }
    public required CharacterStats Stats { get; init; }
    public required FakeEquipment Equipment { get; init; }

    public SceneObject Object => Character.SceneObject;

    /// <summary>A record that keeps the needs away from their limits unless a test says otherwise.</summary>
    public static CharacterStatsData Record() => new()
    {
        HPMax = 100, MoveSpeed = 6, RunSpeed = 10, CriticalStrikeMultiplier = 1,
        Hunger = 100, HungerMax = 100, Thirst = 100, ThirstMax = 100, InfectionMax = 100,
        StaminaMax = 100, RunningStaminaConsumption = 5, DashingStaminaConsumption = 20,
        StaminaRecoveryDelay = 5, StaminaRecoveryRate = 20,
    };

    public static StatsScene Build(CharacterStatsData record, bool withHealth = true) => Build<CharacterStats>(record, withHealth);

    public static StatsScene Build<TStats>(CharacterStatsData record, bool withHealth = true) where TStats : CharacterStats, new()
    {
        var obj = new SceneObject("Player") { Layer = Layers.Player };
        obj.AddComponent<CharacterController3D>();
        Health? health = null;
        if (withHealth)
        {
            health = obj.AddComponent<Health>();
            health.InitialHealth = health.MaximumHealth = health.CurrentHealth = 10f;
            health.DamageResistances = new List<DamageResistanceEntry?>();
            foreach (var label in DefenceLabels)
                health.DamageResistances.Add(new DamageResistanceEntry { Label = label, DamageCalculationMode = DamageResistanceModes.Flat });
            health.DamageResistances.Add(null); // empty places are skipped
            foreach (var label in ResistanceLabels)
                health.DamageResistances.Add(new DamageResistanceEntry { Label = label });
        }
        var refill = obj.AddComponent<HealthAutoRefill>();
        var character = obj.AddComponent<GameCharacter>();
        character.CharacterType = CharacterTypes.Player;
        character.PlayerID = "Player1";
        character.StatsData = record;
        var movement = obj.AddComponent<CharacterMovement>();
        var run = obj.AddComponent<CharacterRun>();
        var dash = obj.AddComponent<CharacterDash3D>();
        var equipment = obj.AddComponent<FakeEquipment>();
        var stamina = obj.AddComponent<Stamina>();
        var stats = obj.AddComponent<TStats>();
        return new StatsScene
        {
            Character = character, Health = health!, Refill = refill, Movement = movement, Run = run,
            Dash = dash, Stamina = stamina, Stats = stats, Equipment = equipment,
        };
    }

    /// <summary>Two frames: the start, then the build.</summary>
    public static StatsScene Built(TestKit.TestWorld tw, CharacterStatsData record)
    {
        var scene = Build(record);
        tw.RunFrames(2);
        Assert.True(scene.Stats.IsBuilt);
        return scene;
    }
}

/// <summary>Stands in for the equipment inventories: its sum is whatever the test puts in.</summary>
sealed class FakeEquipment : CharacterAbility, IEquippedStatsSource
{
    public CharacterStatsData Sum;

    public CharacterStatsData GetCharacterStatsData() => Sum;
}

/// <summary>Records every event of type T raised on the bus.</summary>
sealed class BusRecorder<T> : EventListener<T> where T : struct
{
    public readonly List<T> Events = new();

    public BusRecorder() => EventBus.AddListener(this);

    public void OnEvent(T e) => Events.Add(e);
}
