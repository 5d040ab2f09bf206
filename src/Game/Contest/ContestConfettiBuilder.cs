/*
 * Builds a tree of fifteen one-shot particle emitters, five in each cannon and five in the shower,
 * one for each colour. The tree is handed back switched off; ContestCelebration switches it on at
 * the verdict, then clears and plays each ParticleSystem beneath it, so the same nodes serve again
 * on a later vote. Emitter holds the settings they share, and the callers add shape, speed,
 * lifetime, gravity and bursts.
 */
using System.Numerics;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Game.Contest;

/// <summary>
/// The verdict's confetti: two cannons in the stage's lower corners and a shower from above,
/// streamers, stars and flakes in five colours, drawn over the result pop-up and under the curtain.
/// </summary>
public static class ContestConfettiBuilder
{
    public const string Layer = "PopUp";
    public const int Order = 150;

    private static readonly Color[] Colors =
    {
        Color.Html("#FF5FAE"), Color.Html("#FFD23F"), Color.Html("#4FD8A8"), Color.Html("#5BB8FF"), Color.Html("#B485FF"),
    };

    private static readonly string[] Pieces = { "ConfettiStrip", "ConfettiStar", "ConfettiDot" };

    public static Node Build()
    {
        var root = new Node("Confetti");
        // The two cannons mirror each other: opposite x and opposite z turn, at the same height.
        Cannon(root, "CannonLeft", new Vector3(-9.4f, -5.4f, 0f), -30f);
        Cannon(root, "CannonRight", new Vector3(9.4f, -5.4f, 0f), 30f);
        var shower = new Node("Shower", root);
        shower.LocalPosition = new Vector3(0f, 6.2f, 0f);
        for (int c = 0; c < Colors.Length; c++)
        {
            // The piece index is shifted by one from the cannons', so a colour changes shape
            // between them: colour 0 is a strip from a cannon and a star in the shower, colour 4 a
            // star and then a dot.
            var ps = Emitter(shower, "Flakes" + c, Pieces[(c + 1) % Pieces.Length], Colors[c]);
            // Centres the five emitters: c = 0 to 4 gives x = -8, -4, 0, 4, 8. The 2 is the middle
            // index, so another number of colours needs another offset.
            ps.Node.LocalPosition = new Vector3((c - 2) * 4f, 0f, 0f);
            ps.shape = ParticleShape.Circle(1.8f);
            ps.startSpeed = new FloatRange(0.5f, 2f);
            ps.startLifetime = new FloatRange(4f, 5.5f);
            ps.gravityModifier = 0.12f;
            ps.bursts.Add(new ParticleBurst(0f, 16));
            ps.bursts.Add(new ParticleBurst(0.6f, 12));
        }
        // Kept inactive until Celebrate activates it, which is why that code searches for emitters
        // with inactive nodes included.
        root.SetActive(false);
        return root;
    }

    private static void Cannon(Node parent, string name, Vector3 at, float turn)
    {
        var cannon = new Node(name, parent);
        cannon.LocalPosition = at;
        cannon.LocalEulerAngles = new Vector3(0f, 0f, turn);
        for (int c = 0; c < Colors.Length; c++)
        {
            var ps = Emitter(cannon, "Confetti" + c, Pieces[c % Pieces.Length], Colors[c]);
            ps.shape = ParticleShape.Cone(18f, 0.4f);
            ps.startSpeed = new FloatRange(10f, 15f);
            ps.startLifetime = new FloatRange(2.4f, 3.2f);
            ps.gravityModifier = 0.45f;
            ps.bursts.Add(new ParticleBurst(0f, 16));
            ps.bursts.Add(new ParticleBurst(0.35f, 10));
        }
    }

    /// <summary>
    /// Nothing plays by itself and nothing repeats: with a zero rate, particles come only from the
    /// bursts the caller adds.
    /// </summary>
    private static ParticleSystem Emitter(Node parent, string name, string art, Color color)
    {
        var ps = new Node(name, parent).AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.looping = false;
        ps.duration = 1f;
        ps.rateOverTime = 0f;
        // Leaves room for both bursts at once: 16 + 12 = 28 in a shower emitter, 16 + 10 = 26 in a
        // cannon's.
        ps.maxParticles = 60;
        ps.startColor = color;
        ps.startSize = new FloatRange(0.22f, 0.38f);
        ps.startRotation = new FloatRange(0f, 360f);
        ps.rotationSpeed = 260f;
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.sizeOverLifetime = AnimationCurve.EaseInOut(0f, 1f, 1f, 0.6f);
        ps.colorOverLifetime = Gradient.Of(Color.white, Color.white, new Color(1f, 1f, 1f, 0f));
        ps.sprite = ContestArt.Shelf.Get(art, 0.5f);
        ps.sortingLayerName = Layer;
        ps.sortingOrder = Order;
        return ps;
    }
}
