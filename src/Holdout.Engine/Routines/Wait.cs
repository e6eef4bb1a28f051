namespace Holdout.Engine;

/// <summary>
/// What a routine step may yield. <c>yield return null</c> (or <see cref="Wait.NextFrame"/>)
/// resumes once in the following frame; the instructions below wait longer. Instructions hold no
/// state of the wait itself, so one instance may be cached and yielded again.
/// </summary>
public abstract class YieldInstruction { }

/// <summary>Resumes in the first later frame in which scaled game time has advanced by at least Seconds.</summary>
public sealed class WaitSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Like <see cref="WaitSeconds"/>, in real time that runs on while the game is paused.</summary>
public sealed class WaitRealSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes after the given number of frames (at least one); frames count while paused.</summary>
public sealed class WaitFrames(int frames) : YieldInstruction
{
    public int Frames { get; } = frames;
}

/// <summary>Resumes in the first frame in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}

public static class Wait
{
    public static readonly object? NextFrame;

    public static WaitSeconds Seconds(float seconds) => new(seconds);

    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);

    public static WaitFrames Frames(int frames) => new(frames);

    public static WaitUntil Until(Func<bool> condition) => new(condition);
}
