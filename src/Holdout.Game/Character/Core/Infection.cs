using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Characters;

/// <summary>
/// Infection rises by <c>InfectionIncreaseRate</c> every <see cref="IncreaseDuration"/> seconds
/// of game time, with no ceiling, and once it has reached <c>InfectionMax</c> the character takes
/// 1 damage every <see cref="DamageDuration"/> seconds. Nothing happens until the stat sheet has
/// built its attributes, nor while the game is paused.
/// </summary>
public class Infection : Component
{
    /// <summary>The need runs only while set; scenes turn it on.</summary>
    public bool IsEnable;

    /// <summary>The least game time between two damage ticks at the limit.</summary>
    public float DamageDuration = 2f;

    /// <summary>The least game time between two increase ticks.</summary>
    public float IncreaseDuration = 1f;

    Health? _health;
    CharacterStats? _characterStats;
    float _lastDamageTimeStamp;
    float _lastIncreaseTimeStamp;

    protected override void OnCreated()
    {
        _health = GetComponent<Health>();
        _characterStats = GetComponent<CharacterStats>();
    }

    protected override void OnFrame() => IncreaseInfection();

    void IncreaseInfection()
    {
        if (!IsEnable || !NeedStep.GameTimeMoved(this)) return;
        _characterStats ??= GetComponent<CharacterStats>();
        if (_characterStats is null) return;
        var infection = _characterStats.Infection;
        var max = _characterStats.InfectionMax;
        if (infection is null || max is null) return;

        float now = World.Clock.Time;
        if (infection.Value >= max.Value)
        {
            if (now - _lastDamageTimeStamp < DamageDuration) return;
            _health ??= GetComponent<Health>();
            NeedStep.Hurt(_health, SceneObject);
            _lastDamageTimeStamp = now;
        }
        else if (now - _lastIncreaseTimeStamp >= IncreaseDuration)
        {
            var rate = _characterStats.InfectionIncreaseRate;
            if (rate is null) return;
            infection.AddBase(rate.Value);
            _lastIncreaseTimeStamp = now;
        }
    }
}
