using Holdout.Engine;

namespace Holdout.Game.UI;

/// <summary>A title, a text and a text field with Confirm and Cancel; the field keeps what was typed last.</summary>
public class UI_CommonInputBox : Component
{
    public UIButton? BGBtn;
    public UIText? Title;
    public UIText? Info;
    public UIInputField? InputField;
    public UIButton? ConfirmBtn;
    public UIButton? CancelBtn;

    /// <summary>Like the message box; Confirm passes the field's text as typed (possibly empty).</summary>
    public void ShowInput(string title, string info, Action? cancel, Action<string>? confirm)
    {
        SceneObject.SetActive(true);
        if (Exists(Title)) Title!.Text = title;
        if (Exists(Info)) Info!.Text = info;
        void Cancel() { cancel?.Invoke(); SceneObject.SetActive(false); }
        void Confirm()
        {
            confirm?.Invoke(Exists(InputField) ? InputField!.Text : "");
            SceneObject.SetActive(false);
        }
        DialogButtons.Replace(BGBtn, Cancel);
        DialogButtons.Replace(CancelBtn, Cancel);
        DialogButtons.Replace(ConfirmBtn, Confirm);
    }
}
