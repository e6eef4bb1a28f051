using Holdout.Engine;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Quests;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Quests;

/// <summary>Hears "Save" and the three quest events, in the order they arrive.</summary>
sealed class QuestEventRecorder :
    EventListener<GameEvent>, EventListener<QuestUnlockedEvent>, EventListener<QuestFinishedEvent>, EventListener<QuestChangedEvent>,
    IDisposable
{
    public List<string> Events { get; } = new();

    /// <summary>The quest object each quest event carried.</summary>
    public List<Quest> Carried { get; } = new();

    /// <summary>Runs inside the "Save" listener call, e.g. to look at the quest file at that moment.</summary>
    public Action? OnSave { get; set; }

    public QuestEventRecorder()
    {
        EventBus.AddListener<GameEvent>(this);
        EventBus.AddListener<QuestUnlockedEvent>(this);
        EventBus.AddListener<QuestFinishedEvent>(this);
        EventBus.AddListener<QuestChangedEvent>(this);
    }

    public void OnEvent(GameEvent e)
    {
        Events.Add(e.EventName);
        if (e.EventName == GameEvent.Save) OnSave?.Invoke();
    }

    public void OnEvent(QuestUnlockedEvent e) => Add("Unlocked", e.Quest);

    public void OnEvent(QuestFinishedEvent e) => Add("Finished", e.Quest);

    public void OnEvent(QuestChangedEvent e) => Add($"Changed {e.Quest.ProgressCurrent}", e.Quest);

    void Add(string what, Quest quest)
    {
        Events.Add($"{what} {quest.QuestID}");
        Carried.Add(quest);
    }

    public void Dispose()
    {
        EventBus.RemoveListener<GameEvent>(this);
        EventBus.RemoveListener<QuestUnlockedEvent>(this);
        EventBus.RemoveListener<QuestFinishedEvent>(this);
        EventBus.RemoveListener<QuestChangedEvent>(this);
    }
}

static class QuestFixtures
{
    public static Quest MakeQuest(string id, int target = 3, bool handled = false) =>
        new() { QuestID = id, Title = "Title_" + id, ProgressTarget = target, HandleStatus = handled };

    public static QuestList List(string listID, params Quest[] quests)
    {
        var list = new QuestList { Name = listID, QuestsListID = listID };
        list.Quests.AddRange(quests);
        return list;
    }

    /// <summary>The full path of a quest file in the test world's save folder.</summary>
    public static string QuestFile(TestWorld tw, string fileName = "QuestsList.Quests") =>
        Path.Combine(tw.DataDirectory, "Saves", "Quests", fileName);

    /// <summary>A rules component placed the way a scene places it: the list is set before the component is created.</summary>
    public static T PlaceRules<T>(QuestList? list, string name = "QuestRules") where T : QuestRules, new()
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        var rules = obj.AddComponent<T>();
        rules.QuestList = list;
        obj.SetActive(true);
        return rules;
    }

    public static (bool Unlocked, int Progress, bool Handled, bool Finished) States(Quest q) =>
        (q.UnlockedStatus, q.ProgressCurrent, q.HandleStatus, q.FinishedStatus);
}
