namespace Lanternfall.Sandbox;

/// <summary>
/// The maps of the cross-server activities. This server runs none of them yet, so every entry is refused and no room
/// has anybody in it.
/// </summary>
public sealed class CrossArea : SandboxArea
{
    public const int NotOpen = 3401;

    protected internal override void Start()
    {
        On<C_CROSS_ENTER>((_, _) => throw new Refusal(NotOpen));
        On<C_CROSS_BOSS_ENTER_HIGH>((_, _) => throw new Refusal(NotOpen));
        On<C_CROSS_BOSS_GET_PLAYER_NUM>((player, _) => player.Send(new S_CROSS_BOSS_GET_PLAYER_NUM()));
    }
}
