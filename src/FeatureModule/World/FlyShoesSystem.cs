/*
 * Offers a button that jumps the player to the target of the followed task, so that the walk can
 * be skipped. The check event arms or disarms it: arming stores the target in the shared
 * flyShoesData, switches on a range check and starts a delay, after which Offer shows the button.
 * Pressing the button leads to SendFlyShoesTransfer, which looks at maps, payment and distance
 * before Jump sends the request. The task is resumed later, by a link executed from
 * SMapTransferHandler.actionBack.
 */
namespace QKHF;

/// <summary>Lets the player jump to the target of the task being followed, and takes the task up again there.</summary>
public static class FlyShoesSystem
{
    private const int ButtonDelay = 1000;
    private const int ShopEntryConstant = 2616;
    private const int ByFlyShoes = 1;

    /// <summary>
    /// Zero means that no timer is pending. Offer and CancelTimer both reset it, so a spent id is
    /// not deleted later.
    /// </summary>
    private static uint _addTimerId;

    private static FlyShoesData Shoes => GameDataManager.flyShoesData;
    private static TaskFlyData Target => Shoes.taskFlyData;
    private static MainPlayerEntity? Hero => MainGame.Scene.MainPlayerEntity;
    private static int CurrentMapId => MainGame.CurrentMapInfo.CurrentMapID;

    /// <summary>
    /// Both ends count: the jump is ruled out if either the player's map or the target's is not a
    /// big map.
    /// </summary>
    private static bool CanFlyThere =>
        LoadConfigHelper.IsBigMapId(CurrentMapId) && LoadConfigHelper.IsBigMapId(Target.TaskMapId);

    private static bool IsNear =>
        CurrentMapId == Target.TaskMapId && Hero?.IsInRange(Target.TaskPos, Const.START_TRANSFER_DISTANCE) is true;

    /// <summary>Where the shoes go away by themselves: the walk has brought the player to the target.</summary>
    private static bool HasArrived =>
        CurrentMapId == Target.TaskMapId && Hero?.IsInRange(Target.TaskPos, Const.END_TRANSFER_DISTANCE) is true;

    /// <summary>
    /// One transfer item or the VIP power is enough. This only checks; nothing is deducted here.
    /// </summary>
    private static bool CanPay =>
        ItemHelper.GetItemCount(MainGame.GameConst.TransferItemId) > 0
        || GameDataManager.VipData.IsHaveVipPower(eVipPower.flyShoe);

    /// <summary>Arms the button for a target, or disarms it.</summary>
    public static void OnCheckTaskFlyShoes(TaskFlyData? data, bool isStar)
    {
        // A start without data counts as a stop, so true with null disarms as well.
        if (isStar && data is not null)
        {
            Arm(data);
        }
        else if (Shoes.IsOpenIn)
        {
            // With the flag down, further stops change nothing until the next arming.
            Shoes.IsOpenIn = false;
            Shoes.ClearTaskFlyData();
            Withdraw();
        }
    }

    public static void SendFlyShoesTransfer()
    {
        // The order decides what the player sees: someone who can't pay is sent to the shop tip
        // even when near the target, and the question about a short jump comes only after payment
        // is possible.
        if (!CanFlyThere)
            ShowButton(false);
        else if (!CanPay)
            GameHelper.ShowTip_QuickBuyItem(LoadConfigHelper.GetCommonConstantValue(ShopEntryConstant), true, false, 1);
        else if (IsNear)
            GameHelper.ShowTip_Dialog("", GameHelper.GetLanText("missiontransfer", "transfernpctip"), JumpFromNearby);
        else
            Jump(isFar: true);
    }

    private static void Arm(TaskFlyData data)
    {
        Shoes.IsOpenIn = true;
        Shoes.SetTaskFlyData(data);
        if (!CanFlyThere)
            return;

        if (IsNear)
        {
            // This close no button is offered, and a timer or button left from an earlier target
            // has to go too.
            Withdraw();
            return;
        }

        EntityHelper.TriggerMainPlayerUpdateIsInRange(true, Target.TaskPos, Const.END_TRANSFER_DISTANCE);
        // A pending timer must go before its id is overwritten, or it could no longer be cancelled
        // and would show the button early.
        CancelTimer();
        _addTimerId = FrameTimerHeap.AddTimer(ButtonDelay, 0, Offer);
    }

    private static void Offer()
    {
        _addTimerId = 0;
        // The state is read when the delay ends, so a player whose AI has stopped meanwhile gets
        // no button.
        if (Hero is { IsAIStop: false })
            ShowButton(true);
    }

    private static void Withdraw()
    {
        CancelTimer();
        EntityHelper.TriggerMainPlayerUpdateIsInRange(false, Vector3.Zero, 0);
        ShowButton(false);
    }

    private static void CancelTimer()
    {
        if (_addTimerId != 0)
            FrameTimerHeap.DelTimer(_addTimerId);
        _addTimerId = 0;
    }

    /// <summary>
    /// The walk goes on while the player is asked, and may reach the target first: a pair is then not spent on a jump
    /// to where the player stands.
    /// </summary>
    private static void JumpFromNearby()
    {
        if (!HasArrived)
            Jump(isFar: false);
    }

    /// <summary>
    /// isFar matters only for an ordinary task that talks to an NPC: true resumes with MoveToNpc_
    /// and the NPC's id, false with AutoMis_ and the task's id.
    /// </summary>
    private static void Jump(bool isFar)
    {
        var (objectId, kind) = Target.FlyType switch
        {
            TaskFlyData.FlyToMonster => (Target.SceneMonstId, TransferKind.ToMonster),
            TaskFlyData.FlyToNpc => (Target.NpcID, TransferKind.ToNpc),
            _ => (0, TransferKind.ToNpc),
        };
        // The request's callback only stores the resume action, and the link is built when that
        // action runs. The object id and kind, by contrast, are fixed now.
        CServicesMap.RequestTransfer(
            new C_MAP_TRANSFER
            {
                ObjID = objectId,
                Type = kind,
                TransferType = ByFlyShoes,
            },
            () =>
                SMapTransferHandler.actionBack = () =>
                    MainGame.EventSystem.Run<string, object?>(EventNames.URLTrigger_Execute, ResumeLink(isFar), null)
        );
        ShowButton(false);
    }

    /// <summary>Read on arrival, so a target that has changed meanwhile is the one taken up.</summary>
    private static string ResumeLink(bool isFar) =>
        Target switch
        {
            { TaskType: TaskFlyData.DailyTask } => $"<a href='AutoMis_{Target.TaskId}_daily'></a>",
            { TaskType: TaskFlyData.OrdinaryTask, IsTalkToNpc: true } when isFar =>
                $"<a href='MoveToNpc_{Target.NpcID}'></a>",
            { TaskType: TaskFlyData.OrdinaryTask } => $"<a href='AutoMis_{Target.TaskId}'></a>",
            _ => "",
        };

    private static void ShowButton(bool show) => MainGame.EventSystem.Run(EventNames.MainPadDown_SetFlyShoesShow, show);
}

/// <summary>
/// JoystickSystem raises this event with null and false when the player takes the stick, which
/// disarms the button.
/// </summary>
[Event(EventNames.OnCheckTaskFlyShoes)]
public sealed class FlyShoesSystem_CheckTaskFlyShoes : AEvent<TaskFlyData?, bool>
{
    public override void Run(TaskFlyData? data, bool isStar) => FlyShoesSystem.OnCheckTaskFlyShoes(data, isStar);
}

/// <summary>
/// The event carries no arguments, so the jump goes to the target that Arm stored last.
/// </summary>
[Event(EventNames.SendFlyShoesTransfer)]
public sealed class FlyShoesSystem_SendFlyShoesTransfer : AEvent
{
    public override void Run() => FlyShoesSystem.SendFlyShoesTransfer();
}
