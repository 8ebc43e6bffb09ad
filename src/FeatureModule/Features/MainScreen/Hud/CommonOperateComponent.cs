/*
 * Runs the context buttons above the skills. An offer, from UpdateGatherInfo or TaskOperateBtn,
 * selects the button that becomes currentProgressBar and sets its duration; a click then starts
 * the GatherIE routine, which fills that button and finally invokes the completion actions.
 * Gathering and task actions share this bar, duration, routine and completion slot, so starting
 * one replaces the other's routine. The talk and rise buttons compete for visibility: a shown talk
 * button keeps the rise button hidden.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace QKHF;

/// <summary>
/// The buttons over the skills for what the player can do where it stands: gather (or sit, draw water, fish, occupy,
/// open a box) with a progress fill, hand in a task with a one-second action, talk to the NPC nearby, open the rise
/// panel; and the potion button of the bottom bar, which it drives.
/// </summary>
public sealed partial class CommonOperateComponent(Panel self, MainPad father) : UIComponentBase(self, father)
{
    /// <summary>
    /// These five values are compared with GatherInfo.type; they choose the look of the button and,
    /// for some, what a click does.
    /// </summary>
    private const int SeatedBlessing = 1;
    private const int DrawingWater = 2;
    private const int Fishing = 3;
    private const int Occupying = 4;
    private const int TreasureBox = 5;
    private const float TaskOperationSeconds = 1;
    private const int TalkGuardMilliseconds = 800;
    private const int TotemCollectType = 21;
    private const int FishCast = -4;
    private const int FishingRequest = 2;

    /// <summary>The icon and the title of each kind of gathering.</summary>
    private static readonly Dictionary<int, (string Icon, string Title)> GatherLooks = new()
    {
        [SeatedBlessing] = ("sit", "Bless"),
        [DrawingWater] = ("caiji", "getwater"),
        [Fishing] = ("fishing", "fishing"),
        [Occupying] = ("zhanling", "zhanling"),
        [TreasureBox] = ("baoxiang", "baoxiang"),
    };

    private readonly MainPadViews.CommonOperate view = new(self);
    private readonly MainPad father = father;
    private Button offlineAwardBtn = null!;
    private CommonOptBtnCom gatherBtn = null!;
    private NpcSpeakBtn npcSpeakBtn = null!;
    private Button riseBtn = null!;
    private Widget riseBtnRed = null!;
    private CommonOptBtnCom operateProgressBar = null!;
    /// <summary>
    /// Either gatherBtn or operateProgressBar, whichever was offered last; null until the first
    /// offer, which is why its users check it.
    /// </summary>
    private CommonOptBtnCom? currentProgressBar;
    /// <summary>
    /// Length of the current action in seconds; GatherIE reads it on every step, so it must not
    /// change while the routine runs.
    /// </summary>
    private float gatherAllTime;
    /// <summary>
    /// Runs when the fill completes. UpdateGatherInfo sets it from the offer, and a click on the
    /// task button replaces it.
    /// </summary>
    private Action? gatherOverAction;
    /// <summary>
    /// Set for gathering but not for a task action, so StopGather and the check in UpdateGatherInfo
    /// don't react to a running task action.
    /// </summary>
    private bool isGathering;
    private GatherInfo? gatherInfo;
    /// <summary>
    /// Second completion slot, used when CheckTotem has to add a step and gatherOverAction is
    /// already taken.
    /// </summary>
    private Action? extraGatherOverAction;
    /// <summary>
    /// The running fill, or null when it has completed or been stopped by StopGather.
    /// </summary>
    private Routine? gathering;
    /// <summary>
    /// The offered task's row; cleared on submission, after which a click does nothing until the
    /// next offer.
    /// </summary>
    private Config_talk? task;

    private static MainAppMenuData Menu => GameDataManager.appMenuData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    /// <summary>The NPC that the talk button is shown for, 0 for none.</summary>
    public int TalkNpcId => npcSpeakBtn.NpcId;

    public bool IsGathering => isGathering;

    protected override void Init_BindingComponent()
    {
        offlineAwardBtn = view.OfflineAwardBtn;
        offlineAwardBtn.Visible = false;
        gatherBtn = new CommonOptBtnCom(view.GatherBtn, PadBase);
        npcSpeakBtn = new NpcSpeakBtn(view.NpcSpeakBtn, father);
        npcSpeakBtn.Init();
        operateProgressBar = new CommonOptBtnCom(view.OperateProgressBar, PadBase);
        riseBtn = view.RiseBtn;
        riseBtnRed = view.RiseBtnView.Red;
        // Reading the property builds the potion button now instead of at its first use.
        _ = BloodBottle;
        _ = HelpTip;
    }

    protected override void InitEvent()
    {
        gatherBtn.SetOnClickEvent(OnClick_GatherBtn);
        operateProgressBar.SetOnClickEvent(OnClickTaskOperateBtn);
        riseBtn.Clicked.Add(OnClickOpenRiseBtn);
    }

    protected override void InitLanguage()
    {
        riseBtn.Title = GameHelper.GetLanText("MainPad", "RiseBtnName");
        InitGatherBtnLanguageInfo();
    }

    /// <summary>
    /// Sets no text: it clears the local gathering flag and the two flags in the shared menu data,
    /// which must change together.
    /// </summary>
    private void InitGatherBtnLanguageInfo()
    {
        isGathering = false;
        (Menu.IsTransferCarrerSitting, Menu.IsGathering) = (false, false);
    }

    public override void SetFitPos()
    {
        base.SetFitPos();
        // The extra shift is applied after the base has placed the component.
        Self.X -= GUIConst.FitOffValue;
    }

    public void SetCurrentProgressBarVisible(bool visible)
    {
        if (currentProgressBar is null)
            return;
        if (visible)
            currentProgressBar.ShowComponent();
        else
            currentProgressBar.CloseComponent();
    }

    /// <summary>
    /// Brings the current button back to its offered state: visible, empty and touchable, since a
    /// click turns touch off. The event then announces that a button is shown.
    /// </summary>
    public void ResetCurrentProgressBar()
    {
        LoggerHelper.Info("CommonOperateComponent.ResetCurrentProgressBar");
        if (currentProgressBar is null)
            return;
        currentProgressBar.ShowComponent();
        currentProgressBar.UpdateImageValue(0);
        currentProgressBar.SetTouchable(true);
        MainGame.EventSystem.Run(EventNames.OnMainPad_SetShowGatherBtn, true);
    }

    /// <summary>Offers a gather point, unless one is being gathered; an automatic one starts at once.</summary>
    public void UpdateGatherInfo(GatherInfo? info)
    {
        // An offer during a gathering is dropped, because it would replace the duration and
        // completion action the running routine still uses.
        if (info is null || isGathering)
            return;
        // Must be set before ResetCurrentProgressBar and the icon update, as both work on the
        // current button.
        currentProgressBar = gatherBtn;
        (gatherAllTime, gatherInfo, gatherOverAction) = (info.allTime, info, info.action);
        ResetCurrentProgressBar();
        UpdateCollectBtnIconAndTitle();
        // The click comes after the reset because the click handler gives up on a hidden sender.
        if (info.isAuto)
            currentProgressBar.TriggerClickEvent();
    }

    public void UpdateCollectBtnIconAndTitle()
    {
        if (currentProgressBar is null)
            return;
        // The gathering's type decides first, then the operation of the current mission, then a
        // general look. Type 3 gives the icon and title key "fishing"; for a mission,
        // OPERATION_ICON serves as both icon and title key.
        var (icon, title) =
            gatherInfo is not null && GatherLooks.TryGetValue(gatherInfo.type, out var look) ? look
            : IsTaskSetCurProgressBar(Me.cur_mission_id, out var row) ? (row.OPERATION_ICON, row.OPERATION_ICON)
            : ("caiji", "gather");
        currentProgressBar.UpdateIcon(GUIHelper.GetMainPadIconUrl(icon));
        currentProgressBar.UpdateTitle(GameHelper.GetLanText("maingui", title));
    }

    /// <summary>
    /// True when the task has a talk row with a non-empty operation icon. On false, row may still
    /// hold a row whose icon is empty, so callers should rely on the result and not on row.
    /// </summary>
    public static bool IsTaskSetCurProgressBar(int taskId, [NotNullWhen(true)] out Config_talk? row) =>
        (row = LoadConfigManager.TalkContainer?.dic.GetValueOrDefault(taskId)) is { OPERATION_ICON: not "" };

    public void OnClick_GatherBtn(UiEvent click)
    {
        LoggerHelper.Info("CommonOperateComponent.OnClick_GatherBtn");
        // Checked before anything changes, so a refused totem leaves the button touchable and the
        // player undisturbed.
        if (!CheckTotem())
            return;

        Game.AudioManager?.PlayAndCacheSoundWithName("jindutiao");
        // Blocks further taps while the bar fills; ResetCurrentProgressBar or StopGather allows
        // them again.
        currentProgressBar?.SetTouchable(false);
        var hero = MainGame.Scene.MainPlayerEntity;
        // On copy maps the player's AI is not told to stop.
        if (!MainGame.CurrentMapInfo.IsCopyMap)
            hero?.SendMsg(AIMgrComponentMsg.Stop, SendMsgOptions.ToParentEntityAndAllChildren);
        hero?.SendMsg(MountComponentMsg.HideMount, false);
        if (!click.Sender.Visible || gatherInfo is null)
            return;

        // Set before the routine starts, so offers that arrive from here on are dropped.
        isGathering = true;
        (Menu.IsTransferCarrerSitting, Menu.IsGathering) = (gatherInfo.type == SeatedBlessing, true);
        // Both coordinates must be non-zero for the target to count: (0, 5) is treated as no
        // point, and the player does not turn.
        var point = gatherInfo.targetPos is { X: not 0, Y: not 0 };
        if (point)
            hero?.SendMsg(LocomotorComponentMsg.LookAtPos, gatherInfo.targetPos);

        switch (gatherInfo.type)
        {
            case Fishing:
                // The cast is sent just when there is a point to aim at, while the fishing pad
                // opens either way.
                if (point)
                    CServiceFishing.SendDoFishing(
                        FishingRequest,
                        0,
                        FishCast,
                        Me.fighterId,
                        GameDataManager.FishingData.triggerID
                    );
                GameHelper.ExecuteUrl(string.Format(GUIConst.URL_Openui_Pad, "FishingPad", ""));
                break;
            case DrawingWater:
                // Switched on for drawing water alone; GatherIE and StopGather switch it off for
                // every kind.
                GameEvents.TriggerCheckEvent(eGameEventTypes.SetCollectNotMove, true);
                hero?.SendMsg(AnimatorComponentMsg.PlayAction, AnimatorDefines.AnimatroActionID_GetWater);
                break;
            default:
                hero?.SendMsg(AnimatorComponentMsg.PlayAction, AnimatorDefines.AnimatroActionID_Gather);
                break;
        }

        StartGathering();
    }

    /// <summary>In the totem battle a player who carries a totem may not gather another; gathering one pauses auto-battle.</summary>
    private bool CheckTotem()
    {
        // The totem rules apply if the battle is of this type and the target is a monster with the
        // totem collect type. Anything else, including a gathering without a target fighter, is
        // allowed.
        if (
            Me.PlayerBattleType != BattleType.BATTLE_TYPE_ZLDT
            || gatherInfo?.fighterId is not { } target
            || MainGame.Scene.PlayerManager?.GetRecipient(target)
                is not MonsterEntity { Moninfo.CollectType: TotemCollectType }
        )
            return true;

        // Either totem buff marks the player as already carrying one, so the gathering is refused
        // with a tip.
        if (
            GameDataManager.mainBuffData.BuffSkillList.Exists(buff =>
                buff.BuffId is Const.BuffId_GoldTotem or Const.BuffId_SilverTotem
            )
        )
        {
            GameHelper.ShowTip_OperationTips("CombineTxt", "tipErr1");
            return false;
        }

        if (HotFixGameConst.TotemGatherSceneIds.Contains(MainGame.CurrentMapInfo.CurrentMapID))
        {
            MainGame.EventSystem.Run(EventNames.AutoGame_ToggleMode, false);
            void Resume() => MainGame.EventSystem.Run(EventNames.AutoGame_ToggleMode, true);
            // Resuming auto-battle must not overwrite the offer's own completion action, so it
            // goes to the extra slot when that action exists. GatherIE invokes both slots.
            if (gatherOverAction is not null)
                extraGatherOverAction = Resume;
            else
                gatherOverAction = Resume;
        }

        return true;
    }

    private void StartGathering()
    {
        // Stops the previous fill first, so two routines never drive the shared button at once.
        gathering?.Stop();
        gathering = Routine.Start(GatherIE());
    }

    /// <summary>Fills the current button over the gathering's seconds of real time, then completes.</summary>
    private IEnumerator GatherIE()
    {
        var start = Clock.RealTime;
        var end = start + gatherAllTime;
        // After 1 second of 4 the fill is 0.25. With a duration of zero the loop is skipped, so
        // there is no division by zero, and completion follows at once.
        while (Clock.RealTime < end)
        {
            currentProgressBar?.UpdateImageValue((Clock.RealTime - start) / gatherAllTime);
            yield return null;
        }

        // State is cleared before the completion actions run, so an action that leads to a new
        // offer is not turned away by UpdateGatherInfo.
        gathering = null;
        isGathering = false;
        (Menu.IsTransferCarrerSitting, Menu.IsGathering) = (false, false);
        LoggerHelper.Info("CommonOperateComponent.GatherIE");
        SetCurrentProgressBarVisible(false);
        MainGame.EventSystem.Run(EventNames.OnMainPad_SetShowGatherBtn, false);
        MainGame.Scene.MainPlayerEntity?.SendMsg(AnimatorComponentMsg.PlayReadyAnim);
        GameEvents.TriggerCheckEvent(eGameEventTypes.SetCollectNotMove, false);
        extraGatherOverAction?.Invoke();
        gatherOverAction?.Invoke();
        // Cleared because a new offer does not overwrite this slot, as it does gatherOverAction;
        // otherwise the step would run again after the next gathering.
        extraGatherOverAction = null;
    }

    /// <summary>Aborts a gathering; nothing it would have done is done.</summary>
    public void StopGather()
    {
        // A task action does not set isGathering, so it is not aborted here.
        if (!isGathering)
            return;
        isGathering = false;
        (Menu.IsTransferCarrerSitting, Menu.IsGathering) = (false, false);
        LoggerHelper.Info("CommonOperateComponent.StopGather");
        SetCurrentProgressBarVisible(false);
        MainGame.EventSystem.Run(EventNames.OnMainPad_SetShowGatherBtn, false);
        currentProgressBar?.SetTouchable(true);
        MainGame.Scene.MainPlayerEntity?.SendMsg(AnimatorComponentMsg.PlayReadyAnim);
        GameEvents.TriggerCheckEvent(eGameEventTypes.SetCollectNotMove, false);
        // Stopping the routine keeps it from reaching the completion actions at its end.
        gathering?.Stop();
        gathering = null;
    }

    /// <summary>Offers the task's one-second action, if its talk row names an operation.</summary>
    public void TaskOperateBtn(int taskId)
    {
        if (!IsTaskSetCurProgressBar(taskId, out var row))
        {
            LoggerHelper.Debug($"config_talk is no taskID == {taskId}");
            return;
        }

        // The row is kept for the click, which reads the task id and the animation from it.
        task = row;
        gatherAllTime = TaskOperationSeconds;
        currentProgressBar = operateProgressBar;
        // Relies on currentProgressBar being set just above; icon and title follow once the button
        // is shown.
        ResetCurrentProgressBar();
        currentProgressBar.UpdateIcon(GUIHelper.GetMainPadIconUrl(row.OPERATION_ICON));
        currentProgressBar.UpdateTitle(
            GameHelper.GetLanText(
                "taskoperation",
                string.Format(CultureInfo.InvariantCulture, "gametaskid_{0}", taskId)
            )
        );
    }

    public void OnClickTaskOperateBtn(UiEvent click)
    {
        if (task is not { } row)
            return;
        currentProgressBar?.SetTouchable(false);
        // The action replaces whatever completion was set before and submits the task when the
        // fill ends. It uses the local row, so it does not depend on the field still being set.
        gatherOverAction = () =>
        {
            MainGame.EventSystem.Run(EventNames.TaskSystem_SubmitTask, row.TASK_ID);
            task = null;
        };
        // A stopped routine never reaches the line that switches SetCollectNotMove off, so that is
        // done here before the new one starts.
        if (gathering is not null)
        {
            GameEvents.TriggerCheckEvent(eGameEventTypes.SetCollectNotMove, false);
            gathering.Stop();
        }

        var hero = MainGame.Scene.MainPlayerEntity;
        hero?.SendMsg(MountComponentMsg.HideMount, false);
        StartGathering();
        // Zero or less means the task has no animation; the bar still fills.
        if (row.OPERATION_ACTION > 0)
            hero?.SendMsg(AnimatorComponentMsg.PlayAction, row.OPERATION_ACTION);
    }

    /// <summary>Shows the talk button for a talkable NPC nearby, or takes it away.</summary>
    public void SetNpcBtnInfo(NpcEntity? npc)
    {
        // While the offline award button is visible, the talk button is left as it is.
        if (offlineAwardBtn.Visible)
            return;

        if (npc is null)
        {
            // An open dialogue is closed even if the talk button is already hidden.
            if (GUIManager.Instance.GetShowingPad<NpcDialoguePad>() is { } talk)
                talk.Close();
            if (!npcSpeakBtn.Visible)
                return;
            npcSpeakBtn.CloseComponent();
            // Without this reset, returning to the same NPC would be taken for no change and the
            // button would stay hidden.
            npcSpeakBtn.NpcId = 0;
            MsgCenter.SendToMsg(TargetSelectRootGobalMsg.RemoveNpcSelectRoot);
            // Sent after the talk button is closed, since SetRiseBtn refuses to show the rise
            // button while the talk button is visible.
            MainGame.EventSystem.Run(EventNames.MainSystem_CheckRise);
            return;
        }

        if (npc.enable && npc.npcInfo is { } info)
        {
            // The same NPC again changes nothing, which avoids adding its selection marker twice.
            if (info.NpcID == npcSpeakBtn.NpcId)
                return;
            MsgCenter.SendToMsg(TargetSelectRootGobalMsg.AddNpcSelectRoot, npc.GUID, npc.Root, npc.BodyRadius);
            npcSpeakBtn.NpcId = info.NpcID;
            npcSpeakBtn.ShowComponent();
            // The rise button gives way to the talk button and returns through the rise check once
            // the NPC is gone.
            riseBtn.Visible = false;
        }
        else if (npcSpeakBtn.Visible)
        {
            MsgCenter.SendToMsg(TargetSelectRootGobalMsg.RemoveNpcSelectRoot);
        }
    }

    /// <summary>After a talk the button waits a moment, so the tap that ended it cannot open it again.</summary>
    public void CloseNpcSpeakTouch()
    {
        // Touch is off for 800 milliseconds and then restored by the timer; the button stays
        // visible meanwhile.
        npcSpeakBtn.Self.Touchable = false;
        APP.Instance.timer.doOnce(TalkGuardMilliseconds, () => npcSpeakBtn.Self.Touchable = true);
    }

    public void SetRiseBtn(bool show)
    {
        // A request to show is turned into hiding in a cross-server PvP map or a fishing area, or
        // while the talk or offline award button is visible. A request to hide skips these checks.
        if (
            show
            && (
                GameDataManager.manyPeoplePvpData.InCrossPvpMap
                || npcSpeakBtn.Visible
                || offlineAwardBtn.Visible
                || GameDataManager.FishingData.IsInFishingArea
            )
        )
        {
            riseBtn.Visible = false;
            return;
        }

        riseBtn.Visible = show;
        // The red dot lights for either source: at least one rise entry, or the first-charge mark.
        riseBtnRed.Visible = GameDataManager.Red.RiseRedData.Count > 0 || GameDataManager.FirstCharge.isFirstChargeRed;
    }

    public void OnClickOpenRiseBtn() =>
        MainGame.EventSystem.Run(EventNames.MainPad_ShowRise, GameDataManager.Red.RiseRedData, true);

    /// <summary>Leaving a map takes away the talk button, the assistance tip, both progress buttons and the potion.</summary>
    public void QuitMapScene()
    {
        // The button is offered afresh in the next world, even for the NPC it was offered for here.
        npcSpeakBtn.CloseComponent();
        // Needed because SetNpcBtnInfo ignores an NPC whose id equals the stored one.
        npcSpeakBtn.NpcId = 0;
        HelpTip.QuitClose();
        gatherBtn.CloseComponent();
        operateProgressBar.CloseComponent();
        OpenArticleBloodBte(false);
    }
}
