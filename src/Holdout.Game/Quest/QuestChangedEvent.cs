using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Quests;

/// <summary>A quest's progress changed (announced before it is judged against the target). Carries the runtime quest itself, not a copy.</summary>
public struct QuestChangedEvent
{
    [ThreadStatic] static QuestChangedEvent t_shared;

    public Quest Quest;

    static QuestChangedEvent() => World.RegisterStaticReset(static () => t_shared = default);

    public QuestChangedEvent(Quest quest) => Quest = quest;

    /// <summary>Raises the shared instance on the bus; every listener has run when this returns.</summary>
    public static void Trigger(Quest quest)
    {
        t_shared.Quest = quest;
        EventBus.TriggerEvent(t_shared);
    }
}
