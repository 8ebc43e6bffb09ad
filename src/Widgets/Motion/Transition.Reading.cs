/*
 * Builds a transition from its layout element, filling the tracks, marks and Duration that
 * playback reads. The constructor passes the element itself and then each child to ReadStep, which
 * turns a preset or a property into tracks and labels into marks, while Duration grows to the
 * latest end seen. The labels list comes after the steps, because a label without a time takes the
 * Duration reached so far. Sorting follows, since playback walks both lists by index and expects
 * time order.
 */
namespace Lanternfall.Widgets;

public sealed partial class Transition
{
    private const float DefaultStepSeconds = 0.3f;

    private static readonly string[] KnownAttributes =
        "name auto times labels target preset property from to at duration distance ease label endLabel".Split(' ');

    /// <summary>Reads a <c>transition</c> element, which may itself be a step and may hold more.</summary>
    internal Transition(LayoutNode node, Panel owner)
    {
        this.owner = owner;
        Name = node.Name;
        foreach (LayoutNode step in node.Children.Prepend(node))
            ReadStep(step, isRoot: step == node);

        ReadLabels(node.Attribute("labels"));
        // The sort is stable, so tracks with equal starts keep layout order, the root's first.
        // Track.Prepare relies on this when it continues from the last earlier track on the same
        // property.
        tracks = [.. tracks.OrderBy(track => track.Start)];
        marks = [.. marks.OrderBy(mark => mark.Time)];
        if (node.Attribute("auto")?.AsBool() == true)
        {
            int times = node["times"] == "forever" ? Tween.Forever : node.Attribute("times")?.AsInt() ?? 1;
            owner.EnteredStage.Add(() => Play(times: times));
            // Stop's defaults jump the widgets to their end values and skip the remaining hooks.
            owner.LeftStage.Add(() => Stop());
        }
    }

    private void ReadStep(LayoutNode step, bool isRoot)
    {
        if (!isRoot && step.Element != "step")
            throw step.Error("a transition holds only <step> elements");

        step.AllowOnly(KnownAttributes);
        float start = step.Attribute("at")?.AsFloat() ?? 0;
        float? given = step.Attribute("duration")?.AsFloat();
        // A preset wins over a property. With neither, the step only takes time and places labels:
        // at 1 with duration 0.5, its endLabel falls at 1.5.
        float duration =
            step.Attribute("preset") is { } preset ? AddPreset(step, preset, start, given)
            : step.Attribute("property") is { } property
                ? AddTrack(step, property.AsEnum<TrackProperty>(), start, given)
            : given ?? 0;

        AddMark(step["label"], start);
        AddMark(step["endLabel"], start + duration);
        Duration = Math.Max(Duration, start + duration);
    }

    private float AddPreset(LayoutNode step, LayoutAttribute name, float start, float? given)
    {
        TransitionPreset preset =
            TransitionPreset.All.GetValueOrDefault(name.Value)
            ?? throw name.Error($"expected one of: {string.Join(", ", TransitionPreset.All.Keys)}");
        float duration = given ?? preset.Duration;
        foreach (PresetMove move in preset.Moves)
        {
            // Only shifts scale with distance; other properties keep the preset's values as they
            // are.
            float unit =
                move.Property == TrackProperty.Shift ? step.Attribute("distance")?.AsFloat() ?? preset.Distance : 1;
            // Shares become seconds: "rise" at 1 with duration 2 starts its fade at 1 + 0.5 * 2 =
            // 2 and ends it at 3. These tracks get no labels, so SetValue does not reach them.
            var track = new Track(FindTarget(step), move.Property)
            {
                Start = start + move.Start * duration,
                Duration = move.Length * duration,
                Easing = step.Attribute("ease")?.AsEnum<Easing>() ?? move.Easing,
                From = move.From * unit,
                To = move.To * unit,
            };
            tracks.Add(track);
            Duration = Math.Max(Duration, track.End);
        }

        return duration;
    }

    private float AddTrack(LayoutNode step, TrackProperty property, float start, float? given)
    {
        bool isSwitch = property == TrackProperty.Visible;
        // A visibility switch ignores any given duration and flips at its start, so its endLabel
        // coincides with its label.
        var track = new Track(FindTarget(step), property)
        {
            Start = start,
            Duration = isSwitch ? 0 : given ?? DefaultStepSeconds,
            Easing = step.Attribute("ease")?.AsEnum<Easing>() ?? Easing.OutQuad,
            From = ReadValue(step.Attribute("from")),
            To = ReadValue(step.Attribute("to")) ?? throw step.Error("a step with a property needs 'to'"),
            Label = step["label"],
            EndLabel = step["endLabel"],
        };
        tracks.Add(track);
        return track.Duration;

        Vector2? ReadValue(LayoutAttribute? value) =>
            isSwitch && value is not null ? new Vector2(value.AsBool() ? 1 : 0) : value?.AsVector();
    }

    private Widget FindTarget(LayoutNode step) =>
        step.Attribute("target") is { } path ? owner.Find(path.Value) ?? throw path.Error("no such child") : owner;

    /// <summary>Reads "show@0.2,close"; a label without a time stands at the end.</summary>
    private void ReadLabels(LayoutAttribute? labels)
    {
        foreach (string label in labels?.Value.Split(',', StringSplitOptions.TrimEntries) ?? [])
        {
            string[] parts = label.Split('@');
            AddMark(parts[0], parts.Length > 1 ? labels!.WithValue(parts[1]).AsFloat() : Duration);
        }
    }

    private void AddMark(string? label, float time)
    {
        if (label is null)
            return;

        marks.Add(new Mark(label, time));
        Duration = Math.Max(Duration, time);
    }
}
