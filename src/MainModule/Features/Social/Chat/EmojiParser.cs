/*
 * Registers a tag for each known emoji code with the TagTranslator base, whose Translate then does
 * the replacing for Parse. One shared instance is built on first use, while ChatMarkup needs only
 * IsEmoji to decide which codes to keep.
 */
namespace QK;

/// <summary>Turns the emoji codes of chat text, such as <c>[:cool]</c>, into their pictures.</summary>
public sealed class EmojiParser : TagTranslator
{
    public static readonly string[] TAGS =
    [
        "88",
        "am",
        "bs",
        "bz",
        "ch",
        "cool",
        "dhq",
        "dn",
        "fd",
        "gz",
        "han",
        "hx",
        "hxiao",
        "hxiu",
    ];

    private static EmojiParser? instance;

    private EmojiParser()
    {
        // The slice drops the colon, so ":cool" asks for the icon "cool".
        foreach (var name in TAGS)
            AddTag(
                ":" + name,
                (tag, _, _) => $"<img src='{GUIHelper.GetEmojiPadIconUrl(tag[1..].ToLowerInvariant())}'/>"
            );
    }

    public static EmojiParser inst => instance ??= new();

    /// <summary>
    /// Only the asked name is lowered, so entries of TAGS must be lower case.
    /// </summary>
    public static bool IsEmoji(string name) => TAGS.Contains(name.ToLowerInvariant());

    public string Parse(string? text) => Translate(text);
}
