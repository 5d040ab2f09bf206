using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Rendering.Particles;

/// <summary>The picture of emitters that have no sprite: a white dot fading softly to its edge, made once.</summary>
public static class ParticleSprites
{
    private const int Size = 32;
    private static Sprite? softDot;

    public static Sprite SoftDot => softDot ??= MakeSoftDot();

    private static Sprite MakeSoftDot()
    {
        var tex = new Texture2D(Size, Size, "ParticleSoftDot");
        float r = Size / 2f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
                float d = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                float a = 1f - d * d * (3f - 2f * d);
                tex.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        tex.Apply();
        return Sprite.Create(tex, Size, "ParticleSoftDot");
    }
}
