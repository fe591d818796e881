using System.Text;

namespace FoodChain.Platform.Settings;

/// <summary>
/// A settings file saved by an editor in UTF-16 or UTF-32 still reads: its byte-order mark names the encoding and the
/// text is turned into the UTF-8 that the JSON reader takes. Without a mark the bytes are taken as UTF-8.
/// </summary>
internal static class TextEncodings
{
    private static readonly (byte[] Mark, Encoding? Encoding)[] Marks =
    [
        // UTF-32 first: its little-endian mark begins with the UTF-16 one.
        ([0xFF, 0xFE, 0x00, 0x00], new UTF32Encoding(bigEndian: false, byteOrderMark: false)),
        ([0x00, 0x00, 0xFE, 0xFF], new UTF32Encoding(bigEndian: true, byteOrderMark: false)),
        ([0xEF, 0xBB, 0xBF], null),
        ([0xFF, 0xFE], new UnicodeEncoding(bigEndian: false, byteOrderMark: false)),
        ([0xFE, 0xFF], new UnicodeEncoding(bigEndian: true, byteOrderMark: false)),
    ];

    public static ReadOnlyMemory<byte> AsUtf8(ReadOnlyMemory<byte> text)
    {
        foreach (var (mark, encoding) in Marks)
        {
            if (!text.Span.StartsWith(mark)) continue;
            var body = text[mark.Length..];
            return encoding is null ? body : Encoding.UTF8.GetBytes(encoding.GetString(body.Span));
        }
        return text;
    }
}
