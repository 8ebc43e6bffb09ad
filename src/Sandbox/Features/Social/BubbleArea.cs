namespace Lanternfall.Sandbox;

/// <summary>
/// Chat bubbles: every character owns the first for good; a bubble scroll grants its bubble (EFFECT_VALUE) for its
/// days (EFFECT_VALUE1, 0 for good), and is refused for a bubble had for good; a player wears one bubble he owns, and
/// his lines carry it. The chat pad's dot names the bubbles to take: those whose scroll (the row's EFFECT_FPS) is in the
/// bag and that the player does not own now, sent on entering, as scrolls come and go, the storehouse included, and as
/// one is read. A scroll of a bubble he owns, which can lengthen it from the bag, calls for nothing: the bubbles'
/// window offers only to wear an owned bubble.
/// </summary>
public sealed class BubbleArea : SandboxArea, IWatchesItems
{
    private const int FirstBubble = 1;
    private const int BubbleScroll = 5021;
    private const int ScrollDot = 16100;

    private int Seconds => (int)(Now / 1000);

    protected internal override void Start()
    {
        On<C_BUBBLE_WEAR>(Wear);
        Area<ItemUseArea>().OnUse(BubbleScroll, Read);
    }

    protected internal override void OnCreated(Player player) => player.Bubbles[FirstBubble] = 0;

    protected internal override void OnEntered(Player player) => SendDots(player);

    public void OnGained(Player player, int itemId, int count) => SendDotsFor(player, itemId);

    public void OnUsed(Player player, int itemId, int count) => SendDotsFor(player, itemId);

    public void OnLost(Player player, int itemId, int count) => SendDotsFor(player, itemId);

    public void OnMoved(Player player, PlayerBackpackMsg stack) => SendDotsFor(player, stack.ItemID);

    private void SendDotsFor(Player player, int itemId)
    {
        if (Server.Tables.chatbubble.list.Exists(row => row.EFFECT_FPS == itemId))
            SendDots(player);
    }

    private void SendDots(Player player)
    {
        var held = player.ItemsIn(Pack.Bag).Select(stack => stack.ItemID).ToHashSet();
        var bubbles = Server.Tables.chatbubble.list.Where(row =>
            held.Contains(row.EFFECT_FPS) && !Owns(player, row.BUBBLE_ID)
        );
        player.Send(
            new S_RED_DOT_RESULT
            {
                RedDotResultMap =
                {
                    new IntIntStringMsg
                    {
                        Key = ScrollDot,
                        StrValue = string.Join(',', bubbles.Select(row => row.BUBBLE_ID)),
                    },
                },
            }
        );
    }

    protected internal override void FillLoginData(Player player, LoginDataMsg data)
    {
        data.PlayerPropertyMsg ??= new();
        data.PlayerPropertyMsg.BubbleID = Worn(player);
        data.PlayerPropertyMsg.BubbleList.AddRange(Owned(player));
    }

    /// <summary>The bubble a player's lines carry: the one he wears, while he still owns it.</summary>
    public int Worn(Player player) => Owns(player, player.BubbleId) ? player.BubbleId : 0;

    private static bool IsLive(int until, int now) => until == 0 || until > now;

    private bool Owns(Player player, int bubble) =>
        player.Bubbles.TryGetValue(bubble, out var until) && IsLive(until, Seconds);

    private IEnumerable<IntIntMapMsg> Owned(Player player) =>
        player.Bubbles.Select(bubble => new IntIntMapMsg { Key = bubble.Key, Value = bubble.Value });

    private void Wear(Player player, C_BUBBLE_WEAR request)
    {
        Refusal.Unless(Owns(player, request.PreBubbleID), SocialRefusals.NoSuchBubble);
        player.BubbleId = request.PreBubbleID;
        player.Send(new S_BUBBLE_WEAR { BubbleID = player.BubbleId, BubbleMsg = { Owned(player) } });
    }

    /// <summary>Grants the scroll's bubble, or lengthens it from where it stands; a bubble for good stays so.</summary>
    private void Read(ItemUse use)
    {
        var (bubble, days) = (use.Row.EFFECT_VALUE, use.Row.EFFECT_VALUE1);
        Refusal.Unless(Server.Tables.chatbubble.dict.ContainsKey(bubble), ItemRefusals.CannotUse);
        use.RequireOneUnlessTimed(days);
        var player = use.Player;
        var held = player.Bubbles.TryGetValue(bubble, out var until) && IsLive(until, Seconds);
        // A bubble had for good has nothing to gain from a scroll, which is kept rather than spent.
        Refusal.Unless(!(held && until == 0), SocialRefusals.BubbleForGood);
        player.Bubbles[bubble] = days == 0 ? 0 : Math.Max(held ? until : 0, Seconds) + days * use.Count * 86_400;
        player.Send(new S_SYN_BUBBLE_USE { BubbleMsg = { Owned(player) } });
    }
}
