namespace QKHF;

/// <summary>
/// What the sacred vessel's and the holy seal's tabs of the boss window share: the bosses of the chosen group as cards,
/// the chosen boss's model, name and drops, the killed mark, and entering with the ground's tokens.
/// </summary>
public abstract class CrossGroundTab : BossTab
{
    protected const string Green = "[color=#4B9647]{0}[/color]";
    protected const string Red = "[color=#E62E1B]{0}[/color]";

    private readonly GUIBagItem _dropItem = new();
    protected readonly MonstCardItemTwo tempCardItem = new();
    protected Config_scene_monster? _curnSelectSceneMonstCof;
    protected List<Config_scene_monster> sceneMonListInfo = [];
    protected List<Config_monster> monCofList = [];
    private string[] _drops = [];

    protected RichText DownTime = null!;
    protected RichText DownCount = null!;
    private RichText _topDes = null!;
    private TextWidget _monstName = null!;
    private Widget _killImage = null!;

    /// <summary>The tab's text sheet.</summary>
    protected abstract string Sheet { get; }

    /// <summary>The copy-map type whose entries the ground spends: 12 the holy seal, 13 the sacred vessel.</summary>
    protected abstract int CopyType { get; }

    /// <summary>The merged entries sent with the enter request.</summary>
    protected virtual int Hebing => 1;

    protected static CrossCopyMapData Cross => GameDataManager.crossCopyMapData;

    protected string Own(string key) => Text(Sheet, key);

    protected static string Coloured(int count) => string.Format(count < 1 ? Red : Green, count);

    protected void BindGround(
        ListView groups,
        ListView cards,
        ListView rewards,
        ListView? kills,
        Panel model,
        Panel togBg,
        RichText topDes,
        RichText downTime,
        RichText downCount,
        TextWidget monstName,
        Widget killImage,
        Button helpBtn,
        Button goToBtn,
        string goToCaption
    )
    {
        BindLists(groups, cards, rewards, kills, model, togBg);
        (DownTime, DownCount) = (downTime, downCount);
        (_topDes, _monstName, _killImage) = (topDes, monstName, killImage);
        cards.Renderer = RenderCard;
        rewards.Renderer = RenderDrop;
        helpBtn.Clicked.Add(() => GameHelper.ShowTip_HelpTips(helpBtn, Own("helpTipDes"), ""));
        goToBtn.Title = Own(goToCaption);
        goToBtn.Clicked.Add(OnClickGoToBtn);
    }

    protected void SetTopDes(string text) => _topDes.Text = text;

    /// <summary>The bosses of a ground as cards, the one at a position chosen and scrolled to.</summary>
    protected void ShowGroup(
        int scene,
        Dictionary<int, List<Config_scene_monster>> bosses,
        Dictionary<int, List<Config_monster>> bodies,
        int position
    )
    {
        sceneMonListInfo = bosses.GetValueOrDefault(scene) ?? [];
        monCofList = bodies.GetValueOrDefault(scene) ?? [];
        BossList.Count = sceneMonListInfo.Count;
        BossList.SelectedIndex = position < sceneMonListInfo.Count ? position : -1;
        BossList.ScrollToIndex(Math.Max(position, 0));
        _curnSelectSceneMonstCof = sceneMonListInfo.ElementAtOrDefault(position);
    }

    /// <summary>
    /// The chosen boss's body must be known; then its killed mark, model, name and drops. False, with the error logged,
    /// when the body is missing.
    /// </summary>
    protected bool ShowChosenBoss(bool scrollDrops)
    {
        if (_curnSelectSceneMonstCof is not { } boss)
            return false;
        if (LoadConfigManager.MonsterContainer?.dict.ContainsKey(boss.MONSTER_ID) != true)
        {
            LoggerHelper.Error($"Config_monster no find MONSTER_ID = {boss.MONSTER_ID}");
            return false;
        }

        ShowKilledMark(boss);
        SetModel(boss.STYLE);
        _monstName.Text = GameHelper.GetLanText_MonsterName(boss.SCENE_MONSTER_ID);
        _drops = boss.SHOW_DROP_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries);
        Rewards.Count = _drops.Length;
        if (scrollDrops)
            Rewards.Scroller.ScrollToStart();
        return true;
    }

    /// <summary>
    /// The chosen boss's killed mark, again at each second's update: a boss that falls or rises while the tab is open
    /// is not left shown as it was when it was chosen.
    /// </summary>
    protected void FollowKilledMark()
    {
        if (
            _curnSelectSceneMonstCof is { } boss
            && LoadConfigManager.MonsterContainer?.dict.ContainsKey(boss.MONSTER_ID) == true
        )
            ShowKilledMark(boss);
    }

    private void ShowKilledMark(Config_scene_monster boss)
    {
        var (died, left) = DeathOf(boss);
        _killImage.Visible = died > 0 && left > 0;
    }

    /// <summary>The second a boss fell and the seconds until it rises; both 0 for one that stands.</summary>
    protected static (int Died, int Left) DeathOf(Config_scene_monster boss) =>
        Bosses.monsterDieTime.TryGetValue(boss.SCENE_MONSTER_ID, out var died) && died > 0
            ? (died, Bosses.GetBossReviveTime(boss, died))
            : (0, 0);

    protected override void SetBossData(int position)
    {
        _curnSelectSceneMonstCof = sceneMonListInfo.ElementAtOrDefault(position);
        OnCardChosen(position);
    }

    protected abstract void OnCardChosen(int position);

    private void RenderCard(int index, Widget cell)
    {
        if (sceneMonListInfo.ElementAtOrDefault(index) is not { } boss)
            return;
        tempCardItem.Init(cell);
        tempCardItem.SetName(GameHelper.GetLanText_MonsterName(boss.SCENE_MONSTER_ID));
        tempCardItem.SetLevel($"Lv.{boss.WORLD_LEVEL}");
        DrawCard(index, boss);
        tempCardItem.SetIcon(GUIHelper.GetHeadIconUrl(boss.BOSS_INSTT));
    }

    /// <summary>The card's state: its count-down, lock and sweep.</summary>
    protected abstract void DrawCard(int index, Config_scene_monster boss);

    private void RenderDrop(int index, Widget cell) =>
        _dropItem.ShowRewardEntry(_drops.ElementAtOrDefault(index), cell);

    /// <summary>The tab's own checks before entering, each refusing with its tip; true when all pass.</summary>
    protected abstract bool MayEnter(Config_scene_monster boss);

    /// <summary>Enters the chosen boss's ground, after confirming what its tokens cost and the diamonds for those missing.</summary>
    private void OnClickGoToBtn()
    {
        if (_curnSelectSceneMonstCof is not { } boss || !SectionUpdateManager.isContainsMapRes(boss.SCENE_ID))
            return;
        if (!MayEnter(boss))
            return;
        if (GameDataManager.teamPadData.SelfHasTeam)
        {
            Tip(Sheet, "dontEnterTip");
            return;
        }

        if (LoadConfigManager.ZldtContainer?.dict.GetValueOrDefault(boss.SCENE_ID) is not { } row)
            return;
        var used = Math.Max(GameDataManager.copyMapData.GetTimesToType(CopyType), 0);
        var need = EnterCost(row, used, Hebing);
        var have = (int)ItemHelper.GetItemCount(row.ITEM_ID, 0);
        var diamonds = need - have >= 1 ? (need - have) * row.DIAMOND : 0;
        GameHelper.ShowTip_EnterCopyUseItemTip(row.ITEM_ID, need, diamonds, SendEnter, "");
    }

    /// <summary>
    /// The tokens that entering costs: for each entry spent at once, the price at the count of entries used before it,
    /// the last price once the list runs out; none without prices or without an entry.
    /// </summary>
    public static int EnterCost(Config_zldt row, int used, int count)
    {
        if (string.IsNullOrEmpty(row.ITEM_NUM) || count < 1)
            return 0;
        var prices = GameHelper.StrToIntList(row.ITEM_NUM);
        if (prices.Count == 0)
            return 0;
        var cost = 0;
        for (var j = 0; j < count; j++)
            cost += prices[Math.Min(used + j, prices.Count - 1)];
        return cost;
    }

    private void SendEnter()
    {
        if (
            _curnSelectSceneMonstCof is not { } boss
            || LoadConfigManager.ZldtContainer?.dict.ContainsKey(boss.SCENE_ID) != true
        )
            return;
        SetOffForBoss();
        Cross.SelectGotoMonstId = boss.SCENE_MONSTER_ID;
        CServicesInstance2.SendEnterZLDT(boss.SCENE_ID, Hebing);
    }

    protected static string TimeLeft(int seconds) => UtilityTools.ConvertIntToTimeFormat(seconds, 1);
}
