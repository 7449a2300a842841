using System.Numerics;
using QuillCube.Engine.Mathematics;
using QuillCube.Engine.Objects;
using QuillCube.Engine.Rendering;

namespace QuillCube.Content;

/// <summary>
/// The one light set-up every cube is seen in, on the play screen and in the skin previews alike: a warm key
/// light from above and to the left of the viewer (a little from the front), so the top is brightest, the left
/// face next and the right face in soft shade, with a cool ambient fill that keeps the shaded colours clear.
/// </summary>
public static class StageLighting
{
    /// <summary>The way the key light travels, in the frame of the view it belongs to (x right, y up, z into the screen).</summary>
    public static readonly Vector3 KeyTravel = Vector3.Normalize(new Vector3(0.4f, -0.6f, 0.7f));

    public const float KEY_INTENSITY = 0.6f;

    public static readonly Color KeyColor = new(1f, 0.98f, 0.94f);

    public static readonly Color Ambient = new(0.47f, 0.48f, 0.53f);

    /// <summary>Sets the ambient light and adds the key light under <paramref name="view"/>, so it turns with the view.</summary>
    public static DirectionalLight Light(Transform view)
    {
        AmbientLight.Color = Ambient;
        var light = new SceneObject("KeyLight", view);
        light.Transform.LocalRotation = Rotations.LookRotation(KeyTravel, Vector3.UnitY);
        return light.Add<DirectionalLight>(l =>
        {
            l.Color = KeyColor;
            l.Intensity = KEY_INTENSITY;
        });
    }
}
