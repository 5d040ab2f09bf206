namespace BeautyDuel.Platform.UI;

/// <summary>Lines up its children from the left.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}
