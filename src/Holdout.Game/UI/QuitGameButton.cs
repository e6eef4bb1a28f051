using Holdout.Engine;

namespace Holdout.Game.UI;

/// <summary>What the start screen's Quit button wires: asks the program to end after this frame.</summary>
public class QuitGameButton : Component
{
    public void Quit() => World.RequestQuit();
}
