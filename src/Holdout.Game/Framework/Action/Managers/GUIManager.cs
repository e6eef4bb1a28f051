using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// The scene's GUI manager: the pause and death screens. The game adds the on-screen control
/// operations that the HUD buttons and sticks call.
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
}
