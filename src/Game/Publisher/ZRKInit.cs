using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Publisher;

/// <summary>The start-up hook: creates the ad director once per process, before the first scene needs it.</summary>
public static class ZRKInit
{
    public static bool isInit;

    public static void AdManageInit()
    {
        if (isInit) return;
        var template = Resources.Load<Node>(PublisherTemplates.Director);
        if (template == null)
        {
            Log.Error("zrk:::template " + PublisherTemplates.Director + " missing; no ads this run");
            return;
        }
        isInit = true;
        var director = Node.Instantiate(template);
        director.Name = PublisherTemplates.Director;
    }

    /// <summary>Back to program start. Part of the game reset.</summary>
    internal static void ResetStatics() => isInit = false;
}
