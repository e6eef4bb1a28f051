/*
 * Checks projectiles from spawn to their return to the pool: late settings, fast flight, walls,
 * lifetime and the shooter's immunity. LateSettingGun changes speed and damage once a projectile
 * is already active, and ArmedPlayer gives a player such a gun aimed along +Z, which is why
 * targets stand on that axis. Tests then fire, step the world and watch the targets' health
 * together with the number of live projectiles.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action.Combat;

using Character = Holdout.Game.Framework.Action.Character;

[Collection("Statics")]
public class ProjectileTests
{
    /// <summary>Sets speed and damage after the base spawn has activated the projectile, as the game's guns do.</summary>
    sealed class LateSettingGun : ProjectileWeapon
    {
        public float LateSpeed = 30f;
        public float LateDamage = 7f;
        public readonly List<(int Index, int Total)> Spawns = new();

        /// <summary>
        /// Runs once per projectile of a shot, with a zero-based index. The call is recorded even
        /// if the base yields no object; in that case, or without a Projectile component, nothing
        /// is set.
        /// </summary>
        public override SceneObject? SpawnProjectile(Vector3 spawnPosition, int projectileIndex, int totalProjectiles, bool triggerObjectActivation = true)
        {
            var obj = base.SpawnProjectile(spawnPosition, projectileIndex, totalProjectiles, triggerObjectActivation);
            Spawns.Add((projectileIndex, totalProjectiles));
            var projectile = obj?.GetComponent<Projectile>();
            if (projectile is null) return obj;
            // Guards the premise of these tests: the settings below arrive after activation, so
            // the projectile must not rely on values read when it was activated.
            Assert.True(obj!.IsActiveInTree);
            projectile.SetDamage(LateDamage, LateDamage);
            projectile.Speed = LateSpeed;
            return obj;
        }
    }

    /// <summary>
    /// The handler holds a copy of the template, so the returned gun is the current weapon.
    /// Adjustments go through setUp, which runs before the copy is made.
    /// </summary>
    static (Character Player, WeaponHandler Handler, LateSettingGun Gun) ArmedPlayer(Action<LateSettingGun>? setUp = null)
    {
        var player = CombatScene.AddPlayer();
        var template = CombatScene.WeaponTemplate<LateSettingGun>(g =>
        {
            // The template's projectile stands still and does nothing until the gun sets it up.
            g.ProjectileTemplate = CombatScene.ProjectileTemplate(speed: 0f, damage: 0f);
            g.PoolSize = 4;
            // Comes last so that a test can override the defaults above.
            setUp?.Invoke(g);
        });
        var handler = CombatScene.Arm(player, template);
        var gun = (LateSettingGun)handler.CurrentWeapon!;
        gun.WeaponAimComponent!.SetCurrentAim(Vector3.UnitZ);
        return (player, handler, gun);
    }

    static Health AddTarget(Vector3 position, float radius = 0.5f)
    {
        var obj = new SceneObject("Target") { Layer = Layers.Enemies };
        obj.Transform.Position = position;
        obj.AddComponent<CircleCollider>().Radius = radius;
        var health = obj.AddComponent<Health>();
        health.InitialHealth = health.MaximumHealth = 100f;
        health.CurrentHealth = 100f;
        health.DeactivateOnDeath = false;
        return health;
    }

    /// <summary>
    /// Pooled objects that are not inactive are in flight. The pool must exist already, or this
    /// throws.
    /// </summary>
    static int LiveProjectiles(LateSettingGun gun) => gun.ObjectPooler!.Holder!.Count - gun.ObjectPooler.Holder.CountInactive();

    [Fact]
    public void A_shot_reaches_its_target_and_deals_the_damage_set_after_the_spawn_then_returns_to_the_pool()
    {
        using var tw = new TestWorld();
        var (player, handler, gun) = ArmedPlayer(g => g.ProjectilesPerShot = 2);
        var target = AddTarget(new Vector3(0, 0, 9));
        tw.Step();

        handler.ShootStart();
        // Compared without a step, so both projectiles spawn inside ShootStart.
        Assert.Equal(new[] { (0, 2), (1, 2) }, gun.Spawns);
        var holder = gun.ObjectPooler!.Holder!;
        Assert.Null(holder.Transform.Parent); // flying shots do not move with the weapon
        Assert.Equal(2, LiveProjectiles(gun));

        int frames = tw.RunUntil(() => target.CurrentHealth < 100f, 60);

        // 8.5 / 30 is about 0.283 s, or 17 frames at 60 per second; the range leaves two frames on
        // either side.
        Assert.InRange(frames, 15, 19); // 8.5 units at 30 per second
        // The template deals 0, so a loss of 7 per projectile can come only from the late setting.
        Assert.Equal(100f - 7f - 7f, target.CurrentHealth);
        Assert.Equal(0, LiveProjectiles(gun));
        // The kill credit goes to the character, not to the gun or the bullet.
        Assert.Same(player.SceneObject, target.LastInstigator);
        tw.AssertNoErrors();
    }

    /// <summary>
    /// At 60 frames per second these speeds move the shot about 0.33, 15 and 150 units per frame.
    /// The target is only 0.3 across, so even the slowest could step over it if just the end
    /// positions were tested.
    /// </summary>
    [Theory]
    [InlineData(20f)]
    [InlineData(900f)]
    [InlineData(9000f)] // 150 units per frame, far past the target in one step
    public void A_fast_shot_does_not_pass_through_a_thin_target(float speed)
    {
        using var tw = new TestWorld();
        var (_, handler, gun) = ArmedPlayer(g => g.LateSpeed = speed);
        // Set 0.1 off the line of fire but with a radius of 0.15, so the path still crosses it
        // away from the centre.
        var target = AddTarget(new Vector3(0.1f, 0, 20), radius: 0.15f);
        var behind = AddTarget(new Vector3(0, 0, 40));
        tw.Step();

        handler.ShootStart();
        // 120 frames are 2 s, less than the 3 s lifetime, so the shot has to end by hitting
        // something.
        tw.RunUntil(() => LiveProjectiles(gun) == 0, 120);

        Assert.Equal(93f, target.CurrentHealth);
        Assert.Equal(100f, behind.CurrentHealth);
    }

    [Fact]
    public void A_wall_stops_a_shot_and_shots_that_hit_nothing_go_back_after_their_lifetime()
    {
        using var tw = new TestWorld();
        // 10 units per frame: a single step spans the wall at 5 and the target behind it, so only
        // the wall can have saved the target.
        var (_, handler, gun) = ArmedPlayer(g => g.LateSpeed = 600f);
        var wall = new SceneObject("Wall") { Layer = Layers.Obstacles };
        wall.Transform.Position = new Vector3(0, 0, 5);
        wall.AddComponent<BoxCollider>().Size = new Vector2(4, 0.2f);
        var target = AddTarget(new Vector3(0, 0, 10));
        tw.Step();

        handler.ShootStart();
        tw.Step();
        Assert.Equal(0, LiveProjectiles(gun));
        Assert.Equal(100f, target.CurrentHealth);

        wall.SetActive(false);
        target.SceneObject.SetActive(false);
        // Waits out the template's 0.5 s between uses, so that the second shot is accepted.
        tw.RunSeconds(0.6f);
        handler.ShootStart();
        // 2.9 s is just short of the lifetime, and the 0.2 s that follow pass it.
        tw.RunSeconds(2.9f);
        Assert.Equal(1, LiveProjectiles(gun)); // still flying in the empty scene
        tw.RunSeconds(0.2f);
        Assert.Equal(0, LiveProjectiles(gun)); // lifetime of 3 s
    }

    [Fact]
    public void A_shot_passes_out_of_its_owner_even_when_the_owners_layer_is_a_target()
    {
        using var tw = new TestWorld();
        var (player, handler, gun) = ArmedPlayer();
        var bullet = gun.ProjectileTemplate!.GetComponent<DamageOnTouch>()!;
        Assert.NotNull(bullet);
        // Re-fill the pool from a template that also hurts players: the shooter stands inside its shot's path.
        gun.ObjectPooler!.DestroyObjectPool();
        var template = CombatScene.ProjectileTemplate(speed: 0f, damage: 0f);
        // With the shooter's layer in the mask, only the ownership rule keeps the shot from
        // hurting its shooter.
        template.GetComponent<DamageOnTouch>()!.TargetLayerMask = LayerMask.Of(Layers.Player, Layers.Enemies);
        ((SimpleObjectPool)gun.ObjectPooler).Template = template;
        // A second body on the same layer proves that the mask works: it drops to 93 while the
        // shooter stays at 100.
        var other = CombatScene.AddCharacter("Other", CharacterTypes.Player, new Vector3(0, 0, 6), Layers.Player);
        tw.Step();

        handler.ShootStart();
        tw.RunUntil(() => LiveProjectiles(gun) == 0, 60);

        Assert.Equal(100f, player.CharacterHealth!.CurrentHealth);
        Assert.Equal(93f, other.CharacterHealth!.CurrentHealth);
    }
}
