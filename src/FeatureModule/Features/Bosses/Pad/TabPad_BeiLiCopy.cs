/*
 * Drives one tab of the boss window from three linked choices: floor, boss on that floor, and that
 * boss's live state. Showing the tab loads the floors and picks one; SetSelectTogIndex then fills
 * the boss lists and calls SetBossData, which draws the boss and asks the server for its last
 * killer. The answer comes back through the event class at the end, which calls Refresh. UpdateTab
 * redraws cards and the killed mark from the shared death times. The click handlers act on
 * _curMonst and _curFloor, so those must be set before a handler can do anything.
 */
namespace QKHF;

/// <summary>
/// The Beili floors: a ladder of cross-server boss floors, each opening at its level. The chosen boss's model, revival
/// count-down, drops and last killer, the challenges left, watching it, sweeping one that stands, going to it across
/// the servers, and the Beili kill-count rewards.
/// </summary>
public sealed class TabPad_BeiLiCopy : BossTab
{
    private const int BeiliActivity = 112;
    private const int SweepItemConstant = 2812;
    private const int SweepDiamondsConstant = 2811;

    private BossPadViews.TabPadBeiLiCopy view = null!;
    private readonly GUIBagItem _tempItem = new();
    /// <summary>
    /// One wrapper serves all cards: RenderCard points it at a cell with Init before setting
    /// anything, so it must not be used elsewhere as if it belonged to a certain boss.
    /// </summary>
    private readonly MonstCardItem _card = new();
    private List<Config_map> floors = [];
    private List<Config_scene_monster> _monstList = [];
    /// <summary>
    /// Runs parallel to _monstList by index and is replaced together with it; RenderCard reads it
    /// only to learn whether a card's monster row exists.
    /// </summary>
    private List<Config_monster> _monsters = [];
    private Config_map? _curFloor;
    /// <summary>
    /// Null while the floor has no bosses; the handlers and UpdateTab return early then.
    /// </summary>
    private Config_scene_monster? _curMonst;
    private string[] _drops = [];
    private string _aliveTxt = "";

    protected override int Menu => CrossCopyMapSystem.BeiliMenu;

    protected override List<HotFixCrossMapData.SacredVesseKillRewardData> KillRewards =>
        HotFixGameData.HotFixCrossMapData.BeiLiBossKillRewardDatas;

    protected override List<int> KillRewardsGot => HotFixGameData.HotFixCrossMapData.BeiLiBossRewardGetState;

    protected override int KillProgress => HotFixGameData.HotFixCrossMapData.BeiLiBossProgrs;

    private static CrossCopyMapData Cross => GameDataManager.crossCopyMapData;

    private static string Beili(string key) => Text("BeiliCopy", key);

    /// <summary>
    /// Counts as locked while no floor is chosen. The level itself opens the floor: with LEVEL 300,
    /// a player of 299 is locked out and one of 300 is not.
    /// </summary>
    private bool FloorLocked => _curFloor is not { } floor || Me.level < floor.LEVEL;

    public override void Awake()
    {
        base.Awake();
        view = new BossPadViews.TabPadBeiLiCopy(Content);
        BindLists(view.TogList, view.MonstList, view.RewardList, view.KillRewardList, view.BossModel, view.SuitTogBg);
        view.TogList.Renderer = RenderFloor;
        // Locked floors can be chosen and looked at too; the lock is tested later, when the player
        // watches, goes or sweeps.
        view.TogList.ItemClicked.Add(() => SetSelectTogIndex(view.TogList.SelectedIndex));
        view.MonstList.Renderer = RenderCard;
        view.RewardList.Renderer = RenderDrop;
        view.WatchfulBtn.Changed.Add(OnWatchChanged);
        view.HelpBtn.Clicked.Add(() => GameHelper.ShowTip_HelpTips(view.HelpBtn, Beili("helpTipDes"), ""));
        view.GoToBtn.Title = Beili("ShengqiGotoBtnLab");
        view.GoToBtn.Clicked.Add(OnClickGoTo);
        view.TipBtn.Title = Text("SacredVesselCopy", "TipBtnDes");
        _aliveTxt = Text("boss", "revive2");
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // Must be set before the list's count, because RenderFloor looks its rows up here by
        // index.
        floors = Cross.BeiliSceneCof;
        view.TogList.Count = floors.Count;
        SuitTogBg?.SetBgNum(floors.Count);
        SetFirstOpenSelect();
        // Draws whatever killer is held right now; the one asked for by the selection above is
        // drawn when its answer raises the refresh event.
        RefreshKillInfo();
        InitKillReward();
        SetSubAllServiceRed();
    }

    /// <summary>Opens on the highest floor the player's level has reached, the first one at least.</summary>
    private void SetFirstOpenSelect()
    {
        var floor = 0;
        // Stops at the first floor out of reach, so the floors must be in rising order of LEVEL.
        // With levels 100, 200, 300 and a player of 250 it ends on index 1. Index 0 is not tested,
        // which is why a player below 100 still gets the first floor.
        while (floor + 1 < floors.Count && Me.level >= floors[floor + 1].LEVEL)
            floor++;
        SetSelectTogIndex(floor);
    }

    private void SetSelectTogIndex(int floor)
    {
        // An index outside the floors, or an empty list, leaves the previous selection untouched.
        if (floors.ElementAtOrDefault(floor) is not { } row)
            return;
        view.TogList.SelectedIndex = floor;
        _curFloor = row;
        // BeiliSceneIds shares its index with floors. A scene without entries gives empty lists,
        // not an error.
        var scene = Cross.BeiliSceneIds.ElementAtOrDefault(floor);
        _monstList = Cross.BeiliSceneMonstData.GetValueOrDefault(scene) ?? [];
        _monsters = Cross.BeiliMonstData.GetValueOrDefault(scene) ?? [];
        view.MonstList.Count = _monstList.Count;
        view.MonstList.SelectedIndex = _monstList.Count > 0 ? 0 : -1;
        view.MonstList.ScrollToIndex(0);
        // Called for an empty floor as well, so that _curMonst becomes null and does not keep a
        // boss of the floor shown before.
        SetBossData(0);
    }

    /// <summary>A boss of the floor is chosen: its killer is asked for, and it is shown.</summary>
    protected override void SetBossData(int position)
    {
        _curMonst = _monstList.ElementAtOrDefault(position);
        SetCommonInfo();
        if (_curMonst is not { } boss)
            return;
        // Sent before the monster row is checked, so the killer is asked for even when the rest of
        // the boss cannot be drawn.
        CServicesBattle.SendGetBossKillInfo(boss.SCENE_MONSTER_ID);
        // Comparing with true makes a missing container count as a missing row.
        if (LoadConfigManager.MonsterContainer?.dict.ContainsKey(boss.MONSTER_ID) != true)
        {
            LoggerHelper.Error($"Config_monster no find MONSTER_ID = {boss.MONSTER_ID}");
            return;
        }

        ShowKillImage(boss);
        // Only the value 1 means watched; a boss without an entry reads as 0 and so as not
        // watched.
        var watched = Cross.WatchBossState.GetValueOrDefault(boss.SCENE_MONSTER_ID) == 1;
        view.WatchfulBtn.Selected = watched;
        view.WatchfulBtn.Title = Text("boss", watched ? "quguan" : "guanzhu");
        SetModel(boss.STYLE);
        view.MonstName.Text = GameHelper.GetLanText_MonsterName(boss.SCENE_MONSTER_ID);
        // Entries are parted by semicolons and each is split again by commas in RenderDrop.
        // Dropping empty parts keeps a trailing semicolon from adding a blank cell: "a,1;b,2;"
        // gives two drops.
        _drops = boss.SHOW_DROP_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries);
        view.RewardList.Count = _drops.Length;
        view.RewardList.Scroller.ScrollToStart();
    }

    /// <summary>The chosen boss's "killed" mark: on while it is down, off once it stands again.</summary>
    private void ShowKillImage(Config_scene_monster boss)
    {
        // Three cases follow: dead with seconds left turns the mark on, no death record turns it
        // off, and a record whose seconds have run out leaves the mark as it is until the record
        // is gone.
        var (died, left) = DeathOf(boss);
        if (died > 0 && left > 0)
            view.KillImage.Visible = true;
        else if (!Bosses.monsterDieTime.ContainsKey(boss.SCENE_MONSTER_ID))
            view.KillImage.Visible = false;
    }

    /// <summary>The death second of a boss and the seconds until it rises; both 0 for one that stands.</summary>
    private static (int Died, int Left) DeathOf(Config_scene_monster boss) =>
        Bosses.monsterDieTime.TryGetValue(boss.SCENE_MONSTER_ID, out var died) && died > 0
            ? (died, Bosses.GetBossReviveTime(boss, died))
            : (0, 0);

    private void SetCommonInfo()
    {
        if (_curMonst is null)
            return;
        var left = Cross.BeiliChalleCount;
        // The count is coloured first and the coloured piece is then put into the sentence: 0
        // comes out red, 1 or more green.
        var shown = string.Format(left < 1 ? "[color=#E62E1B]{0}[/color]" : "[color=#4B9647]{0}[/color]", left);
        view.DownCount.Text = string.Format(Beili("downCountDes"), shown);
    }

    /// <summary>The last killer of the chosen boss, with his server and guild.</summary>
    public void RefreshKillInfo()
    {
        var info = Cross.KillBossPlayerInfo;
        // A killer id of 0 stands for no killer yet. The server's name is worked out from the
        // player id, not sent beside it.
        var (server, name) =
            info.KillerPlayerID != 0
                ? (SystemManager.GetServerName(info.KillerPlayerID), info.KillerName)
                : (Beili("noServName"), Beili("noPlayerName"));
        // Falls back for both a null and an empty guild name, independently of whether there is a
        // killer, since a killer may have no guild.
        var guild = info.KillerGuildName is { Length: > 0 } held ? held : Beili("noGuildName");
        // The names are escaped because these texts understand markup tags, and a name with
        // brackets could otherwise be read as one. The order server, guild, name must fit the
        // placeholders of topTitleDes.
        view.TopDes.Text = string.Format(
            Beili("topTitleDes"),
            Markup.Escape(server),
            Markup.Escape(guild),
            Markup.Escape(name)
        );
    }

    public void Refresh() => RefreshKillInfo();

    /// <summary>
    /// Each second the cards count down, and the chosen boss's mark follows its card: a boss that falls or rises while
    /// the tab is open is not left shown as it was.
    /// </summary>
    public void UpdateTab()
    {
        if (_curMonst is not { } boss)
            return;
        // Runs RenderCard again for the cards, which works the seconds left out anew from the
        // death time; no counter is kept here.
        view.MonstList.Refresh();
        if (LoadConfigManager.MonsterContainer?.dict.ContainsKey(boss.MONSTER_ID) == true)
            ShowKillImage(boss);
    }

    /// <summary>
    /// Hides the base method and does not override it, so the challenge count is redrawn only when
    /// the call is made through this type.
    /// </summary>
    public new void RefreshKillReward()
    {
        base.RefreshKillReward();
        SetCommonInfo();
    }

    private void RenderFloor(int index, Widget cell)
    {
        if (floors.ElementAtOrDefault(index) is not { } floor)
            return;
        var tog = new BossPadViews.BeiliFloorTog(cell);
        var name = Text("TabPad_BeiLiCopy", $"TogName{index}");
        (tog.Title.Text, tog.Titleup.Text) = (name, name);
        // Page 1 of the controller is the locked look, page 0 the open one.
        tog.LockC.Index = Me.level < floor.LEVEL ? 1 : 0;
    }

    private void RenderCard(int index, Widget cell)
    {
        if (_monstList.ElementAtOrDefault(index) is not { } boss)
            return;
        _card.Init(cell);
        var id = boss.SCENE_MONSTER_ID;
        // The handler ignores its argument: Sweep takes the boss at the list's selected index, not
        // the index of this card.
        _card.OnClickSweep(_ => Sweep());
        // Without a monster row only the icon and the sweep handler are set on the card.
        if (_monsters.ElementAtOrDefault(index) is not null)
        {
            var (died, left) = DeathOf(boss);
            // Same three cases as the killed mark: with a death record but no seconds left,
            // neither branch runs and the card keeps its last text.
            if (died > 0 && left > 0)
                _card.SetCountDown(string.Format("[color=#E62E1B]{0}[/color]", GameHelper.TimeToMMSS(left)));
            else if (!Bosses.monsterDieTime.ContainsKey(id))
                _card.SetCountDown(string.Format("[color=#4B9647]{0}[/color]", _aliveTxt));
            _card.SetName($"Lv.{boss.WORLD_LEVEL} {GameHelper.GetLanText_MonsterName(id)}");
            _card.SetLock(FloorLocked, died > 0 && left > 0);
            // Needs a boss without a death time on an open floor. With 90 seconds left it is
            // hidden, and it stays hidden while the death record remains.
            _card.SetSweepVisible(died < 1 && left < 1 && !FloorLocked);
        }

        _card.SetIcon(GUIHelper.GetHeadIconUrl(boss.BOSS_INSTT));
    }

    private void RenderDrop(int index, Widget cell)
    {
        if (_drops.ElementAtOrDefault(index) is not { } text)
            return;
        var item = ItemParsing.GetBagItem(text.Split(','));
        _tempItem.Init(cell);
        if (item is not null)
            _tempItem.SetBagItemValue(item);
        // The click captures this render's own item, as _tempItem will have moved on to another
        // cell by then.
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell));
    }

    private void OnWatchChanged()
    {
        if (_curMonst is not { } boss)
            return;
        if (FloorLocked)
        {
            Tip("BeiliCopy", "noOpenTip");
            // The button has already switched when this handler runs, so a refusal must switch it
            // back.
            view.WatchfulBtn.Selected = false;
            return;
        }

        var on = view.WatchfulBtn.Selected;
        var tip = on
            ? Text("common", "WatchBossSuc")
            : string.Format(Text("common", "WatchBossFail"), boss.SCENE_MONSTER_ID);
        MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, tip);
        view.WatchfulBtn.Title = Text("boss", on ? "quguan" : "guanzhu");
        // Stores 1 or 0, the same values SetBossData compares with when it draws the button.
        Bosses.SaveBossWatch(boss.SCENE_MONSTER_ID, on ? 1 : 0);
    }

    /// <summary>Goes to the floor of the chosen boss across the servers, alone; the player then walks to the boss.</summary>
    private void OnClickGoTo()
    {
        if (_curMonst is not { } boss || !SectionUpdateManager.isContainsMapRes(boss.SCENE_ID))
            return;
        if (FloorLocked)
        {
            Tip("BeiliCopy", "noOpenTip");
            return;
        }

        // Any team blocks the way, even one with a single member; the player has to leave it
        // himself.
        if (GameDataManager.teamPadData.SelfHasTeam)
        {
            Tip("BeiliCopy", "dontEnterTip");
            return;
        }

        GameHelper.ShowTip_Dialog(
            "",
            Beili("enterBeiliTip"),
            () =>
            {
                SetOffForBoss();
                // Stored before the request goes out, so the target is already known when the
                // crossing is answered. The boss is the one captured when the button was pressed,
                // even if the selection has changed since.
                Cross.SelectGotoMonstId = boss.SCENE_MONSTER_ID;
                CServicesCross.SendCrossEnter(BeiliActivity, Cross.GetBeiliFloor(boss.SCENE_ID));
            }
        );
    }

    /// <summary>Clears a standing boss at once for a sweep item, or diamonds without one, for a challenge.</summary>
    private void Sweep() =>
        AskSweep(
            Cross.BeiliChalleCount,
            FloorLocked,
            SweepItemConstant,
            SweepDiamondsConstant,
            () => _curMonst is null ? null : _monstList.ElementAtOrDefault(view.MonstList.SelectedIndex)
        );
}

/// <summary>The last killer of the Beili boss asked about has arrived.</summary>
[Event(EventNames.OnCrossBeiLiCopyRefresh)]
public sealed class TabPad_BeiLiCopy_OnRefresh : AEvent
{
    /// <summary>
    /// Does nothing when the boss window is not active or has no Beili tab.
    /// </summary>
    public override void Run() => GUIManager.Instance.GetActivePad<BossPad>()?.beiLiCopy?.Refresh();
}
