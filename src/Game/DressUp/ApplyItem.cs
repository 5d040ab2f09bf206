using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.DressUp;

/// <summary>
/// On each item button of the accessories table: learns its entry's index and its list's category
/// when it first runs, and from then on asks the table to put that item on.
/// </summary>
public sealed class ApplyItem : Component
{
    public Button? button;
    public int indexOfItem;
    public int indexOfCategory;

    protected override void Start()
    {
        button = GetComponent<Button>();
        indexOfItem = Node.Parent?.GetComponent<IndexOfItem>()?.indexOfItem ?? 0;
        var list = Node.Parent?.Parent?.Parent?.GetComponent<IndexOfCategory>();
        if (list == null) Log.Warning($"Accessory button {Node.Path} has no list category three levels up");
        indexOfCategory = list == null ? -1 : (int)list.Category;
        if (button == null)
        {
            Log.Warning($"Accessory button {Node.Path} has no button");
            return;
        }
        button.onClick.AddListener(() => AccessoriesManager.Instance?.ApplyItem(indexOfCategory, indexOfItem));
    }
}
