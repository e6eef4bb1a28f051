using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.UI;

/// <summary>
/// A zone prompt that tells whether its zone still wants a timed hold: a searched loot box opens
/// at one press, so "Hold E" becomes "E".
/// </summary>
public class HoldPromptText : Component
{
    public ButtonActivated? Zone;
    public UIText? Label;
    public string HoldText = "Hold E";
    public string PressText = "E";

    protected override void OnEnabled() => Refresh();

    protected override void OnLateFrame() => Refresh();

    void Refresh()
    {
        if (Zone is null || Label is null || !Exists(Zone) || !Exists(Label)) return;
        var text = Zone.IsProgress ? HoldText : PressText;
        if (!ReferenceEquals(Label.Text, text)) Label.Text = text;
    }
}
