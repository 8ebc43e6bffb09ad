namespace QKHF;

// The dots of the ascension window, worked out on the client when the red-dot system asks.
public static partial class AscensionSystem
{
    public const int BuyExpMenu = 16411;
    public const int FlyUpMenu = 16412;
    public const int BodyUpgradeMenu = 16421;
    public const int BodyStrengthMenu = 16422;
    public const int BodyWearMenu = 16423;
    public const int AreaMenu = 16431;
    public const int AreaLevelMenu = 16432;
    public const int FormMenu = 16441;
    public const int FormCostMenu = 16442;
    public const int FormStarMenu = 16443;
    public const int FieldUpgradeMenu = 16451;
    public const int FieldStrengthMenu = 16452;
    public const int FieldWearMenu = 16453;
    public const int AreaSkillMenu = 16454;

    private const int BodyGroups = 6;
    private const int UpgradeQuality = 6;
    private const int StrengthQuality = 3;

    public static void CheckClientPetRed(PadRedDataNeedCalc? calc)
    {
        if (calc?.Datas.GetValueOrDefault(Pad) is not { } menus)
            return;
        foreach (var menu in menus)
        {
            switch (menu)
            {
                case BuyExpMenu:
                    Mark(menu, CheckMoneyCanBuyFeishengExp());
                    break;
                case FlyUpMenu:
                    Mark(menu, CheckOwnEnoughFeishengExp());
                    break;
                case BodyUpgradeMenu:
                    Mark(menu, CheckFashengEquipUpGrade());
                    break;
                case BodyStrengthMenu:
                    Mark(menu, CheckFashengEquipStrong());
                    break;
                case BodyWearMenu:
                    Mark(menu, CheckBetterEquipCanPut());
                    break;
                case FieldWearMenu:
                    Mark(menu, CheckBetterFildEquipCanPut());
                    break;
            }
        }
    }

    private static void Mark(int menu, bool red) =>
        Publish(data =>
        {
            if (red)
                data.AddMenuRedData(menu, 1);
            else
                data.AddMenu(menu);
        });

    private static void Mark(int menu, List<long> entries) =>
        Publish(data =>
        {
            if (entries.Count > 0)
                data.AddMenuRedDataList(menu, entries);
            else
                data.AddMenu(menu);
        });

    private static void Publish(Action<PadRedData> mark)
    {
        var red = GameDataManager.Red.GetTempPadRedData(Pad);
        mark(red);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, Pad, red);
    }

    /// <summary>
    /// Fly-up experience can still be bought with gold today, and there is a next level to spend it on: at the top
    /// level the tab hides its purchase button, so a dot would lead nowhere.
    /// </summary>
    public static bool CheckMoneyCanBuyFeishengExp()
    {
        if (Data.GetNextFeishengData() is null)
            return false;
        var itemId = Constants.FeishengCostItemId[0];
        var limit = Constants.FeishengCostItemIdDailyBuyLimit[0];
        if (LoadConfigManager.ItemContainer.dict.GetValueOrDefault(itemId) is not { } item)
            return false;
        var price = item.EFFECT_VALUE2.Split(',')[1].ToInt();
        return Data.GetFeishengBuyTimes(item.EFFECT_VALUE) < limit && PadDataManager.characterInfo.gold >= price;
    }

    public static bool CheckOwnEnoughFeishengExp() =>
        Data.GetNextFeishengData() is { } next && Data.FeishengExp >= next.COST_XIUWEI;

    /// <summary>
    /// The worn body pieces of quality 6 or more that the red crystal held can upgrade. The fly-up level asked is the
    /// next grade's, as the upgrade page and the server test it: a piece whose next grade needs a higher level than
    /// one above its own is not dotted only to be refused.
    /// </summary>
    public static List<long> CheckFashengEquipUpGrade()
    {
        var entries = new List<long>();
        for (var group = 1; group <= BodyGroups; group++)
            foreach (var item in Data.GetFashengEquipByTypeAndQual(group, UpgradeQuality).Values)
            {
                if (LoadConfigManager.FashenContainer.dic.GetValueOrDefault(item.ItemId) is not { } row)
                    continue;
                var target = LoadConfigManager.ItemContainer.dict[row.TARGET_ITEM_ID];
                if (
                    Data.RedCrystal >= row.COST_CHIJING
                    && item.ItemConfig!.EFFECT_VALUE1 < Data.FeishengLevel
                    && target.EFFECT_VALUE1 <= Data.FeishengLevel
                )
                    entries.Add(item.PlayerBackpackID);
            }

        return entries;
    }

    /// <summary>The positions of worn body pieces of quality 3 or more whose next level the purple jade pays.</summary>
    public static List<long> CheckFashengEquipStrong()
    {
        var entries = new List<long>();
        for (var group = 1; group <= BodyGroups; group++)
            foreach (var item in Data.GetFashengEquipByTypeAndQual(group, StrengthQuality).Values.ToList())
            {
                var pos = item.ItemIndex;
                if (LoadConfigManager.StrongCostContainer.dict.GetValueOrDefault(pos) is not { } rows)
                    continue;
                var next = Data.GetStrongLvlByPos(pos) + 1;
                foreach (var row in rows)
                    if (row.STRONG_LEVEL == next && row.COST_MONEY <= Data.PurpleJade)
                        entries.Add(pos);
            }

        return entries;
    }

    /// <summary>The body groups for which the bag holds a piece that the character can wear, until the page is opened.</summary>
    public static List<long> CheckBetterEquipCanPut()
    {
        var groups = new List<long>();
        if (!Data.FirstCheckBetterFashgengEquip)
            return groups;
        var level = (int)PadDataManager.characterInfo.level;
        foreach (var item in Data.FeishengBagItemPackIndexs.Values)
        {
            if (item.ItemConfig is not { } row)
                continue;
            var group = row.EFFECT_VALUE2.ToInt();
            if (
                Data.FeishengLevel >= row.EFFECT_VALUE1
                && level >= row.LEVEL
                && level >= HotFixGameConst.FashengNeedPlayerLevels.ElementAtOrDefault(group - 1)
                && !groups.Contains(group)
            )
                groups.Add(group);
        }

        return groups;
    }

    /// <summary>An area piece in the bag, of the character's level, scores more than a worn one of its sub-type.</summary>
    public static bool CheckBetterFildEquipCanPut()
    {
        if (!Data.FirstCheckBetterFieldEquip)
            return false;
        var level = (int)PadDataManager.characterInfo.level;
        return Data.FieldBagItemPackIndexs.Values.Any(item =>
            item.ItemConfig is { } row
            && row.LEVEL <= level
            && Data.FieldEquipmentPackIndexs.Values.Any(worn =>
                worn.ItemConfig?.SUB_TYPE == row.SUB_TYPE && item.GetBaseEquipScore() > worn.GetBaseEquipScore()
            )
        );
    }
}
