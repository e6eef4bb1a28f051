/*
 * Measures what a frame of heavy combat allocates once everything is warm: 200 zombies chase a
 * player who keeps firing a pooled, reloading burst gun into them. Frames run unmeasured first,
 * then three measured runs follow, and the least of them must come to zero per frame. The chase
 * and the damage are asserted too, so that an idle scene cannot pass.
 */
using System.Numerics;
using Holdout.Game.Framework.Action;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action.Combat;

[Collection("Statics")]
public class CombatAllocationTests
{
    [Fact]
    public void Warm_frames_of_200_chasing_brains_and_a_player_firing_into_them_allocate_nothing()
    {
        using var tw = new TestWorld();
        var player = CombatScene.AddPlayer(new Vector3(0, 0, -30));
        // A dead player would end the chase and empty the measurement of work.
        player.CharacterHealth!.Invulnerable = true;
        var gun = CombatScene.WeaponTemplate<ProjectileWeapon>(g =>
        {
            g.TriggerMode = TriggerModes.Auto;
            g.TimeBetweenUses = 0.05f;
            g.MagazineBased = true;
            g.MagazineSize = 30;
            g.ReloadTime = 0.3f;
            g.UseBurstMode = true;
            g.BurstLength = 2;
            g.BurstTimeBetweenShots = 0.02f;
            g.ProjectilesPerShot = 2;
            g.Spread = new Vector3(0, 10, 0);
            g.ProjectileTemplate = CombatScene.ProjectileTemplate(speed: 40f, damage: 1f, lifeTime: 1f);
            g.PoolSize = 120;
        });
        var handler = CombatScene.Arm(player, gun);
        handler.WeaponAimComponent!.SetCurrentAim(Vector3.UnitZ);

        var brains = new List<AIBrain>();
        for (int i = 0; i < 200; i++)
        {
            // A grid of 20 columns and 10 rows, x from -20 to 18 and z from 10 to 28. The farthest
            // zombie is about 61 units from the player, inside the radius of 80, and the huge
            // health keeps them alive.
            var (_, brain) = CombatScene.AddZombie(new Vector3(i % 20 * 2f - 20f, 0, 10 + i / 20 * 2f), detectRadius: 80f, health: 1e6f);
            brains.Add(brain);
        }
        handler.ShootStart();

        void Frame()
        {
            handler.WeaponAimComponent!.SetCurrentAim(Vector3.UnitZ);
            handler.ShootStart(); // held: restarts after each reload
            tw.Step();
        }

        // Lets one-time costs fall outside the measured runs.
        for (int i = 0; i < 120; i++) Frame();
        Assert.All(brains, b => Assert.Equal("Chase", b.CurrentState!.StateName));

        long perFrame = Allocations.LeastOf(3, () => { for (int i = 0; i < 120; i++) Frame(); }) / 120;

        Assert.All(brains, b => Assert.Equal("Chase", b.CurrentState!.StateName));
        // Near 1e6 a float still resolves steps of 0.0625, so hits of 1 point remain visible.
        Assert.True(brains.Sum(b => 1e6f - b.GetComponent<Health>()!.CurrentHealth) > 0f, "the shots hit the crowd");
        Assert.Equal(0, perFrame);
        tw.AssertNoErrors();
    }
}
