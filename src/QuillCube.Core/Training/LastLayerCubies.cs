using QuillCube.Core.Cube;
using QuillCube.Core.Solver;

namespace QuillCube.Core.Training;

/// <summary>Last-layer cases as pieces: read from facelets, turned by the top layer before and after.</summary>
internal static class LastLayerCubies
{
    public static CubieCube FromFacelets(string facelets)
    {
        var state = new CubieCube();
        Util.ToCubieCube(facelets.Select(letter => (byte)CubeUtils.FACELET_CHAR.IndexOf(letter)).ToArray(), state);
        return state;
    }

    /// <summary>U turned before the state and after it, each 0–3 quarter turns.</summary>
    public static CubieCube WithTopTurns(int before, CubieCube state, int after) => Then(Then(UTurn(before), state), UTurn(after));

    static CubieCube UTurn(int quarterTurns) =>
        quarterTurns == 0 ? new CubieCube() : new CubieCube(CubieCube.MoveCube[Util.U1 + quarterTurns - 1]);

    static CubieCube Then(CubieCube first, CubieCube second)
    {
        var product = new CubieCube();
        CubieCube.CornMult(first, second, product);
        CubieCube.EdgeMult(first, second, product);
        return product;
    }
}
