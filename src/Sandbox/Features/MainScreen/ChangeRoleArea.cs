namespace Lanternfall.Sandbox;

/// <summary>Changing a character's sex or basic career; the client signs in again to take the new character.</summary>
internal sealed class ChangeRoleArea : SandboxArea
{
    /// <summary>A career that is no basic career, or the one the character has.</summary>
    public const int NoSuchCareer = 2103;

    /// <summary>Characters of the sandbox have no transfer careers to change.</summary>
    public const int NoTransferCareer = 2104;

    protected internal override void Start() => On<C_CHANGE_PLAYER>(Change);

    private void Change(Player player, C_CHANGE_PLAYER request)
    {
        switch (request.Type)
        {
            case 1:
                player.Gender = 1 - player.Gender;
                break;
            case 2:
                Refusal.Unless(request.Career is >= 1 and <= 3 && request.Career != player.Career, NoSuchCareer);
                player.Career = request.Career;
                break;
            default:
                throw new Refusal(NoTransferCareer);
        }

        player.Send(
            new S_CHANGE_PLAYER
            {
                Type = request.Type,
                Career = request.Career,
                ZzCareer = request.ZzCareer,
            }
        );
    }
}
