/*
 * Runs a slide show under the holder node as one coroutine started in Start. Run goes through the
 * catalog sets, laying out up to 32 thumbnails a page with Grid, then shows one page of dressed
 * girls for each of the two slots with Outfits. Every page follows the same order: Clear removes
 * the old nodes, the new ones are built, and Announce reports the page and holds it.
 */
using System.Collections;
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Game.DressUp;

/// <summary>Shows the gallery's pages one after another: a thumbnail grid per catalog, then the default outfits per slot.</summary>
public sealed class WardrobeGalleryDirector : Component
{
    public Node? holder;
    public float secondsPerPage = 0.4f;

    private const int Columns = 8;

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        var resources = Engine.Require().Resources;
        foreach (var set in CatalogNames.TemplateSets.Concat(CatalogNames.SpriteSets))
        {
            var thumbs = Thumbnails(resources, set);
            // Forty thumbnails make two pages, labelled 0-31 and 32-39 of 40. An empty set makes
            // no page at all.
            for (int first = 0; first < thumbs.Count; first += Columns * 4)
            {
                Clear();
                Grid(thumbs.Skip(first).Take(Columns * 4).ToList());
                yield return Announce($"{set} {first}-{Math.Min(thumbs.Count, first + Columns * 4) - 1} of {thumbs.Count}");
            }
        }
        for (int slot = 0; slot < 2; slot++)
        {
            Clear();
            Outfits(resources, slot);
            yield return Announce($"default outfits of slot {slot}");
        }
    }

    private IEnumerator Announce(string page)
    {
        // Two frames pass after the page is built before it is logged and announced; the hold time
        // starts only after that.
        yield return null;
        yield return null;
        Log.Info("Wardrobe gallery: " + page);
        World.AnnounceArrived();
        yield return new WaitForSeconds(secondsPerPage);
    }

    /// <summary>
    /// A set name may belong to either catalog type, so the template type is tried first, then the
    /// sprite type. If neither loads, the list is empty. Null thumbnails stay in the list, so page
    /// numbers match catalog positions.
    /// </summary>
    private static List<Sprite?> Thumbnails(ResourceRegistry resources, string set) =>
        resources.Load<DressUpItemTemplateSet>(CatalogPaths.Set(set))?.elements.Select(e => e.thumbnail).ToList()
        ?? resources.Load<DressUpItemSpriteSet>(CatalogPaths.Set(set))?.elements.Select(e => e.thumbnail).ToList()
        ?? new List<Sprite?>();

    private void Grid(List<Sprite?> thumbs)
    {
        const float cell = 2.05f;
        // Rounds up, so a partly filled row counts: 9 thumbnails give (9 + 7) / 8 = 2 rows.
        int rows = (thumbs.Count + Columns - 1) / Columns;
        for (int i = 0; i < thumbs.Count; i++)
        {
            var node = new Node("Thumb" + i, holder);
            // Centres the full eight columns on zero: column 0 lands at -3.5 * 2.05 = -7.175 and
            // column 7 at +7.175. A short last row therefore starts at the left.
            float x = (i % Columns - (Columns - 1) / 2f) * cell;
            // The division i / Columns must stay an integer one, as it yields the row. Two rows
            // sit at +1.148 and -1.148, the first on top.
            float y = ((rows - 1) / 2f - i / Columns) * cell * 1.12f;
            node.LocalPosition = new Vector3(x, y, 0);
            node.LocalScale = new Vector3(1.5f, 1.5f, 1);
            var r = node.AddComponent<SpriteRenderer>();
            r.sprite = thumbs[i];
            r.sortingOrder = 1;
            var tile = new Node("Tile", node).AddComponent<SpriteRenderer>();
            // Four tints over eight columns repeat evenly, so each column has one tint and columns
            // 0 and 4 share theirs.
            tile.sprite = Tile(i % Tints.Length);
        }
    }

    private void Outfits(ResourceRegistry resources, int slot)
    {
        for (int g = 0; g < GirlTemplates.Count; g++)
        {
            var template = GirlTemplates.Get(g);
            var asset = resources.Load<CharacterDressUpData>(CatalogPaths.DefaultOutfit(slot, g));
            // A missing template or outfit leaves a gap, since each girl's position depends on her
            // index and not on how many were placed.
            if (template == null || asset == null) continue;
            var girl = Node.Instantiate(template, holder);
            girl.LocalPosition = new Vector3((g - 1) * 5.4f, -0.2f, 0);
            girl.LocalScale = new Vector3(0.66f, 0.66f, 1);
            var setUp = girl.GetComponent<CharacterSetUp>();
            if (setUp == null) continue;
            // The girl is set up with a fresh data object filled from the loaded outfit, not with
            // the loaded asset itself.
            var outfit = new CharacterDressUpData();
            outfit.TakeWornItemsFrom(asset);
            var makeUp = new CharacterMakeUpData();
            CharacterSetUp.CompleteMakeUpData(makeUp, setUp);
            setUp.SetUpCharacterFor(slot == 0 ? SceneNames.Accessories : SceneNames.AccessoriesPunk, outfit, makeUp);
            // The start offset grows by 0.3 per girl, so they don't idle in step.
            girl.GetChild(0).GetComponent<Platform.Animation.Animator>()?.Play("CharacterIdleDressUp", 0, 0.3f * g);
        }
    }

    private void Clear()
    {
        if (holder == null) return;
        // Loops over a snapshot because destroying a child changes the list, and destroys at once
        // so the old page is gone before the next is built.
        foreach (var old in holder.Children.ToArray()) Node.DestroyImmediate(old);
    }

    // Tinted grounds, light centre to a deeper edge, so white and pale items keep their outline.
    private static readonly (string Centre, string Edge, string Line)[] Tints =
    {
        ("#F6CFE2", "#EAA0C3", "#D9779F"), ("#DDD0F6", "#BFA5EE", "#9C7FD8"),
        ("#CBEBDD", "#9BD8C0", "#6FBFA0"), ("#D0E3F6", "#A0C4EC", "#7AA6D9"),
    };

    private readonly Sprite?[] tiles = new Sprite?[Tints.Length];

    /// <summary>
    /// Each tint's tile is drawn on first use and reused by later pages; a null result is not kept,
    /// so the next call tries again.
    /// </summary>
    private Sprite? Tile(int tint) => tiles[tint] ??= Engine.Require().Service<SvgArt>().Sprite(
        "<svg xmlns='http://www.w3.org/2000/svg' width='128' height='128' viewBox='0 0 128 128'><defs>" +
        $"<radialGradient id='g' cx='0.5' cy='0.42' r='0.7'><stop offset='0' stop-color='{Tints[tint].Centre}'/>" +
        $"<stop offset='1' stop-color='{Tints[tint].Edge}'/></radialGradient></defs>" +
        "<rect x='4' y='4' width='120' height='120' rx='22' fill='url(#g)' " +
        $"stroke='{Tints[tint].Line}' stroke-width='4'/></svg>", "wardrobe_gallery_tile_" + tint, 1f, null, 100f);
}
