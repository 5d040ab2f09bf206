/*
 * Dresses the girl from the item lists. ApplyItem turns an entry's position into a catalog
 * element, moves the list's mark, shows or hides the jewel nodes and stores the item in the slot's
 * outfit record. The entry is not passed in but read from the event system, so marking depends on
 * the pressed button still being selected. MarkWorn goes the other way on arrival, from the record
 * to the entry, and fills the same fields that Mark later uses to clear the old choice.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Game.DressUp;

public sealed partial class AccessoriesManager
{
    public const string SparkleName = "WearSparkle";

    /// <summary>Puts item <paramref name="indexOfItem"/> − 1 of a category on the girl; entry 0 takes the category off.</summary>
    public void ApplyItem(int indexOfCategory, int indexOfItem)
    {
        int element = indexOfItem - 1;
        var record = GlobalVariables.mainCharacterDressUpData[Slot];
        switch (indexOfCategory)
        {
            // Categories count from 0 here, while SetCategory counts from 1. Only the earrings end
            // the tutorial in this switch: their list is open at first, and the other three open
            // through a tab, which ends it already.
            case 0:
                FinishTutorial();
                SelectEarrings();
                record.earringsSprite = Wear(earrings, element, characterSetUp?.LeftEaring, characterSetUp?.RightEaring);
                break;
            case 1:
                SelectNecless();
                record.neclessSprite = Wear(neclesses, element, characterSetUp?.Necless);
                break;
            case 2:
                SelectSunglasses();
                record.sunglassesSprite = Wear(sunglasses, element, characterSetUp?.Sunglass);
                break;
            case 3:
                SelectTiara();
                record.tiaraSprite = Wear(tiaras, element, characterSetUp?.Tiara);
                break;
        }
        var entry = PressedEntry();
        if (entry != null) GlobalVariables.AddXpToBuffer(entry);
        PlayRandomClick();
        if (element >= 0)
            CheerWorn(indexOfCategory, indexOfCategory switch
            {
                0 => characterSetUp?.LeftEaring, 1 => characterSetUp?.Necless, 2 => characterSetUp?.Sunglass, 3 => characterSetUp?.Tiara, _ => null,
            });
    }

    public void SelectEarrings() => lastEarrings = Mark(lastEarrings);

    public void SelectNecless() => lastNecless = Mark(lastNecless);

    public void SelectSunglasses() => lastSunglasses = Mark(lastSunglasses);

    public void SelectTiara() => lastTiara = Mark(lastTiara);

    // Element -1 (the none entry) or one past the catalog hides the nodes and leaves the record empty.
    private static DressUpItemSprite? Wear(DressUpItemSpriteSet? set, int element, params Node?[] nodes)
    {
        // A missing catalog is treated like an index out of range. With 8 elements, 0 to 7 give an
        // item, −1 hides silently and 8 hides with a warning.
        var item = set != null && element >= 0 && element < set.elements.Count ? set.elements[element] : null;
        if (element >= 0 && item == null) Log.Warning($"No accessory {element} in {set?.Name ?? "a missing catalog"}");
        foreach (var node in nodes)
        {
            if (node == null) continue;
            node.SetActive(item != null);
            // The picture sits on child 0 of the jewel node, not on the node itself. Without a
            // renderer there the node is still switched on, but gets no new picture and no
            // sparkle.
            if (item != null && node.ChildCount > 0 && node.GetChild(0).GetComponent<SpriteRenderer>() is { } renderer)
            {
                renderer.sprite = item.item;
                Twinkle(node);
            }
        }
        return item;
    }

    // A little burst of sparkles where the new piece sits, so the girl answers the press too.
    private static void Twinkle(Node jewel)
    {
        // Looked up by name first, so repeated presses replay the burst already on the jewel and
        // do not pile up new ones.
        var burst = jewel.FindChild(SparkleName)?.GetComponent<ParticleSystem>()
            ?? GirlEffects.Burst(jewel, SparkleName, GirlOrder.Sparkles, 10, 0.25f);
        burst.Play();
    }

    // The last mark of the category goes out with its sparkle; the pressed entry's come on.
    private static Node? Mark(Node? last)
    {
        // Clearing comes before lighting, so pressing the same entry again turns its mark off and
        // straight back on.
        if (last is { IsDestroyed: false })
        {
            last.SetActive(false);
            var oldEntry = last.Parent;
            if (oldEntry is { ChildCount: > 2 }) oldEntry.GetChild(2).SetActive(false);
        }
        var entry = PressedEntry();
        if (entry == null || entry.ChildCount == 0) return last;
        var mark = entry.GetChild(0);
        mark.SetActive(true);
        if (entry.ChildCount > 2) entry.GetChild(2).SetActive(true);
        return mark;
    }

    private void PlayRandomClick()
    {
        if (soundsHolder == null || soundsHolder.ChildCount == 0) return;
        var pick = soundsHolder.GetChild(Rand.Range(0, soundsHolder.ChildCount));
        var source = pick.GetComponent<AudioSource>();
        if (source == null) return;
        // Read at every press, so a changed sound setting counts from the next click; any value
        // but 1 mutes.
        source.mute = Shell.SoundManager.soundOn != 1;
        source.Play();
    }

    /// <summary>On arrival each list marks what she already wears (its none entry when nothing), as the dress-up room's lists do.</summary>
    private void MarkWorn()
    {
        var record = GlobalVariables.mainCharacterDressUpData[Slot];
        var panels = contentHolder is { ChildCount: > 0 } ? contentHolder.GetChild(0) : null;
        // The found mark has to land in the field, or the first press would light a second mark
        // beside it. When no entry matches, the field keeps its earlier value.
        lastEarrings = MarkWorn(panels, 0, earrings, record.earringsSprite) ?? lastEarrings;
        lastNecless = MarkWorn(panels, 1, neclesses, record.neclessSprite) ?? lastNecless;
        lastSunglasses = MarkWorn(panels, 2, sunglasses, record.sunglassesSprite) ?? lastSunglasses;
        lastTiara = MarkWorn(panels, 3, tiaras, record.tiaraSprite) ?? lastTiara;
    }

    private static Node? MarkWorn(Node? panels, int category, DressUpItemSpriteSet? set, DressUpItemSprite? worn)
    {
        if (panels == null || category >= panels.ChildCount) return null;
        // Nothing worn gives 0, the none entry; element 2 gives 3. An item the catalog lacks also
        // comes to −1 + 1 = 0, so the next check returns null rather than marking the none entry
        // for a girl who wears something.
        int position = worn == null ? 0 : IndexIn(set, worn) + 1;
        if (position <= 0 && worn != null) return null;
        // Inactive entries are searched too, since three of the four lists start hidden.
        foreach (var entry in panels.GetChild(category).GetComponentsInChildren<IndexOfItem>(true))
        {
            if (entry.indexOfItem != position || entry.Node.ChildCount == 0) continue;
            var mark = entry.Node.GetChild(0);
            mark.SetActive(true);
            return mark;
        }
        return null;
    }

    private static int IndexIn(DressUpItemSpriteSet? set, DressUpItemSprite item)
    {
        // Compares by reference, so an equal copy of an item is not found. A null set ends the
        // loop at once and gives −1.
        for (int i = 0; set != null && i < set.elements.Count; i++)
            if (ReferenceEquals(set.elements[i], item)) return i;
        return -1;
    }

    /// <summary>The entry of the button the event system reports as pressed.</summary>
    private static Node? PressedEntry() => EventSystem.current.currentSelectedGameObject?.Parent;
}
