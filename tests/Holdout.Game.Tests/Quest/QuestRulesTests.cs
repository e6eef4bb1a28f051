/*
 * Drives quests the way the game does: tests raise character, inventory, checkpoint and game flow
 * events, and a placed rules component turns them into calls on the static QuestManager. Placing a
 * component loads its list and applies the saved file. An unlock writes the file at once, while
 * plain progress waits for the "Save" game event. Tests therefore compare two views, FindQuest for
 * the runtime state and SavedEntry for what has reached the disk.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Quests;
using Holdout.TestKit;
using static Holdout.Game.Tests.Quests.QuestFixtures;

namespace Holdout.Game.Tests.Quests;

using Character = Holdout.Game.Framework.Action.Character;

[Collection("Statics")]
public class QuestRulesTests
{
    /// <summary>The five quests the rules drive; the jump quest authored as not handled.</summary>
    static QuestList RulesList() => List("QuestsList",
        MakeQuest("JumpAround", target: 3),
        MakeQuest("DeathIsOnlyTheBeginning", target: 1),
        MakeQuest("SteppingStone", target: 1),
        MakeQuest("MoneyMoneyMoney", target: 5),
        MakeQuest("Medic", target: 1));

    /// <summary>
    /// Reads the file anew on each call, so it shows the disk and not the runtime list. The result
    /// is null if nothing could be loaded, but an id missing from a loaded file makes First throw.
    /// </summary>
    static SerializedQuest? SavedEntry(string id) =>
        SaveLoadManager.Load<SerializedQuests>("QuestsList.Quests", "Quests/")?.Quests.First(q => q.QuestID == id);

    static Character MakeCharacter(CharacterTypes type)
    {
        var character = new SceneObject(type.ToString()).AddComponent<Character>();
        character.CharacterType = type;
        return character;
    }

    static void Pick(string itemID, InventoryEventType type = InventoryEventType.Pick) =>
        InventoryEvent.Trigger(type, null, "MainInventory", new InventoryItem { ItemID = itemID }, 1, 0, "Player1");

    [Fact]
    public void A_player_death_unlocks_its_quest_once_and_the_file_holds_it_before_the_call_returns()
    {
        using var tw = new TestWorld();
        PlaceRules<SimpleQuestRules>(RulesList());
        using var recorder = new QuestEventRecorder();
        SerializedQuest? seenAtUnlockEvent = null;
        var unlockWatcher = new UnlockWatcher(() => seenAtUnlockEvent = SavedEntry("DeathIsOnlyTheBeginning"));
        // Looks at the file from inside the unlock event, which proves that the save is finished
        // before listeners hear of the unlock.
        EventBus.AddListener<QuestUnlockedEvent>(unlockWatcher);

        GameFlowEvent.Trigger(GameFlowEventType.PlayerDeath, MakeCharacter(CharacterTypes.Player));
        Assert.True(seenAtUnlockEvent?.UnlockedStatus);
        Assert.True(SavedEntry("DeathIsOnlyTheBeginning")!.UnlockedStatus);

        // The quest is already unlocked, so a second death must raise nothing. Events keeps one
        // "Save" followed by one "Unlocked".
        GameFlowEvent.Trigger(GameFlowEventType.PlayerDeath);
        GameFlowEvent.Trigger(GameFlowEventType.LevelEnd);
        Assert.Equal(["Save", "Unlocked DeathIsOnlyTheBeginning"], recorder.Events);
        tw.AssertNoErrors();
    }

    sealed class UnlockWatcher(Action onUnlock) : EventListener<QuestUnlockedEvent>
    {
        public void OnEvent(QuestUnlockedEvent e) => onUnlock();
    }

    [Fact]
    public void A_coin_pick_advances_its_quest_and_reaches_the_file_on_the_next_Save()
    {
        using var tw = new TestWorld();
        PlaceRules<SimpleQuestRules>(RulesList());
        // Writes a file with progress 0 first, so the later check can show that picks leave it
        // unchanged.
        GameEvent.Trigger(GameEvent.Save);
        Assert.Equal(0, SavedEntry("MoneyMoneyMoney")!.ProgressCurrent);

        Pick("ZiduzCoin");
        Pick("ZiduzCoin");
        // From here on nothing may count: an id in the wrong case, a drop, and a pick without an
        // item. Progress stays at 2 of 5, so no unlock forces a save.
        Pick("ziduzcoin");
        Pick("ZiduzCoin", InventoryEventType.Drop);
        InventoryEvent.Trigger(InventoryEventType.Pick, null, "MainInventory", null, 1, 0, "Player1");

        Assert.Equal(2, QuestManager.FindQuest("MoneyMoneyMoney")!.ProgressCurrent);
        Assert.Equal(0, SavedEntry("MoneyMoneyMoney")!.ProgressCurrent);

        GameEvent.Trigger(GameEvent.Save);
        Assert.Equal(2, SavedEntry("MoneyMoneyMoney")!.ProgressCurrent);
    }

    [Fact]
    public void A_health_pick_unlocks_Medic_and_saves_at_once()
    {
        using var tw = new TestWorld();
        PlaceRules<SimpleQuestRules>(RulesList());

        // Using the item is not picking it up, so the quest must stay locked.
        Pick("ZiduzHealth", InventoryEventType.ItemUsed);
        Assert.False(QuestManager.FindQuest("Medic")!.UnlockedStatus);

        Pick("ZiduzHealth");
        // The test raises no "Save" event, so the entry can only come from the unlock itself.
        Assert.True(SavedEntry("Medic")!.UnlockedStatus);
    }

    /// <summary>
    /// Zero and negative orders are ignored; 0 and 1 mark the two sides of the limit.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(7, true)]
    public void Only_a_checkpoint_with_a_positive_order_unlocks_SteppingStone(int order, bool unlocks)
    {
        using var tw = new TestWorld();
        PlaceRules<SimpleQuestRules>(RulesList());

        CheckpointEvent.Trigger(order);

        Assert.Equal(unlocks, QuestManager.FindQuest("SteppingStone")!.UnlockedStatus);
    }

    [Fact]
    public void Player_jumps_count_while_the_runtime_jump_quest_is_handled_and_other_jumps_never()
    {
        using var tw = new TestWorld();
        var asset = RulesList();
        PlaceRules<SimpleQuestRules>(asset);
        var player = MakeCharacter(CharacterTypes.Player);
        var zombie = MakeCharacter(CharacterTypes.AI);
        var runtime = QuestManager.FindQuest("JumpAround")!;

        // The quest starts out not handled, so even a player's jump adds nothing.
        CharacterEvent.Trigger(player, CharacterEventTypes.Jump);
        Assert.Equal(0, runtime.ProgressCurrent);

        QuestManager.HandleQuest("JumpAround"); // taken up at run time; the asset still says not handled
        CharacterEvent.Trigger(player, CharacterEventTypes.Jump);
        // Of the four events in this group only the first counts. This one is no jump, the next
        // comes from an AI character, and the last has no character.
        CharacterEvent.Trigger(player, CharacterEventTypes.ButtonActivation);
        CharacterEvent.Trigger(zombie, CharacterEventTypes.Jump);
        CharacterEvent.Trigger(null, CharacterEventTypes.Jump);
        Assert.Equal(1, runtime.ProgressCurrent);
        Assert.False(asset.Quests[0].HandleStatus);

        QuestManager.UnHandleQuest("JumpAround");
        asset.Quests[0].HandleStatus = true; // the authored flag no longer decides
        CharacterEvent.Trigger(player, CharacterEventTypes.Jump);
        Assert.Equal(1, runtime.ProgressCurrent);

        // The quest is handled again below, so the only thing left to stop the last jump is that
        // its character is destroyed.
        player.SceneObject.DestroyNow();
        QuestManager.HandleQuest("JumpAround");
        CharacterEvent.Trigger(player, CharacterEventTypes.Jump);
        Assert.Equal(1, runtime.ProgressCurrent);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Creation_applies_the_saved_states_before_any_rule_can_fire_and_a_disabled_rules_component_hears_nothing()
    {
        using var tw = new TestWorld();
        var first = PlaceRules<SimpleQuestRules>(RulesList());
        Pick("ZiduzCoin");
        // An unlock saves the whole list, so the coin's progress of 1 reaches the file without a
        // "Save" event.
        CheckpointEvent.Trigger(1); // unlock: saves the coin too
        first.SceneObject.DestroyNow();
        Pick("ZiduzCoin"); // nobody listens now

        // Loads the list afresh and restores the file during creation: the saved coin is back, and
        // the one picked while nobody listened is not.
        var rules = PlaceRules<SimpleQuestRules>(RulesList());
        Assert.Equal(1, QuestManager.FindQuest("MoneyMoneyMoney")!.ProgressCurrent);
        Assert.True(QuestManager.FindQuest("SteppingStone")!.UnlockedStatus);

        rules.Enabled = false;
        GameFlowEvent.Trigger(GameFlowEventType.PlayerDeath);
        Pick("ZiduzCoin");
        // QuestManager itself does not depend on the component, so the runtime progress goes from
        // 1 to 2. The "Save" event goes unheard, and the file still says 1.
        QuestManager.AddProgress("MoneyMoneyMoney", 1);
        GameEvent.Trigger(GameEvent.Save);
        Assert.False(QuestManager.FindQuest("DeathIsOnlyTheBeginning")!.UnlockedStatus);
        Assert.Equal(1, SavedEntry("MoneyMoneyMoney")!.ProgressCurrent);

        // Enabling resumes listening without loading the file again; otherwise progress would drop
        // to 1 and the save below could not write 2.
        rules.Enabled = true;
        GameEvent.Trigger(GameEvent.Save);
        Assert.Equal(2, SavedEntry("MoneyMoneyMoney")!.ProgressCurrent);
    }

    [Fact]
    public void Two_rules_components_in_one_scene_both_stay_and_both_apply_every_rule()
    {
        using var tw = new TestWorld();
        var a = PlaceRules<SimpleQuestRules>(RulesList(), "RulesA");
        // Both components work on the same static list, so one coin is counted by each: 0 + 1 + 1
        // = 2.
        var b = PlaceRules<SimpleQuestRules>(RulesList(), "RulesB");

        Pick("ZiduzCoin");

        Assert.True(EngineObject.Exists(a) && EngineObject.Exists(b));
        Assert.Equal(2, QuestManager.FindQuest("MoneyMoneyMoney")!.ProgressCurrent);
    }

    /// <summary>Counts what reaches the three hooks that have no rule of their own.</summary>
    sealed class HookedRules : SimpleQuestRules
    {
        public readonly List<string> Heard = new();

        public override void OnEvent(PickableItemEvent e) => Heard.Add("Pickable " + e.PickedItem.SceneObject.Name);

        public override void OnEvent(MovementStateChangeEvent e) => Heard.Add("Movement " + e.NewState);

        public override void OnEvent(ConditionStateChangeEvent e) => Heard.Add("Condition " + e.NewState);
    }

    [Fact]
    public void A_derived_rules_component_hears_pickups_movement_and_conditions_while_enabled()
    {
        using var tw = new TestWorld();
        var rules = PlaceRules<HookedRules>(RulesList());
        var pickup = new SceneObject("Coin").AddComponent<PickableItem>();
        var player = MakeCharacter(CharacterTypes.Player);

        PickableItemEvent.Trigger(pickup, player.SceneObject);
        MovementStateChangeEvent.Trigger(player.SceneObject, MovementStates.Running, MovementStates.Idle);
        ConditionStateChangeEvent.Trigger(player.SceneObject, CharacterConditions.Dead, CharacterConditions.Normal);
        // Disabled before the second pickup, so "Pickable Coin" must appear only once in Heard.
        rules.Enabled = false;
        PickableItemEvent.Trigger(pickup, player.SceneObject);

        Assert.Equal(["Pickable Coin", "Movement Running", "Condition Dead"], rules.Heard);
    }

    [Fact]
    public void Rules_without_a_list_do_nothing_and_the_base_rules_only_save()
    {
        using var tw = new TestWorld();
        var empty = PlaceRules<SimpleQuestRules>(null);
        GameFlowEvent.Trigger(GameFlowEventType.PlayerDeath);
        CharacterEvent.Trigger(MakeCharacter(CharacterTypes.Player), CharacterEventTypes.Jump);
        // A missing list gives an empty runtime list and not null, so events that name a quest
        // find nothing to change.
        Assert.Empty(QuestManager.QuestsList!);
        empty.SceneObject.DestroyNow();

        // The base class reacts to "Save" but has no unlock rules, so a death changes nothing and
        // "Load" writes no file.
        PlaceRules<QuestRules>(RulesList());
        GameFlowEvent.Trigger(GameFlowEventType.PlayerDeath);
        Assert.False(QuestManager.FindQuest("DeathIsOnlyTheBeginning")!.UnlockedStatus);
        GameEvent.Trigger("Load");
        Assert.False(File.Exists(QuestFile(tw)));
        GameEvent.Trigger(GameEvent.Save);
        Assert.True(File.Exists(QuestFile(tw)));
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_status_print_writes_one_tools_log_line_per_runtime_quest()
    {
        using var tw = new TestWorld();
        var rules = PlaceRules<SimpleQuestRules>(List("QuestsList", MakeQuest("A", target: 3), MakeQuest("B", target: 1)));
        // Progress has no floor at zero: 0 - 2 gives -2, which is printed as -2/3.
        QuestManager.AddProgress("A", -2);
        // A direct unlock leaves progress alone, so the line reads 0/1 although the quest is
        // unlocked.
        QuestManager.UnlockQuest("B");

        rules.PrintCurrentStatus();
        // Nothing is printed until ToolsLog.Enabled is set, so the two lines counted below come
        // from the second call alone.
        Assert.DoesNotContain(tw.Lines(LogLevel.Info), l => l.Message.Contains("status :", StringComparison.Ordinal));

        ToolsLog.Enabled = true;
        rules.PrintCurrentStatus();
        var lines = tw.Lines(LogLevel.Info).Where(l => l.Message.Contains("status :", StringComparison.Ordinal)).Select(l => l.Message).ToList();
        Assert.Equal(2, lines.Count);
        Assert.EndsWith("] [A] Title_A, status : locked, progress : -2/3", lines[0]);
        Assert.EndsWith("] [B] Title_B, status : unlocked, progress : 0/1", lines[1]);
    }
}
