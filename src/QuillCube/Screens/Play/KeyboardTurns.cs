using QuillCube.Core.Cube;
using QuillCube.Engine.Input;

namespace QuillCube.Screens.Play;

/// <summary>
/// Turns by face letter on the keyboard: U R F D L B turn that face clockwise, with Shift counter-clockwise;
/// M E S turn the middle slices and X Y Z the whole cube, likewise. While Ctrl is held the letters are shortcuts
/// (Ctrl+R restarts), not turns.
/// </summary>
public static class KeyboardTurns
{
    static readonly (Key Key, CubeOperation Turn)[] s_keyTurns =
    [
        (Key.U, CubeOperation.U), (Key.R, CubeOperation.R), (Key.F, CubeOperation.F),
        (Key.D, CubeOperation.D), (Key.L, CubeOperation.L), (Key.B, CubeOperation.B),
        (Key.M, CubeOperation.M), (Key.E, CubeOperation.E), (Key.S, CubeOperation.S),
        (Key.X, CubeOperation.x), (Key.Y, CubeOperation.y), (Key.Z, CubeOperation.z),
    ];

    /// <summary>The quarter turn a key press gives (Shift for counter-clockwise), or false for a key that turns nothing or a Ctrl shortcut.</summary>
    public static bool TryGetTurn(KeyEvent key, out CubeOperation turn)
    {
        turn = default;
        return key.Down && !key.Control && TryGetTurn(key.Key, key.Shift, out turn);
    }

    /// <summary>The quarter turn a key gives, or false for a key that turns nothing.</summary>
    static bool TryGetTurn(Key key, bool counterClockwise, out CubeOperation turn)
    {
        foreach (var (turnKey, clockwise) in s_keyTurns)
        {
            if (turnKey != key)
                continue;
            // The counter-clockwise quarter is variant 2 of the same layer.
            turn = counterClockwise ? clockwise + 2 : clockwise;
            return true;
        }
        turn = default;
        return false;
    }
}
