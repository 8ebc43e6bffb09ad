namespace QKHF;

/// <summary>A day of the double-week login award: its day, its chest, its name, and a mask once it is taken.</summary>
public sealed class LoginAwardItem3 : UIComponentBase
{
    private const int Taken = 2;

    private ImageLoader? _icon;
    private Widget? _itemName;
    private Widget? _day;
    private Widget? _mask;

    public LoginAwardItem3(Panel? component)
        : base(component!)
    {
        if (component is not null)
            Init();
    }

    /// <summary>Points at a new cell and binds it.</summary>
    public void BindCom(Panel component)
    {
        Self = component;
        Init();
    }

    protected override void Init_BindingComponent()
    {
        _icon = Self.Child<ImageLoader>("Icon");
        _itemName = Self.Child("ItemName");
        _day = Self.Child("Day");
        _mask = Self.Child("Mask");
    }

    public void SetInfo(Config_s_login_reward row)
    {
        SetDay(row.DAY);
        _icon?.Url = GUIHelper.GetPackageUrl("WelfarePad", "宝箱icon");
        _itemName?.Text = GameHelper.GetLanText("DoubleWeek", $"Name{row.APP_TYPE}_{row.DAY}");
        SetMask(HotFixGameData.HotFixAcceptPrizeData.DoubleWeekDayIsGet(row.DAY));
    }

    public void SetDay(int day) => _day?.Text = string.Format(GameHelper.GetLanText("WelfarePad", "Day"), day);

    /// <summary>The mask shows only over a taken day.</summary>
    public void SetMask(int state) => _mask?.Visible = state == Taken;
}
