namespace QKHF;

/// <summary>
/// A single boss's guide: the grade still in reach (SSS, SS, S by the seconds of the copy map's first values), its
/// rewards and the time left for it, with a warning ten seconds before each of the two best grades is lost.
/// </summary>
public sealed class CopyGuide7Component(Panel self) : UIComponentBase(self)
{
    private const int WarningSeconds = 10;
    private static readonly string[] valS = ["SSS", "SS", "S"];

    private readonly MainPadViews.CopyGuide7 view = new(self);
    private readonly GUIBagItem bagItem = new();
    private List<int>? valDatas;
    private int[] endTimes = [];
    private int curnVal = -1;
    private int oldVal = -1;

    /// <summary>The start of the run whose grades <see cref="oldVal"/> has warned of: each run warns of its own.</summary>
    private int warnedStart = -1;
    private bool isSetMsg;
    private string _starTimeDes = "";
    private List<List<int>> _tempReward = [];
    private float cacheTime;
    private InstanceBattleData? insData;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    protected override void InitComponentPath() { }

    protected override void InitEvent() => view.GuideRewardList.Renderer = RenderReward;

    public override void OnShow()
    {
        base.OnShow();
        _starTimeDes = GameHelper.GetLanText("copyguide", "singleBossDes");
        view.MapName.Text = GameHelper.GetLanText("copyguide", "singleBossNameHint");
        insData = GameDataManager.copyMapData.InsBattleData;
        var drops = insData?.instanceinfo?.DROP_INFO ?? "";
        _tempReward = drops == "" ? [] : GameHelper.StrToIntList2d(drops);
        view.GuideRewardList.Count = _tempReward.Count;
        SetValues();
    }

    public override void Refresh()
    {
        base.Refresh();
        SetValues();
    }

    private void SetValues()
    {
        if (insData?.instanceinfo is not { } row)
            return;
        valDatas ??= GameHelper.StrToIntList(row.VAL_DATA);
        if (endTimes.Length == 0)
            endTimes = new int[valDatas.Count];
        for (var i = 0; i < endTimes.Length && i < valDatas.Count; i++)
            endTimes[i] = insData.startTime + valDatas[i];
        if (warnedStart != insData.startTime)
            (warnedStart, oldVal) = (insData.startTime, -1);
        (isSetMsg, curnVal) = (false, 2);
        Clock_();
    }

    public override void OnUpdate()
    {
        if (Clock.RealTime - cacheTime < 1)
            return;
        cacheTime = Clock.RealTime;
        Clock_();
    }

    /// <summary>The first grade whose limit the fight is still within; past the last it stays on the last.</summary>
    private void Clock_()
    {
        if (insData is null || valDatas is null)
            return;
        // A finished run's grade is the one it won: the count stops at the result, under the end pad.
        var now = insData.resultTime > 0 ? insData.resultTime : Now;
        var elapsed = now - insData.startTime;
        var reachable = valDatas.FindIndex(limit => limit >= elapsed);
        if (reachable >= 0 && reachable != curnVal)
            (curnVal, isSetMsg) = (reachable, false);
        if (!isSetMsg)
        {
            isSetMsg = true;
            view.Star.Url = GUIHelper.GetMainPadIconUrl($"star{curnVal}");
            view.DropDes.Text = GameHelper.GetLanText("copyguide", $"singleBossDrop{curnVal}");
        }

        if (curnVal < 0 || curnVal >= endTimes.Length)
            return;
        var left = endTimes[curnVal] - now;
        if (left >= 0 && curnVal <= 1 && left <= WarningSeconds && curnVal != oldVal)
        {
            oldVal = curnVal;
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_SetTextTip,
                true,
                GameHelper.GetLanText("copyguide", $"tipTimeDes{curnVal}"),
                WarningSeconds,
                0
            );
        }

        view.StarTimeDes.Text = string.Format(
            _starTimeDes,
            valDatas.ElementAtOrDefault(curnVal),
            valS.ElementAtOrDefault(curnVal),
            GameHelper.TimeToMMSS(Math.Max(0, left))
        );
    }

    private void RenderReward(int index, Widget cell)
    {
        if (_tempReward.ElementAtOrDefault(index) is not { } entry)
            return;
        var item = ItemParsing.GetBagItemByList(entry);
        bagItem.Init(cell);
        if (item is not null)
            bagItem.SetBagItemValue(item);
        cell.Data = item;
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell));
    }
}
