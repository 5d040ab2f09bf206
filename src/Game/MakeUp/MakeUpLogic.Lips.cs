using System.Collections;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rig;

namespace BeautyDuel.Game.MakeUp;

public sealed partial class MakeUpLogic
{
    public const float LipColorSeconds = 1f;

    /// <summary>The chosen lipstick colour: on the stick in the panel, and for the next lip touches.</summary>
    public void SetLipstickColor()
    {
        var entry = hamm?.lastLipStickColor?.Parent;
        if (entry == null || !TryColor(lipstickColorPalette, entry, out var color)) return;
        currentLipstickColor = color;
        if (itemLipstickColorImage != null) itemLipstickColorImage.color = color;
        lipstickColorObj = entry;
        PlaySentence("WhatABeautyfullLipstickColor");
    }

    /// <summary>Starts colouring one lip towards the lipstick's colour; earlier colourings run on.</summary>
    public void ApplyLipstick(bool upper)
    {
        var lip = upper ? characterSetUp?.upperLipHolder : characterSetUp?.lowerLipHolder;
        if (lip != null) StartCoroutine(ChangeLipColor(currentLipstickColor, lip));
    }

    /// <summary>Stops every colouring and takes both lips back to their bare colour.</summary>
    public void RemoveLipstick()
    {
        StopAllCoroutines();
        if (characterSetUp?.upperLipHolder is { } up) StartCoroutine(ChangeLipColor(lipstickDefaultColor, up));
        if (characterSetUp?.lowerLipHolder is { } down) StartCoroutine(ChangeLipColor(lipstickDefaultColor, down));
    }

    public void StopApplyingLipstick() => StopAllCoroutines();

    // Writes the record every frame, so stopping early keeps the colour reached.
    private IEnumerator ChangeLipColor(Color target, Node lip)
    {
        var mesh = lip.GetComponent<SpriteMeshInstance>();
        if (mesh == null) yield break;
        var start = mesh.color;
        float elapsed = 0f;
        bool upper = lip.Name.Contains("Up", StringComparison.Ordinal);
        while (elapsed < LipColorSeconds)
        {
            elapsed += Time.deltaTime;
            mesh.color = Color.Lerp(start, target, Math.Min(elapsed / LipColorSeconds, 1f));
            if (upper) Record.upperLipColor = mesh.color;
            else Record.lowerLipColor = mesh.color;
            yield return null;
        }
        yield return new WaitForEndOfFrame();
    }
}
