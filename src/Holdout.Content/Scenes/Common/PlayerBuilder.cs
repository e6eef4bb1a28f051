using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Characters.StatusEffects;
using Holdout.Game.Ext;
using Holdout.Game.Framework.Action;
using Character = Holdout.Game.Framework.Action.Character;

namespace Holdout.Content.Scenes;

/// <summary>
/// The player's template: a character of "Player1" with walk, run, a dash that hurts zombies,
/// orientation to the aim, pause, the game's weapon handling, grenades, health with
/// its resistance entries and auto-refill, stamina, the survival needs, the status list and the
/// stat sheet that writes its speeds, maximum health and
/// resistances from <see cref="Record"/>. Drawn as a blue circle with a facing mark.
/// </summary>
public static class PlayerBuilder
{
    public const string PlayerID = "Player1";
    public const string ObjectName = "Player";
    public const string CameraTargetName = "CameraTarget";
    public const float Radius = 0.5f;
    public const string GrenadeItemId = "Grenade";

    public static readonly Color PlayerColor = Color.FromBytes(80, 190, 255);

    /// <summary>The player's stat record: what the stat sheet builds its attributes from.</summary>
    public static CharacterStatsData Record() => new()
    {
        HPMax = 100f,
        MoveSpeed = 6f,
        RunSpeed = 10f,
        CriticalStrikeMultiplier = 2f,
        PhysicsDefense = 1f,
        Hunger = 100f, HungerMax = 100f, HungerConsumptionRate = 0.5f,
        Thirst = 100f, ThirstMax = 100f, ThirstConsumptionRate = 0.8f,
        InfectionMax = 100f, InfectionIncreaseRate = 0.1f,
        RefillCooldownAfterHit = 5f, RefillHealthPerSecond = 2f,
        StaminaMax = 100f, RunningStaminaConsumption = 20f, DashingStaminaConsumption = 25f,
        StaminaRecoveryDelay = 1.5f, StaminaRecoveryRate = 25f,
        Load = 30f,
    };

    // Entry labels are the stat sheet's attribute names: its handlers find the entries by them.
    static readonly (string Label, string Type, DamageResistanceModes Mode)[] ResistanceEntries =
    {
        ("PhysicsDefense", DamageTypes.Physical, DamageResistanceModes.Flat),
        ("ElectricityDefense", DamageTypes.Electricity, DamageResistanceModes.Flat),
        ("FireDefense", DamageTypes.Fire, DamageResistanceModes.Flat),
        ("IceDefense", DamageTypes.Ice, DamageResistanceModes.Flat),
        ("PoisonDefense", DamageTypes.Poison, DamageResistanceModes.Flat),
        ("PhysicsResistance", DamageTypes.Physical, DamageResistanceModes.Multiplier),
        ("ElectricityResistance", DamageTypes.Electricity, DamageResistanceModes.Multiplier),
        ("FireResistance", DamageTypes.Fire, DamageResistanceModes.Multiplier),
        ("IceResistance", DamageTypes.Ice, DamageResistanceModes.Multiplier),
        ("PoisonResistance", DamageTypes.Poison, DamageResistanceModes.Multiplier),
    };

    /// <summary>An inactive player template holding <paramref name="weapon"/> (a template) as its first weapon; none: unarmed until a weapon is equipped.</summary>
    public static Character Template(Weapon? weapon = null, CharacterStatsData? record = null)
    {
        var obj = new SceneObject(ObjectName) { Layer = Layers.Player };
        obj.SetActive(false);

        var controller = obj.AddComponent<CharacterController3D>();
        controller.Radius = Radius;
        controller.CollisionMask = LayerMask.Of(Layers.Obstacles, Layers.Enemies);
        obj.AddComponent<CircleCollider>().Radius = Radius;

        var health = obj.AddComponent<Health>();
        health.InitialHealth = health.MaximumHealth = 100f;
        health.DamageResistances = new List<DamageResistanceEntry?>();
        foreach (var (label, type, mode) in ResistanceEntries)
            health.DamageResistances.Add(new DamageResistanceEntry { Label = label, DamageType = type, DamageCalculationMode = mode });
        obj.AddComponent<HealthAutoRefill>();

        var character = obj.AddComponent<Character>();
        character.CharacterType = CharacterTypes.Player;
        character.PlayerID = PlayerID;
        character.StatsData = record ?? Record();

        obj.AddComponent<CharacterMovement>();
        obj.AddComponent<CharacterRun>();
        // Dashing through zombies hurts them.
        var dash = obj.AddComponent<CharacterDamageDash3D>();
        dash.DashDistance = 4f;
        dash.DashDuration = 0.18f;
        dash.DashCooldown = 0.4f;
        dash.DamageRadius = Radius + 0.5f;
        dash.DamageCaused = 15f;
        obj.AddComponent<CharacterOrientation3D>();
        // The stick's fire comes from the on-screen aim control while auto-shoot is on, not from the handler.
        var handler = obj.AddComponent<CharacterAdvHandleWeapon>();
        handler.InitialWeapon = weapon;
        handler.ShootWhenAiming = false;
        obj.AddComponent<CharacterThrowGrenade>().GrenadeItemId = GrenadeItemId;
        obj.AddComponent<CharacterPause>();
        obj.AddComponent<Stamina>();
        obj.AddComponent<Hunger>().IsEnable = true;
        obj.AddComponent<Thirst>().IsEnable = true;
        obj.AddComponent<Infection>().IsEnable = true;
        obj.AddComponent<CharacterStatus>();
        // Last: its set-up looks up the abilities and components above.
        obj.AddComponent<CharacterStats>();

        var body = obj.AddComponent<ShapeRenderer>();
        body.Shape = ShapeKind.Circle;
        body.Size = new Vector2(Radius * 2f);
        body.Color = PlayerColor;
        body.FacingMark = true;
        body.Order = 10;
        obj.AddComponent<CharacterTint>().Body = body;

        // The follow camera looks at this point; the weapon aim leads it ahead of the player.
        var cameraTarget = new SceneObject(CameraTargetName, obj.Transform);
        character.CameraTarget = cameraTarget;
        return character;
    }
}
