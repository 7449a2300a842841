/*
 * Pins the numbering of CubeOperation and the CubeUtils functions that go with it: parsing of move
 * texts, inverse and axis. Four consecutive values belong to one layer, so value / 4 gives the
 * layer. Within a layer the order is clockwise, half turn, counter-clockwise and reversed half
 * turn: R is 0, R2 is 1, Ri is 2 and Ri2 is 3. Renumbering the enum breaks these tests and the
 * turn tests that compute with its values.
 */
using QuillCube.Core.Cube;

namespace QuillCube.Core.Tests.Cube;

public class CubeOperationTests
{
    [Theory]
    [InlineData("U", CubeOperation.U, 4)]
    [InlineData("U2", CubeOperation.U2, 5)]
    [InlineData("U'", CubeOperation.Ui, 6)]
    [InlineData("R", CubeOperation.R, 0)]
    [InlineData("R2", CubeOperation.R2, 1)]
    [InlineData("R'", CubeOperation.Ri, 2)]
    [InlineData("F", CubeOperation.F, 8)]
    [InlineData("F2", CubeOperation.F2, 9)]
    [InlineData("F'", CubeOperation.Fi, 10)]
    [InlineData("D", CubeOperation.D, 16)]
    [InlineData("D2", CubeOperation.D2, 17)]
    [InlineData("D'", CubeOperation.Di, 18)]
    [InlineData("L", CubeOperation.L, 12)]
    [InlineData("L2", CubeOperation.L2, 13)]
    [InlineData("L'", CubeOperation.Li, 14)]
    [InlineData("B", CubeOperation.B, 20)]
    [InlineData("B2", CubeOperation.B2, 21)]
    [InlineData("B'", CubeOperation.Bi, 22)]
    public void WcaMoveTextsMapToFaceTurns(string text, CubeOperation expected, int value)
    {
        var operation = CubeUtils.GetOperationWithWcaMoveString(text);

        Assert.Equal(expected, operation);
        Assert.Equal(value, (int)operation);
    }

    /// <summary>
    /// This parser takes a face letter, alone or with 2 or a prime. It does not trim, and it
    /// refuses "R2'" and "M", which CubeClip accepts.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("u")]
    [InlineData("R2'")]
    [InlineData("M")]
    [InlineData("U ")]
    public void OtherMoveTextsAreRejected(string text) =>
        Assert.Throws<ArgumentException>(() => CubeUtils.GetOperationWithWcaMoveString(text));

    [Theory]
    [InlineData(CubeOperation.R, CubeOperation.Ri)]
    [InlineData(CubeOperation.Ri2, CubeOperation.R2)]
    [InlineData(CubeOperation.z, CubeOperation.zi)]
    [InlineData(CubeOperation.M2, CubeOperation.Mi2)]
    [InlineData(CubeOperation.bi, CubeOperation.b)]
    public void InverseSwapsTheDirectionWithinTheLayer(CubeOperation operation, CubeOperation inverse)
    {
        Assert.Equal(inverse, CubeUtils.GetInverseOperation(operation));
        Assert.Equal(operation, CubeUtils.GetInverseOperation(inverse));
    }

    /// <summary>
    /// The same quotient by 4 keeps the inverse in its layer. A half turn must also differ from its
    /// inverse, so R2 pairs with Ri2 although both lead to the same state.
    /// </summary>
    [Fact]
    public void InverseIsAnInvolutionOverAllTurns()
    {
        foreach (var operation in Enum.GetValues<CubeOperation>())
        {
            var inverse = CubeUtils.GetInverseOperation(operation);
            Assert.Equal((int)operation / 4, (int)inverse / 4);
            Assert.NotEqual(operation, inverse);
            Assert.Equal(operation, CubeUtils.GetInverseOperation(inverse));
        }
    }

    /// <summary>
    /// Axis 0 holds the layers that turn with R, axis 1 those with U and axis 2 those with F;
    /// direction and half turns make no difference.
    /// </summary>
    [Theory]
    [InlineData(CubeOperation.R, 0)]
    [InlineData(CubeOperation.Li2, 0)]
    [InlineData(CubeOperation.M, 0)]
    [InlineData(CubeOperation.xi, 0)]
    [InlineData(CubeOperation.U2, 1)]
    [InlineData(CubeOperation.E, 1)]
    [InlineData(CubeOperation.d, 1)]
    [InlineData(CubeOperation.y, 1)]
    [InlineData(CubeOperation.Fi, 2)]
    [InlineData(CubeOperation.S2, 2)]
    [InlineData(CubeOperation.b, 2)]
    [InlineData(CubeOperation.zi2, 2)]
    public void AxisFollowsTheLayer(CubeOperation operation, int axis) =>
        Assert.Equal(axis, CubeUtils.GetOperationAxis(operation));
}
