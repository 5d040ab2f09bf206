/*
 * Defines what happens while a make-up tool is held and when it is let go. A pick-up handler
 * shifts the working tip to suit the tool, turns on painting or clearing for its pair of surfaces
 * where it has one, and enables the contact zones. ItemsMakeUpReleased is the common way back: it
 * restores the eyes, tip, surfaces, zones and coroutines whatever the tool was. Tip offsets are
 * added to the present position, so a release must come between two pick-ups.
 */
using System.Numerics;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Painting;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.MakeUp;

public sealed partial class MakeUpLogic
{
    /// <summary>
    /// Half of TipRadius, so the tip touches one lip more easily without reaching the other.
    /// </summary>
    public const float LipstickTipRadius = 0.05f;

    /// <summary>Remover brush size, texture pixels: a wide cotton pad.</summary>
    public const int RemoverBrush = 40;

    /// <summary>
    /// Null until the set-up has created the tip, and also when the studio has no InstanceHolder.
    /// </summary>
    private CircleCollider2D? TipCollider => itemPointOfAction?.GetComponent<CircleCollider2D>();

    /// <summary>
    /// Eye shadow goes on the closed lid, so the eyes shut before painting starts. Painting rays
    /// leave from the tip, shifted here from its home to -0.3, 0.3.
    /// </summary>
    public void ItemEyeShadowPickedUp()
    {
        CharacterEyesClosed();
        MoveTip(-0.3f, 0.3f);
        PaintOn(leftEyeShadowPaint, rightEyeShadowPaint);
        HideTutorialHand();
        EnableShimmerColliders();
    }

    /// <summary>Eye-shadow and eyeliner shimmer: eyes shut, glitter at the wand's star.</summary>
    public void ItemEyeShadowShimmerPickedUp()
    {
        CharacterEyesClosed();
        MoveTip(-0.5f, 0.5f);
        HideTutorialHand();
        EnableShimmerColliders();
    }

    /// <summary>
    /// The surfaces switch to a clearing brush here; the colour brush returns on release, when
    /// SetEyeShadowColor runs.
    /// </summary>
    public void ItemEyeShadowRemoverPickedUp()
    {
        CharacterEyesClosed();
        RemoverOn(leftEyeShadowPaint, rightEyeShadowPaint);
        HideTutorialHand();
        EnableShimmerColliders();
    }

    /// <summary>
    /// The eyes stay open for the liner, unlike for the eye shadow, and the tutorial hand is left
    /// alone.
    /// </summary>
    public void ItemEyeLinerPickedUp()
    {
        MoveTip(-0.53f, 0.8f);
        PaintOn(leftEyeLinerPaint, rightEyeLinerPaint);
        EnableShimmerColliders();
    }

    /// <summary>
    /// A zero offset leaves the tip at home.
    /// </summary>
    public void ItemEyeLinerRemoverPickedUp()
    {
        MoveTip(0f, 0f);
        RemoverOn(leftEyeLinerPaint, rightEyeLinerPaint);
        EnableShimmerColliders();
    }

    /// <summary>
    /// No paint surface is switched on for mascara; the handler only places the tip and enables the
    /// contacts.
    /// </summary>
    public void ItemMascaraPickedUp()
    {
        MoveTip(-0.5f, 0.5f);
        EnableShimmerColliders();
    }

    public void ItemMascaraRemoverPickedUp()
    {
        MoveTip(0f, 0f);
        EnableShimmerColliders();
    }

    public void ItemBlushPickedUp()
    {
        MoveTip(-0.4f, 0.6f);
        PaintOn(leftBlushPaint, rightBlushPaint);
        EnableShimmerColliders();
    }

    public void ItemBlushShimmerPickedUp()
    {
        MoveTip(-0.4f, 0.6f);
        EnableShimmerColliders();
    }

    /// <summary>
    /// The tip is not moved; only the two cheek surfaces change to the clearing brush.
    /// </summary>
    public void ItemBlushRemoverPickedUp()
    {
        RemoverOn(leftBlushPaint, rightBlushPaint);
        EnableShimmerColliders();
    }

    /// <summary>The lipstick acts through the lip zones with a fine tip; the stick in hand shows the chosen colour.</summary>
    public void ItemLipstickPickedUp()
    {
        MoveTip(-0.45f, 0.65f);
        // Only the lipstick and its remover open the lip zones, so other tools passing over the
        // mouth do not touch them.
        SetLipZones(true);
        if (TipCollider is { } tip)
        {
            tip.Enabled = true;
            // The narrower radius lasts until ItemsMakeUpReleased sets TipRadius again.
            tip.radius = LipstickTipRadius;
        }
        // Tints the first grandchild of the instance holder: a UI graphic if it has one, otherwise
        // a sprite renderer. With neither, the colour is simply not shown.
        if (instanceHolder is { ChildCount: > 0 } holder && holder.GetChild(0) is { ChildCount: > 0 } copy
            && copy.GetChild(0).GetComponent<Graphic>() is { } graphic)
            graphic.color = currentLipstickColor;
        else if (instanceHolder is { ChildCount: > 0 } h && h.GetChild(0) is { ChildCount: > 0 } c
            && c.GetChild(0).GetComponent<Platform.Rendering.SpriteRenderer>() is { } sr)
            sr.color = currentLipstickColor;
        EnableShimmerColliders();
    }

    public void ItemLipstickShimmerPickedUp()
    {
        MoveTip(-0.35f, 0.55f);
        EnableShimmerColliders();
    }

    public void ItemLipstickRemoverPickedUp()
    {
        // No surface is involved in clearing the lips; the tip stays at home and works through the
        // lip zones.
        MoveTip(0f, 0f);
        SetLipZones(true);
        EnableShimmerColliders();
    }

    public void ItemHairSprayPickedUp()
    {
        MoveTip(-0.35f, 1f);
        EnableShimmerColliders();
    }

    /// <summary>Any tool let go: eyes open, tip home, all painting and every lip colouring stops, zones off.</summary>
    public void ItemsMakeUpReleased()
    {
        CharacterEyesOpen();
        // Needed because MoveTip adds to the position: two eye-shadow pick-ups without this reset
        // would leave the tip at -0.6, 0.6.
        if (itemPointOfAction != null) itemPointOfAction.LocalPosition = Vector3.Zero;
        if (TipCollider is { } tip) tip.radius = TipRadius;
        foreach (var surface in Surfaces)
        {
            // Surfaces are switched off for all six, not just the tool's own pair, so this handler
            // need not know which tool was held.
            if (surface == null) continue;
            surface.drawEnabled = false;
            SetMeshCollider(surface, false);
        }
        SetLipZones(false);
        // Lip colourings end where they are; the record already holds the colour reached, as it is
        // written on each frame of the change.
        StopAllCoroutines();
        // This also disables the tip's own collider, so an idle tip makes no contact.
        DisableShimmerColliders();
    }

    public void EnableShimmerColliders() => SetShimmerColliders(true);

    public void DisableShimmerColliders() => SetShimmerColliders(false);

    public void CharacterEyesClosed() => SetEyes(closed: true);

    public void CharacterEyesOpen() => SetEyes(closed: false);

    /// <summary>
    /// Builds a new array on each read, so it shows the current fields; entries are null for
    /// surfaces that were not found.
    /// </summary>
    private IEnumerable<TouchPaint?> Surfaces => new[] { leftEyeShadowPaint, rightEyeShadowPaint, leftEyeLinerPaint, rightEyeLinerPaint, leftBlushPaint, rightBlushPaint };

    private void SetEyes(bool closed)
    {
        if (characterSetUp == null) return;
        var animator = characterSetUp.Node.ChildCount > 0 ? characterSetUp.Node.GetChild(0).GetComponent<Animator>() : null;
        // The animator on the girl's first child is off while the eyes are shut and comes back on
        // when they open.
        if (animator != null) animator.Enabled = !closed;
        // Pairs each eye with its name suffix, so EyeBall becomes EyeBall_L or EyeBall_R. The
        // closed parts get the opposite state of the open ones.
        foreach (var (holder, side) in new[] { (characterSetUp.leftEyeHolder, "_L"), (characterSetUp.rightEyeHolder, "_R") })
        {
            if (holder == null) continue;
            holder.FindChild("S_EyeClosedShadow" + side)?.SetActive(closed);
            holder.FindChild("S_EyeOutlineClosed" + side)?.SetActive(closed);
            holder.FindChild("S_EyeOutlineOpen" + side)?.SetActive(!closed);
            holder.FindChild("S_EyeWhite" + side)?.SetActive(!closed);
            holder.FindChild("EyeBall" + side)?.SetActive(!closed);
        }
    }

    private void MoveTip(float x, float y)
    {
        if (itemPointOfAction != null) itemPointOfAction.LocalPosition += new Vector3(x, y, 0f);
    }

    private void PaintOn(TouchPaint? left, TouchPaint? right)
    {
        foreach (var surface in new[] { left, right })
        {
            if (surface == null) continue;
            // The ray starts at the working tip, so paint lands under the tool's end and not under
            // the finger.
            surface.raySource = itemPointOfAction;
            surface.useAlternativeRay = true;
            surface.drawEnabled = true;
            // The mesh collider is switched together with drawing, and ItemsMakeUpReleased turns
            // both off again.
            SetMeshCollider(surface, true);
        }
    }

    // Removers paint where the surface's ray last pointed; they keep its ray source as it was.
    private void RemoverOn(TouchPaint? left, TouchPaint? right)
    {
        foreach (var surface in new[] { left, right })
        {
            if (surface == null) continue;
            // Paints clearColor, which has alpha 0, without a pattern and not additively, so the
            // stroke replaces colour with transparency over a plain circle.
            surface.SetVectorBrush(BrushShape.Circle, RemoverBrush, RemoverBrush, clearColor, null, false, false, false, true);
            surface.drawEnabled = true;
            SetMeshCollider(surface, true);
        }
    }

    private static void SetMeshCollider(TouchPaint surface, bool on)
    {
        if (surface.GetComponent<MeshCollider>() is { } quad) quad.Enabled = on;
    }

    private void SetLipZones(bool on)
    {
        if (lipstickHolder == null) return;
        // The limit of two matches the zones made in the set-up; further children are left as they
        // are.
        for (int i = 0; i < 2 && i < lipstickHolder.ChildCount; i++)
            if (lipstickHolder.GetChild(i).GetComponent<Collider2D>() is { } zone) zone.Enabled = on;
    }

    private void SetShimmerColliders(bool on)
    {
        // The tip is switched before the girl is checked, so tools still get a working tip when
        // she has no shimmer spots.
        if (TipCollider is { } tip) tip.Enabled = on;
        if (characterSetUp?.shimmersHolder is not { } spots) return;
        foreach (var spot in spots.Children)
            if (spot.GetComponent<Collider2D>() is { } zone) zone.Enabled = on;
    }
}
