using System.Collections.Concurrent;
using System.Numerics;

namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// Distances, under the class group, of the edges' pairing from every edge paired. With every wing in its class,
/// the pairing is one permutation of the 12 edges: for the class-A wing at each edge, the edge whose class-B
/// place holds its partner. A face turn moves both classes alike, so it only renames the edges (the pairing is
/// conjugated); a wide half turn also swaps two class-A and two class-B wings on its own, so only those change
/// which edges are paired, and each flips the reduction parity. The pairings up to <see cref="EXACT_DEPTH"/> turns
/// from paired, with the parity, are kept with their distances in a hash; those one turn further, whatever
/// their parity, in a bit per pairing; every other pairing is at least a turn further still.
/// </summary>
internal sealed class PairingBall
{
    // The 4.05 M pairings within 8 turns fill about half of the 2^23 slots; each layer is about 7 times the one
    // before, so a deeper exact depth needs a larger hash (the probe loops end only at an empty slot).
    public const int EXACT_DEPTH = 8;

    private const int EDGES = FourByFourGeometry.EDGE_COUNT;
    private const int SLOT_BITS = 23;
    private const int DISTANCE_BITS = 3;
    private const int DISTANCE_MASK = (1 << DISTANCE_BITS) - 1;

    // The even permutations of 12, which every pairing of the class group is, numbered by half their rank.
    private const int EVEN_PERMUTATIONS = 239_500_800;

    private readonly FourByFourGeometry _geometry;
    private readonly int[] _classAPlace = new int[EDGES];

    // [move] → where the turn sends the class-A (class-B) wing of each edge, and whether it flips the parity.
    private readonly int[][] _classA;
    private readonly int[][] _classB;
    private readonly bool[] _flipsParity;

    // Slots of (key << 3 | distance − 1), key = pairing number × 2 + parity; 0 is an empty slot (the one
    // pairing at distance 0, every edge paired with even parity, is not kept).
    private readonly uint[] _slots = new uint[1 << SLOT_BITS];
    private readonly ulong[] _oneFurther = new ulong[(EVEN_PERMUTATIONS + 63) / 64];

    public PairingBall(FourByFourGeometry geometry, IReadOnlyList<int> classGroupMoves)
    {
        _geometry = geometry;
        var classBPlace = new int[EDGES];
        foreach (var place in geometry.ClassAPlaces)
        {
            _classAPlace[geometry.WingEdge[place]] = place;
            classBPlace[geometry.WingEdge[place]] = geometry.WingPartner[place];
        }

        var moves = geometry.Moves;
        _classA = new int[moves.Length][];
        _classB = new int[moves.Length][];
        _flipsParity = new bool[moves.Length];
        foreach (var m in classGroupMoves)
        {
            _classA[m] = [.. _classAPlace.Select(p => geometry.WingEdge[moves[m].WingTarget[p]])];
            _classB[m] = [.. classBPlace.Select(p => geometry.WingEdge[moves[m].WingTarget[p]])];
            _flipsParity[m] = moves[m].Width == 2;
        }

        Build([.. classGroupMoves]);
    }

    public long Bytes => _slots.Length * sizeof(uint) + _oneFurther.Length * sizeof(ulong);

    /// <summary>The pairing of a cube with every wing in its class, given the wing at each wing place.</summary>
    public void Read(int[] wingsAt, Span<int> pairing)
    {
        for (var e = 0; e < EDGES; e++)
        {
            pairing[e] = _geometry.WingEdge[Array.IndexOf(wingsAt, _geometry.WingPartner[wingsAt[_classAPlace[e]]])];
        }
    }

    /// <summary>The pairing after the turn: the class-A wing of edge e now at edge a(e), its partner at b(p(e)).</summary>
    public void Turn(ReadOnlySpan<int> pairing, int move, Span<int> turned)
    {
        int[] classA = _classA[move], classB = _classB[move];
        for (var e = 0; e < EDGES; e++)
        {
            turned[classA[e]] = classB[pairing[e]];
        }
    }

    public bool FlipsParity(int move) => _flipsParity[move];

    /// <summary>
    /// The turns from the pairing and parity to every edge paired with even parity: exact up to
    /// <see cref="EXACT_DEPTH"/>, otherwise a lower bound of one or two more.
    /// </summary>
    public int Distance(ReadOnlySpan<int> pairing, int parity)
    {
        var number = Number(pairing);
        if ((_oneFurther[number >> 6] >> (number & 63) & 1) == 0)
        {
            return EXACT_DEPTH + 2;
        }

        var key = (uint)number << 1 | (uint)parity;
        if (key == 0)
        {
            return 0;
        }

        for (var slot = Slot(key); _slots[slot] != 0; slot = (slot + 1) & (_slots.Length - 1))
        {
            if (_slots[slot] >> DISTANCE_BITS == key)
            {
                return (int)(_slots[slot] & DISTANCE_MASK) + 1;
            }
        }

        return EXACT_DEPTH + 1;
    }

    // Half the pairing's rank among all permutations of 12 in lexicographic order: a permutation and the one with
    // its last two edges swapped have ranks 2k and 2k + 1 and opposite parities.
    private static int Number(ReadOnlySpan<int> pairing)
    {
        var used = 0;
        long rank = 0;
        for (var e = 0; e < EDGES; e++)
        {
            var edge = pairing[e];
            rank = rank * (EDGES - e) + edge - BitOperations.PopCount((uint)(used & ((1 << edge) - 1)));
            used |= 1 << edge;
        }

        return (int)(rank >> 1);
    }

    private static int Slot(uint key) => (int)((key * 0x9E3779B1u) >> (32 - SLOT_BITS));

    private static long Pack(ReadOnlySpan<int> pairing, int parity)
    {
        long packed = parity;
        for (var e = 0; e < EDGES; e++)
        {
            packed |= (long)pairing[e] << (4 * e + 1);
        }

        return packed;
    }

    private static void Unpack(long packed, Span<int> pairing)
    {
        for (var e = 0; e < EDGES; e++)
        {
            pairing[e] = (int)(packed >> (4 * e + 1)) & 15;
        }
    }

    // Inserts the key unless it is there; threads may insert side by side (a slot is claimed by a compare-and-swap).
    private bool Add(uint key, int distance)
    {
        var entry = key << DISTANCE_BITS | (uint)(distance - 1);
        for (var slot = Slot(key); ; slot = (slot + 1) & (_slots.Length - 1))
        {
            var held = Volatile.Read(ref _slots[slot]);
            if (held == 0)
            {
                held = Interlocked.CompareExchange(ref _slots[slot], entry, 0);
                if (held == 0)
                {
                    return true;
                }
            }

            if (held >> DISTANCE_BITS == key)
            {
                return false;
            }
        }
    }

    // Breadth first from every edge paired, to the exact depth, each layer on worker threads; the pairings of the
    // last layer, as they are found, and those one turn further are marked (a bit set twice is still set). The
    // kept distances do not depend on the order the threads run in.
    private void Build(int[] moves)
    {
        List<long> frontier = [Pack([.. Enumerable.Range(0, EDGES)], 0)];
        for (var depth = 1; depth <= EXACT_DEPTH; depth++)
        {
            var layer = frontier;
            var found = new List<List<long>>();
            var reached = depth;
            Parallel.ForEach(Partitioner.Create(0, layer.Count, 4096), () => new List<long>(), (range, _, next) =>
            {
                Span<int> from = stackalloc int[EDGES];
                Span<int> to = stackalloc int[EDGES];
                Span<int> further = stackalloc int[EDGES];
                for (var i = range.Item1; i < range.Item2; i++)
                {
                    Unpack(layer[i], from);
                    Mark(Number(from));
                    var parity = (int)(layer[i] & 1);
                    foreach (var move in moves)
                    {
                        Turn(from, move, to);
                        var turnedParity = parity ^ (_flipsParity[move] ? 1 : 0);
                        var number = Number(to);
                        var key = (uint)number << 1 | (uint)turnedParity;
                        if (key == 0 || !Add(key, reached))
                        {
                            continue;
                        }

                        if (reached < EXACT_DEPTH)
                        {
                            next.Add(Pack(to, turnedParity));
                            continue;
                        }

                        Mark(number);
                        foreach (var furtherMove in moves)
                        {
                            Turn(to, furtherMove, further);
                            Mark(Number(further));
                        }
                    }
                }

                return next;
            }, next =>
            {
                lock (found)
                {
                    found.Add(next);
                }
            });
            frontier = [.. found.SelectMany(part => part)];
        }
    }

    private void Mark(int number) => Interlocked.Or(ref _oneFurther[number >> 6], 1UL << (number & 63));
}
