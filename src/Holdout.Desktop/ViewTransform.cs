using System.Numerics;

namespace Holdout.Desktop;

/// <summary>
/// The top-down view: world X to the right, world +Z up the screen, centred on a point of the
/// ground with a given height of world shown.
/// </summary>
struct ViewTransform
{
    public Vector2 Center;       // world X, Z under the middle of the screen
    public float PixelsPerUnit;
    public float ScreenWidth;
    public float ScreenHeight;
    public Vector2 Origin;       // top left of the area drawn into, in screen pixels

    public static ViewTransform Create(Vector2 center, float viewHeight, float screenWidth, float screenHeight) => new()
    {
        Center = center,
        PixelsPerUnit = screenHeight / MathF.Max(viewHeight, 0.01f),
        ScreenWidth = screenWidth,
        ScreenHeight = screenHeight,
    };

    /// <summary>A view that fills <paramref name="area"/> of the screen (a camera drawing into a UI rectangle).</summary>
    public static ViewTransform ForArea(Vector2 center, float viewHeight, Holdout.Engine.Rect area) => new()
    {
        Center = center,
        PixelsPerUnit = area.Height / MathF.Max(viewHeight, 0.01f),
        ScreenWidth = area.Width,
        ScreenHeight = area.Height,
        Origin = new Vector2(area.X, area.Y),
    };

    public readonly Vector2 WorldToScreen(Vector3 p) => new(
        Origin.X + ScreenWidth * 0.5f + (p.X - Center.X) * PixelsPerUnit,
        Origin.Y + ScreenHeight * 0.5f - (p.Z - Center.Y) * PixelsPerUnit);

    /// <summary>The ground point (height 0) under a screen point: the inverse of <see cref="WorldToScreen"/>.</summary>
    public readonly Vector3 ScreenToWorld(Vector2 screen) => new(
        Center.X + (screen.X - Origin.X - ScreenWidth * 0.5f) / PixelsPerUnit,
        0f,
        Center.Y - (screen.Y - Origin.Y - ScreenHeight * 0.5f) / PixelsPerUnit);

    /// <summary>True when a circle of <paramref name="radius"/> world units around <paramref name="p"/> touches the screen.</summary>
    public readonly bool IsVisible(Vector3 p, float radius)
    {
        float halfW = ScreenWidth * 0.5f / PixelsPerUnit + radius;
        float halfH = ScreenHeight * 0.5f / PixelsPerUnit + radius;
        return MathF.Abs(p.X - Center.X) <= halfW && MathF.Abs(p.Z - Center.Y) <= halfH;
    }
}
