using System.Globalization;

namespace Holdout.Desktop;

/// <summary>The command line of the desktop program.</summary>
public sealed class DesktopOptions
{
    public const string DefaultScene = "Boot";

    public string Scene { get; private set; } = DefaultScene;

    /// <summary>Quit after this many frames; 0 runs until the window is closed.</summary>
    public int Frames { get; private set; }

    /// <summary>Where to write a PNG of the last frame, or none.</summary>
    public string? ScreenshotPath { get; private set; }

    public string? ScriptPath { get; private set; }

    public int Seed { get; private set; } = 1;

    public bool ShowHelp { get; private set; }

    /// <summary>Unattended runs step a fixed 1/60 s and ignore window focus, so they repeat exactly.</summary>
    public bool Unattended => Frames > 0 || ScriptPath is not null;

    public const string Usage =
        "Usage: Holdout.Desktop [--scene NAME] [--frames N] [--screenshot FILE.png] [--script FILE] [--seed N]\n" +
        "  --scene NAME       scene to load (default Arena)\n" +
        "  --frames N         quit after N frames (with a script: after its last frame)\n" +
        "  --screenshot FILE  write a PNG of the last frame before quitting\n" +
        "  --script FILE      play scripted input instead of the keyboard, mouse and gamepad\n" +
        "  --seed N           seed of the game's random numbers (default 1)";

    /// <summary>A script run quits after the script's last frame unless <c>--frames</c> asked for a length of its own.</summary>
    public void EndAfterScript(int lastScriptFrame)
    {
        if (Frames == 0) Frames = Math.Max(lastScriptFrame + 1, 1);
    }

    /// <summary>Reads the arguments; a bad one throws <see cref="ArgumentException"/> with a message for the user.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            switch (a)
            {
                case "--scene": o.Scene = Value(args, ref i); break;
                case "--frames": o.Frames = Number(args, ref i, min: 1); break;
                case "--screenshot": o.ScreenshotPath = Path.GetFullPath(Value(args, ref i)); break;
                case "--script": o.ScriptPath = Path.GetFullPath(Value(args, ref i)); break;
                case "--seed": o.Seed = Number(args, ref i, min: int.MinValue); break;
                case "-h":
                case "--help": o.ShowHelp = true; break;
                default: throw new ArgumentException($"Unknown option '{a}'");
            }
        }
        return o;
    }

    static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"{args[i]} needs a value");
        return args[++i];
    }

    static int Number(IReadOnlyList<string> args, ref int i, int min)
    {
        var name = args[i];
        var text = Value(args, ref i);
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || n < min)
            throw new ArgumentException($"{name} needs a whole number{(min > 0 ? $" of at least {min}" : "")}, got '{text}'");
        return n;
    }
}
