using System.Numerics;
using System.Text;
using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop;

/// <summary>Copies the keyboard, mouse and first gamepad into the world's input once per frame.</summary>
sealed class InputFeeder
{
    const int Pad = 0;
    const float StickDeadZone = 0.2f;
    const float TriggerThreshold = 0.3f;

    readonly bool[] _keys = new bool[Enum.GetValues<Key>().Length];
    readonly StringBuilder _typed = new();
    bool _aimWithPad;
    Vector2 _lastMouse;

    /// <summary>
    /// Feeds one frame. The mouse aims on the ground plane: from <paramref name="player"/> (or the
    /// middle of the view without one) towards the ground point under the pointer, as the last
    /// drawn <paramref name="view"/> shows it. <paramref name="ui"/> tells whether the pointer is
    /// over a widget; a click there is the widget's, not a shot.
    /// </summary>
    public void Feed(InputState input, UISystem ui, in ViewTransform view, Vector3? player)
    {
        FeedKeys(input);
        bool pad = Raylib.IsGamepadAvailable(Pad);

        var move = KeyAxis(KeyboardKey.D, KeyboardKey.Right, KeyboardKey.A, KeyboardKey.Left,
                           KeyboardKey.W, KeyboardKey.Up, KeyboardKey.S, KeyboardKey.Down);
        if (pad)
        {
            // Stick Y grows downwards; the game's forward is up.
            var stick = DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)));
            if (stick != Vector2.Zero) move = stick;
        }
        if (move.LengthSquared() > 1f) move = Vector2.Normalize(move);
        input.Move = move;

        input.Aim = Aim(view, player, pad);
        // As read: the on-screen aim control applies its own dead zone.
        input.AimStick = pad ? RightStick() : Vector2.Zero;
        input.PointerPosition = Raylib.GetMousePosition();

        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        bool shoot = Raylib.IsMouseButtonDown(MouseButton.Left) && !ui.IsPointerOverUI;
        bool reload = Raylib.IsKeyDown(KeyboardKey.R);
        bool dash = Raylib.IsKeyDown(KeyboardKey.Space);
        bool interact = Raylib.IsKeyDown(KeyboardKey.E);
        bool inventory = Raylib.IsKeyDown(KeyboardKey.Tab) || Raylib.IsKeyDown(KeyboardKey.I);
        bool pause = Raylib.IsKeyDown(KeyboardKey.Escape);
        if (pad)
        {
            shoot |= Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightTrigger2) ||
                     Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger) > TriggerThreshold;
            shift |= Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftTrigger1) || Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftThumb);
            dash |= Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown) || Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightTrigger1);
            reload |= Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceLeft);
            interact |= Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceRight);
            inventory |= Raylib.IsGamepadButtonDown(Pad, GamepadButton.MiddleLeft) || Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceUp);
            pause |= Raylib.IsGamepadButtonDown(Pad, GamepadButton.MiddleRight);
        }
        input.SetButton(ButtonNames.Shoot, shoot);
        input.SetButton(ButtonNames.Reload, reload);
        input.SetButton(ButtonNames.Run, shift);
        input.SetButton(ButtonNames.Dash, dash);
        input.SetButton(ButtonNames.Interact, interact);
        input.SetButton(ButtonNames.Inventory, inventory);
        // The pause panel is the inventory too: the inventory keys open and close it like Esc.
        input.SetButton(ButtonNames.Pause, pause || inventory);

        input.SetPointerButton(PointerButton.Left, Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetPointerButton(PointerButton.Right, Raylib.IsMouseButtonDown(MouseButton.Right));
        input.SetPointerButton(PointerButton.Middle, Raylib.IsMouseButtonDown(MouseButton.Middle));
        input.ScrollDelta = Raylib.GetMouseWheelMove();
        input.TypedText = TypedText();
    }

    void FeedKeys(InputState input)
    {
        Array.Clear(_keys);
        var pairs = KeyMap.Pairs;
        for (int i = 0; i < pairs.Length; i++)
            if (Raylib.IsKeyDown(pairs[i].Device)) _keys[(int)pairs[i].Game] = true;
        for (int k = 1; k < _keys.Length; k++) input.SetKey((Key)k, _keys[k]);
    }

    Vector2 Aim(in ViewTransform view, Vector3? player, bool pad)
    {
        var mouse = Raylib.GetMousePosition();
        if (mouse != _lastMouse || Raylib.IsMouseButtonDown(MouseButton.Left)) _aimWithPad = false;
        _lastMouse = mouse;
        if (pad)
        {
            var stick = DeadZone(RightStick());
            if (stick != Vector2.Zero)
            {
                _aimWithPad = true;
                return stick.LengthSquared() > 1f ? Vector2.Normalize(stick) : stick;
            }
        }
        // A released stick means "not aiming" until the mouse moves again.
        if (_aimWithPad) return Vector2.Zero;
        if (view.PixelsPerUnit <= 0f) return Vector2.Zero;
        var target = view.ScreenToWorld(mouse);
        var origin = player ?? view.ScreenToWorld(new Vector2(view.ScreenWidth * 0.5f, view.ScreenHeight * 0.5f));
        var d = new Vector2(target.X - origin.X, target.Z - origin.Z);
        // Within a couple of pixels of the player there is no direction worth aiming at.
        float dead = 2f / view.PixelsPerUnit;
        return d.LengthSquared() < dead * dead ? Vector2.Zero : Vector2.Normalize(d);
    }

    // Stick Y grows downwards; the game's forward is up.
    static Vector2 RightStick() =>
        new(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY));

    string TypedText()
    {
        int c = Raylib.GetCharPressed();
        if (c == 0) return "";
        _typed.Clear();
        Span<char> utf16 = stackalloc char[2];
        while (c != 0)
        {
            if (c >= 32 && Rune.IsValid(c)) _typed.Append(utf16[..new Rune(c).EncodeToUtf16(utf16)]);
            c = Raylib.GetCharPressed();
        }
        return _typed.ToString();
    }

    static Vector2 KeyAxis(KeyboardKey right, KeyboardKey right2, KeyboardKey left, KeyboardKey left2,
                           KeyboardKey up, KeyboardKey up2, KeyboardKey down, KeyboardKey down2)
    {
        float x = (Raylib.IsKeyDown(right) || Raylib.IsKeyDown(right2) ? 1f : 0f) - (Raylib.IsKeyDown(left) || Raylib.IsKeyDown(left2) ? 1f : 0f);
        float y = (Raylib.IsKeyDown(up) || Raylib.IsKeyDown(up2) ? 1f : 0f) - (Raylib.IsKeyDown(down) || Raylib.IsKeyDown(down2) ? 1f : 0f);
        return new Vector2(x, y);
    }

    static Vector2 DeadZone(Vector2 v)
    {
        float len = v.Length();
        if (len < StickDeadZone) return Vector2.Zero;
        // Rescale so the stick starts from zero just outside the dead zone.
        float scaled = MathF.Min((len - StickDeadZone) / (1f - StickDeadZone), 1f);
        return v / len * scaled;
    }
}
