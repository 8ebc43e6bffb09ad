namespace NetSocket.Handler;

/// <summary>Tells the player, in its own chat, whom it has slain.</summary>
public sealed class SPlayerKillHandler : Handler<S_PLAYER_KILL>
{
    public override void action() =>
        Game.EventSystem.Run(
            EventNames.TalkPad_SendOneSelfMsg,
            ChatType.System,
            string.Format(GameHelper.GetLanText("chat", "kill"), Markup.Escape(Msg.KillAtkName))
        );
}

/// <summary>The kill counts of a battle; nothing shows them.</summary>
public sealed class SSynPvpKillNumHandler : Handler<S_SYN_KILL_NUM>
{
    public override void action() { }
}

/// <summary>The allies of a battle; nothing shows them.</summary>
public sealed class SSynPvpFriendInfoHandler : Handler<S_SYN_PVP_FRIEND_INFO>
{
    public override void action() { }
}
