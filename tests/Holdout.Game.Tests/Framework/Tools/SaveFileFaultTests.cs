/*
 * Checks that the save service neither loses a save it cannot read nor writes through links that
 * lead elsewhere. Read faults come from a real file lock or from the static AtomicFile.Faults
 * hook, and the save's bytes are compared before and after a later save. Link cases plant a
 * symbolic link on the save path and then look at a folder outside the data folder for changes.
 * Expected errors are announced to the TestWorld first, so the closing AssertNoErrors fails only
 * on others.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Tests.Framework.Inventories;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Tools;

/// <summary>File-system faults under the save service: unreadable files, links planted in the save folder.</summary>
public class SaveFileFaultTests
{
    const string MainName = "MainInventory";

    static Inventory MakeMain()
    {
        var coin = InventoryFixture.Define("Coin", maximumStack: 50);
        var main = InventoryFixture.MakeInventory(MainName, 2);
        main.Persistent = true;
        main.AddItem(coin, 7);
        return main;
    }

    /// <summary>
    /// Columns are a description, the operations that fail, the exception they fail with and the
    /// expected load state. A null exception means that the test locks the real file instead.
    /// </summary>
    public static TheoryData<string, FileOperation[], Exception?, SaveLoadManager.LoadState> ReadFaults => new()
    {
        { "a file locked by another program", [], null, SaveLoadManager.LoadState.SetAside },
        { "an I/O error, set aside", [FileOperation.Read], new IOException("Input/output error"), SaveLoadManager.LoadState.SetAside },
        { "an I/O error, not even set aside", [FileOperation.Read, FileOperation.SetAside], new IOException("Input/output error"), SaveLoadManager.LoadState.Kept },
        { "a read-only folder", [FileOperation.Read, FileOperation.SetAside], new UnauthorizedAccessException("Access denied"), SaveLoadManager.LoadState.Kept },
    };

    [Theory]
    [MemberData(nameof(ReadFaults))]
    public void A_save_that_cannot_be_read_is_logged_once_raises_InventoryLoaded_and_is_never_saved_over(
        string what, FileOperation[] failing, Exception? fault, SaveLoadManager.LoadState expected)
    {
        using var tw = new TestWorld();
        tw.AllowError("could not be read");
        tw.AllowError("was not saved over");
        var main = MakeMain();
        GameEvent.Trigger(GameEvent.Save);
        var path = SaveLoadManager.GetFilePath(main.SaveFileName, Inventory.SaveFolder)!;
        // The last good save, kept as the reference for the comparison at the end.
        var bytes = File.ReadAllBytes(path);
        main.EmptyInventory();
        var log = new InventoryEventLog();

        // FileShare.None makes another open of the file fail while this stream lives. In the other
        // rows the resource is null, which using accepts.
        using (var lockHolder = fault is null ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None) : null)
        {
            // Operations not listed in the row get null and run normally. The hook is static, so
            // the finally block clears it before other code can meet the fault.
            AtomicFile.Faults = (operation, _) => failing.Contains(operation) ? fault : null;
            try { GameEvent.Trigger(GameEvent.Load); }
            finally { AtomicFile.Faults = null; }
        }

        // Passing the description makes a failure name its row.
        Assert.True(expected == main.LastLoadState, what);
        Assert.Equal(1, log.Count(InventoryEventType.InventoryLoaded));
        Assert.Contains(main.SaveFileName, Assert.Single(tw.Lines(LogLevel.Error)).Message);

        // One coin differs from the seven saved before, so a save over the old file would show in
        // its bytes.
        main.AddItem(Assets.Load<InventoryItem>("Items/Coin"), 1);
        GameEvent.Trigger(GameEvent.Save);
        // SetAside moves the unreadable file to the .corrupt name, which frees the path for a new
        // save. Kept means that the move failed too, so the original must stay untouched at its
        // own path.
        var kept = expected == SaveLoadManager.LoadState.SetAside ? path + ".corrupt" : path;
        Assert.Equal(bytes, File.ReadAllBytes(kept));
        tw.AssertNoErrors();
    }

    public static TheoryData<string, Action<string, string>, bool> PlantedLinks => new()
    {
        // what, plant (the save file's path, a folder outside the data folder), whether the save may go ahead
        { "a link at the old temporary name", (file, outside) => File.CreateSymbolicLink(file + ".tmp", Path.Combine(outside, "victim")), true },
        { "a link at the file", (file, outside) => File.CreateSymbolicLink(file, Path.Combine(outside, "victim")), false },
        { "a dangling link at the file", (file, outside) => File.CreateSymbolicLink(file, Path.Combine(outside, "new")), false },
        { "the inventory folder a link", (file, outside) => LinkFolder(Path.GetDirectoryName(file)!, outside), false },
        { "the save folder a link", (file, outside) => LinkFolder(Path.GetDirectoryName(Path.GetDirectoryName(file))!, outside), false },
    };

    static void LinkFolder(string folder, string outside)
    {
        // A link cannot be created where a folder already stands, so the real one goes first.
        Directory.Delete(folder, recursive: true);
        Directory.CreateSymbolicLink(folder, outside);
    }

    [Theory]
    [MemberData(nameof(PlantedLinks))]
    public void A_link_planted_in_the_save_folder_never_lets_a_save_write_outside_the_data_folder(string what, Action<string, string> plant, bool saves)
    {
        using var tw = new TestWorld();
        tw.AllowError("is a link");
        // A fresh name for each run keeps leftovers of an earlier run out of the directory check
        // below.
        var outside = Path.Combine(Path.GetTempPath(), "holdout-tests", "outside-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(outside);
        try
        {
            File.WriteAllText(Path.Combine(outside, "victim"), "the player's other file");
            MakeMain();
            var path = SaveLoadManager.GetFilePath(MainName + "_Player1.inventory", Inventory.SaveFolder)!;
            // The plant actions put a link into this folder or replace it, so it must exist before
            // they run.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            plant(path, outside);

            bool saved = SaveLoadManager.Save(new SerializedInventory { ContentType = ["Coin"], ContentQuantity = [1] }, MainName + "_Player1.inventory", Inventory.SaveFolder);

            Assert.True(saves == saved, what);
            // A save that followed a link would leave a trace here: a new file or folder, or the
            // "new" target of the dangling link. Overwriting the victim adds no name, so its text
            // is checked separately.
            Assert.Equal(["victim"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
            Assert.Equal("the player's other file", File.ReadAllText(Path.Combine(outside, "victim")));
            // An allowed save must end up in the real file; a refused one must log a single error
            // that gives the link as the reason.
            if (saves) Assert.Contains("\"Coin\"", File.ReadAllText(path));
            else Assert.Contains("is a link", Assert.Single(tw.Lines(LogLevel.Error)).Message);
            tw.AssertNoErrors();
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }
}
