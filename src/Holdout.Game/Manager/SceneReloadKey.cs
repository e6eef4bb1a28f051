using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Manager;

/// <summary>
/// A debug key that leaves the scene and enters it again through the level manager, as a level
/// exit does: "Save" first, so the persistent inventories come back on the new scene's "Load".
/// </summary>
public sealed class SceneReloadKey : Component
{
    public Key ReloadKey = Key.F5;

    protected override void OnFrame()
    {
        if (!World.Input.KeyPressed(ReloadKey)) return;
        World.Log.Info($"Reloading scene {World.SceneName}");
        var level = LevelManager.Instance;
        if (level is not null) level.GotoLevel(World.SceneName);
        else World.LoadScene(World.SceneName);
    }
}
