/*
 * Runs the whole pop-up from one clock, shownFor: Say sets it to 0, and Update turns it into a
 * scale each frame until it returns to -1 and the node is switched off.
 */
using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Salon;

/// <summary>The girl's speech bubble: pops up with a line's words, stays a few seconds, then shrinks away.</summary>
public sealed class SpeechBubble : Component
{
    public const float ShowSeconds = 3.5f;
    private const float PopSeconds = 0.25f;

    public Text? text;

    private float shownFor = -1f;

    public bool IsShowing => shownFor >= 0f;

    public void Say(string words)
    {
        if (text != null) text.text = words;
        Node.SetActive(true);
        shownFor = 0f;
        Node.LocalScale = new Vector3(0.3f, 0.3f, 1f);
    }

    protected override void Update()
    {
        if (shownFor < 0f) return;
        shownFor += Time.deltaTime;
        float s;
        // Grows from 0.3 to 1.15 in 0.25 s, settles to 1 by 0.35 s (1.15 - 1.5 * 0.1), holds until
        // 3.25 s, then shrinks evenly to 0 at 3.5 s.
        if (shownFor < PopSeconds) s = 0.3f + 0.85f * Ease(shownFor / PopSeconds);
        else if (shownFor < PopSeconds + 0.1f) s = 1.15f - 1.5f * (shownFor - PopSeconds);
        else if (shownFor < ShowSeconds - PopSeconds) s = 1f;
        else if (shownFor < ShowSeconds) s = 1f - (shownFor - (ShowSeconds - PopSeconds)) / PopSeconds;
        else
        {
            shownFor = -1f;
            Node.SetActive(false);
            return;
        }
        Node.LocalScale = new Vector3(s, s, 1f);
    }

    private static float Ease(float t) => 1f - (1f - t) * (1f - t);
}
