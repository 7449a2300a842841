using QuillCube.Engine.Rendering;

namespace QuillCube.Engine.Raylib.Rendering;

/// <summary>Writes an RGBA picture as a PNG file with raylib's image writer, which needs no window.</summary>
public static class PngFile
{
    /// <summary>True when the file was written.</summary>
    public static bool Write(Texture picture, string path)
    {
        // Outside a window raylib would report each file it saves on the terminal; only its warnings matter here.
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        return RgbaImage.Lend(picture, image => Raylib_cs.Raylib.ExportImage(image, path));
    }
}
