using System.Globalization;
using Holdout.Engine;

namespace Holdout.Game.UI;

/// <summary>
/// Shows the average wall-clock frame time a few times a second (the frame step where the host
/// measures none), so the label's text does not churn every frame. Texts are kept per tenth of a millisecond, so once the usual values have been shown
/// the label allocates nothing.
/// </summary>
public sealed class FrameTimeLabel : Component
{
    const int CachedTenths = 1000;

    public float Interval = 0.25f;

    readonly string?[] _texts = new string?[CachedTenths];
    UIText? _text;
    float _sum;
    int _frames;

    protected override void OnStarted()
    {
        _text = GetComponent<UIText>();
        if (_text is not null && _text.Text.Length == 0) _text.Text = "Frame -- ms";
    }

    protected override void OnFrame()
    {
        if (_text is null) return;
        var clock = World.Clock;
        _sum += clock.MeasuredFrameTime > 0f ? clock.MeasuredFrameTime : clock.UnscaledDeltaTime;
        _frames++;
        if (_sum < Interval) return;
        float ms = _sum / _frames * 1000f;
        _sum = 0f;
        _frames = 0;
        int tenths = (int)MathF.Round(ms * 10f);
        if ((uint)tenths >= CachedTenths)
        {
            _text.Text = string.Create(CultureInfo.InvariantCulture, $"Frame {ms:0.0} ms");
            return;
        }
        _text.Text = _texts[tenths] ??= string.Create(CultureInfo.InvariantCulture, $"Frame {tenths / 10f:0.0} ms");
    }
}
