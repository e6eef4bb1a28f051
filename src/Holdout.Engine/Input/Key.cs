namespace Holdout.Engine;

/// <summary>Keyboard keys the game reads. The desktop maps its key codes onto these.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Tab, Backspace, Delete,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Up, Down, Left, Right,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equals, Comma, Period, Slash, Grave,
}

public enum PointerButton { Left, Right, Middle }

/// <summary>The names of the game's buttons. Input state takes any other name too; scripts only these.</summary>
public static class ButtonNames
{
    public const string Interact = "Interact";
    public const string Shoot = "Shoot";
    public const string Reload = "Reload";
    public const string Dash = "Dash";
    public const string Run = "Run";
    public const string Inventory = "Inventory";
    public const string Pause = "Pause";

    public static readonly IReadOnlyList<string> All = [Interact, Shoot, Reload, Dash, Run, Inventory, Pause];
}
