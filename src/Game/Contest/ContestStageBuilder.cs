using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Contest;

/// <summary>
/// The stage behind the girls, on its own background canvas: the hall with its arch of lights,
/// two swaying spotlights, the two pedestals and their name plates (the contest's name texts).
/// </summary>
public static class ContestStageBuilder
{
    private static readonly Color NameInk = UiFactory.Html("#A0186A");

    public sealed record Stage(Image[] Spotlights, Text[] Names);

    public static Stage Build()
    {
        var hall = ShellStage.Canvas("BackgroundCanvas");
        hall.GetComponent<Canvas>()!.sortingLayerName = "Background";
        // Drawn well past the 1920×1080 frame, so any window shape still sees the hall.
        var size = new Vector2(2880f, 1620f);
        UiFactory.Image(ContestArt.Shelf, "Hall", hall, "ContestStage", Vector2.Zero, size, density: 0.6f);
        BleedBands.Around(hall, size, UiFactory.Html("#C41E5E"), UiFactory.Html("#1A0628"), UiFactory.Html("#8C0D3F"), UiFactory.Html("#8C0D3F"));

        var lights = new Image[2];
        var names = new Text[2];
        for (int i = 0; i < 2; i++)
        {
            lights[i] = Spotlight(hall, i);
            UiFactory.Image(ContestArt.Shelf, "Pedestal" + i, hall, "Stand", new Vector2(ContestLayout.GirlX[i], ContestLayout.PedestalY), ContestLayout.PedestalSize);
            var plate = UiFactory.Image(ContestArt.Shelf, "NamePlate" + i, hall, "NamePlate", new Vector2(ContestLayout.GirlX[i], ContestLayout.NamePlateY), ContestLayout.NamePlateSize);
            names[i] = UiFactory.Text("Name", plate.Node, "", 60, NameInk, new Vector2(0f, 2f), ContestLayout.NamePlateSize - new Vector2(80f, 20f));
        }
        return new Stage(lights, names);
    }

    private static Image Spotlight(Node hall, int i)
    {
        var rt = UiFactory.Rect("Spotlight" + i, hall, new Vector2(ContestLayout.GirlX[i], ContestLayout.SpotlightY), ContestLayout.SpotlightSize);
        rt.pivot = new Vector2(0.5f, 1f);
        var image = rt.Node.AddComponent<Image>();
        image.sprite = ContestArt.Shelf.Get("Spotlight", 0.6f);
        image.raycastTarget = false;
        rt.Node.AddComponent<Animator>().controller = ContestAnimations.Spotlight(i == 0);
        return image;
    }
}
