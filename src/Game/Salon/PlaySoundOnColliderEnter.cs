/*
 * Picks a sound for a touching tool by words in its picture's name and credits XP under the name
 * of the collider's parent; when a collider leaves, both sounds stop.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Physics;

namespace BeautyDuel.Game.Salon;

/// <summary>The face's contact zone: creams squish and hand-applied lotions lather while a tool touches the face.</summary>
public sealed class PlaySoundOnColliderEnter : Component, ITriggerEnter2DHandler, ITriggerExit2DHandler
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        var picture = ToolContact.PictureOf(other);
        if (picture == null) return;
        string key = other.Node.Parent?.Name ?? "";
        var sound = SoundManager.Instance;
        if (picture.Name.Contains("Sponge", StringComparison.Ordinal) || picture.Name.Contains("Green", StringComparison.Ordinal))
        {
            sound?.Play_ApplyCreme();
            GlobalVariables.AddXpToBuffer(key);
        }
        // A separate check, not an else: a picture named with both "Green" and "Hand" would start
        // both sounds and credit the key twice.
        if (picture.Name.Contains("Hand", StringComparison.Ordinal))
        {
            sound?.Play_ApplyShampoo();
            GlobalVariables.AddXpToBuffer(key);
        }
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        // The leaving collider is not examined, so any exit stops both sounds.
        var sound = SoundManager.Instance;
        sound?.Stop_ApplyCreme();
        sound?.Stop_ApplyShampoo();
    }
}
