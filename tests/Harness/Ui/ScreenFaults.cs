using System.Text.RegularExpressions;

namespace Lanternfall.Harness;

/// <summary>
/// What a player should never see on a screen: a text key or an unfilled placeholder in place of words, and a widget
/// that is drawn beyond the window's edge.
/// </summary>
public static partial class ScreenFaults
{
    /// <summary>How far a widget may stand past the edge, for rounding and for frames drawn to the very border.</summary>
    private const float Slack = 2;

    /// <summary>The faults of everything that a window shows, one line each, naming the widget.</summary>
    public static List<string> Of(Widget root)
    {
        var faults = new List<string>();
        var stage = Stage.Current;
        stage.UpdateLayout();
        var screen = new Rect(Vector2.Zero, stage.Size).Grown(Slack);
        Walk(root, screen, faults);
        return faults;
    }

    /// <summary>
    /// The shown texts that lose words for want of room, for the eye to judge: a long name cut with an ellipsis in a
    /// narrow cell may be meant, a cut price or countdown is not.
    /// </summary>
    public static List<string> CutTexts(Widget root) =>
        [
            .. Shown(root)
                .OfType<TextWidget>()
                .Where(text => text.PlainText.Trim() != "" && text.IsCut)
                .Select(text => $"{Describe(text)} cuts \"{text.PlainText.Trim()}\""),
        ];

    /// <summary>
    /// The shown texts whose words are drawn over another text's words, one line for each pair, for the eye to judge: a
    /// count laid on its icon's corner is meant, two labels that slid together are not. A text inside a clip counts only
    /// for what the clip shows.
    /// </summary>
    public static List<string> TextsOverTexts(Widget root)
    {
        var drawn = DrawnTexts(root);
        var faults = new List<string>();
        for (var one = 0; one < drawn.Count; one++)
        for (var other = one + 1; other < drawn.Count; other++)
            if (LinesMeet(drawn[one], drawn[other]))
                faults.Add(OneOverOther(drawn[one].Text, drawn[other].Text));
        return faults;
    }

    /// <summary>
    /// The shown texts of one window, as a notice over others, whose words are drawn over the words of another's.
    /// </summary>
    public static List<string> TextsOverTexts(Widget above, Widget below)
    {
        var under = DrawnTexts(below);
        return
        [
            .. DrawnTexts(above)
                .SelectMany(over =>
                    under.Where(text => LinesMeet(over, text)).Select(text => OneOverOther(over.Text, text.Text))
                ),
        ];
    }

    private static List<(TextWidget Text, List<Rect> Lines)> DrawnTexts(Widget root)
    {
        Stage.Current.UpdateLayout();
        return
        [
            .. Shown(root)
                .OfType<TextWidget>()
                .Where(text => text.PlainText.Trim() != "" && text is not TextInput)
                .Select(text => (Text: text, Lines: Clipped(text)))
                .Where(text => text.Lines.Count > 0),
        ];
    }

    private static bool LinesMeet((TextWidget Text, List<Rect> Lines) one, (TextWidget Text, List<Rect> Lines) other) =>
        one.Lines.Any(line => other.Lines.Any(next => WordsMeet(line, next)));

    private static string OneOverOther(TextWidget one, TextWidget other) =>
        $"{Describe(one)} \"{one.PlainText.Trim()}\" lies over {Describe(other)} \"{other.PlainText.Trim()}\"";

    /// <summary>How deep two lines of words must run into each other, both ways, before they count as one over the other.</summary>
    private const float OverlapSlack = 4;

    private static bool WordsMeet(Rect line, Rect other) =>
        line.Intersect(other) is { Width: > OverlapSlack, Height: > OverlapSlack };

    /// <summary>The lines of a text as far as the clips around it let them show.</summary>
    private static List<Rect> Clipped(TextWidget text)
    {
        var lines = text.StageLines.ToList();
        for (var host = text.Host; host is not null and not Stage; host = host.Host)
            if (host is Container { Clips: true } or Container { Scroller: not null } or Container { Mask: not null })
                lines = [.. lines.Select(line => line.Intersect(host.StageBounds)).Where(line => !line.IsEmpty)];
        return lines;
    }

    /// <summary>The shown texts that break a word across two lines, as a word wider than its cell is.</summary>
    public static List<string> BrokenWords(Widget root) =>
        [
            .. Shown(root)
                .OfType<TextWidget>()
                .Where(text => text.PlainText.Trim() != "" && text.BreaksAWord)
                .Select(text => $"{Describe(text)} breaks a word in \"{text.PlainText.Trim()}\""),
        ];

    /// <summary>
    /// The faces that show nothing, one line each: a button with neither words nor a picture on it, and a box for
    /// words that holds none. Each is a pad drawn before its data, or a state that nobody laid out.
    /// </summary>
    public static List<string> BlankFaces(Widget root) => [.. Shown(root).Select(BlankFace).OfType<string>()];

    private static string? BlankFace(Widget widget) =>
        widget switch
        {
            Button { Skin.Name: var skin } button
                when skin.StartsWith("button") && !Shown(button).Skip(1).Any(MarksAFace) =>
                $"{Describe(widget)} shows no title",
            TextWidget { Skin: not null } text and not TextInput when text.PlainText.Trim() == "" =>
                $"{Describe(widget)} is an empty box",
            _ => null,
        };

    /// <summary>
    /// A full-screen pad that lets the world show through: nothing that it draws covers the whole screen, as the
    /// frame's backdrop does, so the map and its figures are seen between its panels. A pad that hides the frame's
    /// backdrop brings one of its own.
    /// </summary>
    public static string? SeenThrough(GUIPadBase pad)
    {
        if (pad.Frame is not { IsShowing: true } || pad.MainObj is not { } root)
            return null;
        Stage.Current.UpdateLayout();
        var screen = new Rect(Vector2.Zero, Stage.Current.Size).Grown(-Slack);
        return Shown(root).Any(widget => Paints(widget) && Covers(widget.StageBounds, screen))
            ? null
            : $"'{pad.PadName}' is a full-screen pad that covers no more than its panels: the world shows through";
    }

    /// <summary>
    /// The shown texts that hold the letters or the wide punctuation of another script, one line each: a joiner, a
    /// colon or a sign typed into the code, where an English line wants its own.
    /// </summary>
    public static List<string> ForeignWords(Widget root) =>
        [
            .. Shown(root)
                .OfType<TextWidget>()
                .Where(text => ForeignScript().IsMatch(text.PlainText))
                .Select(text => $"{Describe(text)} reads \"{text.PlainText.Trim()}\" in another script"),
        ];

    /// <summary>Whether a widget puts colour on the screen; a picture counts by its name, as it may be drawn only later.</summary>
    private static bool Paints(Widget widget) => Draws(widget) || widget is ImageWidget { Url.Length: > 0 };

    private static bool Covers(Rect bounds, Rect screen) =>
        bounds.Left <= screen.Left
        && bounds.Top <= screen.Top
        && bounds.Right >= screen.Right
        && bounds.Bottom >= screen.Bottom;

    /// <summary>Words or a picture on a face; a picture counts by its name, as it may be drawn only later.</summary>
    private static bool MarksAFace(Widget widget) =>
        widget is TextWidget { PlainText.Length: > 0 } or ImageWidget { Url.Length: > 0 } or ShapeWidget
        || widget.Skin is not null;

    private static IEnumerable<Widget> Shown(Widget widget) =>
        widget.IsShown && widget.Alpha > 0
            ? ((widget as Container)?.Members.SelectMany(Shown) ?? []).Prepend(widget)
            : [];

    /// <summary>Whether a text reads as a key or a format that nobody filled in, rather than as words.</summary>
    public static bool IsRawKey(string text) => KeyLike().IsMatch(text) || Placeholder().IsMatch(text);

    private static void Walk(Widget widget, Rect screen, List<string> faults)
    {
        if (!widget.IsShown || widget.Alpha <= 0)
            return;

        if (widget is TextWidget text && text.PlainText.Trim() is { Length: > 0 } words && IsRawKey(words))
            faults.Add($"{Describe(widget)} reads \"{words}\"");

        if (widget is RangeBar bar && CountOverflows(bar) is { } count)
            faults.Add($"{Describe(widget)} shows \"{count}\" taller than the bar");

        var bounds = widget.StageBounds;
        if (Draws(widget) && !bounds.IsEmpty && !IsWithin(bounds, screen))
            faults.Add($"{Describe(widget)} at {bounds} reaches beyond the screen {screen.Grown(-Slack).Size}");

        // What a list or a clipped panel holds is cut to its rectangle, which is checked itself.
        if (widget is Container { Clips: false, Scroller: null, Mask: null } container)
            foreach (var member in container.Members)
                Walk(member, screen, faults);
        else if (widget is Container clipped)
            foreach (var member in clipped.Members)
                WalkTexts(member, faults);
    }

    /// <summary>Inside a clip only the words matter: the clip keeps the rest within the screen.</summary>
    private static void WalkTexts(Widget widget, List<string> faults)
    {
        if (!widget.IsShown || widget.Alpha <= 0)
            return;
        if (widget is TextWidget text && text.PlainText.Trim() is { Length: > 0 } words && IsRawKey(words))
            faults.Add($"{Describe(widget)} reads \"{words}\"");
        if (widget is Container container)
            foreach (var member in container.Members)
                WalkTexts(member, faults);
    }

    /// <summary>The count that a bar writes over itself when its words stand taller than the bar, onto what is around it.</summary>
    private static string? CountOverflows(RangeBar bar) =>
        bar.Child("title") is TextWidget { IsShown: true } title
        && title.PlainText.Trim() is { Length: > 0 } count
        && title.TextSize.Y > bar.Size.Y + CountSlack
            ? count
            : null;

    /// <summary>How far a bar's count may stand past its edges, for outlines and rounding.</summary>
    private const float CountSlack = 4;

    private static bool Draws(Widget widget) =>
        widget.Skin is not null
        || widget is TextWidget { PlainText.Length: > 0 }
        || widget is ImageWidget { Texture: not null }
        || widget is ShapeWidget;

    private static bool IsWithin(Rect bounds, Rect screen) =>
        bounds.Left >= screen.Left
        && bounds.Top >= screen.Top
        && bounds.Right <= screen.Right
        && bounds.Bottom <= screen.Bottom;

    private static string Describe(Widget widget)
    {
        var path = new List<string>();
        for (Widget? at = widget; at is not null and not Stage; at = at.Host)
            if (at.Name != "")
                path.Add(at.Name);
        path.Reverse();
        return $"'{string.Join('/', path)}' ({widget.GetType().Name})";
    }

    /// <summary>One word of letters, digits and underscores that joins words by an underscore or by a capital.</summary>
    [GeneratedRegex(@"^(?=.*[A-Za-z])[A-Za-z0-9]*(_[A-Za-z0-9]|[a-z][A-Z][a-z])[A-Za-z0-9_]*$")]
    private static partial Regex KeyLike();

    /// <summary>Ideographs, their punctuation and the full-width forms.</summary>
    [GeneratedRegex(@"[\u3000-\u303F\u3400-\u9FFF\uFF00-\uFFEF]")]
    private static partial Regex ForeignScript();

    /// <summary>A format's hole: "{0}", "{name}", "{name=default}", "%s", "%d".</summary>
    [GeneratedRegex(@"\{\d+\}|\{[A-Za-z_]+(=[^{}]*)?\}|%[sd]")]
    private static partial Regex Placeholder();
}
