namespace Holdout.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Message, int Frame)
{
    public override string ToString() => $"[{Level}] {Message}";
}

/// <summary>The world's log: a bounded history that tests read, and listeners (console, test sinks).</summary>
public sealed class LogHub
{
    readonly Queue<LogLine> _history = new();

    public int Capacity { get; set; } = 2000;

    public event Action<LogLine>? LineWritten;

    public IReadOnlyCollection<LogLine> History => _history;

    public IEnumerable<LogLine> Errors => _history.Where(l => l.Level == LogLevel.Error);

    public void Clear() => _history.Clear();

    internal void Write(LogLine line)
    {
        _history.Enqueue(line);
        while (_history.Count > Capacity) _history.Dequeue();
        LineWritten?.Invoke(line);
    }
}

/// <summary>
/// The debug log, with information, warning and error levels. Lines go to the current world's
/// <see cref="LogHub"/> and to <see cref="GlobalSink"/> (the desktop writes that to the console).
/// </summary>
public static class Log
{
    /// <summary>Receives every line of every world, e.g. the console writer of the desktop program.</summary>
    public static event Action<LogLine>? GlobalSink;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>An exception caught where the engine dispatched a hook, step, listener or callback.</summary>
    public static void Exception(Exception e, object? context = null) =>
        Write(LogLevel.Error, context is null ? e.ToString() : $"{e.GetType().Name} in {context}: {e.Message}\n{e.StackTrace}");

    public static void Write(LogLevel level, string message)
    {
        var world = World.CurrentOrNull;
        var line = new LogLine(level, message, world?.Clock.FrameCount ?? 0);
        world?.Log.Write(line);
        GlobalSink?.Invoke(line);
    }
}
