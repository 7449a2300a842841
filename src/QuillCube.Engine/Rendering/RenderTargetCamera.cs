using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.UI.Drawing;

namespace QuillCube.Engine.Rendering;

/// <summary>
/// Turns the camera on the same object into an off-screen one: it draws into a texture of its own
/// (skin previews, tutorial pictures) that UI images show through <see cref="Texture"/>, instead of
/// into the window. It draws once, again after <see cref="RequestRender"/>, or every frame.
/// </summary>
public sealed class RenderTargetCamera : Behaviour
{
    int _width = 256;
    int _height = 256;

    public int Width
    {
        get => _width;
        set => _width = Checked(value, _width);
    }

    public int Height
    {
        get => _height;
        set => _height = Checked(value, _height);
    }

    /// <summary>Only these renderers are drawn; null draws every live renderer.</summary>
    public IReadOnlyList<MeshRenderer>? Renderers { get; set; }

    public bool RenderEveryFrame { get; set; }

    /// <summary>Set by the backend once it has drawn a picture, and cleared by <see cref="RequestRender"/>.</summary>
    public bool IsRendered { get; set; }

    /// <summary>The texture the picture is drawn into, for UI images; none in the headless host.</summary>
    public TextureHandle Texture { get; set; }

    public Camera? Camera => Owner.Get<Camera>();

    public void RequestRender()
    {
        IsRendered = false;
        Owner.Context.Schedule.RequestFrame();
    }

    static int Checked(int size, int current)
    {
        if (size is > 0 and <= 4096)
            return size;
        Log.Error($"A render target size of {size} pixels is out of range (1 to 4096); it stays {current}.");
        return current;
    }

    protected override void OnEnable() => Owner.Context.RenderScene.Add(this);

    protected override void OnDisable() => Owner.Context.RenderScene.Remove(this);
}
