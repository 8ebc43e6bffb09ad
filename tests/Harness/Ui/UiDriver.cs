namespace Lanternfall.Harness;

/// <summary>
/// Works a part of the screen as a player does. A path is names joined by "/"; each is looked for at any depth below
/// the one before, shown widgets first. Below a list, a number is the index of a cell.
/// </summary>
public sealed class UiDriver(TestEngine engine, Widget root)
{
    /// <summary>How long a widget may take to come within the pointer's reach, as when it slides in.</summary>
    private const int PatienceFrames = 90;

    public Widget Root => root;

    /// <summary>The widget at a path, shown or not.</summary>
    public Widget Find(string path) =>
        TryFind(path) ?? throw Failure($"There is no '{path}'. Shown: {string.Join(", ", ShownNames())}");

    public T Find<T>(string path)
        where T : Widget => Find(path) as T ?? throw Failure($"'{path}' is no {typeof(T).Name}.");

    /// <summary>A driver for the part at a path.</summary>
    public UiDriver In(string path) => new(engine, Find(path));

    public bool IsShown(string path) => TryFind(path) is { IsShownOnStage: true };

    /// <summary>What the player reads at a path, without markup. Several texts are joined by spaces.</summary>
    public string Text(string path) =>
        IsShown(path) ? string.Join(' ', In(path).Texts()) : throw Failure($"{Find(path)} is not shown.");

    /// <summary>Every text that is shown, in drawing order and without markup.</summary>
    public List<string> Texts() => [.. ShownTexts().Select(text => text.PlainText).Where(text => text != "")];

    /// <summary>Where each shown text is on the stage, for checking that texts stand apart.</summary>
    public List<(string Text, Rect Bounds)> TextBounds() =>
        [.. ShownTexts().Where(text => text.PlainText != "").Select(text => (text.PlainText, text.StageBounds))];

    /// <summary>
    /// What other windows draw over the shown text containing this, so that the player cannot read it whole: their
    /// backdrops, pictures and texts drawn after it that touch it.
    /// </summary>
    public List<Widget> Covering(string text)
    {
        var shown =
            ShownTexts().LastOrDefault(candidate => candidate.PlainText.Contains(text))
            ?? throw Failure($"\"{text}\" is not shown.");
        var window = HostsOf(shown).OfType<Window>().LastOrDefault();
        return
        [
            .. Within(root)
                .SkipWhile(widget => widget != shown)
                .Where(widget =>
                    widget.IsShownOnStage
                    && window?.Holds(widget) != true
                    && (widget.Skin is not null || widget is ImageWidget || widget is TextWidget { PlainText: not "" })
                    && widget.StageBounds.Overlaps(shown.StageBounds)
                ),
        ];
    }

    /// <summary>The shown buttons outside the widget at a path that it lies over, whose presses it would take.</summary>
    public List<Button> ButtonsUnder(string path)
    {
        var over = Find(path);
        return
        [
            .. Within(root)
                .OfType<Button>()
                .Where(button =>
                    button.IsShownOnStage && !over.Holds(button) && button.StageBounds.Overlaps(over.StageBounds)
                ),
        ];
    }

    public bool Shows(string text) => Texts().Exists(shown => shown.Contains(text));

    /// <summary>Steps frames until a text containing this is shown.</summary>
    public UiDriver WaitFor(string text)
    {
        try
        {
            engine.RunUntil(() => Shows(text), description: $"{root} shows \"{text}\"");
        }
        catch (TestFailure failure)
        {
            // What the window shows instead tells a late answer from a wrong one.
            var shown = string.Join(" | ", Texts());
            throw new TestFailure($"{failure.Message}; it shows: {(shown.Length > 800 ? shown[..800] + "…" : shown)}");
        }
        return this;
    }

    /// <summary>Clicks with the real pointer. Fails if the widget stays hidden, disabled or covered.</summary>
    public UiDriver Click(string path) => Click(() => TryFind(path), path);

    /// <summary>Clicks the topmost text that reads exactly so.</summary>
    public UiDriver ClickText(string text) =>
        Click(() => ShownTexts().LastOrDefault(shown => shown.PlainText == text), text);

    /// <summary>Clicks the first link of a rich text, or the one with a given target.</summary>
    public UiDriver ClickLink(string path, string target = "")
    {
        var text = Find<RichText>(path);
        var link = text.FindLink(target) ?? throw Failure($"'{path}' has no such link.");

        // Only its links may take a press, where the text lies over something else.
        engine.ClickAt(Reach(() => text, path, shown => shown.LocalToStage(link)));
        return this;
    }

    /// <summary>Clicks a tab of the full-screen frame, by the name of its page.</summary>
    public UiDriver Tab(string tabName) => Click($"tabs/{tabName}");

    /// <summary>Clicks an input and types over what it holds.</summary>
    public UiDriver Type(string path, string text)
    {
        Click(path);
        var input = Stage.Current.Focus as TextInput ?? throw Failure($"'{path}' takes no typing.");
        input.SelectAll();
        if (text == "")
            engine.PressKey(Key.Backspace);
        InputFeed.Type(text);
        engine.FlushInput();
        return this;
    }

    /// <summary>Keeps the pointer pressed on a widget for some seconds.</summary>
    public UiDriver Hold(string path, float seconds)
    {
        engine.PressAt(Reach(() => TryFind(path), path));
        engine.RunFor(seconds);
        engine.Release();
        return this;
    }

    public UiDriver Drag(string path, Vector2 distance)
    {
        var start = Reach(() => TryFind(path), path);
        engine.Drag(start, start + distance);
        return this;
    }

    /// <summary>Itself and everything in it, in drawing order.</summary>
    private static IEnumerable<Widget> Within(Widget widget) =>
        (widget as Container)?.Members.SelectMany(Within).Prepend(widget) ?? [widget];

    private static IEnumerable<Container> HostsOf(Widget widget) =>
        widget.Host is { } host ? HostsOf(host).Prepend(host) : [];

    private static Widget? Below(Widget parent, string name)
    {
        if (parent is ListView list && int.TryParse(name, out var index))
        {
            if (list.CellAt(index) is null && index < list.Count)
                list.ScrollToIndex(index);
            list.UpdateLayout();
            return list.CellAt(index);
        }

        return Within(parent)
            .Where(widget => widget != parent && widget.Name == name)
            .OrderBy(widget => !widget.IsShownOnStage)
            .ThenBy(widget => HostsOf(widget).OfType<Panel>().Count())
            .FirstOrDefault();
    }

    /// <summary>A plain text or picture lets the pointer through to the thing that it is part of.</summary>
    private static bool LandsOn(Widget target, Widget? hit) =>
        target.Holds(hit)
        || (target is not Button && hit?.Holds(target) == true && HostsOf(target).All(host => host.Touchable));

    private Widget? TryFind(string path) =>
        path.Split('/').Aggregate((Widget?)root, (parent, name) => parent is null ? null : Below(parent, name));

    private IEnumerable<TextWidget> ShownTexts() =>
        Within(root).OfType<TextWidget>().Where(text => text.IsShownOnStage);

    private IEnumerable<string> ShownNames() =>
        Within(root)
            .Where(widget => widget is { IsShownOnStage: true, Name: not "" })
            .Select(widget => widget.Name)
            .Distinct();

    private UiDriver Click(Func<Widget?> find, string what)
    {
        engine.ClickAt(Reach(find, what));
        return this;
    }

    /// <summary>Scrolls a widget into view and gives a point at which the pointer lands on it.</summary>
    /// <param name="at">The point to press; the widget's centre without it.</param>
    private Vector2 Reach(Func<Widget?> find, string what, Func<Widget, Vector2>? at = null)
    {
        var problem = $"is not shown. Shown: {string.Join(", ", ShownNames())}";
        for (var frame = 0; frame < PatienceFrames; frame++, engine.Step())
        {
            // A press while presses are held lands on nothing, whatever lies under it.
            if (Stage.Current.ArePressesHeld)
            {
                problem = "is not reached: presses are held.";
                continue;
            }

            if (find() is not { IsShownOnStage: true } target)
                continue;

            foreach (var host in HostsOf(target).ToList())
                host.Scroller?.ScrollIntoView(target);
            var point = at?.Invoke(target) ?? target.StageCentre;
            var hit = Stage.Current.WidgetAt(point);
            if (LandsOn(target, hit))
                return point;

            problem =
                !target.Touchable ? "is disabled."
                : hit is null ? "lets the pointer through."
                : $"is covered by {hit} in {HostsOf(hit).OfType<Window>().LastOrDefault()?.Name ?? "a modal window"}.";
        }

        throw Failure($"'{what}' {problem}");
    }

    private TestFailure Failure(string problem)
    {
        // A logged error is the likelier cause.
        engine.Errors.AssertNone();
        return new TestFailure($"{root}: {problem}");
    }
}
