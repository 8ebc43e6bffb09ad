using QKHF;

namespace NetSocket.Handler
{
    // The head answers of the server, each handed to the head system on the main thread.

    public sealed class SUseHeadShowHandler : Handler<S_USE_HEADSHOW>
    {
        public override void action() => HeadSystem.SUseHeadShowHandler(Msg);
    }

    public sealed class SActiveHeadshowHandler : Handler<S_ACTIVE_HEADSHOW>
    {
        public override void action() => HeadSystem.SActiveHeadShowHandler(Msg);
    }
}

namespace QKHF
{
    /// <summary>Applies the head answers to the character and the owned heads, and refreshes the head editor.</summary>
    public static class HeadSystem
    {
        private const string Sheet = "HeadEditorPad";

        public static void SUseHeadShowHandler(S_USE_HEADSHOW msg)
        {
            var me = PadDataManager.characterInfo;
            me.CurHeadFrame = msg.WearHeadShowFrameID;
            me.CurHeadIcon = msg.WearHeadShowID;
            me.HaveCustomHead = msg.PlayerCustomHeadShow == 1;
            // Without a picture of its own on the server, the character's cached one is stale.
            if (!me.HaveCustomHead)
                GameDataManager.headData.RemoveHeadData(me.playerid);
            GameHelper.ShowTip_OperationTips(Sheet, "wearSucced");
            Game.EventSystem.Run(EventNames.HeadSystem_RefreshHeadOrFrame, false);
            // The main screen's own head and the character sheet show what was put on at once, not at their next
            // refresh.
            MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainPadHead);
            MainGame.EventSystem.Run(EventNames.RolePad_OnMainRolePropertyChanged);
        }

        public static void SActiveHeadShowHandler(S_ACTIVE_HEADSHOW msg)
        {
            GameDataManager.headData.UpdateOwnHeads(msg.OwnHeadShow);
            GameHelper.ShowTip_OperationTips(Sheet, "activeSucced");
            Game.EventSystem.Run(EventNames.HeadSystem_RefreshHeadOrFrame, true);
        }
    }

    [Event(EventNames.Common_OnBagPackChange)]
    public sealed class HeadEditorPad_OnBagPackChange : AEvent
    {
        public override void Run() =>
            (GUIManager.Instance.GetActivePad(HeadEditorPad.Name) as HeadEditorPad)?.RefreshHeldCost();
    }

    [Event(EventNames.HeadSystem_RefreshHeadOrFrame)]
    public sealed class pad_RefreshHeadOrFrame : AEvent<bool>
    {
        public override void Run(bool isSort) =>
            (GUIManager.Instance.GetActivePad(HeadEditorPad.Name) as HeadEditorPad)?.RefreshHeadOrFrame(isSort);
    }
}
