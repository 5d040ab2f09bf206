/*
 * Assembles a girl's face as a tree of sprites under the head bone, so it moves with the head.
 * Build creates the face node first, then hangs the features on it; the helpers make an ear, eye,
 * blush or brow for one side. Some sprites start empty, as places for jewellery or paint that is
 * put on later, and some nodes start hidden until a scene or an animation shows them. Node names
 * matter as much as positions, because the blink clip finds the eye parts by path.
 */
using System.Numerics;
using BeautyDuel.Game.Character.Rig;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using static BeautyDuel.Game.Character.Girls.GirlParts;

namespace BeautyDuel.Game.Character.Girls;

/// <summary>Builds "FaceSprites" (eyes, brows, nose, blush, pimples, blackheads, jewellery holders) under the head bone.</summary>
internal static class GirlFaceBuilder
{
    public static Node Build(Node head, GirlLook look, EyeOutlines outlines)
    {
        var face = new Node("FaceSprites", head);
        face.LocalPosition = GirlSkeleton.Local("B_Head", GirlFaceLayout.FaceOrigin.X, GirlFaceLayout.FaceOrigin.Y);
        // The face is turned a quarter turn from the head bone, so the offsets of its children run
        // along the face's own axes and not the bone's.
        face.LocalEulerAngles = new Vector3(0, 0, 90f);

        Ear(face, "Ear_L", "EaringHolderL", GirlFaceLayout.EarLeft);
        Ear(face, "Ear_R", "EaringHolderR", GirlFaceLayout.EarRight);

        var glasses = new Node("GlassessHolder", face);
        PlaceOnFace(glasses, GirlFaceLayout.Glasses);
        AddSprite(glasses, "Glasses", null, GirlOrder.Glasses);
        glasses.SetActive(false);

        var tiara = new Node("TiaraHolder", face);
        PlaceOnFace(tiara, new Vector2(0, 50));
        AddSprite(tiara, "Tiara", null, GirlOrder.Tiara);
        tiara.SetActive(false);

        var eyes = new Node("EyesHolder", face);
        // Eye measures its offsets from FaceOrigin, so this holder has to sit at that same point;
        // moving it alone would shift both eyes. The brows and pimples below work the same way.
        PlaceOnFace(eyes, GirlFaceLayout.FaceOrigin);
        Eye(eyes, "_L", GirlFaceLayout.EyeLeft, look, outlines, mirror: false);
        Eye(eyes, "_R", GirlFaceLayout.EyeRight, look, outlines, mirror: true);

        Blush(face, "Blush_L", GirlFaceLayout.BlushLeft);
        Blush(face, "Blush_R", GirlFaceLayout.BlushRight);

        var brows = new Node("EyeBrowasHolder", face);
        PlaceOnFace(brows, GirlFaceLayout.FaceOrigin);
        Brow(brows, "_L", GirlFaceLayout.BrowLeft, look, mirror: false);
        Brow(brows, "_R", GirlFaceLayout.BrowRight, look, mirror: true);

        var nose = new Node("Nose", face);
        PlaceOnFace(nose, GirlFaceLayout.Nose);
        AddSprite(nose, "NoseSprite", RigArt.Centered("Face/Nose.svg", FaceDensity, look.Skin), GirlOrder.Nose);
        // The strip and the burst are children of this node but are also switched off themselves,
        // so showing the blackheads doesn't bring them up; a scene has to turn them on separately.
        var myths = AddSprite(nose, "Myths", RigArt.Centered("Face/Myths.svg", FaceDensity), GirlOrder.Pimples).Node;
        myths.LocalPosition = new Vector3(0, 0.02f, 0);
        AddSprite(myths, "NoseStrip", RigArt.Centered("Face/NoseStrip.svg", FaceDensity), GirlOrder.Pimples + 1, active: false);
        GirlEffects.Burst(myths, "MythsParticles", GirlOrder.Shimmer, 14, 0.3f).Node.SetActive(false);
        // Blackheads and pimples are shown only where a scene treats them.
        myths.SetActive(false);

        var pimples = new Node("PimplesHolder", face);
        PlaceOnFace(pimples, GirlFaceLayout.FaceOrigin);
        var pimple = RigArt.Centered("Face/Pimple.svg", FaceDensity);
        // Positions use the same face coordinates as the layout constants, and Offset makes them
        // relative to the holder. The array length sets the number of nodes, here Pimple1 to
        // Pimple5.
        var spots = new[] { new Vector2(-20, 128), new Vector2(-96, 238), new Vector2(84, 286), new Vector2(22, 318), new Vector2(100, 226) };
        for (int i = 0; i < spots.Length; i++)
            AddSprite(pimples, "Pimple" + (i + 1), pimple, GirlOrder.Pimples).Node.LocalPosition = Offset(spots[i], GirlFaceLayout.FaceOrigin);
        pimples.SetActive(false);
        return face;
    }

    /// <summary>
    /// The holder hangs 0.22 below the ear's centre and is hidden with an empty sprite, so an
    /// earring needs both a sprite and the holder switched on.
    /// </summary>
    private static void Ear(Node face, string earName, string holderName, Vector2 at)
    {
        var ear = new Node(earName, face);
        PlaceOnFace(ear, at);
        var holder = new Node(holderName, ear);
        holder.LocalPosition = new Vector3(0, -0.22f, 0);
        AddSprite(holder, "Earing", null, GirlOrder.Earrings);
        holder.SetActive(false);
    }

    /// <summary>
    /// GirlAnimations.Blink switches the white, ball, open outline, closed outline and closed lid
    /// by name and side suffix, so renaming a node here breaks the blink. The starting state
    /// matches the clip's open phase: the closed outline and closed lid are off.
    /// </summary>
    private static void Eye(Node eyes, string side, Vector2 at, GirlLook look, EyeOutlines outlines, bool mirror)
    {
        var holder = new Node("EyeHolder" + side, eyes);
        holder.LocalPosition = Offset(at, GirlFaceLayout.FaceOrigin);
        // The eye shape becomes part of the file name, so a new shape needs both a White and a Lid
        // drawing.
        string shape = $"Face/Eye{look.EyeShape}";
        // The white sits above the painted lid layer (13): eye shadow shows on the lid, never on an open eye.
        AddSprite(holder, "S_EyeWhite" + side, RigArt.Centered(shape + "White.svg", FaceDensity), GirlOrder.EyeBall, flip: mirror);
        AddSprite(holder, "S_EyeClosedShadow" + side, RigArt.Centered(shape + "Lid.svg", FaceDensity, look.Skin), GirlOrder.EyeWhite, flip: mirror, active: false);
        // One scale serves the shadow and the liner, because both are painted at the same size.
        // Neither is flipped for the right eye, unlike the drawn parts around them.
        var paintScale = GirlFaceLayout.PaintScale(GirlFaceLayout.EyePaintSize);
        AddSprite(holder, "S_EyeShadow" + side, null, GirlOrder.EyeShadow).Node.LocalScale = new Vector3(paintScale, paintScale, 1);
        var ball = AddSprite(holder, "EyeBall" + side, RigArt.Centered("Face/Iris.svg", FaceDensity), GirlOrder.EyeBall, look.EyeColor);
        ball.Node.LocalPosition = new Vector3(0, -0.02f, 0);
        ball.Node.LocalScale = new Vector3(1.1f, 1.1f, 1);
        // As a child of the ball, the shine takes on its 1.1 scale and disappears with it in a
        // blink, yet it is a separate sprite that gets no eye colour here.
        AddSprite(ball.Node, "EyeShine", RigArt.Centered("Face/IrisShine.svg", FaceDensity), GirlOrder.EyeShine);
        AddSprite(holder, "S_EyeLiner" + side, null, GirlOrder.EyeLiner).Node.LocalScale = new Vector3(paintScale, paintScale, 1);
        // Element 0 of each outline array is the starting shape, so both arrays need at least one
        // entry.
        AddSprite(holder, "S_EyeOutlineOpen" + side, outlines.eyeOutlinesOpen[0], GirlOrder.Outline, Color.black, flip: mirror);
        AddSprite(holder, "S_EyeOutlineClosed" + side, outlines.eyeOutlinesClosed[0], GirlOrder.Outline, Color.black, flip: mirror, active: false);
    }

    /// <summary>
    /// The sprite stays empty until blush is painted; the scale is set now so that the paint comes
    /// out at its size on the face.
    /// </summary>
    private static void Blush(Node face, string name, Vector2 at)
    {
        var r = AddSprite(face, name, null, GirlOrder.EyeWhite);
        PlaceOnFace(r.Node, at);
        float s = GirlFaceLayout.PaintScale(GirlFaceLayout.BlushPaintSize);
        r.Node.LocalScale = new Vector3(s, s, 1);
    }

    /// <summary>
    /// The stray hairs are nested under the brow sprite's node, so they move and hide with it.
    /// </summary>
    private static void Brow(Node brows, string side, Vector2 at, GirlLook look, bool mirror)
    {
        var holder = new Node("EyeBrowHolder" + side, brows);
        holder.LocalPosition = Offset(at, GirlFaceLayout.FaceOrigin);
        var brow = AddSprite(holder, "EyeBrow" + side, RigArt.Centered("Face/Brow.svg", FaceDensity, look.Brows), GirlOrder.Brows, flip: mirror).Node;
        var hairsHolder = new Node("EyeBrowHairsHolder" + side, brow);
        var hairs = new Node("HairsHolder", hairsHolder);
        var hair = RigArt.Centered("Face/BrowHair.svg", FaceDensity, look.Brows);
        // Flips position and lean for the right brow: the first hair, at x -0.25 and 170 degrees
        // on the left, goes to x 0.25 and -170 degrees on the right. The height is the same on
        // both sides.
        float dir = mirror ? -1f : 1f;
        // Stray hairs under the brow's lower edge, leaning every way: the ones the tweezers pluck.
        // They hang below the brow, well inside what the tweezers' tip reaches under the drag limit.
        var spots = new[] { (-0.25f, -0.1f, 170f), (-0.11f, -0.05f, 195f), (0.03f, -0.04f, 168f), (0.17f, -0.05f, 192f), (0.3f, -0.07f, 205f) };
        for (int i = 0; i < spots.Length; i++)
        {
            var h = AddSprite(hairs, "BrowHair" + (i + 1), hair, GirlOrder.BrowHairs, flip: mirror).Node;
            h.LocalPosition = new Vector3(spots[i].Item1 * dir, spots[i].Item2, 0);
            h.LocalEulerAngles = new Vector3(0, 0, spots[i].Item3 * dir);
            h.LocalScale = new Vector3(0.8f, 0.8f, 1);
        }
        // Only the salon shows them (its set-up does): everywhere else her brows are tidy.
        hairs.SetActive(false);
    }
}
