using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Action;

public enum PauseMethods
{
    /// <summary>Not paused.</summary>
    None = 0,
    /// <summary>Paused with the pause screen shown.</summary>
    PauseMenu = 1,
    /// <summary>Paused by an open inventory, without the menu.</summary>
    NoPauseMenu = 2,
}

/// <summary>
/// The run-wide game manager, kept across scene loads. It owns the pause:
///
/// | input            | running                              | paused with menu       | paused by inventory |
/// |------------------|--------------------------------------|------------------------|---------------------|
/// | Pause            | time scale 0, show the pause screen  | resume, hide the screen | ignored            |
/// | "inventoryOpens" | pause without menu, when configured  | nothing                | nothing             |
/// | "inventoryCloses"| nothing                              | nothing                | resume              |
///
/// An inventory opened from the pause panel therefore never turns the menu pause into an
/// inventory pause, so the panel can always be closed. Resuming restores the time scale that
/// was in force before the pause.
/// </summary>
public partial class GameManager : PersistentSingleton<GameManager>, EventListener<GameFlowEvent>, EventListener<GameEvent>
{
    public const string InventoryOpensEvent = "inventoryOpens";
    public const string InventoryClosesEvent = "inventoryCloses";

    float _timeScaleBeforePause = 1f;

    /// <summary>An opened inventory pauses the running game without the menu.</summary>
    public bool PauseWhenInventoryOpens = true;

    public bool Paused { get; private set; }

    /// <summary>How the current pause was made; None while running.</summary>
    public PauseMethods PauseMethod { get; private set; }

    /// <summary>True when a game manager exists and the game is paused; never creates one.</summary>
    public static bool IsGamePaused => HasInstance && Instance.Paused;

    /// <summary>The framework's set-up, then the game's additions (<see cref="AfterInitialization"/>).</summary>
    protected override void InitializeSingleton()
    {
        Paused = false;
        PauseMethod = PauseMethods.None;
        AfterInitialization();
    }

    /// <summary>The game's creation-time additions, run after the manager's own set-up.</summary>
    partial void AfterInitialization();

    protected override void OnEnabled()
    {
        EventBus.AddListener<GameFlowEvent>(this);
        EventBus.AddListener<GameEvent>(this);
    }

    protected override void OnDisabled()
    {
        EventBus.RemoveListener<GameFlowEvent>(this);
        EventBus.RemoveListener<GameEvent>(this);
    }

    public virtual void OnEvent(GameFlowEvent e)
    {
        switch (e.EventType)
        {
            case GameFlowEventType.Pause:
                if (!Paused) Pause(PauseMethods.PauseMenu);
                else if (PauseMethod == PauseMethods.PauseMenu) UnPause();
                break;
            case GameFlowEventType.UnPause:
                if (Paused && PauseMethod == PauseMethods.PauseMenu) UnPause();
                break;
        }
    }

    public virtual void OnEvent(GameEvent e)
    {
        if (e.EventName == InventoryOpensEvent)
        {
            if (!Paused && PauseWhenInventoryOpens) Pause(PauseMethods.NoPauseMenu);
        }
        else if (e.EventName == InventoryClosesEvent)
        {
            if (Paused && PauseMethod == PauseMethods.NoPauseMenu) UnPause();
        }
    }

    /// <summary>Stops game time; with the menu, shows the pause screen. Does nothing when already paused.</summary>
    public virtual void Pause(PauseMethods method = PauseMethods.PauseMenu)
    {
        if (Paused || method == PauseMethods.None) return;
        _timeScaleBeforePause = World.Clock.TimeScale;
        World.Clock.TimeScale = 0f;
        Paused = true;
        PauseMethod = method;
        if (method == PauseMethods.PauseMenu) GUIManager.Instance?.ShowPauseScreen(true);
    }

    /// <summary>Restores the time scale from before the pause and hides the pause screen.</summary>
    public virtual void UnPause()
    {
        if (!Paused) return;
        bool hadMenu = PauseMethod == PauseMethods.PauseMenu;
        Paused = false;
        PauseMethod = PauseMethods.None;
        World.Clock.TimeScale = _timeScaleBeforePause;
        if (hadMenu) GUIManager.Instance?.ShowPauseScreen(false);
    }
}
