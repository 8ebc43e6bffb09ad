using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The tail pad's dots: the next level paid for, the hearts of the round that can be lit now, the next enchantment
/// paid for (1) and element points to spend (2), and a step to activate or strengthen that is paid for. The skills'
/// tab has none while rerolling is not open. They are sent on entering, after every tail answer and when items come
/// or leave.
/// </summary>
public sealed partial class TailArea : IWatchesItems, IWatchesWallet
{
    private const int LevelDot = 10811;
    private const int HeartDot = 10831;
    private const int EnchantDot = 10841;
    private const int StrongDot = 10851;
    private const int EnchantPaid = 1;
    private const int PointsToSpend = 2;

    public void OnGained(Player player, int itemId, int count) => SendDots(player);

    public void OnLost(Player player, int itemId, int count) => SendDots(player);

    public void OnBalanceChanged(Player player, Currency currency) => SendDots(player);

    public void SendDots(Player player)
    {
        if (player.Session is null || player.TailLevel < 1)
            return;

        var answer = new S_RED_DOT_RESULT();
        void Add(int menu, IEnumerable<int> values) =>
            answer.RedDotResultMap.Add(new IntIntStringMsg { Key = menu, StrValue = string.Join(',', values) });

        Add(LevelDot, Row(player.TailLevel + 1) is { } next && Affords(player, next.ITEM_COST, next.MONEY) ? [1] : []);
        Add(HeartDot, Server.Tables.tail_bless.list.Where(heart => CanLight(player, heart)).Select(heart => heart.ID));
        List<int> enchant = [];
        if (
            EnchantRow(player.TailEnchant + 1) is { } step
            && player.TailLevel >= step.NEED_TAIL_LEVLE
            && Affords(player, step.COST, step.MONEY, step.COST_ENERGY)
        )
            enchant.Add(EnchantPaid);
        if (
            player.TailPoints > 0
            && EnchantRow(player.TailEnchant) is { } row
            && player.TailElements.Any(points => points < row.UP_ADDPOINT)
        )
            enchant.Add(PointsToSpend);
        Add(EnchantDot, enchant);
        Add(StrongDot, Server.Tables.tail_strong.dict.Keys.Any(each => CanStrengthen(player, each)) ? [1] : []);
        player.Send(answer);
    }

    /// <summary>The items of a cost, its gold and its energy, all held.</summary>
    private bool Affords(Player player, string items, int gold, int energy = 0)
    {
        List<Goods> cost = [.. InventoryArea.Pairs(InventoryArea.Numbers(items))];
        cost.Add(new Goods(Server.Items.ItemOf(Currency.Gold), gold));
        if (energy > 0)
            cost.Add(new Goods(EnergyItem, energy));
        return Server.Items.Holds(player, cost);
    }

    /// <summary>An unlit heart of the round in hand, whose level the tail has, paid for.</summary>
    private bool CanLight(Player player, Config_tail_bless heart) =>
        !player.TailHearts.Contains(heart.ID)
        && player.TailLevel >= heart.NEED_TAIL_LEVLE
        && Server
            .Tables.tail_bless.list.Where(each => RoundOf(each.ID) < RoundOf(heart.ID))
            .All(each => player.TailHearts.Contains(each.ID))
        && Affords(player, heart.COST, heart.MONEY);

    /// <summary>A reached step that can be activated, or strengthened a level, for what the player holds.</summary>
    private bool CanStrengthen(Player player, int step)
    {
        Config_tail_strong? row;
        try
        {
            row = player.TailStrong.TryGetValue(step, out var level)
                ? StrongRowOf(step, level + 1, StrongRow)
                : Activation(player, step);
        }
        catch (Refusal)
        {
            return false;
        }

        if (row is null)
            return false;
        List<Goods> cost = [.. InventoryArea.Pairs(InventoryArea.Numbers(row.COST_ITEM))];
        if (Price(row) is (var kind, var amount) && int.TryParse(kind, out var currency))
            cost.Add(new Goods(Server.Items.ItemOf((Currency)currency), amount));
        return Server.Items.Holds(player, cost);
    }
}
