using System.Globalization;

namespace QKHF;

/// <summary>
/// The guide of a matched battle's hall: the stage or points, the entries left with their purchase, and the button that
/// starts matching; while it shows, the tip counts down to the end of the day's window, after which the hall is left.
/// </summary>
public sealed class CopyGuide13Component(Panel self) : UIComponentBase(self)
{
    private const string Sheet = "pvp_base";
    private const int TransThreesActivity = ManyPeoplePvpData.TransThreesActivity;
    private const int GhostActivity = ManyPeoplePvpData.GhostActivity;
    private static readonly int[] TeamTargets = [5001, 5002];

    private readonly MainPadViews.CopyGuide13 view = new(self);
    private ActivitiesTimeData? ActivTimeData;
    private int endTime;
    private string noOpenTxt = "";
    private string noCountTxt = "";
    private string countDes = "";
    private string curnStageDes = "";
    private string curnPointDes = "";
    private string srcIdErr = "";
    private string srcIdErr1v1 = "";
    private string ghostDes = "";
    private string heroDes = "";

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    private int Type => ActivTimeData?.activityCof?.TYPE ?? 0;

    protected override void InitComponentPath() { }

    protected override void InitLanguage()
    {
        view.EnterBtn.Title = GameHelper.GetLanText(Sheet, "nowEnter");
        noOpenTxt = GameHelper.GetLanText("textmsg", "text55");
        noCountTxt = GameHelper.GetLanText("common", "notimes");
        countDes = GameHelper.GetLanText(Sheet, "boxleft");
        curnStageDes = GameHelper.GetLanText(Sheet, "curnStage");
        curnPointDes = GameHelper.GetLanText(Sheet, "curnPoint");
        srcIdErr = GameHelper.GetLanText(Sheet, "srcIdErr");
        srcIdErr1v1 = GameHelper.GetLanText(Sheet, "srcIdErr1v1");
        ghostDes = GameHelper.GetLanText(Sheet, "ghostDes");
        heroDes = GameHelper.GetLanText(Sheet, "heroDes");
    }

    protected override void InitEvent()
    {
        view.EnterBtn.Clicked.Set(OnClickEnter);
        view.AddCount.Clicked.Set(OnClickAddCount);
    }

    public override void OnShow()
    {
        base.OnShow();
        SetData();
    }

    /// <summary>
    /// The window of the mode whose hall this is. The server names the hall's activity only once the hall is loaded,
    /// so until then the activity named is the one of the cross map left before: a mode is known by its hall.
    /// </summary>
    private void SetData()
    {
        var cross = HotFixGameData.HotFixCrossMapData;
        var named = Data.CurnInCrossActivitId switch
        {
            ManyPeoplePvpData.OneOnOneActivity => Data.Pvp1v1DataTimeData,
            ManyPeoplePvpData.ThreesActivity => Data.Pvp3v3DataTimeData,
            TransThreesActivity => Data.Pvp3v3TransDataTimeData,
            GhostActivity => cross.PvpGhostDataTimeData,
            ManyPeoplePvpData.HeroPkActivity => cross.CrossHeroPkDataTimeData,
            _ => null,
        };
        ActivTimeData =
            new[] { named, ActivTimeData }.FirstOrDefault(IsThisHall)
            ?? new[]
            {
                Data.Pvp1v1DataTimeData,
                Data.Pvp3v3DataTimeData,
                Data.Pvp3v3TransDataTimeData,
                cross.PvpGhostDataTimeData,
                cross.CrossHeroPkDataTimeData,
            }.FirstOrDefault(IsThisHall);
        if (ActivTimeData?.activityCof is not { } row)
        {
            endTime = 0;
            return;
        }
        RefreshCount();
        if (row.ACTIVITY_ID == TransThreesActivity)
            view.StageLv.Text = string.Format(
                curnPointDes,
                Data.GetPointByType(ManyPeoplePvpSystem.TransThrees).ToString(CultureInfo.InvariantCulture)
            );
        else if (row.ACTIVITY_ID == GhostActivity)
            view.StageLv.Text = ghostDes;
        else if (row.ACTIVITY_ID == ManyPeoplePvpData.HeroPkActivity)
            view.StageLv.Text = heroDes;
        else
            // The guide is shared by every hall: a mode without a stage row must not keep the last hall's title.
            view.StageLv.Text = Data.GetCurnStageData(row.TYPE) is { } stage
                ? string.Format(
                    curnStageDes,
                    GameHelper.GetLanText("PvpStage", stage.ID.ToString(CultureInfo.InvariantCulture))
                )
                : "";

        endTime = ActivityOpening.OnCalendarDay(ActivTimeData).EndSeconds;
        if (APP.Instance.timer.GetServerSeconds() < endTime)
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_SetTextTip,
                true,
                GameHelper.GetLanText(Sheet, "waitTipDes_" + row.ACTIVITY_ID.ToString(CultureInfo.InvariantCulture)),
                endTime,
                1
            );
        else if (Data.PvpStartMateWaitTime > 0)
            MainGame.EventSystem.Run(EventNames.OnPvpApplyCancel);
    }

    /// <summary>Whether a mode's window is that of the hall the player stands in.</summary>
    private static bool IsThisHall(ActivitiesTimeData? window) =>
        window?.activityCof is { } row
        && int.TryParse(row.MAP_ID_MULT, CultureInfo.InvariantCulture, out var hall)
        && MainGame.CurrentMapInfo.CurrentMapID == hall;

    public override void Refresh() => RefreshCount();

    private void RefreshCount() => view.ChallgeCount.Text = string.Format(countDes, Data.GetPvpCurnNum(Type));

    private void OnClickAddCount()
    {
        if (ActivTimeData?.activityCof is not null)
            MainGame.EventSystem.Run(EventNames.OnBuyPvpChallengCount, Type);
    }

    private void OnClickEnter()
    {
        var activity = ActivTimeData?.activityCof?.ACTIVITY_ID ?? Data.CurnInCrossActivitId;
        if (!GameDataManager.activitiesData.ActiveIsOpen(activity))
        {
            GameHelper.ShowTip_OperationTipsText(noOpenTxt);
            return;
        }

        var team = GameDataManager.teamPadData;
        if (team.SelfHasTeam)
        {
            if (activity is ManyPeoplePvpData.OneOnOneActivity or GhostActivity)
            {
                GameHelper.ShowTip_OperationTipsText(srcIdErr1v1);
                return;
            }

            if (!TeamTargets.Contains(team.CurrentTeamData.TeamTargetID))
            {
                GameHelper.ShowTip_OperationTipsText(srcIdErr);
                return;
            }
        }

        if (
            ActivTimeData?.activityCof is not { } row
            || !int.TryParse(row.MAP_ID_MULT, CultureInfo.InvariantCulture, out var hall)
            || MainGame.CurrentMapInfo.CurrentMapID != hall
        )
            return;
        if (Data.GetPvpCurnNum(row.TYPE) < 1)
        {
            GameHelper.ShowTip_OperationTipsText(noCountTxt);
            return;
        }

        MainGame.EventSystem.Run(EventNames.OnPvpApplyStar, row.TYPE);
    }

    /// <summary>
    /// Once the day's window is over, the wait ends and the hall is left. The server names the hall's activity only
    /// after the hall is loaded, so until a window is known it is looked for again, and nobody is sent out for it.
    /// </summary>
    public override void OnUpdate()
    {
        if (endTime <= 0)
            SetData();
        if (endTime <= 0 || APP.Instance.timer.GetServerSeconds() < endTime)
            return;
        if (Data.PvpStartMateWaitTime > 0)
            MainGame.EventSystem.Run(EventNames.OnPvpApplyCancel);
        GUIManager.Instance.ClosePad("PvpMateWaitPad");
        CServicesMap.SendQuitMap(0);
    }

    /// <summary>The next hall shown starts from its own mode, and its own window's end.</summary>
    public override void OnHide()
    {
        base.OnHide();
        (ActivTimeData, endTime) = (null, 0);
        MainGame.EventSystem.Run(EventNames.MainTipPad_SetTextTip, false, "", -1, 1);
    }
}

/// <summary>The guide of a one-on-one fight: the map, and both fighters with their server, power and health.</summary>
public sealed class CopyGuide12Component(Panel self) : UIComponentBase(self)
{
    private readonly MainPadViews.CopyGuide12 view = new(self);

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    protected override void InitComponentPath() { }

    public override void OnShow()
    {
        base.OnShow();
        SetData();
    }

    private void SetData()
    {
        var me = PadDataManager.characterInfo;
        var combat = GameHelper.GetLanText("common", "combat");
        view.MapName.Text = GameHelper.GetLanText_MapName(MainGame.CurrentMapInfo.CurrentMapID);
        view.MyName.Text = SystemManager.WithServerName(me.playerid, Markup.Escape(me.name));
        view.MyComat.Text = string.Format(combat, me.combpt);
        view.MyHpProgres.Max = 1;
        view.EnmyHpProgres.Max = 1;
        if (Data.EnemyPlayerInfo.FirstOrDefault() is { } enemy)
        {
            view.EnmyName.Text = SystemManager.GetServerName(enemy.PlayerID) + " " + Markup.Escape(enemy.Name);
            view.EnmyComat.Text = string.Format(combat, enemy.Combat);
        }

        RefreshHp();
    }

    public override void Refresh() => RefreshHp();

    private void RefreshHp()
    {
        if (Data.EnemyPlayerInfo.FirstOrDefault() is { } enemy)
            view.EnmyHpProgres.Value = Share(enemy);
        if (Data.PlayerInfo.FirstOrDefault() is { } mine)
            view.MyHpProgres.Value = Share(mine);
    }

    private static double Share(BasePlayerMsg1 fighter) => (double)fighter.Hp / Math.Max(1, fighter.MaxHp);
}
