using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>
/// "CharacterHolder": one column per girl over her picture, "Character0" to "Character2". Each has
/// its name node "NameHolder" (the animator) with the name button "ButtonName" (the whole column is
/// its touch target; the name plate bounces) and the speech bubble. The girl who opens after a
/// wait has her own name node and lock overlay (<see cref="HomeLockedGirlBuilder"/>).
/// </summary>
public static class HomeNamesBuilder
{
    public const string NameNode = "NameHolder";

    private static readonly Color NameInk = Color.white;
    private static readonly Color NameShade = new(0.55f, 0.05f, 0.32f, 0.55f);
    private static readonly Color BubbleInk = new(0.82f, 0.12f, 0.45f, 1f);
    private static readonly Color BubbleShade = new(1f, 0.78f, 0.9f, 1f);

    public static void Build(Node canvas, HomeScreen home, MenuManager menu)
    {
        var holder = UiFactory.Stretch("CharacterHolder", canvas).Node;
        var names = new Text?[HomeLayout.GirlCount][];
        var bubbles = new Node?[HomeLayout.GirlCount];
        for (int i = 0; i < HomeLayout.GirlCount; i++)
        {
            var column = UiFactory.Rect("Character" + i, holder, new Vector2(HomeLayout.ColumnX[i], HomeLayout.ColumnY), HomeLayout.ColumnSize).Node;
            bool waits = i == HomeLayout.LockedGirl;
            var nameNode = UiFactory.Stretch(waits ? HomeLockedGirlBuilder.NodeName(GlobalVariables.currentPlayerIndex) : NameNode, column).Node;
            nameNode.AddComponent<Animator>().controller = HomeAnimations.NameController;
            var texts = new List<Text?>();

            var button = NameButton(nameNode, texts, i);
            button.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
            button.onClick.AddPersistentListener(home, nameof(HomeScreen.SelectCharacter), i);

            bubbles[i] = Bubble(nameNode, i, texts);
            if (waits) HomeLockedGirlBuilder.Build(nameNode, home, menu);
            names[i] = texts.ToArray();
        }
        home.character0NameHolders = names[0];
        home.character1NameHolders = names[1];
        home.character2NameHolders = names[2];
        home.nameBubbles = bubbles;
    }

    private static Button NameButton(Node nameNode, List<Text?> texts, int index)
    {
        var size = HomeLayout.ColumnSize;
        var plateAt = HomeLayout.InColumn(HomeLayout.PlateY);
        var pivot = new Vector2(0.5f, (plateAt.Y + size.Y / 2f) / size.Y);
        var button = HomeUi.HitArea("ButtonName", nameNode, plateAt, size, pivot);
        var plate = UiFactory.Image(HomeArt.Shelf, "Plate", button.Node, "name_plate", Vector2.Zero, HomeLayout.PlateSize, pivot);
        texts.AddRange(HomeUi.ShadowedText("TextName", plate.Node, HomeLayout.NameFontSize, NameInk, NameShade, new Vector2(0f, 6f), HomeLayout.PlateSize));
        // Pops up beside her head when she is chosen, on the side away from her name bubble: clear of
        // a tiara she may wear and of the title above the girls.
        var crownAt = new Vector2(-BubbleSide(index) * HomeLayout.CrownShiftX, HomeLayout.CrownY - HomeLayout.PlateY);
        UiFactory.Image(HomeArt.Shelf, "Crown", button.Node, "crown", crownAt, HomeLayout.CrownSize, pivot).Node.SetActive(false);
        return button;
    }

    private static Node Bubble(Node nameNode, int index, List<Text?> texts)
    {
        float side = BubbleSide(index);
        var at = HomeLayout.InColumn(HomeLayout.BubbleY) + new Vector2(side * HomeLayout.BubbleShiftX, 0f);
        var bubble = UiFactory.Rect("SpeechBubble", nameNode, at, HomeLayout.BubbleSize).Node;
        // Its own canvas, so it is read over the other girls' columns and the confetti.
        var bubbleCanvas = bubble.AddComponent<Canvas>();
        bubbleCanvas.overrideSorting = true;
        bubbleCanvas.sortingLayerName = "UI";
        bubbleCanvas.sortingOrder = HomeLayout.BubbleOrder;
        var picture = UiFactory.Image(HomeArt.Shelf, "Bubble", bubble, "speech_bubble", Vector2.Zero, HomeLayout.BubbleSize);
        picture.Node.LocalScale = new Vector3(side, 1f, 1f);
        texts.AddRange(HomeUi.ShadowedText("TextName", bubble, HomeLayout.BubbleFontSize, BubbleInk, BubbleShade, new Vector2(0f, 22f), HomeLayout.BubbleSize - new Vector2(60f, 60f)));
        bubble.AddComponent<Animator>().controller = HomeAnimations.BubbleController;
        bubble.SetActive(false);
        return bubble;
    }

    // The bubble opens towards the middle of the screen, its tail pointing at her face.
    private static float BubbleSide(int index) => HomeLayout.ColumnX[index] > 0f ? -1f : 1f;
}
