using System.Globalization;

namespace QKHF;

/// <summary>
/// The skeleton of the fly-up trial pad's boss tabs: group buttons by the fly-up level the bosses ask for, the cards
/// of the chosen group, the chosen boss's model and name, its rewards, and the help and enter buttons. Each tab fills
/// in its groups, the level a boss asks for, its main and common information, its cards and its entry.
/// </summary>
public abstract class FlyUpBossTab<TRecord> : GUIPadBase
    where TRecord : class
{
    protected const string Green = "[color=#4B9647]{0}[/color]";
    protected const string Red = "[color=#E62E1B]{0}[/color]";
    protected const string LightGreen = "[color=#67fc53]{0}[/color]";
    private const string GroupSheet = "TabPad_Fairyland";

    private SuitTogBgCom? SuitTogBg;
    private UIModelComponent? bossModel;
    private Skeleton parts = null!;
    protected List<TRecord> sceneMonListInfo = [];
    protected TRecord? _curnSelectSceneMonst;
    protected string[] _tempRewards = [];
    private readonly GUIBagItem tempItem = new();
    protected readonly FlyUpMonstCardItem tempCardItem = new();

    /// <summary>The children that every boss tab has, by the names of its layout.</summary>
    private sealed record Skeleton(
        Panel SuitTogBg,
        ListView TogList,
        ListView MonstList,
        ListView RewardList,
        Panel BossModel,
        Button HelpBtn,
        Button GoToBtn
    )
    {
        public static Skeleton Of(Panel root) =>
            new(
                root.Part<Panel>("SuitTogBg"),
                root.Part<ListView>("TogList"),
                root.Part<ListView>("MonstList"),
                root.Part<ListView>("RewardList"),
                root.Part<Panel>("BossModel"),
                root.Part<Button>("HelpBtn"),
                root.Part<Button>("GoToBtn")
            );
    }

    protected static FlyUpTestData Data => GameDataManager.flyUpTestData;

    protected static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    protected static int FlyUpLevel => PadDataManager.AscensionData.FeishengLevel;

    protected static string Colour(string format, object value) =>
        string.Format(CultureInfo.InvariantCulture, format, value);

    protected static void Tip(string text) => GameHelper.ShowTip_OperationTipsText(text);

    protected ListView MonstList => parts.MonstList;

    protected ListView RewardList => parts.RewardList;

    /// <summary>The tab's groups of bosses, in the order of the group buttons.</summary>
    protected abstract List<List<TRecord>> Groups { get; }

    /// <summary>The fly-up level that a boss asks for.</summary>
    protected abstract int NeedLevelOf(TRecord record);

    /// <summary>The help button's text.</summary>
    protected abstract string HelpText { get; }

    /// <summary>Finds the tab's own children; the skeleton's are found by their names.</summary>
    protected abstract void Bind();

    /// <summary>The chosen boss's model, name, rewards and the like.</summary>
    protected abstract void SetMainInfo();

    /// <summary>What does not change with the chosen boss of a group, such as the challenges left.</summary>
    protected virtual void SetCommonInfo() { }

    protected abstract void MonstItemRenderer(int index, Widget cell);

    protected abstract void OnClickGoToBtn();

    public override void Awake()
    {
        base.Awake();
        Bind();
        parts = Skeleton.Of(Content);
        parts.TogList.Renderer = TogItemRenderer;
        parts.TogList.ItemClicked.Add(() => SetSelectTogIndex(parts.TogList.SelectedIndex));
        parts.MonstList.Renderer = MonstItemRenderer;
        parts.MonstList.ItemClicked.Add(OnClickMonst);
        parts.RewardList.Renderer = RewardItemRenderer;
        parts.HelpBtn.Clicked.Add(() => GameHelper.ShowTip_HelpTips(parts.HelpBtn, HelpText, "", TextAlignment.Left));
        parts.GoToBtn.Clicked.Add(OnClickGoToBtn);
    }

    protected void InitInfo()
    {
        parts.TogList.Count = Groups.Count;
        SuitTogBg ??= new SuitTogBgCom(parts.SuitTogBg, []);
        SuitTogBg.SetBgNum(Groups.Count);
    }

    /// <summary>The last boss of the leading run of open bosses, in the last group whose first boss is open.</summary>
    protected void SetFirstOpenSelect()
    {
        var (group, position) = (0, 0);
        for (var g = 0; g < Groups.Count; g++)
        for (var i = 0; i < Groups[g].Count && FlyUpLevel >= NeedLevelOf(Groups[g][i]); i++)
            (group, position) = (g, i);

        parts.TogList.SelectedIndex = group;
        sceneMonListInfo = Groups.ElementAtOrDefault(group) ?? [];
        parts.MonstList.Count = sceneMonListInfo.Count;
        _curnSelectSceneMonst = sceneMonListInfo.ElementAtOrDefault(position);
        if (_curnSelectSceneMonst is not null)
        {
            parts.MonstList.SelectedIndex = position;
            parts.MonstList.ScrollToIndex(position, false, false);
        }

        SetMainInfo();
        SetCommonInfo();
    }

    public void SetSelectTogIndex(int index)
    {
        parts.TogList.SelectedIndex = index;
        SetMonstInfo(index);
        SetCommonInfo();
        SetMainInfo();
    }

    private void SetMonstInfo(int index)
    {
        sceneMonListInfo = Groups.ElementAtOrDefault(index) ?? [];
        parts.MonstList.Count = sceneMonListInfo.Count;
        if (sceneMonListInfo.Count == 0)
            return;
        parts.MonstList.SelectedIndex = 0;
        parts.MonstList.ScrollToIndex(0, false, false);
        _curnSelectSceneMonst = sceneMonListInfo[0];
    }

    private void OnClickMonst()
    {
        if (sceneMonListInfo.ElementAtOrDefault(parts.MonstList.ClickedIndex) is not { } boss)
            return;
        _curnSelectSceneMonst = boss;
        SetMainInfo();
    }

    /// <summary>The rewards shown: the entries of a drop list split on ";".</summary>
    protected void ShowRewards(string drops)
    {
        _tempRewards = drops.Split(';', StringSplitOptions.RemoveEmptyEntries);
        parts.RewardList.Count = _tempRewards.Length;
        parts.RewardList.Scroller?.ScrollToStart();
    }

    private void TogItemRenderer(int index, Widget cell)
    {
        var title = GameHelper.GetLanText(GroupSheet, "TogName" + index.ToString(CultureInfo.InvariantCulture));
        var button = new FlyUpTestPadViews.GroupBtn(cell);
        button.Title.Text = title;
        button.Titleup.Text = title;
    }

    private void RewardItemRenderer(int index, Widget cell) =>
        tempItem.ShowRewardEntry(_tempRewards.ElementAtOrDefault(index), cell);

    protected void ShowRewardEntry(string? entry, Widget cell) => tempItem.ShowRewardEntry(entry, cell);

    protected void SetModel(int style)
    {
        bossModel ??= new UIModelComponent(parts.BossModel);
        BossTab.ShowBoss(bossModel, LoadConfigHelper.GetModelShowConfig(style));
    }

    public void UpdateModel() => bossModel?.Update();

    public void Dispose()
    {
        bossModel?.Dispose();
        bossModel = null;
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }
}
