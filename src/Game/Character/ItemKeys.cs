namespace BeautyDuel.Game.Character;

/// <summary>
/// Names that tie scene buttons to catalog items: an item key is "SetName_index", and its
/// category key (the key of the experience and vote buffers) is the part before the first "_".
/// </summary>
public static class ItemKeys
{
    public const char Separator = '_';

    public static string ItemKey(string setName, int index) => setName + Separator + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The text before the first "_", or the whole text when it has none.</summary>
    public static string CategoryKey(string name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        int cut = name.IndexOf(Separator);
        return cut < 0 ? name : name[..cut];
    }

    /// <summary>Splits "Bags_2" into "Bags" and 2; false for anything that is not a Set name, "_" and a decimal index.</summary>
    public static bool TryParse(string? itemKey, out string setName, out int index)
    {
        setName = "";
        index = -1;
        if (string.IsNullOrEmpty(itemKey)) return false;
        int cut = itemKey.IndexOf(Separator);
        if (cut <= 0 || cut == itemKey.Length - 1) return false;
        var digits = itemKey.AsSpan(cut + 1);
        foreach (char c in digits)
            if (c < '0' || c > '9') return false;
        if (!int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out index)) return false;
        setName = itemKey[..cut];
        return true;
    }

    /// <summary>A Set's name is the first half of its item keys, so it can't be empty or hold "_".</summary>
    public static bool IsValidSetName(string? name) => !string.IsNullOrEmpty(name) && name.IndexOf(Separator) < 0;
}
