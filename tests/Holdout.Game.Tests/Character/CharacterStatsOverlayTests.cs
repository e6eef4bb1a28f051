/*
 * Checks the text list that shows a character's attributes and stamina. The overlay is made before
 * the sheet has built its attributes, so it must cope with missing ones, and its texts change only
 * when Refresh is called again.
 */
using Holdout.Game.Characters;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Characters;

[Collection("Statics")]
public class CharacterStatsOverlayTests
{
    [Fact]
    public void The_overlay_lists_the_35_attributes_in_id_order_and_follows_their_values()
    {
        using var tw = new TestWorld();
        var record = StatsScene.Record();
        record.Hunger = 40.5f;
        var s = StatsScene.Build(record);
        var overlay = new CharacterStatsOverlay(s.Stats, s.Stamina);
        overlay.Refresh();
        Assert.Equal(35, overlay.Count);
        Assert.Equal(("HealthPointMax", "Load"), (overlay.GetName(0), overlay.GetName(34)));
        Assert.Equal(CharacterStatsOverlay.NoValue, overlay.GetValue(18)); // not built yet

        tw.RunFrames(2);
        s.Stats.Hunger!.MinusBase(0.25f);
        overlay.Refresh();
        // 40.5 - 0.25 = 40.25; the expected text uses the current culture because the decimal sign
        // depends on it.
        Assert.Equal(("Hunger", 40.25f.ToString("0.##", System.Globalization.CultureInfo.CurrentCulture)), (overlay.GetName(18), overlay.GetValue(18)));
        Assert.Equal("100", overlay.GetValue(0));
        Assert.Equal("100 / 100", overlay.StaminaText);

        var lines = new List<string>();
        overlay.AppendLines(lines);
        // The 35 attributes plus one further line.
        Assert.Equal(36, lines.Count);
        Assert.Equal("MoveSpeed: 6", lines[16]);
    }
}
