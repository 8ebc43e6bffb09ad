/*
 * Runs one game or daily task as a small state machine. active looks up the player's record and
 * picks the first state; each _onProcess pass then renews the travel offer, asks a hook, and acts
 * on the state. While the state is DOING, _doMission sends the work to a handler chosen by
 * function type, to the finishing NPC, or to a handler registered through AddFuntypeHandle. Ready
 * tasks without a finishing NPC can go through COMMITING, where Commit sends the hand-in; work
 * left to others waits in WAITFIN. The handlers share the row, the record and the state, so active
 * must run before any pass.
 */
using NetSocket.Handler;

namespace QK;

/// <summary>What a hook of the doing-missions act says: a non-zero <see cref="intReturn"/> makes the step return <see cref="boolReturn"/>.</summary>
public sealed record MissionAIReturn
{
    public bool boolReturn { get; set; }
    public int intReturn { get; set; }
}

/// <summary>Carries out one task for the player: walks to its NPCs and places, fights and gathers, and hands it in.</summary>
public partial class AIActDoMission : BaseMultiActAI
{
    /// <summary>
    /// _onProcess has cases for DOING, WAITFIN, COMMITING and COMMITED; the other values fall to
    /// its default, which returns true.
    /// </summary>
    public const int DOMISSION_STATE_NONE = 0;
    public const int DOMISSION_STATE_DOING = 4;
    public const int DOMISSION_STATE_WAITFIN = 5;
    public const int DOMISSION_STATE_COMMITING = 6;
    public const int DOMISSION_STATE_COMMITED = 7;
    public const int DOMISSION_STATE_COMPLETE = 8;
    public const int DOMISSION_STATE_DO_OTHER = 9;

    private const int GuildStationMap = 8400;
    private const int CareerTransferInstance = 29;
    private const int DartcarFollowDistance = 5;
    private const int GuildTaskLinkWithoutStar = 290;
    private const int GuildTaskLinkWithStar = 160;
    private const int AcceptableOnTab3 = 3;

    /// <summary>
    /// Static, so a registration serves all acts, and a later one for the same type replaces the
    /// earlier. It is consulted after the built-in cases, which therefore take precedence.
    /// </summary>
    private static readonly Dictionary<int, Func<AIActDoMission, bool>> FuntypeHandleDict = [];

    /// <summary>
    /// A constructor sets one of the two rows and leaves the other null, and much of the code tells
    /// game from daily by that. If the given row was null too, active completes at once.
    /// </summary>
    private readonly Config_game_task? _gtConf;
    private readonly Config_daily_task? _dtConf;
    /// <summary>
    /// Filled by active, and null when the player holds no record of the task.
    /// </summary>
    private PlayerTaskData? _ptd;
    private PlayerAcceptTaskMsg? _patm;
    private int _state = DOMISSION_STATE_NONE;
    private readonly bool _activeCommitStateCheck;
    private readonly bool _processCommitStateCheck2;

    /// <summary>
    /// One instance serves both hooks and lives as long as the act. A subclass that sets intReturn
    /// must put it back to 0, or later passes will keep returning early.
    /// </summary>
    protected MissionAIReturn CacheReturnValue { get; } = new();

    public AIActDoMission(Config_game_task? gtConf)
    {
        _gtConf = gtConf;
        aitype = AIType.AIActDoMission;
        if (gtConf is null)
            return;
        // Limits the direct hand-in from active to rows with no finishing NPC whose function type
        // isn't one that starts out ready; for those, being ready doesn't show that the work was
        // done.
        _activeCommitStateCheck =
            gtConf.FINISH_NPC_ID == 0 && !LoadConfigHelper.IsTaskFuntypeInitSubmitYes(gtConf.FUN_TYPE);
        // The check used during a pass also asks for AUTO_FLAG 1, which the one in active does
        // not.
        _processCommitStateCheck2 = gtConf.AUTO_FLAG == 1 && gtConf.FINISH_NPC_ID == 0;
    }

    public AIActDoMission(Config_daily_task? dtConf)
    {
        _dtConf = dtConf;
        aitype = AIType.AIActDoMission;
        // Written on construction rather than activation, so merely creating an act, Anew
        // included, changes this shared value.
        if (dtConf is not null)
            GameDataManager.taskData.CurnAutoDailyTaskType = dtConf.TYPE;
    }

    public Config_game_task? gtConf => _gtConf;
    public Config_daily_task? dtConf => _dtConf;
    public PlayerTaskData? ptd => _ptd;

    /// <summary>The act's state, one of the DOMISSION_STATE constants.</summary>
    public int State => _state;

    /// <summary>Teaches the act a function type that it has no case of.</summary>
    public static void AddFuntypeHandle(int funType, Func<AIActDoMission, bool> handle) =>
        FuntypeHandleDict[funType] = handle;

    private static TaskData Tasks => GameDataManager.taskData;

    private static int CurrentMap => Game.CurrentMapInfo.CurrentMapID;

    private static bool MapLoaded => Game.Scene?.Map is not null;

    private string TargetInfo => _gtConf?.TARGET_INFO ?? _dtConf?.TARGET_INFO ?? "";

    /// <summary>
    /// Parsed again on each read, so keep the result in a local when several parts are needed;
    /// "10,20" gives 10 and 20.
    /// </summary>
    private int[] TargetParts => TargetInfo.Split(',').Select(part => part.ToInt()).ToArray();

    private int FinishNpcId => _gtConf?.FINISH_NPC_ID ?? _dtConf?.FINISH_NPC_ID ?? 0;

    /// <summary>
    /// A missing record counts as not ready, which lets the other members read this without a null
    /// check.
    /// </summary>
    private int SubmitState => _ptd?.SubmitState ?? TaskConst.SUBMIT_STATE_NO;

    private bool IsReady => SubmitState == TaskConst.SUBMIT_STATE_YES;

    public override void active()
    {
        Game.CharacterInfo.AutoUseTreasureMap = false;
        if (_gtConf is null && _dtConf is null)
        {
            _state = DOMISSION_STATE_COMPLETE;
            return;
        }
        PreActive();
        if (_gtConf is { } game)
        {
            _ptd = Tasks.GetTaskDataByID(game.GAME_TASK_ID, false);
            // No record means there is nothing to do, so the act completes; a ready task may go
            // straight to the hand-in, and the rest start with the work.
            _state =
                _ptd is null ? DOMISSION_STATE_COMPLETE
                : IsReady && _activeCommitStateCheck ? DOMISSION_STATE_COMMITING
                : DOMISSION_STATE_DOING;
        }
        else if (_dtConf is { } daily)
        {
            _ptd = Tasks.GetTaskDataByID(daily.DAILY_TASK_ID, true);
            if (_ptd is not null)
            {
                // The same choice as for a game row, worked out here because the daily constructor
                // stores no flags.
                _state =
                    IsReady && daily.FINISH_NPC_ID == 0 && !LoadConfigHelper.IsTaskFuntypeInitSubmitYes(daily.FUN_TYPE)
                        ? DOMISSION_STATE_COMMITING
                        : DOMISSION_STATE_DOING;
                return;
            }
            // Without a record, the task is looked for among those that can be accepted, and one
            // of type 3 opens the task window.
            _patm = Tasks.GetAcceptMisByID(daily.DAILY_TASK_ID);
            if (_patm is { Type: AcceptableOnTab3 })
                GameHelper.ExecuteUrl("openui_task_3");
        }
    }

    protected override bool _onProcess()
    {
        // Comes before the hook, so the offer is renewed even on passes that the hook ends early.
        OfferQuickTravel();
        var hook = PreOnProcess();
        if (hook.intReturn != 0)
            return hook.boolReturn;

        switch (_state)
        {
            case DOMISSION_STATE_DOING:
                // A ready task with AUTO_FLAG 1 and no finishing NPC skips its work. This pass
                // only changes the state; Commit runs on the next one.
                if (
                    IsReady
                    && (
                        (_gtConf is not null && _processCommitStateCheck2)
                        || _dtConf is { AUTO_FLAG: 1, FINISH_NPC_ID: 0 }
                    )
                )
                {
                    _state = DOMISSION_STATE_COMMITING;
                    return false;
                }
                return _doMission();
            case DOMISSION_STATE_WAITFIN:
                if (_gtConf is null && _dtConf is null)
                    return true;
                if (!IsReady)
                    return false;
                // Once ready, AUTO_FLAG 1 leads to the hand-in, while other values end the step
                // here with true and send nothing.
                if ((_gtConf?.AUTO_FLAG ?? _dtConf!.AUTO_FLAG) == 1)
                {
                    _state = DOMISSION_STATE_COMMITING;
                    return false;
                }
                return true;
            case DOMISSION_STATE_COMMITING:
                Commit();
                return true;
            case DOMISSION_STATE_COMMITED:
                return false;
            default:
                return true;
        }
    }

    /// <summary>Offers the fly shoes for the task's target, or withdraws the offer; then jumps to the task's map when the row asks to.</summary>
    private void OfferQuickTravel()
    {
        // The game row is read first, then the daily one. The zeros for neither row only complete
        // the expression, as the next check returns.
        var (flyingShoes, directTransfer) =
            _gtConf is { } game ? (game.FLYING_SHOES, game.DIRECT_TRANSFER)
            : _dtConf is { } daily ? (daily.FLYING_SHOES, daily.DIRECT_TRANSFER)
            : (0, 0);
        if (_gtConf is null && _dtConf is null)
            return;
        // The event is raised in both cases: a null offer with false clears what an earlier task
        // may have left showing.
        if (flyingShoes == 1)
            SendMapVipTransfer(_ptd, _gtConf, _dtConf);
        else
            Game.EventSystem.Run<TaskFlyData?, bool>(EventNames.OnCheckTaskFlyShoes, null, false);
        if (directTransfer == 1)
            DirectTransfer(_ptd, _gtConf, _dtConf);
    }

    private void Commit()
    {
        if (_ptd is null)
            return;
        // Rows with a finishing NPC, and game rows of FUN_TYPE_10, match neither branch: nothing
        // is sent and the state stays COMMITING.
        if (_gtConf is { FINISH_NPC_ID: 0 } game && game.FUN_TYPE != TaskConst.FUN_TYPE_10)
        {
            Game.EventSystem.Run(EventNames.TaskSystem_SubmitTask, _ptd.TaskID);
            // Set right after sending, without waiting for an answer, so a second pass doesn't
            // submit the same task again.
            _state = DOMISSION_STATE_COMPLETE;
        }
        else if (_dtConf is { FINISH_NPC_ID: 0 })
        {
            CServicesTask.SendSubmitDailyTask(_ptd.TaskID, 1);
            _state = DOMISSION_STATE_COMPLETE;
        }
    }

    private bool _doMission()
    {
        // A hero who is following someone sends the follow request with 0 before any work, ahead
        // of the hook as well.
        if (Hero is { } hero && hero.FollowerState())
            CServicesTeam.SendFollowSelf(0);
        var hook = PreOnDoMission();
        if (hook.intReturn != 0)
            return hook.boolReturn;
        return _gtConf is { } game ? DoGameTask(game)
            : _dtConf is { } daily ? DoDailyTask(daily)
            : true;
    }

    private bool DoGameTask(Config_game_task game)
    {
        // Raised on each pass that gets here, before the NPC branch, so main tasks that only need
        // a talk raise it too.
        if (game.TYPE == TaskConst.MAIN_TASK)
            Game.EventSystem.Run(EventNames.OnCheckTimelineByTask, game.GAME_TASK_ID);
        // A task handed in to someone goes to them once it is ready; before that a hunt or a gather is done first, or
        // the player would be walked to an NPC who has nothing to say yet.
        if (game.FINISH_NPC_ID != 0 && (IsReady || !HasOwnSteps(game.FUN_TYPE)))
            return HandleGameTaskTalkToNpc();
        switch (game.FUN_TYPE)
        {
            case TaskConst.FUN_TYPE_11:
                return HandleFuntype11();
            case TaskConst.FUN_TYPE_12:
                return HandleFuntype12();
            case TaskConst.FUN_TYPE_20:
                return HandleFuntype20();
            case TaskConst.FUN_TYPE_44:
            case TaskConst.FUN_TYPE_45:
                return HandleFuntype44_45();
            case TaskConst.FUN_TYPE_46:
                return HandleFuntype46();
            case TaskConst.FUN_TYPE_81:
                return HandleFuntype81();
            case TaskConst.FUN_TYPE_97:
                return HandleFuntype97();
            case TaskConst.FUN_TYPE_98:
                return HandleFuntype98();
            case TaskConst.FUN_TYPE_120:
                return HandleFuntype120();
        }
        // A registered handler for a game task decides the step's result and the state is left as
        // it is, so it is called again on the next pass while the state stays DOING.
        if (FuntypeHandleDict.TryGetValue(game.FUN_TYPE, out var handle))
            return handle(this);
        HandleOtherGameTaskFunType();
        _state = DOMISSION_STATE_WAITFIN;
        return false;
    }

    /// <summary>The function types whose work this act does itself, before any hand-in.</summary>
    private static bool HasOwnSteps(int funType) =>
        funType
            is TaskConst.FUN_TYPE_11
                or TaskConst.FUN_TYPE_12
                or TaskConst.FUN_TYPE_20
                or TaskConst.FUN_TYPE_44
                or TaskConst.FUN_TYPE_45
                or TaskConst.FUN_TYPE_46
                or TaskConst.FUN_TYPE_81
                or TaskConst.FUN_TYPE_97
                or TaskConst.FUN_TYPE_98
                or TaskConst.FUN_TYPE_120
        || FuntypeHandleDict.ContainsKey(funType);

    /// <summary>The daily function types whose work this act does itself, before any hand-in.</summary>
    private static bool HasOwnDailySteps(int funType) =>
        funType
            is TaskConst.FUN_TYPE_60
                or TaskConst.FUN_TYPE_65
                or TaskConst.FUN_TYPE_71
                or TaskConst.FUN_TYPE_75
                or TaskConst.FUN_TYPE_77
        || FuntypeHandleDict.ContainsKey(funType);

    private bool DoDailyTask(Config_daily_task daily)
    {
        if (_ptd is null)
        {
            if (_patm is { } acceptable)
                CServicesTask.SendAcceptDailyTask(acceptable.TaskID, 0, 0);
            _state = DOMISSION_STATE_WAITFIN;
            return false;
        }
        if (daily.FINISH_NPC_ID != 0 && daily.NPC_NEED_SUBMIT == 0)
        {
            // A record already handed in has no one left to visit, so the hook runs and the act
            // waits.
            if (SubmitState == TaskConst.SUBMIT_STATE_FINISH)
            {
                HandleOtherDailyTaskFunType();
                _state = DOMISSION_STATE_WAITFIN;
                return false;
            }

            // As for game tasks: the hunt first, the one it is handed in to once it is ready.
            if (IsReady || !HasOwnDailySteps(daily.FUN_TYPE))
                return HandleDailyTalkToNpc();
        }
        // Reached with a ready task only when NPC_NEED_SUBMIT is not 0, since the block above has
        // returned otherwise. Until it is ready, such a task goes on to its own work below.
        if (daily.FINISH_NPC_ID != 0 && IsReady)
            return HandleDailyTalkToNpc();
        if (daily.TYPE == TaskConst.DAILY_TASK_TYPE_GUILD && IsReady)
        {
            // Star 0 follows link 290, and Star 1 or more follows link 160. The act then waits, as
            // the hand-in is left to what the link opens.
            var link = _ptd.Star < 1 ? GuildTaskLinkWithoutStar : GuildTaskLinkWithStar;
            Game.EventSystem.Run(EventNames.URLTrigger_ExecuteId, link, (object?)null);
            _state = DOMISSION_STATE_WAITFIN;
            return false;
        }
        switch (daily.FUN_TYPE)
        {
            case TaskConst.FUN_TYPE_60:
            case TaskConst.FUN_TYPE_65:
            // A hunt whose hand-in spins the lucky dial is hunted as any other.
            case TaskConst.FUN_TYPE_77:
                return HandleFuntype60_65();
            case TaskConst.FUN_TYPE_71:
                return HandleFuntype71();
            case TaskConst.FUN_TYPE_75:
                return HandleFuntype75();
        }
        // Unlike for game tasks, the handler's result is ignored: the act moves to WAITFIN either
        // way, so the handler isn't called again from there.
        if (FuntypeHandleDict.TryGetValue(daily.FUN_TYPE, out var handle))
            handle(this);
        else
            HandleOtherDailyTaskFunType();
        _state = DOMISSION_STATE_WAITFIN;
        return false;
    }

    public override void onAcceptMis(uint taskId, bool success) { }

    public override void onCommitMis(uint taskId, bool success) { }

    /// <summary>
    /// Called by active before the record is looked up, so ptd is still null here on a fresh act.
    /// </summary>
    protected virtual void PreActive() { }

    /// <summary>
    /// An override that leaves intReturn at 0 lets the state machine go on; another value ends the
    /// pass before the state is looked at.
    /// </summary>
    protected virtual MissionAIReturn PreOnProcess() => CacheReturnValue;

    /// <summary>
    /// Asked only while the state is DOING, after following has been stopped and before the task's
    /// work is chosen.
    /// </summary>
    protected virtual MissionAIReturn PreOnDoMission() => CacheReturnValue;

    /// <summary>
    /// Runs for game function types with neither a built-in case nor a registered handler, just
    /// before the act starts waiting.
    /// </summary>
    protected virtual void HandleOtherGameTaskFunType() { }

    /// <summary>
    /// Runs for daily types that nothing else handles, and also for a task already handed in whose
    /// row names a finishing NPC with NPC_NEED_SUBMIT 0.
    /// </summary>
    protected virtual void HandleOtherDailyTaskFunType() { }

    /// <summary>Sends a fresh act for the same task to the main player.</summary>
    private void RestartAfterMapChange() =>
        MsgCenter.SendToMsg(MapComponentGobalMsg.AddOnMapChangeFinishAction, (Action)(() => SendAnew(this)));

    /// <summary>
    /// Runs when the map change has finished, so the new act is built then. It carries over only
    /// the row, not the old state or record.
    /// </summary>
    private static void SendAnew(AIActDoMission old) => AIMgrComponent.QueueAct(old.Anew());

    /// <summary>A fresh act for the same task, which looks the task up again when it starts.</summary>
    public AIActDoMission Anew() => _gtConf is { } game ? new AIActDoMission(game) : new AIActDoMission(_dtConf);
}
