using System.Globalization;

namespace QKHF;

/// <summary>The quit button with the copy map's remaining time; the quit asks first.</summary>
public sealed class Child_RightQuitAndTimeComponent(Panel self) : UIComponentBase(self)
{
    private const int EndWarningSeconds = 60;
    private const int CrossPinnacle = 31;

    private readonly MainPadViews.QuitAndTime view = new(self);
    private string _tipquitdes = "";
    private bool isShowInTextTip;
    private int _endTime;
    private float cacheTime;
    private bool isCounting;

    private static int Battle => (int)PadDataManager.characterInfo.PlayerBattleType;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    protected override void InitEvent() => view.QuitmapBtn.Clicked.Add(OnClickQuit);

    public override void OnShow()
    {
        base.OnShow();
        SetData();
    }

    public override void OnUpdate()
    {
        if (Clock.RealTime - cacheTime <= 1 || !isCounting)
            return;

        var left = _endTime - Now;
        if (left > 0)
        {
            CheckShowTextTip(left);
            view.OverTime.Text = UtilityTools.ConvertIntToTimeFormat(left, 1);
        }
        else
            EndCountdown();
        cacheTime = Clock.RealTime;
    }

    private void EndCountdown()
    {
        if (isShowInTextTip)
            MainGame.EventSystem.Run(EventNames.MainTipPad_SetTextTip, false, "", -1, 0);
        (isCounting, isShowInTextTip) = (false, false);
        view.OverTime.Text = "00:00";
    }

    private void CheckShowTextTip(int left)
    {
        if (left > EndWarningSeconds || isShowInTextTip || Battle != CrossPinnacle)
            return;
        isShowInTextTip = true;
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_SetTextTip,
            true,
            GameHelper.GetLanText("copyguide", "crossPinnacleEndTimeTip"),
            left,
            0
        );
    }

    private void SetData()
    {
        isShowInTextTip = false;
        _tipquitdes = GameHelper.GetLanText("CopyGuide", GuideQuit.QuitKey(Battle, withDuels: true));
        SetCopyMapOverTime();
    }

    /// <summary>When the count-down ends: the battle's own end, or the copy map's.</summary>
    private void SetCopyMapOverTime()
    {
        isCounting = false;
        var data = GameDataManager.copyMapData;
        switch (Battle)
        {
            case 26:
                (_endTime, isCounting) = (data.guideBossTwoData.endTime, true);
                break;
            case 37:
                (_endTime, isCounting) = (data.magicFloorData.MagicFloorEndTime, true);
                break;
            case 4:
                (_endTime, isCounting) = (GameDataManager.flyUpTestData.FlyUpTowerMapData.EndTime, true);
                break;
            case 21 or 22 or 23 or 39 or 40:
                (_endTime, isCounting) = (GameDataManager.manyPeoplePvpData.PvpEndTime, true);
                break;
            case 30 when HotFixGameData.CrossMapData.CrossBossDataTimeData is { activityCof: not null } window:
                (_endTime, isCounting) = (window.EndSeconds, true);
                break;
            case 30:
                isCounting = true;
                break;
            case 38 when GameDataManager.manyPeoplePvpData.PvpClanDataTimeData is { } clan:
                (_endTime, isCounting) = (clan.EndSeconds, true);
                break;
            case 38:
                isCounting = true;
                break;
            // TODO(Guild): 27, the goddess copy; 31, the cross pinnacle.
            default:
                FromInstance(data);
                break;
        }

        if (_endTime > Now)
            view.OverTime.Text = UtilityTools.ConvertIntToTimeFormat(_endTime - Now, 1);
    }

    private void FromInstance(NewCopyMapData data)
    {
        if (data.InsBattleData is not { instanceinfo: { } row } battle)
            return;

        if (row.MINITYPE == 1)
            (_endTime, isCounting) = (battle.startTime + row.DURATION, true);
        else if (row.WAIT_CLIENT != 1 || data.isEnterConfirm)
            (_endTime, isCounting) = (battle.endTime, true);
        else
        {
            _endTime = 0;
            view.OverTime.Text = "--:--";
        }
    }

    public void SingleMapEnterConfirm()
    {
        if (GameDataManager.copyMapData.InsBattleData is not { } battle)
            return;
        (_endTime, isCounting) = (battle.endTime, true);
        if (_endTime > Now)
            view.OverTime.Text = UtilityTools.ConvertIntToTimeFormat(_endTime - Now, 1);
    }

    private void OnClickQuit() =>
        GameHelper.ShowTip_Dialog("", _tipquitdes, () => GuideQuit.SendQuitMsg(leavesTeam: true));
}

/// <summary>The quit button alone.</summary>
public sealed class Child_RightQuitComponent(Panel self) : UIComponentBase(self)
{
    private const int QuietMap = 8400;

    private readonly MainPadViews.QuitOnly view = new(self);
    private string _tipquitdes = "";

    protected override void InitEvent() => view.QuitmapBtn.Clicked.Add(OnClickQuit);

    public override void OnShow()
    {
        base.OnShow();
        _tipquitdes = GameHelper.GetLanText(
            "CopyGuide",
            GuideQuit.QuitKey((int)PadDataManager.characterInfo.PlayerBattleType, withDuels: false)
        );
    }

    private void OnClickQuit()
    {
        if (MainGame.CurrentMapInfo.CurrentMapID == QuietMap)
            GuideQuit.SendQuitMsg(leavesTeam: false);
        else
            GameHelper.ShowTip_Dialog("", _tipquitdes, () => GuideQuit.SendQuitMsg(leavesTeam: false));
    }
}

/// <summary>What both quit buttons ask and do.</summary>
public static class GuideQuit
{
    /// <summary>The key of the quit question for a battle type; the quit-only widget has no duel rows.</summary>
    public static string QuitKey(int battle, bool withDuels)
    {
        var data = GameDataManager.copyMapData;
        return battle switch
        {
            31 => "tipquitCrossPinnacledes",
            39 when withDuels => "tipquitPvp9v9des",
            30 => "tipQuitCrossBossdes",
            26 when withDuels => "tipQuitYuanGuBossdes",
            28 => "tipQuitGuildYanHuides",
            4 => "tipQuitFlyUpJct",
            18 => "tipQuitSinglePvpdes",
            21 => "tipQuitPvp1v1des",
            22 => "tipQuitPvp3v3des",
            23 => "tipQuitPvp3v3Transdes",
            40 when withDuels => "tipQuitHerodes",
            38 => "tipQuitPvpClandes",
            _ when HotFix_GameHelper.IsInOnhook => "tipquitOnhook",
            29 => GameDataManager.flyUpTestData.IsInFairyland ? "tipquitFairyland" : "tipQuitCrossdes",
            _ when GameDataManager.crossCopyMapData.IsInHolySealMap => "tipQuitHolySealdes",
            _ when GameDataManager.crossCopyMapData.IsInSacredVesselMap => "tipQuitSacredVesseldes",
            _ when data.IsInDreamMap => "tipquitDreamBossdes",
            _ when GameDataManager.crossCopyMapData.IsInBeiliMap => "tipquitBeilides",
            _ => "tipquitdes",
        };
    }

    private const int ArenaBattle = 18;

    /// <summary>Leaves the copy map; a team copy of its own kind is left with the team.</summary>
    public static void SendQuitMsg(bool leavesTeam)
    {
        var battle = (int)PadDataManager.characterInfo.PlayerBattleType;
        if (
            leavesTeam
            && GameDataManager.copyMapData.InsBattleData?.instanceinfo
                is { TYPE: >= CopyMapConst.TeamSlCopyMapMinType and <= CopyMapConst.TeamSlCopyMapMaxType }
        )
            CServicesTeam.SendLeaveTeam(0);
        if (battle == (int)BattleType.BATLE_TYPE_PVP_CLAN)
            HotFixExtraData.RestShowLv();
        if (battle == ArenaBattle)
        {
            // The arena fight is given up against its opponent, the first other player on the scene.
            var opponent = MainGame.Scene?.RemotePlayerMgr?.RemotePlayerInfos.Keys.FirstOrDefault() ?? "";
            CServicesPvp.SendLoseArena(GameDataManager.singlePvpData.arenaBattleData.targetArena.ID, opponent);
        }
        else if (GameDataManager.copyMapData.IsInDreamMap)
            CServicesMap.Transfer(MainGame.CurrentMapInfo.OldBigMapidOfNonDreamMap, 1);
        else
            MainGame.EventSystem.Run(EventNames.Common_SendQuitMap);
    }
}

// TODO(Guild): the guild quiz, feast and guild boss banner (Config_daily_activity 80 and 81, ClanBossData.CurnClanBossCof).
/// <summary>The banner of the guild map's activities, with their count-downs; hidden while nothing runs.</summary>
public sealed class Child_TopTipsComponent(Panel self) : UIComponentBase(self)
{
    private readonly MainPadViews.TopTips view = new(self);

    public override void OnShow()
    {
        base.OnShow();
        view.IsShow.Index = 1;
    }
}

/// <summary>The tip about the boxes of a copy map; a press on it closes it.</summary>
public sealed class BoxTipsComponent(Panel self) : UIComponentBase(self)
{
    private readonly MainPadViews.BoxTips view = new(self);
    private int _type;

    public void SetType(int type)
    {
        _type = type;
        view.TypeCotrl.Index = Math.Clamp(type, 0, view.TypeCotrl.Pages.Count - 1);
        if (type == 1)
            view.TipsDes.Text = GameHelper.GetLanText("CopyGuide", "boxTipDes_shengqi");
        else if (type == 0 && GameDataManager.copyMapData.InsBattleData?.instanceinfo is { } row)
            view.TipsDes.Text = GameHelper.GetLanText(
                "CopyGuide",
                "boxTipDes_" + row.TYPE.ToString(CultureInfo.InvariantCulture)
            );
    }
}
