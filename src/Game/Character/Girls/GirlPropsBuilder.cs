/*
 * Attaches accessories and effect nodes to a girl's finished skeleton, mostly switched off or
 * without a picture until other code fills them. Build needs the bone dictionary from
 * GirlSkeleton.Build, and then calls Shimmers for the head and SelectParticles for the bones
 * holder. Positions are written as art-frame points and turned into offsets from the parent's
 * joint, so a node follows its bone when posed.
 */
using System.Numerics;
using BeautyDuel.Game.Character.Rig;
using BeautyDuel.Platform.Core;
using static BeautyDuel.Game.Character.Girls.GirlParts;

namespace BeautyDuel.Game.Character.Girls;

/// <summary>Jewellery and bag holders on the bones, the shimmer spots, the selection sparkles and the floor shadow.</summary>
internal static class GirlPropsBuilder
{
    /// <summary>
    /// The bones are looked up by name, so a missing one throws here.
    /// </summary>
    public static void Build(Node animationHolder, Node bonesHolder, IReadOnlyDictionary<string, Node> bones)
    {
        var necklace = new Node("NecklessHolder", bones["B_Spine3"]);
        necklace.LocalPosition = GirlSkeleton.Local("B_Spine3", 0, 428);
        // Order 8 puts the necklace over jackets (7), level with the arms.
        AddSprite(necklace, "Necless", null, GirlOrder.Jackets + 1);
        necklace.SetActive(false);

        var ring = new Node("RingHolder", bones["B_Hand_RF4_1"]);
        AddSprite(ring, "Ring", null, GirlOrder.Arms + 1);
        ring.SetActive(false);

        // Here the sprite node is hidden and the holder stays active, the reverse of the necklace
        // and ring.
        var bagHolder = new Node("BagHolder", bones["B_Hand_R"]);
        bagHolder.LocalPosition = GirlSkeleton.Local("B_Hand_R", 150, 880);
        AddSprite(bagHolder, "Bags01_0", null, GirlOrder.Props, active: false);

        var pompom = RigArt.Centered("Face/PomPom.svg", BodyDensity);
        AddSprite(bones["B_Hand_L"], "PamPamsHolder_L", pompom, GirlOrder.Props, active: false).Node.LocalPosition = GirlSkeleton.Local("B_Hand_L", -134, 812);
        AddSprite(bones["B_Hand_R"], "PamPamsHolder_R", pompom, GirlOrder.Props, active: false).Node.LocalPosition = GirlSkeleton.Local("B_Hand_R", 134, 812);

        Shimmers(bones["B_Head"]);
        SelectParticles(bonesHolder);

        // Hangs beside the bones, not under one, so posing a bone leaves the shadow in place.
        var shadow = new Node("ShadowHolder", animationHolder);
        AddSprite(shadow, "Shadow", RigArt.Centered("Body/Shadow.svg", 60f), GirlOrder.Shadow).Node.LocalPosition = RigArt.World(0, 1398);
    }

    // Names follow the contact-zone rules: "Left" marks the left side, the rest names the tool that lights it.
    private static void Shimmers(Node head)
    {
        // Points are in the head's unscaled frame; GirlTemplateBuilder scales the bone afterwards,
        // and the spots spread with the face. They repeat face positions as plain numbers, so
        // moving a cheek in GirlFaceLayout does not move its spot.
        var holder = new Node("ShimmersHolder", head);
        Vector3 At(float x, float y) => GirlSkeleton.Local("B_Head", x, y);
        GirlEffects.ShimmerSpot(holder, "LeftEyeShimmerHolder", At(-60, 182), 0.38f);
        GirlEffects.ShimmerSpot(holder, "RightEyeShimmerHolder", At(60, 182), 0.38f);
        GirlEffects.ShimmerSpot(holder, "LeftBlushShimmerHolder", At(-90, 262), 0.35f);
        GirlEffects.ShimmerSpot(holder, "RightBlushShimmerHolder", At(90, 262), 0.35f);
        GirlEffects.ShimmerSpot(holder, "LipstickShimmerHolder", At(0, 290), 0.3f);
        GirlEffects.ShimmerSpot(holder, "HairShimmerHolder", At(-70, 70), 0.6f);
    }

    private static void SelectParticles(Node bonesHolder)
    {
        var holder = new Node("SelectParticlesHolder", bonesHolder);
        void Add(string name, float x, float y, float radius, params (float X, float Y)[] children)
        {
            var ps = GirlEffects.Burst(holder, name, GirlOrder.Sparkles, 16, radius);
            ps.Node.LocalPosition = RigArt.World(x, y);
            // Children are given in art-frame points too, so the parent's point is subtracted: the
            // skirt's (-60, 800) under (0, 740) lands 60 left and 60 down in art units, with
            // radius 1.2 × 0.6 = 0.72.
            for (int i = 0; i < children.Length; i++)
                GirlEffects.Burst(ps.Node, name + "_" + i, GirlOrder.Sparkles, 8, radius * 0.6f).Node.LocalPosition =
                    RigArt.World(children[i].X, children[i].Y) - RigArt.World(x, y);
        }
        Add("SelectParticleFeet", 0, 1370, 0.8f);
        Add("SelectParticleLegs", 0, 1050, 1.2f);
        Add("SelectParticleDressShortWide", 0, 720, 1.4f);
        Add("SelectParticleDressShort", 0, 700, 1.1f);
        Add("SelectParticleDressLongWide", 0, 900, 1.8f);
        Add("SelectParticleDressLong", 0, 880, 1.4f);
        Add("SelectParticleShirts", 0, 500, 1.0f);
        Add("SelectParticleBlouse", 0, 500, 1.0f);
        Add("SelectParticleSkirts", 0, 740, 1.2f, (-60, 800), (60, 800));
        Add("SelectParticleShorts", 0, 720, 1.0f);
        Add("SelectParticleJackets", 0, 520, 1.1f, (0, 480), (-120, 500), (120, 500), (-130, 680), (130, 680));
    }
}
