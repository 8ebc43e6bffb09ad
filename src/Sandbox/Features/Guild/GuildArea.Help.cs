namespace Lanternfall.Sandbox;

// Calls for help against a boss, which a member sends to his guild and the others answer from the help list.
public sealed partial class GuildArea
{
    private readonly Dictionary<int, List<HelpInfoMsg>> helpCalls = [];

    private void StartHelp()
    {
        On<C_SEND_HELP_GUILD>(CallForHelp);
        On<C_GET_HELP_INFO>((player, _) => player.Send(HelpListOf(player)));
    }

    /// <summary>A member's call replaces his earlier one; the guild's members hear of it at once.</summary>
    private void CallForHelp(Player player, C_SEND_HELP_GUILD request)
    {
        var (guild, _) = Membership(player);
        Refusal.Unless(Server.Tables.scene_monster.dict.ContainsKey(request.MonsterID), GuildRefusals.NotAllowed);
        var caller = new BasePlayerMsg
        {
            PlayerID = player.Id,
            Name = player.Name,
            Level = player.Level,
            Career = player.Career,
            Gender = player.Gender,
            Combat = (long)player.Attributes[Stat.CombatPower],
            Online = 1,
            GuildName = guild.Name,
        };
        var calls = helpCalls.TryGetValue(guild.Id, out var list) ? list : helpCalls[guild.Id] = [];
        calls.RemoveAll(call => call.BasePlayerMsg.PlayerID == player.Id);
        calls.Add(new HelpInfoMsg { MonsterID = request.MonsterID, BasePlayerMsg = caller });
        Tell(guild, new S_SEND_HELP_GUILD { MonsterID = request.MonsterID, BasePlayerMsg = caller });
    }

    private S_GET_HELP_INFO HelpListOf(Player player)
    {
        var list = new S_GET_HELP_INFO();
        if (GuildOf(player) is { } guild && helpCalls.TryGetValue(guild.Id, out var calls))
            list.HelpInfoMsg.AddRange(calls.Where(call => guild.MemberOf(call.BasePlayerMsg.PlayerID) is not null));
        return list;
    }
}
