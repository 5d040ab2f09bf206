using BeautyDuel.Platform.Assets;
namespace BeautyDuel.Game.Character;

/// <summary>
/// A girl's outfit: fifteen references into the catalogs, in this order. It never copies an item,
/// so two records (or a record and a default-outfit asset) may share one. Also the asset kind of
/// the default outfits, where a field meant to be empty holds an item without a wearable.
/// </summary>
public sealed class CharacterDressUpData
{
    public const int FieldCount = 15;

    public DressUpItemSprite? earringsSprite;
    public DressUpItemSprite? neclessSprite;
    public DressUpItemSprite? sunglassesSprite;
    public DressUpItemSprite? tiaraSprite;
    public DressUpItemTemplate? hairTemplate;
    public DressUpItemTemplate? blouseTemplate;
    public DressUpItemTemplate? jacketTemplate;
    public DressUpItemTemplate? dressTemplate;
    public DressUpItemTemplate? pantsTemplate;
    public DressUpItemTemplate? shoesTemplate;
    public DressUpItemTemplate? shirtTemplate;
    public DressUpItemTemplate? skirtTemplate;
    public DressUpItemTemplate? shortsTemplate;
    public DressUpItemTemplate? socksTemplate;
    public DressUpItemSprite? bagSprite;

    /// <summary>
    /// The side locks styled in the studio: -1 while none is styled, else the length they start at;
    /// then each lock's own length, structure and colour, left then right.
    /// </summary>
    public int hairPieceLenght = -1;
    public int[] hairPieceLenghts = new int[2];
    public int[] hairPieceStructures = new int[2];
    public Color?[] hairPieceColors = new Color?[2];

    /// <summary>The fifteen references in field order (empty ones as null).</summary>
    public IReadOnlyList<IDressUpItem?> Entries => new IDressUpItem?[]
    {
        earringsSprite, neclessSprite, sunglassesSprite, tiaraSprite, hairTemplate,
        blouseTemplate, jacketTemplate, dressTemplate, pantsTemplate, shoesTemplate,
        shirtTemplate, skirtTemplate, shortsTemplate, socksTemplate, bagSprite,
    };

    /// <summary>Style points of everything referenced, as stored in the items.</summary>
    public int TotalStylePoints()
    {
        int sum = 0;
        foreach (var e in Entries) sum += e?.StylePoints ?? 0;
        return sum;
    }

    /// <summary>Authoring step: recomputes the style points of the referenced items in field order; empty fields are skipped.</summary>
    public void RefreshStylePoints()
    {
        foreach (var e in Entries) e?.RefreshStylePoints();
    }

    /// <summary>
    /// Takes, field by field, every entry of <paramref name="source"/> whose wearable is set and
    /// clears every other field: how a default outfit is put on a slot.
    /// </summary>
    public void TakeWornItemsFrom(CharacterDressUpData source)
    {
        earringsSprite = Worn(source.earringsSprite);
        neclessSprite = Worn(source.neclessSprite);
        sunglassesSprite = Worn(source.sunglassesSprite);
        tiaraSprite = Worn(source.tiaraSprite);
        hairTemplate = Worn(source.hairTemplate);
        blouseTemplate = Worn(source.blouseTemplate);
        jacketTemplate = Worn(source.jacketTemplate);
        dressTemplate = Worn(source.dressTemplate);
        pantsTemplate = Worn(source.pantsTemplate);
        shoesTemplate = Worn(source.shoesTemplate);
        shirtTemplate = Worn(source.shirtTemplate);
        skirtTemplate = Worn(source.skirtTemplate);
        shortsTemplate = Worn(source.shortsTemplate);
        socksTemplate = Worn(source.socksTemplate);
        bagSprite = Worn(source.bagSprite);
    }

    private static T? Worn<T>(T? entry) where T : class, IDressUpItem => entry is { HasWearable: true } ? entry : null;
}
