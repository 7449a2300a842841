using System.Numerics;
using QuillCube.Cube3D;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Physics;

namespace QuillCube.Content;

/// <summary>
/// The cube frames object: the rotation engine, its pivot at the cube's centre, and nine invisible layer boxes,
/// each enclosing the centres of one layer's blocks (at −2, 0 or 2 across it) and no other block centre.
/// </summary>
public static class CubeFramesTemplate
{
    public const string ROOT_NAME = "CubeFrames";
    public const string PIVOT_NAME = "RotationCenter";
    // Across a layer: 0.9 either side of its block centres; along it: all three rows of blocks with room to spare.
    const float LAYER_THICKNESS = 1.8f;
    const float LAYER_SPAN = 5.8f;

    public static Template Create() => new(ROOT_NAME, Build);

    static SceneObject Build()
    {
        var root = new SceneObject(ROOT_NAME);
        var pivot = root.CreateChild(PIVOT_NAME);
        var b = Constants.BLOCK_WIDTH;
        var rotation = root.Add<CubeRotation>();
        rotation.rotationCenter = pivot.Transform;
        rotation.rotationSound = SoundLibrary.TurnClick;
        rotation.rightLayerBox = LayerBox(root, "RightLayer", new Vector3(b, 0, 0), 0);
        rotation.middleLayerBox = LayerBox(root, "MiddleLayer", Vector3.Zero, 0);
        rotation.leftLayerBox = LayerBox(root, "LeftLayer", new Vector3(-b, 0, 0), 0);
        rotation.upLayerBox = LayerBox(root, "UpLayer", new Vector3(0, b, 0), 1);
        rotation.equatorLayerBox = LayerBox(root, "EquatorLayer", Vector3.Zero, 1);
        rotation.downLayerBox = LayerBox(root, "DownLayer", new Vector3(0, -b, 0), 1);
        rotation.frontLayerBox = LayerBox(root, "FrontLayer", new Vector3(0, 0, -b), 2);
        rotation.standingLayerBox = LayerBox(root, "StandingLayer", Vector3.Zero, 2);
        rotation.backLayerBox = LayerBox(root, "BackLayer", new Vector3(0, 0, b), 2);
        return root;
    }

    static BoxCollider LayerBox(SceneObject root, string name, Vector3 centre, int axis)
    {
        var box = root.CreateChild(name);
        box.Transform.LocalPosition = centre;
        var size = new Vector3(LAYER_SPAN);
        size[axis] = LAYER_THICKNESS;
        return box.Add<BoxCollider>(collider => collider.Size = size);
    }
}
