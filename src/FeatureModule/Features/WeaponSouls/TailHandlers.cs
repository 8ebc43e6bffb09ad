/*
 * Passes server messages about the tail and the artifact to the code that applies them. The base
 * Handler supplies the typed message as Msg, and action forwards it without a check or change, so
 * range and null handling belongs to the receiver. The tail messages end in static TailSystem
 * methods, while the artifact ones go through an event or a plain setter.
 */
using QKHF;

namespace NetSocket.Handler;

// The tail's and the artifact's answers, each handed to its system on the main thread.

public sealed class STailUpgradeHandler : Handler<S_TAIL_UPGRADE>
{
    public override void action() => TailSystem.HandleTailUpgrade(Msg);
}

public sealed class STailSkillXilianHandler : Handler<S_TAIL_SKILL_XILIAN>
{
    public override void action() => TailSystem.HandleTailSkillXilian(Msg);
}

public sealed class STailSkillXilianConfirmHandler : Handler<S_TAIL_SKILL_XILIAN_CONFIRM>
{
    public override void action() => TailSystem.HandleTailSkillXilianConfirm(Msg);
}

public sealed class STailBlessHandler : Handler<S_TAIL_BLESS>
{
    public override void action() => TailSystem.HandleTailBless(Msg);
}

public sealed class STailFumoHandler : Handler<S_TAIL_FUMO>
{
    public override void action() => TailSystem.HandleTailFumo(Msg);
}

public sealed class STailBuyPointHandler : Handler<S_TAIL_BUY_POINT>
{
    public override void action() => TailSystem.HandleTailBuyPoint(Msg);
}

public sealed class STailAddWXPointHandler : Handler<S_TAIL_ADD_WX_POINT>
{
    public override void action() => TailSystem.HandleTailAddWXPoint(Msg);
}

public sealed class SDoArtifactHandler : Handler<S_DO_ARTIFACT>
{
    /// <summary>
    /// Raised as an event carrying the whole message, so listeners read its fields themselves.
    /// </summary>
    public override void action() => MainGame.EventSystem.Run(EventNames.UpdateArtifactinfo, Msg);
}

public sealed class SBuyArtifactNumHandler : Handler<S_BUY_ARTIFACT_NUM>
{
    /// <summary>
    /// Hands over the number alone, not the message.
    /// </summary>
    public override void action() => ArtifactSystem.SetBuyArtifactNum(Msg.BuyArtifactNum);
}
