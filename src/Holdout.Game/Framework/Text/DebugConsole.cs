using System.Globalization;
using System.Reflection;
using Holdout.Engine;

namespace Holdout.Game.Framework.Text;

/// <summary>
/// The runtime debug console's command registry: components register themselves and the console
/// offers every method they declare with <see cref="ConsoleCommandAttribute"/>. Headless: a typed
/// line goes to <see cref="Run"/>. Per thread (each test world runs on its own) and emptied when a
/// new world is created.
/// </summary>
public static class DebugConsole
{
    public readonly record struct Command(string Name, string Description, ConsoleAccessLevel Level, object Target, MethodInfo Method);

    [ThreadStatic] static List<Command>? t_commands;
    [ThreadStatic] static ConsoleAccessLevel? t_level;

    static DebugConsole() => World.RegisterStaticReset(static () =>
    {
        t_commands?.Clear();
        t_level = null;
    });

    static List<Command> Commands => t_commands ??= new List<Command>();

    /// <summary>The console's own access level; a debug build's console is the administrator's.</summary>
    public static ConsoleAccessLevel AccessLevel
    {
        get => t_level ?? ConsoleAccessLevel.Administrator;
        set => t_level = value;
    }

    /// <summary>The registered commands, in registration order.</summary>
    public static IReadOnlyList<Command> RegisteredCommands => Commands;

    /// <summary>Offers the target's declared commands. Registering the same target again does nothing.</summary>
    public static void Register(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var list = Commands;
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i].Target, target)) return;
        for (var type = target.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var attribute = method.GetCustomAttribute<ConsoleCommandAttribute>();
                if (attribute is null) continue;
                var name = attribute.Text.EndsWith('.') || attribute.Text.Length == 0 ? attribute.Text + method.Name : attribute.Text;
                list.Add(new Command(name, attribute.Description, attribute.Level, target, method));
            }
        }
    }

    public static void Unregister(object target) => Commands.RemoveAll(c => ReferenceEquals(c.Target, target));

    /// <summary>
    /// Runs a typed line: the command, then its arguments separated by spaces. Every registered
    /// target offering the command runs it (destroyed components are skipped). False, with a
    /// warning, when nothing matched, the arguments do not fit, or the command is above the console's level.
    /// </summary>
    public static bool Run(string commandLine)
    {
        var parts = (commandLine ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length == 0) return false;
        var name = parts[0];
        bool found = false, ran = false;
        foreach (var command in Commands.ToArray())
        {
            if (!string.Equals(command.Name, name, StringComparison.OrdinalIgnoreCase)) continue;
            if (command.Target is EngineObject e && e.IsDestroyed) continue;
            found = true;
            if (command.Level > AccessLevel)
            {
                Log.Warning($"The console command '{command.Name}' needs the {command.Level} level");
                continue;
            }
            if (!TryParseArguments(command.Method, parts, out var arguments))
            {
                Log.Warning($"The console command '{command.Name}' takes {Describe(command.Method)}");
                continue;
            }
            try
            {
                command.Method.Invoke(command.Method.IsStatic ? null : command.Target, arguments);
                ran = true;
            }
            catch (TargetInvocationException ex) { Log.Exception(ex.InnerException ?? ex, command.Target); }
        }
        if (!found) Log.Warning($"Unknown console command '{name}'");
        return ran;
    }

    static bool TryParseArguments(MethodInfo method, string[] parts, out object?[] arguments)
    {
        var parameters = method.GetParameters();
        arguments = new object?[parameters.Length];
        int given = parts.Length - 1;
        if (given > parameters.Length) return false;
        for (int i = 0; i < parameters.Length; i++)
        {
            if (i >= given)
            {
                if (!parameters[i].HasDefaultValue) return false;
                arguments[i] = parameters[i].DefaultValue;
                continue;
            }
            if (!TryParse(parts[i + 1], parameters[i].ParameterType, out arguments[i])) return false;
        }
        return true;
    }

    static bool TryParse(string text, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string)) value = text;
        else if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) value = i;
        else if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) value = f;
        else if (type == typeof(bool) && bool.TryParse(text, out var b)) value = b;
        return value is not null;
    }

    static string Describe(MethodInfo method)
    {
        var parameters = method.GetParameters();
        return parameters.Length == 0 ? "no arguments" : string.Join(" ", parameters.Select(p => $"<{p.ParameterType.Name} {p.Name}>"));
    }
}
