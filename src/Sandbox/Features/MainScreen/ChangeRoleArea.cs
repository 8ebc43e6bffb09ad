namespace Lanternfall.Sandbox;

/// <summary>
/// Changing a character's sex, basic career or transfer career, each for its own item; the client signs in again to
/// take the new character. A new career forgets the skills of the old one, and what the new character could not wear
/// goes back to the bag, or off in the wardrobe.
/// </summary>
internal sealed class ChangeRoleArea : SandboxArea
{
    /// <summary>A career that is no career of its kind, or the one the character has.</summary>
    public const int NoSuchCareer = 2107;

    public const int NoTransferCareer = 2108;
    public const int HasTransferCareer = 2109;

    private const int ChangeSex = 1;
    private const int ChangeCareer = 2;
    private const int ChangeTransferCareer = 3;

    // Rows of the common constants that name the item each change spends.
    private const int SexItemConstant = 2697;
    private const int CareerItemConstant = 2698;
    private const int TransferCareerItemConstant = 2699;

    private static readonly int[] TransferCareers = [11, 12, 21, 22, 31, 32];

    protected internal override void Start() => On<C_CHANGE_PLAYER>(Change);

    private void Change(Player player, C_CHANGE_PLAYER request)
    {
        var (itemConstant, after) = request.Type switch
        {
            ChangeSex => (SexItemConstant, (Gender: 1 - player.Gender, player.Career, player.TransferCareer)),
            ChangeCareer => (CareerItemConstant, NewCareer(player, request.Career)),
            ChangeTransferCareer => (TransferCareerItemConstant, NewTransferCareer(player, request.ZzCareer)),
            _ => throw new Refusal(NoSuchCareer),
        };

        // What the new character could not wear goes back to the bag, which must have room for it.
        var unsuited = UnsuitedAs(player, after);
        Server.Items.RequireRoom(player, unsuited.Select(piece => new Goods(piece.ItemID, piece.Num)));

        Spend(player, itemConstant);
        (player.Gender, player.Career, player.TransferCareer) = after;
        Area<EquipmentArea>().TakeOff(player, unsuited);
        Area<FashionArea>().TakeOffUnfitting(player);
        if (request.Type != ChangeSex)
            Area<SkillBookArea>().ForgetOtherCareers(player);

        player.Send(
            new S_CHANGE_PLAYER
            {
                Type = request.Type,
                Career = request.Career,
                ZzCareer = request.ZzCareer,
            }
        );
    }

    private List<PlayerBackpackMsg> UnsuitedAs(Player player, (int Gender, int Career, int TransferCareer) after)
    {
        var before = (player.Gender, player.Career, player.TransferCareer);
        try
        {
            (player.Gender, player.Career, player.TransferCareer) = after;
            return Area<EquipmentArea>().Unsuited(player);
        }
        finally
        {
            (player.Gender, player.Career, player.TransferCareer) = before;
        }
    }

    private static (int Gender, int Career, int TransferCareer) NewCareer(Player player, int career)
    {
        Refusal.Unless(player.TransferStage == 0, HasTransferCareer);
        Refusal.Unless(career is >= 1 and <= 3 && career != player.Career, NoSuchCareer);
        return (player.Gender, career, player.TransferCareer);
    }

    /// <summary>A transfer career grows from the basic career of its first digit.</summary>
    private static (int Gender, int Career, int TransferCareer) NewTransferCareer(Player player, int transfer)
    {
        Refusal.Unless(player.TransferStage > 0, NoTransferCareer);
        Refusal.Unless(TransferCareers.Contains(transfer) && transfer != player.TransferCareer, NoSuchCareer);
        return (player.Gender, transfer / 10, transfer);
    }

    private void Spend(Player player, int itemConstant) =>
        Server.Items.Take(player, Server.Tables.Constant(itemConstant));
}
