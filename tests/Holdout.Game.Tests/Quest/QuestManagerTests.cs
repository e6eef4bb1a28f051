/*
 * Exercises the static QuestManager without any rules component: loading a list, changing states,
 * saving, restoring and resetting. LoadQuestList makes runtime copies of the authored quests,
 * LoadSavedQuests then lays the saved states over them, and SaveQuests writes them to a file named
 * after the list id. The order matters, since nothing can be changed or saved until a list is
 * loaded. States gives each quest as (unlocked, progress, handled, finished), which is how the
 * expected tuples read.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Quests;
using Holdout.TestKit;
using static Holdout.Game.Tests.Quests.QuestFixtures;

namespace Holdout.Game.Tests.Quests;

[Collection("Statics")]
public class QuestManagerTests
{
    /// <summary>
    /// Builds new Quest objects on each call, so tests cannot affect each other through a shared
    /// asset.
    /// </summary>
    static QuestList ThreeQuests(string listID = "QuestsList") =>
        List(listID, MakeQuest("A", target: 3), MakeQuest("B", target: 5), MakeQuest("C", target: 2));

    [Fact]
    public void Runtime_quests_are_copies_and_play_never_changes_the_asset()
    {
        using var tw = new TestWorld();
        var asset = ThreeQuests();

        QuestManager.LoadQuestList(asset);
        QuestManager.LoadSavedQuests();
        // Reaching the target unlocks by itself: 0 + 3 meets A's target of 3, hence (true, 3,
        // false, false) below without an UnlockQuest call.
        QuestManager.AddProgress("A", 3);
        QuestManager.HandleQuest("B");
        QuestManager.FinishQuest("C");
        QuestManager.UnlockQuest("a"); // ids are case-sensitive
        QuestManager.UnlockQuest("Missing");

        var runtime = QuestManager.QuestsList!;
        Assert.Equal(["A", "B", "C"], runtime.Select(q => q.QuestID));
        Assert.All(runtime, q => Assert.DoesNotContain(q, asset.Quests));
        Assert.Equal((true, 3, false, false), States(runtime[0]));
        Assert.Equal((false, 0, true, false), States(runtime[1]));
        Assert.Equal((false, 0, false, true), States(runtime[2]));
        Assert.All(asset.Quests, q => Assert.Equal((false, 0, false, false), States(q)));
        tw.AssertNoErrors();
    }

    [Fact]
    public void Saving_and_reloading_restores_the_four_states_without_raising_anything()
    {
        using var tw = new TestWorld();
        var asset = ThreeQuests();
        QuestManager.LoadQuestList(asset);
        // Stops short of the target of 3, so A is saved locked with partial progress and the
        // reload has a number to restore.
        QuestManager.AddProgress("A", 2);
        QuestManager.HandleQuest("A");
        QuestManager.UnlockQuest("B");
        QuestManager.FinishQuest("C");
        QuestManager.SaveQuests();
        var firstBytes = File.ReadAllBytes(QuestFile(tw));

        // Starts listening after the set-up calls, so that Events can hold only what the reloads
        // raise.
        using var recorder = new QuestEventRecorder();
        // A second round shows that loading replaces states and does not add to them: A's progress
        // stays 2 and does not become 4.
        for (int load = 0; load < 2; load++)
        {
            QuestManager.LoadQuestList(asset);
            QuestManager.LoadSavedQuests();
        }

        var runtime = QuestManager.QuestsList!;
        Assert.Equal((false, 2, true, false), States(runtime[0]));
        Assert.Equal((true, 0, false, false), States(runtime[1]));
        Assert.Equal((false, 0, false, true), States(runtime[2]));
        Assert.Empty(recorder.Events);

        QuestManager.SaveQuests();
        // Equal bytes mean that a load followed by a save loses nothing and keeps the order of the
        // quests.
        Assert.Equal(firstBytes, File.ReadAllBytes(QuestFile(tw)));
        var text = File.ReadAllText(QuestFile(tw));
        Assert.Contains("\"RecordType\": \"SerializedQuests\"", text);
        foreach (var field in new[] { "QuestID", "UnlockedStatus", "ProgressCurrent", "HandleStatus", "FinishedStatus" })
            Assert.Contains($"\"{field}\":", text);
        Assert.DoesNotContain("$type", text);
    }

    /// <summary>
    /// The list id plus ".Quests" makes the file name. An empty id falls back to "Quests", which
    /// gives Quests.Quests.
    /// </summary>
    [Theory]
    [InlineData("QuestsList", "QuestsList.Quests")]
    [InlineData("", "Quests.Quests")]
    [InlineData("Chapter2", "Chapter2.Quests")]
    public void The_quest_file_is_named_after_the_list_id(string listID, string fileName)
    {
        using var tw = new TestWorld();
        QuestManager.LoadQuestList(ThreeQuests(listID));

        QuestManager.SaveQuests();

        Assert.True(File.Exists(QuestFile(tw, fileName)));
        Assert.Equal(Path.GetFileNameWithoutExtension(fileName), QuestManager.SaveFileName);
    }

    [Fact]
    public void Nothing_is_written_or_changed_before_a_list_is_loaded()
    {
        using var tw = new TestWorld();

        QuestManager.UnlockQuest("A");
        QuestManager.AddProgress("A", 1);
        QuestManager.SaveQuests();

        Assert.Null(QuestManager.QuestsList);
        // Even the folder is absent, so the save gives up before it touches the disk.
        Assert.False(Directory.Exists(Path.Combine(tw.DataDirectory, "Saves", "Quests")));
    }

    [Fact]
    public void A_saved_quest_missing_from_the_scene_list_comes_from_the_resource_list_and_an_unknown_one_is_dropped()
    {
        using var tw = new TestWorld();
        // This registered list knows A, B and C, while the scene list below has only A. C can
        // therefore be found here, but Ghost is in neither list.
        tw.World.Assets.Register("Quest/QuestList", ThreeQuests());
        var record = new SerializedQuests
        {
            Quests =
            [
                new SerializedQuest("Ghost", true, 1, false, false),
                new SerializedQuest("C", false, 7, true, false), // above the target until its next evaluation
                new SerializedQuest("A", true, 3, false, true),
            ],
        };
        SaveLoadManager.Save(record, "QuestsList.Quests", "Quests/");
        var sceneList = List("QuestsList", MakeQuest("A", target: 3));

        QuestManager.LoadQuestList(sceneList);
        QuestManager.LoadSavedQuests();

        var runtime = QuestManager.QuestsList!;
        // Scene quests come first and the recovered one is appended, whatever the order in the
        // file (Ghost, C, A). B is in the registered list but not in the file, so it is not pulled
        // in.
        Assert.Equal(["A", "C"], runtime.Select(q => q.QuestID));
        Assert.Equal((true, 3, false, true), States(runtime[0]));
        // 7 is over C's target of 2, yet C stays locked, because loading copies the saved states
        // without evaluating them.
        Assert.Equal((false, 7, true, false), States(runtime[1]));

        QuestManager.SaveQuests();
        var saved = SaveLoadManager.Load<SerializedQuests>("QuestsList.Quests", "Quests/")!;
        Assert.Equal(["A", "C"], saved.Quests.Select(q => q.QuestID));
    }

    [Fact]
    public void A_reset_keeps_finished_flags_and_deletes_only_its_own_file()
    {
        using var tw = new TestWorld();
        QuestManager.LoadQuestList(ThreeQuests());
        QuestManager.AddProgress("A", 1);
        QuestManager.HandleQuest("A");
        QuestManager.UnlockQuest("B");
        QuestManager.FinishQuest("C");
        QuestManager.SaveQuests();
        // One neighbour shares the folder and the other has a folder of its own; both must survive
        // the reset.
        SaveLoadManager.Save(new SerializedQuests(), "Other.Quests", "Quests/");
        SaveLoadManager.Save(new SerializedQuests(), "Keep.inventory", "Inventories/");
        Assert.True(File.Exists(QuestFile(tw)));

        QuestManager.ResetAllQuests();

        Assert.False(File.Exists(QuestFile(tw)));
        Assert.True(File.Exists(QuestFile(tw, "Other.Quests")));
        Assert.True(File.Exists(Path.Combine(tw.DataDirectory, "Saves", "Inventories", "Keep.inventory")));
        var runtime = QuestManager.QuestsList!;
        Assert.Equal((false, 0, false, false), States(runtime[0]));
        Assert.Equal((false, 0, false, false), States(runtime[1]));
        // The finished flag is the one state a reset leaves alone. A loses its progress and
        // handled flag, and B its unlock.
        Assert.Equal((false, 0, false, true), States(runtime[2]));
        Assert.True(tw.HasLine(LogLevel.Info, "Quests Reset"));

        // The next save writes the finished flag again.
        QuestManager.SaveQuests();
        var saved = SaveLoadManager.Load<SerializedQuests>("QuestsList.Quests", "Quests/")!;
        Assert.True(saved.Quests[2].FinishedStatus);
    }

    [Fact]
    public void A_reset_by_another_list_id_deletes_that_file_and_the_next_save_goes_back_to_the_current_list()
    {
        using var tw = new TestWorld();
        var asset = ThreeQuests();
        QuestManager.LoadQuestList(asset);
        QuestManager.SaveQuests();
        SaveLoadManager.Save(new SerializedQuests(), "Other.Quests", "Quests/");

        // This list was never loaded. The reset goes by the list's own id, so it reaches the file
        // of "Other" and not that of the current list.
        List("Other").ResetQuest();

        Assert.False(File.Exists(QuestFile(tw, "Other.Quests")));
        Assert.True(File.Exists(QuestFile(tw)));
        Assert.True(tw.HasLine(LogLevel.Info, "Reset Quest"));
        // The save has to come before the name check, as it is what must bring SaveFileName back
        // to the loaded list.
        QuestManager.SaveQuests();
        Assert.Equal("QuestsList", QuestManager.SaveFileName);
    }

    /// <summary>
    /// Plain int addition would turn int.MaxValue + 1 into int.MinValue and leave the quest locked.
    /// Here the sum sticks at the top, meets the target of 3, unlocks and is cut to 3. At the
    /// bottom, int.MinValue - 1 stays int.MinValue and the quest stays locked.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1)]
    [InlineData(int.MaxValue - 1, 5)]
    [InlineData(int.MinValue, -1)]
    public void Progress_saved_at_the_edge_of_int_sticks_there_instead_of_wrapping(int saved, int step)
    {
        using var tw = new TestWorld();
        Directory.CreateDirectory(Path.GetDirectoryName(QuestFile(tw))!);
        // With three dollar signs only triple braces interpolate, so the single and double braces
        // of the JSON stay literal. The entry leaves out the three flags, which load as false.
        File.WriteAllText(QuestFile(tw), $$$"""{"Version": 1, "RecordType": "SerializedQuests", "Record": {"Quests": [{"QuestID": "A", "ProgressCurrent": {{{saved}}}}]}}""");
        QuestManager.LoadQuestList(ThreeQuests());
        QuestManager.LoadSavedQuests();
        Assert.Equal(saved, QuestManager.QuestsList![0].ProgressCurrent); // an overshoot stays until the next step

        QuestManager.AddProgress("A", step);

        var quest = QuestManager.QuestsList[0];
        var expected = saved > 0 ? (true, 3) : (false, int.MinValue);
        Assert.Equal(expected, (quest.UnlockedStatus, quest.ProgressCurrent));
        tw.AssertNoErrors();
    }

    /// <summary>
    /// Covers text that is not JSON, an empty file, a Quests value of the wrong type, and one bad
    /// field inside an otherwise well-formed entry.
    /// </summary>
    [Theory]
    [InlineData("\u0001garbage{{")]
    [InlineData("")]
    [InlineData("{ \"Version\": 1, \"RecordType\": \"SerializedQuests\", \"Record\": { \"Quests\": 42 } }")]
    [InlineData("{ \"Version\": 1, \"RecordType\": \"SerializedQuests\", \"Record\": { \"Quests\": [ { \"QuestID\": \"A\", \"ProgressCurrent\": \"x\" } ] } }")]
    public void A_garbage_quest_file_is_logged_and_set_aside_and_the_authored_states_stand(string content)
    {
        using var tw = new TestWorld();
        // Announces the expected error, so AssertNoErrors at the end passes although one was
        // logged.
        tw.AllowError("could not be read");
        Directory.CreateDirectory(Path.GetDirectoryName(QuestFile(tw))!);
        File.WriteAllText(QuestFile(tw), content);
        // Progress 1 and the handled flag differ from the defaults, so the check below can tell
        // states that stand from states that were cleared.
        var asset = List("QuestsList", new Quest { QuestID = "A", ProgressTarget = 3, ProgressCurrent = 1, HandleStatus = true });

        QuestManager.LoadQuestList(asset);
        QuestManager.LoadSavedQuests();

        Assert.Equal((false, 1, true, false), States(QuestManager.QuestsList![0]));
        Assert.Contains(tw.Lines(LogLevel.Error), l => l.Message.Contains("QuestsList.Quests", StringComparison.Ordinal));
        Assert.False(File.Exists(QuestFile(tw)));
        // Moving the bad file aside keeps its content and frees the name for the next save.
        Assert.True(File.Exists(QuestFile(tw) + ".corrupt"));

        QuestManager.SaveQuests();
        Assert.NotNull(SaveLoadManager.Load<SerializedQuests>("QuestsList.Quests", "Quests/"));
        tw.AssertNoErrors();
    }

    [Theory]
    [InlineData("../Escape")]
    [InlineData("..\\Escape")]
    [InlineData("/tmp/Escape")]
    public void A_list_id_that_would_leave_the_quest_folder_is_refused_and_nothing_is_deleted(string badID)
    {
        using var tw = new TestWorld();
        tw.AllowError("would leave the quest save folder");
        // From Saves/Quests, the id "../Escape" would lead to exactly this file, so it shows
        // whether a save or reset got out of the folder.
        var victim = Path.Combine(tw.DataDirectory, "Saves", "Escape.Quests");
        Directory.CreateDirectory(Path.GetDirectoryName(victim)!);
        File.WriteAllText(victim, "not a quest file");
        QuestManager.LoadQuestList(List(badID, MakeQuest("A")));
        QuestManager.FinishQuest("A"); // nothing listens: saves only through the calls below
        QuestManager.AddProgress("A", 1);

        // Each of these four calls must be refused with one error of its own, which gives the
        // count of 4 below.
        QuestManager.SaveQuests();
        QuestManager.LoadSavedQuests();
        QuestManager.ResetQuests(badID);
        QuestManager.ResetAllQuests();

        Assert.True(File.Exists(victim));
        Assert.False(Directory.Exists(Path.Combine(tw.DataDirectory, "Saves", "Quests")));
        Assert.Equal(4, tw.Lines(LogLevel.Error).Count(l => l.Message.Contains($"'{badID}' would leave the quest save folder", StringComparison.Ordinal)));
        // Progress is still 1, so the refused reset stopped before it cleared the runtime states,
        // and not just before deleting the file.
        Assert.Equal((false, 1, false, true), States(QuestManager.QuestsList![0]));
        Assert.False(tw.HasLine(LogLevel.Info, "Quests Reset"));
        tw.AssertNoErrors();
    }
}
