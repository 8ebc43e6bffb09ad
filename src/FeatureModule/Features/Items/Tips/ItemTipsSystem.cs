using static BagConst.BagLocation;

namespace QKHF;

/// <summary>Carries out the actions of an item tip's buttons: use, sell, wear, take off, lock, upgrade and take apart.</summary>
public static class ItemTipsSystem
{
    private const int UseWithCount = 2;
    private const int UseDirectly = 1;
    private const int OfflineTimeFullKey = 2200;
    private const int HeadEditorSubType = 13014;
    private const int HelpMailSubType = 55001;
    private const int BigMapBossRevival = 20015;
    private const int DreamBossRevival = 20016;
    private const int ShenjiBossRevival = 20017;
    private const int BeiliBossRevival = 20018;
    private const int GuildBossRevival = 20022;
    private const int PetDrawByItem = 3;
    private const string SoundUsage = "ItemTips";

    /// <summary>The item of the use or sale in progress, which the count tips act on.</summary>
    private static BagItem? _bagItem;

    /// <summary>What the sale in progress sells: backpack id and count.</summary>
    private static readonly Dictionary<long, int> _itemList = [];

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public static void UseItem(BagItem item)
    {
        if (item.ItemConfig is not { } row)
            return;

        _bagItem = item;
        switch (row.USE_TYPE)
        {
            case UseWithCount:
                UseWithACount(item, row);
                break;
            case UseDirectly:
                UseAtOnce(item, row);
                break;
            default:
                GameHelper.ExecuteUrlById(row.USE_TYPE);
                break;
        }
    }

    public static void SendUseItem(int count)
    {
        if (_bagItem is null)
            return;

        if (_bagItem.ItemConfig?.SUB_TYPE == ItemSubType.OfflineTime && count > NeedOfflineCount(_bagItem))
        {
            count = NeedOfflineCount(_bagItem);
            GameHelper.ShowTip_OperationTips("setting", "OffLineCountOut");
        }

        PadDataManager.bagPacks.UseItem(_bagItem, count);
    }

    public static void SendUseSelectItem(int count, int selectIndex)
    {
        if (_bagItem is not null)
            CServicesBackPack.SendUseBackPackItem(_bagItem.PlayerBackpackID, count, selectIndex);
    }

    public static void SaleItem(BagItem item)
    {
        _itemList.Clear();
        _bagItem = item;
        if (item.Num == 1)
        {
            _itemList[item.PlayerBackpackID] = 1;
            GameHelper.ShowTip_Dialog(
                "",
                Text("ToopTip", "SaleDes"),
                () => CServicesBackPack.SendSellBackPackItem(_itemList, (int)item.Location)
            );
            return;
        }

        GameHelper.ShowTip_SellItemTip(item, SendSellItem, Text("ToopTip", "AllSale"));
    }

    public static void SendSellItem(int count)
    {
        // The server reads a count of 0 as the whole stack.
        if (_bagItem is null || count < 1)
            return;

        _itemList[_bagItem.PlayerBackpackID] = count;
        CServicesBackPack.SendSellBackPackItem(_itemList, (int)_bagItem.Location);
    }

    public static void PutOnEquip(BagItem item)
    {
        if (InTransferInstance())
            return;

        PlaySound("equip_wear");
        switch (item.Location)
        {
            case LOCATION_BAG:
                GameDataManager.SuitShowData.SetOldEquip(item);
                CServicesEquipment.SendEquipmentPutOn(item.PlayerBackpackID, (int)LOCATION_BAG);
                break;
            case LOCATION_HOLYFURNISHBAG or LOCATION_FIELD:
                CServicesEquipment.SendEquipmentPutOn(item.PlayerBackpackID, (int)item.Location);
                break;
            case LOCATION_FUYIN_BAG when GameDataManager.FuyinData.EquipOpenItem(item.ItemConfig?.SUB_TYPE ?? 0) != 0:
                GameHelper.ShowTip_OperationTips("fuyinbag", "levelcant");
                break;
            case LOCATION_FUYIN_BAG:
                CServicesEquipment.SendEquipmentPutOn(item.PlayerBackpackID, (int)LOCATION_FUYIN_BAG);
                break;
            case LOCATION_FEISHENG
                when PadDataManager.AscensionData.FashengSelectType == item.ItemConfig?.EFFECT_VALUE2.ToInt():
                CServicesEquipment.SendEquipmentPutOn(item.PlayerBackpackID, (int)LOCATION_FEISHENG);
                break;
            case LOCATION_FEISHENG:
                GameHelper.ShowTip_OperationTips("hover", "nottype");
                break;
            case LOCATION_SHURA_BAG:
                PutOnShura(item);
                break;
            case LOCATION_SOULSTONE_BAG:
                PutOnSoulStone(item);
                break;
        }
    }

    public static void PutOffEquip(BagItem item)
    {
        if (InTransferInstance())
            return;

        PlaySound("equip_dis");
        if (item.Location is LOCATION_EQUIP or LOCATION_WEARHOLYFURNISH or LOCATION_FUYIN_EQUIP or LOCATION_FIELD_EQUIP)
            CServicesEquipment.SendEquipmentPutDown(item.PlayerBackpackID, (int)item.Location);

        if (item.Location == LOCATION_SHURA_EQUIP && ShuraSlotOf(item, ShuraPad.TypeInSight()) is { } slot)
            CServicesShura.SendXiuLuoBeset(slot.XIULUO_ID, 0);

        if (item.Location == LOCATION_SOULSTONE_EQUIP)
            CServiceSoulStone.SendSoulStoneUnlay(item.PlayerBackpackID, item.SoulStonePosition);
    }

    /// <summary>
    /// A stone goes to the slot of its kind, else to a free one, when that slot is open at the character's level; the
    /// tip says which of the two was missing.
    /// </summary>
    private static void PutOnSoulStone(BagItem item)
    {
        var data = GameDataManager.SoulStoneData;
        var pos = data.GetCanEquipSoulStonePos(item);
        if (pos == 0)
            GameHelper.ShowTip_OperationTips("soulstone", $"equipsoulstonepos{item.ItemConfig?.SUB_TYPE}");
        else if (data.IsEquipSoulStoneItemLock(pos))
            GameHelper.ShowTip_OperationTips("soulstone", "equipsoulstonelock");
        else
            CServiceSoulStone.SendSoulStoneInlay(item.PlayerBackpackID, pos);
    }

    /// <summary>The slot of a shura type that takes the item's sub-type.</summary>
    private static Config_xiuluo? ShuraSlotOf(BagItem item, int type) =>
        LoadConfigManager
            .ShuraContainer?.subTypeDic.GetValueOrDefault(type)
            ?.GetValueOrDefault(item.ItemConfig?.SUB_TYPE ?? 0);

    /// <summary>
    /// A gem opens the inlay; a tool goes to the slot of the type in sight (the shura bag's own while it is open), or
    /// the weapon tools open to choose one.
    /// </summary>
    private static void PutOnShura(BagItem item)
    {
        var shura = GameDataManager.ShuraData;
        var type = ShuraPad.TypeInSight();
        if (item.ItemConfig?.SUB_TYPE == ItemSubType.ShuraGem)
            GameHelper.ExecuteUrl(string.Format("<a href='openui_{0}_{1}_{2}'></a>", "ShuraPad", 0, 3));
        else if (type == -1)
            GameHelper.ExecuteUrl(string.Format("<a href='openui_{0}_{1}'></a>", "ShuraPad", 0));
        else if (!shura.CheckCanShuraTypeOpen(type))
            GameHelper.ShowTip_OperationTips("ShuraPad", "NoActive");
        else if (ShuraSlotOf(item, type) is { } slot)
            CServicesShura.SendXiuLuoBeset(slot.XIULUO_ID, item.PlayerBackpackID);
    }

    /// <summary>Only soul stones lock.</summary>
    public static void LockingItem(BagItem item) => SendSoulLock(item, locked: true);

    public static void UnLockItem(BagItem item) => SendSoulLock(item, locked: false);

    public static void UnLevelItem(BagItem item)
    {
        if (item.Location == LOCATION_SOULSTONE_EQUIP)
            MainGame.EventSystem.Run(EventNames.SoulStonePad_ShowUpLevelTip, item);
    }

    public static void DisassembleItem(BagItem item)
    {
        if (item.Location == LOCATION_SOULSTONE_BAG)
            MainGame.EventSystem.Run(EventNames.SoulStonePad_ShowDisassembleTip, item, 0);
    }

    /// <summary>Whether a boss revival item can be used on this map.</summary>
    public static void CheckUseItem()
    {
        var map = Game.CurrentMapInfo.CurrentMapID;
        switch (_bagItem?.ItemConfig?.SUB_TYPE)
        {
            case BigMapBossRevival when Me.PlayerBattleType == BattleType.BATTLE_TYPE_BIG_MAP:
                MainGame.EventSystem.Run(EventNames.MainTipPad_OpenBossReliveTip, 2);
                break;
            case ShenjiBossRevival when ShenjiMaps().Contains($"{map}"):
                MainGame.EventSystem.Run(EventNames.MainTipPad_OpenBossReliveTip, 0);
                break;
            case DreamBossRevival when GameDataManager.copyMapData.IsInDreamMap:
                MainGame.EventSystem.Run(EventNames.MainTipPad_OpenBossReliveTip, 4);
                break;
            case BeiliBossRevival when GameDataManager.crossCopyMapData.IsInBeiliMap:
                MainGame.EventSystem.Run(EventNames.MainTipPad_OpenBossReliveTip, 7);
                break;
            case DreamBossRevival or BeiliBossRevival or GuildBossRevival or _:
                GameHelper.ShowTip_OperationTips("ToopTip", "dontOpenBossList");
                break;
        }
    }

    /// <summary>How many offline-time items fill the offline time, the last one perhaps in part.</summary>
    private static int NeedOfflineCount(BagItem item)
    {
        var room = LoadConfigManager.GetCommonConstant(OfflineTimeFullKey) - Me.OfflineTime;
        var each = Math.Max(1, item.ItemConfig?.EFFECT_VALUE ?? 1);
        return Math.Max(0, (room + each - 1) / each);
    }

    private static string[] ShenjiMaps() =>
        LoadConfigManager.generalContainer.dict.GetValueOrDefault("shenjimap")?.VALUE.Split(',') ?? [];

    private static void UseWithACount(BagItem item, Config_item row)
    {
        if (row.SUB_TYPE == ItemSubType.ChoicePackage)
        {
            if (Me.level >= row.LEVEL && Me.ZzLevel >= row.ZZ_LEVEL)
                GameHelper.ShowTip_UseSelectItemTip(item, SendUseSelectItem, Text("ToopTip", "SelectItem"));
            else
                GameHelper.ShowTip_OperationTipsText(
                    string.Format(Text("common", "openGigtLevelLimit"), row.LEVEL, row.ZZ_LEVEL)
                );
            return;
        }

        if (item.Num == 1)
        {
            PadDataManager.bagPacks.UseItem(item, 1);
            return;
        }

        if (
            row.SUB_TYPE == ItemSubType.OfflineTime
            && Me.OfflineTime >= LoadConfigManager.GetCommonConstant(OfflineTimeFullKey)
        )
        {
            GameHelper.ShowTip_OperationTips("setting", "OffLineTmOut");
            return;
        }

        GameHelper.ShowTip_UseItemTip(item, SendUseItem, Text("ToopTip", "AllUse"));
    }

    private static void UseAtOnce(BagItem item, Config_item row)
    {
        var rules = MainGame.GameConst;
        if (item.ItemId == rules.ChangeGenderItemId)
            GameHelper.ExecuteUrl("openui_ChangeRolePad_0");
        else if (item.ItemId == rules.ChangeCarrerItemId)
            ChangeCareer(Me.ZzCAREER > 0, "ErrorTip2", "openui_ChangeRolePad_1");
        else if (item.ItemId == rules.ChangeZzCarrerItemId)
            ChangeCareer(Me.ZzCAREER < 1, "ErrorTip", "openui_ChangeRolePad_2");
        else if (row.SUB_TYPE == rules.PetUseTransItemSubtype)
            UsePetItem(item, row);
        else if (row.SUB_TYPE == HeadEditorSubType)
            GameHelper.ExecuteUrl(string.Format("<a href='openui_{0}_{1}'></a>", "HeadEditorPad", 1));
        else if (row.SUB_TYPE == HelpMailSubType)
        {
            CServicesBackPack.SendGetHelpMailInfo(item.PlayerBackpackID);
            GameDataManager.bossData.playerBackpackID = item.PlayerBackpackID;
            GUIManager.Instance.ClosePad("BagPad");
        }
        else if (row.SUB_TYPE is >= BigMapBossRevival and <= BeiliBossRevival or GuildBossRevival)
            CheckUseItem();
        else
            PadDataManager.bagPacks.UseItem(item, 1);
    }

    private static void ChangeCareer(bool refused, string refusal, string link)
    {
        if (refused)
            GameHelper.ShowTip_OperationTips("ChangeRole", refusal);
        else
            GameHelper.ExecuteUrl(link);
    }

    private static void UsePetItem(BagItem item, Config_item row)
    {
        var group = row.EFFECT_VALUE;
        if (group < 1 || LoadConfigHelper.GetPetItemConfig(group) is not { } pet)
            return;

        var owned = ItemHelper.GetItemCount(item.ItemId);
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(Text("Pet", $"UsePetItemTip{group}"), pet.NUM),
            () =>
            {
                if (owned < pet.NUM)
                    GameHelper.ShowTip_OperationTips("Pet", "UsePetItemError");
                else
                    CServicesPet.GetPetDrawMsg(PetDrawByItem, item.PlayerBackpackID);
            }
        );
    }

    private static void SendSoulLock(BagItem item, bool locked)
    {
        var type = item.Location switch
        {
            LOCATION_SOULSTONE_BAG => 1,
            LOCATION_SOULSTONE_EQUIP => 2,
            _ => 0,
        };
        if (type != 0)
            CServiceSoulStone.SendSoulLock(
                type,
                locked ? 1 : 0,
                item.PlayerBackpackID,
                item.SoulStonePosition,
                item.ItemId
            );
    }

    private static bool InTransferInstance()
    {
        if (!GameDataManager.copyMapData.InTranferCareerInstance)
            return false;

        GameHelper.ShowTip_OperationTips("Common", "InTranferCareerInstance2");
        return true;
    }

    private static void PlaySound(string name) =>
        MainGame.AudioManager?.PlayPersistSoundWithName(SoundUsage, name, loop: false, replace: true);

    private static string Text(string sheet, string key) => GameHelper.GetLanText(sheet, key);
}

[Event(EventNames.ItemTipsPad_UseItem)]
public sealed class ItemTipsPad_UseItem : AEvent<BagItem>
{
    public override void Run(BagItem item) => ItemTipsSystem.UseItem(item);
}

[Event(EventNames.ItemTipsPad_SaleItem)]
public sealed class ItemTipsPad_SaleItem : AEvent<BagItem>
{
    public override void Run(BagItem item) => ItemTipsSystem.SaleItem(item);
}

[Event(EventNames.ItemTipsPad_PutOnEquip)]
public sealed class ItemTipsPad_PutOnEquip : AEvent<BagItem>
{
    public override void Run(BagItem item) => ItemTipsSystem.PutOnEquip(item);
}

[Event(EventNames.ItemTipsPad_PutOffEquip)]
public sealed class ItemTipsPad_PutOffEquip : AEvent<BagItem>
{
    public override void Run(BagItem item) => ItemTipsSystem.PutOffEquip(item);
}

[Event(EventNames.ItemTipsPad_Locking)]
public sealed class ItemTipsPad_Locking : AEvent<BagItem>
{
    public override void Run(BagItem item) => ItemTipsSystem.LockingItem(item);
}

[Event(EventNames.ItemTipsPad_UnLock)]
public sealed class ItemTipsPad_UnLock : AEvent<BagItem>
{
    public override void Run(BagItem item) => ItemTipsSystem.UnLockItem(item);
}

[Event(EventNames.ItemTipsPad_UnLevel)]
public sealed class ItemTipsPad_UnLevel : AEvent<BagItem>
{
    public override void Run(BagItem item) => ItemTipsSystem.UnLevelItem(item);
}

[Event(EventNames.ItemTipsPad_Disassemble)]
public sealed class ItemTipsPad_Disassemble : AEvent<BagItem>
{
    public override void Run(BagItem item) => ItemTipsSystem.DisassembleItem(item);
}
