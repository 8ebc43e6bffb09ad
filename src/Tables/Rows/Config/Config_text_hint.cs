/*
 * Maps a text key, PROMPT_ID, to its CONTENT, under the unique-key rule.
 */
namespace com.game.data.bean;

/// <summary>One named text.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(PROMPT_ID))]
public sealed partial class Config_text_hint : Bean<Config_text_hint>
{
    public partial string PROMPT_ID { get; }
    public partial string CONTENT { get; }
}
