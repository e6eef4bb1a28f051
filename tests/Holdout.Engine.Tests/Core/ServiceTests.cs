/*
 * Covers the services around the scene tree: random numbers, input edges, preferences, file
 * handling, path checks and data assets. Tests that need a running world create a TestWorld and
 * use its input, preferences, data folder or asset register, while the others call the class
 * directly. Where an error line is expected, AllowError comes first, because disposing the world
 * fails on errors that were not allowed.
 */
using Holdout.TestKit;

namespace Holdout.Engine.Tests.Core;

public class ServiceTests
{
    [Fact]
    public void Random_ranges_follow_the_game_rules()
    {
        var r = new SeededRandomSource(7);
        // The upper bound of an integer range is exclusive, so Range(0, 1) can only give 0. An
        // empty or reversed range returns its first argument instead of throwing: Range(3, 2)
        // gives 3.
        Assert.Equal(1, r.Range(1, 1));
        Assert.Equal(3, r.Range(3, 2));
        Assert.Equal(0, r.Range(0, 1));
        var seen = new HashSet<int>();
        // With 2000 draws from four values, missing one is practically impossible, and the fixed
        // seed makes each test run draw the same numbers.
        for (int i = 0; i < 2000; i++)
        {
            int v = r.Range(0, 4);
            Assert.InRange(v, 0, 3);
            seen.Add(v);
            float f = r.Range(-2f, 2f);
            Assert.InRange(f, -2f, 2f);
        }
        Assert.Equal(4, seen.Count);
        Assert.Equal(5f, r.Range(5f, 5f));
        // Two sources with the same seed must agree draw by draw, which is what makes a seeded run
        // repeatable.
        var a = new SeededRandomSource(3);
        var b = new SeededRandomSource(3);
        Assert.Equal(Enumerable.Range(0, 10).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 10).Select(_ => b.Range(0, 1000)));
    }

    [Fact]
    public void Input_edges_last_exactly_one_frame()
    {
        using var tw = new TestWorld();
        var input = tw.Input;
        // The setters only say what is down, and the edges appear with the next Step. The first
        // frame reads as pressed and held, the second as held only, and the frame after letting go
        // as released.
        input.SetKey(Key.H, true);
        input.SetButton("Player1_Interact", true);
        tw.Step();
        Assert.True(input.KeyPressed(Key.H) && input.KeyHeld(Key.H));
        Assert.True(input.ButtonDown("Player1_Interact"));
        tw.Step();
        Assert.False(input.KeyPressed(Key.H));
        Assert.True(input.KeyHeld(Key.H));
        Assert.True(input.ButtonHeld("Player1_Interact") && !input.ButtonDown("Player1_Interact"));
        input.SetKey(Key.H, false);
        input.SetButton("Player1_Interact", false);
        tw.Step();
        Assert.True(input.KeyReleased(Key.H) && !input.KeyHeld(Key.H));
        Assert.True(input.ButtonUp("Player1_Interact"));
        // A name that was never set reads as not down rather than throwing.
        Assert.False(input.ButtonDown("Unknown"));
    }

    [Fact]
    public void Preferences_persist_and_a_corrupt_file_is_set_aside_with_defaults()
    {
        using var tw = new TestWorld();
        tw.AllowError("could not be read");
        tw.World.Preferences.SetInt("AutoShoot", 0);
        var path = tw.World.Preferences.FilePath;
        // A second store on the same path can only know the value from disk, so SetInt must have
        // written it already. The stored 0 differs from the default 1, so a fallback to the
        // default would show.
        Assert.Equal(0, new PreferenceStore(path).GetInt("AutoShoot", 1));
        Assert.Equal(1, new PreferenceStore(path).GetInt("Missing", 1));

        File.WriteAllText(path, "{ not json");
        // Opening the broken file must not throw. The store falls back to defaults, keeps the bad
        // content under ".corrupt" and logs an error.
        var store = new PreferenceStore(path);
        Assert.Equal(1, store.GetInt("AutoShoot", 1));
        Assert.True(File.Exists(path + ".corrupt"));
        Assert.True(tw.HasLine(LogLevel.Error, "preferences"));
    }

    [Fact]
    public void Setting_aside_twice_keeps_both_unreadable_files()
    {
        using var tw = new TestWorld();
        var path = Path.Combine(tw.DataDirectory, "save.inventory");
        File.WriteAllText(path, "first");
        AtomicFile.SetAside(path);
        File.WriteAllText(path, "second");
        // The ".corrupt" name is taken by now, so the second file gets ".corrupt.1" and the first
        // keeps its content.
        AtomicFile.SetAside(path);
        Assert.False(File.Exists(path));
        Assert.Equal("first", File.ReadAllText(path + ".corrupt"));
        Assert.Equal("second", File.ReadAllText(path + ".corrupt.1"));
        AtomicFile.WriteAllText(path, "fresh");
        Assert.Equal("fresh", File.ReadAllText(path));
        Assert.False(File.Exists(path + ".tmp"));
    }

    /// <summary>
    /// A refused path resolves to null. Refusal covers climbing out through either part, a rooted
    /// folder, and a separator in the file name: "a/b" would stay below the root but is still
    /// turned down.
    /// </summary>
    [Theory]
    [InlineData("Quests", "QuestsList.Quests", true)]
    [InlineData("", "Main_Player1.inventory", true)]
    [InlineData("Quests", "../escape.Quests", false)]
    [InlineData("../..", "x.Quests", false)]
    [InlineData("/etc", "passwd", false)]
    [InlineData("Quests", "a/b", false)]
    [InlineData("Quests", "..", false)]
    public void Data_paths_stay_inside_the_root(string folder, string file, bool allowed)
    {
        var root = Path.Combine(Path.GetTempPath(), "holdout-root");
        var resolved = DataPaths.ResolveInside(root, folder, file);
        Assert.Equal(allowed, resolved is not null);
    }

    public sealed class Item : DataAsset
    {
        public List<string> Tags = new();
    }

    [Fact]
    public void Assets_load_typed_and_as_the_same_instance()
    {
        using var tw = new TestWorld();
        var item = new Item { Name = "Coin" };
        tw.World.Assets.Register("Items/Coin", item);
        Assert.Same(item, Assets.Load<Item>("Items/Coin"));
        Assert.Same(item, Assets.Load<Item>("Items/Coin"));
        Assert.Null(Assets.Load<Item>("Items/Nope"));
        // Asking for a registered path with the wrong type gives null, the same as an unknown
        // path, not a cast exception.
        Assert.Null(Assets.Load<ShapeRenderer>("Items/Coin"));
        var copy = (Item)item.CopyAsset();
        Assert.Same(item.Tags, copy.Tags); // a data copy shares its references
        Assert.NotEqual(item.InstanceId, copy.InstanceId);
        item.DestroyAsset();
        Assert.Null(Assets.Load<Item>("Items/Coin"));
    }

    public sealed class Fragile : DataAsset
    {
        public int Enables;
        protected override void OnEnabled()
        {
            // Counted before the throw, so the test can tell that the hook ran exactly once.
            Enables++;
            throw new InvalidOperationException("enable failed");
        }
        protected override void OnDisabled() => throw new InvalidOperationException("disable failed");
    }

    [Fact]
    public void A_data_asset_hook_that_throws_is_logged_and_the_asset_is_still_registered_and_destroyed()
    {
        using var tw = new TestWorld();
        // This text occurs in both "enable failed" and "disable failed", so one call allows both
        // errors.
        tw.AllowError("able failed");
        var fragile = new Fragile();
        // Registering runs OnEnabled, which throws. The asset must still be found afterwards, both
        // by its path and through the "Data/" prefix.
        tw.World.Assets.Register("Data/Fragile", fragile);
        Assert.Equal(1, fragile.Enables);
        Assert.Same(fragile, Assets.Load<Fragile>("Data/Fragile"));
        Assert.Single(tw.World.Assets.LoadAll<Fragile>("Data/"));

        // Destroying runs OnDisabled, which throws as well, yet the asset must end up destroyed.
        fragile.DestroyAsset();
        Assert.False(EngineObject.Exists(fragile));
        Assert.Null(Assets.Load<Fragile>("Data/Fragile"));
        Assert.Empty(tw.World.Assets.LoadAll<Fragile>("Data/")); // destroyed reads as absent here too
        Assert.True(tw.HasLine(LogLevel.Error, "enable failed"));
        Assert.True(tw.HasLine(LogLevel.Error, "disable failed"));
    }
}
