using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The VIP level last told to the client; the level itself follows the diamonds paid for.</summary>
    public int VipLevel { get; set; }

    /// <summary>The VIP levels whose gift box was bought, each once.</summary>
    public List<int> VipBoxes { get; set; } = [];
}

/// <summary>
/// VIP levels: a character's level is the highest of the VIP table whose experience its paid diamonds reach. Each level
/// has a gift box, sold once for the diamonds of its common reward to a character of that level or above, and every
/// VIP day there is one free gift. The powers of a level are the VIP table's.
/// </summary>
public sealed class VipArea : SandboxArea, IHearsRecharges, IGrantsRevivals
{
    /// <summary>The free gift of every day: the common reward, and the bit of the daily flags that marks it taken.</summary>
    public const int FreeGiftReward = 920;
    public const int FreeGiftBit = 23;
    private const int VipFreeGift = 3;

    /// <summary>The power of the VIP table that makes fly shoes free.</summary>
    public const int FlyShoePower = 2;

    private const int FreeRevivalsConstant = 395;

    /// <summary>The extended constants of two allowances, and the copy-map kinds they serve.</summary>
    private const int ExpInstanceBuyCount = 406;
    private const int UndergroundMine = 435;
    private const int MineCopyType = 3;
    private const int ExpCopyType = 200;

    protected internal override void Start()
    {
        On<C_BUY_VIP_BOX>(BuyBox);
    }

    /// <summary>The VIP level that a character's payments reach; 0 before the first level.</summary>
    public int LevelOf(Player player)
    {
        var level = 0;
        foreach (var row in Server.Tables.vip.list)
        {
            if (row.VIP_EXP <= player.PaidDiamonds && row.VIP_LEVEL > level)
                level = row.VIP_LEVEL;
        }

        return level;
    }

    /// <summary>Whether the character's VIP level grants a power of the VIP table.</summary>
    public bool HasPower(Player player, int power) =>
        Server.Tables.vip.dic.GetValueOrDefault(LevelOf(player)) is { } row
        && InventoryArea.Numbers(row.PRIVILEGE).SelectMany(list => list).Contains(power);

    /// <summary>
    /// An allowance of the character's VIP level: the value for that level in the list of an extended constant (the
    /// first value for level 1); 0 below level 1 or beyond the list.
    /// </summary>
    public int Allowance(Player player, int constant)
    {
        var level = LevelOf(player);
        var values = InventoryArea.Numbers(Server.Tables.ConstantExt(constant)).SelectMany(list => list).ToList();
        return level >= 1 && level <= values.Count ? values[level - 1] : 0;
    }

    /// <summary>The extra entries of a copy-map kind that a VIP level lets the character buy.</summary>
    public int CopyMapPurchases(Player player, int copyType) =>
        copyType switch
        {
            MineCopyType => Allowance(player, UndergroundMine),
            ExpCopyType => Allowance(player, ExpInstanceBuyCount),
            _ => 0,
        };

    public int FreeRevivals(Player player) => Allowance(player, FreeRevivalsConstant);

    /// <summary>The VIP level and the purchases of the diamond packs, as the client keeps them.</summary>
    public S_VIP_INFO Info(Player player) => new() { VipLevel = LevelOf(player), VipMap = { PackCounts(player) } };

    private static IEnumerable<IntIntMapMsg> PackCounts(Player player) =>
        player.DiamondPacks.Select(pair => new IntIntMapMsg { Key = pair.Key, Value = pair.Value });

    /// <summary>The level, the bought boxes, and the packs bought, by which the pack list shows each next bonus.</summary>
    protected internal override void FillLoginData(Player player, LoginDataMsg data)
    {
        player.VipLevel = LevelOf(player);
        data.PlayerExt.VipLevel = player.VipLevel;
        data.PlayerExt.VipBox.Add(player.VipBoxes);
        data.VipMsg.VipNumMap.Add(PackCounts(player));
    }

    public void OnRecharged(Player player, int diamonds)
    {
        var level = LevelOf(player);
        if (level == player.VipLevel)
            return;

        player.VipLevel = level;
        player.Send(Info(player));
    }

    private void BuyBox(Player player, C_BUY_VIP_BOX request)
    {
        Refusal.Unless(
            Server.Tables.vip.dic.TryGetValue(request.VipLevel, out var row),
            WelfareRefusals.NoSuchVipLevel
        );
        Refusal.Unless(
            Server.Tables.common_reward.dict.TryGetValue(row.BOX_ID, out var box),
            WelfareRefusals.NoSuchVipLevel
        );
        Refusal.Unless(LevelOf(player) >= row.VIP_LEVEL, WelfareRefusals.VipTooLow);
        Refusal.Unless(!player.VipBoxes.Contains(row.VIP_LEVEL), WelfareRefusals.BoxBought);

        var goods = Server.Items.Rewards(player, box.REWARD);
        Server.Items.RequireRoom(player, goods);
        player.Take(Currency.Diamond, box.REQUIREMENT);
        Server.Items.Give(player, goods);
        player.VipBoxes.Add(row.VIP_LEVEL);
        player.Send(new S_BUY_VIP_BOX { VipLevel = { player.VipBoxes } });
    }

    /// <summary>The free gift of the day, asked for as free reward 3 of the welfare hall.</summary>
    internal void ReceiveFreeGift(Player player)
    {
        Refusal.Unless(!player.Daily.Flag.HasBit(FreeGiftBit), WelfareRefusals.FreeGiftTaken);
        Refusal.Unless(
            Server.Tables.common_reward.dict.TryGetValue(FreeGiftReward, out var gift),
            WelfareRefusals.NoSuchReward
        );

        var goods = Server.Items.Rewards(player, gift.REWARD);
        Server.Items.RequireRoom(player, goods);
        Server.Items.Give(player, goods);
        player.Daily.Flag |= Bit(FreeGiftBit);
        player.Send(new S_RECEIVE_FREE_REWARD { Type = VipFreeGift, Flag = 1 });
    }

    /// <summary>The mask of a position of the flag words, counted from 1.</summary>
    private static int Bit(int position) => 1 << (position - 1);
}

internal static class FlagWords
{
    public static bool HasBit(this int flags, int position) => (flags & (1 << (position - 1))) != 0;
}
