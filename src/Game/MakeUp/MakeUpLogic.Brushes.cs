/*
 * Builds the tinted brushes for eye shadow, eyeliner and blush, runs the actions of a stage on
 * arrival, and stores the painted surfaces in the slot's record. The three colour setters pass
 * their surfaces, palette and marker to SetColorBrush, which finds the colour by the position of
 * the marker's parent among its siblings. OnStageArrived calls the same setters, so a stage opens
 * with its brush ready. The surfaces must be found and given their textures by the set-up routine
 * first, since missing ones are skipped.
 */
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Painting;

namespace BeautyDuel.Game.MakeUp;

public sealed partial class MakeUpLogic
{
    /// <summary>
    /// Colour brush sizes in texture pixels of a 128-pixel surface. The patterns are shaped like
    /// the lid, the lash line and the cheek, so a brush as wide as a child's finger still leaves
    /// the colour only where it belongs.
    /// </summary>
    public const int EyeShadowBrush = 44;
    public const int EyeLinerBrush = 26;
    public const int BlushBrush = 44;

    public void SetEyeShadowColor() =>
        SetColorBrush(leftEyeShadowPaint, rightEyeShadowPaint, eyeShadowColorPalette, hamm?.lastEyeShadowColor, eyeShadowPatternBaseTex, EyeShadowBrush, additive: true, entry => eyeShadowColorObj = entry);

    public void SetEyeLinerColor() =>
        SetColorBrush(leftEyeLinerPaint, rightEyeLinerPaint, eyeLinerColorPalette, hamm?.lastEyeLinerColor, eyeLinerPatternBaseTex, EyeLinerBrush, additive: false, entry => eyeLinerColorObj = entry);

    public void SetBlushColor() =>
        SetColorBrush(leftBlushPaint, rightBlushPaint, blushColorPalette, hamm?.lastBlushColor, blushPatternBaseTex, BlushBrush, additive: true, entry => blushColorObj = entry);

    /// <summary>What each stage does when it is reached (by either arrow, and at the start).</summary>
    public void OnStageArrived()
    {
        // Without a manager the stage counts as 0, which does nothing.
        int stage = hamm?.currentNubOfScene ?? 0;
        switch (stage)
        {
            case 0:
                break;
            case 1:
                PlaySentence("LetsPutSomeColorOnMyEyelids");
                SetEyeShadowColor();
                break;
            case 2:
                PlaySentence("EyelinerShouldMakeMyEyesPop");
                SetEyeLinerColor();
                break;
            case 3:
                if (mascaraColorPalette is { colors.Count: > 0 } palette) currentMascaraColor = palette.colors[0];
                mascaraColorObj = hamm?.lastMascaraColor?.Parent;
                break;
            case 4:
                PlaySentence("NowTheEyeMakeUpIsComplete");
                SetBlushColor();
                break;
            case 5:
                SetLipstickColor();
                // The towel goes on and the hair is hidden here; case 6 undoes both. SetActive
                // takes the wanted state outright, so arriving twice gives the same result.
                characterSetUp?.headTowelHolder?.SetActive(true);
                characterSetUp?.hairHolder?.SetActive(false);
                break;
            case 6:
                // The surfaces are copied into the record on arrival at this stage, so paint from
                // the stages before it is included.
                SaveMakeUp();
                characterSetUp?.headTowelHolder?.SetActive(false);
                characterSetUp?.hairHolder?.SetActive(true);
                break;
            default:
                Log.Info("Scene not handeled: " + stage);
                break;
        }
    }

    /// <summary>Pictures of the six surfaces into the slot's record; they keep following the live textures.</summary>
    public void SaveMakeUp()
    {
        var record = Record;
        // A missing surface, or one without a drawing texture, gives null, and the picture already
        // in the record is kept instead of being erased.
        record.leftEyeShadowSprite = PictureOf(leftEyeShadowPaint) ?? record.leftEyeShadowSprite;
        record.rightEyeShadowSprite = PictureOf(rightEyeShadowPaint) ?? record.rightEyeShadowSprite;
        record.leftEyeLinerSprite = PictureOf(leftEyeLinerPaint) ?? record.leftEyeLinerSprite;
        record.rightEyeLinerSprite = PictureOf(rightEyeLinerPaint) ?? record.rightEyeLinerSprite;
        record.leftBlushSprite = PictureOf(leftBlushPaint) ?? record.leftBlushSprite;
        record.rightBlushSprite = PictureOf(rightBlushPaint) ?? record.rightBlushSprite;
        Log.Info("Safe make ap");
    }

    private static Sprite? PictureOf(TouchPaint? surface)
    {
        var tex = surface?.DrawingTexture;
        // The picture covers the whole texture with a centred pivot: a 128 by 128 surface gives
        // the rectangle 0, 0, 128, 128.
        return tex == null ? null : new Sprite(tex, new Rect(0, 0, tex.Width, tex.Height), new Vector2(0.5f, 0.5f), 100f, tex.Name);
    }

    private void SetColorBrush(TouchPaint? left, TouchPaint? right, ColorPalette? palette, Node? marker, Texture2D? basePattern,
        int size, bool additive, Action<Node?> remember)
    {
        // The old patterns are dropped before any check, so a missing marker or a bad index leaves
        // no earlier pattern behind on the surfaces.
        currentPattern = null;
        if (left != null) left.pattern = null;
        if (right != null) right.pattern = null;
        var entry = marker?.Parent;
        if (entry == null || palette == null)
        {
            Log.Warning("Make-up brush without a chosen colour entry or palette");
            return;
        }
        // The entry's place in its list is the palette index, so buttons and palette colours must
        // stay in the same order. With 5 colours, entries 0 to 4 pass and entry 5 is logged and
        // refused.
        int index = entry.SiblingIndex;
        if (index < 0 || index >= palette.colors.Count)
        {
            Log.Error($"Colour entry {entry.Name} is number {index}, past the end of palette {palette.Name}");
            return;
        }
        currentPattern = TextureUtils.Combine(BlankSize, BlankSize, palette.colors[index], basePattern);
        left?.SetVectorBrush(BrushShape.Circle, size, size, Color.white, currentPattern, additive, false, false, true);
        // The base pattern is drawn for the left side; the right surface gets it mirrored, so the
        // two sides match across the face.
        right?.SetVectorBrush(BrushShape.Circle, size, size, Color.white, TextureUtils.Mirror(currentPattern), additive, false, false, true);
        // The chosen entry is remembered only after the brush is built, so a failed call leaves
        // the earlier entry in place.
        remember(entry);
    }
}
