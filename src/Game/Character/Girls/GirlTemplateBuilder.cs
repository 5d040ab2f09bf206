using System.Numerics;
using BeautyDuel.Game.Character.Rig;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Character.Girls;

/// <summary>
/// Builds one girl's template: the animated holder (first child) with the bones, the sprite-mesh
/// holders (body, hair styles, clothes) and the shadow; the face on the head bone; and her
/// <see cref="CharacterSetUp"/> with every reference resolved from its path.
/// </summary>
public static class GirlTemplateBuilder
{
    public static Node Build(GirlLook look)
    {
        var root = Node.CreateTemplate(look.Name);
        var animationHolder = new Node("AnimationHolder", root);
        var animator = animationHolder.AddComponent<Animator>();
        animator.controller = GirlAnimations.Controller;

        var bonesHolder = new Node("BonesHolder", animationHolder);
        var bones = GirlSkeleton.Build(bonesHolder);

        var meshes = new Node("SpriteMeshesHolder", animationHolder);
        GirlBodyBuilder.Build(meshes, bones, look);
        GirlHairStyles.Build(meshes, bones, look);
        GirlClothesBuilder.Build(meshes, bones);

        var outlines = EyeOutlinesOf(look);
        GirlFaceBuilder.Build(bones["B_Head"], look, outlines);
        GirlPropsBuilder.Build(animationHolder, bonesHolder, bones);

        // After every mesh is bound, so the head's meshes grow with the bone like its face does.
        bones["B_Head"].LocalScale = new Vector3(GirlFaceLayout.HeadScale, GirlFaceLayout.HeadScale, 1f);

        var setUp = root.AddComponent<CharacterSetUp>();
        setUp.eyeOutlines = outlines;
        setUp.GetAllReferences();
        if (setUp.Tiara != null)
            setUp.Tiara.LocalPosition = CharacterSetUp.HairTypeOf(look.DefaultHair) is "Hair8" or "Hair9" or "Hair10"
                ? new Vector3(1.039f, -0.016f, 0.135f)
                : new Vector3(1.139f, -0.016f, 0.135f);
        return root;
    }

    /// <summary>Lashes in three sizes, open and closed (size 0 first), and the eyeliner patterns.</summary>
    public static EyeOutlines EyeOutlinesOf(GirlLook look)
    {
        var open = new Sprite[3];
        var closed = new Sprite[3];
        for (int i = 0; i < 3; i++)
        {
            open[i] = RigArt.Centered($"Face/Eye{look.EyeShape}Open{i}.svg", GirlParts.FaceDensity) ?? Blank($"EyeOpen{i}");
            closed[i] = RigArt.Centered($"Face/EyeClosed{i}.svg", GirlParts.FaceDensity) ?? Blank($"EyeClosed{i}");
        }
        var liner = new[]
        {
            // Shaped like this girl's upper lash line, so a wide stroke leaves a clean line.
            RigArt.Texture($"Face/Eye{look.EyeShape}Liner.svg", 1f) ?? new Texture2D(128, 128, "EyeLiner"),
            RigArt.Texture("Face/EyeLinerGlitter.svg", 1f) ?? new Texture2D(128, 128, "EyeLinerGlitter"),
        };
        return new EyeOutlines(look.Name + "EyeOutlines", open, closed, liner);
    }

    // Stands in for lost art so the arrays keep their shape; logged where the art was missed.
    private static Sprite Blank(string name) => Sprite.Create(new Texture2D(8, 8, name), 100f, name);
}
