namespace QKHF;

/// <summary>A few labels that take turns to show texts. A text pushes the older ones up, rests, drifts and goes.</summary>
public class PopBase
{
    private const int PushFrames = 5;

    /// <summary>The least room between two lines of queues kept apart.</summary>
    private const float LineGap = 8;
    private const string FallbackIcon = "item_001";

    /// <summary>The height of a row; 0 for that of the newest label.</summary>
    public float height = 40;

    /// <summary>Whether a text fades as it drifts.</summary>
    public bool Diaphaneity;

    /// <summary>The rise in each frame of the drift.</summary>
    public float MoveDistance { get; set; } = 0.3f;

    /// <summary>Seconds of drift.</summary>
    public float Durtion { get; set; } = 1;

    /// <summary>Seconds of rest.</summary>
    public float Stay { get; set; } = 2;

    /// <summary>Oldest first.</summary>
    public List<Entry> TextList { get; } = [];

    /// <summary>Some line is up.</summary>
    public bool IsShowingLines => TextList.Exists(static entry => entry.Label.Visible);

    /// <summary>Shows a text or, given an item, the news that some of it were gained.</summary>
    public virtual void Add(string str, int itemid, int num)
    {
        if (GetFreeEntry() is not { } entry)
            return;

        (entry.time, entry.durtion, entry.stay, entry.offset) = (Clock.RealTime, Durtion, Stay, MoveDistance);
        entry.Label.Visible = true;
        if (LoadConfigHelper.GetItemConfig(itemid) is { } item)
            ShowGain(entry.Label, item, num);
        else
            (entry.Label.Text, entry.Label.Icon) = (str, "");

        // Not sorted by time, because the texts of one frame have the same.
        TextList.Remove(entry);
        TextList.Add(entry);
        entry.Label.Visible = entry.Label.Text != "";
    }

    /// <summary>Makes room on the base line, and gives a free label or else the oldest.</summary>
    public virtual Entry? GetFreeEntry()
    {
        if (TextList is not [var oldest, ..])
            return null;

        // A glide still under way ends at once: started again from where it stands, over frames slower than the
        // texts come, the lines would never draw a row apart.
        foreach (var entry in TextList.Where(entry => entry.Label.Visible && entry.distance > 0))
        {
            entry.Rise += entry.distance;
            entry.distance = 0;
        }

        var newest = TextList[^1];
        var push = Math.Max(0, (height == 0 ? newest.Label.Height : height) - newest.Rise);
        foreach (var entry in TextList.Where(entry => entry.Label.Visible))
        {
            entry.distance = push;
            entry.stepDistance = entry.distance / PushFrames;
        }

        if (TextList.FindLast(entry => !entry.Label.Visible) is { } free)
            return free;

        oldest.Release();
        return oldest;
    }

    /// <summary>
    /// Lifts the lines of queues that rise from one base line so that each stands at least a row above the next newer
    /// one, whichever queue it is in: a line of one queue would otherwise appear on a line of the other. The line just
    /// added to <paramref name="added"/> stays where it is, lowest.
    /// </summary>
    public static void KeepApart(float row, PopBase added, params PopBase[] others)
    {
        if (added.TextList is not [.., var newest] || !newest.Label.Visible)
            return;

        var lines = new List<(Entry Entry, float Target)>();
        foreach (var queue in others.Prepend(added))
        {
            foreach (var entry in queue.TextList)
            {
                if (entry != newest && entry.Label.Visible)
                    lines.Add((entry, entry.Rise + entry.distance));
            }
        }

        // Lowest first; of two at one height the newer stays below.
        lines.Sort(
            static (a, b) => a.Target != b.Target ? a.Target.CompareTo(b.Target) : b.Entry.time.CompareTo(a.Entry.time)
        );
        var (below, belowHeight) = (newest.Rise + newest.distance, newest.Label.Height);
        for (var k = 0; k < lines.Count; k++)
        {
            var (entry, target) = lines[k];
            // The lines stand on their middles: one of two lines needs more than a row.
            var least = below + Math.Max(row, (belowHeight + entry.Label.Height) / 2 + LineGap);
            if (target < least)
            {
                target = least;
                entry.distance = target - entry.Rise;
                entry.stepDistance = entry.distance / PushFrames;
            }

            (below, belowHeight) = (target, entry.Label.Height);
        }
    }

    public virtual void OnUpdate()
    {
        foreach (var entry in TextList)
        {
            if (entry.Label.Visible)
                Advance(entry);
        }
    }

    public virtual void ClearItemSmallTip() => TextList.ForEach(entry => entry.Release());

    /// <summary>Takes labels into the pool. A label's child "bg" is its background.</summary>
    protected void AddLabels(params Widget[] labels)
    {
        TextList.AddRange(labels.Select(label => new Entry(label, (label as Panel)?.Child("bg"))));
        ClearItemSmallTip();
    }

    private static void ShowGain(Widget label, Config_item item, int count)
    {
        var colour = GameDataManager.colorData.GetItemQualColor(item.QUALITY);
        var name = string.Format(GUIConst.Color_Format, colour, GameHelper.GetLanText_ItemName(item.ITEM_ID));
        var format = item.BACK_LOCATION switch
        {
            22 => GameHelper.GetLanText("poptip", "itemtip22"),
            26 => GameHelper.GetLanText("poptip", "itemtip33"),
            _ => GameHelper.GetLanText("poptip", "itemtip"),
        };
        label.Icon = GUIHelper.GetAllIconUrl(item.ICON.IsNullOrEmpty() ? FallbackIcon : item.ICON);
        label.Text = string.Format(format, name, count);
    }

    private void Advance(Entry entry)
    {
        if (entry.distance > 0)
        {
            var step = Math.Min(entry.stepDistance, entry.distance);
            entry.Rise += step;
            entry.distance -= step;
        }
        else if (entry.durtion <= 0)
        {
            entry.Release();
        }
        else if (Clock.RealTime > entry.MovementStart)
        {
            entry.Rise += entry.offset;
            entry.durtion -= Clock.Delta;
            if (Diaphaneity)
                entry.ColorValue -= Clock.Delta;
        }
    }
}
