using Holdout.Engine;

namespace Holdout.Game.UI;

/// <summary>The heads-up display's component; the screens reach the HUD through <c>UIManager.HUD</c>.</summary>
public class UI_HUD : Component
{
}
