using Holdout.Engine;

namespace Holdout.Game.UI;

/// <summary>On a tab: its mark shows while the tab's page is shown, however the page was opened.</summary>
public sealed class TabMark : Component
{
    public SceneObject? Page;

    public UIGraphic? Mark;

    protected override void OnLateFrame()
    {
        if (Exists(Mark)) Mark!.Enabled = Exists(Page) && Page!.IsSelfActive;
    }
}
