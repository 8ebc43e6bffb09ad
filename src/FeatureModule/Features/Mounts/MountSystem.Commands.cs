using Com.Message;

namespace QKHF;

// The mount pages' requests: each is checked against the mount data and the bag, and refused with a tip or sent.
public static partial class MountSystem
{
    private const int WashOnce = 1;
    private const int SaveWash = 2;
    private const int LevelWithItem = 1;
    private const int BreakStep = 2;

    public static int WashSelectMountId
    {
        get => MountData.WashSelectMountId;
        set => MountData.WashSelectMountId = value;
    }

    /// <summary>Activates the mount at that place of the shown list, once its cost is in the bag.</summary>
    public static void ActiveMount(int index, object? costCell)
    {
        if (MountData.GetShowData()?.ElementAtOrDefault(index) is not { } mount)
            return;

        var costs = mount.GetAciveItems();
        if (!ItemHelper.HasEngouchItem(costs, out var missing) && missing != 0)
        {
            Tip(string.Format(GameHelper.GetLanText("require", "Base"), ItemHelper.GetItemNameByItemId(missing)));
            ShowWhereToGet(costs?.FirstOrDefault(), costCell);
            return;
        }

        if (mount.IsActive() || !mount.CanActive())
            Tip("MountPanel", "CantUpStarStr");
        else
            CServicesMount.SendActiveMountMsg(mount.GetMountId());
    }

    /// <summary>Raises a mount's stars when its gold and items are there; substitute items count with the first item.</summary>
    public static void UpMountLevel(MountStarInfo star, int mountId, List<object>? costCells)
    {
        var goldEnough = Me.gold >= star.CostMoney;
        if (!goldEnough)
            Tip("ItemNotEnough", "Gold");

        var itemsEnough = true;
        if (star.CostItems is [var first, ..])
        {
            var substitute = HotFix_GameHelper.IsMountCanUseCompose(mountId, star.StarLevel);
            var held =
                ItemHelper.GetItemCount(first.ItemId) + (substitute != 0 ? ItemHelper.GetItemCount(substitute) : 0);
            if (held < first.Num)
            {
                itemsEnough = false;
                Tip(
                    string.Format(
                        GameHelper.GetLanText("MountPanel", "CantUpStarStr"),
                        ItemHelper.GetItemNameByItemId(first.ItemId)
                    )
                );
                ShowWhereToGet(first, costCells?.FirstOrDefault());
            }
        }

        if (!star.IsMax && goldEnough && itemsEnough)
            CServicesMount.SendUpStarMountMsg(mountId);
    }

    /// <summary>Unlocks a look of the mount, which needs a mount in use and the look's items.</summary>
    public static void ActiveMountTransfrom(MountTranfromData look, int mountId, object? cell)
    {
        if (Me.UseMountId < 1)
        {
            Tip("MountPanel", "NotEquipMount");
            return;
        }

        if (ItemHelper.HasEngouchItem(look.NeedBagitem, out var missing))
        {
            CServicesMount.SendTransferMountMsg(UnlockLook, mountId, look.BaseId);
            return;
        }

        if (missing != 0)
        {
            Tip(string.Format(GameHelper.GetLanText("require", "Base"), ItemHelper.GetItemNameByItemId(missing)));
            ShowWhereToGet(look.NeedBagitem?.FirstOrDefault(), cell);
            return;
        }

        Tip(string.Format(GameHelper.GetLanText("MountPanel", "AutoTransfrom"), look.NeedStar));
    }

    /// <summary>Re-rolls the mount's unlocked wash attributes, asking first where the player may lose something.</summary>
    public static void DoMountWash(MountWashClientInfo click, object? cell)
    {
        if (click.WashInfo is not { } wash)
            return;
        if (Me.gold < wash.CostMoney)
        {
            Tip("require", "gold");
            return;
        }

        if (!ItemHelper.HasEngouchItem(wash.CostItems, out var missing) && missing != 0)
        {
            Tip(string.Format(GameHelper.GetLanText("require", "Base"), ItemHelper.GetItemNameByItemId(missing)));
            ShowWhereToGet(wash.CostItems?.FirstOrDefault(), cell);
            return;
        }

        if (
            !ItemHelper.CheckGetEnoutgItem(wash.CostItems, 1)
            || ShowUseYbDialog(click.CostBndYb)
            || LockCntIsError(click)
        )
            return;

        DoWash(click);
    }

    /// <summary>Asks once whether diamonds may pay for the bound diamonds that are lacking.</summary>
    private static bool ShowUseYbDialog(int costBndYb)
    {
        if (costBndYb < 1 || Me.bndyb >= costBndYb || Me.yb + Me.bndyb < costBndYb || MountData.ShowYbFlag)
            return false;

        GameHelper.ShowTip_Dialog("", GameHelper.GetLanText("MountPanel", "LockAttTip6"), UseYBasBndYb);
        return true;
    }

    public static void UseYBasBndYb() => MountData.ShowYbFlag = true;

    private static bool LockCntIsError(MountWashClientInfo click)
    {
        if (click.LockAttCnt != click.ActiveWashCnt)
            return false;

        Tip("MountPanel", "LockAttTip3");
        return true;
    }

    private static void DoWash(MountWashClientInfo click)
    {
        if (click.Curcompt < click.WashCombt)
            GameHelper.ShowTip_Dialog_NoParam(
                "",
                GameHelper.GetLanText("MountPanel", "WashHelpTip"),
                OnClickSave,
                SendWashMsgForce,
                GameHelper.GetLanText("MountPanel", "WashSure"),
                GameHelper.GetLanText("MountPanel", "WashCance")
            );
        else if (!click.HasRedColor || MountData.HigherAttFlag)
            SendWashMsg();
        else
            GameHelper.ShowTip_Dialog_NoParam(
                "",
                GameHelper.GetLanText("MountPanel", "WashHelpTip3"),
                SendWashMsgWithParam,
                null,
                GameHelper.GetLanText("MountPanel", "Wash"),
                ""
            );
    }

    public static void SendWashMsg() => SendWash(0);

    public static void SendWashMsgWithParam() => SendWash(0);

    public static void SendWashMsgForce() => SendWash(1);

    /// <summary>Only while the mount pad is open: a dialog that outlives it washes nothing.</summary>
    private static void SendWash(int con)
    {
        if (GUIManager.Instance.GetActivePad("MountPad") is null)
            return;

        CServicesMount.SendWashMountMsg(WashOnce, WashSelectMountId, MountData.LockAtt, con);
        MountData.SetLockInfo(WashSelectMountId, MountData.LockAtt);
    }

    /// <summary>Keeps the wash result; asks first unless it is the stronger one.</summary>
    public static void OnClickSave()
    {
        if (MountData.Curcompt < MountData.WashCombt)
            SendSaveMsg();
        else
            GameHelper.ShowTip_Dialog("", GameHelper.GetLanText("MountPanel", "WashHelpTip2"), SendSaveMsg);
    }

    public static void SendSaveMsg() => CServicesMount.SendWashMountMsg(SaveWash, WashSelectMountId, null, 0);

    /// <summary>Feeds as many of the item as the level needs and the bag holds.</summary>
    public static void MountUpLevel(int itemId, int mountId)
    {
        if (
            itemId <= 0
            || mountId <= 0
            || !Extras.TryGetValue(mountId, out var extra)
            || HotFix_LoadConfigHelper.GetMountLevelConfig(extra.Level) is not { } level
            || LoadConfigHelper.GetItemConfig(itemId) is not { } item
        )
            return;

        var needed = (int)MathF.Ceiling((level.EXP - extra.Exp) / (float)item.EFFECT_VALUE);
        var count = Math.Min(needed, ItemHelper.GetItemCount(itemId));
        CServicesMount2.SendMountEquipFun(
            new MountEquipMsg
            {
                Type = LevelWithItem,
                MountId = mountId,
                useItemMap = [itemId, count],
            }
        );
    }

    /// <summary>Breaks the mount's level step once the player confirms.</summary>
    public static void MountUpStep(int mountId, string text)
    {
        if (mountId > 0)
            GameHelper.ShowTip_Dialog(
                "",
                text,
                () => CServicesMount2.SendMountEquipFun(new MountEquipMsg { Type = BreakStep, MountId = mountId })
            );
    }

    /// <summary>Opens the mount pad on the skill's detail.</summary>
    public static void OpenMountSkillDetail(FollowerSkillDescInfo? skill)
    {
        if (skill is not null)
            GameHelper.ExecuteUrlAction(
                "openui_MountPad",
                () => MainGame.EventSystem.Run(EventNames.MountPad_OpenMountSkillDetail, skill)
            );
    }
}
