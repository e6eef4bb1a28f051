namespace Holdout.Engine;

/// <summary>
/// A one-line text entry. While it is the selected object and interactable, each frame's
/// <see cref="InputState.TypedText"/> is appended and a Backspace press removes the last
/// character; Enter, or the selection moving away, ends the edit and raises
/// <see cref="OnEndEdit"/> (Enter first raises <see cref="OnSubmit"/>). <see cref="OnValueChanged"/>
/// is raised once per changed frame. While a field has the focus the game reads no key or
/// button (see <see cref="InputState.KeysHeldByTextField"/>), and Esc only takes the focus away.
/// </summary>
public class UIInputField : Selectable
{
    [Authored] string _text = "";

    public SceneEvent<string> OnValueChanged = new();

    public SceneEvent<string> OnEndEdit = new();

    /// <summary>Raised with the text when Enter ends the edit, before <see cref="OnEndEdit"/>.</summary>
    public SceneEvent<string> OnSubmit = new();

    /// <summary>The label that shows the text; may be none.</summary>
    public UIText? TextComponent;

    /// <summary>Shown while the text is empty; may be none.</summary>
    public UIGraphic? Placeholder;

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit;

    /// <summary>Never null. Setting a different text raises <see cref="OnValueChanged"/>.</summary>
    public string Text
    {
        get => _text;
        set => Set(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => Set(value, notify: false);

    /// <summary>Selected and interactable: typing goes here.</summary>
    public bool IsFocused => IsSelected && IsInteractable();

    protected internal override void OnEnabled() => Show();

    protected internal override void OnDeselected() => OnEndEdit.Invoke(_text);

    /// <summary>Applies one frame of typing; the UI system calls this for the selected field.</summary>
    internal void ApplyTyping(string typed, bool backspace, bool submit)
    {
        if (!IsInteractable()) return;
        var text = _text;
        if (!string.IsNullOrEmpty(typed)) text = Append(text, typed);
        if (backspace && text.Length > 0)
        {
            int cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
            text = text[..^cut];
        }
        Set(text, notify: true);
        if (!submit || !IsSelected) return;
        OnSubmit.Invoke(_text);
        if (IsSelected) World.UI.SetSelected(null);
    }

    string Append(string text, string typed)
    {
        for (int i = 0; i < typed.Length; i++)
        {
            if (CharacterLimit > 0 && text.Length >= CharacterLimit) break;
            char c = typed[i];
            if (char.IsControl(c)) continue;
            text += c;
        }
        return text;
    }

    void Set(string? value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (string.Equals(_text, value, StringComparison.Ordinal)) return;
        _text = value;
        Show();
        if (notify) OnValueChanged.Invoke(_text);
    }

    void Show()
    {
        if (Exists(TextComponent)) TextComponent!.Text = _text;
        if (Exists(Placeholder)) Placeholder!.Enabled = _text.Length == 0;
    }
}
