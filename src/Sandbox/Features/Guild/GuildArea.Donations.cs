namespace Lanternfall.Sandbox;

// Donations: each kind is limited a day, is paid from the sender's own purse and earns contribution. A member's
// contribution in all counts every contribution he earns in the guild, a donation's or any other feature's.
public sealed partial class GuildArea : IWatchesWallet
{
    private const int DiamondDonation = 1;
    private const int GoldDonation = 2;
    private const int TokenDonation = 3;
    private const int CharterItem = 120050;

    private void StartDonations()
    {
        On<C_GUILD_DONATE>(Donate);
        On<C_ASK_GUILD_DONATE_INFO>((player, _) => SendDonations(player));
        On<C_SEND_GUILD_MAIL>(SendMail);
    }

    public void OnBalanceChanged(Player player, Currency currency) { }

    public void OnEarned(Player player, Currency currency, long amount)
    {
        if (currency == Currency.Contribution && GuildOf(player)?.MemberOf(player.Id) is { } member)
            member.TotalContribution += (int)amount;
    }

    private void SendDonations(Player player)
    {
        var info = new S_ASK_GUILD_DONATE_INFO
        {
            Contribution = (int)player.Balance(Currency.Contribution),
            TotalContribution = GuildOf(player)?.MemberOf(player.Id)?.TotalContribution ?? 0,
        };
        info.DonateNum.AddRange(DonationCounts(player));
        player.Send(info);
    }

    private List<int> DonationCounts(Player player)
    {
        var rows = Server.Tables.guild_donate.list;
        while (player.GuildDonations.Count < rows.Count)
            player.GuildDonations.Add(0);
        return player.GuildDonations;
    }

    /// <summary>The extra donations of a kind a day that the VIP level allows (extended constants 398, 407, 393).</summary>
    private int VipDonations(Player player, int type) =>
        Area<VipArea>()
            .Allowance(
                player,
                type switch
                {
                    DiamondDonation => 398,
                    GoldDonation => 407,
                    _ => 393,
                }
            );

    /// <summary>One donation of a kind: within its daily limit, paid in full, for contribution to the donor and the guild.</summary>
    private void Donate(Player player, C_GUILD_DONATE request)
    {
        var (guild, member) = Membership(player);
        var rows = Server.Tables.guild_donate.list;
        var index = rows.FindIndex(row => row.TYPE == request.Type);
        Refusal.Unless(index >= 0, GuildRefusals.NoSuchDonation);
        var row = rows[index];
        var counts = DonationCounts(player);
        Refusal.Unless(counts[index] < row.MAX_NUM + VipDonations(player, row.TYPE), GuildRefusals.NoDonationsLeft);
        switch (row.TYPE)
        {
            case DiamondDonation:
                player.Take(Currency.BoundDiamond, row.NUM);
                break;
            case GoldDonation:
                player.Take(Currency.Gold, row.NUM);
                break;
            case TokenDonation:
                Items.Take(player, CharterItem, row.NUM);
                break;
        }

        counts[index]++;
        member.DayActive += row.CONTRIBUTION / 10;
        guild.TotalContribution += row.CONTRIBUTION;
        guild.Fund += row.FUND;
        player.Give(Currency.Contribution, row.CONTRIBUTION);
        // The donor's id and name, the kind as the log names it, and the amount given.
        AddLog(guild, 1, $"{player.Id},{player.Name},{LogKindOf(row.TYPE)},{row.NUM}");

        var answer = new S_GUILD_DONATE
        {
            Contribution = (int)player.Balance(Currency.Contribution),
            TotalContribution = member.TotalContribution,
            Type = row.TYPE,
            ThisTimeContribution = row.CONTRIBUTION,
        };
        answer.Times.AddRange(counts);
        // The fund goes first: the client's operation tips have one line, and the last text of a frame is the one
        // read, which should be what the donor has earned.
        player.Send(new S_SYN_GUILD_FUND { Fund = guild.Fund, ThisTimeFund = row.FUND });
        player.Send(answer);
        Tell(guild, new S_SYN_GUILD_TOTAL_CONTRIBUTION { GuildTotalContribution = guild.TotalContribution });
    }

    /// <summary>The kind of a donation as the guild log writes it: 1 gold, 15 diamonds, 6 tokens.</summary>
    private static string LogKindOf(int type) =>
        type switch
        {
            DiamondDonation => "15",
            GoldDonation => "1",
            _ => "6",
        };

    /// <summary>A guild mail from an officer: at most a few a day and one each five minutes, delivered to every member.</summary>
    private void SendMail(Player player, C_SEND_GUILD_MAIL request)
    {
        var (guild, officer) = Membership(player);
        Refusal.Unless(officer.Position < 4, GuildRefusals.NotAllowed);
        Refusal.Unless(request.Content.Trim().Length > 0, SocialRefusals.EmptyLine);
        Refusal.Unless(request.Content.Length <= LongestNotice, GuildRefusals.NoticeTooLong);
        Refusal.Unless(player.GuildMailsToday < Server.Tables.Constant(MailsPerDayConstant), GuildRefusals.NoMailsLeft);
        var now = Now / 1000;
        Refusal.Unless(now >= player.LastGuildMailAt + SecondsBetweenMails, GuildRefusals.MailTooSoon);
        player.LastGuildMailAt = now;
        player.GuildMailsToday++;
        foreach (var member in guild.Members.Where(member => !member.IsSimulated))
            if (Server.FindPlayer(member.PlayerId) is { } reader)
                Area<MailArea>().Send(reader, $"{guild.Name}: {player.Name}", AsTyped(request.Content), "");
        player.SendProperty(GuildMailKey, player.GuildMailsToday);
    }

    /// <summary>
    /// An officer's words as he typed them: a letter's text is drawn with the game's markup, so every character that
    /// could open a tag, a link or an entity is written as an entity and shows as itself.
    /// </summary>
    private static string AsTyped(string text) =>
        string.Concat(
            text.Select(character =>
                character is '&' or '<' or '>' or '[' or ']' or '\'' or '"'
                    ? "&#" + ((int)character).ToString(System.Globalization.CultureInfo.InvariantCulture) + ";"
                    : character.ToString()
            )
        );

    private const int MailsPerDayConstant = 2550;
    private const int SecondsBetweenMails = 300;
    private const int GuildMailKey = 268;

    /// <summary>The source under which the character's contribution comes from a guild activity.</summary>
    public const int GuildRewardSource = 1504;
}
