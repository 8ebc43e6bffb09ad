namespace Lanternfall.Sandbox;

/// <summary>An area that runs some cross-server activities and answers their entry itself.</summary>
public interface IRunsCrossActivity
{
    bool RunsCrossActivity(int activityId);
}

/// <summary>
/// The maps of the cross-server activities. An entry to an activity that no area runs (the fairyland, the Beili Rift)
/// is refused, and no cross boss room has anybody in it.
/// </summary>
public sealed class CrossArea : SandboxArea
{
    public const int NotOpen = 3401;

    protected internal override void Start()
    {
        On<C_CROSS_ENTER>(
            (_, request) =>
                Refusal.Unless(
                    Server.AreasThatAre<IRunsCrossActivity>().Any(area => area.RunsCrossActivity(request.ActID)),
                    NotOpen
                )
        );
        On<C_CROSS_BOSS_ENTER_HIGH>((_, _) => throw new Refusal(NotOpen));
        On<C_CROSS_BOSS_GET_PLAYER_NUM>((player, _) => player.Send(new S_CROSS_BOSS_GET_PLAYER_NUM()));
    }
}
