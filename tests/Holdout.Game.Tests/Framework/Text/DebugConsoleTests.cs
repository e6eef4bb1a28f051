/*
 * Checks how DebugConsole finds the commands a component declares by attribute, runs them from
 * typed text, and forgets them. One test walks through the whole life of a registration in a
 * single world, so the log counts build up from step to step.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Text;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Text;

[Collection("Statics")]
public class DebugConsoleTests
{
    sealed class Commands : Component
    {
        public int Spawned;

        /// <summary>
        /// A name ending in a dot is a prefix to which the method name is added, giving
        /// test.DebugTest. The method is private and is offered all the same.
        /// </summary>
        [ConsoleCommand("test.", "", ConsoleAccessLevel.Administrator)]
        void DebugTest() => Log.Info("Test");

        [ConsoleCommand("spawn", "Spawns zombies")]
        public void Spawn(int count, string kind = "Walker") => Spawned += kind == "Walker" ? count : 0;
    }

    [Fact]
    public void A_registered_component_offers_its_declared_commands()
    {
        using var tw = new TestWorld();
        var commands = new SceneObject("Custom").AddComponent<Commands>();
        DebugConsole.Register(commands);
        DebugConsole.Register(commands); // once only

        Assert.Equal(["test.DebugTest", "spawn"], DebugConsole.RegisteredCommands.Select(c => c.Name));
        Assert.True(DebugConsole.Run("test.DebugTest"));
        // Surrounding spaces and letter case make no difference to the lookup.
        Assert.True(DebugConsole.Run("  TEST.debugtest "));
        Assert.Equal(2, tw.Lines(LogLevel.Info).Count(l => l.Message == "Test"));

        Assert.True(DebugConsole.Run("spawn 3"));
        Assert.True(DebugConsole.Run("spawn 2 Walker"));
        // 3 from the call that relies on the default kind, plus 2 from the one that names it.
        Assert.Equal(5, commands.Spawned);
        Assert.False(DebugConsole.Run("spawn many"));
        Assert.False(DebugConsole.Run("fly"));
        // One warning for the argument that is not a number and one for the unknown command.
        Assert.Equal(2, tw.Lines(LogLevel.Warning).Count());

        DebugConsole.AccessLevel = ConsoleAccessLevel.User;
        Assert.False(DebugConsole.Run("test.DebugTest"));
        DebugConsole.AccessLevel = ConsoleAccessLevel.Administrator;

        commands.SceneObject.DestroyNow();
        Assert.False(DebugConsole.Run("spawn 1"));
        tw.AssertNoErrors();

        // A new world starts with an empty command list, so registrations do not leak between
        // tests.
        using var next = new TestWorld();
        Assert.Empty(DebugConsole.RegisteredCommands);
    }
}
