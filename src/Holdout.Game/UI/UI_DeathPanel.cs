using Holdout.Engine;

namespace Holdout.Game.UI;

/// <summary>The death screen's component, on the object the GUI manager shows when the player dies.</summary>
public class UI_DeathPanel : Component
{
    public void SetData() => SceneObject.SetActive(true);
}
