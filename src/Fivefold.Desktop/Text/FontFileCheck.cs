using System.Buffers.Binary;

namespace Fivefold.Desktop;

/// <summary>A first look at a font file before the font library reads it: the rasteriser trusts the file's table
/// directory, so a file that is not a TrueType or OpenType font at all can crash the program instead of failing.</summary>
internal static class FontFileCheck
{
    private const int HeaderLength = 12;
    private const int TableRecordLength = 16;

    /// <summary>True when the file starts like a TrueType, OpenType or collection font and is long enough to hold
    /// the table directory it announces.</summary>
    public static bool LooksLikeFont(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            Span<byte> header = stackalloc byte[HeaderLength];
            if (stream.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) < HeaderLength)
                return false;
            var tag = BinaryPrimitives.ReadUInt32BigEndian(header);
            if (tag == 0x74746366) // "ttcf": a collection, whose first font the library reads
                return true;
            if (tag is not (0x00010000 or 0x4F54544F or 0x74727565)) // 1.0, "OTTO", "true"
                return false;
            var tables = BinaryPrimitives.ReadUInt16BigEndian(header[4..]);
            return tables > 0 && stream.Length >= HeaderLength + tables * TableRecordLength;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
