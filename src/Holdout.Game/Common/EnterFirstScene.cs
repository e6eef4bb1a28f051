using System.Collections;
using Holdout.Engine;

namespace Holdout.Game.Common;

/// <summary>
/// The boot scene's one job: a tenth of a second of game time after it starts, load
/// <see cref="SceneName"/> in its place. The wait is the component's own routine: deactivated or
/// destroyed meanwhile, it loads nothing.
/// </summary>
public class EnterFirstScene : Component
{
    public const float Delay = 0.1f;

    public string SceneName = "StartScreen";

    protected override void OnStarted() => BeginRoutine(EnterScene());

    IEnumerator EnterScene()
    {
        yield return Wait.Seconds(Delay);
        World.LoadScene(SceneName);
    }
}
