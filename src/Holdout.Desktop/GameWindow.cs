using Holdout.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Holdout.Desktop;

/// <summary>
/// The window and its frame loop: feed input, step the world, draw the world and the UI.
/// Gameplay stops while the window is out of focus; Esc is the game's pause, not a way out.
/// </summary>
sealed class GameWindow : IDisposable
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    const float MaxFrameTime = 0.1f;
    const float FixedFrameTime = 1f / 60f;
    static readonly RColor Background = new(18, 20, 24, 255);

    readonly DesktopOptions _options;
    readonly InputFeeder _feeder = new();
    readonly CameraRig _camera = new();
    readonly TextureStore _textures = new();
    readonly WorldPainter _worldPainter;
    GameFont? _font;
    TextCache? _texts;
    UIPainter? _uiPainter;
    bool _open;
    bool _wasFocused = true;

    public GameWindow(DesktopOptions options)
    {
        _options = options;
        _worldPainter = new WorldPainter(_textures);
    }

    /// <summary>
    /// Why no window can be opened here, or none when a display seems to be there. On Linux and
    /// the BSDs a window needs an X or Wayland display; a local X display must have its socket.
    /// </summary>
    public static string? MissingDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(wayland)) return null;
        if (string.IsNullOrEmpty(x))
            return "No display: DISPLAY and WAYLAND_DISPLAY are not set (run under a desktop session, or under Xvfb for unattended runs)";
        // ":N" or ":N.S" is local: its server listens on /tmp/.X11-unix/XN.
        if (x.StartsWith(':'))
        {
            var number = x[1..].Split('.')[0];
            if (!File.Exists($"/tmp/.X11-unix/X{number}") && !Directory.Exists($"/tmp/.X11-unix/X{number}"))
                return $"No display: nothing listens on DISPLAY {x} (/tmp/.X11-unix/X{number} is missing)";
        }
        return null;
    }

    /// <summary>
    /// Opens the window; false when no display or GL context could be had. It opens hidden
    /// first to ask which renderer draws it: a GPU gets 4× MSAA (the window is opened again with
    /// it), a software rasteriser none, since there it costs more than the rest of the frame.
    /// Unattended runs make the same choice, so their screenshots compare with each other.
    /// </summary>
    public bool Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        const ConfigFlags Flags = ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow;
        Raylib.SetConfigFlags(Flags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(StartWidth, StartHeight, "Holdout");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened (is a display available?)");
            return false;
        }
        var renderer = GraphicsProbe.Renderer();
        bool software = GraphicsProbe.IsSoftware(renderer);
        if (software) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        else
        {
            Raylib.CloseWindow();
            Raylib.SetConfigFlags(Flags | ConfigFlags.Msaa4xHint);
            Raylib.InitWindow(StartWidth, StartHeight, "Holdout");
            if (!Raylib.IsWindowReady())
            {
                Log.Error("The window could not be opened again with multisampling");
                return false;
            }
        }
        Log.Info(software
            ? $"Window: GL renderer {renderer}, a software rasteriser: drawing without MSAA"
            : $"Window: GL renderer {renderer ?? "unknown"}: drawing with 4x MSAA");
        _open = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        // Vsync paces the loop; the target also caps it where vsync is unavailable (virtual displays).
        Raylib.SetTargetFPS(60);
        _textures.LoadIcons();
        _font = GameFont.Load();
        _texts = new TextCache(_font);
        _uiPainter = new UIPainter(_font, _texts, _textures, _worldPainter);
        return true;
    }

    /// <summary>Runs frames until the window closes or the frame limit is reached.</summary>
    public void Run(World world, InputScript? script)
    {
        world.SceneLoaded += _ => _camera.Reset();
        int frame = 0;
        var meter = new FrameMeter(_options.Frames);
        while (!Raylib.WindowShouldClose())
        {
            UpdateScreenSize(world.UI);
            bool focused = _options.Unattended || Raylib.IsWindowFocused();
            if (!focused && _wasFocused) world.Input.ReleaseAll();
            _wasFocused = focused;

            if (focused)
            {
                if (script is not null) script.Apply(world.Input, frame);
                else _feeder.Feed(world.Input, world.UI, _camera.View, _camera.PlayerPosition);
                float frameTime = Raylib.GetFrameTime();
                world.Clock.MeasuredFrameTime = frameTime;
                float dt = _options.Unattended ? FixedFrameTime : MathF.Min(frameTime, MaxFrameTime);
                meter.BeforeStep();
                world.Step(dt);
                frame++;
                meter.AfterStep(frame);
            }

            _camera.Update(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            bool last = _options.Frames > 0 && frame >= _options.Frames;

            meter.BeforePaint();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Background);
            var view = _camera.View;
            _worldPainter.Paint(world, view);
            _uiPainter!.Paint(world);
            _texts!.EndFrame();
            meter.AfterPaint(frame);
            if (last && _options.ScreenshotPath is not null) SaveScreenshot(_options.ScreenshotPath);
            Raylib.EndDrawing();
            meter.AfterPresent(frame);
            if (last || world.QuitRequested) break;
        }
        meter.Report();
    }

    static void SaveScreenshot(string path)
    {
        if (Screenshot.Save(path)) Log.Info($"Screenshot written to {path}");
        else Log.Error($"The screenshot could not be written to {path}");
    }

    static void UpdateScreenSize(UISystem ui)
    {
        ui.ScreenWidth = Raylib.GetScreenWidth();
        ui.ScreenHeight = Raylib.GetScreenHeight();
    }

    public void Dispose()
    {
        if (!_open) return;
        _font?.Dispose();
        _textures.Dispose();
        Raylib.CloseWindow();
        _open = false;
    }
}
