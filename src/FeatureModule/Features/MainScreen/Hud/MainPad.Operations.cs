/*
 * Turns calls from events into work on the components of the main screen. Calls that need a
 * particular class go through Slot, directly or by way of Down and Menu, and end quietly on null;
 * those that index mainPadBaseArray use only what every slot's component has, and act on whatever
 * stands there. The experience methods start an orb's flight and leave the bar's refresh to its
 * landing. The monster check is a small timed state: StartTimerOfCheckMonster sets it and
 * UpdateCheckMonster, called repeatedly, counts until the deadline and then decides once.
 */
namespace QKHF;

// The operations by which events reach one part of the main screen. Each does nothing when its slot holds another class.
public sealed partial class MainPad
{
    private static readonly int[] CheckMapIds = [104, 124];
    /// <summary>
    /// Both delays run from the start of the check. Started at 50, it counts from 51 and decides at
    /// 60.
    /// </summary>
    private const float CountingFrom = 1;
    private const float DecidingAfter = 10;

    private bool NeedCheckMonster;
    private float TimeOfCountingMonster;
    private float TimeOfCheckMonster;
    /// <summary>
    /// The highest count seen during the check. It keeps a map whose monsters came and were gone
    /// again by the deadline from being taken for an empty one.
    /// </summary>
    private int MaxNumOfCountingMonster;

    /// <summary>
    /// Looked up afresh on each use, so it follows whatever the slot holds now.
    /// </summary>
    private MainPadDownComponent? Down => Slot<MainPadDownComponent>(eMainPadType.MainPadDownComponent);

    private MainAppMenuComponent? Menu => Slot<MainAppMenuComponent>(eMainPadType.MainAppMenuComponent);

    /// <summary>
    /// Brings the app menu back after the homeland. Every step works on the menu, so nothing
    /// happens without one.
    /// </summary>
    public void QuitHomelandMapSceneEnd()
    {
        SetMainAppDisplay(true);
        Menu?.RefreshScaleBtnState(true);
        Menu?.RefreshChangeBtnState(false);
        Menu?.PackupLeftTopApp(true);
    }

    public void SetMainAppMenu(bool show) => SetMainAppDisplay(show);

    public void SetMainAppDisplay(bool show) => Menu?.SetHomelandState(show);

    public void SetSubHomelandPad(bool show)
    {
        // Both slots are switched by the same flag, so the bottom bar and the skill buttons do not
        // drift apart through this call.
        foreach (
            var slot in (ReadOnlySpan<eMainPadType>)[eMainPadType.MainPadDownComponent, eMainPadType.SkillUseComponent]
        )
            if (show)
                mainPadBaseArray[(int)slot].ShowComponent();
            else
                mainPadBaseArray[(int)slot].CloseComponent();
    }

    public void SetMainPadDownPanel()
    {
        var down = mainPadBaseArray[(int)eMainPadType.MainPadDownComponent];
        // Asks for the opposite of the present state, which makes this overload a toggle.
        SetMainPadDownPanel(!down.IsShow());
    }

    public void SetMainPadDownPanel(bool show)
    {
        var down = mainPadBaseArray[(int)eMainPadType.MainPadDownComponent];
        // Returns when the bar already has the wanted state, so showing or closing is not run a
        // second time.
        if (show == down.IsShow())
            return;
        if (show)
            down.ShowComponent();
        else
            down.CloseComponent();
    }

    /// <summary>Shows the running escort's strip, drawn afresh, or closes it.</summary>
    public void ShowEscortComponent(bool show)
    {
        if (Down is not { } down)
            return;
        if (!show)
        {
            down.Escort.CloseComponent();
            return;
        }

        down.Escort.ShowComponent();
        // Refreshed after showing, so that a strip that was closed takes up the escort's present
        // data.
        down.Escort.Refresh();
    }

    public void RefreshEscortComponent() => Down?.Escort.Refresh();

    public void ActivateUnionTreasureBox() => Down?.UnionTreasureBox.ActivateUnionTreasureBox();

    public void SetTransfiguration() =>
        Down?.RefreshTransfigurationComShow(GameDataManager.transfigurationData.IsShowTransfigureationCom);

    public void SetTransfigurationValue() => Down?.SetTransfigurationComInfo();

    public void SetTransLevelUpShow(bool isShow) => Down?.SetTransLevelUpComShow(isShow);

    /// <summary>Type 1 shows the career's counter; type 0 shows it while a battle number is counted; any other closes it.</summary>
    public void SetCareerSkillEffectComponent(int type) =>
        Down?.RefreshCareerSkillEffectComShow(
            type == 1 || (type == 0 && GameDataManager.mainUseSkillData.CurrentBattleNumber > 0)
        );

    public void SetTransLevelUpValue() => Down?.SetTransLevelUpComInfo();

    public void ShowBossHp(bool show, int idx)
    {
        if (Slot<BossHpHeadComponent>(eMainPadType.MainBossHpHeadComponent) is not { } boss)
            return;
        // The type is set before the call so that ShowBossHp runs with the new one in place.
        boss.type = idx;
        boss.ShowBossHp(show);
    }

    public void ShowClanBossHp(bool show) =>
        Slot<ClanBossBloodComponent>(eMainPadType.ClanBossBloodComponent)?.SetClanBossHp(show);

    /// <summary>Whether a boss's health stands at the top: a boss head, else a clan boss's blood bar.</summary>
    public bool BossHpIsShow() =>
        Slot<BossHpHeadComponent>(eMainPadType.MainBossHpHeadComponent)?.IsShow() == true
        || Slot<ClanBossBloodComponent>(eMainPadType.ClanBossBloodComponent)?.IsShow() == true;

    public void StopGather()
    {
        // A running gathering is stopped by the operate component itself. Otherwise only the
        // button's flag and the progress bar are left to clear.
        if (GameDataManager.appMenuData.IsGathering)
        {
            Slot<CommonOperateComponent>(eMainPadType.CommonOperateComponent)?.StopGather();
            return;
        }

        if (!isShowGatherBtn)
            return;
        // With the flag cleared, a second call returns early and neither logs nor touches the bar
        // again.
        isShowGatherBtn = false;
        LoggerHelper.Info("MainPad.StopGather");
        Slot<CommonOperateComponent>(eMainPadType.CommonOperateComponent)?.SetCurrentProgressBarVisible(false);
    }

    /// <summary>The only caller asks to show it, so the flag is not consulted.</summary>
    public void ShowFreePointUi(bool _) => mainPadBaseArray[(int)eMainPadType.FreePointComponent].OnShow();

    public void ShowAppMessageTips(int appID, bool isAutoClose) =>
        Slot<AppMessageTips>(eMainPadType.AppMessageTips)?.SetData(appID, isAutoClose);

    public void CloseAppMessageTips(int eventID) =>
        Slot<AppMessageTips>(eMainPadType.AppMessageTips)?.IsCloseNow(eventID);

    public void CloseAppMessageTips() => mainPadBaseArray[(int)eMainPadType.AppMessageTips].OnHide();

    public void ShowModelAppMessageTips(bool show) => Menu?.IsShowTreasureMessage(show);

    /// <summary>
    /// An id may belong to either table. One match with FINISH_EFFECT 1 is enough, and an id found
    /// in neither gives false. PlayAnim is called in both cases, after the flag and the id are set.
    /// </summary>
    public void UpgradeTips_TaskFinish(int taskID)
    {
        if (Slot<UpGradeTips>(eMainPadType.upGradeTips) is not { } tips)
            return;
        tips.isHaveFinishTask =
            LoadConfigManager.GameTaskContainer.dict.GetValueOrDefault(taskID) is { FINISH_EFFECT: 1 }
            || LoadConfigManager.DailyTaskContainer.dict.GetValueOrDefault(taskID) is { FINISH_EFFECT: 1 };
        tips.curTaskID = taskID;
        tips.PlayAnim();
    }

    public void UpgradeTips_LevelUp()
    {
        if (Slot<UpGradeTips>(eMainPadType.upGradeTips) is not { } tips)
            return;
        tips.isHaveLevelUp = true;
        tips.PlayAnim();
    }

    public void UpgradeTips_HoldForResult() => Slot<UpGradeTips>(eMainPadType.upGradeTips)?.HoldForResult();

    public void UpgradeTips_NewAppFly()
    {
        if (
            Slot<UpGradeTips>(eMainPadType.upGradeTips) is not { } tips
            || GameDataManager.appMenuData.NewAppList.Count == 0
        )
            return;
        // Takes the first of the new apps; the count test above makes index 0 valid. The entry is
        // not removed from the list here.
        tips.isHaveNewApp = true;
        tips.CurMenuAuthorityCfg = GameDataManager.appMenuData.NewAppList[0];
        tips.SetScrAppBtn();
    }

    /// <summary>Flies the orb from the player to the experience bar, which fills when it lands.</summary>
    public void RefreshExpBar()
    {
        // While the pad is not showing, neither the flight nor the bar's refresh takes place.
        if (!IsShowing)
            return;
        // Held in a local so that the landing refreshes the same component the orb was aimed at,
        // even if the slot changes during the flight.
        var down = Down;
        UIUtility.PlayExpEffect(
            view.Animation2DGraph,
            down?.EffMoveToPos,
            MoveOrb,
            tween => LandOrb(tween, down, pool: false)
        );
    }

    public void RefreshExpPoolBar()
    {
        if (!IsShowing || Down is not { } down)
            return;
        // An empty pool closes its bar at once, with no orb.
        if (PadDataManager.characterInfo.exp_pool == 0)
        {
            down.CloseExpPool();
            return;
        }

        if (
            !UIUtility.PlayExpEffect(
                view.Animation2DGraph,
                down.EffMoveToPoolPos,
                MoveOrb,
                tween => LandOrb(tween, down, pool: true)
            )
        )
            down.RefreshExpPoolBar();
    }

    /// <summary>
    /// Runs as the flight goes on, setting the graph to the tween's current point.
    /// </summary>
    private void MoveOrb(Tween tween) => view.Animation2DGraph.Position = tween.Point;

    private void LandOrb(Tween tween, MainPadDownComponent? down, bool pool)
    {
        // Both flights use this one graph, so it is hidden on landing before the bar that belongs
        // to the flight is refreshed.
        view.Animation2DGraph.Visible = false;
        if (pool)
            down?.RefreshExpPoolBar();
        else
            down?.RefreshExpBar();
        tween.Kill();
    }

    /// <summary>Maps 104 and 124 have been seen to arrive with no monsters; then the map's objects are asked for again.</summary>
    public void StartTimerOfCheckMonster()
    {
        var mapId = MainGame.CurrentMapInfo.CurrentMapID;
        // Set on every call, so arriving on a map outside the list cancels a check still pending
        // from the one before.
        NeedCheckMonster = Array.IndexOf(CheckMapIds, mapId) >= 0;
        TimeOfCheckMonster = Clock.RealTime + DecidingAfter;
        TimeOfCountingMonster = Clock.RealTime + CountingFrom;
        MaxNumOfCountingMonster = 0;
        if (NeedCheckMonster)
            LoggerHelper.Info(string.Format("StartTimerOfCheckMonster {0}", mapId));
    }

    private void UpdateCheckMonster()
    {
        if (!NeedCheckMonster || Clock.RealTime < TimeOfCountingMonster)
            return;
        // A missing scene or monster manager counts as zero monsters.
        var count = MainGame.Scene?.MonsterManager?.MonsterControllers.Count ?? 0;
        if (count > MaxNumOfCountingMonster)
        {
            MaxNumOfCountingMonster = count;
            LoggerHelper.Info(string.Format("UpdateCheckMonster MaxNumOfCountingMonster {0}", count));
        }

        // Before the deadline only the highest count is kept. The count above is taken first, so
        // monsters that appear in the deciding frame still count.
        if (Clock.RealTime < TimeOfCheckMonster)
            return;
        // Cleared before the outcome is looked at, so one start leads to at most one request.
        NeedCheckMonster = false;
        if (count != 0 || MaxNumOfCountingMonster != 0)
            return;
        var mapId = MainGame.CurrentMapInfo.CurrentMapID;
        LoggerHelper.Error(string.Format("UpdateCheckMonster no monster, {0}", mapId));
        // Reached only when no count was above zero. Counts of 0, 3, 0 leave the maximum at 3 and
        // send nothing; 0 throughout asks for the map's objects again.
        CServicesMap.SendMapObjectInfo(mapId);
    }
}
