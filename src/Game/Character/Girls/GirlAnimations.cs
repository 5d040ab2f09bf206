using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Game.Character.Girls;

/// <summary>
/// The girls' state machine, on their first child: layer 0 the body (idle loops and the entrance),
/// layer 1 blinking, layer 2 the right arm (bag holding), layer 3 free for arm poses.
/// </summary>
public static class GirlAnimations
{
    private const string Hip = "BonesHolder/B_Hip";
    private const string Spine1 = Hip + "/B_Spine1";
    private const string Spine2 = Spine1 + "/B_Spine2";
    private const string Spine3 = Spine2 + "/B_Spine3";
    private const string Head = Spine3 + "/B_Neck/B_Head";
    private const string ArmL = Spine3 + "/B_Lung_L/B_ArmUpper_L";
    private const string ArmR = Spine3 + "/B_Lung_R/B_ArmUpper_R";
    private const string Eyes = Head + "/FaceSprites/EyesHolder";

    /// <summary>
    /// The slow loops pose once per 60 Hz refresh on a shared clock: with the face filling the
    /// salon an edge moves about 0.6 px (at most 1.2) per step at 1080p, what an exact pose moves
    /// per shown frame on such a display, and faster frames in between draw nothing new.
    /// </summary>
    public const float IdleStep = PoseClock.RefreshStep;

    /// <summary>One controller serves every girl: clips find the nodes by path on each animator.</summary>
    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build() => new AnimatorControllerBuilder("Girl")
        .Layer("Body")
        .State("CharacterIdle", Idle("CharacterIdle", 4f, 1f), poseStep: IdleStep)
        .State("CharacterIdleDressUp", Idle("CharacterIdleDressUp", 5f, 1.6f), poseStep: IdleStep)
        .State("CharacterArriving", Arriving())
        .TransitionAfter("CharacterArriving", "CharacterIdle", 1f)
        .Layer("Face")
        .State("Blink", Blink())
        .Layer("ArmRight")
        .State("New State")
        .State("CharacterBagHolding", BagHolding(), poseStep: IdleStep)
        .Layer("Arms")
        .State("New State")
        .Build();

    // Breathing (the chest swells), a slow sway of body and head, arms and locks swinging after.
    private static AnimationClip Idle(string name, float length, float sway)
    {
        float q = length / 4f;
        var clip = new AnimationClip(name, length, loop: true);
        Wave(clip, Spine2, AnimatedProperty.ScaleY, length, 1f, 1.014f);
        Wave(clip, Spine2, AnimatedProperty.ScaleX, length, 1f, 1.006f);
        Swing(clip, Spine1, length, 0.8f * sway, 0f);
        Swing(clip, Head, length, -1.6f * sway, q * 0.4f);
        Swing(clip, Hip, length, 0.5f * sway, q);
        clip.Key(ArmL, AnimatedProperty.RotationZ, 0f, -2f, KeyEase.EaseInOut)
            .Key(ArmL, AnimatedProperty.RotationZ, 2 * q, -4f * sway, KeyEase.EaseInOut)
            .Key(ArmL, AnimatedProperty.RotationZ, length, -2f, KeyEase.EaseInOut);
        clip.Key(ArmR, AnimatedProperty.RotationZ, 0f, 2f, KeyEase.EaseInOut)
            .Key(ArmR, AnimatedProperty.RotationZ, 2 * q, 4f * sway, KeyEase.EaseInOut)
            .Key(ArmR, AnimatedProperty.RotationZ, length, 2f, KeyEase.EaseInOut);
        Swing(clip, Head + "/HairStyle3Bones", length, 2.2f, q * 0.8f);
        Swing(clip, Head + "/HairStyle4Bones", length, -2.2f, q * 0.8f);
        Swing(clip, Head + "/HairStyle6Bones", length, 3f, q * 1.2f);
        return clip;
    }

    // A little hop in: squash, stretch and settle.
    private static AnimationClip Arriving()
    {
        var clip = new AnimationClip("CharacterArriving", 0.9f);
        const string root = "BonesHolder";
        clip.Key(root, AnimatedProperty.PositionY, 0f, 0f).Key(root, AnimatedProperty.PositionY, 0.3f, 0.45f, KeyEase.EaseOut)
            .Key(root, AnimatedProperty.PositionY, 0.55f, 0f, KeyEase.EaseIn).Key(root, AnimatedProperty.PositionY, 0.9f, 0f);
        clip.Key(root, AnimatedProperty.ScaleY, 0f, 0.92f).Key(root, AnimatedProperty.ScaleY, 0.25f, 1.05f, KeyEase.EaseOut)
            .Key(root, AnimatedProperty.ScaleY, 0.6f, 0.96f).Key(root, AnimatedProperty.ScaleY, 0.9f, 1f, KeyEase.EaseInOut);
        clip.Key(root, AnimatedProperty.ScaleX, 0f, 1.06f).Key(root, AnimatedProperty.ScaleX, 0.25f, 0.97f, KeyEase.EaseOut)
            .Key(root, AnimatedProperty.ScaleX, 0.6f, 1.03f).Key(root, AnimatedProperty.ScaleX, 0.9f, 1f, KeyEase.EaseInOut);
        clip.Key(ArmL, AnimatedProperty.RotationZ, 0f, -2f).Key(ArmL, AnimatedProperty.RotationZ, 0.3f, -14f, KeyEase.EaseOut)
            .Key(ArmL, AnimatedProperty.RotationZ, 0.9f, -2f, KeyEase.EaseInOut);
        clip.Key(ArmR, AnimatedProperty.RotationZ, 0f, 2f).Key(ArmR, AnimatedProperty.RotationZ, 0.3f, 14f, KeyEase.EaseOut)
            .Key(ArmR, AnimatedProperty.RotationZ, 0.9f, 2f, KeyEase.EaseInOut);
        return clip;
    }

    // Eyes close for a moment near the end of each cycle.
    private static AnimationClip Blink()
    {
        var clip = new AnimationClip("Blink", 4.3f, loop: true);
        foreach (var side in new[] { "_L", "_R" })
        {
            string eye = $"{Eyes}/EyeHolder{side}/";
            foreach (var open in new[] { "S_EyeOutlineOpen", "S_EyeWhite", "EyeBall" })
                clip.KeyActive(eye + open + side, 0f, true).KeyActive(eye + open + side, 3.6f, false).KeyActive(eye + open + side, 3.74f, true);
            foreach (var shut in new[] { "S_EyeOutlineClosed", "S_EyeClosedShadow" })
                clip.KeyActive(eye + shut + side, 0f, false).KeyActive(eye + shut + side, 3.6f, true).KeyActive(eye + shut + side, 3.74f, false);
        }
        return clip;
    }

    // The right arm bent at the elbow, the bag hanging in its crook, swaying a little.
    private static AnimationClip BagHolding()
    {
        var clip = new AnimationClip("CharacterBagHolding", 3f, loop: true);
        clip.Key(ArmR, AnimatedProperty.RotationZ, 0f, 10f, KeyEase.EaseInOut).Key(ArmR, AnimatedProperty.RotationZ, 1.5f, 12f, KeyEase.EaseInOut)
            .Key(ArmR, AnimatedProperty.RotationZ, 3f, 10f, KeyEase.EaseInOut);
        clip.Key(ArmR + "/B_ArmLower_R", AnimatedProperty.RotationZ, 0f, -38f, KeyEase.EaseInOut)
            .Key(ArmR + "/B_ArmLower_R", AnimatedProperty.RotationZ, 1.5f, -34f, KeyEase.EaseInOut)
            .Key(ArmR + "/B_ArmLower_R", AnimatedProperty.RotationZ, 3f, -38f, KeyEase.EaseInOut);
        return clip;
    }

    private static void Wave(AnimationClip clip, string path, AnimatedProperty p, float length, float rest, float peak) =>
        clip.Key(path, p, 0f, rest, KeyEase.EaseInOut).Key(path, p, length / 2f, peak, KeyEase.EaseInOut).Key(path, p, length, rest, KeyEase.EaseInOut);

    private static void Swing(AnimationClip clip, string path, float length, float amplitude, float shift)
    {
        // Sine-like swing through four keys, started later for parts that follow.
        float q = length / 4f;
        float[] v = { 0f, amplitude, 0f, -amplitude };
        int start = (int)MathF.Round(shift / q) % 4;
        for (int i = 0; i <= 4; i++)
            clip.Key(path, AnimatedProperty.RotationZ, i * q, v[(start + i) % 4], KeyEase.EaseInOut);
    }
}
