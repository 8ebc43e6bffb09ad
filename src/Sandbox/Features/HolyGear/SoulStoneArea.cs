using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// Soul stones: their own bag (location 13, cells bought for bound diamonds) and seven slots (location 14, each open
/// from a level), one stone of a kind set at a time, the core stone in the first slot only. A set stone rises for soul
/// force; a bag stone is decomposed into soul force and fragments, or a composed one taken apart into what made it. The
/// soul home takes stones of an item to raise that item's collection level, and gives a level back for its stones.
/// </summary>
public sealed class SoulStoneArea : SandboxArea, IBuysCells, IKeepsPack, IGivesAttributes, IShowsForgeDots
{
    public const int Bag = 13;
    public const int Slots = 14;
    public const int SoulForceProperty = 413;
    private const int HomeProperty = 414;
    private const int SlotsProperty = 429;
    private const int CellsProperty = 430;
    private const int LevelKey = 2;
    private const int LockKey = 3;
    private const int CoreStone = 18001;
    private const int OrdinaryStone = 18002;
    private const int ComposedType = 2;
    private const int SlotLevelsConstant = 144;
    private const int FragmentConstant = 2480;
    private const int UsualCellPrice = 10;
    private const int VeteranSoulForce = 3000;
    private const int InlayDot = 15103;
    private const int CollectDot = 15104;
    private const int LevelUpDot = 15105;

    private static readonly (int Item, int Count)[] VeteranStones =
    [
        (180101, 1),
        (180201, 2),
        (180202, 3),
        (180301, 1),
        (180302, 1),
        (180401, 1),
        (180501, 3),
        (180601, 1),
        (180701, 1),
        (910000, 30),
    ];

    private Config_item_location Sizes => Server.Tables.item_location.dict[Bag];

    protected internal override void Start()
    {
        On<C_SOUL_STONE_DECOMPOSE>(Operate);
        On<C_SOUL_STONE_LEVELUP>(LevelUp);
        On<C_SOULBAG_SOULHOME>(Home);
        On<C_SOULBAG_SOULHOME_ONEKEY>(HomeAll);
        On<C_LOCK_SOULITEM>(Lock);
        On<C_OPEN_BACKPACK_GRID>(BuyCells);
    }

    public bool BuysCells(int location) => location == Bag;

    public (int Cells, int Refusal)? Room(Player player, int location) =>
        location == Bag ? (player.SoulStoneCells, ItemRefusals.BagIsFull) : null;

    protected internal override void OnCreated(Player player)
    {
        player.SoulStoneCells = Sizes.INIT_SIZE;
        if (!player.IsVeteran)
            return;

        player.SoulForce = VeteranSoulForce;
        foreach (var (item, count) in VeteranStones)
            Server.Items.Give(player, item, count);
    }

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(SoulForceProperty, player.SoulForce, $"{player.SoulForce}", atLogin: true);
        player.SendProperty(CellsProperty, player.SoulStoneCells, atLogin: true);
        player.SendProperty(HomeProperty, 0, HomeText(player), atLogin: true);
        player.SendProperty(SlotsProperty, 0, SlotsText(player), atLogin: true);
    }

    private static string HomeText(Player player) =>
        string.Join(';', player.SoulHome.Select(pair => $"{pair.Key},{pair.Value}"));

    /// <summary>"slot;item,level,lock" for each of the seven slots, all zero when empty.</summary>
    private static string SlotsText(Player player) =>
        string.Join(
            '|',
            Enumerable
                .Range(1, 7)
                .Select(slot =>
                    SetIn(player, slot) is { } stone
                        ? $"{slot};{stone.ItemID},{Level(stone)},{Locked(stone)}"
                        : $"{slot};0,0,0"
                )
        );

    // A stone's level and lock ride in its extra data.

    public static int Level(PlayerBackpackMsg stone) => Extra(stone, LevelKey);

    private static int Locked(PlayerBackpackMsg stone) => Extra(stone, LockKey);

    private static int Extra(PlayerBackpackMsg stone, int key) =>
        stone.ExtralDataMap.LastOrDefault(extra => extra.Key == key)?.Value ?? 0;

    private static void SetExtra(PlayerBackpackMsg stone, int key, int value)
    {
        if (stone.ExtralDataMap.FirstOrDefault(extra => extra.Key == key) is { } entry)
            entry.Value = value;
        else
            stone.ExtralDataMap.Add(new ExtralDataMapMsg { Key = key, Value = value });
    }

    private static PlayerBackpackMsg? SetIn(Player player, int slot) =>
        player.ItemsIn(Slots).FirstOrDefault(stone => stone.ItemIndex == slot);

    private Config_item Row(PlayerBackpackMsg stone) => Server.Items.Row(stone.ItemID);

    private bool IsStone(PlayerBackpackMsg stack) => Row(stack).SUB_TYPE is CoreStone or OrdinaryStone;

    private List<Config_soul_stone> Levels(int itemId) => Server.Tables.soul_stone.dict.GetValueOrDefault(itemId) ?? [];

    /// <summary>The stone's kind: that of its level's row, else of its first.</summary>
    private int Kind(PlayerBackpackMsg stone) =>
        Levels(stone.ItemID) is var rows && rows.Count > 0
            ? rows[Math.Clamp(Level(stone) - 1, 0, rows.Count - 1)].SUB_TYPE
            : -1;

    private bool IsComposed(PlayerBackpackMsg stone) =>
        Levels(stone.ItemID) is var rows
        && rows.Count > 0
        && rows[Math.Clamp(Level(stone) - 1, 0, rows.Count - 1)].TYPE == ComposedType;

    /// <summary>What a stone gives back in soul force: its own and what its levels cost.</summary>
    private long ForceOf(PlayerBackpackMsg stone) =>
        Row(stone).EFFECT_VALUE + Levels(stone.ItemID).Take(Level(stone)).Sum(row => (long)row.COST_SOUL_STONE);

    private int Fragment => Server.Tables.Constant(FragmentConstant);

    // Moving stones between the bag and the slots, with their level and lock.

    /// <summary>Takes a stone out of the client's bag: its record goes, whether it is set or spent.</summary>
    private static void LeaveBag(Player player, PlayerBackpackMsg stone) =>
        player.Send(
            new S_SYN_PLAYER_BACKPACK_PART
            {
                PbList =
                {
                    new PlayerBackpackPartMsg
                    {
                        PlayerBackpackID = stone.PlayerBackpackID,
                        Location = Bag,
                        Num = 0,
                    },
                },
            }
        );

    private static void EnterBag(Player player, PlayerBackpackMsg stone)
    {
        var taken = player.ItemsIn(Bag).Select(held => held.ItemIndex).ToHashSet();
        (stone.Location, stone.ItemIndex) = (Bag, Enumerable.Range(1, taken.Count + 1).First(i => !taken.Contains(i)));
        player.Send(new S_SYN_PLAYER_BACKPACK { BackPackList = { stone.Clone() } });
    }

    private void Spend(Player player, IEnumerable<PlayerBackpackMsg> stones)
    {
        foreach (var stone in stones.ToList())
        {
            player.Items.Remove(stone);
            LeaveBag(player, stone);
        }
    }

    /// <summary>Adds to the character's soul force (less where the change is below 0) and tells the client.</summary>
    public void AddForce(Player player, long change) => SetForce(player, player.SoulForce + change);

    private void SetForce(Player player, long force)
    {
        player.SoulForce = force;
        player.SendProperty(SoulForceProperty, force, $"{force}");
    }

    private void Operate(Player player, C_SOUL_STONE_DECOMPOSE request)
    {
        switch (request.Type)
        {
            case 1:
                TakeApart(player, request.PlayerBackpackID);
                break;
            case 2:
                Decompose(player, request.PlayerbackIDList);
                break;
            case 3:
                Inlay(player, request.PlayerBackpackID, request.Pos);
                break;
            case 4:
                TakeOut(player, request.Pos);
                break;
            default:
                Refusal.Unless(false, HolyGearRefusals.NotAStone);
                break;
        }

        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>
    /// A composed stone gives back what made it, the wealth its recipe asked besides (soul force among it, named by its
    /// property), and the soul force its levels cost.
    /// </summary>
    private void TakeApart(Player player, long id)
    {
        var stone = player.RequireItem(id, Bag);
        Refusal.Unless(IsComposed(stone) && Locked(stone) != 1, HolyGearRefusals.CannotTakeApart);
        var recipe = Server.Tables.compose.list.FirstOrDefault(row =>
            row.TARGET_ITEM.Split(',') is [_, var target, ..] && target == $"{stone.ItemID}"
        );
        Refusal.Unless(recipe is not null, HolyGearRefusals.CannotTakeApart);
        var wealth = InventoryArea.Numbers(recipe.COST_WEALTH ?? "").Where(pair => pair.Count >= 2).ToList();
        var back = InventoryArea.Pairs([
            .. InventoryArea.Numbers(recipe.COST_ITEM),
            .. wealth.Where(pair => pair[0] != SoulForceProperty),
        ]);
        Server.Items.RequireRoom(player, back, spent: [new Goods(stone.ItemID, 1)]);
        var force = ForceOf(stone) + wealth.Where(pair => pair[0] == SoulForceProperty).Sum(pair => (long)pair[1]);
        Spend(player, [stone]);
        Server.Items.Give(player, back);
        SetForce(player, player.SoulForce + force);
        player.Send(new S_SOUL_STONE_DECOMPOSE { Type = 1, SoulStoneValue = player.SoulForce });
    }

    /// <summary>Each listed stone gives its soul force and fragments; a stone that may not be decomposed refuses all.</summary>
    private void Decompose(Player player, IEnumerable<long> ids)
    {
        var stones = ids.Distinct().Select(id => player.RequireItem(id, Bag)).ToList();
        Refusal.Unless(
            stones.All(stone => IsStone(stone) && !IsComposed(stone) && Locked(stone) != 1),
            HolyGearRefusals.NotDecomposableStone
        );
        var force = stones.Sum(ForceOf);
        var fragments = stones.Sum(stone => Row(stone).EFFECT_VALUE1);
        Spend(player, stones);
        if (fragments > 0)
            Server.Items.Give(player, Fragment, fragments);
        SetForce(player, player.SoulForce + force);
        player.Send(new S_SOUL_STONE_DECOMPOSE { Type = 2, SoulStoneValue = player.SoulForce });
    }

    /// <summary>A stone goes to an open slot of its sort; one of the same kind as a set stone only takes its place.</summary>
    private void Inlay(Player player, long id, int slot)
    {
        var stone = player.RequireItem(id, Bag);
        Refusal.Unless(IsStone(stone), HolyGearRefusals.NotAStone);
        var core = Row(stone).SUB_TYPE == CoreStone;
        Refusal.Unless(slot >= 1 && slot <= 7 && core == (slot == 1), HolyGearRefusals.WrongSlot);
        Refusal.Unless(SlotLevels.TryGetValue(slot, out var needed), HolyGearRefusals.SlotClosed);
        player.RequireLevel(needed);
        Refusal.Unless(!KindSetElsewhere(player, stone, slot), HolyGearRefusals.KindAlreadySet);

        var old = SetIn(player, slot);
        (stone.Location, stone.ItemIndex) = (Slots, slot);
        // The slots are told first: the client draws the bag's stones against what is set when the bag changes.
        player.Send(
            new S_SOUL_STONE_DECOMPOSE
            {
                Type = 3,
                ItemID = stone.ItemID,
                Pos = slot,
                StoneLevel = Level(stone),
            }
        );
        // The inlay answer carries no lock: a locked stone is said locked in its slot, or it would show open there.
        if (Locked(stone) == 1)
            player.Send(
                new S_LOCK_SOULITEM
                {
                    Type = 2,
                    PlayerBackpackID = stone.PlayerBackpackID,
                    State = 1,
                    Pos = slot,
                    ItemID = stone.ItemID,
                }
            );
        LeaveBag(player, stone);
        if (old is not null)
            EnterBag(player, old);
    }

    /// <summary>Each slot and the character level that opens it.</summary>
    private Dictionary<int, int> SlotLevels =>
        InventoryArea
            .Numbers(Server.Tables.ConstantExt(SlotLevelsConstant))
            .Where(pair => pair.Count >= 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);

    private bool KindSetElsewhere(Player player, PlayerBackpackMsg stone, int slot) =>
        player.ItemsIn(Slots).Any(set => set.ItemIndex != slot && Kind(set) == Kind(stone));

    private bool Fits(Player player, PlayerBackpackMsg stone, int slot) =>
        IsStone(stone) && (Row(stone).SUB_TYPE == CoreStone) == (slot == 1) && !KindSetElsewhere(player, stone, slot);

    /// <summary>
    /// The soul-stone tab's dots: open empty slots that a bag stone fits, stone items whose next soul-home level the
    /// unlocked bag stones pay for, and slots whose stone's next level the soul force pays for.
    /// </summary>
    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player)
    {
        var bag = player.ItemsIn(Bag).ToList();
        var open = SlotLevels.Where(slot => player.Level >= slot.Value && SetIn(player, slot.Key) is null);
        var collectable = Server
            .Tables.soul_home.list.Select(row => row.ITEM_ID)
            .Distinct()
            .Where(item =>
                HomeRow(item, player.SoulHome.GetValueOrDefault(item) + 1) is { } next && Feed(player, next) is not null
            );
        var rising = player
            .ItemsIn(Slots)
            .Where(stone =>
                Levels(stone.ItemID).ElementAtOrDefault(Level(stone)) is { } next
                && player.SoulForce >= next.COST_SOUL_STONE
            );
        return
        [
            (
                InlayDot,
                open.Where(slot => bag.Exists(stone => Fits(player, stone, slot.Key))).Select(slot => slot.Key).ToList()
            ),
            (CollectDot, collectable.ToList()),
            (LevelUpDot, rising.Select(stone => stone.ItemIndex).ToList()),
        ];
    }

    private void TakeOut(Player player, int slot)
    {
        var stone = SetIn(player, slot);
        Refusal.Unless(stone is not null, HolyGearRefusals.EmptySlot);
        Refusal.Unless(Server.Items.FreeCells(player, Bag) > 0, ItemRefusals.BagIsFull);
        player.Send(new S_SOUL_STONE_DECOMPOSE { Type = 4, Pos = slot });
        EnterBag(player, stone);
    }

    /// <summary>The set stone rises one level for the soul force its next row costs.</summary>
    private void LevelUp(Player player, C_SOUL_STONE_LEVELUP request)
    {
        var stone = SetIn(player, request.Pos);
        Refusal.Unless(stone is not null && stone.ItemID == request.ItemID, HolyGearRefusals.EmptySlot);
        var next = Levels(stone.ItemID).ElementAtOrDefault(Level(stone));
        Refusal.Unless(next is not null, HolyGearRefusals.StoneAtTop);
        Refusal.Unless(player.SoulForce >= next.COST_SOUL_STONE, HolyGearRefusals.NotEnoughSoulForce);
        SetForce(player, player.SoulForce - next.COST_SOUL_STONE);
        SetExtra(stone, LevelKey, Level(stone) + 1);
        player.Send(
            new S_SOUL_STONE_LEVELUP
            {
                Type = request.Type,
                Level = Level(stone),
                Pos = request.Pos,
                ItemID = stone.ItemID,
            }
        );
        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    private Config_soul_home? HomeRow(int itemId, int level) =>
        Server.Tables.soul_home.list.FirstOrDefault(row => row.ITEM_ID == itemId && row.LEVEL == level);

    /// <summary>The unlocked bag stones of an item that a collection level would take, or null when too few.</summary>
    private List<PlayerBackpackMsg>? Feed(Player player, Config_soul_home row)
    {
        if (row.COST_ITEM.Split(',') is not [var item, var count])
            return [];
        var stones = player
            .ItemsIn(Bag)
            .Where(stone => stone.ItemID == int.Parse(item) && Locked(stone) != 1)
            .Take(int.Parse(count))
            .ToList();
        return stones.Count < int.Parse(count) ? null : stones;
    }

    /// <summary>Collecting raises the level by the next row's stones; giving back lowers it and returns that level's stones.</summary>
    private void Home(Player player, C_SOULBAG_SOULHOME request)
    {
        var level = player.SoulHome.GetValueOrDefault(request.ItemID);
        if (request.Type == 1)
        {
            var next = HomeRow(request.ItemID, level + 1);
            Refusal.Unless(next is not null, HolyGearRefusals.HomeAtTop);
            var stones = Feed(player, next);
            Refusal.Unless(stones is not null, HolyGearRefusals.TooFewStones);
            Spend(player, stones);
            level++;
        }
        else
        {
            Refusal.Unless(request.Type == 2 && level > 0, HolyGearRefusals.NothingCollected);
            var current = HomeRow(request.ItemID, level);
            var back = current?.COST_ITEM.Split(',') is [var item, var count] ? int.Parse(count) : 0;
            Server.Items.RequireRoom(player, [new Goods(request.ItemID, back)]);
            if (back > 0)
                Server.Items.Give(player, request.ItemID, back);
            level--;
        }

        player.SoulHome[request.ItemID] = level;
        player.Send(
            new S_SOULBAG_SOULHOME
            {
                Type = request.Type,
                ItemID = request.ItemID,
                Level = level,
            }
        );
        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>Raises every listed item that has stones enough by one level.</summary>
    private void HomeAll(Player player, C_SOULBAG_SOULHOME_ONEKEY request)
    {
        var reply = new S_SOULBAG_SOULHOME_ONEKEY();
        foreach (var itemId in request.ItemIDList.Distinct())
        {
            var level = player.SoulHome.GetValueOrDefault(itemId);
            if (HomeRow(itemId, level + 1) is not { } next || Feed(player, next) is not { } stones)
                continue;
            Spend(player, stones);
            player.SoulHome[itemId] = level + 1;
            reply.SoulHomeList.Add(new IntIntMapMsg { Key = itemId, Value = level + 1 });
        }

        Refusal.Unless(reply.SoulHomeList.Count > 0, HolyGearRefusals.TooFewStones);
        player.Send(reply);
        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    private void Lock(Player player, C_LOCK_SOULITEM request)
    {
        var stone =
            request.Type == 1 ? player.RequireItem(request.PlayerBackpackID, Bag)
            : request.Type == 2 ? SetIn(player, request.Pos)
            : null;
        Refusal.Unless(stone is not null && IsStone(stone) && request.State is 0 or 1, HolyGearRefusals.NotAStone);
        SetExtra(stone, LockKey, request.State);
        player.Send(
            new S_LOCK_SOULITEM
            {
                Type = request.Type,
                PlayerBackpackID = stone.PlayerBackpackID,
                State = request.State,
                Pos = request.Type == 2 ? request.Pos : 0,
                ItemID = stone.ItemID,
            }
        );
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>Cells up to the bag's limit; each costs what the table asks for the last one, as the client shows.</summary>
    private void BuyCells(Player player, C_OPEN_BACKPACK_GRID request)
    {
        if (request.Location != Bag)
            return;
        Refusal.Unless(
            request.OpenNum > 0 && player.SoulStoneCells + request.OpenNum <= Sizes.MAX_SIZE,
            ItemRefusals.NoMoreCells
        );
        var last = player.SoulStoneCells + request.OpenNum;
        var price =
            Server.Tables.bag_open.list.FirstOrDefault(row => row.LOCATION == Bag && row.CELL_INDEX == last)?.DIAMOND
            ?? UsualCellPrice;
        player.Take(Currency.BoundDiamond, (long)price * request.OpenNum);
        player.SoulStoneCells = last;
        player.Send(new S_OPEN_BACKPACK_GRID { BackpackSize = last, Location = Bag });
    }

    /// <summary>The set stones add their own attributes and their levels'; the soul home its levels'.</summary>
    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        foreach (var stone in player.ItemsIn(Slots))
        {
            if (Row(stone).PRO?.FirstOrDefault() is { } first)
                sheet.Add(first);
            if (Level(stone) >= 1 && Levels(stone.ItemID).ElementAtOrDefault(Level(stone) - 1) is { } row)
                sheet.Add(row.PRO);
        }

        foreach (var (itemId, level) in player.SoulHome)
        {
            if (HomeRow(itemId, level) is { } row)
                sheet.Add(row.PRO);
        }
    }
}
