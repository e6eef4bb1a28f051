using Holdout.Engine;

namespace Holdout.Game.UI;

/// <summary>One row of the character stats list: a title and a value.</summary>
public class UI_InventoryCharacterStatItem : Component
{
    public UIText? Title;

    public UIText? Info;

    public void SetData(string title, string info)
    {
        if (Title is not null) Title.Text = title;
        if (Info is not null) Info.Text = info;
    }
}
