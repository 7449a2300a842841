using QuillCube.Engine.UI.Drawing;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Drawing;

/// <summary>
/// The GPU textures the UI can name: each registered texture gets a <see cref="TextureHandle"/> that the
/// UI draw list carries, and the painter looks it up when it draws. Render targets register here too.
/// </summary>
public static class BackendTextures
{
    static readonly Dictionary<int, (Texture2D Texture, bool Flipped)> s_textures = [];
    static int s_nextId = 1;

    /// <param name="texture">The GPU texture.</param>
    /// <param name="flippedVertically">The texture's rows run bottom to top (a render target).</param>
    public static TextureHandle Register(Texture2D texture, bool flippedVertically = false)
    {
        var handle = new TextureHandle(s_nextId++);
        s_textures[handle.Id] = (texture, flippedVertically);
        return handle;
    }

    /// <summary>Points an existing handle at another texture (a render target that was resized).</summary>
    public static void Replace(TextureHandle handle, Texture2D texture, bool flippedVertically = false)
    {
        if (!handle.IsNone)
            s_textures[handle.Id] = (texture, flippedVertically);
    }

    public static void Unregister(TextureHandle handle) => s_textures.Remove(handle.Id);

    public static bool TryGet(TextureHandle handle, out Texture2D texture, out bool flippedVertically)
    {
        var found = s_textures.TryGetValue(handle.Id, out var entry);
        texture = entry.Texture;
        flippedVertically = entry.Flipped;
        return found;
    }
}
