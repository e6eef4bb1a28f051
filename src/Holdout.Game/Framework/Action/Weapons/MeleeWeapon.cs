using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

public enum MeleeDamageAreaShapes
{
    Circle = 0,
    Box = 1,
}

/// <summary>
/// A weapon whose use switches on a damage area: after <see cref="InitialDelay"/> the area's
/// object is activated for <see cref="ActiveDuration"/> (at least one physics step), then switched
/// off. The area is <see cref="DamageArea"/> (a child object with a trigger collider; scene data
/// of the template) or, when none is given, a child the weapon builds from
/// <see cref="DamageAreaShape"/>, <see cref="AreaSize"/> and <see cref="AreaOffset"/>. The damage,
/// layers and invincibility below are written to the area's <see cref="DamageOnTouch"/> at
/// initialisation. <see cref="Weapon.ForceStop"/> switches the area off at once.
/// </summary>
public class MeleeWeapon : Weapon
{
    public SceneObject? DamageArea;

    public MeleeDamageAreaShapes DamageAreaShape = MeleeDamageAreaShapes.Circle;

    /// <summary>For a circle X is the diameter; for a box X by Z.</summary>
    public Vector3 AreaSize = new(1f, 1f, 1f);

    /// <summary>The built area's position relative to the weapon.</summary>
    public Vector3 AreaOffset = new(0f, 0f, 1f);

    /// <summary>Seconds from the use to the area switching on.</summary>
    public float InitialDelay;

    /// <summary>Seconds the area stays on.</summary>
    public float ActiveDuration = 0.2f;

    public LayerMask TargetLayerMask = LayerMask.Of(Layers.Player);

    public float MinDamageCaused = 10f;

    public float MaxDamageCaused = 10f;

    public float InvincibilityDuration = 0.5f;

    DamageOnTouch? _damageOnTouch;
    bool _strikePending;
    bool _areaOn;
    double _areaOnAt;
    double _areaOffAt;
    int _areaOnFrame;

    /// <summary>The area's contact damage.</summary>
    public DamageOnTouch? DamageAreaDamage => _damageOnTouch;

    /// <summary>True while the damage area is switched on.</summary>
    public bool DamageAreaActive => _areaOn;

    public override void Initialization()
    {
        base.Initialization();
        if (DamageArea is null || !EngineObject.Exists(DamageArea)) DamageArea = BuildDamageArea();
        _damageOnTouch = DamageArea.GetComponent<DamageOnTouch>() ?? DamageArea.AddComponent<DamageOnTouch>();
        _damageOnTouch.TargetLayerMask = TargetLayerMask;
        _damageOnTouch.SetDamage(MinDamageCaused, MaxDamageCaused);
        _damageOnTouch.InvincibilityDuration = InvincibilityDuration;
        _damageOnTouch.Owner = Owner is not null ? Owner.SceneObject : SceneObject;
        _damageOnTouch.UseTriggerEvents = true;
        SwitchArea(false);
        _strikePending = false;
    }

    SceneObject BuildDamageArea()
    {
        var area = new SceneObject("DamageArea", Transform);
        area.SetActive(false);
        area.Layer = SceneObject.Layer;
        area.Transform.LocalPosition = AreaOffset;
        if (DamageAreaShape == MeleeDamageAreaShapes.Box)
        {
            var box = area.AddComponent<BoxCollider>();
            box.Size = new Vector2(AreaSize.X, AreaSize.Z);
            box.IsTrigger = true;
        }
        else
        {
            var circle = area.AddComponent<CircleCollider>();
            circle.Radius = AreaSize.X * 0.5f;
            circle.IsTrigger = true;
        }
        return area;
    }

    protected override void WeaponUse()
    {
        double now = World.Clock.TimeExact;
        _areaOnAt = now + MathF.Max(0f, InitialDelay);
        _areaOffAt = _areaOnAt + MathF.Max(0f, ActiveDuration);
        _strikePending = true;
        if (InitialDelay <= 0f) StartStrike();
    }

    protected override void ProcessWeaponState()
    {
        base.ProcessWeaponState();
        double now = World.Clock.TimeExact + 1e-5;
        if (_strikePending && now >= _areaOnAt) StartStrike();
        if (_areaOn && now >= _areaOffAt && World.Clock.FrameCount > _areaOnFrame) SwitchArea(false);
    }

    void StartStrike()
    {
        _strikePending = false;
        if (_areaOn) SwitchArea(false);
        SwitchArea(true);
        _areaOnFrame = World.Clock.FrameCount;
    }

    protected override void StopWeaponEffects()
    {
        _strikePending = false;
        SwitchArea(false);
    }

    void SwitchArea(bool on)
    {
        _areaOn = on;
        if (DamageArea is not null && EngineObject.Exists(DamageArea) && DamageArea.IsSelfActive != on) DamageArea.SetActive(on);
    }
}
