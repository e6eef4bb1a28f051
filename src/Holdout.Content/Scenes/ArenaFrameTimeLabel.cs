using System.Globalization;
using Holdout.Engine;

namespace Holdout.Content.Scenes;

/// <summary>Shows the average frame time a few times a second, so the label's text does not churn every frame.</summary>
public sealed class ArenaFrameTimeLabel : Component
{
    public float Interval = 0.25f;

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
        _sum += World.Clock.UnscaledDeltaTime;
        _frames++;
        if (_sum < Interval) return;
        float ms = _sum / _frames * 1000f;
        _text.Text = string.Create(CultureInfo.InvariantCulture, $"Frame {ms:0.0} ms");
        _sum = 0f;
        _frames = 0;
    }
}
