using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.UI;

/// <summary>
/// Keeps a screen-space widget (a zone's "E" prompt) over a point in the world: each late frame
/// its rect's pivot is put where the main camera shows <see cref="Target"/> plus <see cref="WorldOffset"/>.
/// The widget's parent rect is expected to cover the screen.
/// </summary>
public class WorldPrompt : Component
{
    public Transform? Target;

    public Vector3 WorldOffset;

    protected override void OnLateFrame()
    {
        var camera = Cameras.Main;
        var rect = GetComponent<UIRect>();
        if (camera is null || rect is null || Target is null || !Exists(Target.SceneObject)) return;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = camera.WorldToScreenPoint(Target.Position + WorldOffset);
    }
}
