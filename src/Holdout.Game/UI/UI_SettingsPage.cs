using Holdout.Engine;

namespace Holdout.Game.UI;

/// <summary>The pause panel's settings page; what it holds is scene data.</summary>
public class UI_SettingsPage : Component
{
    public void SetData() => SceneObject.SetActive(true);
}
