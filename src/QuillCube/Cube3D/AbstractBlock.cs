using System.Numerics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Physics;
using QuillCube.Engine.Rendering;

namespace QuillCube.Cube3D;

/// <summary>
/// A block of the 3D cube with its stickers. Attaching one takes the block's mesh renderer and makes the block
/// hittable: a box collider sized to the mesh (the template's own, if it has one) on the "CubeHit" layer.
/// </summary>
public abstract class AbstractBlock : Behaviour
{
    MeshRenderer? _renderer;
    BoxCollider? _collider;

    protected override void OnCreate() => TakeParts();

    /// <summary>The sticker under a world-space point on the block's surface, or null.</summary>
    public abstract Sticker? GetHitSticker(Vector3 hitPoint);

    public MeshRenderer? GetMeshRenderer()
    {
        TakeParts();
        return _renderer;
    }

    /// <summary>Switches the block's collider off, so rays pass it by.</summary>
    public void DisableHitCheck()
    {
        TakeParts();
        if (_collider is not null)
            _collider.Enabled = false;
    }

    // Blocks are set up by the colouring right after they are attached, possibly before the engine creates
    // them, so the parts are taken on first need.
    void TakeParts()
    {
        if (_renderer is not null && _collider.Exists())
            return;
        _renderer = Owner.Get<MeshRenderer>();
        _collider = Owner.Get<BoxCollider>() ?? Owner.Add<BoxCollider>();
        Owner.Layer = Layers.CubeHit;
    }
}
