/*
 * Turns script text into ReplayStep records one line at a time: Tokenize cuts the line into
 * tokens, then ParseLine chooses the step by the first token and checks the number and range of
 * the others. Lines count from 1, and blank or comment lines are skipped but still counted, so a
 * step keeps its place in the text. The first error throws, so the caller gets no partial list.
 * Nodes, scenes and keys stay plain text here and are looked up during play.
 */
using System.Globalization;

namespace BeautyDuel.Platform.Automation;

/// <summary>
/// Parses the replay language: one step per line, "#" starts a comment, arguments separated by
/// spaces, a path or text with spaces in double quotes. See README for the steps.
/// </summary>
public static class ReplayScript
{
    public const float DefaultTimeout = 30f;
    public const float DefaultDragSeconds = 0.5f;

    /// <summary>Longest wait or timeout: a day of game time.</summary>
    public const float MaxWaitSeconds = 24 * 3600f;

    /// <summary>Longest drag: an hour.</summary>
    public const float MaxDragSeconds = 3600f;

    /// <summary>Most frames a wait-frames step may ask for: a day at 60 frames a second.</summary>
    public const float MaxWaitFrames = MaxWaitSeconds * 60f;

    private const int QuoteLimit = 200;

    /// <summary>At most 200 characters of script text, for error lines.</summary>
    public static string Quote(string? text) =>
        text == null ? "" : text.Length <= QuoteLimit ? text : text[..QuoteLimit] + "…";

    /// <summary>Parses the whole text; throws <see cref="ReplayParseException"/> naming the first bad line.</summary>
    public static List<ReplayStep> Parse(string text)
    {
        var steps = new List<ReplayStep>();
        // Windows line ends become one newline first; a lone carriage return is left in and
        // separates tokens as white space.
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var tokens = Tokenize(lines[i], i + 1);
            if (tokens.Count == 0) continue;
            steps.Add(ParseLine(tokens, i + 1));
        }
        return steps;
    }

    private static ReplayStep ParseLine(List<string> t, int line)
    {
        string verb = Quote(t[0].ToLowerInvariant());
        // Builds the exception without throwing it, so callers can write "throw Bad(...)" inside
        // expressions and the compiler sees that the path ends.
        ReplayParseException Bad(string why) => new(line, $"{verb}: {why}");
        // Reads a dot as the decimal sign on any machine. NaN must be refused here: it compares
        // false with both limits, so it would slip through the range checks in Wait and Drag.
        float Num(int index, string what)
        {
            if (index >= t.Count) throw Bad($"missing {what}");
            if (!float.TryParse(t[index], NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || float.IsNaN(v) || float.IsInfinity(v))
                throw Bad($"{what} is not a number: '{Quote(t[index])}'");
            return v;
        }
        float OptNum(int index, string what, float fallback) => index < t.Count ? Num(index, what) : fallback;
        string Arg(int index, string what) => index < t.Count ? t[index] : throw Bad($"missing {what}");
        // n includes the step word itself: "click a b" has 3 tokens against a limit of 2 and
        // reports b. An unquoted path with a space ends up here too.
        void MaxArgs(int n) { if (t.Count > n) throw Bad($"too many arguments ('{Quote(t[n])}')"); }

        switch (verb)
        {
            case "wait":
                MaxArgs(2);
                // Text can't be null, so steps without a text of their own carry the step word
                // there.
                return new ReplayStep(line, ReplayStepKind.Wait, t[0], Seconds: Wait(Num(1, "seconds"), Bad));
            case "wait-frames":
            {
                MaxArgs(2);
                float n = Num(1, "frame count");
                if (n < 0 || n != MathF.Floor(n)) throw Bad("frame count must be a whole number ≥ 0");
                // The limit is 5184000, small enough for a float to hold whole numbers exactly and
                // for the player's cast to int.
                if (n > MaxWaitFrames) throw Bad($"at most {MaxWaitFrames:0} frames (a day)");
                return new ReplayStep(line, ReplayStepKind.WaitFrames, t[0], A: n);
            }
            case "wait-scene":
                MaxArgs(3);
                return new ReplayStep(line, ReplayStepKind.WaitScene, t[0], Arg(1, "scene name"), Seconds: Wait(OptNum(2, "timeout", DefaultTimeout), Bad));
            case "wait-node":
                MaxArgs(3);
                return new ReplayStep(line, ReplayStepKind.WaitNode, t[0], Arg(1, "node path"), Seconds: Wait(OptNum(2, "timeout", DefaultTimeout), Bad));
            case "click":
                MaxArgs(2);
                // The clicked node goes in Target, while a drag puts its dragged node in Text; the
                // player reads them that way round.
                return new ReplayStep(line, ReplayStepKind.Click, t[0], Arg(1, "node path"));
            case "drag":
            {
                string from = Arg(1, "node path");
                string mode = Arg(2, "'to', 'by' or 'through'").ToLowerInvariant();
                if (mode == "to")
                {
                    MaxArgs(5);
                    return new ReplayStep(line, ReplayStepKind.DragTo, from, Arg(3, "target path"), Seconds: Drag(OptNum(4, "seconds", DefaultDragSeconds), Bad));
                }
                if (mode == "by")
                {
                    MaxArgs(6);
                    return new ReplayStep(line, ReplayStepKind.DragBy, from, null, Num(3, "dx"), Num(4, "dy"), Drag(OptNum(5, "seconds", DefaultDragSeconds), Bad));
                }
                if (mode == "through")
                {
                    // Pairs of offsets from the start; an odd last number is the time.
                    int count = t.Count - 3;
                    if (count < 2) throw Bad("missing dx dy");
                    // Rounds down to whole pairs. "drag A through 100 0 100 50 2" has count 5, so
                    // via takes 4 numbers and the 2 is the time. Without it the time is 0.5 s per
                    // pair, here 1 s.
                    var via = new float[count - count % 2];
                    for (int i = 0; i < via.Length; i++) via[i] = Num(3 + i, i % 2 == 0 ? "dx" : "dy");
                    float seconds = count % 2 == 1 ? Num(t.Count - 1, "seconds") : DefaultDragSeconds * via.Length / 2;
                    return new ReplayStep(line, ReplayStepKind.DragThrough, from, Seconds: Drag(seconds, Bad)) { Via = via };
                }
                throw Bad($"expected 'to', 'by' or 'through', got '{Quote(t[2])}'");
            }
            case "key":
                MaxArgs(2);
                // The name is not checked here; an unknown key fails when the step is played.
                return new ReplayStep(line, ReplayStepKind.Key, Arg(1, "key name"));
            case "expect-log":
                MaxArgs(3);
                return new ReplayStep(line, ReplayStepKind.ExpectLog, Arg(1, "text"), Seconds: Wait(OptNum(2, "timeout", DefaultTimeout), Bad));
            case "answer":
            {
                MaxArgs(4);
                string popUp = Arg(1, "pop-up path");
                if (!Arg(2, "'with'").Equals("with", StringComparison.OrdinalIgnoreCase)) throw Bad($"expected 'with', got '{Quote(t[2])}'");
                // The button goes in Text and the pop-up in Target, the reverse of their order in
                // the script.
                return new ReplayStep(line, ReplayStepKind.Answer, Arg(3, "button path"), popUp);
            }
            case "screenshot":
                MaxArgs(2);
                return new ReplayStep(line, ReplayStepKind.Screenshot, Arg(1, "name"));
            default:
                throw new ReplayParseException(line, $"unknown step '{Quote(t[0])}'");
        }
    }

    /// <summary>
    /// Zero is allowed: a wait then takes no frame, and a timed step still tests its condition at
    /// least once.
    /// </summary>
    private static float Wait(float v, Func<string, ReplayParseException> bad) =>
        v < 0 ? throw bad("must not be negative")
        : v > MaxWaitSeconds ? throw bad($"at most {MaxWaitSeconds:0} s (a day)")
        : v;

    private static float Drag(float v, Func<string, ReplayParseException> bad) =>
        v <= 0 ? throw bad("seconds must be above 0")
        : v > MaxDragSeconds ? throw bad($"at most {MaxDragSeconds:0} s (an hour)")
        : v;

    /// <summary>Splits on spaces outside double quotes and drops a comment from an unquoted "#".</summary>
    internal static List<string> Tokenize(string line, int lineNumber)
    {
        var tokens = new List<string>();
        var current = new System.Text.StringBuilder();
        // any marks a token as begun even when it has no characters, so a pair of quotes with
        // nothing inside still counts as an argument.
        bool quoted = false, any = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (quoted)
            {
                // A closing quote does not end the token: ab"c d"e gives the single token abc de.
                // There is no escape for a quote inside quotes.
                if (c == '"') { quoted = false; continue; }
                current.Append(c);
                continue;
            }
            if (c == '"') { quoted = true; any = true; continue; }
            // A comment starts only where a token could start, so a#b stays one token while "a #b"
            // written without quotes gives just a.
            if (c == '#' && !any && current.Length == 0) break;
            if (char.IsWhiteSpace(c))
            {
                if (any) { tokens.Add(current.ToString()); current.Clear(); any = false; }
                continue;
            }
            current.Append(c);
            any = true;
        }
        // Lines are split before this runs, so a quoted text can't continue on the next line.
        if (quoted) throw new ReplayParseException(lineNumber, "unclosed quote");
        // The last token has no white space after it to end it, so it is added here.
        if (any) tokens.Add(current.ToString());
        return tokens;
    }
}
