using Holdout.Engine;

namespace Holdout.Game.UI;

/// <summary>
/// Tells the left, middle and right button apart on a click, and reports a long press when a
/// press that lasted at least <see cref="LongPressDuration"/> seconds of real time ends (a
/// paused game does not stop the count). The click of that release is reported as well.
/// </summary>
public class ButtonHandler : Component, IPointerClickReceiver, IPointerDownReceiver, IPointerUpReceiver
{
#pragma warning disable IDE1006 // the button's authored event names
    public SceneEvent onLeftClick = new();
    public SceneEvent onMiddleClick = new();
    public SceneEvent onRightClick = new();
    public SceneEvent onLongPress = new();
#pragma warning restore IDE1006

    [Authored] float _longPressDuration = 0.5f;
    bool _longPressStart;
    float _longPressLastTime;

    public float LongPressDuration { get => _longPressDuration; set => _longPressDuration = value; }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        switch (eventData.Button)
        {
            case PointerButton.Left: onLeftClick.Invoke(); break;
            case PointerButton.Right: onRightClick.Invoke(); break;
            case PointerButton.Middle: onMiddleClick.Invoke(); break;
        }
    }

    /// <summary>Starts timing, unless a press (of any button) is timed already.</summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (_longPressStart) return;
        _longPressLastTime = World.Clock.RealTime;
        _longPressStart = true;
    }

    /// <summary>The first release ends the timing.</summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (!_longPressStart) return;
        if (World.Clock.RealTime - _longPressLastTime >= _longPressDuration) onLongPress.Invoke();
        _longPressStart = false;
    }
}
