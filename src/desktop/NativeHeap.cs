using System.Runtime.InteropServices;

namespace Marvolen.Desktop;

/// <summary>The C library's allocator, from which Skia and the graphics driver take the memory for pictures.</summary>
internal static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int MostArenasOption = -8;
    private const int LargeBlockBytes = 96 * 1024;

    private static delegate* unmanaged[Cdecl]<nuint, int> trim;

    /// <summary>
    /// Left alone, Linux's allocator keeps every freed picture for the thread that decoded it, and the process ends
    /// up twice as large as what it uses. This has large blocks returned to the system at once.
    /// </summary>
    public static void KeepSmall()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc)) return;

        var setOption = (delegate* unmanaged[Cdecl]<int, int, int>)NativeLibrary.GetExport(libc, "mallopt");
        _ = setOption(MapThresholdOption, LargeBlockBytes);
        _ = setOption(MostArenasOption, 2);
        if (NativeLibrary.TryGetExport(libc, "malloc_trim", out var trimming))
        {
            trim = (delegate* unmanaged[Cdecl]<nuint, int>)trimming;
        }
    }

    /// <summary>
    /// The allocator hands back only what is freed at the top of a heap. The graphics driver's shaders and small
    /// textures, and Skia's text and paths, are freed in any order, and the holes between the blocks still in use
    /// stayed resident: some twenty megabytes after a few levels. Trimming returns their pages, mostly in well under
    /// a millisecond.
    /// </summary>
    public static void GiveBack()
    {
        if (trim is not null) _ = trim(0);
    }
}
