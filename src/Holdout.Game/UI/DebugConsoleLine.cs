using System.Text;
using Holdout.Engine;
using Holdout.Game.Framework.Text;

namespace Holdout.Game.UI;

/// <summary>
/// A one-line debug console: <see cref="OpenKey"/> shows it with its field focused above the last
/// log lines; Enter runs the line through <see cref="DebugConsole.Run"/> and keeps it open; it
/// closes when the field loses the focus (Esc, or a click elsewhere).
/// </summary>
public class DebugConsoleLine : Component
{
    public Key OpenKey = Key.Grave;

    /// <summary>Shown while the console is open.</summary>
    public SceneObject? Panel;

    public UIInputField? Field;

    /// <summary>Shows the last <see cref="LogLineCount"/> log lines.</summary>
    public UIText? LogText;

    public int LogLineCount = 5;

    readonly StringBuilder _lines = new();
    bool _submitted;
    bool _logChanged = true;

    public bool IsOpen { get; private set; }

    protected override void OnEnabled() => World.Log.LineWritten += OnLineWritten;

    protected override void OnDisabled() => World.Log.LineWritten -= OnLineWritten;

    protected override void OnStarted() => Field?.OnSubmit.AddListener(Submit);

    protected override void OnDestroyed() => Field?.OnSubmit.RemoveListener(Submit);

    protected override void OnFrame()
    {
        if (!Exists(Field)) return;
        if (!IsOpen)
        {
            if (World.Input.KeyPressed(OpenKey)) Open();
        }
        else if (!Field!.IsFocused)
        {
            // Enter ends the edit like Esc does; after a command the console stays for its answer.
            if (_submitted) Field.Select();
            else Close();
        }
        _submitted = false;
        if (IsOpen && _logChanged) ShowLog();
    }

    public void Open()
    {
        IsOpen = true;
        if (Exists(Panel)) Panel!.SetActive(true);
        Field?.Select();
        _logChanged = true;
    }

    public void Close()
    {
        IsOpen = false;
        if (Exists(Panel)) Panel!.SetActive(false);
    }

    void Submit(string line)
    {
        _submitted = true;
        Field!.Text = "";
        if (!string.IsNullOrWhiteSpace(line)) DebugConsole.Run(line);
    }

    void OnLineWritten(LogLine line) => _logChanged = true;

    void ShowLog()
    {
        _logChanged = false;
        if (!Exists(LogText)) return;
        var history = World.Log.History;
        int skip = Math.Max(0, history.Count - LogLineCount);
        _lines.Clear();
        foreach (var line in history)
        {
            if (skip-- > 0) continue;
            if (_lines.Length > 0) _lines.Append('\n');
            _lines.Append(line.Message);
        }
        LogText!.Text = _lines.ToString();
    }
}
