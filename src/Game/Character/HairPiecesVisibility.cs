using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Character;

/// <summary>
/// The styled side locks show exactly while the hair does (the studio's towel hides both) and
/// once a lock has been styled; they sit beside the hair-style holders, not among them.
/// </summary>
public sealed class HairPiecesVisibility : Component
{
    public Node? hairHolder;
    public Node? pieces;

    /// <summary>Set by the set-up from the slot's record: a lock has been styled.</summary>
    public bool styled;

    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        if (pieces == null || hairHolder == null) return;
        bool show = styled && hairHolder.ActiveSelf;
        if (pieces.ActiveSelf != show) pieces.SetActive(show);
    }
}
