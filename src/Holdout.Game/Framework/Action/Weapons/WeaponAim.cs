using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

public enum AimControls
{
    /// <summary>The aim never changes.</summary>
    Off = 0,
    /// <summary>Only <see cref="WeaponAim.SetCurrentAim"/> sets it (AI, on-screen sticks).</summary>
    Script = 1,
    /// <summary>The owner's input manager aim vector, outside <see cref="WeaponAim.DeadZone"/>.</summary>
    SecondaryMovement = 2,
    /// <summary>The mouse pointer, projected on the ground through the main camera.</summary>
    Mouse = 3,
}

/// <summary>
/// A weapon's aim on the ground. While there is an aim it keeps its direction
/// (<see cref="CurrentAim"/>), turns the weapon to face it and tells the owner's orientation
/// ability to face it; with no aim the direction is simply where the weapon faces (it turns with
/// its owner). It also moves the owner's camera target towards aim × <see cref="CameraTargetOffset"/> (at most
/// <see cref="CameraTargetMaxDistance"/> from the character) at <see cref="CameraTargetSpeed"/>
/// units per second. The camera target's offset is read back every frame, so a target reset by
/// other code is moved on from where it was put.
/// </summary>
public class WeaponAim : Component
{
    public AimControls AimControl = AimControls.SecondaryMovement;

    /// <summary>Aim inputs shorter than this are no aim (the last direction is kept).</summary>
    public float DeadZone = 0.2f;

    /// <summary>Turns the weapon's object to face the aim.</summary>
    public bool RotateWeapon = true;

    public bool MoveCameraTarget = true;

    public float CameraTargetOffset = 2f;

    public float CameraTargetMaxDistance = 3f;

    /// <summary>Units per second; 0 leaves the camera target where it is.</summary>
    public float CameraTargetSpeed = 5f;

    Weapon? _weapon;
    CharacterOrientation3D? _orientation;
    Vector3 _aimVector;
    int _scriptAimFrame = -10;
    int _updatedFrame = -1;
    bool _warnedNoCamera;

    /// <summary>The aim direction on the ground, unit length.</summary>
    public Vector3 CurrentAim { get; private set; } = Vector3.UnitZ;

    /// <summary>The aim as given, before normalising (a stick's deflection); zero when not aiming.</summary>
    public Vector3 AimVector => _aimVector;

    /// <summary>True when this frame's input (or a scripted aim of this or the last frame) gives a direction.</summary>
    public bool IsAiming { get; private set; }

    public Weapon? Weapon => _weapon;

    /// <summary>The weapon calls this in its initialisation.</summary>
    internal void Bind(Weapon weapon)
    {
        _weapon = weapon;
        _orientation = null;
        var f = weapon.Transform.Forward;
        f.Y = 0f;
        if (f.LengthSquared() > 1e-8f) CurrentAim = Vector3.Normalize(f);
    }

    /// <summary>
    /// Takes <paramref name="aim"/> as the aim: its ground part gives the direction (a zero
    /// vector keeps the last direction and counts as no aim). With
    /// <paramref name="setAimAsLastNonNullMovement"/> the direction also becomes the owner's last
    /// non-zero movement.
    /// </summary>
    public virtual void SetCurrentAim(Vector3 aim, bool setAimAsLastNonNullMovement = false)
    {
        var ground = new Vector3(aim.X, 0f, aim.Z);
        _aimVector = ground;
        if (ground.LengthSquared() < 1e-8f) return;
        CurrentAim = Vector3.Normalize(ground);
        _scriptAimFrame = World.Clock.FrameCount;
        IsAiming = true;
        if (setAimAsLastNonNullMovement)
        {
            var movement = _weapon?.OwnerHandler?.Movement ?? _weapon?.Owner?.FindAbility<CharacterMovement>();
            if (movement is not null) movement.LastNonNullMovement = CurrentAim;
        }
    }

    protected override void OnFrame()
    {
        UpdateAim();
        ApplyAim();
    }

    /// <summary>
    /// Reads this frame's aim once (the weapon handler calls it before shooting). A scripted aim of
    /// this or the last frame wins over the input; with no aim the direction is where the weapon faces.
    /// </summary>
    public void UpdateAim()
    {
        int frame = World.Clock.FrameCount;
        if (_updatedFrame == frame) return;
        _updatedFrame = frame;
        if (AimControl != AimControls.Off && frame - _scriptAimFrame <= 1)
        {
            IsAiming = true;
            return;
        }
        switch (AimControl)
        {
            case AimControls.SecondaryMovement:
                ReadAimInput();
                break;
            case AimControls.Mouse:
                ReadMouse();
                break;
            default:
                IsAiming = false;
                break;
        }
        if (IsAiming) return;
        _aimVector = Vector3.Zero;
        var f = Transform.Forward;
        f.Y = 0f;
        if (f.LengthSquared() > 1e-8f) CurrentAim = Vector3.Normalize(f);
    }

    void ReadAimInput()
    {
        var input = _weapon?.Owner?.LinkedInputManager;
        var aim = input is not null ? input.SecondaryMovement : Vector2.Zero;
        if (aim.LengthSquared() <= DeadZone * DeadZone)
        {
            IsAiming = false;
            return;
        }
        IsAiming = true;
        _aimVector = new Vector3(aim.X, 0f, aim.Y);
        CurrentAim = Vector3.Normalize(_aimVector);
    }

    void ReadMouse()
    {
        var camera = Cameras.MainOf(World);
        if (camera is null)
        {
            IsAiming = false;
            if (!_warnedNoCamera) World.Log.Warning($"{Name} aims with the mouse but the scene has no main camera");
            _warnedNoCamera = true;
            return;
        }
        var origin = AimOrigin;
        var point = camera.ScreenToWorldPoint(World.Input.PointerPosition, origin.Y);
        var toPoint = new Vector3(point.X - origin.X, 0f, point.Z - origin.Z);
        if (toPoint.LengthSquared() < 1e-6f)
        {
            IsAiming = false;
            return;
        }
        IsAiming = true;
        CurrentAim = Vector3.Normalize(toPoint);
        // The camera leads by the direction, not by how far away the pointer is.
        _aimVector = CurrentAim;
    }

    /// <summary>Where the aim starts: the owner's position, else the weapon's.</summary>
    Vector3 AimOrigin => _weapon?.Owner is { } owner ? owner.Transform.Position : Transform.Position;

    void ApplyAim()
    {
        if (AimControl == AimControls.Off) return;
        var owner = _weapon?.Owner;
        if (IsAiming)
        {
            if (RotateWeapon) Transform.FaceDirection(CurrentAim);
            if (owner is not null)
            {
                _orientation ??= owner.FindAbility<CharacterOrientation3D>();
                _orientation?.SetAimDirection(CurrentAim);
            }
        }
        if (owner is not null && MoveCameraTarget) MoveCameraTargetTowardsAim(owner);
    }

    void MoveCameraTargetTowardsAim(Character owner)
    {
        var target = owner.CameraTarget;
        if (target is null || !EngineObject.Exists(target) || CameraTargetSpeed <= 0f) return;
        var center = owner.Transform.Position;
        var current = target.Transform.Position;
        var offset = new Vector2(current.X - center.X, current.Z - center.Z);
        var wanted = new Vector2(_aimVector.X, _aimVector.Z) * CameraTargetOffset;
        float max = MathF.Max(0f, CameraTargetMaxDistance);
        if (wanted.LengthSquared() > max * max) wanted = Vector2.Normalize(wanted) * max;
        var step = CameraTargetSpeed * World.Clock.DeltaTime;
        var delta = wanted - offset;
        float distance = delta.Length();
        if (distance < 1e-6f) return;
        offset = distance <= step ? wanted : offset + delta * (step / distance);
        target.Transform.Position = new Vector3(center.X + offset.X, current.Y, center.Z + offset.Y);
    }
}
