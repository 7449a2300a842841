using System.Diagnostics;
using System.Runtime.InteropServices;

namespace QuillCube.Engine.Raylib.Hosting;

/// <summary>
/// Gives memory the app no longer uses back to the system once the window has calmed down after a burst of work (a
/// start, a page built, a tour of screens, the meshes of a gone scene unloaded): when enough was allocated since the
/// last time or enough was freed in the C heap, the managed heap is compacted and its free regions returned, and on
/// Linux the C heap hands back the free pages between its blocks (the software renderer's shader compiler, unloaded
/// meshes and pictures leave tens of megabytes of them). It looks only after a second without full-rate frames, and
/// then once a second, so no animation or input waits on it.
/// </summary>
internal sealed partial class IdleMemoryRelease
{
    /// <summary>How long the frames must have come at a calm rate (or not at all) before memory is given back.</summary>
    public const double CALM_SECONDS = 1.0;

    /// <summary>Bytes allocated (managed) or freed (C heap) since the last release below which it is not worth its pause.</summary>
    public const long WORTH_BYTES = 4 * 1024 * 1024;

    long _allocatedAtRelease;
    long _freeAtRelease;
    // When the frames last stopped coming at full rate; 0 while they do.
    long _calmSince;
    long _lastLook;

    /// <summary>Called before each wait for the next frame; <paramref name="waitSeconds"/> is 0 at full rate.</summary>
    public void BeforeWait(double waitSeconds)
    {
        if (waitSeconds <= 0)
        {
            _calmSince = 0;
            return;
        }
        var now = Stopwatch.GetTimestamp();
        if (_calmSince == 0)
            _calmSince = now;
        if (Stopwatch.GetElapsedTime(_calmSince, now).TotalSeconds < CALM_SECONDS
            || Stopwatch.GetElapsedTime(_lastLook, now).TotalSeconds < CALM_SECONDS)
            return;
        _lastLook = now;
        var free = OperatingSystem.IsLinux() ? NativeHeap.FreeBytes() : null;
        // Unloaded meshes and pictures free C memory but also let go of managed objects (their meshes), so either sign
        // is worth both steps.
        if (GC.GetTotalAllocatedBytes() - _allocatedAtRelease < WORTH_BYTES && (free ?? 0) - _freeAtRelease < WORTH_BYTES)
            return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _allocatedAtRelease = GC.GetTotalAllocatedBytes();
        if (free is { } freeBytes)
        {
            NativeHeap.Trim();
            _freeAtRelease = freeBytes;
        }
    }

    /// <summary>glibc's heap: what it holds free, and giving the free pages back. Null/nothing with another C library.</summary>
    static partial class NativeHeap
    {
        [StructLayout(LayoutKind.Sequential)]
        struct MallocInfo
        {
            public nuint Arena, OrdBlks, SmBlks, HBlks, HBlkHd, UsmBlks, FsmBlks, UordBlks, FordBlks, KeepCost;
        }

        public static long? FreeBytes()
        {
            try
            {
                return (long)mallinfo2().FordBlks;
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                return null;
            }
        }

        // It says only whether any page went back; either way the heap is as usable as before.
        public static void Trim() => _ = malloc_trim(0);

        [LibraryImport("libc")]
        private static partial MallocInfo mallinfo2();

        [LibraryImport("libc")]
        private static partial int malloc_trim(nuint pad);
    }
}
