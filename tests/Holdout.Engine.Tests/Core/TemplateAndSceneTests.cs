/*
 * Checks how object trees are copied from a template, how scene loads replace the world's content,
 * and how child positions relate to their parent. Row gathers the kinds of field that copying
 * treats differently, and Recorder journals the hooks a copy or a scene object receives. The scene
 * tests register a builder under a name first and then load by that name, either at once with
 * LoadSceneNow or at the end of the frame with LoadScene.
 */
using System.Numerics;
using Holdout.TestKit;

namespace Holdout.Engine.Tests.Core;

public class TemplateAndSceneTests
{
    public sealed class Row : Component
    {
        public string Label = "";
        public Row? Sibling;
        public SceneObject? Icon;
        public List<int> Numbers = new();
        public SceneEvent Clicked = new();
        public int Clicks;
        public int RuntimeCount;
        int _scratch;

        public void Click() => Clicks++;
        /// <summary>
        /// Gives the test access to the private field, which copying leaves out: the template holds
        /// 42 while the copy starts at 0.
        /// </summary>
        public int Scratch { get => _scratch; set => _scratch = value; }
        protected override void OnCreated() => RuntimeCount = Clicked.RuntimeCount;
    }

    [Fact]
    public void A_copy_is_a_fresh_tree_with_references_redirected_into_it()
    {
        using var tw = new TestWorld();
        var list = new SceneObject("List");
        var template = new SceneObject("Template", list.Transform);
        var icon = new SceneObject("Icon", template.Transform);
        var row = template.AddComponent<Row>();
        row.Label = "first";
        row.Icon = icon;
        // A reference to the row itself. In the copy it must lead to the copied row, since one
        // still leading to the template would tie the two trees together.
        row.Sibling = row;
        row.Numbers.Add(7);
        row.Scratch = 42;
        // The two kinds of listener part ways on copying. The persistent one is carried over with
        // its target switched to the copied row, while the one added by AddListener is dropped.
        row.Clicked.AddPersistent(row.Click);
        row.Clicked.AddListener(() => { });

        var copy = SceneObject.Instantiate(template, list.Transform);
        var copyRow = copy.GetComponent<Row>()!;

        Assert.Equal(2, list.Transform.ChildCount);
        Assert.Same(copy.Transform, list.Transform.GetChild(1));
        Assert.Equal("first", copyRow.Label);
        Assert.Same(copy.Transform.Find("Icon")!.SceneObject, copyRow.Icon);
        Assert.Same(copyRow, copyRow.Sibling);
        Assert.NotSame(row.Numbers, copyRow.Numbers);
        Assert.Equal([7], copyRow.Numbers);
        Assert.Equal(0, copyRow.Scratch); // private run-time state starts fresh

        copyRow.Clicked.Invoke();
        Assert.Equal((0, 1), (row.Clicks, copyRow.Clicks)); // the wired listener follows the copy
        Assert.Equal(0, copyRow.Clicked.RuntimeCount); // run-time listeners stay behind
    }

    [Fact]
    public void A_copy_of_an_inactive_template_is_inactive_and_runs_no_hooks_until_activated()
    {
        using var tw = new TestWorld();
        var journal = new List<string>();
        var template = new SceneObject("T");
        template.AddRecorder(journal, "t");
        template.SetActive(false);
        // Drops the lines written while the template was set up and deactivated, so anything found
        // later was caused by the copy.
        journal.Clear();
        var copy = SceneObject.Instantiate(template, new Vector3(3, 0, 4), Quaternion.Identity);
        Assert.False(copy.IsSelfActive);
        var copied = copy.GetComponent<Recorder>()!.Journal; // lists are copied, not shared
        Assert.Empty(copied);
        Assert.Equal(new Vector3(3, 0, 4), copy.Transform.Position);
        copy.SetActive(true);
        // The tag was copied too, hence the "t." prefix. Even the created hook waits for the first
        // activation and does not run during Instantiate.
        Assert.Equal(["t.created", "t.enabled"], copied);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_scene_load_replaces_the_scene_but_keeps_marked_objects()
    {
        using var tw = new TestWorld();
        tw.AllowError("does not exist");
        var journal = new List<string>();
        tw.World.RegisterScene("One", _ => new SceneObject("InOne").AddRecorder(journal, "one"));
        tw.World.RegisterScene("Two", _ => new SceneObject("InTwo"));
        tw.World.LoadSceneNow("One");
        var kept = new SceneObject("Kept");
        // Only the marked object survives the load, while "InOne" is destroyed and gets its
        // destroyed hook.
        tw.World.KeepAcrossLoads(kept);

        tw.World.LoadScene("Two");
        Assert.NotNull(tw.World.FindObject("InOne")); // applied at the end of the frame
        tw.Step();
        Assert.Null(tw.World.FindObject("InOne"));
        Assert.NotNull(tw.World.FindObject("InTwo"));
        Assert.True(EngineObject.Exists(kept));
        Assert.Contains("one.destroyed", journal);
        Assert.Equal("Two", tw.World.SceneName);

        // An unknown name returns false and logs an error, and the current scene stays as it was.
        Assert.False(tw.World.LoadSceneNow("Nowhere"));
        Assert.Equal("Two", tw.World.SceneName);
        Assert.True(tw.HasLine(LogLevel.Error, "Nowhere"));
    }

    [Fact]
    public void A_scene_loaded_listener_that_throws_is_logged_and_the_others_still_hear()
    {
        using var tw = new TestWorld();
        tw.AllowError("listener failed");
        tw.World.RegisterScene("One", _ => new SceneObject("InOne"));
        var heard = new List<string>();
        // Subscribed first on purpose: a plain event call would stop at this exception, and the
        // second listener would never be reached.
        tw.World.SceneLoaded += _ => throw new InvalidOperationException("listener failed");
        tw.World.SceneLoaded += heard.Add;
        tw.World.LoadScene("One");
        tw.Step();
        Assert.Equal(["One"], heard);
        Assert.True(tw.HasLine(LogLevel.Error, "listener failed"));
        tw.Step(); // the frame loop goes on
    }

    [Fact]
    public void World_and_local_positions_follow_the_parent()
    {
        using var tw = new TestWorld();
        var parent = new SceneObject("P");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Yaw = MathF.PI / 2; // facing +X
        var child = new SceneObject("C", parent.Transform);
        // With the parent turned by 90 degrees, local +Z points along world +X, so 2 ahead of a
        // parent at x = 10 is x = 12. The reverse holds below: a world offset of -3 along Z is 3
        // along local +X.
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        AssertClose(new Vector3(12, 0, 0), child.Transform.Position);
        child.Transform.Position = new Vector3(10, 0, -3);
        AssertClose(new Vector3(3, 0, 0), child.Transform.LocalPosition);
        // Detaching keeps the world position and not the local one, so the child does not jump.
        child.Transform.SetParent(null);
        AssertClose(new Vector3(10, 0, -3), child.Transform.Position);
    }

    /// <summary>
    /// The rotation goes through rounded floating-point maths, so exact equality would fail on tiny
    /// differences.
    /// </summary>
    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
