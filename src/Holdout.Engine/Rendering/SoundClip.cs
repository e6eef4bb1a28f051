namespace Holdout.Engine;

/// <summary>
/// A sound the desktop can play: a name to find it by and its length. The engine plays nothing;
/// authored data (a quest's unlock sound, for instance) only refers to clips.
/// </summary>
public sealed class SoundClip : EngineObject
{
    float _duration;

    public SoundClip(string name, float duration = 0f)
    {
        Name = name ?? "";
        Duration = duration;
    }

    /// <summary>Length in seconds, never negative.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = value > 0f ? value : 0f;
    }

    /// <summary>Marks the clip destroyed; references to it then read as absent.</summary>
    public void Destroy() => IsDestroyed = true;
}
