using Holdout.Engine;

namespace Holdout.Game.UI;

/// <summary>The pause panel's component, on the object the GUI manager shows as its pause screen.</summary>
public class UI_PausePanel : Component
{
}
