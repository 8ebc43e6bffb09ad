/*
 * Shows the menu-advance rows as a list and highlights the one that matters now. Awake builds the
 * view and hooks its callbacks once, and OnShow then fills the list. While the pad is showing,
 * OnAdvanceNoticeDataChanged fills it again through the same RefreshList. The reward states and
 * the preview row are read from the shared AdvanceNoticeData, which AdvanceNoticeSystem updates
 * before it raises that event.
 */
namespace QKHF;

/// <summary>The functions still to come, each with the level that opens it and a reward for reaching it.</summary>
public sealed class AdvanceNoticePad : GUIPadBase
{
    public const string Sheet = "AdvanceNoticePad";

    private AdvanceNoticePadView view = null!;
    private string? tipTitle;
    private string? tipContent;

    /// <summary>
    /// Falls back to an empty list when the container is null, so the pad shows no rows.
    /// </summary>
    private static List<Config_menu_advance> Rows => LoadConfigManager.MenuAdvanceContainer?.list ?? [];

    private static AdvanceNoticeData Data => GameDataManager.advanceNoticeData;

    public override void Awake()
    {
        base.Awake();
        view = new AdvanceNoticePadView(Content);
        view.Title.Text = GameHelper.GetLanText(Sheet, "padTitle");
        view.QuestionMark.Title = GameHelper.GetLanText("advanceNotice", "tex2");
        view.QuestionMark.Clicked.Add(OnlickQuestionTipBtn);
        view.NoticeList.Renderer = NoticeListRenderer;
        view.OnClosePad.Clicked.Add(Close);
    }

    public override void OnShow()
    {
        base.OnShow();
        RefreshList();
    }

    public void RefreshList()
    {
        view.NoticeList.Count = Rows.Count;
        view.NoticeList.Refresh();
        if (Data.currPreview is { } preview)
            SetSelect(preview.MENU_ADVANCE_ID);
    }

    /// <summary>Selects the first reward that can be received, else the function just before the preview.</summary>
    public void SetSelect(int id)
    {
        var list = view.NoticeList;
        // Must come before the clamp below: with no rows its upper bound would be -1, and
        // Math.Clamp throws when the maximum is under the minimum.
        if (list.Count == 0)
            return;
        // Ids count from 1 and list positions from 0, so id - 1 is the preview itself and id - 2
        // the row before it: preview 5 gives index 3, the row with id 4. Preview 1 would give -1
        // and is held at 0.
        var index = Math.Max(0, id - 2);
        foreach (var (rewardId, state) in Data.rewardCon)
        {
            if (state != AdvanceNoticeData.RewardReady)
                continue;
            if (LoadConfigManager.MenuAdvanceContainer.Dic.TryGetValue(rewardId, out var row))
                index = row.MENU_ADVANCE_ID - 1;
            break;
        }

        index = Math.Clamp(index, 0, list.Count - 1);
        list.ClearSelection();
        list.Select(index, true);
        list.ScrollToIndex(index, false, true);
    }

    private void NoticeListRenderer(int index, Widget cell)
    {
        var row = Rows[index];
        var item = new NoticeItem(new AdvanceNoticePadViews.NoticeItem(cell), this);
        item.Init();
        item.SetNoticeName(GameHelper.GetLanText(Sheet, $"CommonReward_Name_{row.REWARD_ID}"));
        item.SetShowLevel(row.SHOW_LEVEL, GameHelper.GetLanText(Sheet, $"CommonReward_Des_{row.REWARD_ID}"));
        item.SetRewardId(row.REWARD_ID);
        item.SetMainIcon(row.ICON);
        item.SetGUIBagItemState();
        if (LoadConfigManager.CommonRewardContainer?.dict.GetValueOrDefault(row.REWARD_ID) is { } reward)
            item.SetGuiBagItem(reward.REWARD);
    }

    private void OnlickQuestionTipBtn(UiEvent click)
    {
        // Looked up on the first click and kept for later ones.
        tipTitle ??= GameHelper.GetLanText("advanceNotice", "tiptitle");
        tipContent ??= GameHelper.GetLanText("advanceNotice", "tipcon");
        GameHelper.ShowTip_HelpTips(click.Sender, string.Format(GUIConst.Font_C21, tipContent), tipTitle);
    }
}

[Event(EventNames.OnAdvanceNoticeDataChanged)]
public sealed class AdvanceNoticePad_OnAdvanceNoticeDataChanged : AEvent
{
    /// <summary>
    /// Does nothing while the pad is not showing; OnShow reads the current data anyway.
    /// </summary>
    public override void Run() => GUIManager.Instance.GetShowingPad<AdvanceNoticePad>()?.RefreshList();
}
