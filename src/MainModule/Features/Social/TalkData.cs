namespace QK;

// TODO(Social): the feature's state and rules.
/// <summary>Holds chat messages, limits and sending cool-downs.</summary>
public partial class TalkData
{
    // TODO(Social): the chat bubbles.
    public int CurBubbleID { get; set; }

    public void SetBubbleVaildTime(IEnumerable<IntIntMapMsg> bubbles) { }
}
