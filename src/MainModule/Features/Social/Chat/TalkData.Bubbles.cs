namespace QK;

// The chat bubbles that the player owns and wears.
public partial class TalkData
{
    public void BubbleWearHandler(S_BUBBLE_WEAR msg)
    {
        CurBubbleID = msg.BubbleID;
        SetBubbleVaildTime(msg.BubbleMsg);
    }

    public void SynBubbleWear(S_SYN_BUBBLE_USE msg) => SetBubbleVaildTime(msg.BubbleMsg);

    public void SetBubbleVaildTime(IEnumerable<IntIntMapMsg> bubbles)
    {
        foreach (var bubble in bubbles)
            BubbleValidTime[bubble.Key] = bubble.Value;
    }

    public bool HaveBubbleById(int id) =>
        BubbleValidTime.TryGetValue(id, out var expiry) && (expiry == 0 || expiry > Now);

    public bool IsUsing(int id) => id != 0 && id == CurBubbleID;

    public static Config_chatbubble? GetBubbleById(int id) =>
        LoadConfigManager.ChatBubbleContainer?.dict.GetValueOrDefault(id);

    /// <summary>Whether the bubble button wants a dot: some bubble is owned and none is worn.</summary>
    public bool CheckBubbleRed()
    {
        if (CurBubbleID >= 1 || BubbleValidTime.Count == 0)
            return false;

        return BubbleValidTime.Values.Any(expiry => expiry == 0 || expiry > Now);
    }
}
