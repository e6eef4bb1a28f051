namespace Holdout.Engine;

/// <summary>
/// Which named animation clip an object plays and since when (game time). The desktop or the
/// game turns that into a pose or a frame. Playing the clip already playing goes on with it.
/// </summary>
public sealed class ClipAnimation : Component
{
    /// <summary>Played when the component starts, when set.</summary>
    public string? DefaultClip;

    /// <summary>The clip playing, or none.</summary>
    public string? CurrentClip { get; private set; }

    /// <summary>Game time at which <see cref="CurrentClip"/> started.</summary>
    public float StartTime { get; private set; }

    public bool IsPlaying => CurrentClip is not null;

    /// <summary>Game time of the latest <see cref="Play"/> request, also one that went on with the current clip; negative infinity before any.</summary>
    public float LastRequestTime { get; private set; } = float.NegativeInfinity;

    /// <summary>Frame of the latest <see cref="Play"/> request; -1 before any. A clip asked for every frame is "held".</summary>
    public int LastRequestFrame { get; private set; } = -1;

    /// <summary>Game seconds since the current clip started; 0 when none plays.</summary>
    public float PlayingTime => IsPlaying ? World.Clock.Time - StartTime : 0f;

    public bool IsPlayingClip(string clip) => string.Equals(CurrentClip, clip, StringComparison.Ordinal);

    /// <summary>Starts <paramref name="clip"/> now, unless it is already playing.</summary>
    public void Play(string clip)
    {
        LastRequestTime = World.Clock.Time;
        LastRequestFrame = World.Clock.FrameCount;
        if (IsPlayingClip(clip)) return;
        CurrentClip = clip;
        StartTime = World.Clock.Time;
    }

    public void Stop() => CurrentClip = null;

    protected internal override void OnStarted()
    {
        if (!string.IsNullOrEmpty(DefaultClip) && !IsPlaying) Play(DefaultClip);
    }
}
