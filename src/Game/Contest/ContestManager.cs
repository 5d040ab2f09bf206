using System.Collections;
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Rig;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Contest;

/// <summary>
/// The beauty contest: both girls on their stands, dressed from their slots, each with her total
/// votes fixed as she arrives; the vote button counts the scores up and names the winner, and
/// an edit button sends one girl back to the dress-up room.
/// </summary>
public sealed partial class ContestManager : Component
{
    public const string BottomButtonsPath = "Canvas/ButtonsHolderBottom";
    public const string ShowScoreState = "BottomButtonsShowScore";
    public const string ArriveState = "BottomButtonsArrive";
    public const string IdleState = "CharacterIdleDressUp";
    public const string BlinkState = "Blink";
    public const string FrontLayer = "HomeScreenCharacter";
    public const float GirlScale = 0.7f;

    public Node[] characterTemplates = Array.Empty<Node>();
    public Node[] standsHolder = Array.Empty<Node>();
    public Animator? bottomButtonsAnim;
    public Text[] points = Array.Empty<Text>();
    public Text[] names = Array.Empty<Text>();
    public List<Contestants> contestants = new();
    public MenuManager? menuManager;

    protected override void Start() => StartCoroutine(Arrive());

    private IEnumerator Arrive()
    {
        Log.Info("AdManager.Get().PlayNative()");
        bottomButtonsAnim = World.Find(BottomButtonsPath, includeInactive: true)?.GetComponent<Animator>();
        menuManager = World.Find("Canvas")?.GetComponent<MenuManager>();
        yield return null;
        InstantiateCharacter(Template(0), 0);
        yield return null;
        if (standsHolder.Length > 0 && standsHolder[0] is { ChildCount: > 0 } stand0) ChangeSortingLayer(stand0.GetChild(0), FrontLayer);
        yield return null;
        InstantiateCharacter(Template(1), 1);
        Resources.UnloadUnusedAssets();
        yield return null;
        for (int i = 0; i < contestants.Count && i < 2; i++)
        {
            contestants[i].name = GlobalVariables.selectedCharacterName[i] ?? "";
            if (i < names.Length && names[i] != null) names[i].text = contestants[i].name;
        }
        yield return new WaitForSeconds(1f);
        RevealStage();
    }

    /// <summary>Puts a girl on her stand, dressed and made up from her slot, and counts her votes.</summary>
    public void InstantiateCharacter(Node? player, int playerIndex)
    {
        var stand = playerIndex >= 0 && playerIndex < standsHolder.Length ? standsHolder[playerIndex] : null;
        int slot = Math.Clamp(playerIndex, 0, 1);
        Node? girl = null;
        if (player == null || stand == null) Log.Warning($"No girl or no stand for contestant {playerIndex}; her votes still count");
        else
        {
            girl = Node.Instantiate(player, stand);
            girl.LocalScale = new Vector3(GirlScale, GirlScale, 1f);
            girl.LocalPosition = Vector3.Zero;
            if (girl.GetComponent<CharacterSetUp>() is { } setUp) CharacterSetUp.CompleteMakeUpData(GlobalVariables.mainCharacterMakeUpData[slot], setUp);
            GirlSpawn.SetUp(girl, slot);
        }
        // The record is kept even without a girl, so contestant i stays slot i for names, scores and the verdict.
        contestants.Add(new Contestants
        {
            contestant = girl,
            votes = GetCharacterVotes(slot) + GlobalVariables.GetBeautyAndMakeUpVotes(slot),
            isPlayer = true,
        });
        if (girl == null) return;
        // Each girl starts her idle loop at her own point, so the two never sway in step.
        var animator = girl.ChildCount > 0 ? girl.GetChild(0).GetComponent<Animator>() : null;
        animator?.Play(IdleState, 0, Rand.Range(0f, 1f));
        // Nor blink together.
        animator?.Play(BlinkState, 1, Rand.Range(0f, 1f));
    }

    /// <summary>The style points of everything the slot's outfit holds.</summary>
    public int GetCharacterVotes(int playerIndex)
    {
        var d = GlobalVariables.mainCharacterDressUpData[Math.Clamp(playerIndex, 0, 1)];
        IDressUpItem?[] items =
        {
            d.hairTemplate, d.earringsSprite, d.neclessSprite, d.sunglassesSprite, d.tiaraSprite, d.blouseTemplate, d.jacketTemplate,
            d.dressTemplate, d.pantsTemplate, d.shoesTemplate, d.shirtTemplate, d.skirtTemplate, d.shortsTemplate, d.socksTemplate, d.bagSprite,
        };
        int sum = 0;
        foreach (var item in items) sum += item?.StylePoints ?? 0;
        Log.Info("DA votes " + sum);
        return sum;
    }

    /// <summary>An edit button: that girl goes back through dress-up and accessories, then returns here.</summary>
    public void EditPlayer(int playerIndex)
    {
        // Once the vote has begun the girls stay on stage until the verdict is answered.
        if (Voting) return;
        string next = SceneFlow.EditFromContest(playerIndex);
        if (menuManager == null) Log.Warning("No scene navigation on Canvas; the contest cannot send a girl to " + next);
        else menuManager.LoadAdequateScene(next);
    }

    /// <summary>Puts every canvas, sprite and skinned mesh at or below <paramref name="prnt"/>, shown or hidden, on one sorting layer.</summary>
    public void ChangeSortingLayer(Node prnt, string sortingLayerName)
    {
        foreach (var c in prnt.GetComponentsInChildren<Canvas>(true)) c.sortingLayerName = sortingLayerName;
        foreach (var r in prnt.GetComponentsInChildren<SpriteRenderer>(true)) r.sortingLayerName = sortingLayerName;
        foreach (var m in prnt.GetComponentsInChildren<SpriteMeshInstance>(true)) m.sortingLayerName = sortingLayerName;
        Log.Info("Sorting layer changed");
    }

    private Node? Template(int slot)
    {
        int girl = GirlSpawn.GirlOf(slot);
        if (girl >= 0 && girl < characterTemplates.Length) return characterTemplates[girl];
        Log.Warning($"No girl template {girl} for the contest");
        return null;
    }


    // Sends the loading cover away, unless it is already gone or on its way: closing an open
    // curtain only to open it again would flash the stage shut a second after it arrived.
    private void RevealStage()
    {
        var cover = World.Find("Canvas")?.Find("LoadingMenu");
        var animator = cover?.Find("LoadingHolder/AnimationHolder")?.GetComponent<Animator>();
        if (cover == null || animator == null || !cover.ActiveSelf) return;
        if (animator.GetCurrentStateInfo(0).IsName(Shell.Scenes.CurtainAnimations.Departing)) return;
        animator.Play(Shell.Scenes.CurtainAnimations.Departing);
    }
}
