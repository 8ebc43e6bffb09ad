/*
 * Passes each server reply, held in Msg, to the AscensionSystem method that processes it; the
 * handlers keep no state and decide nothing themselves.
 */
using QKHF;

namespace NetSocket.Handler;

public sealed class SFeishengHandler : Handler<S_FEISHENG>
{
    public override void action() => AscensionSystem.HandleFeisheng(Msg);
}

public sealed class SFashenDecomposeHandler : Handler<S_FASHEN_DECOMPOSE>
{
    public override void action() => AscensionSystem.HandleFashenDeCompose(Msg);
}

public sealed class SFashenComposeHandler : Handler<S_FASHEN_COMPOSE>
{
    public override void action() => AscensionSystem.HandleFashenCompose(Msg);
}

public sealed class SFieldImproveHandler : Handler<S_FIELD_IMPROVE>
{
    public override void action() => AscensionSystem.HandleFieldImprove(Msg);
}

public sealed class SPutonFieldHandler : Handler<S_PUTON_FIELD>
{
    public override void action() => AscensionSystem.UpadatePutOnData(Msg);
}

/// <summary>
/// Goes to HandleAllUpgradeSkill, whereas S_BD_SKILL_UPGRADE reaches HandleUpgradeSkill through an
/// event instead of a handler here.
/// </summary>
public sealed class SMiJiUplevelHandler : Handler<S_MIJI_UPLEVEL>
{
    public override void action() => AscensionSystem.HandleAllUpgradeSkill(Msg);
}
