namespace QuillCube.Core.Scramble.Clock;

/// <summary>
/// The clock's random scramble in the WCA notation: nine turns on the front (UR DR DL UL U R D L ALL), y2,
/// five on the back (U R D L ALL), each by an amount drawn uniformly from −5 … +6 hours. The scramble ends
/// with the last dial turn: the current notation names no pin positions after it (the pin names a scramble
/// of the older form closed with are still read).
/// </summary>
public sealed class ClockPuzzle : Puzzle
{
    /// <summary>The smallest and the largest hours of a turn.</summary>
    public const int MIN_HOURS = -5;
    public const int MAX_HOURS = 6;

    /// <summary>The settings turned after y2.</summary>
    private static readonly string[] s_backSettings = ["U", "R", "D", "L", "ALL"];

    private readonly ClockState _solvedState;
    private readonly Dictionary<string, ClockMove> _movesByName;

    public ClockPuzzle()
    {
        var moves = new List<ClockMove>();
        foreach (var (name, mask) in ClockPins.Settings)
        {
            for (var hours = MIN_HOURS; hours <= MAX_HOURS; hours++)
            {
                moves.Add(ClockMove.Turn(name, mask, hours));
            }
        }

        moves.Add(ClockMove.TurnOver());
        moves.AddRange(ClockPins.Singles.Select(pin => ClockMove.PinUp(pin.Name, pin.Mask)));
        Moves = moves;
        _movesByName = moves.ToDictionary(move => move.Name, StringComparer.Ordinal);
        _solvedState = new ClockState(this, new int[2 * ClockState.DIALS_PER_SIDE], 0, false);
    }

    internal IReadOnlyList<ClockMove> Moves { get; }

    public override string GetShortName() => "clock";

    public override string GetLongName() => "Clock";

    public override PuzzleState GetSolvedState() => _solvedState;

    /// <summary>The dial turns of a scramble.</summary>
    public override int GetRandomMoveCount() => ClockPins.Settings.Count + s_backSettings.Length;

    public override PuzzleStateAndGenerator GenerateRandomMoves(Random r)
    {
        var moves = new List<string>();
        foreach (var (name, _) in ClockPins.Settings)
        {
            moves.Add(TurnName(name, r));
        }

        moves.Add("y2");
        foreach (var name in s_backSettings)
        {
            moves.Add(TurnName(name, r));
        }

        var scramble = string.Join(' ', moves);
        return new PuzzleStateAndGenerator(_solvedState.ApplyAlgorithm(scramble), scramble);
    }

    internal bool TryGetMove(string name, out ClockMove move) => _movesByName.TryGetValue(name, out move!);

    private static string TurnName(string setting, Random r) => ClockMove.TurnName(setting, r.Next(MIN_HOURS, MAX_HOURS + 1));
}
