/*
 * Pins down the text format of replay scripts by parsing short strings, with no engine or scene
 * involved. Good lines are checked field by field on the resulting step, bad ones through the line
 * number and message of ReplayParseException. The limits are tested from both sides: the largest
 * accepted values in one test, values just above them and far above them in another.
 */
using BeautyDuel.Platform.Automation;

namespace BeautyDuel.Platform.Tests.Automation;

public class ReplayScriptTests
{
    /// <summary>
    /// Left-out times get a default that depends on the step: 30 s for wait-scene, 0.5 s for a drag
    /// by an offset. A plain number goes to the field its step uses, so "wait-frames 12" fills A
    /// while "wait 1.5" fills Seconds.
    /// </summary>
    [Theory]
    [InlineData("wait 1.5", ReplayStepKind.Wait, null, 0f, 0f, 1.5f)]
    [InlineData("wait-frames 12", ReplayStepKind.WaitFrames, null, 12f, 0f, 0f)]
    [InlineData("wait-scene HomeScreen", ReplayStepKind.WaitScene, "HomeScreen", 0f, 0f, 30f)]
    [InlineData("wait-scene BeautySalon 45", ReplayStepKind.WaitScene, "BeautySalon", 0f, 0f, 45f)]
    [InlineData("wait-node Canvas/PopUps/PopUpRate 3", ReplayStepKind.WaitNode, "Canvas/PopUps/PopUpRate", 0f, 0f, 3f)]
    [InlineData("click Canvas/List/#2/Button", ReplayStepKind.Click, "Canvas/List/#2/Button", 0f, 0f, 0f)]
    [InlineData("click \"Canvas/New State/Button\"  # quoted", ReplayStepKind.Click, "Canvas/New State/Button", 0f, 0f, 0f)]
    [InlineData("drag Tools/Sponge to Face 1.25", ReplayStepKind.DragTo, "Face", 0f, 0f, 1.25f)]
    [InlineData("drag Tools/Sponge by -100 40", ReplayStepKind.DragBy, null, -100f, 40f, 0.5f)]
    [InlineData("key Escape", ReplayStepKind.Key, null, 0f, 0f, 0f)]
    [InlineData("expect-log \"Reset Global Variables\" 5", ReplayStepKind.ExpectLog, null, 0f, 0f, 5f)]
    [InlineData("screenshot salon-foam", ReplayStepKind.Screenshot, null, 0f, 0f, 0f)]
    [InlineData("answer Canvas/PopUps/PopUpRate with Canvas/PopUps/PopUpRate/No", ReplayStepKind.Answer, "Canvas/PopUps/PopUpRate", 0f, 0f, 0f)]
    public void Each_step_parses_with_its_defaults(string line, ReplayStepKind kind, string? target, float a, float b, float seconds)
    {
        var step = Assert.Single(ReplayScript.Parse(line));
        Assert.Equal(kind, step.Kind);
        // Target is compared only for the kinds listed here. For the others the expression yields
        // null, which matches the null in their rows, so those rows say nothing about what Target
        // holds.
        Assert.Equal(target, step.Kind is ReplayStepKind.WaitScene or ReplayStepKind.WaitNode or ReplayStepKind.Click or ReplayStepKind.DragTo or ReplayStepKind.Answer ? step.Target : null);
        Assert.Equal(a, step.A);
        Assert.Equal(b, step.B);
        Assert.Equal(seconds, step.Seconds);
        Assert.Equal(1, step.Line);
    }

    /// <summary>
    /// An even count is all pairs, and the time falls back to 1 s for these two points. Seven
    /// numbers make three pairs plus 2.5 as the time.
    /// </summary>
    [Theory]
    [InlineData("drag Tools/Brush through -100 40 -300 40", new[] { -100f, 40f, -300f, 40f }, 1f)]
    [InlineData("drag Tools/Brush through -100 40 -300 40 -300 -20 2.5", new[] { -100f, 40f, -300f, 40f, -300f, -20f }, 2.5f)]
    public void A_drag_through_points_keeps_its_pairs_and_takes_an_odd_last_number_as_its_time(string line, float[] via, float seconds)
    {
        var step = Assert.Single(ReplayScript.Parse(line));
        Assert.Equal(ReplayStepKind.DragThrough, step.Kind);
        // The dragged node's path is kept in Text; Target is where a "drag ... to" step keeps its
        // destination.
        Assert.Equal("Tools/Brush", step.Text);
        Assert.Equal(via, step.Via);
        Assert.Equal(seconds, step.Seconds);
    }

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_lines_keep_their_numbers()
    {
        var steps = ReplayScript.Parse("# start\n\nwait-scene HomeScreen\r\n   # indented comment\nclick A/#0 # trailing\n");
        Assert.Equal(new[] { 3, 5 }, steps.Select(s => s.Line));
        Assert.Equal("A/#0", steps[1].Target);
    }

    /// <summary>
    /// Only a fragment of the message is compared, so wording around it may change. Huge values
    /// such as 1e30 must be turned down by the same range message as 86400.5, not by some overflow
    /// further on.
    /// </summary>
    [Theory]
    [InlineData("wait", 1, "missing seconds")]
    [InlineData("wait soon", 1, "not a number")]
    [InlineData("wait -1", 1, "must not be negative")]
    [InlineData("wait-frames 1.5", 1, "whole number")]
    [InlineData("click", 1, "missing node path")]
    [InlineData("click A B", 1, "too many arguments")]
    [InlineData("drag A over B", 1, "expected 'to', 'by' or 'through'")]
    [InlineData("drag A through 10", 1, "missing dx dy")]
    [InlineData("drag A through 10 x 2", 1, "dy is not a number")]
    [InlineData("drag A by 10", 1, "missing dy")]
    [InlineData("drag A to B 0", 1, "above 0")]
    [InlineData("\n\njump A", 3, "unknown step 'jump'")]
    [InlineData("click \"A/B", 1, "unclosed quote")]
    [InlineData("answer A with", 1, "missing button path")]
    [InlineData("answer A to B", 1, "expected 'with'")]
    [InlineData("wait 86400.5", 1, "at most 86400 s")]
    [InlineData("wait 1e30", 1, "at most 86400 s")]
    [InlineData("wait-frames 5184001", 1, "at most 5184000 frames")]
    [InlineData("wait-scene HomeScreen 90000", 1, "at most 86400 s")]
    [InlineData("wait-node A 1e9", 1, "at most 86400 s")]
    [InlineData("expect-log x 100000", 1, "at most 86400 s")]
    [InlineData("drag A to B 3600.5", 1, "at most 3600 s")]
    [InlineData("drag A by 1 1 1e20", 1, "at most 3600 s")]
    public void Bad_lines_name_the_line_and_why(string text, int line, string why)
    {
        var ex = Assert.Throws<ReplayParseException>(() => ReplayScript.Parse(text));
        Assert.Equal(line, ex.Line);
        Assert.Contains(why, ex.Message);
    }

    /// <summary>
    /// Limits are inclusive: these exact values pass, while 86400.5 s, 5184001 frames and a 3600.5
    /// s drag are refused above. 5184000 frames are 86400 s at 60 frames a second.
    /// </summary>
    [Theory]
    [InlineData("wait 86400")]
    [InlineData("wait-frames 5184000")]
    [InlineData("drag A to B 3600")]
    public void The_longest_allowed_waits_and_drags_parse(string text) => Assert.Single(ReplayScript.Parse(text));

    /// <summary>
    /// The patterns put the huge word where different errors quote it: step name, number, surplus
    /// argument and drag keyword. A new message that quotes script text belongs here as well.
    /// </summary>
    [Theory]
    [InlineData("{0} A")]
    [InlineData("wait {0}")]
    [InlineData("click A {0}")]
    [InlineData("drag A {0} B")]
    public void An_error_quotes_at_most_200_characters_of_the_script(string pattern)
    {
        var huge = new string('x', 100_000);
        var ex = Assert.Throws<ReplayParseException>(() => ReplayScript.Parse(string.Format(pattern, huge)));
        // Finding 200 in a row but not 201 fixes the cut at exactly 200 characters.
        Assert.Contains(new string('x', 200), ex.Message);
        Assert.DoesNotContain(new string('x', 201), ex.Message);
    }
}
