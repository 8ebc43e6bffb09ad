/*
 * Turns auto-game on and off for the main character. A change passes through ChangeAutoGameMode,
 * which refuses it or first switches the hero's AI mode and then sends the message that starts or
 * stops auto-play. The event classes below only forward to it, apart from the one for the hero's
 * death, which switches the mode off if it was on. The mode itself is kept by the scene, not here.
 */
namespace QKHF;

/// <summary>Switches the main character's auto-game mode on and off, and auto-play with it.</summary>
public static class AutoGameSystem
{
    /// <summary>
    /// Finds the hero when it runs, not when it is handed over, so the message goes to the main
    /// player present after the map change.
    /// </summary>
    private static readonly Action<int> StartWhenMapIsReady = _ => SendToHero(AIMgrComponentMsg.AutoGame);

    public static void ToggleAutoGameMode(bool isHand) => ChangeAutoGameMode(!MainGame.Scene.IsAutoGame, isHand);

    public static void ChangeAutoGameMode(bool start, bool isHand)
    {
        // Asking for the state already held does nothing, so no second start or stop message is
        // sent.
        if (MainGame.Scene?.MainPlayerEntity is not { } hero || MainGame.Scene.IsAutoGame == start)
            return;
        if (!start)
        {
            hero.ChangeGameAiMode(false, isHand);
            StopAutoGame();
            return;
        }
        // The refusals below concern only starting; a stop has already returned.
        if (hero.SkillOrGeneralAttackForbid)
        {
            GameHelper.ShowTip_OperationTips("tooltip", "CannotAutoGame");
            return;
        }
        // The mode is still off here, yet its listeners are notified of the refused start.
        if (GameDataManager.copyMapData.InsBattleData?.instanceinfo is { AUTO_ATTACK: 1 })
        {
            MainGame.EventSystem.Run(EventNames.AutoGame_OnModeChanged);
            GameHelper.ShowTip_OperationTips("tooltip", "dontAutoGame");
            return;
        }
        hero.ChangeGameAiMode(true, isHand);
        if (GameDataManager.teamPadData.IsFollowState)
            CServicesTeam.SendFollowSelf(0);
        MainGame.EventSystem.Run<TaskFlyData?, bool>(EventNames.OnCheckTaskFlyShoes, null, false);
        StartAutoGame();
    }

    /// <summary>During a change of map, auto-play starts once the change is over.</summary>
    public static void StartAutoGame()
    {
        if (!SystemManager.IsChangingMap)
            SendToHero(AIMgrComponentMsg.AutoGame);
        else
            MainGame.GameStepManager.SetMapChangeOverCallBack(StartWhenMapIsReady);
    }

    public static void StopAutoGame() => SendToHero(AIMgrComponentMsg.Stop);

    public static void CheckDeadTimeIsAutoGame() => MainGame.Scene?.MainPlayerEntity?.CheckDeadTimeIsAutoGame();

    private static void SendToHero(ushort msgId) =>
        MainGame.Scene?.MainPlayerEntity?.SendMsg(msgId, SendMsgOptions.ToParentEntityAndAllChildren);
}

[Event(EventNames.AutoGame_Start)]
public sealed class AutoGameSystem_AutoGame_Start : AEvent
{
    public override void Run() => AutoGameSystem.ChangeAutoGameMode(true, false);
}

[Event(EventNames.AutoGame_Stop)]
public sealed class AutoGameSystem_AutoGame_Stop : AEvent
{
    public override void Run() => AutoGameSystem.ChangeAutoGameMode(false, false);
}

[Event(EventNames.AutoGame_ToggleMode)]
public sealed class AutoGameSystem_AutoGame_ToggleMode : AEvent<bool>
{
    public override void Run(bool isHand) => AutoGameSystem.ToggleAutoGameMode(isHand);
}

[Event(EventNames.OnMainRoleDeath)]
public sealed class AutoGameSystem_OnMainRoleDeath : AEvent<string>
{
    public override void Run(string attacker)
    {
        // Must come before the switch-off below, which would otherwise have changed the mode this
        // check runs under.
        AutoGameSystem.CheckDeadTimeIsAutoGame();
        if (MainGame.Scene.IsAutoGame)
            AutoGameSystem.ChangeAutoGameMode(false, false);
    }
}
