/*
 * Declares the SDL functions, constants and event layout that the desktop window code calls, and
 * steers the import name to the library file of the running system. The static constructor
 * registers that lookup, so it is in place before the first import runs. Events come out of
 * SDL_PollEvent in one overlapping struct, while the clipboard, driver name and icon members spare
 * callers from decoding or freeing native memory.
 */
using System.Runtime.InteropServices;

namespace Glennor.Desktop;

/// <summary>The few calls into MonoGame's own window library that MonoGame does not pass on.</summary>
static partial class Sdl
{
    const string Library = "SDL2";

    public const uint Quit = 0x100, WindowEvent = 0x200, KeyDown = 0x300, KeyUp = 0x301, TextInput = 0x303;
    public const uint MouseMotion = 0x400, MouseDown = 0x401, MouseUp = 0x402, MouseWheel = 0x403;
    public const byte SizeChanged = 6, FocusGained = 12, FocusLost = 13, LeftButton = 1;
    /// <summary>
    /// Each mask joins the left and right bits of its keys, so test for overlap, not equality: left
    /// Ctrl alone is 0x0040.
    /// </summary>
    public const ushort CommandKeys = 0x00C0 | 0x0C00, AltKeys = 0x0300;

    /// <summary>
    /// Returning 0 leaves other names to the runtime's normal search. An assembly accepts one
    /// resolver, and a second registration throws.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, paths) =>
        name == Library ? NativeLibrary.Load(FileName, assembly, paths) : 0);

    static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <summary>Any event; which fields mean something depends on <see cref="Type"/>.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        /// <summary>
        /// SDL fills one union for all kinds of event, so fields share bytes: offset 20 holds a key
        /// code, a pointer's X or a wheel step. The offsets and the size of 56 must match SDL's C
        /// layout, since polling writes the whole union.
        /// </summary>
        [FieldOffset(0)] public uint Type;
        [FieldOffset(12)] public byte WindowChange;
        /// <summary>
        /// The text lies inside the event as zero-terminated UTF-8, read from this byte's address.
        /// </summary>
        [FieldOffset(12)] public byte FirstTextByte;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(20)] public int KeyCode;
        [FieldOffset(20)] public int X;
        [FieldOffset(20)] public int WheelY;
        [FieldOffset(24)] public int Y;
        [FieldOffset(24)] public ushort Modifiers;
    }

    public static string VideoDriver => Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) ?? "";

    public static string Clipboard
    {
        get
        {
            // SDL allocates this string for the caller, so it is copied and then returned to SDL's
            // own free.
            nint text = SDL_GetClipboardText();
            string copy = Marshal.PtrToStringUTF8(text) ?? "";
            SDL_free(text);
            return copy;
        }
        set => SDL_SetClipboardText(value);
    }

    public static unsafe void SetWindowIcon(nint window, Texture icon)
    {
        const uint RgbaBytes = 0x16762004;
        fixed (byte* pixels = icon.ReadPixels())
        {
            // The surface borrows the pixels, so the array must stay pinned until the surface is
            // freed. The pitch is bytes per row: 64 pixels of 4 bytes make 256.
            var surface = SDL_CreateRGBSurfaceWithFormatFrom(
                (nint)pixels, icon.Width, icon.Height, 32, icon.Width * 4, RgbaBytes);
            SDL_SetWindowIcon(window, surface);
            SDL_FreeSurface(surface);
        }
    }

    [LibraryImport(Library)]
    public static partial int SDL_PollEvent(out Event next);

    [LibraryImport(Library)]
    public static partial void SDL_ShowWindow(nint window);

    [LibraryImport(Library)]
    public static partial void SDL_GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library)]
    public static partial void SDL_StartTextInput();

    [LibraryImport(Library)]
    public static partial void SDL_StopTextInput();

    [LibraryImport(Library)]
    public static partial void SDL_DisableScreenSaver();

    [LibraryImport(Library)]
    public static partial void SDL_SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SDL_SetHint(string name, string value);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint SDL_GL_GetProcAddress(string name);

    /// <summary>Starts the system's handler with the address as one argument; no shell sees it.</summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SDL_OpenURL(string address);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetClipboardText(string text);

    [LibraryImport(Library)]
    private static partial nint SDL_GetClipboardText();

    [LibraryImport(Library)]
    private static partial nint SDL_GetCurrentVideoDriver();

    [LibraryImport(Library)]
    private static partial nint SDL_CreateRGBSurfaceWithFormatFrom(
        nint pixels, int width, int height, int bits, int pitch, uint format);

    [LibraryImport(Library)]
    private static partial void SDL_SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library)]
    private static partial void SDL_FreeSurface(nint surface);

    [LibraryImport(Library)]
    private static partial void SDL_free(nint memory);
}
