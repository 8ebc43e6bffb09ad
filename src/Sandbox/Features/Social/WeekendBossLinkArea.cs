namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The friend with whom the player faces the weekend boss; 0 none.</summary>
    public long WeekendPartner { get; set; }

    /// <summary>The friends who have asked to be the player's weekend partner and wait for the answer.</summary>
    [JsonIgnore]
    public HashSet<long> WeekendApplicants { get; } = [];
}

/// <summary>
/// Links two friends for the weekend boss: one asks, the other agrees or refuses; either may remove it. Links are made
/// and removed on any game day but Sunday, the boss's last day. A simulated friend agrees after a moment.
/// </summary>
public sealed class WeekendBossLinkArea : SandboxArea
{
    private const int Agreed = 1;
    private const float SimulatedDelay = 1.5f;

    protected internal override void Start()
    {
        On<C_GET_WEEKENDBOSS_RELATION>((player, _) => SendPartner(player));
        On<C_WEEKENDBOSS_RELATION_APPLY>(Apply);
        On<C_WEEKENDBOSS_RELATION_APPLY_DEAL>(Deal);
        On<C_WEEKENDBOSS_LINK_REMOVE>(Remove);
        On<C_GET_WEEKENDBOSS_WINNERS>(
            (player, _) =>
                player.Send(
                    new S_GET_WEEKENDBOSS_WINNERS
                    {
                        ReqPlayerID = player.Id,
                        PlayerInfo = { Area<LinkedPairArea>().WinnerCards() },
                    }
                )
        );
    }

    private void SendPartner(Player player) =>
        player.Send(
            new S_GET_WEEKENDBOSS_RELATION
            {
                PlayerMsg = PartnerOf(player) is { } partner
                    ? Area<CharacterArea>().Card(partner)
                    : new BasePlayerMsg(),
            }
        );

    /// <summary>
    /// The player's partner, or none: a link to one whose character is no more is forgotten. A simulated partner keeps
    /// no account, so his side of the link is mended from the player's after a restart.
    /// </summary>
    public Player? PartnerOf(Player player)
    {
        if (player.WeekendPartner == 0)
            return null;
        if (Server.FindPlayer(player.WeekendPartner) is { } partner)
        {
            if (partner.WeekendPartner == 0 && Area<TownsfolkArea>().Plays(partner))
                partner.WeekendPartner = player.Id;
            return partner;
        }

        player.WeekendPartner = 0;
        return null;
    }

    private void Apply(Player player, C_WEEKENDBOSS_RELATION_APPLY request)
    {
        var friend = Server.FindPlayer(request.FriendPlayerID);
        Refusal.Unless(friend is not null && player.IsFriendOf(friend), SocialRefusals.NotFriends);
        Refusal.Unless(friend.IsOnline, SocialRefusals.NotOnline);
        Refusal.Unless(IsLinkDay, SocialRefusals.NotLinkDay);
        Refusal.Unless(PartnerOf(player) is null && PartnerOf(friend) is null, SocialRefusals.AlreadyLinked);
        friend.WeekendApplicants.Add(player.Id);
        player.Send(
            new S_WEEKENDBOSS_RELATION_APPLY
            {
                FriendPlayerID = friend.Id,
                FriendName = friend.Name,
                IsApplicant = 1,
            }
        );
        friend.Send(
            new S_WEEKENDBOSS_RELATION_APPLY
            {
                FriendPlayerID = player.Id,
                FriendName = player.Name,
                IsApplicant = 0,
            }
        );
        if (friend.Session is null)
            Server.After(SimulatedDelay, () => AgreeAsSimulated(friend, player));
    }

    /// <summary>A simulated friend agrees to a call that still waits for him.</summary>
    private void AgreeAsSimulated(Player simulated, Player applicant)
    {
        if (simulated.WeekendApplicants.Contains(applicant.Id))
            Deal(simulated, new C_WEEKENDBOSS_RELATION_APPLY_DEAL { FriendPlayerID = applicant.Id, State = Agreed });
    }

    private void Deal(Player player, C_WEEKENDBOSS_RELATION_APPLY_DEAL request)
    {
        var applicant = Server.FindPlayer(request.FriendPlayerID);
        Refusal.Unless(applicant is not null, SocialRefusals.NoSuchPlayer);
        Refusal.Unless(player.WeekendApplicants.Remove(applicant.Id), SocialRefusals.NotApplied);
        if (request.State == Agreed && IsLinkDay && PartnerOf(player) is null && PartnerOf(applicant) is null)
            (player.WeekendPartner, applicant.WeekendPartner) = (applicant.Id, player.Id);

        var state = player.WeekendPartner == applicant.Id ? Agreed : 0;
        applicant.Send(new S_WEEKENDBOSS_RELATION_APPLY_DEAL { FriendPlayerID = player.Id, State = state });
        player.Send(new S_WEEKENDBOSS_RELATION_APPLY_DEAL { FriendPlayerID = player.Id, State = state });
    }

    private void Remove(Player player, C_WEEKENDBOSS_LINK_REMOVE request)
    {
        Refusal.Unless(IsLinkDay, SocialRefusals.NotLinkDay);
        if (PartnerOf(player) is { } partner)
        {
            partner.WeekendPartner = 0;
            partner.Send(new S_WEEKENDBOSS_LINK_REMOVE());
        }

        player.WeekendPartner = 0;
        player.Send(new S_WEEKENDBOSS_LINK_REMOVE());
    }

    /// <summary>Whether today's game day, which begins at the daily reset, is not a Sunday.</summary>
    private bool IsLinkDay => Weekday(Area<CalendarArea>().Today) != DayOfWeek.Sunday;

    /// <summary>The day of the week of a game day counted from 1 January 1970, a Thursday.</summary>
    private static DayOfWeek Weekday(int day) => (DayOfWeek)((day + (int)DayOfWeek.Thursday) % 7);
}
