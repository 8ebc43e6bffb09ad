namespace QKHF;

/// <summary>A cell that shows one pet skill, or an empty, locked or titled place, with a selection and a long press.</summary>
public sealed class SkillBox_Pet(Panel self) : UIComponentBase(self)
{
    private const int LockedWithText = 0;
    private const int Open = 1;
    private const int LockedWithoutText = 2;
    private const float HoldSeconds = 0.5f;

    private readonly string _iconPath = "icon";
    private readonly string _unLockPath = "unlock";
    private readonly string _lockCPath = "lockC";
    private readonly string _titlePath = "title";
    private readonly string _maskPath = "mask";
    private ImageLoader? _icon;
    private Widget? _unLock;
    private Widget? _title;
    private Widget? _mask;
    private Controller? _lockC;
    private Controller? _selectC;

    /// <summary>The text of a skill that a higher step opens, for the hosts that lock cells by step.</summary>
    public string SetpOpenStr { get; private set; } = "";
    private LongPress? press;

    public override void Init()
    {
        base.Init();
        _icon = Self.Child<ImageLoader>(_iconPath);
        (_unLock, _title, _mask) = (Self.Child(_unLockPath), Self.Child(_titlePath), Self.Child(_maskPath));
        (_lockC, _selectC) = (Self.Controller(_lockCPath), Self.Controller("selectC"));
        SetpOpenStr = GameHelper.GetLanText("Pet", "StepOpen");
    }

    public void SetIcon(int skillBaseId)
    {
        _lockC?.Index = Open;
        _icon?.Url = GUIHelper.GetSkillIconUrl(skillBaseId);
        _selectC?.Index = 0;
        _title?.Text = "";
        _mask?.Visible = false;
    }

    public void SetEmptyIcon()
    {
        _lockC?.Index = Open;
        _icon?.Url = "";
        _title?.Text = "";
        _mask?.Visible = false;
    }

    /// <summary>An empty text locks the cell without a line under it.</summary>
    public void SetLock(string text)
    {
        _title?.Text = "";
        _mask?.Visible = false;
        _lockC?.Index = string.IsNullOrEmpty(text) ? LockedWithoutText : LockedWithText;
        if (!string.IsNullOrEmpty(text))
            _unLock?.Text = text;
    }

    public void SetTitle(string text)
    {
        _title?.Text = text;
        _mask?.Visible = true;
    }

    public void SetSelect(int index) => _selectC?.Index = index;

    public void SetOnClick(Action<UiEvent> clicked) => Self.Clicked.Set(clicked);

    /// <summary>A press held for half a second fires once.</summary>
    public void SetTouch(Action begin, Action end)
    {
        press?.Dispose();
        press = new LongPress(Self) { Delay = HoldSeconds };
        press.Held.Add(begin);
        press.Released.Add(end);
    }
}
