using QKHF;

namespace NetSocket.Handler;

// The balloon answers of the server, each handed to the balloon system on the main thread.

public sealed class SWingUplevelHandler : Handler<S_WING_UPLEVEL>
{
    public override void action() => BalloonSystem.HandleBaloonlUpLevel(Msg);
}

public sealed class SWingBollUpGradeHandler : Handler<S_WING_BOLL_UPGRADE>
{
    public override void action() => BalloonSystem.HandleBalloonBallUpGrade(Msg);
}

public sealed class SWingBallBlessHandler : Handler<S_WING_BOLL_BLESS>
{
    public override void action() => BalloonSystem.HandleBalloonBallBless(Msg);
}

public sealed class SWingWearHandler : Handler<S_WING_WEAR>
{
    public override void action() => BalloonSystem.HandleBalloonBalloonWear(Msg);
}
