using System.Numerics;
using BeautyDuel.Game.Character.Girls;

namespace BeautyDuel.Game.DressUp;

/// <summary>
/// Where things sit at the accessories table, in canvas units from the screen's centre. The girl
/// stands before the vanity mirror at the left; the holder shrinks her scale-3 rig so that the
/// whole head with its tiara and the necklace on her chest fit the screen together.
/// </summary>
public static class AccessoriesLayout
{
    /// <summary>The holder's own scale: with the girl's 3 she stands at <see cref="WorldScale"/>.</summary>
    public const float HolderScale = WorldScale / 3f;

    /// <summary>The girl's scale in the world.</summary>
    public const float WorldScale = 1.55f;

    /// <summary>Height of the girl's eyes above her root in her template (world units at scale 1).</summary>
    public static readonly float EyesInRig = GirlFaceLayout.EyesInRig;

    public const float GirlX = -3.7f;
    public const float EyesY = 0.37f;

    public static readonly Vector3 CharacterHolder = new(GirlX, EyesY - EyesInRig * WorldScale, 0f);

    public const float TabsY = 400f;
    public const float TabSize = 160f;
    public static readonly float[] TabX = { 210f, 410f, 610f, 810f };

    public static readonly Vector2 TrayCentre = new(510f, 10f);
    public static readonly Vector2 TraySize = new(860f, 600f);

    public const int Columns = 5;
    public const float CellX = 165f;
    public const float CellY = 190f;
    public const float EntrySize = 150f;
    public const float ButtonSize = 140f;

    /// <summary>Centre of entry <paramref name="index"/> inside the tray.</summary>
    public static Vector2 Entry(int index) =>
        new((index % Columns - (Columns - 1) / 2f) * CellX, CellY - index / Columns * CellY);
}
