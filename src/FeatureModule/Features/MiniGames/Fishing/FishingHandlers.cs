using QKHF;

namespace NetSocket.Handler;

// The server's answers about fishing.

public sealed class SDoFishingHandler : Handler<S_DO_FISHING>
{
    public override void action() => FishingSystem.HandlerDoFishing(Msg);
}

/// <summary>The welfare hall's resource summary; the client keeps nothing of it.</summary>
public sealed class SGetHallResourceInfoHandler : Handler<S_WELFARE_HALL_RESOURCE_INFO>
{
    public override void action() { }
}
