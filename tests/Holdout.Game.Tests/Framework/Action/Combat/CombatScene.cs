using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Tests.Framework.Action.Combat;

using Character = Holdout.Game.Framework.Action.Character;

/// <summary>Scene builders for the combat tests: characters, weapon and projectile templates, zombies.</summary>
static class CombatScene
{
    public static InputManager AddInput(string playerId = "Player1")
    {
        var input = new SceneObject("Input").AddComponent<InputManager>();
        input.PlayerID = playerId;
        return input;
    }

    /// <summary>A character with a controller, a hit collider, health and movement; left inactive (a template) when asked.</summary>
    public static Character AddCharacter(string name, CharacterTypes type, Vector3 position, int layer, float health = 100f, bool active = true)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.SetActive(false);
        obj.Transform.Position = position;
        obj.AddComponent<CharacterController3D>().CollisionMask = LayerMask.Of(Layers.Obstacles);
        obj.AddComponent<CircleCollider>().Radius = 0.5f;
        var h = obj.AddComponent<Health>();
        h.InitialHealth = h.MaximumHealth = health;
        var character = obj.AddComponent<Character>();
        character.CharacterType = type;
        character.PlayerID = type == CharacterTypes.Player ? "Player1" : "";
        obj.AddComponent<CharacterMovement>().WalkSpeed = 4f;
        obj.SetActive(active);
        return character;
    }

    public static Character AddPlayer(Vector3 position = default, float health = 100f) =>
        AddCharacter("Player", CharacterTypes.Player, position, Layers.Player, health);

    /// <summary>An inactive projectile template: pooled with a lifetime, hurting enemies.</summary>
    public static SceneObject ProjectileTemplate(float speed = 20f, float damage = 10f, float lifeTime = 3f, int targetLayer = Layers.Enemies)
    {
        var obj = new SceneObject("Bullet") { Layer = Layers.Projectiles };
        obj.SetActive(false);
        obj.AddComponent<PooledObject>().LifeTime = lifeTime;
        var projectile = obj.AddComponent<Projectile>();
        projectile.Speed = speed;
        var touch = obj.AddComponent<DamageOnTouch>();
        touch.TargetLayerMask = LayerMask.Of(targetLayer);
        touch.SetDamage(damage, damage);
        return obj;
    }

    /// <summary>An inactive weapon template of type T with a scripted aim; <paramref name="setUp"/> tunes it.</summary>
    public static T WeaponTemplate<T>(Action<T>? setUp = null) where T : Weapon, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.SetActive(false);
        var weapon = obj.AddComponent<T>();
        weapon.WeaponName = typeof(T).Name;
        weapon.TimeBetweenUses = 0.5f;
        obj.AddComponent<WeaponAim>().AimControl = AimControls.Script;
        setUp?.Invoke(weapon);
        return weapon;
    }

    /// <summary>Adds a weapon handler holding a copy of <paramref name="template"/>, initialised at once.</summary>
    public static WeaponHandler Arm(Character character, Weapon template)
    {
        var handler = character.SceneObject.AddComponent<WeaponHandler>();
        handler.InitialWeapon = template;
        ForceInitialize(handler);
        return handler;
    }

    /// <summary>Runs the character's pipeline set-up now rather than at the next frame.</summary>
    public static void ForceInitialize(CharacterAbility ability)
    {
        if (!ability.AbilityInitialized) ability.RunInitialization();
    }

    /// <summary>
    /// The game's zombie: idle until the player is within <paramref name="detectRadius"/>, then chase,
    /// then claw within reach. States: "Idle", "Chase", "Attack". Its template is pooled.
    /// </summary>
    public static (Character Zombie, AIBrain Brain) AddZombie(Vector3 position, float detectRadius = 20f, float health = 30f, bool active = true, string crowd = ZombieBuilder.DefaultCrowd)
    {
        var zombie = ZombieBuilder.Template(new ZombieBuilder.Settings { DetectRadius = detectRadius, Health = health, CrowdId = crowd });
        zombie.Transform.Position = position;
        zombie.SceneObject.SetActive(active);
        return (zombie, zombie.GetComponent<AIBrain>()!);
    }

    /// <summary>Records the weapon state changes of one weapon object.</summary>
    public sealed class WeaponStateRecorder : EventListener<WeaponStateChangeEvent>
    {
        readonly SceneObject _target;
        readonly World _world;

        public readonly List<(WeaponStates State, int Frame)> Changes = new();

        public WeaponStateRecorder(SceneObject target)
        {
            _target = target;
            _world = target.World;
            EventBus.AddListener(this);
        }

        public List<WeaponStates> States => Changes.ConvertAll(c => c.State);

        public void OnEvent(WeaponStateChangeEvent e)
        {
            if (e.Target == _target) Changes.Add((e.NewState, _world.Clock.FrameCount));
        }
    }
}
