namespace BeautyDuel.Platform.Assets;

/// <summary>
/// The 128-bit name of a picture's source in the art cache: two 64-bit multiply-and-mix lanes over
/// the text's characters, each finished with an avalanche. Not a cryptographic hash (the cache only
/// tells apart its own art), so no crypto library is loaded for it; the same text gives the same
/// name on every machine and in every run.
/// </summary>
public static class ArtKeyHash
{
    private const ulong LaneA = 0xcbf29ce484222325UL, LaneB = 0x84222325cbf29ce4UL;
    private const ulong PrimeA = 0x100000001b3UL, PrimeB = 0x9E3779B97F4A7C15UL;

    /// <summary>32 lower-case hex digits.</summary>
    public static string Of(ReadOnlySpan<char> text)
    {
        ulong a = LaneA, b = LaneB;
        foreach (char c in text)
        {
            a = (a ^ c) * PrimeA;
            b = (b + c) * PrimeB;
            b ^= b >> 29;
        }
        a = Mix(a ^ (ulong)text.Length);
        b = Mix(b ^ a);
        return a.ToString("x16") + b.ToString("x16");
    }

    // The finaliser of MurmurHash3: every input bit reaches every output bit.
    private static ulong Mix(ulong h)
    {
        h ^= h >> 33;
        h *= 0xff51afd7ed558ccdUL;
        h ^= h >> 33;
        h *= 0xc4ceb9fe1a85ec53UL;
        h ^= h >> 33;
        return h;
    }
}
