namespace QKHF;

/// <summary>
/// A team-mate's row in the three-against-three guide: head, name, power and health, and in the threes of forms the
/// forms, the worn one marked and the fallen ones disabled.
/// </summary>
public sealed class Pvp3v3PlayerItem
{
    private readonly HeadIconItem hendIcon = new();
    private List<int> transIds = [];
    private List<int>? dieIds = [];
    private int selectId;

    public Panel Self { get; private set; } = null!;

    public void Init(Panel self)
    {
        Self = self;
        hendIcon.Init(self.Child("HeadIconItem"));
        if (self.Child<ListView>("IconList") is { } icons)
            icons.Renderer = TransItemRenderer;
    }

    public void SetHead(BasePlayerMsg1 player) => hendIcon.BasePlayerMsg1_SetData(player);

    public void SetHead(team_teammate mate) => hendIcon.Teammate_SetData(mate);

    public void SetPlayerName(string text) => Self.Child("Name")?.Text = text;

    public void SetPlayerComat(string text) => Self.Child("Comat")?.Text = text;

    /// <summary>Keeps the forms to draw; without a list of ids the icons drawn before stay.</summary>
    public void SetTransIcon(List<int>? ids, int chosen, List<int>? dead)
    {
        transIds = ids ?? transIds;
        selectId = chosen;
        dieIds = dead;
        if (ids is not null && Self.Child<ListView>("IconList") is { } icons)
            icons.Count = ids.Count;
    }

    private void TransItemRenderer(int index, Widget cell)
    {
        if (cell is not Panel icon || index >= transIds.Count)
            return;
        var id = transIds[index];
        icon.Child<ImageLoader>("icon")?.Url = FormLook.Icon(id);
        icon.Child("select")?.Visible = id == selectId;
        icon.Enabled = dieIds is null || !dieIds.Contains(id);
    }

    public void SetHp(double hp, double maxHp)
    {
        if (Self.Child<ProgressBar>("HpProgres") is not { } bar)
            return;
        bar.Max = 1;
        bar.Value = hp / maxHp;
    }

    public void OnShow() => Self.Visible = true;

    public void OnHide() => Self.Visible = false;

    public void SetGrayed(bool grayed) => Self.Greyed = grayed;
}
