/*
 * Listens to its object's health only while enabled, and passes each death on with that object as
 * the victim.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Action;

namespace Holdout.Game.Common;

/// <summary>Tells a <see cref="KillCounter"/> when the health on its object dies.</summary>
public sealed class DeathReporter : Component
{
    public KillCounter? Counter;

    Health? _health;
    Health.OnDeathDelegate? _onDeath;

    protected override void OnEnabled()
    {
        _health ??= GetComponent<Health>();
        if (_health is null) return;
        // Created once and kept, so enabling again allocates no second delegate.
        _onDeath ??= Report;
        _health.OnDeath += _onDeath;
    }

    protected override void OnDisabled()
    {
        if (_health is not null && _onDeath is not null) _health.OnDeath -= _onDeath;
    }

    void Report()
    {
        // With the counter unset or destroyed, the death goes uncounted.
        if (Counter is not null && Exists(Counter)) Counter.ReportKill(SceneObject);
    }
}
