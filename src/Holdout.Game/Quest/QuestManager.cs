using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Quests;

/// <summary>
/// Owns the runtime quests: copies of a quest list asset's quests, so that play never changes the
/// authored asset. Forwards the state operations by quest id, writes the four saved states of
/// every runtime quest to the quest file ("Quests/" + list id + ".Quests" under the save root)
/// and reads them back.
///
/// The state lives for the whole run and survives scene loads; each new world clears it. Per
/// thread, like the event bus it works with (each test world runs on its own).
/// </summary>
public static class QuestManager
{
    public const string QuestListResourcePath = "Quest/QuestList";
    public const string DefaultFileName = "Quests";
    public const string SaveFolderName = "Quests/";
    public const string SaveFileExtension = ".Quests";

    [ThreadStatic] static List<Quest>? t_quests;
    [ThreadStatic] static Quest? t_quest;
    [ThreadStatic] static string? t_saveFileName;
    [ThreadStatic] static string? t_listID;
    [ThreadStatic] static QuestList? t_questListSO;

    static QuestManager() => World.RegisterStaticReset(Reset);

    static void Reset()
    {
        t_quests = null;
        t_quest = null;
        t_saveFileName = null;
        t_listID = null;
        t_questListSO = null;
    }

    /// <summary>The runtime quests, or none before the first <see cref="LoadQuestList"/>.</summary>
    public static List<Quest>? QuestsList => t_quests;

    /// <summary>The quest the latest state operation found by id, or none.</summary>
    public static Quest? LastQuest => t_quest;

    /// <summary>The quest file's name without extension, as set by the latest save, load or reset.</summary>
    public static string? SaveFileName => t_saveFileName;

    /// <summary>The id of the quest list last loaded.</summary>
    public static string? ListID => t_listID;

    /// <summary>The quest list asset at "Quest/QuestList" (cached), or none when it is missing.</summary>
    public static QuestList? GetQuestListSO()
    {
        if (!EngineObject.Exists(t_questListSO))
            t_questListSO = World.Current.Assets.Load<QuestList>(QuestListResourcePath);
        return t_questListSO;
    }

    /// <summary>Replaces the runtime quests with copies of the asset's quests; none leaves them empty.</summary>
    public static void LoadQuestList(QuestList? asset)
    {
        var quests = new List<Quest>();
        t_quests = quests;
        if (asset is null) return;
        t_listID = asset.QuestsListID;
        if (asset.Quests is null) return;
        foreach (var quest in asset.Quests)
            if (quest is not null) quests.Add(quest.Copy());
    }

    /// <summary>The first runtime quest with exactly this id, or none. Changes nothing.</summary>
    public static Quest? FindQuest(string? questID)
    {
        var quests = t_quests;
        if (quests is null || questID is null) return null;
        for (int i = 0; i < quests.Count; i++)
            if (string.Equals(quests[i].QuestID, questID, StringComparison.Ordinal)) return quests[i];
        return null;
    }

    // An unknown id, or no runtime list yet, does nothing and logs nothing.
    public static void UnlockQuest(string questID) => Find(questID)?.UnlockQuest();

    public static void FinishQuest(string questID) => Find(questID)?.FinishQuest();

    public static void LockQuest(string questID) => Find(questID)?.LockQuest();

    public static void HandleQuest(string questID) => Find(questID)?.HandleQuest();

    public static void UnHandleQuest(string questID) => Find(questID)?.UnHandleQuest();

    public static void AddProgress(string questID, int amount) => Find(questID)?.AddProgress(amount);

    public static void SetProgress(string questID, int value) => Find(questID)?.SetProgress(value);

    static Quest? Find(string questID) => t_quest = FindQuest(questID);

    /// <summary>
    /// Clears progress, unlocked and handled on every runtime quest (finished stays) and deletes
    /// the file of <paramref name="listID"/> (of the current list when empty). An id whose file
    /// would lie outside the quest folder is refused whole: an error line, nothing reset or deleted.
    /// </summary>
    public static void ResetQuests(string? listID)
    {
        var fileName = QuestFileName(listID);
        if (!IsInsideSaveFolder(fileName, "reset")) return;
        var quests = t_quests;
        if (quests is not null)
        {
            foreach (var quest in quests)
            {
                quest.ProgressCurrent = 0;
                quest.UnlockedStatus = false;
                quest.HandleStatus = false;
            }
        }
        SaveLoadManager.DeleteSave(fileName, SaveFolderName);
        Log.Info("Quests Reset");
    }

    /// <summary>Resets the current list's quests and deletes its file.</summary>
    public static void ResetAllQuests() => ResetQuests(t_listID);

    /// <summary>Writes every runtime quest's state to the quest file; nothing before the first load.</summary>
    public static void SaveQuests()
    {
        var fileName = QuestFileName(null);
        if (t_quests is null || !IsInsideSaveFolder(fileName, "saved")) return;
        var record = new SerializedQuests();
        FillSerializedQuests(record);
        SaveLoadManager.Save(record, fileName, SaveFolderName);
    }

    /// <summary>Applies the quest file to the runtime quests; a missing or unreadable file leaves them as they are.</summary>
    public static void LoadSavedQuests()
    {
        var fileName = QuestFileName(null);
        if (!IsInsideSaveFolder(fileName, "loaded")) return;
        ExtractSerializedQuests(SaveLoadManager.Load<SerializedQuests>(fileName, SaveFolderName));
    }

    /// <summary>Fills the record with one entry per runtime quest, in runtime-list order.</summary>
    public static void FillSerializedQuests(SerializedQuests record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var quests = t_quests;
        if (quests is null)
        {
            record.Quests = [];
            return;
        }
        var entries = new SerializedQuest[quests.Count];
        for (int i = 0; i < entries.Length; i++)
        {
            var q = quests[i];
            entries[i] = new SerializedQuest(q.QuestID, q.UnlockedStatus, q.ProgressCurrent, q.HandleStatus, q.FinishedStatus);
        }
        record.Quests = entries;
    }

    /// <summary>
    /// Writes the saved states straight onto the runtime quests: no event, no evaluation, no save.
    /// A saved quest the runtime list lacks is copied from the resource quest list and appended;
    /// one that list lacks too is skipped.
    /// </summary>
    public static void ExtractSerializedQuests(SerializedQuests? record)
    {
        if (record?.Quests is null) return;
        var quests = t_quests ??= new List<Quest>();
        var resourceList = GetQuestListSO();
        foreach (var entry in record.Quests)
        {
            if (entry?.QuestID is null) continue;
            var quest = FindQuest(entry.QuestID);
            if (quest is null)
            {
                var authored = FindIn(resourceList, entry.QuestID);
                if (authored is null) continue;
                quest = authored.Copy();
                quests.Add(quest);
            }
            quest.UnlockedStatus = entry.UnlockedStatus;
            quest.ProgressCurrent = entry.ProgressCurrent;
            quest.HandleStatus = entry.HandleStatus;
            quest.FinishedStatus = entry.FinishedStatus;
        }
    }

    static Quest? FindIn(QuestList? list, string questID)
    {
        if (list?.Quests is null) return null;
        foreach (var quest in list.Quests)
            if (quest is not null && string.Equals(quest.QuestID, questID, StringComparison.Ordinal)) return quest;
        return null;
    }

    /// <summary>Sets <see cref="SaveFileName"/> (the name, else the list id, else "Quests") and gives the file name.</summary>
    static string QuestFileName(string? name)
    {
        t_saveFileName = !string.IsNullOrEmpty(name) ? name
            : !string.IsNullOrEmpty(t_listID) ? t_listID
            : DefaultFileName;
        return t_saveFileName + SaveFileExtension;
    }

    // A list id is data: one that would put the file outside the quest folder is refused here,
    // before the save service is asked, so a reset never deletes anything else.
    static bool IsInsideSaveFolder(string fileName, string operation)
    {
        if (SaveLoadManager.GetFilePath(fileName, SaveFolderName) is not null) return true;
        Log.Error($"The quest list id '{t_saveFileName}' would leave the quest save folder; the quest file was not {operation}");
        return false;
    }
}
