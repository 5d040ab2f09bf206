using BeautyDuel.Game.Core;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Game.Salon;

/// <summary>One stray eyebrow hair: the tweezers pluck it with a pop and a sparkle, and it counts once.</summary>
public sealed class BrowHairsClass : Component, ITriggerEnter2DHandler
{
    public bool plucked;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (plucked || !ToolContact.PictureNameHas(other, "Tweezers")) return;
        plucked = true;
        var picture = ToolContact.PictureOf(other)!;
        if (picture.ChildCount > 0) picture.GetChild(0).GetComponent<ParticleSystem>()?.Emit(1);
        Node.SetActive(false);
        SoundManager.Instance?.Play_EyebowsPop();
        GlobalVariables.AddXpToBuffer("Tweezers");
        GlobalVariables.numberOfItemsUsed++;
    }
}
