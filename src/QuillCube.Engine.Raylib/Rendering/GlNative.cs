using System.Runtime.InteropServices;

namespace QuillCube.Engine.Raylib.Rendering;

/// <summary>
/// The one OpenGL call raylib does not wrap: clearing the depth buffer alone, for a camera that
/// draws over what earlier cameras drew.
/// </summary>
internal static unsafe class GlNative
{
    const uint DEPTH_BUFFER_BIT = 0x00000100;

    static readonly delegate* unmanaged<uint, void> s_clear = Resolve();

    public static bool CanClearDepth => s_clear != null;

    public static void ClearDepth()
    {
        if (s_clear != null)
            s_clear(DEPTH_BUFFER_BIT);
    }

    static delegate* unmanaged<uint, void> Resolve()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glClear", out var clear))
                return (delegate* unmanaged<uint, void>)clear;
        }
        return null;
    }
}
