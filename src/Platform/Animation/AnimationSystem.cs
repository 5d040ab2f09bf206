using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Animation;

/// <summary>
/// Advances every enabled animator on an active node once per frame, in the animation phase,
/// in the order they were enabled. Animators join when enabled and leave when disabled.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<Animator> animators = new();
    private Animator[] pass = new Animator[64];

    public FramePhase Phase => FramePhase.Animation;

    public int Order => 0;

    public int Count => animators.Count;

    internal void Register(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    internal void Unregister(Animator animator) => animators.Remove(animator);

    public void Run(Engine engine)
    {
        // Event handlers and keyed active flags may enable or disable animators mid-pass; work on a snapshot.
        int count = animators.Count;
        if (pass.Length < count) pass = new Animator[Math.Max(count, pass.Length * 2)];
        animators.CopyTo(pass);
        float scaled = engine.Clock.DeltaTime, unscaled = engine.Clock.UnscaledDeltaTime;
        for (int i = 0; i < count; i++)
        {
            var a = pass[i];
            pass[i] = null!;
            if (!a.IsActiveAndEnabled) continue;
            bool real = a.updateMode == AnimatorUpdateMode.UnscaledTime;
            // Steps are shared and counted on real time for all: game time lags it after a pause,
            // and two clocks out of phase would change the picture on twice as many frames.
            a.Advance(real ? unscaled : scaled, engine.Clock);
        }
    }
}
