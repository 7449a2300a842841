using Raylib_cs;

namespace QuillCube.Engine.Raylib.Rendering;

/// <summary>Engine textures (RGBA pixels made in code) on the GPU, uploaded on first use and after each change.</summary>
internal static unsafe class TextureUploads
{
    sealed class Uploaded(Texture2D texture, int version)
    {
        public readonly Texture2D Texture = texture;
        public readonly int Version = version;
    }

    /// <summary>The GPU texture of an engine texture, or raylib's white texture when it has no pixels.</summary>
    public static Texture2D Get(Engine.Rendering.Texture texture)
    {
        if (texture.BackendHandle is Uploaded current && current.Version == texture.Version)
            return current.Texture;
        if (texture.Pixels is not { } pixels)
            return White;
        if (texture.BackendHandle is Uploaded old)
            Raylib_cs.Raylib.UnloadTexture(old.Texture);
        Texture2D uploaded;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            uploaded = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        Raylib_cs.Raylib.GenTextureMipmaps(ref uploaded);
        Raylib_cs.Raylib.SetTextureFilter(uploaded, TextureFilter.Trilinear);
        texture.BackendHandle = new Uploaded(uploaded, texture.Version);
        return uploaded;
    }

    public static Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
