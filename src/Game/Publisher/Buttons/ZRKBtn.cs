using System.Numerics;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Gate;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// A publisher button set up in the scene: for one channel or all (NONE), it opens the age tips
/// or the privacy policy, requests a slot on a press or whenever it is shown (then its chained
/// slot once that request completes), or opens the more-games page behind the parental gate.
/// </summary>
public sealed partial class ZRKBtn : Component
{
    public ZRKType.Channel channel = ZRKType.Channel.NONE;

    /// <summary>Whether the node stays shown on other channels.</summary>
    public bool isActive = true;

    public BtnType btnType = BtnType.AGE;
    public UseType useType = UseType.UI_BUTTON;
    public string key = "";

    /// <summary>Requested when the request for <see cref="key"/> completes; empty: none.</summary>
    public string callBack = "";

    private bool ForThisChannel => channel == ZRKType.Channel.NONE || channel == ZRKGlobal.GetChannel();

    protected override void Start()
    {
        if (!ForThisChannel)
        {
            Node.SetActive(isActive);
            return;
        }
        if (useType != UseType.UI_BUTTON) return;
        var button = GetComponent<Button>() ?? AddComponent<Button>();
        button.onClick.AddListener(OnPress);
    }

    protected override void OnEnable()
    {
        if (ForThisChannel && btnType == BtnType.ACCOMPANYING) Request();
    }

    protected override void Update()
    {
        if (useType != UseType.COLLISION || !Input.GetMouseButtonDown(0)) return;
        var camera = Camera.main;
        if (camera == null) return;
        var at = Input.mousePosition;
        var ray = camera.ScreenPointToRay(new Vector2(at.X, at.Y));
        if (Physics.Raycast(ray, out var hit) && hit.node == Node) OnPress();
    }

    public void OnPress()
    {
        switch (btnType)
        {
            case BtnType.AGE:
                Click();
                SendToTools("ShowAgeAppropriateTips");
                break;
            case BtnType.PRIVACY:
                Click();
                SendToTools("ShowPrivacyPolicy");
                break;
            case BtnType.AD_CLICK_EVENT:
                Click();
                if (RewardedSlot.Is(key)) ParentalGate.Ask("rewarded video " + key, Request);
                else Request();
                break;
            case BtnType.MORE_GAME:
                Click();
                ParentalGate.Ask("more games", ZRKGlobal.MoreGame);
                break;
        }
    }

    private void Request()
    {
        string chained = callBack;
        ZRKGlobal.StartAds().CallAds(key, () =>
        {
            if (!string.IsNullOrEmpty(chained)) ZRKGlobal.StartAds().CallAds(chained);
        });
    }

    private static void SendToTools(string message)
    {
        var tools = World.Find(ZRKGlobal.ToolsNodeName);
        if (tools == null) Log.Warning($"zrk:::no {ZRKGlobal.ToolsNodeName} for {message}");
        else tools.SendMessage(message);
    }

    private static void Click() => SoundManager.Instance?.Play_ButtonClick();
}
