using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Environment;

/// <summary>Keeps its object on the player (the level manager's first player) every frame; without one it stays put.</summary>
public class FollowPlayer : Component
{
    protected override void OnFrame()
    {
        var manager = LevelManager.Instance;
        if (manager is null || manager.Players.Count == 0) return;
        var player = manager.Players[0];
        if (!EngineObject.Exists(player)) return;
        Transform.Position = player.Transform.Position;
    }
}
