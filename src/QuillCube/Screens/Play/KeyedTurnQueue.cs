using QuillCube.Core.Cube;
using QuillCube.Cube3D;

namespace QuillCube.Screens.Play;

/// <summary>
/// Keyed turns waiting for the cube, in the order they were typed; none is dropped. The next one starts as soon
/// as the cube is free, and the more turns wait, the quicker each one turns: a lone turn takes the full time, one of
/// two a third of it, one of three a fifth, so the cube keeps up with 15 turns a second and never lags far behind.
/// </summary>
public sealed class KeyedTurnQueue
{
    /// <summary>A turn never animates quicker than one frame at 60 frames a second.</summary>
    public const float MIN_TURN_SECONDS = 1f / 60f;

    readonly Queue<CubeOperation> _turns = new();

    public int Count => _turns.Count;

    public void Add(CubeOperation turn) => _turns.Enqueue(turn);

    public void Clear() => _turns.Clear();

    /// <summary>Starts the next waiting turn if the cube is free.</summary>
    public void Feed(CubeRotation rotation)
    {
        if (_turns.Count == 0 || rotation.IsRotating() || rotation.IsRotatingWholeCube)
            return;
        if (rotation.RotateByOperation(_turns.Peek(), TurnSeconds(rotation.GetRotationTime(), _turns.Count)))
            _turns.Dequeue();
    }

    /// <summary>How long a turn animates when <paramref name="waiting"/> turns (itself included) wait.</summary>
    public static float TurnSeconds(float fullSeconds, int waiting) => MathF.Max(MIN_TURN_SECONDS, fullSeconds / (2 * Math.Max(1, waiting) - 1));
}
