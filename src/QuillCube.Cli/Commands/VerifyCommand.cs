/*
 * Checks a single facelet string and prints a code with its meaning, then whatever detail helps to
 * repair the cube. FaceletInput filters the text first, Tools.Verify judges the facelets that get
 * through, and PaintingCheck is consulted only for faults in the pieces. The exit code tells a
 * script just valid or not; the printed code says why.
 */
using QuillCube.Core.Cube;
using QuillCube.Core.Solver;

namespace QuillCube.Cli.Commands;

/// <summary>"verify": whether a facelet string is a cube a real cube can be, and if not, what is wrong.</summary>
public sealed class VerifyCommand : ICliCommand
{
    public string Name => "verify";

    public string Summary => "check a facelet string (检查魔方状态)";

    public string Help => $"""
        usage: {CliApp.TOOL} verify FACELETS

        Prints the verification code and what it means, in Chinese and English:
          0 valid; -1 malformed facelets; -2 an edge missing or repeated; -3 one edge flipped;
          -4 a corner missing or repeated; -5 one corner twisted; -6 two pieces exchanged (parity).
        A cube is 54 letters; blanks around them are ignored, anything else makes it malformed (-1).
        Then, where it can, one line per place no piece fits ("place: UF U8 F2 前面和上面之间的棱块", -2 and -4), or the
        smallest change that makes a real cube ("fix: …", -3, -5 and -6) with the facelets it leads to. Places are
        named with U up and F in front, as the facelets are written.
        {ExitCodes.HelpLine($"{ExitCodes.OK} valid, {ExitCodes.USAGE} wrong command line, {ExitCodes.ANSWER_ERROR} not a valid cube")}

        """;

    public int Run(IReadOnlyList<string> args, CliContext context)
    {
        var reader = new ArgumentReader(args);
        if (reader.Positional.Count != 1)
            throw new UsageException($"give exactly one facelet string, got {reader.Positional.Count}");
        // Text that TryRead rejects gets the malformed code without reaching Tools.Verify.
        var code = FaceletInput.TryRead(reader.Positional[0], out var facelets) ? Tools.Verify(facelets) : FaceletInput.MALFORMED_CODE;
        context.Out.WriteLine($"{code} {SolverMessages.Verification(code)}");
        // Leaves out 0, where nothing is wrong, and -1, where the string is too malformed to
        // examine piece by piece.
        if (code is < -1)
        {
            var verdict = PaintingCheck.Check(facelets);
            // Prints nothing when no place is wrong, so the loop needs no check of the code.
            foreach (var piece in verdict.WrongPieces)
                context.Out.WriteLine($"place: {piece} {string.Join(' ', piece.Facets)} {CubeGrip.AsWritten.PlaceWords(piece)}");
            // A fix is optional, and its line ends with the complete facelet string that the
            // change leads to.
            if (verdict.Fix is { } fix)
                context.Out.WriteLine($"fix: {fix.Kind} {string.Join(' ', fix.Pieces)}, stickers {string.Join(' ', fix.ChangedFacets)}: {CubeGrip.AsWritten.FixWords(fix)} → {fix.Facelets}");
        }
        return code == 0 ? ExitCodes.OK : ExitCodes.ANSWER_ERROR;
    }
}
