/*
 * Walks a font's table directory, checking that each table lies within the file and noting its
 * tag, then confirms that the needed tables and some form of glyph outlines are present. Problem
 * finally passes the character map to CmapProblem, which examines its subtables and whose null is
 * the overall pass. The first failure ends the check, and its text is the result. Glyph data and
 * checksums are not read.
 */
using System.Buffers.Binary;

namespace PaddyToPlate.Desktop.Text;

/// <summary>
/// Checks the structure of a TrueType/OpenType file before the rasteriser sees it: the rasteriser
/// trusts the offsets in the file, so a damaged or foreign file would make it read outside the
/// buffer and take the process down instead of failing cleanly.
/// </summary>
internal static class FontFileCheck
{
    /// <summary>
    /// Needed whatever the outline format; the outline tables themselves are checked apart, because
    /// either of two sets will do.
    /// </summary>
    private static readonly string[] Required = { "cmap", "head", "hhea", "hmtx", "maxp" };

    /// <summary>Null when the file looks usable; otherwise a short reason.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
        {
            return "the file is too short to be a font";
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version == 0x74746366)
        {
            return "font collections (.ttc) are not supported; use a .ttf";
        }

        if (version is not (0x00010000u or 0x74727565u or 0x4F54544Fu))
        {
            return "not a TrueType or OpenType font";
        }

        // The directory is a 12-byte header followed by 16 bytes per table, so 10 tables need at
        // least 172 bytes.
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tableCount == 0 || font.Length < 12 + (16 * tableCount))
        {
            return "the table directory is cut short";
        }

        var found = new HashSet<string>(StringComparer.Ordinal);
        int cmapOffset = -1, cmapLength = 0;
        for (var i = 0; i < tableCount; i++)
        {
            var record = font.Slice(12 + (16 * i), 16);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            // Summed as 64-bit, since two large 32-bit values could wrap round to a small total
            // and pass. Getting past this also means both values fit an int, which the casts below
            // need.
            if ((ulong)offset + length > (ulong)font.Length)
            {
                return $"the '{tag}' table lies outside the file";
            }

            found.Add(tag);
            if (tag == "cmap")
            {
                cmapOffset = (int)offset;
                cmapLength = (int)length;
            }
        }

        foreach (var tag in Required)
        {
            if (!found.Contains(tag))
            {
                return $"the '{tag}' table is missing";
            }
        }

        // "glyf" is of use only together with "loca", which locates each glyph in it. Tags are
        // four characters long, hence the trailing space in "CFF ".
        if (!(found.Contains("glyf") && found.Contains("loca")) && !found.Contains("CFF "))
        {
            return "the file has no glyph outlines";
        }

        // The required-table check has already ensured that "cmap" was found, so the offset is no
        // longer -1 here.
        return CmapProblem(font.Slice(cmapOffset, cmapLength));
    }

    private static string? CmapProblem(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4)
        {
            return "the character map is cut short";
        }

        // A 4-byte header holds the count in its second half, then come 8-byte records, each with
        // its subtable offset in the last 4 bytes.
        int count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        if (count == 0 || cmap.Length < 4 + (8 * count))
        {
            return "the character map has no usable subtable";
        }

        for (var i = 0; i < count; i++)
        {
            var offset = BinaryPrimitives.ReadUInt32BigEndian(cmap[(4 + (8 * i) + 4)..]);
            if (offset + 4 > (uint)cmap.Length)
            {
                return "a character map subtable lies outside its table";
            }

            int format = BinaryPrimitives.ReadUInt16BigEndian(cmap[(int)offset..]);
            // Formats 0–6 keep a 16-bit length after the format, 14 a 32-bit one, 8–13 a 32-bit one after a reserved word.
            uint length = format switch
            {
                < 8 => BinaryPrimitives.ReadUInt16BigEndian(cmap[((int)offset + 2)..]),
                14 => offset + 6 <= (uint)cmap.Length ? BinaryPrimitives.ReadUInt32BigEndian(cmap[((int)offset + 2)..]) : uint.MaxValue,
                _ => offset + 8 <= (uint)cmap.Length ? BinaryPrimitives.ReadUInt32BigEndian(cmap[((int)offset + 4)..]) : uint.MaxValue,
            };
            // A length field that would itself run past the end was replaced by uint.MaxValue,
            // which makes this sum too large for any span. Otherwise a subtable at 12 with length
            // 262 needs a map of 274 bytes.
            if ((ulong)offset + length > (ulong)cmap.Length)
            {
                return "a character map subtable is cut short";
            }
        }

        return null;
    }
}
