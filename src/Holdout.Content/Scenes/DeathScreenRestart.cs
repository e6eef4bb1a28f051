using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Content.Scenes;

/// <summary>While the death screen shows, Enter starts the level again.</summary>
public sealed class DeathScreenRestart : Component
{
    public Key RestartKey = Key.Enter;

    protected override void OnFrame()
    {
        if (!World.Input.KeyPressed(RestartKey)) return;
        var level = LevelManager.Instance;
        if (level is not null) level.GotoLevel(World.SceneName);
        else World.LoadScene(World.SceneName);
    }
}
