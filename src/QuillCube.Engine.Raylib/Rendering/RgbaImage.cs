using QuillCube.Engine.Rendering;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Rendering;

/// <summary>Lends raylib an RGBA picture of the engine as one of its images, for the length of one call.</summary>
internal static class RgbaImage
{
    /// <summary>Calls <paramref name="use"/> with the picture as a raylib image; false when the picture has no pixels of its size.</summary>
    public static unsafe bool Lend(Texture picture, Func<Image, bool> use)
    {
        if (picture.Pixels is not { } pixels || pixels.Length != picture.Width * picture.Height * 4)
            return false;
        fixed (byte* data = pixels)
        {
            return use(new Image
            {
                Data = data,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
