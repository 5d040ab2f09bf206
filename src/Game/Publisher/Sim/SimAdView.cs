using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Publisher.Sim;

/// <summary>One stand-in ad on screen: what it is, its number and answer type, and its clock in real seconds.</summary>
public sealed class SimAdView
{
    public SimAdView(SimAdKind kind, string type, int param, Node root)
    {
        Kind = kind;
        Type = type;
        Param = param;
        Root = root;
    }

    public SimAdKind Kind { get; }
    public string Type { get; }
    public int Param { get; }
    public Node Root { get; }

    /// <summary>The close cross, hidden until the ad may be closed.</summary>
    public Node? Close { get; set; }

    /// <summary>The rewarded video's countdown line.</summary>
    public Text? Countdown { get; set; }

    public float Seconds { get; set; }

    /// <summary>The rewarded video has been watched to the end.</summary>
    public bool Rewarded { get; set; }

    public bool IsModal => Kind is SimAdKind.Interstitial or SimAdKind.RewardVideo;
}
