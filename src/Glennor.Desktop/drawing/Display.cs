using Microsoft.Xna.Framework.Graphics;

namespace Glennor.Desktop;

/// <summary>The window and its graphics device. MonoGame only sets them up: the loop and the events are the caller's.</summary>
public sealed class Display : IDisposable
{
    const int SmallestWidth = 320;
    const int SmallestHeight = 240;

    readonly Xna.Game m_host;
    readonly GraphicsDevice m_device;
    readonly FrameBuilder m_frames;
    readonly BatchSubmitter m_submitter;

    /// <summary>
    /// The window system may give the window new buffers as the first picture of a new size is shown, so the picture after it
    /// clears the depth buffer again.
    /// </summary>
    bool m_isSettling = true;

    bool m_isLinked;

    /// <exception cref="StartUpException">There is no display, or no OpenGL on it.</exception>
    public Display((int Width, int Height) size, bool fullScreen = false, bool waitsForRefresh = true)
    {
        NativeHeap.ReturnFreedMemory();
        try
        {
            m_host = OpenWindow(size, fullScreen, waitsForRefresh);
        }
        catch (Exception error)
        {
            throw new StartUpException($"Glennor needs a display with OpenGL: {error.Message.ReplaceLineEndings(" ")}", error);
        }

        m_device = m_host.GraphicsDevice;
        m_submitter = new BatchSubmitter(m_device);
        m_frames = new FrameBuilder((width, height, levels, repeats) => new Surface(m_device, width, height, levels, repeats));
    }

    /// <summary>Without a display the window library draws into memory instead, and says nothing.</summary>
    public bool IsOnScreen => Sdl.VideoDriver is not ("offscreen" or "dummy");

    public string DeviceName => m_device.Adapter.Description;

    /// <summary>How many draw calls the last picture took.</summary>
    public int DrawCalls { get; private set; }

    public void Show()
    {
        Sdl.SDL_SetWindowMinimumSize(m_host.Window.Handle, SmallestWidth, SmallestHeight);
        Sdl.SetWindowIcon(m_host.Window.Handle, Art.WindowIcon.Texture);
        Sdl.SDL_ShowWindow(m_host.Window.Handle);
        FitWindow();
    }

    /// <summary>Gives the picture the size that the window has now.</summary>
    public void FitWindow()
    {
        Sdl.SDL_GetWindowSize(m_host.Window.Handle, out var width, out var height);
        Screen.Resize(width, height);
        m_device.PresentationParameters.BackBufferWidth = Screen.Width;
        m_device.PresentationParameters.BackBufferHeight = Screen.Height;
        m_device.Viewport = new Viewport(0, 0, Screen.Width, Screen.Height);
        m_submitter.ForgetDepth();
        m_isSettling = true;
    }

    public void Draw()
    {
        try
        {
            var list = m_frames.Build();
            m_submitter.Submit(list);
            DrawCalls = list.Batches.Length;
        }
        catch (Exception error)
        {
            GameLoop.Report(error);
        }
    }

    public void Present()
    {
        m_device.Present();
        if (!m_isLinked)
        {
            // Once the first picture is up, which it would delay.
            m_submitter.LinkAll();
            m_isLinked = true;
        }

        if (m_isSettling)
            m_submitter.ForgetDepth();
        m_isSettling = false;
    }

    /// <summary>Waits until the device has really drawn all that it was given, for whoever times it.</summary>
    public unsafe void Finish() => ((delegate* unmanaged<void>)Sdl.SDL_GL_GetProcAddress("glFinish"))();

    /// <summary>Draws at the engine's screen size, whatever the window's is, and returns RGBA rows from the top.</summary>
    public byte[] Capture()
    {
        using var target = new RenderTarget2D(
            m_device, Screen.Width, Screen.Height, false, SurfaceFormat.Color, DepthFormat.Depth16);
        m_device.SetRenderTarget(target);
        m_submitter.ForgetDepth();
        Draw();
        m_device.SetRenderTarget(null);
        m_submitter.ForgetDepth();
        var pixels = new byte[target.Width * target.Height * 4];
        target.GetData(pixels);

        // The targets of earlier captures are only freed here.
        Present();
        return pixels;
    }

    public void Dispose()
    {
        m_frames.Dispose();
        m_submitter.Dispose();
        m_host.Dispose();
    }

    static Xna.Game OpenWindow((int Width, int Height) size, bool fullScreen, bool waitsForRefresh)
    {
        // Searching for a display that is not there would only print complaints.
        if (OperatingSystem.IsLinux() && !IsSet("DISPLAY") && !IsSet("WAYLAND_DISPLAY"))
            Sdl.SDL_SetHint("SDL_VIDEODRIVER", "offscreen");
        Sdl.SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SDL_SetHint("SDL_IME_SHOW_UI", "1");
        var host = new Xna.Game { IsMouseVisible = true, IsFixedTimeStep = false, InactiveSleepTime = TimeSpan.Zero };
        _ = new Xna.GraphicsDeviceManager(host)
        {
            PreferredBackBufferWidth = size.Width,
            PreferredBackBufferHeight = size.Height,
            PreferredDepthStencilFormat = DepthFormat.Depth16,
            GraphicsProfile = GraphicsProfile.HiDef,
            IsFullScreen = fullScreen,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = waitsForRefresh,
        };
        host.Window.Title = "Glennor";
        host.Window.AllowUserResizing = true;
        host.SuppressDraw();
        host.RunOneFrame();
        return host;
    }

    static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
