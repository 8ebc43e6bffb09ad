/*
 * Ties event names to the static methods of `MarrySystem`, so that a raiser needs only the name
 * and the arguments. The `Event` attribute gives the name, the type arguments of `AEvent` give the
 * parameters of `Run`, and `Run` forwards them unchanged. A raiser therefore has to pass the same
 * types in the same order. No state is held here; checks, tips and messages to the server belong
 * to the methods called.
 */
namespace QKHF;

// The events by which pads and other systems reach the marriage system.

[Event(EventNames.GetMarryPad_OpenMarryProcedure)]
public sealed class MarrySystem_OpenGetMarry : AEvent
{
    public override void Run() => MarrySystem.OpenGetMarryPage();
}

[Event(EventNames.GetMarryPad_OpenDisMarry)]
public sealed class MarrySystem_OpenDisMarry : AEvent
{
    public override void Run() => MarrySystem.OpenDisMarryPage();
}

[Event(EventNames.GetMarryPad_OpenMarryShop)]
public sealed class MarrySystem_OpenMarryShop : AEvent
{
    public override void Run() => MarrySystem.OpenMarryShop();
}

[Event(EventNames.MarrySystem_SendSelectGiftType)]
public sealed class MarrySystem_SendSelectGiftType : AEvent<int, long>
{
    /// <summary>
    /// Nothing is sent at once: closeness and price are checked first, and the proposal goes out
    /// only when the dialog is confirmed.
    /// </summary>
    public override void Run(int type, long playerId) => MarrySystem.SendSelectGiftType(type, playerId);
}

[Event(EventNames.MarrySystem_DisMarry)]
public sealed class MarrySystem_DisMarry : AEvent<int>
{
    public override void Run(int select) => MarrySystem.DisMarry(select);
}

[Event(EventNames.MarrySystem_MateChat)]
public sealed class MarrySystem_MateChat : AEvent
{
    public override void Run() => MarrySystem.MateChat();
}

[Event(EventNames.MarrySystem_ClickTransform)]
public sealed class MarrySystem_ClickTransform : AEvent
{
    public override void Run() => MarrySystem.ClickTransform();
}

[Event(EventNames.MarrySystem_InitMaryMateInfo)]
public sealed class MarrySystem_InitMaryMateInfo : AEvent
{
    /// <summary>
    /// Does nothing while the mate id is 0 or less.
    /// </summary>
    public override void Run() => MarrySystem.GerMarryMateMsg();
}

[Event(EventNames.MarrySystem_RingLevelUp)]
public sealed class MarrySystem_RingLevelUp : AEvent
{
    public override void Run() => MarrySystem.RingLevelUp();
}

[Event(EventNames.MarrySystem_SelectSerectGift)]
public sealed class MarrySystem_SelectSerectGift : AEvent<int>
{
    public override void Run(int result) => MarrySystem.SelectMarrySerectAwd(result);
}

[Event(EventNames.MarrySystem_CopyMapFun)]
public sealed class MarrySystem_CopyMapFun : AEvent<int>
{
    /// <summary>
    /// Takes 1 to 5: buy entries, ask the mate to buy, invite the mate, invite a friend, enter.
    /// Other numbers are ignored.
    /// </summary>
    public override void Run(int action) => MarrySystem.MarrySystem_CopyMapFun(action);
}

[Event(EventNames.MarrySystem_MarryBoxFun)]
public sealed class MarrySystem_MarryBoxFun : AEvent<int>
{
    public override void Run(int action) => MarrySystem.MarrySystem_MarryBoxFun(action);
}

[Event(EventNames.MarrySystem_MarryStepFun)]
public sealed class MarrySystem_MarryStepFun : AEvent<MarryStepMsg>
{
    /// <summary>
    /// For type 3 the receiver writes the fighter and the state into this same message before
    /// sending it.
    /// </summary>
    public override void Run(MarryStepMsg msg) => MarrySystem.SendMarryStepFun(msg);
}

[Event(EventNames.MarrySystem_UpBaby)]
public sealed class MarrySystem_UpBaby : AEvent<int, int>
{
    public override void Run(int action, int babyId) => MarrySystem.MarryUpBaby(action, babyId);
}

[Event(EventNames.MarrySystem_InitMaryStepEffectId)]
public sealed class MarrySystem_InitMaryStepEffectId : AEvent
{
    public override void Run() => MarrySystem.InitMarryStepEffectId();
}

[Event(EventNames.MarrySystem_CheckClientRed)]
public sealed class MarrySystem_CheckClientRed : AEvent<int>
{
    /// <summary>
    /// Only queues the menu; the dot itself is worked out in `CheckClientRed`.
    /// </summary>
    public override void Run(int menu) => MarrySystem.SendCheckClientPetRed(menu);
}

[Event(EventNames.Red_CalcPadRedData)]
public sealed class MarrySystem_Red_CalcPadRedData : AEvent<PadRedDataNeedCalc>
{
    /// <summary>
    /// The second half of the dot's path: the queued menus come back here to be worked out from the
    /// current marriage data.
    /// </summary>
    public override void Run(PadRedDataNeedCalc need) => MarrySystem.CheckClientRed(need);
}
