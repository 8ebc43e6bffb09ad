using System.Globalization;

namespace QKHF;

/// <summary>
/// The sacred vessel's grounds in the boss window: a group button per ground, the first ones each with its variant
/// beneath; the ground's bosses, the chosen one's model, drops and last killer; the day's entries and kills, the lucky
/// bosses on the ground, sweeping a standing boss, entering, and the sacred vessel's kill-count rewards.
/// </summary>
public sealed class TabPad_SacredVesselCopy : CrossGroundTab
{
    private const int SweepDiamondsConstant = 2734;
    private const int SweepItemConstant = 2735;
    private const int InnerGroups = 2;

    private BossPadViews.TabPadSacredVesselCopy view = null!;
    private Config_zldt? _curnSelectMapCof;
    private List<Config_zldt> sceneCofList = [];
    private SuitTogBgCom? SuitTogBgTwo;

    protected override string Sheet => "SacredVesselCopy";

    protected override int CopyType => 13;

    protected override int Menu => CrossCopyMapSystem.SacredVesselMenu;

    protected override List<HotFixCrossMapData.SacredVesseKillRewardData> KillRewards =>
        HotFixGameData.HotFixCrossMapData.SacredVesseKillRewardDatas;

    protected override List<int> KillRewardsGot => HotFixGameData.HotFixCrossMapData.SacredVesseKillRewardGetState;

    protected override int KillProgress => HotFixGameData.HotFixCrossMapData.SacredVesselProgrs;

    private static int Local => HotFixCrossMapData.LocalMapCount;

    /// <summary>The top buttons: every ground but the variants listed last.</summary>
    private int TopCount => Math.Max(0, sceneCofList.Count - Local);

    private bool Locked => _curnSelectMapCof is not { } row || Me.level < row.PLAYER_LEVEL;

    private int KillsLeft => Cross.KillBossMaxCount - Cross.SacredVesselKillCount;

    public override void Awake()
    {
        base.Awake();
        view = new BossPadViews.TabPadSacredVesselCopy(Content);
        BindGround(
            view.TogList,
            view.MonstList,
            view.RewardList,
            view.KillRewardList,
            view.BossModel,
            view.SuitTogBg,
            view.TopDes,
            view.DownTime,
            view.DownCount,
            view.MonstName,
            view.KillImage,
            view.HelpBtn,
            view.GoToBtn,
            "ShengqiGotoBtnLab"
        );
        SuitTogBgTwo = new SuitTogBgCom(view.SuitTogBgTwo, []);
        view.TogList.Renderer = TogItemRenderer;
        view.TogList.ItemClicked.Add(() =>
        {
            SetDownGroupVisible();
            SetSelectTogIndex();
        });
        view.DownTog.Renderer = DownTogItemRenderer;
        view.DownTog.ItemClicked.Add(SetSelectTogIndex);
        view.TipBtn.Title = Own("TipBtnDes");
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        InitInfo();
        SetFirstOpenSelect();
        SetSubAllServiceRed();
    }

    private void InitInfo()
    {
        sceneCofList = Cross.SacredVesselSceneCof;
        view.TogList.Count = TopCount;
        SuitTogBg?.SetBgNum(TopCount);
        view.DownTog.Count = InnerGroups;
        SuitTogBgTwo?.SetBgNum(InnerGroups);
        InitKillReward();
        RefreshLuckBoss();
    }

    /// <summary>The ground of the buttons chosen: a top button's own, or for the first ones its variant beneath.</summary>
    private int MapIndex()
    {
        var top = Math.Max(0, view.TogList.SelectedIndex);
        return top < Local && view.DownTog.SelectedIndex == 1 ? TopCount + top : top;
    }

    private void SetDownGroupVisible() => view.DownTogGroup.Visible = Math.Max(0, view.TogList.SelectedIndex) < Local;

    /// <summary>Opens on the last ground of the top row that the player's level reaches, the first one at least.</summary>
    private void SetFirstOpenSelect()
    {
        var chosen = 0;
        for (var i = 0; i < TopCount && Me.level >= sceneCofList[i].PLAYER_LEVEL; i++)
            chosen = i;
        _curnSelectMapCof = sceneCofList.ElementAtOrDefault(chosen);
        view.TogList.SelectedIndex = TopCount > 0 ? chosen : -1;
        view.DownTog.SelectedIndex = 0;
        SetMonstInfo(chosen);
        SetDownGroupVisible();
        SetMainInfo();
        SetCommonInfo();
    }

    private void SetSelectTogIndex()
    {
        var index = MapIndex();
        _curnSelectMapCof = sceneCofList.ElementAtOrDefault(index);
        SetMonstInfo(index);
        SetMainInfo();
        SetCommonInfo();
    }

    private void SetMonstInfo(int index) =>
        ShowGroup(
            Cross.SacredVesselSceneIds.ElementAtOrDefault(index),
            Cross.SacredVesselSceneMonstData,
            Cross.SacredVesselMonstData,
            0
        );

    protected override void OnCardChosen(int position) => SetMainInfo();

    private void SetMainInfo()
    {
        if (!ShowChosenBoss(scrollDrops: true) || _curnSelectSceneMonstCof is not { } boss)
            return;
        var killer = Cross
            .zldtBossMsgs.Find(msg => msg.BossID == boss.SCENE_MONSTER_ID && !string.IsNullOrEmpty(msg.KillName))
            ?.KillName
            is { } name
            ? Markup.Escape(name)
            : Own("noKillPlayer");
        var key = view.TogList.SelectedIndex > 2 ? "topTitleDes1" : "topTitleDes";
        SetTopDes(string.Format(Own(key), boss.POINT / 60, killer));
    }

    /// <summary>The day's entries and kills left; the lucky bosses of the chosen ground are asked for.</summary>
    public void SetCommonInfo()
    {
        if (_curnSelectSceneMonstCof is not { } boss)
            return;
        CServicesInstance2.SendGetLuckBossNum(boss.SCENE_ID);
        var entries = Cross.GetZldtEnterTimes(boss.SCENE_ID, CopyType);
        DownCount.Text = string.Format(Own("downCountDes"), Coloured(entries));
        DownTime.Text = string.Format(Own("downTimeDes"), Coloured(KillsLeft));
    }

    public void RefreshLuckBoss() =>
        view.LuckBossNum.Text = string.Format(
            Own("luckBossDes"),
            Cross.LuckBossNum.ToString(CultureInfo.InvariantCulture)
        );

    public void UpdateTab()
    {
        if (_curnSelectSceneMonstCof is null)
            return;
        view.MonstList.Refresh();
        FollowKilledMark();
    }

    private void TogItemRenderer(int index, Widget cell)
    {
        if (sceneCofList.ElementAtOrDefault(index) is not { } row)
            return;
        var tog = new BossPadViews.BeiliFloorTog(cell);
        var name = Text("TabPad_SacredVesselCopy", $"TogName{index}");
        (tog.Title.Text, tog.Titleup.Text) = (name, name);
        tog.LockC.Index = Me.level < row.PLAYER_LEVEL ? 1 : 0;
    }

    private void DownTogItemRenderer(int index, Widget cell)
    {
        var tog = new BossPadViews.LayerBtn(cell);
        var name = Text("TabPad_SacredVesselCopy", $"DownTogName{index}");
        (tog.Title.Text, tog.Titleup.Text) = (name, name);
    }

    protected override void DrawCard(int index, Config_scene_monster boss)
    {
        tempCardItem.OnClickSweep(_ => OnClickSweep());
        if (monCofList.ElementAtOrDefault(index) is null)
            return;
        var (died, left) = DeathOf(boss);
        var dead = died > 0 && left > 0;
        tempCardItem.SetCountDown(dead ? string.Format(Red, GameHelper.TimeToMMSS(left)) : "");
        tempCardItem.SetLock(Locked, dead);
    }

    protected override bool MayEnter(Config_scene_monster boss)
    {
        if (Locked)
            Tip(Sheet, "noOpenTip");
        else if (Cross.GetZldtEnterTimes(boss.SCENE_ID, CopyType) < 1)
            Tip("common", "notimes");
        else
            return true;
        return false;
    }

    /// <summary>Clears the chosen standing boss at once for one of the day's kills, a sweep seal or diamonds.</summary>
    private void OnClickSweep() =>
        AskSweep(
            KillsLeft,
            Locked,
            SweepItemConstant,
            SweepDiamondsConstant,
            () =>
                _curnSelectSceneMonstCof is null
                    ? null
                    : sceneMonListInfo.ElementAtOrDefault(view.MonstList.SelectedIndex)
        );
}

/// <summary>The sacred vessel's kills changed: its tab rewrites the day's entries and kills.</summary>
[Event(EventNames.OnCopyMapRefresh)]
public sealed class OnSacredVesselCopyRefresh : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<BossPad>()?.sacredVesselCopy?.SetCommonInfo();
}

/// <summary>The lucky bosses of the chosen ground were told after the tab asked: its line is written again.</summary>
[Event(EventNames.BossPad_RefreshLuckBoss)]
public sealed class TabPad_SacredVesselCopy_RefreshLuckBoss : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<BossPad>()?.sacredVesselCopy?.RefreshLuckBoss();
}
