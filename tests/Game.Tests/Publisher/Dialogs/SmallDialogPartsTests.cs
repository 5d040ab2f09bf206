/*
 * Covers two small publisher parts on a bare HomeScreen: the menu buttons that ask the host for a
 * notice, and the privacy view that its confirm button removes. The first test reads the calls
 * kept by a recording host; the second builds its node tree by hand and taps it with a pointer.
 */
using System.Numerics;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Host;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Publisher.Dialogs;

public class SmallDialogPartsTests
{
    /// <summary>
    /// OpenSL sends 1 and OpenYS sends 0, and the logged line ends in the same number.
    /// </summary>
    [Theory]
    [InlineData(nameof(UIButton.OpenSL), "展示适龄提示1", "showPrivacyDialog(1)")]
    [InlineData(nameof(UIButton.OpenYS), "展示隐私协议0", "showPrivacyDialog(0)")]
    public void The_menu_buttons_ask_the_host_for_its_own_notices(string operation, string line, string call)
    {
        using var run = GameRunner.Start();
        run.Engine.Scenes.CreateEmpty("HomeScreen");
        var host = new RecordingHost();
        run.Engine.Service<HostCalls>().Endpoint = host;
        new Node("AdsMgr").AddComponent<AdsMgr>();
        var menu = new Node("Menu").AddComponent<UIButton>();
        run.Step();
        // Reflection finds the operation by name, so it has to stay public and take no parameters.
        typeof(UIButton).GetMethod(operation)!.Invoke(menu, null);
        Assert.True(run.LogContains(line));
        Assert.Equal(call, Assert.Single(host.Named("showPrivacyDialog")));
    }

    [Fact]
    public void The_privacy_views_confirm_button_removes_the_view()
    {
        using var run = GameRunner.Start();
        run.Engine.Scenes.CreateEmpty("HomeScreen");
        run.Engine.Service<Platform.Input.EventSystem>();
        Node view;
        // Lifecycle calls are held back while the tree is put together, so the view starts with
        // its popup and button already in place.
        using (run.Engine.Lifecycle.Defer())
        {
            view = new Node("PrivacyView");
            view.AddComponent<RectTransform>();
            view.AddComponent<Canvas>();
            var popup = new Node("popup", view);
            popup.AddComponent<RectTransform>().sizeDelta = new Vector2(800f, 600f);
            var confirm = new Node("confirmbtn", popup);
            confirm.AddComponent<RectTransform>().sizeDelta = new Vector2(300f, 150f);
            confirm.AddComponent<Image>().raycastTarget = true;
            confirm.AddComponent<Button>();
            view.AddComponent<PrivacyView>();
        }
        run.Step();
        var component = view.GetComponent<PrivacyView>()!;
        Assert.NotNull(component.confirmbtn);
        Canvas.ForceUpdateCanvases();
        PointerTap.At(run, component.confirmbtn!.Node.GetComponent<RectTransform>()!.ScreenRect.center);
        run.Step();
        Assert.True(view.IsDestroyed);
    }
}
