using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering.Particles;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>
/// The girl of each group who opens after a wait. Her name node carries the countdown and is named
/// per group ("Girl3", "Girl3Punk"), so each group keeps its own stored end time. Its lock overlay
/// "LockedHolder" is built hidden (the look of an available girl): only a running countdown shows
/// it, with the frosted veil, the padlock over the whole column (its own "ButtonName", one level
/// deeper), the time left over her name plate and the "watch a video" button.
/// </summary>
public static class HomeLockedGirlBuilder
{
    public const string VideoText = "看视频";

    /// <summary>Name of the locked girl's name node in the home screen of <paramref name="slot"/>.</summary>
    public static string NodeName(int slot) => slot == 0 ? "Girl3" : "Girl3Punk";

    public static void Build(Node nameNode, HomeScreen home, MenuManager menu)
    {
        var locked = UiFactory.Stretch(HomeAnimations.Locked, nameNode).Node;
        UiFactory.Image(HomeArt.Shelf, "Veil", locked, "lock_veil", Vector2.Zero, HomeLayout.ColumnSize);
        var size = HomeLayout.ColumnSize;
        var lockAt = HomeLayout.InColumn(HomeLayout.PadlockY);
        var pivot = new Vector2(0.5f, (lockAt.Y + size.Y / 2f) / size.Y);
        var button = HomeUi.HitArea("ButtonName", locked, lockAt, size, pivot);
        button.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
        button.onClick.AddPersistentListener(home, nameof(HomeScreen.LockedCharacterSelected));
        UiFactory.Image(HomeArt.Shelf, "Padlock", button.Node, "padlock", Vector2.Zero, new Vector2(230f, 280f), pivot);

        var timerAt = HomeLayout.InColumn(HomeLayout.TimerY) - lockAt;
        var timer = UiFactory.Rect("TimerHolder", button.Node, timerAt, HomeLayout.TimerSize, pivot).Node;
        UiFactory.Image(HomeArt.Shelf, "TimerBG", timer, "timer_badge", Vector2.Zero, HomeLayout.TimerSize);
        var text = HomeUi.Text("TextTimer", timer, 50, Color.white, new Vector2(30f, 2f), new Vector2(240f, 84f));

        var girl = nameNode.AddComponent<LockedGirl>();
        girl.timer = Countdown(nameNode, text);
        girl.unlockSparkle = Sparkle();
        Video(locked, menu, girl);
        locked.SetActive(false);
    }

    private static ButtonUnlockTimer Countdown(Node nameNode, Text text)
    {
        var countdown = nameNode.AddComponent<ButtonUnlockTimer>();
        countdown.hoursToWait = HomeLayout.LockedWaitHours;
        countdown.timerText = text;
        return countdown;
    }

    // Later sibling of the padlock's button, so it takes its own presses.
    private static void Video(Node locked, MenuManager menu, LockedGirl girl)
    {
        var at = HomeLayout.InColumn(HomeLayout.VideoY);
        var button = HomeUi.HitArea("ButtonVideo", locked, at, HomeLayout.VideoSize, new Vector2(0.5f, 0.5f));
        button.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
        button.onClick.AddPersistentListener(girl, nameof(LockedGirl.WatchVideo));
        UiFactory.Image(HomeArt.Shelf, "Picture", button.Node, "video_button", Vector2.Zero, HomeLayout.VideoSize);
        HomeUi.Text("TextVideo", button.Node, 44, Color.white, new Vector2(42f, 4f), new Vector2(150f, 80f)).text = VideoText;
    }

    // Stars and hearts bursting from her padlock as it opens (world space, over the name plates).
    private static ParticleSystem Sparkle()
    {
        var at = new Node("UnlockSparkle");
        at.LocalPosition = new Vector3(HomeLayout.ColumnX[HomeLayout.LockedGirl] / HomeLayout.CanvasPerWorld, HomeLayout.PadlockY / HomeLayout.CanvasPerWorld, 0f);
        var stars = SparkleBurst.Create(at, "Stars", HomeArt.Shelf.Get("particle_star", 0.5f), "UI", 25, 40, 1.2f,
            new FloatRange(2.5f, 6f), new FloatRange(0.45f, 0.9f));
        stars.startLifetime = new FloatRange(0.9f, 1.5f);
        stars.startColor = Color.Html("#FFE066");
        // A child of the stars, so one play starts both.
        var hearts = SparkleBurst.Create(stars.Node, "Hearts", HomeArt.Shelf.Get("particle_heart", 0.5f), "UI", 26, 16, 0.8f,
            new FloatRange(1.5f, 4f), new FloatRange(0.4f, 0.7f));
        hearts.startLifetime = new FloatRange(1f, 1.6f);
        hearts.startColor = Color.Html("#FF7BBF");
        return stars;
    }
}
