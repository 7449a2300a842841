using System.Runtime.InteropServices;

namespace QuillCube.Engine.Raylib.Rendering;

/// <summary>
/// The one OpenGL call raylib does not wrap: clearing the depth buffer alone, for a camera that draws
/// over what earlier cameras drew; and whether drawing will happen on the CPU.
/// </summary>
internal static unsafe class GlNative
{
    const uint DEPTH_BUFFER_BIT = 0x00000100;

    static readonly nint s_library = Load();
    static readonly delegate* unmanaged<uint, void> s_clear = (delegate* unmanaged<uint, void>)Export("glClear");

    public static bool CanClearDepth => s_clear != null;

    public static void ClearDepth()
    {
        if (s_clear != null)
            s_clear(DEPTH_BUFFER_BIT);
    }

    /// <summary>
    /// True when OpenGL will draw on the CPU (Mesa's llvmpipe): asked for, or a Linux machine without a
    /// GPU render node. Known before the window opens, which is when multisampling is chosen.
    /// </summary>
    public static bool SoftwareRendererExpected()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true")
            return true;
        if (!OperatingSystem.IsLinux())
            return false;
        return !Directory.Exists("/dev/dri") || Directory.GetFiles("/dev/dri", "renderD*").Length == 0;
    }

    static nint Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library))
                return library;
        }
        return 0;
    }

    static nint Export(string name) =>
        s_library != 0 && NativeLibrary.TryGetExport(s_library, name, out var address) ? address : 0;
}
