using System.Runtime.InteropServices;

namespace Hearthwall.Desktop.Windowing;

/// <summary>Tunes the C library's allocator for a graphics driver that lives in this process.</summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    /// <summary>
    /// A software renderer takes and frees tens of megabytes a frame. By default glibc hands them back to the kernel
    /// each time, and faulting them in again costs a busy frame some 15 ms.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out _))
        {
            _ = SetOption(TrimThreshold, 128 << 20);
            _ = SetOption(MapThreshold, 4 << 20);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
