namespace QKHF;

/// <summary>
/// One of the skill bar's two pet buttons: a pet of the star array that a tap makes the fighting pet. After a change
/// every button counts down, masked and untouchable; a dot tells that the pet's own skill is ready.
/// </summary>
public sealed class FighterPetChangerBtn
{
    private const string kj_cdCool = "cdCool";
    private const string kj_mask = "mask";
    private const string kj_title = "title";
    private const string kj_point = "point";

    private readonly Button self;
    private ImageWidget? CdCool;
    private ImageWidget? Mask;
    private TextWidget? title;
    private Widget? point;

    public FighterPetChangerBtn(Button button)
    {
        self = button;
        CdCool = self.Child(kj_cdCool) as ImageWidget;
        Mask = self.Child(kj_mask) as ImageWidget;
        title = self.Child(kj_title) as TextWidget;
        point = self.Child(kj_point);
    }

    public Button Self => self;

    public PetInfo? PetInfo { get; private set; }

    public void SetData(PetInfo info)
    {
        PetInfo = info;
        self.Data = info;
        self.Icon = info.GetPetIconUrl();
        self.Visible = true;
    }

    public void DefaultSet()
    {
        (PetInfo, self.Data, self.Icon) = (null, null, "");
        OnHide();
    }

    public void OnHide()
    {
        self.Visible = false;
        PetInfo = null;
    }

    public void OnClickSet(Action<UiEvent> clicked) => self.Clicked.Set(clicked);

    public void CDCoolMask(bool isShow, float leftTime)
    {
        Mask?.Visible = isShow;
        self.Touchable = !isShow;
        title?.Text = leftTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
        title?.Visible = isShow;
    }

    /// <summary>Whole seconds, rounded up, never below 0.</summary>
    public void UpdateCDCool(float leftTime)
    {
        title?.Text = UIUtility.CountText(Math.Max(0, (int)MathF.Ceiling(leftTime)));
    }

    public void ChangeCdMaskFillAmount(float value) => Mask?.FillAmount = value;

    public void SkillCDPoint(bool isShow) => point?.Visible = isShow;
}
