/*
 * Shows the option packages of one weekend activity. SetAppId takes an activity id, loads its
 * packages and the player's stored choices through Reload, and sizes the list; Refresh repeats the
 * load for the same id and also refreshes the chooser. RewardRenderer draws each package through
 * one shared row object, whose slot clicks go to ShowSelectBagItem and on to the chooser.
 * Init_BindingComponent must have run first, since both paths use the view and the chooser it
 * creates.
 */
namespace QKHF;

/// <summary>The weekend option packages: three slots a package, each filled from its candidates before buying.</summary>
public sealed class OptionPackageComponent(Panel self) : UIComponentBase(self)
{
    private WeekendGiftPadViews.OptionPackagePage view = null!;
    private string _timeStarTmStr = "";
    /// <summary>
    /// One row object serves all cells, so BindCom must point it at a cell before SetItem fills it.
    /// </summary>
    private readonly OptionGiftRewardItem row = new();

    public int AppId { get; private set; }

    public List<OptionPackageMsg>? OptionPackageList { get; private set; }

    public Dictionary<int, PlayerOptionPackageMsg>? PlayerOptionCache { get; private set; }

    public OptionGiftBagCom OptionGiftBagCom { get; private set; } = null!;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    protected override void Init_BindingComponent()
    {
        view = new WeekendGiftPadViews.OptionPackagePage(Self);
        view.RewardList.Renderer = RewardRenderer;
        OptionGiftBagCom = new OptionGiftBagCom((Panel)view.OptionGiftBagCom);
        OptionGiftBagCom.Init();
        row.SlotClicked = ShowSelectBagItem;
    }

    protected override void InitLanguage() => _timeStarTmStr = GameHelper.GetLanText("Festival", "ActStarTm");

    public void SetAppId(int id)
    {
        AppId = id;
        Reload();
        // Clears the chooser's right side on a change of activity; Refresh leaves it alone.
        OptionGiftBagCom.ClearRight();
        view.RewardList.Count = OptionPackageList?.Count ?? 0;
        view.RewardList.Scroller.ScrollToStart();
        WeekendPages.SetActTime(view.TopTime, AppId, _timeStarTmStr);
    }

    private void Reload()
    {
        OptionPackageList = Store.GetOptionPackList(AppId);
        PlayerOptionCache = Store.GetPlayerOptionPackList(AppId);
    }

    public override void Refresh()
    {
        base.Refresh();
        Reload();
        // A null list counts as no packages, and the renderer checks for null again.
        view.RewardList.Count = OptionPackageList?.Count ?? 0;
        OptionGiftBagCom.RefreshBag();
    }

    public void ResettingUi() { }

    private void RewardRenderer(int index, Widget cell)
    {
        if (OptionPackageList is null)
            return;
        row.BindCom((Panel)cell);
        row.SetItem(OptionPackageList.ElementAtOrDefault(index), PlayerOptionCache, AppId);
    }

    /// <summary>A slot's click opens the chooser on it at once.</summary>
    public void ShowSelectBagItem(int slot, int packageId, int appId) =>
        OptionGiftBagCom.SetPackBag(slot, packageId, appId);
}
