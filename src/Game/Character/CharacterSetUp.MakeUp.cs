/*
 * Moves make-up and jewellery between the slot's records and the girl's face. SetMakeUp and
 * SetAccessories write a record onto the rig through small helpers that skip absent nodes and
 * renderers. CompleteMakeUpData works the other way: it fills gaps in a record, partly from the
 * girl's own lip meshes and eye outlines. It has to read those lips before SetMakeUp recolours
 * them.
 */
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Rig;

namespace BeautyDuel.Game.Character;

public sealed partial class CharacterSetUp
{
    /// <summary>Eye colour painted when none was chosen: "#2EC2FEFF".</summary>
    public static readonly Color DefaultEyeColor = new(46f / 255f, 194f / 255f, 254f / 255f, 1f);

    /// <summary>
    /// Marks an eye colour as not chosen: CompleteMakeUpData replaces exactly this value, so a
    /// record holding it cannot keep it.
    /// </summary>
    private static readonly Color PureBlue = new(0, 0, 1, 1);
    /// <summary>
    /// The same marker for the lips, tested separately for the upper and the lower one.
    /// </summary>
    private static readonly Color PureRed = new(1, 0, 0, 1);

    /// <summary>Puts a make-up record on the face: eyes, painted layers, lashes, lips and shimmer.</summary>
    public void SetMakeUp(CharacterMakeUpData data)
    {
        // The painted layers are switched on whether or not the record has sprites for them,
        // because PutPainted sets only sprite and colour and never the active state.
        Show(EyePart(leftEyeHolder, "S_EyeShadow_L"), true);
        Show(EyePart(rightEyeHolder, "S_EyeShadow_R"), true);
        Show(EyePart(leftEyeHolder, "S_EyeLiner_L"), true);
        Show(EyePart(rightEyeHolder, "S_EyeLiner_R"), true);
        Show(leftBlushHolder, true);
        Show(rightBlushHolder, true);

        SetColor(EyePart(leftEyeHolder, "EyeBall_L"), data.eyeColor);
        SetColor(EyePart(rightEyeHolder, "EyeBall_R"), data.eyeColor);

        // A null sprite leaves the layer as it was, so applying a record with gaps does not wipe
        // earlier paint.
        PutPainted(EyePart(leftEyeHolder, "S_EyeShadow_L"), data.leftEyeShadowSprite);
        PutPainted(EyePart(rightEyeHolder, "S_EyeShadow_R"), data.rightEyeShadowSprite);
        PutPainted(EyePart(leftEyeHolder, "S_EyeLiner_L"), data.leftEyeLinerSprite);
        PutPainted(EyePart(rightEyeHolder, "S_EyeLiner_R"), data.rightEyeLinerSprite);
        PutPainted(leftBlushHolder, data.leftBlushSprite);
        PutPainted(rightBlushHolder, data.rightBlushSprite);

        PutOutlines(leftEyeHolder, "_L", data.leftMascaraOpenSprite, data.leftMascaraClosedSprite, data.leftMascaraColor);
        PutOutlines(rightEyeHolder, "_R", data.rightMascaraOpenSprite, data.rightMascaraClosedSprite, data.rightMascaraColor);

        // Lip colours are written unconditionally, so a record that still holds the pure red
        // marker paints the lips pure red.
        SetMeshColor(upperLipHolder, data.upperLipColor);
        SetMeshColor(lowerLipHolder, data.lowerLipColor);

        if (shimmersHolder == null) return;
        for (int i = 0; i < shimmersHolder.ChildCount; i++)
        {
            var spot = shimmersHolder.GetChild(i);
            // A null or short array counts as unlit: with 3 flags and 5 spots, spots 3 and 4 are
            // switched off.
            bool lit = data.shimmers != null && i < data.shimmers.Length && data.shimmers[i];
            if (spot.ChildCount > 0) spot.GetChild(0).SetActive(lit);
        }
    }

    /// <summary>Shows the record's jewellery on its holders; a category with no item is hidden.</summary>
    public void SetAccessories(CharacterDressUpData data)
    {
        // One sprite serves both ears, so the earrings appear and vanish as a pair.
        PutJewel(LeftEaring, data.earringsSprite);
        PutJewel(RightEaring, data.earringsSprite);
        PutJewel(Necless, data.neclessSprite);
        PutJewel(Sunglass, data.sunglassesSprite);
        PutJewel(Tiara, data.tiaraSprite);
    }

    /// <summary>
    /// Readies a slot's make-up for the later scenes: a default eye colour when none was chosen,
    /// the plain lash outlines (always), and the girl's own lip colours when none were chosen.
    /// </summary>
    public static void CompleteMakeUpData(CharacterMakeUpData data, CharacterSetUp girl)
    {
        if (data.eyeColor == PureBlue) data.eyeColor = DefaultEyeColor;
        var outlines = girl.eyeOutlines;
        // Both arrays must have an element, since index 0 of each is read below; otherwise the
        // record keeps its outlines and a warning is logged.
        if (outlines != null && outlines.eyeOutlinesOpen.Length > 0 && outlines.eyeOutlinesClosed.Length > 0)
        {
            // Overwrites lash sprites already in the record but leaves the mascara colours alone,
            // so PutOutlines still tints the plain outline with the chosen colour.
            data.leftMascaraOpenSprite = data.rightMascaraOpenSprite = outlines.eyeOutlinesOpen[0];
            data.leftMascaraClosedSprite = data.rightMascaraClosedSprite = outlines.eyeOutlinesClosed[0];
        }
        else
        {
            Log.Warning($"CharacterSetUp on {girl.Node?.Path}: no eye outlines to complete the make-up with");
        }
        // The colour comes from the live mesh. Had SetMakeUp already applied this record, the mesh
        // would hold the red marker itself and the girl's own colour would be lost.
        if (data.upperLipColor == PureRed && MeshOf(girl.upperLipHolder) is { } up) data.upperLipColor = up.color;
        if (data.lowerLipColor == PureRed && MeshOf(girl.lowerLipHolder) is { } down) data.lowerLipColor = down.color;
    }

    private static Node? EyePart(Node? eyeHolder, string name) => eyeHolder?.FindChild(name);

    private static SpriteMeshInstance? MeshOf(Node? node) => node?.GetComponent<SpriteMeshInstance>();

    private static void SetColor(Node? node, Color color)
    {
        var r = node?.GetComponent<SpriteRenderer>();
        if (r != null) r.color = color;
    }

    private static void SetMeshColor(Node? node, Color color)
    {
        var m = MeshOf(node);
        if (m != null) m.color = color;
    }

    private static void PutPainted(Node? node, Sprite? sprite)
    {
        var r = node?.GetComponent<SpriteRenderer>();
        if (r == null || sprite == null) return;
        r.sprite = sprite;
        // A white tint shows the painted sprite in its own colours, whatever tint the renderer had
        // before.
        r.color = Color.white;
    }

    private static void PutOutlines(Node? eyeHolder, string side, Sprite? open, Sprite? closed, Color mascara)
    {
        // The two outlines are replaced as a pair: if either is missing, both sprites and the
        // mascara colour stay as they are.
        if (open == null || closed == null) return;
        var closedRenderer = EyePart(eyeHolder, "S_EyeOutlineClosed" + side)?.GetComponent<SpriteRenderer>();
        var openRenderer = EyePart(eyeHolder, "S_EyeOutlineOpen" + side)?.GetComponent<SpriteRenderer>();
        if (closedRenderer != null) closedRenderer.sprite = closed;
        if (openRenderer == null) return;
        openRenderer.sprite = open;
        // Only the open outline takes the mascara colour; the closed one keeps its renderer's
        // tint.
        openRenderer.color = mascara;
    }

    private static void PutJewel(Node? holder, DressUpItemSprite? item)
    {
        if (holder == null) return;
        if (item == null)
        {
            holder.SetActive(false);
            return;
        }
        // The sprite goes on the holder's first child, while the holder itself is what gets shown
        // or hidden. For the tiara, SetHair moves that same holder.
        var r = holder.ChildCount > 0 ? holder.GetChild(0).GetComponent<SpriteRenderer>() : null;
        if (r != null) r.sprite = item.item;
        holder.SetActive(true);
    }
}
