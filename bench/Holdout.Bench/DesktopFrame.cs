/*
 * Starts the desktop project as a child process through dotnet run and echoes only the output
 * lines that carry frame figures or window details. When neither display variable is set, it
 * prints a skip notice and starts nothing. Otherwise it reads the child's output to its end, waits
 * for the exit and reports a non-zero exit code with the error text.
 */
using System.Diagnostics;

namespace Holdout.Bench;

/// <summary>
/// Runs the desktop on the bench scene for a minute of frames under the current display and
/// prints its frame-time line (step, paint, present, whole frame over the second half).
/// </summary>
static class DesktopFrame
{
    const int Frames = 3600;

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.WriteLine("[desktop] skipped: no display (run under Xvfb: DISPLAY=:N LIBGL_ALWAYS_SOFTWARE=1)");
            return;
        }
        var project = Path.Combine(FindRepositoryRoot(), "src", "Holdout.Desktop");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { "run", "-c", "Release", "--project", project, "--", "--scene", "Bench", "--frames", $"{Frames}" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["HOLDOUT_DATA_DIR"] = Path.Combine(Path.GetTempPath(), "holdout-bench");
        using var process = Process.Start(start)!;
        // Standard error is drained in the background while the loop below reads standard output;
        // a child that filled an unread error pipe would block, and both processes would wait
        // forever.
        var errors = process.StandardError.ReadToEndAsync();
        string? line;
        while ((line = process.StandardOutput.ReadLine()) is not null)
            if (line.Contains("Frames ", StringComparison.Ordinal) || line.Contains("Window:", StringComparison.Ordinal))
                Console.WriteLine($"[desktop, --scene Bench] {line}");
        process.WaitForExit();
        if (process.ExitCode != 0) Console.WriteLine($"[desktop] exited with {process.ExitCode}: {errors.Result.Trim()}");
    }

    /// <summary>
    /// Climbs from the folder of the running binary until a folder holds Holdout.sln; if the climb
    /// passes the drive's root, the current directory is used instead.
    /// </summary>
    static string FindRepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Holdout.sln"))) dir = dir.Parent;
        return dir?.FullName ?? Directory.GetCurrentDirectory();
    }
}
