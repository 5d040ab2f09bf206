using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Rendering.Particles;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Contest;

/// <summary>
/// The verdict as a show: the winner (or, on a tie, both girls) gets a crown that drops onto her
/// hair and a sash, her spotlight brightens, confetti bursts from the stage's corners and the
/// hall cheers. Voting again takes the old crowns off first.
/// </summary>
public sealed class ContestCelebration : Component
{
    public const string CrownName = "WinnerCrown";
    public const string SashName = "WinnerSash";

    /// <summary>Spotlight per girl (stand order).</summary>
    public Image[] spotlights = Array.Empty<Image>();
    public Node? confetti;
    public AudioSource? cheer;

    private readonly List<Node> worn = new();

    public void Celebrate(ContestManager contest, bool girl0, bool girl1)
    {
        Clear();
        bool[] won = { girl0, girl1 };
        for (int i = 0; i < won.Length; i++)
        {
            if (i < spotlights.Length && spotlights[i] != null)
            {
                var c = spotlights[i].color;
                spotlights[i].color = new Color(c.r, c.g, c.b, won[i] ? 1f : 0.3f);
            }
            if (won[i] && i < contest.contestants.Count && contest.contestants[i].contestant is { } girl) Crown(girl);
        }
        if (confetti != null)
        {
            confetti.SetActive(true);
            foreach (var ps in confetti.GetComponentsInChildren<ParticleSystem>(true))
            {
                ps.Clear(false);
                ps.Play(false);
            }
        }
        if (cheer != null)
        {
            cheer.mute = SoundManager.soundOn != 1;
            cheer.Play();
        }
    }

    /// <summary>Takes any crowns and sashes off and puts both spotlights back to full.</summary>
    public void Clear()
    {
        foreach (var node in worn)
            if (!node.IsDestroyed) Node.Destroy(node);
        worn.Clear();
        foreach (var s in spotlights)
        {
            if (s == null) continue;
            var c = s.color;
            s.color = new Color(c.r, c.g, c.b, 1f);
        }
    }

    private void Crown(Node girl)
    {
        var head = girl.Find(CharacterSetUp.Spine + "/B_Neck/B_Head");
        var chest = girl.Find(CharacterSetUp.Spine);
        string layer = LayerOf(girl);
        if (head != null)
        {
            var holder = new Node(CrownName, head);
            holder.LocalPosition = GirlSkeleton.Local("B_Head", 0f, -10f);
            Sprite(holder, "Crown", ContestArt.Shelf.World("Crown", 140f), layer, GirlOrder.Sparkles + 2);
            holder.AddComponent<Animator>().controller = ContestAnimations.Crown;
            worn.Add(holder);
        }
        if (chest != null)
        {
            var holder = new Node(SashName, chest);
            holder.LocalPosition = GirlSkeleton.Local("B_Spine3", 0f, 540f);
            Sprite(holder, "Sash", ContestArt.Shelf.World("Sash", 140f), layer, GirlOrder.Jackets + 1);
            holder.AddComponent<Animator>().controller = ContestAnimations.Sash;
            worn.Add(holder);
        }
    }

    private static void Sprite(Node holder, string name, Sprite? sprite, string layer, int order)
    {
        var r = new Node(name, holder).AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = layer;
        r.sortingOrder = order;
    }

    // Girl 0 is moved to her own layer when she arrives; her crown goes with her.
    private static string LayerOf(Node girl) =>
        girl.GetComponentInChildren<SpriteRenderer>(true)?.sortingLayerName ?? Character.Rig.RigMesh.Layer;
}
