/*
 * Keeps the alpha written to it, starting opaque, for tests.
 */
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Tests.Animation;

public sealed class FakeAlphaTarget : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;
}
