using Holdout.Engine;
using Holdout.Game.Framework.Text;

namespace Holdout.Game.Manager;

/// <summary>The game's own debug-console commands; typed as "test.DebugTest".</summary>
public class CustomCommands : Component
{
    protected override void OnStarted() => DebugConsole.Register(this);

    [ConsoleCommand("test.", "", ConsoleAccessLevel.Administrator)]
    public void DebugTest() => World.Log.Info("Test");
}
