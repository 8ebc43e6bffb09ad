namespace QKHF;

/// <summary>The start page: what the elf's predictions are about and the rewards that today's can bring.</summary>
public sealed class EPBeginGame : MiniGame
{
    private Widget viewText = null!;
    private Widget title = null!;
    private Widget startPredict = null!;
    private ListView itemList = null!;
    private List<BagItem> items = [];

    public override void Init(Panel page)
    {
        base.Init(page);

        // Going on to the trust page hid the page; the page's controller alone shows it when it comes up again.
        (Self.Visible, Self.Touchable) = (true, true);
        questionBtn?.Clicked.Set(ShowTip);
        viewText = Bind<Widget>("ViewText");
        title = Bind<Widget>("title");
        startPredict = Bind<Widget>("StartPredict");
        itemList = Bind<ListView>("ItemList");
        viewText.Text = GUIHelper.GetElfText("readycont");
        title.Text = GUIHelper.GetElfText("elfReward");
        startPredict.Text = GUIHelper.GetElfText("startpredict");
        _instructions_cont = GUIHelper.GetElfText("tip_ready");
        startPredict.Clicked.Set(OPenAskTrust);
        UpdateRewardItems(Data.AllBagItem);
    }

    public override void ShowTip(UiEvent click) => ShowHelp(click);

    private void UpdateRewardItems(List<BagItem>? rewards)
    {
        if (rewards is null)
        {
            LoggerHelper.Error("Config_daily_task_reward奖励配置错误或等级未达标");
            return;
        }

        items = rewards;
        itemList.Renderer = (index, cell) => ShowReward(items.ElementAtOrDefault(index), cell);
        itemList.Count = items.Count;
    }

    /// <summary>A reward cell that shows its item and opens the item's tip, with no buttons.</summary>
    public static void ShowReward(BagItem? item, Widget cell)
    {
        var bagItem = new GUIBagItem(cell);
        if (item is null)
        {
            bagItem.ClearAllData();
            return;
        }

        item.posType = PositionType.DontShowBtn;
        bagItem.SetBagItemValue(item);
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell));
    }

    /// <summary>On to the trust page; the first prediction of the day explains the timing game first.</summary>
    private void OPenAskTrust()
    {
        (Self.Visible, Self.Touchable) = (false, false);
        Data.ElfState = ElfPredictData.State.AskTrust;
        Data.CurrentIndex = ElfPredictPad.TrustPage;
        if (Data.FinishedTask == 0)
            GameHelper.ShowTip_Dialog("", GUIHelper.GetElfText("readytip"), null, isShowCancel: false);
    }
}
