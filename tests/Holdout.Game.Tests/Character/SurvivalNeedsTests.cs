/*
 * Runs hunger, thirst and infection against the stat sheet and health of a StatsScene character.
 * Needy builds the character from a record and runs the first two frames; the tests then advance
 * simulated time and compare the need's value with the health lost. A need changes once a second,
 * and at its limit it takes one health point at once and another every two seconds. Expected
 * values therefore depend on the frame length and on how many frames have run.
 */
using Holdout.Game.Characters;
using Holdout.Game.Framework.Action;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Characters;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because they pause
/// GameManager.Instance and raise static inventory events.
/// </summary>
[Collection("Statics")]
public class SurvivalNeedsTests
{
    /// <summary>
    /// Ten frames make one second, so the time spans below end slightly past or short of a tick to
    /// stay clear of float rounding in the timers.
    /// </summary>
    const float Dt = 0.1f;

    /// <summary>The character with all three needs switched on from its first frame, before the sheet is built.</summary>
    static (StatsScene, Hunger, Thirst, Infection) Needy(TestWorld tw, CharacterStatsData record, bool enabled = true)
    {
        var s = StatsScene.Build(record);
        var hunger = s.Object.AddComponent<Hunger>();
        var thirst = s.Object.AddComponent<Thirst>();
        var infection = s.Object.AddComponent<Infection>();
        hunger.IsEnable = thirst.IsEnable = infection.IsEnable = enabled;
        tw.RunFrames(2, Dt);
        return (s, hunger, thirst, infection);
    }

    [Theory]
    [InlineData(StatsType.Hunger)]
    [InlineData(StatsType.Thirst)]
    public void A_need_falls_each_second_to_exactly_zero_then_hurts_one_point_every_two_seconds(StatsType need)
    {
        using var tw = new TestWorld();
        var record = StatsScene.Record();
        record.Hunger = record.Thirst = 100; // the other need stays far from its limit
        // The record's index is the StatsType value minus 1000, and the need's consumption rate
        // sits two places after the need itself.
        record[(int)need - 1000] = 1.5f;
        record[(int)need - 1000 + 2] = 1f;   // its consumption rate
        var (s, _, _, _) = Needy(tw, record);
        var value = s.Stats.Get(need)!;

        // With a rate of 1 the value goes 1.5, 0.5, then 0.5 - 1 held at 0, so the last step tests
        // the floor.
        tw.RunUntil(() => value.Value < 1.5f, 20, Dt);
        Assert.Equal(0.5f, value.Value);
        int frames = tw.RunUntil(() => value.Value <= 0f, 20, Dt);
        Assert.InRange(frames, 9, 11);          // one consumption tick per second
        Assert.Equal(0f, value.BaseValue);       // not below zero
        Assert.Equal(10f, s.Health.CurrentHealth); // a frame does one tick, never both

        // The first point is lost on the very next frame; only the later ones wait two seconds.
        tw.Step(Dt);
        Assert.Equal(9f, s.Health.CurrentHealth);
        Assert.Same(s.Object, s.Health.LastInstigator);
        // 1.8 s after the first loss is still too early for the second; 0.3 s more passes the
        // two-second mark.
        tw.RunSeconds(1.8f, Dt);
        Assert.Equal(9f, s.Health.CurrentHealth);
        tw.RunSeconds(0.3f, Dt);
        Assert.Equal(8f, s.Health.CurrentHealth);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Infection_can_overshoot_its_maximum_by_one_step_and_hurts_from_the_next_frame()
    {
        using var tw = new TestWorld();
        var record = StatsScene.Record();
        record.InfectionMax = 3;
        record.InfectionIncreaseRate = 2;
        var (s, _, _, _) = Needy(tw, record);
        var infection = s.Stats.Infection!;

        // Steps of 2 go 0, 2, 4: at 2 the maximum of 3 is not reached, so a full step is still
        // added.
        tw.RunUntil(() => infection.Value >= 3f, 30, Dt);
        Assert.Equal(4f, infection.Value);
        Assert.Equal(10f, s.Health.CurrentHealth);
        tw.Step(Dt);
        Assert.Equal(9f, s.Health.CurrentHealth);
        // Another point is lost after two seconds, while the value stays at 4 because the increase
        // stops at the limit.
        tw.RunSeconds(2.1f, Dt);
        Assert.Equal((4f, 8f), (infection.Value, s.Health.CurrentHealth));
    }

    [Fact]
    public void Needs_stand_still_while_paused_or_switched_off()
    {
        using var tw = new TestWorld();
        var record = StatsScene.Record();
        record.Hunger = 0;        // at its limit: would hurt
        record.ThirstConsumptionRate = 5;
        record.InfectionIncreaseRate = 5;
        var (s, hunger, thirst, infection) = Needy(tw, record);
        tw.RunSeconds(1.1f, Dt);
        // A snapshot is used instead of fixed numbers, so the test does not depend on how many
        // ticks have already passed.
        var before = (s.Health.CurrentHealth, s.Stats.Thirst!.Value, s.Stats.Infection!.Value);

        GameManager.Instance.Pause();
        // Five seconds exceed both the one-second and the two-second interval, so a need that kept
        // running would show.
        tw.RunSeconds(5f, Dt);
        Assert.Equal(before, (s.Health.CurrentHealth, s.Stats.Thirst.Value, s.Stats.Infection.Value));
        // Time has to run again before the needs are switched off, or the next check would pass
        // because of the pause alone.
        GameManager.Instance.UnPause();

        hunger.IsEnable = thirst.IsEnable = infection.IsEnable = false;
        tw.RunSeconds(5f, Dt);
        Assert.Equal(before, (s.Health.CurrentHealth, s.Stats.Thirst.Value, s.Stats.Infection.Value));

        hunger.IsEnable = thirst.IsEnable = infection.IsEnable = true;
        tw.RunSeconds(2.1f, Dt);
        Assert.True(s.Health.CurrentHealth < before.CurrentHealth);
        Assert.True(s.Stats.Thirst.Value < before.Item2 && s.Stats.Infection.Value > before.Item3);
    }

    [Fact]
    public void An_equip_during_starvation_does_not_feed_the_character()
    {
        using var tw = new TestWorld();
        var record = StatsScene.Record();
        record.Hunger = 0;
        var (s, _, _, _) = Needy(tw, record);
        s.Equipment.Sum = new CharacterStatsData { Hunger = 50 };

        // The player ID matches the one StatsScene gives the character, so the event is addressed
        // to this sheet while its equipment sum offers 50 hunger.
        Holdout.Game.Framework.Inventories.InventoryEvent.Trigger(
            Holdout.Game.Framework.Inventories.InventoryEventType.ItemEquipped, null, "RingInventory", null, 1, 0, "Player1");
        // 4.2 s spans two hurt intervals, enough to lose at least two of the ten points if
        // starvation went on.
        tw.RunSeconds(4.2f, Dt);
        Assert.Equal(0f, s.Stats.Hunger!.Value);
        Assert.True(s.Health.CurrentHealth <= 8f);
    }
}
