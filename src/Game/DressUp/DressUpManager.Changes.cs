/*
 * Puts the pressed list item on the character and keeps her record, the list's marks, the sparkle,
 * the sound and the XP in step. An item button calls its Change method, and Pressed turns the
 * selected UI node into an entry and a catalog element. The method then writes the record, calls
 * the character's setter and moves the marks. Blouses and shirts share ChangeTop; pants, skirts
 * and shorts share ChangeBottom. PlaySparkle has to run before Finish, which sends the cheer from
 * the sparkle last played.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Rendering.Particles;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.DressUp;

public sealed partial class DressUpManager
{
    public void ChangeDress()
    {
        // Offset 0: this list has no take-off entry, so list position and catalog element are the
        // same number.
        if (Pressed(ItemsScrollDressHolder, dresses, 0) is { } p)
        {
            if (Record.dressTemplate != p.Item)
            {
                ClearMarks(ItemsScrollDressHolder);
                Record.dressTemplate = p.Item;
                characterSetUp?.SetDress(p.Item?.item);
                ShowMarks(p.Entry);
                PlaySparkle(DressSparkle(p.Index));
                HideClothesForFullBodyClothesSelected();
                Finish("Dress");
            }
        }
        // Choosing any dress, even the one she wears, ends the tutorial.
        EndTutorial();
    }

    /// <summary>
    /// Without a character the setter is passed as null; the record and marks still change.
    /// </summary>
    public void ChangeBlouses() => ChangeTop(ItemsScrollBlousesHolder, blouses, d => d.blouseTemplate, (d, v) => d.blouseTemplate = v,
        characterSetUp == null ? null : characterSetUp.SetBlause, "SelectParticleBlouse", "Blouse", "Blouses");

    /// <summary>
    /// lastShirt has to be noted before ChangeTop writes the record, since afterwards the pressed
    /// shirt would equal the recorded one and the test would fail. ChangeTop then resolves the
    /// press again for itself.
    /// </summary>
    public void ChangeShirts()
    {
        var p = Pressed(ItemsScrollShirtHolder, shirts, 0);
        if (p != null && Record.shirtTemplate != p.Value.Item) lastShirt = p.Value.Index;
        ChangeTop(ItemsScrollShirtHolder, shirts, d => d.shirtTemplate, (d, v) => d.shirtTemplate = v,
            characterSetUp == null ? null : characterSetUp.SetShirt, "SelectParticleShirts", "Shirt", "Shirts");
    }

    /// <summary>
    /// Keeps the order of ChangeShirts: lastPants is set while the record still holds the previous
    /// pants.
    /// </summary>
    public void ChangePants()
    {
        var p = Pressed(ItemsScrollPantsHolder, pants, 0);
        if (p != null && Record.pantsTemplate != p.Value.Item) lastPants = p.Value.Index;
        ChangeBottom(ItemsScrollPantsHolder, pants, d => d.pantsTemplate, (d, v) => d.pantsTemplate = v,
            characterSetUp == null ? null : characterSetUp.SetPants, "SelectParticleLegs", "Pants", "Pants");
    }

    /// <summary>
    /// The ring is switched on through the before callback, so it is active by the time PlaySparkle
    /// plays the sparkle and its children.
    /// </summary>
    public void ChangeSkirts()
    {
        // The skirt sparkle has a second ring that only skirts light.
        ChangeBottom(ItemsScrollSkirtsHolder, skirts, d => d.skirtTemplate, (d, v) => d.skirtTemplate = v,
            characterSetUp == null ? null : characterSetUp.SetSkirt, "SelectParticleSkirts", "Skirt", "Skirts",
            before: () => Sparkle("SelectParticleSkirts")?.ChildAt(1)?.SetActive(true));
    }

    public void ChangeShorts() => ChangeBottom(ItemsScrollShortsHolder, shorts, d => d.shortsTemplate, (d, v) => d.shortsTemplate = v,
        characterSetUp == null ? null : characterSetUp.SetShorts, "SelectParticleShorts", "Shorts", "Shorts");

    /// <summary>
    /// A press on the pair she already wears returns before marks, sound or XP are touched.
    /// </summary>
    public void ChangeShoes()
    {
        if (Pressed(ItemsScrollShoesHolder, shoes, 0) is not { } p || Record.shoesTemplate == p.Item) return;
        ClearMarks(ItemsScrollShoesHolder);
        Record.shoesTemplate = p.Item;
        characterSetUp?.SetShoes(p.Item?.item);
        ShowMarks(p.Entry);
        PlaySparkle("SelectParticleFeet");
        Finish("Shoes");
    }

    /// <summary>Hair from the wardrobe; the rig's hair holders are shared with the make-up studio.</summary>
    public void ChangeHair()
    {
        if (Pressed(ItemsScrollHairHolder, hair, 0) is not { } p || Record.hairTemplate == p.Item) return;
        ClearMarks(ItemsScrollHairHolder);
        Record.hairTemplate = p.Item;
        // SetHair is called only with a real node, so an element without one leaves the rig's hair
        // as it is.
        if (p.Item?.item != null) characterSetUp?.SetHair(p.Item.item);
        ShowMarks(p.Entry);
        PlaySparkle("SelectParticleBlouse");
        Finish("Hair");
    }

    /// <summary>
    /// Entry 0 takes the jacket off: Pressed gives it a null item, the setter receives null, and no
    /// sparkle, sound or XP follows. Marks are redrawn even when the record already matches, so the
    /// pressed entry ends up marked either way.
    /// </summary>
    public void ChangeJackets()
    {
        if (Pressed(ItemsScrollJacketsHolder, jackets, 1) is not { } p) return;
        ClearMarks(ItemsScrollJacketsHolder);
        if (Record.jacketTemplate != p.Item)
        {
            Record.jacketTemplate = p.Item;
            characterSetUp?.SetJacket(p.Item?.item);
            if (p.Item != null)
            {
                var sparkle = Sparkle("SelectParticleJackets");
                // Short jackets (the first sixteen) light the sleeves' rings too.
                for (int c = 3; c <= 4; c++) sparkle?.ChildAt(c)?.SetActive(p.Index <= 15);
                PlaySparkle("SelectParticleJackets");
                Finish("Blouses");
            }
        }
        ShowMarks(p.Entry);
    }

    /// <summary>
    /// Works like ChangeJackets: entry 0 takes the socks off quietly, and the marks are redrawn on
    /// each valid press.
    /// </summary>
    public void ChangeSocks()
    {
        if (Pressed(ItemsScrollSocksHolder, socks, 1) is not { } p) return;
        ClearMarks(ItemsScrollSocksHolder);
        if (Record.socksTemplate != p.Item)
        {
            Record.socksTemplate = p.Item;
            characterSetUp?.SetSocks(p.Item?.item);
            if (p.Item != null)
            {
                // The index counts the take-off entry, so 20 is catalog element 19; from there on
                // the sparkle plays at the legs instead of the feet.
                PlaySparkle(p.Index >= 20 ? "SelectParticleLegs" : "SelectParticleFeet");
                Finish("Socks");
            }
        }
        ShowMarks(p.Entry);
    }

    /// <summary>
    /// Resolves the press without Pressed: entry 0 and an entry beyond the catalog both give a null
    /// item, which takes the bag off. Entry 3 stands for element 2. The bag already held is not
    /// singled out, so a repeated press runs the whole change again, and no sparkle or step cheer
    /// is played.
    /// </summary>
    public void ChangeBagsOrPamPams()
    {
        if (EventSystem.current.currentSelectedGameObject?.Parent is not { } entry || entry.Parent != ItemsScrollBagsHolder) return;
        int index = entry.SiblingIndex;
        var item = index >= 1 && bags != null && index - 1 < bags.elements.Count ? bags.elements[index - 1] : null;
        ClearMarks(ItemsScrollBagsHolder);
        Record.bagSprite = item;
        if (item != null)
        {
            PlayRandomSound();
            characterSetUp?.SetBagOrPamPams(item.item);
            GlobalVariables.AddXpToBuffer("Bags");
        }
        else characterSetUp?.SetBagOrPamPams(null);
        ShowMarks(entry);
    }

    /// <summary>
    /// get and put reach the one record field this category owns, which lets the same body serve
    /// blouses and shirts. A missing list needs no test here, because Pressed returns null for it.
    /// </summary>
    private void ChangeTop(Node? list, DressUpItemTemplateSet? set, Func<CharacterDressUpData, DressUpItemTemplate?> get,
        Action<CharacterDressUpData, DressUpItemTemplate?> put, Action<Node?>? setter, string sparkle, string partType, string xpKey)
    {
        if (Pressed(list, set, 0) is not { } p || get(Record) == p.Item) return;
        ClearMarks(list);
        put(Record, p.Item);
        setter?.Invoke(p.Item?.item);
        ShowMarks(p.Entry);
        PlaySparkle(sparkle);
        HideClothesForUpperBodyClothesSelected(partType);
        Finish(xpKey);
    }

    /// <summary>
    /// As ChangeTop, but for the lower body. before runs ahead of PlaySparkle, so it can switch on
    /// sparkle parts that the play call must reach.
    /// </summary>
    private void ChangeBottom(Node? list, DressUpItemTemplateSet? set, Func<CharacterDressUpData, DressUpItemTemplate?> get,
        Action<CharacterDressUpData, DressUpItemTemplate?> put, Action<Node?>? setter, string sparkle, string partType, string xpKey,
        Action? before = null)
    {
        if (Pressed(list, set, 0) is not { } p || get(Record) == p.Item) return;
        ClearMarks(list);
        put(Record, p.Item);
        setter?.Invoke(p.Item?.item);
        ShowMarks(p.Entry);
        before?.Invoke();
        PlaySparkle(sparkle);
        HideClothesForLowerBodyClothesSelected(partType);
        Finish(xpKey);
    }

    /// <summary>
    /// The pressed entry of <paramref name="list"/>, its list index and the catalog element it
    /// stands for (<paramref name="offset"/> 1 for lists whose entry 0 takes the category off).
    /// </summary>
    private static (Node Entry, int Index, DressUpItemTemplate? Item)? Pressed(Node? list, DressUpItemTemplateSet? set, int offset)
    {
        // Entry puts the button directly under its list entry, so the parent of the selected node
        // is the entry. A button from another list fails the parent test and gives null without a
        // warning.
        var entry = EventSystem.current.currentSelectedGameObject?.Parent;
        if (entry == null || list == null || entry.Parent != list) return null;
        int index = entry.SiblingIndex;
        int element = index - offset;
        // Element -1 is allowed only with offset 1, where it is the take-off entry. In a catalog
        // of 5 with offset 1, entry 5 is element 4, and entry 6 is element 5 and is refused.
        if (element < -1 || set == null || element >= set.elements.Count || (element == -1 && offset == 0))
        {
            Log.Warning($"List entry {entry.Name} has no item in its catalog");
            return null;
        }
        // A null result means no usable press, while a null Item inside a result means take the
        // category off.
        return (entry, index, element < 0 ? null : set.elements[element]);
    }

    /// <summary>
    /// The bounds include their last index: 7 is short and wide, 8 short, 16 long and wide, 24 and
    /// up long. The dress catalog must keep this grouping, since the position alone picks the
    /// sparkle.
    /// </summary>
    public static string DressSparkle(int index) => index <= 7 ? "SelectParticleDressShortWide"
        : index <= 15 ? "SelectParticleDressShort"
        : index <= 23 ? "SelectParticleDressLongWide"
        : "SelectParticleDressLong";

    /// <summary>
    /// The cheer starts from the sparkle, or from the character when the sparkle was not found.
    /// </summary>
    private void Finish(string xpKey)
    {
        GlobalVariables.AddXpToBuffer(xpKey);
        PlayRandomSound();
        // The first item of a category is a step done: the star flies to its tab.
        stepCheer?.Cheer(CheerPrefix + xpKey, lastSparkle ?? character, Tab(currentCategory));
    }

    /// <summary>
    /// Null when there is no tab strip, and for a number below 0 or past the last tab.
    /// </summary>
    private Node? Tab(int category) =>
        CategoriesIconsHolder != null && category >= 0 && category < CategoriesIconsHolder.ChildCount ? CategoriesIconsHolder.GetChild(category) : null;

    /// <summary>What the idle hint shows: the next category's tab, and once a few are dressed the arrow.</summary>
    public Node? NextHint()
    {
        if (stepCheer != null && stepCheer.Done.Count >= HintedCategories) return leaveArrow;
        int count = CategoriesIconsHolder?.ChildCount ?? 0;
        // Wraps round: with 11 tabs, tab 10 leads to (10 + 1) % 11 = 0. A negative currentCategory
        // points to tab 0, and an empty strip is handled first because a remainder by 0 would
        // throw.
        return count == 0 ? leaveArrow : Tab(currentCategory < 0 ? 0 : (currentCategory + 1) % count);
    }

    private Node? Sparkle(string name) => selectParticlesHolder?.FindChild(name);

    /// <summary>
    /// lastSparkle is replaced even when the name is not found, so a sparkle from an earlier change
    /// is not reused by Finish.
    /// </summary>
    private void PlaySparkle(string name)
    {
        lastSparkle = Sparkle(name);
        var ps = lastSparkle?.GetComponent<ParticleSystem>();
        if (ps == null) Log.Warning("No selection sparkle " + name);
        else ps.Play(true);
    }

    /// <summary>
    /// Returns early on an empty holder, which has no child to pick.
    /// </summary>
    private void PlayRandomSound()
    {
        if (soundsHolder == null || soundsHolder.ChildCount == 0) return;
        soundsHolder.GetChild(Rand.Range(0, soundsHolder.ChildCount)).GetComponent<Platform.Audio.AudioSource>()?.Play();
    }

    /// <summary>
    /// Runs on later dress presses too; storing the same value again changes nothing.
    /// </summary>
    private void EndTutorial()
    {
        tutorialHand?.Node.SetActive(false);
        Prefs.SetString(SettingsKeys.DressUpTutorialShown, SettingsKeys.TutorialShownValue);
        Prefs.Save();
    }

    /// <summary>
    /// Clears the whole list, so nobody has to remember which entry was marked. Child 1, the
    /// button, stays active.
    /// </summary>
    private static void ClearMarks(Node? list)
    {
        if (list == null) return;
        foreach (var entry in list.Children)
        {
            entry.ChildAt(0)?.SetActive(false);
            entry.ChildAt(2)?.SetActive(false);
        }
    }

    /// <summary>
    /// Call after ClearMarks; alone it would leave the earlier entry marked as well.
    /// </summary>
    private static void ShowMarks(Node entry)
    {
        entry.ChildAt(0)?.SetActive(true);
        entry.ChildAt(2)?.SetActive(true);
    }
}
