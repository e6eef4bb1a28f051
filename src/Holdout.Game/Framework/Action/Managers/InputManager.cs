using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Framework.Action;

/// <summary>
/// One player's input, as the character abilities read it: the movement and aim vectors and the
/// action buttons. Each frame it reads the engine's <see cref="InputState"/> (the desktop or a
/// test script feeds that); on-screen controls write through <see cref="SetMovement"/>,
/// <see cref="SetAim"/> and the buttons' Trigger operations.
///
/// The frame's input is taken in on first read, so an ability reading it sees this frame's
/// state whichever component runs first.
/// </summary>
public class InputManager : Component
{
    [ThreadStatic] static List<InputManager>? t_instances;

    static InputManager() => World.RegisterStaticReset(static () => t_instances?.Clear());

    int _processedFrame = -1;
    Vector2 _lastEngineMove;
    Vector2 _lastEngineAim;
    Vector2 _movement;
    Vector2 _aim;

    /// <summary>The player this manager belongs to; characters with the same id read it.</summary>
    public string PlayerID = "Player1";

    /// <summary>When false every button reads Off and the vectors read zero.</summary>
    public bool InputDetectionActive = true;

    /// <summary>Reads the engine input each frame; off for managers driven only from code.</summary>
    public bool ReadEngineInput = true;

    public readonly InputButton InteractButton = new(ButtonNames.Interact);
    public readonly InputButton ShootButton = new(ButtonNames.Shoot);
    public readonly InputButton ReloadButton = new(ButtonNames.Reload);
    public readonly InputButton RunButton = new(ButtonNames.Run);
    public readonly InputButton DashButton = new(ButtonNames.Dash);
    public readonly InputButton PauseButton = new(ButtonNames.Pause);
    public readonly InputButton InventoryButton = new(ButtonNames.Inventory);

    /// <summary>The first live input manager, or none. Nothing is created on demand.</summary>
    public static InputManager? Instance
    {
        get
        {
            var list = t_instances;
            if (list is null) return null;
            for (int i = 0; i < list.Count; i++)
                if (EngineObject.Exists(list[i])) return list[i];
            return null;
        }
    }

    /// <summary>The live input manager of this player, or none.</summary>
    public static InputManager? Find(string? playerId)
    {
        var list = t_instances;
        if (list is null || playerId is null) return null;
        for (int i = 0; i < list.Count; i++)
            if (EngineObject.Exists(list[i]) && list[i].PlayerID == playerId) return list[i];
        return null;
    }

    /// <summary>The movement input on the ground: X right, Y forward (+Z).</summary>
    public Vector2 PrimaryMovement
    {
        get { EnsureProcessed(); return InputDetectionActive ? _movement : Vector2.Zero; }
    }

    /// <summary>The aim input: a stick, or the direction from the player to the mouse; zero when not aiming.</summary>
    public Vector2 SecondaryMovement
    {
        get { EnsureProcessed(); return InputDetectionActive ? _aim : Vector2.Zero; }
    }

    /// <summary>Sets the movement input unchanged; held until the next set or the next change of the engine's input.</summary>
    public virtual void SetMovement(Vector2 movement)
    {
        EnsureProcessed();
        _movement = movement;
    }

    /// <summary>Sets the aim input; held like <see cref="SetMovement"/>.</summary>
    public virtual void SetAim(Vector2 aim)
    {
        EnsureProcessed();
        _aim = aim;
    }

    /// <summary>Takes in this frame's engine input once; every read calls it.</summary>
    public void EnsureProcessed()
    {
        if (SceneObject is null) return;
        int frame = World.Clock.FrameCount;
        if (frame == _processedFrame) return;
        _processedFrame = frame;
        ProcessInput(World.Input);
    }

    /// <summary>One frame of input. Override to read more buttons; call the base.</summary>
    protected virtual void ProcessInput(InputState input)
    {
        if (!InputDetectionActive)
        {
            ReleaseAll();
            return;
        }
        if (ReadEngineInput)
        {
            // Only a change of the engine's vectors overrides a value set from code, so an
            // on-screen stick is not zeroed every frame by an idle keyboard.
            if (input.Move != _lastEngineMove) _movement = input.Move;
            if (input.Aim != _lastEngineAim) _aim = input.Aim;
            _lastEngineMove = input.Move;
            _lastEngineAim = input.Aim;
        }
        Advance(InteractButton, input);
        Advance(ShootButton, input);
        Advance(ReloadButton, input);
        Advance(RunButton, input);
        Advance(DashButton, input);
        Advance(PauseButton, input);
        Advance(InventoryButton, input);
    }

    protected void Advance(InputButton button, InputState input)
    {
        if (ReadEngineInput)
            button.Advance(input.ButtonDown(button.ButtonID), input.ButtonHeld(button.ButtonID), input.ButtonUp(button.ButtonID));
        else
            button.Advance(false, false, false);
    }

    void ReleaseAll()
    {
        InteractButton.Release();
        ShootButton.Release();
        ReloadButton.Release();
        RunButton.Release();
        DashButton.Release();
        PauseButton.Release();
        InventoryButton.Release();
    }

    protected override void OnCreated()
    {
        (t_instances ??= new List<InputManager>()).Add(this);
    }

    protected override void OnFrame() => EnsureProcessed();

    protected override void OnDestroyed()
    {
        t_instances?.Remove(this);
    }
}
