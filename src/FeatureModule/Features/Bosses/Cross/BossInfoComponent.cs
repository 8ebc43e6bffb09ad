/*
 * Fills the boss panel that CrossBossComponent opens over its halls. The list index is the only
 * selection state: Selected looks it up in the shared CrossBossList, and the reward renderers and
 * SetBossInfo read the boss through it. CrossBossComponent calls SetMain and Init once, then
 * OnShow each time the panel opens, which returns the choice to the first boss. Closing goes back
 * through SetType on that page.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The bosses of the cross-server halls: a list of their banners, the chosen one's figure and its rewards.</summary>
public sealed class BossInfoComponent(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private SinglePvpPadViews.CrossBossInfo view = null!;
    /// <summary>
    /// Shared by the cells of both reward lists and bound to a new cell on each render, so nothing
    /// may rely on which cell it holds afterwards.
    /// </summary>
    private readonly GUIBagItem tempItem = new();
    private UIModelComponent? bossModel;
    private int _style;
    private Config_modelshow? modelshow;

    /// <summary>The page that shows it, which it goes back to.</summary>
    public CrossBossComponent? mainPad { get; private set; }

    private static List<CrossServerBossData> Bosses => GameDataManager.crossBossData.CrossBossList;

    /// <summary>
    /// Null when the index is outside the list, such as -1 or 0 with no bosses; callers then leave
    /// the panel as it is.
    /// </summary>
    private CrossServerBossData? Selected => Bosses.ElementAtOrDefault(view.BossList.SelectedIndex);

    public override void Init()
    {
        base.Init();
        view.BossList.Count = Bosses.Count;
    }

    protected override void Init_BindingComponent() => view = new SinglePvpPadViews.CrossBossInfo(Self);

    protected override void InitLanguage() => view.HelpTxt.Text = GameHelper.GetLanText("crossserver", "MonTip");

    protected override void InitEvent()
    {
        view.CloseBtn.Clicked.Set(OnClickClose);
        view.BossList.Renderer = RenderBoss;
        view.BossList.ItemClicked.Set(SetBossInfo);
        view.RewardList.Renderer = (index, cell) => RenderReward(Selected?.DropRwd, index, cell);
        view.SpecialRewardList.Renderer = (index, cell) => RenderReward(Selected?.SpecialRwd, index, cell);
    }

    public void SetMain(CrossBossComponent component) => mainPad = component;

    public override void OnShow()
    {
        base.OnShow();
        view.BossList.SelectedIndex = 0;
        SetBossInfo();
    }

    private static void RenderBoss(int index, Widget cell)
    {
        if (Bosses.ElementAtOrDefault(index) is not { } boss || cell is not Panel panel)
            return;
        // The banner follows the list position, the name the monster's ID: the third boss gets
        // "banner2" wherever its SceneMonID points.
        panel
            .Child<ImageLoader>("icon")
            ?.Url = GUIHelper.GetSinglePvpPadUrl("banner" + index.ToString(CultureInfo.InvariantCulture));
        panel
            .Child("name")
            ?.Text = GameHelper.GetLanText(
                "crossserver",
                "bossname_" + boss.SceneMonID.ToString(CultureInfo.InvariantCulture)
            );
    }

    private void RenderReward(List<string>? rewards, int index, Widget cell)
    {
        if (
            rewards?.ElementAtOrDefault(index) is not { } text
            || ItemParsing.GetBagItem(text.Split(',')) is not { } item
        )
            return;
        tempItem.Init(cell);
        tempItem.SetValue(item);
        cell.Data = item;
        // The click captures this cell's own item, because tempItem will have moved on to another
        // cell by then.
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell));
    }

    private void SetBossInfo()
    {
        if (Selected is not { } boss)
            return;
        view.RewardList.Count = boss.DropRwd.Count;
        view.SpecialRewardList.Count = boss.SpecialRwd.Count;
        SetModel(boss.ModelID);
    }

    private void SetModel(int style)
    {
        _style = style;
        // Built at the first choice and reused for later bosses, until Dispose clears it.
        bossModel ??= new UIModelComponent((Panel)view.BossModel);
        modelshow = LoadConfigHelper.GetModelShowConfig(_style);
        BossTab.ShowBoss(bossModel, modelshow);
        if (modelshow is { } row)
            bossModel.ModelDragBtn?.Clicked.Set(() => bossModel?._generator?.PlayFunidleByAcction(row.BOSS_ANIMATION));
    }

    private void OnClickClose() => mainPad?.SetType(0);

    public void Dispose()
    {
        bossModel?.Dispose();
        bossModel = null;
    }
}
