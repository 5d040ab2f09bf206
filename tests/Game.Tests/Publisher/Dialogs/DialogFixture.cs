/*
 * Builds a headless game with a fake director and the tools node, for tests that show the
 * publisher's dialogs. The Show methods open a dialog through the tools and step one frame before
 * handing back its component, and Press taps a node by its place on the screen. The runner belongs
 * to the fixture and ends with Dispose.
 */
using System.Numerics;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Publisher.Dialogs;

/// <summary>The tools node made from its template, beside a director that says which channel runs.</summary>
internal sealed class DialogFixture : IDisposable
{
    public readonly HeadlessRunner Run;
    public readonly ZRKTools Tools;
    public readonly FakeDirector Director;

    public DialogFixture(ZRKType.Channel channel = ZRKType.Channel.OPPO)
    {
        Run = GameRunner.Start();
        Run.Engine.Scenes.CreateEmpty("HomeScreen");
        Run.Engine.Service<BeautyDuel.Platform.Input.EventSystem>();
        var directorNode = new Node("FakeDirector");
        Director = directorNode.AddComponent<FakeDirector>();
        // The channel is set before the tools exist, because the dialogs choose their
        // configuration by it.
        Director.Channel = channel;
        PublisherTemplates.Register(Run.Engine, new ZRKVessaAdEditor());
        Tools = Node.Instantiate(Resources.Load<Node>(PublisherTemplates.Tools)!).GetComponent<ZRKTools>()!;
        Run.Step();
    }

    public ZRKPrivacyPolicy ShowPrivacy()
    {
        Tools.ShowPrivacyPolicy();
        Run.Step();
        return Tools.privacyPolicyObj!.GetComponent<ZRKPrivacyPolicy>()!;
    }

    public ZRKAgeAppropriate ShowAge()
    {
        Tools.ShowAgeAppropriateTips();
        Run.Step();
        return Tools.AgeAppropriateTipsObj!.GetComponent<ZRKAgeAppropriate>()!;
    }

    /// <summary>A plain sprite of <paramref name="size"/> canvas units, as a panel picture.</summary>
    public static Sprite Picture(Vector2 size) =>
        Sprite.Create(new Texture2D((int)size.X, (int)size.Y, "panel"));

    public void Press(Node node)
    {
        // The layout is brought up to date first, since the tap goes to the centre of the
        // rectangle it computes.
        Canvas.ForceUpdateCanvases();
        PointerTap.At(Run, node.GetComponent<RectTransform>()!.ScreenRect.center, throughEventSystem: true);
    }

    public void Dispose() => Run.Dispose();
}
