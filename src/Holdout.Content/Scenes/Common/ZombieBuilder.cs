using System.Numerics;
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Common;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;
using Character = Holdout.Game.Framework.Action.Character;

namespace Holdout.Content.Scenes;

/// <summary>
/// The zombie's template: an AI character that stands until it detects the player, chases it
/// and claws it within reach (brain states "Idle", "Chase", "Attack"; the attack keeps chasing,
/// so the zombie turns after the player while it claws), or, armed, stops and shoots from afar;
/// with health, a pooled object for spawners, and a model child: a circle with a facing mark
/// whose clips ("Walk", "Attack") the movement and the claws play. The zombies of one level form
/// one crowd: entering the chase hands the zombie's target to the crowd, then pulls the rest of
/// the crowd into the chase.
/// </summary>
public static class ZombieBuilder
{
    public const string ObjectName = "Zombie";
    public const string IdleState = "Idle";
    public const string ChaseState = "Chase";
    public const string AttackState = "Attack";

    public const string ArmedObjectName = "ArmedZombie";
    public const string ModelName = "Model";
    public const string WalkClip = "Walk";
    public const string AttackClip = "Attack";
    public const string DefaultCrowd = "Zombies";

    public static readonly Color ZombieColor = Color.FromBytes(205, 62, 58);
    public static readonly Color ArmedZombieColor = Color.FromBytes(170, 70, 190);
    public static readonly Color EnemyBulletColor = Color.FromBytes(255, 120, 200);

    /// <summary>An armed zombie's shots: a damage range, multiplied on a critical hit.</summary>
    public const float GunMinAttack = 4f;
    public const float GunMaxAttack = 6f;
    public const float GunCriticalMultiplier = 1.5f;
    public const float GunCriticalProbability = 0.1f;

    /// <summary>The gun of an armed zombie: slow shots, six to a magazine.</summary>
    public static readonly WeaponSpec Gun = new()
    {
        Name = "ZombieGun",
        Holder = GunHolder.Enemy,
        Trigger = TriggerModes.SemiAuto,
        Block = new WeaponStatsData
        {
            TimeBetweenUses = 1.1f, MagazineSize = 6, ReloadTime = 2f, MovementMultiplier = 1f, ProjectilesPerShot = 1,
            ProjectileSpeed = 14f, ProjectileSpawnOffset = new Vector3(0f, 0f, 0.6f), Spread = new Vector3(0f, 4f, 0f),
        },
        MinDamage = GunMinAttack,
        MaxDamage = GunMaxAttack,
        BulletLifeTime = 1.5f,
        PoolSize = 6,
        TargetLayers = LayerMask.Of(Layers.Player),
        BulletColor = EnemyBulletColor,
    };

    /// <summary>The tuning of a zombie; the defaults are the arena's.</summary>
    public sealed class Settings
    {
        public float Health = 30f;
        public float Radius = 0.45f;
        public float MinWalkSpeed = 2.2f;
        public float MaxWalkSpeed = 3.2f;
        public float DetectRadius = 60f;
        public float ClawDamage = 8f;
        public float TimeBetweenClaws = 1.2f;
        /// <summary>Zombies push each other apart; off lets a crowd overlap (cheaper).</summary>
        public bool BlockEachOther = true;
        /// <summary>The crowd the zombie joins: one per level.</summary>
        public string CrowdId = DefaultCrowd;
        /// <summary>Told of every death; may be none.</summary>
        public KillCounter? Kills;
        /// <summary>Shoots from afar instead of clawing.</summary>
        public bool Armed;
        /// <summary>An armed zombie stops and shoots within this distance of its target.</summary>
        public float ShootRange = 7f;
    }

    /// <summary>An inactive zombie template.</summary>
    public static Character Template(Settings? settings = null)
    {
        var s = settings ?? new Settings();
        var obj = new SceneObject(s.Armed ? ArmedObjectName : ObjectName) { Layer = Layers.Enemies };
        obj.SetActive(false);

        var controller = obj.AddComponent<CharacterController3D>();
        controller.Radius = s.Radius;
        controller.CollisionMask = s.BlockEachOther
            ? LayerMask.Of(Layers.Obstacles, Layers.Enemies, Layers.Player)
            : LayerMask.Of(Layers.Obstacles, Layers.Player);
        obj.AddComponent<CircleCollider>().Radius = s.Radius;

        var health = obj.AddComponent<Health>();
        health.InitialHealth = health.MaximumHealth = s.Health;
        var character = obj.AddComponent<Character>();
        character.CharacterType = CharacterTypes.AI;
        var movement = obj.AddComponent<CharacterZombieMovement>();
        movement.WalkSpeed = s.MaxWalkSpeed;
        movement.LegacyWalkingAnimationName = WalkClip;
        obj.AddComponent<CharacterOrientation3D>().RotationSpeed = 540f;
        if (s.Armed)
        {
            var handler = obj.AddComponent<CharacterAIHandleWeapon>();
            handler.MinAttack = GunMinAttack;
            handler.MaxAttack = GunMaxAttack;
            handler.CriticalStrikeMultiplier = GunCriticalMultiplier;
            handler.CriticalStrikeProbability = GunCriticalProbability;
            handler.InitialWeapon = WeaponFactory.Create(Gun);
        }
        else obj.AddComponent<WeaponHandler>().InitialWeapon = Claws(s);
        obj.AddComponent<PooledObject>();
        var gait = obj.AddComponent<ZombieGait>();
        gait.MinWalkSpeed = s.MinWalkSpeed;
        gait.MaxWalkSpeed = s.MaxWalkSpeed;
        AddBrain(obj, s);

        var model = new SceneObject(ModelName, obj.Transform);
        model.AddComponent<ClipAnimation>();
        character.CharacterModel = model;
        var body = model.AddComponent<ShapeRenderer>();
        body.Shape = ShapeKind.Circle;
        body.Size = new Vector2(s.Radius * 2f);
        body.Color = s.Armed ? ArmedZombieColor : ZombieColor;
        body.FacingMark = true;
        body.Order = 9;
        obj.AddComponent<CharacterTint>().Body = body;
        if (s.Kills is not null) obj.AddComponent<DeathReporter>().Counter = s.Kills;
        return character;
    }

    /// <summary>The zombie's melee weapon: a short-lived damage area in front of it, against the player.</summary>
    static ZombieMeleeWeapon Claws(Settings s)
    {
        // On the enemies' layer, which the levels keep from pairing with itself (LevelPhysics).
        var obj = new SceneObject("Claws") { Layer = Layers.Enemies };
        obj.SetActive(false);
        var claws = obj.AddComponent<ZombieMeleeWeapon>();
        claws.WeaponName = "Claws";
        claws.LegacyAtkAnimationName = AttackClip;
        claws.TimeBetweenUses = s.TimeBetweenClaws;
        claws.DelayBeforeUse = 0.15f;
        claws.TargetLayerMask = LayerMask.Of(Layers.Player);
        claws.MinDamageCaused = claws.MaxDamageCaused = s.ClawDamage;
        claws.InvincibilityDuration = 0.3f;
        claws.AreaSize = new Vector3(1.4f, 1f, 1.4f);
        claws.AreaOffset = new Vector3(0f, 0f, 0.8f);
        claws.ActiveDuration = 0.15f;
        obj.AddComponent<WeaponAim>().AimControl = AimControls.Script;
        return claws;
    }

    static void AddBrain(SceneObject obj, Settings s)
    {
        var brain = obj.AddComponent<AIBrain>();
        var crowd = obj.AddComponent<AIBrainCrowd>();
        crowd.CrowdId = s.CrowdId;
        var stand = obj.AddComponent<AIActionStopMovement>();
        var chase = obj.AddComponent<AIActionMoveTowardsTarget>();
        // An armed zombie keeps its distance and shoots; the others close in to claw.
        chase.MinimumDistance = s.Armed ? s.ShootRange - 1f : s.Radius + PlayerBuilder.Radius;
        // Method groups of the template's own crowd: its copies rebind them to their own.
        var chaseEntry = obj.AddComponent<AIActionEvents>();
        chaseEntry.OnEnter.AddPersistent(crowd.SetTargetCrowd);
        chaseEntry.OnEnterStateName.AddPersistent(crowd.EnterStateCrowd);
        var detect = obj.AddComponent<AIDecisionDetectTargetRadius>();
        detect.Radius = s.DetectRadius;
        detect.DetectionInterval = 0.25f;
        var near = obj.AddComponent<AIDecisionDistanceToTarget>();
        near.Distance = s.Armed ? s.ShootRange : 1.5f;
        var far = obj.AddComponent<AIDecisionDistanceToTarget>();
        far.ComparisonMode = AIComparisons.GreaterThan;
        far.Distance = s.Armed ? s.ShootRange + 2f : 2.2f;
        var dead = obj.AddComponent<AIDecisionTargetIsDead>();
        brain.AddState(new AIState(IdleState).WithActions(stand).WithTransition(detect, ChaseState));
        brain.AddState(new AIState(ChaseState).WithActions(chaseEntry, chase).WithTransition(dead, IdleState).WithTransition(near, AttackState));
        // The shooter stops and aims; the clawing zombie keeps after the player while it strikes.
        var attack = s.Armed ? new AIState(AttackState).WithActions(obj.AddComponent<AIActionAttack>()) : new AIState(AttackState).WithActions(chase, obj.AddComponent<AIActionZombieAtk>());
        brain.AddState(attack.WithTransition(dead, IdleState).WithTransition(far, ChaseState));
    }
}
