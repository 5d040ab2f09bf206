/*
 * Ties the draggable tools to their pick-up and release handlers and takes those ties back on
 * leaving. JoinTools runs near the end of the set-up routine, chooses handlers by node name and
 * passes them to Add, which subscribes them and notes them in the shared joined list. LeaveTools
 * walks that list, so whatever Add subscribed is what gets removed.
 */
using BeautyDuel.Game.Salon;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.MakeUp;

public sealed partial class MakeUpLogic
{
    // Tools are bound by the exact name of their node; every tool shares the common release, added last.
    private void JoinTools()
    {
        if (hamm != null)
        {
            // The first stage raises no event that is heard here; the set-up routine calls
            // OnStageArrived itself just before joining.
            hamm.OnNextScene += OnStageArrived;
            hamm.OnPreviousScene += OnStageArrived;
        }
        var sound = SoundManager.Instance;
        foreach (var tool in allDraggableItems)
        {
            // The tools were collected in Awake, some frames earlier, so one may have been
            // destroyed since.
            if (tool == null || tool.IsDestroyed) continue;
            if (sound != null) Add(tool, sound.Play_ItemPickUp, null);
            switch (tool.Node.Name)
            {
                case "EyeShadowHolder": Add(tool, ItemEyeShadowPickedUp, null); break;
                case "EyeShadowShimmerHolder":
                case "EyeLinerShimmerHolder": Add(tool, ItemEyeShadowShimmerPickedUp, null); break;
                // A remover replaces the surfaces' colour brush with a clearing one. Its release
                // handler rebuilds the colour brush, so the next stroke paints again.
                case "EyeShadowRemoverHolder": Add(tool, ItemEyeShadowRemoverPickedUp, SetEyeShadowColor); break;
                case "EyeLinerHolder": Add(tool, ItemEyeLinerPickedUp, null); break;
                case "EyeLinerRemoverHolder": Add(tool, ItemEyeLinerRemoverPickedUp, SetEyeLinerColor); break;
                case "MascaraSize1Holder":
                case "MascaraSize2Holder":
                case "MascaraSize3Holder": Add(tool, ItemMascaraPickedUp, null); break;
                case "MascaraRemoverHolder": Add(tool, ItemMascaraRemoverPickedUp, null); break;
                case "BlushHolder": Add(tool, ItemBlushPickedUp, null); break;
                case "BlushShimmerHolder": Add(tool, ItemBlushShimmerPickedUp, null); break;
                case "BlushRemoverHolder": Add(tool, ItemBlushRemoverPickedUp, SetBlushColor); break;
                case "LipstickHolder": Add(tool, ItemLipstickPickedUp, null); break;
                case "LipstickShimmerHolder": Add(tool, ItemLipstickShimmerPickedUp, null); break;
                case "LipstickRemoverHolder": Add(tool, ItemLipstickRemoverPickedUp, null); break;
                case "HairSprayShimmerHolder": Add(tool, ItemHairSprayPickedUp, null); break;
                default: Log.Info("Item not handeled: " + tool.Node.Name); break;
            }
            // Subscribed after the tool's own release handler, so a remover's colour brush is back
            // before painting is switched off. Tools with an unknown name get it too.
            Add(tool, null, ItemsMakeUpReleased);
        }
    }

    private void Add(ItemDragHandeler tool, ItemDragHandeler.ItemPickedUpDel? up, ItemDragHandeler.ItemReleasedDel? down)
    {
        if (up != null) tool.OnPickedUp += up;
        if (down != null) tool.OnReleased += down;
        // Keeps the same delegates that were subscribed, nulls included, so LeaveTools can mirror
        // this method step by step.
        joined.Add((tool, up, down));
    }

    private void LeaveTools()
    {
        foreach (var (tool, up, down) in joined)
        {
            if (up != null) tool.OnPickedUp -= up;
            if (down != null) tool.OnReleased -= down;
        }
        // Clearing the list makes a repeated call do nothing, which matters because both disabling
        // and destroying lead here.
        joined.Clear();
    }
}
