namespace QuillCube.Engine.Rendering;

/// <summary>
/// An image the backend draws with. Headless, it is a size and optionally RGBA pixels; a drawing backend keeps
/// its own GPU object in <see cref="BackendHandle"/> and re-uploads when <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    /// <summary>A texture of the given size; <paramref name="rgba"/>, when given, holds 4 bytes per pixel, rows from the top.</summary>
    public Texture(int width, int height, byte[]? rgba = null, string name = "Texture")
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width} × {height}.");
        if (rgba is not null && rgba.Length != width * height * 4)
            throw new ArgumentException($"{width} × {height} RGBA pixels take {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        Width = width;
        Height = height;
        Pixels = rgba;
        Name = name;
    }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, rows from the top; null when the pixels live only in the backend.</summary>
    public byte[]? Pixels { get; }

    /// <summary>Raised by <see cref="MarkChanged"/> after the pixels were edited.</summary>
    public int Version { get; private set; }

    /// <summary>The backend's own object for this texture; the engine never looks inside.</summary>
    public object? BackendHandle { get; set; }

    public void MarkChanged() => Version++;
}
