using Holdout.Content;
using Holdout.Desktop;
using Holdout.Engine;

using var log = new ConsoleLog();

DesktopOptions options;
try
{
    options = DesktopOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}

InputScript? script = null;
if (options.ScriptPath is not null)
{
    try
    {
        script = InputScript.Load(options.ScriptPath);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException or InputScriptException)
    {
        Console.Error.WriteLine($"{options.ScriptPath}: {e.Message}");
        return 2;
    }
    options.EndAfterScript(script.LastFrame);
}

// Found out now, not after a whole unattended run.
if (options.ScreenshotPath is not null && Screenshot.PrepareFolder(options.ScreenshotPath) is { } folderProblem)
{
    Console.Error.WriteLine($"The screenshot cannot be written to {options.ScreenshotPath}: {folderProblem}");
    return 2;
}

// Without a display the window library crashes the process before it can say why.
if (GameWindow.MissingDisplay() is { } displayProblem)
{
    Console.Error.WriteLine(displayProblem);
    return 3;
}

using var window = new GameWindow(options);
if (!window.Open()) return 3;

var world = new World(new WorldOptions { Seed = options.Seed });
AtomicFile.RemoveStaleTemporaries(world.DataDirectory); // left by a save that was killed halfway
GameContent.Register(world);
if (!world.LoadSceneNow(options.Scene))
{
    Console.Error.WriteLine($"Scenes: {string.Join(", ", world.SceneNames.Order())}");
    return 2;
}

window.Run(world, script);

// Unattended runs (CI) treat any logged error as a failure, so a broken scene cannot pass unseen.
if (options.Unattended && log.ErrorCount > 0)
{
    Console.Error.WriteLine($"{log.ErrorCount} error line(s) were logged");
    return 1;
}
return 0;
