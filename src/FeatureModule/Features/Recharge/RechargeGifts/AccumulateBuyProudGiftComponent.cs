/*
 * Shows the current step of a reward track: the rewards to choose from, up to four outfits on the
 * player's figure, the progress text and either a claim or a go-to button. OnShow and Refresh both
 * run SetData, which loads the step's rows, works out the outfits, builds the figures and sets the
 * buttons. A click on a reward toggles CurSelectRewardID, which the cell renderer reads for its
 * look and OnClickGet sends as the claim. Hiding disposes the figures, and the next show builds
 * them again.
 */
using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The accumulated proud gift: the server counts the player's progress; once it reaches the current requirement the
/// player picks one of its rewards, and the next requirement applies. Up to four outfits show on the character.
/// </summary>
public sealed class AccumulateBuyProudGiftComponent(Panel self) : UIComponentBase(self)
{
    private const int FashionCells = 4;
    private const int RewardType = 755;
    private const int PickedReward = 3;

    private RechargeGiftPadViews.ProudGiftTab view = null!;
    /// <summary>
    /// 0 stands for no choice; otherwise it is the REWARD_ID of the chosen row.
    /// </summary>
    public int CurSelectRewardID;
    public List<Config_common_reward> CurCommonRewards = [];
    /// <summary>
    /// Holds entries just for rewards with an outfit list, so its positions differ from those of
    /// CurCommonRewards: if rewards 0 and 2 have outfits, they are entries 0 and 1 here.
    /// </summary>
    public List<List<BagItem>> CurBagItems = [];
    public List<FashionItem> FashionItems = [];
    public int NeedRequiment;
    private string desStr = "";
    /// <summary>
    /// One binder serves all the reward cells, so RenderReward sets each look both on and off
    /// instead of relying on what the cell before left.
    /// </summary>
    private readonly GUIBagItem gUIBagItem = new();
    /// <summary>
    /// Carries the styles from SetData to BuildFigure, which gets no outfit argument; it has to be
    /// filled before SetModel is called.
    /// </summary>
    private List<int> styleList = [];

    private static RechargeGiftData Data => GameDataManager.RechargeGiftData;

    /// <summary>What a reward cell keeps for its click: the reward and the item shown.</summary>
    public sealed record RewardItemInfo(int rewardId, BagItem? bagItem);

    /// <summary>One of the four outfits: its cell, its name and its figure.</summary>
    public sealed class FashionItem(Panel self)
    {
        public Panel Self = self;
        public TextWidget title = self.Child<TextWidget>("title")!;
        public UIModelComponent modelComponent = new((Panel)self.Find("Model")!);
    }

    protected override void Init_BindingComponent()
    {
        view = new RechargeGiftPadViews.ProudGiftTab(Self);
        // The count comes first so that the cells exist when CellAt asks for them.
        view.FashionItemUiList.Count = FashionCells;
        for (var i = 0; i < FashionCells; i++)
            FashionItems.Add(new FashionItem(view.FashionItemUiList.CellAt(i)!));
        view.RewardUiList.Renderer = RenderReward;
    }

    protected override void InitEvent()
    {
        view.GetBtn.Clicked.Add(OnClickGet);
        view.GoToBtn.Clicked.Add(() => GameHelper.ExecuteUrl("openui_PeopleGiftPad"));
    }

    protected override void InitLanguage()
    {
        view.GetBtn.Title = RechargeGiftPad.Text("buyproundgetbtn");
        desStr = RechargeGiftPad.Text("accumulateBuyProuddes");
        view.GoToBtn.Title = RechargeGiftPad.Text("btnName");
    }

    public override void OnShow()
    {
        base.OnShow();
        SetData();
    }

    public override void Refresh() => SetData();

    public override void OnHide()
    {
        base.OnHide();
        Dispose();
    }

    /// <summary>
    /// Releases the figures but keeps the FashionItem wrappers, so SetData can put models into the
    /// same cells later.
    /// </summary>
    public void Dispose()
    {
        foreach (var cell in FashionItems)
            cell.modelComponent.Dispose();
    }

    public void SetData()
    {
        // Cleared before anything is drawn, so a choice made in one step is not carried into the
        // next; it is cleared even when no rows are found.
        CurSelectRewardID = 0;
        var rows = Data.GetCommonReward(RewardType, Data.TargetRequirement);
        // Without rows the earlier rewards, figures and texts stay as they are.
        if (rows.Count == 0)
            return;
        // Has to be in place before the reward list's count is set, because RenderReward looks its
        // rows up here.
        CurCommonRewards = rows;
        SetBagItems();
        view.RewardUiList.Count = rows.Count;
        for (var i = 0; i < FashionItems.Count; i++)
        {
            var cell = FashionItems[i];
            // A step without outfits leaves no figure or name of the step before standing over its rewards.
            if (CurBagItems.ElementAtOrDefault(i) is not { Count: > 0 } items)
            {
                cell.modelComponent.Dispose();
                cell.Self.Visible = false;
                continue;
            }
            cell.Self.Visible = true;
            // An item without a config still adds a 0, so the list keeps one style per item.
            styleList = [.. items.Select(item => item.ItemConfig?.STYLE ?? 0)];
            // The figure of the step before is released before a new one is set on the same
            // component.
            cell.modelComponent.Dispose();
            cell.modelComponent.SetModel(BuildFigure, canDrag: false, autoRotate: false);
            cell.title.Text = GameHelper.GetLanText_ItemName(items[0].ItemId);
        }
        // The rows were fetched for one requirement, so the first speaks for the step. RefreshBtn
        // compares with this field, which is why it runs last.
        NeedRequiment = rows[0].REQUIREMENT;
        view.Des.Text = string.Format(desStr, Data.CompletedRequirement, NeedRequiment);
        view.GetBtn.Enabled = Data.CompletedRequirement >= NeedRequiment;
        RefreshBtn();
    }

    /// <summary>Each reward with an outfit list: the outfit's items, every four numbers one item.</summary>
    private void SetBagItems()
    {
        // Cleared in place, so the list object stays the same while its entries are rebuilt.
        CurBagItems.Clear();
        foreach (var row in CurCommonRewards)
        {
            if (string.IsNullOrEmpty(row.REQUIREMENT_STR))
                continue;
            var numbers = GameHelper.StrToIntList(row.REQUIREMENT_STR);
            // Fewer than four numbers cannot make up one item, so such a reward adds no entry.
            if (numbers.Count <= 3)
                continue;
            // Nine numbers give 9 / 4 = 2 groups, numbers 0 to 3 and 4 to 7, and the ninth is
            // dropped. Groups that parse to no item are left out by OfType, so an entry can end up
            // empty; SetData then hides that outfit's cell.
            var groups = Enumerable.Range(0, numbers.Count / 4).Select(g => numbers.GetRange(g * 4, 4));
            CurBagItems.Add([.. groups.Select(group => ItemParsing.GetBagItemByList(group)).OfType<BagItem>()]);
        }
    }

    /// <summary>The character in the outfit, with its footprints once the figure stands.</summary>
    private void BuildFigure(RenderImage image, ModelGenerator generator) =>
        RechargeFigures.ShowCharacter(image, generator, HotFix_GameHelper.GetModelInfo(styleList), footprints: true);

    private void RenderReward(int index, Panel cell)
    {
        if (index >= CurCommonRewards.Count)
            return;
        var row = CurCommonRewards[index];
        // The last reward gets page 1 and those before it page 0; a single reward counts as the
        // last.
        cell.Controller("type")?.Index = index == CurCommonRewards.Count - 1 ? 1 : 0;
        var button = cell.Child<Button>("item")!;
        // The binder's own tip is turned off because OnClickReward opens the tip itself, along
        // with changing the choice.
        var item = gUIBagItem.ShowRewardEntry(row.REWARD, button, tipsOnClick: false);
        var chosen = CurSelectRewardID == row.REWARD_ID;
        gUIBagItem.SetSelectModel(chosen);
        gUIBagItem.SetSelect(chosen);
        gUIBagItem.SetSelectPos(1);
        gUIBagItem.SetIsChooseBG(false);
        gUIBagItem.RemoveRelations();
        // Cells are greyed only once something is chosen, so with no choice they all stay in
        // colour.
        var other = CurSelectRewardID != 0 && !chosen;
        gUIBagItem.SetIconGrey(other);
        gUIBagItem.SetQualGrey(other);
        button.Data = new RewardItemInfo(row.REWARD_ID, item);
        button.Clicked.Set(OnClickReward);
    }

    private void OnClickReward(UiEvent click)
    {
        if (click.Sender.Data is not RewardItemInfo info)
            return;
        // Clicking the chosen reward again undoes the choice: with 7 chosen, a click on 7 gives 0
        // and a click on 9 gives 9. The tip opens in both cases.
        CurSelectRewardID = CurSelectRewardID == info.rewardId ? 0 : info.rewardId;
        MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, info.bagItem, click.Sender);
        // The whole list is redrawn, since one click changes the mark and the grey of the other
        // cells too.
        view.RewardUiList.Refresh();
        RefreshBtn();
    }

    private void RefreshBtn()
    {
        var reached = Data.CompletedRequirement >= NeedRequiment;
        view.GetBtn.Visible = reached;
        view.GoToBtn.Visible = !reached;
    }

    private void OnClickGet()
    {
        // A missing choice is reported before a missing requirement, and a claim goes out only
        // when both are met. Progress is read again here, at the click, not taken from the last
        // draw.
        if (CurSelectRewardID == 0)
            GameHelper.ShowTip_OperationTips(RechargeGiftPad.Sheet, "noselectedreward");
        else if (Data.CompletedRequirement < NeedRequiment)
            GameHelper.ShowTip_OperationTips(RechargeGiftPad.Sheet, "noenoughcondition");
        else
            CServicesVip.SendReceivePayActivityReward(CurSelectRewardID, PickedReward);
    }
}
