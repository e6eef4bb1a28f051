using Holdout.Engine;

namespace Holdout.TestKit;

/// <summary>
/// A world for tests: seeded, with a temporary data folder that is deleted on dispose, helpers
/// to run frames, per-frame scripted input, and a log check, run again on dispose, that fails on
/// unexpected error lines.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float FrameTime = 1f / 60f;

    readonly List<string> _allowedErrors = new();

    public TestWorld(int seed = 1)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "holdout-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        World = new World(new WorldOptions { Seed = seed, DataDirectory = DataDirectory });
    }

    public World World { get; }

    public string DataDirectory { get; }

    public InputState Input => World.Input;

    public LogHub Log => World.Log;

    /// <summary>Runs before every frame this harness steps, with the number of the coming frame.</summary>
    public Action<int>? BeforeFrame { get; set; }

    /// <summary>Error lines containing this text are expected and do not fail <see cref="AssertNoErrors"/>.</summary>
    public void AllowError(string containing) => _allowedErrors.Add(containing);

    public void Step(float dt = FrameTime)
    {
        BeforeFrame?.Invoke(World.Clock.FrameCount + 1);
        World.Step(dt);
    }

    public void RunFrames(int frames, float dt = FrameTime)
    {
        for (int i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void RunSeconds(float seconds, float dt = FrameTime)
    {
        int frames = (int)MathF.Ceiling(seconds / dt - 1e-4f);
        RunFrames(Math.Max(frames, 0), dt);
    }

    /// <summary>Runs frames until the condition holds; fails when <paramref name="maxFrames"/> is reached.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 600, float dt = FrameTime, string? what = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Step(dt);
        }
        if (condition()) return maxFrames;
        throw new TestKitException($"Condition {what ?? ""} not met after {maxFrames} frames");
    }

    public IEnumerable<LogLine> Lines(LogLevel level) => Log.History.Where(l => l.Level == level);

    public bool HasLine(LogLevel level, string containing) => Lines(level).Any(l => l.Message.Contains(containing, StringComparison.Ordinal));

    /// <summary>Fails when the log holds an error line that was not allowed.</summary>
    public void AssertNoErrors()
    {
        var unexpected = Lines(LogLevel.Error).Where(l => !_allowedErrors.Any(a => l.Message.Contains(a, StringComparison.Ordinal))).ToList();
        if (unexpected.Count > 0)
            throw new TestKitException("Unexpected error lines:\n" + string.Join("\n", unexpected.Select(l => l.Message)));
    }

    /// <summary>Deletes the data folder, then fails when the log holds an error line that was not allowed.</summary>
    public void Dispose()
    {
        try { Directory.Delete(DataDirectory, recursive: true); }
        catch (IOException) { }
        AssertNoErrors();
    }
}

public sealed class TestKitException(string message) : Exception(message);
