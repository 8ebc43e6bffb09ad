namespace QKHF;

/// <summary>One function of the advance notice: its name, opening level, icon, and the reward cell that receives.</summary>
public sealed class NoticeItem(AdvanceNoticePadViews.NoticeItem view, GUIPadBase pad) : UIComponentBase(view.Root, pad)
{
    private const int TipBackground = 8;

    /// <summary>The width of the notice tip, as the item tips' layout gives it.</summary>
    private const float NoticeTipWidth = 360;

    private const float TipGap = 8;

    private GUIBagItem? gUIBagItem;

    public int rewardId { get; set; }

    /// <summary>The last small tip asked for.</summary>
    public NoticeItemInfo? item { get; private set; }

    public string context { get; private set; } = "";

    public string title { get; private set; } = "";

    public string iconUrl { get; private set; } = "";

    public int lvl { get; private set; }

    protected override void InitEvent() => view.AdvanceBtn.Clicked.Set(OnAdvanceBtnClick);

    public void SetNoticeName(string name) => view.NoticeName.Text = title = name;

    public void SetShowLevel(int level, string text)
    {
        lvl = level;
        view.ShowLevel.Text = context = text;
    }

    public void SetRewardId(int id) => rewardId = id;

    public void SetMainIcon(string icon)
    {
        iconUrl = icon;
        view.AdvanceBtnView.Icon.Url = GUIHelper.GetMainAppIconUrl(icon);
    }

    /// <summary>Shows the first item of the reward; a press receives it when it may, else shows its tip.</summary>
    public void SetGuiBagItem(string reward)
    {
        if (gUIBagItem is null)
        {
            gUIBagItem = new GUIBagItem(view.GUIBagItem);
            gUIBagItem.SetOnClickAction(SendReward);
        }

        gUIBagItem.SetStringValue(reward.Split(';')[0]);
        view.GUIBagItem.Data = gUIBagItem.BagItem;
    }

    public void SetGUIBagItemState()
    {
        var cell = view.GUIBagItem;
        switch (GameDataManager.advanceNoticeData.GetRewardState(rewardId))
        {
            case AdvanceNoticeData.RewardReady:
                SetCompleted(0);
                (cell.Enabled, cell.Selected, view.Red.Visible) = (true, true, true);
                break;
            case AdvanceNoticeData.RewardReceived:
                SetCompleted(1);
                (cell.Enabled, cell.Selected, view.Red.Visible) = (true, false, false);
                break;
            // Greyed, yet a press still shows what the reward holds.
            case AdvanceNoticeData.RewardLocked:
                SetCompleted(0);
                (cell.Enabled, cell.Greyed, cell.Selected, view.Red.Visible) = (true, true, false, false);
                break;
        }
    }

    public void SetCompleted(int page) => view.IsOpen.Index = page;

    private void SendReward(UiEvent click)
    {
        if (GameDataManager.advanceNoticeData.GetRewardState(rewardId) == AdvanceNoticeData.RewardReady)
            CServicesWelfareHall.SendReceiveFcLevelReward(rewardId);
        else
            MainGame.EventSystem.Run<object?, Widget>(
                EventNames.ItemTipsPad_ShowTips,
                gUIBagItem?.BagItem,
                click.Sender
            );
    }

    /// <summary>
    /// A small tip beside the icon that was pressed, level with it, where the scrolled list shows it. The notice tip
    /// stands one of its widths right of its anchor, so the anchor is taken back by that width: the tip then covers
    /// the row's own name and level, which it repeats, and leaves the rewards at the rows' right end in sight.
    /// </summary>
    private void OnAdvanceBtnClick(UiEvent click)
    {
        var button = click.Sender;
        var beside = button.LocalToStage(new Vector2(button.Width + TipGap, button.Height * 0.5f));
        item = new NoticeItemInfo
        {
            tipBg = TipBackground,
            icon = iconUrl,
            name = title,
            type = context,
            middleDes = GameHelper.GetLanText("advanceNotice", $"leveldes_{lvl}"),
            bottomDes = "",
            pos = new Vector2(beside.X - NoticeTipWidth, beside.Y),
        };
        MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowSmipleTips, item);
    }
}
