using System.Globalization;

namespace QKHF;

/// <summary>The tab of team modes: its toggles, of which the three-against-three arena's page is built.</summary>
public sealed class TabPad_TeamPvpAll : GUIPadBase
{
    private const int Toggles = 3;
    private const int Threes = 1;

    private SinglePvpPadViews.TabPadTeamPvpAll view = null!;

    public CrossPvp3v3Component crossPvp3V3Component { get; private set; } = null!;

    // TODO(Pvp): the transfiguration three-against-three (toggle 0) and ghost tower (toggle 2) pages.

    public override void Awake()
    {
        base.Awake();
        view = new SinglePvpPadViews.TabPadTeamPvpAll(Content);
        crossPvp3V3Component = new CrossPvp3v3Component((Panel)view.CrossPvp3V3Component, this);
        crossPvp3V3Component.Init();
        view.LeftTog.Renderer = RenderToggle;
        view.LeftTog.Count = Toggles;
        view.LeftTogCtl.Changed.Set(OnChangeTog);
    }

    private static void RenderToggle(int index, Widget cell)
    {
        cell.Name = index.ToString(CultureInfo.InvariantCulture);
        cell.Visible = index == Threes;
        if (cell is Button button)
            button.Title = GameHelper.GetLanText("TabPad_TeamPvpAll", index.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        var first = Enumerable.Range(0, Toggles).FirstOrDefault(i => view.LeftTog.CellAt(i)?.Visible ?? false);
        SetSelectTog(first);
    }

    public void SetSelectTog(int index)
    {
        view.LeftTog.SelectedIndex = Math.Clamp(index, 0, Toggles - 1);
        view.LeftTogCtl.Index = view.LeftTog.SelectedIndex;
        OnChangeTog();
    }

    private void OnChangeTog()
    {
        if (view.LeftTog.SelectedIndex == Threes)
            crossPvp3V3Component.OnShow();
    }

    public void RefreshMyTeamPlayerIconItem() => crossPvp3V3Component.RefreshMyTeamPlayerIconItem();

    public void RefreshRedPoint() => crossPvp3V3Component.RefreshRedPoint();
}

/// <summary>
/// The three-against-three arena's page, so far with the player's fixed team: its three places, and the ways to its
/// pad. TODO(Pvp): the arena's day, boxes, ranking, entries and enter buttons.
/// </summary>
public sealed class CrossPvp3v3Component(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private SinglePvpPadViews.ThreesView view = null!;
    private readonly HeadIconItem[] playerHeadIcons = [new(), new(), new()];
    private TextWidget[] playerNames = [];

    private static PvpTeamData Teams => GameDataManager.pvpTeamData;

    protected override void Init_BindingComponent()
    {
        view = new SinglePvpPadViews.ThreesView(Self);
        playerNames = [view.PlayerName0, view.PlayerName1, view.PlayerName2];
        Widget[] heads = [view.HeadIconItem0, view.HeadIconItem1, view.HeadIconItem2];
        for (var i = 0; i < 3; i++)
            playerHeadIcons[i].Init(heads[i]);
    }

    protected override void InitLanguage()
    {
        view.JoinTeamBtn.Title = GameHelper.GetLanText("pvp_3v3", "joinTeamBtn");
        view.LookTeam.Title = GameHelper.GetLanText("pvp_3v3", "lookTeam");
    }

    protected override void InitEvent()
    {
        foreach (var opener in new Widget[] { view.LookTeam, view.LookTeambg, view.NoTeamTxt, view.JoinTeamBtn })
            opener.Clicked.Set(() => GUIManager.Instance.ShowPad("PvpTeamPad"));
    }

    public override void OnShow()
    {
        base.OnShow();
        if (Teams.IsPvpTeamLeader)
            CservicesDailyActivity.SendGetWarBandAppList();
        RefreshMyTeamPlayerIconItem();
        RefreshRedPoint();
    }

    /// <summary>The members in their places; an empty place invites for the leader. A filled place shows its member.</summary>
    public void RefreshMyTeamPlayerIconItem()
    {
        if (!Teams.IsHavePvpTeam)
        {
            view.IsInTeam.Index = 0;
            return;
        }

        view.IsInTeam.Index = 1;
        view.LookTeambg.Url = GUIHelper.GetCommonUrl(Teams.myPvpTeamData!.Logo);
        for (var i = 0; i < 3; i++)
        {
            var head = playerHeadIcons[i];
            if (Teams.pvpTeamPlayerMsgs.ElementAtOrDefault(i) is { } member)
            {
                head.PvpTeamPlayerMsg_SetData(member);
                head.Self.Clicked.Set(head.OnClick);
                playerNames[i].Text = Markup.Escape(member.PlayerName);
            }
            else
            {
                head.PvpTeamPlayerMsg_SetData(null);
                head.Self.Data = null;
                playerNames[i].Text = "";
                head.SetClick(OnClickHeadAdd);
            }
        }
    }

    private static void OnClickHeadAdd()
    {
        if (Teams.IsPvpTeamLeader)
            MainGame.EventSystem.Run(EventNames.URLTrigger_Execute, "href='openui_PvpTeamWindowPad_1'", (object?)null);
        else
            GameHelper.ShowTip_OperationTips("Common", "dotPvpTeamLeader");
    }

    public void RefreshRedPoint() => view.RedPoint.Visible = Teams.IsPvpTeamLeader && Teams.PvpTeamApplyList.Count > 0;
}

[Event(EventNames.OnPvpTeamRefreshMyTeamInfo)]
public sealed class CrossPvp3V3OnPvpTeamRefreshMyTeamInfo : AEvent
{
    public override void Run() =>
        GUIManager
            .Instance.GetShowingPad<SinglePvpPad>()
            ?.GetSubPad<TabPad_TeamPvpAll>()
            ?.RefreshMyTeamPlayerIconItem();
}

[Event(EventNames.OnPvpTeamRefreshRedPoint)]
public sealed class TabPad_TeamPvpAll_OnPvpTeamRefreshRedPoint : AEvent
{
    public override void Run() =>
        GUIManager.Instance.GetShowingPad<SinglePvpPad>()?.GetSubPad<TabPad_TeamPvpAll>()?.RefreshRedPoint();
}
