using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>
/// A set of effects (sound, flash, shake) played on cue. This one only records what it was asked
/// to do, so tests can count plays and the desktop can flash the object for <see cref="FlashDuration"/>.
/// Callers keep it in fields that may be none.
/// </summary>
public class FeedbackPlayer : Component
{
    /// <summary>Seconds of game time the desktop shows a flash after a play.</summary>
    public float FlashDuration = 0.1f;

    public bool IsInitialized { get; private set; }

    public int PlayCount { get; private set; }

    public int StopCount { get; private set; }

    /// <summary>Where the last play happened (the object's position unless one was given).</summary>
    public Vector3 LastPlayPosition { get; private set; }

    /// <summary>Game time of the last play; negative infinity before the first.</summary>
    public double LastPlayTime { get; private set; } = double.NegativeInfinity;

    /// <summary>True while a flash of the last play is still showing.</summary>
    public bool IsPlaying => World.Clock.TimeExact - LastPlayTime < FlashDuration && StopCount == _stopCountAtPlay;

    int _stopCountAtPlay;

    /// <summary>Gets the effects ready; playing without it works too.</summary>
    public virtual void Initialization() => IsInitialized = true;

    public virtual void PlayFeedbacks() => PlayFeedbacks(Transform.Position);

    public virtual void PlayFeedbacks(Vector3 position)
    {
        PlayCount++;
        LastPlayPosition = position;
        LastPlayTime = World.Clock.TimeExact;
        _stopCountAtPlay = StopCount;
    }

    public virtual void StopFeedbacks() => StopCount++;
}
