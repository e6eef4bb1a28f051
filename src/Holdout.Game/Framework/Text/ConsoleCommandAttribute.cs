namespace Holdout.Game.Framework.Text;

/// <summary>Who may run a console command; the console runs those at or below its own level.</summary>
public enum ConsoleAccessLevel
{
    User = 0,
    Administrator = 1,
}

/// <summary>
/// Declares a method as a debug-console command. The typed command is <see cref="Text"/> followed
/// by the method's name when the text ends with a dot ("test." on <c>DebugTest</c> gives
/// "test.DebugTest"), else the text alone. Commands match without regard to case. The method may
/// take string, int, float and bool parameters, typed after the command, separated by spaces.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class ConsoleCommandAttribute(string text, string description = "", ConsoleAccessLevel level = ConsoleAccessLevel.User) : Attribute
{
    public string Text { get; } = text ?? "";

    public string Description { get; } = description ?? "";

    public ConsoleAccessLevel Level { get; } = level;
}
