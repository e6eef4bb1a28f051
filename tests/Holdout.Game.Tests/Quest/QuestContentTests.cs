/*
 * Checks the shipped quest content against the rules that drive it: the ids and their order,
 * positive targets, and a translation for each title and description. The second test plays the
 * jump quest through real events, from registered content to the unlocked quest.
 * QuestContent.Register has to run first in each world, because GetQuestListSO reads what it
 * registered.
 */
using Holdout.Content.Quests;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Text;
using Holdout.Game.Quests;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Quests;

using Character = Holdout.Game.Framework.Action.Character;

[Collection("Statics")]
public class QuestContentTests
{
    [Fact]
    public void The_quest_list_holds_every_quest_the_rules_name_with_texts_for_its_terms()
    {
        using var tw = new TestWorld();
        QuestContent.Register(tw.World);

        var list = QuestManager.GetQuestListSO();
        Assert.NotNull(list);
        Assert.Equal(QuestList.DefaultListID, list.QuestsListID);
        Assert.Equal(
            [SimpleQuestRules.JumpQuestID, SimpleQuestRules.DeathQuestID, SimpleQuestRules.CheckpointQuestID, SimpleQuestRules.CoinQuestID, SimpleQuestRules.MedicQuestID],
            list.Quests.Select(q => q.QuestID));
        foreach (var quest in list.Quests)
        {
            Assert.True(quest.ProgressTarget > 0, quest.QuestID);
            Assert.False(string.IsNullOrEmpty(LocalizationManager.GetTermTranslation(quest.Title)), quest.Title);
            Assert.False(string.IsNullOrEmpty(LocalizationManager.GetTermTranslation(quest.Description)), quest.Description);
        }
    }

    [Fact]
    public void Content_jumps_count_from_the_start_and_reach_the_jump_target()
    {
        using var tw = new TestWorld();
        QuestContent.Register(tw.World);
        // Placing the rules loads the runtime list, so this must come before FindQuest.
        var rules = QuestFixtures.PlaceRules<SimpleQuestRules>(QuestManager.GetQuestListSO());
        var player = new SceneObject("Player").AddComponent<Character>();
        player.CharacterType = CharacterTypes.Player;
        var quest = QuestManager.FindQuest(SimpleQuestRules.JumpQuestID)!;

        // No HandleQuest call comes first. Jumps count only while the runtime quest is handled, so
        // this passes only if the content ships it handled.
        for (int i = 0; i < quest.ProgressTarget; i++) CharacterEvent.Trigger(player, CharacterEventTypes.Jump);

        Assert.True(quest.UnlockedStatus);
        Assert.True(rules.IsActiveAndEnabled);
    }
}
