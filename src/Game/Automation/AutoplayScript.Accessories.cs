using System.Text;
using BeautyDuel.Game.Kit;

namespace BeautyDuel.Game.Automation;

public static partial class AutoplayScript
{
    private const string AccessoryTabs = "Canvas/AccessoriesTable/CategoryHolder/TabsHolder";
    private const string AccessoryLists = "Canvas/AccessoriesTable/ContentHolder/PanelsHolder";

    private static readonly string[] AccessoryTabNames = { "EarringsHolder", "NecklessHolder", "SunglassesHolder", "TiaraHolder" };
    private static readonly string[] AccessoryListNames = { "EarringsList", "NecklessList", "SunglassesList", "TiaraList" };

    // The entry each girl takes of each list (entry 0 takes the category off): items a first game has open.
    private static readonly int[][] AccessoryPicks = { new[] { 1, 4, 7, 2 }, new[] { 9, 9, 1, 7 } };

    /// <summary>The accessories table: one item of every category, one taken off again, then on.</summary>
    private static void Accessories(StringBuilder s, string suffix)
    {
        int girl = suffix.Length == 0 ? 0 : 1;
        s.AppendLine($"wait-scene {SceneNames.Accessories}{suffix} 40");
        s.AppendLine("wait 1");
        for (int c = 0; c < AccessoryTabNames.Length; c++)
        {
            AccessoryTab(s, c);
            s.AppendLine($"click {AccessoryLists}/{AccessoryListNames[c]}/Grid/#{AccessoryPicks[girl][c]}/Button");
            s.AppendLine("wait 0.4");
            s.AppendLine($"screenshot autoplay-accessories{suffix}-{AccessoryListNames[c]}");
        }
        s.AppendLine($"screenshot autoplay-accessories{suffix}");
        // The first girl takes her tiara off, the second her sunglasses: entry 0 of the list.
        AccessoryTab(s, 3 - girl);
        s.AppendLine($"click {AccessoryLists}/{AccessoryListNames[3 - girl]}/Grid/#0/Button");
        s.AppendLine("wait 0.5");
        s.AppendLine($"click {ArrowRight}");
    }

    private static void AccessoryTab(StringBuilder s, int category)
    {
        s.AppendLine($"click {AccessoryTabs}/{AccessoryTabNames[category]}/AnimationHolder/Button");
        s.AppendLine("wait 0.4");
    }
}
