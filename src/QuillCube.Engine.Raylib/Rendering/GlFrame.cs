using System.Numerics;

namespace QuillCube.Engine.Raylib.Rendering;

/// <summary>
/// The one place where the engine's left-handed frame (x right, y up, z into the screen) meets
/// OpenGL's right-handed one (z out of the screen): every position, direction and matrix is mirrored
/// in z. Mirroring the scene and the camera together leaves the picture unchanged, so a triangle that
/// is clockwise on screen stays clockwise; the engine's front faces wind clockwise, OpenGL's
/// counter-clockwise, so meshes are uploaded with their winding reversed.
/// Matrices come out in raylib's column-vector layout (the transpose of System.Numerics').
/// </summary>
internal static class GlFrame
{
    static readonly Matrix4x4 s_mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    public static Vector3 Direction(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>An object's local-to-world matrix, for raylib.</summary>
    public static Matrix4x4 Model(in Matrix4x4 engineLocalToWorld) =>
        Matrix4x4.Transpose(s_mirror * engineLocalToWorld * s_mirror);

    /// <summary>The view matrix of a camera whose local-to-world matrix is given, for raylib.</summary>
    public static Matrix4x4 View(in Matrix4x4 engineCameraToWorld)
    {
        Matrix4x4.Invert(engineCameraToWorld, out var worldToCamera);
        return Matrix4x4.Transpose(s_mirror * worldToCamera * s_mirror);
    }

    /// <summary>An OpenGL perspective projection (depth to [-1, 1]), for raylib.</summary>
    public static Matrix4x4 Perspective(float verticalFieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFieldOfViewDegrees * MathF.PI / 360f);
        var projection = new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
        return Matrix4x4.Transpose(projection);
    }
}
