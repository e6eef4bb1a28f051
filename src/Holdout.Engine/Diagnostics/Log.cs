namespace Holdout.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Message, int Frame)
{
    public override string ToString() => $"[{Level}] {Message}";
}

/// <summary>
/// The world's log: a bounded history that tests read, and listeners (console, test sinks). Code
/// that belongs to a world (components, the world's own systems) writes here; every line also goes
/// to <see cref="Log.GlobalSink"/>.
/// </summary>
public sealed class LogHub
{
    readonly Queue<LogLine> _history = new();
    readonly FrameClock? _clock;

    public LogHub(FrameClock? clock = null) => _clock = clock;

    public int Capacity { get; set; } = 2000;

    public event Action<LogLine>? LineWritten;

    public IReadOnlyCollection<LogLine> History => _history;

    public IEnumerable<LogLine> Errors => _history.Where(l => l.Level == LogLevel.Error);

    public void Clear() => _history.Clear();

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>An exception caught where the engine dispatched a hook, step, listener or callback.</summary>
    public void Exception(Exception e, object? context = null) => Write(LogLevel.Error, Log.Describe(e, context));

    public void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, message, _clock?.FrameCount ?? 0);
        _history.Enqueue(line);
        while (_history.Count > Capacity) _history.Dequeue();
        LineWritten?.Invoke(line);
        Log.RaiseGlobal(line);
    }
}

/// <summary>
/// The debug log for code that has no world of its own (item definitions, save files, static
/// tools), with information, warning and error levels. Lines go to the current world's
/// <see cref="LogHub"/>, if any, and to <see cref="GlobalSink"/> (the desktop writes that to the console).
/// </summary>
public static class Log
{
    /// <summary>Receives every line of every world, e.g. the console writer of the desktop program.</summary>
    public static event Action<LogLine>? GlobalSink;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>An exception caught where the engine dispatched a hook, step, listener or callback.</summary>
    public static void Exception(Exception e, object? context = null) => Write(LogLevel.Error, Describe(e, context));

    public static void Write(LogLevel level, string message)
    {
        if (World.CurrentOrNull is { } world) world.Log.Write(level, message);
        else RaiseGlobal(new LogLine(level, message, 0));
    }

    internal static string Describe(Exception e, object? context) =>
        context is null ? e.ToString() : $"{e.GetType().Name} in {context}: {e.Message}\n{e.StackTrace}";

    internal static void RaiseGlobal(LogLine line) => GlobalSink?.Invoke(line);
}
