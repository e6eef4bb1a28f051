using Holdout.Engine;
using Holdout.Game.Framework.Text;
using Holdout.Game.Quests;

namespace Holdout.Content.Quests;

/// <summary>
/// The game's quest list: the five quests the quest rules drive, registered at "Quest/QuestList",
/// with the English texts of their title and description terms.
/// </summary>
public static class QuestContent
{
    public static IReadOnlyDictionary<string, string> EnglishTexts { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Quest_JumpAround"] = "Jump Around",
        ["Quest_JumpAround_Desc"] = "Jump 20 times.",
        ["Quest_DeathIsOnlyTheBeginning"] = "Death Is Only the Beginning",
        ["Quest_DeathIsOnlyTheBeginning_Desc"] = "Die for the first time.",
        ["Quest_SteppingStone"] = "Stepping Stone",
        ["Quest_SteppingStone_Desc"] = "Reach a checkpoint.",
        ["Quest_MoneyMoneyMoney"] = "Money, Money, Money",
        ["Quest_MoneyMoneyMoney_Desc"] = "Pick up 50 coins.",
        ["Quest_Medic"] = "Medic",
        ["Quest_Medic_Desc"] = "Pick up a health kit.",
    };

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Assets.Register(QuestManager.QuestListResourcePath, CreateQuestList());
        LocalizationManager.AddTerms(EnglishTexts);
    }

    /// <summary>A fresh quest list asset; each world gets its own, so play in one never leaks into another.</summary>
    public static QuestList CreateQuestList()
    {
        var list = new QuestList { Name = "QuestList", QuestsListID = QuestList.DefaultListID };
        // Nothing in the game takes quests up yet, so the jump quest is authored as handled:
        // the jump rule counts only handled quests.
        list.Quests.Add(Make(SimpleQuestRules.JumpQuestID, target: 20, points: 10, handled: true));
        list.Quests.Add(Make(SimpleQuestRules.DeathQuestID, target: 1, points: 10));
        list.Quests.Add(Make(SimpleQuestRules.CheckpointQuestID, target: 1, points: 10));
        list.Quests.Add(Make(SimpleQuestRules.CoinQuestID, target: 50, points: 20));
        list.Quests.Add(Make(SimpleQuestRules.MedicQuestID, target: 1, points: 10));
        return list;
    }

    static Quest Make(string id, int target, int points, bool handled = false) => new()
    {
        QuestID = id,
        Title = "Quest_" + id,
        Description = "Quest_" + id + "_Desc",
        Points = points,
        ProgressTarget = target,
        HandleStatus = handled,
    };
}
