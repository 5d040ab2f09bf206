namespace BeautyDuel.Platform.Rendering.Particles;

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the emitter's node (and scale with it).</summary>
    Local,

    /// <summary>Particles stay where they were born when the node moves; born at the node's scale.</summary>
    World,
}
