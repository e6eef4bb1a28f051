using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// What a pointer event says. The UI system reuses one instance per mouse button, so a receiver
/// reads it during the call and keeps no reference to it.
/// </summary>
public sealed class PointerEventData
{
    public PointerButton Button { get; set; }

    /// <summary>Pointer position in screen pixels (origin top left) when the event fired.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Where this button went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Real time (seconds since the world started) of this event.</summary>
    public float ClickTime { get; set; }

    /// <summary>1 for a single click, 2 for a double click on the same object, and so on.</summary>
    public int ClickCount { get; set; }

    /// <summary>The top-most widget under the pointer when the button went down, or none.</summary>
    public SceneObject? PressedObject { get; set; }

    /// <summary>The object whose components receive this call.</summary>
    public SceneObject? Target { get; set; }
}

/// <summary>Gets the press of any mouse button on its object (or an object below it that does not handle presses).</summary>
public interface IPointerDownReceiver
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Gets the release of a button that was pressed on its object, wherever the pointer is then.</summary>
public interface IPointerUpReceiver
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>Gets a press and release of the same button on its object.</summary>
public interface IPointerClickReceiver
{
    void OnPointerClick(PointerEventData eventData);
}
