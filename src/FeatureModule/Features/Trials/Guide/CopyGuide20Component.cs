/*
 * Counts down the time limits of a tower run and lists the power and output of seven bodies.
 * SetVal turns the floor's limits into end times on the server clock, and ValBackTime picks the
 * grade still reachable, its star, its warning and its remaining time. OnUpdate repeats only
 * ValBackTime, about once a second, while opening or refreshing also redraws the rows. The limits
 * and end times share one index, which also selects the grade letter, the star icon and the
 * warning text, so they must stay in step.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The guide of a fly-up tower floor: the grade still in reach (SSS, SS, S) with the time left for it, and the seven
/// bodies with their power and the output the server reports for each.
/// </summary>
public sealed class CopyGuide20Component(Panel self) : UIComponentBase(self)
{
    private const int WarningSeconds = 10;
    private static readonly string[] valS = ["SSS", "SS", "S"];
    private static readonly string[] _headName =
    [
        "carricon_1_12",
        "carricon_3_32",
        "carricon_2_0",
        "carricon_4_0",
        "carricon_5_0",
        "carricon_6_0",
    ];

    private readonly MainPadViews.CopyGuide20 view = new(self);
    /// <summary>
    /// Six rows come from _headName; the seventh, at index 6, takes the other branch of
    /// IconItemRenderer.
    /// </summary>
    private readonly int fsMaxNum = 7;
    /// <summary>
    /// Limits in seconds from the start of the run, still as text. They have to ascend, because
    /// ValBackTime takes the first one not yet passed.
    /// </summary>
    private string[] valDatas = [];

    /// <summary>The floor whose time limits <see cref="valDatas"/> holds: each floor grades by its own.</summary>
    private Config_jct_fs? valRow;
    private int[] endTimes = [];
    /// <summary>
    /// Index of the grade on show, or -1 when none has been picked since the last SetVal.
    /// </summary>
    private int curnVal = -1;
    private int oldVal = -1;

    /// <summary>The run whose grades <see cref="oldVal"/> has warned of: each run warns of its own.</summary>
    private FlyUpTowerData? warnedRun;
    private int startTime;
    private float cacheTime;
    private string _starTimeDes = "";
    private string _combatAtkDes = "";

    private static FlyUpTestData Data => GameDataManager.flyUpTestData;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    protected override void InitComponentPath() { }

    protected override void InitEvent() => view.HeadIconList.Renderer = IconItemRenderer;

    public override void OnShow()
    {
        base.OnShow();
        _starTimeDes = GameHelper.GetLanText("copyguide", "flyUpJctTimeDes");
        _combatAtkDes = GameHelper.GetLanText("copyguide", "flyUpJctCombatAtkDes");
        SetVal();
        SetItem();
    }

    public override void Refresh()
    {
        SetVal();
        SetItem();
    }

    private void SetVal()
    {
        if (Data.FlyUpTowerMapData is not { cof: { } row } run)
            return;
        view.MapName.Text = GameHelper.GetLanText_MapName(row.MAP_ID);
        // The limits are split again only when the floor's row changes or nothing has been read
        // yet; endTimes is made anew with them so that both arrays keep the same length.
        if (valDatas.Length == 0 || valRow != row)
        {
            valRow = row;
            valDatas = row.VAL_DATA.Split(',', StringSplitOptions.RemoveEmptyEntries);
            endTimes = new int[valDatas.Length];
        }

        if (warnedRun != run)
            (warnedRun, oldVal) = (run, -1);
        startTime = run.StartTime;
        // A run started at second 1000 with a limit of 90 ends that grade at 1090.
        for (var i = 0; i < endTimes.Length; i++)
            endTimes[i] = startTime + valDatas[i].ToInt();
        // Forgetting the shown grade makes ValBackTime set the star again. The warning memory in
        // oldVal is left alone, so a refresh within the same run does not repeat a warning.
        curnVal = -1;
        ValBackTime();
    }

    public override void OnUpdate()
    {
        if (Clock.RealTime - cacheTime < 1)
            return;
        cacheTime = Clock.RealTime;
        ValBackTime();
    }

    private void ValBackTime()
    {
        var now = Now;
        var elapsed = now - startTime;
        // With limits 60, 120 and 180, 60 elapsed seconds still give index 0 and 61 give index 1.
        // Past 180 the result is -1: curnVal keeps the last grade, and the end time check below
        // leaves the text as it stands. Before any limits are loaded the result is also -1 and
        // nothing is drawn.
        var reachable = Array.FindIndex(valDatas, limit => limit.ToInt() >= elapsed);
        if (reachable >= 0 && reachable != curnVal)
        {
            curnVal = reachable;
            view.Star.Url = GUIHelper.GetMainPadIconUrl("star" + curnVal.ToString(CultureInfo.InvariantCulture));
        }

        if (curnVal < 0 || curnVal >= endTimes.Length || endTimes[curnVal] < now)
            return;
        var left = endTimes[curnVal] - now;
        // Only the grades at index 0 and 1 are warned of, once each per run, when 10 seconds or
        // fewer are left.
        if (curnVal <= 1 && left <= WarningSeconds && curnVal != oldVal)
        {
            oldVal = curnVal;
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_SetTextTip,
                true,
                GameHelper.GetLanText("copyguide", "tipTimeDes" + curnVal.ToString(CultureInfo.InvariantCulture)),
                WarningSeconds,
                0
            );
        }

        view.StarTimeDes.Text = string.Format(
            _starTimeDes,
            valDatas[curnVal],
            valS.ElementAtOrDefault(curnVal),
            UtilityTools.ConvertIntToTimeFormat(left, 1)
        );
    }

    private void SetItem() => view.HeadIconList.Count = fsMaxNum;

    private void IconItemRenderer(int index, Widget cell)
    {
        var row = new MainPadViews.FlyUpBodyRow(cell);
        // The server's outputs are keyed from 1, so row 0 reads key 1; a body without an entry
        // shows the default.
        var output = Data.AtkNum.GetValueOrDefault(index + 1);
        var ascension = PadDataManager.AscensionData;
        long power;
        if (index < _headName.Length)
        {
            row.Icon.Url = GUIHelper.GetMainPadIconUrl(_headName[index]);
            row.Name.Text = GameHelper.GetLanText(
                "Feisheng",
                "HeadName" + index.ToString(CultureInfo.InvariantCulture)
            );
            power = ascension.GetCurnBodyEqpAllCombpt(index + 1);
        }
        else
        {
            row.Icon.Url = GUIHelper.GetMainPadIconUrl("lingYuIcon");
            row.Name.Text = GameHelper.GetLanText("FlyUpJct", "LingYuName");
            // The last row adds up several sources: the base value plus one value for each type,
            // counted from 1 up to and including the number of types.
            power = ascension.CalculateLingyuFightValue();
            for (var t = 1; t <= ascension.GetMinTypeList().Count; t++)
                power += ascension.CalculateHuanhuaFightValue(t);
        }

        row.Combat.Text = string.Format(_combatAtkDes, power, output);
    }
}
