using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The festival bosses' halls (copy-map types 52 and 53) are the festival's: entered, and their further challenges
/// sold, only while a festival boss activity (app type 30) runs. A challenge is sold within the first hall's
/// purchases, at the number's price, in diamonds or, where the festival's purchase table says 0, in bound diamonds
/// that diamonds make up.
/// </summary>
public sealed class FestivalBossArea : SandboxArea, ISellsCopyEntries, IGatesCopyMaps
{
    public const int BossApp = 30;
    private const int PurchaseKinds = 493;
    private const int InstancePrices = 2;
    private const int BoundDiamonds = 0;

    public bool SellsEntries(int type) => type is 52 or 53;

    private bool FestivalRuns => Area<BackStageArea>().Apps.Exists(app => app.Type == BossApp && app.IsOpenAt(Now));

    public void CheckMayEnter(Player player, Config_instance row) =>
        Refusal.Unless(!SellsEntries(row.TYPE) || FestivalRuns, EventRefusals.NotOpen);

    public void SellEntry(Player player, int type)
    {
        Refusal.Unless(FestivalRuns, EventRefusals.NotOpen);
        var first = Server.Tables.instance.list.Find(row => row.TYPE == type);
        Refusal.Unless(first is not null, ActivityRefusals.NoSuchReward);
        if (!player.CopyEntries.TryGetValue(type, out var entries))
            player.CopyEntries[type] = entries = new();
        Refusal.Unless(entries.Bought < first!.VIP_BUY_COUNT, ActivityRefusals.SoldOut);
        var number = entries.Bought + 1;
        var price = Server.Tables.common_num_price.list.Find(row =>
            row.CATEGORY == InstancePrices && row.TYPE == type && row.NUM == number
        );
        Refusal.Unless(price is not null, ActivityRefusals.SoldOut);
        player.Take(KindOf(number) == BoundDiamonds ? Currency.BoundDiamond : Currency.Diamond, price!.PRICE);
        entries.Bought++;
        player.Send(
            new S_BUY_INS_TIMES
            {
                PitMsg = new PlayerInsTimesMsg
                {
                    Type = type,
                    Times = entries.Used,
                    BuyTimes = entries.Bought,
                },
            }
        );
    }

    /// <summary>The purchase's currency kind from "number,kind;…"; a number not listed is a diamond purchase.</summary>
    private int KindOf(int number)
    {
        foreach (var pair in Server.Tables.ConstantExt(PurchaseKinds).Split(';', StringSplitOptions.RemoveEmptyEntries))
            if (pair.Split(',') is [var key, var kind] && int.Parse(key) == number)
                return int.Parse(kind);
        return -1;
    }
}
