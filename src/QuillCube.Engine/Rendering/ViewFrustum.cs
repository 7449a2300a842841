using System.Numerics;
using QuillCube.Engine.Mathematics;

namespace QuillCube.Engine.Rendering;

/// <summary>
/// The space a camera sees, as six planes facing inwards, so a renderer wholly outside it is neither uploaded nor
/// drawn (a picture studio's cube far below the scene costs the window's camera nothing). The test is a sphere
/// around the mesh's box: it may keep a mesh that is just outside, never drop one that shows.
/// </summary>
public readonly struct ViewFrustum
{
    readonly Plane _left, _right, _bottom, _top, _near, _far;

    ViewFrustum(in Matrix4x4 m)
    {
        // Clip space of a row-vector matrix: -w <= x, y <= w and 0 <= z <= w, each side a sum of the matrix's columns.
        _left = Side(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41);
        _right = Side(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41);
        _bottom = Side(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42);
        _top = Side(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42);
        _near = Side(m.M13, m.M23, m.M33, m.M43);
        _far = Side(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43);
    }

    /// <summary>What <paramref name="camera"/> sees when it draws into a picture of the given width over height.</summary>
    public static ViewFrustum Of(Camera camera, float aspect)
    {
        // The inverse of the camera object's whole pose, as the renderer's view takes it, so a scaled camera culls what it draws.
        Matrix4x4.Invert(camera.Transform.LocalToWorldMatrix, out var view);
        return new ViewFrustum(view * camera.Projection(aspect));
    }

    /// <summary>Whether a box in an object's own space, placed by <paramref name="localToWorld"/>, may show.</summary>
    public bool MayShow(Bounds local, in Matrix4x4 localToWorld)
    {
        var centre = Vector3.Transform(local.Center, localToWorld);
        var scale = MathF.Max(new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).Length(),
            MathF.Max(new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).Length(),
                new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).Length()));
        var radius = local.Extents.Length() * scale;
        return Reaches(_left, centre, radius) && Reaches(_right, centre, radius) && Reaches(_bottom, centre, radius)
            && Reaches(_top, centre, radius) && Reaches(_near, centre, radius) && Reaches(_far, centre, radius);
    }

    static bool Reaches(Plane side, Vector3 centre, float radius) => Plane.DotCoordinate(side, centre) >= -radius;

    static Plane Side(float x, float y, float z, float d) => Plane.Normalize(new Plane(x, y, z, d));
}
