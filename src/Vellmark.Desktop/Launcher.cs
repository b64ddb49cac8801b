/*
 * Checks the installation, opens the log, then plays one world until its loop ends, and returns
 * the exit code. A StartupException passes through Play to Run and becomes one line on the error
 * stream; other exceptions are logged as crashes in Play.
 */
using Vellmark.Shared;
using Vellmark.Shell;

namespace Vellmark.Desktop;

/// <summary>Runs the game in a window, and turns whatever stops it into one line for the player.</summary>
static class Launcher
{
    const int Failed = 1;

    public static int Run(LaunchOptions options)
    {
        try
        {
            Installation.Verify(options.Level);
            Precompiler.Start();
            using var log = LogFile.Open(options.DataDirectory, echo: options.Developer);
            return Play(options, log);
        }
        catch (StartupException error)
        {
            Console.Error.WriteLine(error.Message);
            return error.IsMistake ? CommandLineMistake.ExitCode : Failed;
        }
    }

    static int Play(LaunchOptions options, LogFile log)
    {
        // Reaches exceptions on other threads, which the catch below cannot see.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => ReportCrash((Exception)crash.ExceptionObject, log);
        try
        {
            // The pattern fails on null, which leaves the size to the window's defaults.
            using var window = options.Window is var (width, height) ? new GameWindow(width, height) : new GameWindow();
            var host = new DesktopHost(window)
            {
                DataDirectory = options.DataDirectory,
                IsDeveloper = options.Developer,
                IsWindowSizeGiven = options.Window is not null,
            };
            log.Write(
                new LogEntry(LogLevel.Info, $"Vellmark {BuildInfo.Instance.VersionNumber}, seed {options.Seed}, {window.RendererName}"));

            // Declared after the window and so disposed before it, while the graphics context
            // still exists.
            using var world = GameBoot.Start(host, options.Seed, options.Level);
            log.Follow(world.Log);
            window.Run(world);
            if (world.Log.ErrorCount > 0)
                Console.Error.WriteLine($"The game ran into errors. They are described in {log.FilePath}.");
            return 0;
        }
        catch (Exception error) when (error is not StartupException)
        {
            // The world and the window are already disposed here, as both live inside the try.
            ReportCrash(error, log);
            return Failed;
        }
    }

    static void ReportCrash(Exception error, LogFile log)
    {
        log.Write(new LogEntry(LogLevel.Error, error.Message, error));
        var message = $"The game had to stop. What went wrong is described in {log.FilePath}.";
        Console.Error.WriteLine(message);
        // The box blocks until someone closes it, which would hold up a run whose errors go to a
        // file or another program.
        if (!Console.IsErrorRedirected)
            GameWindow.ShowError(message);
    }
}
