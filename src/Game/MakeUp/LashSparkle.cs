using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Game.MakeUp;

/// <summary>The glitter that follows a fresh coat of mascara along the lashes; its animation starts the shower.</summary>
public sealed class LashSparkle : Component
{
    public void Shower() => GetComponent<ParticleSystem>()?.Play();
}
