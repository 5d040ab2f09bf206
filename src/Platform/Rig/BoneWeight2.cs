namespace BeautyDuel.Platform.Rig;

/// <summary>How much two bones (indices into a sprite-mesh instance's bone list) move one vertex; weights sum to 1.</summary>
public readonly record struct BoneWeight2(int Bone0, float Weight0, int Bone1 = 0, float Weight1 = 0f)
{
    /// <summary>Fully on one bone.</summary>
    public static BoneWeight2 On(int bone) => new(bone, 1f);

    /// <summary>Between two bones: <paramref name="t"/> 0 is all <paramref name="a"/>, 1 all <paramref name="b"/>.</summary>
    public static BoneWeight2 Blend(int a, int b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new BoneWeight2(a, 1f - t, b, t);
    }
}
