using QuillCube.Core.Cube;
using QuillCube.Core.Solver;

namespace QuillCube.Core.Training;

/// <summary>
/// Which case a cube's last layer is in, read from its stickers as a cuber reads it: turns of the top layer before
/// and after do not change the case, and for an OLL only which stickers show the top colour counts.
/// </summary>
public static class LastLayerRecognition
{
    /// <summary>The case of a facelet string, or null (a solved last layer, or not one of the step's cases).</summary>
    public static LastLayerCase? Recognise(LastLayerStep step, string facelets)
    {
        var seen = LastLayerStickers(facelets, step);
        foreach (var candidate in LastLayerCases.Of(step))
        {
            var state = LastLayerCubies.FromFacelets(candidate.Facelets);
            for (var before = 0; before < 4; before++)
            {
                for (var after = 0; after < 4; after++)
                {
                    if (LastLayerStickers(Util.ToFaceCube(LastLayerCubies.WithTopTurns(before, state, after)), step) == seen)
                        return candidate;
                }
            }
        }
        return null;
    }

    /// <summary>The case a scramble leaves on a solved cube, or null when the text is no scramble or leaves none.</summary>
    public static LastLayerCase? RecogniseScramble(LastLayerStep step, string scramble)
    {
        if (!WcaMoves.TryParse(scramble, out var turns, out _))
            return null;
        var cube = new FacetCube();
        cube.Apply(turns);
        return Recognise(step, cube.ToFacelets());
    }

    // Every sticker outside the last layer must be home; of the last layer's, an OLL reads only the top colour.
    static string LastLayerStickers(string facelets, LastLayerStep step)
    {
        var stickers = new char[54];
        for (var i = 0; i < 54; i++)
        {
            var inLastLayer = CubeFacetGeometry.GetCell((CubeFacet)i).Y > 0.5f;
            stickers[i] = !inLastLayer || step == LastLayerStep.Pll ? facelets[i] : facelets[i] == 'U' ? 'U' : '-';
        }
        return new string(stickers);
    }
}
