/*
 * Builds the scene wholly in code: Build makes the canvas, then the backdrop, title and button
 * under it, and gives the DemoController on the canvas its audio source and chime. A click on the
 * button calls the controller's Ring, which plays the clip synthesised by Chime. Backdrop and Pill
 * are SVG text that the engine's SvgArt service turns into sprites, so an engine with that service
 * must exist before Build is called. The two Rect helpers make the nodes for the visible elements.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell;

/// <summary>
/// A small showcase of the window, art, text and sound paths: a soft gradient backdrop, the game's
/// title and one big button that rings a chime. It announces its arrival on its first frame.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";
    public const string Title = "美丽对决";

    private const string Backdrop =
        "<svg xmlns='http://www.w3.org/2000/svg' width='960' height='540' viewBox='0 0 960 540'>" +
        "<defs><linearGradient id='sky' x1='0' y1='0' x2='0.35' y2='1'>" +
        "<stop offset='0' stop-color='#ff9ecb'/><stop offset='0.55' stop-color='#d59cf5'/><stop offset='1' stop-color='#8fb8ff'/></linearGradient>" +
        "<radialGradient id='glow' cx='0.5' cy='0.5' r='0.5'><stop offset='0' stop-color='#fff6fb' stop-opacity='0.55'/>" +
        "<stop offset='1' stop-color='#fff6fb' stop-opacity='0'/></radialGradient></defs>" +
        "<rect width='960' height='540' fill='url(#sky)'/>" +
        "<circle cx='180' cy='120' r='160' fill='url(#glow)'/><circle cx='800' cy='420' r='200' fill='url(#glow)'/>" +
        "<g fill='#fff3a8' stroke='#f5b7d8' stroke-width='2'>" +
        "<path d='M120 400 l10 24 24 10 -24 10 -10 24 -10 -24 -24 -10 24 -10z'/>" +
        "<path d='M840 90 l8 18 18 8 -18 8 -8 18 -8 -18 -18 -8 18 -8z'/>" +
        "<path d='M700 230 l6 13 13 6 -13 6 -6 13 -6 -13 -13 -6 13 -6z'/></g></svg>";

    private const string Pill =
        "<svg xmlns='http://www.w3.org/2000/svg' width='260' height='100' viewBox='0 0 260 100'>" +
        "<defs><linearGradient id='p' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#ffd36e'/>" +
        "<stop offset='1' stop-color='#ff8fb8'/></linearGradient></defs>" +
        "<rect x='4' y='8' width='252' height='88' rx='44' fill='#b0487e' opacity='0.35'/>" +
        "<rect x='4' y='4' width='252' height='86' rx='43' fill='url(#p)' stroke='#ffffff' stroke-width='6'/>" +
        "<rect x='30' y='14' width='200' height='20' rx='10' fill='#ffffff' opacity='0.45'/></svg>";

    public static void Build()
    {
        var art = Engine.Require().Service<SvgArt>();
        var canvasNode = new Node("Canvas");
        canvasNode.AddComponent<RectTransform>();
        // Halfway between matching width (0) and height (1), so both count equally when the
        // window's shape changes.
        canvasNode.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        canvasNode.AddComponent<Canvas>();

        // Anchors from corner to corner with a zero size make the backdrop fill the canvas. It is
        // made first so that the title and button draw over it.
        var background = Rect(canvasNode, "Background", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One).Node.AddComponent<Image>();
        background.sprite = art.Sprite(Backdrop, "demo_backdrop");
        background.raycastTarget = false;

        // The title's box spans 130 to 390 above the centre and the button's 80 to 320 below it,
        // so the two don't overlap.
        var title = Rect(canvasNode, "Title", new Vector2(0, 260), new Vector2(1400, 260)).Node.AddComponent<Text>();
        title.text = Title;
        title.fontSize = 150;
        title.bold = true;
        title.alignment = TextAnchor.MiddleCenter;
        title.color = Color.white;
        title.raycastTarget = false;

        var buttonRect = Rect(canvasNode, "ChimeButton", new Vector2(0, -200), new Vector2(620, 240));
        // The pill's 260 by 100 drawing has nearly the button's 620 by 240 proportions (2.6
        // against 2.58), so its round ends are hardly distorted.
        buttonRect.Node.AddComponent<Image>().sprite = art.Sprite(Pill, "demo_pill", 2f);
        var button = buttonRect.Node.AddComponent<Button>();
        var label = Rect(buttonRect.Node, "Label", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One).Node.AddComponent<Text>();
        label.text = "叮咚！";
        label.fontSize = 90;
        label.bold = true;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.Html("#8a2f62");
        // Leaves the press to the button's own image, which lies under the label.
        label.raycastTarget = false;

        var controller = canvasNode.AddComponent<DemoController>();
        controller.source = canvasNode.AddComponent<AudioSource>();
        controller.chime = new AudioClip("demo_chime", Chime());
        button.onClick.AddPersistentListener(controller.Ring);
    }

    /// <summary>Three bell notes rising (C6, E6, G6), each with a soft octave overtone.</summary>
    public static float[] Chime()
    {
        var notes = new[] { 84, 88, 91 };
        // Notes start at 0, 0.09 and 0.18 s but their main tones last 0.6 s, so they ring over one
        // another. Adding 12 semitones doubles the frequency for the overtone.
        var parts = notes.Select((note, i) => (i * 0.09f, Synth.Mix(
            Synth.Tone(Waveform.Sine, Synth.Hz(note), 0.6f, new Envelope(0.004f, 0.2f, 0.3f, 0.35f)),
            Synth.Tone(Waveform.Triangle, Synth.Hz(note + 12), 0.3f, new Envelope(0.002f, 0.1f, 0.1f, 0.18f), 0.25f)))).ToArray();
        // Overlapping tones add up, so the finished sum is levelled rather than each note.
        return Synth.Normalize(Synth.Sequence(parts), 0.8f);
    }

    /// <summary>
    /// Both anchors at the parent's centre: position is then an offset from the centre and size the
    /// real size.
    /// </summary>
    private static RectTransform Rect(Node parent, string name, Vector2 position, Vector2 size) =>
        Rect(parent, name, position, size, new Vector2(0.5f), new Vector2(0.5f));

    /// <summary>
    /// sizeDelta is added to the span between the anchors: with equal anchors it is the full size,
    /// with anchors 0 to 1 a zero size means as big as the parent.
    /// </summary>
    private static RectTransform Rect(Node parent, string name, Vector2 position, Vector2 size, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rt = new Node(name, parent).AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }
}
