namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The last role day of the top-up days' cycle whose tiers were taken, and those tiers.</summary>
    public int ContinueChargeCycleEnd { get; set; }
    public List<int> ContinueChargeTaken { get; set; } = [];
}

/// <summary>
/// The top-up days: cycles of days (common constant 68) that follow one another from a character's first day, while
/// the days of constant 73 run. A day of the cycle counts when the character topped up at least the cycle's crystals
/// on it; each tier of the cycle is taken once when its days are reached. The client is told the days reached (role
/// property 236) and the tiers taken (235); a new cycle starts both again.
/// </summary>
public sealed class ContinueChargeArea : SandboxArea, IHearsRecharges, IResetsDaily
{
    private const int CyclesConstant = 68;
    private const int WindowConstant = 73;
    private const int TakenProperty = 235;
    private const int DaysProperty = 236;
    private const int FreeTier = -1;

    /// <summary>One cycle: its first and last role days, the crystals a day must top up, and its tiers.</summary>
    public sealed record Cycle(int FirstDay, int LastDay, int Need, IReadOnlyList<int> Tiers);

    private CalendarArea Calendar => Area<CalendarArea>();

    private List<List<int>> Cycles =>
        field ??= [
            .. InventoryArea.Numbers(Server.Tables.ConstantExt(CyclesConstant)).Where(row => row is [> 0, _, _, ..]),
        ];

    protected internal override void Start() => On<C_RECEIVE_SEVEN_PAY_REWARD>(Claim);

    /// <summary>The character's day, its first day being 1.</summary>
    public int RoleDay(Player player) => Calendar.CharacterDay(player);

    /// <summary>
    /// Whether the top-up days run today: from the character's first day of the window to the turn of the day on the
    /// calendar date of its creation that many days on, as the tab counts them, so a character made before that date's
    /// turn has one game day more.
    /// </summary>
    public bool Runs(Player player) =>
        InventoryArea.Numbers(Server.Tables.ConstantExt(WindowConstant)).FirstOrDefault() is [var first, var last, ..]
        && first <= RoleDay(player)
        && Calendar.Today < Calendar.DayOfDateTurn(player.CreateTime * 1000L) + last;

    /// <summary>
    /// The cycle of a role day, chosen as the client chooses it: each cycle's length is taken from the day until one or
    /// none is left, and the cycles repeat for older characters.
    /// </summary>
    public Cycle? CycleOf(int roleDay)
    {
        if (Cycles.Count == 0)
            return null;
        var (day, end) = (roleDay, 0);
        while (true)
        {
            foreach (var row in Cycles)
            {
                end += row[0];
                day -= row[0];
                if (day <= 1)
                    return new Cycle(end - row[0] + 1, end, row[1], row[3..]);
            }
        }
    }

    /// <summary>The days of the character's current cycle, up to today, on which it topped up enough.</summary>
    public int Days(Player player)
    {
        if (CycleOf(RoleDay(player)) is not { } cycle)
            return 0;
        var created = Calendar.DayOf(player.CreateTime * 1000L);
        var last = Math.Min(cycle.LastDay, RoleDay(player));
        return Enumerable
            .Range(cycle.FirstDay, Math.Max(0, last - cycle.FirstDay + 1))
            .Count(day => player.RechargedByDay.GetValueOrDefault(created + day - 1) >= Math.Max(cycle.Need, 1));
    }

    protected internal override void OnEntered(Player player)
    {
        BeginCycle(player);
        Send(player, atLogin: true);
    }

    public void OnNewDay(Player player)
    {
        if (BeginCycle(player))
            Send(player, atLogin: false);
    }

    public void OnRecharged(Player player, int diamonds)
    {
        BeginCycle(player);
        player.SendProperty(DaysProperty, Days(player));
    }

    /// <summary>Forgets the tiers of an earlier cycle; true when a new one has begun.</summary>
    private bool BeginCycle(Player player)
    {
        var end = CycleOf(RoleDay(player))?.LastDay ?? 0;
        if (player.ContinueChargeCycleEnd == end)
            return false;
        player.ContinueChargeCycleEnd = end;
        player.ContinueChargeTaken.Clear();
        return true;
    }

    private void Send(Player player, bool atLogin)
    {
        player.SendProperty(DaysProperty, Days(player), atLogin: atLogin);
        player.SendProperty(TakenProperty, 0, string.Join(',', player.ContinueChargeTaken), atLogin: atLogin);
    }

    private void Claim(Player player, C_RECEIVE_SEVEN_PAY_REWARD request)
    {
        Refusal.Unless(Runs(player), RechargeRefusals.OfferOver);
        BeginCycle(player);
        var cycle = CycleOf(RoleDay(player));
        var tier = Server.Tables.common_reward.dict.GetValueOrDefault(request.RewardID);
        Refusal.Unless(
            cycle is not null && tier is not null && cycle.Tiers.Contains(tier.REWARD_ID),
            RechargeRefusals.NoSuchOffer
        );
        Refusal.Unless(!player.ContinueChargeTaken.Contains(tier!.REWARD_ID), RechargeRefusals.AlreadyClaimed);
        Refusal.Unless(
            tier.REQUIREMENT == FreeTier || Days(player) >= tier.REQUIREMENT,
            RechargeRefusals.NotEnoughDays
        );

        var goods = Server.Items.Rewards(player, tier.REWARD);
        Server.Items.RequireRoom(player, goods);
        Server.Items.Give(player, goods);
        player.ContinueChargeTaken.Add(tier.REWARD_ID);
        player.Send(new S_RECEIVE_SEVEN_PAY_REWARD { RewardID = tier.REWARD_ID });
    }
}
