using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// The body stage of a <see cref="VirtualCamera"/>: keeps the view on the follow target,
/// <see cref="CameraDistance"/> away along the viewing direction (straight down here, so the
/// distance sets the zoom).
/// </summary>
public class PositionComposer : Component
{
    public float CameraDistance = 17f;

    /// <summary>Seconds to close most of the gap to the target; 0 follows at once.</summary>
    public float Damping;

    public Vector3 Compose(Vector3 current, Vector3 target, float deltaTime)
    {
        if (Damping <= 0f || deltaTime <= 0f) return target;
        float t = 1f - MathF.Exp(-deltaTime * 4.6f / Damping);
        return Vector3.Lerp(current, target, t);
    }
}
