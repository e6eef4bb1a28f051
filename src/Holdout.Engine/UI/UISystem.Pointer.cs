using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Pointer dispatch, once per frame right after the input edges:
/// 1. the widget under the pointer is found (and selectables' hover flags set);
/// 2. for left, right and middle in turn: a release goes to the up receivers of the object it was
///    pressed on, then a click if it was pressed and released on the same clickable object; a
///    press first updates the selection (left only), then goes to the down receivers;
/// 3. the wheel scrolls the nearest scroll view above the hovered widget;
/// 4. typing goes to the selected input field; while it has the focus, Esc takes the focus away
///    and the game reads no key or button in that frame.
/// An event goes to the receivers on the hit object, or on its nearest ancestor that has any.
/// Every receiver call is guarded: an exception is logged and the frame goes on.
/// </summary>
public sealed partial class UISystem
{
    /// <summary>Presses closer than this (real seconds) on the same object count up <see cref="PointerEventData.ClickCount"/>.</summary>
    public const float MultiClickInterval = 0.3f;

    readonly PointerTrack[] _pointers = new PointerTrack[3];
    Selectable? _hoveredSelectable;
    SceneObject? _hovered;

    enum PointerEventKind { Down, Up, Click }

    sealed class PointerTrack(PointerButton button)
    {
        public readonly PointerEventData Data = new() { Button = button };
        public bool IsDown;
        public SceneObject? PressHit;
        public Selectable? PressedSelectable;
        public Vector2 PressPosition;
        public SceneObject? LastClickTarget;
        public float LastClickTime = float.NegativeInfinity;
        public int ClickCount;
    }

    /// <summary>The top-most widget under the pointer at the start of this frame, or none.</summary>
    public SceneObject? HoveredObject => EngineObject.Exists(_hovered) ? _hovered : null;

    /// <summary>Turns this frame's pointer input into clicks, presses and releases on widgets.</summary>
    internal void ProcessInput()
    {
        try
        {
            var input = _world.Input;
            var position = input.PointerPosition;
            _hovered = HitTest(position);
            SetHoveredSelectable(FindUpwards<Selectable>(_hovered));
            for (int b = 0; b < _pointers.Length; b++)
            {
                var button = (PointerButton)b;
                if (input.PointerReleased(button)) Release(_pointers[b], position);
                if (input.PointerPressed(button)) Press(_pointers[b], position);
            }
            if (input.ScrollDelta != 0f)
            {
                var scroll = FindUpwards<UIScrollView>(_hovered);
                scroll?.ScrollBy(input.ScrollDelta);
            }
            var field = SelectedObject?.GetComponent<UIInputField>();
            if (field is { IsActiveAndEnabled: true })
            {
                bool focused = field.IsFocused;
                bool escape = input.KeyPressed(Key.Escape);
                field.ApplyTyping(input.TypedText, input.KeyPressed(Key.Backspace), input.KeyPressed(Key.Enter));
                // Esc only takes the focus away; the game hears neither it nor the typing.
                if (focused && escape && field.IsSelected) SetSelected(null);
                if (focused) input.HoldForTextField();
            }
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, "UI input");
        }
    }

    void Press(PointerTrack track, Vector2 position)
    {
        var hit = HoveredObject;
        track.IsDown = true;
        track.PressHit = hit;
        track.PressPosition = position;
        if (track.Data.Button == PointerButton.Left)
        {
            var selectable = FindUpwards<Selectable>(hit);
            bool canSelect = selectable is not null && selectable.IsInteractable();
            SetSelected(canSelect ? selectable!.SceneObject : null);
            if (canSelect)
            {
                selectable!.IsPressed = true;
                track.PressedSelectable = selectable;
            }
        }
        Dispatch(PointerEventKind.Down, FindReceiver(hit, PointerEventKind.Down), track, position, hit);
    }

    void Release(PointerTrack track, Vector2 position)
    {
        if (!track.IsDown) return;
        track.IsDown = false;
        var pressHit = IsLive(track.PressHit) ? track.PressHit : null;
        track.PressHit = null;
        if (track.PressedSelectable is not null)
        {
            track.PressedSelectable.IsPressed = false;
            track.PressedSelectable = null;
        }
        Dispatch(PointerEventKind.Up, FindReceiver(pressHit, PointerEventKind.Up), track, position, pressHit);

        var clickTarget = FindReceiver(pressHit, PointerEventKind.Click);
        if (clickTarget is null || !ReferenceEquals(clickTarget, FindReceiver(HoveredObject, PointerEventKind.Click))) return;
        float now = _world.Clock.RealTime;
        bool again = ReferenceEquals(track.LastClickTarget, clickTarget) && now - track.LastClickTime <= MultiClickInterval;
        track.ClickCount = again ? track.ClickCount + 1 : 1;
        track.LastClickTarget = clickTarget;
        track.LastClickTime = now;
        Dispatch(PointerEventKind.Click, clickTarget, track, position, pressHit);
    }

    void Dispatch(PointerEventKind kind, SceneObject? target, PointerTrack track, Vector2 position, SceneObject? pressHit)
    {
        if (target is null) return;
        var e = track.Data;
        e.Position = position;
        e.PressPosition = track.PressPosition;
        e.ClickTime = _world.Clock.RealTime;
        e.ClickCount = kind == PointerEventKind.Click ? track.ClickCount : 0;
        e.PressedObject = pressHit;
        e.Target = target;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case PointerEventKind.Down when c is IPointerDownReceiver r: r.OnPointerDown(e); break;
                    case PointerEventKind.Up when c is IPointerUpReceiver r: r.OnPointerUp(e); break;
                    case PointerEventKind.Click when c is IPointerClickReceiver r: r.OnPointerClick(e); break;
                }
            }
            catch (Exception ex)
            {
                _world.Log.Exception(ex, c);
            }
        }
    }

    /// <summary>The hit object, or its nearest ancestor, with a live receiver of this kind.</summary>
    static SceneObject? FindReceiver(SceneObject? hit, PointerEventKind kind)
    {
        if (hit is null) return null;
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.IsActiveAndEnabled) continue;
                if (kind switch
                {
                    PointerEventKind.Down => c is IPointerDownReceiver,
                    PointerEventKind.Up => c is IPointerUpReceiver,
                    _ => c is IPointerClickReceiver,
                })
                    return t.SceneObject;
            }
        }
        return null;
    }

    static T? FindUpwards<T>(SceneObject? hit) where T : Component
    {
        if (hit is null) return null;
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T c && c.IsActiveAndEnabled) return c;
        }
        return null;
    }

    static bool IsLive(SceneObject? o) => EngineObject.Exists(o) && o!.IsActiveInTree;

    void SetHoveredSelectable(Selectable? s)
    {
        if (ReferenceEquals(_hoveredSelectable, s)) return;
        if (_hoveredSelectable is not null) _hoveredSelectable.IsHovered = false;
        _hoveredSelectable = s;
        if (s is not null) s.IsHovered = true;
    }
}
