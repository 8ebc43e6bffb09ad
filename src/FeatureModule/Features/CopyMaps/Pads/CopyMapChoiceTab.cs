using System.Globalization;

namespace QKHF;

/// <summary>
/// What the copy-map window's choosing tabs share: the cards of one mini type down the left, the chosen copy's mode
/// list (the hardest mode the character reaches is taken), its requirements, entries left, drops and the offer to buy
/// more entries. A tab says which copies it lists, which it lets the player choose, and what it adds to the details.
/// </summary>
public abstract class CopyMapChoiceTab : GUIPadBase
{
    protected const string Sheet = "CopyMapPad";
    protected const string Red = "[color=#E62E1B]{0}[/color]";
    protected const string Green = "[color=#67fc53]{0}[/color]";
    protected const string DarkGreen = "[color=#4B9647]{0}[/color]";
    private const int InstancePrices = 2;

    /// <summary>The widgets of the shared part, found by the names that every choosing tab's layout gives them.</summary>
    private sealed record ChoiceWidgets(
        ListView MapList,
        ListView RewardItemList,
        ListView ModeList,
        Button SelectModeBtn,
        Widget ModeListBack,
        Controller SingleModeShow,
        Widget Close,
        Controller ShowRewardTip,
        Button AddBtn,
        TextWidget MapName,
        ImageLoader MapBg,
        RichText OpenLevel,
        RichText NeedCompt,
        TextWidget MapDes,
        RichText CopyCount,
        Controller BuyNumTipShow,
        TextWidget BuyNumTipDes
    );

    private ChoiceWidgets choice = null!;
    protected List<CopyMapItemData> _copyMapDatas = [];
    protected CopyMapItemData? _curnSelectItemData;
    protected Config_instance? _curnSelectCof;
    private int lastSelectIndex = -1;
    protected List<string> _curnRewards = [];
    private readonly List<bool> copyMapItemReds = [];
    protected readonly MapTestItem mapTestItem = new();
    private readonly GUIBagItem tempItem = new();

    protected static NewCopyMapData Data => GameDataManager.copyMapData;

    protected static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    protected static string T(string key) => GameHelper.GetLanText(Sheet, key);

    protected static string Colour(string format, object value) =>
        string.Format(CultureInfo.InvariantCulture, format, value);

    protected static string Type(int type) => type.ToString(CultureInfo.InvariantCulture);

    public Config_instance? SelectedMode => _curnSelectCof;

    /// <summary>The copy maps' mini type that the tab lists.</summary>
    protected abstract int MiniType { get; }

    /// <summary>The red-dot menu under which each card's dot is kept, by the copy's type.</summary>
    protected abstract int CardMenu { get; }

    /// <summary>Whether the player may choose the copy; a card that may not be chosen is refused with a tip.</summary>
    protected abstract bool CanChoose(CopyMapItemData copy);

    /// <summary>The card's line under its name and its lock.</summary>
    protected abstract void RenderCardState(CopyMapItemData copy);

    /// <summary>The mode taken when a copy is chosen.</summary>
    protected virtual Config_instance? ChooseMode(CopyMapItemData copy) =>
        copy.ModeCof.FindLast(row => row.MIN_LEVEL <= Me.level) ?? _curnSelectCof;

    /// <summary>What the tab shows of a copy just chosen, before its details are filled.</summary>
    protected virtual void OnChosen(CopyMapItemData copy, Config_instance row) { }

    /// <summary>The tab's own part of the details of the chosen mode.</summary>
    protected virtual void ShowModeDetails(Config_instance row) { }

    /// <summary>Whether a click on a drop opens its tips.</summary>
    protected virtual bool DropsShowTips => false;

    /// <summary>Finds the shared widgets in the tab's layout and wires them.</summary>
    protected void BindChoice(Panel root)
    {
        var modes = root.Part<Panel>("SingleModeListComponent");
        Controller Pages(string name) =>
            root.Controller(name) ?? throw new InvalidOperationException($"The tab has no controller '{name}'.");
        var widgets = choice = new ChoiceWidgets(
            root.Part<ListView>("mapList"),
            root.Part<ListView>("rewardItemList"),
            modes.Part<ListView>("singleModeList"),
            root.Part<Button>("selectModeBtn"),
            modes,
            Pages("singleModeShow"),
            root.Part<Widget>("close"),
            Pages("showRewardTip"),
            root.Part<Button>("addBtn"),
            root.Part<TextWidget>("mapName"),
            root.Part<ImageLoader>("mapBg"),
            root.Part<RichText>("openLevel"),
            root.Part<RichText>("needCompt"),
            root.Part<TextWidget>("mapDes"),
            root.Part<RichText>("copyCount"),
            Pages("buyNumTipShow"),
            root.Part<TextWidget>("buyNumTipDes")
        );
        widgets.MapList.Renderer = MapListItemRenderer;
        widgets.MapList.ItemClicked.Add(OnClickCopyMapItem);
        widgets.RewardItemList.Renderer = RewardRenderer;
        widgets.ModeList.Renderer = SingleModeItemRenderer;
        widgets.ModeList.ItemClicked.Add(OnClickSingleModeButton);
        widgets.SelectModeBtn.Clicked.Add(() => SetModeListShown(true));
        widgets.ModeListBack.Clicked.Add(() => SetModeListShown(false));
        widgets.Close.Clicked.Add(() => widgets.ShowRewardTip.Index = 0);
        widgets.AddBtn.Clicked.Add(OnClickAddCount);
    }

    public void Refresh() => SetCurnSelectInfo();

    /// <summary>Lists the tab's copies and chooses the first one the character's level reaches.</summary>
    protected void InitMapListData()
    {
        _copyMapDatas = Data.GetCopyMapDataListByMiniType(MiniType);
        choice.MapList.Count = _copyMapDatas.Count;
        if (_copyMapDatas.Find(copy => Me.level >= copy.Level) is { } first)
            SelectCopyMapItem(first.Type);
        choice.MapList.Scroller?.ScrollToStart();
    }

    public void SetSubAllServiceRed()
    {
        if (GameDataManager.Red.GetPadRedData(Sheet) is not { } red)
            return;
        copyMapItemReds.Clear();
        foreach (var copy in _copyMapDatas)
            copyMapItemReds.Add(red.ContainsMenuRedData(CardMenu, copy.Type));
        choice.MapList.Count = _copyMapDatas.Count;
    }

    private void MapListItemRenderer(int index, Widget cell)
    {
        if (_copyMapDatas.ElementAtOrDefault(index) is not { } copy)
            return;
        mapTestItem.Init(cell);
        mapTestItem.SetIcon(GUIHelper.GetHeadIconUrl("cardbg_" + Type(copy.Type)));
        mapTestItem.SetName(T("mapname_" + Type(copy.Type)));
        RenderCardState(copy);
        mapTestItem.SetRed(index < copyMapItemReds.Count && copyMapItemReds[index]);
        cell.Data = copy.Type;
    }

    /// <summary>Selects the first copy of a type that the player may choose; one that may not be is refused with a tip.</summary>
    public void SelectCopyMapItem(int type)
    {
        for (var i = 0; i < _copyMapDatas.Count; i++)
        {
            if (_copyMapDatas[i].Type != type)
                continue;
            if (!CanChoose(_copyMapDatas[i]))
            {
                GameHelper.ShowTip_OperationTipsText(T("noOpenTipsLan"));
                continue;
            }

            choice.MapList.SelectedIndex = i;
            lastSelectIndex = choice.MapList.SelectedIndex;
            Select(_copyMapDatas[i]);
            return;
        }
    }

    private void OnClickCopyMapItem()
    {
        if (_copyMapDatas.ElementAtOrDefault(choice.MapList.ClickedIndex) is not { } copy)
            return;
        if (CanChoose(copy))
        {
            lastSelectIndex = choice.MapList.SelectedIndex;
            Select(copy);
            return;
        }

        choice.MapList.ClearSelection();
        choice.MapList.SelectedIndex = lastSelectIndex;
        GameHelper.ShowTip_OperationTipsText(T("noOpenTipsLan"));
    }

    private void Select(CopyMapItemData copy)
    {
        _curnSelectItemData = copy;
        _curnSelectCof = ChooseMode(copy);
        if (_curnSelectCof is not { } row)
            return;
        _curnRewards = Drops(row);
        OnChosen(copy, row);
        SetSingleMapMode(row.MODE - 1);
        SetCurnSelectInfo();
    }

    private static List<string> Drops(Config_instance row) =>
        [.. row.DROP_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>The mode's name, then its level.</summary>
    private static string ModeTitle(Config_instance row) =>
        T("mapmode" + Type(row.MODE)).Trim(' ', '·') + string.Format(T("modeDes"), row.MODE, row.MIN_LEVEL);

    private void SetSingleMapMode(int index)
    {
        if (_curnSelectItemData is not { } copy || _curnSelectCof is not { } row)
        {
            choice.ModeList.Count = 0;
            return;
        }

        choice.SelectModeBtn.Title = ModeTitle(row);
        choice.ModeList.Count = copy.ModeCof.Count;
        choice.ModeList.SelectedIndex = index;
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
        choice.SelectModeBtn.Selected = shown;
        choice.SingleModeShow.Index = shown ? 1 : 0;
    }

    private void OnClickSingleModeButton()
    {
        if (_curnSelectItemData?.ModeCof.ElementAtOrDefault(choice.ModeList.ClickedIndex) is { } row)
        {
            if (Me.level < row.MIN_LEVEL)
                GameHelper.ShowTip_OperationTipsText(T("noOpenTipsLan"));
            else
            {
                choice.SelectModeBtn.Title = ModeTitle(row);
                _curnSelectCof = row;
                _curnRewards = Drops(row);
                SetCurnSelectInfo();
            }
        }

        SetModeListShown(false);
    }

    /// <summary>The details of the chosen mode.</summary>
    protected void SetCurnSelectInfo()
    {
        if (_curnSelectCof is not { } row)
            return;

        choice.MapName.Text = T("mapname_" + Type(row.TYPE));
        choice.MapBg.Url = GUIHelper.GetHeadIconUrl(row.ICON);
        choice.OpenLevel.SetVariable("level", Colour(Me.level < row.MIN_LEVEL ? Red : Green, row.MIN_LEVEL));
        choice.NeedCompt.SetVariable("num", Colour(Me.combpt < row.MARK ? Red : Green, row.MARK));
        choice.MapDes.Text = T("mapdes_" + Type(row.INSTANCE_ID));
        ShowModeDetails(row);

        var left = Data.GetInsTimes(row.MINITYPE, row.TYPE);
        choice.CopyCount.Text = string.Format(T("copyCount"), Colour(left < 1 ? Red : DarkGreen, left));
        choice.RewardItemList.Count = _curnRewards.Count;

        var buysLeft = VipBuyCount(row) + row.VIP_BUY_COUNT - Data.GetBuyTimesToType(row.TYPE);
        var offerBuy = buysLeft >= 1 && left == 0;
        choice.BuyNumTipShow.Index = offerBuy ? 1 : 0;
        if (offerBuy)
            choice.BuyNumTipDes.Text = string.Format(T("buyNumTipsDes"), buysLeft);
    }

    private static int VipBuyCount(Config_instance row) => GameDataManager.VipData.GetCurVipBuyInsCount(row.TYPE);

    private void RewardRenderer(int index, Widget cell) =>
        tempItem.ShowRewardEntry(_curnRewards.ElementAtOrDefault(index), cell, DropsShowTips);

    private void OnClickAddCount()
    {
        if (_curnSelectCof is { } row)
            AskToBuyEntries(row);
    }

    /// <summary>Offers one more entry of a copy map's kind at its next price, unless the day's purchases are spent.</summary>
    public static void AskToBuyEntries(Config_instance row)
    {
        var bought = Data.GetBuyTimesToType(row.TYPE);
        if (bought >= VipBuyCount(row) + row.VIP_BUY_COUNT)
        {
            GameHelper.ShowTip_OperationTipsText(T("noBuyCount"));
            return;
        }

        var price = GameHelper.GetCommonNumPrice(InstancePrices, row.TYPE, bought + 1);
        GameHelper.ShowTip_Dialog("", string.Format(T("tipBuyInsdes"), price), () => BuyTimes(row));
    }

    private static void BuyTimes(Config_instance row)
    {
        var price = GameHelper.GetCommonNumPrice(InstancePrices, row.TYPE, Data.GetBuyTimesToType(row.TYPE) + 1);
        if (Me.yb + Me.bndyb >= price)
            CServicesInstance.SendBuyInsTimes(row.TYPE);
        else
            GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText("common", "noyb"));
    }

    /// <summary>
    /// The checks before a party copy opens: a party, led by the player, with no member below the mode's level.
    /// Each refusal is told as a tip; the members' names are shown as they chose them, never read as markup.
    /// </summary>
    protected static bool PartyMayEnter(Config_instance row)
    {
        var team = GameDataManager.teamPadData;
        if (!team.SelfHasTeam)
            GameHelper.ShowTip_OperationTipsText(T("noTeamDes"));
        else if (!team.IsLeader)
            GameHelper.ShowTip_OperationTipsText(T("notTeamLeaderDes"));
        else if (
            team
                .CurrentTeamData.ListTeamData.Where(member => member.level < row.MIN_LEVEL)
                .Select(member => Markup.Escape(member.name))
                .JoinAsList() is
            { Length: > 0 } names
        )
            GameHelper.ShowTip_OperationTipsText(string.Format(T("dontPlayerLevelDes"), names));
        else
            return true;
        return false;
    }

    /// <summary>
    /// Opens the party copy, asking first when only two are in the party and the copy is not for a pair: neither the
    /// linked pair's nor one whose party is of two.
    /// </summary>
    protected static void OpenForParty(Config_instance row, bool askWhenTwo)
    {
        var team = GameDataManager.teamPadData;
        if (askWhenTwo && team.TeamPlayerNumber() == 2 && !team.IsCopyForTwo(row.INSTANCE_ID))
            GameHelper.ShowTip_Dialog("", T("playerNumTip"), () => OpenInstance(row.INSTANCE_ID));
        else
            OpenInstance(row.INSTANCE_ID);
    }

    private static void OpenInstance(int instanceId) =>
        MainGame.EventSystem.Run(EventNames.CopyMapPad_SendOpenInstance, instanceId);
}
