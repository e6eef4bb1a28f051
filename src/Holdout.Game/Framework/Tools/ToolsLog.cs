using Holdout.Engine;

namespace Holdout.Game.Framework.Tools;

/// <summary>
/// The tools library's own debug channel: silent until switched on, then each line goes to the log
/// as information, prefixed with the frame number and the game time. Off again for each new world.
/// </summary>
public static class ToolsLog
{
    [ThreadStatic] static bool t_enabled;

    static ToolsLog() => World.RegisterStaticReset(static () => t_enabled = false);

    public static bool Enabled
    {
        get => t_enabled;
        set => t_enabled = value;
    }

    /// <summary>Writes "[frame N, T.TTTs] message" while switched on; the message passes as it is (rich text included).</summary>
    public static void Info(string message)
    {
        if (!t_enabled) return;
        var world = World.CurrentOrNull;
        int frame = world?.Clock.FrameCount ?? 0;
        float time = world?.Clock.Time ?? 0f;
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[frame {frame}, {time:0.000}s] {message}"));
    }
}
