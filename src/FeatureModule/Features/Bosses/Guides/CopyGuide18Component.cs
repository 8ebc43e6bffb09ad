/*
 * Serves two kinds of map with one panel, and _curType, chosen in OnShow from the current map,
 * decides the branch nearly every other method takes. OnShow then runs SetInfo, which works out
 * the anger's maximum, before Refresh, which needs it to fill the bar. OnUpdate repeats the anger
 * and the boss list about once a second. The counts, the end time and the flags of warnings
 * already given live in the shared CrossCopyMapData, so they outlast the panel's being hidden and
 * shown again.
 */
namespace QKHF;

/// <summary>
/// The guide of the sacred vessel's maps (face 0: the lucky bosses, the kills left and the anger that fills as the
/// stay runs out) and of the Beili floors (face 1: the challenges left and the floor's revival); both list the map's
/// bosses with their revival, and a tap walks to one.
/// </summary>
public sealed class CopyGuide18Component(Panel self) : UIComponentBase(self)
{
    private const int VesselFace = 0;
    private const int BeiliFace = 1;
    private const int BeiliRevival = 7;
    private const int AngerWarning = 79;
    private const int EndWarning = 30;

    private readonly MainPadViews.CopyGuide18 view = new(self);
    private List<Config_scene_monster> _sceneMonCofList = [];
    private int _curType;
    /// <summary>
    /// In steps of anger, not raw energy. 100 holds until SetInfo finds a row for the map.
    /// </summary>
    private int _maxEnergy = 100;
    private int _energyEndTime;
    private float cacheTime;
    private string _bossReviveTxt = "";
    private string _willendtip = "";
    private string _curEnergyDes = "";
    private string _dontAutoGoto = "";
    private string _downTimeDes = "";
    private string _buyKillCountTxt = "";
    private string _maxBuyTip = "";
    private string _buyCountTxt = "";

    /// <summary>The guide panel that holds it.</summary>
    public MainCopyGuide? _mainGuide { get; set; }

    private static CrossCopyMapData Cross => GameDataManager.crossCopyMapData;

    private static int Now => (int)APP.Instance.timer.GetServerSeconds();

    protected override void InitComponentPath() { }

    public override void Init()
    {
        base.Init();
        _bossReviveTxt = GameHelper.GetLanText("boss", "revive2");
        (_willendtip, _curEnergyDes, _dontAutoGoto) = (
            GameHelper.GetLanText("shengqi", "willendtip"),
            GameHelper.GetLanText("shengqi", "curEnergyDes"),
            GameHelper.GetLanText("shengqi", "dontAutoGoto")
        );
        (_downTimeDes, _buyCountTxt) = (
            GameHelper.GetLanText("BeiliCopy", "downCountDes"),
            GameHelper.GetLanText("BeiliCopy", "buyCountTxt")
        );
        (_buyKillCountTxt, _maxBuyTip) = (
            GameHelper.GetLanText("SacredVesselCopy", "buyKillCountTxt"),
            GameHelper.GetLanText("SacredVesselCopy", "maxBuyTip")
        );
        view.ReviveBtn.Title = GameHelper.GetLanText("BeiliCopy", "reviveBtn");
        view.BossList.Renderer = RenderBoss;
        view.BossList.ItemClicked.Add(evt => OnClickBossItem(evt.Data as Widget));
        view.AddCount.Clicked.Add(OnClickAddCount);
        // Falls back on the active guide while _mainGuide is not set; with neither, the click does
        // nothing.
        view.BossNqNumBtn.Clicked.Add(() => (_mainGuide ?? MainCopyGuide.Active)?.SetBoxTipState(true, 1));
        view.ReviveBtn.Clicked.Add(OnClickBlReviveBtn);
    }

    public override void OnShow()
    {
        base.OnShow();
        view.BossList.Scroller.ScrollToStart();
        if (Cross.IsInSacredVesselMap)
            _curType = VesselFace;
        else if (Cross.IsInBeiliMap)
            _curType = BeiliFace;
        // The face constants double as page numbers here, so their values must match the order of
        // the pages in the view. On a map of neither kind the previous face stays.
        view.Uitype.Index = _curType;
        SetInfo();
        Refresh();
    }

    private void SetInfo()
    {
        view.GuideTitle.Text = GameHelper.GetLanText_MapName(MainGame.CurrentMapInfo.CurrentMapID);
        if (_curType != VesselFace)
            return;
        // Turns the row's energy into steps of NuQiReduceTime: 6000 with 60 gives a maximum of
        // 100. A step of 0, which could not be divided by, gives a maximum of 0. This is worked
        // out only on show, so a later change of the step does not reach the bar's maximum until
        // then.
        if (LoadConfigManager.ZldtContainer?.dict.GetValueOrDefault(MainGame.CurrentMapInfo.CurrentMapID) is { } row)
            _maxEnergy = Cross.NuQiReduceTime == 0 ? 0 : row.MAX_ENERGY / Cross.NuQiReduceTime;
        _energyEndTime = Cross.NuQiEndTime;
        view.BossNqNumBtnView.NqNumProgress.Max = _maxEnergy;
    }

    public override void Refresh()
    {
        base.Refresh();
        // The vessel's data counts kills made, so they are taken from the maximum: 5 allowed and 3
        // made leave 2. The Beili figure is already what is left.
        var left =
            _curType == VesselFace ? Cross.KillBossMaxCount - Cross.SacredVesselKillCount : Cross.BeiliChalleCount;
        view.ChallengeNum.Text = string.Format(_downTimeDes, Counted(left));
        if (_curType != VesselFace)
            return;
        // OnUpdate works from this copy, so a new end time in the shared data counts only after a
        // Refresh.
        _energyEndTime = Cross.NuQiEndTime;
        UpdateEnergy();
    }

    /// <summary>A count on the guide's dark glass: red when none is left, else the bright green of its living bosses.</summary>
    private static string Counted(int count) =>
        string.Format(count < 1 ? "[color=#E62E1B]{0}[/color]" : "[color=#67fc53]{0}[/color]", count);

    /// <summary>The anger rises as the stay runs out; it warns once when high, and once near the end.</summary>
    private void UpdateEnergy()
    {
        var left = Math.Max(_energyEndTime - Now, 0);
        var per = Cross.NuQiReduceTime;
        // The maximum less the steps still to run, where a step that has begun counts as whole.
        // With a maximum of 100 and steps of 60, 150 seconds left give 100 - 2 = 98, then 97 for
        // the remaining 30; exactly 120 left give 98, and 0 left give 100. The test for anger
        // above 0 keeps the deduction from turning 0 into -1.
        var anger = _maxEnergy - (per == 0 ? 0 : left / per);
        if (anger > 0 && (per == 0 ? left : left % per) > 0)
            anger--;
        anger = Math.Min(anger, _maxEnergy);
        view.BossNqNumBtnView.Title.Text = string.Format(_curEnergyDes, anger);
        view.BossNqNumBtnView.NqNumProgress.Value = anger;
        // Fires from 80 upwards. The flag is set before the event runs and is not cleared in this
        // class, so neither the next second nor showing the guide again repeats the warning. The
        // warning below has a flag of its own, so both can fire in one pass.
        if (!Cross.IsShowWillendtip2 && anger > AngerWarning)
        {
            Cross.IsShowWillendtip2 = true;
            MainGame.EventSystem.Run(EventNames.MainTipPad_SetTextTip, true, _willendtip, 5, 2);
        }

        if (left <= EndWarning && !Cross.IsShowWillendtip)
        {
            Cross.IsShowWillendtip = true;
            MainGame.EventSystem.Run(EventNames.MainTipPad_SetTextTip, true, _willendtip, EndWarning, 2);
        }
    }

    public override void OnUpdate()
    {
        if (Clock.RealTime - cacheTime <= 1)
            return;
        if (_curType == VesselFace)
            UpdateEnergy();
        RefreshBossList();
        cacheTime = Clock.RealTime;
    }

    /// <summary>The map's bosses; the sacred vessel's list starts with its lucky bosses.</summary>
    private void RefreshBossList()
    {
        var scenes = _curType == VesselFace ? Cross.SacredVesselSceneMonstData : Cross.BeiliSceneMonstData;
        _sceneMonCofList = scenes.GetValueOrDefault(MainGame.CurrentMapInfo.CurrentMapID) ?? [];
        // The extra row on the vessel face is the lucky-boss line, present even when the map has
        // no bosses. Three bosses make four rows, and RenderBoss takes row 1 from element 0 of the
        // list; on the Beili face row and element agree.
        view.BossList.Count = _sceneMonCofList.Count + (_curType == VesselFace ? 1 : 0);
    }

    private void RenderBoss(int index, Widget cell)
    {
        var item = new MainPadViews.DreamGuideBoss(cell);
        if (_curType == VesselFace && index == 0)
        {
            // Marks the lucky-boss line: OnClickBossItem answers an id of 0 on the vessel face
            // with a tip instead of a transfer.
            cell.Data = 0;
            item.BossName.Text = GameHelper.GetLanText("shengqi", "xingyunboss");
            item.Time.Text = $"{Cross.LuckBossNum}";
            return;
        }

        if (_sceneMonCofList.ElementAtOrDefault(_curType == VesselFace ? index - 1 : index) is not { } row)
            return;
        var id = row.SCENE_MONSTER_ID;
        cell.Data = id;
        item.BossName.Text = $"Lv.{row.WORLD_LEVEL} {GameHelper.GetLanText_MonsterName(id)}";
        var bosses = GameDataManager.bossData;
        var died = bosses.monsterDieTime.GetValueOrDefault(id);
        // A death time of 0 means none is recorded, so the revival is not asked for and the boss
        // shows as revived.
        var left = died > 0 ? bosses.GetBossReviveTime(row, died) : 0;
        item.Time.Text =
            died > 0 && left > 0
                ? string.Format("[color=#E62E1B]{0}[/color]", GameHelper.TimeToMMSS(left))
                : string.Format("[color=#67fc53]{0}[/color]", _bossReviveTxt);
    }

    private void OnClickBossItem(Widget? cell)
    {
        if (cell?.Data is not int id)
            return;
        if (_curType == VesselFace && id == 0)
        {
            GameHelper.ShowTip_OperationTipsText(_dontAutoGoto);
            return;
        }

        MainGame.EventSystem.Run(
            EventNames.URLTrigger_Execute,
            $"<a href='TransferKillMons_{id}_1'></a>",
            (object?)null
        );
    }

    /// <summary>Buys one more kill (sacred vessel) or challenge (Beili) through the one request of the maps.</summary>
    private void OnClickAddCount()
    {
        if (_curType == VesselFace)
        {
            // A price of 0 means that no more can be bought, so the tip replaces the dialog.
            // Otherwise the dialog shows the price and is handed SendBuyCount as its callback.
            var price = Cross.BuyKillCountPrice;
            if (price == 0)
                GameHelper.ShowTip_OperationTipsText(_maxBuyTip);
            else
                GameHelper.ShowTip_Dialog("", string.Format(_buyKillCountTxt, price), SendBuyCount);
            return;
        }

        // The Beili dialog shows the challenges left rather than a price, and has no check for a
        // limit.
        var left = Cross.BeiliChalleCount;
        var shown = string.Format(left != 0 ? "[color=#4B9647]{0}[/color]" : "[color=#E62E1B]{0}[/color]", left);
        GameHelper.ShowTip_Dialog("", string.Format(_buyCountTxt, shown), SendBuyCount);
    }

    /// <summary>
    /// Only sends the request; the number on the panel changes when Refresh next reads the shared
    /// data.
    /// </summary>
    private static void SendBuyCount() => CServicesInstance.SendZldtBuyTime(1, 1);

    private static void OnClickBlReviveBtn()
    {
        // Checks the map itself rather than _curType, which may still hold the face of an earlier
        // map.
        if (Cross.BeiliSceneIds.Contains(MainGame.CurrentMapInfo.CurrentMapID))
            MainGame.EventSystem.Run(EventNames.MainTipPad_OpenBossReliveTip, BeiliRevival);
    }
}
