using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Manager;
using Holdout.Game.UI;

namespace Holdout.Game.Environment;

/// <summary>
/// A level chooser: <see cref="ChooseLevel"/> lists "Cancel" and the scene names of
/// <see cref="LevelNames"/> in the common choose box; a click on a name goes to that level.
/// </summary>
public class ChangeLevel : Component
{
    public const string ChooserTitle = "Level";
    public const string CancelTitle = "Cancel";
    public const string CancelInfo = "Do Nothing";

    public List<string> LevelNames = new();

    Action<UI_CommonChooseBoxItem>? _onLevelChoosed;

    /// <summary>Shows the choose box: "Cancel" (which only closes it), then one entry per level name.</summary>
    public void ChooseLevel()
    {
        _onLevelChoosed ??= OnLevelChoosed;
        var entries = new List<UI_CommonChooseBoxItemData?>(LevelNames.Count + 1)
        {
            new() { Title = CancelTitle, Info = CancelInfo },
        };
        for (int i = 0; i < LevelNames.Count; i++)
            entries.Add(new UI_CommonChooseBoxItemData { Title = LevelNames[i], Info = LevelNames[i], Callback = _onLevelChoosed });
        var panel = UIManager.Instance?.CommonPanel;
        if (panel is null)
        {
            Log.Error($"{SceneObject.Name}: no common panel to choose a level in");
            return;
        }
        panel.ShowChoose(ChooserTitle, entries);
    }

    void OnLevelChoosed(UI_CommonChooseBoxItem? item)
    {
        var title = item?.ItemData?.Title;
        if (title is null) return;
        var manager = LevelManager.Instance;
        if (manager is null)
        {
            Log.Error($"{SceneObject.Name}: no level manager to go to {title}");
            return;
        }
        manager.GotoLevel(title);
    }
}
