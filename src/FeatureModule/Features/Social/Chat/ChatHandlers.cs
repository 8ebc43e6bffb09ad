/*
 * Takes the server's chat messages and passes each one to TalkSystem, which does the work. Only
 * the chat line is changed on the way.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's chat lines, bubbles and guild quiz.

public sealed class SSendChatHandler : Handler<S_SEND_CHAT>
{
    public override void action()
    {
        // If there is no database, or ShieldString gives null, the text stays as it came, and a
        // null text becomes "". TalkSystem therefore gets a Content that is not null.
        Msg.Content = SystemManager.database?.ShieldString(Msg.Content) ?? Msg.Content ?? "";
        TalkSystem.OnAddMessage(Msg);
    }
}

public sealed class SSendBubbleWearHandler : Handler<S_BUBBLE_WEAR>
{
    public override void action() => TalkSystem.BubbleWearHandler(Msg);
}

public sealed class SSynBubbleWearHandler : Handler<S_SYN_BUBBLE_USE>
{
    public override void action() => TalkSystem.SynBubbleWear(Msg);
}

public sealed class SSynGuildAnswerHandler : Handler<S_SYN_GUILD_ANSWER>
{
    public override void action() => TalkSystem.SSynGuildAnswerHandler(Msg);
}

public sealed class SChooseAnswerHandler : Handler<S_CHOOSE_ANSWER>
{
    public override void action() => TalkSystem.SChooseAnswerHandler(Msg);
}
