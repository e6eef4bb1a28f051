/*
 * Exercises how a quest moves between locked, unlocked and finished, how progress drives that, and
 * which events it raises on the way. The event tests attach a QuestEventRecorder before touching a
 * quest from MakeQuest, then compare the recorded strings in order, so a missing, repeated or
 * reordered event fails. Two further tests check what Copy shares and what it separates, and the
 * last one checks the lookup of a quest list.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Quests;
using Holdout.TestKit;
using static Holdout.Game.Tests.Quests.QuestFixtures;

namespace Holdout.Game.Tests.Quests;

[Collection("Statics")]
public class QuestTests
{
    [Fact]
    public void Unlock_and_finish_happen_once_each_and_raise_Save_before_their_own_event()
    {
        using var tw = new TestWorld();
        using var recorder = new QuestEventRecorder();
        var quest = MakeQuest("Q");
        bool unlockedDuringSave = false;
        // The status is sampled while Save is being raised, so it reads true only if UnlockQuest
        // sets the flag first. A handler that stores quests at that moment would otherwise write
        // the old state.
        recorder.OnSave = () => unlockedDuringSave = quest.UnlockedStatus;

        quest.UnlockQuest();
        quest.UnlockQuest();
        Assert.True(unlockedDuringSave);
        Assert.Equal(["Save", "Unlocked Q"], recorder.Events);

        recorder.Events.Clear();
        quest.FinishQuest();
        quest.FinishQuest();
        Assert.Equal(["Save", "Finished Q"], recorder.Events);
        Assert.All(recorder.Carried, q => Assert.Same(quest, q));
    }

    [Fact]
    public void Finishing_a_locked_quest_leaves_it_locked_and_locking_again_lets_it_unlock_anew()
    {
        using var tw = new TestWorld();
        using var recorder = new QuestEventRecorder();
        var quest = MakeQuest("Q", target: 2);

        quest.FinishQuest();
        Assert.True(quest.FinishedStatus);
        Assert.False(quest.UnlockedStatus);

        // Reaching 2 of 2 unlocks. Locking raises nothing, and setting the same 2 again still
        // evaluates the target, so the end of the event list repeats Changed, Save, Unlocked.
        quest.SetProgress(2);
        quest.LockQuest();
        quest.SetProgress(2);
        Assert.True(quest.UnlockedStatus);
        Assert.Equal(["Save", "Finished Q", "Changed 2 Q", "Save", "Unlocked Q", "Changed 2 Q", "Save", "Unlocked Q"], recorder.Events);
    }

    public static TheoryData<int, int, bool, int, int, int, bool> ProgressCases => new()
    {
        // target, start, set (else add), value, seen by the change listener, final, unlocked
        { 5, 0, false, 3, 3, 3, false },
        { 5, 3, false, 2, 5, 5, true },
        { 5, 3, false, 9, 12, 5, true },    // overshoot: announced before the clamp
        { 5, 0, true, 7, 7, 5, true },
        { 5, 1, false, -4, -3, -3, false },  // nothing bounds it below
        { 0, 0, false, 0, 0, 0, true },      // a target of 0 unlocks on the first evaluation
        { -2, 0, true, 0, 0, -2, true },     // a negative target too, with the progress set to it
    };

    [Theory]
    [MemberData(nameof(ProgressCases))]
    public void Progress_is_announced_first_then_clamped_at_the_target_and_unlocks_there(
        int target, int start, bool set, int value, int seen, int final, bool unlocked)
    {
        using var tw = new TestWorld();
        using var recorder = new QuestEventRecorder();
        var quest = MakeQuest("Q", target);
        quest.ProgressCurrent = start;

        if (set) quest.SetProgress(value);
        else quest.AddProgress(value);

        Assert.Equal(final, quest.ProgressCurrent);
        Assert.Equal(unlocked, quest.UnlockedStatus);
        // For target 5, start 3 and an added 9, the listener sees 12, then the progress drops to 5
        // and the unlock follows: Changed 12, Save, Unlocked.
        var expected = new List<string> { $"Changed {seen} Q" };
        if (unlocked) expected.AddRange(["Save", "Unlocked Q"]);
        Assert.Equal(expected, recorder.Events);
    }

    [Fact]
    public void Progress_on_an_unlocked_quest_is_announced_every_time_without_saving_again()
    {
        using var tw = new TestWorld();
        using var recorder = new QuestEventRecorder();
        var quest = MakeQuest("Q", target: 1);
        quest.UnlockQuest();
        recorder.Events.Clear();

        // The first call takes 0 to 1. The second announces 1 + 1 = 2 and is then clamped back to
        // 1.
        quest.AddProgress(1);
        quest.AddProgress(1);

        Assert.Equal(["Changed 1 Q", "Changed 2 Q"], recorder.Events);
        Assert.Equal(1, quest.ProgressCurrent);
    }

    /// <summary>
    /// Counts calls to UnlockQuest, including repeated ones, because the counter goes up before the
    /// base method decides anything.
    /// </summary>
    sealed class CountingQuest : Quest
    {
        public int Unlocks;

        public override void UnlockQuest()
        {
            Unlocks++;
            base.UnlockQuest();
        }
    }

    [Fact]
    public void Evaluation_goes_through_the_virtual_unlock_and_a_copy_keeps_the_derived_type()
    {
        using var tw = new TestWorld();
        var quest = new CountingQuest { QuestID = "Q", ProgressTarget = 1 };

        // The cast throws if Copy builds a plain Quest. Progress then goes to the copy alone: 0 +
        // 1 reaches its target of 1, so its counter is 1 and the source's stays 0.
        var copy = (CountingQuest)quest.Copy();
        copy.AddProgress(1);

        Assert.Equal(1, copy.Unlocks);
        Assert.Equal(0, quest.Unlocks);
    }

    [Fact]
    public void A_copy_shares_the_authored_media_and_rewards_but_has_its_own_state_and_reward_list()
    {
        using var tw = new TestWorld();
        var coin = new InventoryItem { ItemID = "ZiduzCoin" };
        var quest = MakeQuest("Q", target: 4);
        quest.LockedImage = new Sprite("locked", 8, 8);
        quest.UnlockedImage = new Sprite("unlocked", 8, 8);
        quest.UnlockedSound = new SoundClip("fanfare", 1.5f);
        quest.FinishedRewards.Add(coin);
        quest.Description = "Desc";
        quest.Points = 7;

        var copy = quest.Copy();
        // Pushes the copy through several state changes, then empties its reward list. If state or
        // list were shared, the checks on the source below would fail.
        copy.AddProgress(4);
        copy.HandleQuest();
        copy.FinishQuest();
        copy.FinishedRewards.Clear();

        Assert.NotSame(quest, copy);
        Assert.Same(quest.LockedImage, copy.LockedImage);
        Assert.Same(quest.UnlockedImage, copy.UnlockedImage);
        Assert.Same(quest.UnlockedSound, copy.UnlockedSound);
        Assert.Equal(("Q", "Title_Q", "Desc", 7, 4), (copy.QuestID, copy.Title, copy.Description, copy.Points, copy.ProgressTarget));
        Assert.Equal((false, 0, false, false), States(quest));
        Assert.Same(coin, Assert.Single(quest.FinishedRewards));
    }

    [Fact]
    public void A_quest_list_is_live_while_the_asset_registry_holds_it()
    {
        using var tw = new TestWorld();
        var list = List("QuestsList");
        Assert.Null(QuestList.Any);

        // The list existed before this and still was not found: the lookup depends on the
        // registry, and unregistering makes it null again, so no earlier result is kept.
        tw.World.Assets.Register("Quest/QuestList", list);
        Assert.Same(list, QuestList.Any);

        tw.World.Assets.Unregister("Quest/QuestList");
        Assert.Null(QuestList.Any);
    }
}
