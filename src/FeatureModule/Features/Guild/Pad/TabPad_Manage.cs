/*
 * Shows the player's guild from the shared GameDataManager.newClanData and turns button presses
 * into CServicesGuild requests or pad events; guild data is never changed here. Awake binds the
 * handlers, and OnSubShow asks for the log and draws what is already held. The event classes at
 * the end look the tab up and redraw one part of it when their event runs. The applicant rows and
 * their buttons share tempAppList, which RefreshApplyList replaces. Lower position numbers mean
 * higher rank, so the checks on position are upper limits.
 */
namespace QKHF;

/// <summary>
/// The management tab: the guild's card and notice, the log and the applicants with accept and refuse, the
/// recruitment call, the guild mail, the upgrade, the new name, the notice editor, taking the lead from an absent
/// leader and automatic acceptance. What shows follows the player's position.
/// </summary>
public sealed class TabPad_Manage : GUIPadBase
{
    private const string Sheet = "Clan";
    private const int LogPage = 0;

    private ClanPadViews.TabPadManage view = null!;
    /// <summary>
    /// The applicants behind the rows on show. Rows and clicks refer to it by index, so both check
    /// the index against the present list before using it.
    /// </summary>
    private List<GuildPlayerAppInvMsg> tempAppList = [];

    /// <summary>
    /// Looked up at each use and not kept in a field, so a replaced data object is picked up by the
    /// next redraw.
    /// </summary>
    private static NewClanData Clan => GameDataManager.newClanData;

    private static MyGuildMsgData Mine => Clan.MyGuildData;

    public override void Awake()
    {
        base.Awake();
        view = new ClanPadViews.TabPadManage(Content);
        // An index beyond the present log gives an empty line instead of an exception.
        view.LogList.Renderer = (index, cell) =>
            new ClanPadViews.LogLine(cell).Title.Text = Clan.GuildLogDatas.ElementAtOrDefault(index) ?? "";
        view.ApplyList.Renderer = DrawApplicant;
        view.LogOrApply.Changed.Add(OnPageChange);
        view.InviteFriendsBtn.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.OnClanPad_SetCallShow, true));
        view.ClanMail.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.OnClanPad_SetOpenMain, true));
        view.ClanupLeveBtn.Clicked.Add(OnUpgrade);
        view.IgnoreBtn.Clicked.Add(OnRefuseAll);
        view.TickBtn.Clicked.Add(OnAutoAgree);
        view.ChangeClanName.Clicked.Add(OnRename);
        view.ChangeNoticeBtn.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.OnClanPad_SetChangeNotice, true));
        view.MergeBtn.Clicked.Add(() => GameHelper.ShowTip_OperationTips("guildWelfare", "notOpen"));
        view.ApplyLeader.Clicked.Add(OnImpeach);
        view.HelpBtn.Clicked.Add(() =>
            GameHelper.ShowTip_HelpTips(
                view.HelpBtn,
                GameHelper.GetLanText(Sheet, "helpTipDes"),
                GameHelper.GetLanText(Sheet, "helpTipTitle"),
                TextAlignment.Left
            )
        );
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        CServicesGuild.SendGuildLog(1);
        // The tab opens at the log whichever page was left, which is why the log is the list
        // requested here.
        view.LogOrApply.Index = LogPage;
        Refresh();
        RefreshApplyList();
        SetSubAllServiceRed();
    }

    /// <summary>The upgrade's and the applicants' dots, from the entries of the management menu.</summary>
    public void SetSubAllServiceRed()
    {
        // Without data for this pad, or without an entry for the management menu, both dots keep
        // their present state. With an entry, each dot is set either way, so one that is no longer
        // listed goes out.
        if (
            GameDataManager.Red.GetPadRedData(ClanSystem.PadName)?.Data.GetValueOrDefault(ClanSystem.ManageMenu)
            is not { } entries
        )
            return;
        view.ClanupLeveBtnView.Red.Visible = entries.Contains(UpgradeDot);
        view.ApplyTogBtnView.Red.Visible = entries.Contains(ApplicantsDot);
    }

    private const int UpgradeDot = 10721;
    private const int ApplicantsDot = 10722;

    /// <summary>
    /// Each change of page asks the server again. The rows are redrawn only when RefreshLog or
    /// RefreshApplyList runs.
    /// </summary>
    private void OnPageChange()
    {
        if (view.LogOrApply.Index == LogPage)
            CServicesGuild.SendGuildLog(1);
        else
            CServicesGuild.SendGuildGetAppList(1);
    }

    /// <summary>
    /// Covers the card, the tick and the buttons. The log and the applicants have their own refresh
    /// methods and are left alone.
    /// </summary>
    public void Refresh()
    {
        SetNotice();
        RefreshAutoAgree();
        SetButtonState();
    }

    private void SetNotice()
    {
        // The row supplies the population limit; without it the notice and the whole card keep
        // their earlier text.
        if (Mine.guildCof is not { } row)
            return;

        var guild = Mine.guildMsg;
        // The notice and the names are free text, so they are escaped before they reach fields
        // that read markup.
        view.Notice.Text = Markup.Escape(guild.GuildNotice);
        view.ClanInfo.SetVariable("clanName", Markup.Escape(guild.GuildName));
        view.ClanInfo.SetVariable("clanLevel", guild.Level);
        view.ClanInfo.SetVariable("leaderName", Markup.Escape(guild.ChairmanName));
        view.ClanInfo.SetVariable("clanNum", $"{guild.PopulationNum}/{row.MAX_POPULATION}");
        view.ClanInfo.SetVariable("active", guild.Vitality);
        // No row for a next level means the guild is at the top, and a text replaces the fraction.
        // Otherwise a total of 1200 against a need of 5000 shows as "1200/5000".
        view.ClanInfo.SetVariable(
            "contribution",
            Mine.nextGuildCof is { } next
                ? $"{guild.GuildTotalContriBution}/{next.CONTRIBUTION}"
                : GameHelper.GetLanText(Sheet, "clanLeveMax")
        );
    }

    public void RefreshAutoAgree() => view.TickBtn.Selected = Mine.guildMsg.AutoAgree == 1;

    /// <summary>
    /// Position 3 sees the mail, the notice editor, the applicants and the tick; position 8 sees
    /// only the applicants of these. The button for taking the lead depends on the player's id
    /// instead: it is hidden from the leader alone, and stays visible while there is no character
    /// info.
    /// </summary>
    private void SetButtonState()
    {
        var mine = Clan.GetMeClanPosType();
        view.ClanMail.Visible = mine < 4;
        view.ChangeNoticeBtn.Visible = mine < 4;
        view.ApplyTogBtn.Visible = mine < 9;
        view.TickBtn.Visible = mine < 8;
        view.ApplyLeader.Visible = Game.CharacterInfo?.playerid != Mine.guildMsg.ChairmanID;
    }

    public void RefreshLog()
    {
        // The count comes first, because the end to scroll to depends on the number of lines.
        view.LogList.Count = Clan.GuildLogDatas.Count;
        view.LogList.Scroller.ScrollToEnd();
    }

    public void RefreshApplyList()
    {
        tempAppList = Clan.ApplyPlayerList;
        view.ApplyList.Count = tempAppList.Count;
    }

    private void DrawApplicant(int index, Widget cell)
    {
        if (tempAppList.ElementAtOrDefault(index) is not { } applicant)
            return;

        var row = new ClanPadViews.ApplyPlayerItem(cell);
        row.PlayerName.Text = Markup.Escape(applicant.PlayerName);
        row.Combat.Text = string.Format(GameHelper.GetLanText(Sheet, "combatDes"), applicant.Combat);
        row.Carricon.Url = GUIHelper.GetCommonUrl($"carricon_{applicant.Career}_{applicant.ZzCareer}");
        var head = new HeadIconItem();
        head.Init(row.HeadIconItem);
        head.GuildPlayerAppInvMsg_SetData(applicant);
        // Set is used here where Awake uses Add: a cell can be drawn again for another index, and
        // handlers piling up on it would send requests for several applicants at one press.
        row.JujueBtn.Clicked.Set(() => Deal(index, ClanSystem.Refuse));
        row.TongyiBtn.Clicked.Set(() => Deal(index, ClanSystem.Accept));
    }

    /// <summary>
    /// The list may have become shorter since the row was drawn: a press on index 4 when three
    /// applicants remain sends nothing. The applicant is not removed here; the row goes when
    /// RefreshApplyList takes a new list.
    /// </summary>
    private void Deal(int index, int flag)
    {
        if (index < tempAppList.Count)
            CServicesGuild.SendGuildDealAppList(tempAppList[index].PlayerID, flag);
    }

    /// <summary>
    /// The first check that fails chooses the tip: position, then top level, then contribution.
    /// Reaching the need exactly is enough, so with a need of 5000 a total of 5000 opens the dialog
    /// and 4999 gives the tip. The request is handed to the dialog as its callback and not sent at
    /// the press.
    /// </summary>
    private void OnUpgrade()
    {
        if (Mine.PlayerMsg.Position > 11)
            GameHelper.ShowTip_OperationTips(Sheet, "notLeaderTip");
        else if (Mine.nextGuildCof is not { } next)
            GameHelper.ShowTip_OperationTips(Sheet, "clanMaxTip");
        else if (Mine.guildMsg.GuildTotalContriBution >= next.CONTRIBUTION)
            GameHelper.ShowTip_Dialog(
                "",
                GameHelper.GetLanText(Sheet, "tipUpleveldes"),
                CServicesGuild.SendGuildUplevel
            );
        else
            GameHelper.ShowTip_OperationTips(Sheet, "noContribution");
    }

    /// <summary>The leader and the deputies may give the guild a new name.</summary>
    private static void OnRename()
    {
        // The comparison is strict, so POSITION_ZUOHUFA itself gets the tip. TabPad_Player raises
        // the same event with JoinLevelMode, and the argument tells the two uses apart.
        if (GameDataManager.newClanData.GetMeClanPosType() < (int)ClanPosType.POSITION_ZUOHUFA)
            MainGame.EventSystem.Run(EventNames.OnClanPad_SetChangeNameShow, ChangeClanNameComponent.RenameMode);
        else
            GameHelper.ShowTip_OperationTips(Sheet, "dotChangeDes");
    }

    /// <summary>A member may take the lead from a leader who has stayed away; the server judges the absence.</summary>
    private static void OnImpeach()
    {
        // SetButtonState hides the button from the leader, but only as of the last Refresh, so
        // leadership is checked again at the press.
        if (Game.CharacterInfo?.playerid == Mine.guildMsg.ChairmanID)
            GameHelper.ShowTip_OperationTips(Sheet, "leaderTip");
        else
            GameHelper.ShowTip_Dialog(
                "",
                GameHelper.GetLanText(Sheet, "tipApplyLeaderdes"),
                CServicesGuild.SendGuildImpeachment
            );
    }

    private void OnRefuseAll()
    {
        if (Mine.PlayerMsg.Position > 8)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "notLeaderTip");
            return;
        }

        // One request goes out per applicant. The loop walks a copy, so a change to the list while
        // requests are being sent cannot break the enumeration.
        foreach (var applicant in tempAppList.ToList())
            CServicesGuild.SendGuildDealAppList(applicant.PlayerID, ClanSystem.Refuse);
    }

    private void OnAutoAgree()
    {
        // The toggle follows the server's answer, not the click.
        view.TickBtn.Selected = Mine.guildMsg.AutoAgree == 1;
        // The request carries no wanted state. Below this rank the press only puts the tick back
        // to the stored value.
        if (Mine.PlayerMsg.Position <= 8)
            CServicesGuild.SendGuildSetAutoAgree();
    }
}

[Event(EventNames.OnClanPad_Refresh)]
public sealed class OnTabPad_Manage_Refresh : AEvent
{
    public override void Run() => TabOf()?.Refresh();

    /// <summary>
    /// Gives null when the sub pad is not found or is of another type, so the events that use it
    /// then do nothing.
    /// </summary>
    public static TabPad_Manage? TabOf() =>
        GUIHelper.GetSubPad(ClanSystem.PadName, nameof(TabPad_Manage)) as TabPad_Manage;
}

[Event(EventNames.OnClanPad_RefreshLog)]
public sealed class OnTabPad_Manage_RefreshLog : AEvent
{
    public override void Run() => OnTabPad_Manage_Refresh.TabOf()?.RefreshLog();
}

[Event(EventNames.OnClanPad_RefreshApplyList)]
public sealed class OnTabPad_Manage_RefreshApplyList : AEvent
{
    public override void Run() => OnTabPad_Manage_Refresh.TabOf()?.RefreshApplyList();
}

/// <summary>
/// Redraws the tick alone, without rewriting the card or the buttons.
/// </summary>
[Event(EventNames.OnClanPad_RefreshAutoAgree)]
public sealed class OnTabPad_Manage_RefreshAutoAgree : AEvent
{
    public override void Run() => OnTabPad_Manage_Refresh.TabOf()?.RefreshAutoAgree();
}
