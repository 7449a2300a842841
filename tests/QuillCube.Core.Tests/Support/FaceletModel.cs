using System.Numerics;

namespace QuillCube.Core.Tests.Support;

/// <summary>
/// An independent model of face turns on facelet strings, built from the geometry of the stickers: each facelet
/// is a position and an outward normal, and a turn rotates the stickers of one layer a quarter turn.
/// </summary>
static class FaceletModel
{
    const string FACES = "URFDLB";

    static readonly (Vector3 Position, Vector3 Normal)[] s_stickers = BuildStickers();

    // s_turns[face][i] = the facelet that facelet i moves to under the clockwise quarter turn of that face.
    static readonly int[][] s_turns = FACES.Select((_, face) => BuildTurn(face)).ToArray();

    /// <summary>Applies a text of face turns ("R U2 F'", blanks between) to a facelet string.</summary>
    public static string Apply(string facelets, string moves)
    {
        var state = facelets.ToCharArray();
        foreach (var move in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var face = FACES.IndexOf(move[0]);
            if (face < 0 || move.Length > 2)
                throw new ArgumentException($"not a face turn: {move}");
            var quarterTurns = move.Length == 1 ? 1 : move[1] switch
            {
                '2' => 2,
                '\'' => 3,
                _ => throw new ArgumentException($"not a face turn: {move}"),
            };
            for (var q = 0; q < quarterTurns; q++)
                state = Turn(state, face);
        }
        return new string(state);
    }

    /// <summary>The solved cube after one quarter turn (power 1), half turn (2) or anticlockwise turn (3) of a face.</summary>
    public static string AfterMove(int face, int power) =>
        Apply(Core.Cube.FacetCube.SOLVED_CUBE_STRING, FACES[face] + (power switch { 1 => "", 2 => "2", _ => "'" }));

    static char[] Turn(char[] state, int face)
    {
        var next = (char[])state.Clone();
        var turn = s_turns[face];
        for (var i = 0; i < 54; i++)
            next[turn[i]] = state[i];
        return next;
    }

    static int[] BuildTurn(int face)
    {
        var axis = s_stickers[face * 9 + 4].Normal;
        // Clockwise seen from outside the face is a negative rotation about its outward normal.
        var rotation = Matrix4x4.CreateFromAxisAngle(axis, -MathF.PI / 2);
        var turn = new int[54];
        for (var i = 0; i < 54; i++)
        {
            var (position, normal) = s_stickers[i];
            if (Vector3.Dot(position, axis) < 0.5f)
            {
                turn[i] = i;
                continue;
            }
            var p = Round(Vector3.Transform(position, rotation));
            var n = Round(Vector3.TransformNormal(normal, rotation));
            turn[i] = Array.FindIndex(s_stickers, s => s.Position == p && s.Normal == n);
        }
        return turn;
    }

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));

    // R = +x, U = +y, F = +z; each face read row by row as it is seen from outside in the unfolded net.
    static (Vector3, Vector3)[] BuildStickers()
    {
        var stickers = new (Vector3, Vector3)[54];
        for (var face = 0; face < 6; face++)
        {
            for (var k = 0; k < 9; k++)
            {
                float r = k / 3, c = k % 3;
                var (position, normal) = FACES[face] switch
                {
                    'U' => (new Vector3(c - 1, 1, r - 1), Vector3.UnitY),
                    'R' => (new Vector3(1, 1 - r, 1 - c), Vector3.UnitX),
                    'F' => (new Vector3(c - 1, 1 - r, 1), Vector3.UnitZ),
                    'D' => (new Vector3(c - 1, -1, 1 - r), -Vector3.UnitY),
                    'L' => (new Vector3(-1, 1 - r, c - 1), -Vector3.UnitX),
                    _ => (new Vector3(1 - c, 1 - r, -1), -Vector3.UnitZ),
                };
                stickers[face * 9 + k] = (position, normal);
            }
        }
        return stickers;
    }
}
