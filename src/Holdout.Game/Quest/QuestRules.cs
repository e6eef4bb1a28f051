using System.Globalization;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Quests;

/// <summary>
/// The scene component that brings the quest system to life: when created it loads the runtime
/// quests from <see cref="QuestList"/> and applies the quest file on top, and while enabled it
/// writes the quest file on every "Save" game event.
///
/// It derives the persistent singleton for its type but replaces the creation step: it is an
/// ordinary scene component, destroyed with its scene, and a second one in a scene stays (both
/// then save, and a derived rules component applies every rule twice).
/// </summary>
public class QuestRules : PersistentSingleton<QuestRules>, EventListener<GameEvent>
{
    /// <summary>The quests this scene loads; scene data.</summary>
    public QuestList? QuestList;

    /// <summary>An editor control for <see cref="PrintCurrentStatus"/>; no code reads it.</summary>
    public bool PrintCurrentStatusBtn;

    /// <summary>Loads before anything listens, so no event reaches a rule before the saved states are in place.</summary>
    protected override void RunCreationStep()
    {
        QuestManager.LoadQuestList(QuestList);
        QuestManager.LoadSavedQuests();
    }

    protected override void OnEnabled() => EventBus.AddListener<GameEvent>(this);

    protected override void OnDisabled() => EventBus.RemoveListener<GameEvent>(this);

    /// <summary>One line per runtime quest on the tools debug log (printed only while that log is on).</summary>
    public virtual void PrintCurrentStatus()
    {
        var quests = QuestManager.QuestsList;
        if (quests is null) return;
        foreach (var quest in quests)
        {
            ToolsLog.Info(string.Create(CultureInfo.InvariantCulture,
                $"[{quest.QuestID}] {quest.Title}, status : {(quest.UnlockedStatus ? "unlocked" : "locked")}, progress : {quest.ProgressCurrent}/{quest.ProgressTarget}"));
        }
    }

    /// <summary>"Save" writes the quest file; every other game event is ignored.</summary>
    public virtual void OnEvent(GameEvent e)
    {
        if (string.Equals(e.EventName, GameEvent.Save, StringComparison.Ordinal)) QuestManager.SaveQuests();
    }
}
