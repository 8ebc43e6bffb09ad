namespace NetSocket.Handler;

/// <summary>Takes the red dots that the server has worked out.</summary>
public sealed class SGetRedResultHandler : Handler<S_RED_DOT_RESULT>
{
    public override void action() => RedSystem.UpdateRedData(Msg.RedDotResultMap);
}
