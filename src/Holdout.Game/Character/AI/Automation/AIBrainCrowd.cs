using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters;

/// <summary>
/// Makes the brain on its object one member of the crowd named <see cref="CrowdId"/>: one member
/// can hand its target to the whole crowd (<see cref="SetTargetCrowd"/>) or pull the others into
/// its own state (<see cref="EnterStateCrowd"/>). Scenes wire both to a state's entry. A member
/// joins when enabled and leaves when disabled; the registry lives per world, across scenes.
/// </summary>
public class AIBrainCrowd : Component
{
    [ThreadStatic] static Dictionary<string, List<AIBrainCrowd>>? t_crowds;
    [ThreadStatic] static WalkStack? t_walks;

    static AIBrainCrowd() => World.RegisterStaticReset(static () =>
    {
        t_crowds = null;
        t_walks = null;
    });

    /// <summary>The enabled members of every crowd, in the order they joined. A list once made for an id stays (maybe empty).</summary>
#pragma warning disable IDE1006 // the registry's established name
    public static Dictionary<string, List<AIBrainCrowd>> s_CrowdsDic => t_crowds ??= new Dictionary<string, List<AIBrainCrowd>>();
#pragma warning restore IDE1006

    public string CrowdId = "";

    AIBrain? _aiBrain;

    public AIBrain? Brain => _aiBrain;

    protected override void OnCreated() => _aiBrain = GetComponent<AIBrain>();

    protected override void OnEnabled()
    {
        if (string.IsNullOrEmpty(CrowdId) || _aiBrain is null) return;
        var crowds = s_CrowdsDic;
        if (!crowds.TryGetValue(CrowdId, out var members))
        {
            members = new List<AIBrainCrowd>();
            crowds.Add(CrowdId, members);
        }
        members.Add(this);
    }

    protected override void OnDisabled()
    {
        if (string.IsNullOrEmpty(CrowdId) || _aiBrain is null) return;
        if (s_CrowdsDic.TryGetValue(CrowdId, out var members)) members.Remove(this);
    }

    /// <summary>Sets this brain's target, unless it is the target already.</summary>
    public void SetTarget(Transform? target)
    {
        if (_aiBrain is not null && _aiBrain.Target != target) _aiBrain.Target = target;
    }

    /// <summary>Moves this brain to the named state, unless it is there already (exact names).</summary>
    public void EnterState(string state)
    {
        if (_aiBrain is null) return;
        if (!string.Equals(_aiBrain.CurrentState?.StateName, state, StringComparison.Ordinal)) _aiBrain.TransitionToState(state);
    }

    /// <summary>Gives every member of the crowd, this one included, this brain's target.</summary>
    public void SetTargetCrowd()
    {
        if (!TryGetCrowd(out var members)) return;
        if (_aiBrain is null) return;
        var target = _aiBrain.Target;
        if (target is null)
        {
            Log.Error("当前AI目标为空，无法同步给群组");
            return;
        }
        for (int i = 0; i < members.Count; i++) members[i].SetTarget(target);
    }

    /// <summary>
    /// Moves every other member of the crowd into the state this brain is in; members already
    /// there are left alone. The argument is not used: scenes wire the entered state's name to it.
    /// </summary>
    public void EnterStateCrowd(string state)
    {
        if (!TryGetCrowd(out var members)) return;
        var current = _aiBrain?.CurrentState;
        if (current is null) return;
        (t_walks ??= new WalkStack()).Run(this, current.StateName, members);
    }

    bool TryGetCrowd(out List<AIBrainCrowd> members)
    {
        if (!string.IsNullOrEmpty(CrowdId) && s_CrowdsDic.TryGetValue(CrowdId, out var list) && list.Count > 0)
        {
            members = list;
            return true;
        }
        Log.Error("没有注册ID为“" + CrowdId + "”的AI群组");
        members = null!;
        return false;
    }

    /// <summary>
    /// The walks of <see cref="EnterStateCrowd"/>. A member pulled into a state whose entry pulls
    /// its crowd again starts a walk of its own; that walk goes on top of the stack and runs to
    /// its end right after the member's transition, before the walk below goes on: the order of
    /// transitions a nested call would give, without one call frame per member, so a crowd of
    /// thousands cannot exhaust the stack. Each walk goes over a snapshot of the members (the walk
    /// below still needs its own); a walk over an unchanged crowd shares the snapshot of the walk
    /// below it. Walks and snapshots are kept for reuse: nothing is allocated once warm.
    /// </summary>
    sealed class WalkStack
    {
        sealed class Snapshot
        {
            public readonly List<AIBrainCrowd> Members = new();
            public List<AIBrainCrowd>? Source;
            public int Users;
        }

        sealed class Walk
        {
            public Snapshot? Members;
            public AIBrainCrowd? Caller;
            public string State = "";
            public int Next;
        }

        readonly List<Walk> _walks = new();
        readonly List<Snapshot> _freeSnapshots = new();
        int _depth;
        bool _running;

        public void Run(AIBrainCrowd caller, string state, List<AIBrainCrowd> members)
        {
            var snapshot = Share(members);
            if (_depth == _walks.Count) _walks.Add(new Walk());
            var walk = _walks[_depth++];
            walk.Members = snapshot;
            walk.Caller = caller;
            walk.State = state;
            walk.Next = 0;
            if (_running) return; // the running loop below takes it next
            _running = true;
            try { RunPending(); }
            finally
            {
                _running = false;
                while (_depth > 0) Release(_walks[--_depth]);
            }
        }

        void RunPending()
        {
            while (_depth > 0)
            {
                var walk = _walks[_depth - 1];
                var members = walk.Members!.Members;
                if (walk.Next >= members.Count)
                {
                    Release(walk);
                    _depth--;
                    continue;
                }
                var member = members[walk.Next++];
                // A member that left meanwhile, or whose brain has no state, is skipped.
                if (member == walk.Caller || !member.IsActiveAndEnabled || member._aiBrain?.CurrentState is null) continue;
                member.EnterState(walk.State);
            }
        }

        /// <summary>The snapshot of the walk below when the crowd has not changed since, else a fresh copy.</summary>
        Snapshot Share(List<AIBrainCrowd> members)
        {
            if (_depth > 0 && _walks[_depth - 1].Members is { } below && below.Source == members && Same(below.Members, members))
            {
                below.Users++;
                return below;
            }
            Snapshot snapshot;
            if (_freeSnapshots.Count > 0)
            {
                snapshot = _freeSnapshots[^1];
                _freeSnapshots.RemoveAt(_freeSnapshots.Count - 1);
            }
            else snapshot = new Snapshot();
            snapshot.Members.AddRange(members);
            snapshot.Source = members;
            snapshot.Users = 1;
            return snapshot;
        }

        static bool Same(List<AIBrainCrowd> a, List<AIBrainCrowd> b)
        {
            if (a.Count != b.Count) return false;
            for (int i = 0; i < a.Count; i++)
                if (a[i] != b[i]) return false;
            return true;
        }

        void Release(Walk walk)
        {
            var snapshot = walk.Members;
            walk.Members = null;
            walk.Caller = null;
            if (snapshot is null || --snapshot.Users > 0) return;
            snapshot.Members.Clear();
            snapshot.Source = null;
            _freeSnapshots.Add(snapshot);
        }
    }
}
