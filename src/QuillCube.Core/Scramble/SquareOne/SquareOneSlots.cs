namespace QuillCube.Core.Scramble.SquareOne;

/// <summary>
/// The Square-1 as 24 slots of 30°: slots 0–11 the top layer, 12–23 the bottom layer, each layer numbered
/// clockwise as seen from above, slot 0 starting at the back end of the slash line, so slots 0–5 of each
/// layer are the right half. A slot holds the number of the piece covering it: an edge covers one slot, a
/// corner two neighbouring ones. Nothing here cares which pieces the numbers stand for, only that two
/// neighbouring slots with the same number are one corner.
/// </summary>
internal static class SquareOneSlots
{
    public const int PER_LAYER = 12;
    public const int COUNT = 2 * PER_LAYER;
    public const int HALF_LAYER = PER_LAYER / 2;

    /// <summary>The slots after turning the top by <paramref name="top"/> and the bottom by <paramref name="bottom"/> twelfths, each clockwise as seen from its own face.</summary>
    public static byte[] Turn(ReadOnlySpan<byte> slots, int top, int bottom)
    {
        var turned = new byte[COUNT];
        for (var slot = 0; slot < PER_LAYER; slot++)
        {
            turned[Wrap(slot + top)] = slots[slot];
            // Clockwise seen from below is anticlockwise seen from above.
            turned[PER_LAYER + Wrap(slot - bottom)] = slots[PER_LAYER + slot];
        }

        return turned;
    }

    /// <summary>Whether the slash can be made: no corner straddles the slash line on either layer.</summary>
    public static bool CanSlash(ReadOnlySpan<byte> slots) =>
        IsPieceStart(slots, 0) && IsPieceStart(slots, HALF_LAYER)
        && IsPieceStart(slots, PER_LAYER) && IsPieceStart(slots, PER_LAYER + HALF_LAYER);

    /// <summary>
    /// The slots after the slash: the right half turns 180° about the axis square to the slash plane, so
    /// top slot i (0–5) and bottom slot 5 − i trade places, and a corner's two halves change order.
    /// </summary>
    public static byte[] Slash(ReadOnlySpan<byte> slots)
    {
        var slashed = slots.ToArray();
        for (var slot = 0; slot < HALF_LAYER; slot++)
        {
            slashed[slot] = slots[PER_LAYER + HALF_LAYER - 1 - slot];
            slashed[PER_LAYER + HALF_LAYER - 1 - slot] = slots[slot];
        }

        return slashed;
    }

    /// <summary>Whether a piece begins at this slot (clockwise from above), rather than a corner's second half lying there.</summary>
    public static bool IsPieceStart(ReadOnlySpan<byte> slots, int slot) => slots[slot] != slots[Previous(slot)];

    /// <summary>Whether a corner begins at this slot.</summary>
    public static bool IsCornerStart(ReadOnlySpan<byte> slots, int slot) => slots[slot] == slots[Next(slot)];

    /// <summary>The shape: bit s (top) or 12 + s (bottom) set when a corner begins at slot s of that layer.</summary>
    public static int ShapeKey(ReadOnlySpan<byte> slots)
    {
        var key = 0;
        for (var slot = 0; slot < COUNT; slot++)
        {
            if (IsCornerStart(slots, slot))
            {
                key |= 1 << slot;
            }
        }

        return key;
    }

    /// <summary>
    /// Slots of the given shape holding the pieces' reading order: the pieces numbered 0, 1, … by the slot
    /// they begin at, top layer first.
    /// </summary>
    public static byte[] FromShapeKey(int key)
    {
        var slots = new byte[COUNT];
        byte piece = 0;
        for (var slot = 0; slot < COUNT; slot++)
        {
            if ((key >> slot & 1) != 0)
            {
                slots[slot] = slots[Next(slot)] = piece++;
            }
            else if ((key >> Previous(slot) & 1) == 0)
            {
                slots[slot] = piece++;
            }
        }

        return slots;
    }

    /// <summary>The parity of the pieces' reading order (layer by layer, by the slot they begin at): 0 even, 1 odd.</summary>
    public static int ReadingParity(ReadOnlySpan<byte> slots)
    {
        Span<byte> order = stackalloc byte[COUNT];
        var count = 0;
        for (var slot = 0; slot < COUNT; slot++)
        {
            if (IsPieceStart(slots, slot))
            {
                order[count++] = slots[slot];
            }
        }

        var parity = 0;
        for (var i = 0; i < count; i++)
        {
            for (var j = i + 1; j < count; j++)
            {
                parity ^= order[i] > order[j] ? 1 : 0;
            }
        }

        return parity;
    }

    private static int Wrap(int slot) => (slot % PER_LAYER + PER_LAYER) % PER_LAYER;

    // The neighbouring slots of the same layer.
    private static int Next(int slot) => slot - slot % PER_LAYER + Wrap(slot + 1);

    private static int Previous(int slot) => slot - slot % PER_LAYER + Wrap(slot - 1);
}
