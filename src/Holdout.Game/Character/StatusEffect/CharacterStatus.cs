using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters.StatusEffects;

/// <summary>
/// The live statuses of a character. Each add of a status, or of a further stack of it, applies
/// the status's effects once and keeps what they hand back per stack; the timers count down in
/// game time, and when a status's time is up its stacks are un-applied, the highest first.
/// Nothing is saved: the statuses end with the character.
/// </summary>
public partial class CharacterStatus : Component
{
    /// <summary>The live statuses, lowest <see cref="StatusData.Priority"/> first.</summary>
    public List<StatusInfo> StatusList = new();

    /// <summary>The status <see cref="TestStatus"/> adds.</summary>
    public StatusData? TestStatusData;

    Character? _character;

    /// <summary>Per live status: per stack number (from 1), the apply data of each effect in table order.</summary>
    readonly Dictionary<StatusInfo, SortedList<int, List<object?>>> _statusApplyDatas = new();

    protected override void OnCreated() => _character = GetComponent<Character>();

    /// <summary>The first live status with this id in list order, or none.</summary>
    public StatusInfo? FindStatus(int id)
    {
        for (int i = 0; i < StatusList.Count; i++)
            if (StatusList[i].StatusData?.Id == id) return StatusList[i];
        return null;
    }

    /// <summary>What the statuses add to the stat record: nothing, an all-zero record.</summary>
    public CharacterStatsData GetCharacterStatsData() => default;

    /// <summary>Debug: adds <see cref="TestStatusData"/> (or a stack of it) to this character.</summary>
    public void TestStatus()
    {
        if (TestStatusData is null) return;
        var self = _character is not null ? _character.SceneObject : SceneObject;
        AddStatus(new StatusInfo { StatusData = TestStatusData, Creator = self, Target = self });
    }

    /// <summary>
    /// Adds the status, or one stack of the live status with the same id (the passed info is then
    /// dropped). A status whose effects include a kind that is not implemented is refused whole.
    /// </summary>
    public void AddStatus(StatusInfo? info)
    {
        var data = info?.StatusData;
        if (info is null || data is null) return;
        if (FirstUnimplementedEffect(data) is { } unimplemented)
        {
            World.Log.Error($"{data.Name} is not added: its effect {unimplemented.GetType().Name} is not implemented");
            return;
        }

        var live = FindStatus(data.Id);
        List<object?> stackData;
        if (live is not null)
        {
            if (live.CurStack >= live.StatusData!.MaxStack)
            {
                World.Log.Info($"{live.StatusData.Name} reached its stack limit");
                return;
            }
            live.CurStack++;
            stackData = new List<object?>();
            _statusApplyDatas[live].Add(live.CurStack, stackData);
        }
        else
        {
            live = info;
            StatusList.Add(live);
            live.CurStack = 1;
            stackData = new List<object?>();
            _statusApplyDatas[live] = new SortedList<int, List<object?>> { [1] = stackData };
        }

        var liveData = live.StatusData!;
        switch (liveData.StatusAddTimerChangeType)
        {
            case StatusAddTimerChangeType.Add: live.DurationTimer += liveData.Duration; break;
            case StatusAddTimerChangeType.Replace: live.DurationTimer = liveData.Duration; break;
        }

        ApplyEffects(live, liveData, stackData);
        SortByPriority();
    }

    void ApplyEffects(StatusInfo live, StatusData data, List<object?> stackData)
    {
        foreach (var (effect, args) in data.StatusEffects)
        {
            try
            {
                stackData.Add(effect.Apply(live, args, 0f));
            }
            catch (Exception e)
            {
                // The stack keeps what the earlier effects gave; the later ones are not applied
                // and, having no apply data, are skipped when the stack goes.
                World.Log.Error($"{data.Name}: {effect.GetType().Name} failed to apply: {e.Message}");
                return;
            }
        }
    }

    static BaseStatusEffect? FirstUnimplementedEffect(StatusData data)
    {
        foreach (var (effect, _) in data.StatusEffects)
            if (effect is AbilityStatusEffect or SummonStatusEffect) return effect;
        return null;
    }

    /// <summary>Stable, so statuses of equal priority keep the order they came in.</summary>
    void SortByPriority()
    {
        for (int i = 1; i < StatusList.Count; i++)
        {
            var moving = StatusList[i];
            int priority = moving.StatusData!.Priority;
            int at = i;
            while (at > 0 && StatusList[at - 1].StatusData!.Priority > priority)
            {
                StatusList[at] = StatusList[at - 1];
                at--;
            }
            StatusList[at] = moving;
        }
    }
}
