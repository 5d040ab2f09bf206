/*
 * Turns picking up a face tool into painting on the mask texture. Each pick-up handler passes a
 * brush size, colour, pattern and tip offset to Paint, which sets the brush, moves the working tip
 * and makes it the source of the painting ray. Creams paint in opaque white with a pattern, while
 * the shower and massage machine paint with zero alpha. Releasing any of them goes through
 * FaceMaskItemReleased, which must run before the next pick-up so that offsets start from zero.
 */
using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Painting;
using BeautyDuel.Platform.Physics;

namespace BeautyDuel.Game.Salon;

public sealed partial class BeautySalonLogic
{
    public const int CreamBrush = 22;
    public const int GreenMaskBrush = 11;
    public const int ShowerBrush = 33;
    public const int MassageBrush = 16;

    private static readonly Color Opaque = new(1f, 1f, 1f, 1f);
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    private CircleCollider2D? TipCollider => itemPointOfAction?.GetComponent<CircleCollider2D>();

    /// <summary>Facial wash and face massage cream: foam under the finger.</summary>
    public void ItemFacialWashPickedUp()
    {
        Paint(CreamBrush, Opaque, Pattern(0), null, enableTip: true);
        tutorialHand?.SetInteger(TutorialParameter, 1);
    }

    public void ItemFacialScrubPickedUp() => Paint(CreamBrush, Opaque, Pattern(1), null, enableTip: true);

    /// <summary>The green mask paints with a fine brush at the brush's tip.</summary>
    public void ItemGreenFacialPickedUp()
    {
        Paint(GreenMaskBrush, Opaque, Pattern(2), SalonTool.GreenMask.TipOffset, enableTip: true);
        PlaySentence("TheMaskWillMakeTheSkinGlow");
    }

    /// <summary>The shower washes the layer away where its spray lands; it counts as a treatment.</summary>
    public void ItemShowerPickedUp()
    {
        Paint(ShowerBrush, Clear, null, SalonTool.Shower.TipOffset, enableTip: false);
        tutorialHand?.Node.SetActive(false);
        GlobalVariables.AddXpToBuffer("Shower");
        GlobalVariables.numberOfItemsUsed++;
    }

    public void ItemFaceMassageMachinePickedUp()
    {
        Paint(MassageBrush, Clear, null, SalonTool.MassageMachine.TipOffset, enableTip: false);
        GlobalVariables.AddXpToBuffer("Massage");
        GlobalVariables.numberOfItemsUsed++;
    }

    /// <summary>Any face tool let go: painting stops, the tip goes home, the tutorial moves on.</summary>
    public void FaceMaskItemReleased()
    {
        // Tools with an offset add it to the tip's current position, so without this reset a
        // second pick-up would start from the first one's offset.
        TipHome();
        if (paintEngineFaceMask != null)
        {
            paintEngineFaceMask.drawEnabled = false;
            paintEngineFaceMask.useAlternativeRay = false;
        }
        if (tutorialHand == null || !tutorialHand.Node.ActiveSelf) return;
        // Picking up the wash sets state 1, and letting it go moves it to 2. A later release that
        // finds any value but 1 ends the tutorial. A hand already hidden, as the shower's pick-up
        // leaves it, returns before this step.
        if (tutorialHand.GetInteger(TutorialParameter) == 1) tutorialHand.SetInteger(TutorialParameter, 2);
        else FinishTutorial();
    }

    /// <summary>
    /// A null offset puts the tip at zero, while a given one is added to where it stands. Drawing
    /// is enabled last, once the brush and ray source are set. With no paint engine the tip is
    /// still moved and switched on, but nothing is drawn.
    /// </summary>
    private void Paint(int size, Color color, Texture2D? pattern, Vector3? offset, bool enableTip)
    {
        paintEngineFaceMask?.SetVectorBrush(BrushShape.Circle, size, size, color, pattern, false, false, false, false);
        if (itemPointOfAction != null)
            itemPointOfAction.LocalPosition = offset is { } add ? itemPointOfAction.LocalPosition + add : Vector3.Zero;
        if (enableTip && TipCollider is { } tip) tip.Enabled = true;
        if (paintEngineFaceMask == null) return;
        paintEngineFaceMask.raySource = itemPointOfAction;
        paintEngineFaceMask.useAlternativeRay = true;
        paintEngineFaceMask.drawEnabled = true;
    }

    /// <summary>
    /// Gives null past the end of the array, so the brush is then set without a pattern. Callers
    /// pass 0 for foam, 1 for scrub and 2 for the green mask.
    /// </summary>
    private Texture2D? Pattern(int index) => index < patterns.Length ? patterns[index] : null;

    private void TipHome()
    {
        if (itemPointOfAction != null) itemPointOfAction.LocalPosition = Vector3.Zero;
    }
}
