using com.game.data.bean;

namespace Lanternfall.Sandbox;

// The treasure boxes: each day a world box and each guild's box are locked by a code of which every player is told
// only his own digit. Players pass their digits on in chat; whoever types the whole code opens the box once that day.
public sealed partial class GuildArea
{
    private const int BoxesOpenedKey = 307;
    private const float SimulatedShareDelay = 2;
    private const string Unknown = "?";

    private readonly HashSet<string> sharedToday = [];

    private CalendarArea Calendar => Area<CalendarArea>();

    private void StartBoxes()
    {
        On<C_GET_BOX_INFO>(TellDigit);
        On<C_RECEIVE_BOX>(OpenBox);
    }

    private void SendBoxesOpened(Player player)
    {
        if (player.Session is not null)
            player.SendProperty(BoxesOpenedKey, 0, string.Join(",", player.BoxesOpened));
    }

    /// <summary>
    /// The box's row, once it is open now and the player may see it: of his level and VIP level, and a guild box only for
    /// a member.
    /// </summary>
    private Config_box OpenBoxRow(Player player, int boxId, out Guild? guild)
    {
        var row = Server.Tables.box.dict.GetValueOrDefault(boxId);
        Refusal.Unless(row is not null, GuildRefusals.NoSuchBox);
        guild = row.BOX_TYPE == ClanBox ? Mine(player) : null;
        Refusal.Unless(player.Level >= row.LEVEL, GuildRefusals.TooLow);
        Refusal.Unless(Area<VipArea>().LevelOf(player) >= row.VIP_LEVEL, GuildRefusals.TooLow);
        var minute = (int)(Now / 60_000 % (24 * 60));
        Refusal.Unless(
            minute >= row.START_HOUR * 60 + row.START_MIN && minute < row.END_HOUR * 60 + row.END_MIN,
            GuildRefusals.NotOpenNow
        );
        return row;
    }

    private const int ClanBox = 2;

    /// <summary>A box that opens from its icon, with no code to type.</summary>
    private const int FreeBox = 3;

    /// <summary>Today's code of a box: the world's one, or the guild's own for a guild box.</summary>
    private string CodeOf(Config_box row, Guild? guild)
    {
        var key = $"{row.BOX_ID}:{guild?.Id ?? 0}:{Calendar.Today}";
        if (!Book.BoxCodes.TryGetValue(key, out var code))
        {
            code = string.Concat(Enumerable.Range(0, Math.Max(1, row.PASS_BITS)).Select(_ => Dice.Next(10)));
            Book.BoxCodes = Book.BoxCodes.Where(pair => pair.Key.EndsWith($":{Calendar.Today}")).ToDictionary();
            Book.BoxCodes[key] = code;
        }

        return code;
    }

    /// <summary>The place of the digit that a player knows: his place among the guild's members, or his id.</summary>
    private static int PlaceOf(long playerId, Config_box row, Guild? guild)
    {
        var length = Math.Max(1, row.PASS_BITS);
        var index = guild?.Members.FindIndex(member => member.PlayerId == playerId) ?? -1;
        return (int)((index >= 0 ? index : playerId) % length);
    }

    /// <summary>The code with only the one digit shown: the rest of it is never sent.</summary>
    public static string Masked(string code, int place) =>
        string.Concat(code.Select((digit, i) => i == place ? digit.ToString() : Unknown));

    private void TellDigit(Player player, C_GET_BOX_INFO request)
    {
        var row = OpenBoxRow(player, request.BoxID, out var guild);
        var code = CodeOf(row, guild);
        var place = PlaceOf(player.Id, row, guild);
        player.Send(
            new S_GET_BOX_INFO
            {
                BoxInfo = new BoxInfoMsg
                {
                    BoxID = row.BOX_ID,
                    Password = Masked(code, place),
                    PassBits = place,
                },
            }
        );
        if (guild is not null)
            ShareSimulatedDigits(guild, row, code);
        else
            ShareTownsfolkDigits(player, row, code);
    }

    /// <summary>
    /// For the world box a townsman who knows a digit that the asker does not tells it in world chat, one for each such
    /// digit, once a day for each player who asks, as the players of the world would. One whom the asker has blocked
    /// leaves it to another, since the asker would never see his line.
    /// </summary>
    private void ShareTownsfolkDigits(Player asker, Config_box row, string code)
    {
        var known = PlaceOf(asker.Id, row, guild: null);
        var tellers = Area<TownsfolkArea>()
            .Players.Where(townsman => PlaceOf(townsman.Id, row, guild: null) != known && !asker.Blocks(townsman))
            .DistinctBy(townsman => PlaceOf(townsman.Id, row, guild: null));
        foreach (var townsman in tellers)
        {
            if (!sharedToday.Add($"world:{asker.Id}:{townsman.Id}:{row.BOX_ID}:{Calendar.Today}"))
                continue;
            var line = DigitLine(code, PlaceOf(townsman.Id, row, guild: null));
            Server.After(SimulatedShareDelay, () => Area<ChatArea>().Say(townsman, ChatChannel.World, line));
        }
    }

    private static string DigitLine(string code, int place) =>
        $"My digit of the box code: {Masked(code, place).Replace(Unknown, "X")}";

    /// <summary>The simulated members of a guild tell their digits in guild chat, once a day each.</summary>
    private void ShareSimulatedDigits(Guild guild, Config_box row, string code)
    {
        foreach (var member in guild.Members.Where(member => member.IsSimulated))
        {
            if (!sharedToday.Add($"{guild.Id}:{member.PlayerId}:{row.BOX_ID}:{Calendar.Today}"))
                continue;
            var line = DigitLine(code, PlaceOf(member.PlayerId, row, guild));
            Server.After(SimulatedShareDelay, () => SayInGuild(guild, member, line));
        }
    }

    private void SayInGuild(Guild guild, GuildMember member, string text)
    {
        var line = new S_SEND_CHAT
        {
            ChatType = (int)ChatChannel.Clan,
            Content = text,
            SendPlayerID = member.PlayerId,
            PlayerName = member.Name,
            PlayerLevel = member.Level,
            Sex = member.Gender,
            Carr = member.Career,
            Race = member.Race,
        };
        Tell(guild, line);
    }

    /// <summary>
    /// Opens a box with its whole code, or a code-less box from its icon, once a day, for the reward of the player's
    /// level.
    /// </summary>
    private void OpenBox(Player player, C_RECEIVE_BOX request)
    {
        var row = OpenBoxRow(player, request.BoxID, out var guild);
        Refusal.Unless(!player.BoxesOpened.Contains(row.BOX_ID), GuildRefusals.BoxOpened);
        Refusal.Unless(row.BOX_TYPE == FreeBox || request.Password == CodeOf(row, guild), GuildRefusals.WrongCode);
        player.BoxesOpened.Add(row.BOX_ID);
        if (RewardFor(player, row.REWARD_TYPE) is { } reward)
            Items.Give(player, reward.REWARD);
        player.Send(new S_RECEIVE_BOX { BoxID = row.BOX_ID });
        SendBoxesOpened(player);
    }

    /// <summary>The reward row of a group whose "min,max" level range holds the player's level.</summary>
    private Config_common_reward? RewardFor(Player player, int rewardType) =>
        Server.Tables.common_reward.list.Find(row =>
            row.REWARD_TYPE == rewardType
            && row.REQUIREMENT_STR.Split(',') is [var min, var max, ..]
            && int.TryParse(min, out var low)
            && int.TryParse(max, out var high)
            && player.Level >= low
            && player.Level <= high
        );

    /// <summary>Guild chat: a member's line goes to the guild's members who are in the game.</summary>
    public bool SaysInGuild(Player sender, S_SEND_CHAT line)
    {
        if (GuildOf(sender) is not { } guild)
            return false;
        Tell(guild, line);
        return true;
    }
}
