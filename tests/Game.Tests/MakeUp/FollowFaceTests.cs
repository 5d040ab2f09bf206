/*
 * Checks that FollowFace copies its target's place, turn and scale after the animator has posed it
 * in the same frame. A small rig sways one node, and after each step the targets are compared with
 * it, once with a pose in every frame and once with poses held for several frames.
 */
using System.Numerics;
using BeautyDuel.Game.MakeUp;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Game.Tests.MakeUp;

/// <summary>The make-up targets sit on the face as it is posed in the frame drawn, not the frame before.</summary>
public class FollowFaceTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f / 60)]
    public void The_targets_take_the_eyes_place_turn_and_scale_in_the_same_frame(float poseStep)
    {
        // At 240 frames a second a pose step of 1/60 lasts four frames. The 60 frames run below
        // cover a quarter of the one-second clip, so it never loops back.
        using var run = new HeadlessRunner(frameSeconds: 1.0 / 240);
        run.Engine.Scenes.CreateEmpty("Test");
        var girl = new Node("Girl");
        var eyes = new Node("Eyes", girl);
        var sway = new AnimationClip("Sway", 1f, loop: true)
            .Key("Eyes", AnimatedProperty.RotationZ, 0f, 0f).Key("Eyes", AnimatedProperty.RotationZ, 1f, 30f)
            .Key("Eyes", AnimatedProperty.PositionX, 0f, 0f).Key("Eyes", AnimatedProperty.PositionX, 1f, 2f)
            .Key("Eyes", AnimatedProperty.ScaleX, 0f, 1f).Key("Eyes", AnimatedProperty.ScaleX, 1f, 1.5f);
        girl.AddComponent<Animator>().controller = new AnimatorControllerBuilder("Girl").Layer("Base").State("Sway", sway, poseStep: poseStep).Build();
        var targets = new Node("Targets");
        targets.AddComponent<FollowFace>().target = eyes;
        // Counts frames in which the targets moved. Posed every frame, all 60 must count; stepped,
        // 60 / 4 gives 15, with one more or less allowed for where the first step falls.
        int moves = 0;
        for (int i = 0; i < 60; i++)
        {
            // Read before the step, since a follower one frame late would still move but fail the
            // comparisons that come after.
            var before = targets.Position;
            run.Step();
            Assert.Equal(eyes.Position.X, targets.Position.X, 5);
            Assert.Equal(eyes.WorldRotationZ, targets.LocalEulerAngles.Z, 3);
            Assert.Equal(eyes.LossyScale.X, targets.LocalScale.X, 5);
            if (targets.Position != before) moves++;
        }
        // Stepped, the targets move only with the poses: once per step of four frames.
        Assert.InRange(moves, poseStep > 0 ? 14 : 60, poseStep > 0 ? 16 : 60);
    }
}
