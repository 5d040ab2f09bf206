/*
 * Builds a hidden tree of one-shot particle emitters for the moment a girl is chosen. Build places
 * two mirrored cannons and a movable burst node; Cannon and Shower shape their emitters on top of
 * the common settings from Emitter. Nothing here calls Play: the emitters are set to play on
 * awake, so showing the root is what sets them off.
 */
using System.Numerics;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>
/// "SelectedParticle", shown when a girl is chosen: two confetti cannons from the lower corners
/// and a shower of stars and hearts over the chosen girl (its child "Burst", moved to her).
/// Drawn on the UI layer above the name plates, below pop-ups and the curtain.
/// </summary>
public static class HomeParticlesBuilder
{
    public const string BurstName = "Burst";
    /// <summary>
    /// Under the speech bubbles (30) and the unlocking stars and hearts (25 and 26), which share
    /// the UI layer.
    /// </summary>
    private const int Order = 20;

    private static readonly Color[] Confetti =
    {
        Color.Html("#FF5FAE"), Color.Html("#FFD23F"), Color.Html("#4FD8A8"), Color.Html("#5BB8FF"), Color.Html("#B485FF"),
    };

    public static Node Build()
    {
        var root = new Node("SelectedParticle");
        // At 108 canvas units to a world unit this is about (-994, -605), just outside the lower
        // corner of a 1920×1080 screen, so the confetti flies in from off screen.
        Cannon(root, "CannonLeft", new Vector3(-9.2f, -5.6f, 0f), -28f);
        Cannon(root, "CannonRight", new Vector3(9.2f, -5.6f, 0f), 28f);
        var burst = new Node(BurstName, root);
        burst.LocalPosition = new Vector3(0f, 1.2f, 0f);
        Shower(burst, "Stars", "particle_star", Color.Html("#FFE066"), 26, 0.5f);
        Shower(burst, "Hearts", "particle_heart", Color.Html("#FF7BBF"), 18, 0.42f);
        root.SetActive(false);
        return root;
    }

    private static void Cannon(Node parent, string name, Vector3 at, float turn)
    {
        var cannon = new Node(name, parent);
        cannon.LocalPosition = at;
        cannon.LocalEulerAngles = new Vector3(0f, 0f, turn);
        // An emitter has one start colour, hence one per confetti colour. Even indexes use the
        // confetti picture, odd ones the ribbon.
        for (int c = 0; c < Confetti.Length; c++)
        {
            var ps = Emitter(cannon, "Confetti" + c, c % 2 == 0 ? "particle_confetti" : "particle_ribbon", Confetti[c]);
            ps.shape = ParticleShape.Cone(16f, 0.4f);
            ps.startSpeed = new FloatRange(9f, 14f);
            ps.startLifetime = new FloatRange(2.2f, 3f);
            ps.startSize = new FloatRange(0.22f, 0.36f);
            ps.gravityModifier = 0.42f;
            // 14 + 8 = 22 pieces per emitter, so 110 per cannon over the five colours.
            ps.bursts.Add(new ParticleBurst(0f, 14));
            ps.bursts.Add(new ParticleBurst(0.3f, 8));
        }
    }

    private static void Shower(Node parent, string name, string art, Color color, int count, float size)
    {
        var ps = Emitter(parent, name, art, color);
        ps.shape = ParticleShape.Circle(1.2f);
        ps.startSpeed = new FloatRange(1.5f, 4.5f);
        ps.startLifetime = new FloatRange(1.1f, 1.8f);
        ps.startSize = new FloatRange(size * 0.6f, size);
        ps.gravityModifier = 0.12f;
        ps.bursts.Add(new ParticleBurst(0f, count));
        // Integer division: 26 stars are followed by 13 more, 18 hearts by 9.
        ps.bursts.Add(new ParticleBurst(0.45f, count / 2));
    }

    /// <summary>
    /// Leaves shape, speed, lifetime, size, gravity and bursts to the caller. With a rate of 0, an
    /// emitter given no bursts would emit nothing.
    /// </summary>
    private static ParticleSystem Emitter(Node parent, string name, string art, Color color)
    {
        var ps = new Node(name, parent).AddComponent<ParticleSystem>();
        ps.playOnAwake = true;
        ps.looping = false;
        ps.duration = 1f;
        ps.rateOverTime = 0f;
        // Caps one emitter; the largest total asked for here is 39 stars.
        ps.maxParticles = 80;
        ps.startColor = color;
        ps.startRotation = new FloatRange(0f, 360f);
        ps.rotationSpeed = 240f;
        // Particles in flight stay where they are when their node moves, so the burst has to be
        // moved to the girl before it is shown.
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.sizeOverLifetime = AnimationCurve.EaseInOut(0f, 1f, 1f, 0.5f);
        ps.colorOverLifetime = Gradient.Of(Color.white, Color.white, new Color(1f, 1f, 1f, 0f));
        ps.sprite = HomeArt.Shelf.Get(art, 0.5f);
        ps.sortingLayerName = "UI";
        ps.sortingOrder = Order;
        return ps;
    }
}
