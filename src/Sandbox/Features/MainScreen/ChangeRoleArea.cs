namespace Lanternfall.Sandbox;

/// <summary>
/// Changing a character's sex, basic career or transfer career, each for its own item; the client signs in again to
/// take the new character. A new career forgets the skills of the old one.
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
        switch (request.Type)
        {
            case ChangeSex:
                Spend(player, SexItemConstant);
                player.Gender = 1 - player.Gender;
                break;
            case ChangeCareer:
                Refusal.Unless(player.TransferStage == 0, HasTransferCareer);
                Refusal.Unless(request.Career is >= 1 and <= 3 && request.Career != player.Career, NoSuchCareer);
                Spend(player, CareerItemConstant);
                player.Career = request.Career;
                break;
            case ChangeTransferCareer:
                Refusal.Unless(player.TransferStage > 0, NoTransferCareer);
                Refusal.Unless(
                    TransferCareers.Contains(request.ZzCareer) && request.ZzCareer != player.TransferCareer,
                    NoSuchCareer
                );
                Spend(player, TransferCareerItemConstant);
                // A transfer career grows from the basic career of its first digit.
                (player.Career, player.TransferCareer) = (request.ZzCareer / 10, request.ZzCareer);
                break;
            default:
                throw new Refusal(NoSuchCareer);
        }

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

    private void Spend(Player player, int itemConstant) =>
        Server.Items.Take(player, Server.Tables.Constant(itemConstant));
}
