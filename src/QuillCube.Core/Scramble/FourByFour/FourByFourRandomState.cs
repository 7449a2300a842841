namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// Draws a 4×4×4 uniformly from all its positions up to whole-cube rotation, as the sticker colours of the one
/// orientation with the DBL corner at home: the other seven corners in any places with any twists that sum to a
/// whole turn, the 24 wings in any places, the 24 centres in any arrangement (the four of a colour are alike, so
/// no parity ties them to the corners or wings).
/// </summary>
internal static class FourByFourRandomState
{
    private const int HOME_CORNER = 7;

    public static int[] Draw(Random r)
    {
        var g = FourByFourGeometry.Instance;
        var solved = FourByFourGeometry.SolvedFacelets();
        var facelets = (int[])solved.Clone();

        var corners = Shuffled(r, HOME_CORNER);
        var twistSum = 0;
        for (var place = 0; place < HOME_CORNER; place++)
        {
            var twist = place == HOME_CORNER - 1 ? (3 - twistSum % 3) % 3 : r.Next(3);
            twistSum += twist;
            for (var k = 0; k < 3; k++)
            {
                facelets[g.CornerStickers[place][k]] = solved[g.CornerStickers[corners[place]][(k + twist) % 3]];
            }
        }

        var wings = Shuffled(r, FourByFourGeometry.PLACE_COUNT);
        for (var place = 0; place < FourByFourGeometry.PLACE_COUNT; place++)
        {
            facelets[g.WingPrimary[place]] = solved[g.WingPrimary[wings[place]]];
            facelets[g.WingSecondary[place]] = solved[g.WingSecondary[wings[place]]];
        }

        var centres = Shuffled(r, FourByFourGeometry.PLACE_COUNT);
        for (var place = 0; place < FourByFourGeometry.PLACE_COUNT; place++)
        {
            facelets[g.CentreStickers[place]] = solved[g.CentreStickers[centres[place]]];
        }

        return facelets;
    }

    private static int[] Shuffled(Random r, int count)
    {
        var items = Enumerable.Range(0, count).ToArray();
        for (var i = count - 1; i > 0; i--)
        {
            var j = r.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }

        return items;
    }
}
