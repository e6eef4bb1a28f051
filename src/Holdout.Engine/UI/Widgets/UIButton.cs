namespace Holdout.Engine;

/// <summary>
/// A clickable button: a left click while interactable raises <see cref="OnClick"/>. Listeners
/// wired in the scene (AddPersistent) stay on template copies; run-time ones do not.
/// </summary>
public class UIButton : Selectable, IPointerClickReceiver
{
    public SceneEvent OnClick = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        Click();
    }

    /// <summary>Raises <see cref="OnClick"/> as a click would, without asking about the pointer.</summary>
    public void Click() => OnClick.Invoke();
}
