namespace BeautyDuel.Game.Character;

/// <summary>A catalog of template items. Element order is the order of the scene's item buttons.</summary>
public sealed class DressUpItemTemplateSet
{
    public readonly IReadOnlyList<DressUpItemTemplate> elements;

    public DressUpItemTemplateSet(string name, IEnumerable<DressUpItemTemplate> elements)
    {
        if (!ItemKeys.IsValidSetName(name)) throw new ArgumentException($"Set name \"{name}\" must be non-empty and hold no \"_\"", nameof(name));
        Name = name;
        this.elements = elements.ToArray();
    }

    /// <summary>The asset's own name: the category key of every element.</summary>
    public string Name { get; }

    public string ItemKey(int index) => ItemKeys.ItemKey(Name, index);

    public DressUpItemTemplate? ElementAt(int index) => index >= 0 && index < elements.Count ? elements[index] : null;

    public void RefreshStylePoints()
    {
        foreach (var e in elements) e.RefreshStylePoints();
    }

    public override string ToString() => Name;
}
