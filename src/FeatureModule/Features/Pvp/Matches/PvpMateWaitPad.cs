/*
 * Shows either the seconds spent looking for a match or, once one is found, the seconds until
 * entry. MateInfoRefresh picks between them from the two times in ManyPeoplePvpData; it runs on
 * showing and again on OnMatchSuccRefresh. UpdateLF then moves the shown seconds on, while a
 * separate timer sends the enter request.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The wait for a match: the seconds spent matching with a cancel, the application repeated at 6, 16 and 21 seconds,
/// and once matched the countdown to the enter request.
/// </summary>
public sealed class PvpMateWaitPad : GUIPadBase
{
    private const string Sheet = "pvp_1v1";
    private static readonly int[] RepeatAt = [6, 16, 21];

    private PvpMateWaitPadView view = null!;
    private int mateTime;
    /// <summary>
    /// 0 while matching or idle, 1 during the countdown after a match, 2 when that countdown has
    /// run out and the text stays as it is.
    /// </summary>
    private int _state;
    private int startTime;
    private int _succEndTime;
    private int sendEnterTime;

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    private static int Now => (int)APP.Instance.timer.GetServerSeconds();

    public override void Awake()
    {
        base.Awake();
        view = new PvpMateWaitPadView(Content);
        view.Quitbtn.Title = GameHelper.GetLanText(Sheet, "CancelMateBtnLab");
        view.Quitbtn.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.OnPvpApplyCancel));
    }

    public override void OnShow()
    {
        base.OnShow();
        MateInfoRefresh();
    }

    public void MateInfoRefresh()
    {
        view.Des.Text = GameHelper.GetLanText(Sheet, "counttime1");
        (startTime, _succEndTime, _state) = (Data.PvpStartMateWaitTime, Data.PvpMateSuccWaitTime, 0);
        var now = Now;
        // A start time of 1 or more means that matching still goes on: started at 100, a clock at
        // 107 shows "7s", and cancelling is possible.
        if (startTime >= 1)
        {
            mateTime = now - startTime;
            view.Time.Text = Seconds(mateTime);
            view.Quitbtn.Visible = true;
            return;
        }

        // Neither matching nor a match ahead of the clock: state 0 with no start time keeps
        // UpdateLF idle.
        if (now >= _succEndTime)
            return;
        _state = 1;
        sendEnterTime = Math.Max(0, _succEndTime - now);
        // Seconds become milliseconds: an end 5 seconds away gives 5000. The timer's id is not
        // kept, so closing the pad does not stop the request.
        FrameTimerHeap.AddTimer((uint)(sendEnterTime * 1000), 0, SendEnter);
        view.Des.Text = GameHelper.GetLanText(Sheet, "counttime2");
        view.Time.Text = Seconds(_succEndTime - now);
        view.Quitbtn.Visible = false;
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        var now = Now;
        if (_state == 1)
        {
            // Only the display is handled here; the request at the end comes from the timer set in
            // MateInfoRefresh.
            if (now < _succEndTime)
            {
                mateTime = _succEndTime - now;
                view.Time.Text = Seconds(mateTime);
            }
            else
                _state = 2;
        }
        else if (_state == 0 && startTime >= 1)
        {
            mateTime = now - startTime;
            view.Time.Text = Seconds(mateTime);
            if (RepeatAt.Contains(mateTime))
                CservicesDailyActivity.SendPvpApplyAgain(Data.CurnMatePvpType, mateTime);
        }
    }

    private static string Seconds(int seconds) => seconds.ToString(CultureInfo.InvariantCulture) + "s";

    /// <summary>Sends the enter request even when the pad has closed meanwhile.</summary>
    private static void SendEnter()
    {
        CservicesDailyActivity.SendPvpEnter(Data.CurnMatePvpType);
        GUIManager.Instance.ClosePad("PvpMateWaitPad");
    }

    public override void OnDestroy()
    {
        (mateTime, _state) = (0, 0);
        base.OnDestroy();
    }
}

[Event(EventNames.OnMatchSuccRefresh)]
public sealed class PvpMateWaitPad_OnMatchSuccRefresh : AEvent
{
    /// <summary>
    /// When the pad is not showing the event does nothing; OnShow reads the same data later.
    /// </summary>
    public override void Run() => GUIManager.Instance.GetShowingPad<PvpMateWaitPad>()?.MateInfoRefresh();
}
