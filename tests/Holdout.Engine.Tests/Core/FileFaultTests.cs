/*
 * Checks what the preference store and the atomic file helper do when the disk refuses an
 * operation or holds something unexpected. One test injects failures through the static
 * AtomicFile.Faults and puts it back to null in a finally block, because the hook would otherwise
 * stay set for later file work. The others plant a directory or oddly named files inside the data
 * directory of their own TestWorld and look at what is left on disk.
 */
using Holdout.TestKit;

namespace Holdout.Engine.Tests.Core;

public class FileFaultTests
{
    public static TheoryData<string, FileOperation[], bool> PreferenceFaults => new()
    {
        // what, the operations that fail, whether the file can still be set aside
        { "a read-only folder", [FileOperation.Read, FileOperation.SetAside], false },
        { "a file we may not read", [FileOperation.Read], true },
    };

    [Theory]
    [MemberData(nameof(PreferenceFaults))]
    public void Preferences_that_cannot_be_read_log_one_line_give_the_defaults_and_are_not_written_over(string what, FileOperation[] failing, bool setAside)
    {
        using var tw = new TestWorld();
        tw.AllowError("could not be read");
        tw.World.Preferences.SetInt("AutoShoot", 0);
        var path = tw.World.Preferences.FilePath;
        var bytes = File.ReadAllBytes(path);
        // Built before the faults are set, yet expected to fail its read, so the file must be read
        // at first use and not in the constructor.
        var store = new PreferenceStore(path);

        AtomicFile.Faults = (operation, _) => failing.Contains(operation) ? new UnauthorizedAccessException("Access denied") : null;
        try
        {
            // The file holds 0, so a 1 can only be the caller's default.
            Assert.Equal(1, store.GetInt("AutoShoot", 1));
            store.SetInt("AutoShoot", 2);
            store.DeleteKey("AutoShoot");
        }
        finally { AtomicFile.Faults = null; }

        Assert.True(setAside == File.Exists(path + ".corrupt"), what);
        // The saved bytes must survive under one of two names. With only Read failing they move to
        // the .corrupt name; with SetAside failing too they stay in place, and neither SetInt nor
        // DeleteKey may have replaced them.
        Assert.Equal(bytes, File.ReadAllBytes(setAside ? path + ".corrupt" : path));
        Assert.Contains(path, Assert.Single(tw.Lines(LogLevel.Error)).Message);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_folder_where_the_preferences_file_should_be_is_set_aside_with_one_line()
    {
        using var tw = new TestWorld();
        tw.AllowError("could not be read");
        var path = tw.World.Preferences.FilePath;
        Directory.CreateDirectory(path);

        Assert.Equal(1, tw.World.Preferences.GetInt("AutoShoot", 1));
        tw.World.Preferences.SetInt("AutoShoot", 0);

        Assert.True(Directory.Exists(path + ".corrupt"));
        // A new store has nothing in memory, so the 0 proves that the write reached a real file at
        // the path the directory had occupied.
        Assert.Equal(0, new PreferenceStore(path).GetInt("AutoShoot", 1));
        Assert.Single(tw.Lines(LogLevel.Error));
    }

    [Fact]
    public void Stale_temporaries_of_our_own_naming_are_removed_and_nothing_else()
    {
        using var tw = new TestWorld();
        var folder = Path.Combine(tw.DataDirectory, "Saves", "Inventories");
        Directory.CreateDirectory(folder);
        string[] ours = [Path.Combine(folder, $"Main.inventory.{Guid.NewGuid():N}.tmp"), Path.Combine(tw.DataDirectory, $"preferences.json.{Guid.NewGuid():N}.tmp")];
        string[] others = [Path.Combine(folder, "notes.tmp"), Path.Combine(folder, "Main.inventory"), Path.Combine(folder, "Main.inventory.tmp")];
        foreach (var file in ours.Concat(others)) File.WriteAllText(file, "x");

        Assert.Equal(2, AtomicFile.RemoveStaleTemporaries(tw.DataDirectory));

        Assert.All(ours, f => Assert.False(File.Exists(f)));
        Assert.All(others, f => Assert.True(File.Exists(f)));
        AtomicFile.WriteAllText(others[1], "fresh", tw.DataDirectory);
        // Overwriting an existing file must leave no temporary of its own behind, so the folder
        // lists exactly the three planted names.
        Assert.Equal(others.Order(), Directory.GetFiles(folder).Order());
    }
}
