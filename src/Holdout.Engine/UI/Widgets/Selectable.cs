namespace Holdout.Engine;

/// <summary>
/// A widget the player can interact with and select. Pressing an interactable selectable with
/// the left button makes its object the UI's selected object; pressing anything else clears the
/// selection. The hover and press flags are kept by the UI system for the painter.
/// </summary>
public class Selectable : Component
{
    [Authored] bool _interactable = true;

    /// <summary>The graphic tinted by <see cref="StateTint"/>; none means the graphics on this object.</summary>
    public UIGraphic? TargetGraphic;

    public Color NormalTint = Color.White;
    public Color HoveredTint = new(0.96f, 0.96f, 0.96f);
    public Color PressedTint = new(0.78f, 0.78f, 0.78f);
    public Color SelectedTint = new(0.96f, 0.96f, 0.96f);
    public Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The tint for the current state, strongest first: disabled, pressed, hovered, selected, normal.</summary>
    public Color StateTint =>
        !IsInteractable() ? DisabledTint
        : IsPressed ? PressedTint
        : IsHovered ? HoveredTint
        : IsSelected ? SelectedTint
        : NormalTint;

    /// <summary>The widget's own switch; see <see cref="IsInteractable"/> for the full answer.</summary>
    public bool Interactable { get => _interactable; set => _interactable = value; }

    /// <summary>The pointer is over this widget (or a child of it that does not handle the pointer itself).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>The left button went down on this widget and is still held.</summary>
    public bool IsPressed { get; internal set; }

    public bool IsSelected => ReferenceEquals(World.UI.SelectedObject, SceneObject);

    /// <summary>Interactable, live, and no canvas group above forbids interaction.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    /// <summary>Makes this widget's object the selected one.</summary>
    public void Select() => World.UI.SetSelected(SceneObject);

    /// <summary>Runs when this widget's object becomes the selected object.</summary>
    protected internal virtual void OnSelected() { }

    /// <summary>Runs when the selection moves away from this widget's object.</summary>
    protected internal virtual void OnDeselected() { }

    protected internal override void OnDisabled()
    {
        IsHovered = false;
        IsPressed = false;
    }
}
