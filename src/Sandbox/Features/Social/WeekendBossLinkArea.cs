namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The friend with whom the player faces the weekend boss; 0 none.</summary>
    public long WeekendPartner { get; set; }
}

/// <summary>Links two friends for the weekend boss: one asks, the other agrees or refuses; either may remove it.</summary>
public sealed class WeekendBossLinkArea : SandboxArea
{
    private const int Agreed = 1;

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
                PlayerMsg = Server.FindPlayer(player.WeekendPartner) is { } partner
                    ? Area<CharacterArea>().Card(partner)
                    : new BasePlayerMsg(),
            }
        );

    private void Apply(Player player, C_WEEKENDBOSS_RELATION_APPLY request)
    {
        var friend = Server.FindPlayer(request.FriendPlayerID);
        Refusal.Unless(friend is not null && player.IsFriendOf(friend), SocialRefusals.NotFriends);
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
    }

    private void Deal(Player player, C_WEEKENDBOSS_RELATION_APPLY_DEAL request)
    {
        var applicant = Server.FindPlayer(request.FriendPlayerID);
        Refusal.Unless(applicant is not null, SocialRefusals.NoSuchPlayer);
        if (request.State == Agreed && player.WeekendPartner == 0 && applicant.WeekendPartner == 0)
            (player.WeekendPartner, applicant.WeekendPartner) = (applicant.Id, player.Id);

        var state = player.WeekendPartner == applicant.Id ? Agreed : 0;
        applicant.Send(new S_WEEKENDBOSS_RELATION_APPLY_DEAL { FriendPlayerID = player.Id, State = state });
        player.Send(new S_WEEKENDBOSS_RELATION_APPLY_DEAL { FriendPlayerID = player.Id, State = state });
    }

    private void Remove(Player player, C_WEEKENDBOSS_LINK_REMOVE request)
    {
        if (Server.FindPlayer(player.WeekendPartner) is { } partner)
        {
            partner.WeekendPartner = 0;
            partner.Send(new S_WEEKENDBOSS_LINK_REMOVE());
        }

        player.WeekendPartner = 0;
        player.Send(new S_WEEKENDBOSS_LINK_REMOVE());
    }
}
