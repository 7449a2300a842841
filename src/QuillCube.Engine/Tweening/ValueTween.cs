namespace QuillCube.Engine.Tweening;

/// <summary>A tween of any value read by a getter and written by a setter, blended by <typeparamref name="TLerp"/>.</summary>
internal sealed class ValueTween<T, TLerp>(Func<T> getter, Action<T> setter, T end, float duration, object? target)
    : Tween(duration, target)
    where TLerp : struct, ILerp<T>
{
    T _start = default!;

    private protected override void CaptureStart() => _start = getter();

    // The ends are written as given, so a finished tween leaves exactly its end value.
    private protected override void Apply(float easedProgress) => setter(easedProgress switch
    {
        1f => end,
        0f => _start,
        _ => TLerp.Lerp(_start, end, easedProgress),
    });
}
