/*
 * Tests that routines started on RoutineManager live with the manager and not with a scene or a
 * requester, and that they can be stopped singly or all together. Each test starts waits from
 * RunLater whose actions add to a list, steps the world, and then checks which actions ran.
 * Stopping has to come before a wait is over, or the action has already run.
 */
using Holdout.Engine;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Manager;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Manager;

[Collection("Statics")]
public class RoutineManagerTests
{
    /// <summary>
    /// Serves only as an owner: a routine begun on this component ends when a scene load destroys
    /// it.
    /// </summary>
    sealed class Requester : Component { }

    [Fact]
    public void Routines_on_the_manager_survive_a_scene_load_while_the_requesters_end()
    {
        using var tw = new TestWorld();
        var world = tw.World;
        world.RegisterScene("First", _ => new SceneObject("FirstRoot"));
        world.RegisterScene("Second", _ => new SceneObject("SecondRoot"));
        world.LoadSceneNow("First");
        tw.Step();

        var manager = RoutineManager.Instance;
        var requester = new SceneObject("Requester").AddComponent<Requester>();
        int start = world.Clock.FrameCount;
        var ran = new List<(string Scene, int Frame)>();
        manager.StartRoutine(RunLater.RunAfterFrames(3, () => ran.Add((world.SceneName, world.Clock.FrameCount))));
        manager.StartRoutine(RunLater.RunAfterSeconds(0.5f, () => ran.Add((world.SceneName, world.Clock.FrameCount))));
        bool requesterRan = false;
        requester.BeginRoutine(RunLater.RunAfterFrames(3, () => requesterRan = true));

        // One frame passes in the first scene, so the waits are under way when the load comes. The
        // 3-frame wait then ends two frames into the second scene.
        tw.Step();
        world.LoadSceneNow("Second");
        tw.RunFrames(40);

        // The 0.5 s wait ends after 30 frames, as a default step lasts 1/60 s. Both waits count on
        // from start, so the load does not restart them.
        Assert.Equal([("Second", start + 3), ("Second", start + 30)], ran);
        Assert.False(requesterRan);
        Assert.False(EngineObject.Exists(requester));
        Assert.True(EngineObject.Exists(manager));
        Assert.Same(manager, RoutineManager.Instance);
        Assert.Null(world.FindObject("FirstRoot"));
    }

    [Fact]
    public void StopRoutine_on_a_waiting_routine_means_its_action_never_runs()
    {
        using var tw = new TestWorld();
        var manager = RoutineManager.Instance;
        var ran = new List<string>();
        var stopped = manager.StartRoutine(RunLater.RunAfterFrames(2, () => ran.Add("stopped")));
        var other = manager.StartRoutine(RunLater.RunAfterSeconds(0.1f, () => ran.Add("other")));
        // Uses up one of the two frames, so the routine is stopped in the middle of its wait. The
        // other needs 0.1 s, about 6 frames, and ends well within the next 20.
        tw.Step();
        manager.StopRoutine(stopped);
        tw.RunFrames(20);

        Assert.Equal(["other"], ran);
        Assert.False(stopped.IsRunning);
        Assert.False(other.IsRunning);
        manager.StopRoutine(stopped); // already ended: nothing happens
        manager.StopRoutine(null);
        tw.AssertNoErrors();
    }

    [Fact]
    public void StopAll_ends_every_waiting_routine_and_the_manager_stays_usable()
    {
        using var tw = new TestWorld();
        var manager = RoutineManager.Instance;
        var ran = new List<string>();
        manager.StartRoutine(RunLater.RunAfterFrames(1, () => ran.Add("frames")));
        manager.StartRoutine(RunLater.RunAfterOneFrame(() => ran.Add("one frame")));
        manager.StartRoutine(RunLater.RunAfterSeconds(0.5f, () => ran.Add("seconds")));
        // Comes before the first step, since the two one-frame waits could be over after it.
        manager.StopAll();
        // 60 frames are 1 s, twice the longest wait, so a routine that was still alive would have
        // run.
        tw.RunFrames(60);
        Assert.Empty(ran);

        manager.StartRoutine(RunLater.RunAfterOneFrame(() => ran.Add("after")));
        tw.Step();
        Assert.Equal(["after"], ran);
    }
}
