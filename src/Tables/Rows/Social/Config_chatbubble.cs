namespace com.game.data.bean;

/// <summary>One chat bubble, with its icon, link, visibility, effect frame rate and colour.</summary>
[Table(Field = "ChatBubbleContainer")]
[Index("dict", KeyRule.LastWins, nameof(BUBBLE_ID))]
public sealed partial class Config_chatbubble : Bean<Config_chatbubble>
{
    public partial int BUBBLE_ID { get; }
    public partial string ICON { get; }
    public partial int LINK_ID { get; }
    public partial int IS_SHOW { get; }
    public partial int EFFECT_FPS { get; }
    public partial string COLOUR_SHOW { get; }
}
