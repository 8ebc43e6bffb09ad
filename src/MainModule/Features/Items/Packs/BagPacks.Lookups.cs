/*
 * Answers questions about what the player carries and wears by filtering two dictionaries,
 * BagItemPackIndexs and EquipmentPackIndexs. Most look-ups start from Bag or Worn, narrow the
 * sequence with OfSubType, OfTypes or StacksOf, and then take a first match, test for one, or
 * count by item id. Two of them also read the pet stores of PadDataManager. Nothing here adds or
 * removes an entry of the dictionaries, but three lists are kept between calls and handed out as
 * results, so a caller that needs to keep such a result must copy it.
 */
namespace QK;

public sealed partial class BagPacks
{
    public const int AllTab = 0;
    public const int EquipmentTab = 1;
    public const int MaterialTab = 2;
    public const int PetTab = 3;
    public const int OtherTab = 4;

    /// <summary>
    /// Stands in for the level of an item that the bag does not hold, so that it reads as far too
    /// high rather than as no requirement at all.
    /// </summary>
    private const int UnreachableLevel = 1000000;

    // Each of these is refilled by the next call of the look-up that returns it.
    private readonly List<BagItem> _templateBagitems = [];
    private readonly List<BagItem> _tempBagItem = [];
    private readonly List<BagItem> _tempBagItemIds = [];

    /// <summary>
    /// A live view, walked anew by each query. Adding to the dictionary during such a walk makes
    /// the walk throw, so collect the results first.
    /// </summary>
    private IEnumerable<BagItem> Bag => BagItemPackIndexs.Values;

    private IEnumerable<BagItem> Worn => EquipmentPackIndexs.Values;

    /// <summary>Null when the bag is empty.</summary>
    public Dictionary<long, BagItem>? GetAllItems() => BagItemPackIndexs.Count > 0 ? BagItemPackIndexs : null;

    /// <summary>
    /// With several stacks of one id, the first that the dictionary yields is taken, whether or not
    /// it has expired.
    /// </summary>
    public BagItem? GetItemDataBytpid(int id) => StacksOf(id).FirstOrDefault();

    public BagItem? GetBagItemByItemId(int itemId) => GetItemDataBytpid(itemId);

    public string? GetItemIcon(int typeId) => GetItemDataBytpid(typeId)?.ItemConfig?.ICON;

    public int GetItemLevel(uint id) => GetItemDataBytpid((int)id)?.ItemConfig?.LEVEL ?? UnreachableLevel;

    public int GetItemNum(int itemId) => ItemHelper.CountIn(BagItemPackIndexs, itemId, 0);

    /// <summary>
    /// 0 means that the bag holds none.
    /// </summary>
    public long GetPlayerBackPackId(int itemId) => GetItemDataBytpid(itemId)?.PlayerBackpackID ?? 0;

    public long GetItemPackBackId(int itemId) => GetPlayerBackPackId(itemId);

    public bool GetHaveItem(long backpackId) => BagItemPackIndexs.ContainsKey(backpackId);

    /// <summary>Whether the bag holds one that has not expired.</summary>
    public bool GetBagHaveItem(int itemId) => StacksOf(itemId).Any(item => !item.IsExpired);

    /// <summary>
    /// The matches of the sub-types are joined before counting, so a sub-type passed twice has its
    /// stacks counted twice: a stack of 5 gives 10.
    /// </summary>
    public Dictionary<int, int> GetItemIdsBySubType(int[] subTypes) =>
        CountById(subTypes.SelectMany(subType => OfSubType(Bag, subType)));

    public Dictionary<int, int> GetItemIdsByPt() => CountById(Bag.Where(item => item.ItemConfig?.PT > 0));

    public List<BagItem> GetItemByType(int type) => [.. Bag.Where(item => item.ItemConfig?.TYPE == type)];

    /// <summary>Copies of the items.</summary>
    public List<BagItem> GetItemBySubType(int subType) =>
        [.. OfSubType(Bag, subType).Select(item => item.CloneBagItem())];

    public List<BagItem> GetItemBagItemPackIndexs(int itemId) => Refill(_tempBagItemIds, StacksOf(itemId));

    /// <summary>What the bag and the pet bag hold for each "sub-type,quality,level,sex" of a list joined by ";".</summary>
    public List<BagItem> GetBagItemByConditions(string? conditions)
    {
        var candidates = Bag.Concat(PadDataManager.PadPetData.PetEquipmentBagItem.Values);
        // The candidates are walked once for each condition, so an item that meets two conditions
        // is listed twice.
        return Refill(
            _tempBagItem,
            GameHelper
                .StrToIntList2d(conditions)
                .SelectMany(condition => candidates.Where(item => Meets(item.ItemConfig, condition)))
        );
    }

    public bool IshaveHighQualityJewelry(BagItem equipment) =>
        equipment.ItemConfig is { } row
        && OfSubType(Bag, row.SUB_TYPE).Any(item => item.ItemConfig?.ZZ_LEVEL > row.ZZ_LEVEL);

    /// <summary>An instance of the sub-type whose level is above that of the given item; 0 for none.</summary>
    public long GetHighQualItemPlayerBackpackId(int itemId, int subType)
    {
        var level = LoadConfigHelper.GetItemConfig(itemId)?.LEVEL;
        // A missing row leaves the level null, no comparison with null holds, and the result is 0.
        // Among several matches the last one walked wins, not the highest: against level 10,
        // finding 30 and then 20 returns the 20.
        return OfSubType(Bag, subType).LastOrDefault(item => item.ItemConfig?.LEVEL > level)?.PlayerBackpackID ?? 0;
    }

    /// <summary>The items of one of the bag's tabs, in the order of their cells.</summary>
    public List<BagItem> GetBagListByIndex(int index)
    {
        var constants = Game.GameConst;
        // The pet tab draws on the pet stones, not on the bag; an unknown index gives an empty
        // list.
        var items = index switch
        {
            AllTab => Bag,
            EquipmentTab => OfTypes(Bag, constants.BagEquipTogType),
            MaterialTab => OfTypes(Bag, constants.BagMaterialTogType),
            PetTab => OfTypes(PadDataManager.PadPetData.PetStoneBagItem.Values, constants.BagPetTogType),
            OtherTab => OfTypes(Bag, constants.BagOtherTogType),
            _ => [],
        };
        return Refill(_templateBagitems, items.OrderBy(item => item.ItemIndex));
    }

    public BagItem? GetItemInfoFromBody(long playerBackpackId) =>
        EquipmentPackIndexs.GetValueOrDefault(playerBackpackId);

    public BagItem? GetSamePosEquip(int subtype) => OfSubType(Worn, subtype).FirstOrDefault();

    public BagItem? GetPutOnEquipmentBySubType(int subtype) => GetSamePosEquip(subtype);

    /// <summary>Whether a piece of the sub-type is worn that has not expired.</summary>
    public bool CheckPutOnEquipmentBySubtype(int subtype) => OfSubType(Worn, subtype).Any(item => !item.IsExpired);

    public long GetItemPackBackIdInEquip(int itemId) =>
        Worn.FirstOrDefault(item => item.ItemId == itemId)?.PlayerBackpackID ?? 0;

    public List<int> GetEquipItemIDs() => [.. Worn.Select(item => item.ItemId)];

    /// <summary>The lowest score among the worn pieces of a sub-type; 0 when none is worn.</summary>
    public int GetEquipTotalScoreBySubType(int subType) =>
        OfSubType(Worn, subType).Select(item => item.GetBaseEquipScore()).DefaultIfEmpty().Min();

    /// <summary>Whether nothing is worn but jewelry and experience tools.</summary>
    public bool NoEquipment() =>
        Worn.All(item =>
            item.ItemConfig?.SUB_TYPE == Game.GameConst.ExpTool_SUB_TYPE
            || GameDataManager.BuildEquip.JewelryPosInt.Contains(item.ItemIndex)
        );

    /// <summary>
    /// An item without a config row yields null here, which equals no sub-type, not even 0.
    /// </summary>
    private static IEnumerable<BagItem> OfSubType(IEnumerable<BagItem> items, int subType) =>
        items.Where(item => item.ItemConfig?.SUB_TYPE == subType);

    private static IEnumerable<BagItem> OfTypes(IEnumerable<BagItem> items, List<int> types) =>
        items.Where(item => item.ItemConfig is { } row && types.Contains(row.TYPE));

    /// <summary>
    /// Stacks of 5 and 3 with the same id become one entry of 8.
    /// </summary>
    private static Dictionary<int, int> CountById(IEnumerable<BagItem> items) =>
        items.GroupBy(item => item.ItemId).ToDictionary(stacks => stacks.Key, stacks => stacks.Sum(item => item.Num));

    /// <summary>
    /// A condition with fewer than four numbers matches nothing, and numbers after the fourth are
    /// ignored. A quality or level of 0 accepts any value, so one starting 7,0,30 takes sub-type 7
    /// of any quality at exactly level 30, if the sex fits too.
    /// </summary>
    private static bool Meets(Config_item? row, List<int> condition) =>
        condition is [var subType, var quality, var level, var sex, ..]
        && row?.SUB_TYPE == subType
        && (quality == 0 || quality == row.QUALITY)
        && (level == 0 || level == row.LEVEL)
        && (sex == ItemFit.Either || sex == row.SEX);

    /// <summary>
    /// The list is emptied before the lazy sequence is walked, so the sequence must not read from
    /// that same list, or it would find nothing.
    /// </summary>
    private static List<BagItem> Refill(List<BagItem> list, IEnumerable<BagItem> items)
    {
        list.Clear();
        list.AddRange(items);
        return list;
    }

    private IEnumerable<BagItem> StacksOf(int itemId) => Bag.Where(item => item.ItemId == itemId);
}
