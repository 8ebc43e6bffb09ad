namespace NetSocket.Handler;

/// <summary>Shows another player's information card.</summary>
public partial class SShowPlayerInfoHandler
{
    // TODO(Social): the handler of S_SHOW_PLAYER_INFO, which runs the callback of the answer's show type.
    public static void AddAct(int showType, Action<S_SHOW_PLAYER_INFO>? answered) { }
}
