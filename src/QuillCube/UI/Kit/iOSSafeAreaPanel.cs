using System.Numerics;
using QuillCube.Engine.Objects;

namespace QuillCube.UI.Kit;

/// <summary>Keeps a panel clear of another platform's notch; on this platform it removes itself when created.</summary>
#pragma warning disable IDE1006 // the design's name, spelt as that platform spells itself
public sealed class iOSSafeAreaPanel : Behaviour
#pragma warning restore IDE1006
{
    public float topMarginPoints = -8f;
    public float bottomMarginPoints;
    public Vector2 canvasSize = new(720f, 1280f);

    protected override void OnCreate() => Destroy();
}
