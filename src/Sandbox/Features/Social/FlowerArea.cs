/*
 * Handles a gift of flowers from request to record, and keeps its results on the two players. Give
 * checks the pair and the item, takes the flowers, raises the totals, tells both sides, and then
 * writes one log entry for each through Entry and Keep. Log later reads those same lists back to
 * the client, while FillLoginData sends the charm total at login.
 */
namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>What others' flowers have given the player.</summary>
    public int Charm { get; set; }

    /// <summary>Gifts of flowers, newest first: those received and those given.</summary>
    public List<MarryFlowerLogMsg> FlowersReceived { get; set; } = [];

    public List<MarryFlowerLogMsg> FlowersGiven { get; set; } = [];
}

/// <summary>Flowers given between friends: the flowers are taken, and closeness and the receiver's charm grow.</summary>
public sealed class FlowerArea : SandboxArea
{
    private const int GivenLog = 1;
    private const int ReceivedLog = 2;
    private const int LongestLog = 30;

    private InventoryArea Items => Area<InventoryArea>();

    protected internal override void Start()
    {
        On<C_RELATION_LOVE>(Give);
        On<C_FLOWER_LOG>(Log);
    }

    /// <summary>The charm that flowers have brought stays the character's from one game to the next.</summary>
    protected internal override void FillLoginData(Player player, LoginDataMsg data) =>
        (data.PlayerExt ??= new()).Charm = player.Charm;

    /// <summary>
    /// The checks come before the first change, so a refused request leaves both players as they
    /// were.
    /// </summary>
    private void Give(Player giver, C_RELATION_LOVE request)
    {
        var receiver = Area<RelationArea>().Character(request.TargetID);
        Refusal.Unless(receiver is not null && receiver != giver, SocialRefusals.NoSuchPlayer);
        // Each side holds its own relation record, and both must exist because both receive the
        // new closeness.
        var mine = giver.RelationWith(receiver.Id, Relation.Friend);
        var theirs = receiver.RelationWith(giver.Id, Relation.Friend);
        Refusal.Unless(mine is not null && theirs is not null, SocialRefusals.NotFriends);
        // Flowers are offered to the friends in the game only, as the friend's row shows him.
        Refusal.Unless(Area<RelationArea>().ShowsOnline(receiver), SocialRefusals.NotOnline);
        var row = Server.Tables.give_flowers.list.Find(flower => flower.ITEM_ID == request.ItemID);
        Refusal.Unless(row is not null && request.TotalNum > 0, SocialRefusals.NotAFlower);

        // The flowers are paid before any total grows, so a failure here grants nothing.
        Items.Take(giver, request.ItemID, request.TotalNum);
        // The gain is per flower: an EFFECT_VALUE1 of 10 and 3 flowers give 30.
        var gained = Items.Row(request.ItemID).EFFECT_VALUE1 * request.TotalNum;
        mine.Love += gained;
        // Copied rather than added, so the two records agree even if they differed: 50 and 40 with
        // a gain of 30 both become 80.
        theirs.Love = mine.Love;
        receiver.Charm += gained;

        var gift = new S_RELATION_LOVE
        {
            PlayerID = giver.Id,
            TargetID = receiver.Id,
            TotalNum = request.TotalNum,
            ItemID = request.ItemID,
            LoveAdd = gained,
            CharmAdd = gained,
            Love = mine.Love,
            Charm = receiver.Charm,
        };
        giver.GiftLineTo = receiver.Id;
        giver.Send(gift);
        receiver.Send(gift);
        // Each log names the other party, and both entries store the closeness reached after this
        // gift.
        Keep(giver.FlowersGiven, Entry(receiver, request, mine.Love));
        Keep(receiver.FlowersReceived, Entry(giver, request, mine.Love));
        // Runs last, when the new closeness and charm are already in place for both players.
        foreach (var partner in new[] { giver, receiver })
            Area<MarriageArea>().GrantEarnedTitles(partner);
    }

    private MarryFlowerLogMsg Entry(Player other, C_RELATION_LOVE request, int love) =>
        new()
        {
            TargetID = other.Id,
            TargetName = other.Name,
            Gender = other.Gender,
            Career = other.Career,
            PlayerCustomHeadShow = other.Heads.Picture is null ? 0 : 1,
            WearHeadShowID = other.Heads.Portrait,
            WearHeadShowFramID = other.Heads.Frame,
            ItemID = request.ItemID,
            Cnt = request.TotalNum,
            Time = Now,
            Level = other.Level,
            Love = love,
            Race = other.Race,
        };

    /// <summary>
    /// Adds at the front, so the oldest entry is last; one removal per insertion holds the list at
    /// 30.
    /// </summary>
    private static void Keep(List<MarryFlowerLogMsg> log, MarryFlowerLogMsg entry)
    {
        log.Insert(0, entry);
        if (log.Count > LongestLog)
            log.RemoveAt(log.Count - 1);
    }

    /// <summary>
    /// A type other than 1 or 2 gets an empty list. Entries are cloned so that the message does not
    /// share objects with the stored log.
    /// </summary>
    private static void Log(Player player, C_FLOWER_LOG request) =>
        player.Send(
            new S_FLOWER_LOG
            {
                Type = request.Type,
                Page = request.Page,
                MList =
                {
                    (
                        request.Type == ReceivedLog ? player.FlowersReceived
                        : request.Type == GivenLog ? player.FlowersGiven
                        : []
                    ).Select(entry => entry.Clone()),
                },
            }
        );
}
