using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Platform.Tests.Animation;

/// <summary>A scene with one animated node "Girl" and a grandchild "Girl/Child/Sub"; 1/60 s frames.</summary>
public sealed class AnimationFixture : IDisposable
{
    public AnimationFixture(AnimatorController controller, int seed = 1)
    {
        Run = new HeadlessRunner(seed);
        Run.Engine.Scenes.CreateEmpty("Test");
        Root = new Node("Girl");
        Child = new Node("Child", Root);
        Sub = new Node("Sub", Child);
        Events = Root.AddComponent<EventRecorder>();
        Animator = Root.AddComponent<Animator>();
        Animator.controller = controller;
    }

    public HeadlessRunner Run { get; }
    public Node Root { get; }
    public Node Child { get; }
    public Node Sub { get; }
    public EventRecorder Events { get; }
    public Animator Animator { get; }

    public AnimatorStateInfo Info(int layer = 0) => Animator.GetCurrentStateInfo(layer);

    /// <summary>A one-layer controller with one state per clip, named as the clip; the first is the default.</summary>
    public static AnimatorController Of(params AnimationClip[] clips) => AnimatorControllerBuilder.FromClips("Test", clips);

    public void Dispose() => Run.Dispose();
}
