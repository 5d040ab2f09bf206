/*
 * Makes outfit and make-up data in code for the gallery. RigGalleryDirector asks by girl index for
 * an outfit or a gown, plus make-up, and hands both to CharacterSetUp. Gown starts from Outfit and
 * swaps the clothes, so a change to an outfit's shoes or hair reaches the gown too. Calls return
 * new data objects, which the director relies on when it clears the hair on some of them.
 */
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Character.Girls.Gallery;

/// <summary>Sample outfits and make-up for the rig gallery, made from the girls' own drawn pieces.</summary>
internal static class RigGalleryOutfits
{
    /// <summary>
    /// The index wraps by three, so the director can add an offset to step through the outfits:
    /// girl 2 with offset 2 gives 4 % 3 = 1, the shirt and jeans. Only case 0 sets hair.
    /// </summary>
    public static CharacterDressUpData Outfit(int girl)
    {
        var data = new CharacterDressUpData();
        switch (girl % 3)
        {
            case 0:
                data.dressTemplate = Item(GirlWardrobe.Template("Dress2Pink", GirlWardrobe.Kind.DressShort, GirlWardrobe.Pink));
                data.shoesTemplate = Item(GirlWardrobe.Template("Snickers1", GirlWardrobe.Kind.Sneakers));
                data.hairTemplate = Item(GirlHairStyles.Template("Hair2Golden", GirlHairStyles.Style.Long, null));
                break;
            case 1:
                data.shirtTemplate = Item(GirlWardrobe.Template("Shirt1Sunny", GirlWardrobe.Kind.Shirt, GirlWardrobe.Sunny));
                data.pantsTemplate = Item(GirlWardrobe.Template("Jeans1Denim", GirlWardrobe.Kind.Pants, GirlWardrobe.Denim));
                data.shoesTemplate = Item(GirlWardrobe.Template("Snickers1", GirlWardrobe.Kind.Sneakers));
                break;
            default:
                data.shirtTemplate = Item(GirlWardrobe.Template("Shirt2Mint", GirlWardrobe.Kind.Shirt, GirlWardrobe.Mint));
                data.skirtTemplate = Item(GirlWardrobe.Template("SkirtLilac", GirlWardrobe.Kind.Skirt, GirlWardrobe.Lilac));
                data.shoesTemplate = Item(GirlWardrobe.Template("HighHeels1", GirlWardrobe.Kind.Sneakers));
                break;
        }
        return data;
    }

    /// <summary>The long gown of the contest look.</summary>
    public static CharacterDressUpData Gown(int girl)
    {
        var data = Outfit(girl);
        // Shoes, and the hair where the outfit has it, are kept; the separates go because the
        // dress takes their place.
        data.shirtTemplate = data.pantsTemplate = data.skirtTemplate = null;
        data.dressTemplate = Item(GirlWardrobe.Template(girl % 2 == 0 ? "Dress4Lilac" : "Dress3Pink", GirlWardrobe.Kind.DressLong,
            girl % 2 == 0 ? GirlWardrobe.Lilac : GirlWardrobe.Pink));
        return data;
    }

    public static CharacterMakeUpData MakeUp(int girl)
    {
        var data = new CharacterMakeUpData();
        if (girl == 1) data.eyeColor = Color.Html("#5FCF8A");
        if (girl == 2)
        {
            data.upperLipColor = Color.Html("#E0457F");
            data.lowerLipColor = Color.Html("#F06FA3");
        }
        // Index 4 is written below, so the array must already hold at least five entries.
        data.shimmers[0] = data.shimmers[1] = girl != 1;
        data.shimmers[4] = true;
        return data;
    }

    private static DressUpItemTemplate Item(Node template) => new() { item = template };
}
