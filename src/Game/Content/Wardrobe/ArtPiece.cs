namespace BeautyDuel.Game.Content.Wardrobe;

/// <summary>
/// One drawing of an item, in the girls' shared art frame: its file, the bone it is worn on,
/// its pixel density (pixels per world unit) and whether it is the other side's mirror image.
/// Files starting "Girls/" are the girls' own drawings (their hair), the rest the wardrobe's.
/// </summary>
public sealed record ArtPiece(string File, string Bone, float PixelsPerWorld, bool Mirror = false)
{
    public ArtPiece Mirrored(string bone) => this with { Bone = bone, Mirror = true };
}
