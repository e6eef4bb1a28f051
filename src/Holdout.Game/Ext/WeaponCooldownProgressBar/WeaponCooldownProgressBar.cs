using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Ext;

/// <summary>
/// Fills its progress bar from empty to full over the cooldown of each use of the weapon held by
/// the character the camera follows. It hears the events from creation to destruction, so a
/// disabled bar still starts a fill; being disabled only stops the per-frame fill.
/// </summary>
public class WeaponCooldownProgressBar : Component, EventListener<WeaponStateChangeEvent>, EventListener<CameraEvent>
{
    float _counter;
    float _cooldown;
    ProgressBar? _progressBar;
    WeaponHandler? _player;

    protected override void OnCreated()
    {
        _progressBar = GetComponent<ProgressBar>();
        EventBus.AddListener<WeaponStateChangeEvent>(this);
        EventBus.AddListener<CameraEvent>(this);
    }

    protected override void OnDestroyed()
    {
        EventBus.RemoveListener<WeaponStateChangeEvent>(this);
        EventBus.RemoveListener<CameraEvent>(this);
    }

    /// <summary>Follows the camera's new target: filling while it holds a weapon, idle otherwise.</summary>
    public virtual void OnEvent(CameraEvent e)
    {
        if (e.EventType != CameraEventTypes.SetTargetCharacter) return;
        var target = e.TargetCharacter;
        _player = target is not null && Exists(target) ? target.FindAbility<WeaponHandler>() : null;
        Enabled = HeldWeapon is not null;
    }

    /// <summary>A use of the followed weapon (re)computes the cooldown and goes on from the current count.</summary>
    public virtual void OnEvent(WeaponStateChangeEvent e)
    {
        var weapon = HeldWeapon;
        if (weapon is null || e.NewState != WeaponStates.WeaponUse || !ReferenceEquals(e.Target, weapon.SceneObject)) return;
        _cooldown = weapon.TimeBetweenUses;
        if (weapon.UseBurstMode) _cooldown += weapon.BurstTimeBetweenShots * (weapon.BurstLength - 1);
        Enabled = true;
    }

    protected override void OnFrame()
    {
        _counter += World.Clock.DeltaTime;
        // No cooldown counts as already full.
        float fraction = _cooldown > 0f ? Math.Clamp(_counter / _cooldown, 0f, 1f) : 1f;
        _progressBar?.SetBar01(fraction);
        if (_counter >= _cooldown)
        {
            _counter = 0f;
            Enabled = false;
        }
    }

    Weapon? HeldWeapon
    {
        get
        {
            var handler = _player;
            if (handler is null || !Exists(handler)) return null;
            var weapon = handler.CurrentWeapon;
            return weapon is not null && Exists(weapon) ? weapon : null;
        }
    }
}
