/*
 * Checks damage dealt by contact, from the DamageOnTouch component alone up to a MeleeWeapon that
 * switches a damage area on and off. Scripted random sources replace the world's own where damage
 * has a range, so the remaining health can be compared exactly. The melee test uses equal minimum
 * and maximum damage instead, and follows a strike along its timeline.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Tests.Support;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action.Combat;

[Collection("Statics")]
public class ContactDamageTests
{
    static Health AddBody(string name, int layer, Vector3 position)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        obj.AddComponent<CircleCollider>().Radius = 0.4f;
        var health = obj.AddComponent<Health>();
        health.InitialHealth = health.MaximumHealth = 100f;
        // Filled by hand because one test hits the body before any frame has run.
        health.CurrentHealth = 100f;
        return health;
    }

    [Fact]
    public void A_touch_hurts_targets_on_its_layers_once_per_activation_and_never_its_owner()
    {
        using var tw = new TestWorld();
        // Holds one draw for each of the two bodies that should be hurt. An exhausted source
        // throws, so an extra hit would not go unnoticed.
        tw.World.Random = new ScriptedRandomSource().QueueFloats(6.5f, 8f);
        var owner = AddBody("Zombie", Layers.Enemies, Vector3.Zero);
        var player = AddBody("Player", Layers.Player, new Vector3(1f, 0, 0));
        var bystander = AddBody("Crate", Layers.Default, new Vector3(0, 0, 1f));
        var otherZombie = AddBody("OtherZombie", Layers.Enemies, new Vector3(-1f, 0, 0));

        var area = new SceneObject("Claws", owner.Transform);
        // The area must not touch anything before its layers, damage and owner are set.
        area.SetActive(false);
        var trigger = area.AddComponent<CircleCollider>();
        trigger.IsTrigger = true;
        // The other bodies are 1 unit away, so all four lie in reach; only the layer mask and the
        // owner rule can spare one.
        trigger.Radius = 1.5f;
        var touch = area.AddComponent<DamageOnTouch>();
        touch.TargetLayerMask = LayerMask.Of(Layers.Player, Layers.Enemies);
        touch.SetDamage(5f, 9f);
        touch.Owner = owner.SceneObject;
        area.SetActive(true);

        tw.RunFrames(3);
        Assert.Equal(100f, owner.CurrentHealth);        // its owner
        Assert.Equal(100f, bystander.CurrentHealth);    // not on a target layer
        // Which body is touched first is left open, so the values are sorted: 100 - 8 = 92 and 100
        // - 6.5 = 93.5.
        var hurt = new[] { player.CurrentHealth, otherZombie.CurrentHealth };
        Array.Sort(hurt);
        Assert.Equal(new[] { 92f, 93.5f }, hurt);       // each drawn at contact, once while inside
        Assert.Same(owner.SceneObject, player.LastInstigator);

        tw.World.Random = new ScriptedRandomSource().QueueFloats(5f, 5f);
        area.SetActive(false);
        area.SetActive(true);
        tw.Step();
        // Two hits from each activation: the count carries on when the area is switched off.
        Assert.Equal(4, touch.HitCount); // a new activation hurts again
        // Each body loses 5 more. Comparing the sum, 175.5, again avoids depending on the order of
        // contact.
        Assert.Equal(92f + 93.5f - 10f, player.CurrentHealth + otherZombie.CurrentHealth);
        Assert.Equal(100f, owner.CurrentHealth);
    }

    [Fact]
    public void A_hit_draws_its_damage_and_its_typed_damage_from_its_own_world_while_another_is_current()
    {
        using var tw = new TestWorld();
        // One draw for the hit, within 5 to 9, and one for the fire damage, within 1 to 4.
        tw.World.Random = new ScriptedRandomSource().QueueFloats(6f, 3f);
        var player = AddBody("Player", Layers.Player, Vector3.Zero);
        var touch = new SceneObject("Claws").AddComponent<DamageOnTouch>();
        touch.SetDamage(5f, 9f);
        touch.TypedDamages = [new TypedDamage(DamageTypes.Fire, 1f, 4f)];

        using var other = new TestWorld(seed: 7); // now the thread's current world
        other.World.Random = new ScriptedRandomSource(); // empty: any draw from it throws

        // Called directly, without a collider or a step, while the other world is current. Only
        // draws from the first world leave 100 - 6 - 3 = 91.
        Assert.True(touch.TryDamage(player.SceneObject));
        Assert.Equal(100f - 6f - 3f, player.CurrentHealth);
    }

    [Fact]
    public void A_melee_strike_switches_its_area_on_after_the_delay_and_force_stop_switches_it_off_at_once()
    {
        using var tw = new TestWorld();
        var player = CombatScene.AddPlayer(new Vector3(0, 0, 1f));
        var zombie = CombatScene.AddCharacter("Zombie", CharacterTypes.AI, Vector3.Zero, Layers.Enemies);
        var claws = CombatScene.WeaponTemplate<MeleeWeapon>(w =>
        {
            w.InitialDelay = 0.2f;
            w.ActiveDuration = 0.3f;
            w.TimeBetweenUses = 1f;
            w.MinDamageCaused = w.MaxDamageCaused = 10f;
            // With no invincibility on the target, the single hit per strike has to come from the
            // weapon itself.
            w.InvincibilityDuration = 0f;
            w.AreaOffset = new Vector3(0, 0, 1f);
        });
        var handler = CombatScene.Arm(zombie, claws);
        var melee = (MeleeWeapon)handler.CurrentWeapon!;
        tw.Step();

        handler.ShootStart();
        // At 0.15 s the 0.2 s delay still runs; at 0.25 s the area is on; at 0.75 s its 0.3 s have
        // passed.
        tw.RunSeconds(0.15f);
        Assert.False(melee.DamageAreaActive);
        Assert.Equal(100f, player.CharacterHealth!.CurrentHealth);

        tw.RunSeconds(0.1f);
        Assert.True(melee.DamageAreaActive);
        Assert.Equal(90f, player.CharacterHealth.CurrentHealth);
        tw.RunSeconds(0.5f);
        Assert.False(melee.DamageAreaActive);
        Assert.Equal(90f, player.CharacterHealth.CurrentHealth); // one hit per strike

        // 1.25 s after the first ShootStart, past the 1 s between uses, so the weapon accepts a
        // new strike.
        tw.RunSeconds(0.5f);
        handler.ShootStart();
        tw.RunSeconds(0.25f);
        Assert.True(melee.DamageAreaActive);
        // Stops the strike while its area is on. Flag, object and weapon state are checked without
        // a step, so all three must change within the call.
        handler.ForceStop();
        Assert.False(melee.DamageAreaActive);
        Assert.False(melee.DamageArea!.IsSelfActive);
        Assert.Equal(WeaponStates.WeaponIdle, melee.WeaponState.CurrentState);
        // One hit from each of the two strikes: 100 - 10 - 10.
        Assert.Equal(80f, player.CharacterHealth.CurrentHealth);
    }
}
