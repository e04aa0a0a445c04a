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
        Screen.Resize(m_options.Size.Width, m_options.Size.Height);

        // Assumed until the device says otherwise, so that music which starts meanwhile is not lost.
        Mixer.HasOutput = true;

        var remote = m_options.Server is { } server ? RemoteService.Parse(server, m_options.GamePort, m_options.WebPort) : null;
        using var local = new LocalService(m_dataFolder, m_options.GamePort, m_options.WebPort);

        // The first scene is built while the window opens; from then on the game is the main thread's alone.
        // The service is hosted once the player first goes online: until then it would only hold memory.
        var platform = new DesktopPlatform(
            m_dataFolder, () => remote ?? local.Find(), () => remote ?? local.Known, () => remote is null ? local.Fault : null);
        var starting = Task.Run(() => new GameLoop(GlennorGame.Definition, platform, m_options.Seed));
        using var display = OpenDisplay(starting);
        using var speakers = new Speakers();
        using var loop = starting.Result;
        platform.GraphicsDeviceName = display.DeviceName;
        display.Show();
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

    /// <summary>Returns, or fails, only once the game has started: it may be writing its files.</summary>
    Display OpenDisplay(Task starting)
    {
        try
        {
            var display = new Display(m_options.Size, m_options.FullScreen);
            return display.IsOnScreen ? display : throw new StartUpException("Glennor needs a display, and found none.");
        }
        finally
        {
            starting.Wait();
        }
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
