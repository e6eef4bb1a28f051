using Holdout.Engine;

namespace Holdout.Game.Characters.StatusEffects;

/// <summary>
/// A kind of timed, stackable status. Its asset <see cref="EngineObject.Name"/> is the name
/// the log lines give. A character holds at most one live status per <see cref="Id"/>.
/// </summary>
public class StatusData : DataAsset
{
    public int Id;
    public string Description = "";
    public Sprite? Icon;
    public string[] Tags = [];

    /// <summary>Sort key of the character's status list, lowest first.</summary>
    public int Priority;

    /// <summary>The most stacks a live status can reach; the first stack is always granted.</summary>
    public int MaxStack;

    /// <summary>Never expires by time; only an explicit removal ends it.</summary>
    public bool IsForever;

    /// <summary>Seconds, used by the timer mode on each add.</summary>
    public float Duration;

    /// <summary>Seconds between two ticks.</summary>
    public float TickTime;

    public StatusAddTimerChangeType StatusAddTimerChangeType;
    public StatusRemoveStackChangeType StatusRemoveStackChangeType;

    /// <summary>Applied once per stack, in this order, each with its arguments.</summary>
    public BaseStatusEffectFloatArrayDictionary StatusEffects = new();

    // Authored for effects on ticks, hits, hurts, kills and death; nothing runs them yet.
    public BaseStatusEffectFloatArrayDictionary TickStatusEffects = new();
    public BaseStatusEffectFloatArrayDictionary HitStatusEffects = new();
    public BaseStatusEffectFloatArrayDictionary HurtStatusEffects = new();
    public BaseStatusEffectFloatArrayDictionary KillStatusEffects = new();
    public BaseStatusEffectFloatArrayDictionary DeadStatusEffects = new();
}
