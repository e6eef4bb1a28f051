/*
 * Polls the counter each frame and rewrites the text when its count differs from the last one
 * shown; without a text or counter it does nothing.
 */
using System.Globalization;
using Holdout.Engine;
using Holdout.Game.Common;

namespace Holdout.Game.UI;

/// <summary>"Kills 7" from a <see cref="KillCounter"/>, written only when the count changes.</summary>
public sealed class HudKillsLabel : Component
{
    public KillCounter? Counter;

    UIText? _text;
    /// <summary>
    /// Differs from 0, so a starting count of 0 is written too.
    /// </summary>
    int _shown = -1;

    protected override void OnCreated() => _text = GetComponent<UIText>();

    protected override void OnFrame()
    {
        if (_text is null || Counter is null) return;
        int kills = Counter.Kills;
        if (kills == _shown) return;
        _shown = kills;
        _text.Text = string.Create(CultureInfo.InvariantCulture, $"Kills {kills}");
    }
}
