/*
 * Follows a character's stat sheet from its record to the components it drives: health,
 * resistances, movement, running, health refill and stamina. The sheet starts in one frame and
 * builds its attributes in the next, so the tests run two frames before they read an attribute.
 * After that, equip and unequip events ask for a new sum of record and gear, which is also done a
 * frame later. The sum replaces the attributes' bases but spares the current needs, which belong
 * to play and not to gear.
 */
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Characters;

/// <summary>
/// Test classes that share a collection do not run in parallel, which matters because the event
/// triggers used here are static and would reach sheets of another test.
/// </summary>
[Collection("Statics")]
public class CharacterStatsTests
{
    /// <summary>
    /// Sends the event as the inventory would. The event carries no stats: the sheet reads the gear
    /// from the equipment's Sum, so set that before the frame in which the re-sum runs.
    /// </summary>
    static void Equip(InventoryEventType type = InventoryEventType.ItemEquipped, string inventory = "ArmorInventory", string player = "Player1") =>
        InventoryEvent.Trigger(type, null, inventory, null, 1, 0, player);

    [Fact]
    public void The_attributes_appear_the_frame_after_start_and_push_the_record_into_the_framework()
    {
        using var tw = new TestWorld();
        var record = StatsScene.Record();
        record.HPMax = 50;
        record.PhysicsDefense = 2; record.PoisonDefense = 4;
        record.PhysicsResistance = 1.5f; // out of range: clamped to 1 at the build
        record.FireResistance = 0.25f;
        record.MoveSpeed = 7; record.RunSpeed = 12;
        record.RefillCooldownAfterHit = 5; record.RefillHealthPerSecond = 3;
        record.StaminaMax = 60; record.RunningStaminaConsumption = 8; record.DashingStaminaConsumption = 15;
        record.StaminaRecoveryDelay = 2; record.StaminaRecoveryRate = 9;
        var s = StatsScene.Build(record);
        // Repeats a label that the scene's health already has, to show below which of the two
        // entries the sheet writes to.
        var secondFire = new DamageResistanceEntry { Label = "FireResistance" };
        s.Health.DamageResistances!.Add(secondFire);

        // The first step only starts the sheet; the second one builds it. Code that runs in
        // between must expect null attributes.
        tw.Step();
        Assert.False(s.Stats.IsBuilt);
        Assert.Null(s.Stats.HealthPointMax);
        Assert.Equal(6f, s.Movement.WalkSpeed); // framework defaults until the build
        tw.Step();

        Assert.Equal(50f, s.Stats.HealthPointMax!.Value);
        // The scene's health starts at 10 and stays there, although the maximum becomes 50.
        Assert.Equal((50f, 10f), (s.Health.MaximumHealth, s.Health.CurrentHealth)); // a higher maximum heals nothing
        Assert.Equal(2f, s.Health.FindResistance("PhysicsDefense")!.FlatDamageReduction);
        Assert.Equal(4f, s.Health.FindResistance("PoisonDefense")!.FlatDamageReduction);
        // A resistance is pushed as one minus its value: 1.5 is clamped to 1 and gives a
        // multiplier of 0, so no damage is left, while 0.25 gives 0.75.
        Assert.Equal(0f, s.Health.FindResistance("PhysicsResistance")!.DamageMultiplier);
        Assert.Equal(0.75f, s.Health.FindResistance("FireResistance")!.DamageMultiplier);
        Assert.Equal(1f, secondFire.DamageMultiplier); // only the first entry of a label follows
        Assert.Equal(1f, s.Health.FindResistance("IceResistance")!.DamageMultiplier); // resistance 0
        Assert.Equal((7f, 7f, 12f), (s.Movement.WalkSpeed, s.Movement.MovementSpeed, s.Run.RunSpeed));
        Assert.Equal((5f, 3f), (s.Refill.CooldownAfterHit, s.Refill.HealthPerSecond));
        var st = s.Stamina;
        Assert.Equal((60f, 8f, 15f, 2f, 9f),
            (st.MaximumStamina, st.RunningStaminaConsumption, st.DashingStaminaConsumption, st.StaminaRecoveryDelay, st.StaminaRecoveryRate));
        // The pool holds 100 against a maximum of 60 here, so code that reads stamina after the
        // build may find more than the maximum.
        Assert.Equal(100f, st.CurrentStamina); // a new maximum neither clamps the pool nor raises an event

        // Attribute ids run without gaps from 1000, in the order of the names, so id and list
        // index convert by adding or subtracting 1000.
        for (int n = 0; n < StatsTypeNames.Count; n++)
        {
            var type = (StatsType)(1000 + n);
            var a = s.Stats.Get(type)!;
            Assert.Equal((type.ToString(), type, s.Object), (a.Name, a.AttributeType, a.Owner));
        }
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_resum_the_frame_after_an_equip_keeps_the_current_needs_within_their_new_ranges()
    {
        using var tw = new TestWorld();
        var record = StatsScene.Record();
        record.Thirst = 80;
        var s = StatsScene.Built(tw, record);
        s.Stats.Hunger!.MinusBase(60);   // eaten down to 40
        s.Stats.Thirst!.MinusBase(10);   // 70
        s.Stats.Infection!.AddBase(5);
        // Gives both maxima and current needs a bonus, so that the asserts can tell the part of
        // the sum that is applied from the part that is ignored.
        s.Equipment.Sum = new CharacterStatsData { HPMax = 20, Hunger = 30, ThirstMax = -50, Infection = -3, RunSpeed = 2 };

        Equip(player: "SomeoneElse", inventory: "AnyInventory"); // any inventory and player id re-sum
        // Still the old value: the event only schedules the re-sum for the next frame.
        Assert.Equal(100f, s.Stats.HealthPointMax!.Value);
        tw.Step();

        Assert.Equal(120f, s.Stats.HealthPointMax.Value);
        Assert.Equal(120f, s.Health.MaximumHealth);
        Assert.Equal(12f, s.Run.RunSpeed);
        Assert.Equal(40f, s.Stats.Hunger.Value);       // not refilled to 100 + 30
        // The record's 100 minus 50 from the gear; the 70 left of the thirst value no longer fits
        // and is cut to 50.
        Assert.Equal(50f, s.Stats.ThirstMax!.Value);
        Assert.Equal(50f, s.Stats.Thirst.Value);       // kept, clamped into [0, 50]
        Assert.Equal(5f, s.Stats.Infection.Value);     // not cured

        Equip(InventoryEventType.ItemUnEquipped);
        // Setting the sum after the event still works, because the gear is read when the re-sum
        // runs and not when it is requested.
        s.Equipment.Sum = default;
        tw.Step();
        Assert.Equal(100f, s.Stats.HealthPointMax.Value);
        // Thirst stays at 50 although its maximum is back at 100: what a clamp cut off does not
        // return with the range.
        Assert.Equal((40f, 50f, 100f), (s.Stats.Hunger.Value, s.Stats.Thirst.Value, s.Stats.ThirstMax.Value));
    }

    /// <summary>
    /// Counts how often the sheet asks for the equipped stats, which it does once per re-sum.
    /// </summary>
    sealed class CountingStats : CharacterStats
    {
        public int Resums;

        protected override CharacterStatsData GetEquippedStatsData()
        {
            Resums++;
            return base.GetEquippedStatsData();
        }
    }

    [Fact]
    public void A_swap_in_one_frame_resums_twice_next_frame_and_other_inventory_events_do_not()
    {
        using var tw = new TestWorld();
        var s = StatsScene.Build<CountingStats>(StatsScene.Record());
        // Runs past the build, so that the counts below come from the events alone.
        tw.RunFrames(2);
        var stats = (CountingStats)s.Stats;
        s.Equipment.Sum = new CharacterStatsData { MoveSpeed = 1 };

        Equip(InventoryEventType.ItemUnEquipped);
        Equip(InventoryEventType.ItemEquipped);
        Equip(InventoryEventType.ContentChanged);
        Equip(InventoryEventType.EquipRequest);
        // Nothing is summed inside the event itself, not even for the two kinds the sheet reacts
        // to.
        Assert.Equal(0, stats.Resums);
        tw.Step();
        // One re-sum for the unequip and one for the equip: requests are not merged. Both read the
        // same Sum, so the bonus of 1 counts once and the speed is 6 + 1 = 7.
        Assert.Equal(2, stats.Resums);
        Assert.Equal(7f, s.Movement.WalkSpeed);

        s.Stats.Enabled = false; // a disabled sheet does not listen
        Equip();
        tw.Step();
        Assert.Equal(2, stats.Resums);
    }

    [Fact]
    public void Lowering_the_health_maximum_lowers_the_current_health_and_raising_it_does_not()
    {
        using var tw = new TestWorld();
        var s = StatsScene.Built(tw, StatsScene.Record());
        s.Health.CurrentHealth = 80;
        // Kept in a variable because the same instance has to be handed back to remove the
        // modifier.
        var cut = new FloatModifier(-70);

        s.Stats.HealthPointMax!.AddModifier(ModifierType.Add, cut);
        // 100 - 70 = 30, and the current 80 is cut to fit. Removing the modifier restores the
        // maximum only.
        Assert.Equal((30f, 30f), (s.Health.MaximumHealth, s.Health.CurrentHealth));
        s.Stats.HealthPointMax.RemoveModifier(ModifierType.Add, cut);
        Assert.Equal((100f, 30f), (s.Health.MaximumHealth, s.Health.CurrentHealth));
    }

    [Fact]
    public void GetStats_reads_current_values_with_modifiers_and_never_the_knockback()
    {
        using var tw = new TestWorld();
        var record = StatsScene.Record();
        record.KnockbackForceMultiplier = 5;
        record.Load = 12;
        var s = StatsScene.Built(tw, record);

        // Each call raises the walk speed by 10, so three calls turn 6 into 36.
        for (int i = 0; i < 3; i++) s.Stats.TestWalkSpeed();
        var stats = s.Stats.GetStats();

        // The knockback reads 0 although the record says 5, because no attribute carries it;
        // whoever needs it must take it from elsewhere than GetStats.
        Assert.Equal((36f, 12f, 0f, 100f), (stats.MoveSpeed, stats.Load, stats.KnockbackForceMultiplier, stats.HPMax));
        Assert.Equal((36f, 36f), (s.Movement.WalkSpeed, s.Movement.MovementSpeed));
    }

    [Fact]
    public void A_second_attribute_of_one_id_is_refused_with_a_log_line()
    {
        using var tw = new TestWorld();
        var s = StatsScene.Built(tw, StatsScene.Record());

        // A refused add returns null and leaves the first attribute and its value of 6 in place,
        // so the result has to be checked before use.
        Assert.Null(s.Stats.AddNumeric(StatsType.MoveSpeed, 99));
        Assert.Equal(6f, s.Stats.MoveSpeed!.Value);
        Assert.True(tw.HasLine(LogLevel.Info, "MoveSpeed already exists"));
    }

    [Fact]
    public void A_timed_modifier_is_held_once_for_its_duration_and_touches_no_attribute()
    {
        using var tw = new TestWorld();
        var s = StatsScene.Built(tw, StatsScene.Record());
        var m = new FloatModifier(50);

        s.Stats.AddModifier(StatsType.MoveSpeed, ModifierType.Add, m, 1f);
        // The same instance again and then a null: neither adds an entry, so the list still holds
        // one modifier.
        s.Stats.AddModifier(StatsType.MoveSpeed, ModifierType.Add, m, 1f);
        s.Stats.AddModifier(StatsType.MoveSpeed, ModifierType.Add, null, 1f);
        Assert.Same(m, Assert.Single(s.Stats.TimedModifiers));
        Assert.Equal(6f, s.Stats.MoveSpeed!.Value);

        // 0.9 seconds is short of the duration and 0.9 + 0.2 = 1.1 is past it, so the check does
        // not hang on the exact frame of the end.
        tw.RunSeconds(0.9f);
        Assert.Single(s.Stats.TimedModifiers);
        tw.RunSeconds(0.2f);
        Assert.Empty(s.Stats.TimedModifiers);
    }

    [Fact]
    public void Missing_parts_leave_the_sheet_quiet_or_unbuilt()
    {
        using var tw = new TestWorld();
        tw.AllowError("has no Health component");

        // Without a character there is no record: nothing is built.
        var loner = new SceneObject("Loner").AddComponent<CharacterStats>();
        // Without a health only the health maximum complains; the rest is pushed as usual.
        var record = StatsScene.Record();
        record.RunSpeed = 11;
        var noHealth = StatsScene.Build(record, withHealth: false);
        // A sheet gone before its build: the deferred build does nothing.
        var gone = StatsScene.Build(StatsScene.Record());
        tw.Step();
        // Destroyed between start and build, while the build is already scheduled.
        gone.Object.Destroy();
        tw.RunFrames(2);

        Assert.False(loner.IsBuilt);
        // Without attributes GetStats answers with zeros and does not throw.
        Assert.Equal(0f, loner.GetStats().HPMax);
        Assert.True(noHealth.Stats.IsBuilt);
        Assert.Equal(11f, noHealth.Run.RunSpeed);
        // One complaint only, from the sheet without health; the loner and the destroyed sheet log
        // no error.
        Assert.Single(tw.Lines(LogLevel.Error), l => l.Message.Contains("has no Health component"));
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_resum_before_the_build_changes_nothing_and_the_build_still_follows()
    {
        using var tw = new TestWorld();
        var s = StatsScene.Build(StatsScene.Record());
        Equip();
        tw.Step(); // start; the early re-sum has nothing to set yet
        Assert.False(s.Stats.IsBuilt);
        tw.Step();
        Assert.Equal(100f, s.Stats.Hunger!.Value);
    }

    /// <summary>Equips in its start hook, as a start kit does while the scene's components start.</summary>
    sealed class EquipsOnStart : Component
    {
        /// <summary>
        /// Runs during the start pass of the first frame, when the sheet has no attributes yet.
        /// </summary>
        protected override void OnStarted() => Equip();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Gear_equipped_before_the_build_counts_from_the_build_on(bool equippedInTheStartPass)
    {
        using var tw = new TestWorld();
        if (equippedInTheStartPass) new SceneObject("Start kit").AddComponent<EquipsOnStart>(); // starts before the sheet
        var s = StatsScene.Build(StatsScene.Record());
        s.Equipment.Sum = new CharacterStatsData { HPMax = 20, RunSpeed = 2 };
        // Here the event comes before any component has started, in the other case during the
        // start pass. Both must end in the same totals, 100 + 20 and 10 + 2.
        if (!equippedInTheStartPass) Equip();

        tw.RunFrames(2); // the start, then the build

        Assert.Equal(120f, s.Stats.HealthPointMax!.Value);
        Assert.Equal(120f, s.Health.MaximumHealth);
        Assert.Equal(12f, s.Run.RunSpeed);
    }
}
