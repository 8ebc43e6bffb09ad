using System.Net;
using System.Text.RegularExpressions;

namespace Lanternfall.Sandbox;

/// <summary>The chat channels that the sandbox carries.</summary>
public enum ChatChannel
{
    System = 0,
    World = 1,
    Clan = 2,
    Team = 3,
    Horn = 4,
    Cross = 9,
    Employ = 10,
}

/// <summary>Relays chat lines to the players of their channel; simulated players answer a greeting.</summary>
public sealed partial class ChatArea : SandboxArea
{
    /// <summary>The longest line, in characters as the chat input counts them (<see cref="ShownLength"/>).</summary>
    public const int LongestLine = 400;
    private const int WorldChatLevel = 20;
    private const int CrossChatLevelConstant = 2611;
    private const int SecondsBetweenLines = 2;
    private const int FreeChatLevel = 41;
    private const int NewcomerSeconds = 60;
    private const float ReplyDelay = 1.5f;
    private const int HornItemConstant = 1481;
    private const int CrossServerHornPower = 6;

    private static readonly string[] Greetings = ["hello", "hi", "hey", "greetings"];

    /// <summary>A greeting of a script that writes no spaces between its words, found anywhere in a line.</summary>
    private const string SpacelessGreeting = "你好";
    private static readonly string[] Replies =
    [
        "Hello, {0}! Fair winds to you.",
        "Well met, {0}. The lanterns burn bright tonight.",
        "Hi {0}! Heading out to the wilds?",
    ];

    private TownsfolkArea Townsfolk => Area<TownsfolkArea>();

    private InventoryArea Items => Area<InventoryArea>();

    protected internal override void Start() => On<C_SEND_CHAT>(Relay);

    private void Relay(Player sender, C_SEND_CHAT request)
    {
        Refusal.Unless(request.Content.Trim().Length > 0, SocialRefusals.EmptyLine);
        Refusal.Unless(ShownLength(request.Content) <= LongestLine, SocialRefusals.TooLong);
        var channel = (ChatChannel)request.ChatType;
        Refusal.Unless(
            channel
                is ChatChannel.World
                    or ChatChannel.Clan
                    or ChatChannel.Team
                    or ChatChannel.Cross
                    or ChatChannel.Employ
                    or ChatChannel.Horn,
            SocialRefusals.ClosedChannel
        );
        Refusal.Unless(channel != ChatChannel.World || MayTalkFreely(sender), SocialRefusals.ClosedChannel);
        Refusal.Unless(
            channel != ChatChannel.Cross || sender.Level >= Server.Tables.Constant(CrossChatLevelConstant),
            SocialRefusals.ClosedChannel
        );

        var now = Now / 1000;
        // As the client paces them: world lines wait only for a newcomer, the other channels a moment.
        var wait = channel == ChatChannel.World ? NewcomerWait(sender) : SecondsBetweenLines;
        Refusal.Unless(now >= sender.LastLineAt.GetValueOrDefault(request.ChatType) + wait, SocialRefusals.TooSoon);
        if (channel == ChatChannel.Horn)
        {
            Horn(sender, request);
            sender.LastLineAt[request.ChatType] = now;
            return;
        }

        sender.LastLineAt[request.ChatType] = now;
        if (channel == ChatChannel.Clan)
        {
            var guildLine = SpokenLine(sender, channel, request.Content, request.IsLink, request.SystemType);
            Refusal.Unless(Area<GuildArea>().SaysInGuild(sender, guildLine), GuildRefusals.NotInGuild);
            return;
        }

        if (channel == ChatChannel.Team)
        {
            SayInTeam(sender, request);
            return;
        }

        Say(sender, channel, request.Content, request.IsLink, request.SystemType);
        if (IsGreeting(request.Content))
            AnswerGreeting(sender, channel);
    }

    /// <summary>
    /// The length of a line as the chat input counts it: a link by the name it shows, whose markup the input adds only
    /// when it sends the line, so that a line of many links is as long as the field lets it be.
    /// </summary>
    public static int ShownLength(string content) =>
        Link().Replace(content, link => WebUtility.HtmlDecode(Colour().Replace(link.Groups[1].Value, ""))).Length;

    [GeneratedRegex("<a\\s[^>]*>(.*?)</a>", RegexOptions.Singleline)]
    private static partial Regex Link();

    [GeneratedRegex("\\[/?color[^\\]]*\\]")]
    private static partial Regex Colour();

    /// <summary>Whether the character is old enough for the world channel and private chat.</summary>
    public static bool MayTalkFreely(Player player) => player.Level >= WorldChatLevel || player.IsVeteran;

    /// <summary>
    /// The seconds between two world or private lines of a player below level 41 without a VIP level, as the client
    /// counts them too; none for others.
    /// </summary>
    public int NewcomerWait(Player player) =>
        player.Level < FreeChatLevel && Area<VipArea>().LevelOf(player) <= 0 ? NewcomerSeconds : 0;

    /// <summary>
    /// A horn costs its style's horns and is heard by everybody. One to all servers needs the VIP power that allows
    /// it; the sandbox being the only server, all of them are this one.
    /// </summary>
    private void Horn(Player sender, C_SEND_CHAT request)
    {
        Refusal.Unless(request.CrossChat is 0 or 1, SocialRefusals.ClosedChannel);
        Refusal.Unless(
            request.CrossChat == 0 || Area<VipArea>().HasPower(sender, CrossServerHornPower),
            SocialRefusals.NoVipPower
        );
        var style = Server.Tables.chat_notice.list.Find(row => row.ID == request.ChatID);
        Refusal.Unless(style is not null, SocialRefusals.ClosedChannel);
        Items.Take(sender, Server.Tables.Constant(HornItemConstant), style!.NUM);
        var line = SpokenLine(sender, ChatChannel.Horn, request.Content, request.IsLink);
        line.ChatID = style.ID;
        line.CrossChat = request.CrossChat;
        foreach (var player in Server.Players)
            player.Send(line);
    }

    /// <summary>A team line is heard by the members of the sender's team only.</summary>
    private void SayInTeam(Player sender, C_SEND_CHAT request)
    {
        Refusal.Unless(sender.Team is not null, SocialRefusals.NotInTeam);
        var line = SpokenLine(sender, ChatChannel.Team, request.Content, request.IsLink, request.SystemType);
        foreach (var member in sender.Team.Members)
            member.Send(line);
    }

    /// <summary>Sends a line to everybody who is in the game.</summary>
    public void Say(Player sender, ChatChannel channel, string text, int isLink = 0, int systemType = 0)
    {
        var line = SpokenLine(sender, channel, text, isLink, systemType);
        foreach (var player in Server.Players)
            player.Send(line);
    }

    /// <summary>A line as its sender says it, in the bubble he wears on every channel but the system's.</summary>
    private S_SEND_CHAT SpokenLine(Player sender, ChatChannel channel, string text, int isLink = 0, int systemType = 0)
    {
        var line = LineOf(sender, channel, text, isLink, systemType);
        if (channel != ChatChannel.System)
            line.BubbleID = Area<BubbleArea>().Worn(sender);
        return line;
    }

    public static S_SEND_CHAT LineOf(
        Player sender,
        ChatChannel channel,
        string text,
        int isLink = 0,
        int systemType = 0
    ) =>
        new()
        {
            ChatType = (int)channel,
            Content = text,
            SendPlayerID = sender.Id,
            PlayerName = sender.Name,
            PlayerLevel = sender.Level,
            Sex = sender.Gender,
            Carr = sender.Career,
            Race = sender.Race,
            WearHeadShowID = sender.Heads.Portrait,
            WearHeadShowFramID = sender.Heads.Frame,
            PlayerCustomHeadShow = sender.Heads.Picture is null ? 0 : 1,
            VipLevel = sender.VipLevel,
            VipShow = sender.HidesVip ? 1 : 0,
            WuxunID = sender.Realm,
            IsLink = isLink,
            SystemType = systemType,
        };

    /// <summary>Whether a line greets: one of its words is a greeting, as in "Hi there!", and not in "this" or "Mythic".</summary>
    public static bool IsGreeting(string text) =>
        text.Contains(SpacelessGreeting, StringComparison.Ordinal)
        || Word().Matches(text).Any(word => Greetings.Contains(word.Value, StringComparer.OrdinalIgnoreCase));

    [GeneratedRegex("[A-Za-z]+")]
    private static partial Regex Word();

    /// <summary>One of the simulated players nearby answers.</summary>
    private void AnswerGreeting(Player sender, ChatChannel channel)
    {
        if (sender.Session is null || Townsfolk.Players.FirstOrDefault() is not { } local)
            return;

        var reply = string.Format(Replies[Dice.Next(Replies.Length)], sender.Name);
        Server.After(ReplyDelay, () => Say(local, channel, reply));
    }
}
