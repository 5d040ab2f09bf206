using System.Collections;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Rig;

namespace BeautyDuel.Game.Character;

/// <summary>
/// One lock of hair in several lengths (children of its node) and, for each length, several
/// structures (children of the length), each a skinned mesh, all in one colour. It cross-fades to
/// another length or structure, eases to a new colour, and darkens while a hair tool is held over it.
/// </summary>
public sealed class HairPiece : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const float FadeSeconds = 2f;
    public const float ColorSeconds = 1f;
    public const float HoverShade = 0.7f;

    /// <summary>A hair tool is held: only then does a piece under it light up. Class-wide.</summary>
    public static bool itemPickedUp;

    /// <summary>The piece the held tool is over, class-wide.</summary>
    public static HairPiece? currentHairPice;

    // The running fades and eases; a routine stopped with its node counts as ended.
    private readonly List<Routine> changes = new();

    /// <summary>A fade or a colour ease is still running: a new change now would start from a look about to go.</summary>
    public bool IsChanging => changes.Exists(r => !r.IsDone);

    public int currentHairLenghtIndex;
    public int currentHairStructureIndex;
    public Color currentHairColor = Color.white;

    public static void ResetCurrentHairPiece() => currentHairPice = null;

    public static HairPiece? GetCurrentHairPiece() => currentHairPice;

    public int GetLenght() => currentHairLenghtIndex;

    public int GetStructure() => currentHairStructureIndex;

    /// <summary>The colour as RRGGBBAA, upper case, without "#".</summary>
    public string GetColorHtml() => currentHairColor.ToHtmlRGBA();

    public void OnPointerEnter(PointerEventData eventData) => HoverEnter();

    public void OnPointerExit(PointerEventData eventData) => HoverExit();

    /// <summary>A held tool comes over the piece: it remembers itself and darkens its current look.</summary>
    public void HoverEnter()
    {
        if (!itemPickedUp) return;
        Log.Info("Hair piece entered: " + Node.Name);
        currentHairPice = this;
        SetMeshColor(Current, currentHairColor * new Color(HoverShade, HoverShade, HoverShade, HoverShade));
    }

    public void HoverExit()
    {
        if (!itemPickedUp) return;
        Log.Info("Hair piece left: " + Node.Name);
        SetMeshColor(Current, currentHairColor);
        currentHairPice = null;
    }

    public void ChangeHairLenght(int newHairLenghtIndex)
    {
        SetMeshColor(Current, currentHairColor);
        if (newHairLenghtIndex < 0 || newHairLenghtIndex >= Node.ChildCount || newHairLenghtIndex == currentHairLenghtIndex) return;
        Track(Fade(Current, fadeIn: false));
        Track(Fade(Variant(newHairLenghtIndex, currentHairStructureIndex), fadeIn: true));
        currentHairLenghtIndex = newHairLenghtIndex;
    }

    public void ChangeHairStructure(int newHairStructureIndex)
    {
        SetMeshColor(Current, currentHairColor);
        int structures = LengthNode(currentHairLenghtIndex)?.ChildCount ?? 0;
        if (newHairStructureIndex < 0 || newHairStructureIndex >= structures || newHairStructureIndex == currentHairStructureIndex) return;
        Track(Fade(Current, fadeIn: false));
        Track(Fade(Variant(currentHairLenghtIndex, newHairStructureIndex), fadeIn: true));
        currentHairStructureIndex = newHairStructureIndex;
    }

    public void ChangeHairColor(Color newColor) => Track(EaseColor(newColor));

    private void Track(IEnumerator change)
    {
        changes.RemoveAll(r => r.IsDone);
        changes.Add(StartCoroutine(change));
    }

    /// <summary>The piece's real start: its variant shown afresh in its colour (other variants are left as they are).</summary>
    public void InitializeHair(int lenghtIndex, int structIndex, Color newColor)
    {
        currentHairLenghtIndex = lenghtIndex;
        currentHairStructureIndex = structIndex;
        currentHairColor = newColor;
        var variant = Current;
        if (variant == null) return;
        variant.SetActive(false);
        variant.SetActive(true);
        SetMeshColor(variant, newColor);
    }

    /// <summary>The current variant: structure node (length, structure).</summary>
    public Node? Current => Variant(currentHairLenghtIndex, currentHairStructureIndex);

    public Node? Variant(int length, int structure) =>
        LengthNode(length) is { } l && structure >= 0 && structure < l.ChildCount ? l.GetChild(structure) : null;

    private Node? LengthNode(int length) => length >= 0 && length < Node.ChildCount ? Node.GetChild(length) : null;

    // Both variants show while they cross: the old one fading out, the new one in; the old is hidden at the end.
    private IEnumerator Fade(Node? variant, bool fadeIn)
    {
        Log.Info("Fading hair " + (fadeIn ? "True" : "False"));
        if (variant == null) yield break;
        var c = currentHairColor;
        if (fadeIn) variant.SetActive(true);
        float start = fadeIn ? 0f : c.a, target = fadeIn ? 1f : 0f, elapsed = 0f;
        while (elapsed < FadeSeconds)
        {
            elapsed += Time.deltaTime;
            SetMeshColor(variant, new Color(c.r, c.g, c.b, start + (target - start) * Math.Min(elapsed / FadeSeconds, 1f)));
            yield return null;
        }
        yield return new WaitForEndOfFrame();
        if (!fadeIn) variant.SetActive(false);
    }

    // Eases from the colour held at the start; only at the end does the piece take the new colour as its own.
    private IEnumerator EaseColor(Color newColor)
    {
        var from = currentHairColor;
        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.deltaTime;
            float k = Math.Min(elapsed / ColorSeconds, 1f);
            SetMeshColor(Current, new Color(from.r + (newColor.r - from.r) * k, from.g + (newColor.g - from.g) * k,
                from.b + (newColor.b - from.b) * k, from.a + (newColor.a - from.a) * k));
            if (elapsed >= ColorSeconds) break;
            yield return null;
        }
        yield return new WaitForEndOfFrame();
        currentHairColor = newColor;
    }

    private static void SetMeshColor(Node? variant, Color color)
    {
        if (variant?.GetComponent<SpriteMeshInstance>() is { } mesh) mesh.color = color;
    }

    internal static void ResetStatics()
    {
        itemPickedUp = false;
        currentHairPice = null;
    }
}
