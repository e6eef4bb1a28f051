using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.UI;

namespace Holdout.Game.Manager;

/// <summary>
/// The scene's hub of the game screens: the UI camera, the HUD, the pause, death and common
/// panels. It switches the UI camera on in the frame after it starts (so the screens show from
/// the second frame) and polls the ammo hot key every frame while the hot keys are permitted.
/// </summary>
public class UIManager : Singleton<UIManager>
{
    /// <summary>The camera that shows the screens; the scene keeps it off until the frame after the start.</summary>
    public Camera? UICamera;

    public UI_HUD? HUD;

    public UI_PausePanel? PausePanel;

    public UI_DeathPanel? DeathPanel;

    public UI_CommonPanel? CommonPanel;

    /// <summary>Off while a hold-to-loot search runs.</summary>
    public bool HotKeysPermitted = true;

    /// <summary>Held down, opens the ammo choice (rebuilt every frame while held).</summary>
    public Key ChangeAmmoType = Key.H;

    protected override void OnStarted()
    {
        // The routine host outlives the scene: the action checks that the camera is still there.
        void SwitchCameraOn()
        {
            if (!EngineObject.Exists(this)) return;
            World.Log.Info("UI相机设置");
            if (EngineObject.Exists(UICamera)) UICamera!.Enabled = true;
        }
        RoutineManager.Instance.StartRoutine(RunLater.RunAfterOneFrame(SwitchCameraOn));
    }

    protected override void OnFrame() => HandleHotKeys();

    void HandleHotKeys()
    {
        if (!HotKeysPermitted) return;
        if (!World.Input.KeyHeld(ChangeAmmoType)) return;
        var gui = GUIManager.Instance;
        if (gui is null) return;
        if (!EngineObject.Exists(gui.PauseScreen) || gui.PauseScreen!.IsSelfActive) return;
        if (!EngineObject.Exists(gui.DeathScreen) || gui.DeathScreen!.IsSelfActive) return;
        var level = LevelManager.Instance;
        if (level is null || level.Players.Count == 0 || !EngineObject.Exists(level.Players[0])) return;
        level.Players[0].FindAbility<CharacterAdvHandleWeapon>()?.ChangeAmmoType();
    }
}
