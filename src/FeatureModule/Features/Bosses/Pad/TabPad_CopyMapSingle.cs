using System.Globalization;

namespace QKHF;

/// <summary>
/// The single copy maps: the copies down the left, the chosen one's picture, name, open level, combat power asked for,
/// description, entries left and drops; its modes as buttons, the highest one the level reaches chosen first; and the
/// way in to the chosen mode.
/// </summary>
public sealed class TabPad_CopyMapSingle : GUIPadBase
{
    private const string Sheet = "CopyMapPad";
    private const int SingleCopies = 0;
    private const int CardMenu = 10411;
    private const string Red = "[color=#E62E1B]{0}[/color]";
    private const string Green = "[color=#67fc53]{0}[/color]";

    private CopyMapPadViews.TabPadCopyMapSingle view = null!;
    private List<CopyMapItemData> _copyMapDatas = [];
    private List<MapItemButton> _mapItems = [];
    private CopyMapItemData? _curnSelectItemData;
    private Config_instance? _curnSelectCof;
    private int lastSelectIndex = -1;
    private string[] _drops = [];
    private readonly List<bool> copyMapItemReds = [];
    private readonly GUIBagItem tempItem = new();
    private string noOpenTipsLan = "";
    private string helpTipDes = "";
    private string helpTipTitle = "";

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static string T(string key) => GameHelper.GetLanText(Sheet, key);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public override void Awake()
    {
        base.Awake();
        view = new CopyMapPadViews.TabPadCopyMapSingle(Content);
        (noOpenTipsLan, helpTipDes, helpTipTitle) = (T("noOpenTipsLan"), T("helpTipDes"), T("helpTipTitle"));
        view.NeedPlayerNum.Text = T("needPlayerNumLan1");
        view.EnterBtn.Title = T("enterBtnLan");
        view.MapList.Renderer = MapItemRenderer;
        view.MapList.ItemClicked.Add(OnClickCopyMapItem);
        view.ModeBtnList.TemplateChooser = index => GUIHelper.GetCopyMapUrl("modeButton" + Number(index));
        view.ModeBtnList.Renderer = ModeItemRenderer;
        view.ModeBtnList.ItemClicked.Add(OnClickMode);
        view.RewardItemList.Renderer = DropItemRenderer;
        view.HelpBtn.Clicked.Add(() =>
            GameHelper.ShowTip_HelpTips(view.HelpBtn, helpTipDes, helpTipTitle, TextAlignment.Left)
        );
        view.EnterBtn.Clicked.Add(OnClickEnter);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        InitMapListData();
        SetCopyMapItemRed();
    }

    public void SetSubAllServiceRed() => SetCopyMapItemRed();

    public void Refresh() => SetCurnSelectInfo();

    private void InitMapListData()
    {
        _copyMapDatas = GameDataManager.copyMapData.GetCopyMapDataListByMiniType(SingleCopies);
        if (_mapItems.Count != _copyMapDatas.Count)
            _mapItems = [.. _copyMapDatas.Select(_ => new MapItemButton())];
        view.MapList.Count = _copyMapDatas.Count;
        // Until a copy's mode is chosen there is no level or power to ask for.
        view.OpenLevel.Visible = view.NeedCompt.Visible = false;
        if (_copyMapDatas.FirstOrDefault() is { } first)
            SelectCopyMapItem(first.Type);
        view.MapList.Scroller.ScrollToStart();
    }

    /// <summary>Chooses a copy map that the level reaches; another is refused with a tip.</summary>
    public void SelectCopyMapItem(int type)
    {
        var at = _copyMapDatas.FindIndex(copy => copy.Type == type);
        if (at < 0)
            return;
        if (Me.level < _copyMapDatas[at].Level)
        {
            GameHelper.ShowTip_OperationTipsText(noOpenTipsLan);
            return;
        }

        view.MapList.SelectedIndex = lastSelectIndex = at;
        Show(_copyMapDatas[at]);
    }

    private void OnClickCopyMapItem()
    {
        if (_copyMapDatas.ElementAtOrDefault(view.MapList.ClickedIndex) is not { } copy)
            return;
        if (Me.level >= copy.Level)
        {
            lastSelectIndex = view.MapList.SelectedIndex;
            Show(copy);
            return;
        }

        view.MapList.ClearSelection();
        view.MapList.SelectedIndex = lastSelectIndex;
        GameHelper.ShowTip_OperationTipsText(noOpenTipsLan);
    }

    /// <summary>The highest mode the level reaches, its drops, and the mode buttons with it chosen.</summary>
    private void Show(CopyMapItemData copy)
    {
        _curnSelectItemData = copy;
        _curnSelectCof = copy.ModeCof.FindLast(row => row.MIN_LEVEL <= Me.level);
        _drops = _curnSelectCof is { } row ? row.DROP_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries) : [];
        view.ModeBtnList.Count = copy.ModeCof.Count;
        if (_curnSelectCof is { } mode)
            view.ModeBtnList.SelectedIndex = mode.MODE - 1;
        SetCurnSelectInfo();
    }

    /// <summary>Any mode may be looked at; its level shows in red while it is out of reach.</summary>
    private void OnClickMode()
    {
        if (_curnSelectItemData?.ModeCof.ElementAtOrDefault(view.ModeBtnList.ClickedIndex) is not { } row)
            return;
        _curnSelectCof = row;
        _drops = row.DROP_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries);
        SetCurnSelectInfo();
    }

    private void SetCurnSelectInfo()
    {
        if (_curnSelectCof is not { } row)
            return;
        view.OpenLevel.Visible = view.NeedCompt.Visible = true;
        view.MapName.Text = T("mapname_" + Number(row.TYPE));
        view.MapBg.Url = GUIHelper.GetHeadIconUrl(row.ICON);
        view.OpenLevel.SetVariable("level", string.Format(Me.level < row.MIN_LEVEL ? Red : Green, row.MIN_LEVEL));
        view.NeedCompt.SetVariable("num", string.Format(Me.combpt < row.MARK ? Red : Green, row.MARK));
        view.MapDes.Text = T("mapdes_" + Number(row.INSTANCE_ID));
        view.RewardCount.Text = string.Format(
            T("copyCount"),
            GameDataManager.copyMapData.GetInsTimes(row.MINITYPE, row.TYPE)
        );
        view.RewardItemList.Count = _drops.Length;
    }

    private void MapItemRenderer(int index, Widget cell)
    {
        if (
            _copyMapDatas.ElementAtOrDefault(index) is not { } copy
            || _mapItems.ElementAtOrDefault(index) is not { } item
        )
            return;
        item.Init(cell);
        item.SetName(T("mapname_" + Number(copy.Type)));
        item.SetLevel(string.Format(GameHelper.GetLanText("Common", "level"), copy.Level));
        item.SetLock(Me.level < copy.Level);
        item.SetRed(copyMapItemReds.ElementAtOrDefault(index));
        cell.Data = copy.Type;
    }

    private static void ModeItemRenderer(int index, Widget cell) =>
        ((Panel)cell).Child("title")?.Text = T("modeIndex_" + Number(index));

    private void DropItemRenderer(int index, Widget cell) =>
        tempItem.ShowRewardEntry(_drops.ElementAtOrDefault(index), cell);

    /// <summary>Each copy map's dot: whether the copy-map window's dots hold its type under the single copies' menu.</summary>
    private void SetCopyMapItemRed()
    {
        if (GameDataManager.Red.GetPadRedData(Sheet) is not { } red)
            return;
        copyMapItemReds.Clear();
        if (red.Data.TryGetValue(CardMenu, out var types))
            copyMapItemReds.AddRange(_copyMapDatas.Select(copy => types.Contains(copy.Type)));
        view.MapList.Refresh();
    }

    /// <summary>Enters the chosen mode once its map is at hand; the server judges the level and the entries.</summary>
    private void OnClickEnter()
    {
        if (_curnSelectCof is { } row && SectionUpdateManager.isContainsMapRes(row.MAP_ID))
            CServicesInstance.SendEnterInstance(row.INSTANCE_ID, 0);
    }
}
