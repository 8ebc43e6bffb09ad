namespace QKHF;

/// <summary>
/// One row of the buff list: icon, name, description and the time left, rewritten once a second. The time left is
/// read from the buff's end and the server's clock, so that frames further apart than a second lose none of it.
/// </summary>
public sealed class MainBuffElement : UIComponentBase
{
    private MainPadViews.BuffRow view;
    private bool isTimeBack;
    private string desc = "";
    private long duraTion;
    private long endTime;

    /// <summary>Real time of the last change of the time's text.</summary>
    private float lastUpdateTextTime;

    public MainBuffElement(Panel self)
        : base(self)
    {
        view = new(self);
        Init();
    }

    /// <summary>Points it at another row of the list, which reuses its rows.</summary>
    public void Rebind(Panel self)
    {
        Self = self;
        view = new(self);
    }

    public void UpdateBuff(BuffState entry, long now)
    {
        view.Describe.Text = "";
        view.Title.Text = "";
        if (entry is BuffBeiDongSkill passive)
        {
            view.Icon.Url = GUIHelper.GetSkillIconUrl(passive.BaseSkillID);
            isTimeBack = false;
            view.Time.Text = GameHelper.GetLanText("common", "BuffPerpetual");
            view.Title.Text = GameHelper.GetLanText_SkillName(passive.BaseSkillID);
            view.Describe.Text = GameHelper.GetLanText_SkillDetailDesc(passive.SkillID);
            return;
        }

        view.Icon.Url = GUIHelper.GetPackageUrl("AllSkillIcon", entry.BuffIcon);
        desc = GameHelper.GetLanText_BuffDes(entry.BuffId);
        duraTion = entry.EndTime / 1000 - now;
        isTimeBack = duraTion > 0;
        endTime = entry.EndTime;
        view.Time.Text = duraTion < 1 ? "" : TimeLeft(duraTion);
        view.Describe.Text = desc;
        var name = entry switch
        {
            BuffItem item => (GameHelper.GetLanText_ItemBuffName(item.BuffId), item.RemainEffectValue),
            _ => (GameHelper.GetLanText_SkillBuffName(entry.BuffId), entry.Superposite),
        };
        view.Title.Text = name.Item1.Contains("{0}") ? string.Format(name.Item1, name.Item2) : name.Item1;
    }

    /// <summary>A row that was not ticked for a while catches up.</summary>
    public override void OnShow()
    {
        base.OnShow();
        if (!isTimeBack)
            return;
        duraTion = SecondsLeft();
        if (duraTion >= 1)
            view.Time.Text = TimeLeft(duraTion);
    }

    public override void OnUpdate()
    {
        var now = Clock.RealTime;
        if (now - lastUpdateTextTime <= 1)
            return;
        if (isTimeBack)
        {
            duraTion = SecondsLeft();
            if (duraTion < 0)
                OnHide();
            else
                view.Time.Text = TimeLeft(duraTion);
        }

        lastUpdateTextTime = now;
    }

    private long SecondsLeft() => endTime / 1000 - APP.Instance.timer.GetServerSeconds();

    /// <summary>Stops the countdown; the row stays, with its last text.</summary>
    public override void OnHide() => (endTime, duraTion, isTimeBack) = (0, 0, false);

    /// <summary>"hh:mm:ss", with the days in front when there is a day or more.</summary>
    public static string TimeLeft(long seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        var clock = $"{(int)time.Hours:00}:{time.Minutes:00}:{time.Seconds:00}";
        return time.Days > 0 ? $"{time.Days}d.{clock}" : clock;
    }
}
