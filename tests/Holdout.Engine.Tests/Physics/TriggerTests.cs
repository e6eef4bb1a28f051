/*
 * Checks how the physics world reports trigger overlaps, from plain enters and exits to handlers
 * that change the scene in the middle of an event. Each test opens a TestWorld first, builds
 * colliders with the PhysicsScene helpers, hangs probes on them, moves or removes something, and
 * compares what the probes heard. A journal entry such as "zone+walker" is the zone hearing the
 * walker enter, and "-" marks an exit. A move is reported only once a frame has run, while
 * switching a collider off is reported at once.
 */
using System.Numerics;
using Holdout.TestKit;
using static Holdout.Engine.Tests.Physics.PhysicsScene;

namespace Holdout.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>A trigger zone at the origin and a solid walker far to the side, both with probes.</summary>
    sealed class ZoneScene
    {
        /// <summary>
        /// The size is the full width, so the zone reaches 2 units from the origin along each axis.
        /// The walker at x = 10 with radius 0.5 is far outside it, and at x = 1 it is well inside.
        /// </summary>
        public readonly BoxCollider Zone = Box("zone", At(0, 0), new Vector2(4, 4), trigger: true, layer: Layers.Zones);
        public readonly CircleCollider Walker = Circle("walker", At(10, 0), 0.5f, layer: Layers.Player);
        public readonly TriggerProbe ZoneProbe;
        public readonly TriggerProbe WalkerProbe;

        public ZoneScene()
        {
            ZoneProbe = Zone.Probe();
            WalkerProbe = Walker.Probe();
        }

        public void WalkIn() => Walker.Transform.Position = At(1, 0);
        public void WalkOut() => Walker.Transform.Position = At(10, 0);
    }

    [Fact]
    public void Enter_and_exit_come_once_per_pair_however_long_it_overlaps()
    {
        using var tw = new TestWorld();
        var s = new ZoneScene();
        tw.RunFrames(2);
        Assert.Empty(s.ZoneProbe.Journal);

        s.WalkIn();
        // Five frames of unbroken overlap must add a single entry, so the pair has to be
        // remembered from one frame to the next.
        tw.RunFrames(5);
        Assert.Equal(["zone+walker"], s.ZoneProbe.Journal);
        Assert.Equal(["walker+zone"], s.WalkerProbe.Journal);

        s.Walker.Transform.Position = At(1.5f, 0.5f); // still inside
        tw.RunFrames(3);
        s.WalkOut();
        tw.RunFrames(3);
        // Coming back after a finished exit counts as a new overlap, so a second enter is due, and
        // one step must be enough to bring it.
        s.WalkIn();
        tw.Step();
        Assert.Equal(["zone+walker", "zone-walker", "zone+walker"], s.ZoneProbe.Journal);
        Assert.Equal(["walker+zone", "walker-zone", "walker+zone"], s.WalkerProbe.Journal);
        tw.AssertNoErrors();
    }

    public enum Leave { DisableCollider, DestroyColliderComponent, DeactivateObject, DeactivateParent, DestroyObjectNow, DestroyObjectAtEndOfFrame }

    [Theory]
    [InlineData(Leave.DisableCollider)]
    [InlineData(Leave.DestroyColliderComponent)]
    [InlineData(Leave.DeactivateObject)]
    [InlineData(Leave.DeactivateParent)]
    [InlineData(Leave.DestroyObjectNow)]
    [InlineData(Leave.DestroyObjectAtEndOfFrame)]
    public void A_collider_leaving_physics_ends_its_pair_once_on_both_sides(Leave how)
    {
        using var tw = new TestWorld();
        var s = new ZoneScene();
        // Needed for DeactivateParent, where the walker's own switches stay on and only its
        // ancestor is turned off.
        var parent = Object("parent", Vector3.Zero);
        s.Walker.Transform.SetParent(parent.Transform);
        s.WalkIn();
        tw.Step();
        Assert.Equal(["zone+walker"], s.ZoneProbe.Journal);

        switch (how)
        {
            case Leave.DisableCollider: s.Walker.Enabled = false; break;
            case Leave.DestroyColliderComponent: World.DestroyNow(s.Walker); break;
            case Leave.DeactivateObject: s.Walker.SceneObject.SetActive(false); break;
            case Leave.DeactivateParent: parent.SetActive(false); break;
            case Leave.DestroyObjectNow: s.Walker.SceneObject.DestroyNow(); break;
            // Destroy waits for the end of the frame, so the journal still holds just the enter
            // here and the step brings the exit. The other cases reach the shared assertions
            // without a step.
            case Leave.DestroyObjectAtEndOfFrame:
                s.Walker.SceneObject.Destroy();
                Assert.Single(s.ZoneProbe.Journal);
                tw.Step();
                break;
        }
        // Delivered as the collider leaves, not a frame later.
        Assert.Equal(["zone+walker", "zone-walker"], s.ZoneProbe.Journal);
        // Three more frames would expose a second exit if the ended pair were still on record.
        tw.RunFrames(3);
        Assert.Equal(["zone+walker", "zone-walker"], s.ZoneProbe.Journal);
        // The side going away hears it too, while its components are still reachable.
        Assert.Equal(["walker+zone", "walker-zone"], s.WalkerProbe.Journal);
        Assert.Equal(0, tw.World.Physics.TriggerPairCount);

        // Coming back while still inside the zone starts a new pair.
        if (how is Leave.DisableCollider or Leave.DeactivateObject or Leave.DeactivateParent)
        {
            s.Walker.Enabled = true;
            s.Walker.SceneObject.SetActive(true);
            parent.SetActive(true);
            tw.Step();
            Assert.Equal(["zone+walker", "zone-walker", "zone+walker"], s.ZoneProbe.Journal);
        }
        tw.AssertNoErrors();
    }

    [Fact]
    public void Each_collider_of_an_object_makes_its_own_pair()
    {
        using var tw = new TestWorld();
        var s = new ZoneScene();
        var feet = s.Walker;
        var body = s.Walker.SceneObject.AddComponent<BoxCollider>();
        // Puts the body 1.5 further along z than the feet, so that one position of the object can
        // hold one collider inside the zone and the other outside.
        body.Offset = new Vector3(0, 0, 1.5f);
        tw.Step();

        s.Walker.Transform.Position = At(0, 0);
        tw.Step();
        // Held across the later steps: indexes 2 and 3 below rely on the probe appending to this
        // same list. The first two enters are looked up with Contains because their order is left
        // open.
        var zoneEvents = s.ZoneProbe.Events;
        Assert.Equal(2, zoneEvents.Count);
        Assert.Contains(zoneEvents, e => e.Enter && e.Other == feet);
        Assert.Contains(zoneEvents, e => e.Enter && e.Other == body);
        Assert.Equal(2, tw.World.Physics.TriggerPairCount);

        // Move so that only the body stays inside: one pair ends.
        s.Walker.Transform.Position = At(0, -2.8f);
        tw.Step();
        Assert.Equal((false, (Collider)feet), zoneEvents[2]);
        Assert.Equal(3, zoneEvents.Count);

        // No step follows, so the exit must arrive during the call. The feet pair is already over,
        // which leaves one exit rather than two.
        s.Walker.SceneObject.SetActive(false);
        Assert.Equal((false, (Collider)body), zoneEvents[3]);
        Assert.Equal(4, zoneEvents.Count);
    }

    [Fact]
    public void Only_pairs_with_a_trigger_on_interacting_layers_raise_events()
    {
        using var tw = new TestWorld();
        // The four circles all overlap one another, so only trigger flags and layers decide who
        // hears what. Rock and boulder are both solid and stay silent towards each other; pickup
        // and bullet are both triggers, but their layers are told to ignore each other.
        var rock = Circle("rock", At(0, 0), 1, layer: Layers.Obstacles);
        var boulder = Circle("boulder", At(0.5f, 0), 1, layer: Layers.Obstacles);
        var pickup = Circle("pickup", At(0, 0.5f), 1, trigger: true, layer: Layers.Items);
        var bullet = Circle("bullet", At(0.2f, 0.2f), 0.2f, trigger: true, layer: Layers.Projectiles);
        foreach (var c in new Collider[] { rock, boulder, pickup, bullet }) c.Probe();
        tw.World.Physics.IgnoreLayerPair(Layers.Items, Layers.Projectiles);
        tw.Step();

        // Probe() has to hand back the probe added before the step, with its journal. Order()
        // sorts the entries, so the test does not depend on which pair is reported first.
        Assert.Equal(["rock+bullet", "rock+pickup"], rock.Probe().Journal.Order());
        Assert.Equal(["boulder+bullet", "boulder+pickup"], boulder.Probe().Journal.Order());
        Assert.Equal(["pickup+boulder", "pickup+rock"], pickup.Probe().Journal.Order());
        Assert.Equal(["bullet+boulder", "bullet+rock"], bullet.Probe().Journal.Order());

        // Restoring the layer pair starts the trigger-trigger pair once.
        tw.World.Physics.IgnoreLayerPair(Layers.Items, Layers.Projectiles, ignore: false);
        tw.RunFrames(2);
        // This overload counts only entries equal to the given text, so the earlier ones may stay.
        // The two frames give a repeated enter the chance to show.
        Assert.Single(pickup.Probe().Journal, "pickup+bullet");
        Assert.Single(bullet.Probe().Journal, "bullet+pickup");
    }

    [Fact]
    public void A_projectile_that_disables_itself_on_enter_leaves_both_sides_consistent()
    {
        using var tw = new TestWorld();
        var enemies = new List<CircleCollider>();
        for (int i = 0; i < 3; i++) enemies.Add(Circle($"enemy{i}", At(i * 5, 0), 0.5f, layer: Layers.Enemies));
        var bullet = Circle("bullet", At(-5, 0), 0.1f, trigger: true, layer: Layers.Projectiles);
        int hits = 0;
        // Deactivating the bullet inside its own enter ends the pair while that enter is still
        // being handed out, which is the situation under test.
        bullet.Probe().OnEnter = (p, other) =>
        {
            hits++;
            p.SceneObject.SetActive(false); // back to the pool
        };
        for (int i = 0; i < 3; i++)
        {
            // The bullet wakes where the previous round left it and is moved before a frame runs.
            // The enemies stand 5 apart, so it then overlaps enemy i alone.
            bullet.SceneObject.SetActive(true);
            bullet.Transform.Position = enemies[i].Transform.Position;
            tw.RunFrames(2);
        }
        Assert.Equal(3, hits);
        foreach (var e in enemies)
        {
            // Whichever side heard first, no side saw an exit without its enter.
            var journal = e.Probe().Journal;
            Assert.True(journal.Count == 0 || journal.SequenceEqual([$"{e.Name}+bullet", $"{e.Name}-bullet"]), string.Join(",", journal));
        }
        Assert.Equal(0, tw.World.Physics.TriggerPairCount);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_components_still_hear()
    {
        using var tw = new TestWorld();
        tw.AllowError("boom");
        var s = new ZoneScene();
        s.ZoneProbe.OnEnter = (_, _) => throw new InvalidOperationException("boom");
        // Sits on the same object as the throwing probe and was added after it, so an exception
        // that escaped the first handler could cost this one its event.
        var second = s.Zone.SceneObject.AddComponent<TriggerProbe>();
        s.WalkIn();
        tw.Step();
        Assert.Equal(["zone+walker"], second.Journal);
        Assert.Equal(["walker+zone"], s.WalkerProbe.Journal);
        Assert.True(tw.HasLine(LogLevel.Error, "boom"));
    }

    sealed class OneShotPickup : Component
    {
        public int Enters;
        protected override void OnTriggerEnter(Collider other)
        {
            Enters++;
            // Takes a component off the object while the event is being handed round its
            // components. A loop by index over the live list would then step over the next one.
            World.DestroyNow(this);
        }
    }

    [Fact]
    public void A_handler_that_removes_its_own_component_does_not_hide_the_event_from_the_next_one()
    {
        using var tw = new TestWorld();
        var s = new ZoneScene();
        var pickup = s.Zone.SceneObject.AddComponent<OneShotPickup>();
        // Added right after the pickup, so this is the component a skip would hit: it would miss
        // the enter and later hear the exit alone.
        var after = s.Zone.SceneObject.AddComponent<TriggerProbe>();
        s.WalkIn();
        tw.Step();
        s.WalkOut();
        tw.Step();
        Assert.Equal(1, pickup.Enters);
        Assert.Equal(["zone+walker", "zone-walker"], after.Journal); // never an exit without its enter
    }

    /// <summary>
    /// Handlers that move, switch off, deactivate, destroy and bring back objects while events run:
    /// every pair is heard as enter, exit, enter, ... and never with an exit first.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Trigger_events_alternate_per_pair_under_meddling_handlers(int seed)
    {
        using var tw = new TestWorld(seed);
        // One generator serves the scene set-up, the handlers and the frame loop. An extra draw
        // anywhere, or a different order of events, changes everything that follows for that seed.
        var rng = new Random(seed);
        var colliders = new List<Collider>();
        var probes = new List<TriggerProbe>();
        for (int i = 0; i < 40; i++)
        {
            var pos = At(rng.NextSingle() * 12, rng.NextSingle() * 12);
            Collider c = rng.Next(3) == 0
                ? Box($"b{i}", pos, new Vector2(0.5f + rng.NextSingle() * 2, 0.5f + rng.NextSingle()), trigger: rng.Next(2) == 0, yawDegrees: rng.NextSingle() * 360)
                : Circle($"c{i}", pos, 0.3f + rng.NextSingle(), trigger: rng.Next(2) == 0);
            // About one object in four gets a second collider. It is not put in the colliders
            // list, so handlers reach it only through its object.
            if (rng.Next(4) == 0) c.SceneObject.AddComponent<CircleCollider>().Offset = new Vector3(1, 0, 0);
            colliders.Add(c);
            var probe = c.Probe();
            probes.Add(probe);
            Action<TriggerProbe, Collider> meddle = (p, other) =>
            {
                var target = colliders[rng.Next(colliders.Count)];
                if (!EngineObject.Exists(target)) return;
                // Draws 4 to 7 do nothing, so about half the calls that get here leave the scene
                // alone. Destruction has a chance of 1/8 times 1/4, or 1 in 32, which slows the
                // loss of objects over the 120 frames.
                switch (rng.Next(8))
                {
                    case 0: target.Enabled = !target.Enabled; break;
                    case 1: target.SceneObject.SetActive(!target.SceneObject.IsSelfActive); break;
                    case 2: target.Transform.Position = At(rng.NextSingle() * 12, rng.NextSingle() * 12); break;
                    case 3: if (rng.Next(4) == 0) target.SceneObject.DestroyNow(); break;
                }
            };
            probe.OnEnter = meddle;
            probe.OnExit = meddle;
        }
        for (int frame = 0; frame < 120; frame++)
        {
            foreach (var c in colliders)
            {
                if (!EngineObject.Exists(c)) continue;
                if (rng.Next(5) == 0) c.Transform.Position += new Vector3(rng.NextSingle() - 0.5f, 0, rng.NextSingle() - 0.5f) * 2;
                // Handlers run only when events arrive, so a scene with everything switched off
                // would stay silent for good. These two lines bring objects and colliders back
                // from outside.
                if (rng.Next(40) == 0) c.SceneObject.SetActive(true);
                if (rng.Next(40) == 0) c.Enabled = true;
            }
            tw.Step();
        }

        // One object may have two colliders in a pair with the same other collider, so the
        // check counts: enters minus exits stays between 0 and the object's own collider count.
        int total = 0;
        foreach (var probe in probes)
        {
            int own = probe.SceneObject.Components.Count(c => c is Collider);
            // Keyed by instance, so two colliders never share a count, whatever equality their
            // type defines.
            var balance = new Dictionary<Collider, int>(ReferenceEqualityComparer.Instance);
            foreach (var (enter, other) in probe.Events)
            {
                total++;
                balance.TryGetValue(other, out int inside);
                inside += enter ? 1 : -1;
                // With two own colliders, enter, enter, exit, exit runs 1, 2, 1, 0 and passes. An
                // exit heard first gives -1, and a third enter in a row gives 3; both fail.
                Assert.True(inside >= 0 && inside <= own, $"{probe.Name} heard {(enter ? "an enter" : "an exit")} of {other.Name} out of turn");
                balance[other] = inside;
            }
        }
        Assert.True(total > 100, $"only {total} events: the scene did not exercise the pairs");
    }
}
