/*
 * Routes changes of the main role's properties to the state behind them, and drives the climb
 * through the on-hook floors. OnMainRolePropertyChanged passes known keys on to setters, and those
 * for floor, kills, limits and money write into the shared Onhook data. A new floor number is
 * stored first and, with automatic climbing on, followed by a request to leave the map.
 * ClimbOnhook picks the floor to enter after that, and OnEnterOnhook sends the request for it.
 */
namespace QKHF;

// The on-hook floors that are climbed one by one, and the properties of the main role that the copy maps own.
public static partial class CopyMapSystem
{
    private const int InstanceFloor = 1;
    private const int OnhookActivity = 1;

    private static HotFixCrossMapData Onhook => HotFixGameData.HotFixCrossMapData;

    /// <summary>The properties that the copy maps own.</summary>
    public static void OnMainRolePropertyChanged(IntLongStringMsg change)
    {
        var value = (int)change.Value;
        switch (change.Key)
        {
            case HotFixGameConst.BSGUAJI_KILL:
                SetOnhookKillMonNum(value);
                break;
            case HotFixGameConst.BSGUAJI:
                SetOnhookFloor(value);
                break;
            case HotFixGameConst.BSGUAJI_LIMIT:
                SetOnhookLimit(change.StrValue);
                break;
            case HotFixGameConst.BSGUAJI_LIMIT_MONEY:
                SetOnhookMoney(value);
                break;
        }

        // Both switches see every change: the first compares the plain number, this one the same
        // number as a reward type, and a key known to neither is ignored.
        switch ((UtilityTools.RewardTypeConstant)change.Key)
        {
            case UtilityTools.RewardTypeConstant.LEVEL:
                SaveCopyMapRed();
                SaveMagicTowerRed();
                break;
            case UtilityTools.RewardTypeConstant.TRANTOWER_FLOOR:
                SetTransTowerFloor(value);
                break;
            case UtilityTools.RewardTypeConstant.INS_EXP:
                // Experience is passed on as the full long, since the int made above would cut off
                // large totals.
                SynInsExp(change.Value);
                break;
            case UtilityTools.RewardTypeConstant.INS_BOX:
                SynInsBoxState(change.StrValue);
                break;
            case UtilityTools.RewardTypeConstant.MAGIC_FLOOR:
                SetMagicFloor(value);
                break;
            case UtilityTools.RewardTypeConstant.MAGIC_FLOOR_NUM:
                SetMagicFloorNum(value);
                break;
            case UtilityTools.RewardTypeConstant.MAGIC_FLOOR_BOX:
                SetMagicFloorBox(change.StrValue);
                break;
        }
    }

    private static void SetOnhookMoney(int money) => Onhook.OnhookDropNum[0] = money;

    private static void SetOnhookKillMonNum(int kills)
    {
        Onhook.OnhookFloorKillMonNum = kills;
        RefreshGuide();
    }

    /// <summary>
    /// Fills the slots after 0, which SetOnhookMoney owns: a list of 3 and 5 goes into slots 1 and
    /// 2, and slots past the end of the list keep their old numbers.
    /// </summary>
    private static void SetOnhookLimit(string? text)
    {
        var limits = GameHelper.StrToIntList(text);
        for (var j = 0; j < limits.Count; j++)
            Onhook.OnhookDropNum[j + 1] = limits[j];
    }

    /// <summary>A floor was cleared: moves on by itself when the player asked so.</summary>
    private static void SetOnhookFloor(int floor)
    {
        // Stored before the request to leave, because OnEnterOnhookNext counts on from this
        // number.
        Onhook.OnhookFloorNum = floor;
        if (Onhook.CheckOnhookAutoNext)
            CServicesMap.SendQuitMap(QuitToNextFloor);
        RefreshGuide();
    }

    /// <summary>Enters an on-hook floor: a copy map, or a cross-server room.</summary>
    public static void OnEnterOnhook(Config_maplevel_reward? floor)
    {
        if (floor is null)
            return;

        var map = floor.MAPID;
        if (floor.TYPE == InstanceFloor)
        {
            // For this type MAPID is an instance id, so the map whose resources must be present
            // comes from the instance's row; for other types MAPID is itself the map checked.
            if (LoadConfigHelper.GetInstanceConfig(floor.MAPID) is { } copy)
                map = copy.MAP_ID;
            else
                LoggerHelper.Error(string.Format("onhook  err  no Instance{0}", floor.MAPID));
        }

        if (!SectionUpdateManager.isContainsMapRes(map))
            return;
        // Both requests carry MAPID as configured, not the map resolved above, which serves the
        // resource check only.
        if (floor.TYPE == InstanceFloor)
            CServicesInstance.SendEnterInstance(floor.MAPID, 0);
        else
            CServicesCross.SendCrossEnter(OnhookActivity, floor.MAPID);
    }

    public static void OnEnterOnhookNext()
    {
        if (GameDataManager.transfigurationData.CurEquipTransformID < 1)
        {
            GameHelper.ShowTip_OperationTips("CopyMapPad", "NoEqpTransTip");
            return;
        }

        // With floor 7 stored, row 8 is looked up; past the last row there is none and the climb
        // stops without a message.
        if (
            LoadConfigManagerHF.MapLevelRewardContainer?.dict.GetValueOrDefault(Onhook.OnhookFloorNum + 1)
            is not { } row
        )
            return;
        OnEnterOnhook(row);
        LoggerHelper.Info(string.Format("发送进入第{0}层  是否副本：{1}", row.FLOOR, row.TYPE == InstanceFloor));
    }

    /// <summary>After leaving an on-hook floor: the chosen floor, else the next one when climbing by itself.</summary>
    private static void ClimbOnhook()
    {
        if (Onhook.CheckOnhookSelect)
        {
            OnEnterOnhook(
                LoadConfigManagerHF.MapLevelRewardContainer?.dict.GetValueOrDefault(Onhook.SelectOnhookFloorNum)
            );
            // Cleared only after the lookup above has read it; clearing first would look up floor
            // 0.
            Onhook.SelectOnhookFloorNum = 0;
        }
        else if (Onhook.CheckOnhookAutoNext)
        {
            Onhook.SelectOnhookFloorNum = 0;
            OnEnterOnhookNext();
        }
    }
}
