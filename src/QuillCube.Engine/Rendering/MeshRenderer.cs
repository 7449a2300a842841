using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Objects;

namespace QuillCube.Engine.Rendering;

/// <summary>Draws a mesh at its object's pose; material <c>i</c> paints sub-mesh <c>i</c>. Drawn while live.</summary>
public sealed class MeshRenderer : Behaviour
{
    Material[] _materials = [];

    public Mesh? Mesh { get; set; }

    public int MaterialCount => _materials.Length;

    /// <summary>A copy of the material list; assigning copies the given list in.</summary>
    public Material[] Materials
    {
        get => (Material[])_materials.Clone();
        set => _materials = (Material[])value.Clone();
    }

    /// <summary>The material of a sub-mesh, or null when the list has no such entry.</summary>
    public Material? GetMaterial(int index) => (uint)index < (uint)_materials.Length ? _materials[index] : null;

    public void SetMaterial(int index, Material material)
    {
        if ((uint)index >= (uint)_materials.Length)
        {
            Log.Error($"\"{Name}\" has {_materials.Length} materials; slot {index} does not exist.");
            return;
        }
        _materials[index] = material;
    }

    protected override void OnEnable() => Owner.Context.RenderScene.Add(this);

    protected override void OnDisable() => Owner.Context.RenderScene.Remove(this);
}
