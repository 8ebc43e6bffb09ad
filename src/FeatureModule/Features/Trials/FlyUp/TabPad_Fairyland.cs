/*
 * Shows the cross-server bosses in two tabs built on one base: FlyUpCrossBossTab adds health,
 * revival, purchases and entry to the boss tab's skeleton, and the two sealed tabs supply their
 * groups, constants, texts and order of refusals. Choosing a boss asks the server for its health;
 * the answer is stored in FairylandBossInfoData and comes back through Refresh. Revival is worked
 * out on the client from monsterDieTime, so UpdateTab can move the countdowns without another
 * request. Entry goes from the button through RefusalToEnter and a dialog to SendEnter. The card
 * class and the bag event at the end serve these tabs.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The fly-up pad's cross-server boss tabs, the fairyland's and the spirit realm's: the chosen boss's model, health,
/// killer and revival, its drops, the challenges left with their purchase, and entering alone or on merged servers.
/// </summary>
public abstract class FlyUpCrossBossTab : FlyUpBossTab<FairylandBossData>
{
    /// <summary>
    /// HebingTog switches between these two values; it goes out with the request to enter and also
    /// decides the wording of the dialog before it.
    /// </summary>
    private const int OwnServer = 1;
    private const int MergedServers = 10000;
    /// <summary>
    /// A MapNum of 5 or more counts as full: it turns the players' text red and refuses entry.
    /// </summary>
    protected const int FullMap = 5;

    protected FlyUpTestPadViews.TabPadFairyland view = null!;
    public int HebingTog = OwnServer;
    /// <summary>
    /// Whether the chosen boss was dead when SetMainInfo last looked. UpdateBossTime compares it
    /// with IsDead to notice the moment of revival.
    /// </summary>
    private bool _curBossIsDie;

    private static BossData Bosses => GameDataManager.bossData;

    protected static string T(string key) => GameHelper.GetLanText("Fairyland", key);

    public FairylandBossData? SelectedBoss => _curnSelectSceneMonst;

    protected override int NeedLevelOf(FairylandBossData record) => record.ActivityCof.LEVEL;

    /// <summary>The day's challenges bought so far, the most that may be bought and their price, and the request's type.</summary>
    protected abstract (int Bought, int LimitConstant, int PriceConstant, int EntriesType) Purchases { get; }

    /// <summary>
    /// Awake calls this before it finds the skeleton's parts, so only the view may be used here;
    /// MonstList and RewardList are not ready yet.
    /// </summary>
    protected override void Bind()
    {
        view = new FlyUpTestPadViews.TabPadFairyland(Content);
        view.AddCountBtn.Clicked.Add(OnClickAddCountBtn);
        view.HeBingBtn.Changed.Add(OnHebingChanged);
        view.GoToBtn.Title = T("GotoBtnLab");
        view.HeBingBtn.Title = T("HeBingBtnLab");
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // InitInfo must come first, because it fills the group list in which SetFirstOpenSelect
        // then picks an entry. That call also chooses the boss that RefreshKillInfo reads.
        InitInfo();
        SetFirstOpenSelect();
        RefreshKillInfo();
    }

    public void UpdateTab()
    {
        if (_curnSelectSceneMonst is null)
            return;
        // The number of cards does not change here; it is assigned again so that MonstItemRenderer
        // draws their countdowns afresh.
        MonstList.Count = sceneMonListInfo.Count;
        UpdateBossTime();
    }

    /// <summary>
    /// Reached through FlyUpTestPad.Refresh, for example when a boss's health arrives. It works
    /// from stored data only. Calling SetMainInfo here would send a new request, whose answer
    /// raises this refresh again, and the two would loop.
    /// </summary>
    public void Refresh()
    {
        RefreshKillInfo();
        RefreshCount();
        RefreshHp();
    }

    /// <summary>
    /// A boss without a recorded death, or with a time of 0, counts as alive. A dead one comes
    /// alive without any message, as soon as its time left is no longer above 0.
    /// </summary>
    private bool IsDead(Config_scene_monster row) =>
        Bosses.monsterDieTime.TryGetValue(row.SCENE_MONSTER_ID, out var died)
        && died > 0
        && Bosses.GetBossReviveTime(row, died) > 0;

    /// <summary>
    /// Meant to be asked only after IsDead has said yes, as both callers do; without a recorded
    /// death it would work from a time of 0.
    /// </summary>
    private int ReviveLeft(Config_scene_monster row) =>
        Bosses.GetBossReviveTime(row, Bosses.monsterDieTime.GetValueOrDefault(row.SCENE_MONSTER_ID));

    protected override void SetMainInfo()
    {
        if (_curnSelectSceneMonst is not { SceneMonCof: var row } boss)
            return;
        // The answer comes later, through SGetCrossBossHpHandler; until then the bar set below
        // shows full health.
        CServicesCross.SendGetCrossBossHp(boss.ActiveId, row.SCENE_MONSTER_ID);
        _curBossIsDie = IsDead(row);
        view.KillImage.Visible = _curBossIsDie;
        SetModel(row.STYLE);
        view.MonstName.Text = GameHelper.GetLanText_MonsterName(row.SCENE_MONSTER_ID);
        ShowRewards(row.SHOW_DROP_INFO);
        // Without a MonCof row the health is 0, and the maximum is raised to 1 so that the bar is
        // not given a maximum of 0.
        var hp = boss.MonCof?.HP ?? 0;
        view.BossHpProgressBar.Show(hp, Math.Max(1, hp));
    }

    private void RefreshKillInfo()
    {
        if (_curnSelectSceneMonst is not { SceneMonCof: var row })
            return;
        var info = Data.FairylandBossInfoData;
        var dead = IsDead(row);
        view.KillImage.Visible = dead;
        var revive = dead
            ? Colour(Red, GameHelper.TimeToMMSS(ReviveLeft(row)))
            : Colour(Green, GameHelper.GetLanText("boss", "revive2"));
        // With four players the text is a green 4/5, with five a red 5/5, the same bound that
        // MapOrTeam uses to refuse entry.
        var players = Colour(info.MapNum <= FullMap - 1 ? Green : Red, $"{info.MapNum}/{FullMap}");
        // A missing or empty killer's name gives way to a fixed text. A real name is escaped, so
        // that it is not read as markup beside the colour tags of the other two parts.
        view.TopDes.Text = string.Format(
            T("topTitleDes"),
            info.KillerName is { Length: > 0 } killer ? Markup.Escape(killer) : T("noPlayerName"),
            revive,
            players
        );
    }

    private void UpdateBossTime()
    {
        RefreshKillInfo();
        // Passes only when a boss noted as dead is no longer so. The bar is then filled once and
        // the flag cleared, so that later ticks do not overwrite the health that the server
        // reports.
        if (_curnSelectSceneMonst is not { SceneMonCof: var row } boss || !_curBossIsDie || IsDead(row))
            return;
        var hp = boss.MonCof?.HP ?? 0;
        view.BossHpProgressBar.Show(hp, Math.Max(1, hp));
        _curBossIsDie = false;
    }

    private void RefreshCount()
    {
        if (_curnSelectSceneMonst is not { } boss)
            return;
        var left = Data.ChallengeCountByActivity(boss.ActivityCof);
        view.DownCount.Text = string.Format(T("downCountDes"), Colour(left < 1 ? Red : Green, left));
    }

    private void RefreshHp()
    {
        if (_curnSelectSceneMonst is not { } boss)
            return;
        var hp = boss.MonCof?.HP ?? 0;
        // The current health is the server's last answer, while the maximum comes from the boss's
        // own row.
        view.BossHpProgressBar.Show(Data.FairylandBossInfoData.Hp, Math.Max(1, hp));
    }

    protected override void MonstItemRenderer(int index, Widget cell)
    {
        if (sceneMonListInfo.ElementAtOrDefault(index) is not { SceneMonCof: var row } boss)
            return;
        // One card object is pointed at each cell in turn, so Init must run before the setters,
        // and the object must not be kept for later use.
        tempCardItem.Init(cell);
        var dead = IsDead(row);
        tempCardItem.SetCountDown(
            dead
                ? Colour(Red, GameHelper.TimeToMMSS(ReviveLeft(row)))
                : Colour(LightGreen, GameHelper.GetLanText("boss", "revive2"))
        );
        tempCardItem.SetLabel(string.Format(T("chongTxt"), boss.ActivityCof.LEVEL));
        tempCardItem.SetName($"Lv.{row.WORLD_LEVEL} {GameHelper.GetLanText_MonsterName(row.SCENE_MONSTER_ID)}");
        tempCardItem.SetLock(FlyUpLevel < boss.ActivityCof.LEVEL, dead);
        tempCardItem.SetIcon(GUIHelper.GetHeadIconUrl(row.BOSS_INSTT));
    }

    /// <summary>The checks before entering, in the tab's order; the first that fails gives its tip.</summary>
    protected abstract string? RefusalToEnter(Config_daily_activity activity, int left);

    protected override void OnClickGoToBtn()
    {
        if (
            _curnSelectSceneMonst is not { SceneMonCof: var row, ActivityCof: var activity }
            || !SectionUpdateManager.isContainsMapRes(row.SCENE_ID)
        )
            return;
        // Nothing is sent until the dialog calls SendEnter. On merged servers the text depends on
        // the challenges left: 1 takes enterHeBingTipOne, while 3 takes enterHeBingTip with the
        // number filled in.
        var left = Data.ChallengeCountByActivity(activity);
        if (RefusalToEnter(activity, left) is { } refusal)
            Tip(refusal);
        else
            GameHelper.ShowTip_Dialog(
                "",
                HebingTog != MergedServers
                    ? T("enterTip")
                    : string.Format(T(left == 1 ? "enterHeBingTipOne" : "enterHeBingTip"), left),
                SendEnter
            );
    }

    /// <summary>The tip of a fly-up level below the boss's or of no guild; else none.</summary>
    protected static string? LevelOrGuild(Config_daily_activity activity)
    {
        // Null means that the check is passed, which lets the tabs chain these methods with ?? and
        // stop at the first tip.
        if (FlyUpLevel < activity.LEVEL)
            return string.Format(T("noOpenTip"), activity.LEVEL);
        if (!Me.HasGuild)
            return GameHelper.GetLanText("textmsg", "text27");
        return null;
    }

    /// <summary>The tip of a full map or of a team; else none.</summary>
    protected static string? MapOrTeam()
    {
        // MapNum is the number from the last stored answer; no new request is made for this check.
        if (Data.FairylandBossInfoData.MapNum > FullMap - 1)
            return T("playerNumMax");
        if (GameDataManager.teamPadData.SelfHasTeam)
            return T("dontEnterTip");
        return null;
    }

    private void SendEnter()
    {
        // The boss and HebingTog are read when the dialog is confirmed, not when it opens. The
        // monster's id is stored before the request goes out.
        if (_curnSelectSceneMonst is not { SceneMonCof: var row, ActivityCof: var activity })
            return;
        GameDataManager.crossCopyMapData.SelectGotoMonstId = row.SCENE_MONSTER_ID;
        CServicesCross.SendCrossEnter(activity.ACTIVITY_ID, HebingTog);
    }

    private void OnHebingChanged()
    {
        if (_curnSelectSceneMonst is not { ActivityCof: var activity })
            return;
        // Merged servers ask for the same fly-up level as entering does. At level 3 against a
        // LEVEL of 5, the tip is shown and the button goes back to unselected.
        if (FlyUpLevel < activity.LEVEL)
        {
            Tip(string.Format(T("noOpenTip"), activity.LEVEL));
            view.HeBingBtn.Selected = false;
            return;
        }

        HebingTog = view.HeBingBtn.Selected ? MergedServers : OwnServer;
    }

    private void OnClickAddCountBtn()
    {
        var (bought, limitConstant, priceConstant, entriesType) = Purchases;
        var limit = LoadConfigManager.GetCommonConstantExt(limitConstant);
        // An absent or empty limit sets no bound. With a limit of 3, a purchase passes at 2 bought
        // and is stopped at 3.
        if (limit is { Length: > 0 } && bought >= limit.ToInt())
        {
            Tip(T("buyNumMax"));
            return;
        }

        // Without a price there is nothing to compare or to show, so the click ends without a
        // dialog.
        if (LoadConfigManager.GetCommonConstantExt(priceConstant) is not { Length: > 0 } price)
            return;
        // The two amounts count together: 30 and 80 cover a price of 100.
        if (Me.bndyb + Me.yb < price.ToInt())
        {
            Tip(GameHelper.GetLanText("common", "noyb"));
            return;
        }

        GameHelper.ShowTip_Dialog(
            "",
            string.Format(T("ButCountDes"), price),
            () =>
            {
                // Set on confirmation and before sending, so that the buy count that answers finds
                // it true and shows its tip. Cancelling the dialog leaves it alone.
                FlyUpTestSystem.PurchaseAsked = true;
                CServicesInstance.SendBuyInsTimes(entriesType);
            }
        );
    }
}

/// <summary>
/// The fairyland's cross-server bosses, grouped by the fly-up level they ask for, with the fairyland's tickets in place
/// of spent challenges and the auto challenge of watched bosses.
/// </summary>
public sealed class TabPad_Fairyland : FlyUpCrossBossTab
{
    /// <summary>
    /// The key of the constant that holds the ticket's item id, not the item id itself.
    /// </summary>
    private const int TicketConstant = 2674;

    protected override List<List<FairylandBossData>> Groups => Data.SceneMonFairylands;

    protected override string HelpText => T("helpTipDes");

    /// <summary>
    /// The two middle numbers are keys for GetCommonConstantExt, not the limit and the price
    /// themselves; the last goes out with SendBuyInsTimes.
    /// </summary>
    protected override (int Bought, int LimitConstant, int PriceConstant, int EntriesType) Purchases =>
        (Data.FlyUpBuyCount, 154, 155, 10001);

    protected override void Bind()
    {
        // The base creates the view, so it must run before the tab's own buttons are wired.
        base.Bind();
        view.AutoChallengBtn.Clicked.Add(OnClickAutoChalleng);
        view.AutoChallengBtn.Title = T("AutoChallengBtn");
        view.CenterDes.LinkClicked.Add(e =>
            MainGame.EventSystem.Run<string?, object?>(EventNames.URLTrigger_Execute, e.Data as string, view.CenterDes)
        );
    }

    private static int Tickets() => ItemHelper.GetItemCount(LoadConfigManager.GetCommonConstant(TicketConstant));

    protected override void SetCommonInfo()
    {
        if (_curnSelectSceneMonst is not { } boss)
            return;
        var left = Data.ChallengeCountByActivity(boss.ActivityCof);
        // Any count below 1 is shown as a red 0.
        view.DownCount.Text = string.Format(T("downCountDes"), left >= 1 ? Colour(Green, left) : Colour(Red, 0));
        var tickets = Tickets();
        view.CenterDes.Text = string.Format(T("centerDes"), Colour(tickets > 0 ? Green : Red, tickets));
    }

    /// <summary>
    /// Lets the bag event renew the ticket count, which changes with the bag's contents and not
    /// with the chosen boss.
    /// </summary>
    public void RefreshCommonInfo() => SetCommonInfo();

    /// <summary>Fly-up level, guild, a full map, a team, then no challenge and no ticket.</summary>
    protected override string? RefusalToEnter(Config_daily_activity activity, int left) =>
        LevelOrGuild(activity)
        ?? MapOrTeam()
        ?? (left < 1 && Tickets() < 1 ? GameHelper.GetLanText("common", "notimes") : null);

    private void OnClickAutoChalleng()
    {
        // Only raises an event; FlyUpTestPad answers it by opening its panel for the chosen boss's
        // activity.
        if (_curnSelectSceneMonst is { ActivityCof: var activity })
            MainGame.EventSystem.Run<bool, Config_daily_activity?>(
                EventNames.OnFlyUpTestAutoChallengeState,
                true,
                activity
            );
    }
}

/// <summary>
/// The spirit realm's cross-server bosses: the fairyland's page with challenges of their own, bought apart, and no
/// ticket or auto challenge.
/// </summary>
public sealed class TabPad_LingYu : FlyUpCrossBossTab
{
    protected override List<List<FairylandBossData>> Groups => Data.SceneMonLingyus;

    protected override string HelpText => GameHelper.GetLanText("ToopTip", "helpTipDes");

    /// <summary>
    /// Has a count, constants and request type of its own, so that its limit is checked apart from
    /// the fairyland's.
    /// </summary>
    protected override (int Bought, int LimitConstant, int PriceConstant, int EntriesType) Purchases =>
        (Data.LingyunBuyCount, 159, 160, 10002);

    protected override void Bind()
    {
        base.Bind();
        // Set once, since this tab has no ticket count that would change the text.
        view.CenterDes.Text = GameHelper.GetLanText("ToopTip", "centerDes");
    }

    protected override void SetCommonInfo()
    {
        if (_curnSelectSceneMonst is not { } boss)
            return;
        var left = Data.ChallengeCountByActivity(boss.ActivityCof);
        view.DownCount.Text = string.Format(T("downCountDes"), Colour(left >= 1 ? Green : Red, left));
    }

    /// <summary>Fly-up level, guild, no challenge (a ticket does not stand in), a full map, then a team.</summary>
    protected override string? RefusalToEnter(Config_daily_activity activity, int left) =>
        LevelOrGuild(activity) ?? (left < 1 ? GameHelper.GetLanText("common", "notimes") : null) ?? MapOrTeam();
}

/// <summary>One boss card of the fly-up tabs: name, icon, countdown, label and lock.</summary>
public sealed class FlyUpMonstCardItem
{
    private Panel cell = null!;

    public void Init(Widget widget) => cell = (Panel)widget;

    /// <summary>
    /// Like the other setters, it skips a child that the cell's layout lacks.
    /// </summary>
    public void SetName(string text) => cell.Child("BossName")?.Text = text;

    public void SetIcon(string url) => cell.Child<ImageLoader>("BossIcon")?.Url = url;

    public void SetCountDown(string text) => cell.Child("countDown")?.Text = text;

    public void SetLabel(string text) => cell.Child("label")?.Text = text;

    /// <summary>
    /// A locked boss and a dead one are both greyed, but only the locked one shows the lock and
    /// loses its countdown, so a dead boss still shows when it revives.
    /// </summary>
    public void SetLock(bool isLock, bool isDead)
    {
        cell.Child("BossIcon")?.Greyed = isLock || isDead;
        cell.Child("bg")?.Greyed = isLock || isDead;
        cell.Child("lock")?.Visible = isLock;
        cell.Child("countDown")?.Visible = !isLock;
    }
}

[Event(EventNames.Common_OnBagPackChange)]
public sealed class Fairyland_OnBagPackChange : AEvent
{
    public override void Run()
    {
        // A tab that is not showing can be skipped, because OnSubShow sets the same texts again
        // through SetFirstOpenSelect.
        if (FlyUpTestPad.Active?.tabPad__Fairyland is { IsShowing: true } tab)
            tab.RefreshCommonInfo();
    }
}
