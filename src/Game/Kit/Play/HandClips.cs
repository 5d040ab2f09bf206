using System.Numerics;
using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Game.Kit.Play;

/// <summary>The tutorial hand's two moves every room uses: a tap on a spot and a glide from one spot to another.</summary>
public static class HandClips
{
    // The hand's fingertip sits this far from the animated node's centre.
    public static readonly Vector2 Fingertip = new(30f, -70f);

    public static AnimationClip Tap(string name, Vector2 at)
    {
        var p = at - Fingertip;
        // The press is slow and small: posed per refresh. The glide below crosses the room and stays exact.
        return new AnimationClip(name, 1f, loop: true) { poseStep = PoseClock.RefreshStep }
            .KeyPosition("", 0f, p.X, p.Y)
            .KeyScale("Hand", 0f, 1f, KeyEase.EaseInOut)
            .KeyScale("Hand", 0.5f, 0.82f, KeyEase.EaseInOut)
            .KeyScale("Hand", 1f, 1f);
    }

    public static AnimationClip Drag(string name, Vector2 from, Vector2 to)
    {
        var a = from - Fingertip;
        var b = to - Fingertip;
        return new AnimationClip(name, 1.8f, loop: true)
            .KeyPosition("", 0f, a.X, a.Y, KeyEase.EaseInOut)
            .KeyPosition("", 1.2f, b.X, b.Y, KeyEase.EaseInOut)
            .KeyPosition("", 1.8f, b.X, b.Y)
            .KeyScale("Hand", 0f, 0.85f)
            .KeyScale("Hand", 1.3f, 0.85f, KeyEase.EaseOut)
            .KeyScale("Hand", 1.8f, 1f);
    }
}
