/*
 * Finds the pair adjustments in the table once, then looks pairs up by binary search. The
 * constructor walks the lookups, and Consider keeps the offsets of subtables that change only the
 * first glyph's horizontal advance. Between asks these in table order, through CoverageIndex for
 * the left glyph and then by single pair or by class. All reading goes through Word, which takes
 * big-endian 16-bit numbers at offsets from the table's start.
 */
using System.Buffers.Binary;

namespace Vornhald.Platform;

/// <summary>Reads pair kerning from an OpenType positioning table (GPOS). Numbers in the code are the format's offsets.</summary>
internal sealed class Kerning
{
    private const int PairLookup = 2;
    private const int ExtensionLookup = 9;
    private const int AdvanceOnly = 4;

    private readonly byte[] table;
    private readonly List<int> subtables = [];

    public Kerning(byte[] table)
    {
        this.table = table;
        int lookups = Word(8);
        for (int i = 0; i < Word(lookups); i++)
        {
            int lookup = lookups + Word(lookups + 2 + 2 * i);
            for (int j = 0; j < Word(lookup + 4); j++)
                Consider(Word(lookup), lookup + Word(lookup + 6 + 2 * j));
        }
    }

    /// <summary>How much further the pen moves between two glyphs, in the typeface's own units.</summary>
    public int Between(int left, int right)
    {
        foreach (int subtable in subtables)
        {
            if (CoverageIndex(subtable + Word(subtable + 2), left) is not { } index)
                continue;
            // A class subtable that covers the left glyph settles the matter, even with 0. One
            // that lists pairs passes on to the next subtable if the pair is missing.
            if (Word(subtable) == 2)
                return ByClasses(subtable, left, right);

            int pairs = subtable + Word(subtable + 10 + 2 * index);
            if (Search(pairs, 4, right, ranged: false) is { } pair)
                return (short)Word(pair + 2);
        }

        return 0;
    }

    /// <summary>
    /// An extension only wraps another subtable: it names the real type and a 32-bit offset,
    /// counted from itself.
    /// </summary>
    private void Consider(int type, int subtable)
    {
        if (type == ExtensionLookup)
            Consider(Word(subtable + 2), subtable + (Word(subtable + 4) << 16 | Word(subtable + 6)));
        else if (type == PairLookup && Word(subtable + 4) == AdvanceOnly && Word(subtable + 6) == 0)
            subtables.Add(subtable);
    }

    private int ByClasses(int subtable, int left, int right)
    {
        int row = ClassOf(subtable + Word(subtable + 8), left), column = ClassOf(subtable + Word(subtable + 10), right);
        // The cells form a matrix with a row for each left class. With 5 right classes, row 2 and
        // column 3 is cell 13, at offset 42. The cast restores the sign: 0xFFCE is -50.
        return (short)Word(subtable + 16 + 2 * (row * Word(subtable + 14) + column));
    }

    private int? CoverageIndex(int coverage, int glyph)
    {
        // Turns the record's offset back into its position, so coverage + 10 gives 3. A null from
        // Search stays null.
        if (Word(coverage) == 1)
            return (Search(coverage + 2, 2, glyph, ranged: false) - coverage - 4) / 2;
        // In a range from 10 to 20 whose first index is 5, glyph 12 has index 7.
        return Search(coverage + 2, 6, glyph, ranged: true) is { } range ? Word(range + 4) + glyph - Word(range) : null;
    }

    private int ClassOf(int classes, int glyph)
    {
        if (Word(classes) == 2)
            return Search(classes + 2, 6, glyph, ranged: true) is { } range ? Word(range + 4) : 0;
        int index = glyph - Word(classes + 2);
        // A glyph that is not listed belongs to class 0, which has its own row and column.
        return index >= 0 && index < Word(classes + 4) ? Word(classes + 6 + 2 * index) : 0;
    }

    /// <summary>In a counted, sorted list of records, the one that starts with the glyph, or with a range that holds it.</summary>
    private int? Search(int list, int recordSize, int glyph, bool ranged)
    {
        for (int low = 0, high = Word(list); low < high;)
        {
            int middle = (low + high) / 2, record = list + 2 + middle * recordSize;
            if (glyph < Word(record))
                high = middle;
            else if (glyph > Word(ranged ? record + 2 : record))
                low = middle + 1;
            else
                return record;
        }

        return null;
    }

    private int Word(int offset) => BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(offset));
}
