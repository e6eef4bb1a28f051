using System.Numerics;
using Holdout.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Holdout.Desktop;

/// <summary>
/// How the named clips of a <see cref="ClipAnimation"/> show on a circle body: "Walk", while the
/// game keeps asking for it, as a side-to-side stride wobble; "Attack", for a moment after each
/// request, as a claw arc sweeping across the front.
/// </summary>
static class ClipPose
{
    public const string WalkClip = "Walk";
    public const string AttackClip = "Attack";

    const float StridesPerSecond = 2.4f;
    const float StrideWidth = 0.14f;
    const float ClawSeconds = 0.3f;
    const float ClawHalfAngle = 60f;
    static readonly RColor ClawColour = new(255, 236, 214, 230);

    /// <summary>The body's sideways offset this frame, in pixels.</summary>
    public static Vector2 Stride(ClipAnimation clips, Vector2 facing, float radius)
    {
        if (!clips.IsPlayingClip(WalkClip) || clips.LastRequestFrame < clips.World.Clock.FrameCount - 1) return Vector2.Zero;
        var side = new Vector2(-facing.Y, facing.X);
        return side * (MathF.Sin(clips.PlayingTime * StridesPerSecond * 2f * MathF.PI) * radius * StrideWidth);
    }

    public static void DrawClaw(ClipAnimation clips, Vector2 centre, Vector2 facing, float radius)
    {
        if (!clips.IsPlayingClip(AttackClip)) return;
        float since = clips.World.Clock.Time - clips.LastRequestTime;
        if (since < 0f || since > ClawSeconds) return;
        float progress = since / ClawSeconds;
        float ahead = MathF.Atan2(facing.Y, facing.X) * (180f / MathF.PI);
        // The swipe grows from one side across the front.
        float start = ahead - ClawHalfAngle;
        float end = start + 2f * ClawHalfAngle * MathF.Min(1f, 0.25f + progress);
        Raylib.DrawRing(centre, radius * 1.2f, radius * 2f, start, end, 16, ClawColour);
    }
}
