namespace NetSocket.Handler;

/// <summary>The notes that the server keeps for the client: finished guides, entered maps, links run, red points.</summary>
public sealed class SGetGuideHandler : Handler<S_PLAYER_PANEL_GUIDE>
{
    public override void action()
    {
        Game.EventSystem.Run(EventNames.Common_PlayerPanelGUIDe, Msg);
        PadDataManager.GuideData.InitMsgInfo(Msg);
        Game.EventSystem.Run(EventNames.MainSystem_SetOpenPadId, Msg);
        Game.EventSystem.Run(EventNames.OnRefreshShopItemRedPointData, Msg);
    }
}
