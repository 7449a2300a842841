/*
 * Blend functions that ValueTween takes as a struct type argument and calls statically, so no
 * blender object is created.
 */
using System.Numerics;
using QuillCube.Engine.Mathematics;

namespace QuillCube.Engine.Tweening;

internal readonly struct FloatLerp : ILerp<float>
{
    /// <summary>
    /// An overshooting ease passes t beyond 1: from 2 to 10 at 1.1 gives 10.8.
    /// </summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;
}

internal readonly struct Vector2Lerp : ILerp<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
}

internal readonly struct Vector3Lerp : ILerp<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
}

/// <summary>Along the shorter arc.</summary>
internal readonly struct QuaternionLerp : ILerp<Quaternion>
{
    /// <summary>
    /// Slerp's result can drift from unit length through rounding, so it is normalized before a
    /// setter receives it.
    /// </summary>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));
}

internal readonly struct ColorLerp : ILerp<Color>
{
    public static Color Lerp(Color from, Color to, float t) => Color.Lerp(from, to, t);
}
