using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Rendering.Particles;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Salon;

/// <summary>
/// The blackheads patch on the nose (child 0 the strip lying on it, child 1 its sparkle burst):
/// a nose strip touching it is laid on the nose; pulling the strip off removes the blackheads, once.
/// </summary>
public sealed class MythsClass : Component, ITriggerEnter2DHandler
{
    /// <summary>Set for good once the blackheads are gone.</summary>
    public bool removed;

    private Node? Strip => Node.ChildCount > 0 ? Node.GetChild(0) : null;

    public bool StripOnNose => Strip?.ActiveSelf == true;

    public void OnTriggerEnter2D(Collider2D other)
    {
        var strip = Strip;
        if (strip == null || strip.ActiveSelf || removed || !ToolContact.PictureNameHas(other, "NoseStrip")) return;
        // The strip leaves the tool in hand and stays on the nose.
        var picture = ToolContact.PictureOf(other)!;
        if (picture.GetComponent<SpriteRenderer>() is { } sr) sr.Enabled = false;
        if (picture.GetComponent<Image>() is { } image) image.Enabled = false;
        strip.SetActive(true);
    }

    public void RemoveMyths()
    {
        bool on = StripOnNose;
        Log.Info("RemoveMyths: " + on);
        if (!on) return;
        removed = true;
        if (GetComponent<SpriteRenderer>() is { } patch) patch.Enabled = false;
        Strip!.SetActive(false);
        if (Node.ChildCount > 1)
        {
            var burst = Node.GetChild(1);
            burst.SetActive(true);
            burst.GetComponent<ParticleSystem>()?.Play();
        }
        GlobalVariables.AddXpToBuffer("Myths");
        GlobalVariables.numberOfItemsUsed++;
    }
}
