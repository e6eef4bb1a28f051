using Holdout.Engine;

namespace Holdout.Desktop;

/// <summary>Writes every log line to the console (errors to stderr) and counts the errors.</summary>
sealed class ConsoleLog : IDisposable
{
    public ConsoleLog() => Log.GlobalSink += Write;

    public int ErrorCount { get; private set; }

    void Write(LogLine line)
    {
        if (line.Level == LogLevel.Error)
        {
            ErrorCount++;
            Console.Error.WriteLine(line.ToString());
        }
        else
        {
            Console.Out.WriteLine(line.ToString());
        }
    }

    public void Dispose() => Log.GlobalSink -= Write;
}
