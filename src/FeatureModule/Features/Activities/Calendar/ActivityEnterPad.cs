/*
 * Shows one activity at a time, chosen by SetType, which loads its time data and then fills the
 * texts, rewards, boss list and model from it. The chosen id is also kept in the shared
 * ActivityEnterData, from which OnShow takes it. After that only two things change: Update renews
 * the time text about once a second, and a click on a list cell goes through ChangeModeId to
 * SetModel. The model is released when the pad is hidden or destroyed.
 */
namespace QKHF;

/// <summary>
/// The entry of the guild party activities with a calendar of their own, the adventure (5) and the mirage (4): their
/// entries left, place, opening state or countdown, rewards, and the modes or bosses with a model of the chosen one;
/// its button opens the party pad on the activity's party target.
/// </summary>
public sealed class ActivityEnterPad : GUIPadBase
{
    public const string Sheet = "ActivityEnterPad";
    /// <summary>
    /// Keys into the party configuration, used by the button; the copy types below are used to
    /// count the entries left.
    /// </summary>
    private const int AdventureTarget = 35;
    private const int MirageTarget = 30;
    private const int AdventureCopyType = 305;
    private const int MirageCopyType = 306;
    private const int CopyKind = 1;

    private ActivityEnterPadView view = null!;
    private UIModelComponent? mode;
    private string[] _rewardInfo = [];
    private string _timeBackDes = "";
    /// <summary>
    /// Clock.RealTime at the last renewal of the time text.
    /// </summary>
    private float cacheTime;

    public int ActivityId { get; private set; }
    public int ModeId { get; private set; }
    private int _modelId;
    /// <summary>
    /// Null until SetType finds time data; the time text and the rewards allow for that.
    /// </summary>
    private ActivitiesTimeData? actTimeData;

    private static ActivityEnterData Data => GameDataManager.activityEnterData;

    public override void Awake()
    {
        base.Awake();
        view = new ActivityEnterPadView(Content);
        mode = new UIModelComponent(view.Mode);
        view.CloseBtn.Clicked.Add(() => GUIManager.Instance.ClosePad(Sheet));
        view.GoToBtn.Clicked.Add(OnClickGotoBtn);
        view.RewardList.Renderer = RewardItemRenderer;
        view.BossList.Renderer = BossItemRenderer;
        _timeBackDes = GameHelper.GetLanText("common", "timeBackDes");
    }

    public override void OnShow()
    {
        base.OnShow();
        // 0 means that no activity has been chosen yet, so there is nothing to fill.
        if (Data.ActivityOpenId != 0)
            SetType(Data.ActivityOpenId);
        UpdataActivityTime();
    }

    public override void Update()
    {
        base.Update();
        // Limits the renewal to one per second instead of one per frame.
        if (Clock.RealTime - cacheTime <= 1f)
            return;
        cacheTime = (float)Clock.RealTime;
        UpdataActivityTime();
    }

    public override void OnHide()
    {
        base.OnHide();
        DisposeRenderModel();
    }

    public override void OnDestroy()
    {
        DisposeRenderModel();
        base.OnDestroy();
    }

    public void SetType(int id)
    {
        // Writing the id back to the shared data lets the next OnShow return to the same activity.
        // The boss list and the model read ActivityId, so it is set before they are filled.
        ActivityId = Data.ActivityOpenId = id;
        // Any id other than the adventure's is treated as the mirage.
        var copyType = id == ActivityEnterData.Adventure ? AdventureCopyType : MirageCopyType;
        var entries = GameDataManager.copyMapData.GetInsTimes(CopyKind, copyType);
        // Must come before SetReward and UpdataActivityTime, which read it and would otherwise
        // show the previous activity's rewards and time.
        actTimeData = Data.GetActivityTimeData(id);
        view.Title.Text = GameHelper.GetLanText("ActivityName", id);
        view.ActDes.Text = string.Format(GameHelper.GetLanText(Sheet, $"actDes_{id}"), entries);
        view.PosDes.Text = GameHelper.GetLanText(Sheet, $"posDes_{id}");
        view.GoToBtn.Text = GameHelper.GetLanText(Sheet, $"goToBtn_{id}");
        view.Activitybg.Url = GUIHelper.GetActivityEnterUrl($"bg_{id}");
        SetReward();
        SetBossIcon();
        // Matches the first cell, which SetBossIcon has just selected.
        ChangeModeId(0);
        UpdataActivityTime();
    }

    /// <summary>
    /// The opening state, or while it runs the time left, on the calendar day by which the server opens the activity:
    /// before the refresh hour the game day's window is yesterday's, which would call today's activity over.
    /// </summary>
    public void UpdataActivityTime()
    {
        if (actTimeData is null)
            return;
        var today = ActivityOpening.OnCalendarDay(actTimeData);
        view.TimeDes.Text = ActivityOpening.Describe(today, _timeBackDes, today.IsOpenDay());
    }

    public void SetReward()
    {
        // Entries are separated by semicolons and a trailing one adds no empty cell: "a;b;" gives
        // 2. Missing data gives an empty list.
        _rewardInfo = actTimeData?.activityCof?.REWARD_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries) ?? [];
        view.RewardList.Count = _rewardInfo.Length;
    }

    private void RewardItemRenderer(int index, Widget cell)
    {
        var item = new GUIBagItem(cell);
        // Each entry is split at its commas before parsing. A missing or unreadable entry leaves
        // an empty cell.
        if (
            _rewardInfo.ElementAtOrDefault(index)?.Split(',') is not { } parts
            || ItemParsing.GetBagItem(parts) is not { } reward
        )
        {
            item.ClearAllData();
            return;
        }
        item.SetBagItemValue(reward);
        cell.Data = reward;
        cell.Clicked.Set(() =>
            MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, reward, cell)
        );
    }

    public void SetBossIcon()
    {
        // The adventure lists modes and the mirage lists monsters, so the count comes from
        // different arrays.
        view.BossList.Count =
            ActivityId == ActivityEnterData.Mirage ? Data.MirageMonstId.Length : Data.AdventureModeId.Length;
        view.BossList.SelectedIndex = 0;
        view.BossListGroup.Visible = true;
    }

    private void BossItemRenderer(int index, Widget cell)
    {
        var boss = new ActivityEnterPadViews.BossCell(cell);
        cell.Clicked.Set(() => ChangeModeId(index));
        switch (ActivityId)
        {
            case ActivityEnterData.Adventure:
                // An index beyond the icon list gives an empty address instead of an exception.
                boss.Icon.Url = Data.AdventureModeIcon.ElementAtOrDefault(index) is { } icon
                    ? GUIHelper.GetActivityEnterUrl(icon)
                    : "";
                boss.Name.Text = GameHelper.GetLanText(
                    "TransNameModeId",
                    Data.AdventureModeId.ElementAtOrDefault(index) ?? ""
                );
                break;
            case ActivityEnterData.Mirage:
                var monster = GameHelper.StrToInt(Data.MirageMonstId.ElementAtOrDefault(index));
                var row = LoadConfigManager.SceneMonsterContainer.dict.GetValueOrDefault(monster);
                // The icon stays blank when the monster has no row or its row names no head
                // picture; the name is looked up separately and does not depend on the row.
                boss.Icon.Url = row is { BOSS_HEAD: { Length: > 0 } head } ? GUIHelper.GetHeadIconUrl(head) : "";
                boss.Name.Text = GameHelper.GetLanText_MonsterName(monster);
                break;
        }
    }

    /// <summary>Shows the model of the mode or boss at that place of the list.</summary>
    public void ChangeModeId(int index)
    {
        switch (ActivityId)
        {
            case ActivityEnterData.Adventure:
                // The adventure's entries are model ids themselves, while a mirage monster leads
                // to its model through the STYLE of its row. A monster without a row leaves ModeId
                // unchanged.
                ModeId = GameHelper.StrToInt(Data.AdventureModeId.ElementAtOrDefault(index));
                break;
            case ActivityEnterData.Mirage:
                var monster = GameHelper.StrToInt(Data.MirageMonstId.ElementAtOrDefault(index));
                if (LoadConfigManager.SceneMonsterContainer.dict.GetValueOrDefault(monster) is { } row)
                    ModeId = row.STYLE;
                break;
        }
        SetModel();
    }

    public void SetModel()
    {
        _modelId = ModeId;
        ModelShowing.Show(mode, _modelId);
    }

    /// <summary>The party pad, on the activity's target for the highest level the character has reached.</summary>
    private void OnClickGotoBtn()
    {
        var target = ActivityId == ActivityEnterData.Adventure ? AdventureTarget : MirageTarget;
        var level = PadDataManager.characterInfo.level_;
        // LastOrDefault finds the highest level reached only if the rows are in rising order: with
        // rows for 1, 50 and 100, a level 70 character gets the row for 50. A missing
        // configuration, target or row gives 0.
        var source =
            GameDataManager
                .teamPadData.TeamConfig?.GetValueOrDefault(target)
                ?.LastOrDefault(row => row.LEVEL <= level)
                ?.SRC_ID
            ?? 0;
        // Goes through the link trigger with the source id written into the link text, so this pad
        // needs no reference to the party pad.
        MainGame.EventSystem.Run(
            EventNames.URLTrigger_Execute,
            $"<a href='openui_TeamPad_{source}'></a>",
            (object?)null
        );
    }

    /// <summary>
    /// Reached from both OnHide and OnDestroy, so one component can be disposed twice. The null
    /// test covers a pad destroyed before Awake has run.
    /// </summary>
    public void DisposeRenderModel() => mode?.Dispose();
}
