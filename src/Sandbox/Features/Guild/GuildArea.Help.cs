namespace Lanternfall.Sandbox;

// Calls for help against a boss, which a member sends to his guild and the others answer from the help list.
// The answer goes to the caller alone, whose client posts the call in guild chat; the others are told by a notice.
public sealed partial class GuildArea
{
    private readonly Dictionary<int, List<HelpInfoMsg>> helpCalls = [];

    /// <summary>When each member last called his guild for help, in server milliseconds.</summary>
    private readonly Dictionary<long, long> helpCalledAt = [];

    /// <summary>A call for help cools down this long, as the help buttons of the boss guides count it.</summary>
    private const long HelpCallInterval = 15_000;

    /// <summary>The notice that has the members fetch the calls for help afresh.</summary>
    private const int NewHelpCallNotice = 13;

    private void StartHelp()
    {
        On<C_SEND_HELP_GUILD>(CallForHelp);
        On<C_GET_HELP_INFO>((player, _) => player.Send(HelpListOf(player)));
    }

    /// <summary>
    /// A member's call replaces his earlier one; the guild's members hear of it from his line in guild chat. A call
    /// cools down for fifteen seconds.
    /// </summary>
    private void CallForHelp(Player player, C_SEND_HELP_GUILD request)
    {
        var (guild, _) = Membership(player);
        Refusal.Unless(Server.Tables.scene_monster.dict.ContainsKey(request.MonsterID), GuildRefusals.NotAllowed);
        Refusal.Unless(
            Now >= helpCalledAt.GetValueOrDefault(player.Id, long.MinValue / 2) + HelpCallInterval,
            WorldBossCopyArea.CallCooling
        );
        helpCalledAt[player.Id] = Now;
        // The caller as his row shows him, with the head he wears.
        var caller = Area<CharacterArea>().Card(player);
        caller.GuildName = guild.Name;
        var calls = helpCalls.TryGetValue(guild.Id, out var list) ? list : helpCalls[guild.Id] = [];
        calls.RemoveAll(call => call.BasePlayerMsg.PlayerID == player.Id);
        calls.Add(new HelpInfoMsg { MonsterID = request.MonsterID, BasePlayerMsg = caller });
        player.Send(new S_SEND_HELP_GUILD { MonsterID = request.MonsterID, BasePlayerMsg = caller });
        TellNotice(guild, NewHelpCallNotice, except: player);
    }

    /// <summary>Whether the helper's guild holds the caller's call against this boss, the caller being another member.</summary>
    public bool HasCalled(Player helper, long callerId, int monsterId) =>
        callerId != helper.Id
        && GuildOf(helper) is { } guild
        && guild.MemberOf(callerId) is not null
        && helpCalls.TryGetValue(guild.Id, out var calls)
        && calls.Exists(call => call.BasePlayerMsg.PlayerID == callerId && call.MonsterID == monsterId);

    /// <summary>The caller's call against this boss is over: the boss has fallen.</summary>
    public void CloseCall(Player caller, int monsterId)
    {
        if (GuildOf(caller) is { } guild && helpCalls.TryGetValue(guild.Id, out var calls))
            calls.RemoveAll(call => call.BasePlayerMsg.PlayerID == caller.Id && call.MonsterID == monsterId);
    }

    /// <summary>Every call of the caller is over: he has left the game.</summary>
    public void CloseCalls(Player caller)
    {
        if (GuildOf(caller) is { } guild && helpCalls.TryGetValue(guild.Id, out var calls))
            calls.RemoveAll(call => call.BasePlayerMsg.PlayerID == caller.Id);
    }

    private S_GET_HELP_INFO HelpListOf(Player player)
    {
        var list = new S_GET_HELP_INFO();
        if (GuildOf(player) is { } guild && helpCalls.TryGetValue(guild.Id, out var calls))
            list.HelpInfoMsg.AddRange(calls.Where(call => guild.MemberOf(call.BasePlayerMsg.PlayerID) is not null));
        return list;
    }
}
