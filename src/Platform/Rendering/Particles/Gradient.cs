/*
 * Keeps a private, time-sorted copy of the colour keys and finds the colour at a given time by
 * searching it. Both ways of building one refuse an empty list, so the lookup can count on a first
 * and a last key.
 */
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Rendering.Particles;

/// <summary>Colours (alpha included) over 0..1, blended linearly between keys and held past the ends.</summary>
public sealed class Gradient
{
    private readonly ColorKey[] keys;

    public Gradient(params ColorKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one colour", nameof(keys));
        this.keys = (ColorKey[])keys.Clone();
        Array.Sort(this.keys, (a, b) => a.time.CompareTo(b.time));
    }

    /// <summary>The colours spread evenly from 0 to 1.</summary>
    public static Gradient Of(params Color[] colors)
    {
        if (colors.Length == 0) throw new ArgumentException("A gradient needs at least one colour", nameof(colors));
        var k = new ColorKey[colors.Length];
        for (int i = 0; i < k.Length; i++) k[i] = new ColorKey(colors.Length == 1 ? 0f : i / (float)(colors.Length - 1), colors[i]);
        return new Gradient(k);
    }

    public IReadOnlyList<ColorKey> Keys => keys;

    public Color Evaluate(float t)
    {
        if (t <= keys[0].time) return keys[0].color;
        int last = keys.Length - 1;
        if (t >= keys[last].time) return keys[last].color;
        // Past the two end checks, t lies strictly between the first and last times, so the search
        // stops inside the array. It stops where a.time <= t < b.time, so the division below is
        // never by zero, even with duplicate times. With keys at 0, 0.5 and 1, t = 0.75 blends the
        // last two half and half.
        int i = 0;
        while (t >= keys[i + 1].time) i++;
        var a = keys[i];
        var b = keys[i + 1];
        return Color.Lerp(a.color, b.color, (t - a.time) / (b.time - a.time));
    }
}
