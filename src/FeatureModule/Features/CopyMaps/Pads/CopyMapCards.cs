namespace QKHF;

// The cells of the lists of copy maps and of boss copies. Each finds its children in the cell it is bound to, so one
// object serves every cell of a list in turn.

/// <summary>One copy map's card: its picture, name, level asked for, lock and dot.</summary>
public sealed class MapTestItem
{
    public Panel Self { get; private set; } = null!;

    private Widget? lockImg => Self.Child("lock");

    private Widget? copyMapName => Self.Child("copyName");

    private Widget? copyMapLevel => Self.Child("copyLevel");

    private ImageLoader? copyIcon => Self.Child<ImageLoader>("copyIcon");

    private Widget? Red => Self.Child("red");

    public void Init(Widget cell) => Self = (Panel)cell;

    public void SetName(string text) => copyMapName?.Text = text;

    public void SetLevel(string text) => copyMapLevel?.Text = text;

    public void SetIcon(string url) => copyIcon?.Url = url;

    public void SetLock(bool locked)
    {
        lockImg?.Visible = locked;
        copyMapLevel?.Visible = locked;
        Self.Greyed = locked;
    }

    public void SetRed(bool shown) => Red?.Visible = shown;
}

/// <summary>A copy map's card of the single copy maps: its name, level asked for, lock and dot.</summary>
public sealed class MapItemButton
{
    public Panel Self { get; private set; } = null!;

    public void Init(Widget cell) => Self = (Panel)cell;

    public void SetName(string text) => Self.Child("title")?.Text = text;

    public void SetLevel(string text) => Self.Child("level")?.Text = text;

    public void SetLock(bool locked)
    {
        Self.Child("lock")?.Visible = locked;
        Self.Child("level")?.Visible = locked;
    }

    public void SetRed(bool shown) => Self.Child("red")?.Visible = shown;
}

/// <summary>A boss's card of the boss copies: name, picture, count-down to its return, sweep and lock.</summary>
public class MonstCardItem
{
    public Panel Self { get; private set; } = null!;

    protected Button? SweepBtn => Self.Child<Button>("SweepBtn");

    public void Init(Widget cell)
    {
        Self = (Panel)cell;
        SweepBtn?.Title = GameHelper.GetLanText("MonstCard", "SweepBtnDes");
    }

    public void SetName(string text) => Self.Child("BossName")?.Text = text;

    public void SetIcon(string url) => Self.Child<ImageLoader>("BossIcon")?.Url = url;

    public void SetCountDown(string text) => Self.Child("countDown")?.Text = text;

    public void SetSweepVisible(bool shown) => SweepBtn?.Visible = shown;

    /// <summary>The only click handler of the sweep button.</summary>
    public void OnClickSweep(Action<UiEvent> callback) => SweepBtn?.Clicked.Set(callback);

    public virtual void SetLock(bool locked, bool dead)
    {
        GreyAll(locked || dead);
        Self.Child("lock")?.Visible = locked;
        Self.Child("countDown")?.Visible = !locked;
    }

    protected void GreyAll(bool greyed)
    {
        foreach (var name in (string[])["BossIcon", "selectBg", "bg"])
            Self.Child(name)?.Greyed = greyed;
    }
}

/// <summary>A boss's card that also shows its level; a locked boss is named in red, a count-down shows only while dead.</summary>
public sealed class MonstCardItemTwo : MonstCardItem
{
    public void SetLevel(string text) => Self.Child("BossLevel")?.Text = text;

    public override void SetLock(bool locked, bool dead)
    {
        GreyAll(locked || dead);
        Self.Child("lock")?.Visible = locked;
        var colour = locked ? new Colour(1, 0, 0, 1) : new Colour(1, 1, 1, 1);
        foreach (var name in (string[])["BossLevel", "BossName"])
        {
            if (Self.Child<TextWidget>(name) is not { } text)
                continue;
            text.Colour = colour;
            // Pure red alone hardly stands out from the dark card; a pale rim lets it read.
            text.Stroke = locked ? LockedRim : 0;
            text.StrokeColour = LockedRimColour;
        }

        Self.Child("countDown")?.Visible = dead && !locked;
    }

    private const float LockedRim = 1.5f;
    private static readonly Colour LockedRimColour = new(1, 0.94f, 0.86f, 1);
}
