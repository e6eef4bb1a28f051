namespace Holdout.Game.Framework.Action;

// The timed hold: a zone that asks for one is activated with the interact button only after it
// has been held for the player's loot time (see CharacterAdvButtonActivation).
public partial class ButtonActivated
{
    /// <summary>Activation through the interact button needs a timed hold (Default input type only).</summary>
    public bool IsProgress;
}
