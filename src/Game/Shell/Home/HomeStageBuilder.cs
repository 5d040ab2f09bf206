using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>
/// The stage behind the girls (its own canvas on the background layer, podiums under their feet)
/// and the title ribbon in front, with the rosette that shows which girl is being chosen.
/// </summary>
public static class HomeStageBuilder
{
    public const string ChooseGirl = "选一位女孩吧";

    private static readonly Color TitleInk = Color.white;
    private static readonly Color TitleShade = new(0.45f, 0.02f, 0.3f, 0.6f);

    public static void BuildBackground(Node canvas)
    {
        var back = UiFactory.Stretch("Background", canvas).Node;
        var backCanvas = back.AddComponent<Canvas>();
        backCanvas.overrideSorting = true;
        backCanvas.sortingLayerName = "Background";
        // Curtain folds above the stage's floor line, floor below it, then the stage itself.
        BackdropBuilder.Band("BleedWall", back, HomeArt.Shelf.Get("stage_bleed_wall", 0.25f), HomeLayout.FloorLineY, null);
        BackdropBuilder.Band("BleedFloor", back, HomeArt.Shelf.Get("stage_bleed_floor", 0.25f), null, HomeLayout.FloorLineY);
        BackdropBuilder.Picture("Stage", back, HomeArt.Shelf.Get("stage", 0.75f));
        for (int i = 0; i < HomeLayout.GirlCount; i++)
            UiFactory.Image(HomeArt.Shelf, "Podium" + i, back, "podium", new Vector2(HomeLayout.ColumnX[i], HomeLayout.FeetY - 18f), new Vector2(440f, 130f));
    }

    public static Text BuildTitle(Node canvas)
    {
        var title = UiFactory.Rect("TitleHolder", canvas, new Vector2(0f, HomeLayout.TitleY), new Vector2(980f, 190f)).Node;
        UiFactory.Image(HomeArt.Shelf, "Ribbon", title, "title_ribbon", Vector2.Zero, new Vector2(980f, 190f));
        foreach (var text in HomeUi.ShadowedText("TextTitle", title, 74, TitleInk, TitleShade, new Vector2(40f, 14f), new Vector2(700f, 110f)))
            text.text = ChooseGirl;
        var badge = UiFactory.Rect("IndexBadge", title, new Vector2(-400f, 10f), new Vector2(210f, 210f)).Node;
        UiFactory.Image(HomeArt.Shelf, "Rosette", badge, "index_rosette", Vector2.Zero, new Vector2(210f, 210f));
        var index = HomeUi.Text("CharacterIndex", badge, 112, Color.white, new Vector2(0f, 14f), new Vector2(150f, 140f));
        index.text = "1";
        return index;
    }
}
