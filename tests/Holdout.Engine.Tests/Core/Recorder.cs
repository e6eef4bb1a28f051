/*
 * Turns each lifecycle hook of a component into a "tag.hook" line in a list the test owns, so hook
 * order across objects can be compared as text. AddRecorder attaches the component and hands it
 * the list and tag. The optional callbacks run after the line is written, so a test can act from
 * inside a hook with its entry already in place.
 */
namespace Holdout.Engine.Tests.Core;

/// <summary>A component that writes each hook it gets into a shared journal.</summary>
public class Recorder : Component
{
    public List<string> Journal = new();
    public string Tag = "";
    public Action<Recorder>? OnCreatedAction;
    public Action<Recorder>? OnEnabledAction;
    public Action<Recorder>? OnDisabledAction;
    public Action<Recorder>? OnFrameAction;

    void Write(string hook) => Journal.Add($"{Tag}.{hook}");

    protected override void OnCreated() { Write("created"); OnCreatedAction?.Invoke(this); }
    protected override void OnEnabled() { Write("enabled"); OnEnabledAction?.Invoke(this); }
    protected override void OnDisabled() { Write("disabled"); OnDisabledAction?.Invoke(this); }
    protected override void OnStarted() => Write("started");
    protected override void OnFrame() { Write("frame"); OnFrameAction?.Invoke(this); }
    protected override void OnDestroyed() => Write("destroyed");
}

public static class RecorderExtensions
{
    public static Recorder AddRecorder(this SceneObject obj, List<string> journal, string tag)
    {
        // Added inactive-safe: the journal must be in place before the hooks run.
        bool wasActive = obj.IsSelfActive;
        obj.SetActive(false);
        var r = obj.AddComponent<Recorder>();
        r.Journal = journal;
        r.Tag = tag;
        // An object that was inactive stays inactive, so its hooks wait for a later activation.
        obj.SetActive(wasActive);
        return r;
    }
}
