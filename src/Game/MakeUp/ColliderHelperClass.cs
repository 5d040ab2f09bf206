using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Game.MakeUp;

/// <summary>
/// A contact zone on the girl (a shimmer spot or a lip): when the working tip of a held tool
/// touches it, the zone's name, the tool's name and the name of the picture in hand decide what
/// happens — a shimmer lit or put out, lashes brushed or cleaned, lips coloured or wiped — and the
/// make-up used earns its experience and votes. All name tests are case-sensitive.
/// </summary>
public sealed class ColliderHelperClass : Component, ITriggerEnter2DHandler, ITriggerExit2DHandler
{
    public MakeUpLogic? mul;
    public ParticleSystem? shimmerParticle;
    public bool leftCollider;

    protected override void Awake()
    {
        mul = World.Find("Canvas")?.GetComponent<MakeUpLogic>();
        shimmerParticle = Node.ChildCount > 0 ? Node.GetChild(0).GetComponent<ParticleSystem>() : null;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        string zone = Node.Name;
        leftCollider = Has(zone, "Left");
        var tool = EventSystem.current.currentSelectedGameObject?.Parent;
        if (tool == null) return;
        string picture = PictureName(other);
        int index = Node.SiblingIndex;

        if (EnableShimmerCheck(tool) && shimmerParticle != null)
        {
            shimmerParticle.Node.SetActive(true);
            SetShimmer(index, true);
        }
        if (DisableShimmerCheck(tool) && shimmerParticle != null)
        {
            shimmerParticle.Node.SetActive(false);
            SetShimmer(index, false);
        }

        if (Has(zone, "EyeShimmer"))
        {
            int size = Has(picture, "MascaraSize1") ? 0 : Has(picture, "MascaraSize2") ? 1 : Has(picture, "MascaraSize3") ? 2 : -1;
            if (size >= 0)
            {
                mul?.SetEyeOutlineSize(size, leftCollider, true);
                GlobalVariables.AddXpToBuffer("Mascara");
                Votes(mul?.mascaraColorObj);
            }
            else if (Has(tool.Name, "MascaraRemoverHolder"))
            {
                mul?.SetDefaultOutline(leftCollider);
                GlobalVariables.AddXpToBuffer("Remover");
            }
        }

        if (Has(picture, "LipStick"))
        {
            if (Has(zone, "Upper")) mul?.ApplyLipstick(true);
            if (Has(zone, "Lower")) mul?.ApplyLipstick(false);
            GlobalVariables.AddXpToBuffer("Lipstick");
            Votes(mul?.lipstickColorObj);
        }
        else if (Has(tool.Name, "LipstickRemoverHolder"))
        {
            mul?.RemoveLipstick();
            GlobalVariables.AddXpToBuffer("Remover");
        }

        if (Has(picture, "EyeShadow") && Has(zone, "Eye"))
        {
            Votes(mul?.eyeShadowColorObj);
            GlobalVariables.AddXpToBuffer("EyeShadow");
        }
        else if (Has(picture, "EyeLiner") && Has(zone, "Eye"))
        {
            Votes(mul?.eyeLinerColorObj);
            GlobalVariables.AddXpToBuffer("EyeLiner");
        }
        else if (Has(picture, "Blush") && Has(zone, "Blush"))
        {
            Votes(mul?.blushColorObj);
            GlobalVariables.AddXpToBuffer("Blush");
        }
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (Has(PictureName(other), "LipStick")) mul?.StopApplyingLipstick();
    }

    /// <summary>True when the held tool is a shimmer that lights this zone; any shimmer tool earns its experience.</summary>
    public bool EnableShimmerCheck(Node tool)
    {
        string t = tool.Name, zone = Node.Name;
        Log.Info(t + "       " + zone);
        if (!Has(t, "Shimmer")) return false;
        GlobalVariables.AddXpToBuffer("Shimmer");
        return ((Has(t, "EyeShadow") || Has(t, "EyeLiner")) && Has(zone, "EyeShimmerHolder"))
            || (Has(t, "Blush") && Has(zone, "BlushShimmerHolder"))
            || (Has(t, "Lipstick") && Has(zone, "LipstickShimmerHolder"))
            || (Has(t, "Hair") && Has(zone, "Hair"));
    }

    /// <summary>True when the held tool is a remover that puts this zone's shimmer out (the hair shimmer has none).</summary>
    public bool DisableShimmerCheck(Node tool)
    {
        string t = tool.Name, zone = Node.Name;
        if (!Has(t, "Remover")) return false;
        GlobalVariables.AddXpToBuffer("Remover");
        return ((Has(t, "EyeShadow") || Has(t, "EyeLiner")) && Has(zone, "EyeShimmerHolder"))
            || (Has(t, "Blush") && Has(zone, "BlushShimmerHolder"))
            || (Has(t, "Lipstick") && Has(zone, "LipstickShimmerHolder"));
    }

    // The picture in hand: first child of the entering collider's parent (the copy in "InstanceHolder").
    private static string PictureName(Collider2D other) =>
        other.Node.Parent is { ChildCount: > 0 } holder ? holder.GetChild(0).Name : "";

    private static void SetShimmer(int index, bool lit)
    {
        var shimmers = MakeUpLogic.Record.shimmers;
        if (index >= 0 && index < shimmers.Length) shimmers[index] = lit;
    }

    private static void Votes(Node? entry)
    {
        if (entry != null) GlobalVariables.AddContestVotesItem(entry);
    }

    private static bool Has(string text, string part) => text.Contains(part, StringComparison.Ordinal);
}
