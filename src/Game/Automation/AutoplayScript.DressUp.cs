using System.Text;
using BeautyDuel.Game.Kit;

namespace BeautyDuel.Game.Automation;

public static partial class AutoplayScript
{
    private const string DressUpTabs = "Canvas/DressUp/CategoriesLeftHolder/AnimationHolder/CategoriesIconsHolder";
    private const string DressUpLists = "Canvas/DressUp/CategoriesHolder";
    private const string DressUpButtons = "Canvas/DressUp/DressUpButtons";
    private const string PhotoButtons = "Canvas/DressUp/PhotoModeButtons";

    // Tab, list field, entry pressed: the dress first, then a blouse over it (the pants come back),
    // shorts over those pants, and one item of every other list; all of them open in a first game.
    private static readonly (int Tab, string List, int Entry)[] DressUpChoices =
    {
        (0, "ItemsScrollDressHolder", 3), (1, "ItemsScrollBlousesHolder", 2), (8, "ItemsScrollShortsHolder", 1),
        (4, "ItemsScrollShirtHolder", 2), (5, "ItemsScrollSkirtsHolder", 2), (2, "ItemsScrollPantsHolder", 3),
        (3, "ItemsScrollSocksHolder", 2), (6, "ItemsScrollJacketsHolder", 3), (7, "ItemsScrollShoesHolder", 2),
        (9, "ItemsScrollBagsHolder", 1), (10, "ItemsScrollHairHolder", 1),
    };

    /// <summary>The dress-up room: an item from every list, zoom in and out, photo mode with each effect, then on.</summary>
    private static void DressUp(StringBuilder s, string suffix, bool savePicture)
    {
        s.AppendLine($"wait-scene {SceneNames.DressUp}{suffix} 40");
        foreach (var (tab, list, entry) in DressUpChoices)
        {
            s.AppendLine($"click {DressUpTabs}/Tab{tab}");
            s.AppendLine("wait 0.7");
            s.AppendLine($"click {DressUpLists}/Category{tab}/AnimationHolder/Scroll/Viewport/{list}/#{entry}/Button");
            s.AppendLine("wait 0.5");
            if (tab == 1)
            {
                s.AppendLine($"click {DressUpButtons}/ButtonZoom");
                s.AppendLine("wait 1");
                s.AppendLine($"screenshot autoplay-dressup-zoom{suffix}");
                s.AppendLine($"click {DressUpButtons}/ButtonZoom");
                s.AppendLine("wait 1");
            }
        }
        s.AppendLine($"screenshot autoplay-dressup{suffix}");
        s.AppendLine($"click {DressUpButtons}/ButtonPhoto");
        s.AppendLine("wait 1");
        for (int effect = 0; effect < 3; effect++)
        {
            s.AppendLine($"click {PhotoButtons}/ButtonParticles");
            s.AppendLine("wait 1");
        }
        if (savePicture)
        {
            s.AppendLine($"click {PhotoButtons}/ButtonSavePicture");
            s.AppendLine("expect-log \"Picture saved\" 5");
        }
        s.AppendLine($"screenshot autoplay-dressup-photo{suffix}");
        s.AppendLine($"click {PhotoButtons}/ButtonBack");
        s.AppendLine("wait 1");
        s.AppendLine($"click {ArrowRight}");
    }
}
