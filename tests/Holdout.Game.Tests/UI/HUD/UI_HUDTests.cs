/*
 * Checks that the HUD's escape timer activates its label, writes the seconds with two decimals in
 * the current culture, and clears and hides the label again.
 */
using System.Globalization;
using Holdout.Engine;
using Holdout.Game.UI;
using Holdout.TestKit;

namespace Holdout.Game.Tests.UI.HUD;

public class UI_HUDTests
{
    [Theory]
    [InlineData("en-GB", "2.50", "1234.57")]
    [InlineData("de-DE", "2,50", "1234,57")]
    public void The_escape_timer_shows_two_decimals_in_the_players_format_and_hides_empty(string culture, string shown, string later)
    {
        using var tw = new TestWorld();
        var label = new SceneObject("EscapeTimer").AddComponent<UIText>();
        // Starts hidden, so the later check proves that showing the timer activates the label.
        label.SceneObject.SetActive(false);
        var hud = new SceneObject("HUD").AddComponent<UI_HUD>();
        hud.EscapeTimer = label;
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            hud.ShowEscapeTimer(2.5f);
            Assert.True(label.SceneObject.IsSelfActive);
            Assert.Equal(shown, label.Text);
            // Rounds to two decimals, 1234.567 to 1234.57, and puts no group separator between the
            // thousands in either culture.
            hud.ShowEscapeTimer(1234.567f);
            Assert.Equal(later, label.Text);
        }
        finally { CultureInfo.CurrentCulture = before; }

        hud.HideEscapeTimer();
        Assert.Equal("", label.Text);
        Assert.False(label.SceneObject.IsSelfActive);
        tw.AssertNoErrors();
    }
}
