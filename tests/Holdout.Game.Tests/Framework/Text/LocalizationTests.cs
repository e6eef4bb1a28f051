using Holdout.Engine;
using Holdout.Game.Framework.Text;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Text;

[Collection("Statics")]
public class LocalizationTests
{
    [Theory]
    [InlineData("LevelED_NextWave", "Next wave")]
    [InlineData("CSD_Blank", "")]          // an empty text stays empty: no fallback to the term
    [InlineData("CSD_Unknown", null)]
    [InlineData(null, null)]
    public void The_lookup_with_display_options_gives_the_plain_lookups_text(string? term, string? expected)
    {
        using var tw = new TestWorld();
        LocalizationManager.SetTerms(new Dictionary<string, string> { ["LevelED_NextWave"] = "Next wave", ["CSD_Blank"] = "" });

        // The options a translation helper passes: right-to-left fix on, no line limit, numbers
        // left alone, no parameters, no parameter root, no language override, translated parameters allowed.
        var text = LocalizationManager.GetTermTranslation(term, true, 0, true, false, (SceneObject?)null, null, true);

        Assert.Equal(expected, text);
        Assert.Equal(LocalizationManager.GetTermTranslation(term), text);
        tw.AssertNoErrors();
    }
}
