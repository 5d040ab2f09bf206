/*
 * Moves the player between scenes and opens and closes pop-ups and menus. LoadAdequateScene stores
 * the target in a static field, may wait for the level bar to take the buffered experience, then
 * closes the curtain; the transition scene's Loading reads the field and loads the target. The
 * static field is what carries the target from one scene to the next. On arrival Awake handles the
 * curtain and the home dialog, then Start opens the pop-up that belongs to the scene, if it has
 * one.
 */
using System.Collections;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell;

/// <summary>
/// Scene navigation on every scene's "Canvas": scene changes behind the loading curtain, pop-ups
/// and menus, and the battle pop-up that opens each salon. Pop-up texts: see the partial beside.
/// </summary>
public sealed partial class MenuManager : Component
{
    public const string ClassyBattleMessage = "我们是优雅装扮的代表，只有优雅才能获得评选优胜";
    public const string PunkBattleMessage = "摇滚小妞统治世界！我们必须找到最酷的朋克摇滚服装才能获得高分";
    /// <summary>
    /// How long a closing pop-up stays active after IsOpen turns false; a value shorter than its
    /// closing animation would cut that animation off.
    /// </summary>
    public const float PopUpCloseSeconds = 1.2f;

    /// <summary>
    /// The curtain paths are searched from this node, while the home dialog paths go through
    /// World.Find and therefore begin at "Canvas".
    /// </summary>
    private const string CurtainPath = "LoadingMenu";
    private const string CurtainAnimatorPath = "LoadingMenu/LoadingHolder/AnimationHolder";
    private const string HomeDialogPath = "Canvas/PopUps/PopUpDialogHome";
    private const string HomeDialogYesPath = "Canvas/PopUps/PopUpDialogHome/AnimationHolder/Body/ButtonsHolder/ButtonYes";

    /// <summary>The scene the transition scene loads; written before every curtain close.</summary>
    public static string nameOfSceneToLoad = "";

    internal static void ResetStatics() => nameOfSceneToLoad = "";

    public Menu? currentMenu;
    /// <summary>
    /// True while the level bar is filling. LoadAdequateScene then only stores the new target, so a
    /// second grant or curtain close can't start.
    /// </summary>
    private bool granting;
    public Node[] disabledObjects = Array.Empty<Node>();
    public Node? ratePopUp;

    protected override void Awake()
    {
        OpenCurtain();
        WireHomeDialog();
    }

    protected override void Start()
    {
        // Hiding comes before the switch, so a pop-up that is also in this list isn't hidden again
        // just after it opens.
        foreach (var n in disabledObjects) n?.SetActive(false);
        switch (World.ActiveSceneName)
        {
            case SceneNames.HomeScreen:
                RateCheck();
                break;
            case SceneNames.BeautySalon:
                ShowPopUpBattle(EItemStyles.Classy.ToString(), ClassyBattleMessage);
                break;
            case SceneNames.BeautySalonPunk:
                ShowPopUpBattle(EItemStyles.Punk.ToString(), PunkBattleMessage);
                break;
        }
    }

    /// <summary>
    /// The normal way to change scene: the curtain closes, the transition scene loads the named one.
    /// Leaving a play scene forward first pours the experience buffer into its level bar.
    /// </summary>
    public void LoadAdequateScene(string sceneName)
    {
        // Stored ahead of the granting check: if the player asks for scene A and then for B while
        // the bar fills, B is loaded, because the name is read only in the transition scene.
        nameOfSceneToLoad = sceneName;
        if (granting) return;
        var fill = World.Find("Canvas/ButtonsHolder/" + LevelBarBuilder.Name)?.GetComponent<LevelBarFill>();
        if (fill != null && fill.Node.ActiveInHierarchy && SceneFlow.IsForward(World.ActiveSceneName, sceneName))
        {
            // The buffer is collected only once a visible bar and a forward move are certain; on
            // other moves it isn't touched here. With nothing to pour, the curtain closes at once.
            int experience = GlobalVariables.CollectXpFromBuffer();
            if (experience > 0)
            {
                StartCoroutine(GrantThenLoad(fill, experience));
                return;
            }
        }
        StartLoading();
    }

    // The curtain waits for the bar; a second press meanwhile only changes where it goes.
    private IEnumerator GrantThenLoad(LevelBarFill fill, int experience)
    {
        granting = true;
        // The coroutine resumes when the bar's own routine has ended, and only then may the
        // curtain close.
        yield return fill.Grant(experience);
        granting = false;
        StartLoading();
    }

    /// <summary>Closes the curtain; its animation ends in the transition scene.</summary>
    public void StartLoading()
    {
        var curtain = Node.Find(CurtainPath);
        if (curtain == null)
        {
            Log.Warning("No loading curtain in " + World.ActiveSceneName + "; loading the transition at once");
            // With no curtain there is no animation end to lead on, so the transition is loaded
            // directly; it still goes to nameOfSceneToLoad.
            World.LoadScene(SceneNames.Transition);
            return;
        }
        curtain.SetActive(true);
        Node.Find(CurtainAnimatorPath)?.GetComponent<Animator>()?.Play(CurtainAnimations.Arriving);
    }

    /// <summary>
    /// Goes straight to the scene, with no curtain, transition scene or experience grant. A null or
    /// empty name logs an error and the player stays.
    /// </summary>
    public void LoadScene(string levelName)
    {
        if (string.IsNullOrEmpty(levelName))
        {
            Log.Error("Can't load scene: Level name to set");
            return;
        }
        World.LoadScene(levelName);
    }

    public void LoadSceneAsync(string levelName)
    {
        if (string.IsNullOrEmpty(levelName))
        {
            Log.Error("Can't load scene: Level name to set");
            return;
        }
        World.LoadSceneAsync(levelName);
    }

    /// <summary>
    /// The node is activated before IsOpen is set, because Menu fetches its animator in Awake and
    /// its setter does nothing without one.
    /// </summary>
    public void ShowPopUpMenu(Node menu)
    {
        if (menu == null) return;
        menu.SetActive(true);
        var m = menu.GetComponent<Menu>();
        if (m != null) m.IsOpen = true;
    }

    /// <summary>
    /// The node stays active for PopUpCloseSeconds so the closing animation can be seen, but the
    /// battle pop-up's ad is requested at once. The pop-up is recognised by its node name, so
    /// renaming the node would stop the request.
    /// </summary>
    public void ClosePopUpMenu(Node menu)
    {
        if (menu == null) return;
        StartCoroutine(HideAfterClosing(menu));
        if (menu.Name == "PopUpBattle") RequestBattleAd();
    }

    /// <summary>
    /// Keeps one current menu: the previous one is hidden immediately, without waiting for a
    /// closing animation. Passing null only hides the current menu.
    /// </summary>
    public void ShowMenu(Node menu)
    {
        if (currentMenu != null)
        {
            currentMenu.IsOpen = false;
            currentMenu.Node.SetActive(false);
        }
        if (menu == null) return;
        menu.SetActive(true);
        currentMenu = menu.GetComponent<Menu>();
        if (currentMenu != null) currentMenu.IsOpen = true;
    }

    /// <summary>
    /// Hides the node in the same call, unlike ClosePopUpMenu, which waits.
    /// </summary>
    public void CloseMenu(Node menu)
    {
        if (menu == null) return;
        if (menu.GetComponent<Menu>() is { } m) m.IsOpen = false;
        menu.SetActive(false);
    }

    public void EnableObject(Node target)
    {
        if (target != null && !target.ActiveSelf) target.SetActive(true);
    }

    public void DisableObject(Node target)
    {
        Log.Info("Disable Object");
        if (target != null && target.ActiveSelf) target.SetActive(false);
    }

    public void ButtonClickSound() => SoundManager.Instance?.Play_ButtonClick();
    public void ButtonClickSound2() => SoundManager.Instance?.Play_ButtonClick2();
    public void ButtonClickSound3() => SoundManager.Instance?.Play_ButtonClick3();
    public void ButtonClickSound4() => SoundManager.Instance?.Play_ButtonClick4();
    public void ButtonClickSound5() => SoundManager.Instance?.Play_ButtonClick5();

    public void OpenURL(string address) => Engine.Require().Service<BeautyDuel.Platform.Host.SystemHost>().OpenURL(address);

    public void ShowMessage(string message) => Log.Info(message);

    // Every scene starts behind the closed curtain and opens it, except the contest's own stage.
    private void OpenCurtain()
    {
        var curtain = Node.Find(CurtainPath);
        if (curtain == null)
        {
            World.AnnounceArrived();
            return;
        }
        curtain.SetActive(true);
        // The contest keeps its curtain closed here, so the arrival is announced without playing
        // the departing animation.
        if (World.ActiveSceneName == SceneNames.Contest)
        {
            World.AnnounceArrived();
            return;
        }
        Node.Find(CurtainAnimatorPath)?.GetComponent<Animator>()?.Play(CurtainAnimations.Departing);
    }

    // Confirming the home dialog starts a new game; the dialog's own scene binding goes home.
    private static void WireHomeDialog()
    {
        // Inactive nodes are included because the dialog may be hidden when the scene starts.
        // Scenes without it are left alone.
        if (World.Find(HomeDialogPath, includeInactive: true) == null) return;
        var yes = World.Find(HomeDialogYesPath, includeInactive: true)?.GetComponent<Button>();
        if (yes == null) return;
        // Clearing first keeps the reset from being registered twice on the same button.
        yes.onClick.RemoveAllListeners();
        yes.onClick.AddListener(GlobalVariables.ResetGlobalVariables);
    }

    private IEnumerator HideAfterClosing(Node menu)
    {
        if (menu.GetComponent<Menu>() is { } m) m.IsOpen = false;
        yield return new WaitForSeconds(PopUpCloseSeconds);
        menu.SetActive(false);
    }

    /// <summary>
    /// ZRKGlobal.show picks the slot. Starting from 0, the first closing sets it to 1 and asks for
    /// Nat, and later closings ask for Nat1 while it stays 1. The else keeps the first closing from
    /// asking for both, and other values ask for nothing.
    /// </summary>
    private static void RequestBattleAd()
    {
        if (ZRKGlobal.show == 1)
        {
            ZRKGlobal.StartAds().CallAds(AdSlots.Nat1);
            Log.Info("默认广告");
        }
        else if (ZRKGlobal.show == 0)
        {
            ZRKGlobal.show = 1;
            ZRKGlobal.StartAds().CallAds(AdSlots.Nat);
            Log.Info("多层广告");
        }
    }
}
