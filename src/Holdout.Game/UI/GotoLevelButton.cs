using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.UI;

/// <summary>What a menu button wires to go to another scene through the level manager (LevelEnd and "Save" first).</summary>
public class GotoLevelButton : Component
{
    public string SceneName = "";

    public void GotoLevel()
    {
        var manager = LevelManager.Instance;
        if (manager is null)
        {
            Log.Error($"{SceneObject.Name}: no level manager to go to {SceneName}");
            return;
        }
        manager.GotoLevel(SceneName);
    }
}
