using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Tests.UI;

/// <summary>A listener target that counts calls and keeps the last argument.</summary>
internal sealed class ClickCounter : Component
{
    public int hits;
    public string? last;

    public void Hit() => hits++;

    public void Say(string text) => last = text;
}
