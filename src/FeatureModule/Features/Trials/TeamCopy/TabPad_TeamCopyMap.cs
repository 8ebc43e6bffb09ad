using System.Globalization;
using System.Numerics;

namespace QKHF;

/// <summary>
/// The team copies of the copy-map window (mini type 1): the modes, requirements, entries and drops of the chosen copy,
/// buying entries, the party and the start by its leader. The weekend boss (type 320) shows the player and the linked
/// friend instead, the last winners as models and the fastest pair's time.
/// </summary>
public sealed class TabPad_TeamCopyMap : GUIPadBase
{
    private const string Sheet = "CopyMapPad";
    private const int TeamCopies = 1;
    private const int TeamCopiesMenu = 10411;
    private const int LinkedPairCopy = 320;
    private const int LinkedPairRank = 340;

    private const string Red = "[color=#E62E1B]{0}[/color]";
    private const string Green = "[color=#67fc53]{0}[/color]";
    private const string DarkGreen = "[color=#4B9647]{0}[/color]";

    public List<WeekendBossWinner> FirstPlayerData = [];
    private CopyMapPadViews.TabPadTeamCopyMap view = null!;
    private readonly HeadIconItem[] heads = [new(), new()];
    private readonly UIModelComponent?[] models = new UIModelComponent?[2];
    private LinkFriendPlayerComponent linkFriendPlayer = null!;
    private TimeRankComponent timeRank = null!;
    private List<CopyMapItemData> _copyMapDatas = [];
    private CopyMapItemData? _curnSelectItemData;
    private Config_instance? _curnSelectCof;
    private int lastSelectIndex = -1;
    private List<string> _curnRewards = [];
    private readonly List<bool> copyMapItemReds = [];
    private readonly MapTestItem mapTestItem = new();
    private readonly GUIBagItem tempItem = new();

    private static NewCopyMapData Data => GameDataManager.copyMapData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static HotFixFriendData Link => HotFixGameData.HotFixFriendData;

    private static string T(string key) => GameHelper.GetLanText(Sheet, key);

    private static string Colour(string format, object value) =>
        string.Format(CultureInfo.InvariantCulture, format, value);

    private static string Type(int type) => type.ToString(CultureInfo.InvariantCulture);

    public Config_instance? SelectedMode => _curnSelectCof;

    public override void Awake()
    {
        base.Awake();
        view = new CopyMapPadViews.TabPadTeamCopyMap(Content);
        heads[0].Init(view.HeadIconItem0);
        heads[1].Init(view.HeadIconItem1);
        models[0] = new UIModelComponent(view.Mode0);
        models[1] = new UIModelComponent(view.Mode1);
        linkFriendPlayer = new LinkFriendPlayerComponent(view.LinkFriendPlayerComponent, this);
        timeRank = new TimeRankComponent(view.TimeRankComponent);
        view.MapList.Renderer = MapListItemRenderer;
        view.MapList.ItemClicked.Add(OnClickCopyMapItem);
        view.RewardItemList.Renderer = RewardRenderer;
        view.SingleModeListComponentView.SingleModeList.Renderer = SingleModeItemRenderer;
        view.SingleModeListComponentView.SingleModeList.ItemClicked.Add(OnClickSingleModeButton);
        view.SelectModeBtn.Clicked.Add(() => SetModeListShown(true));
        view.SingleModeListComponent.Clicked.Add(() => SetModeListShown(false));
        view.Close.Clicked.Add(() => view.ShowRewardTip.Index = 0);
        view.EnterBtn.Clicked.Add(OnClickEnterBtn);
        view.AddBtn.Clicked.Add(OnClickAddCount);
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
        CServicesRelation2.SendGetWeekendBossWinners();
        // TODO(Pvp): the fastest linked pairs, C_GET_PVP_RANK of rank list 340; its answer fills
        // HotFixFriendData.LinkFriendRankData and raises "OnLinkFriendRankListRefresh".
        _copyMapDatas = Data.GetCopyMapDataListByMiniType(TeamCopies);
        view.MapList.Count = _copyMapDatas.Count;
        if (_copyMapDatas.Find(copy => Me.level >= copy.Level) is { } first)
            SelectCopyMapItem(first.Type);
        view.MapList.Scroller?.ScrollToStart();
        SetSubAllServiceRed();
    }

    public void Refresh() => SetCurnSelectInfo();

    public void RefreshLinkFriend()
    {
        linkFriendPlayer.Refresh();
        SetHeads();
    }

    public void RefreshLinkFriendRank()
    {
        var ranks = Link.LinkFriendRankData.RankList;
        view.FirstTeamDes.Text =
            ranks.Count > 0
                ? string.Format(T("firstTimeDes"), HotFix_GameHelper.FormatTotalSecondsTow(ranks[0].Value))
                : T("noFirstDes");
        timeRank.Refresh();
    }

    public void RefreshWinners()
    {
        FirstPlayerData = Link.WinnersPlayerInfo;
        for (var i = 0; i < models.Length; i++)
            ShowWinner(i);
    }

    public void SetSubAllServiceRed()
    {
        if (GameDataManager.Red.GetPadRedData(Sheet) is not { } red)
            return;
        copyMapItemReds.Clear();
        foreach (var copy in _copyMapDatas)
            copyMapItemReds.Add(red.ContainsMenuRedData(TeamCopiesMenu, copy.Type));
        view.MapList.Count = _copyMapDatas.Count;
    }

    private static bool ActivityIsOpen(CopyMapItemData copy) =>
        GameDataManager.teamPadData.TeamIsOpenTime(copy.TeamSrcId);

    private void MapListItemRenderer(int index, Widget cell)
    {
        if (_copyMapDatas.ElementAtOrDefault(index) is not { } copy)
            return;
        var open = ActivityIsOpen(copy);
        mapTestItem.Init(cell);
        mapTestItem.SetIcon(GUIHelper.GetHeadIconUrl("cardbg_" + Type(copy.Type)));
        mapTestItem.SetName(T("mapname_" + Type(copy.Type)));
        mapTestItem.SetLevel(
            open ? string.Format(GameHelper.GetLanText("textmsg", "text37"), copy.Level) : T("dontOpenTime")
        );
        mapTestItem.SetLock(!(open && Me.level >= copy.Level));
        mapTestItem.SetRed(index < copyMapItemReds.Count && copyMapItemReds[index]);
        cell.Data = copy.Type;
    }

    /// <summary>Selects the first copy of a type that the character's level reaches; a higher one is refused with a tip.</summary>
    public void SelectCopyMapItem(int type)
    {
        for (var i = 0; i < _copyMapDatas.Count; i++)
        {
            if (_copyMapDatas[i].Type != type)
                continue;
            if (_copyMapDatas[i].Level > Me.level)
            {
                GameHelper.ShowTip_OperationTipsText(T("noOpenTipsLan"));
                continue;
            }

            view.MapList.SelectedIndex = i;
            lastSelectIndex = view.MapList.SelectedIndex;
            Select(_copyMapDatas[i]);
            return;
        }
    }

    private void OnClickCopyMapItem()
    {
        if (_copyMapDatas.ElementAtOrDefault(view.MapList.ClickedIndex) is not { } copy)
            return;
        if (copy.Level <= Me.level)
        {
            lastSelectIndex = view.MapList.SelectedIndex;
            Select(copy);
            return;
        }

        view.MapList.ClearSelection();
        view.MapList.SelectedIndex = lastSelectIndex;
        GameHelper.ShowTip_OperationTipsText(T("noOpenTipsLan"));
    }

    private void Select(CopyMapItemData copy)
    {
        _curnSelectItemData = copy;
        _curnSelectCof =
            copy.Type == LinkedPairCopy
                ? copy.ModeCof.FirstOrDefault()
                : copy.ModeCof.FindLast(row => row.MIN_LEVEL <= Me.level) ?? _curnSelectCof;
        if (_curnSelectCof is not { } row)
            return;
        _curnRewards = [.. row.DROP_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries)];
        if (copy.Type == LinkedPairCopy)
            view.InfoTypeCtl.Index = 1;
        SetSingleMapMode(row.MODE - 1);
        SetCurnSelectInfo();
    }

    /// <summary>The mode's name, then its level.</summary>
    private static string ModeTitle(Config_instance row) =>
        T("mapmode" + Type(row.MODE)).Trim(' ', '·') + string.Format(T("modeDes"), row.MODE, row.MIN_LEVEL);

    private void SetSingleMapMode(int index)
    {
        if (_curnSelectItemData is not { } copy || _curnSelectCof is not { } row)
        {
            view.SingleModeListComponentView.SingleModeList.Count = 0;
            return;
        }

        view.SelectModeBtn.Title = ModeTitle(row);
        view.SingleModeListComponentView.SingleModeList.Count = copy.ModeCof.Count;
        view.SingleModeListComponentView.SingleModeList.SelectedIndex = index;
    }

    private void SingleModeItemRenderer(int index, Widget cell)
    {
        if (_curnSelectItemData?.ModeCof.ElementAtOrDefault(index) is not { } row)
            return;
        var mode = new CopyMapPadViews.ModeRow(cell);
        mode.Title.Text = ModeTitle(row);
        mode.Lock.Visible = Me.level < row.MIN_LEVEL;
        cell.Data = Me.level < row.MIN_LEVEL;
    }

    private void SetModeListShown(bool shown)
    {
        view.SelectModeBtn.Selected = shown;
        view.SingleModeShow.Index = shown ? 1 : 0;
    }

    private void OnClickSingleModeButton()
    {
        var list = view.SingleModeListComponentView.SingleModeList;
        if (_curnSelectItemData?.ModeCof.ElementAtOrDefault(list.ClickedIndex) is { } row)
        {
            if (Me.level < row.MIN_LEVEL)
                GameHelper.ShowTip_OperationTipsText(T("noOpenTipsLan"));
            else
            {
                view.SelectModeBtn.Title = ModeTitle(row);
                _curnSelectCof = row;
                _curnRewards = [.. row.DROP_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries)];
                SetCurnSelectInfo();
            }
        }

        SetModeListShown(false);
    }

    /// <summary>The info area of the chosen mode.</summary>
    private void SetCurnSelectInfo()
    {
        if (_curnSelectCof is not { } row)
            return;

        var pair = row.TYPE == LinkedPairCopy;
        view.HeadGroup.Visible = pair;
        view.LinkGroup.Visible = pair;
        view.SelectModeBtn.Visible = !pair;
        if (pair)
        {
            SetHeads();
            RefreshWinners();
            RefreshLinkFriendRank();
        }
        else
            view.InfoTypeCtl.Index = 0;
        view.NeedPlayerNum.Text = T(pair ? "LinkNeedPlayerNumLan" : "needPlayerNumLan");
        view.MapName.Text = T("mapname_" + Type(row.TYPE));
        view.MapBg.Url = GUIHelper.GetHeadIconUrl(row.ICON);
        view.OpenLevel.SetVariable("level", Colour(Me.level < row.MIN_LEVEL ? Red : Green, row.MIN_LEVEL));
        view.NeedCompt.SetVariable("num", Colour(Me.combpt < row.MARK ? Red : Green, row.MARK));
        view.MapDes.Text = T("mapdes_" + Type(row.INSTANCE_ID));

        var left = Data.GetInsTimes(row.MINITYPE, row.TYPE);
        view.CopyCount.Text = string.Format(T("copyCount"), Colour(left < 1 ? Red : DarkGreen, left));
        view.RewardItemList.Count = _curnRewards.Count;

        var buysLeft = VipBuyCount(row) - Data.GetBuyTimesToType(row.TYPE) + row.VIP_BUY_COUNT;
        var offerBuy = buysLeft >= 1 && left == 0;
        view.BuyNumTipShow.Index = offerBuy ? 1 : 0;
        if (offerBuy)
            view.BuyNumTipDes.Text = string.Format(T("buyNumTipsDes"), buysLeft);
    }

    private static int VipBuyCount(Config_instance row) => GameDataManager.VipData.GetCurVipBuyInsCount(row.TYPE);

    private void RewardRenderer(int index, Widget cell)
    {
        if (ItemParsing.GetBagItem(_curnRewards.ElementAtOrDefault(index)?.Split(',') ?? []) is not { } item)
            return;
        tempItem.Init(cell);
        tempItem.SetBagItemValue(item);
        cell.Data = item;
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell));
    }

    /// <summary>The player and the linked friend; an empty partner shows the empty head.</summary>
    private void SetHeads()
    {
        heads[0].SetMyHead();
        view.HeadName0.Text = Me.name;
        heads[1].BasePlayerMsg_SetData(Link.LinkFriendMsg);
        view.HeadName1.Text = Link.LinkFriendMsg.Name;
    }

    private void ShowWinner(int index)
    {
        var bg = index == 0 ? view.Modebg0 : view.Modebg1;
        var name = index == 0 ? view.PlayerName0 : view.PlayerName1;
        if (FirstPlayerData.ElementAtOrDefault(index) is not { } winner)
        {
            bg.Visible = true;
            name.Text = "";
            models[index]?.Dispose();
            models[index] = null;
            return;
        }

        bg.Visible = false;
        name.Text = SystemManager.GetServerName(winner.PlayerID) + "\n" + winner.Name;
        if (winner.FacadeInfo is not { } facade)
            return;
        var model = models[index] ??= new UIModelComponent(index == 0 ? view.Mode0 : view.Mode1);
        model.SetModel(
            (image, generator) =>
            {
                var look = new ModelEquipInfo
                {
                    Job = winner.Carr,
                    ZzLevel = winner.ZzCarr,
                    Sex = winner.Sex,
                };
                look.CheckEqpFashion(facade.EquipIDList, facade.FashionIDList);
                generator.SpawnGuiCharModel(look, image.modelRoot);
                generator.UpdateAnimator(winner.ZzCarr, winner.Carr, winner.Sex);
                image.RenderCamera.OrthographicSize = 1.2f;
                image.modelRoot.LocalPosition = Vector3.Zero;
                image.modelRoot.LocalScale = Vector3.One;
                image.modelRoot.EulerAngles = new Vector3(-10, 0, 0);
                image.SetCameraPos(0, 26);
            },
            canDrag: true,
            autoRotate: false
        );
    }

    private void OnClickAddCount()
    {
        if (_curnSelectCof is { } row)
            TabPad_CopyMapTest.AskToBuyEntries(row);
    }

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

    private void OnClickEnterBtn()
    {
        if (_curnSelectCof is not { } row || _curnSelectItemData is not { } copy)
            return;
        var team = GameDataManager.teamPadData;
        if (Data.GetInstanceTimesIsMax(row.MINITYPE, row.TYPE))
            GameHelper.ShowTip_OperationTipsText(T("notTimes"));
        else if (!team.SelfHasTeam)
            GameHelper.ShowTip_OperationTipsText(T("noTeamDes"));
        else if (!team.IsLeader)
            GameHelper.ShowTip_OperationTipsText(T("notTeamLeaderDes"));
        else if (
            string.Join(
                "、",
                team.CurrentTeamData.ListTeamData.Where(member => member.level < row.MIN_LEVEL)
                    .Select(member => member.name)
            ) is
            { Length: > 0 } names
        )
            GameHelper.ShowTip_OperationTipsText(string.Format(T("dontPlayerLevelDes"), names));
        else if (!team.TeamIsOpenTime(copy.TeamSrcId))
            GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText("textmsg", "text55"));
        else if (!SectionUpdateManager.isContainsMapRes(row.MAP_ID))
            return;
        else if (row.TYPE != LinkedPairCopy && team.TeamPlayerNumber() == 2)
            GameHelper.ShowTip_Dialog("", T("playerNumTip"), () => OpenInstance(row.INSTANCE_ID));
        else
            OpenInstance(row.INSTANCE_ID);
    }

    private static void OpenInstance(int instanceId) =>
        MainGame.EventSystem.Run(EventNames.CopyMapPad_SendOpenInstance, instanceId);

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
            models[i]?.Dispose();
            models[i] = null;
        }
    }
}

[Event(EventNames.OnCopyMapRefresh)]
public sealed class OnTeamCopyMapRefresh : AEvent
{
    public override void Run() => TeamCopyTab()?.Refresh();

    internal static TabPad_TeamCopyMap? TeamCopyTab() =>
        CopyMapPad.Active?.GetSubPad<TabPad_TeamCopyMap>() is { IsShowing: true } tab ? tab : null;
}

[Event(EventNames.OnCopyMapRefreshLinkFriend)]
public sealed class OnTeamCopyMapRefreshLinkFriend : AEvent
{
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
    public override void Run() => OnTeamCopyMapRefresh.TeamCopyTab()?.RefreshWinners();
}
