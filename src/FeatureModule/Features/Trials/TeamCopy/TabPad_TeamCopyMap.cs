/*
 * Runs the team copy tab: choosing a copy, showing its details and starting it alone or through
 * the party window. The base class drives the choice and calls the overrides here for the lock,
 * the mode and the details. Type 320 switches the page to a linked pair, whose friend, winners and
 * ranking are read from the shared friend data. OnSubShow asks the server for winners and ranking;
 * the event classes at the end redraw the matching part while the tab is showing. Awake must have
 * run before any of this, as it builds the view and the sub-panels.
 */
using System.Globalization;
using System.Numerics;

namespace QKHF;

/// <summary>
/// The team copies of the copy-map window (mini type 1): the modes, requirements, entries and drops of the chosen copy,
/// buying entries, the party and the start by its leader. The weekend boss (type 320) shows the player and the linked
/// friend instead, the last winners as models and the fastest pair's time.
/// </summary>
public sealed class TabPad_TeamCopyMap : CopyMapChoiceTab
{
    private const int TeamCopies = 1;
    private const int TeamCopiesMenu = 10411;
    private const int LinkedPairCopy = 320;
    private const int LinkedPairRank = 340;

    /// <summary>
    /// Replaced as a whole by RefreshWinners; an index here is also the index into models and the
    /// figure's place on the page.
    /// </summary>
    public List<WeekendBossWinner> FirstPlayerData = [];
    private CopyMapPadViews.TabPadTeamCopyMap view = null!;
    private readonly HeadIconItem[] heads = [new(), new()];
    /// <summary>
    /// An entry is null while its place has no winner or after the tab is destroyed; ShowWinner
    /// makes a new component when one is needed again.
    /// </summary>
    private readonly UIModelComponent?[] models = new UIModelComponent?[2];
    private LinkFriendPlayerComponent linkFriendPlayer = null!;
    private TimeRankComponent timeRank = null!;

    private static HotFixFriendData Link => HotFixGameData.HotFixFriendData;

    protected override int MiniType => TeamCopies;

    protected override int CardMenu => TeamCopiesMenu;

    protected override bool DropsShowTips => true;

    public override void Awake()
    {
        base.Awake();
        view = new CopyMapPadViews.TabPadTeamCopyMap(Content);
        heads[0].Init(view.HeadIconItem0);
        heads[1].Init(view.HeadIconItem1);
        models[0] = new UIModelComponent(view.Mode0);
        models[1] = new UIModelComponent(view.Mode1);
        // Both panels must exist before the buttons are wired: the handlers below are method
        // groups bound to these very instances, so they cannot be created afterwards or swapped
        // later.
        linkFriendPlayer = new LinkFriendPlayerComponent(view.LinkFriendPlayerComponent, this);
        timeRank = new TimeRankComponent(view.TimeRankComponent);
        BindChoice(view.Root);
        view.EnterBtn.Clicked.Add(OnClickEnterBtn);
        view.TeamBtn.Clicked.Add(OnClickTeam);
        view.CheckBtn.Clicked.Add(() => view.InfoTypeCtl.Index = 0);
        view.LinkFriendRankBtn.Clicked.Add(timeRank.OnShow);
        view.LinkHelpBtn.Clicked.Add(() =>
            GameHelper.ShowTip_HelpTips(view.LinkHelpBtn, T("helpLinkTipDes"), "", TextAlignment.Left)
        );
        view.HeadIconItem1.Clicked.Add(linkFriendPlayer.OnShow);
        view.TeamBtn.Title = T("teamBtnLan");
        view.EnterBtn.Title = T("enterBtnLan");
        view.CheckBtn.Title = T("checkBtn");
        view.LinkFriendRankBtn.Title = T("linkFriendRankBtn");
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // Neither request is waited for. Until the answers arrive the page shows what the friend
        // data already holds, and the events then redraw it.
        CServicesRelation2.SendGetWeekendBossWinners();
        // The fastest linked pairs: the answer fills the friend data's pair ranking and announces it.
        CservicesDailyActivity.SendGetPvpRank(ManyPeoplePvpSystem.LinkedPairs);
        InitMapListData();
        SetSubAllServiceRed();
    }

    public void RefreshLinkFriend()
    {
        linkFriendPlayer.Refresh();
        SetHeads();
    }

    public void RefreshLinkFriendRank()
    {
        var ranks = Link.LinkFriendRankData.RankList;
        // The first entry is taken as the fastest pair; nothing is sorted here, so the list has to
        // be in order already. An empty list shows the text for no record.
        view.FirstTeamDes.Text =
            ranks.Count > 0
                ? string.Format(T("firstTimeDes"), HotFix_GameHelper.FormatTotalSecondsTow(ranks[0].Value))
                : T("noFirstDes");
        timeRank.Refresh();
    }

    public void RefreshWinners()
    {
        FirstPlayerData = Link.WinnersPlayerInfo;
        // Both places are redrawn even when the list is shorter, so that a winner who is gone does
        // not stay on show.
        for (var i = 0; i < models.Length; i++)
            ShowWinner(i);
    }

    private static bool ActivityIsOpen(CopyMapItemData copy) =>
        GameDataManager.teamPadData.TeamIsOpenTime(copy.TeamSrcId);

    /// <summary>
    /// Only the level decides here; the opening time does not. A level 50 player can therefore
    /// choose a closed level 40 copy and read its details, though its card shows a lock.
    /// </summary>
    protected override bool CanChoose(CopyMapItemData copy) => Me.level >= copy.Level;

    protected override void RenderCardState(CopyMapItemData copy)
    {
        var open = ActivityIsOpen(copy);
        mapTestItem.SetLevel(
            open ? string.Format(GameHelper.GetLanText("textmsg", "text37"), copy.Level) : T("dontOpenTime")
        );
        // The lock needs both conditions to be lifted: the copy is open now and the player's level
        // is high enough.
        mapTestItem.SetLock(!(open && CanChoose(copy)));
    }

    /// <summary>The linked friends' copy has one mode and opens on the pair's page.</summary>
    protected override Config_instance? ChooseMode(CopyMapItemData copy) =>
        copy.Type == LinkedPairCopy ? copy.ModeCof.FirstOrDefault() : base.ChooseMode(copy);

    protected override void OnChosen(CopyMapItemData copy, Config_instance row)
    {
        // Page 1 is the pair's page; the check button leads from it to page 0.
        if (copy.Type == LinkedPairCopy)
            view.InfoTypeCtl.Index = 1;
    }

    /// <summary>The pair's heads, winners and fastest time, or the party's count, beside the shared details.</summary>
    protected override void ShowModeDetails(Config_instance row)
    {
        var pair = row.TYPE == LinkedPairCopy;
        view.HeadGroup.Visible = pair;
        view.LinkGroup.Visible = pair;
        view.SelectModeBtn.Visible = !pair;
        // The pair's parts are filled from the friend data at hand, which also catches up on
        // answers that came while another copy was chosen. Any other copy goes back to page 0, or
        // the pair's page would stay up after leaving type 320.
        if (pair)
        {
            SetHeads();
            RefreshWinners();
            RefreshLinkFriendRank();
        }
        else
            view.InfoTypeCtl.Index = 0;
        view.NeedPlayerNum.Text = T(pair ? "LinkNeedPlayerNumLan" : "needPlayerNumLan");
    }

    /// <summary>The player and the linked friend; an empty partner shows the empty head.</summary>
    private void SetHeads()
    {
        heads[0].SetMyHead();
        view.HeadName0.Text = Markup.Escape(Me.name);
        heads[1].BasePlayerMsg_SetData(Link.LinkFriendMsg);
        view.HeadName1.Text = Markup.Escape(Link.LinkFriendMsg.Name);
    }

    /// <summary>
    /// Fills one of the two places. With a single winner, place 0 gets the figure and place 1 gets
    /// its background back with an empty name.
    /// </summary>
    private void ShowWinner(int index)
    {
        var bg = index == 0 ? view.Modebg0 : view.Modebg1;
        var name = index == 0 ? view.PlayerName0 : view.PlayerName1;
        if (FirstPlayerData.ElementAtOrDefault(index) is not { } winner)
        {
            bg.Visible = true;
            name.Text = "";
            // The entry is cleared along with the disposal: Update would otherwise go on driving a
            // disposed model, and the next winner would be given it.
            models[index]?.Dispose();
            models[index] = null;
            return;
        }

        bg.Visible = false;
        name.Text = SystemManager.GetServerName(winner.PlayerID) + "\n" + Markup.Escape(winner.Name);
        if (winner.FacadeInfo is null)
            return;
        // A model that is still there is reused and only given a new builder, so repeated
        // refreshes do not pile up components. The builder holds on to this winner, whatever
        // FirstPlayerData contains by the time it runs.
        var model = models[index] ??= new UIModelComponent(index == 0 ? view.Mode0 : view.Mode1);
        model.SetModel((image, generator) => BuildWinner(image, generator, winner), canDrag: true, autoRotate: false);
    }

    /// <summary>
    /// A winner's figure, slightly from above. The tilt is the holder's, not the figure's: a drag turns the figure about
    /// its own upright, so that it goes on leaning towards the viewer whichever way it faces.
    /// </summary>
    public static void BuildWinner(RenderImage image, ModelGenerator generator, WeekendBossWinner winner)
    {
        // Without a look nothing is spawned and the camera and holder keep their settings.
        if (WinnerLook(winner) is not { } look)
            return;
        // The figure comes first, since the animator update that follows works on what the
        // generator has spawned.
        generator.SpawnGuiCharModel(look, image.modelRoot);
        generator.UpdateAnimator(winner.ZzCarr, winner.Carr, winner.Sex);
        image.RenderCamera.OrthographicSize = 1.2f;
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-10, 0, 0);
        image.SetCameraPos(0, 26);
    }

    /// <summary>
    /// A winner's look as his facade describes it, his own hair, face and race included; gloves show as on the other
    /// first players' figures. None without a facade.
    /// </summary>
    public static ModelEquipInfo? WinnerLook(WeekendBossWinner winner) =>
        winner.FacadeInfo is { } facade
            ? EquipMgrComponent.GetModelEquipInfoByPlayerFacade(
                facade,
                winner.Sex,
                winner.Carr,
                winner.ZzCarr,
                GameDataManager.GloveData.IsShowGlove(winner.PlayerID == PadDataManager.characterInfo.playerid)
            ) with
            {
                ZzLevel = winner.ZzCarr,
            }
            : null;

    /// <summary>
    /// Opens the party window for the chosen mode through a link, so an INSTANCE_ID of 1203 gives
    /// openui_TeamPad_1203. Outside the opening time a dialog explains why instead, its text key
    /// built from the type of the team aim's activity; without such an aim the tap has no effect.
    /// </summary>
    private void OnClickTeam()
    {
        if (_curnSelectCof is not { } row)
            return;
        if (GameDataManager.teamPadData.TeamIsOpenTime(row.TEAM_TYPE))
            MainGame.EventSystem.Run<string?, object?>(
                EventNames.URLTrigger_Execute,
                string.Format(CultureInfo.InvariantCulture, "<a href='openui_TeamPad_{0}'></a>", row.INSTANCE_ID),
                null
            );
        else if (TeamData.TeamAim(row.TEAM_TYPE) is { } aim)
            GameHelper.ShowTip_Dialog(
                "",
                GameHelper.GetLanText("teaminfo", "dontActiveTime_" + Type(aim.ACTIVITY_ID)),
                null,
                null,
                false
            );
    }

    /// <summary>
    /// The checks run in a fixed order and the first to fail ends the tap: entries left, the party,
    /// the opening time, then the map's resources. A player with no entries at a closed hour is
    /// thus told only about the entries. OpenForParty is reached when all four pass, and the linked
    /// pair's copy goes in without asking about a party of two.
    /// </summary>
    private void OnClickEnterBtn()
    {
        if (_curnSelectCof is not { } row || _curnSelectItemData is not { } copy)
            return;
        if (Data.GetInstanceTimesIsMax(row.MINITYPE, row.TYPE))
            GameHelper.ShowTip_OperationTipsText(T("notTimes"));
        else if (!PartyMayEnter(row))
            return;
        else if (!GameDataManager.teamPadData.TeamIsOpenTime(copy.TeamSrcId))
            GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText("textmsg", "text55"));
        else if (SectionUpdateManager.isContainsMapRes(row.MAP_ID))
            OpenForParty(row, askWhenTwo: row.TYPE != LinkedPairCopy);
    }

    /// <summary>
    /// The models are no components of the tab's own cycle, so each one still present is driven
    /// from here.
    /// </summary>
    public override void Update()
    {
        foreach (var model in models)
            model?.Update();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        for (var i = 0; i < models.Length; i++)
        {
            // Disposing and clearing go together, so that a later Update or a second call finds
            // nothing left to touch.
            models[i]?.Dispose();
            models[i] = null;
        }
    }
}

[Event(EventNames.OnCopyMapRefresh)]
public sealed class OnTeamCopyMapRefresh : AEvent
{
    public override void Run() => TeamCopyTab()?.Refresh();

    /// <summary>
    /// Gives the tab only while the window is active and this tab is showing, otherwise null, so
    /// the handlers below do nothing. An event that arrives while it is hidden is not queued; its
    /// data is read again when the pair's details are next shown.
    /// </summary>
    internal static TabPad_TeamCopyMap? TeamCopyTab() =>
        CopyMapPad.Active?.GetSubPad<TabPad_TeamCopyMap>() is { IsShowing: true } tab ? tab : null;
}

[Event(EventNames.OnCopyMapRefreshLinkFriend)]
public sealed class OnTeamCopyMapRefreshLinkFriend : AEvent
{
    /// <summary>
    /// Redraws the friend panel and both heads, leaving winners and ranking as they are.
    /// </summary>
    public override void Run() => OnTeamCopyMapRefresh.TeamCopyTab()?.RefreshLinkFriend();
}

[Event(EventNames.OnLinkFriendRankListRefresh)]
public sealed class OnLinkFriendRankListRefresh : AEvent
{
    public override void Run() => OnTeamCopyMapRefresh.TeamCopyTab()?.RefreshLinkFriendRank();
}

[Event(EventNames.OnLinkFriendRefreshWinners)]
public sealed class OnLinkFriendRefreshWinners : AEvent
{
    /// <summary>
    /// The usual sequel to the winners request sent in OnSubShow; only the two figures and their
    /// names are redrawn.
    /// </summary>
    public override void Run() => OnTeamCopyMapRefresh.TeamCopyTab()?.RefreshWinners();
}
