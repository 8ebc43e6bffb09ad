namespace QKHF;

/// <summary>The bottom bar: the experience bars, the chat strip, the buttons of photo, mail, friends and auto-battle, and the clock.</summary>
public sealed partial class MainPadDownComponent(Panel self, MainPad father) : UIComponentBase(self, father)
{
    private readonly MainPadViews.MainPadDown view = new(self);
    private float updateGap = float.MinValue;
    private long _curnExp = -1;
    private long _curnMaxExp = -1;

    private const float PhoneStatusSeconds = 10;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    /// <summary>Where the experience orb lands.</summary>
    public Widget EffMoveToPos => view.ExperienceBarView.EffMoveToPos;

    public Widget EffMoveToPoolPos => view.ExpPoolBtnView.Pos;

    protected override void InitEvent()
    {
        view.TakePhoto.Clicked.Add(() => GUIManager.Instance.ShowPad("TakePhotoPad"));
        view.OnHook.Clicked.Add(OnClickOnHook);
        // TODO(Social): the emoji pad, mail, friends and the chat strip's rows.
        view.Mail.Clicked.Add(() => GameHelper.ExecuteUrl("<a href='openui_MailPad'></a>"));
        view.FriendBtn.Clicked.Add(() => MainGame.EventSystem.Run("OnMain_OnClickMenuApp", 14));
        view.XiezhuBtn.Clicked.Add(() => MainGame.EventSystem.Run("OnMain_OnClickMenuApp", 28));
    }

    public override void OnShow()
    {
        base.OnShow();
        RefreshExpBar();
        RefreshOnHook();
    }

    public override void Refresh()
    {
        RefreshExpBar();
        RefreshExpPoolBar();
        RefreshOnHook();
    }

    public override void OnUpdate()
    {
        if (Clock.RealTime - updateGap < PhoneStatusSeconds)
            return;
        updateGap = Clock.RealTime;
        if (GameDataManager.Main.GetNowHourMinuteChangeText() is { } time)
            view.TimeValue.Text = time;
    }

    public void RefreshExpBar()
    {
        if (Me.Exp == _curnExp && Me.Max_exp == _curnMaxExp)
            return;
        (_curnExp, _curnMaxExp) = (Me.Exp, Me.Max_exp);
        view.ExperienceBar.Max = Math.Max(1, Me.Max_exp);
        view.ExperienceBar.Value = Me.Exp;
    }

    public void RefreshExpPoolBar()
    {
        view.ExpPoolBtn.Visible = Me.exp_pool >= 1;
        view.ExpPoolBtn.Max = Math.Max(1, Me.Max_exp);
        view.ExpPoolBtn.Value = Math.Min(Me.exp_pool, Me.Max_exp);
    }

    public void CloseExpPool()
    {
        if (Me.exp_pool < 1)
            view.ExpPoolBtn.Visible = false;
    }

    public void RefreshOnHook() => view.OnHook.Selected = MainGame.Scene?.MainPlayerEntity?.AIMgr?.running == true;

    private void OnClickOnHook()
    {
        // TODO(AutoPlay): start and stop the auto-battle from here.
        RefreshOnHook();
    }
}
