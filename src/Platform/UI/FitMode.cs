namespace BeautyDuel.Platform.UI;

public enum FitMode
{
    Unconstrained,

    /// <summary>The size the node's layout group asks for.</summary>
    PreferredSize,
}
