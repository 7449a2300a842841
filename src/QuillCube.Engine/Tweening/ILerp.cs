namespace QuillCube.Engine.Tweening;

/// <summary>How a tweened value type blends between two values; the blend is not clamped.</summary>
internal interface ILerp<T>
{
    static abstract T Lerp(T from, T to, float t);
}
