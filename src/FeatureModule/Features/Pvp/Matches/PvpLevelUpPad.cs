/*
 * Shows the stage that belongs to the player's current points and counts down to a closing time in
 * server seconds. SetType fills the pad and starts the count; UpdateLF then rewrites the seconds
 * until they run out and leaves the closing to a short timer. A tap on the background closes it
 * earlier.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The stage reached after a fight: badge, level and name, closed by a tap or when its display time is over.</summary>
public sealed class PvpLevelUpPad : GUIPadBase
{
    private PvpLevelUpPadView view = null!;
    private int _activeType;
    private int _endTime;
    private bool isCounting;
    /// <summary>
    /// 0 means that no closing timer is pending.
    /// </summary>
    private uint _addTimerId;
    private GUIPadBase? _fullMainFrame;
    private string _clickCloseDes = "";

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    private static int Now => (int)APP.Instance.timer.GetServerSeconds();

    public override void Awake()
    {
        base.Awake();
        view = new PvpLevelUpPadView(Content);
        _clickCloseDes = GameHelper.GetLanText("common", "clickclose");
        view.CloseBg.Clicked.Set(Close);
    }

    public override void OnShow()
    {
        base.OnShow();
        _fullMainFrame = GetSubPad(GUIConst.PkgItem_FullMainFrame);
        _fullMainFrame?.GetChild("bg")?.Visible = false;
    }

    public void SetType(int type)
    {
        _activeType = type;
        // When the points match no stage, nothing is filled in and no countdown starts.
        if (Data.GetStageData(_activeType, Data.PvpCurnPoint) is not { } stage)
            return;

        view.RankIcon.Url = GUIHelper.GetPvpLevelUpPadUrl(ManyPeoplePvpData.GetLevelIcon(stage.STAGE));
        view.RankLv.Url = GUIHelper.GetPvpLevelUpPadUrl(ManyPeoplePvpData.GetLevel(stage.STAGE, stage.STAR));
        view.RankName.Text = GameHelper.GetLanText("PvpStage", stage.ID.ToString(CultureInfo.InvariantCulture));
        _endTime = Data.CloseTime;
        // With an end of 105 and a clock at 100 the line ends in "(5)"; an end already reached
        // closes the pad at once.
        if (Now < _endTime)
        {
            ShowBackTime();
            isCounting = true;
        }
        else
            Close();
    }

    private void ShowBackTime() =>
        view.BackTime.Text = $"{_clickCloseDes} ({(_endTime - Now).ToString(CultureInfo.InvariantCulture)})";

    public override void UpdateLF()
    {
        base.UpdateLF();
        if (!isCounting)
            return;
        if (Now < _endTime)
            ShowBackTime();
        else
        {
            // Cleared before the timer is added, or each further update would add another one.
            isCounting = false;
            _addTimerId = FrameTimerHeap.AddTimer(100, 0, CloseLater);
        }
    }

    private void CloseLater()
    {
        // The timer has fired, so its id is dropped before Close and OnDestroy has nothing to
        // delete.
        _addTimerId = 0;
        Close();
    }

    public override void OnDestroy()
    {
        // A timer still pending would otherwise call Close on a destroyed pad.
        if (_addTimerId != 0)
            FrameTimerHeap.DelTimer(_addTimerId);
        _addTimerId = 0;
        base.OnDestroy();
    }
}
