using System.Globalization;

namespace QKHF;

/// <summary>
/// The fairyland's cross-server bosses, grouped by the fly-up level they ask for: the chosen boss's model, health,
/// killer and revival, its drops, the challenges left with their purchase, entering alone or on merged servers, and the
/// auto challenge of watched bosses.
/// </summary>
public sealed class TabPad_Fairyland : GUIPadBase
{
    private const string Sheet = "Fairyland";
    private const string GroupSheet = "TabPad_Fairyland";
    private const int TicketConstant = 2674;
    private const int BuyLimitConstant = 154;
    private const int BuyPriceConstant = 155;
    private const int FairylandEntries = 10001;
    private const int OwnServer = 1;
    private const int MergedServers = 10000;
    private const int FullMap = 5;
    private const string Green = "[color=#4B9647]{0}[/color]";
    private const string Red = "[color=#E62E1B]{0}[/color]";
    private const string LightGreen = "[color=#67fc53]{0}[/color]";

    private FlyUpTestPadViews.TabPadFairyland view = null!;
    private SuitTogBgCom? SuitTogBg;
    private UIModelComponent? bossModel;
    private List<FairylandBossData> sceneMonListInfo = [];
    private FairylandBossData? _curnSelectSceneMonst;
    public int HebingTog = OwnServer;
    private bool _curBossIsDie;
    private string[] _tempRewards = [];
    private readonly GUIBagItem tempItem = new();
    private readonly FlyUpMonstCardItem tempCardItem = new();

    private static FlyUpTestData Data => GameDataManager.flyUpTestData;

    private static BossData Bosses => GameDataManager.bossData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static int FlyUpLevel => PadDataManager.AscensionData.FeishengLevel;

    private static int Now => (int)APP.Instance.timer.GetServerSeconds();

    private static string T(string key) => GameHelper.GetLanText(Sheet, key);

    private static string Colour(string format, object value) =>
        string.Format(CultureInfo.InvariantCulture, format, value);

    public FairylandBossData? SelectedBoss => _curnSelectSceneMonst;

    private List<List<FairylandBossData>> Groups => Data.SceneMonFairylands;

    public override void Awake()
    {
        base.Awake();
        view = new FlyUpTestPadViews.TabPadFairyland(Content);
        view.TogList.Renderer = TogItemRenderer;
        view.TogList.ItemClicked.Add(() => SetSelectTogIndex(view.TogList.SelectedIndex));
        view.MonstList.Renderer = MonstItemRenderer;
        view.MonstList.ItemClicked.Add(OnClickMonst);
        view.RewardList.Renderer = RewardItemRenderer;
        view.HelpBtn.Clicked.Add(() =>
            GameHelper.ShowTip_HelpTips(view.HelpBtn, T("helpTipDes"), "", TextAlignment.Left)
        );
        view.GoToBtn.Clicked.Add(OnClickGoToBtn);
        view.AddCountBtn.Clicked.Add(OnClickAddCountBtn);
        view.AutoChallengBtn.Clicked.Add(OnClickAutoChalleng);
        view.HeBingBtn.Changed.Add(OnHebingChanged);
        view.CenterDes.LinkClicked.Add(e =>
            MainGame.EventSystem.Run<string?, object?>(EventNames.URLTrigger_Execute, e.Data as string, view.CenterDes)
        );
        view.GoToBtn.Title = T("GotoBtnLab");
        view.HeBingBtn.Title = T("HeBingBtnLab");
        view.AutoChallengBtn.Title = T("AutoChallengBtn");
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        InitInfo();
        SetFirstOpenSelect();
        RefreshKillInfo();
    }

    private void InitInfo()
    {
        view.TogList.Count = Groups.Count;
        SuitTogBg ??= new SuitTogBgCom(view.SuitTogBg, []);
        SuitTogBg.SetBgNum(Groups.Count);
    }

    /// <summary>The last boss of the leading run of open bosses, in the last group whose first boss is open.</summary>
    private void SetFirstOpenSelect()
    {
        var (group, position) = (0, 0);
        for (var g = 0; g < Groups.Count; g++)
        for (var i = 0; i < Groups[g].Count && FlyUpLevel >= Groups[g][i].ActivityCof.LEVEL; i++)
            (group, position) = (g, i);

        view.TogList.SelectedIndex = group;
        sceneMonListInfo = Groups.ElementAtOrDefault(group) ?? [];
        view.MonstList.Count = sceneMonListInfo.Count;
        _curnSelectSceneMonst = sceneMonListInfo.ElementAtOrDefault(position);
        if (_curnSelectSceneMonst is not null)
        {
            view.MonstList.SelectedIndex = position;
            view.MonstList.ScrollToIndex(position, false, false);
        }

        SetMainInfo();
        SetCommonInfo();
    }

    public void UpdateTab()
    {
        if (_curnSelectSceneMonst is null)
            return;
        view.MonstList.Count = sceneMonListInfo.Count;
        UpdateBossTime();
    }

    public void Refresh()
    {
        RefreshKillInfo();
        RefreshCount();
        RefreshHp();
    }

    public void SetSelectTogIndex(int index)
    {
        view.TogList.SelectedIndex = index;
        SetMonstInfo(index);
        SetCommonInfo();
        SetMainInfo();
    }

    private void SetMonstInfo(int index)
    {
        sceneMonListInfo = Groups.ElementAtOrDefault(index) ?? [];
        view.MonstList.Count = sceneMonListInfo.Count;
        if (sceneMonListInfo.Count == 0)
            return;
        view.MonstList.SelectedIndex = 0;
        view.MonstList.ScrollToIndex(0, false, false);
        _curnSelectSceneMonst = sceneMonListInfo[0];
    }

    private void OnClickMonst()
    {
        if (sceneMonListInfo.ElementAtOrDefault(view.MonstList.ClickedIndex) is not { } boss)
            return;
        _curnSelectSceneMonst = boss;
        SetMainInfo();
    }

    private bool IsDead(Config_scene_monster row) =>
        Bosses.monsterDieTime.TryGetValue(row.SCENE_MONSTER_ID, out var died)
        && died > 0
        && Bosses.GetBossReviveTime(row, died) > 0;

    private int ReviveLeft(Config_scene_monster row) =>
        Bosses.GetBossReviveTime(row, Bosses.monsterDieTime.GetValueOrDefault(row.SCENE_MONSTER_ID));

    private void SetMainInfo()
    {
        if (_curnSelectSceneMonst is not { SceneMonCof: var row } boss)
            return;
        CServicesCross.SendGetCrossBossHp(boss.ActiveId, row.SCENE_MONSTER_ID);
        _curBossIsDie = IsDead(row);
        view.KillImage.Visible = _curBossIsDie;
        SetModel(row.STYLE);
        view.MonstName.Text = GameHelper.GetLanText_MonsterName(row.SCENE_MONSTER_ID);
        _tempRewards = row.SHOW_DROP_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries);
        view.RewardList.Count = _tempRewards.Length;
        view.RewardList.Scroller?.ScrollToStart();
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
        var players = Colour(info.MapNum <= FullMap - 1 ? Green : Red, $"{info.MapNum}/{FullMap}");
        view.TopDes.Text = string.Format(
            T("topTitleDes"),
            info.KillerName is { Length: > 0 } killer ? killer : T("noPlayerName"),
            revive,
            players
        );
    }

    private void UpdateBossTime()
    {
        RefreshKillInfo();
        if (_curnSelectSceneMonst is not { SceneMonCof: var row } boss || !_curBossIsDie || IsDead(row))
            return;
        var hp = boss.MonCof?.HP ?? 0;
        view.BossHpProgressBar.Show(hp, Math.Max(1, hp));
        _curBossIsDie = false;
    }

    private static int Tickets() => ItemHelper.GetItemCount(LoadConfigManager.GetCommonConstant(TicketConstant));

    private void SetCommonInfo()
    {
        if (_curnSelectSceneMonst is not { } boss)
            return;
        var left = Data.ChallengeCountByActivity(boss.ActivityCof);
        view.DownCount.Text = string.Format(T("downCountDes"), left >= 1 ? Colour(Green, left) : Colour(Red, 0));
        var tickets = Tickets();
        view.CenterDes.Text = string.Format(T("centerDes"), Colour(tickets > 0 ? Green : Red, tickets));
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
        view.BossHpProgressBar.Show(Data.FairylandBossInfoData.Hp, Math.Max(1, hp));
    }

    public void RefreshCommonInfo() => SetCommonInfo();

    private void TogItemRenderer(int index, Widget cell)
    {
        var title = GameHelper.GetLanText(GroupSheet, "TogName" + index.ToString(CultureInfo.InvariantCulture));
        var button = new FlyUpTestPadViews.GroupBtn(cell);
        button.Title.Text = title;
        button.Titleup.Text = title;
    }

    private void MonstItemRenderer(int index, Widget cell)
    {
        if (sceneMonListInfo.ElementAtOrDefault(index) is not { SceneMonCof: var row } boss)
            return;
        tempCardItem.Init(cell);
        var dead = IsDead(row);
        tempCardItem.SetCountDown(
            dead
                ? Colour(Red, GameHelper.TimeToMMSS(ReviveLeft(row)))
                : Colour(LightGreen, GameHelper.GetLanText("boss", "revive2"))
        );
        tempCardItem.SetLabel(string.Format(T("chongTxt"), boss.ActivityCof.LEVEL));
        tempCardItem.SetName($"Lv.{row.WORLD_LEVEL}{GameHelper.GetLanText_MonsterName(row.SCENE_MONSTER_ID)}");
        tempCardItem.SetLock(FlyUpLevel < boss.ActivityCof.LEVEL, dead);
        tempCardItem.SetIcon(GUIHelper.GetHeadIconUrl(row.BOSS_INSTT));
    }

    private void RewardItemRenderer(int index, Widget cell) =>
        tempItem.ShowRewardEntry(_tempRewards.ElementAtOrDefault(index), cell);

    private void SetModel(int style)
    {
        bossModel ??= new UIModelComponent(view.BossModel);
        if (LoadConfigHelper.GetModelShowConfig(style) is { } row)
            BossTab.ShowBoss(bossModel, row);
    }

    public void UpdateModel() => bossModel?.Update();

    private void OnClickGoToBtn()
    {
        if (
            _curnSelectSceneMonst is not { SceneMonCof: var row, ActivityCof: var activity }
            || !SectionUpdateManager.isContainsMapRes(row.SCENE_ID)
        )
            return;
        var left = Data.ChallengeCountByActivity(activity);
        if (FlyUpLevel < activity.LEVEL)
            GameHelper.ShowTip_OperationTipsText(string.Format(T("noOpenTip"), activity.LEVEL));
        else if (!Me.HasGuild)
            GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText("textmsg", "text27"));
        else if (Data.FairylandBossInfoData.MapNum > FullMap - 1)
            GameHelper.ShowTip_OperationTipsText(T("playerNumMax"));
        else if (GameDataManager.teamPadData.SelfHasTeam)
            GameHelper.ShowTip_OperationTipsText(T("dontEnterTip"));
        else if (left < 1 && Tickets() < 1)
            GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText("common", "notimes"));
        else
            GameHelper.ShowTip_Dialog(
                "",
                HebingTog != MergedServers ? T("enterTip") : string.Format(T("enterHeBingTip"), left),
                SendEnter
            );
    }

    private void SendEnter()
    {
        if (_curnSelectSceneMonst is not { SceneMonCof: var row, ActivityCof: var activity })
            return;
        GameDataManager.crossCopyMapData.SelectGotoMonstId = row.SCENE_MONSTER_ID;
        CServicesCross.SendCrossEnter(activity.ACTIVITY_ID, HebingTog);
    }

    private void OnHebingChanged()
    {
        if (_curnSelectSceneMonst is not { ActivityCof: var activity })
            return;
        if (FlyUpLevel < activity.LEVEL)
        {
            GameHelper.ShowTip_OperationTipsText(string.Format(T("noOpenTip"), activity.LEVEL));
            view.HeBingBtn.Selected = false;
            return;
        }

        HebingTog = view.HeBingBtn.Selected ? MergedServers : OwnServer;
    }

    private void OnClickAddCountBtn()
    {
        var limit = LoadConfigManager.GetCommonConstantExt(BuyLimitConstant);
        if (limit is { Length: > 0 } && Data.FlyUpBuyCount >= limit.ToInt())
        {
            GameHelper.ShowTip_OperationTipsText(T("buyNumMax"));
            return;
        }

        if (LoadConfigManager.GetCommonConstantExt(BuyPriceConstant) is not { Length: > 0 } price)
            return;
        if (Me.bndyb + Me.yb < price.ToInt())
        {
            GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText("common", "noyb"));
            return;
        }

        GameHelper.ShowTip_Dialog(
            "",
            string.Format(T("ButCountDes"), price),
            () =>
            {
                FlyUpTestSystem.PurchaseAsked = true;
                CServicesInstance.SendBuyInsTimes(FairylandEntries);
            }
        );
    }

    private void OnClickAutoChalleng()
    {
        if (_curnSelectSceneMonst is { ActivityCof: var activity })
            MainGame.EventSystem.Run<bool, Config_daily_activity?>(
                EventNames.OnFlyUpTestAutoChallengeState,
                true,
                activity
            );
    }

    public void Dispose()
    {
        bossModel?.Dispose();
        bossModel = null;
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }
}

/// <summary>One boss card of the fly-up tabs: name, icon, countdown, label and lock.</summary>
public sealed class FlyUpMonstCardItem
{
    private Panel cell = null!;

    public void Init(Widget widget) => cell = (Panel)widget;

    public void SetName(string text) => cell.Child("BossName")?.Text = text;

    public void SetIcon(string url) => cell.Child<ImageLoader>("BossIcon")?.Url = url;

    public void SetCountDown(string text) => cell.Child("countDown")?.Text = text;

    public void SetLabel(string text) => cell.Child("label")?.Text = text;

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
        if (FlyUpTestPad.Active?.tabPad__Fairyland is { IsShowing: true } tab)
            tab.RefreshCommonInfo();
    }
}
