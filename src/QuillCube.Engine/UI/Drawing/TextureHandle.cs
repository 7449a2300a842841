namespace QuillCube.Engine.UI.Drawing;

/// <summary>
/// Names a texture the backend owns (a picture made in code, a render target). <see cref="None"/> (0) means
/// "no texture": an image without one is drawn as a plain colour.
/// </summary>
public readonly record struct TextureHandle(int Id)
{
    public static TextureHandle None => default;

    public bool IsNone => Id == 0;
}
