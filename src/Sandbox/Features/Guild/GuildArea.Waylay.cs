namespace Lanternfall.Sandbox;

// Waylaying: a member lying in wait may strike the escort of another guild, whatever the map's rules; felling him
// waylays his cart, at most three times an escort. The waylayer takes the gold of common constant 2361 and spends one of
// his interceptions of the day (constant 2543); both are told. A waylaid cart pays the share of its count when handed
// in, unless it was insured.
public sealed partial class GuildArea : IJudgesFights
{
    private const int InterceptorGoldConstant = 2361;
    private const int RobsTodayKey = 213;
    private const int Waylaid = 1;
    private const int Waylaying = 2;
    private const int Taken = 1;

    /// <summary>The share of the pay, in percent, of a cart waylaid 0 to 3 times.</summary>
    private static readonly int[] WaylaidShares = [100, 75, 50, 25];

    private static int MostWaylaid => WaylaidShares.Length - 1;

    private bool Waylays(Player attacker, Player target) =>
        attacker.RobState == 1
        && target.EscortPath != 0
        && target.EscortWaylaid < MostWaylaid
        && GuildOf(attacker) is { } guild
        && GuildOf(target) != guild;

    public bool? MayAttack(Player attacker, IFighter target) =>
        target is Player escort && Waylays(attacker, escort) ? true : null;

    public void OnPlayerDied(Player player, IFighter? killer)
    {
        if (killer is Player waylayer && Waylays(waylayer, player))
            Waylay(player, waylayer);
    }

    /// <summary>The pay's share left to a cart by the times it was waylaid.</summary>
    private int WaylaidShare(Player player) =>
        player.EscortInsured == 1 ? 100 : WaylaidShares[Math.Min(player.EscortWaylaid, MostWaylaid)];

    private void Waylay(Player escort, Player waylayer)
    {
        escort.EscortWaylaid++;
        escort.Send(
            new S_SYN_JIEBIAO_RESULT
            {
                BiaocheDeadNum = escort.EscortWaylaid,
                JiebiaoResult = Taken,
                YabiaoAndJiebiao = Waylaid,
            }
        );

        waylayer.RobsToday++;
        waylayer.Give(Currency.Gold, Server.Tables.Constant(InterceptorGoldConstant));
        waylayer.Send(
            new S_SYN_JIEBIAO_RESULT
            {
                BiaocheDeadNum = escort.EscortWaylaid,
                JiebiaoResult = Taken,
                YabiaoAndJiebiao = Waylaying,
            }
        );
        waylayer.SendProperty(RobsTodayKey, waylayer.RobsToday);
        if (waylayer.RobsToday >= Server.Tables.Constant(InterceptionsConstant))
            StopWaiting(waylayer);
    }
}
