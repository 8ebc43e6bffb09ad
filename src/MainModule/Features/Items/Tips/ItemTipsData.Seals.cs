/*
 * Fills the attribute sections for seals and shenghun items from the seal data in GameDataManager.
 * The methods work independently: each creates a fresh section, adds one line per attribute, and
 * returns it empty when the item does not qualify, so callers need no null check. Strengthening is
 * looked up by position, marks by pack id and item id, and use counts by item id.
 */
using System.Globalization;

namespace QK;

// The sections of a seal's tip: its position's strengthening, its mark, and the uses of a shenghun item.
public partial class ItemTipsData
{
    private const string MarkColour = "[color=#E62E1B]{0}[/color]";

    private static FuyinData Seals => GameDataManager.FuyinData;

    /// <summary>The strengthening of the seal position that the item is worn at.</summary>
    public ItemAttData GetFuyinUplevelAtt(BagItem bagItem)
    {
        var section = new ItemAttData(AttType.SealAtt);
        var pos = bagItem.ItemIndex;
        if (!IsAtPosition(bagItem) || !Seals.IsFuyinEquip(pos))
            return section;
        // The level belongs to the position, not to the seal, so another seal worn there shows the
        // same values.
        foreach (
            var (id, value) in Seals.GetFuyinStrongProList(pos, Seals.GetFuyinPosInfoByPos(pos).StrongLevel, out _)
        )
            AddPlain(section, id, (int)value);
        return section;
    }

    /// <summary>What the seal's mark adds, in tenths of a percent.</summary>
    public ItemAttData GetMarkPro(BagItem bagItem)
    {
        var section = new ItemAttData(AttType.Mark);
        if (
            Seals.FuyinMarkPackIndexs.GetValueOrDefault(bagItem.PlayerBackpackID) == 0
            || FuyinData.MarkRow(bagItem.ItemId) is not { } row
        )
            return section;
        foreach (var (id, value) in MarkPairs(row.PRO))
        {
            // Values are tenths of a percent: 15 shows as 1.5% and 20 as 2%. The percent sign
            // stands outside the braces on purpose; inside the number format it would multiply by
            // 100.
            section.SetData(
                string.Format(MarkColour, AttrHelper.GetAttName(id) + GameHelper.GetLanText("ToopTip", "plus")),
                string.Format(MarkColour, string.Format(CultureInfo.InvariantCulture, "{0:###0.#}%", value * 0.1))
            );
        }

        return section;
    }

    /// <summary>
    /// Reads "id,value" pairs split by semicolons: "1,15;2,20" gives (1, 15) and (2, 20). Parts
    /// that are too short or not numeric are dropped before the parsing step, which would throw on
    /// them.
    /// </summary>
    internal static IEnumerable<(int Id, float Value)> MarkPairs(string? text) =>
        (text ?? "")
            .Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(part => part.Split(','))
            .Where(parts =>
                parts.Length >= 2
                && int.TryParse(parts[0], out _)
                && float.TryParse(parts[1], CultureInfo.InvariantCulture, out _)
            )
            .Select(parts =>
                (int.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture))
            );

    /// <summary>A shenghun item's attributes, once for each use so far.</summary>
    public ItemAttData GetShenghunItemAttribute(BagItem bagItem) => GetShenghunAtt(bagItem);

    public ItemAttData GetShenghunAtt(BagItem bagItem)
    {
        var section = new ItemAttData(AttType.BaseAtt);
        // An item never used counts 0, so its attributes are still listed, with a value of zero.
        // At 3 uses a base value of 50 is shown as 150.
        var uses = Seals.ShenghunUseTime.GetValueOrDefault(bagItem.ItemId);
        foreach (var pair in bagItem.ItemConfig?.PRO?.FirstOrDefault() ?? [])
        {
            if (pair.Count < 2)
                continue;
            section.SetData(
                $"[color=#795350]{AttrHelper.GetAttName(pair[0])}[/color]",
                $"[color=#42910E]+{AttrHelper.GetAttStrByKey(pair[0], (float)pair[1] * uses)}[/color]"
            );
        }

        return section;
    }
}
