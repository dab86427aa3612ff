using System.Globalization;
using System.Runtime.InteropServices;

namespace Quillmor.Benchmarks;

/// <summary>Where a process's resident memory lies, by the kind of mapping. It prints nothing off Linux.</summary>
internal static class MemoryBreakdown
{
    private const double Megabyte = 1 << 20;

    /// <summary>This process's mappings, with its managed heap and C heap beside them.</summary>
    public static void Print()
    {
        if (!PrintMappings("self", "memory_"))
            return;
        var managed = GC.GetGCMemoryInfo();
        Figure.Print("memory_managed_heap_mb", managed.HeapSizeBytes / Megabyte);
        Figure.Print("memory_managed_committed_mb", managed.TotalCommittedBytes / Megabyte);
        PrintCHeap();
    }

    /// <summary>
    /// The mappings of another process, such as the game's servers, as <c>memory_servers_…_mb</c>; the heaps' own counts are
    /// only to be had from inside.
    /// </summary>
    public static void PrintServers(int process) => PrintMappings(process.ToString(CultureInfo.InvariantCulture), "memory_servers_");

    private static bool PrintMappings(string process, string prefix)
    {
        string mappings = $"/proc/{process}/smaps";
        if (!OperatingSystem.IsLinux() || !File.Exists(mappings))
            return false;
        Dictionary<string, long> kilobytes = [];
        string kind = "";
        foreach (string line in File.ReadLines(mappings))
        {
            string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields is ["Rss:", var size, ..])
                kilobytes[kind] = kilobytes.GetValueOrDefault(kind) + long.Parse(size, CultureInfo.InvariantCulture);
            else if (IsMapping(fields))
                kind = KindOf(fields.Length > 5 ? fields[5].Trim() : "", fields[1]);
        }

        foreach (var (name, size) in kilobytes.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            Figure.Print($"{prefix}{name}_mb", size / 1024.0);
        return true;
    }

    /// <summary>A mapping's first line begins with its address range and rights, such as "7f00-7f10 r-xp".</summary>
    private static bool IsMapping(string[] fields) =>
        fields.Length >= 5 && fields[0].Contains('-') && fields[0].Replace("-", "").All(Uri.IsHexDigit);

    private static string KindOf(string path, string rights) => path switch
    {
        "" => "anonymous",
        "[heap]" => "c_main_heap",
        _ when path.StartsWith('[') => "other",
        _ when path.Contains("LLVM", StringComparison.Ordinal) => "llvm",
        _ when path.Contains("/dri/", StringComparison.Ordinal) => "gl_driver",
        _ when path.EndsWith(".dll", StringComparison.Ordinal) => "assemblies",
        _ when path.Contains(".so", StringComparison.Ordinal) => "libraries",

        // The runtime maps its compiled code and stubs twice, so that no page is writable and executable at once. Its pages
        // that only ever are written and read are counted apart from those that run.
        _ when path.StartsWith("/memfd:", StringComparison.Ordinal) => rights.Contains('x') ? "runtime_code" : "runtime_data",

        // The images that show the frames on the display.
        _ when path.StartsWith("/SYSV", StringComparison.Ordinal) => "shared_images",
        _ => "files",
    };

    /// <summary>The GNU C library's own count, over all its heaps. Blocks with pages of their own are not in the heaps.</summary>
    private static void PrintCHeap()
    {
        MallocStatistics heap;
        try
        {
            heap = MallocInfo();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return;
        }

        Figure.Print("memory_c_heap_in_use_mb", heap.InUse / Megabyte);
        Figure.Print("memory_c_heap_free_mb", heap.Free / Megabyte);
        Figure.Print("memory_c_own_pages_mb", heap.OwnPages / Megabyte);
    }

    [DllImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static extern MallocStatistics MallocInfo();

    /// <summary>The C library's "struct mallinfo2", whose fields are all of size_t.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocStatistics
    {
        public readonly nuint Arena, FreeChunks, FastBins, OwnPageBlocks, OwnPages, MaxTotal, FastFree, InUse, Free, Releasable;
    }
}
