namespace BeautyDuel.Game.DressUp;

/// <summary>One category tab: its catalog, the manager's list field and change handler, whether entry 0 takes the category off, and its title.</summary>
public sealed record DressUpCategory(int Tab, string Set, string ListField, string Handler, bool HasNoneEntry, string Title);
