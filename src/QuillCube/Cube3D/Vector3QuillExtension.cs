using System.Numerics;

namespace QuillCube.Cube3D;

/// <summary>Tolerant comparison of 3-vectors.</summary>
public static class Vector3QuillExtension
{
    public const float APPROX_SQR_VALUE = 1e-6f;

    /// <summary>True when the squared distance between the two vectors is below <see cref="APPROX_SQR_VALUE"/>.</summary>
    public static bool Approximately(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < APPROX_SQR_VALUE;
}
