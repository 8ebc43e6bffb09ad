using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Lanternfall.Sandbox;

/// <summary>
/// Calling a guild member or a friend into the copy of experience to fight for the caller, one at a time and once each
/// a run, with a cool-down between calls. A member in the game comes in person from the open world; a simulated member
/// of the guild comes as a fighter of his own who strikes the nearest monster. The help ends with the run, when the
/// helper falls or either of them leaves, and the caller is told the damage the helper dealt.
/// </summary>
public sealed class CopyCallArea : SandboxArea, IWatchesFights, IWatchesMaps, IBringsHelpers
{
    public const int NoCallsHere = 1709;
    public const int HelperAlreadyIn = 1710;
    public const int CallCooling = 1711;
    public const int NotCallable = 1712;

    private const int ExperienceCopy = 200;
    private const int FriendCall = 1;
    private const int GuildCall = 2;
    private const int CooldownConstant = 2514;

    /// <summary>The caller's state in his current run, by the caller's id.</summary>
    private readonly Dictionary<long, Calls> calls = [];

    private int Seconds => (int)(Now / 1000);

    protected internal override void Start() => On<C_INS_CALL_FRIEND>(Call);

    private static bool AllowsCalls([NotNullWhen(true)] CopyRun? run) =>
        run is { IsOver: false, Row.TYPE: ExperienceCopy };

    /// <summary>
    /// The players whom the caller may call into his run now: not those who came already; none outside a copy that
    /// allows calls.
    /// </summary>
    public IEnumerable<BasePlayerMsg> Callable(Player caller, CopyRun run)
    {
        if (!AllowsCalls(run) || Area<GuildArea>().GuildOf(caller) is not { } guild)
            return [];
        var called = calls.GetValueOrDefault(caller.Id) is { } state && state.Run == run ? state.Called : [];
        return guild
            .Members.Where(member => member.PlayerId != caller.Id && !called.Contains(member.PlayerId))
            .Select(member => Available(member))
            .OfType<Player>()
            .Where(player => player.Map != run.Map)
            .Select(Card);
    }

    /// <summary>A member in the game on an open-world map comes himself; a simulated member sends his fighter.</summary>
    private Player? Available(GuildMember member)
    {
        if (Server.Players.FirstOrDefault(player => player.Id == member.PlayerId) is { } online)
            return online is { IsAlive: true, Map.IsOpenWorld: true } && !IsHelping(online) ? online : null;
        return member.IsSimulated ? EnvoyOf(member) : null;
    }

    private Player EnvoyOf(GuildMember member) => Area<GuildArea>().CharacterOf(member);

    private bool IsHelping(Player player) => calls.Values.Any(state => state.Helper?.Player == player);

    private BasePlayerMsg Card(Player player)
    {
        var card = Area<CharacterArea>().Card(player);
        card.RealmID = player.Realm;
        card.Online = 1;
        return card;
    }

    private void Call(Player caller, C_INS_CALL_FRIEND request)
    {
        var run = caller.Map?.CopyRun;
        Refusal.Unless(AllowsCalls(run), NoCallsHere);
        var state = StateOf(caller, run);
        Refusal.Unless(state.Helper is null, HelperAlreadyIn);
        Refusal.Unless(Seconds >= state.CoolsAt, CallCooling);
        Refusal.Unless(!state.Called.Contains(request.FriendPlayerID), NotCallable);
        var helper = request.Type switch
        {
            GuildCall => Area<GuildArea>().GuildOf(caller)?.MemberOf(request.FriendPlayerID) is { } member
            && member.PlayerId != caller.Id
            && Available(member) is { } found
            && found.Map != run.Map
                ? found
                : null,
            FriendCall => Server.Players.FirstOrDefault(player => player.Id == request.FriendPlayerID)
                is { IsAlive: true, Map.IsOpenWorld: true } friend
            && caller.IsFriendOf(friend)
            && !IsHelping(friend)
                ? friend
                : null,
            _ => null,
        };
        Refusal.Unless(helper is not null, NotCallable);

        state.Called.Add(helper.Id);
        state.CoolsAt = Seconds + Server.Tables.Constant(CooldownConstant) / 1000;
        state.Helper = new Helper(helper, Card(helper));
        caller.Send(
            new S_INS_CALL_FRIEND
            {
                Type = request.Type,
                FriendPlayerID = helper.Id,
                CallCDTime = state.CoolsAt,
            }
        );

        if (Area<EnvoyArea>().IsEnvoy(helper))
            Area<EnvoyArea>().Send(helper, run, caller.Position);
        else
            Area<MapArea>().Move(helper, run.Map, caller.Position + new Vector2(1.5f, 1.5f));
    }

    private Calls StateOf(Player caller, CopyRun run)
    {
        if (!calls.TryGetValue(caller.Id, out var state) || state.Run != run)
            calls[caller.Id] = state = new Calls(run);
        return state;
    }

    /// <summary>
    /// Every call of a run ends before its results are given, so that no helper shares them; the caller hears of the
    /// end just after his result, so that the thanks come over it.
    /// </summary>
    public void Dismiss(CopyRun run)
    {
        foreach (var (callerId, state) in calls.Where(pair => pair.Value.Run == run).ToList())
            EndCall(callerId, state, afterResult: true);
    }

    private void EndCall(long callerId, Calls state, bool afterResult = false)
    {
        if (state.Helper is not { } helper)
            return;
        state.Helper = null;
        var end = new S_INS_CALL_END { Dmg = helper.Damage, ThankPlayer = helper.Card };
        if (afterResult)
            Server.After(0, () => Server.FindPlayer(callerId)?.Send(end));
        else
            Server.FindPlayer(callerId)?.Send(end);

        var player = helper.Player;
        if (Area<EnvoyArea>().IsEnvoy(player))
            Area<EnvoyArea>().Recall(player);
        else if (player.Map == state.Run.Map)
        {
            Area<MapArea>().Quit(player);
        }
    }

    public void OnDamage(IFighter attacker, IFighter target, long amount)
    {
        if (attacker is Player player && target.Map?.CopyRun is { } run && HelperIn(run, player) is { } helper)
            helper.Damage += amount;
    }

    private Helper? HelperIn(CopyRun run, Player player) =>
        calls.Values.FirstOrDefault(state => state.Run == run && state.Helper?.Player == player)?.Helper;

    public void OnPlayerDied(Player player, IFighter? killer) => EndWhere(state => state.Helper?.Player == player);

    /// <summary>The help ends when the caller or the helper leaves the run's map.</summary>
    public void OnDeparted(Player player, MapInstance map) =>
        EndWhere(state =>
            state.Run.Map == map && (state.Helper?.Player == player || calls.GetValueOrDefault(player.Id) == state)
        );

    /// <summary>
    /// A caller who leaves the game ends his call; who came, and the cool-down, stay with his run while it goes on, which
    /// he may come back into.
    /// </summary>
    protected internal override void OnLeft(Player player)
    {
        EndWhere(state => state.Helper?.Player == player);
        if (calls.TryGetValue(player.Id, out var own))
        {
            EndCall(player.Id, own);
            if (own.Run.IsOver)
                calls.Remove(player.Id);
        }
        TellGuildCallers(player);
    }

    protected internal override void OnEntered(Player player)
    {
        if (player.Session is not null)
            TellGuildCallers(player);
    }

    private void EndWhere(Func<Calls, bool> ends)
    {
        foreach (var (callerId, state) in calls.Where(pair => ends(pair.Value)).ToList())
            EndCall(callerId, state);
    }

    /// <summary>A member coming into the game or leaving it changes whom the others in the copy of experience may call.</summary>
    private void TellGuildCallers(Player member)
    {
        if (Area<GuildArea>().GuildOf(member) is not { } guild)
            return;
        foreach (var other in guild.Members.Select(m => Server.FindPlayer(m.PlayerId)))
        {
            if (other is not { IsOnline: true, Session: not null } || other == member)
                continue;
            if (other.Map?.CopyRun is { } run && AllowsCalls(run))
                other.Send(new S_INS_CALL_PLAYERS { Players = { Callable(other, run) } });
        }
    }

    private sealed class Calls(CopyRun run)
    {
        public CopyRun Run { get; } = run;

        /// <summary>Who has come already this run; each comes once.</summary>
        public HashSet<long> Called { get; } = [];

        public int CoolsAt { get; set; }

        public Helper? Helper { get; set; }
    }

    private sealed class Helper(Player player, BasePlayerMsg card)
    {
        public Player Player { get; } = player;

        public BasePlayerMsg Card { get; } = card;

        public long Damage { get; set; }
    }
}
