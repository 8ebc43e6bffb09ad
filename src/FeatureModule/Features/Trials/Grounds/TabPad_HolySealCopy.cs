using System.Globalization;
using System.Text;

namespace QKHF;

/// <summary>
/// The holy seal's grounds in the boss window: a group button per ground; the ground's bosses, each open only to worn
/// seals that reach its five elements; the chosen one's needs, model and drops; the blessing spring's hours, the day's
/// entries, spending several at once, and the view of the worn seals' five elements.
/// </summary>
public sealed class TabPad_HolySealCopy : CrossGroundTab
{
    /// <summary>The groups whose ground has a blessing spring with its hours.</summary>
    private const int SpringGroups = 3;

    /// <summary>The five elements in the order they are listed, with the monster's need of each.</summary>
    private static readonly (int Attribute, Func<Config_monster, int> Need)[] FiveElements =
    [
        (243, row => row.WIND),
        (244, row => row.RAIN),
        (245, row => row.THUNDER),
        (246, row => row.LIGHTNING),
        (247, row => row.ICE),
    ];

    private BossPadViews.TabPadHolySealCopy view = null!;
    private HolySealPropertyCom holySealPropertyCom = null!;
    private Config_monster? _curnSelectMonstCof;
    private bool _isInRefresh;
    private int _endTime;

    /// <summary>The entries spent at once: 1 unless the toggle spends all that are left.</summary>
    public int HebingTog { get; private set; } = 1;

    protected override string Sheet => "HolySealCopy";

    protected override int CopyType => 12;

    protected override int Hebing => HebingTog;

    protected override int Menu => CrossCopyMapSystem.HolySealMenu;

    protected override List<HotFixCrossMapData.SacredVesseKillRewardData> KillRewards => [];

    protected override List<int> KillRewardsGot => [];

    protected override int KillProgress => 0;

    private int Group => Math.Max(0, view.TogList.SelectedIndex);

    public override void Awake()
    {
        base.Awake();
        view = new BossPadViews.TabPadHolySealCopy(Content);
        BindGround(
            view.TogList,
            view.MonstList,
            view.RewardList,
            null,
            view.BossModel,
            view.SuitTogBg,
            view.TopDes,
            view.DownTime,
            view.DownCount,
            view.MonstName,
            view.KillImage,
            view.HelpBtn,
            view.GoToBtn,
            "FuyinGotoBtnLab"
        );
        holySealPropertyCom = new HolySealPropertyCom(view.HolySealPropertyCom);
        holySealPropertyCom.Init();
        view.TogList.Renderer = TogItemRenderer;
        view.TogList.ItemClicked.Add(() => SetSelectTogIndex(view.TogList.SelectedIndex));
        view.OtherBtn.Title = Own("OtherBtn");
        view.OtherBtn.Clicked.Add(OnClickOtherBtn);
        view.HeBingBtn.Title = Own("HeBingBtnLab");
        view.HeBingBtn.Changed.Add(OnHebingChanged);
        view.Toptitle.Text = Own("topTitleDes");
        view.CenteDes.Text = Own("FuyinDownTip1");
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        InitInfo();
        SetFirstOpenSelect();
    }

    private void InitInfo()
    {
        view.TogList.Count = Cross.HolySealSceneIds.Count;
        SuitTogBg?.SetBgNum(Cross.HolySealSceneIds.Count);
        view.HeBingBtn.Selected = false;
        HebingTog = 1;
    }

    /// <summary>Opens on the last boss, ground by ground, whose five elements the worn seals reach; else the first.</summary>
    private void SetFirstOpenSelect()
    {
        var (scene, position) = (Cross.HolySealSceneIds.FirstOrDefault(), 0);
        foreach (var (id, bodies) in Cross.HolySealMonstData)
        {
            for (var i = 0; i < bodies.Count; i++)
            {
                if (!Cross.GetIsHaveFiveAtt(bodies[i]))
                    (scene, position) = (id, i);
            }
        }

        view.TogList.SelectedIndex = Cross.HolySealSceneIds.IndexOf(scene);
        ShowGroup(scene, Cross.HolySealSceneMonstData, Cross.HolySealMonstData, position);
        _curnSelectMonstCof = monCofList.ElementAtOrDefault(position);
        SetMainInfo();
        SetCommonInfo();
    }

    private void SetSelectTogIndex(int index)
    {
        view.TogList.SelectedIndex = index;
        ShowGroup(
            Cross.HolySealSceneIds.ElementAtOrDefault(index),
            Cross.HolySealSceneMonstData,
            Cross.HolySealMonstData,
            0
        );
        _curnSelectMonstCof = monCofList.ElementAtOrDefault(0);
        SetMainInfo();
        SetCommonInfo();
    }

    protected override void OnCardChosen(int position)
    {
        _curnSelectMonstCof = monCofList.ElementAtOrDefault(position);
        SetMainInfo();
    }

    private void SetMainInfo()
    {
        if (!ShowChosenBoss(scrollDrops: false))
            return;
        view.Toptitle.Text = Own("topTitleDes");
        SetTopDes(SetNeedAttr(_curnSelectMonstCof));
    }

    /// <summary>
    /// Each five element the boss needs, with its name and value, red where the worn seals fall short and green where
    /// they reach it; two needs a line.
    /// </summary>
    public static string SetNeedAttr(Config_monster? body)
    {
        if (body is null)
            return "";
        var worn = GameDataManager.FuyinData.GetAllEqpFiveAtt();
        var text = new StringBuilder();
        var count = 0;
        foreach (var (attribute, need) in FiveElements)
        {
            if (need(body) is not (not 0 and var value))
                continue;
            var line = $"{GameHelper.GetLanText("AttNameOppse", attribute)}  {value}";
            var reached = worn.TryGetValue(attribute, out var own) && own >= value;
            text.Append(string.Format(CultureInfo.InvariantCulture, reached ? Green : Red, line));
            text.Append(count % 2 == 1 ? "\n" : "  ");
            count++;
        }

        return count == 0 ? GameHelper.GetLanText("HolySealCopy", "noneed") : text.ToString();
    }

    /// <summary>The blessing spring's hours for the first groups, and the day's entries.</summary>
    private void SetCommonInfo()
    {
        if (_curnSelectSceneMonstCof is not { } boss)
            return;
        view.Toptitle.Text = Own("topTitleDes");
        if (Group < SpringGroups)
        {
            _endTime = Cross.GetNextTimePoint(boss.SCENE_ID, out _isInRefresh);
            WriteSpringTime();
        }
        else
            DownTime.Text = "";
        DownCount.Text = string.Format(Own("downCountDes"), Coloured(Cross.GetZldtEnterTimes(boss.SCENE_ID, CopyType)));
    }

    private void WriteSpringTime()
    {
        var left = TimeLeft(_endTime - Now);
        DownTime.Text = _isInRefresh
            ? string.Format(Own("downTimeDes1"), string.Format(Green, left))
            : string.Format(Own("downTimeDes2"), string.Format(Red, left));
    }

    public void UpdateTab()
    {
        if (_curnSelectSceneMonstCof is not { } boss)
            return;
        // The cards count down in every group: those of a spring's grounds would otherwise stand still, a fallen
        // boss shown standing, while the spring's line counts its own time.
        view.MonstList.Refresh();
        FollowKilledMark();
        if (Group >= SpringGroups)
            return;
        if (Now < _endTime)
            WriteSpringTime();
        else
            _endTime = Cross.GetNextTimePoint(boss.SCENE_ID, out _isInRefresh);
    }

    private void TogItemRenderer(int index, Widget cell)
    {
        var tog = new BossPadViews.LayerBtn(cell);
        var name = Text("TabPad_HolySealCopy", $"TogName{index}");
        (tog.Title.Text, tog.Titleup.Text) = (name, name);
    }

    protected override void DrawCard(int index, Config_scene_monster boss)
    {
        tempCardItem.SetSweepVisible(false);
        if (monCofList.ElementAtOrDefault(index) is not { } body)
            return;
        var died = Bosses.monsterDieTime.GetValueOrDefault(boss.SCENE_MONSTER_ID);
        var left = died > 0 ? Math.Max(0, died + boss.RELIVE_TIME / 1000 - Now) : 0;
        tempCardItem.SetCountDown(string.Format(Red, GameHelper.TimeToMMSS(left)));
        tempCardItem.SetLock(Cross.GetIsHaveFiveAtt(body), died > 0);
    }

    /// <summary>The toggle spends every entry left at once; with none left it switches itself off.</summary>
    private void OnHebingChanged()
    {
        if (
            _curnSelectSceneMonstCof is not { } boss
            || LoadConfigManager.ZldtContainer?.dict.ContainsKey(boss.SCENE_ID) != true
        )
            return;
        var entries = Cross.GetZldtEnterTimes(boss.SCENE_ID, CopyType);
        if (entries < 1)
        {
            view.HeBingBtn.Selected = false;
            return;
        }

        HebingTog = view.HeBingBtn.Selected ? entries : 1;
    }

    protected override bool MayEnter(Config_scene_monster boss)
    {
        if (Cross.GetIsHaveFiveAtt(_curnSelectMonstCof))
            Tip(Sheet, "noOpenTip");
        else if (Cross.GetZldtEnterTimes(boss.SCENE_ID, CopyType) < 1)
            Tip("common", "notimes");
        else
            return true;
        return false;
    }

    private void OnClickOtherBtn()
    {
        if (GameDataManager.FuyinData.GetAllEqpFiveAtt().Count > 0)
            holySealPropertyCom.OnShow();
        else
            Tip(Sheet, "noFiveAttTip");
    }
}
