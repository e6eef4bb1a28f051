/*
 * Exercises SaveLoadManager by writing records to a temporary world's data folder and reading them
 * back. The tests start from a TestWorld, whose DataDirectory holds the "Saves" folder and whose
 * log they count lines in, then pass a file name and folder to Save, Load and DeleteSave. They
 * cover the full round trip, content that cannot be read, names that are refused, and missing
 * files. The nested record types exist only to give the serializer varied shapes, and GearData
 * must be registered as a known kind before a record holding it is loaded.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Tools;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Tools;

public class SaveLoadManagerTests
{
    public sealed class Socket
    {
        public string Name = "";
        public List<string> AccessoriesIDs = new();
    }

    /// <summary>
    /// Stored through an object array, so the loader cannot tell its type from the declaration; the
    /// kind name registered in the static constructor supplies it.
    /// </summary>
    public sealed class GearData
    {
        public List<string> AccessoriesIDs = new();
    }

    public enum Kind { Main, Equipment }

    /// <summary>
    /// Mixes public fields with one property, because System.Text.Json skips fields unless told to
    /// include them; a serializer set up for properties alone would lose nearly the whole record.
    /// </summary>
    public sealed class TestRecord
    {
        public string InventoryName = "Inventory";
        public Kind InventoryType;
        public bool DrawContentInInspector;
        public string[] ContentType = [];
        public int[] ContentQuantity = [];
        public object?[] ContentCustomData = [];
        public List<Socket> Sockets = new();
        public float Weight { get; set; }
    }

    /// <summary>
    /// A second record type, so that a file can hold a different record from the one asked for.
    /// </summary>
    public sealed class OtherRecord
    {
        public int Level;
    }

    /// <summary>
    /// Runs once, before the first test of this class, because the registration is static and not
    /// tied to a TestWorld.
    /// </summary>
    static SaveLoadManagerTests() => SaveLoadManager.RegisterObjectKind(typeof(GearData), "Tests.GearData");

    /// <summary>
    /// The scalar values differ from the field initializers ("MainInventory" against "Inventory",
    /// Equipment against the zero value Main), so a value that was not read back shows up as a
    /// mismatch. The blank type, the null custom data and the socket with an empty list are the
    /// edge cases.
    /// </summary>
    static TestRecord MakeRecord() => new()
    {
        InventoryName = "MainInventory",
        InventoryType = Kind.Equipment,
        DrawContentInInspector = true,
        ContentType = ["Rifle", "", "Medkit"],
        ContentQuantity = [1, 0, 3],
        ContentCustomData = [new GearData { AccessoriesIDs = ["Scope", "Grip"] }, null, "plain text"],
        Sockets = [new Socket { Name = "Barrel", AccessoriesIDs = ["Silencer"] }, new Socket { Name = "Empty" }],
        Weight = 12.5f,
    };

    [Fact]
    public void A_record_round_trips_with_nested_lists_fields_and_custom_data_of_a_known_kind()
    {
        using var tw = new TestWorld();
        var saved = MakeRecord();
        Assert.True(SaveLoadManager.Save(saved, "Main_Player1.inventory", "Inventories/"));

        var path = Path.Combine(tw.DataDirectory, "Saves", "Inventories", "Main_Player1.inventory");
        Assert.True(File.Exists(path));
        // The trailing slash of "Inventories/" must not change the resulting path.
        Assert.Equal(path, SaveLoadManager.GetFilePath("Main_Player1.inventory", "Inventories/"));
        Assert.DoesNotContain("Holdout.", File.ReadAllText(path)); // no CLR type names in the file

        var loaded = SaveLoadManager.Load<TestRecord>("Main_Player1.inventory", "Inventories/")!;
        Assert.Equal(("MainInventory", Kind.Equipment, true, 12.5f), (loaded.InventoryName, loaded.InventoryType, loaded.DrawContentInInspector, loaded.Weight));
        Assert.Equal(saved.ContentType, loaded.ContentType);
        Assert.Equal(saved.ContentQuantity, loaded.ContentQuantity);
        Assert.Equal(["Barrel", "Empty"], loaded.Sockets.Select(s => s.Name));
        Assert.Equal(["Silencer"], loaded.Sockets[0].AccessoriesIDs);

        var gear = Assert.IsType<GearData>(loaded.ContentCustomData[0]);
        Assert.NotSame(saved.ContentCustomData[0], gear); // socket data of its own
        Assert.Equal(["Scope", "Grip"], gear.AccessoriesIDs);
        Assert.Null(loaded.ContentCustomData[1]);
        // A string in an object slot has no registered kind, so it comes back as a JsonElement and
        // not as a string; callers have to unwrap it.
        Assert.Equal("plain text", Assert.IsType<System.Text.Json.JsonElement>(loaded.ContentCustomData[2]).GetString());

        // Saving what was loaded gives the same bytes; saving again overwrites.
        var firstBytes = File.ReadAllBytes(path);
        // The loaded record now holds a JsonElement where the first one held a string, so equal
        // bytes also show that such an element is written back unchanged.
        SaveLoadManager.Save(loaded, "Main_Player1.inventory", "Inventories/");
        Assert.Equal(firstBytes, File.ReadAllBytes(path));
        Assert.False(File.Exists(path + ".tmp"));
        tw.AssertNoErrors();
    }

    /// <summary>
    /// The rows fail at different stages: no JSON at all, broken JSON, valid JSON that is not an
    /// object, an unknown version, and a field whose value has the wrong type.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("TRUNCATED")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Version\": 99, \"RecordType\": \"TestRecord\", \"Record\": {}}")]
    [InlineData("{\"Version\": 1, \"RecordType\": \"TestRecord\", \"Record\": {\"ContentQuantity\": \"many\"}}")]
    public void An_unreadable_file_is_logged_once_set_aside_and_loads_as_none(string content)
    {
        using var tw = new TestWorld();
        tw.AllowError("could not be read");
        // Saving first creates the Inventories folder, which File.WriteAllText would not do, and
        // gives the truncated case a real file to cut.
        SaveLoadManager.Save(MakeRecord(), "Main_Player1.inventory", "Inventories");
        var path = SaveLoadManager.GetFilePath("Main_Player1.inventory", "Inventories")!;
        // "TRUNCATED" is a marker, not content: it is replaced by the first half of the saved
        // text, so 400 characters would become 200.
        if (content == "TRUNCATED")
        {
            var full = File.ReadAllText(path);
            content = full[..(full.Length / 2)];
        }
        File.WriteAllText(path, content);

        Assert.Null(SaveLoadManager.Load(typeof(TestRecord), "Main_Player1.inventory", "Inventories"));

        var errors = tw.Lines(LogLevel.Error).ToList();
        Assert.Single(errors);
        Assert.Contains("Main_Player1.inventory", errors[0].Message);
        Assert.False(File.Exists(path));
        // The bad file is moved, not deleted, and its text stays intact under the added suffix.
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
        Assert.Null(SaveLoadManager.Load(typeof(TestRecord), "Main_Player1.inventory", "Inventories")); // now simply missing
        Assert.Single(tw.Lines(LogLevel.Error));
    }

    /// <summary>
    /// A separator in the file name is refused even where the path would stay inside the save
    /// folder, as with "sub/file.inventory". For folders, "Inventories/../../.." goes down one
    /// level and up three, and "/tmp" is rooted, so Path.Combine would drop the base folder.
    /// </summary>
    [Theory]
    [InlineData("../escape.inventory", "")]
    [InlineData("sub/file.inventory", "Inventories")]
    [InlineData("sub\\file.inventory", "Inventories")]
    [InlineData("file.inventory", "../..")]
    [InlineData("file.inventory", "Inventories/../../..")]
    [InlineData("file.inventory", "/tmp")]
    [InlineData("..", "")]
    [InlineData("", "Inventories")]
    [InlineData("file.inventory", "Invent\0ories")] // a character no path may hold
    public void Names_that_would_leave_the_save_folder_are_refused_with_an_error(string fileName, string folder)
    {
        using var tw = new TestWorld();
        tw.AllowError("refused");
        Assert.False(SaveLoadManager.Save(MakeRecord(), fileName, folder));
        Assert.Null(SaveLoadManager.Load(typeof(TestRecord), fileName, folder));
        Assert.False(SaveLoadManager.DeleteSave(fileName, folder));

        // One error for each of the three calls above.
        Assert.Equal(3, tw.Lines(LogLevel.Error).Count(l => l.Message.Contains("refused")));
        // Nothing at all may be created, not even the "Saves" folder, so the name has to be
        // checked before any directory is made.
        Assert.Empty(Directory.EnumerateFileSystemEntries(tw.DataDirectory, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Missing_files_load_as_none_quietly_a_record_of_another_type_is_none_and_delete_removes_the_file()
    {
        using var tw = new TestWorld();
        Assert.Null(SaveLoadManager.Load(typeof(TestRecord), "Main_Player1.inventory", "NoSuchFolder"));
        // Deleting what is not there counts as success, while a refused name gives false; true
        // therefore means the file is gone, not that one was removed.
        Assert.True(SaveLoadManager.DeleteSave("Main_Player1.inventory", "NoSuchFolder"));
        Assert.Empty(tw.Log.History);

        SaveLoadManager.Save(new OtherRecord { Level = 3 }, "Progress.save", "");
        Assert.Equal(3, SaveLoadManager.Load<OtherRecord>("Progress.save", "")!.Level);
        tw.AssertNoErrors();
        Assert.True(SaveLoadManager.DeleteSave("Progress.save", ""));
        Assert.Null(SaveLoadManager.Load<OtherRecord>("Progress.save", ""));
    }

    [Fact]
    public void A_record_of_another_type_and_a_folder_in_a_files_place_are_set_aside_with_one_line_each_and_not_saved_over()
    {
        using var tw = new TestWorld();
        tw.AllowError("could not be read");
        SaveLoadManager.Save(new OtherRecord { Level = 3 }, "Progress.save", "");
        var path = SaveLoadManager.GetFilePath("Progress.save", "")!;
        var bytes = File.ReadAllBytes(path);
        var folder = SaveLoadManager.GetFilePath("Main_Player1.inventory", "Inventories")!;
        // Creates a directory at the very path where the save file belongs, with a child that
        // shows later whether the whole tree was moved.
        Directory.CreateDirectory(Path.Combine(folder, "inside"));

        // The out parameter tells a file that was set aside from one that is merely missing; the
        // null result alone cannot.
        Assert.Null(SaveLoadManager.Load(typeof(TestRecord), "Progress.save", "", out var otherState));
        Assert.Null(SaveLoadManager.Load(typeof(TestRecord), "Main_Player1.inventory", "Inventories", out var folderState));

        Assert.Equal((SaveLoadManager.LoadState.SetAside, SaveLoadManager.LoadState.SetAside), (otherState, folderState));
        Assert.Equal(bytes, File.ReadAllBytes(path + ".corrupt"));
        Assert.True(Directory.Exists(Path.Combine(folder + ".corrupt", "inside")));
        var errors = tw.Lines(LogLevel.Error).Select(l => l.Message).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains("Progress.save", errors[0]);
        Assert.Contains("Main_Player1.inventory", errors[1]);
        // Setting the directory aside frees its name, so an ordinary save now succeeds at that
        // path.
        Assert.True(SaveLoadManager.Save(MakeRecord(), "Main_Player1.inventory", "Inventories"));
        Assert.True(File.Exists(folder));
    }
}
