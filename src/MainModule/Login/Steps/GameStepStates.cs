/*
 * The steady states of the steps, with the base that the transitions also derive from. Entering a
 * steady state records its step on the Owner, while a transition does its work and then moves on,
 * usually through ChangeTo. ChangeTo allocates a pooled parameter that the next state's Enter
 * gives back, so an override of Enter has to call the base or release its parameter itself.
 */
namespace ComponentSystem;

/// <summary>The base of the steps' states. Entering gives an empty parameter back to its pool.</summary>
public abstract class GameStepStateBase : IState<GameStepManager, eGameStepState>
{
    /// <summary>The loading pad counts a change of step in fifths.</summary>
    public const int LoadingSteps = 5;

    /// <summary>
    /// Transitions that must not start twice override this, testing IsUnderWay or the Owner's
    /// IsLeavingMap.
    /// </summary>
    public override bool CheckTransition() => true;

    public override void Enter()
    {
        if (baseparam is EmptyGameStepStatParams empty)
            EmptyGameStepStatParams.Release(empty);
    }

    public override void Execute() { }

    public override void Exit() { }

    /// <summary>Whether this is the state that is current, or being entered.</summary>
    protected bool IsUnderWay => Owner.CurGameStepState == Fsm;

    protected static void ShowLoadingStep(int step) => GUIHelper.UpdateLoadingStep(step, LoadingSteps, false);

    protected static void ShowPad(string name) => GUIManager.Instance?.ShowPad(name);

    protected void ChangeTo(eGameStepState state) => Owner.ChangeState(state, EmptyGameStepStatParams.Allocate());

    protected void LoadLoginScene() => Owner.LoadSceneAsync(GameStepInfo.LoginStepName, false, OnLoginSceneLoaded);

    /// <summary>
    /// An override has to change to Login itself or call this one; otherwise the flow stays in the
    /// transition.
    /// </summary>
    protected virtual void OnLoginSceneLoaded()
    {
        CamerasManager.SetCameraRenderType();
        ChangeTo(eGameStepState.Login);
    }
}

public sealed class GameUpdateState : GameStepStateBase
{
    public override void Enter()
    {
        base.Enter();
        Owner.SetGameStep(eGameStep.UpdateStep);
    }
}

public sealed class GameLoginState : GameStepStateBase
{
    public override void Enter()
    {
        ShowPad("LoginPad");
        base.Enter();
        Owner.SetGameStep(eGameStep.LoginStep);
    }
}

public sealed class GameCharbuilderState : GameStepStateBase
{
    public override void Enter()
    {
        base.Enter();
        Owner.SetGameStep(eGameStep.CharBuilder);
    }

    /// <summary>
    /// Going straight from the login to the map skips this state, so GameCharbuilderToMapState
    /// calls InitWithConfig itself in that case.
    /// </summary>
    public override void Exit()
    {
        Game.AudioManager?.StopPersistAudio("cjmusic");
        Game.AudioManager?.StopPersistAudio("charaudio");
        Owner.UnLoadSceneRes(LoginSettings.BuilderLand);
        GameDataManager.InitWithConfig();
    }
}

/// <summary>In the world. Entered first with no map, and again after every change of map.</summary>
public sealed class GameMapState : GameStepStateBase
{
    private static readonly string[] Pads = ["MainPad", "HudTextPad", "MainExpTipsPad", "MainTipPad", "HeadTextPad"];

    /// <summary>
    /// Kept in a field because the cut-scene's callback reads it; 0 means there is no cut-scene.
    /// </summary>
    private int timelineid;

    public override void Enter()
    {
        // The base is not called here, and it would release only the empty kind of parameter.
        if (baseparam is ChangeMapStateParam map)
            ChangeMapStateParam.Release(map);

        Owner.SetGameStep(eGameStep.Map);
        AnalyticsPoint.SendMilestone("enter_the_game");

        // Also true without a TimelineManager, so the pads are held back only while a plot is
        // playing.
        if (TimelineManager.Instance is not { IsPlotIng: true })
        {
            foreach (var pad in Pads)
                ShowPad(pad);
        }

        timelineid = Game.TerrainWorldManager?.GetEnterMapTimeLineID() ?? 0;
        if (timelineid > 0)
            Game.EventSystem.Run<int, Action>(EventNames.OnCheckTimelineTwo, timelineid, TimelineShowEndCall);
    }

    /// <summary>Two kinds of copy map follow their opening cut-scene with a line of dialogue.</summary>
    private void TimelineShowEndCall()
    {
        if (timelineid == 0)
            return;
        // A null InsBattleData or instanceinfo falls to the default 0, which sends nothing;
        // CopyMap_SINGLE_TYPE_45 gives 409, which is sent.
        var dialogue = GameDataManager.copyMapData.InsBattleData?.instanceinfo?.TYPE switch
        {
            CopyMapConst.CopyMap_SINGLE_TYPE_28 => PirateBoatDialogue,
            CopyMapConst.CopyMap_SINGLE_TYPE_45 => Type45Dialogue,
            _ => 0,
        };
        if (dialogue != 0)
            Game.EventSystem.Run(EventNames.MainTipPad_NormalDialogueTips, dialogue);
    }

    private const int PirateBoatDialogue = 408;
    private const int Type45Dialogue = 409;
}
