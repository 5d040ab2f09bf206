using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering.Particles;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>
/// The home screen's level bar (upper right, away from the slot's number in the title) and the
/// daily gift "DailyGift" at the left edge, clear of the girls' columns: the box button, its glow,
/// the time left (or "领取") under it on a badge, a burst of stars, and the timer component that
/// counts its day.
/// </summary>
public static class HomeDailyGiftBuilder
{
    public const string Name = "DailyGift";
    public const string SecondsKey = "DailyGiftSeconds";
    public const int DaySeconds = 24 * 60 * 60;
    public const float BoxSize = 112f;

    public static void Build(Node canvas, MenuManager menu)
    {
        var bar = LevelBarBuilder.Build(canvas, new Vector2(-330f, -88f), new Vector2(1f, 1f));
        var holder = UiFactory.Rect(Name, canvas, new Vector2(74f, 40f), new Vector2(150f, 250f), new Vector2(0f, 0.5f)).Node;
        var glow = UiFactory.Image(HomeArt.Shelf, "Glow", holder, "gift_glow", new Vector2(0f, 40f), new Vector2(190f, 190f));
        var button = UiFactory.Image(HomeArt.Shelf, "ButtonGift", holder, "gift_box", new Vector2(0f, 40f), new Vector2(BoxSize, BoxSize));
        button.raycastTarget = true;
        var press = button.Node.AddComponent<Button>();
        press.targetGraphic = button;
        var badge = UiFactory.Rect("TimerHolder", holder, new Vector2(0f, -62f), new Vector2(148f, 50f)).Node;
        UiFactory.Image(HomeArt.Shelf, "TimerBG", badge, "timer_badge", Vector2.Zero, new Vector2(148f, 50f));
        var text = UiFactory.Text("TextTimer", badge, DailyGift.ReadyText, 19, Color.white, new Vector2(14f, 1f), new Vector2(132f, 44f));

        var timers = holder.AddComponent<TimerTick>();
        timers.totalTimesToWaitInSeconds = new[] { DaySeconds };
        timers.settingsKeysForTime = new[] { SecondsKey };
        timers.timerTexts = new Text?[] { text };

        var gift = holder.AddComponent<DailyGift>();
        gift.timers = timers;
        gift.box = button.Node;
        gift.glow = glow.Node;
        gift.label = text;
        gift.bar = bar.GetComponent<LevelBarFill>();
        gift.sparkle = Sparkle(button.Node);
        press.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
        press.onClick.AddPersistentListener(gift, nameof(DailyGift.Open));
    }

    private static ParticleSystem Sparkle(Node box)
    {
        var node = new Node("GiftSparkle", box);
        node.AddComponent<WorldPin>();
        var ps = SparkleBurst.Create(node, "Stars", HomeArt.Shelf.Get("particle_star", 0.5f), "UI", 26, 30, 0.5f,
            new FloatRange(2f, 4.5f), new FloatRange(0.3f, 0.55f));
        ps.startColor = Color.Html("#FFE066");
        return ps;
    }
}
