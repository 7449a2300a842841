using System.Diagnostics;

namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// The read-only tables of the reduction, built once on first use (thread-safe; the large ones side by side
/// on worker threads) and shared by every solver.
/// The turn groups, each inside the one before:
/// all 36 turns; pair group: face turns and wide half turns (every centre stays on its face or the opposite one,
/// the wings keep their permutation parity); class group: U, D, R, L, F2, B2 and wide half turns (each wing
/// keeps its class); pairing group: U, D, the other face half turns and wide half turns (the E-slice wings
/// also stay in the E slice). The largest, <see cref="PairingBall"/>, holds the pairings near every edge paired
/// under the class group.
/// </summary>
internal sealed class FourByFourTables
{
    // A partner coordinate keeps three bits per class-A place (at most eight places).
    public const int PARTNER_BITS = 3;
    private const int PARTNER_MASK = (1 << PARTNER_BITS) - 1;

    // The colours whose centre places make up the centre coordinates.
    private static readonly Face[] s_centreColours = [Face.U, Face.R, Face.F];

    private static readonly Lazy<FourByFourTables> s_instance = new(() => new FourByFourTables());

    private readonly PlaceMask _wholeCubeTurns;

    private FourByFourTables()
    {
        var started = Stopwatch.GetTimestamp();
        var g = FourByFourGeometry.Instance;
        Geometry = g;
        CentreMasks = PlaceMask.ForCentres(g);
        WingMasks = PlaceMask.ForWings(g);

        AllMoves = [.. g.Moves.Select(m => m.Index)];
        PairGroupMoves = [.. g.Moves.Where(m => m.Width == 1 || !m.IsQuarterTurn).Select(m => m.Index)];
        ClassGroupMoves = [.. g.Moves.Where(m => m.KeepsWingClasses).Select(m => m.Index)];
        PairingGroupMoves = [.. g.Moves.Where(m => !m.IsQuarterTurn || (m.Width == 1 && m.Face is Face.U or Face.D)).Select(m => m.Index)];

        // R and L centres onto R and L, with the wings' permutation even; the U and D centres and the F and B
        // ones are read from the same table through quarter turns of the whole cube.
        var rlCentreGoal = CentreGoal(Face.R, Face.L);
        var rlCentres = Task.Run(() => new MaskDistanceTable(CentreMasks, AllMoves, [rlCentreGoal], m => g.Moves[m].IsOddOnWings));
        _wholeCubeTurns = new PlaceMask([WholeCubeTurn(Face.F, Face.B), WholeCubeTurn(Face.U, Face.D)]);
        if (TurnWholeCube(CentreGoal(Face.U, Face.D), 0) != rlCentreGoal)
        {
            throw new InvalidOperationException("A whole-cube turn does not take the U-D centres to R-L");
        }
        if (TurnWholeCube(CentreGoal(Face.F, Face.B), 1) != rlCentreGoal)
        {
            throw new InvalidOperationException("A whole-cube turn does not take the F-B centres to R-L");
        }

        // Every wing into its class, the centres into a state the class group can solve.
        var wingClassGoal = PlaceMask.Of(p => g.IsClassA[p]);
        var wingClasses = Task.Run(() => new MaskDistanceTable(WingMasks, PairGroupMoves, [wingClassGoal]));
        CentreColours = [.. s_centreColours.Select(face =>
            new SmallCoordinate([CentreGoal(face)], PairGroupMoves, (key, move) => CentreMasks.Turn((int)key, move)))];
        var classableCentres = Task.Run(() =>
        {
            var classGroupCentres = new ProductDistanceTable(CentreColours, ClassGroupMoves, v => v[0] == 0 && v[1] == 0 && v[2] == 0);
            return new ProductDistanceTable(
                CentreColours, PairGroupMoves, v => classGroupCentres[v[0], v[1], v[2]] != MaskDistanceTable.UNREACHED);
        });

        // The E-slice wings into the E slice, the centres into a state the pairing group can solve.
        var eSliceGoal = PlaceMask.Of(p => g.IsInESlice[p]);
        EdgeQuartetWings = [.. Quartets(g.ClassAPlaces).Select(edges => edges.SelectMany(w => new[] { w, g.WingPartner[w] }).ToArray())];
        var eSliceWings = Task.Run(() => new MaskDistanceTable(WingMasks, ClassGroupMoves, [eSliceGoal]));
        ReductionParity = new SmallCoordinate([0], PairingGroupMoves, (key, move) => key ^ (IsReductionParityTurn(g.Moves[move]) ? 1 : 0));
        CentresWithParity = new ProductDistanceTable(
            [.. CentreColours, ReductionParity], PairingGroupMoves, v => v[0] == 0 && v[1] == 0 && v[2] == 0 && ReductionParity.KeyOf(v[3]) == 0);
        PairableCentres = new ProductDistanceTable(CentreColours, ClassGroupMoves, v => IsPairable(v[0], v[1], v[2]));

        // Pairing: where the partner of each class-A wing is, for the E-slice edges and for the eight others.
        ESliceClassA = [.. g.ClassAPlaces.Where(p => g.IsInESlice[p])];
        LayerClassA = [.. g.ClassAPlaces.Where(p => !g.IsInESlice[p])];
        ESlicePartners = PartnerCoordinate(ESliceClassA);
        LayerPartners = PartnerCoordinate(LayerClassA);
        // The last stage as one, in the class group: the pairing of all the edges, the centres with the parity.
        var pairingBall = Task.Run(() => new PairingBall(g, ClassGroupMoves));
        var classParity = new SmallCoordinate([0], ClassGroupMoves, (key, move) => key ^ (g.Moves[move].Width == 2 ? 1 : 0));
        var classCentres = Task.Run(() => new ProductDistanceTable(
            [.. CentreColours, classParity], ClassGroupMoves, v => v[0] == 0 && v[1] == 0 && v[2] == 0 && classParity.KeyOf(v[3]) == 0));
        var centreWithPairs = CentreColours.Select(colour => Task.Run(() => new ProductDistanceTable(
            [colour, LayerPartners, ReductionParity], PairingGroupMoves, v => v[0] == 0 && v[1] == 0 && ReductionParity.KeyOf(v[2]) == 0))).ToArray();
        PairsWithParity = new ProductDistanceTable(
            [LayerPartners, ESlicePartners, ReductionParity], PairingGroupMoves, v => v[0] == 0 && v[1] == 0 && ReductionParity.KeyOf(v[2]) == 0);
#pragma warning disable RS0030 // the table build joins the parts it started in parallel; it runs on the scrambler's worker
        CentreColourWithPairs = [.. centreWithPairs.Select(task => task.Result)];

        RlCentresWithParity = rlCentres.Result;
        WingClasses = wingClasses.Result;
        ClassableCentres = classableCentres.Result;
        ESliceWings = eSliceWings.Result;
        PairingBall = pairingBall.Result;
        ClassCentresWithParity = classCentres.Result;
#pragma warning restore RS0030

        BuildMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    public static FourByFourTables Instance => s_instance.Value;

    public static bool IsBuilt => s_instance.IsValueCreated;

    public FourByFourGeometry Geometry { get; }

    public PlaceMask CentreMasks { get; }

    public PlaceMask WingMasks { get; }

    public int[] AllMoves { get; }

    public int[] PairGroupMoves { get; }

    public int[] ClassGroupMoves { get; }

    public int[] PairingGroupMoves { get; }

    /// <summary>The R and L centres with the wings' permutation parity, under every turn.</summary>
    public MaskDistanceTable RlCentresWithParity { get; }

    public MaskDistanceTable WingClasses { get; }

    public ProductDistanceTable ClassableCentres { get; }

    public MaskDistanceTable ESliceWings { get; }

    /// <summary>The places of the U, R and F centres (each within its face and the opposite one).</summary>
    public SmallCoordinate[] CentreColours { get; }

    /// <summary>The parity that the reduced 3×3×3 needs even: corner permutation against class-A wing permutation.</summary>
    public SmallCoordinate ReductionParity { get; }

    public ProductDistanceTable CentresWithParity { get; }

    public ProductDistanceTable PairableCentres { get; }

    /// <summary>For every set of four edges, their eight wings.</summary>
    public int[][] EdgeQuartetWings { get; }

    public int[] ESliceClassA { get; }

    public int[] LayerClassA { get; }

    /// <summary>For each E-slice class-A place, which E-slice class-B place holds the partner of its wing.</summary>
    public SmallCoordinate ESlicePartners { get; }

    /// <summary>The same for the eight edges of the U and D layers.</summary>
    public SmallCoordinate LayerPartners { get; }

    public ProductDistanceTable PairsWithParity { get; }

    /// <summary>For each centre colour of <see cref="CentreColours"/>: its centres, the layer edges' pairing and the parity.</summary>
    public ProductDistanceTable[] CentreColourWithPairs { get; }

    public PairingBall PairingBall { get; }

    /// <summary>The centres and the reduction parity under the class group.</summary>
    public ProductDistanceTable ClassCentresWithParity { get; }

    public double BuildMilliseconds { get; }

    public long Bytes =>
        RlCentresWithParity.Bytes + WingClasses.Bytes + ESliceWings.Bytes
        + CentreColours.Sum(c => c.Bytes) + ClassableCentres.Bytes + CentresWithParity.Bytes + PairableCentres.Bytes
        + ESlicePartners.Bytes + LayerPartners.Bytes + PairsWithParity.Bytes + CentreColourWithPairs.Sum(t => t.Bytes)
        + PairingBall.Bytes + ClassCentresWithParity.Bytes;

    /// <summary>
    /// The centre places a set of places turns to when the whole cube turns a quarter: turn 0 about F (bringing
    /// U and D onto R and L), turn 1 about U (bringing F and B onto R and L).
    /// </summary>
    public int TurnWholeCube(int mask, int turn) => _wholeCubeTurns.Turn(mask, turn);

    public int CentreMask(int[] facelets, params Face[] colours)
    {
        var mask = 0;
        var centres = Geometry.CentreStickers;
        for (var c = 0; c < centres.Length; c++)
        {
            if (colours.Contains((Face)facelets[centres[c]]))
            {
                mask |= 1 << c;
            }
        }

        return mask;
    }

    /// <summary>The values of <see cref="CentreColours"/> for the cube, from values[first] on.</summary>
    public void ReadCentres(int[] facelets, int[] values, int first)
    {
        for (var c = 0; c < CentreColours.Length; c++)
        {
            values[first + c] = CentreColours[c].IndexOf(CentreMask(facelets, s_centreColours[c]));
        }
    }

    public void TurnCentres(int[] values, int move, int[] turned, int first)
    {
        for (var c = first; c < first + CentreColours.Length; c++)
        {
            turned[c] = CentreColours[c - first].Turn(values[c], move);
        }
    }

    /// <summary>
    /// The key of a partner coordinate: for the i-th of the class-A places, three bits with the position, in
    /// the list of their partner places, of the place that holds the partner of the wing at the i-th place.
    /// </summary>
    public long PartnerKey(int[] wingsAt, int[] classAPlaces)
    {
        var partnerPlaces = Partners(classAPlaces);
        long key = 0;
        for (var i = 0; i < classAPlaces.Length; i++)
        {
            var partner = Geometry.WingPartner[wingsAt[classAPlaces[i]]];
            key |= (long)Array.IndexOf(partnerPlaces, Array.IndexOf(wingsAt, partner)) << (PARTNER_BITS * i);
        }

        return key;
    }

    public int[] Partners(int[] places) => [.. places.Select(p => Geometry.WingPartner[p])];

    // Where each centre place goes when the whole cube turns a quarter about the face (its wide turn and the
    // opposite face's wide turn the other way).
    private int[] WholeCubeTurn(Face face, Face opposite)
    {
        var wide = Geometry.Moves.Single(m => m.Face == face && m.Width == 2 && m.Direction == 1).CentreTarget;
        var oppositeWide = Geometry.Moves.Single(m => m.Face == opposite && m.Width == 2 && m.Direction == 3).CentreTarget;
        return [.. wide.Select(t => oppositeWide[t])];
    }

    private static IEnumerable<int[]> Quartets(int[] items)
    {
        for (var a = 0; a < items.Length; a++)
            for (var b = a + 1; b < items.Length; b++)
                for (var c = b + 1; c < items.Length; c++)
                    for (var d = c + 1; d < items.Length; d++)
                        yield return [items[a], items[b], items[c], items[d]];
    }

    private int CentreGoal(params Face[] faces) =>
        PlaceMask.Of(c => faces.Contains(FourByFourGeometry.FaceOf(Geometry.CentreStickers[c])));

    private bool IsPairable(int u, int r, int f)
    {
        for (var parity = 0; parity < ReductionParity.Count; parity++)
        {
            if (CentresWithParity[u, r, f, parity] != MaskDistanceTable.UNREACHED)
            {
                return true;
            }
        }

        return false;
    }

    // A turn of the pairing group changes the parity when it permutes the corners and the class-A wings
    // differently: the inner half turns.
    private bool IsReductionParityTurn(FourByFourMove move)
    {
        var classA = Geometry.ClassAPlaces;
        var onClassA = classA.Select(p => Array.IndexOf(classA, move.WingTarget[p])).ToArray();
        return move.IsOddOnCorners != FourByFourGeometry.IsOdd(onClassA);
    }

    // The pairing group moves the class-A wings and their partners each among their own places, so the partner
    // of the wing a turn brings to place t(p) is where the turn brings the partner of the wing at p.
    private SmallCoordinate PartnerCoordinate(int[] classAPlaces)
    {
        var partnerPlaces = Partners(classAPlaces);
        var paired = Enumerable.Range(0, classAPlaces.Length).Aggregate(0L, (key, i) => key | (long)i << (PARTNER_BITS * i));
        var toClassA = Geometry.Moves.Select(m => classAPlaces.Select(p => Array.IndexOf(classAPlaces, m.WingTarget[p])).ToArray()).ToArray();
        var toPartner = Geometry.Moves.Select(m => partnerPlaces.Select(p => Array.IndexOf(partnerPlaces, m.WingTarget[p])).ToArray()).ToArray();
        return new SmallCoordinate([paired], PairingGroupMoves, (key, move) =>
        {
            long turned = 0;
            for (var i = 0; i < classAPlaces.Length; i++)
            {
                var j = (int)(key >> (PARTNER_BITS * i)) & PARTNER_MASK;
                turned |= (long)toPartner[move][j] << (PARTNER_BITS * toClassA[move][i]);
            }

            return turned;
        });
    }
}
