using Holdout.Engine;

namespace Holdout.Game.UI;

/// <summary>One choice of a choose box, shared by the list the caller builds and the entry that shows it.</summary>
public class UI_CommonChooseBoxItemData
{
    /// <summary>None hides the entry's icon.</summary>
    public Sprite? Icon;

    /// <summary>Callbacks read it back (an ammo id, a scene name).</summary>
    public string? Title;

    public string? Info;

    /// <summary>Carried for the callback.</summary>
    public object? CallbackData;

    /// <summary>Runs with the clicked entry before the boxes close; none only closes them.</summary>
    public Action<UI_CommonChooseBoxItem>? Callback;
}
