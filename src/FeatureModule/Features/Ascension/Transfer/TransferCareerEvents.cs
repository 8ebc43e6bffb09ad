/*
 * Connects game events and server messages to TransferCareerSystem, which does the actual work.
 * The event classes are tied to their event names by the Event attribute, and the message handlers
 * read what arrived from Msg. Nearly all of them only forward; the exception is
 * STransferfirstHandler, which tells the own character from other players and refreshes further
 * data after a transfer.
 */
using QKHF;

namespace QKHF
{
    [Event(EventNames.NpcDialoguePad_TalkEnd)]
    public sealed class TransferCareerSystem_NpcDialoguePad_TalkEnd : AEvent<int>
    {
        public override void Run(int npcId) => TransferCareerSystem.OnTalkEnd(npcId);
    }

    [Event(EventNames.Task_OnTransfer1SitFinished)]
    public sealed class TransferCareerSystem_OnTransfer1SitFinished : AEvent
    {
        public override void Run() => TransferCareerSystem.OnTransfer1SitFinished();
    }

    [Event(EventNames.Task_OnCommonTaskFinished)]
    public sealed class TransferCareerSystem_Task_OnCommonTaskFinished : AEvent<int>
    {
        public override void Run(int taskId) => TransferCareerSystem.OnTaskFinished(taskId);
    }

    [Event(EventNames.Task_OnCommonTaskFinishedAndQuitCopymap)]
    public sealed class TransferCareerSystem_OnCommonTaskFinishedAndQuitCopymap : AEvent<int, int>
    {
        /// <summary>
        /// Only the submitted task matters here; the id of the next one is dropped.
        /// </summary>
        public override void Run(int submittedId, int nextId) =>
            TransferCareerSystem.OnTaskFinishedAndQuitCopymap(submittedId);
    }

    [Event(EventNames.Task_OnCommonTaskDataChanged)]
    public sealed class TransferCareerSystem_OnCommonTaskDataChanged : AEvent<bool>
    {
        public override void Run(bool changed) => TransferCareerSystem.OnTaskDataChanged(changed);
    }

    [Event(EventNames.TransferCareerSystem_OpenTransferSkillPad)]
    public sealed class TransferCareerSystem_OpenTransferSkillPad : AEvent
    {
        /// <summary>
        /// Hands the opening to a timer instead of calling it here, so code that raises this event
        /// can't count on the pad being open when Run returns.
        /// </summary>
        public override void Run() => FrameTimerHeap.AddTimer(1500, 0, TransferCareerSystem.OpenTransferSkillPad);
    }

    [Event(EventNames.MainPad_RefreshAll)]
    public sealed class TransferCareerSystem_InitTransferAPPState : AEvent
    {
        /// <summary>
        /// Runs each time MainPad_RefreshAll is raised, so InitTransferAPPState has to bear being
        /// repeated.
        /// </summary>
        public override void Run() => TransferCareerSystem.InitTransferAPPState();
    }
}

namespace NetSocket.Handler
{
    public sealed class STransferLevelHandler : Handler<S_TRANSFER_LEVEL>
    {
        public override void action() => TransferCareerSystem.OnTransferLevel(Msg);
    }

    /// <summary>A transfer of the own character, or of another player, whose look follows.</summary>
    public sealed class STransferfirstHandler : Handler<S_TRANSFER_FIRST>
    {
        private const int Mounted = 1;

        public override void action()
        {
            // Without an own character there is no id to compare with, so the message is dropped
            // for other players too.
            if (PadDataManager.characterInfo is not { } me)
                return;
            if (Msg.FighterID != me.fighterId)
            {
                var players = MainGame.Scene.RemotePlayerMgr;
                // The stored player info is updated before the scene object is looked up, so it
                // gets the new career even when that player has no object in the scene.
                players?.GetPlayerInfoByFid(Msg.FighterID)?.UpdateZZCareer(Msg.ZzCareer, Msg.ZzLevel);
                if (players?.GetPlayerByFid(Msg.FighterID) is not { } other)
                    return;
                // A mounted player gets the hide-mount message before the animator is refreshed
                // for the new career.
                if (other.characterInfo?.mountState == Mounted)
                    other.SendMsg(MountComponentMsg.HideMount, false);
                other.SendMsg(EquipMgrComponentMsg.RefreshAnimator, Msg.ZzCareer);
                return;
            }

            // This call alone receives the message. The refreshes after it take no arguments, so
            // whatever they need of the new career must already be stored by then; keep it first.
            TransferCareerSystem.OnTransferFirst(Msg);
            ActivitySystem.RebuildForCharacter();
            PadDataManager._fasionData.InitFashionInfo();
            PadDataManager.TreasureData.RefreshFashionInfo();
        }
    }

    /// <summary>
    /// Passes the message on as it came, with no check here for an own character or for whose
    /// message it is, unlike the handler above.
    /// </summary>
    public sealed class STransferUpStarLevelHandler : Handler<S_TRANSFER_LEVEL_STAR>
    {
        public override void action() => TransferCareerSystem.STransferUpStarLevelHandler(Msg);
    }

    public sealed class STransferTaskAwardDataHandler : Handler<S_TRANSFER_TASK_AWD>
    {
        public override void action() => TransferCareerSystem.SetRewardState(Msg);
    }

    public sealed class STransferLampUpgradeDataHandler : Handler<S_TRANSFER_LAMP_UPGRADE>
    {
        public override void action() => TransferCareerSystem.TransferLampUpgradeData(Msg);
    }
}
