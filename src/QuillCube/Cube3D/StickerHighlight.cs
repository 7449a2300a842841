using System.Numerics;
using QuillCube.Core.Cube;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;
using QuillCube.Engine.Timing;

namespace QuillCube.Cube3D;

/// <summary>
/// Pulsing outlines around some stickers of the colouring cube: a frame just above each sticker, made a child of
/// its block, so it turns with the cube and is seen from any side the view shows. The frames keep the frames of
/// the window coming while they pulse.
/// </summary>
public sealed class StickerHighlight : Behaviour
{
    public const float PULSE_SECONDS = 0.9f;
    const string FRAME_NAME = "StickerOutline";
    // Distances from the block's centre: just above the sticker's tile, around the tile's edge.
    const float LIFT = 1.07f;
    const float INNER = 0.84f;
    const float OUTER = 0.99f;

    readonly List<SceneObject> _frames = [];
    readonly Material _material = new("StickerOutline") { Unlit = true };
    Color _from;
    Color _to;
    float _time;

    /// <summary>The facelets outlined now.</summary>
    public IReadOnlyList<CubeFacet> Facets { get; private set; } = [];

    public override FrameRate Animation => _frames.Count > 0 ? FrameRate.Full : FrameRate.Idle;

    /// <summary>Outlines these facelets' stickers, pulsing between two colours; what was outlined before is cleared.</summary>
    public void Show(IReadOnlyList<CubeFacet> facets, Color from, Color to)
    {
        Clear();
        if (Get<CubeColoring>() is not { } coloring)
            return;
        Facets = facets;
        _from = from;
        _to = to;
        _time = 0f;
        _material.Color = from;
        foreach (var block in coloring.OtherBlocks)
        {
            foreach (var sticker in block.Stickers)
            {
                if (facets.Contains(sticker.facetPosition))
                    _frames.Add(Frame(block.Transform, sticker));
            }
        }
    }

    public void Clear()
    {
        foreach (var frame in _frames)
        {
            if (frame.Exists())
                frame.Destroy();
        }
        _frames.Clear();
        Facets = [];
    }

    protected override void OnDestroy() => Clear();

    protected override void OnUpdate()
    {
        if (_frames.Count == 0)
            return;
        _time += Time.UnscaledDeltaTime;
        var t = 0.5f + 0.5f * MathF.Sin(_time * MathF.Tau / PULSE_SECONDS);
        _material.Color = Color.Lerp(_from, _to, t);
    }

    SceneObject Frame(Transform block, Sticker sticker)
    {
        // The sticker faces outward along its axis, on the side of the cube its block sits on.
        var outward = Vector3.Zero;
        var side = MathF.Sign(Component(block.LocalPosition, sticker.normalAxis));
        outward = Set(outward, sticker.normalAxis, side == 0 ? 1f : side);
        var normal = Vector3.Normalize(Vector3.Transform(outward, Quaternion.Inverse(block.LocalRotation)));
        var frame = block.Owner.CreateChild(FRAME_NAME);
        frame.Add<MeshRenderer>(renderer =>
        {
            renderer.Mesh = RingMesh(normal);
            renderer.Materials = [_material];
        });
        return frame;
    }

    // A square ring around the sticker, both sides drawn.
    static Mesh RingMesh(Vector3 normal)
    {
        var helper = MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var across = Vector3.Normalize(Vector3.Cross(helper, normal));
        var up = Vector3.Cross(normal, across);
        var centre = normal * LIFT;
        Vector3 At(float a, float b) => centre + across * a + up * b;
        var positions = new[]
        {
            At(-OUTER, -OUTER), At(OUTER, -OUTER), At(OUTER, OUTER), At(-OUTER, OUTER),
            At(-INNER, -INNER), At(INNER, -INNER), At(INNER, INNER), At(-INNER, INNER),
        };
        var indices = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            int j = (i + 1) % 4;
            int[] quad = [i, j, 4 + j, i, 4 + j, 4 + i];
            indices.AddRange(quad);
            indices.AddRange(quad.Reverse());
        }
        var mesh = new Mesh(FRAME_NAME);
        mesh.SetVertices(positions, Enumerable.Repeat(normal, positions.Length).ToArray());
        mesh.SetSubMeshes(indices.ToArray());
        return mesh;
    }

    static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    static Vector3 Set(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
