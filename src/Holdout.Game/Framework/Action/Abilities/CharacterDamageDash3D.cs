using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// A 3D dash that damages what it passes through: while dashing, every <see cref="Health"/> on
/// <see cref="TargetLayerMask"/> within <see cref="DamageRadius"/> takes <see cref="DamageCaused"/>
/// once per dash. Answers "DashStop" like every dash.
/// </summary>
public class CharacterDamageDash3D : CharacterDash3D
{
    readonly List<Collider> _overlaps = new();
    readonly List<Health> _hitThisDash = new();

    public LayerMask TargetLayerMask = LayerMask.Of(Layers.Enemies);

    public float DamageRadius = 1f;

    public float DamageCaused = 10f;

    public float InvincibilityDuration = 0.2f;

    protected override void OnDashStarted()
    {
        _hitThisDash.Clear();
        DamageAround();
    }

    protected override void OnDashStep() => DamageAround();

    protected override void OnDashStopped() => _hitThisDash.Clear();

    void DamageAround()
    {
        if (_character is null || DamageCaused <= 0f) return;
        _overlaps.Clear();
        World.Physics.OverlapCircle(_character.Transform.Position, DamageRadius, TargetLayerMask, _overlaps);
        for (int i = 0; i < _overlaps.Count; i++)
        {
            var health = _overlaps[i].SceneObject.GetComponentUpwards<Health>();
            if (health is null || health == _health || _hitThisDash.Contains(health)) continue;
            _hitThisDash.Add(health);
            health.Damage(DamageCaused, _character.SceneObject, 0f, InvincibilityDuration, DashDirection);
        }
        _overlaps.Clear();
    }
}
