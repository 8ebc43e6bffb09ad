/*
 * Takes the server's answers about donations and the guild's fund, copies them into Mine, the
 * player's guild state, and then shows a tip or has the welfare tab redrawn.
 */
namespace QKHF;

// Donations and the guild's fund.
public static partial class ClanSystem
{
    private const int DiamondDonation = 1;

    public static void GuildDonateResult(S_GUILD_DONATE msg)
    {
        Mine.DonationTimes.Clear();
        Mine.DonationTimes.AddRange(msg.Times);
        Mine.PlayerMsg.Contribution = msg.Contribution;
        Mine.PlayerMsg.TotalContribution = msg.TotalContribution;
        if (msg.Type == DiamondDonation)
        {
            var events = MainGame.EventSystem;
            events.Run(Point, 7, (IReadOnlyList<string>)["1", "custom_gameplay", "contribution_guild", "1"]);
            events.Run(Point, 9, (IReadOnlyList<string>)["af_contribution_guild", "1"]);
            events.Run(Point, 10, (IReadOnlyList<string>)["contribution_guild", "1", "2"]);
        }

        // The tip needs the donation table loaded and a row of this type; without them the
        // donation is still stored, only no tip appears.
        if (LoadConfigManager.GuildDonateContainer?.list.Find(row => row.TYPE == msg.Type) is { } donated)
            TipText(string.Format(Text("guildActivity", "addbanggong"), donated.CONTRIBUTION));
        CServicesGuild.SendGuildGetMemberList(1, 3);
        Raise(EventNames.OnClanTabPad_Welfare_Refresh);
    }

    public static void GuildDonationInfo(S_ASK_GUILD_DONATE_INFO msg)
    {
        Mine.DonationTimes.Clear();
        Mine.DonationTimes.AddRange(msg.DonateNum);
        Raise(EventNames.OnClanTabPad_Welfare_Refresh);
    }

    public static void SynGuildFunt(S_SYN_GUILD_FUND msg)
    {
        // Fund overwrites the stored value, while ThisTimeFund only chooses the tip: 50 shows a
        // gain of 50, -50 is negated and shows a loss of 50, and 0 shows nothing.
        Mine.guildMsg.Fund = msg.Fund;
        if (msg.ThisTimeFund > 0)
            TipText(string.Format(Text("guildActivity", "addjijing"), msg.ThisTimeFund));
        else if (msg.ThisTimeFund < 0)
            TipText(string.Format(Text("guildActivity", "downjijing"), -msg.ThisTimeFund));
    }
}
