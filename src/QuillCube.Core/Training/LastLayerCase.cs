using QuillCube.Core.Cube;
using QuillCube.Core.Scramble.Drawing;

namespace QuillCube.Core.Training;

/// <summary>
/// One case of a last-layer step: its name (a PLL's letters, an OLL's number), the group cubers file it under, and
/// the last-layer state it is, made from an algorithm that solves it (the state is that algorithm undone on a solved
/// cube), so the first two layers are solved.
/// </summary>
public sealed class LastLayerCase
{
    public LastLayerCase(LastLayerStep step, string name, string group, string algorithm)
    {
        Step = step;
        Name = name;
        Group = group;
        Algorithm = algorithm;
        Facelets = Undo(algorithm);
    }

    public LastLayerStep Step { get; }

    /// <summary>"T", "Ja" … for a PLL, "1" … "57" for an OLL.</summary>
    public string Name { get; }

    /// <summary>The group a chooser shows the case in ("只换棱", "点型" …).</summary>
    public string Group { get; }

    /// <summary>An algorithm that solves the case, in the usual notation (wide turns, slices, rotations).</summary>
    public string Algorithm { get; }

    /// <summary>The case as a 54-letter facelet string (faces U, R, F, D, L, B) with the first two layers solved.</summary>
    public string Facelets { get; }

    /// <summary>The top face with the last layer's side stickers (an OLL shows only which stickers have the top colour).</summary>
    public PuzzleDrawing Draw() => LastLayerPicture.Draw(Facelets, showAllColours: Step == LastLayerStep.Pll);

    public override string ToString() => $"{Step} {Name}";

    static string Undo(string algorithm)
    {
        if (!WcaMoves.TryParse(algorithm, out var turns, out var bad))
            throw new ArgumentException($"\"{bad}\" in \"{algorithm}\" is no turn", nameof(algorithm));
        var cube = new FacetCube();
        for (var i = turns.Count - 1; i >= 0; i--)
            cube.Apply(CubeUtils.GetInverseOperation(turns[i]));
        var facelets = string.Concat(cube.f.Select(face => CubeUtils.FACELET_CHAR[(int)face]));
        for (var face = 0; face < 6; face++)
        {
            // An algorithm that ends rotated would describe the case from another side.
            if (facelets[face * 9 + 4] != CubeUtils.FACELET_CHAR[face])
                throw new ArgumentException($"\"{algorithm}\" leaves the cube rotated", nameof(algorithm));
        }
        return facelets;
    }
}
