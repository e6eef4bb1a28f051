using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Quests;

/// <summary>A quest was unlocked. Carries the runtime quest itself, not a copy.</summary>
public struct QuestUnlockedEvent
{
    [ThreadStatic] static QuestUnlockedEvent t_shared;

    public Quest Quest;

    static QuestUnlockedEvent() => World.RegisterStaticReset(static () => t_shared = default);

    public QuestUnlockedEvent(Quest quest) => Quest = quest;

    /// <summary>Raises the shared instance on the bus; every listener has run when this returns.</summary>
    public static void Trigger(Quest quest)
    {
        t_shared.Quest = quest;
        EventBus.TriggerEvent(t_shared);
    }
}
