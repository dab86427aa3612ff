using System.Runtime.InteropServices;

namespace Quillmor.Desktop;

/// <summary>
/// Keeps the C library's heap from holding on to what the graphics libraries have freed. Only the GNU C library on Linux has
/// these calls; elsewhere they do nothing.
/// </summary>
internal static partial class NativeHeap
{
    private const string Library = "libc.so.6";
    private const int MmapThreshold = -3;

    /// <summary>Blocks at least this large get pages of their own, which go back to the system when freed.</summary>
    private const int OwnPagesFrom = 256 << 10;

    private static bool available = OperatingSystem.IsLinux();

    /// <summary>
    /// Fixes the size from which blocks get their own pages. Left alone, the library raises it to the largest block freed so
    /// far, and then keeps a picture that has been let go in a heap that it never gives back.
    /// </summary>
    public static void Configure() => Attempt(() => SetOption(MmapThreshold, OwnPagesFrom));

    /// <summary>Gives the free pages of the heap back to the system, as after a scene is let go.</summary>
    public static void Trim() => Attempt(() => TrimFreePages(0));

    private static void Attempt(Action call)
    {
        if (!available)
            return;
        try
        {
            call();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }

    [LibraryImport(Library, EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport(Library, EntryPoint = "malloc_trim")]
    private static partial int TrimFreePages(nuint keep);
}
