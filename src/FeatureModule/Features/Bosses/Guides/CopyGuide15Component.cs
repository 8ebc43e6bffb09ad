/*
 * Runs the boss hall's guide on server seconds, in two phases split by enterCloseEndTiem. OnShow
 * calls SetData, which reads the bosses of the room, works out when the gates close and announces
 * it if that is still to come. From then on OnUpdate assigns the list's count once a second so
 * that ItemRenderer draws the rows with fresh times. ItemRenderer also stores each monster in its
 * row, and OnClickBossItem depends on finding it there.
 */
namespace QKHF;

/// <summary>
/// The guide of a cross-server boss hall: its bosses with their levels and when each comes out or rises again, held
/// back behind the count-down to the closing of the gates; a tap walks to a boss and fights it. A minute before the
/// window ends it warns once.
/// </summary>
public sealed class CopyGuide15Component(Panel self) : UIComponentBase(self)
{
    private const string Sheet = "crossserver";
    private const string Red = "[color=#E62E1B]{0}[/color]";
    private const string Green = "[color=#67fc53]{0}[/color]";
    private const int EntryCloseConstant = 2412;
    private const int WarningSeconds = 60;

    private readonly MainPadViews.CopyGuide15 view = new(self);
    private Dictionary<int, int> temproomList = [];
    private int enterCloseTime;
    private int enterCloseEndTiem;
    private bool isOpenActiveEndTip;
    private float cacheTime;
    private string enterendtip = "";
    private string activeendtip = "";

    private static int Now => APP.Instance.timer.GetServerSeconds();

    private static ActivitiesTimeData Window => HotFixGameData.HotFixCrossMapData.CrossBossDataTimeData;

    protected override void InitComponentPath() { }

    protected override void Init_BindingComponent()
    {
        view.BossList.Renderer = ItemRenderer;
        view.BossList.ItemClicked.Set(OnClickBossItem);
    }

    protected override void InitLanguage()
    {
        view.BossTogBtn.Title = GameHelper.GetLanText(Sheet, "gstog1");
        view.HelpTogBtn.Title = GameHelper.GetLanText(Sheet, "gstog2");
        view.Des.Text = GameHelper.GetLanText(Sheet, "gstip");
        enterendtip = GameHelper.GetLanText(Sheet, "enterendtip");
        activeendtip = GameHelper.GetLanText(Sheet, "activeendtip");
    }

    public override void OnShow()
    {
        base.OnShow();
        SetData();
    }

    private void SetData()
    {
        isOpenActiveEndTip = false;
        // The constant is in milliseconds and the window in seconds: a value of 600000 closes the
        // gates 600 seconds after StartSeconds. Showing the guide after that moment skips the tip.
        enterCloseTime = LoadConfigManager.GetCommonConstant(EntryCloseConstant) / 1000;
        temproomList = GameDataManager.crossBossData.GetRoomData() ?? [];
        view.BossList.Count = temproomList.Count;
        var closes = Window.StartSeconds + enterCloseTime;
        enterCloseEndTiem = closes;
        if (Now < closes)
            MainGame.EventSystem.Run(EventNames.MainTipPad_SetTextTip, true, enterendtip, closes, 1);
    }

    /// <summary>Once a second while shown: the rows again, and the warning of the window's last minute.</summary>
    public override void OnUpdate()
    {
        if (!IsShow() || Clock.RealTime - cacheTime < 1)
            return;
        view.BossList.Count = temproomList.Count;
        var end = Window.EndSeconds;
        // True from 60 seconds before the end until the last second: for an end of 1000, from 940
        // to 999. The flag stops the tip from running again each second. SetData and OnHide clear
        // it, so a guide shown anew within that minute warns again.
        if (!isOpenActiveEndTip && Now >= end - WarningSeconds && end - Now > 0)
        {
            isOpenActiveEndTip = true;
            MainGame.EventSystem.Run(EventNames.MainTipPad_SetTextTip, true, activeendtip, end, 1);
        }

        cacheTime = Clock.RealTime;
    }

    private void ItemRenderer(int index, Widget cell)
    {
        if (cell is not Panel row || index >= temproomList.Count)
            return;
        // The row is found by its position in the dictionary, whose key is the boss id and whose
        // value is the server second at which it comes out.
        var (boss, comesOut) = temproomList.ElementAt(index);
        var time = row.Child("time");
        // While the gates are open only the time is written. The return comes before row.Data is
        // set, so this pass gives the click handler no monster to walk to.
        var untilClose = enterCloseEndTiem - Now;
        if (untilClose >= 1)
        {
            time?.Text = string.Format(Red, GameHelper.TimeToMMSS(untilClose));
            return;
        }

        if (LoadConfigManager.SceneMonsterContainer?.dict.GetValueOrDefault(boss) is not { } monster)
            return;
        row.Child("bossName")?.Text = GameHelper.GetLanText_MonsterName(boss);
        row.Child("bossLevel")?.Text = string.Format(GameHelper.GetLanText("common", "lvllimit"), monster.WORLD_LEVEL);
        row.Data = monster;
        var bosses = GameDataManager.bossData;
        var revive = bosses.GetBossReviveTime(monster, bosses.GetBossDieTime(boss));
        // The first appearance takes precedence over a revival. At 500, a comesOut of 560 shows 60
        // seconds in red; once that is past, a revive below 1 shows the refreshed text in green,
        // and a revive of 45 counts down in red.
        time?.Text =
            comesOut - Now >= 1 ? string.Format(Red, GameHelper.TimeToMMSS(comesOut - Now))
            : revive < 1 ? string.Format(Green, GameHelper.GetLanText(Sheet, "haverefresh"))
            : string.Format(Red, GameHelper.TimeToMMSS(revive));
    }

    /// <summary>Walks to the boss of the row and fights it on arrival; a row still behind the gates has no boss.</summary>
    private void OnClickBossItem(UiEvent click)
    {
        if ((click.Data as Widget)?.Data is not Config_scene_monster monster)
            return;
        // POS needs at least two parts: "120,45,3" gives 120 and 45, passed on as text, while a
        // value without a comma ends the click with nothing done.
        if (monster.POS.Split(',') is not [var x, var y, ..])
            return;
        GameHelper.ExecuteUrlAction(
            $"<a href='MoveToPos_{MainGame.CurrentMapInfo.CurrentMapID}_{x}_{y}'></a>",
            () => MainGame.EventSystem.Run(EventNames.AutoGame_Start)
        );
    }

    public override void OnHide()
    {
        base.OnHide();
        isOpenActiveEndTip = false;
        MainGame.EventSystem.Run(EventNames.MainTipPad_SetTextTip, false, "", -1, 1);
    }
}
