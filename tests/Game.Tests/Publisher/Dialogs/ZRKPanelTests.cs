/*
 * Tests how the publisher's age and privacy dialogs dress themselves from a channel's
 * configuration (pictures, text, colour, insets and scale), and how they are reused, scrolled and
 * wrapped. Dialogs are opened on a DialogFixture, whose director names the channel, and the
 * instance is compared with its configuration. ShowUnder serves the scaling tests by placing a
 * dialog beneath a holder of a chosen size. The slot choice, the channel texts and the wrapping
 * are checked by plain calls without a running game.
 */
using System.Numerics;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Publisher.Dialogs;

public class ZRKPanelTests
{
    [Theory]
    [InlineData(ZRKType.Channel.HUAWEI, 0)]
    [InlineData(ZRKType.Channel.XIAOMI, 1)]
    [InlineData(ZRKType.Channel.VIVO, 2)]
    [InlineData(ZRKType.Channel.OPPO, 3)]
    [InlineData(ZRKType.Channel.P_4399, 4)]
    [InlineData(ZRKType.Channel.TOPON, -1)]
    [InlineData(ZRKType.Channel.NONE, -1)]
    public void Each_channel_takes_its_configuration_and_the_others_keep_the_set_one(ZRKType.Channel channel, int slot)
    {
        using var f = new DialogFixture(channel);
        var template = f.Tools.AgeAppropriateTips!.GetComponent<ZRKAgeAppropriate>()!;
        // A slot of -1 marks a channel without an entry in the list: XIAOMI expects configs[1],
        // while TOPON expects the config already set on the template.
        var expected = slot >= 0 ? template.configs[slot] : template.config!;
        var age = f.ShowAge();
        Assert.Same(expected.panel, age.panel!.sprite);
        Assert.Equal(expected.content, age.content!.text);
        Assert.Same(expected.close, age.close!.sprite);
        Assert.Equal(expected.color == ZRKWordColor.WHITE ? Color.white : Color.black, age.content.color);
    }

    [Fact]
    public void The_channel_texts_differ_and_name_their_store()
    {
        var texts = PanelConfigs.Privacy().Select(c => c.content).ToList();
        Assert.Equal(5, texts.Distinct().Count());
        Assert.Contains("小米", texts[1]);
        Assert.Equal(ZRKWordColor.WHITE, PanelConfigs.Age()[0].color);
    }

    [Fact]
    public void A_missing_channel_slot_keeps_the_set_configuration()
    {
        // With two entries XIAOMI's slot 1 exists, but OPPO's slot 3 lies past the end, so the
        // caller's own configuration comes back instead of an index error.
        var own = new ZRKPanelConfig();
        var two = new List<ZRKPanelConfig> { new(), new() };
        Assert.Same(two[1], ZRKPanel.Pick(two, ZRKType.Channel.XIAOMI, own));
        Assert.Same(own, ZRKPanel.Pick(two, ZRKType.Channel.OPPO, own));
    }

    /// <summary>
    /// At a tools height of 1000 the limit is 850: a height of 600 is scaled by 850/600, about
    /// 1.417, while exactly 850 stays at 1. In the last row 600 is far below 85% of 1600, yet
    /// nothing is scaled because the screen is not landscape.
    /// </summary>
    [Theory]
    [InlineData(true, 600f, 1000f, 1600f, 850f / 600f)]
    [InlineData(true, 900f, 1000f, 1600f, 1f)]
    [InlineData(true, 850f, 1000f, 1600f, 1f)]
    [InlineData(false, 600f, 1600f, 1000f, 1f)]
    public void A_landscape_background_less_tall_than_85_percent_is_scaled_up_on_both_axes(bool landscape, float height, float toolsHeight, float toolsWidth, float scale)
    {
        using var f = new DialogFixture(ZRKType.Channel.OPPO);
        if (!landscape) f.Run.Engine.Service<BeautyDuel.Platform.Rendering.ScreenInfo>().Width = 500;
        var panel = ShowUnder(f, new Vector2(toolsWidth, toolsHeight), new Vector2(900f, height));
        Assert.Equal(scale, panel.Node.LocalScale.X, 4);
        Assert.Equal(scale, panel.Node.LocalScale.Y, 4);
    }

    /// <summary>
    /// The limit is 800 for a width of 1000, so 700 is scaled by 800/700, about 1.143, and 900
    /// stays at 1. The picture's height of 500 under 3000 shows that the height rule has no say in
    /// portrait.
    /// </summary>
    [Theory]
    [InlineData(700f, 1000f, 800f / 700f)]
    [InlineData(900f, 1000f, 1f)]
    public void In_portrait_a_background_narrower_than_80_percent_of_the_width_is_widened(float width, float toolsWidth, float scale)
    {
        using var f = new DialogFixture(ZRKType.Channel.OPPO);
        var screen = f.Run.Engine.Service<BeautyDuel.Platform.Rendering.ScreenInfo>();
        (screen.Width, screen.Height) = (1080, 1920);
        var panel = ShowUnder(f, new Vector2(toolsWidth, 3000f), new Vector2(width, 500f));
        Assert.Equal(scale, panel.Node.LocalScale.X, 4);
    }

    [Fact]
    public void The_insets_frame_the_text_area()
    {
        using var f = new DialogFixture(ZRKType.Channel.VIVO);
        var age = f.ShowAge();
        var config = age.config!;
        var area = age.content!.rectTransform;
        // Right and top are negated because offsetMax is measured from the upper right corner,
        // where an inset points inwards.
        Assert.Equal(new Vector2(-config.right, -config.top), area.offsetMax);
        Assert.Equal(new Vector2(config.left, config.bottom), area.offsetMin);
        // The privacy mask is held against the age configuration, so VIVO's left and bottom insets
        // must be equal in both dialogs.
        var mask = f.ShowPrivacy().maskView!.rectTransform;
        Assert.Equal(new Vector2(config.left, config.bottom), mask.offsetMin);
    }

    [Fact]
    public void Showing_twice_makes_one_instance_and_closing_keeps_it_for_the_next_show()
    {
        using var f = new DialogFixture();
        var first = f.ShowPrivacy();
        // Closing only deactivates the node; the next show must find that same instance and switch
        // it on again.
        f.Press(first.close!.Node);
        Assert.False(first.Node.ActiveSelf);
        Assert.True(f.Run.LogContains("ccc"));
        var second = f.ShowPrivacy();
        Assert.Same(first, second);
        Assert.True(second.Node.ActiveSelf);
        Assert.Single(f.Tools.Node.Children, c => c.Name == DialogTemplates.PrivacyName);
        Assert.Equal(Vector3.One, second.Node.LocalScale);
    }

    [Fact]
    public void The_whole_privacy_text_can_be_dragged_into_view()
    {
        using var f = new DialogFixture();
        var privacy = f.ShowPrivacy();
        var mask = privacy.maskView!.rectTransform;
        var body = privacy.content!.rectTransform;
        // Wrapping may add line breaks but must not lose or change a character, so the texts are
        // compared without their breaks.
        Assert.Equal(privacy.config!.content.Replace("\n", ""), privacy.content.text.Replace("\n", ""));
        int lines = privacy.content.text.Split('\n').Length;
        // The body must be as tall as its wrapped lines: line count times font size, line height
        // and spacing. A shorter body would leave the end of the text out of reach.
        Assert.Equal(lines * privacy.content.fontSize * TextLines.LineEm * privacy.content.lineSpacing, body.rect.height, 1);
        Assert.True(body.rect.height > mask.rect.height * 2);

        var scroll = privacy.maskView.GetComponent<ScrollRect>()!;
        // A position of 1 is the top of the text; dragging upwards moves it towards 0.
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        Canvas.ForceUpdateCanvases();
        var from = mask.ScreenRect.center;
        var input = f.Run.Engine.Service<BeautyDuel.Platform.Input.InputState>();
        // The press gets a frame of its own before the pointer moves, then ten moves of 60 make a
        // drag of 600 and the release comes at the same end point.
        input.SetPointer(from, true);
        f.Run.Step();
        for (int i = 1; i <= 10; i++)
        {
            input.SetPointer(from + new Vector2(0f, 60f * i), true);
            f.Run.Step();
        }
        input.SetPointer(from + new Vector2(0f, 600f), false);
        f.Run.Step();
        Assert.True(scroll.verticalNormalizedPosition < 0.9f, $"still at {scroll.verticalNormalizedPosition}");
    }

    /// <summary>
    /// At size 40 a width of 100 holds two full-width characters, since a third would need 120. In
    /// the second row the comma stays on the first line all the same, and in the third a break
    /// already in the text is kept although there is room.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", 40, 100f, "一二\n三四\n五六")]
    [InlineData("一二，三", 40, 100f, "一二，\n三")]
    [InlineData("ab\n一", 40, 1000f, "ab\n一")]
    public void Lines_break_at_the_width_and_never_before_closing_punctuation(string text, int size, float width, string expected) =>
        Assert.Equal(expected, TextLines.Wrap(text, size, width));

    // The age dialog of the running channel, its config's picture swapped for one of the given size,
    // created under a tools node of the given size.
    private static Image ShowUnder(DialogFixture f, Vector2 toolsSize, Vector2 pictureSize)
    {
        var template = f.Tools.AgeAppropriateTips!;
        // Slot 3 is OPPO's, so the fixture must run that channel. The picture is swapped on the
        // template before it is instantiated, because the dialog sizes itself from its
        // configuration.
        var config = template.GetComponent<ZRKAgeAppropriate>()!.configs[3];
        config.panel = DialogFixture.Picture(pictureSize);
        var holder = new Node("Holder");
        holder.AddComponent<RectTransform>().sizeDelta = toolsSize;
        var dialog = Node.Instantiate(template, holder);
        f.Run.Step();
        return dialog.GetComponent<ZRKAgeAppropriate>()!.panel!;
    }
}
