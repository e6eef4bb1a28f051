using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Common;

/// <summary>Shows a renderer while a feedback plays, e.g. the ring of a grenade's burst.</summary>
public class FeedbackFlash : Component
{
    public FeedbackPlayer? Feedback;

    public Renderer? Shape;

    protected override void OnLateFrame()
    {
        if (Shape is null || !Exists(Shape)) return;
        Shape.Enabled = Feedback is not null && Exists(Feedback) && Feedback.IsPlaying;
    }
}
