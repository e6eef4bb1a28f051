using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// The size of the game's window in pixels. The desktop sets it after creating its world and on
/// every resize. The size is kept per world (on <see cref="UISystem"/>), so tests running side by
/// side never see each other's sizes; a new world starts at 1280x720.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    static int s_width = DefaultWidth;
    static int s_height = DefaultHeight;

    public static int Width
    {
        get => World.CurrentOrNull?.UI.ScreenWidth ?? s_width;
        set
        {
            var ui = World.CurrentOrNull?.UI;
            if (ui is not null) ui.ScreenWidth = value;
            else s_width = Math.Max(1, value);
        }
    }

    public static int Height
    {
        get => World.CurrentOrNull?.UI.ScreenHeight ?? s_height;
        set
        {
            var ui = World.CurrentOrNull?.UI;
            if (ui is not null) ui.ScreenHeight = value;
            else s_height = Math.Max(1, value);
        }
    }

    public static Vector2 Size => new(Width, Height);

    /// <summary>The whole window as a rectangle, origin top left.</summary>
    public static Rect Rect => new(0, 0, Width, Height);

    public static float Aspect => (float)Width / Height;
}
