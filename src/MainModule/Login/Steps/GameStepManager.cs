namespace ComponentSystem;

/// <summary>Moves the client between its four steps: update, login, character builder and map.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
public sealed partial class GameStepManager : BaseComponent
{
    private IStateMachine<GameStepManager, eGameStepState>? mStateMachine;
    private Action<int>? MapChangeOverCallBack;

    /// <summary>The state that is current, or is being entered.</summary>
    public eGameStepState CurGameStepState { get; private set; }

    /// <summary>The current step; during a transition, the one being left.</summary>
    public eGameStep CurGameStep { get; set; }

    public eGameStep PreGameStep { get; private set; }

    /// <summary>Runs the routines of the transitions.</summary>
    public Behaviour? Host { get; private set; }

    public bool IsInMap => CurGameStep == eGameStep.Map;

    /// <summary>True from the first entry into the map step until the first map has loaded.</summary>
    public bool IsFirstTimeInMap => PreGameStep == eGameStep.CharBuilder && IsInMap;

    public bool IsLeavingMap =>
        CurGameStepState is eGameStepState.MapToCharBuilder or eGameStepState.MapToLogin or eGameStepState.MapToUpdate;

    /// <summary>
    /// Asks for a step. A pair of steps without a transition is ignored, and so is a request for the map step that
    /// names no map while the client is in one, such as a sign-in answer that comes again in the world.
    /// </summary>
    public void ChangeGameStep(eGameStep step, GameStepStateParam param)
    {
        var transition = GameStepFactory.GetGameStep(CurGameStep)?.GetGameTransitionState(step);
        if (transition is null or eGameStepState.None)
            return;
        if (transition == eGameStepState.MapToMap && param is not ChangeMapStateParam)
            return;

        ChangeState(transition.Value, param);
    }

    public void ChangeGameStep(eGameStep step) => ChangeGameStep(step, EmptyGameStepStatParams.Allocate());

    public void ChangeState(eGameStepState stepstate, GameStepStateParam param)
    {
        if (mStateMachine?.GetState(stepstate) is not { } state || !CheckCanTransition(state))
            return;

        state.SetParam(param);
        AnalyticsPoint.Send(AnalyticsPoint.GameStep, $"{stepstate}", $"{CurGameStepState}", $"{stepstate}");
        CurGameStepState = stepstate;
        mStateMachine.ChangeState(stepstate);
    }

    public bool CheckCanTransition(IState<GameStepManager, eGameStepState> state) => state.CheckTransition();

    /// <summary>Returns to the login step for a change of account.</summary>
    public void ChangeGameLoginStep()
    {
        if (CurGameStep == eGameStep.CharBuilder)
        {
            ChangeGameStep(eGameStep.LoginStep);
            GameDataManager.CharacterBuilderData.Disop();
        }
        else if (IsInMap)
        {
            GUIHelper.UpdateLoadingStep(1, GameStepStateBase.LoadingSteps, false);
            ChangeGameStep(eGameStep.LoginStep);
            MsgCenter.SendToMsg(MapComponentGobalMsg.ReleaseBlockConfigID);
        }
    }

    public void SetGameStep(eGameStep step) => (PreGameStep, CurGameStep) = (CurGameStep, step);

    /// <summary>Adds a callback that runs once, with the map's id, when the next change of map is over.</summary>
    public void SetMapChangeOverCallBack(Action<int> callback) => MapChangeOverCallBack += callback;

    public void TriggerMapChangeOverCallBack(int mapID)
    {
        var callbacks = MapChangeOverCallBack;
        MapChangeOverCallBack = null;
        callbacks?.Invoke(mapID);
    }

    /// <summary>Finishes the first entry into the world.</summary>
    public void InitFirstEnterMapSceneOver(int TargetMapID)
    {
        GameDataManager.systemSetData.InitSystemSet(true, true);
        CServicesLogin.SendLogComeInGame();

        GameDataManager.talkData.InitLocalNotice();

        SystemManager.instance?.InitGameData();
        Game.EventSystem.Run(EventNames.Common_OnCharBuilderToMap);
    }

    /// <summary>Unloads the lands, then adds the scene to the loaded ones, whatever <paramref name="isAdditive"/> says.</summary>
    public Routine LoadSceneAsync(string sceneName, bool isAdditive, Action? done)
    {
        EngineLog.Info("================== LoadSceneAsync " + sceneName);
        return Host!.StartRoutine(LoadSceneAsyncOp(sceneName, done));
    }

    public void UnLoadSceneRes(string sceneName) => Game.TerrainWorldManager?.UnloadScene(sceneName);

    public void ClearMemory_LowSystemMemorySize()
    {
        if (!Game.SystemSetting.IsLowMemorySize)
            return;

        PoolRegistry.ResetAll();
        UtilityTools.GarbageCollect(3);
        LoggerHelper.Debug("ClearMemory_LowSystemMemorySize");
    }

    public void Clear()
    {
        Host = null;
        mStateMachine?.Clear();
    }

    public override void OnAwake(object? host)
    {
        CurGameStepState = eGameStepState.Update;
        CurGameStep = eGameStep.UpdateStep;
        IniFSM();
        Host = host as Behaviour;
    }

    public override void OnUpdate() => mStateMachine?.Step();

    public override void OnDestroy() => Clear();

    private void IniFSM()
    {
        mStateMachine = new(this, new eGameStepStateComparer());
        (eGameStepState Id, GameStepStateBase State)[] states =
        [
            (eGameStepState.Update, new GameUpdateState()),
            (eGameStepState.UpdateToLogin, new GameUpdateToLoginState()),
            (eGameStepState.UpdateToCharBuilder, new GameUpdateToCharbuilderState()),
            (eGameStepState.Login, new GameLoginState()),
            (eGameStepState.LoginToLogin, new GameLoginToLoginState()),
            (eGameStepState.LoginToUpdate, new GameLoginToUpdateState()),
            (eGameStepState.LoginToCharBuilder, new GameLoginToCharBuilderState()),
            (eGameStepState.Charbuilder, new GameCharbuilderState()),
            (eGameStepState.CharbuilderToLogin, new GameCharbuilderToLoginState()),
            (eGameStepState.CharbuilderToMap, new GameCharbuilderToMapState()),
            (eGameStepState.CharbuilderToUpdate, new GameCharbuilderToUpdateState()),
            (eGameStepState.Map, new GameMapState()),
            (eGameStepState.MapToMap, new GameMapToMapState()),
            (eGameStepState.MapToCharBuilder, new GameMapToCharbuilderState()),
            (eGameStepState.MapToLogin, new GameMapToLoginState()),
            (eGameStepState.MapToUpdate, new GameMapToUpdateState()),
        ];
        foreach (var (id, state) in states)
            mStateMachine.AddState(id, state);

        mStateMachine.SetCurrState(mStateMachine.GetState(CurGameStepState));
        mStateMachine.Start();
    }

    private IEnumerator LoadSceneAsyncOp(string sceneName, Action? done)
    {
        yield return Host!.StartRoutine(Game.TerrainWorldManager.UnloadAllScene());

        var isPacked =
            sceneName is GameStepInfo.LoginStepName or GameStepInfo.MapStepName or GameStepInfo.CharbuilderStepName;
        if (!isPacked || SystemManager.instance is { disableDynamicLoadAtlas: true })
        {
            yield return Scenes.LoadAsync(sceneName, SceneLoadMode.Additive);
            done?.Invoke();
            yield break;
        }

        var handle = AssetBundleManager.Instance.CreatUIScene(
            SystemManager.GetCurrentLanguageFileName(sceneName),
            true,
            true,
            false
        );
        yield return handle;
        ABLoadInfo.Release(handle);
        done?.Invoke();
    }
}
