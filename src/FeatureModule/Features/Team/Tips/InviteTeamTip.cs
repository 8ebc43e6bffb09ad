/*
 * Shows one invitation at a time and turns a click or a timeout into one of the two callbacks
 * carried by its info object. OnShow stores the info, fills the texts and starts the countdown;
 * Update, which the owner must keep calling, redraws the seconds and declines at the end. Each way
 * out goes through Close, which stops the count and clears the callbacks.
 */
namespace QKHF;

/// <summary>The prompt of an invitation into a team: two lines, join, and decline with a countdown that declines by itself.</summary>
public sealed class InviteTeamTip
{
    private readonly MainTipPadViews.InviteTeamTip view;
    private readonly string _noBtnDes;
    private InviteTeamTipInfo? _inviteTeamTipInfo;
    private int _endTime;
    private float _backTime;
    private bool isCounting;
    /// <summary>
    /// Local clock reading at the last redraw. It merely paces Update, while the seconds left come
    /// from server time, so slow frames cannot make the countdown drift.
    /// </summary>
    private float cacheTime;

    public InviteTeamTip(MainTipPadViews.InviteTeamTip view)
    {
        this.view = view;
        view.YesBtn.Clicked.Set(OnClickYes);
        view.NoBtn.Clicked.Set(OnClickNo);
        _noBtnDes = GameHelper.GetLanText("InviteTeamTip", "noBtnDes");
        view.YesBtn.Title = GameHelper.GetLanText("InviteTeamTip", "yesBtnDes");
    }

    public Panel Self => view.Root;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    public void OnShow(InviteTeamTipInfo info)
    {
        _inviteTeamTipInfo = info;
        SetInfo();
    }

    private void SetInfo()
    {
        Self.Visible = true;
        view.DesMsg.Text = _inviteTeamTipInfo?.Content ?? "";
        view.TeamName.Text = _inviteTeamTipInfo?.TeamDes ?? "";
        _endTime = GameDataManager.mainArticleData.InviteTeamTipEndTime;
        _backTime = _endTime - Now;
        view.NoBtn.Title = string.Format(_noBtnDes, _backTime);
        (isCounting, cacheTime) = (true, Clock.RealTime);
    }

    public void Update()
    {
        if (!isCounting || Clock.RealTime - cacheTime <= 1f)
            return;

        var left = _endTime - Now;
        // With an end time of 1000, server second 999 still shows 1, and second 1000 leaves 0 and
        // declines.
        if (left < 1)
        {
            if (_inviteTeamTipInfo?.CancelCallBack is { } decline)
            {
                // Cleared before the call, so that nothing reached from the callback can run the
                // same decline twice.
                _inviteTeamTipInfo.CancelCallBack = null;
                decline();
            }

            Close();
            return;
        }

        view.NoBtn.Title = string.Format(_noBtnDes, left);
        cacheTime = Clock.RealTime;
    }

    private void OnClickYes()
    {
        _inviteTeamTipInfo?.SureCallBack?.Invoke();
        Close();
    }

    private void OnClickNo()
    {
        _inviteTeamTipInfo?.CancelCallBack?.Invoke();
        Close();
    }

    /// <summary>Hides the tip and drops both actions, so that no later click or timeout runs them.</summary>
    public void Close()
    {
        Self.Visible = false;
        isCounting = false;
        if (_inviteTeamTipInfo is { } info)
            (info.SureCallBack, info.CancelCallBack) = (null, null);
    }

    public void Refresh() { }
}
