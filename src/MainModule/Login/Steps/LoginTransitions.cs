namespace ComponentSystem;

// The transitions between update, login and character builder, and from there into the map.

public sealed class GameUpdateToLoginState : GameStepStateBase
{
    /// <summary>One load of the login scene at a time: a second request on the way, such as a second kick, adds none.</summary>
    public override bool CheckTransition() => !IsUnderWay;

    public override void Enter()
    {
        base.Enter();
        AnalyticsPoint.SendMilestone("unzip_source_url_success");
        LoadLoginScene();
    }

    public override void Exit() => GUIManager.Instance?.ClosePad(UpdateManager.PadName);

    protected override void OnLoginSceneLoaded()
    {
        base.OnLoginSceneLoaded();
        GUIManager.Instance?.PrintSizeInfo();
    }
}

public sealed class GameUpdateToCharbuilderState : GameStepStateBase
{
    public override void Enter()
    {
        base.Enter();
        ShowPad("CharacterBuilderPad");
        ChangeTo(eGameStepState.Charbuilder);
    }

    public override void Exit() => GUIManager.Instance?.ClosePad(UpdateManager.PadName);
}

public sealed class GameLoginToLoginState : GameStepStateBase
{
    /// <inheritdoc cref="GameUpdateToLoginState.CheckTransition"/>
    public override bool CheckTransition() => !IsUnderWay;

    public override void Enter()
    {
        base.Enter();
        LoadLoginScene();
    }
}

public sealed class GameLoginToCharBuilderState : GameStepStateBase
{
    public override void Enter()
    {
        base.Enter();
        Game.EventSystem.Run(EventNames.Loading_EnableProgressQuickEndDuration, true);
        ShowLoadingStep(4);
        ShowPad("CharacterBuilderPad");
        Game.AudioManager?.StopPersistAudio("loginmusic");
        ChangeTo(eGameStepState.Charbuilder);
        ShowPad("HeadTextPad");
        Game.EventSystem.Run(EventNames.Common_OnLoginToCharBuilder);
        GUIManager.Instance?.PrintSizeInfo();
    }
}

public sealed class GameCharbuilderToLoginState : GameStepStateBase
{
    /// <inheritdoc cref="GameUpdateToLoginState.CheckTransition"/>
    public override bool CheckTransition() => !IsUnderWay;

    public override void Enter()
    {
        base.Enter();
        ShowLoadingStep(1);
        NetworkManager.Instance?.Disconnect();
        SystemManager.instance?.ForgetSignIn();
        CharbuilderManager.Instance?.DoBack();
        ShowLoadingStep(4);
        LoadLoginScene();
    }

    public override void Exit() => ShowLoadingStep(LoadingSteps);
}

/// <summary>Enters the map step, as yet with no map: the server's answer starts the first change of map.</summary>
public sealed class GameCharbuilderToMapState : GameStepStateBase
{
    private const int PercentAtStart = 84;

    private int timeStep;

    public override void Enter()
    {
        base.Enter();
        timeStep = 0;

        // Straight from the login the builder is passed by: its way in stops the login's music and its exit fills
        // the data of the tables again.
        if (Owner.CurGameStep == eGameStep.LoginStep)
        {
            Game.AudioManager?.StopPersistAudio("loginmusic");
            GameDataManager.InitWithConfig();
        }
        GUIHelper.UpdateLoadingStep(PercentAtStart, 100, false);
        SystemManager.instance?.InitHeartBeatCheck();
        SystemManager.instance?.IsFirstEnterMapScene = true;
    }

    public override void Execute()
    {
        // The first frame is left for the loading pad to appear.
        if (timeStep++ != 1)
            return;

        CharbuilderManager.Instance?.EnterMapLevel();
        Game.Scene.OnEnterMap();
        Owner.SetMapChangeOverCallBack(Owner.InitFirstEnterMapSceneOver);
        Owner.ChangeState(eGameStepState.Map, ChangeMapStateParam.Allocate(0));

        // Only now: on a fast line the answer would otherwise come before there is a map step to act on it.
        SystemManager.instance?.DoJoinGame();
    }

    public override void Exit() => timeStep = 0;
}

public sealed class GameLoginToUpdateState : GameStepStateBase
{
    public override void Enter()
    {
        base.Enter();
        CharbuilderManager.Instance?.freedomStartGos.ForEach(shown => shown.DestroyNow());
        ClientRestart.Run();
    }
}

public sealed class GameCharbuilderToUpdateState : GameStepStateBase
{
    public override void Enter()
    {
        base.Enter();
        if (CharbuilderManager.Instance is { } builder)
        {
            builder.freedomStartGos.ForEach(shown => shown.DestroyNow());
            builder.charbuilderGos.ForEach(shown => shown.DestroyNow());
        }

        ClientRestart.Run();
    }
}

/// <summary>Takes the running client apart and starts it again from the update scene.</summary>
internal static class ClientRestart
{
    public static void Run()
    {
        NetworkManager.Instance?.Disconnect();
        CharbuilderManager.Instance?.Object.DestroyNow();
        PreloadObjectManager.Instance?.Object.DestroyNow();
        GUIManager.Instance?.Object.DestroyNow();
        Game.Entity?.Clear();
        AssetBundleManager.CheckLoadedAssetObjectInfos();
        AssetBundleManager.ReleaseAllAssetbundles();
        GameManager.Instance.Object.DestroyNow();
        PlatformSdkManager.Instance?.Object.DestroyNow();
        Scenes.Load(GameStepInfo.UpdateStepName);
    }
}
