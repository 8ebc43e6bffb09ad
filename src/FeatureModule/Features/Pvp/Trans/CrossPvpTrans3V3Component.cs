/*
 * Runs the page where a player picks three forms and their order for the shifting threes. The
 * saved order in Data.EquipTrans3v3Ids is drawn on the page by RefreshTransItem, while the dialog
 * edits a working copy, tempEqpIds. OnClickTransItem fills that copy and opens the dialog,
 * TransItemRenderer draws its rows, and OnClickSelectTransItem changes the copy and sends it. The
 * page's own places follow only when RefreshTransItem runs again. In both lists the position is
 * the place and 0 means a free one.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The threes of forms' page: the mode's points, the day's window, the three forms taken into the fight in their order
/// with the dialog that chooses them, the three boxes, the entries with the single and team ways in, and the top five.
/// </summary>
public sealed class CrossPvpTrans3V3Component(Panel self, GUIPadBase? pad) : CrossPvpTeamPage(self, pad, TeamTarget)
{
    private const int TeamTarget = 5002;
    /// <summary>
    /// The arrays of icons bound in Init_BindingComponent have one entry for each place, so a
    /// change here needs matching widgets there.
    /// </summary>
    private const int Places = 3;

    private SinglePvpPadViews.TransView view = null!;
    private readonly ManyPeopleRankItem tempRanItem = new();
    /// <summary>
    /// Refilled by both RefreshTransItem and OnClickTransItem; the dialog's rows look their form up
    /// here by index.
    /// </summary>
    private readonly List<TransformCofData> activateTransDatas = [];
    /// <summary>
    /// Row wrappers, matched to the dialog's rows by index. The list grows to the largest number of
    /// forms met and is never cut back.
    /// </summary>
    private readonly List<TransItemComponent> transItemComs = [];
    private readonly List<int> tempEqpIds = [];
    private TransIconItem[] transIconItems = [];
    private Panel[] curnTranIcons = [];
    private string combatDes = "";

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    private static TransfigurationData Forms => GameDataManager.transfigurationData;

    public override void Init()
    {
        base.Init();
        tab.Show(Data.Pvp3v3TransDataTimeData, Data.Get3v3TransDayRewads(), () => Data.PvpBoxReward3v3TransIds);
    }

    protected override void Init_BindingComponent()
    {
        view = new SinglePvpPadViews.TransView(Self);
        BindLine(view.ActiveTime, view.CountDes, view.SingleEnterBtn, view.TeamEnterBtn);
        transIconItems =
        [
            new((Panel)view.TransIconItem0),
            new((Panel)view.TransIconItem1),
            new((Panel)view.TransIconItem2),
        ];
        curnTranIcons = [(Panel)view.CurnIcon0, (Panel)view.CurnIcon1, (Panel)view.CurnIcon2];
        // The box tip shares TipType with the forms' dialog. A controller has one index at a time,
        // so opening one replaces the other, and CloseCurSubDialog closes either.
        tab.BindBoxes(view.BoxesPanelView, view.TipType, view.BoxTipPanelView);
    }

    protected override void InitLanguage()
    {
        base.InitLanguage();
        view.AddTransBtn.Title = GameHelper.GetLanText(Sheet, "addTransBtn");
        view.HelpBtn.Title = GameHelper.GetLanText("pvp_1v1", "HelpBtnLab");
        // A format string, kept because RefreshTransItem puts each form's combat number into it.
        combatDes = GameHelper.GetLanText("common", "combat");
    }

    protected override void InitEvent()
    {
        base.InitEvent();
        var top = view.TopFiveView;
        foreach (var opener in new Widget[] { top.LookRankBtn, top.LookRank, top.LookBtnbg })
            opener.Clicked.Set(() => GUIManager.Instance.ShowPad(Pvp3V3TransRankInfoPad.Name));
        view.HelpBtn.Clicked.Set(() => mainPad?.SetUiType(Type, SinglePvpPad.HelpPage));
        view.LevelIcon.Clicked.Set(() => mainPad?.SetUiType(Type, SinglePvpPad.HelpPage));
        // Closing undoes nothing: each choice was already sent when it was clicked.
        foreach (var close in new Widget[] { view.SelectTransClose, view.CloseSelectBtn })
            close.Clicked.Set(() => view.TipType.Index = 0);
        foreach (var opener in new Widget[] { view.AddTransBtn, view.LookTransbg, view.LookTransBtn })
            opener.Clicked.Set(OnClickTransItem);
        view.AddCount.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.OnBuyPvpChallengCount, Type));
        top.RankList.Renderer = RankItemRenderer;
        view.TransList.Renderer = TransItemRenderer;
        view.TransList.ItemClicked.Set(OnClickSelectTransItem);
    }

    public override void OnShow()
    {
        base.OnShow();
        mainPad = GUIManager.Instance.GetShowingPad<SinglePvpPad>();
        UpdataActivityTime();
        Refresh();
        // Refresh does not draw the top five, so the ranking is asked for on each show and drawn
        // when RefreshRankList is called.
        CservicesDailyActivity.SendGetPvpRank(Type);
    }

    public override void Refresh()
    {
        RefreshPvpCount();
        RefreshBoxInfo();
        RefreshLeveInfo();
        RefreshRed();
        RefreshTransItem();
    }

    /// <summary>
    /// This mode shows the bare points here, with no stage or bar.
    /// </summary>
    public void RefreshLeveInfo() =>
        view.SNum.Text = Data.GetPointByType(ManyPeoplePvpSystem.TransThrees).ToString(CultureInfo.InvariantCulture);

    public void RefreshRed() =>
        view.TopFiveView.RedGx.Visible = Data.Get3v3PointTransRewads().Any(reward => reward.State == 2);

    /// <summary>The top five players of the mode.</summary>
    public void RefreshRankList() =>
        CrossPvpTab.ShowTop(
            view.TopFiveView.RankList,
            view.TopFiveView.NoRankDes,
            Data.PvpRank3v3TransData.RankList.Count
        );

    private void RankItemRenderer(int index, Widget cell)
    {
        if (Data.PvpRank3v3TransData.RankList.ElementAtOrDefault(index) is not { } entry || cell is not Panel row)
            return;
        tempRanItem.Init(row);
        tempRanItem.SetShowType(1);
        tempRanItem.SetBg(index);
        tempRanItem.SetTeamName(Markup.Escape(entry.PlayerName));
        tempRanItem.SetRankName(SystemManager.GetServerName(entry.PlayerID));
        // Players in this mode have no stage in the list, so the text is blanked.
        tempRanItem.SetStageName("");
        tempRanItem.SetScore(entry.Value);
        tempRanItem.SetRank(entry.Rank);
    }

    /// <summary>The saved order in the three places; the dot while a place is free and more forms are owned.</summary>
    public void RefreshTransItem()
    {
        var order = Data.EquipTrans3v3Ids;
        for (var i = 0; i < Places; i++)
        {
            var item = transIconItems[i];
            item.OnClick(OnClickTransItem);
            // A saved order shorter than three gives 0 for the missing places, so they are drawn
            // like places saved as free. With 7, 0, 9 the first and last are filled and the middle
            // is empty.
            if (order.ElementAtOrDefault(i) is > 0 and var id)
            {
                item.SetType(1);
                item.SetData(id);
                item.SetIcon(FormLook.Icon(id));
                item.SetStarLevel(FormLook.Stars(id));
                item.SetName(FormLook.Name(id));
                item.SetConbat(
                    string.Format(combatDes, HotFix_GameHelper.GetCombatNum(Forms.GetTransformCombatById(id)))
                );
            }
            else
            {
                item.SetType(0);
                item.SetData(0);
            }
        }

        var chosen = order.Count(id => id > 0);
        view.IsSetTrans.Index = chosen > 0 ? 1 : 0;
        activateTransDatas.Clear();
        activateTransDatas.AddRange(Forms.GetActivateTransList());
        // With 2 chosen and 3 owned the dot shows; with 2 chosen and 2 owned there is nothing to
        // add, and with 3 chosen there is no place left.
        view.RedPoint.Visible = chosen <= 2 && chosen < activateTransDatas.Count;
    }

    /// <summary>The dialog: one row an owned form, the order's working copy in its three places.</summary>
    private void OnClickTransItem()
    {
        activateTransDatas.Clear();
        activateTransDatas.AddRange(Forms.GetActivateTransList());
        // The wrappers must exist before Count is set, because the renderer indexes this list
        // without a check.
        while (transItemComs.Count < activateTransDatas.Count)
            transItemComs.Add(new TransItemComponent());
        view.TransList.Count = activateTransDatas.Count;
        tempEqpIds.Clear();
        tempEqpIds.AddRange(Data.EquipTrans3v3Ids);
        // An order never saved has no places yet: it starts with three empty ones, or nothing could be chosen.
        while (tempEqpIds.Count < Places)
            tempEqpIds.Add(0);
        SetClientEqpId();
        view.TipType.Index = 2;
    }

    private void TransItemRenderer(int index, Widget cell)
    {
        if (cell is not Panel row || activateTransDatas.ElementAtOrDefault(index) is not { } form)
            return;
        var item = transItemComs[index];
        item.Init(row);
        var id = form.TransformId;
        item.SetIcon(FormLook.Icon(id));
        item.SetStarLevel(FormLook.Stars(id));
        item.SetCombat(Forms.GetTransformCombatById(id));
        // The mark comes from the saved order, from which the working copy is also taken when the
        // dialog opens.
        item.SetSelect(Data.EquipTrans3v3Ids.Contains(id));
        // OnClickSelectTransItem reads the id back from here and ignores a row whose Data is not
        // an int.
        row.Data = id;
    }

    /// <summary>The working copy in the dialog's three places.</summary>
    private void SetClientEqpId()
    {
        // The smaller bound keeps the loop inside both the copy and the three icons. A free place
        // hides the special icon and clears stars and picture.
        for (var i = 0; i < Math.Min(Places, tempEqpIds.Count); i++)
        {
            var icon = curnTranIcons[i];
            var id = tempEqpIds[i];
            icon.Child("specialIcon")?.Visible = id > 0;
            icon.Child("starLevel")?.Text = id > 0 ? FormLook.Stars(id) : "";
            icon.Child<ImageLoader>("icon")?.Url = id > 0 ? FormLook.Icon(id) : null;
        }
    }

    /// <summary>A chosen form leaves its place, another takes the first free one; the whole order is sent either way.</summary>
    private void OnClickSelectTransItem(UiEvent click)
    {
        if (click.Data is not Panel { Data: int id } row)
            return;
        // The wrapper is found by the panel that Init gave it, as the click brings only the row.
        var item = transItemComs.Find(com => com.Self == row);
        if (item is null)
            return;
        if (item.IsSelect())
        {
            var at = tempEqpIds.IndexOf(id);
            // The place is set to 0 rather than removed, so the others keep their positions: 7, 8,
            // 0 without 8 is 7, 0, 0, and a form 9 chosen next makes it 7, 9, 0.
            if (at >= 0)
                tempEqpIds[at] = 0;
            item.SetSelect(false);
            SetClientEqpId();
        }
        else if (tempEqpIds.IndexOf(0) is >= 0 and var free)
        {
            tempEqpIds[free] = id;
            item.SetSelect(true);
            SetClientEqpId();
        }

        // The spread makes a new collection, so later clicks on the working copy do not alter the
        // one handed over.
        CservicesDailyActivity.SendSavePvpBianShenOrder([.. tempEqpIds]);
    }

    /// <summary>
    /// True means something was open and is now closed; a second call gives false, so the caller
    /// can go on to its next step.
    /// </summary>
    public bool CloseCurSubDialog()
    {
        if (view.TipType.Index == 0)
            return false;
        view.TipType.Index = 0;
        return true;
    }
}
