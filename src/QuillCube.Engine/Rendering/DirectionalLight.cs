using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.Rendering;

/// <summary>Light from far away along its object's forward (+z) direction, like the sun. Shines while live.</summary>
public sealed class DirectionalLight : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The world direction the light travels in.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => Owner.Context.RenderScene.Add(this);

    protected override void OnDisable() => Owner.Context.RenderScene.Remove(this);
}
