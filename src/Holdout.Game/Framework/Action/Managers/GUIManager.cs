using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// The scene's GUI manager: the pause and death screens, and the on-screen control operations
/// the HUD buttons and sticks call. The control operations are thin here and meant to be
/// replaced by the game's on-screen controls.
/// </summary>
public partial class GUIManager : Singleton<GUIManager>, EventListener<GameFlowEvent>
{
    /// <summary>The pause panel's object; shown while the game is paused with the menu.</summary>
    public SceneObject? PauseScreen;

    /// <summary>Shown when the player dies.</summary>
    public SceneObject? DeathScreen;

    /// <summary>The player id whose input the control operations drive.</summary>
    public string PlayerID = "Player1";

    protected override void OnEnabled() => EventBus.AddListener<GameFlowEvent>(this);

    protected override void OnDisabled() => EventBus.RemoveListener<GameFlowEvent>(this);

    public virtual void OnEvent(GameFlowEvent e)
    {
        if (e.EventType == GameFlowEventType.PlayerDeath) ShowDeathScreen(true);
    }

    public virtual void ShowPauseScreen(bool show)
    {
        if (PauseScreen is not null && EngineObject.Exists(PauseScreen)) PauseScreen.SetActive(show);
    }

    public virtual void ShowDeathScreen(bool show)
    {
        if (DeathScreen is not null && EngineObject.Exists(DeathScreen)) DeathScreen.SetActive(show);
    }

    // ---- on-screen controls ------------------------------------------------------------------

    protected InputManager? ControlledInput => InputManager.Find(PlayerID) ?? InputManager.Instance;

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

    /// <summary>Movement stick.</summary>
    public virtual void Move(Vector2 movement) => ControlledInput?.SetMovement(movement);

    /// <summary>Aim stick.</summary>
    public virtual void Aim(Vector2 aim) => ControlledInput?.SetAim(aim);

    /// <summary>Fire button: starts the player's weapon (stopping is left to the weapon's trigger mode).</summary>
    public virtual void Shoot() => Player?.FindAbility<WeaponHandler>()?.ShootStart();

    public virtual void Reload() => Player?.FindAbility<WeaponHandler>()?.Reload();

    public virtual void Dash() => Player?.FindAbility<CharacterDash3D>()?.DashStart();

    public virtual void Run() => Player?.FindAbility<CharacterRun>()?.RunStart();

    /// <summary>Interact button: activates the zone the player stands in, at once.</summary>
    public virtual void Interact() => Player?.FindAbility<CharacterButtonActivation>()?.ButtonActivation();

    /// <summary>A held interact control; the activation itself comes from <see cref="Interact"/>, so nothing here.</summary>
    public virtual void InteractContinuous() { }

    /// <summary>The player cannot jump: nothing.</summary>
    public virtual void Jump() { }

    /// <summary>The player cannot crouch: nothing.</summary>
    public virtual void Crouch() { }
}
