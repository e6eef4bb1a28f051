using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Text;
using Holdout.Game.Framework.Tools;
using Holdout.Game.FrameworkExtensions;

namespace Holdout.Game.Manager;

/// <summary>
/// The endless-defence level. The level start only does what every level does; a wave starts
/// when the player confirms the message box that <see cref="ConfirmEnterNextWave"/> shows: the
/// wave number goes up, the spawner's pool is rebuilt from the <see cref="Pool"/> templates with
/// sizes growing with the wave, the spawn intervals shrink, the spawner turns on and the start
/// zone and <see cref="ObjToSetupOnWaveStartOrEnd"/> hide. After <see cref="WaveTime"/> seconds
/// of game time the wave ends: spawner off, pool (and the zombies still up) gone, the objects
/// back. Only the timer ends a wave. Every wave timer is kept until it has run, and destroying
/// the level stops them all, so no wave ends on a level that is gone.
/// </summary>
public partial class LevelEndlessDefense : Level
{
    public const string NextWaveTitleTerm = "LevelED_NextWave";
    public const string NextWaveTextTerm = "LevelED_NextWaveDesc";

    /// <summary>Seconds of game time a wave lasts.</summary>
    public float WaveTime = 60f;

    /// <summary>The spawner the waves drive; its object carries the <see cref="MultipleObjectPool"/>.</summary>
    public TimedSpawner? Spawner;

    /// <summary>The wave templates with their base sizes; never changed, each wave builds its own entries.</summary>
    public List<MultipleObjectPoolEntry> Pool = new();

    /// <summary>The current or last wave; 0 before the first.</summary>
    public int Wave;

    /// <summary>Hidden during a wave, shown between waves.</summary>
    public List<SceneObject?> ObjToSetupOnWaveStartOrEnd = new();

    /// <summary>The start zone's object (with a <see cref="ButtonActivatedZone"/>); hidden during a wave.</summary>
    public SceneObject? StartTriggerGO;

    readonly List<Routine> _timers = new();
    Action? _cancel;
    Action? _confirm;

    /// <summary>Wave timers started and not yet run.</summary>
    public int PendingTimers
    {
        get
        {
            DropFinishedTimers();
            return _timers.Count;
        }
    }

    /// <summary>Shows the message box that asks for the next wave; Confirm starts it, Cancel changes nothing.</summary>
    public void ConfirmEnterNextWave()
    {
        var panel = UIManager.Instance?.CommonPanel;
        if (panel is null)
        {
            Log.Error($"{SceneObject.Name}: no common panel to ask for the next wave");
            return;
        }
        _cancel ??= static () => { };
        _confirm ??= ConfirmNextWave;
        panel.ShowMessage(LocalizationManager.GetTermTranslation(NextWaveTitleTerm) ?? "",
            LocalizationManager.GetTermTranslation(NextWaveTextTerm) ?? "", _cancel, _confirm);
    }

    void ConfirmNextWave()
    {
        if (!TryGetWavePool(out _, out _)) return;
        ReleaseStartZoneVisitor();
        SetupNextWave();
        StartNextWave();
    }

    /// <summary>Next wave number; the pool rebuilt with each entry at ceil(size × (1 + 0.02 × wave × (i + 1))); intervals wave^-0.625 to wave^-0.25.</summary>
    public void SetupNextWave()
    {
        if (!TryGetWavePool(out var spawner, out var pool)) return;
        Wave++;
        pool.DestroyObjectPool();
        pool.Pool.Clear();
        for (int i = 0; i < Pool.Count; i++)
        {
            var template = Pool[i];
            if (template is null) continue;
            pool.Pool.Add(new MultipleObjectPoolEntry(template.Template, WavePoolSize(template.PoolSize, Wave, i), template.PoolCanExpand, template.Enabled));
        }
        pool.FillObjectPool();
        spawner.MinFrequency = MinFrequencyOf(Wave);
        spawner.MaxFrequency = MaxFrequencyOf(Wave);
    }

    /// <summary>Spawner on, the wave timer running, the wave objects and the start zone hidden.</summary>
    public void StartNextWave()
    {
        if (!TryGetWavePool(out var spawner, out _)) return;
        spawner.TurnSpawnOn();
        DropFinishedTimers();
        _timers.Add(RoutineManager.Instance.StartRoutine(RunLater.RunAfterSeconds(WaveTime, EndCurrentWave)));
        SetShown(false);
    }

    /// <summary>Spawner off, the pool destroyed with the wave's zombies, the wave objects and the start zone shown.</summary>
    public void EndCurrentWave()
    {
        // Hosted on the routine manager: the level may be gone by now.
        if (!EngineObject.Exists(this)) return;
        if (!TryGetWavePool(out var spawner, out var pool)) return;
        spawner.TurnSpawnOff();
        pool.DestroyObjectPool();
        DropFinishedTimers();
        SetShown(true);
    }

    protected override void OnDestroyed()
    {
        if (!RoutineManager.HasInstance) return;
        for (int i = 0; i < _timers.Count; i++) RoutineManager.Instance.StopRoutine(_timers[i]);
        _timers.Clear();
    }

    /// <summary>The start zone lets its visitor go as if he had walked out (nothing without a zone or a visitor).</summary>
    void ReleaseStartZoneVisitor()
    {
        var zone = StartTriggerGO is not null && EngineObject.Exists(StartTriggerGO) ? StartTriggerGO.GetComponent<ButtonActivatedZone>() : null;
        if (zone?.Interviewer is { } visitor && EngineObject.Exists(visitor)) zone.TriggerExit(visitor.SceneObject);
    }

    void DropFinishedTimers() => _timers.RemoveAll(static t => !t.IsRunning);

    void SetShown(bool shown)
    {
        for (int i = 0; i < ObjToSetupOnWaveStartOrEnd.Count; i++)
        {
            var obj = ObjToSetupOnWaveStartOrEnd[i];
            if (obj is not null && EngineObject.Exists(obj)) obj.SetActive(shown);
        }
        if (StartTriggerGO is not null && EngineObject.Exists(StartTriggerGO)) StartTriggerGO.SetActive(shown);
    }

    bool TryGetWavePool(out TimedSpawner spawner, out MultipleObjectPool pool)
    {
        spawner = Spawner!;
        pool = null!;
        if (Spawner is null || !EngineObject.Exists(Spawner))
        {
            Log.Error($"{SceneObject.Name}: the endless-defence level has no spawner; no wave starts");
            return false;
        }
        var found = Spawner.GetComponent<MultipleObjectPool>();
        if (found is null)
        {
            Log.Error($"{SceneObject.Name}: the spawner {Spawner.SceneObject.Name} has no MultipleObjectPool; no wave starts");
            return false;
        }
        pool = found;
        return true;
    }
}
