/*
 * Turns server notices into on-screen tips and small updates of local state. Refusals look up an
 * error text by code, and prompts fill a language text with the sent value. The other handlers
 * pass a kill reward on, store a changed name or do nothing.
 */
namespace NetSocket.Handler;

/// <summary>The server has turned a request down: shows the text of its code.</summary>
public sealed class SExceptionMsgHandler : Handler<S_EXCEPTION_MSG>
{
    private const int ShownOverHideAndSeek = 4515;
    private const int MatchingFailed = 5213;
    /// <summary>
    /// These codes show no tip, but the pending requests still hear of them.
    /// </summary>
    private static readonly int[] UnShowMsg = [1037, 4551, 4552];

    public override void action()
    {
        // Told before the silent codes are filtered out, so a refusal such as 1037 still reaches
        // whatever was waiting on the request.
        SMapTransferHandler.OnRefused(Msg.Code);
        PadDataManager.bagPacks.OnRefused();
        PadDataManager.MonopolyData.OnRefused();
        if (UnShowMsg.Contains(Msg.Code))
            return;

        var text = SystemManager.database.GetErrorCode(Msg.Code);
        if (Msg.Code == ShownOverHideAndSeek)
            Game.EventSystem.Run(EventNames.OnRefreshHideShowTipsOrHideShowMask, 1, true, text);
        if (Msg.Code == MatchingFailed)
            GUIManager.Instance?.ClosePad("PvpMateWaitPad");

        // A code without text is only logged: it shows no tip and leaves IsServerConnected as it
        // was.
        if (text.Length == 0)
        {
            EngineLog.Error($"ERRCODE:{Msg.Code}");
            return;
        }

        Game.EventSystem.Run(EventNames.MainTipPad_OperationTips, text);
        SystemManager.IsServerConnected = true;
    }
}

public sealed class SSystemPromptInfoHandler : Handler<S_SYSTEM_PROMPT_INFO>
{
    private const int NamesCopyMapType = 11;

    public override void action()
    {
        var text = GameHelper.GetLanText("PromptInfo", Msg.Id.ToString());
        // Without a value the text is shown unformatted. For id 11 the value is turned into a
        // copy's name; otherwise it is escaped, so that markup inside it is not interpreted.
        if (Msg.PromptInfo.Length > 0)
            text = string.Format(
                text,
                Msg.Id == NamesCopyMapType ? GameHelper.GetCopyName(Msg.PromptInfo) : Markup.Escape(Msg.PromptInfo)
            );
        Game.EventSystem.Run(EventNames.MainTipPad_OperationTips, text);
    }
}

public sealed class SFetchKillMonsRewardHandler : Handler<S_FETCH_KILL_MONS_REWARD>
{
    public override void action() => MsgCenter.SendToMsg(DropItemManagerGobalMsg.FectchKillMonsReward, Msg);
}

public sealed class SChangeRoleNameHandler : Handler<S_MODIFY_PLAYER_NAME>
{
    public override void action()
    {
        // Stored before the head text and the pad are asked to refresh, so a listener that reads
        // it finds the new name.
        PadDataManager.characterInfo.name = Msg.Name;
        Game.Scene.MainPlayerEntity?.SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText);
        Game.EventSystem.Run(EventNames.TabPad_BaseSetRefreshRoleName);
    }
}

/// <summary>The client has no use for this message.</summary>
public sealed class SBuyConstantHandler : Handler<S_BUY_CONSTANT>
{
    public override void action() { }
}
