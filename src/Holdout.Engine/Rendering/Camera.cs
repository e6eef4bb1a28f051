using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A top-down orthographic view: it looks straight down at the ground from its transform's X and
/// Z, with world +X to the right of the screen and world +Z up the screen. Rotation is not used.
/// <see cref="ViewHeight"/> world units fill the screen's height; a follow camera maps its
/// distance onto it. Screen points are pixels, origin top left, y down.
/// <see cref="Component.Enabled"/> switches the camera off.
/// </summary>
public sealed class Camera : Component
{
    const float MinViewHeight = 0.01f;

    /// <summary>Flags the main camera; <see cref="Cameras.Main"/> is the first live one flagged.</summary>
    public bool IsMain;

    /// <summary>
    /// Flags the camera that shows the screen-space UI. While a scene holds one, the UI is
    /// painted only when one of them is on (see <see cref="Cameras.ShowsScreenUI"/>).
    /// </summary>
    public bool IsUICamera;

    /// <summary>
    /// A UI rectangle this camera draws into instead of the screen (a portrait frame): while the
    /// camera is enabled on an active object, the desktop paints its view of the world, clipped to
    /// that rectangle, when it paints the UI; <see cref="ViewHeight"/> then fills the rectangle's
    /// height. None: the camera is a screen camera.
    /// </summary>
    public UIRect? TargetRect;

    /// <summary>World units visible from the top of the screen (or of <see cref="TargetRect"/>) to the bottom.</summary>
    public float ViewHeight = 20f;

    /// <summary>World units visible across the screen.</summary>
    public float ViewWidth => SafeViewHeight * World.UI.ScreenWidth / World.UI.ScreenHeight;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => World.UI.ScreenHeight / SafeViewHeight;

    /// <summary>The ground point at the middle of the screen, as (X, Z).</summary>
    public Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Z);
        }
    }

    public Vector2 WorldToScreenPoint(Vector3 worldPoint)
    {
        var c = Center;
        float ppu = PixelsPerUnit;
        var screen = World.UI.ScreenSize;
        return new Vector2(screen.X * 0.5f + (worldPoint.X - c.X) * ppu, screen.Y * 0.5f - (worldPoint.Z - c.Y) * ppu);
    }

    /// <summary>The ground point (at height <paramref name="groundHeight"/>) under a screen point.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screenPoint, float groundHeight = 0f)
    {
        var c = Center;
        float ppu = PixelsPerUnit;
        var screen = World.UI.ScreenSize;
        return new Vector3(c.X + (screenPoint.X - screen.X * 0.5f) / ppu, groundHeight, c.Y - (screenPoint.Y - screen.Y * 0.5f) / ppu);
    }

    /// <summary>True when a ground circle at <paramref name="worldPoint"/> may show on screen; the desktop culls with this.</summary>
    public bool IsInView(Vector3 worldPoint, float radius = 0f)
    {
        var c = Center;
        float halfW = ViewWidth * 0.5f + radius, halfH = SafeViewHeight * 0.5f + radius;
        return MathF.Abs(worldPoint.X - c.X) <= halfW && MathF.Abs(worldPoint.Z - c.Y) <= halfH;
    }

    float SafeViewHeight => ViewHeight > MinViewHeight ? ViewHeight : MinViewHeight;

    protected internal override void OnCreated() => Cameras.Register(this);

    protected internal override void OnDestroyed() => Cameras.Unregister(this);

    protected internal override void OnEnabled() => Cameras.Add(this);

    protected internal override void OnDisabled() => Cameras.Remove(this);
}
