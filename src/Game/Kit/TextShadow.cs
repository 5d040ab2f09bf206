using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Kit;

/// <summary>A darker copy behind a text: it keeps saying what its source says.</summary>
public sealed class TextShadow : Component
{
    public Text? source;

    private Text? own;

    protected override void Awake() => own = GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (own != null && source != null && own.text != source.text) own.text = source.text;
    }
}
