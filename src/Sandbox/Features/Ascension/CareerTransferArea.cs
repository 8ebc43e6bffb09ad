namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The transfer career (career × 10 + branch), 0 before the first transfer; and the transfers done.</summary>
    public int ZzCareer { get; set; }

    public int ZzLevel { get; set; }
}

/// <summary>The career transfer as others and the character list see it: the transfer career and level.</summary>
public sealed class CareerTransferArea : SandboxArea, IDescribesRole, IDescribesPlayer
{
    protected internal override void FillLoginData(Player player, LoginDataMsg data)
    {
        data.PlayerPropertyMsg ??= new();
        (data.PlayerPropertyMsg.ZzCareer, data.PlayerPropertyMsg.ZzLevel) = (player.ZzCareer, player.ZzLevel);
    }

    public void Describe(Player player, RoleMsg role) =>
        (role.ZzCareer, role.ZzLevel) = (player.ZzCareer, player.ZzLevel);

    public void Describe(Player player, PlayerDataMsg data) =>
        (data.ZzCareer, data.ZzLevel) = (player.ZzCareer, player.ZzLevel);
}
