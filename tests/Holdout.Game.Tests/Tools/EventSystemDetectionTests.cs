/*
 * Checks that an object carrying EventSystemDetection is destroyed on activation when the scene
 * has an active UIEventSystem, and stays otherwise. Guarded assembles the object while it is
 * inactive, so the detection acts when the finished hierarchy is switched on; StartProbe then
 * tells whether the object got as far as starting.
 */
using Holdout.Engine;
using Holdout.Game.Tools;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Tools;

public class EventSystemDetectionTests
{
    sealed class StartProbe : Component
    {
        public bool Started;
        protected override void OnStarted() => Started = true;
    }

    /// <summary>A guarded object, built inactive and then switched on as a scene would; optionally with an event system on a child.</summary>
    static (SceneObject Obj, StartProbe Probe, SceneObject Panel) Guarded(bool eventSystemOnChild = false)
    {
        var obj = new SceneObject("UIRoot");
        // Switched off before the components go on; otherwise the detection could run before the
        // panel and its event system exist.
        obj.SetActive(false);
        var probe = obj.AddComponent<StartProbe>();
        obj.AddComponent<EventSystemDetection>();
        var panel = new SceneObject("Panel", obj.Transform);
        if (eventSystemOnChild) new SceneObject("EventSystem", panel.Transform).AddComponent<UIEventSystem>();
        obj.SetActive(true);
        return (obj, probe, panel);
    }

    [Fact]
    public void With_an_active_event_system_in_the_scene_the_object_is_gone_before_anything_on_it_starts()
    {
        using var tw = new TestWorld();
        new SceneObject("ExistingEventSystem").AddComponent<UIEventSystem>();
        var (obj, probe, panel) = Guarded();

        // Checked before any Step: the object and its child go during SetActive(true) itself, not
        // at the next frame.
        Assert.False(EngineObject.Exists(obj));
        Assert.False(EngineObject.Exists(panel));
        tw.Step();
        Assert.False(probe.Started);
    }

    [Fact]
    public void An_event_system_below_its_own_object_counts_too()
    {
        using var tw = new TestWorld();
        var (obj, probe, _) = Guarded(eventSystemOnChild: true);
        tw.Step();
        Assert.False(EngineObject.Exists(obj));
        Assert.False(probe.Started);
    }

    [Fact]
    public void Without_an_active_event_system_the_object_stays()
    {
        using var tw = new TestWorld();
        var inactive = new SceneObject("InactiveEventSystem");
        inactive.SetActive(false);
        // The component is there, but its object is inactive, so it must not count.
        inactive.AddComponent<UIEventSystem>();

        var (obj, probe, _) = Guarded();
        tw.Step();

        Assert.True(EngineObject.Exists(obj));
        Assert.True(probe.Started);
    }
}
