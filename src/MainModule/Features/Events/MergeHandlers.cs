namespace NetSocket.Handler;

// The merged server's activities: the client reads these answers and keeps none of their fields.

public sealed class SInitMergeHandler : Handler<S_HEFU_ACTIVITY_INFO>
{
    public override void action() { }
}

public sealed class SGetMergeAwdHandler : Handler<S_GET_HEFU_ACTIVITY_AWD>
{
    public override void action() { }
}

/// <summary>The server's running totals of recharge and spending on a merged server.</summary>
public sealed class SMergeListenerHandler : Handler<S_HEFU_LISTENER>
{
    public override void action() { }
}
