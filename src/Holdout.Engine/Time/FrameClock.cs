namespace Holdout.Engine;

/// <summary>
/// The world's clock. Game time is scaled and stands still at time scale 0; real time always runs.
/// Both are read as their values at the start of the current frame.
/// </summary>
public sealed class FrameClock
{
    float _timeScale = 1f;

    /// <summary>Scaled game time since the world started, in seconds.</summary>
    public double TimeExact { get; private set; }

    public float Time => (float)TimeExact;

    /// <summary>Scaled duration of the current frame; 0 while paused.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Unscaled time since the world started; runs on while the game is paused.</summary>
    public double RealTimeExact { get; private set; }

    public float RealTime => (float)RealTimeExact;

    /// <summary>
    /// How long the last whole frame took by the wall clock, as the host that runs the frames
    /// measured it (drawing and waiting for the display included); 0 where nobody measures, as in
    /// tests. Only for showing: the game's rules read <see cref="DeltaTime"/>, so runs with a fixed
    /// step repeat exactly whatever the machine's speed.
    /// </summary>
    public float MeasuredFrameTime { get; set; }

    /// <summary>The number of the current frame; 0 before the first step.</summary>
    public int FrameCount { get; private set; }

    /// <summary>0 pauses the game; negative values are read as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    internal void Advance(float deltaTime, float realDeltaTime)
    {
        FrameCount++;
        UnscaledDeltaTime = deltaTime;
        DeltaTime = deltaTime * _timeScale;
        TimeExact += DeltaTime;
        RealTimeExact += realDeltaTime;
    }
}

/// <summary>The current world's clock, for code that reads time as a service.</summary>
public static class Clock
{
    public static float Time => World.Current.Clock.Time;
    public static double TimeExact => World.Current.Clock.TimeExact;
    public static float DeltaTime => World.Current.Clock.DeltaTime;
    public static float UnscaledDeltaTime => World.Current.Clock.UnscaledDeltaTime;
    public static float RealTime => World.Current.Clock.RealTime;
    public static int FrameCount => World.Current.Clock.FrameCount;

    public static float TimeScale
    {
        get => World.Current.Clock.TimeScale;
        set => World.Current.Clock.TimeScale = value;
    }
}
