namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    public bool HidesVip { get; set; }
}

/// <summary>The options that the server keeps.</summary>
internal sealed class SettingsArea : SandboxArea
{
    public const int HideVipBit = 1 << 18;

    protected internal override int Order => 10;

    protected internal override void Start() =>
        On<C_VIP_OPEN_FLAG>((player, request) => player.HidesVip = request.Flag == 1);

    protected internal override void FillLoginData(Player player, LoginDataMsg data) =>
        data.PlayerExt.Flag |= player.HidesVip ? HideVipBit : 0;
}
