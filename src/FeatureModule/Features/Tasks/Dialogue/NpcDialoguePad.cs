/*
 * Runs a talk with an NPC from its opening to the hand-in of a task. OpenTalkType clears the
 * previous task, turns the NPC and chooses between a plain talk, a task's dialogue
 * (CheckNPCMission, then OpenNpcMission) and the NPC's own menu. Taps and the auto-advance timer
 * both go through OnClickOk, which steps CurrentTalkIndex through TalkList until isTalkEnd is set,
 * and then submits the task and closes. The task ids and the _btn states decide what a tap does,
 * so they must belong to the talk being shown; OpenTalkType and OnHide reset them.
 */
using System.Globalization;

namespace QKHF;

/// <summary>Talking to an NPC: its menu of buttons, or the dialogue of a task that ends with it, and the hand-in.</summary>
public sealed partial class NpcDialoguePad : GUIPadBase
{
    /// <summary>
    /// Sent in place of a line index to say that the leader's talk is over; SetCurrentTalkIndex
    /// answers it by closing the pad.
    /// </summary>
    public const int TeamNpcTalkTag = 99999;
    private const int _autoSkipGameTaskCD = 20;
    private const int _autoSkipDailyTaskCD = 3;
    /// <summary>
    /// Turn progress gained per unit of Clock.Delta: at 3, going from 0 to 1 takes a third of a
    /// unit.
    /// </summary>
    private const float speed = 3;
    private const int TurnAction = 20000;
    private const string SoundUsage = "NpcDialog";
    /// <summary>
    /// The first field of a dialogue line, which tells whether the player or the NPC speaks.
    /// </summary>
    private const string Player = "1";
    private const string Npc = "0";

    /// <summary>Seconds after a tap ends the talk in which the next tap is taken as one more tap through the talk.</summary>
    private const float TapThroughSeconds = 0.5f;

    private readonly NpcDialogueView npcDialogueView = new();
    /// <summary>
    /// Id of a plain talk. Below 1 there is none, and a tap with no task ready closes the pad.
    /// </summary>
    private int talkId;
    private int currentNpcId;
    private uint _curNpcId;
    private uint _curMisId;
    private uint _curDailyMisId;
    /// <summary>
    /// Shared by both kinds of task; OpenNpcMission writes the daily task's value last when it is
    /// given both rows.
    /// </summary>
    private uint _curMisFunType;
    private int _curDailyMisType;
    /// <summary>
    /// A value of 1 lets OnClickOk advance and hand in the game task; _btn_dstate does the same for
    /// the daily one.
    /// </summary>
    private int _btn_state;
    private int _btn_dstate;
    private bool isTalkEnd = true;
    private bool HaveReward;
    private string[] TalkList = [""];
    private int CurrentTalkIndex;
    private List<List<int>> MissionReward = [];
    private GeneralControllerEntity? npcGeneralController;
    private float time;
    private bool isRot;
    private Config_npc? NowNpcConf;
    /// <summary>
    /// Time left before the talk advances by itself; zero means the timer is off.
    /// </summary>
    private float _autoSkipTime;
    private bool _isAutoMiss;

    public static NpcDialoguePad? Active => GUIManager.Instance.GetActivePad<NpcDialoguePad>();

    /// <summary>
    /// Setting this to true also shows the rewards. Code that writes the isTalkEnd field directly
    /// skips that step.
    /// </summary>
    public bool IsTalkEnd
    {
        get => isTalkEnd;
        set
        {
            isTalkEnd = value;
            if (value)
                ShowRewards();
        }
    }

    public override void Awake()
    {
        base.Awake();
        npcDialogueView.Init(Content);
        npcDialogueView.Father = this;
        npcDialogueView.OnClick_bgShade(OnTapped);
        npcDialogueView.OnClick_QuitBtn(Close);
        npcDialogueView.OnClick_Skip(OnClickSkip);
    }

    public override void Update()
    {
        npcDialogueView.Update();
        if (_autoSkipTime > 0)
        {
            _autoSkipTime -= Clock.Delta;
            if (_autoSkipTime <= 0)
            {
                // Cleared before the call, since OnClickOk may start the timer again for the next
                // line.
                _autoSkipTime = 0;
                OnClickOk();
            }
        }

        if (!isRot || npcGeneralController?.Root is null)
            return;

        if (time < 1)
        {
            time += Clock.Delta * speed;
            EntityHelper.UpdateNpcRotation(npcGeneralController, time);
        }
        else
        {
            // The steps above can overshoot, from 0.98 to 1.03 for example, so a last call with
            // exactly 1 settles the final facing.
            EntityHelper.UpdateNpcRotation(npcGeneralController, 1);
            isRot = false;
        }
    }

    public override void OnHide()
    {
        base.OnHide();
        talkId = 0;
        // A talk that is closed does not advance by itself in the next one.
        (_autoSkipTime, _isAutoMiss) = (0, false);
        npcDialogueView.DisposeRenderModel();
        ForgetTask();
        // Must come before currentNpcId is cleared, because TurnBack checks that id against
        // NotTurnNpc.
        TurnBack();
        currentNpcId = 0;
    }

    /// <summary>No task is shown: a tap ends the talk instead of handing one in.</summary>
    private void ForgetTask() =>
        (_curMisFunType, _curDailyMisType, _curMisId, _curDailyMisId, _btn_state, _btn_dstate) = (0, 0, 0, 0, 0, 0);

    /// <summary>The NPC that turned to the player faces where it faced before the talk.</summary>
    private void TurnBack()
    {
        if (npcGeneralController?.Root is { } root && !MainGame.GameConst.NotTurnNpc.Contains(currentNpcId))
            root.Rotation = GameDataManager.npcDialogueData.OldNpcQua;
        (npcGeneralController, isRot) = (null, false);
    }

    public void OpenTalkType(int npcId, NpcTalkType type)
    {
        npcDialogueView.ShowSkipBtn(false);
        npcDialogueView.SetMissionTalkFinger(false);
        // A talk may come while another shows, as when the hero walking to an NPC arrives there during a talk with
        // someone met on the way: the other's task is no longer the one shown, and must not be handed in at its end.
        ForgetTask();
        // Done while currentNpcId still names the previous NPC, which is the one to turn back. For
        // the same NPC the turn is kept, and SetRotation preserves the facing from before the
        // talk.
        if (npcId != currentNpcId)
            TurnBack();
        (currentNpcId, _isAutoMiss, _autoSkipTime) = (npcId, false, 0);
        // A plain talk returns before the NPC is turned or its tasks are looked up.
        if (type == NpcTalkType.TALK_NORMAL)
        {
            npcDialogueView.FirstOpenNpcNormal();
            OpenNormalTalk(npcId);
            return;
        }

        if (!MainGame.GameConst.NotTurnNpc.Contains(npcId))
            SetRotation(npcId);

        // Exactly one task, ready to hand in, goes straight to its dialogue; anything else opens
        // the NPC's menu.
        if (IsHaveTask(npcId))
        {
            CheckNPCMission(npcId);
        }
        else
        {
            FirstOpenNpcTalk(npcId);
            MainGame.EventSystem.Run(EventNames.Task_OnAutoDailyTaskAutoBuyThing, npcId);
        }
    }

    private static (List<PlayerTaskData> Game, List<PlayerTaskData> Daily) TasksAt(int npcId)
    {
        List<PlayerTaskData> game = [],
            daily = [];
        GameDataManager.taskData.get_first_mis_npc(npcId, game, daily);
        return (game, daily);
    }

    /// <summary>Whether exactly one thing waits for the player at this NPC.</summary>
    public static bool IsHaveTask(int npcId)
    {
        var (game, daily) = TasksAt(npcId);
        // Counts tasks that are not ready too: one ready and one unfinished make 2, so the menu
        // opens and the player chooses.
        if (game.Count + daily.Count > 1)
            return false;

        return game.Exists(task => task.SubmitState == TaskConst.SUBMIT_STATE_YES)
            || daily.Exists(task =>
                task.SubmitState == TaskConst.SUBMIT_STATE_YES
                && task.DailyTask?.TYPE != TaskConst.DAILY_TASK_TYPE_HUNTING_PREPARATION
            );
    }

    public void FirstOpenNpcTalk(int npcId)
    {
        // An id missing from the table is logged and the pad closes, with nothing drawn.
        if (!LoadConfigManager.NpcContainer.dict.TryGetValue(npcId, out var row))
        {
            LoggerHelper.Error($"Config_npcContainer没有npcid:{npcId}的表Config_npc");
            Close();
            return;
        }

        npcDialogueView.FirstShowTaskWind(npcId);
        NowNpcConf = row;
        ShowNpc(row);
        npcDialogueView.UpdateDesc(GameHelper.GetLanText("NpcChat", npcId));
        npcDialogueView.SetLeftNPCNextGroupNoVisible();
    }

    private void ShowNpc(Config_npc row)
    {
        npcDialogueView.UpdateNpcName(GameHelper.GetLanText_NpcName(row.NPC_ID));
        npcDialogueView.SetModel(row.STYLE, true);
    }

    private void ShowMe()
    {
        npcDialogueView.UpdateRoleName(MainGame.CharacterInfo.name);
        npcDialogueView.SetModel(0, false);
    }

    public void CheckNPCMission(int npcId)
    {
        if (LoadConfigManager.NpcContainer.dict.TryGetValue(npcId, out var npc) && !string.IsNullOrEmpty(npc.SOUND_ID))
            PlaySound(npc.SOUND_ID);

        var (game, daily) = TasksAt(npcId);
        // When the only daily task here is a team task with no successor, the talk goes on only
        // with the whole team near. IsTeammTaskTalk stands last because it shows a tip when
        // someone is far, which must not happen for other tasks.
        if (
            daily is [{ DailyTask: { TYPE: TaskConst.DAILY_TASK_TYPE_4 } teamRow }]
            && teamRow.NEXT_TASK_ID is "" or "0"
            && !NpcDialogueSystem.IsTeammTaskTalk()
        )
        {
            Close();
            return;
        }

        var ready = game.Count(task => task.SubmitState == TaskConst.SUBMIT_STATE_YES);
        var dailyReady = daily.Count(task => task.SubmitState == TaskConst.SUBMIT_STATE_YES);
        // Two or more ready tasks of one kind give no single dialogue to play, so the NPC's own
        // talk is shown. Coming from OpenTalkType, the two lists hold one task between them, and
        // that is the element taken at index 0.
        if (ready <= 1 && dailyReady <= 1)
        {
            var gameRow = ready == 1 ? game[0].TaskData : null;
            var dailyRow = dailyReady == 1 ? daily[0].DailyTask : null;
            if (gameRow is not null || dailyRow is not null)
            {
                OpenNpcMission(npcId, gameRow, dailyRow, ready, dailyReady);
                return;
            }
        }

        ShowTalkNpc(npcId);
    }

    /// <summary>
    /// The check guards the table lookup in OpenNpcTalk, which needs a known id.
    /// </summary>
    public void ShowTalkNpc(int npcId)
    {
        if (LoadConfigManager.NpcContainer.dict.ContainsKey(npcId))
            OpenNpcTalk(npcId);
    }

    public void OpenNpcTalk(int npcId)
    {
        _curNpcId = (uint)npcId;
        InitShowPad();
        NowNpcConf = LoadConfigManager.NpcContainer.dict[npcId];
        ShowNpc(NowNpcConf);
        npcDialogueView.UpdateDesc(GameHelper.GetLanText("NpcChat", npcId));
        // This talk is a single line, so it is over from the start and the next tap closes the
        // pad, or hands in a task if one is still set.
        isTalkEnd = true;
        npcDialogueView.SetNextStepNoVisible();
    }

    /// <summary>
    /// Has to run before TakeRewards, or it would wipe the rewards of the task being opened.
    /// </summary>
    private void InitShowPad()
    {
        npcDialogueView.InitComponentShow();
        (CurrentTalkIndex, HaveReward) = (0, false);
        MissionReward = [];
    }

    /// <summary>
    /// Takes a game task, a daily task or both. With both, the game task's lines replace the daily
    /// ones, and so do its rewards unless its REWARD_INFO is empty. The two states are the counts
    /// of ready tasks, so 1 means that the task can be handed in.
    /// </summary>
    public void OpenNpcMission(
        int npcId,
        Config_game_task? gameRow,
        Config_daily_task? dailyRow,
        int state,
        int dailyState
    )
    {
        if (gameRow is not null)
            (_curMisId, _curMisFunType) = ((uint)gameRow.GAME_TASK_ID, (uint)gameRow.FUN_TYPE);
        if (dailyRow is not null)
            (_curDailyMisId, _curMisFunType, _curDailyMisType) = (
                (uint)dailyRow.DAILY_TASK_ID,
                (uint)dailyRow.FUN_TYPE,
                dailyRow.TYPE
            );
        _curNpcId = (uint)npcId;
        InitShowPad();
        _isAutoMiss = false;

        if (dailyRow is not null)
        {
            TalkList = Lines(
                GameHelper.GetLanText("DailyMissionChat", dailyRow.DAILY_TASK_ID.ToString(CultureInfo.InvariantCulture))
            );
            TakeRewards(dailyRow.REWARD_INFO);
            if (dailyRow.TYPE is TaskConst.DAILY_TASK_TYPE_3 or TaskConst.DAILY_TASK_TYPE_4)
                (_isAutoMiss, _autoSkipTime) = (true, _autoSkipDailyTaskCD);
            // Step 0 tells the members that the leader's talk has opened; CheckTeamNpcTalk sends
            // it only for a leader's team task.
            CheckTeamNpcTalk(dailyRow.TYPE, npcId, 0);
        }

        if (gameRow is not null)
        {
            npcDialogueView.ShowSkipBtn(gameRow.TYPE == TaskConst.MAIN_TASK);
            if (gameRow.FUN_TYPE == TaskConst.FUN_TYPE_10)
            {
                npcDialogueView.SetMissionTalkFinger(
                    MainGame.GameConst.HideMainTipFingerLevel >= MainGame.CharacterInfo.level
                );
                (_isAutoMiss, _autoSkipTime) = (true, _autoSkipGameTaskCD);
            }

            TalkList = Lines(GameHelper.GetLanText("MissionDesc", gameRow.GAME_TASK_ID));
            TakeRewards(gameRow.REWARD_INFO);
        }

        NowNpcConf = LoadConfigManager.NpcContainer.dict.GetValueOrDefault(npcId);
        npcDialogueView.UpdateShowRightUIModel(false);
        // A line reads speaker_words or speaker_sound_words. In "0_s1_Hello" the NPC speaks, s1 is
        // the sound and Hello the words; "1_Hello" is the player with no sound.
        var parts = TalkList[0].Split('_');
        if (parts[0] == Player)
        {
            ShowMe();
            npcDialogueView.UpdateShowRightUIModel(true);
        }
        else if (NowNpcConf is not null)
        {
            ShowNpc(NowNpcConf);
        }

        npcDialogueView.UpdateDesc(parts[^1]);
        // A single line ends the talk at once and shows the rewards, so TakeRewards must have run
        // by now.
        IsTalkEnd = TalkList.Length < 2;
        ShowNextMarks();
        if (parts.Length > 2 && parts[1] is not ("" or "0"))
            PlaySound(parts[1]);
        if (gameRow is not null)
            _btn_state = state;
        if (dailyRow is not null)
            _btn_dstate = dailyState;
    }

    private static string[] Lines(string text) => text.Split(';');

    private void TakeRewards(string rewardInfo)
    {
        // An empty string keeps what is already held, which after InitShowPad means no rewards.
        if (string.IsNullOrEmpty(rewardInfo))
            return;

        HaveReward = true;
        MissionReward = GameHelper.StrToIntList2d(rewardInfo);
    }

    private void ShowRewards()
    {
        if (HaveReward)
            npcDialogueView.UpdateMissionReward(MissionReward, false);
    }

    /// <summary>
    /// Puts the mark for a further line on the speaker's side. It reads isTalkEnd and the view's
    /// side, so call it after both are up to date.
    /// </summary>
    private void ShowNextMarks()
    {
        if (isTalkEnd)
        {
            npcDialogueView.SetNextStepNoVisible();
            return;
        }

        npcDialogueView.SetLeftNpcNextTip(!npcDialogueView.isRight);
        npcDialogueView.SetRightRoleNextTip(npcDialogueView.isRight);
    }

    private void UpdateTalkData()
    {
        // A step from outside the talk, such as a leader's that this member's talk lacks, ends it.
        if (CurrentTalkIndex < 0 || CurrentTalkIndex >= TalkList.Length)
        {
            IsTalkEnd = true;
            return;
        }

        var line = TalkList[CurrentTalkIndex];
        if (line is null)
        {
            LoggerHelper.Error(
                $"NpcDialoguePad UpdateTalkData error index:{CurrentTalkIndex}, npc:{currentNpcId}, dtask:{_curDailyMisId}, task:{_curMisId}"
            );
            return;
        }

        var parts = line.Split('_');
        // Any first field other than "1" counts as the left side, but only "0" brings back the
        // NPC's name and model; with another value the previous ones stay.
        npcDialogueView.UpdateShowRightUIModel(parts[0] == Player);
        if (parts[0] == Player)
            ShowMe();
        else if (parts[0] == Npc && NowNpcConf is not null)
            ShowNpc(NowNpcConf);
        if (parts.Length > 1)
            npcDialogueView.UpdateDesc(parts[^1]);
        if (parts.Length > 2 && parts[1] is not ("" or "0"))
            PlaySound(parts[1]);
        // Comes before ShowNextMarks, which would otherwise still promise a further line under the
        // last one.
        if (CurrentTalkIndex == TalkList.Length - 1)
            IsTalkEnd = true;
        ShowNextMarks();
    }

    private static void PlaySound(string name) =>
        MainGame.AudioManager?.PlayPersistSoundWithName(SoundUsage, name, loop: false, replace: true);

    /// <summary>
    /// A tap on the background. A player taps through a talk in quick taps, over the chat strip and the world beneath
    /// its panel: a tap that comes just after the last one ended the talk is not theirs to take.
    /// </summary>
    private void OnTapped()
    {
        OnClickOk();
        // Only a tap that closed the pad holds the presses; when the timer closes it through
        // OnClickOk, they are left alone.
        if (!IsShowing)
            Stage.Current?.HoldPresses(TapThroughSeconds);
    }

    /// <summary>A tap on the background or the auto-advance timer: the next line, or the hand-in after the last.</summary>
    public void OnClickOk()
    {
        // Stops the timer first, so that a tap just before it runs out does not advance the talk
        // twice.
        _autoSkipTime = 0;
        if (!isTalkEnd)
        {
            // With three lines and a ready task, the first tap shows index 1 and the second shows
            // index 2, which ends the talk and brings up the rewards. The third tap skips this
            // block and hands in.
            var taskReady = (_curMisId != 0 && _btn_state == 1) || (_curDailyMisId != 0 && _btn_dstate == 1);
            if (taskReady)
            {
                CurrentTalkIndex++;
                UpdateTalkData();
                // Started again even after the last line, so an unattended talk also hands in its
                // task by itself.
                if (_isAutoMiss)
                    _autoSkipTime = _curDailyMisId != 0 ? _autoSkipDailyTaskCD : _autoSkipGameTaskCD;
            }
            else if (talkId < 1)
            {
                // Neither a ready task nor a plain talk is left to step through, so the members
                // are told that the talk is over and the pad closes.
                CheckTeamNpcTalk(_curDailyMisType, currentNpcId, TeamNpcTalkTag);
                Close();
                return;
            }
            else
            {
                CurrentTalkIndex++;
                UpdateTalkData2();
            }

            // Passes the new index on, so that the members' pads can follow the leader's.
            CheckTeamNpcTalk(_curDailyMisType, currentNpcId, CurrentTalkIndex);
            return;
        }

        // The game task comes first; a daily task is handed in only when no game task is ready.
        // Some kinds open another step instead of being submitted here, and the pad closes in each
        // case.
        if (_curMisId != 0 && _btn_state == 1)
        {
            if (_curMisFunType == TaskConst.FUN_TYPE_178)
                MainGame.EventSystem.Run(EventNames.OnMianPad_OpenTaskPutIn, (int)_curMisId);
            else
                MainGame.EventSystem.Run(EventNames.TaskSystem_SubmitTask, (int)_curMisId);
        }
        else if (_curDailyMisId != 0 && _btn_dstate == 1)
        {
            // Sent before the leader's own hand-in, as the closing step for the members.
            CheckTeamNpcTalk(_curDailyMisType, currentNpcId, TeamNpcTalkTag);
            switch (_curMisFunType)
            {
                case TaskConst.FUN_TYPE_76:
                    MainGame.EventSystem.Run(EventNames.OnMianPad_OpenTaskPutIn, (int)_curDailyMisId);
                    break;
                case TaskConst.FUN_TYPE_77:
                    MainGame.EventSystem.Run(EventNames.NpcDialoguePad_TaskFunType77, (int)_curDailyMisId);
                    break;
                default:
                    CServicesTask.SendSubmitDailyTask((int)_curDailyMisId, 1);
                    break;
            }
        }

        Close();
    }

    public void OnClickSkip()
    {
        // Only a game task is submitted by skipping; without one, the button just closes the pad.
        if (_curMisId != 0)
        {
            IsTalkEnd = true;
            MainGame.EventSystem.Run(EventNames.TaskSystem_SubmitTask, (int)_curMisId);
        }

        Close();
    }

    public void SetNextTask(string link)
    {
        MainGame.EventSystem.Run(EventNames.URLTrigger_Execute, link, (object?)null);
        Close();
    }

    public void SetMisDescAndTitle(string text) => npcDialogueView.UpdateDesc(text);

    /// <summary>
    /// A which of 1 means the daily task, any other value the game task. A state of 1 allows the
    /// hand-in, other values block it.
    /// </summary>
    public void AdjustNextbtnState(int state, int which)
    {
        if (which == 1)
            _btn_dstate = state;
        else
            _btn_state = state;
    }

    /// <summary>
    /// Looks again at the tasks of the NPC now shown. It bypasses OpenTalkType, so nothing is reset
    /// or turned first.
    /// </summary>
    public void OpenTaskTalk() => CheckNPCMission(currentNpcId);

    /// <summary>
    /// Jumps to a step given from outside. UpdateTalkData handles an index out of range and sends
    /// nothing on, so a step that is followed here is not echoed to the team.
    /// </summary>
    public void SetCurrentTalkIndex(int step)
    {
        if (step == TeamNpcTalkTag)
        {
            Close();
            return;
        }

        CurrentTalkIndex = step;
        UpdateTalkData();
    }

    /// <summary>
    /// Recurses through the children, so the whole subtree ends up on the layer.
    /// </summary>
    public static void SetLayer(SceneObject target, int layer)
    {
        target.Layer = layer;
        foreach (var child in target.Children)
            SetLayer(child, layer);
    }

    private void SetRotation(int npcId)
    {
        var npc = MainGame.Scene.GetComponent<NpcManager>()?.GetNpcByNpcId(npcId);
        // An NPC that is not in the scene is simply not turned; the talk goes on.
        if (npc is null)
            return;

        // Turned already in this talk (a team leader's every step opens it again), it keeps the facing it had before.
        var talk = GameDataManager.npcDialogueData;
        // Must be read before npcGeneralController is replaced, or the comparison would hold for
        // every NPC and keep another one's facing.
        var facedBefore = npcGeneralController == npc ? talk.OldNpcQua : (Quaternion?)null;
        npcGeneralController = npc;
        EntityHelper.BeginNpcRotationToMainPlayer(npc);
        if (facedBefore is { } facing)
            talk.OldNpcQua = facing;
        if (npc.GetComponent<AnimatorHelpComponent>() is not null)
            npc.SendMsg(AnimatorComponentMsg.PlayAction, TurnAction);
        (isRot, time) = (true, 0);
        npcDialogueView.SetLeftNPCNextGroupNoVisible();
    }

    /// <summary>
    /// Step is 0 at the opening, then the line index, and TeamNpcTalkTag at the end. Members and
    /// other kinds of task send nothing, so callers need not check first.
    /// </summary>
    private static void CheckTeamNpcTalk(int kind, int npcId, int step)
    {
        if (kind == TaskConst.DAILY_TASK_TYPE_4 && GameDataManager.teamPadData.IsLeader)
            NpcDialogueSystem.SendTeamNpcTalk(npcId, step);
    }
}
