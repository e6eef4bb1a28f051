using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Holdout.Engine;

/// <summary>
/// Trigger pairs. A pair is two colliders on different objects, at least one of them a trigger,
/// on layers that interact, overlapping. Each step finds the overlapping pairs around every
/// trigger through the grid, then delivers exits (pairs that stopped overlapping) and enters
/// (pairs that started). An enter goes to every live component of both objects.
///
/// A collider that leaves physics (disabled, its object deactivated or destroyed) ends its pairs
/// at once, and both sides hear the exit straight away: the other side, and the side going away
/// on every component that is still reachable, i.e. enabled and not yet destroyed, even while its
/// object is being deactivated or destroyed (the exit then comes before that object's
/// OnDestroyed). So every enter a side heard is matched by exactly one exit, and a side never
/// hears an exit without an enter, whatever the handlers do to the pairs while events run.
/// </summary>
public sealed partial class PhysicsWorld
{
    struct TriggerPair
    {
        public Collider A, B;
        public int SeenInStep;
        public int Generation;
        public bool EnteredA, EnteredB;
    }

    readonly record struct PendingEnter(long Key, int Generation);

    readonly record struct PendingExit(Collider A, Collider B, bool ToA, bool ToB);

    readonly Dictionary<long, TriggerPair> _pairs = new();
    readonly List<PendingEnter> _enters = new();
    // Used as a stack: a handler that ends more pairs delivers its exits before returning.
    readonly List<PendingExit> _exits = new();
    readonly ColliderBuffer _candidates = new();
    int _stepNumber;
    int _nextGeneration;

    /// <summary>The number of trigger pairs overlapping now.</summary>
    public int TriggerPairCount => _pairs.Count;

    /// <summary>True when the two colliders have an overlapping trigger pair.</summary>
    public bool AreTouching(Collider a, Collider b) =>
        a.PhysicsId != 0 && b.PhysicsId != 0 && a != b && _pairs.ContainsKey(PairKey(a, b));

    static long PairKey(Collider a, Collider b)
    {
        int lo = Math.Min(a.PhysicsId, b.PhysicsId), hi = Math.Max(a.PhysicsId, b.PhysicsId);
        return ((long)lo << 32) | (uint)hi;
    }

    void UpdateTriggerPairs()
    {
        int step = ++_stepNumber;

        // Find: no game code runs here, so the collider list and the grid hold still.
        for (int i = 0; i < _colliders.Count; i++)
        {
            var trigger = _colliders[i];
            if (!trigger.IsTrigger) continue;
            _candidates.Clear();
            _grid.Gather(trigger.Shape.Bounds, _grid.NewStamp(), _candidates);
            for (int k = 0; k < _candidates.Count; k++)
            {
                var other = _candidates[k];
                if (other == trigger || other.SceneObject == trigger.SceneObject) continue;
                // Two triggers: the one with the lower id reports the pair.
                if (other.IsTrigger && other.PhysicsId < trigger.PhysicsId) continue;
                if (!LayersInteract(trigger.SceneObject.Layer, other.SceneObject.Layer)) continue;
                if (!GroundGeometry.Overlap(trigger.Shape, other.Shape)) continue;
                long key = PairKey(trigger, other);
                ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out bool exists);
                if (!exists)
                {
                    bool triggerFirst = trigger.PhysicsId < other.PhysicsId;
                    pair.A = triggerFirst ? trigger : other;
                    pair.B = triggerFirst ? other : trigger;
                    pair.Generation = ++_nextGeneration;
                    trigger.PairCount++;
                    other.PairCount++;
                    _enters.Add(new PendingEnter(key, pair.Generation));
                }
                pair.SeenInStep = step;
            }
        }
        _candidates.Clear();

        int exitsFrom = _exits.Count;
        foreach (var entry in _pairs)
        {
            var pair = entry.Value;
            if (pair.SeenInStep == step) continue;
            _pairs.Remove(entry.Key);
            pair.A.PairCount--;
            pair.B.PairCount--;
            _exits.Add(new PendingExit(pair.A, pair.B, pair.EnteredA, pair.EnteredB));
        }
        DeliverExits(exitsFrom);
        DeliverEnters();
    }

    void DeliverEnters()
    {
        for (int i = 0; i < _enters.Count; i++)
        {
            var e = _enters[i];
            // A handler may already have ended this pair; then neither side hears of it any more.
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, e.Key);
            if (Unsafe.IsNullRef(ref pair) || pair.Generation != e.Generation) continue;
            pair.EnteredA = true;
            var a = pair.A;
            var b = pair.B;
            Deliver(a, b, enter: true);
            ref var again = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, e.Key);
            if (Unsafe.IsNullRef(ref again) || again.Generation != e.Generation) continue;
            again.EnteredB = true;
            Deliver(b, a, enter: true);
        }
        _enters.Clear();
    }

    /// <summary>Ends every pair of a collider that is leaving physics and tells those who entered.</summary>
    void EndPairsOf(Collider leaving)
    {
        if (leaving.PairCount == 0) return;
        // Live pairs are few (tens), so a scan beats keeping a contact list on every collider.
        int exitsFrom = _exits.Count;
        foreach (var entry in _pairs)
        {
            var pair = entry.Value;
            if (pair.A != leaving && pair.B != leaving) continue;
            _pairs.Remove(entry.Key);
            pair.A.PairCount--;
            pair.B.PairCount--;
            _exits.Add(new PendingExit(pair.A, pair.B, pair.EnteredA, pair.EnteredB));
        }
        DeliverExits(exitsFrom);
    }

    void DeliverExits(int from)
    {
        int to = _exits.Count;
        for (int i = from; i < to; i++)
        {
            var e = _exits[i];
            if (e.ToA) Deliver(e.A, e.B, enter: false);
            if (e.ToB) Deliver(e.B, e.A, enter: false);
        }
        _exits.RemoveRange(from, to - from);
    }

    /// <summary>
    /// Calls the trigger hook on the receiver's components, each call guarded: an enter on the
    /// live ones, an exit on the reachable ones (see the class summary).
    /// </summary>
    static void Deliver(Collider receiver, Collider other, bool enter)
    {
        var obj = receiver.SceneObject;
        if (obj.IsDestroyed) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (enter ? !c.IsActiveAndEnabled : (c.IsDestroyed || !c.Enabled || !c.IsCreated)) continue;
            try
            {
                if (enter) c.OnTriggerEnter(other);
                else c.OnTriggerExit(other);
            }
            catch (Exception ex)
            {
                obj.World.Log.Exception(ex, c);
            }
            i = obj.ComponentResumeIndex(i, c);
        }
    }

}
