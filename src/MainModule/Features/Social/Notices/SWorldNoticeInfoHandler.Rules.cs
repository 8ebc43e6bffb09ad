/*
 * Fills the placeholders of a notice's text by the rules of its table row. action() calls
 * ApplyParameterRules after SetSpecialNoticeData has prepared the items, and each rule goes
 * through ProcessMessageInfoOneParam, which picks a converter, writes its text into strMsg and
 * sets the item's flag. Placeholders left unflagged are filled by action() afterwards with the
 * escaped item. A converter ends the whole notice by throwing DroppedNotice, while other
 * exceptions cost only that one replacement. Rules that read a position also leave it in
 * bossMapId, bossPosx and bossPosy.
 */
using System.Runtime.CompilerServices;

namespace NetSocket.Handler;

// The rules of a notice's table row that turn one item into a name or a link.
public sealed partial class SWorldNoticeInfoHandler
{
    private const int NamedServerA = 281;
    private const int NamedServerB = 286;
    private const int NamedServerC = 287;

    /// <summary>Runs the rules "index,kind[,text[,link]]" separated by ";". False drops the notice.</summary>
    private bool ApplyParameterRules(string rules)
    {
        if (string.IsNullOrEmpty(rules))
            return true;

        foreach (var rule in rules.Split(';'))
        {
            // A part without a comma is skipped, such as the empty one that a trailing ";" leaves:
            // "0,1;1,3;" runs two rules.
            var values = rule.Split(',');
            if (values.Length > 1 && !ProcessMessageInfoOneParam(values, rules))
                return false;
        }

        return true;
    }

    /// <summary>"forge level,glove type": the glove's name at that forge level.</summary>
    private static string GloveName(string item) =>
        item.Split(',') is [var forge, var type, ..]
            ? GameHelper.GetLanText("glove", $"name_{type.ToInt()}_{forge.ToInt()}")
            : GameHelper.GetLanText("glove", "name_0_0");

    /// <summary>A tail level as its step and star; empty for a level the table lacks.</summary>
    private static string TailLevelName(string item) =>
        GameDataManager.TailData.GetTailData(item.ToInt()) is { } row
            ? string.Format(
                GameHelper.GetLanText("tail", "Level"),
                GameHelper.FormatNumToTxt(row.TAIL_STEPS),
                GameHelper.FormatNumToTxt(row.TAIL_STAR)
            )
            : "";

    /// <summary>
    /// True means that the notice goes on, even if this rule replaced nothing; only DroppedNotice
    /// gives false.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoOptimization)]
    public bool ProcessMessageInfoOneParam(string[] values, string rules)
    {
        try
        {
            var index = values[0].ToInt();
            // An index beyond the items throws here and ends in the general catch below, so the
            // notice continues without this rule.
            var item = items[index];
            string? text = values[1].ToInt() switch
            {
                1 => PlayerLink(item),
                2 => ItemLinks(item),
                3 => ItemTipLink(item),
                4 => values.Length < 3 ? null : ConfiguredLink(values),
                5 => RewardLinks(item),
                7 => BossMapName(item),
                9 => item == "" ? "" : GameHelper.GetLanText("PetName", item.ToInt()),
                10 => MoveLink(item, values.Length > 2 ? values[2] : ""),
                11 => item == "" ? "" : GetMapName(bossMapId = item.Split(',')[0].ToInt()),
                12 => TaskLink(item),
                13 => Markup.Escape(item),
                16 => GameHelper.GetLanText("RewardIdName", item),
                17 => GameHelper.GetLanText_GuildPosition(item.ToInt()),
                18 => GameHelper.GetLanText("ReputationPad", item),
                19 => TailLevelName(item),
                20 => GameHelper.GetLanText("balloon", $"ball{item.ToInt()}"),
                21 => GameHelper.GetLanText_FashionName(item.ToInt()),
                15 => item == "" ? "" : GloveName(item),
                8 => CrossCopyMapName(item),
                14 => item == "" ? "" : GameHelper.GetLanText("crossserver", "roomname" + item),
                _ => "",
            };
            // Null leaves the placeholder and its flag alone, so action() fills in the escaped
            // item later. An empty text differs: it erases the placeholder and counts as done.
            if (text is null)
                return true;

            strMsg = strMsg.Replace("{" + index + "}", text);
            // Keeps action() from handling this item again as plain text.
            flag[index] = true;
            return true;
        }
        catch (DroppedNotice)
        {
            return false;
        }
        catch (Exception error)
        {
            // An item that does not have the parts its rule reads leaves its placeholder to the plain item.
            LoggerHelper.Error(
                $"SWorldNoticeInfoHandler {error.Message}, Message Has Error, Message ID: {_msgId}, Message Content: {rules}, NoticeData:{items.Count}"
            );
            return true;
        }
    }

    /// <summary>A name, or "player id,name": a link to the player's card. The name is a player's own text.</summary>
    private string PlayerLink(string item)
    {
        // "7,Ann" gives id 7 and the name Ann; "Ann" alone gives id 0. An id that does not parse
        // also becomes 0, and three or more parts give an empty name.
        var parts = item.Split(',');
        var (id, name) = parts.Length switch
        {
            1 => (0L, parts[0]),
            2 => (long.TryParse(parts[0], out var playerId) ? playerId : 0, parts[1]),
            _ => (0L, ""),
        };
        // Runs before the escaping below, so that whatever text this returns is escaped as a
        // whole.
        if (_msgId is NamedServerA or NamedServerB or NamedServerC)
            name = SystemManager.WithServerName(id, name);
        return string.Format(GUIConst.URL_Openui_checkTip, id, Markup.Escape(name));
    }

    /// <summary>
    /// Takes item ids separated by commas and joins their links without a separator. Empty ids and
    /// ids without a configuration row are left out, so the result may be empty, which erases the
    /// placeholder.
    /// </summary>
    private static string ItemLinks(string item) =>
        string.Concat(
            item.Split(',')
                .Where(id => id != "")
                .Select(id =>
                    LoadConfigHelper.GetItemConfig(id.ToInt()) is { } row
                        ? string.Format(
                            "<a href = 'openui_itemTips_{0}'>[color=#{2}]【{1}】[/color]</a>",
                            row.ITEM_ID,
                            GameHelper.GetLanText_ItemName(row.ITEM_ID),
                            ItemHelper.GetItemColorbyQual(row.QUALITY)
                        )
                        : ""
                )
        );

    private static string ItemTipLink(string item)
    {
        // Needs three parts: "4,7,100" links to itemTips_4_7 and shows the name of item 100. With
        // fewer, the indexing throws and the caller's general catch leaves the placeholder to the
        // plain item.
        var parts = item.Split(',');
        return string.Format(
            "<a href = 'itemTips_{0}_{1}'>{2}</a>",
            parts[0].ToInt(),
            parts[1].ToInt(),
            GameHelper.GetLanText_ItemName(parts[2].ToInt())
        );
    }

    private static string ConfiguredLink(string[] values)
    {
        // Label and link id come from the rule, not from the item: "0,4,Go,12" shows Go with link
        // row 12. Without a fourth value row 0 is looked up.
        var linkId = values.Length > 3 ? values[3].ToInt() : 0;
        if (LoadConfigManager.LinkContainer?.Dic.GetValueOrDefault(linkId) is not { } row)
            return "";

        // A link text that does not take the rule's label drops the notice.
        try
        {
            // Puts a slot just before the closing tag and fills it with the label, so "<a
            // href='x'></a>" becomes "<a href='x'>Go</a>". Any other brace in the row's link is
            // read as part of the format too.
            return string.Format(row.LINK.Replace("</a>", "{0}</a>"), values[2]);
        }
        catch (FormatException)
        {
            throw new DroppedNotice();
        }
    }

    private static string RewardLinks(string item)
    {
        // A missing table or reward row drops the whole notice, whereas ItemLinks merely leaves
        // out an unknown item.
        if (LoadConfigManager.CommonRewardContainer is not { } table)
        {
            LoggerHelper.Error("Config_common_reward表为空");
            throw new DroppedNotice();
        }

        if (table.dict.GetValueOrDefault(item.ToInt()) is not { } reward)
        {
            LoggerHelper.Error($"Config_common_reward表不包含{item}");
            throw new DroppedNotice();
        }

        // Parts for which GetBagItem returns null are filtered out by OfType; an item without a
        // configuration row takes the colour of quality 1.
        return string.Concat(
            reward
                .REWARD.Split(';')
                .Select(part => ItemParsing.GetBagItem(part.Split(',')))
                .OfType<BagItem>()
                .Select(gift =>
                    string.Format(
                        "<a href = 'openui_itemTips_{0}'>[color=#{3}]【{1}*{2}】[/color]</a>",
                        gift.ItemId,
                        gift.GetItemName(),
                        gift.Num,
                        ItemHelper.GetItemColorbyQual(LoadConfigHelper.GetItemConfig(gift.ItemId)?.QUALITY ?? 1)
                    )
                )
        );
    }

    private string BossMapName(string item)
    {
        // Reads the full "map,x,y" although only the name is shown, so the position fields are set
        // as well.
        ReadPosition(item);
        return GetMapName(bossMapId);
    }

    private string MoveLink(string item, string label)
    {
        // Must come first, because the link is built from the fields that it fills. The label is
        // the rule's third value, or empty without one.
        ReadPosition(item);
        return string.Format(GUIConst.URL_MoveToPos, bossMapId, bossPosx, bossPosy, Markup.Escape(label));
    }

    private void ReadPosition(string item)
    {
        // The right side is evaluated in full before anything is assigned, so an item with fewer
        // than three parts throws and leaves the previous position whole.
        var parts = item.Split(',');
        (bossMapId, bossPosx, bossPosy) = (parts[0].ToInt(), parts[1].ToInt(), parts[2].ToInt());
        // Checked after the assignment, so the fields keep the new position even when an unknown
        // map drops the notice.
        CheckMap(bossMapId);
    }

    /// <summary>The map of a cross-server copy's row, by the row's id.</summary>
    private static string CrossCopyMapName(string item)
    {
        // The item is the id of a copy's row, and the map comes from that row; both must exist or
        // the notice is dropped. The position fields stay untouched.
        if (LoadConfigManager.ZldtContainer is not { } copies)
        {
            LoggerHelper.Error("Config_zldt表为空");
            throw new DroppedNotice();
        }

        if (copies.dict.GetValueOrDefault(item.ToInt()) is not { } row)
        {
            LoggerHelper.Error($"Config_zldt表不包含{item}");
            throw new DroppedNotice();
        }

        CheckMap(row.MAP_ID);
        return GetMapName(row.MAP_ID);
    }

    /// <summary>
    /// Returns only if the map has a row; otherwise it logs the reason and throws DroppedNotice, so
    /// callers need no result to test.
    /// </summary>
    private static void CheckMap(int mapId)
    {
        if (LoadConfigManager.MapContainer is null)
        {
            LoggerHelper.Error("Config_map表为空");
            throw new DroppedNotice();
        }

        if (LoadConfigHelper.GetMapConfig(mapId) is null)
        {
            LoggerHelper.Error($"Config_map表不包含{mapId}");
            throw new DroppedNotice();
        }
    }

    /// <summary>
    /// An empty item, a missing table or an unknown task gives an empty text, which erases the
    /// placeholder but keeps the notice.
    /// </summary>
    private static string TaskLink(string item) =>
        item != "" && LoadConfigManager.GameTaskContainer?.dict.GetValueOrDefault(item.ToInt()) is { } task
            ? "<a href = 'openui_card'>" + GameHelper.GetLanText("MissionName", task.NAME) + "</a>"
            : "";

    /// <summary>A rule found that the notice cannot be shown.</summary>
    private sealed class DroppedNotice : Exception;
}
