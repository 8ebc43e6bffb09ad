using System.Text;
using System.Text.RegularExpressions;

namespace QK;

/// <summary>
/// Makes text that another player wrote safe to draw. It keeps the colours, the emoji and the links that this client
/// itself puts into chat (items, pets, achievements, positions, teams, guilds, market offers, calls for help); every other tag, and any
/// other link, shows as the plain characters that were typed.
/// </summary>
public static partial class ChatMarkup
{
    /// <summary>The commands that a link in a player's line may carry.</summary>
    [GeneratedRegex(
        @"^(openui_itemTips_\d{1,10}|openui_petItemTips_\d{1,20}_\d{1,20}|openui_[aA]chievementPad_\d{1,10}_\d{1,10}"
            + @"|MoveToPos_\d{1,10}_-?\d{1,10}(\.\d{1,6})?_-?\d{1,10}(\.\d{1,6})?|ApplyTeam_\d{1,20}|ApplyClan_\d{1,20}"
            + @"|asksell_\d{1,20}_\d{1,10}_\d{1,10}_\d{1,10}|BossGotoHelp_\d{1,10}_\d{1,20}_[^_;\\]{1,32})$"
    )]
    private static partial Regex PlayerLinkCommand();

    [GeneratedRegex(@"\G\[color=#?(?<hex>[0-9a-fA-F]{6})\]", RegexOptions.IgnoreCase)]
    private static partial Regex ColourOpen();

    [GeneratedRegex(@"\G\[/color\]", RegexOptions.IgnoreCase)]
    private static partial Regex ColourClose();

    [GeneratedRegex(@"\G\[:(?<name>[0-9A-Za-z]{1,8})\]")]
    private static partial Regex Emoji();

    [GeneratedRegex(@"\G<a\s+href\s*=\s*'(?<href>[^'<>\[\]]*)'\s*>", RegexOptions.IgnoreCase)]
    private static partial Regex LinkOpen();

    [GeneratedRegex(@"\G</a\s*>", RegexOptions.IgnoreCase)]
    private static partial Regex LinkClose();

    // What an earlier pass wrote stays as it is, so that making a text safe twice changes nothing.
    [GeneratedRegex(@"\G&(amp|lt|gt|quot|#\d{1,6});")]
    private static partial Regex Entity();

    /// <summary>Whether a player's line may carry a link to this command.</summary>
    public static bool IsPlayerLink(string? command) => command is not null && PlayerLinkCommand().IsMatch(command);

    /// <summary>The text of a player's line, with only the allowed markup left working.</summary>
    public static string ForPlayer(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";

        var result = new StringBuilder(text.Length + 16);
        var plain = new StringBuilder();
        var open = new List<string>();
        var position = 0;
        while (position < text.Length)
        {
            var taken = Take(text, position, open, out var markup);
            if (taken == 0)
            {
                plain.Append(text[position++]);
                continue;
            }

            result.Append(Markup.Escape(plain.ToString())).Append(markup);
            plain.Clear();
            position += taken;
        }

        result.Append(Markup.Escape(plain.ToString()));
        if (open.Count > 0)
            result.Append(Close(open, open[0]));
        return result.ToString();
    }

    /// <summary>The length of the allowed tag at the position, with the markup to write for it; 0 when there is none.</summary>
    private static int Take(string text, int position, List<string> open, out string markup)
    {
        markup = "";
        if (text[position] is not ('[' or '<' or '&'))
            return 0;

        if (Entity().Match(text, position) is { Success: true } entity)
        {
            markup = entity.Value;
            return entity.Length;
        }

        if (ColourOpen().Match(text, position) is { Success: true } colour)
        {
            open.Add("color");
            markup = $"[color=#{colour.Groups["hex"].Value}]";
            return colour.Length;
        }

        if (ColourClose().Match(text, position) is { Success: true } colourEnd && Close(open, "color") is { } ends)
        {
            markup = ends;
            return colourEnd.Length;
        }

        if (Emoji().Match(text, position) is { Success: true } emoji && EmojiParser.IsEmoji(emoji.Groups["name"].Value))
        {
            markup = emoji.Value;
            return emoji.Length;
        }

        if (
            !open.Contains("a")
            && LinkOpen().Match(text, position) is { Success: true } link
            && IsPlayerLink(link.Groups["href"].Value.Trim())
        )
        {
            open.Add("a");
            markup = $"<a href='{link.Groups["href"].Value.Trim()}'>";
            return link.Length;
        }

        if (LinkClose().Match(text, position) is { Success: true } linkEnd && Close(open, "a") is { } linkEnds)
        {
            markup = linkEnds;
            return linkEnd.Length;
        }

        return 0;
    }

    /// <summary>Closes the innermost open tag of the name and those opened after it; null when none is open.</summary>
    private static string? Close(List<string> open, string name)
    {
        var index = open.LastIndexOf(name);
        if (index < 0)
            return null;

        var ends = new StringBuilder();
        for (var i = open.Count - 1; i >= index; i--)
            ends.Append(open[i] == "a" ? "</a>" : "[/color]");
        open.RemoveRange(index, open.Count - index);
        return ends.ToString();
    }
}
