using Holdout.Game.UI;

namespace Holdout.Game.Tests.Content;

static class StatsOverlayText
{
    /// <summary>The overlay's lines as a reader goes through them: the first column's, then the second's.</summary>
    public static string[] Lines(StatsOverlayPanel overlay) =>
        $"{overlay.FirstColumn!.Text}\n{overlay.SecondColumn!.Text}".Split('\n');
}
