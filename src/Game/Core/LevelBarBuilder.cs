using System.Numerics;
using BeautyDuel.Game.Content.Sounds;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering.Particles;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Core;

/// <summary>
/// The level bar "LevelBar" in a play scene's menu bar, in the upper-left corner beside the menu
/// button (the rooms keep their stage dots and tool panels on the right): the gold ring
/// "YelowPart" that fills clockwise from the top over a dark track, its star "PointerHolder/Pointer"
/// riding the ring's end, the level number "Text" on a purple disc, the burst "LvlUpParticle", the
/// "+N" that rises when experience comes in and the "LevelUpBanner" of a new level.
/// </summary>
public static class LevelBarBuilder
{
    public const string Name = "LevelBar";
    public const string GainName = "Gain";
    public const string BannerName = "LevelUpBanner";
    public const string BannerText = "升级啦！";
    public const float Size = 165f;
    public static readonly Vector2 Position = new(305f, -113f);
    private const int ParticleOrder = 55;

    /// <param name="position">From <paramref name="anchor"/> (the upper-left corner unless given).</param>
    public static LevelUp Build(Node parent, Vector2? position = null, Vector2? anchor = null)
    {
        Text fillText;
        var bar = UiFactory.Rect(Name, parent, position ?? Position, new Vector2(Size, Size), anchor ?? new Vector2(0f, 1f)).Node;
        UiFactory.Image(ProgressArt.Shelf, "Badge", bar, "level_badge", Vector2.Zero, new Vector2(Size, Size));
        var ring = UiFactory.Image(ProgressArt.Shelf, "YelowPart", bar, "level_ring", Vector2.Zero, new Vector2(Size, Size));
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = 0;
        ring.fillClockwise = true;
        ring.fillAmount = 0f;
        var pointer = UiFactory.Rect("PointerHolder", ring.Node, Vector2.Zero, new Vector2(Size, Size)).Node;
        UiFactory.Image(ProgressArt.Shelf, "Pointer", pointer, "level_pointer", new Vector2(0f, Size * 0.377f), new Vector2(46f, 46f));
        UiFactory.ShadowedText("Text", bar, "1", 68, Color.white, new Color(0.2f, 0.02f, 0.35f, 0.6f), new Vector2(0f, 2f), new Vector2(120f, 100f));
        Burst(bar);

        var gain = UiFactory.Rect(GainName, bar, new Vector2(0f, -125f), new Vector2(220f, 70f)).Node;
        fillText = UiFactory.ShadowedText("Text", gain, "", 54, UiFactory.Html("#FFE066"), new Color(0.45f, 0.1f, 0.4f, 0.8f), Vector2.Zero, new Vector2(220f, 70f));
        gain.SetActive(false);
        var banner = UiFactory.Rect(BannerName, bar, new Vector2(290f, 0f), new Vector2(360f, 128f)).Node;
        UiFactory.Image(ProgressArt.Shelf, "Band", banner, "level_up_banner", Vector2.Zero, new Vector2(360f, 128f));
        UiFactory.ShadowedText("Text", banner, BannerText, 54, Color.white, new Color(0.6f, 0.25f, 0f, 0.7f), new Vector2(0f, 8f), new Vector2(280f, 80f));
        banner.SetActive(false);

        var level = bar.AddComponent<LevelUp>();
        var fill = bar.AddComponent<LevelBarFill>();
        fill.gainText = fillText;
        fill.banner = banner;
        fill.voice = bar.AddComponent<AudioSource>();
        return level;
    }

    // World particles, pinned under the ring wherever the corner of the window is.
    private static void Burst(Node bar)
    {
        var node = new Node("LvlUpParticle", bar);
        node.AddComponent<WorldPin>();
        var ps = node.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.looping = false;
        ps.duration = 0.8f;
        ps.rateOverTime = 0f;
        ps.bursts.Add(new ParticleBurst(0f, 40));
        ps.bursts.Add(new ParticleBurst(0.25f, 20));
        ps.startLifetime = new FloatRange(0.7f, 1.3f);
        ps.startSpeed = new FloatRange(2f, 5.5f);
        ps.startSize = new FloatRange(0.25f, 0.55f);
        ps.startRotation = new FloatRange(0f, 90f);
        ps.rotationSpeed = 160f;
        ps.gravityModifier = 0.15f;
        ps.shape = ParticleShape.Circle(0.6f);
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.sizeOverLifetime = AnimationCurve.EaseInOut(0f, 1f, 1f, 0.2f);
        ps.colorOverLifetime = SparkleBurst.Twinkle;
        ps.sprite = ProgressArt.Shelf.Get("level_pointer", 0.5f);
        ps.sortingLayerName = "UI";
        ps.sortingOrder = ParticleOrder;
        ps.simulationStep = PoseClock.RefreshStep;
    }
}
