using System.IO.Hashing;
using System.Runtime.InteropServices;

namespace BeautyDuel.Platform.Assets;

/// <summary>
/// The 128-bit name of a picture's source in the art cache: XXH128 of the text's UTF-16 code units.
/// Not a cryptographic hash (the cache only tells apart its own art), so no crypto library is
/// loaded for it; the same text gives the same name on every machine and in every run.
/// </summary>
public static class ArtKeyHash
{
    /// <summary>32 lower-case hex digits.</summary>
    public static string Of(ReadOnlySpan<char> text)
    {
        Span<byte> hash = stackalloc byte[16];
        XxHash128.Hash(MemoryMarshal.AsBytes(text), hash);
        return Convert.ToHexStringLower(hash);
    }
}
