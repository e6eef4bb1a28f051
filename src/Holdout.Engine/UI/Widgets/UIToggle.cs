namespace Holdout.Engine;

/// <summary>
/// An on/off switch. A left click while interactable flips it. <see cref="OnValueChanged"/> is
/// raised only on a real change, after the new state is stored, and reaches the listeners that
/// were registered when the change happened.
/// </summary>
public class UIToggle : Selectable, IPointerClickReceiver
{
    [Authored] bool _isOn;

    public SceneEvent<bool> OnValueChanged = new();

    /// <summary>Shown while on, hidden while off; may be none.</summary>
    public UIGraphic? Checkmark;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Stores the state without raising <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        IsOn = !_isOn;
    }

    protected internal override void OnEnabled() => ShowCheckmark();

    void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        ShowCheckmark();
        if (notify) OnValueChanged.Invoke(value);
    }

    void ShowCheckmark()
    {
        if (Exists(Checkmark)) Checkmark!.Enabled = _isOn;
    }
}
