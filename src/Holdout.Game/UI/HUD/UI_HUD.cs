using System.Globalization;
using Holdout.Engine;

namespace Holdout.Game.UI;

/// <summary>The game's part of the in-level HUD, reached through <c>UIManager.HUD</c>: the escape timer.</summary>
public class UI_HUD : Component
{
    /// <summary>Hidden until an escape zone shows it.</summary>
    public UIText? EscapeTimer;

    /// <summary>Shows the seconds counted so far with two decimals, in the player's own number format.</summary>
    public void ShowEscapeTimer(float seconds)
    {
        if (!Exists(EscapeTimer)) return;
        var obj = EscapeTimer!.SceneObject;
        if (!obj.IsSelfActive) obj.SetActive(true);
        EscapeTimer.Text = seconds.ToString("f2", CultureInfo.CurrentCulture);
    }

    public void HideEscapeTimer()
    {
        if (!Exists(EscapeTimer)) return;
        EscapeTimer!.Text = "";
        EscapeTimer.SceneObject.SetActive(false);
    }
}
