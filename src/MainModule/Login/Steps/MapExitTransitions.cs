/*
 * Leads out of the map step to the character builder, the login or the update. Enter starts the
 * Owner's BackFromMapStep routine and passes it AfterTeardown, in which each subclass takes its
 * own way on. The ways to the builder and the login first wait for LoadMapScene in a second
 * routine, while the way to the update restarts the client.
 */
namespace ComponentSystem;

/// <summary>A way out of the map step: tears the map down, then goes on to its own step.</summary>
public abstract class GameMapExitState : GameStepStateBase
{
    public override void Enter()
    {
        base.Enter();
        LoggerHelper.Info(GetType().Name);
        Owner.Host!.StartRoutine(Owner.BackFromMapStep(AfterTeardown));
        MsgCenter.SendToMsg(MapComponentGobalMsg.ReleaseBlockConfigID);
        TimelineManager.Instance?.ClearDynamicTimelineAsset();
    }

    /// <summary>One teardown at a time: a second request to leave, such as a kick during the first, adds nothing.</summary>
    public override bool CheckTransition() => !Owner.IsLeavingMap;

    /// <summary>
    /// Has to lead out of this state, because the base itself changes to no other.
    /// </summary>
    protected abstract void AfterTeardown();
}

public sealed class GameMapToCharbuilderState : GameMapExitState
{
    protected override void AfterTeardown() => Owner.Host!.StartRoutine(enterCharbuilder());

    private IEnumerator enterCharbuilder()
    {
        yield return Owner.Host!.StartRoutine(PreloadObjectManager.Instance.LoadMapScene());
        ShowPad("CharacterBuilderPad");
        ChangeTo(eGameStepState.Charbuilder);
    }
}

public sealed class GameMapToLoginState : GameMapExitState
{
    public override void Exit() => ShowLoadingStep(LoadingSteps);

    protected override void AfterTeardown() => Owner.Host!.StartRoutine(enterLogin());

    /// <summary>
    /// Replaces the base version without calling it: here the change to Login comes before the
    /// camera's render type is set.
    /// </summary>
    protected override void OnLoginSceneLoaded()
    {
        ChangeTo(eGameStepState.Login);
        CamerasManager.SetCameraRenderType();
    }

    private IEnumerator enterLogin()
    {
        yield return Owner.Host!.StartRoutine(PreloadObjectManager.Instance.LoadMapScene());
        ShowLoadingStep(4);
        // Gives up one frame so that step 4 can appear before the login load starts.
        yield return null;

        SystemManager.instance?.ForgetSignIn();
        LoadLoginScene();
        GUIManager.Instance?.ClosePad("GuidePad");
        GUIManager.Instance?.ClosePad("ToolPad");
    }
}

public sealed class GameMapToUpdateState : GameMapExitState
{
    /// <summary>
    /// No ChangeTo follows: ClientRestart destroys the managers and loads the update scene.
    /// </summary>
    protected override void AfterTeardown()
    {
        SystemManager.instance?.mCharList.Clear();
        ClientRestart.Run();
    }
}
