using System.Diagnostics;
using System.Globalization;
using Holdout.Engine;

namespace Holdout.Desktop;

/// <summary>
/// For runs with a frame limit: over the second half of the run, once the scene has warmed up,
/// the mean time of a world step, of painting (building the draw calls), of presenting (the
/// rasteriser finishing the draw calls, the buffer swap and the wait for the display), of a whole frame
/// (vsync and the GPU included), and the managed bytes the loop allocates per frame, logged at
/// the end. Events such as log lines allocate too, so only a quiet scene reads 0 bytes.
/// </summary>
sealed class FrameMeter
{
    readonly int _from;
    readonly int _to;
    long _startBytes;
    long _endBytes;
    long _startTicks;
    long _endTicks;
    long _mark;
    double _stepTicks;
    double _paintTicks;
    double _presentTicks;
    int _steps;
    int _paints;

    public FrameMeter(int frames)
    {
        _from = frames >= 200 ? frames / 2 : -1;
        _to = frames;
    }

    bool Measuring(int frame) => _from >= 0 && frame > _from && frame <= _to;

    public void BeforeStep() => _mark = Stopwatch.GetTimestamp();

    /// <summary>After the step of frame <paramref name="frame"/> (counted from 1).</summary>
    public void AfterStep(int frame)
    {
        long now = Stopwatch.GetTimestamp();
        if (Measuring(frame))
        {
            _stepTicks += now - _mark;
            _steps++;
        }
        if (frame == _from)
        {
            _startBytes = GC.GetAllocatedBytesForCurrentThread();
            _startTicks = now;
        }
        // Taken before the last frame is drawn, so a screenshot does not count.
        else if (frame == _to)
        {
            _endBytes = GC.GetAllocatedBytesForCurrentThread();
            _endTicks = now;
        }
    }

    public void BeforePaint() => _mark = Stopwatch.GetTimestamp();

    public void AfterPaint(int frame)
    {
        long now = Stopwatch.GetTimestamp();
        if (Measuring(frame) && frame != _to) _paintTicks += now - _mark;
        _mark = now;
    }

    public void AfterPresent(int frame)
    {
        if (!Measuring(frame) || frame == _to) return;
        _presentTicks += Stopwatch.GetTimestamp() - _mark;
        _paints++;
    }

    public void Report()
    {
        if (_from < 0 || _endTicks == 0) return;
        int frames = _to - _from;
        double ms = 1000.0 / Stopwatch.Frequency;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Frames {_from}-{_to}: step {_stepTicks * ms / Math.Max(_steps, 1):0.00} ms, paint {_paintTicks * ms / Math.Max(_paints, 1):0.00} ms, present {_presentTicks * ms / Math.Max(_paints, 1):0.00} ms, frame {(_endTicks - _startTicks) * ms / frames:0.0} ms, allocated {(double)(_endBytes - _startBytes) / frames:0.#} bytes per frame"));
    }
}
