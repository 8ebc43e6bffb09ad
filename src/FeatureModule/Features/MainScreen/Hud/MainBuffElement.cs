namespace QKHF;

/// <summary>One row of the buff list: icon, name, description and the time left, counted down once a second.</summary>
public sealed class MainBuffElement : UIComponentBase
{
    private MainPadViews.BuffRow view;
    private bool isTimeBack;
    private string desc = "";
    private long duraTion;
    private long endTime;

    /// <summary>Real time of the last tick, and of the last change of the time's text.</summary>
    private float value;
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
        value = Clock.RealTime;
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
        if (!isTimeBack || value <= 0)
            return;
        var offset = (long)(Clock.RealTime - value);
        duraTion -= offset;
        value += offset;
        if (duraTion >= 1)
            view.Time.Text = TimeLeft(duraTion);
    }

    public override void OnUpdate()
    {
        value = Clock.RealTime;
        if (value - lastUpdateTextTime <= 1)
            return;
        if (isTimeBack)
        {
            if (duraTion < 0)
                OnHide();
            else
                view.Time.Text = TimeLeft(duraTion--);
        }

        lastUpdateTextTime = value;
    }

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
