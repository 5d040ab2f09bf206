/*
 * Builds the gate as one node tree and wires it to its ParentalGatePanel. Build gives the panel
 * its addends and waiting action first, because the number of answer boxes is read from
 * panel.Answer. It then adds the card, question, boxes and keys, and hands the panel the texts it
 * will rewrite. From there the callbacks drive everything: digit keys call Press and the cross
 * calls Cancel.
 */
using System.Globalization;
using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell.Gate;

/// <summary>
/// The gate's picture: a dimmed screen, a card with the question, the answer boxes, two rows of
/// digit keys and a close cross, on its own canvas above every pop-up and ad overlay. It is a node
/// of the current scene, so leaving the scene takes it away with nothing done.
/// </summary>
public static class ParentalGateBuilder
{
    public const int SortingOrder = 500;
    public const float KeySize = 150f, KeyGap = 26f;
    public const string Title = "家长验证";
    public const string Hint = "小朋友，请把手机交给爸爸妈妈哦";

    private static readonly Color Ink = new(0.33f, 0.09f, 0.3f, 1f);

    public static string Question(int a, int b) =>
        $"请家长点出：{ParentalGatePanel.Numeral(a)} 加 {ParentalGatePanel.Numeral(b)} 等于几？";

    public static ParentalGatePanel Build(int a, int b, string what, Action onPassed)
    {
        var root = new Node(ParentalGate.NodeName);
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingLayerName = "PopUp";
        canvas.sortingOrder = SortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1920f, 1080f);
        scaler.matchWidthOrHeight = 0.5f;
        var panel = root.AddComponent<ParentalGatePanel>();
        panel.a = a;
        panel.b = b;
        panel.what = what;
        panel.onPassed = onPassed;

        // Backdrop and card both take raycasts, so a press that misses the keys stops here instead
        // of reaching the screen below.
        UiFactory.Fill("Backdrop", root, new Color(0.12f, 0.03f, 0.1f, 0.72f)).raycastTarget = true;
        var card = UiFactory.Image("Card", root, "popup_panel", Vector2.Zero, new Vector2(1000f, 900f));
        card.raycastTarget = true;
        var body = card.Node;
        var header = UiFactory.Image("Header", body, "popup_header", new Vector2(0f, 430f), new Vector2(720f, 160f));
        UiFactory.ShadowedText("Title", header.Node, Title, 62, Color.white, PopUpBuilder.TitleShadow, new Vector2(0f, 10f), new Vector2(600f, 110f));
        panel.question = UiFactory.Text("Question", body, Question(a, b), 52, Ink, new Vector2(0f, 290f), new Vector2(900f, 80f));

        // One box per digit of the sum: 3 + 4 = 7 gets one, 9 + 9 = 18 gets two. Press checks the
        // answer at this same length.
        int digits = panel.Answer.ToString(CultureInfo.InvariantCulture).Length;
        panel.slots = new Text?[digits];
        var slots = UiFactory.Rect("Answer", body, new Vector2(0f, 150f), new Vector2(400f, 170f)).Node;
        for (int i = 0; i < digits; i++)
        {
            // Centres the row: a single box sits at 0, two sit at -85 and 85, which leaves 20
            // units between boxes 150 wide.
            float x = (i - (digits - 1) / 2f) * 170f;
            var slot = UiFactory.Image("Slot" + i, slots, "gate_slot", new Vector2(x, 0f), new Vector2(150f, 170f));
            panel.slots[i] = UiFactory.Text("Digit", slot.Node, "", 90, Ink, Vector2.Zero, new Vector2(150f, 150f));
        }

        var keys = UiFactory.Rect("Keys", body, new Vector2(0f, -120f), new Vector2(5 * KeySize + 4 * KeyGap, 2 * KeySize + KeyGap)).Node;
        for (int k = 0; k < 10; k++)
        {
            // Keys run 1 to 5, then 6 to 9 and 0, since k = 9 gives 10 % 10 = 0. Declared inside
            // the loop so that each listener keeps its own digit.
            int digit = (k + 1) % 10;
            // Columns fall at -352, -176, 0, 176 and 352, and the rows at 88 and -88.
            float x = (k % 5 - 2) * (KeySize + KeyGap);
            float y = k < 5 ? (KeySize + KeyGap) / 2f : -(KeySize + KeyGap) / 2f;
            var key = UiFactory.LabelButton("Key" + digit, keys, "gate_key", digit.ToString(CultureInfo.InvariantCulture), new Vector2(x, y), new Vector2(KeySize, KeySize), 80);
            key.onClick.AddListener(() => panel.Press(digit));
        }
        UiFactory.Text("Hint", body, Hint, 38, new Color(0.45f, 0.3f, 0.45f, 1f), new Vector2(0f, -365f), new Vector2(900f, 60f));
        var close = UiFactory.Button("ButtonClose", body, "button_close", new Vector2(455f, 400f), new Vector2(130f, 130f));
        close.onClick.AddListener(panel.Cancel);
        return panel;
    }
}
