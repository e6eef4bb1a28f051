using Holdout.Engine;

namespace Holdout.Game.UI;

/// <summary>The loot-progress bar of a hold-to-loot search.</summary>
public class UI_CommonLootBox : Component
{
    /// <summary>Its fill amount shows the progress.</summary>
    public UIImage? ProgressBar;

    /// <summary>Shows the box (when hidden) with the bar at <paramref name="progress"/>, as given.</summary>
    public void ShowLootProgress(float progress)
    {
        if (!SceneObject.IsActiveInTree) SceneObject.SetActive(true);
        if (Exists(ProgressBar)) ProgressBar!.FillAmount = progress;
    }
}
