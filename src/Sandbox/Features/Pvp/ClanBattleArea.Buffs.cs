using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The clan-battle skill rows bought and not used yet, one entry for each bought.</summary>
    public List<int> HeldClanSkills { get; set; } = [];
}

/// <summary>
/// The clan fight's buff shop: on the field, while the round runs, a fighter buys the rows offered to his side (the
/// city's holders or its stormers), at the table's price, as many times a round as the row allows; a buff row's buff
/// is put on him at once, a skill row's skill is held until he uses it on the field, in this round or a later one,
/// when its buff is put on him.
/// </summary>
public sealed partial class ClanBattleArea
{
    /// <summary>The sign-in of each character whose client has been told the skills he holds.</summary>
    private readonly Dictionary<long, Session> toldHeld = [];

    public const int SoldOutKey = 303;
    private const int Buy = 0;
    private const int Use = 1;
    private const int HeldSkill = 2;
    private const int HolderRows = 1;
    private const int StormerRows = 2;

    private Dictionary<int, int> Bought(Player player) =>
        Records.Round is { Day: var day } round && day == Today
            ? round.Purchases.GetValueOrDefault(player.Id) ?? []
            : [];

    /// <summary>
    /// Today's count of every row, none included: the client writes the counts over those it knew, so a row left out
    /// would show what was bought in an earlier day's fight.
    /// </summary>
    private S_GET_GUILDPVP_BUF_INFO Purchases(Player player)
    {
        var reply = new S_GET_GUILDPVP_BUF_INFO();
        var bought = Bought(player);
        foreach (var row in Server.Tables.bianconeri_purchase.list)
            reply.BufInfo.Add(new IntIntMapMsg { Key = row.ID, Value = bought.GetValueOrDefault(row.ID) });
        return reply;
    }

    private static int Limit(Config_bianconeri_purchase row) => Math.Max(row.PURCHASE, 1);

    /// <summary>The rows the player can buy no more of this round, as "id,1;id,1".</summary>
    private void TellSoldOut(Player player)
    {
        var rows = Server.Tables.bianconeri_purchase.list;
        var soldOut = Bought(player)
            .Where(pair => rows.Find(row => row.ID == pair.Key) is { } row && pair.Value >= Limit(row))
            .Select(pair => $"{pair.Key},1");
        player.SendProperty(SoldOutKey, 0, string.Join(';', soldOut));
    }

    private void BuyBuff(Player player, C_GUILDPVP_BUF request)
    {
        if (request.Type == Use)
        {
            UseHeld(player, request.Id);
            return;
        }

        Refusal.Unless(request.Type == Buy, ClanBattleRefusals.NoSuchBuff);
        Refusal.Unless(IsRunning() && field is not null && player.Map == field, ClanBattleRefusals.BuffsClosed);
        var round = Round();
        Refusal.Unless(
            round.Fighters.TryGetValue(player.Id, out var guildId) && Guilds.GuildOf(player)?.Id == guildId,
            ClanBattleRefusals.BuffsClosed
        );
        var side = Records.CityGuildId == guildId ? HolderRows : StormerRows;
        var row = Server.Tables.bianconeri_purchase.list.Find(row => row.ID == request.Id && row.TYPE == side);
        Refusal.Unless(row is not null, ClanBattleRefusals.NoSuchBuff);
        if (!round.Purchases.TryGetValue(player.Id, out var bought))
            round.Purchases[player.Id] = bought = [];
        var count = bought.GetValueOrDefault(row.ID);
        Refusal.Unless(count < Limit(row), ClanBattleRefusals.BuffSoldOut);
        var money = NumberList.Ints(row.MONEY_TYPE);
        Refusal.Unless(money.Count == 2 && Enum.IsDefined((Currency)money[0]), ClanBattleRefusals.NoSuchBuff);
        player.Take((Currency)money[0], money[1]);

        // Those held before are listed first, so that this answer is the only one of this purchase.
        RetellHeld(player);
        bought[row.ID] = count + 1;
        if (row.SKILL_TYPE == HeldSkill)
            player.HeldClanSkills.Add(row.ID);
        else if (row.BUFF_ID > 0)
            Area<BuffArea>().Add(player, row.BUFF_ID);
        Answer(player, row.ID, Buy);
        TellSoldOut(player);
    }

    /// <summary>A skill bought and not used yet is used on the field while a round runs: its buff is put on him.</summary>
    private void UseHeld(Player player, int rowId)
    {
        Refusal.Unless(player.HeldClanSkills.Contains(rowId), ClanBattleRefusals.NoSuchBuff);
        Refusal.Unless(IsRunning() && field is not null && player.Map == field, ClanBattleRefusals.BuffsClosed);
        var row = Server.Tables.bianconeri_purchase.list.Find(row => row.ID == rowId);
        Refusal.Unless(row is not null, ClanBattleRefusals.NoSuchBuff);

        player.HeldClanSkills.Remove(rowId);
        if (row.BUFF_ID > 0)
            Area<BuffArea>().Add(player, row.BUFF_ID);
        Answer(player, row.ID, Use);
    }

    /// <summary>
    /// The client lists the skills held only as each purchase is answered, and forgets them when the player signs out:
    /// the first time he comes to the field in a sign-in, each skill still held is answered again as bought.
    /// </summary>
    private void RetellHeld(Player player)
    {
        if (player.Session is not { } session || toldHeld.GetValueOrDefault(player.Id) == session)
            return;
        toldHeld[player.Id] = session;
        foreach (var rowId in player.HeldClanSkills)
            Answer(player, rowId, Buy);
    }

    private static void Answer(Player player, int rowId, int type) =>
        player.Send(
            new S_GUILDPVP_BUF
            {
                Id = rowId,
                Type = type,
                State = 1,
            }
        );
}
