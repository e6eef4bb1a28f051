using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Quests;

/// <summary>A quest was finished. Carries the runtime quest itself, not a copy.</summary>
public struct QuestFinishedEvent
{
    [ThreadStatic] static QuestFinishedEvent t_shared;

    public Quest Quest;

    static QuestFinishedEvent() => World.RegisterStaticReset(static () => t_shared = default);

    public QuestFinishedEvent(Quest quest) => Quest = quest;

    /// <summary>Raises the shared instance on the bus; every listener has run when this returns.</summary>
    public static void Trigger(Quest quest)
    {
        t_shared.Quest = quest;
        EventBus.TriggerEvent(t_shared);
    }
}
