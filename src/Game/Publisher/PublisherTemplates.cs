/*
 * Registers the publisher layer's settings and node templates with the engine's resources under
 * fixed names. Register must run before anything asks for those names. The bridge, tools and
 * director go in as functions that build a template, while the settings go in as a finished
 * object. The ad records are added last through AdConfigContent.
 */
using System.Numerics;
using BeautyDuel.Game.Publisher.Sim;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// The publisher layer's resources: the director's settings asset and the templates the director
/// and the start-up hook create their nodes from, plus every channel's ad records.
/// </summary>
public static class PublisherTemplates
{
    public const string Director = "ZRKVessaAdMananger";
    public const string Bridge = "ZRKAdBridge";
    public const string Tools = "ZRKTools";
    public const string Settings = "ZRKVessaAdEditor";

    /// <param name="settings">The director's settings asset (channel, log, banner refresh).</param>
    public static void Register(Engine engine, ZRKVessaAdEditor settings)
    {
        var r = engine.Resources;
        r.Register(Settings, settings);
        r.Register(Bridge, () => Template(Bridge, n => n.AddComponent<ZRKBridge>()));
        r.Register(Tools, () => ToolsTemplate());
        // The director gets the same settings object that is registered above, so both names lead
        // to one instance.
        r.Register(Director, () => Template(Director, n => n.AddComponent<ZRKVessaAdManager>().adEditor = settings));
        AdConfigContent.Register(engine);
    }

    private static Node Template(string name, Action<Node> fill)
    {
        var node = Node.CreateTemplate(name);
        fill(node);
        return node;
    }

    /// <summary>
    /// The toast and both dialogs are separate templates held in the component's fields, not
    /// children of this node.
    /// </summary>
    private static Node ToolsTemplate()
    {
        var node = Node.CreateTemplate(Tools);
        PublisherUi.MakeCanvas(node, PublisherUi.ToolsOrder);
        var tools = node.AddComponent<ZRKTools>();
        tools.Toast = ToastTemplate();
        tools.privacyPolicy = DialogTemplates.PrivacyPolicy();
        tools.AgeAppropriateTips = DialogTemplates.AgeAppropriateTips();
        return node;
    }

    private static Node ToastTemplate()
    {
        var toast = Node.CreateTemplate("Toast");
        var rt = toast.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(900f, 140f);
        rt.anchoredPosition = new Vector2(0f, -330f);
        var pill = toast.AddComponent<Image>();
        pill.sprite = PublisherUi.Art("toast_pill");
        // The pill lets touches through, as does its text, so a toast does not block the buttons
        // beneath it.
        pill.raycastTarget = false;
        PublisherUi.Text("Text", toast, "", ZRKTools.ToastFontSize, Color.white, Vector2.Zero, new Vector2(860f, 120f));
        toast.AddComponent<ZRKToast>();
        return toast;
    }
}
