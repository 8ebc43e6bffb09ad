namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>Friends, blocked players and friend requests, by the other player's id.</summary>
    public List<Relation> Relations { get; set; } = [];

    /// <summary>The server second of each channel's last line, so that nobody floods it.</summary>
    public Dictionary<int, long> LastLineAt { get; set; } = [];

    /// <summary>
    /// The friend who was last given flowers and has not yet had the gift's line, which a character too young for
    /// private chat may still send him; 0 for none.
    /// </summary>
    [JsonIgnore]
    public long GiftLineTo { get; set; }

    /// <summary>Owned chat bubbles: bubble id to the server second at which it ends, 0 for good.</summary>
    public Dictionary<int, int> Bubbles { get; set; } = [];

    /// <summary>The bubble worn; 0 for none.</summary>
    public int BubbleId { get; set; }

    /// <summary>Where the next batch of suggested friends begins among those who could be suggested.</summary>
    [JsonIgnore]
    public int SuggestedUpTo { get; set; }

    /// <summary>Private lines written to the character while he was away, the oldest first, given to him as he comes.</summary>
    public List<S_RELATION_CHAT> LinesWaiting { get; set; } = [];

    public Relation? RelationWith(long id, int type) =>
        Relations.Find(relation => relation.PlayerId == id && relation.Type == type);

    public bool IsFriendOf(Player other) => RelationWith(other.Id, Relation.Friend) is not null;

    public bool Blocks(Player other) => RelationWith(other.Id, Relation.Blocked) is not null;
}

/// <summary>One relation of a player to another.</summary>
public sealed class Relation
{
    public const int Friend = 1;
    public const int Blocked = 2;
    public const int Enemy = 4;
    public const int Request = 5;

    public long PlayerId { get; set; }

    public int Type { get; set; }

    /// <summary>Server seconds.</summary>
    public int AddedAt { get; set; }

    /// <summary>The last private line between the two, in server seconds.</summary>
    public int ContactAt { get; set; }

    public int Love { get; set; }

    /// <summary>How often an enemy has killed the player.</summary>
    public int Hatred { get; set; }
}

/// <summary>The codes with which the social areas refuse.</summary>
public static class SocialRefusals
{
    public const int EmptyLine = 2901;
    public const int TooLong = 2902;
    public const int ClosedChannel = 2903;
    public const int TooSoon = 2904;
    public const int NoSuchPlayer = 2905;
    public const int AlreadyFriends = 2906;
    public const int TooManyFriends = 2907;
    public const int NotYourself = 2908;
    public const int Blocked = 2909;
    public const int NoSuchMail = 2910;
    public const int AlreadyTaken = 2911;
    public const int NoSuchPacket = 2912;
    public const int PacketNotReached = 2913;
    public const int PacketSent = 2914;
    public const int NoGrabsLeft = 2915;
    public const int NotFriends = 2916;
    public const int NotAFlower = 2917;
    public const int NoSuchEmotion = 2918;
    public const int NoSuchBubble = 2919;
    public const int YouBlock = 2920;
    public const int NotInTeam = 2921;
    public const int NotOnline = 2922;
    public const int NotLinkDay = 2923;
    public const int AlreadyLinked = 2924;
    public const int NotApplied = 2925;
    public const int NoVipPower = 2926;
    public const int NoSuchRelation = 2927;
    public const int PacketTooYoung = 2928;
    public const int BubbleForGood = 2929;
}
