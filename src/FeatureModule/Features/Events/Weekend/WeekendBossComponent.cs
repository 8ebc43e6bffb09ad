/*
 * Shows the weekend bosses, their shared time slot and the way to reach the chosen one. OnShow
 * takes the boss list and asks the server for boss data, SetAppId then fills the cards and selects
 * the first, and SetCurnBossInfo writes the details. OnUpdate redraws the chosen boss's timer and
 * the cards, both judged by SlotState against server time. The go button checks level and line
 * before it starts the journey through GotoCurrentBoss or, once confirmed, ChangeLine. The chosen
 * boss is shared state: the details, the timer and the journey all read it and do nothing while it
 * is null.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The weekend boss tab: today's bosses as cards, and for the chosen one its refresh times, last killer, map, drops
/// and the time to its slot's end or start, with the way to it.
/// </summary>
public sealed class WeekendBossComponent(Panel self) : UIComponentBase(self)
{
    private const string Sheet = WeekendGiftPad.Sheet;

    private WeekendGiftPadViews.BossPage view = null!;
    private string _topDes = "";
    private string _noKillPlayerHint = "";
    private string _nextRefTimeTxt = "";
    private string _noOpenMapTxt = "";
    private string _bossDieTxt = "";
    private string _dayOverTxt = "";
    private string _curnTimeEndTxt = "";
    /// <summary>
    /// Set by a card click or by SelectBossByIndex, and null until the first choice.
    /// </summary>
    private Config_scene_monster? _curnSelectBossCof;
    private List<Config_scene_monster> sceneMonListInfo = [];
    private List<List<int>> _tempRewards = [];
    /// <summary>
    /// One card helper and one reward helper are pointed at each cell in turn, so neither may be
    /// relied on to remember an earlier cell.
    /// </summary>
    private readonly WeekendMonstCardItem tempCardItem = new();
    private readonly GUIBagItem tempItem = new();

    public int AppId { get; private set; }

    public WeekendGiftPad? MainPad { get; private set; }

    private static WeekendGiftData Weekend => GameDataManager.WeekendGiftData;

    private static BossData Bosses => GameDataManager.bossData;

    /// <summary>
    /// Slot bounds and death times are compared with the server's clock in seconds, not the
    /// device's.
    /// </summary>
    private static int Now => APP.Instance.timer.GetServerSeconds();

    protected override void Init_BindingComponent()
    {
        view = new WeekendGiftPadViews.BossPage(Self);
        view.BossList.Renderer = MonstItemRenderer;
        view.BossList.ItemClicked.Set(OnClickBoosItem);
        view.RewardList.Renderer = RewardItemRenderer;
        view.GotoBtn.Clicked.Set(OnClickGotoBtn);
        view.HelpBtn.Clicked.Set(OnClickHelp);
        // The top text carries the killer's name as a link, which onClickLink answers.
        view.TopDes.LinkClicked.Set(onClickLink);
    }

    protected override void InitLanguage()
    {
        _topDes = GameHelper.GetLanText(Sheet, "TopDes");
        _noKillPlayerHint = GameHelper.GetLanText("Boss", "NoKillPlayerHint");
        _nextRefTimeTxt = GameHelper.GetLanText(Sheet, "nextRefTimeTxt");
        _dayOverTxt = GameHelper.GetLanText(Sheet, "dayOverTxt");
        _curnTimeEndTxt = GameHelper.GetLanText(Sheet, "curnTimeEndTxt");
        _bossDieTxt = GameHelper.GetLanText(Sheet, "bossDieTxt");
        _noOpenMapTxt = GameHelper.GetLanText("map", "lvllim");
        // Needs the view, so the components must be bound before the language is set.
        view.GotoBtn.Title = GameHelper.GetLanText(Sheet, "GotoBtn");
    }

    /// <summary>
    /// The pad is kept only so that the journey to a boss can close it.
    /// </summary>
    public void SetMain(WeekendGiftPad pad) => MainPad = pad;

    public override void OnShow()
    {
        base.OnShow();
        CServicesInstance.SendReqWorldBossData(0);
        // Must happen before SetAppId, which counts and selects from this list.
        sceneMonListInfo = Weekend.WeekendBossCof;
    }

    public void SetAppId(int id)
    {
        AppId = id;
        ShowBosses();
        // Each opening starts on the first boss; with an empty list the selection is left alone.
        SelectBossByIndex(0);
    }

    /// <summary>Today's bosses; the details stay hidden on a day that none walks.</summary>
    private void ShowBosses()
    {
        view.BossList.Count = sceneMonListInfo.Count;
        view.Detail.Visible = sceneMonListInfo.Count > 0;
    }

    public void SelectBossByIndex(int index)
    {
        // An index outside the list changes neither the highlight nor the chosen boss.
        if (sceneMonListInfo.ElementAtOrDefault(index) is not { } boss)
            return;
        view.BossList.SelectedIndex = index;
        _curnSelectBossCof = boss;
        SetCurnBossInfo();
    }

    public override void Refresh()
    {
        base.Refresh();
        ShowBosses();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        UpdateCurnBossTime();
        // The cards hold countdowns of their own, so they are redrawn along with the chosen boss's
        // timer.
        view.BossList.Refresh();
    }

    /// <summary>Whether the boss's slot runs now, and whether it died inside it.</summary>
    private static (bool InSlot, bool Killed) SlotState(WeekBossActivityTimeData slot, Config_scene_monster boss)
    {
        // The clock is read once so that both slot bounds are tested against the same moment. For
        // a slot from 1000 to 1600, second 1000 is inside and 1600 is not.
        var now = Now;
        // A boss without a recorded death gives 0, which the test for at least 1 turns into not
        // killed. A death from an earlier slot lies before the start and does not count either.
        var died = Bosses.monsterDieTime.GetValueOrDefault(boss.SCENE_MONSTER_ID);
        return (
            slot.StartSeconds <= now && now < slot.EndSeconds,
            died >= 1 && died > slot.StartSeconds && died < slot.EndSeconds
        );
    }

    private static Config_map? MapOf(Config_scene_monster boss) =>
        LoadConfigManager.MapContainer.dict.GetValueOrDefault(boss.SCENE_ID);

    private void MonstItemRenderer(int index, Widget cell)
    {
        if (sceneMonListInfo.ElementAtOrDefault(index) is not { } boss)
            return;
        // The card carries its boss, which the click handler reads back.
        cell.Data = boss;
        tempCardItem.Init((Panel)cell);
        tempCardItem.SetName(GameHelper.GetLanText_MonsterName(boss.SCENE_MONSTER_ID));
        tempCardItem.SetLevel(string.Format(CultureInfo.InvariantCulture, "Lv.{0}", boss.WORLD_LEVEL));
        tempCardItem.SetIcon(GUIHelper.GetHeadIconUrl(boss.BOSS_INSTT));
        // A boss whose map is not in the configuration counts as locked, as does one whose map
        // needs a higher level than the player has.
        var locked = MapOf(boss) is not { } map || PadDataManager.characterInfo.level_ < map.LEVEL;
        // Without a slot there is nothing to count down to, so the card is greyed and its
        // countdown is blank.
        if (Weekend.WeekendBossTime is not { } slot)
        {
            tempCardItem.SetLock(locked, true);
            tempCardItem.SetCountDown("");
            return;
        }
        var (inSlot, killed) = SlotState(slot, boss);
        // Inside the slot the text is the death notice or nothing; outside it is the time to the
        // start. With a start at 1000 and the clock at 940, 60 seconds are formatted; once the
        // start has passed, the value is held at 0.
        tempCardItem.SetCountDown(
            inSlot ? (killed ? _bossDieTxt : "") : GameHelper.FormatTotalSeconds(Math.Max(0, slot.StartSeconds - Now))
        );
        tempCardItem.SetLock(locked, killed || !inSlot);
    }

    private void OnClickBoosItem(UiEvent click)
    {
        // The event's data is the clicked cell, and the cell's data is the boss that the renderer
        // put there.
        if (click.Data is not Widget { Data: Config_scene_monster boss })
            return;
        _curnSelectBossCof = boss;
        SetCurnBossInfo();
    }

    public void SetCurnBossInfo()
    {
        if (_curnSelectBossCof is not { } boss)
            return;
        view.BossName.Text = GameHelper.GetLanText_MonsterName(boss.SCENE_MONSTER_ID);
        // Each refresh time is an hour and a minute; entries with fewer than two numbers are left
        // out. The pair 20 and 0 becomes "20:00", and 9 and 30 becomes "9:30".
        var times = boss
            .REFRESH_TIME.Where(time => time.Count >= 2)
            .Select(time =>
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}:{1}",
                    time[0],
                    time[1] == 0 ? "00" : time[1].ToString(CultureInfo.InvariantCulture)
                )
            )
            .JoinAsList();
        // An id of 0 means no killer, and the hint takes the place of the link. Otherwise the id
        // becomes the link's target, which onClickLink parses, and the name is escaped because it
        // sits inside markup.
        var killerId = Bosses.GetKillPlayerID(boss.SCENE_MONSTER_ID);
        var killer =
            killerId != 0
                ? $"<a href='{killerId}'>{Markup.Escape(Bosses.GetKillPlayerName(boss.SCENE_MONSTER_ID) ?? "")}</a>"
                : _noKillPlayerHint;
        // Replaced before the count is set, because the reward renderer reads its groups from this
        // list.
        _tempRewards = GameHelper.StrToIntList2d(boss.SHOW_DROP_INFO);
        view.RewardList.Count = _tempRewards.Count;
        var mapName = MapOf(boss) is { } map ? GameHelper.GetLanText_MapName(map.MAP_ID) : "";
        view.TopDes.Text = string.Format(CultureInfo.InvariantCulture, _topDes, times, killer, mapName);
        // Updates the timer at once, so a new choice does not show the previous boss's state until
        // the next tick.
        UpdateCurnBossTime();
    }

    /// <summary>The last killers have arrived: the chosen boss's are told anew while the page shows.</summary>
    public void RefreshKiller()
    {
        if (IsShow())
            SetCurnBossInfo();
    }

    public void UpdateCurnBossTime()
    {
        if (_curnSelectBossCof is not { } boss)
            return;
        // With no slot left the day-over text shows and the go button is hidden.
        if (Weekend.WeekendBossTime is not { } slot)
        {
            view.NextRefTime.Text = _dayOverTxt;
            view.NextRefTime.Visible = true;
            view.GotoBtn.Visible = false;
            return;
        }
        var (inSlot, killed) = SlotState(slot, boss);
        // Counts to the end inside the slot and to the start outside it. For a slot from 1000 to
        // 1600, the clock at 1300 gives 300 and at 900 gives 100. The result never falls below 0.
        var left = Math.Max(0, (inSlot ? slot.EndSeconds : slot.StartSeconds) - Now);
        view.NextRefTime.Text = string.Format(
            CultureInfo.InvariantCulture,
            inSlot ? _curnTimeEndTxt : _nextRefTimeTxt,
            GameHelper.FormatTotalSeconds(left)
        );
        // The button shows only while the slot runs and the boss has not died in it.
        view.GotoBtn.Visible = inSlot && !killed;
    }

    /// <summary>The killer's name links to his information.</summary>
    private void onClickLink(UiEvent click)
    {
        // Link data that is not a number is ignored.
        if (long.TryParse(click.Data as string, CultureInfo.InvariantCulture, out var playerId))
            CServicesPlayer.SendSelectBasePlayer(playerId, 0);
    }

    private void OnClickHelp() =>
        GameHelper.ShowTip_HelpTips(view.HelpBtn, GameHelper.GetLanText(Sheet, "WeekendBossHelpTip"), "");

    private void OnClickGotoBtn()
    {
        if (_curnSelectBossCof is not { } boss || MapOf(boss) is not { } map)
            return;
        if (PadDataManager.characterInfo.level_ < map.LEVEL)
            GameHelper.ShowTip_OperationTipsText(string.Format(CultureInfo.InvariantCulture, _noOpenMapTxt, map.LEVEL));
        else if (MainGame.CurrentMapInfo.Line == 1)
            GotoCurrentBoss();
        else
            GameHelper.ShowTip_Dialog("", GameHelper.GetLanText("CombineTxt", "NoOneMapLine"), ChangeLine);
    }

    private void GotoCurrentBoss()
    {
        // Stops when the resource check for the boss's map fails.
        if (_curnSelectBossCof is not { } boss || !SectionUpdateManager.isContainsMapRes(boss.SCENE_ID))
            return;
        // The journey is started by running a link through the URL trigger event, with the boss's
        // id and a 1 in its target.
        MainGame.EventSystem.Run<string?, object?>(
            EventNames.URLTrigger_Execute,
            string.Format(
                CultureInfo.InvariantCulture,
                "<a href='TransferKillMons_{0}_{1}'></a>",
                boss.SCENE_MONSTER_ID,
                1
            ),
            null
        );
        // The pad closes here only when the player is already on the boss's map.
        if (MainGame.CurrentMapInfo.CurrentMapID == boss.SCENE_ID)
            MainPad?.Close();
    }

    /// <summary>Line 1 of the boss's map: a change of line there, a transfer from elsewhere; the boss is found after.</summary>
    private void ChangeLine()
    {
        if (_curnSelectBossCof is not { } boss)
            return;
        if (MainGame.CurrentMapInfo.CurrentMapID == boss.SCENE_ID)
        {
            MainPad?.Close();
            CServicesMap.SendChangeLine(1);
        }
        else
            CServicesMap.Transfer(boss.SCENE_ID, TransferKind.ToBossMap, 0, 0, 0, 0);
        (Bosses.changeLineFindMonster, Bosses.changeLineFindMonsterMapID) = (boss.SCENE_MONSTER_ID, boss.SCENE_ID);
    }

    private void RewardItemRenderer(int index, Widget cell) =>
        WeekendPages.ShowRewardCell(tempItem, cell, _tempRewards.ElementAtOrDefault(index));
}

/// <summary>Fills one weekend boss card: name, level, head, lock and countdown.</summary>
public sealed class WeekendMonstCardItem
{
    /// <summary>
    /// Null until Init, and the part lookups below go through it, so Init must come before the
    /// setters.
    /// </summary>
    public Panel Self { get; private set; } = null!;

    private Widget? bossName => Self.Child("BossName");
    private Widget? bossLevel => Self.Child("BossLevel");
    private Widget? lockImg => Self.Child("lock");
    private Widget? bg => Self.Child("bg");
    private Widget? selectBg => Self.Child("selectBg");
    private ImageLoader? bossIcon => Self.Child<ImageLoader>("BossIcon");
    private Widget? countDown => Self.Child("countDown");

    public void Init(Panel card) => Self = card;

    public void SetName(string text) => bossName?.Text = text;

    public void SetLevel(string text) => bossLevel?.Text = text;

    public void SetIcon(string url) => bossIcon?.Url = url;

    public void SetCountDown(string text) => countDown?.Text = text;

    /// <summary>Greyed while locked, dead or waiting; red with a lock while locked; the countdown only while waiting.</summary>
    public void SetLock(bool locked, bool deadOrWaiting)
    {
        // A locked boss that is also waiting is grey and red with its lock shown, and its
        // countdown stays hidden because the lock takes precedence.
        var grey = locked || deadOrWaiting;
        foreach (var part in new[] { (Widget?)bossIcon, selectBg, bg })
            part?.Greyed = grey;
        var colour = Theme.ParseColour(locked ? "red" : "text");
        // Colour is set only on parts that are text widgets; others keep theirs.
        if (bossName is TextWidget name)
            name.Colour = colour;
        if (bossLevel is TextWidget level)
            level.Colour = colour;
        lockImg?.Visible = locked;
        countDown?.Visible = deadOrWaiting && !locked;
    }
}
