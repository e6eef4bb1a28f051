using Holdout.Engine;

namespace Holdout.Game.Characters.StatusEffects;

/// <summary>One live status on a character. The caller fills the data, creator and target, and may preset the timers.</summary>
public class StatusInfo
{
    public StatusData? StatusData;

    /// <summary>Who caused the status; kept for reference only.</summary>
    public SceneObject? Creator;

    /// <summary>The object the status acts on.</summary>
    public SceneObject? Target;

    /// <summary>Seconds left.</summary>
    public float DurationTimer;

    /// <summary>Seconds to the next tick.</summary>
    public float TickTimer;

    public int CurStack;
}
