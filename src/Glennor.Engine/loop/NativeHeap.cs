using System.Runtime.InteropServices;

namespace Glennor.Engine;

/// <summary>
/// Settings of the C library's allocator, from which software OpenGL takes its textures and its shader compiler its memory. Elsewhere
/// than on Linux they do nothing.
/// </summary>
public static class NativeHeap
{
    const int MapThresholdSetting = -3;
    const int ArenaLimitSetting = -8;

    /// <summary>
    /// Has large blocks go back to the system when they are freed. By default the GNU allocator stops doing so after the first,
    /// and freed textures would stay with the process.
    /// </summary>
    public static unsafe void ReturnFreedMemory()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
            return;

        var configure = (delegate* unmanaged<int, int, int>)address;
        configure(MapThresholdSetting, 512 << 10);
        configure(ArenaLimitSetting, 2);
    }

    /// <summary>Hands the system the whole pages that lie free amid the heap, which the allocator keeps by default.</summary>
    public static unsafe void GiveBackFreePages()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var address))
            ((delegate* unmanaged<nuint, int>)address)(0);
    }
}
