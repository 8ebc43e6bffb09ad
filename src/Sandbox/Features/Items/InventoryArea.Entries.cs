using com.game.data.bean;

namespace Lanternfall.Sandbox;

// Reads the ways in which the tables write rewards and costs.
public sealed partial class InventoryArea
{
    private const int EitherSex = 2;
    private const int AnyTransferCareer = 99;

    // The kinds of item among which an entry that names gear by its level, or several pieces, looks for the one that
    // suits the character, as its reward cell shows it.
    private static readonly int[] GearKinds = [ItemType.Equipment, ItemType.HolyEquipment];
    private static readonly int[] LookKinds =
    [
        ItemType.Equipment,
        ItemType.HolyEquipment,
        ItemType.Fashion,
        ItemType.Growth,
        ItemType.Clip,
    ];

    /// <summary>The lists of a text such as "1,2;3,4".</summary>
    public static List<List<int>> Numbers(string text) =>
        [
            .. text.Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(entry => entry.Split(',').Select(int.Parse).ToList()),
        ];

    /// <summary>The goods of pairs of item id and count.</summary>
    public static List<Goods> Pairs(IEnumerable<List<int>> pairs, int times = 1) =>
        [
            .. pairs
                .Where(pair => pair is [not 0, _, ..])
                .Select(pair => new Goods(pair[0], int.CreateSaturating((long)pair[1] * times))),
        ];

    /// <summary>Goods as item entries, the form in which answers name what was gained.</summary>
    public static string Describe(IEnumerable<Goods> goods) =>
        string.Join(';', goods.Select(gain => $"{ItemEntryKind.Item},{gain.ItemId},{gain.Count}"));

    public static bool Suits(Player player, Config_item row) =>
        (row.CAREER == 0 || row.CAREER == player.Career) && (row.SEX == EitherSex || row.SEX == player.Gender);

    /// <summary>
    /// Whether a piece is for the character's transfer career; before the first transfer, both careers that the
    /// character's career leads to still count.
    /// </summary>
    private static bool OnPath(Player player, Config_item row) =>
        row.ZZ_CAREER is 0 or AnyTransferCareer
        || row.ZZ_CAREER == player.TransferCareer
        || (player.TransferCareer < 1 && row.ZZ_CAREER - player.Career * 10 is 1 or 2);

    public int ItemOf(Currency currency) => CurrencyTypes.First(pair => pair.Value == (int)currency).Key;

    public List<Goods> Rewards(Player player, string entries, int times = 1) =>
        Rewards(player, Numbers(entries), times);

    /// <summary>What entries (see <see cref="ItemEntryKind"/>) mean for a character. Those that suit no item are left out.</summary>
    public List<Goods> Rewards(Player player, IEnumerable<List<int>> entries, int times = 1) =>
        [
            .. entries
                .Select(entry => Reward(player, entry))
                .OfType<Goods>()
                .Select(gain => gain with { Count = int.CreateSaturating((long)gain.Count * times) }),
        ];

    private Goods? Reward(Player player, List<int> entry)
    {
        return entry switch
        {
            [ItemEntryKind.Currency, var type, var amount, ..] => new Goods(ItemOf((Currency)type), amount),
            [ItemEntryKind.Item, var id, var count, .. var rest] => new Goods(id, count, rest is [1, ..]),
            [ItemEntryKind.SkillBook, var rank, var effect, var count, var bound, ..] => First(
                row => row.SUB_TYPE == ItemSubType.SkillBook && row.ZZ_LEVEL == rank && row.EFFECT_VALUE == effect,
                count,
                bound
            ),
            [
                ItemEntryKind.Equipment
                or ItemEntryKind.RolledEquipment,
                var level,
                var quality,
                var subType,
                var count,
                var bound,
                ..,
            ] => First(
                row =>
                    GearKinds.Contains(row.TYPE)
                    && OnPath(player, row)
                    && row.LEVEL == level
                    && row.QUALITY == quality
                    && row.SUB_TYPE == subType,
                count,
                bound
            ),
            [ItemEntryKind.FirstSuiting, .. var ids, var count, var bound] => ids.Select(id =>
                    First(row => row.ITEM_ID == id && LookKinds.Contains(row.TYPE) && OnPath(player, row), count, bound)
                )
                .FirstOrDefault(gain => gain is not null),
            _ => null,
        };

        Goods? First(Func<Config_item, bool> matches, int count, int bound) =>
            Server.Tables.item.list.FirstOrDefault(row => matches(row) && Suits(player, row)) is { } found
                ? new Goods(found.ITEM_ID, count, bound == 1)
                : null;
    }
}
