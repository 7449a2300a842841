using QuillCube.Engine.UI.Drawing;
using Raylib_cs;

namespace QuillCube.Engine.Raylib.Drawing;

/// <summary>
/// The GPU textures a window's UI can name: each registered texture gets a <see cref="TextureHandle"/> that the
/// UI draw list carries, and the painter looks it up when it draws. Render targets register here too.
/// </summary>
public sealed class BackendTextures
{
    readonly Dictionary<int, (Texture2D Texture, bool Flipped)> _textures = [];
    int _nextId = 1;

    /// <param name="texture">The GPU texture.</param>
    /// <param name="flippedVertically">The texture's rows run bottom to top (a render target).</param>
    public TextureHandle Register(Texture2D texture, bool flippedVertically = false)
    {
        var handle = new TextureHandle(_nextId++);
        _textures[handle.Id] = (texture, flippedVertically);
        return handle;
    }

    /// <summary>Points an existing handle at another texture (a render target that was resized).</summary>
    public void Replace(TextureHandle handle, Texture2D texture, bool flippedVertically = false)
    {
        if (!handle.IsNone)
            _textures[handle.Id] = (texture, flippedVertically);
    }

    public void Unregister(TextureHandle handle) => _textures.Remove(handle.Id);

    public bool TryGet(TextureHandle handle, out Texture2D texture, out bool flippedVertically)
    {
        var found = _textures.TryGetValue(handle.Id, out var entry);
        texture = entry.Texture;
        flippedVertically = entry.Flipped;
        return found;
    }
}
