/*
 * Checks two parts of the play kit on hand-made nodes. GirlSpawn copies the template chosen by the
 * current player's slot, and StageController steps through stages and opens slide tools behind a
 * gate. TestRoom is a small StageController with its own static gate, and BuildRoom gives it the
 * stages, tools and arrows it works on. The tests step frames between calls, because waiting
 * openings and the return of the arrows happen over frames.
 */
using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Game.Salon;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Kit;

public class PlayKitTests
{
    /// <summary>A second room on the kit with its own class-wide pair, as the studio will be.</summary>
    private sealed class TestRoom : StageController
    {
        /// <summary>
        /// Being static, the gate and the mark outlive a room, so BuildRoom sets both again for
        /// each test.
        /// </summary>
        public static bool gate = true;
        public static Node? mark;
        public int finished;

        /// <summary>
        /// The base class reaches the gate through this property, which is what keeps this room's
        /// gate apart from the salon's.
        /// </summary>
        protected override bool Gate { get => gate; set => gate = value; }

        protected override Node? LastObject { get => mark; set => mark = value; }

        public void Open(int index) => OpenSlideTool(index);

        /// <summary>
        /// Only counts the calls, so a test can see that the last stage was finished exactly once.
        /// </summary>
        protected override void FinishStages() => finished++;

        protected override void CloseSideMenu() => currentSlideToolIndex = -1;
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(7, 1)] // a slot out of range counts as the nearer one
    public void The_slots_chosen_girl_is_copied_under_the_holder_at_the_rooms_scale(int slot, int expectedGirl)
    {
        using var runner = GameRunner.Start();
        runner.Engine.Scenes.CreateEmpty("Room");
        // Slot 0 holds girl 2 and slot 1 holds girl 1, so slot 7, taken as slot 1, must give girl
        // 1.
        GlobalVariables.selectedCharacterIndex = new[] { 2, 1 };
        GlobalVariables.currentPlayerIndex = slot;
        var templates = Enumerable.Range(0, 3).Select(i => new Node("Girl" + i)).ToArray();
        var holder = new Node("CharacterHolder");

        var girl = GirlSpawn.Spawn(templates, holder, 3f, new Vector3(5000f, 0f, 0f), "studio");

        Assert.NotNull(girl);
        Assert.Same(holder, girl!.Parent);
        // Only the start of the name is checked, which leaves room for a suffix on the copy.
        Assert.StartsWith("Girl" + expectedGirl, girl.Name);
        // The scale of 3 applies to x and y, while z stays at 1.
        Assert.Equal(new Vector3(3f, 3f, 1f), girl.LocalScale);
        Assert.Equal(new Vector3(5000f, 0f, 0f), girl.LocalPosition);
    }

    [Fact]
    public void No_template_for_the_chosen_girl_spawns_nobody_and_says_so()
    {
        using var runner = GameRunner.Start();
        runner.Engine.Scenes.CreateEmpty("Room");
        // Girl 4 is chosen but the only template has index 0, so the lookup finds nothing.
        GlobalVariables.selectedCharacterIndex = new[] { 4, 0 };

        var girl = GirlSpawn.Spawn(new[] { new Node("Girl0") }, new Node("CharacterHolder"), 1f, Vector3.Zero, "studio");

        Assert.Null(girl);
        Assert.Contains(runner.LogLines, l => l.Contains("No girl template 4 for the studio"));
    }

    [Fact]
    public void A_second_room_steps_its_own_panels_and_keeps_its_own_gate_apart_from_the_salons()
    {
        using var runner = GameRunner.Start();
        runner.Engine.Scenes.CreateEmpty("Room");
        var (room, left, right) = BuildRoom(panels: 3);
        int nexts = 0;
        room.OnNextScene += () => nexts++;
        runner.Step();

        room.Open(1);
        runner.Step();
        // Opening a tool shuts this room's gate, and the salon's must stay open.
        Assert.False(TestRoom.gate);
        Assert.True(BeautySalonManager.canPlayAnimation);
        Assert.True(room.SlideToolTransform!.GetChild(1).ActiveSelf);

        // Stepping on opens the gate again, raises OnNextScene, shows the left arrow and disables
        // both arrows for a while.
        room.NextScene();
        Assert.True(TestRoom.gate);
        Assert.Equal(1, room.GetCurrentScene());
        Assert.Equal(1, nexts);
        Assert.True(left.Node.ActiveSelf);
        Assert.False(left.Enabled || right.Enabled);

        // The right arrow is still off after 55 frames and both are on after 65, so the pause must
        // end between those two counts.
        runner.Step(55);
        Assert.False(right.Enabled);
        runner.Step(10);
        Assert.True(left.Enabled && right.Enabled);

        room.NextScene(); // stage 2 of 0..2 is the last: the next press finishes
        room.NextScene();
        Assert.Equal(2, room.GetCurrentScene());
        Assert.Equal(1, room.finished);
    }

    [Fact]
    public void Openings_wait_for_the_gate_and_a_press_of_the_open_tool_does_nothing()
    {
        using var runner = GameRunner.Start();
        runner.Engine.Scenes.CreateEmpty("Room");
        var (room, _, _) = BuildRoom(panels: 2);
        runner.Step();

        // The first opening shuts the gate, so the second has to wait: tool 0 stays current for
        // three frames, and tool 2 follows within one frame of the gate opening.
        room.Open(0);
        room.Open(2);
        runner.Step(3);
        Assert.Equal(0, room.currentSlideToolIndex);
        Assert.False(room.SlideToolTransform!.GetChild(2).ActiveSelf);

        room.OpenGate();
        runner.Step();
        Assert.Equal(2, room.currentSlideToolIndex);
        Assert.True(room.SlideToolTransform.GetChild(2).ActiveSelf);

        // With the gate open and tool 2 already showing, a press that was acted on would shut the
        // gate; finding it still open shows the press was ignored.
        room.OpenGate();
        room.Open(2);
        runner.Step();
        Assert.True(TestRoom.gate);
    }

    private static (TestRoom Room, Button Left, Button Right) BuildRoom(int panels)
    {
        TestRoom.gate = true;
        TestRoom.mark = null;
        var room = new Node("TestRoom").AddComponent<TestRoom>();
        room.ToolsHolder = new Node("ToolsHolder");
        // One node more than the count is made: with panels 3 there are Scene1 to Scene4, while
        // the last stage a press reaches is 2.
        for (int i = 0; i <= panels; i++) new Node("Scene" + (i + 1), room.ToolsHolder);
        var menu = new Node("SideMenu");
        var body = new Node("Body", menu);
        room.SlideToolTransform = new Node("SlideTools", body);
        // Tools start inactive, so an active one afterwards must have been opened by the room.
        for (int i = 0; i < 3; i++) new Node("Tool" + i, room.SlideToolTransform).SetActive(false);
        var bar = new Node("ButtonsHolder");
        var left = new Node("ButtonArrowLeft", bar).AddComponent<Button>();
        // The room is handed only the left arrow; the right one sits under the same parent and
        // carries the name that StageController defines for it.
        var right = new Node(StageController.ArrowRightName, bar).AddComponent<Button>();
        left.Node.SetActive(false);
        room.ButtonLeft = left.Node;
        return (room, left, right);
    }
}
