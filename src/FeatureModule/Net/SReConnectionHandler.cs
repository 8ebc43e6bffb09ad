/*
 * Brings the client back into step after the server accepts a reconnection. The handler reports
 * the answer to the network manager, replays cached requests and announces success, then DoAct1
 * asks for fresh state and takes up the task or auto-battle remembered in HotFixAddData. A running
 * plot ends in a return to login instead.
 */
using HotFixAddData = QKHF.HotFixAddData;

namespace NetSocket.Handler;

/// <summary>The server has resumed the session: replays what it has not seen, and asks again for what was missed.</summary>
public sealed class SReConnectionHandler : Handler<S_USER_RECONNECTION>
{
    private const long FirstReplayableNumber = 2;

    public override void action()
    {
        NetworkManager.Instance?.OnAnswered();
        if (TimelineManager.Instance is { IsPlotIng: true })
        {
            // Leaves before any replay, so no cached request is sent on this path.
            NetworkManager.ReturnToLogin();
            return;
        }

        if (Game.GameStepManager is { IsInMap: true })
            GUIManager.Instance?.ShowPad("MainPad");

        CServicesPlayer.SendGetPlayerAngry();
        var tip = GameHelper.GetLanText("common", "ReconnectionSucceedTips");
        Game.EventSystem.Run(EventNames.MainTipPad_OperationTips, tip);

        EngineLog.Info($"reconnection succeed : {NetworkManager.Instance?.SendMsgQueue.Count}, {Msg.ClientMsgID}");
        // The server's answer names the last request it knows: with ClientMsgID 7 the replay
        // starts at 8.
        SendConnectedMsgQueue(Msg.ClientMsgID + 1);
        EngineLog.Info(tip);
        Game.EventSystem.Run(EventNames.ReconnectionPad_Succeed);

        // While the map changes or a loading screen is up, DoAct1 is skipped and the remembered
        // task and flag are not consumed here.
        if (SystemManager.instance is { } login && !SystemManager.IsChangingMap && !GUIHelper.IsLoadingShow())
            DoAct1(login);
    }

    /// <summary>Sends the cached requests from that number on again, under new numbers.</summary>
    public static void SendConnectedMsgQueue(long minSendMsgNumber)
    {
        var connection = NetworkManager.ClientHandle;
        if (!connection.IsConnected || NetworkManager.Instance is not { } network)
            return;

        // Cleared before the number is checked, so a refused replay lifts the waiting state too.
        connection.IsAwaitingReplay = false;
        // A ClientMsgID of 0 gives 1 and is refused; 1 gives 2 and passes. A refusal leaves the
        // queue as it was.
        if (minSendMsgNumber < FirstReplayableNumber)
        {
            EngineLog.Error($"SendConnectedMsgQueue error {minSendMsgNumber}");
            return;
        }

        // They join the cache again, or a second cut during the replay would lose them.
        foreach (var cached in network.SendMsgQueue.DequeueAll().Where(cached => cached.MsgNumber >= minSendMsgNumber))
        {
            EngineLog.Info($"SendConnectedMsgQueue {cached.Msg.GetType().Name}, {cached.MsgNumber}");
            connection.Send(cached.Msg);
        }
    }

    private static void ReadSkillData()
    {
        GameDataManager.mainUseSkillData.InitData();
        GameDataManager.skillsData.InitSkillBase();
        CServicesSkill.SendGetSkillData();
        CServicesSkill.SendGetSkillPosData();
    }

    private static void DoAct1(SystemManager login)
    {
        login.ConnectionDefault();

        CServicesBattle.SendPlayerRevival(RevivalType.AtSafePoint, 0);
        CServicesMap.SendReqAroundData();
        // A missing scene, player or buff manager also counts as "not falsely transformed", so the
        // skills are read then too.
        if (MainGame.Scene?.MainPlayerEntity?._BuffMgr is not { HasFalseMakeUpBuff: true })
            ReadSkillData();
        if (HotFixAddData.TaskOnReconnectSucc is { } task)
        {
            // A remembered task wins over auto-battle, and is queued only if the player's AI still
            // stands idle. Both memories are emptied below whichever branch ran, so they serve one
            // reconnection.
            if (MainGame.Scene?.MainPlayerEntity?.AIMgr is { IsStop: true })
                AIMgrComponent.QueueAct(task.Anew());
        }
        else if (HotFixAddData.AutoGameOnReconnectSucc && Game.Scene is { IsAutoGame: false })
            Game.EventSystem.Run(EventNames.AutoGame_ToggleMode, true);
        (HotFixAddData.AutoGameOnReconnectSucc, HotFixAddData.TaskOnReconnectSucc) = (false, null);
    }
}
