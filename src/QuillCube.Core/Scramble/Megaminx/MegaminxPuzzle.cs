namespace QuillCube.Core.Scramble.Megaminx;

/// <summary>
/// The Megaminx random-move scramble in the WCA's notation: seven lines, each of ten moves alternating
/// R++/R-- and D++/D-- at random and ending in U or U'. R++ turns the whole puzzle but the L face's layer two
/// fifths clockwise about the axis through L and DBR (as seen from DBR); D++ turns all but the U face's layer
/// two fifths clockwise as seen from D; U turns the U face one fifth clockwise.
/// </summary>
public sealed class MegaminxPuzzle : Puzzle
{
    public const int LINES = 7;
    public const int MOVES_PER_LINE = 10;

    private static readonly Dictionary<string, int[]> s_moves = CreateMoves();

    private readonly MegaminxState _solvedState;

    public MegaminxPuzzle()
    {
        var solved = new byte[MegaminxGeometry.PLACES];
        for (var i = 0; i < solved.Length; i++)
        {
            solved[i] = (byte)i;
        }

        _solvedState = new MegaminxState(this, solved);
    }

    internal static IEnumerable<KeyValuePair<string, int[]>> Moves => s_moves;

    public override string GetShortName() => "minx";

    public override string GetLongName() => "Megaminx";

    public override PuzzleState GetSolvedState() => _solvedState;

    public override int GetRandomMoveCount() => LINES * (MOVES_PER_LINE + 1);

    public override PuzzleStateAndGenerator GenerateRandomMoves(Random r)
    {
        var lines = new List<string>();
        for (var line = 0; line < LINES; line++)
        {
            var moves = new List<string>();
            for (var pair = 0; pair < MOVES_PER_LINE / 2; pair++)
            {
                moves.Add(r.Next(2) == 0 ? "R++" : "R--");
                moves.Add(r.Next(2) == 0 ? "D++" : "D--");
            }

            moves.Add(r.Next(2) == 0 ? "U" : "U'");
            lines.Add(string.Join(' ', moves));
        }

        var scramble = string.Join('\n', lines);
        return new PuzzleStateAndGenerator(_solvedState.ApplyAlgorithm(scramble), scramble);
    }

    internal static bool TryGetMove(string name, out int[] sources) => s_moves.TryGetValue(name, out sources!);

    private static Dictionary<string, int[]> CreateMoves()
    {
        bool AllButL(int place) => !MegaminxGeometry.TouchesFace(place, MegaminxGeometry.L);
        bool AllButU(int place) => !MegaminxGeometry.TouchesFace(place, MegaminxGeometry.U);
        bool UpperLayer(int place) => MegaminxGeometry.TouchesFace(place, MegaminxGeometry.U);
        return new Dictionary<string, int[]>(StringComparer.Ordinal)
        {
            ["R++"] = MegaminxGeometry.Turn(MegaminxGeometry.DBR, 2, AllButL),
            ["R--"] = MegaminxGeometry.Turn(MegaminxGeometry.DBR, -2, AllButL),
            ["D++"] = MegaminxGeometry.Turn(MegaminxGeometry.D, 2, AllButU),
            ["D--"] = MegaminxGeometry.Turn(MegaminxGeometry.D, -2, AllButU),
            ["U"] = MegaminxGeometry.Turn(MegaminxGeometry.U, 1, UpperLayer),
            ["U'"] = MegaminxGeometry.Turn(MegaminxGeometry.U, -1, UpperLayer),
        };
    }
}
