using System.Text;

namespace QuillCube.Core.Solver;

/// <summary>
/// The search's answer for one cube, made once: the face turns that solve it ("R", "U2", "F'" …, none for a cube
/// that is solved already), or the fault that stopped it. <see cref="ToText"/> writes the search's text form
/// ("R U2 F' ", "Error 5").
/// </summary>
public sealed class SolverAnswer
{
    /// <summary>The answer for a solved cube: no moves.</summary>
    public static SolverAnswer Solved { get; } = new([], -1, SolverFault.None);

    readonly string[] _moves;
    // Index of the first move after the phase boundary in the written order, −1 when the text has no boundary.
    readonly int _separatorBefore;

    SolverAnswer(string[] moves, int separatorBefore, SolverFault fault)
    {
        _moves = moves;
        _separatorBefore = separatorBefore;
        Fault = fault;
    }

    /// <summary>The solving turns in order, half turns as one move; empty for a solved cube and for a fault.</summary>
    public IReadOnlyList<string> Moves => _moves;

    public SolverFault Fault { get; }

    public bool IsFault => Fault != SolverFault.None;

    /// <summary>The cube needed no move.</summary>
    public bool IsSolved => !IsFault && _moves.Length == 0;

    /// <summary>How a solve request that got this answer ended.</summary>
    public CubeSolutionStatus Status =>
        IsFault ? CubeSolutionStatus.SolutionError : IsSolved ? CubeSolutionStatus.AlreadySolved : CubeSolutionStatus.SolutionFound;

    /// <summary>The answer of a search stopped by <paramref name="fault"/>.</summary>
    public static SolverAnswer Failed(SolverFault fault)
    {
        if (fault == SolverFault.None)
            throw new ArgumentOutOfRangeException(nameof(fault), "a failed answer needs a fault");
        return new SolverAnswer([], -1, fault);
    }

    /// <summary>A solution; <paramref name="separatorBefore"/> is where the second phase starts (−1: not marked).</summary>
    public static SolverAnswer Of(string[] moves, int separatorBefore = -1)
    {
        ArgumentNullException.ThrowIfNull(moves);
        return moves.Length == 0 ? Solved : new SolverAnswer(moves, separatorBefore, SolverFault.None);
    }

    /// <summary>
    /// The search's text: every move followed by a blank ("R U2 F' ", empty for a solved cube), with ". " between the
    /// phases under <see cref="Search.USE_SEPARATOR"/> and "(Nf)" after under <see cref="Search.APPEND_LENGTH"/>;
    /// "Error N" for a fault.
    /// </summary>
    public string ToText(int verbose = 0)
    {
        if (IsFault)
            return "Error " + (int)Fault;
        var text = new StringBuilder(_moves.Length * 3 + 8);
        var separator = (verbose & Search.USE_SEPARATOR) != 0;
        for (var i = 0; i < _moves.Length; i++)
        {
            if (separator && i == _separatorBefore)
                text.Append(". ");
            text.Append(_moves[i]).Append(' ');
        }
        if (separator && _separatorBefore == _moves.Length)
            text.Append(". ");
        if ((verbose & Search.APPEND_LENGTH) != 0)
            text.Append('(').Append(_moves.Length).Append("f)");
        return text.ToString();
    }

    /// <summary>The text without flags, trimmed: "R U2 F'", "" or "Error N", as the command line prints it.</summary>
    public override string ToString() => ToText().TrimEnd();
}
