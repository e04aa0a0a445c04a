using System.Runtime.InteropServices;

namespace Glennor.Desktop;

/// <summary>The game in its window: joins the engine's loop to the display, the input devices and the speakers.</summary>
sealed class DesktopGame : IDisposable
{
    readonly Options m_options;
    readonly string m_dataFolder;
    readonly LogFile m_log;
    volatile bool m_interrupted;

    public DesktopGame(Options options)
    {
        m_options = options;
        m_dataFolder = CreateDataFolder(options.DataFolder);
        m_log = new LogFile(Path.Combine(m_dataFolder, "logs", "glennor.log"));
        Log.Written += WriteLog;
    }

    public void Play()
    {
        // Ctrl+C and a shutdown end the game as its close button does, so that it saves.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);

        SkiaFace.Install();
        using var display = new Display(m_options.Size, m_options.FullScreen);
        if (!display.IsOnScreen)
            throw new StartUpException("Glennor needs a display, and found none.");

        display.Show();
        using var speakers = new Speakers();
        using var loop = new GameLoop(GlennorGame.Definition, new DesktopPlatform(m_dataFolder, display.DeviceName), m_options.Seed);
        var events = new WindowEvents(loop, display);
        var pacer = new FramePacer();
        while (events.Pump() && !Application.QuitRequested && !m_interrupted)
        {
            loop.Step(pacer.NextFrame(Application.TargetFrameRate));
            display.Draw();
            display.Present();
            if (Time.Frame == 1)
                Log.Info($"First picture drawn on {display.DeviceName}, seed {m_options.Seed}.");
        }

        Log.Info($"Closing after {Time.Frame} frames and {loop.ExceptionCount} exceptions.");
    }

    public void Dispose()
    {
        Log.Written -= WriteLog;
        m_log.Dispose();
    }

    static string CreateDataFolder(string path)
    {
        try
        {
            return Directory.CreateDirectory(path).FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartUpException($"Glennor cannot keep its data in \"{path}\": {error.Message}", error);
        }
    }

    void Interrupt(PosixSignalContext signal) => signal.Cancel = m_interrupted = true;

    void WriteLog(string message, string stackTrace, LogKind kind) =>
        m_log.Write(kind.ToString(), stackTrace.Length > 0 ? $"{message}\n{stackTrace}" : message);
}
