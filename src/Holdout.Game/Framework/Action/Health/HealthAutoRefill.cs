using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// Refills a <see cref="Health"/> on the same object: once <see cref="CooldownAfterHit"/>
/// seconds of game time have passed since the last hit, <see cref="HealthPerSecond"/> is added
/// each second, up to the maximum. The dead are not refilled.
/// </summary>
public class HealthAutoRefill : Component
{
    Health? _health;

    public float CooldownAfterHit = 1f;

    public float HealthPerSecond = 1f;

    protected override void OnCreated() => _health = GetComponent<Health>();

    protected override void OnFrame()
    {
        _health ??= GetComponent<Health>();
        var h = _health;
        if (h is null || h.IsDead || HealthPerSecond <= 0f) return;
        if (h.CurrentHealth >= h.MaximumHealth) return;
        if (World.Clock.Time - h.LastDamageTime < CooldownAfterHit) return;
        h.ReceiveHealth(HealthPerSecond * World.Clock.DeltaTime);
    }
}
