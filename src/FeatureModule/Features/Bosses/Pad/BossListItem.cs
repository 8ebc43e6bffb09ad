namespace QKHF;

/// <summary>One boss cell of a tab's layer: its face, level and name, its lock, revival count-down, grade and mark.</summary>
public sealed class BossListItem
{
    private BossPadViews.BossListItem view = null!;

    public Widget Self { get; private set; } = null!;

    public BossInfo? info { get; private set; }

    /// <summary>Seconds until the boss revives; set by the tab before <see cref="SetData"/>.</summary>
    public int residue;
    public bool isCountDown;
    private string reliveHint = "";

    public void Init(Widget cell)
    {
        (Self, view) = (cell, new BossPadViews.BossListItem(cell));
        reliveHint = GameHelper.GetLanText("BossPad", "BossReliveHint");
        isCountDown = false;
    }

    public void SetData(BossInfo? boss)
    {
        if (boss is null)
            return;
        info = boss;
        view.BossName.Text = $"Lv.{boss.level} {GameHelper.GetLanText_MonsterName(boss.sceneMonsterID)}";
        view.BossIcon.Url = GUIHelper.GetHeadIconUrl(boss.uiBossShow);
        var locked = PadDataManager.characterInfo.level < boss.unlockLevel;
        view.BossIcon.Greyed = locked;
        view.Lock.Visible = locked;
        view.BossName.Colour = Theme.ParseColour(locked ? "red" : "text");

        var bosses = GameDataManager.bossData;
        // A boss still shut to the player tells its lock, not its rising; the cell is redrawn whole either way, as
        // each layer draws its bosses in the cells the layer before used.
        if (bosses.monsterDieTime.GetValueOrDefault(boss.sceneMonsterID) > 0 && !locked)
        {
            (view.CountDown.Visible, view.BossIcon.Greyed, isCountDown) = (true, true, true);
            view.CountDown.Text = string.Format(reliveHint, GameHelper.TimeToMMSS(residue));
            if (residue < 1)
                (view.CountDown.Visible, view.BossIcon.Greyed, isCountDown) = (false, false, false);
        }
        else
        {
            (isCountDown, view.CountDown.Visible) = (false, false);
        }

        SetIsNew(!bosses.insBossID.Contains(boss.instance_id) && boss.type == BossCopyType.single && !locked);
        if (boss.bossGrade > 0)
            view.BossGrade.Text = string.Format(GameHelper.GetLanText("common", "grade"), boss.bossGrade);
        view.GradeCtrl.Index = boss.bossGrade > 0 ? 1 : 0;
        if (boss.killMarkType > 0)
            view.RightHornTitle.Text = GameHelper.GetLanText("BossPad", $"rightHornTitle{boss.killMarkType}");
        view.RightHornCtrl.Index = Math.Clamp(boss.killMarkType, 0, view.RightHornCtrl.Pages.Count - 1);
    }

    public void SetIsNew(bool isNew) => view.New.Visible = isNew;
}

/// <summary>One kill-count reward of a tab's strip; a tab binds one of these to each cell it draws.</summary>
public sealed class KillTaskItem
{
    private BossPadViews.KillTaskItem view = null!;

    public Button Self { get; private set; } = null!;

    public GUIBagItem GuiBagItem { get; } = new();

    public void Init(Widget cell)
    {
        (Self, view) = ((Button)cell, new BossPadViews.KillTaskItem(cell));
        GuiBagItem.Init(view.Item);
    }

    public void SetTask(string text) => view.Title.Text = text;

    public void SetProgress(int current, int maximum) => view.ProgressBar.Show(current, Math.Max(maximum, 0));

    public void SetItem(List<int> item)
    {
        GuiBagItem.SetListValue(item);
        view.Item.Data = GuiBagItem.BagItem;
        view.Item.Clicked.Clear();
    }

    public void OnClickBagItem(Action<Widget> handler) => view.Item.Clicked.Set(() => handler(view.Item));

    public void OnClickSelf(Action handler) => Self.Clicked.Set(handler);

    public void OnClerClickSelf() => Self.Clicked.Clear();

    public void SetData(int value) => Self.Data = value;

    public void SetRed(bool red) => view.Red.Visible = red;

    public void SetGet(bool got) => view.IsGet.Visible = got;
}
