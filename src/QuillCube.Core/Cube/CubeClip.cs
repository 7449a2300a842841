using System.Text;

namespace QuillCube.Core.Cube;

/// <summary>
/// A maneuver held both as its text ("R U R' U'") and as the turns the rotation engine plays.
/// </summary>
public sealed class CubeClip
{
    /// <summary>Layer letter → the clockwise quarter turn of that layer.</summary>
    public static readonly IReadOnlyDictionary<char, CubeOperation> CharToOperationMap = new Dictionary<char, CubeOperation>
    {
        ['R'] = CubeOperation.R, ['U'] = CubeOperation.U, ['F'] = CubeOperation.F,
        ['D'] = CubeOperation.D, ['L'] = CubeOperation.L, ['B'] = CubeOperation.B,
        ['M'] = CubeOperation.M, ['E'] = CubeOperation.E, ['S'] = CubeOperation.S,
        ['x'] = CubeOperation.x, ['y'] = CubeOperation.y, ['z'] = CubeOperation.z,
        ['r'] = CubeOperation.r, ['u'] = CubeOperation.u, ['f'] = CubeOperation.f,
        ['d'] = CubeOperation.d, ['l'] = CubeOperation.l, ['b'] = CubeOperation.b,
    };

    string _maneuver = "";
    CubeOperation[] _operations = [];

    /// <summary>The text given to <see cref="Init"/>.</summary>
    public string Maneuver => _maneuver;

    /// <summary>The turns of the maneuver, one per piece of its text, in order.</summary>
    public IReadOnlyList<CubeOperation> Operations => _operations;

    /// <exception cref="ArgumentException">A piece of the text does not begin with a layer letter.</exception>
    public void Init(string maneuver)
    {
        _operations = ConvertStringToOperations(maneuver);
        _maneuver = maneuver;
    }

    /// <summary>
    /// Reads a maneuver: pieces separated by blanks, each a layer letter optionally followed by '2' (half turn),
    /// another character (counter-clockwise quarter, usually "'") or two characters (counter-clockwise half).
    /// </summary>
    /// <exception cref="ArgumentException">A piece does not begin with a layer letter.</exception>
    public static CubeOperation[] ConvertStringToOperations(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var pieces = SplitTurns(text);
        var operations = new CubeOperation[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            if (!CharToOperationMap.TryGetValue(piece[0], out var quarterTurn))
                throw new ArgumentException($"\"{piece}\" is not a turn", nameof(text));
            operations[i] = quarterTurn + piece.Length switch
            {
                2 => piece[1] == '2' ? 1 : 2,
                3 => 3,
                _ => 0,
            };
        }
        return operations;
    }

    /// <summary>
    /// Rewrites a maneuver so that every half turn becomes two quarter turns (R2 → R R, R'2 → R' R'), so each
    /// turn of the result is one quarter turn of the 3D cube.
    /// </summary>
    public static string ConvertHtmStringToQtmString(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var result = new StringBuilder(text.Length * 2);
        foreach (var piece in SplitTurns(text))
        {
            if (piece.Length >= 2 && piece[1] == '2')
                result.Append(piece[0]).Append(' ').Append(piece[0]);
            else if (piece.Length >= 3)
                result.Append(piece, 0, 2).Append(' ').Append(piece, 0, 2);
            else
                result.Append(piece);
            result.Append(' ');
        }
        if (result.Length > 0)
            result.Length--;
        return result.ToString();
    }

    static string[] SplitTurns(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
