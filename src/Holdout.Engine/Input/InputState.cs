using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// This frame's input. The desktop (or a test script) sets the raw states before a frame; the
/// world's input phase turns them into held, pressed-this-frame and released-this-frame.
/// </summary>
public sealed class InputState
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    readonly bool[] _raw = new bool[KeyCount];
    readonly bool[] _held = new bool[KeyCount];
    readonly bool[] _pressed = new bool[KeyCount];
    readonly bool[] _released = new bool[KeyCount];
    readonly bool[] _pointerRaw = new bool[3];
    readonly bool[] _pointerHeld = new bool[3];
    readonly bool[] _pointerPressed = new bool[3];
    readonly bool[] _pointerReleased = new bool[3];
    readonly Dictionary<string, ButtonState> _buttons = new();
    Vector2 _move;
    bool _heldByTextField;

    sealed class ButtonState
    {
        public bool Raw, Held, Down, Up;
    }

    /// <summary>Movement stick or keys, each axis in [-1, 1]; X right, Y forward (+Z).</summary>
    public Vector2 Move
    {
        get => _heldByTextField ? Vector2.Zero : _move;
        set => _move = value;
    }

    /// <summary>Aim stick, or the direction from the player to the mouse; zero when not aiming.</summary>
    public Vector2 Aim { get; set; }

    /// <summary>
    /// The pad's right stick as read, each axis in [-1, 1] with no dead zone of its own; X right,
    /// Y forward. The mouse never sets it: zero without a pad.
    /// </summary>
    public Vector2 AimStick { get; set; }

    /// <summary>Mouse position in screen pixels, origin at the top left.</summary>
    public Vector2 PointerPosition { get; set; }

    public float ScrollDelta { get; set; }

    /// <summary>Characters typed since the last frame, for input fields.</summary>
    public string TypedText { get; set; } = "";

    // ---- feeding -----------------------------------------------------------------------------

    public void SetKey(Key key, bool down) => _raw[(int)key] = down;

    public void SetPointerButton(PointerButton button, bool down) => _pointerRaw[(int)button] = down;

    public void SetButton(string name, bool down)
    {
        if (!_buttons.TryGetValue(name, out var b)) _buttons[name] = b = new ButtonState();
        b.Raw = down;
    }

    /// <summary>Lets go of every key and button, e.g. when the window loses focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_raw);
        Array.Clear(_pointerRaw);
        foreach (var b in _buttons.Values) b.Raw = false;
        Move = Vector2.Zero;
        Aim = Vector2.Zero;
        AimStick = Vector2.Zero;
    }

    /// <summary>
    /// True in a frame in which a focused text field takes the keyboard: every key and named
    /// button reads as released and <see cref="Move"/> as zero, so typing reaches only the field.
    /// </summary>
    public bool KeysHeldByTextField => _heldByTextField;

    internal void HoldForTextField() => _heldByTextField = true;

    internal void BeginFrame()
    {
        _heldByTextField = false;
        for (int i = 0; i < KeyCount; i++)
        {
            _pressed[i] = _raw[i] && !_held[i];
            _released[i] = !_raw[i] && _held[i];
            _held[i] = _raw[i];
        }
        for (int i = 0; i < 3; i++)
        {
            _pointerPressed[i] = _pointerRaw[i] && !_pointerHeld[i];
            _pointerReleased[i] = !_pointerRaw[i] && _pointerHeld[i];
            _pointerHeld[i] = _pointerRaw[i];
        }
        foreach (var b in _buttons.Values)
        {
            b.Down = b.Raw && !b.Held;
            b.Up = !b.Raw && b.Held;
            b.Held = b.Raw;
        }
    }

    // ---- reading -----------------------------------------------------------------------------

    public bool KeyHeld(Key key) => !_heldByTextField && _held[(int)key];

    public bool KeyPressed(Key key) => !_heldByTextField && _pressed[(int)key];

    public bool KeyReleased(Key key) => !_heldByTextField && _released[(int)key];

    public bool PointerHeld(PointerButton button) => _pointerHeld[(int)button];

    public bool PointerPressed(PointerButton button) => _pointerPressed[(int)button];

    public bool PointerReleased(PointerButton button) => _pointerReleased[(int)button];

    public bool ButtonDown(string name) => !_heldByTextField && _buttons.TryGetValue(name, out var b) && b.Down;

    public bool ButtonHeld(string name) => !_heldByTextField && _buttons.TryGetValue(name, out var b) && b.Held;

    public bool ButtonUp(string name) => !_heldByTextField && _buttons.TryGetValue(name, out var b) && b.Up;
}

/// <summary>The current world's input.</summary>
public static class Input
{
    public static InputState State => World.Current.Input;
    public static bool KeyHeld(Key key) => State.KeyHeld(key);
    public static bool KeyPressed(Key key) => State.KeyPressed(key);
    public static bool KeyReleased(Key key) => State.KeyReleased(key);
    public static bool ButtonDown(string name) => State.ButtonDown(name);
    public static bool ButtonHeld(string name) => State.ButtonHeld(name);
    public static bool ButtonUp(string name) => State.ButtonUp(name);
}
