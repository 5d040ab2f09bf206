/*
 * Measures the celebration that follows the choice of a girl by comparing screen rectangles after
 * 110 frames. The bubble, the crown and the title parts are canvas nodes, so Screen reads their
 * rectangles directly. The tiara belongs to the girl in the scene, so its place comes from
 * projecting its position through the main camera.
 */
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Home;

/// <summary>The choice celebration is read clear of the title: the name bubble and the crown keep off the ribbon, and the crown off her tiara.</summary>
public class CelebrationLayoutTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Bubble_and_crown_keep_clear_of_the_title_and_the_tiara(int girl)
    {
        using var h = new HomeHarness();
        h.WaitUntilOpen();
        h.Press(h.NameButton(girl));
        h.Runner.Step(110);
        Canvas.ForceUpdateCanvases();

        var bubble = h.Node($"Canvas/CharacterHolder/Character{girl}/NameHolder/SpeechBubble");
        var crown = h.Node($"Canvas/CharacterHolder/Character{girl}/NameHolder/ButtonName/Crown");
        // Hidden nodes would make the overlap checks below pass without meaning, so both must be
        // showing first.
        Assert.True(bubble.ActiveInHierarchy && crown.ActiveInHierarchy, "the celebration is not showing");
        var bubbleRect = Screen(bubble);
        var crownRect = Screen(crown);
        foreach (var part in new[] { "Canvas/TitleHolder/Ribbon", "Canvas/TitleHolder/IndexBadge/Rosette" })
        {
            var title = Screen(h.Node(part));
            Assert.False(bubbleRect.Overlaps(title), $"the name bubble {bubbleRect} covers {part} {title}");
            Assert.False(crownRect.Overlaps(title), $"the crown {crownRect} covers {part} {title}");
        }

        var tiara = h.Node("GirlsHolder0").GetChild(girl).GetComponent<CharacterSetUp>()!.Tiara!;
        var at = Camera.main!.WorldToScreenPoint(tiara.Position);
        // Puts a box of 140 by 80 around the projected point: for a tiara at (500, 300) it spans
        // 430 to 570 across and 260 to 340 upright.
        var tiaraBox = new Rect(at.X - 70f, at.Y - 40f, 140f, 80f);
        Assert.False(crownRect.Overlaps(tiaraBox), $"the crown {crownRect} sits on her tiara at {at}");
    }

    private static Rect Screen(Platform.Core.Node node) => node.GetComponent<RectTransform>()!.ScreenRect;
}
