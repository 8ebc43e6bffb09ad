namespace QKHF;

/// <summary>The ready check before a team copy: every member's answer, a countdown, and ready or refuse.</summary>
public sealed class TeamEnterMapSureWindow(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    public const string ColorConfirm = "[color=#4b9647]{0}[/color]";
    public const string ColorWaiting = "[color=#795350]{0}[/color]";
    private const int Slots = 5;
    private const int Ready = 2;
    private const int Refuse = 1;
    private const int CloseDelayMs = 500;

    private readonly TeamWindowPadViews.EnterMapSureWindow view = new(self);
    private int backTime = 20;
    private float timer;
    private bool isCounting;
    private uint _addTimerId;

    /// <summary>The end of the check that this window last answered; 0 before any answer.</summary>
    private int answeredCheck;

    private static TeamData Data => GameDataManager.teamPadData;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    protected override void InitEvent()
    {
        // No seconds to count until a ready check comes.
        view.Countdown.Visible = false;
        view.SureBtn.Clicked.Set(OnClickSureEnterMap);
        view.CancelBtn.Clicked.Set(OnClickCancelEnterMap);
    }

    public override void OnShow()
    {
        base.OnShow();
        SetPlayerInfo();
    }

    public override void Refresh() => UpdatePlayerConfirmState();

    private void SetPlayerInfo()
    {
        if (LoadConfigHelper.GetInstanceConfig(Data.OpenInstanceData.instanceId) is { } copy)
        {
            view.WindowName.Text =
                GameHelper.GetLanText("CopyMapPad", "mapname_" + copy.TYPE)
                + string.Format(GameHelper.GetLanText("CopyMapPad", "modeDes"), copy.MODE, copy.MIN_LEVEL);
            view.TitleIcon.Url = GUIHelper.GetHeadIconUrl(copy.ICON);
        }

        backTime = Data.CloseEnterMapSureWindowTime;
        var remaining = backTime - Now;
        isCounting = remaining > 0;
        if (isCounting)
        {
            view.Countdown.SetVariable("time", remaining);
            timer = Clock.RealTime;
        }

        // A check whose time is over has no seconds to count down.
        view.Countdown.Visible = isCounting;
        UpdatePlayerConfirmState();
    }

    private void UpdatePlayerConfirmState()
    {
        view.SureBtn.Visible = view.CancelBtn.Visible = true;
        var members = Data.CurrentTeamData.ListTeamData;
        for (var i = 0; i < Slots; i++)
        {
            var slot = view.AllPlayerInfo[i];
            if (i >= members.Count)
            {
                slot.Visible = false;
                continue;
            }

            var member = members[i];
            var confirmed = Data.OpenInstanceData.playerId.Contains(member.cid);
            if (confirmed && member.cid == PadDataManager.characterInfo.playerid)
                view.SureBtn.Visible = view.CancelBtn.Visible = false;
            var format = confirmed ? ColorConfirm : ColorWaiting;
            var row = new TeamWindowPadViews.ReadyRow(slot);
            row.Flag.Text = string.Format(
                format,
                GameHelper.GetLanText(TeamSystem.Sheet, confirmed ? "Confirm" : "NoConfirm")
            );
            row.Name.Text = string.Format(format, Markup.Escape(member.name));
            row.Level.Text = string.Format(format, "Lv." + member.level);
            row.Captain.Visible = member.FighterId == Data.CaptainFighterID;
            slot.Visible = true;
        }
    }

    public override void OnUpdate()
    {
        if (!isCounting || Clock.RealTime - timer < 1f)
            return;

        var remaining = backTime - Now;
        if (remaining < 1)
        {
            isCounting = false;
            Answer(Ready);
            _addTimerId = FrameTimerHeap.AddTimer(CloseDelayMs, 0, () => GUIManager.Instance.ClosePad("TeamWindowPad"));
        }
        else
        {
            view.Countdown.SetVariable("time", remaining);
        }

        timer = Clock.RealTime;
    }

    private void OnClickSureEnterMap()
    {
        var copy = LoadConfigHelper.GetInstanceConfig(Data.GetInstanceIDBySrc(Data.CurrentTeamData.TeamTargetID));
        if (copy is null || SectionUpdateManager.isContainsMapRes(copy.MAP_ID))
            Answer(Ready);
        else
            OnClickCancelEnterMap();
    }

    private void OnClickCancelEnterMap()
    {
        Answer(Refuse);
        GUIManager.Instance.ClosePad("TeamWindowPad");
    }

    private void Answer(int state)
    {
        answeredCheck = Data.CloseEnterMapSureWindowTime;
        CServicesTeam.SendAgreeInstance(state);
    }

    /// <summary>
    /// The player put the window away without answering, by a press beside it or the back key. He has neither confirmed
    /// nor refused, so he is entered as ready when the deadline passes, as when the window stays up; the check stands
    /// meanwhile, though the pad show its applications or invitations. A refusal, a new check, his leaving the team or
    /// an answer given in the window shown again sets that aside. Left to the window alone, nothing would answer for
    /// him, and the team would wait in vain.
    /// </summary>
    public void OnDismissed()
    {
        var check = Data.CloseEnterMapSureWindowTime;
        var remaining = check - Now;
        if (
            remaining <= 0
            || answeredCheck == check
            || Data.OpenInstanceData.playerId.Contains(PadDataManager.characterInfo.playerid)
        )
            return;

        FrameTimerHeap.AddTimer(
            (uint)remaining * 1000,
            0,
            () =>
            {
                if (
                    Data.CloseEnterMapSureWindowTime == check
                    && answeredCheck != check
                    && TeamWindowPad.Active is not { ShowsReadyWindow: true }
                    && !Data.OpenInstanceData.playerId.Contains(PadDataManager.characterInfo.playerid)
                )
                    Answer(Ready);
            }
        );
    }

    public void DeleteTimer()
    {
        if (_addTimerId != 0)
            FrameTimerHeap.DelTimer(_addTimerId);
        _addTimerId = 0;
    }
}
