using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.DressUp;

public sealed partial class DressUpManager
{
    public void HideDress()
    {
        HideMarks(ItemsScrollDressHolder);
        characterSetUp?.SetDress(null);
        Record.dressTemplate = null;
    }

    public void HideBlouses()
    {
        HideMarks(ItemsScrollBlousesHolder);
        characterSetUp?.SetBlause(null);
        Record.blouseTemplate = null;
    }

    public void HideShirts()
    {
        HideMarks(ItemsScrollShirtHolder);
        characterSetUp?.SetShirt(null);
        Record.shirtTemplate = null;
    }

    public void HidePants()
    {
        HideMarks(ItemsScrollPantsHolder);
        characterSetUp?.SetPants(null);
        Record.pantsTemplate = null;
    }

    public void HideSkirts()
    {
        HideMarks(ItemsScrollSkirtsHolder);
        characterSetUp?.SetSkirt(null);
        Record.skirtTemplate = null;
    }

    public void HideShorts()
    {
        HideMarks(ItemsScrollShortsHolder);
        characterSetUp?.SetShorts(null);
        Record.shortsTemplate = null;
    }

    /// <summary>A dress covers both halves: every top and bottom comes off; jacket, socks, shoes and bag stay.</summary>
    public void HideClothesForFullBodyClothesSelected()
    {
        HideBlouses();
        HideShirts();
        HidePants();
        HideSkirts();
        HideShorts();
    }

    /// <summary>A top replaces the dress and the other kind of top; bare legs get the last pants back.</summary>
    public void HideClothesForUpperBodyClothesSelected(string partType)
    {
        HideDress();
        if (partType == "Blouse") HideShirts();
        else if (partType == "Shirt") HideBlouses();
        var r = Record;
        if (r.pantsTemplate != null || r.skirtTemplate != null || r.shortsTemplate != null) return;
        if (pants == null || lastPants < 0 || lastPants >= pants.elements.Count) return;
        var item = pants.elements[lastPants];
        characterSetUp?.SetPants(item.item);
        r.pantsTemplate = item;
        ItemsScrollPantsHolder?.ChildAt(lastPants)?.ChildAt(0)?.SetActive(true);
    }

    /// <summary>A bottom replaces the dress and the other kinds of bottom; a bare top gets the last shirt back.</summary>
    public void HideClothesForLowerBodyClothesSelected(string partType)
    {
        HideDress();
        switch (partType)
        {
            case "Pants": HideShorts(); HideSkirts(); break;
            case "Shorts": HidePants(); HideSkirts(); break;
            case "Skirt": HidePants(); HideShorts(); break;
        }
        var r = Record;
        if (r.shirtTemplate != null || r.blouseTemplate != null) return;
        if (shirts == null || lastShirt < 0 || lastShirt >= shirts.elements.Count) return;
        var item = shirts.elements[lastShirt];
        characterSetUp?.SetShirt(item.item);
        r.shirtTemplate = item;
        ItemsScrollShirtHolder?.ChildAt(lastShirt)?.ChildAt(0)?.SetActive(true);
    }

    // Only the marks go; a sparkle keeps its state until its list is used again.
    private static void HideMarks(Node? list)
    {
        if (list == null) return;
        foreach (var entry in list.Children) entry.ChildAt(0)?.SetActive(false);
    }

    /// <summary>On arrival the lists mark what the girl already wears.</summary>
    private void MarkWornItems()
    {
        var r = Record;
        Mark(ItemsScrollDressHolder, IndexIn(dresses?.elements, r.dressTemplate), 0, r.dressTemplate);
        Mark(ItemsScrollBlousesHolder, IndexIn(blouses?.elements, r.blouseTemplate), 0, r.blouseTemplate);
        Mark(ItemsScrollShirtHolder, IndexIn(shirts?.elements, r.shirtTemplate), 0, r.shirtTemplate);
        Mark(ItemsScrollJacketsHolder, IndexIn(jackets?.elements, r.jacketTemplate), 1, r.jacketTemplate);
        Mark(ItemsScrollPantsHolder, IndexIn(pants?.elements, r.pantsTemplate), 0, r.pantsTemplate);
        Mark(ItemsScrollSkirtsHolder, IndexIn(skirts?.elements, r.skirtTemplate), 0, r.skirtTemplate);
        Mark(ItemsScrollShortsHolder, IndexIn(shorts?.elements, r.shortsTemplate), 0, r.shortsTemplate);
        Mark(ItemsScrollSocksHolder, IndexIn(socks?.elements, r.socksTemplate), 1, r.socksTemplate);
        Mark(ItemsScrollShoesHolder, IndexIn(shoes?.elements, r.shoesTemplate), 0, r.shoesTemplate);
        Mark(ItemsScrollBagsHolder, IndexIn(bags?.elements, r.bagSprite), 1, r.bagSprite);
        Mark(ItemsScrollHairHolder, IndexIn(hair?.elements, r.hairTemplate), 0, r.hairTemplate);
    }

    private static int IndexIn<T>(IReadOnlyList<T>? items, T? item) where T : class
    {
        if (items == null || item == null) return -1;
        for (int i = 0; i < items.Count; i++)
            if (ReferenceEquals(items[i], item)) return i;
        return -1;
    }

    private static void Mark(Node? list, int element, int offset, object? worn)
    {
        if (list == null) return;
        // Lists with a none entry mark it while nothing of that kind is worn.
        int entry = worn == null ? (offset == 1 ? 0 : -1) : element < 0 ? -1 : element + offset;
        list.ChildAt(entry)?.ChildAt(0)?.SetActive(true);
    }
}
