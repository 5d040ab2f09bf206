/*
 * Fills the title and message labels of pop-ups and then opens them. Labels and pop-ups are looked
 * up by path under this node on each call, and ShowPopUpMenu does the opening. A path that isn't
 * found logs a warning and skips only that step, so a pop-up can still open when one label is
 * missing.
 */
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell;

/// <summary>The texts of the battle, message and dialog pop-ups.</summary>
public sealed partial class MenuManager
{
    /// <summary>
    /// The leading slash joins this to a pop-up's own path, as in
    /// "PopUps/PopUpBattle/AnimationHolder/Body/HeaderHolder/TextHeader".
    /// </summary>
    private const string TitlePath = "/AnimationHolder/Body/HeaderHolder/TextHeader";
    private const string MessagePath = "/AnimationHolder/Body/ContentHolder/TextBG/TextHeader";

    public void ShowPopUpBattle(string title, string message) => ShowWithTexts("PopUps/PopUpBattle", title, message);

    public void ShowPopUpMessage(string title, string message) => ShowWithTexts("PopUps/PopUpMessage", title, message);

    public void ShowPopUpDialog(string title, string message) => ShowWithTexts("PopUps/PopUpDialog", title, message);

    /// <summary>
    /// Sets the title without opening the pop-up, so call it before
    /// ShowPopUpMessageCustomMessageText, which does open it.
    /// </summary>
    public void ShowPopUpMessageTitleText(string title) => SetText("PopUps/PopUpMessage" + TitlePath, title);

    public void ShowPopUpMessageCustomMessageText(string message)
    {
        SetText("PopUps/PopUpMessage" + MessagePath, message);
        ShowPopUp("PopUps/PopUpMessage");
    }

    public void ShowPopUpDialogTitleText(string title) =>
        SetText("PopUps/PopUpMessage/AnimationHolder/Body/HeaderHolder/HeaderTextBG/TextHeader", title);

    public void ShowPopUpDialogCustomMessageText(string message)
    {
        SetText("PopUps/PopUpMessage/AnimationHolder/Body/ContentHolder/TextBG/TextMessage", message);
        ShowPopUp("PopUps/PopUpMessage");
    }

    /// <summary>
    /// Both texts are written before the pop-up is shown, so it doesn't open on the words of an
    /// earlier call.
    /// </summary>
    private void ShowWithTexts(string popUpPath, string title, string message)
    {
        SetText(popUpPath + TitlePath, title);
        SetText(popUpPath + MessagePath, message);
        ShowPopUp(popUpPath);
    }

    private void ShowPopUp(string popUpPath)
    {
        var popUp = Node.Find(popUpPath);
        if (popUp == null)
        {
            Log.Warning($"No pop-up {popUpPath} in {World.ActiveSceneName}");
            return;
        }
        ShowPopUpMenu(popUp);
    }

    private void SetText(string path, string value)
    {
        var text = Node.Find(path)?.GetComponent<Text>();
        if (text == null)
        {
            Log.Warning($"No text {path} in {World.ActiveSceneName}");
            return;
        }
        text.text = value;
    }
}
