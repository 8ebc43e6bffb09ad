namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The pay day plus one (1 to 3) on which the first charge's top-up gift was last claimed; 0 for none.</summary>
    public int FirstChargeTopUpDay { get; set; }

    /// <summary>How many of the first charge's three top-up gifts the character has claimed.</summary>
    public int FirstChargeTopUps { get; set; }

    /// <summary>The game day plus one on which the last of the first charge's day gifts was taken; 0 for none.</summary>
    public int FirstChargeDayGiftOn { get; set; }
}

/// <summary>
/// The first charge: after the first payment, three day gifts, one a game day from the day of the payment; and on
/// each of those three game days a gift for topping up enough that day. The gifts and their needs come from the
/// same configuration as the client's (constant 365 and its reward rows).
/// </summary>
public sealed class FirstChargeArea : SandboxArea, IResetsDaily
{
    private const int ConfigKey = 365;
    private const int DayReward = 1;
    private const int TopUpReward = 4;
    private const int Days = 3;
    private const int FirstDayKey = 3;
    private const int FirstTopUpKey = 6;
    private const int FirstDayBit = 2;

    /// <summary>The daily flag's bit of today's top-up gift.</summary>
    private const int TopUpTodayBit = 21;

    /// <summary>The role properties of the day gift taken today, of the top-up gift's day and of those claimed.</summary>
    public const int DayTakenProperty = 409;
    public const int TopUpDayProperty = 310;
    public const int TopUpsProperty = 319;

    protected internal override void Start() => On<C_RECEIVE_FIRST_PAY>(Claim);

    protected internal override void OnEntered(Player player) => SendStates(player, atLogin: true);

    public void OnNewDay(Player player)
    {
        if (player.IsOnline)
            SendStates(player, atLogin: false);
    }

    /// <summary>Game days since the first payment: 0 on its day, -1 before any payment.</summary>
    public int PayDay(Player player) =>
        player.FirstPaidAt == 0
            ? -1
            : Area<CalendarArea>().Today - Area<CalendarArea>().DayOf(player.FirstPaidAt * 1000);

    /// <summary>How many of the three day gifts the character has taken.</summary>
    public static int DaysTaken(Player player) =>
        Enumerable.Range(FirstDayBit, Days).Count(bit => (player.Flags & (1 << bit)) != 0);

    private bool TookDayGiftToday(Player player) => player.FirstChargeDayGiftOn == Area<CalendarArea>().Today + 1;

    private void SendStates(Player player, bool atLogin)
    {
        var payDay = PayDay(player);
        var taken = DaysTaken(player);
        var takenToday = payDay >= 0 && taken < Days && (taken > payDay || TookDayGiftToday(player)) ? 1 : 0;
        player.SendProperty(DayTakenProperty, takenToday, atLogin: atLogin);
        player.SendProperty(TopUpDayProperty, player.FirstChargeTopUpDay, atLogin: atLogin);
        player.SendProperty(TopUpsProperty, player.FirstChargeTopUps, atLogin: atLogin);
    }

    private void Claim(Player player, C_RECEIVE_FIRST_PAY request)
    {
        Refusal.Unless(player.PaidDiamonds > 0, RechargeRefusals.NotPaid);
        var payDay = PayDay(player);
        switch (request.Type)
        {
            case DayReward:
                var taken = DaysTaken(player);
                Refusal.Unless(taken < Days, RechargeRefusals.AlreadyClaimed);
                // One day gift a game day: a player who comes back late takes the rest on the days that follow.
                Refusal.Unless(taken <= payDay && !TookDayGiftToday(player), RechargeRefusals.NotYet);
                Give(player, FirstDayKey + taken);
                player.Flags |= 1 << (FirstDayBit + taken);
                player.FirstChargeDayGiftOn = Area<CalendarArea>().Today + 1;
                // The word is the one the client gets at login, with the other areas' bits.
                player.Send(
                    new S_RECEIVE_FIRST_PAY { Type = DayReward, Flag = Area<CharacterArea>().FlagWord(player) }
                );
                player.SendProperty(DayTakenProperty, 1);
                break;
            case TopUpReward:
                Refusal.Unless(payDay is >= 0 and < Days, RechargeRefusals.OfferOver);
                Refusal.Unless(player.FirstChargeTopUpDay != payDay + 1, RechargeRefusals.AlreadyClaimed);
                var reward = Reward(FirstTopUpKey + payDay);
                Refusal.Unless(reward is not null, RechargeRefusals.NoSuchOffer);
                Refusal.Unless(player.PaidToday >= reward!.REQUIREMENT, RechargeRefusals.NotEnoughTopUp);
                Give(player, FirstTopUpKey + payDay);
                player.FirstChargeTopUpDay = payDay + 1;
                player.FirstChargeTopUps++;
                player.Daily.Flag |= 1 << TopUpTodayBit;
                player.SendDailyData();
                player.Send(new S_RECEIVE_FIRST_PAY { Type = TopUpReward, Flag = payDay + 1 });
                player.SendProperty(TopUpDayProperty, player.FirstChargeTopUpDay);
                player.SendProperty(TopUpsProperty, player.FirstChargeTopUps);
                break;
            default:
                Refusal.Unless(false, RechargeRefusals.NoSuchOffer);
                break;
        }
    }

    /// <summary>The reward row of a configuration key, from the entries "key,reward,icon,model" of constant 365.</summary>
    private com.game.data.bean.Config_common_reward? Reward(int key)
    {
        var value = Server.Tables.common_constant_ext.list.Find(row => row.KEY == ConfigKey)?.VALUE ?? "";
        foreach (var entry in value.Split(';'))
        {
            var fields = entry.Split(',');
            if (fields.Length == 4 && int.TryParse(fields[0], out var found) && found == key)
                return int.TryParse(fields[1], out var id)
                    ? Server.Tables.common_reward.dict.GetValueOrDefault(id)
                    : null;
        }
        return null;
    }

    private void Give(Player player, int key)
    {
        var reward = Reward(key);
        Refusal.Unless(reward is not null, RechargeRefusals.NoSuchOffer);
        var inventory = Area<InventoryArea>();
        var goods = inventory.Rewards(player, reward!.REWARD);
        inventory.RequireRoom(player, goods);
        inventory.Give(player, goods);
    }
}
