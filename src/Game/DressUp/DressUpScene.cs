/*
 * Assembles the dress-up room in code and wires it to the shared shell. Build opens the shell,
 * makes the background and the DressUpManager, then fills the manager's fields while it adds
 * lists, tabs and buttons. BuildLists ties each category to its catalog, panel and tab by
 * position, so their order has to match. BuildButtons makes one group for dressing and one for
 * photo mode, and WireShell comes last to connect the menu arrow, the repeat dialog and the
 * tutorial hand to the finished manager.
 */
using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.DressUp;

/// <summary>
/// Builds "DressUp" and "DressUpPunk": the boutique room, the girl in the middle, the tab strip at
/// the left, one sliding list panel per category at the right, the zoom and camera buttons, the
/// photo-mode buttons and the controller that runs them. The menu bar's right arrow leaves the room.
/// </summary>
public static class DressUpScene
{
    public static readonly Vector2 RoomSize = new(2900f, 1640f);
    /// <summary>
    /// Shared by the zoom button and the photo mode's particles button; as CameraAt is by the
    /// camera and save buttons, so each pair swaps in place.
    /// </summary>
    public static readonly Vector2 ZoomAt = new(290f, -440f);
    public static readonly Vector2 CameraAt = new(100f, -440f);
    public const float RoundButtonSize = 150f;
    public static readonly Vector3 CharacterHolderAt = new(0f, 0.4f, 0f);
    public const float CharacterHolderScale = 0.95f;

    public static void Build()
    {
        var shell = PlaySceneStart.Open().Shell;
        var background = BuildRoom();

        // DressUpManager.Awake spawns the girl from characterTemplates and characterHolder and
        // places the background, so these fields have to be set before Awake runs.
        var manager = new Node(DressUpManager.NodeName).AddComponent<DressUpManager>();
        manager.characterHolder = new Node("CharacterHolder");
        // The rig's origin is at her hips: a little higher and smaller, so the feet pose still shows her feet.
        manager.characterHolder.LocalPosition = CharacterHolderAt;
        manager.characterHolder.LocalScale = new Vector3(CharacterHolderScale);
        manager.characterTemplates = GirlTemplates.All();
        manager.background = background;
        manager.bgAnim = background.GetComponent<Animator>();
        manager.bgParticles = DressUpEffects.BackgroundTwinkle();
        manager.photoParticlesHolder = DressUpEffects.PhotoEffects();
        manager.soundsHolder = BuildSounds();

        var room = UiFactory.Stretch("DressUp", shell.Canvas).Node;
        // First among the canvas children, so the pop-ups and other shell nodes beside it come
        // later in the order and stay above the room.
        room.SetSiblingIndex(0);
        BuildLists(room, manager, shell.Menu);
        BuildButtons(room, manager, shell);
        WireShell(shell, manager);
    }

    private static Node BuildRoom()
    {
        // The room picture has its own canvas because DressUpPicture leaves out every node whose
        // root is named "Canvas"; under that root the background would be missing from saved
        // pictures.
        var canvasNode = ShellStage.Canvas("BackgroundCanvas");
        canvasNode.GetComponent<Canvas>()!.sortingLayerName = "Background";
        var holder = UiFactory.Stretch("BackgroundHolder", canvasNode).Node;
        var image = UiFactory.Rect("Background", holder, Vector2.Zero, RoomSize).Node.AddComponent<Image>();
        image.sprite = DressUpArt.Get("BoutiqueRoom", 1.5f);
        image.raycastTarget = false;
        // Ceiling above and floor below the picture, moving with it, for windows taller than it.
        Bleed(image.Node, "BleedCeiling", 1f, "#FBE3F4");
        Bleed(image.Node, "BleedFloor", 0f, "#9E62A8");
        var glow = UiFactory.Rect("Glow", image.Node, new Vector2(-20f, 60f), new Vector2(1500f, 1300f)).Node.AddComponent<Image>();
        glow.sprite = DressUpArt.Get("PhotoGlow");
        glow.raycastTarget = false;
        // Starts hidden. The Glow controller sits on the parent image, which Build also hands to
        // the manager as bgAnim for the photo mode's fade in and out.
        glow.Node.SetActive(false);
        image.Node.AddComponent<Animator>().controller = DressUpAnimations.Glow;
        // This node becomes manager.background, the one that Approach moves and scales; the glow
        // and both bands are its children and follow it.
        return image.Node;
    }

    /// <summary>
    /// Adds a plain band as large as the room outside one of its edges. With edge 1 the anchor is
    /// the top middle and the pivot's y is 0, so the band starts at the top edge and reaches 1640
    /// units up; with edge 0 the pivot's y is 1 and it hangs down from the bottom edge.
    /// </summary>
    private static void Bleed(Node room, string name, float edge, string color)
    {
        var band = UiFactory.Rect(name, room, Vector2.Zero, new Vector2(RoomSize.X, RoomSize.Y), new Vector2(0.5f, edge));
        band.pivot = new Vector2(0.5f, 1f - edge);
        band.Node.AddComponent<Image>().color = UiFactory.Html(color);
        band.Node.GetComponent<Image>()!.raycastTarget = false;
    }

    private static void BuildLists(Node room, DressUpManager manager, MenuManager menu)
    {
        var resources = Engine.Require().Resources;
        var icons = new List<Sprite?>();
        var panels = UiFactory.Stretch("CategoriesHolder", room).Node;
        // The position in this list is the category number that ShowCategory and
        // DressUpPoses.ForCategory use. Reordering it changes which framing a tab gets, for
        // example number 7 for the feet.
        foreach (var category in DressUpCategories.All)
        {
            var templates = resources.Load<DressUpItemTemplateSet>(CatalogPaths.Set(category.Set));
            // A catalog is one of two types, so the sprite set is tried only when no template set
            // was loaded. When both are missing, the category still gets an empty panel, which
            // keeps the later numbers in step.
            var sprites = templates == null ? resources.Load<DressUpItemSpriteSet>(CatalogPaths.Set(category.Set)) : null;
            if (templates == null && sprites == null) Log.Warning("No catalog " + category.Set + " for the dress-up room");
            var thumbs = templates?.elements.Select(e => e.thumbnail).ToList() ?? sprites?.elements.Select(e => e.thumbnail).ToList() ?? new List<Sprite?>();
            // Adds an entry even when there is no thumbnail, so icon numbers stay equal to
            // category numbers.
            icons.Add(thumbs.FirstOrDefault());
            // What the catalog says each item is worth decides its lock.
            var locks = templates != null ? ItemLocks.ForCatalog(templates) : sprites != null ? ItemLocks.ForCatalog(sprites) : null;
            var list = DressUpListBuilder.Build(panels, category, thumbs, manager, menu, locks);
            // Reflection sets the manager's field by its name. ListField has to match a public
            // field such as ItemsScrollDressHolder; renaming that field alone still compiles but
            // throws here.
            typeof(DressUpManager).GetField(category.ListField)!.SetValue(manager, list);
            SetCatalog(manager, category.Set, templates, sprites);
        }
        manager.CategoriesHolder = panels;
        var (strip, tabs) = DressUpTabsBuilder.Build(room, icons, manager, menu);
        manager.CategoriesLeftHolder = strip;
        manager.CategoriesIconsHolder = tabs;
    }

    /// <summary>
    /// Stores the loaded set in the manager's field for that catalog. Bags take the sprite set and
    /// the others the template set; an unlisted name is ignored. MarkWornItems later looks for worn
    /// items in these sets by reference, so it needs the same element instances the girl's record
    /// holds.
    /// </summary>
    private static void SetCatalog(DressUpManager m, string set, DressUpItemTemplateSet? t, DressUpItemSpriteSet? s)
    {
        switch (set)
        {
            case CatalogNames.Dresses: m.dresses = t; break;
            case CatalogNames.Blouses: m.blouses = t; break;
            case CatalogNames.Pants: m.pants = t; break;
            case CatalogNames.Socks: m.socks = t; break;
            case CatalogNames.Shirts: m.shirts = t; break;
            case CatalogNames.Skirts: m.skirts = t; break;
            case CatalogNames.Jackets: m.jackets = t; break;
            case CatalogNames.Shoes: m.shoes = t; break;
            case CatalogNames.Shorts: m.shorts = t; break;
            case CatalogNames.Hair: m.hair = t; break;
            case CatalogNames.Bags: m.bags = s; break;
        }
    }

    private static Node BuildSounds()
    {
        var holder = new Node("DressUpSounds");
        // Each source sits on a child named after its clip, so a sound can be found by name under
        // the holder.
        foreach (var name in DressUpSounds.ClickNames)
            new Node(name, holder).AddComponent<AudioSource>().clip = DressUpSounds.Clip(name);
        return holder;
    }

    private static void BuildButtons(Node room, DressUpManager manager, SceneShell shell)
    {
        // Sits on the room and not in a button group, because Enter and Leave switch the groups
        // off while this component still has to work.
        var photo = room.AddComponent<DressUpPhotoMode>();
        photo.manager = manager;
        var dressing = UiFactory.Stretch("DressUpButtons", room).Node;
        var zoom = RoundButton(dressing, "ButtonZoom", "ZoomIn", ZoomAt, shell.Menu);
        // The second look lies at child 1, beside ZoomIn at child 0, and starts hidden because the
        // room opens zoomed out.
        Look(zoom.Node, "ZoomOut").Node.SetActive(false);
        zoom.Node.AddComponent<AnimEventsDressUp>();
        manager.zoomButton = zoom.Node.AddComponent<Animator>();
        manager.zoomButton.controller = DressUpAnimations.Zoom;
        zoom.onClick.AddPersistentListener(manager, nameof(DressUpManager.ChangeZoomIcon));
        RoundButton(dressing, "ButtonPhoto", "Camera", CameraAt, shell.Menu).onClick.AddPersistentListener(photo, nameof(DressUpPhotoMode.Enter));
        photo.dressUpButtons = dressing;

        var photoButtons = UiFactory.Stretch("PhotoModeButtons", room).Node;
        RoundButton(photoButtons, "ButtonBack", "Back", new Vector2(-820f, -420f), shell.Menu).onClick.AddPersistentListener(photo, nameof(DressUpPhotoMode.Leave));
        RoundButton(photoButtons, "ButtonSavePicture", "SavePicture", CameraAt, shell.Menu).onClick.AddPersistentListener(photo, nameof(DressUpPhotoMode.SavePicture));
        // Child order is hearts 0, stars 1, bubbles 2, ring 3. Hearts show first, and the ring
        // stays visible around whichever picture is on.
        var particles = RoundButton(photoButtons, "ButtonParticles", "ParticleHearts", ZoomAt, shell.Menu);
        Look(particles.Node, "ParticleStars").Node.SetActive(false);
        Look(particles.Node, "ParticleBubbles").Node.SetActive(false);
        Look(particles.Node, "ParticleRing");
        particles.Node.AddComponent<AnimEventsDressUp>();
        manager.particlesButton = particles.Node.AddComponent<Animator>();
        manager.particlesButton.controller = DressUpAnimations.Particles;
        particles.onClick.AddPersistentListener(manager, nameof(DressUpManager.ChangeParticles));
        // DressUpPhotoMode.Enter calls ChangeParticleIcon on this node's AnimEventsDressUp, so the
        // icon can match an effect chosen on an earlier visit.
        photo.particleIcon = particles.Node;
        photo.toast = BuildToast(photoButtons);
        photo.shutter = photoButtons.AddComponent<AudioSource>();
        photo.shutter.clip = DressUpSounds.Clip("DressUpShutter");
        photo.photoButtons = photoButtons;
        // The room opens in dressing mode; DressUpPhotoMode.Enter shows this group.
        photoButtons.SetActive(false);
    }

    /// <summary>A round button whose picture is its child 0 (so other looks can sit beside it); the node itself takes the touch.</summary>
    private static Button RoundButton(Node parent, string name, string art, Vector2 at, MenuManager menu)
    {
        var node = UiFactory.Rect(name, parent, at, new Vector2(RoundButtonSize, RoundButtonSize)).Node;
        var hit = node.AddComponent<Image>();
        // Fully transparent: the image is there only to receive touches over the whole square.
        hit.color = new Color(1f, 1f, 1f, 0f);
        var button = node.AddComponent<Button>();
        button.targetGraphic = hit;
        // Added before the caller's own listener, so each round button has the click sound without
        // the caller asking for it.
        button.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
        Look(node, art);
        return button;
    }

    private static Image Look(Node button, string art)
    {
        var image = UiFactory.Stretch(art, button).Node.AddComponent<Image>();
        image.sprite = DressUpArt.Get(art);
        // Pictures ignore touches, so the button's own transparent image gets them whichever look
        // is showing.
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// Returns the text, not the bubble. DressUpPhotoMode.Toast reaches the bubble as the text's
    /// parent, so the text has to stay its direct child.
    /// </summary>
    private static Text BuildToast(Node parent)
    {
        var bubble = UiFactory.Rect("Toast", parent, new Vector2(-60f, 430f), new Vector2(1200f, 140f)).Node;
        var back = bubble.AddComponent<Image>();
        back.sprite = DressUpArt.Get("ToastBubble");
        back.raycastTarget = false;
        bubble.AddComponent<Animator>().controller = DressUpAnimations.Toast;
        var text = UiFactory.Text("Words", bubble, "", 36, UiFactory.Html("#A3246C"), new Vector2(0f, 4f), new Vector2(1080f, 120f));
        bubble.SetActive(false);
        return text;
    }

    private static void WireShell(SceneShell shell, DressUpManager manager)
    {
        var bar = shell.MenuBar?.Node;
        bar?.FindChild("ButtonArrowLeft")?.SetActive(false);
        var right = bar?.FindChild("ButtonArrowRight")?.GetComponent<Button>();
        if (right == null) Log.Warning("Dress-up room without its leave arrow");
        else right.onClick.AddPersistentListener(manager, nameof(DressUpManager.GoToPhotoMode));
        // The store puts the default outfit back (the manager adds that); the room then starts again.
        var repeatYes = shell.PopUps.Find("PopUpDialogRepeat/AnimationHolder/Body/ButtonsHolder/ButtonYes")?.GetComponent<Button>();
        // DressUpManager.SetUpGirl finds this same button through RepeatYesPath to add the data
        // reset. If the dialog's nodes are renamed, both paths have to change.
        repeatYes?.onClick.AddPersistentListener(manager, nameof(DressUpManager.RepeatScene));
        manager.leaveArrow = right?.Node;
        // The arrow goes in as null when the menu bar lacks it, and leaveArrow is then null too.
        manager.stepCheer = PlayFeedback.Add(shell.Canvas, right?.Node, null, manager.NextHint, shell.TutorialHand).Cheer;
        if (shell.TutorialHand is { } hand)
        {
            var animator = hand.GetComponent<Animator>();
            // The hand's animation is built from the centres of the first tab and the first list
            // entry, so it follows changes to those layouts. ShowCategory(0) sets its
            // TutorialState to 1 once the first tab is opened.
            if (animator != null) animator.controller = DressUpTutorialHand.Controller(DressUpTabsBuilder.TabCentre(0), DressUpListBuilder.EntryCentre(0));
            // Turned on without looking at the prefs; DressUpManager.Awake makes that check and
            // hides the hand if the tutorial was already shown.
            hand.SetActive(true);
        }
    }
}
