namespace QKHF;

/// <summary>
/// The guide of the holy seal's grounds: the energy of the stay, which drains with time and is topped up with another
/// entry, the blessing spring's hours, and the ground's bosses with their revival; a tap walks to one.
/// </summary>
public sealed class CopyGuide17Component(Panel self) : UIComponentBase(self)
{
    private const int HolySealCopy = 12;
    private const int WarnAtEnergy = 20;
    private const int LastBuySeconds = 10;

    private readonly MainPadViews.CopyGuide17 view = new(self);
    private List<Config_scene_monster> _sceneMonCofList = [];
    private List<Config_monster> _monCofList = [];
    private bool _isInRefresh;
    private int _buffEndTime;
    private int _energyEndTime;
    private const int FullEnergy = 100;
    private int _maxEnergy = FullEnergy;
    private float cacheTime;
    private string _guideDesFuyin = "";
    private string _downTimeDes1 = "";
    private string _downTimeDes2 = "";
    private string _bossReviveTxt = "";
    private string _willendtip = "";
    private string _buyEnergyTip = "";
    private string _cantBuyTip = "";
    private string _noTimesTip = "";
    private string _monNoOpenDes = "";

    private static CrossCopyMapData Cross => GameDataManager.crossCopyMapData;

    private static int Now => (int)APP.Instance.timer.GetServerSeconds();

    private static int MapId => MainGame.CurrentMapInfo.CurrentMapID;

    private static string Fuyin(string key) => GameHelper.GetLanText("fuyinjindi", key);

    protected override void InitComponentPath() { }

    protected override void InitLanguage()
    {
        (_guideDesFuyin, _willendtip, _buyEnergyTip) = (
            Fuyin("guideDesFuyin"),
            Fuyin("willendtip"),
            Fuyin("buyEnergyTip")
        );
        (_cantBuyTip, _noTimesTip, _monNoOpenDes) = (Fuyin("cantBuyTip"), Fuyin("noTimesTip"), Fuyin("monNoOpenDes"));
        _downTimeDes1 = GameHelper.GetLanText("HolySealCopy", "downTimeDes1");
        _downTimeDes2 = GameHelper.GetLanText("HolySealCopy", "downTimeDes2");
        _bossReviveTxt = GameHelper.GetLanText("boss", "revive2");
        view.MapTogBtn.Title = Fuyin("mapTogBtn");
        view.BossTogBtn.Title = Fuyin("bossTogBtn");
        view.HurtInfo.Text = Fuyin("hurtInfoFuyin");
        view.AddTimeBtn.Title = Fuyin("addTimeBtn");
    }

    protected override void Init_BindingComponent()
    {
        view.AddTimeBtn.Clicked.Add(OnClickAddTimeBtn);
        view.BossList.Renderer = RendererBossListItem;
        view.BossList.ItemClicked.Add(evt => OnClickBossItem(evt.Data as Widget));
    }

    public override void OnShow()
    {
        base.OnShow();
        view.MapTogBtn.Selected = true;
        SetInfo();
        Refresh();
        RefreshBossList();
    }

    private void SetInfo()
    {
        // The same stay seen again, as when a window closes over the main screen, keeps the maximum it began with.
        if (Cross.EnergyEndTime != _energyEndTime)
            TakeEnergyEndTime();
        _buffEndTime = Cross.GetNextTimePoint(MapId, out _isInRefresh);
        WriteGuide();
    }

    /// <summary>
    /// A stay of merged entries, or one topped up above a full bar, holds more than 100 energy: the bar is full at the
    /// energy the stay began with, so that it never reads more than its maximum.
    /// </summary>
    private void TakeEnergyEndTime()
    {
        _energyEndTime = Cross.EnergyEndTime;
        _maxEnergy = EnergyMaximum(_energyEndTime - Now, Cross.EnergyReduceTime);
        view.RedProgress.Max = _maxEnergy;
    }

    /// <summary>
    /// The bar's maximum: a full stay's 100, or the whole points of a stay that began above it. Whole points, because
    /// the client's clock stands a moment behind the server's when the end arrives: a begun point counted there would
    /// read a fresh stay as 101.
    /// </summary>
    public static int EnergyMaximum(int secondsLeft, int secondsPerPoint) =>
        Math.Max(FullEnergy, secondsPerPoint == 0 ? 0 : Math.Max(secondsLeft, 0) / secondsPerPoint);

    /// <summary>The energy the bar shows: the points left, never above its maximum.</summary>
    public static int EnergyShown(int secondsLeft, int secondsPerPoint, int maximum) =>
        Math.Min(EnergyLeft(secondsLeft, secondsPerPoint), maximum);

    private void WriteGuide()
    {
        var line = "";
        if (_buffEndTime > 0)
        {
            var left = UtilityTools.ConvertIntToTimeFormat(_buffEndTime - Now, 1);
            line = _isInRefresh
                ? string.Format(_downTimeDes1, $"[color=#67fc53]{left}[/color]")
                : string.Format(_downTimeDes2, $"[color=#E62E1B]{left}[/color]");
        }

        view.GuideDesComponentView.GuideDes.Text = _guideDesFuyin + "\n" + line;
    }

    public override void Refresh()
    {
        base.Refresh();
        if (Cross.EnergyEndTime != _energyEndTime)
            TakeEnergyEndTime();
        UpdateEnergy();
    }

    /// <summary>The energy left: a point for each stretch of seconds still to stay, begun ones counted.</summary>
    public static int EnergyLeft(int secondsLeft, int secondsPerPoint)
    {
        var left = Math.Max(secondsLeft, 0);
        if (secondsPerPoint == 0)
            return left > 0 ? 1 : 0;
        return left / secondsPerPoint + (left % secondsPerPoint > 0 ? 1 : 0);
    }

    private void UpdateEnergy()
    {
        var energy = EnergyShown(_energyEndTime - Now, Cross.EnergyReduceTime, _maxEnergy);
        view.RedProgressTitle.Text = $"{energy}/{_maxEnergy}";
        view.RedProgress.Value = energy;
        if (energy > WarnAtEnergy || Cross.IsShowWillendtip)
            return;
        Cross.IsShowWillendtip = true;
        MainGame.EventSystem.Run(EventNames.MainTipPad_SetTextTip, true, _willendtip, 5, 2);
    }

    public override void OnUpdate()
    {
        if (Clock.RealTime - cacheTime <= 1)
            return;
        UpdateEnergy();
        RefreshBossList();
        UpdateBuffTime();
        cacheTime = Clock.RealTime;
    }

    private void RefreshBossList()
    {
        if (Cross.HolySealSceneMonstData.TryGetValue(MapId, out var bosses))
        {
            _monCofList = Cross.HolySealMonstData.GetValueOrDefault(MapId) ?? [];
            _sceneMonCofList = bosses;
            view.BossList.Count = bosses.Count;
        }
        else
            view.BossList.Count = 0;
    }

    private void UpdateBuffTime()
    {
        if (_buffEndTime < 1)
            return;
        if (Now < _buffEndTime)
            WriteGuide();
        else
            _buffEndTime = Cross.GetNextTimePoint(MapId, out _isInRefresh);
    }

    private void RendererBossListItem(int index, Widget cell)
    {
        if (_sceneMonCofList.ElementAtOrDefault(index) is not { } row)
            return;
        var item = new MainPadViews.DreamGuideBoss(cell);
        var id = row.SCENE_MONSTER_ID;
        cell.Data = id;
        item.BossName.Text = $"Lv.{row.WORLD_LEVEL} {GameHelper.GetLanText_MonsterName(id)}";
        if (_monCofList.ElementAtOrDefault(index) is { } body && Cross.GetIsLockByMonId(body.MONSTER_ID))
        {
            item.Time.Text = $"[color=#E62E1B]{_monNoOpenDes}[/color]";
            return;
        }

        var died = GameDataManager.bossData.monsterDieTime.GetValueOrDefault(id);
        var left = died > 0 ? died + (int)(row.RELIVE_TIME * 0.001) - Now : 0;
        item.Time.Text =
            left > 0
                ? $"[color=#E62E1B]{GameHelper.TimeToMMSS(left)}[/color]"
                : $"[color=#67fc53]{_bossReviveTxt}[/color]";
    }

    private static void OnClickBossItem(Widget? cell)
    {
        if (cell?.Data is int id)
            MainGame.EventSystem.Run(
                EventNames.URLTrigger_Execute,
                $"<a href='TransferKillMons_{id}_1'></a>",
                (object?)null
            );
    }

    private void OnClickAddTimeBtn()
    {
        if (Cross.GetZldtEnterTimes(MapId, HolySealCopy) < 1)
            GameHelper.ShowTip_OperationTipsText(_noTimesTip);
        else
            GameHelper.ShowTip_Dialog("", _buyEnergyTip, SendBuyEnergy);
    }

    /// <summary>More energy may be bought until the last seconds of the stay.</summary>
    private void SendBuyEnergy()
    {
        if (_energyEndTime - Now > LastBuySeconds)
            CServicesInstance.SendZldtBuyTime(1, 0);
        else
            GameHelper.ShowTip_OperationTipsText(_cantBuyTip);
    }
}
