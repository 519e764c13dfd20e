using System.Buffers.Binary;

namespace Jadde.Platform.Engine;

/// <summary>
/// The preferences file format, all little-endian:
/// <code>
/// header  "JPRF", u16 version, u16 reserved (0), u32 entry count, u32 CRC-32 of the 12 bytes before it
/// entry   u32 payload length, payload, u32 CRC-32 of the payload
///         payload: u8 kind, u32 key length in UTF-16 units, key as UTF-16,
///                  then an i32 (int), the float's 32 bits, or u32 length + UTF-16 text
/// trailer "JEND", u32 CRC-32 of every byte before the trailer
/// </code>
/// Text is stored as UTF-16 so any .NET string comes back unchanged. Each entry carries its own length and
/// checksum, so a damaged entry is skipped and the sound ones around it are still read; only a break in the
/// lengths themselves loses the entries after it.
/// </summary>
internal static class PrefsFile
{
    public const string FileName = "prefs.dat";
    public const string TempSuffix = ".tmp";
    public const string CorruptSuffix = ".corrupt-";
    public const string ErasedSuffix = ".erased-";
    public const ushort Version = 1;

    /// <summary>A real preferences file is a few kilobytes; anything far larger is not one of ours.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    private const uint HeaderMagic = 0x4652504A;  // "JPRF" read as a little-endian u32
    private const uint TrailerMagic = 0x444E454A; // "JEND" read as a little-endian u32
    private const int HeaderSize = 16;
    private const int TrailerSize = 8;

    /// <summary>Writes the entries into <paramref name="buffer"/>, growing it when needed; returns the byte count.</summary>
    public static int Encode(Dictionary<string, PrefsEntry> entries, ref byte[] buffer)
    {
        long size = HeaderSize + TrailerSize;
        foreach (var (key, entry) in entries) size += 4 + PayloadSize(key, entry) + 4;
        if (size > Array.MaxLength) throw new InvalidOperationException("The preferences are too large to save.");
        if (buffer.Length < size) buffer = new byte[Math.Max(size, Math.Min(Array.MaxLength, buffer.Length * 2L))];

        Span<byte> span = buffer;
        BinaryPrimitives.WriteUInt32LittleEndian(span, HeaderMagic);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], Version);
        BinaryPrimitives.WriteUInt16LittleEndian(span[6..], 0);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], entries.Count);
        BinaryPrimitives.WriteUInt32LittleEndian(span[12..], Crc32.Compute(span[..12]));

        int pos = HeaderSize;
        foreach (var (key, entry) in entries)
        {
            int payloadSize = PayloadSize(key, entry);
            BinaryPrimitives.WriteInt32LittleEndian(span[pos..], payloadSize);
            pos += 4;
            Span<byte> payload = span.Slice(pos, payloadSize);
            WritePayload(payload, key, entry);
            pos += payloadSize;
            BinaryPrimitives.WriteUInt32LittleEndian(span[pos..], Crc32.Compute(payload));
            pos += 4;
        }

        uint fileCrc = Crc32.Compute(span[..pos]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[pos..], TrailerMagic);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(pos + 4)..], fileCrc);
        return pos + TrailerSize;
    }

    /// <summary>
    /// Reads a file into <paramref name="entries"/>. Returns null when the file is sound, else why it is not;
    /// in that case every sound entry that could be reached has been added, and <paramref name="lost"/> counts
    /// the entries of the file that could not be read (0 when not even the header could).
    /// </summary>
    public static string? Decode(ReadOnlySpan<byte> data, Dictionary<string, PrefsEntry> entries, out int lost)
    {
        lost = 0;
        if (data.Length < HeaderSize) return $"it is too short ({data.Length} bytes) to hold a header";
        if (BinaryPrimitives.ReadUInt32LittleEndian(data) != HeaderMagic) return "it is not a preferences file";
        if (BinaryPrimitives.ReadUInt32LittleEndian(data[12..]) != Crc32.Compute(data[..12]))
            return "its header checksum does not match";
        ushort version = BinaryPrimitives.ReadUInt16LittleEndian(data[4..]);
        if (version != Version) return $"it has format version {version}, which this game does not know";
        int count = BinaryPrimitives.ReadInt32LittleEndian(data[8..]);
        if (count < 0) return "its entry count is negative";

        string? firstDamage = null;
        int pos = HeaderSize;
        for (int i = 0; i < count; i++)
        {
            string where = $"entry {i + 1} of {count}";
            if (data.Length - pos < 4)
            {
                lost += count - i;
                return Report(firstDamage, $"it ends before {where}", lost);
            }
            int payloadSize = BinaryPrimitives.ReadInt32LittleEndian(data[pos..]);
            pos += 4;
            if (payloadSize < 0 || payloadSize > data.Length - pos - 4)
            {
                // Without a trustworthy length there is no telling where the next entry starts.
                lost += count - i;
                return Report(firstDamage, $"it ends inside {where}", lost);
            }
            ReadOnlySpan<byte> payload = data.Slice(pos, payloadSize);
            pos += payloadSize;
            bool checksumMatches = BinaryPrimitives.ReadUInt32LittleEndian(data[pos..]) == Crc32.Compute(payload);
            pos += 4;
            // The length framed the entry, so a bad one is skipped and the next is read from where it starts.
            if (!checksumMatches)
            {
                lost++;
                firstDamage ??= $"the checksum of {where} does not match";
                continue;
            }
            if (!TryReadPayload(payload, out string key, out PrefsEntry entry))
            {
                lost++;
                firstDamage ??= $"{where} is malformed";
                continue;
            }
            entries[key] = entry;
        }

        if (firstDamage is not null) return Report(firstDamage, null, lost);
        if (data.Length - pos < TrailerSize) return "it ends before its trailer";
        if (BinaryPrimitives.ReadUInt32LittleEndian(data[pos..]) != TrailerMagic) return "its trailer is missing";
        if (BinaryPrimitives.ReadUInt32LittleEndian(data[(pos + 4)..]) != Crc32.Compute(data[..pos]))
            return "the checksum of the whole file does not match";
        if (data.Length != pos + TrailerSize) return "it has bytes after its trailer";
        return null;
    }

    private static string Report(string? firstDamage, string? end, int lost)
    {
        string what = (firstDamage, end) switch
        {
            (null, _) => end!,
            (_, null) => firstDamage,
            _ => $"{firstDamage}, and {end}",
        };
        return $"{what} ({lost} {(lost == 1 ? "entry" : "entries")} lost)";
    }

    private static int PayloadSize(string key, PrefsEntry entry)
    {
        int valueSize = entry.Kind == PrefsKind.String ? 4 + 2 * entry.Text!.Length : 4;
        return 1 + 4 + 2 * key.Length + valueSize;
    }

    private static void WritePayload(Span<byte> payload, string key, PrefsEntry entry)
    {
        payload[0] = (byte)entry.Kind;
        int pos = 1 + WriteText(payload[1..], key);
        if (entry.Kind == PrefsKind.String) WriteText(payload[pos..], entry.Text!);
        else BinaryPrimitives.WriteInt32LittleEndian(payload[pos..], entry.Number);
    }

    private static bool TryReadPayload(ReadOnlySpan<byte> payload, out string key, out PrefsEntry entry)
    {
        key = "";
        entry = default;
        if (payload.Length < 1) return false;
        var kind = (PrefsKind)payload[0];
        int pos = 1;
        if (!TryReadText(payload, ref pos, out key)) return false;
        switch (kind)
        {
            case PrefsKind.Int:
            case PrefsKind.Float:
                if (payload.Length - pos != 4) return false;
                entry = new PrefsEntry(kind, BinaryPrimitives.ReadInt32LittleEndian(payload[pos..]), null);
                return true;
            case PrefsKind.String:
                if (!TryReadText(payload, ref pos, out string text) || pos != payload.Length) return false;
                entry = new PrefsEntry(kind, 0, text);
                return true;
            default:
                return false;
        }
    }

    private static int WriteText(Span<byte> destination, string text)
    {
        BinaryPrimitives.WriteInt32LittleEndian(destination, text.Length);
        for (int i = 0; i < text.Length; i++)
            BinaryPrimitives.WriteUInt16LittleEndian(destination[(4 + 2 * i)..], text[i]);
        return 4 + 2 * text.Length;
    }

    private static bool TryReadText(ReadOnlySpan<byte> source, ref int pos, out string text)
    {
        text = "";
        if (source.Length - pos < 4) return false;
        int length = BinaryPrimitives.ReadInt32LittleEndian(source[pos..]);
        pos += 4;
        if (length < 0 || length > (source.Length - pos) / 2) return false;
        ReadOnlySpan<byte> bytes = source.Slice(pos, 2 * length);
        pos += 2 * length;
        var chars = new char[length];
        for (int i = 0; i < length; i++) chars[i] = (char)BinaryPrimitives.ReadUInt16LittleEndian(bytes[(2 * i)..]);
        text = new string(chars);
        return true;
    }

    /// <summary>CRC-32 of IEEE 802.3 (the zip and PNG checksum).</summary>
    internal static class Crc32
    {
        private static readonly uint[] Table = BuildTable();

        public static uint Compute(ReadOnlySpan<byte> data)
        {
            uint crc = 0xFFFFFFFFu;
            foreach (byte b in data) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            return ~crc;
        }

        private static uint[] BuildTable()
        {
            var table = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
                table[n] = c;
            }
            return table;
        }
    }
}
