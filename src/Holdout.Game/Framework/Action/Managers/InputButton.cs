namespace Holdout.Game.Framework.Action;

public enum ButtonStates
{
    Off = 0,
    /// <summary>The frame of the press.</summary>
    ButtonDown = 1,
    /// <summary>The following frames while held.</summary>
    ButtonPressed = 2,
    /// <summary>The frame of the release; the button is Off the frame after.</summary>
    ButtonUp = 3,
}

/// <summary>
/// One button of an <see cref="InputManager"/>. Fed from the engine's named button every frame,
/// and pressable from code (on-screen controls, tests) with <see cref="TriggerButtonDown"/> and
/// <see cref="TriggerButtonUp"/>. A state set from code is kept for the frame that first reads it.
/// </summary>
public sealed class InputButton
{
    bool _heldByCode;
    bool _stateSetByCode;

    public InputButton(string buttonId) => ButtonID = buttonId;

    /// <summary>The engine button name it reads (see <see cref="Holdout.Engine.ButtonNames"/>).</summary>
    public string ButtonID { get; }

    public ButtonStates State { get; private set; }

    public bool IsDown => State == ButtonStates.ButtonDown;

    public bool IsPressed => State == ButtonStates.ButtonPressed;

    public bool IsUp => State == ButtonStates.ButtonUp;

    /// <summary>Down this frame or held from an earlier one.</summary>
    public bool IsHeld => State is ButtonStates.ButtonDown or ButtonStates.ButtonPressed;

    /// <summary>Presses the button from code; it stays held until <see cref="TriggerButtonUp"/>.</summary>
    public void TriggerButtonDown()
    {
        _heldByCode = true;
        SetByCode(ButtonStates.ButtonDown);
    }

    public void TriggerButtonPressed()
    {
        _heldByCode = true;
        SetByCode(ButtonStates.ButtonPressed);
    }

    public void TriggerButtonUp()
    {
        _heldByCode = false;
        SetByCode(ButtonStates.ButtonUp);
    }

    /// <summary>Lets go of a press made from code: the button goes Up in the next frame that reads it.</summary>
    public void ReleaseNextFrame() => _heldByCode = false;

    /// <summary>Back to Off, e.g. when input detection is switched off.</summary>
    public void Release()
    {
        _heldByCode = false;
        _stateSetByCode = false;
        State = ButtonStates.Off;
    }

    void SetByCode(ButtonStates state)
    {
        State = state;
        _stateSetByCode = true;
    }

    /// <summary>One frame of the state machine, from the engine's edges for this button.</summary>
    internal void Advance(bool engineDown, bool engineHeld, bool engineUp)
    {
        if (_stateSetByCode)
        {
            _stateSetByCode = false;
            return;
        }
        bool held = engineHeld || _heldByCode;
        if (engineDown)
        {
            State = ButtonStates.ButtonDown;
            return;
        }
        if (engineUp && !_heldByCode)
        {
            State = ButtonStates.ButtonUp;
            return;
        }
        State = State switch
        {
            ButtonStates.ButtonDown or ButtonStates.ButtonPressed => held ? ButtonStates.ButtonPressed : ButtonStates.ButtonUp,
            _ => ButtonStates.Off,
        };
    }
}
