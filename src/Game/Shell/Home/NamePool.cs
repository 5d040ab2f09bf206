namespace BeautyDuel.Game.Shell.Home;

/// <summary>
/// The names the home-screen girls are given. Each has its own tone pattern, so even the chimes
/// (the voices for names nobody has recorded yet) sound different from each other.
/// </summary>
public static class NamePool
{
    /// <summary>Tones as spoken: a third tone before another third tone rises (小美 is said xiáo měi).</summary>
    public static readonly IReadOnlyList<GirlName> All = new GirlName[]
    {
        new("小美", "xiaomei", 2, 3),
        new("莉莉", "lili", 4, 4),
        new("婷婷", "tingting", 2, 2),
        new("欢欢", "huanhuan", 1, 1),
        new("安琪", "anqi", 1, 2),
        new("思雨", "siyu", 1, 3),
        new("可欣", "kexin", 3, 1),
        new("梦瑶", "mengyao", 4, 2),
        new("雨桐", "yutong", 3, 2),
        new("悦心", "yuexin", 4, 1),
        new("佳慧", "jiahui", 1, 4),
    };
}
