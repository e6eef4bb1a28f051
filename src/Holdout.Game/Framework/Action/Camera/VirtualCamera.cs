using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// A virtual camera: a wished-for view that the <see cref="VirtualCameraBrain"/> of the main
/// camera applies when this is the live one with the highest <see cref="Priority"/>. Its body
/// stage (a <see cref="PositionComposer"/> on the same object, or none) places the view.
/// </summary>
public class VirtualCamera : Component
{
    [ThreadStatic] static List<VirtualCamera>? t_live;

    static VirtualCamera() => World.RegisterStaticReset(static () => t_live?.Clear());

    /// <summary>What the view follows; none leaves the view where it is.</summary>
    public Transform? Follow;

    public int Priority = 10;

    /// <summary>The vertical field of view, in degrees: with the distance it sets how much ground shows.</summary>
    public float FieldOfView = 60f;

    /// <summary>The body-stage component, or none.</summary>
    public Component? BodyStage => GetComponent<PositionComposer>();

    /// <summary>The ground point the view is centred on, from the last update.</summary>
    public Vector3 ViewPosition { get; private set; }

    /// <summary>World units of ground from the top of the screen to the bottom, from the last update.</summary>
    public float ViewHeight { get; private set; } = 20f;

    /// <summary>The live virtual camera with the highest priority (the latest enabled on a tie), or none.</summary>
    public static VirtualCamera? Highest
    {
        get
        {
            var list = t_live;
            if (list is null) return null;
            VirtualCamera? best = null;
            for (int i = 0; i < list.Count; i++)
            {
                var v = list[i];
                if (!v.IsActiveAndEnabled) continue;
                if (best is null || v.Priority >= best.Priority) best = v;
            }
            return best;
        }
    }

    protected override void OnEnabled() => (t_live ??= new List<VirtualCamera>()).Add(this);

    protected override void OnDisabled() => t_live?.Remove(this);

    /// <summary>Works out the view for this frame; the brain calls it.</summary>
    public virtual void UpdateView(float deltaTime)
    {
        var target = Follow is not null && EngineObject.Exists(Follow.SceneObject) ? Follow.Position : Transform.Position;
        if (BodyStage is PositionComposer composer)
        {
            ViewPosition = composer.Compose(ViewPosition, target, deltaTime);
            float halfAngle = Math.Clamp(FieldOfView, 1f, 179f) * (MathF.PI / 360f);
            ViewHeight = MathF.Max(2f * composer.CameraDistance * MathF.Tan(halfAngle), 0.01f);
        }
        else
        {
            ViewPosition = target;
        }
        Transform.Position = ViewPosition;
    }
}
