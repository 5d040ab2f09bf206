/*
 * Drives the consent panel of the home screen through a whole running game: nodes are pressed by
 * path, then panel state, stored settings and opened addresses are read back. The flow tests begin
 * in Home, which starts a game without an agreement and waits for the home scene, so the panel is
 * already up. The stored Tongyi value ties the steps together: it is null until the agree button
 * writes 1. The last theory needs no game and calls the address builder directly.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Shell.Gate;
using BeautyDuel.Game.Tests.Shell;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Tests.Publisher.Dialogs;

public class ConsentTests
{
    private const string Panel = "Canvas/PopUps/" + ConsentBuilder.Name;
    private const string Body = Panel + "/AnimationHolder/Body/";

    [Fact]
    public void The_consent_panel_opens_at_the_first_start_until_the_player_agrees()
    {
        using var h = Home();
        Assert.True(h.Node(Panel).ActiveInHierarchy);
        Assert.Null(h.StoredInt(SettingsKeys.Tongyi));

        h.Press(Body + "ButtonsHolder/ButtonAgree");
        Assert.False(h.Node(Panel).ActiveSelf);
        Assert.Equal(1, h.StoredInt(SettingsKeys.Tongyi));

        // The second start has only the stored 1 to go by; a panel closed just in memory would be
        // open again here.
        h.Restart();
        h.Start(SceneNames.HomeScreen);
        Assert.True(h.RunUntilArrived(SceneNames.HomeScreen));
        Assert.False(h.Node(Panel).ActiveSelf);
    }

    [Fact]
    public void The_cross_closes_the_panels_only_after_agreeing()
    {
        using var h = Home();
        // Without an agreement the cross must change nothing, so both the panel and its backdrop
        // are checked.
        h.Press(Body + "ButtonClose");
        Assert.True(h.Node(Panel).ActiveSelf);
        Assert.True(h.Node(Panel + "/Backdrop").ActiveSelf);

        h.Press(Body + "ButtonsHolder/ButtonAgree");
        // The terms button brings the panel back after the agreement; the same cross that was
        // refused above now closes it.
        h.Press("Canvas/" + ParentsMenuBuilder.Name + "/ButtonTerms");
        Assert.True(h.Node(Panel).ActiveSelf);
        h.Press(Body + "ButtonClose");
        Assert.False(h.Node(Panel).ActiveSelf);
        Assert.False(h.Node(Panel + "/Backdrop").ActiveSelf);
    }

    [Fact]
    public void Disagreeing_ends_the_game_without_storing_an_agreement()
    {
        using var h = Home();
        h.Press(Body + "ButtonsHolder/ButtonDisagree");
        Assert.True(h.Engine.QuitRequested);
        Assert.Null(h.StoredInt(SettingsKeys.Tongyi));
        Assert.True(File.Exists(h.SettingsPath));
    }

    [Theory]
    [InlineData("ButtonPrivacy", PrivacyPages.PrivacyPath)]
    [InlineData("ButtonAgreement", PrivacyPages.AgreementPath)]
    public void A_page_link_opens_the_page_only_after_the_parental_gate(string link, string path)
    {
        using var h = Home();
        h.Press(Body + "LinksHolder/" + link);
        // The press alone opens no page; the address appears once the gate's answer has been
        // typed.
        Assert.Empty(h.OpenedUrls);
        GateAnswers.Type(h.Runner);
        Assert.Equal(PrivacyPages.DefaultServer + path, Assert.Single(h.OpenedUrls));
        Assert.True(h.Node(Panel).ActiveSelf);
        Assert.Null(h.StoredInt(SettingsKeys.Tongyi));
    }

    [Fact]
    public void The_page_server_is_a_setting_and_a_non_web_address_opens_nothing()
    {
        using var h = Home();
        // The setting ends in a slash and the path begins with one, so the expected address shows
        // that only one of them is kept.
        Prefs.SetString(SettingsKeys.PrivacyServer, "http://127.0.0.1:8080/");
        h.Press(Body + "LinksHolder/ButtonPrivacy");
        GateAnswers.Type(h.Runner);
        Assert.Equal("http://127.0.0.1:8080" + PrivacyPages.PrivacyPath, Assert.Single(h.OpenedUrls));

        Prefs.SetString(SettingsKeys.PrivacyServer, "file:///etc");
        h.Press(Body + "LinksHolder/ButtonPrivacy");
        // A refused address stops before the gate opens, and the single opened page is still the
        // one from the first half.
        Assert.Null(ParentalGate.Open);
        Assert.Single(h.OpenedUrls);
        Assert.True(h.Runner.LogContains("not an http(s) address"));
    }

    /// <summary>
    /// Outer spaces and a closing slash are dropped and a base path is kept. A query, a user name,
    /// another scheme, a missing scheme or an empty text gives null.
    /// </summary>
    [Theory]
    [InlineData("https://pages.test", "https://pages.test/privacy/privacy_kovrat.html")]
    [InlineData("  https://pages.test/base/ ", "https://pages.test/base/privacy/privacy_kovrat.html")]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("ftp://pages.test", null)]
    [InlineData("https://pages.test/?x=1", null)]
    [InlineData("https://user@pages.test", null)]
    [InlineData("pages.test", null)]
    [InlineData("", null)]
    public void Only_a_plain_web_address_makes_a_page_address(string server, string? expected) =>
        Assert.Equal(expected, PrivacyPages.Address(server, PrivacyPages.PrivacyPath));

    private static FlowHarness Home()
    {
        var h = new FlowHarness(agreed: false);
        h.Start(SceneNames.HomeScreen);
        Assert.True(h.RunUntilArrived(SceneNames.HomeScreen));
        return h;
    }
}
