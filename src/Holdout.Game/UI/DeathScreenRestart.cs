using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Manager;

namespace Holdout.Game.UI;

/// <summary>
/// While the death screen shows, Enter (or its Restart button) starts the level again as a new game: death emptied the
/// player's inventories, so their saves are forgotten and the start kit is handed out again.
/// </summary>
public sealed class DeathScreenRestart : Component
{
    public Key RestartKey = Key.Enter;

    public string PlayerID = "Player1";

    protected override void OnFrame()
    {
        if (World.Input.KeyPressed(RestartKey)) Restart();
    }

    /// <summary>The Restart button's action, and Enter's.</summary>
    public void Restart()
    {
        var level = LevelManager.Instance;
        // The level exit saves first; the saves it writes are forgotten before the new scene loads them.
        if (level is not null) level.GotoLevel(World.SceneName);
        else World.LoadScene(World.SceneName);
        PlayerSaves.Forget(World, PlayerID);
    }
}
