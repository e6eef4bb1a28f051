/*
 * Checks how Health turns a hit into lost health, callbacks, death, revival and refill. Plain
 * targets with 100 health serve the arithmetic tests, while characters from ActionScene serve the
 * tests where the kind of character decides what death does. Damage is called directly with no
 * source object, and its effects are read straight after the call; the world is run only where
 * time matters, as for invulnerability and refill. Recorders and callbacks are attached after
 * setup, so they hold only what the tested hits cause.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Action;

[Collection("Statics")]
public class HealthTests
{
    /// <summary>
    /// Makes a bare object with Health and no character. Maximum, initial and current health all
    /// get the same value before the step, so the component starts its first frame at full health.
    /// </summary>
    static Health Target(TestWorld tw, float health = 100f)
    {
        var obj = new SceneObject("Target");
        var h = obj.AddComponent<Health>();
        h.InitialHealth = h.MaximumHealth = health;
        h.CurrentHealth = health;
        tw.Step();
        return h;
    }

    /// <summary>
    /// Leaving the type null makes an entry that applies to damage of every type; a given type
    /// limits it to that one.
    /// </summary>
    static DamageResistanceEntry Flat(float reduction, string? type = null) =>
        new() { DamageCalculationMode = DamageResistanceModes.Flat, FlatDamageReduction = reduction, DamageType = type };

    static DamageResistanceEntry Multiplier(float multiplier, string? type = null) =>
        new() { DamageCalculationMode = DamageResistanceModes.Multiplier, DamageMultiplier = multiplier, DamageType = type };

    /// <summary>
    /// The last column is the health lost from a hit of 10. Entries work on the result of the one
    /// before, so order counts: Flat(2) then Multiplier(0.5) gives (10 - 2) * 0.5 = 4, while the
    /// reverse gives 10 * 0.5 - 2 = 3.
    /// </summary>
    public static TheoryData<string, DamageResistanceEntry?[], float> PhysicalCases => new()
    {
        { "no entries", Array.Empty<DamageResistanceEntry?>(), 10f },
        { "flat", new DamageResistanceEntry?[] { Flat(3f) }, 7f },
        { "multiplier", new DamageResistanceEntry?[] { Multiplier(0.5f) }, 5f },
        { "in list order", new DamageResistanceEntry?[] { Flat(2f), Multiplier(0.5f) }, 4f },
        { "other order", new DamageResistanceEntry?[] { Multiplier(0.5f), Flat(2f) }, 3f },
        { "empty places skipped", new DamageResistanceEntry?[] { null, Flat(1f), null }, 9f },
        { "never below zero", new DamageResistanceEntry?[] { Flat(50f) }, 0f },
        { "physical filter applies", new DamageResistanceEntry?[] { Multiplier(0.2f, DamageTypes.Physical) }, 2f },
        { "fire filter ignored", new DamageResistanceEntry?[] { Multiplier(0.2f, DamageTypes.Fire) }, 10f },
        { "inactive skipped", new DamageResistanceEntry?[] { new() { DamageCalculationMode = DamageResistanceModes.Flat, FlatDamageReduction = 4f, Active = false } }, 10f },
    };

    [Theory]
    [MemberData(nameof(PhysicalCases))]
    public void Plain_damage_is_physical_and_goes_through_the_entries_that_apply(string _, DamageResistanceEntry?[] entries, float expectedLoss)
    {
        using var tw = new TestWorld();
        var health = Target(tw);
        health.DamageResistances = entries.ToList();

        health.Damage(10f, null, 0f, 0f, Vector3.Zero);

        // Compared to four decimals, because multipliers such as 0.2 are not exact in floating
        // point.
        Assert.Equal(100f - expectedLoss, health.CurrentHealth, 4);
    }

    [Fact]
    public void Typed_damage_meets_only_the_entries_of_its_type_and_the_unfiltered_ones()
    {
        using var tw = new TestWorld();
        var health = Target(tw);
        // The fire entry must leave the physical part alone, while the unfiltered flat entry is
        // taken off each part separately. Both parts then add up to a loss of 7.
        health.DamageResistances = new() { Multiplier(0.5f, DamageTypes.Fire), Flat(1f) };

        health.Damage(4f, null, 0f, 0f, Vector3.Zero, new[] { new TypedDamage(DamageTypes.Fire, 10f, 10f) });

        // physical 4 - 1 = 3; fire 10 * 0.5 - 1 = 4
        Assert.Equal(93f, health.CurrentHealth, 4);
    }

    [Fact]
    public void A_killing_hit_calls_the_hit_callbacks_then_the_death_ones_and_deactivates_an_AI()
    {
        using var tw = new TestWorld();
        var zombie = ActionScene.AddCharacter("Zombie", CharacterTypes.AI);
        var collider = zombie.SceneObject.AddComponent<CircleCollider>();
        tw.Step();
        var health = zombie.CharacterHealth!;
        var order = new List<string>();
        // Both callbacks write to one list, so their relative order can be checked as well as
        // their number.
        health.OnHit += () => order.Add("hit");
        health.OnDeath += () => order.Add("death");
        var flow = new ActionScene.Recorder<GameFlowEvent>();

        // The zombie has 10 health, so 4 leaves 6 and the next hit of 6 lands exactly on zero,
        // which already counts as death.
        health.Damage(4f, null, 0f, 0f, Vector3.Zero);
        Assert.Equal(new[] { "hit" }, order);
        health.Damage(6f, null, 0f, 0f, Vector3.Zero);

        Assert.Equal(new[] { "hit", "hit", "death" }, order);
        Assert.True(health.IsDead);
        Assert.Equal(0f, health.CurrentHealth);
        Assert.False(zombie.SceneObject.IsSelfActive);
        Assert.False(collider.Enabled);
        // An AI's death raises no game flow event, unlike the player's.
        Assert.Empty(flow.Events);

        // A hit on a dead character must run neither callback again; the list stays at its three
        // entries.
        health.Damage(6f, null, 0f, 0f, Vector3.Zero);
        Assert.Equal(3, order.Count);
    }

    [Fact]
    public void Revive_makes_a_dead_pooled_enemy_usable_again()
    {
        using var tw = new TestWorld();
        var zombie = ActionScene.AddCharacter("Zombie", CharacterTypes.AI);
        var collider = zombie.SceneObject.AddComponent<CircleCollider>();
        var movement = zombie.SceneObject.AddComponent<CharacterMovement>();
        tw.Step();
        var health = zombie.CharacterHealth!;
        int revived = 0;
        health.OnRevive += () => revived++;
        health.Kill();

        // Death switched the object off, so it is made active again before Revive, the order in
        // which a pooled enemy is brought back.
        zombie.SceneObject.SetActive(true);
        health.Revive();

        Assert.False(health.IsDead);
        Assert.Equal(10f, health.CurrentHealth);
        Assert.True(collider.Enabled);
        // Revive has to undo each effect of death: the collider, the condition and the right to
        // move are checked one by one.
        Assert.Equal(CharacterConditions.Normal, zombie.ConditionState.CurrentState);
        Assert.True(movement.IsAuthorized);
        Assert.Equal(1, revived);
        health.Damage(3f, null, 0f, 0f, Vector3.Zero);
        // The loss of 3 from the restored 10 shows that the revived character takes damage again.
        Assert.Equal(7f, health.CurrentHealth);
    }

    [Fact]
    public void The_players_death_raises_PlayerDeath_shows_the_death_screen_and_keeps_the_object()
    {
        using var tw = new TestWorld();
        var gui = new SceneObject("GUI").AddComponent<GUIManager>();
        gui.DeathScreen = new SceneObject("Death");
        // The screen is hidden first, so seeing it active later proves that the death showed it.
        gui.DeathScreen.SetActive(false);
        var player = ActionScene.AddPlayer();
        tw.Step();
        var flow = new ActionScene.Recorder<GameFlowEvent>();

        player.CharacterHealth!.Damage(100f, null, 0f, 0f, Vector3.Zero);

        var death = Assert.Single(flow.Events);
        Assert.Equal(GameFlowEventType.PlayerDeath, death.EventType);
        Assert.Same(player, death.OriginCharacter);
        Assert.True(gui.DeathScreen.IsSelfActive);
        // The player's object stays active after death, where the AI's is switched off.
        Assert.True(player.SceneObject.IsSelfActive);
    }

    [Fact]
    public void Invulnerability_after_a_hit_lasts_its_duration()
    {
        using var tw = new TestWorld();
        var health = Target(tw);

        // The fourth argument is the invulnerability time in seconds that this hit grants. The
        // second hit comes at once and is lost, so only 10 of the 20 go through.
        health.Damage(10f, null, 0f, 0.5f, Vector3.Zero);
        health.Damage(10f, null, 0f, 0f, Vector3.Zero);
        Assert.Equal(90f, health.CurrentHealth);

        // 0.6 seconds is just past the 0.5 granted, so the next hit counts and brings 90 down to
        // 80.
        tw.RunSeconds(0.6f);
        health.Damage(10f, null, 0f, 0f, Vector3.Zero);
        Assert.Equal(80f, health.CurrentHealth);

        // This flag blocks damage without any time limit, apart from the timed protection above.
        health.Invulnerable = true;
        health.Damage(10f, null, 0f, 0f, Vector3.Zero);
        Assert.Equal(80f, health.CurrentHealth);
    }

    [Fact]
    public void Setting_the_maximum_leaves_the_current_health_and_refill_waits_for_its_cooldown()
    {
        using var tw = new TestWorld();
        var health = Target(tw);
        health.MaximumHealth = 50f;
        // Lowering the maximum does not clamp: current health may stand above it, here 100 over
        // 50.
        Assert.Equal(100f, health.CurrentHealth);

        health.MaximumHealth = 100f;
        var refill = health.SceneObject.AddComponent<HealthAutoRefill>();
        refill.CooldownAfterHit = 1f;
        refill.HealthPerSecond = 10f;
        // The hit brings health to 70 and starts the one-second cooldown, during which nothing is
        // refilled.
        health.Damage(30f, null, 0f, 0f, Vector3.Zero);

        tw.RunSeconds(0.9f);
        Assert.Equal(70f, health.CurrentHealth);
        // Two seconds have now passed since the hit, one of them after the cooldown, so about 10
        // points are back. The range leaves room for frame rounding.
        tw.RunSeconds(1.1f);
        Assert.InRange(health.CurrentHealth, 79f, 82f);
        // Five more seconds would add 50 points, but the refill stops at the maximum of 100.
        tw.RunSeconds(5f);
        Assert.Equal(100f, health.CurrentHealth);
    }
}
