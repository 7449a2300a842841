using System.Numerics;
using QuillCube.Data;
using QuillCube.Engine.Objects;

namespace QuillCube.Cube3D;

/// <summary>
/// After every finished turn of the challenge cube: counts the move, counts the bottom (white) cross the first
/// time it forms, and finds the cube solved when all 20 edge and corner blocks share one orientation — every
/// block starts with the same rotation and every turn rotates blocks about the cube's centre, so colours need
/// not be read. On a solve it stops the play stopwatch and updates the player's records.
/// </summary>
public sealed class CubeChecker : Behaviour
{
    const string WHITE_COLOR_NAME = "W";

    readonly List<Transform> _blocks = new(20);
    readonly List<Transform> _bottomCrossBlocks = new(4);
    bool _needsBottomCrossCheck;
    int _steps;

    /// <summary>Called once when a check finds the cube solved; set by the controller, cleared when the challenge ends.</summary>
    public Action? onCubeSolved;

    /// <summary>Finished turns since <see cref="SetSolvedCube"/>.</summary>
    public int Steps => _steps;

    /// <summary>Records the blocks of a cube that is still solved and starts a fresh count.</summary>
    public void SetSolvedCube(Transform solvedCube)
    {
        _blocks.Clear();
        _bottomCrossBlocks.Clear();
        for (int i = 0; i < solvedCube.ChildCount; i++)
        {
            var block = solvedCube.GetChild(i);
            var name = block.Name;
            if (name.Length > 1)
                _blocks.Add(block);
            if (name.Length == 2 && name.Contains(WHITE_COLOR_NAME, StringComparison.Ordinal))
                _bottomCrossBlocks.Add(block);
        }
        _steps = 0;
        _needsBottomCrossCheck = true;
    }

    public void OnSolved(Action? onSolved) => onCubeSolved = onSolved;

    /// <summary>Listener of the rotation engine's finished turns.</summary>
    public void Check()
    {
        _steps++;
        var player = PlayerData.Instance;
        if (_needsBottomCrossCheck && AllAlike(_bottomCrossBlocks))
        {
            player.bottomCrossSolvedNumber++;
            _needsBottomCrossCheck = false;
        }
        if (!AllAlike(_blocks))
            return;

        var clock = TimeManager.instance;
        clock?.StopTimer();
        var seconds = clock?.GetElapsedTimeInSeconds() ?? 0f;
        player.puzzleSolvedNumber++;
        if (player.puzzle3x3SolveMinStep <= 0 || _steps < player.puzzle3x3SolveMinStep)
            player.puzzle3x3SolveMinStep = _steps;
        if (player.puzzle3x3SolveMinTime <= 0f || seconds < player.puzzle3x3SolveMinTime)
            player.puzzle3x3SolveMinTime = seconds;
        onCubeSolved?.Invoke();
    }

    static bool AllAlike(List<Transform> blocks)
    {
        if (blocks.Count == 0)
            return false;
        var first = blocks[0].LocalRotation;
        for (int i = 1; i < blocks.Count; i++)
        {
            if (!SameOrientation(first, blocks[i].LocalRotation))
                return false;
        }
        return true;
    }

    // Compared by where the rotations take two axes rather than by Euler angles: Euler triples jump at the
    // 0°/360° seam and are ambiguous at a 90° tilt (which a whole-cube x turn gives every block), so equal
    // orientations could read as different after rounding.
    static bool SameOrientation(Quaternion a, Quaternion b) =>
        Vector3.Transform(Vector3.UnitX, a).Approximately(Vector3.Transform(Vector3.UnitX, b))
        && Vector3.Transform(Vector3.UnitY, a).Approximately(Vector3.Transform(Vector3.UnitY, b));
}
