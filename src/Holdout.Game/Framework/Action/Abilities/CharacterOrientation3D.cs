using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// Turns the character about Y to face its aim when it has one (the weapon aim's
/// <see cref="SetAimDirection"/> this frame, else the player's aim input), otherwise its
/// movement. Turns the <see cref="Character.CharacterModel"/> when <see cref="RotateModelOnly"/>
/// is on, else the character's own object.
/// </summary>
public class CharacterOrientation3D : CharacterAbility
{
    Vector3 _aim;
    int _aimFrame = -10;

    /// <summary>Degrees per second; 0 turns at once.</summary>
    public float RotationSpeed;

    public bool ShouldRotateToFaceAim = true;

    public bool ShouldRotateToFaceMovement = true;

    public bool RotateModelOnly;

    /// <summary>The direction faced after the last frame, on the ground.</summary>
    public Vector3 CurrentDirection { get; private set; } = Vector3.UnitZ;

    /// <summary>The aim to face this frame and the next (the weapon aim calls it every frame).</summary>
    public void SetAimDirection(Vector3 aim)
    {
        aim.Y = 0f;
        if (aim.LengthSquared() < 1e-8f) return;
        _aim = aim;
        _aimFrame = World.Clock.FrameCount;
    }

    protected override void LateProcessAbility()
    {
        if (!IsAuthorized || _character is null) return;
        if (!TryGetTargetDirection(out var target)) return;
        var node = RotateModelOnly && _character.CharacterModel is not null ? _character.CharacterModel.Transform : _character.Transform;
        if (RotationSpeed <= 0f)
        {
            node.FaceDirection(target);
        }
        else
        {
            float current = node.Yaw;
            float wanted = MathF.Atan2(target.X, target.Z);
            float delta = MathF.IEEERemainder(wanted - current, MathF.Tau);
            float step = RotationSpeed * (MathF.PI / 180f) * World.Clock.DeltaTime;
            node.Yaw = MathF.Abs(delta) <= step ? wanted : current + MathF.Sign(delta) * step;
        }
        var f = node.Forward;
        CurrentDirection = new Vector3(f.X, 0f, f.Z);
    }

    bool TryGetTargetDirection(out Vector3 direction)
    {
        if (ShouldRotateToFaceAim)
        {
            if (World.Clock.FrameCount - _aimFrame <= 1)
            {
                direction = _aim;
                return true;
            }
            if (_inputManager is not null)
            {
                var aim = _inputManager.SecondaryMovement;
                if (aim.LengthSquared() > 0.0025f)
                {
                    direction = new Vector3(aim.X, 0f, aim.Y);
                    return true;
                }
            }
        }
        if (ShouldRotateToFaceMovement)
        {
            _characterMovement ??= _character?.FindAbility<CharacterMovement>();
            if (_characterMovement is not null && _characterMovement.IsMoving)
            {
                var m = _characterMovement.MovementInput;
                direction = new Vector3(m.X, 0f, m.Y);
                return true;
            }
        }
        direction = default;
        return false;
    }
}
