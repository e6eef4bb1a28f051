/*
 * Checks how EventBus orders deliveries, copes with listener changes, nested raises and exceptions
 * in mid-raise, and resets between worlds. The bus is static, so each test opens a TestWorld
 * before touching it. Named listeners write name:value into one shared journal, so a single list
 * comparison shows both who was called and in what order. Their Then hook lets a test act from
 * inside a delivery.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Tools;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Tools;

public class EventBusTests
{
    struct Ping
    {
        public int Value;
    }

    sealed class Listener(string name, List<string> journal) : EventListener<Ping>
    {
        /// <summary>
        /// Runs after the journal entry is written, so a listener that throws or raises again has
        /// already recorded its own call.
        /// </summary>
        public System.Action<Ping>? Then;

        public void OnEvent(Ping e)
        {
            journal.Add($"{name}:{e.Value}");
            Then?.Invoke(e);
        }
    }

    [Fact]
    public void The_last_registered_listener_hears_first_and_each_gets_its_own_copy()
    {
        using var tw = new TestWorld();
        var journal = new List<string>();
        var a = new Listener("a", journal);
        var b = new Listener("b", journal);
        EventBus.AddListener<Ping>(a);
        EventBus.AddListener<Ping>(b);
        EventBus.TriggerEvent(new Ping { Value = 1 });
        Assert.Equal(["b:1", "a:1"], journal);
    }

    [Fact]
    public void Listeners_removed_or_added_during_a_raise_are_skipped_until_the_next_one()
    {
        using var tw = new TestWorld();
        var journal = new List<string>();
        var a = new Listener("a", journal);
        var b = new Listener("b", journal);
        var c = new Listener("c", journal);
        var late = new Listener("late", journal);
        EventBus.AddListener<Ping>(a);
        EventBus.AddListener<Ping>(b);
        EventBus.AddListener<Ping>(c);
        // c was registered last and so is called first, which makes these changes while b and a
        // are still waiting for the same event.
        c.Then = _ =>
        {
            EventBus.RemoveListener<Ping>(c); // itself
            EventBus.RemoveListener<Ping>(b); // one not yet called
            EventBus.AddListener<Ping>(late);
        };
        EventBus.TriggerEvent(new Ping { Value = 1 });
        Assert.Equal(["c:1", "a:1"], journal);

        journal.Clear();
        // late is now the newest listener and so comes first; b and c stay silent because their
        // removal holds.
        EventBus.TriggerEvent(new Ping { Value = 2 });
        Assert.Equal(["late:2", "a:2"], journal);
        EventBus.RemoveListener<Ping>(new Listener("stranger", journal)); // harmless
        Assert.Equal(2, EventBus.ListenerCount<Ping>());
    }

    [Fact]
    public void A_listener_may_raise_events_and_a_throwing_one_does_not_stop_the_rest()
    {
        using var tw = new TestWorld();
        tw.AllowError("listener failed");
        var journal = new List<string>();
        var outer = new Listener("outer", journal);
        var inner = new Listener("inner", journal);
        var thrower = new Listener("thrower", journal) { Then = _ => throw new InvalidOperationException("listener failed") };
        EventBus.AddListener<Ping>(inner);
        EventBus.AddListener<Ping>(thrower);
        EventBus.AddListener<Ping>(outer);
        // The test on Value ends the recursion: the nested event carries 2 and reaches outer
        // again, which then raises nothing. That nested raise runs to its end before thrower hears
        // 1.
        outer.Then = e => { if (e.Value == 1) EventBus.TriggerEvent(new Ping { Value = 2 }); };
        EventBus.TriggerEvent(new Ping { Value = 1 });
        Assert.Equal(["outer:1", "outer:2", "thrower:2", "inner:2", "thrower:1", "inner:1"], journal);
        // thrower is called once for 2 and once for 1, and each exception is logged separately.
        Assert.Equal(2, tw.Lines(LogLevel.Error).Count(l => l.Message.Contains("listener failed")));
    }

    [Fact]
    public void Raising_allocates_nothing_and_a_new_world_starts_with_no_listeners()
    {
        using (var tw = new TestWorld())
        {
            EventBus.AddListener<GameEvent>(new CountingListener());
            // A first raise outside the measured span absorbs whatever is allocated only on first
            // use.
            EventBus.TriggerEvent(new GameEvent("Save"));
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 1000; i++) EventBus.TriggerEvent(new GameEvent("Save"));
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        using var fresh = new TestWorld();
        // The counting listener was not removed by hand, so zero here comes from the change of
        // world.
        Assert.Equal(0, EventBus.ListenerCount<GameEvent>());
    }

    sealed class CountingListener : EventListener<GameEvent>
    {
        public int Count;
        public void OnEvent(GameEvent e) => Count++;
    }
}
