using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

// The on-screen controls: each forwards to the level's player (the first of its players). None
// of them ends shooting, dashing or running; the controls' releases and the weapon do that.
public partial class GUIManager
{
    /// <summary>Stick deflections shorter than this are no aim.</summary>
    public const float AimDeadZone = 0.2f;

    /// <summary>The player character: entry 0 of the level's players, or none.</summary>
    protected static Character? Player
    {
        get
        {
            var level = LevelManager.Instance;
            if (level is null || level.Players.Count == 0) return null;
            var p = level.Players[0];
            return EngineObject.Exists(p) ? p : null;
        }
    }

    static T? PlayerAbility<T>() where T : class => Player?.FindAbility<T>();

    /// <summary>Movement stick: the movement input, unchanged.</summary>
    public virtual void Move(Vector2 dir) => (InputManager.Find(PlayerID) ?? InputManager.Instance)?.SetMovement(dir);

    /// <summary>
    /// Aim stick: outside the dead zone, the current weapon aims along the stick (at the height of
    /// the character controller's centre), then fires when auto-shoot is on.
    /// </summary>
    public virtual void Aim(Vector2 dir)
    {
        if (dir.Length() < AimDeadZone) return;
        var player = Player;
        var controller = player?.SceneObject.GetComponent<CharacterController3D>();
        if (player is null || controller is null) return;
        var aim = player.FindAbility<WeaponHandler>()?.CurrentWeapon?.WeaponAimComponent;
        if (aim is null || !EngineObject.Exists(aim)) return;
        aim.SetCurrentAim(new Vector3(dir.X, controller.Center.Y, dir.Y), true);
        AutoShoot();
    }

    /// <summary>Starts the player's weapon when auto-shoot is on.</summary>
    public virtual void AutoShoot()
    {
        if (GameManager.Instance.AutoShoot) PlayerAbility<WeaponHandler>()?.ShootStart();
    }

    /// <summary>Fire button: starts the player's weapon whatever the auto-shoot setting.</summary>
    public virtual void Shoot() => PlayerAbility<WeaponHandler>()?.ShootStart();

    public virtual void Reload() => PlayerAbility<WeaponHandler>()?.Reload();

    public virtual void Dash() => PlayerAbility<CharacterDamageDash3D>()?.DashStart();

    public virtual void Run() => PlayerAbility<CharacterRun>()?.RunStart();

    /// <summary>Interact button: the zone the player stands in activates at once, without a timed hold.</summary>
    public virtual void Interact() => PlayerAbility<CharacterButtonActivation>()?.ButtonActivation();

    /// <summary>A held interact control; the activation comes from <see cref="Interact"/>.</summary>
    public virtual void InteractContinuous() { }

    /// <summary>The player cannot jump.</summary>
    public virtual void Jump() { }

    /// <summary>The player cannot crouch.</summary>
    public virtual void Crouch() { }
}
