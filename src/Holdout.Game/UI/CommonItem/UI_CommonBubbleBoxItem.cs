using Holdout.Engine;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Manager;

namespace Holdout.Game.UI;

/// <summary>One bubble of the bubble box.</summary>
public class UI_CommonBubbleBoxItem : Component
{
    public UIText? Info;

    /// <summary>Shows <paramref name="info"/>; the bubble is removed after <paramref name="duration"/> seconds of game time.</summary>
    public void Show(string info, float duration)
    {
        if (Exists(Info)) Info!.Text = info;
        // Hosted on the routine manager: a bubble gone with its scene by then is left alone.
        RoutineManager.Instance.StartRoutine(RunLater.RunAfterSeconds(duration, () =>
        {
            if (Exists(this)) SceneObject.Destroy();
        }));
    }
}
