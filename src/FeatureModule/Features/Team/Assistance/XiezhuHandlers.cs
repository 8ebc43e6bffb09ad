/*
 * Receives the server's assistance messages and hands them on. Help, guild help and help info go
 * straight to XiezhuSystem, while the letter message is raised as an event.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's messages of boss assistance.

public sealed class SHelpPlayerHandler : Handler<S_HELP_PLAYER>
{
    public override void action() => XiezhuSystem.HelpPlayerHandler(Msg);
}

public sealed class SSendHelpGuildHandler : Handler<S_SEND_HELP_GUILD>
{
    public override void action() => XiezhuSystem.HelpGuildHandler(Msg);
}

public sealed class SGetHelpPlayerHandler : Handler<S_GET_HELP_INFO>
{
    public override void action() => XiezhuSystem.GetHelpPlayerHandler(Msg);
}

public sealed class SGetHelpLetterHandler : Handler<S_GET_HELP_MAIL_INFO>
{
    /// <summary>
    /// The whole message travels as the event's argument, so this handler needs no knowledge of the
    /// letter pad.
    /// </summary>
    public override void action() => MainGame.EventSystem.Run(EventNames.OnSetThankLetter, Msg);
}

public sealed class SReceiveBuyDailyAssistHandler : Handler<S_BUY_DAILY_ASSIST>
{
    public override void action() { }
}

public sealed class SReceiveDailyAssistRewardHandler : Handler<S_GET_DAILY_ASSIST_REWARD>
{
    public override void action() { }
}
