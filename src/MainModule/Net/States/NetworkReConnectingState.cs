/// <summary>Tries to connect again, five times and five seconds apart, while the reconnection pad counts.</summary>
public sealed class NetworkReConnectingState : NetworkStateBase
{
    private const float reConnectGapTime = 5;

    /// <summary>
    /// How long an attempt may go unanswered, in seconds. A host whose packets are lost would otherwise hold each one
    /// for the system's own connect time-out, minutes long, while the pad stands at its count.
    /// </summary>
    public const float AttemptTimeout = 15;

    private const uint PadOpensAfterMs = 1;
    private const uint DialogOpensAfterMs = 10;
    private const uint PadClosesAfterMs = 500;

    // When the last attempt started; kept between episodes.
    private float cacheTime = float.NegativeInfinity;
    private int curReconnectTime;

    // The attempts of the episode that ended last, which one whose link is lost before the session is resumed goes on from.
    private int attemptsOfLastEpisode;

    private static bool IsInMap => Game.GameStepManager is { IsInMap: true };

    /// <summary>Whether this episode goes on from the last, whose attempt's link was lost before the session resumed.</summary>
    internal bool GoesOn { get; private set; }

    public override bool CheckTransition() => Owner.CurNetworkState != eNetworkState.Reconnecting;

    public override void Enter()
    {
        if (BeginEpisode())
            AutoPlayBrake.StopAutoPlay();
    }

    public override void Execute()
    {
        Owner.UpdateMsgQuene();
        var isAttemptPending = curReconnectTime != Owner.CurReconnectFailedTime;
        if (isAttemptPending && Clock.RealTime - cacheTime > AttemptTimeout)
            NetworkManager.ClientHandle.AbandonConnect($"no answer within {AttemptTimeout} s");
        if (Clock.RealTime - cacheTime <= reConnectGapTime || !Owner.NeedReconnect || isAttemptPending)
            return;

        // The last attempt has its count shown and its outcome awaited as the others have; the game gives up
        // where a further attempt would begin.
        if (curReconnectTime >= NetworkManager.MaxReconnectTimes)
        {
            Owner.ChangeState(eNetworkState.ReconnectFailed);
            return;
        }

        cacheTime = Clock.RealTime;
        curReconnectTime++;
        Game.EventSystem.Run(EventNames.ReconnectionPad_SetReconnectionCount, CountText(curReconnectTime));
        EngineLog.Warning($"Reconnet retimes = {curReconnectTime}// time = {Clock.Time}");
        Owner.ReConnect();
    }

    public override void Exit()
    {
        attemptsOfLastEpisode = curReconnectTime;
        Owner.CurReconnectFailedTime = 0;
        curReconnectTime = 0;
        TimerHeap.AddTimer(PadClosesAfterMs, 0, ClosePad);
    }

    /// <summary>Opens the pad; or, in an instance that cannot be resumed, gives up and returns false.</summary>
    internal bool BeginEpisode()
    {
        if (
            Game.CurrentMapInfo is { InstanceID: not 0 } map
            && Game.GameConst.DisconnectedBackLoginInstanceID.Contains(map.InstanceID)
        )
        {
            Owner.NeedReconnect = false;
            Owner.ChangeState(eNetworkState.Closed);
            TimerHeap.AddTimer(DialogOpensAfterMs, 0, OfferLoginOrQuit);
            return false;
        }

        // The last attempt's link came up and was lost before the server resumed the session, as it is where a relay
        // stands in front of a server that is down: that attempt failed, and the count goes on from it.
        GoesOn = NetworkManager.ClientHandle.IsAwaitingReplay;
        var spent = GoesOn ? attemptsOfLastEpisode : 0;
        curReconnectTime = Owner.CurReconnectFailedTime = spent;
        // The count names the attempt last started and moves on only as the next one starts, so one whose link was
        // lost at once keeps its number for the wait, as a refused one does.
        var shown = Math.Max(spent, 1);
        TimerHeap.AddTimer(PadOpensAfterMs, 0, () => OpenPad(shown));
        return true;
    }

    private static string CountText(int attempt) => $"{attempt}/{NetworkManager.MaxReconnectTimes}";

    private static void OpenPad(int attempt)
    {
        if (IsInMap)
            GameHelper.ExecuteUrl("openui_ReconnectionPad_0_" + CountText(attempt));
    }

    private void ClosePad()
    {
        // A new episode may have begun meanwhile, and needs the pad.
        if (IsInMap && Owner.CurNetworkState != eNetworkState.Reconnecting)
            GUIManager.Instance?.ClosePad("ReconnectionPad");
    }

    private static void OfferLoginOrQuit() =>
        GameHelper.ShowTip_Dialog(
            "",
            GameHelper.GetLanText("user", "logout6"),
            NetworkManager.ReturnToLogin,
            EngineHost.RequestQuit,
            true
        );
}
