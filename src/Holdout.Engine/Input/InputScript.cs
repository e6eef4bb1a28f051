using System.Globalization;
using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Scripted input for unattended runs and tests: one instruction per line, each for one frame or
/// an inclusive range of frames, counted from 0 (the first frame stepped).
/// <code>
/// # walk right, then aim up and shoot
/// 0-59   hold D          # key held (press is the same: the key is down in those frames)
/// 10     press Space
/// 0-120  move 1 0        # Move vector, X right, Y forward
/// 30-40  aim 0 1         # Aim vector
/// 30-40  stick 0.5 0.5   # the pad's right stick
/// 50     button Shoot    # a named button held
/// 70     pointer 640 360 # pointer position in screen pixels, left there afterwards
/// 71     mouse Left      # pointer button held
/// 72     scroll -1       # mouse wheel moved in that frame
/// 80     type hello      # characters typed in that frame
/// </code>
/// <see cref="Apply"/> makes the script the only source of input: whatever it does not hold in a
/// frame is released.
/// </summary>
public sealed class InputScript
{
    enum Verb { Key, Move, Aim, Stick, Button, Pointer, Mouse, Scroll, Type }

    readonly record struct Instruction(int First, int Last, Verb Verb, Key Key, Vector2 Vector, string Text, PointerButton Pointer);

    readonly List<Instruction> _instructions;

    InputScript(List<Instruction> instructions) => _instructions = instructions;

    public int InstructionCount => _instructions.Count;

    /// <summary>The last frame any instruction covers, or -1 for an empty script.</summary>
    public int LastFrame
    {
        get
        {
            int last = -1;
            for (int i = 0; i < _instructions.Count; i++) last = Math.Max(last, _instructions[i].Last);
            return last;
        }
    }

    public static InputScript Load(string path) => Parse(File.ReadAllText(path));

    /// <summary>Reads a script; a bad line throws <see cref="InputScriptException"/> naming its line number.</summary>
    public static InputScript Parse(string text)
    {
        var list = new List<Instruction>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.TrimEnd(); // leading blanks stay, so columns count from the line's start
            if (line.Length == 0 || string.IsNullOrWhiteSpace(line)) continue;
            list.Add(ParseLine(line, i + 1));
        }
        return new InputScript(list);
    }

    static Instruction ParseLine(string line, int number)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) throw new InputScriptException(number, $"expected 'FRAMES VERB ...', got '{line}'");
        var (first, last) = ParseFrames(parts[0], number);
        var verb = parts[1].ToLowerInvariant();
        switch (verb)
        {
            case "hold":
            case "press":
                Expect(parts, 3, number, $"{verb} KEY");
                return new Instruction(first, last, Verb.Key, ParseKey(parts[2], number), default, "", default);
            case "move":
            case "aim":
            case "stick":
                Expect(parts, 4, number, $"{verb} X Y");
                var vectorVerb = verb switch { "move" => Verb.Move, "aim" => Verb.Aim, _ => Verb.Stick };
                return new Instruction(first, last, vectorVerb, Key.None,
                    new Vector2(ParseFloat(parts[2], number), ParseFloat(parts[3], number)), "", default);
            case "pointer":
                Expect(parts, 4, number, "pointer X Y");
                return new Instruction(first, last, Verb.Pointer, Key.None,
                    new Vector2(ParseFloat(parts[2], number), ParseFloat(parts[3], number)), "", default);
            case "scroll":
                Expect(parts, 3, number, "scroll AMOUNT");
                return new Instruction(first, last, Verb.Scroll, Key.None, new Vector2(ParseFloat(parts[2], number), 0f), "", default);
            case "button":
                Expect(parts, 3, number, "button NAME");
                if (!ButtonNames.All.Contains(parts[2]))
                {
                    int column = line.IndexOf(parts[2], line.IndexOf(parts[1], StringComparison.Ordinal) + parts[1].Length, StringComparison.Ordinal) + 1;
                    throw new InputScriptException(number, $"unknown button '{parts[2]}' ({string.Join(", ", ButtonNames.All)})", column);
                }
                return new Instruction(first, last, Verb.Button, Key.None, default, parts[2], default);
            case "mouse":
                Expect(parts, 3, number, "mouse Left|Right|Middle");
                if (!Enum.TryParse<PointerButton>(parts[2], ignoreCase: true, out var pb) || !Enum.IsDefined(pb) || char.IsDigit(parts[2][0]))
                    throw new InputScriptException(number, $"unknown mouse button '{parts[2]}' (Left, Right or Middle)");
                return new Instruction(first, last, Verb.Mouse, Key.None, default, "", pb);
            case "type":
                int at = line.IndexOf(parts[1], parts[0].Length, StringComparison.Ordinal) + parts[1].Length;
                var typed = line[at..].Trim();
                if (typed.Length == 0) throw new InputScriptException(number, "type needs the text to type");
                return new Instruction(first, last, Verb.Type, Key.None, default, typed, default);
            default:
                throw new InputScriptException(number, $"unknown instruction '{parts[1]}' (hold, press, move, aim, stick, button, pointer, mouse, scroll, type)");
        }
    }

    static void Expect(string[] parts, int count, int number, string usage)
    {
        if (parts.Length != count) throw new InputScriptException(number, $"expected 'FRAMES {usage}'");
    }

    static (int, int) ParseFrames(string token, int number)
    {
        int dash = token.IndexOf('-');
        var firstText = dash < 0 ? token : token[..dash];
        var lastText = dash < 0 ? token : token[(dash + 1)..];
        if (!int.TryParse(firstText, NumberStyles.None, CultureInfo.InvariantCulture, out int first) ||
            !int.TryParse(lastText, NumberStyles.None, CultureInfo.InvariantCulture, out int last))
            throw new InputScriptException(number, $"bad frame range '{token}' (use N or N-M)");
        if (last < first) throw new InputScriptException(number, $"frame range '{token}' ends before it starts");
        return (first, last);
    }

    static float ParseFloat(string token, int number)
    {
        if (!float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            throw new InputScriptException(number, $"bad number '{token}'");
        return v;
    }

    static Key ParseKey(string token, int number)
    {
        switch (token.ToLowerInvariant())
        {
            case "shift": return Key.LeftShift;
            case "ctrl":
            case "control": return Key.LeftControl;
            case "alt": return Key.LeftAlt;
            case "esc": return Key.Escape;
            case "return": return Key.Enter;
        }
        if (token.Length == 1 && char.IsAsciiDigit(token[0])) return Key.Digit0 + (token[0] - '0');
        // TryParse alone would also take "7" or "-3" as an enum value.
        if (char.IsLetter(token[0]) && Enum.TryParse<Key>(token, ignoreCase: true, out var key) && key != Key.None) return key;
        throw new InputScriptException(number, $"unknown key '{token}'");
    }

    /// <summary>Sets the raw input of one frame: what the script holds then is down, everything else is up.</summary>
    public void Apply(InputState input, int frame)
    {
        input.ReleaseAll();
        var move = Vector2.Zero;
        var aim = Vector2.Zero;
        var stick = Vector2.Zero;
        var typed = "";
        float scroll = 0f;
        for (int i = 0; i < _instructions.Count; i++)
        {
            var ins = _instructions[i];
            if (frame < ins.First || frame > ins.Last) continue;
            switch (ins.Verb)
            {
                case Verb.Key: input.SetKey(ins.Key, true); break;
                case Verb.Button: input.SetButton(ins.Text, true); break;
                case Verb.Mouse: input.SetPointerButton(ins.Pointer, true); break;
                case Verb.Move: move = ins.Vector; break;
                case Verb.Aim: aim = ins.Vector; break;
                case Verb.Stick: stick = ins.Vector; break;
                case Verb.Scroll: scroll += ins.Vector.X; break;
                case Verb.Type: typed = ins.Text; break;
                // A pointer is not held: outside its frames it stays where it was last put.
                case Verb.Pointer: input.PointerPosition = ins.Vector; break;
            }
        }
        input.Move = move;
        input.Aim = aim;
        input.AimStick = stick;
        input.TypedText = typed;
        input.ScrollDelta = scroll;
    }
}

/// <summary>A script line that cannot be read; <see cref="Line"/> and <see cref="Column"/> (0 when not known) are 1-based.</summary>
public sealed class InputScriptException(int line, string problem, int column = 0)
    : FormatException(column > 0 ? $"line {line}, column {column}: {problem}" : $"line {line}: {problem}")
{
    public int Line { get; } = line;

    public int Column { get; } = column;
}
