using Holdout.Engine;

namespace Holdout.Game.UI;

/// <summary>A title, a text, Confirm and Cancel; a click on the dimmed background counts as Cancel.</summary>
public class UI_CommonMessageBox : Component
{
    public UIButton? BGBtn;
    public UIText? Title;
    public UIText? Info;
    public UIButton? ConfirmBtn;
    public UIButton? CancelBtn;

    /// <summary>
    /// Shows the box with these texts; each show replaces the actions of the one before. The
    /// chosen action runs first, then the box hides (so a box shown again from it closes at once).
    /// </summary>
    public void ShowMessage(string title, string info, Action? cancel, Action? confirm)
    {
        SceneObject.SetActive(true);
        if (Exists(Title)) Title!.Text = title;
        if (Exists(Info)) Info!.Text = info;
        void Cancel() { cancel?.Invoke(); SceneObject.SetActive(false); }
        void Confirm() { confirm?.Invoke(); SceneObject.SetActive(false); }
        DialogButtons.Replace(BGBtn, Cancel);
        DialogButtons.Replace(CancelBtn, Cancel);
        DialogButtons.Replace(ConfirmBtn, Confirm);
    }
}

/// <summary>Run-time click listeners of the dialog buttons.</summary>
static class DialogButtons
{
    /// <summary>Drops the listeners added at run time (the scene's own stay) and adds <paramref name="listener"/>.</summary>
    public static void Replace(UIButton? button, Action listener)
    {
        if (!EngineObject.Exists(button)) return;
        button!.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(listener);
    }
}
