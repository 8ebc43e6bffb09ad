namespace Lanternfall.Sandbox;

// The officers' changes to the guild itself: its name, and the lead taken from a leader who has stayed away.
public sealed partial class GuildArea
{
    /// <summary>The exchange shop that sells for guild contribution, to members only.</summary>
    public const int ShopType = 1;

    private const int RenameItemConstant = 2696;
    private const string ImpeachHoursKey = "guild_impeach_hours";
    private const int DefaultImpeachHours = 72;
    private const int ImpeachLogType = 12;
    private const long MillisecondsPerHour = 3_600_000;

    /// <summary>The simulated guild's leader has not been seen for this long when the server starts.</summary>
    private const long SimulatedLeaderAway = 4 * 24 * MillisecondsPerHour;

    /// <summary>The simulated guild's deputy has not been seen for this long when the server starts.</summary>
    private const long SimulatedDeputyAway = 2 * 24 * MillisecondsPerHour;

    private void StartManagement()
    {
        On<C_UPDATE_GUILD_NAME>(Rename);
        On<C_GUILD_IMPEACHMENT>((player, _) => Impeach(player));
    }

    protected internal override void OnLeft(Player player)
    {
        if (GuildOf(player)?.MemberOf(player.Id) is { } member)
            member.LeftAt = Now;
    }

    /// <summary>
    /// The looks of a member the server plays, the outfit he wears included, as his card shows them; null for anybody
    /// else.
    /// </summary>
    public PlayerFacadeMsg? SimulatedLooks(long playerId) =>
        SimulatedCharacter(playerId) is { } character ? Area<ViewArea>().Describe(character).PlayerFacadeMsg : null;

    /// <summary>The card of a member whom the server plays, or null for anybody else.</summary>
    public BasePlayerMsg? SimulatedCard(long playerId) =>
        GuildOf(playerId)?.MemberOf(playerId) is { IsSimulated: true } member ? CardOf(member) : null;

    /// <summary>The character of a member whom the server plays, or null for anybody else.</summary>
    public Player? SimulatedCharacter(long playerId) =>
        GuildOf(playerId)?.MemberOf(playerId) is { IsSimulated: true } member ? CharacterOf(member) : null;

    /// <summary>
    /// A simulated member's character, made once with his looks: his card shows it, and it is the fighter he sends
    /// to help in a copy map.
    /// </summary>
    public Player CharacterOf(GuildMember member) =>
        Area<EnvoyArea>().Of(member.PlayerId, member.Name, member.Level, member.Career, member.Gender, member.Race);

    /// <summary>A member's shop purchase is his guild's business; a player without a guild is turned away.</summary>
    public void RequireMember(Player player) => Membership(player);

    /// <summary>
    /// The leader or a deputy gives the guild a new, free, allowed name, for one renaming writ. Every member and
    /// everybody who sees one of them learns the name.
    /// </summary>
    private void Rename(Player player, C_UPDATE_GUILD_NAME request)
    {
        var (guild, officer) = Membership(player);
        Refusal.Unless(officer.Position <= GuildPositions.Deputy, GuildRefusals.NotAllowed);
        var name = request.Name;
        Refusal.Unless(Server.Names.Allows(name), GuildRefusals.NameNotAllowed);
        Refusal.Unless(
            !Book.Guilds.Exists(other => other != guild && other.Name.Equals(name, StringComparison.OrdinalIgnoreCase)),
            GuildRefusals.NameTaken
        );
        Refusal.Unless(name != guild.Name, GuildRefusals.SameName);
        var writ = Server.Tables.Constant(RenameItemConstant);
        Refusal.Unless(writ > 0, GuildRefusals.NotOpenNow);
        Items.Require(player, [new Goods(writ, 1)]);

        Items.Take(player, writ);
        guild.Name = name;
        var members = OnlineMembers(guild).ToList();
        foreach (var member in members)
            member.Send(new S_UPDATE_GUILD_NAME { Name = name });
        foreach (var member in members)
            Area<ViewArea>().Refresh(member);
    }

    /// <summary>How long the leader has been away, in milliseconds; 0 while he plays.</summary>
    private long AwayFor(GuildMember leader)
    {
        if (!leader.IsSimulated && Server.FindPlayer(leader.PlayerId) is { IsOnline: true })
            return 0;
        return leader.LeftAt > 0 ? Math.Max(0, Now - leader.LeftAt) : long.MaxValue;
    }

    private long ImpeachAfter()
    {
        var hours = int.TryParse(Server.Tables.General(ImpeachHoursKey), out var value) ? value : DefaultImpeachHours;
        return Math.Max(1, hours) * MillisecondsPerHour;
    }

    /// <summary>
    /// A member takes the lead from a leader who has stayed away long enough; the old leader becomes an ordinary
    /// member. The highest-ranked member present has the first right: a lower one is refused while an officer above him
    /// plays.
    /// </summary>
    private void Impeach(Player player)
    {
        var (guild, member) = Membership(player);
        var leader = guild.Leader;
        Refusal.Unless(member != leader, GuildRefusals.AlreadyLeader);
        Refusal.Unless(AwayFor(leader) >= ImpeachAfter(), GuildRefusals.LeaderNotAway);
        Refusal.Unless(
            !guild.Members.Any(other =>
                other != member && other != leader && other.Position < member.Position && IsAbout(other)
            ),
            GuildRefusals.HigherOfficerPresent
        );

        (member.Position, leader.Position) = (GuildPositions.Leader, GuildPositions.Member);
        AddLog(guild, ImpeachLogType, member.Name);
        Tell(guild, new S_GUILD_IMPEACHMENT { TargetID = member.PlayerId, Postion = GuildPositions.Leader });
        // The old leader's seat and the new leader's old one: the members' lists follow in the guild's state.
        foreach (var other in OnlineMembers(guild))
            other.Send(InfoOf(other));
        Area<ViewArea>().Refresh(player);
        TellOfWaitingApplicants(guild, player);
        TellOfNoApplicants(guild, leader.PlayerId);
    }
}
