using Holdout.Engine;

namespace Holdout.Game.Characters.StatusEffects;

public partial class CharacterStatus
{
    /// <summary>
    /// Ends one stack or the whole live status with the same id, by the remove mode of the passed
    /// info's data: Reduce takes the highest stack while there is more than one, Clear (or Reduce
    /// on the last stack) takes the status.
    /// </summary>
    public void RemoveStatus(StatusInfo? info)
    {
        var data = info?.StatusData;
        if (data is null) return;
        var live = FindStatus(data.Id);
        if (live is null)
        {
            World.Log.Info($"No such status: {data.Name}");
            return;
        }

        switch (data.StatusRemoveStackChangeType)
        {
            case StatusRemoveStackChangeType.Reduce when live.CurStack > 1:
                RemoveStatusStackEffects(live, live.CurStack);
                live.CurStack--;
                break;
            case StatusRemoveStackChangeType.Reduce:
            case StatusRemoveStackChangeType.Clear:
                RemoveStatusAllEffects(live);
                StatusList.Remove(live);
                break;
        }
    }

    /// <summary>Un-applies every recorded stack, the highest first, and forgets the status's apply data.</summary>
    void RemoveStatusAllEffects(StatusInfo info)
    {
        if (!_statusApplyDatas.TryGetValue(info, out var stacks))
        {
            World.Log.Error($"No such status: {info.StatusData?.Name}");
            return;
        }
        for (int i = stacks.Count - 1; i >= 0; i--) RemoveStatusStackEffects(info, stacks.Keys[i]);
        _statusApplyDatas.Remove(info);
    }

    /// <summary>
    /// Un-applies one stack's effects in table order, as they were applied. An effect without
    /// apply data (its apply failed) is skipped; one whose un-apply fails is logged, and the
    /// stack goes all the same, so a broken effect cannot keep a status alive.
    /// </summary>
    void RemoveStatusStackEffects(StatusInfo info, int stack)
    {
        var data = info.StatusData;
        if (!_statusApplyDatas.TryGetValue(info, out var stacks))
        {
            World.Log.Error($"No such status: {data?.Name}");
            return;
        }
        if (!stacks.TryGetValue(stack, out var applyData))
        {
            World.Log.Error($"No such stack: {data?.Name}--{stack}");
            return;
        }

        if (data is not null)
        {
            var effects = data.StatusEffects;
            int count = Math.Min(effects.Count, applyData.Count);
            for (int i = 0; i < count; i++)
            {
                var effect = effects.KeyAt(i);
                try
                {
                    effect.UnApply(info, applyData[i]);
                }
                catch (Exception e)
                {
                    World.Log.Error($"{data.Name}: {effect.GetType().Name} failed to un-apply stack {stack}: {e.Message}");
                }
            }
        }
        stacks.Remove(stack);
    }
}
