/*
 * Works out which parts of the glove pad have something to do and sends the result as one message.
 * The item and wallet callbacks, like the glove answers and the entering of a player, end in
 * SendDots, which reckons every dot anew from the player's glove, bags and talents, so no earlier
 * result is kept. The private tests below it look one level ahead in the same tables that the
 * upgrade, forge, talent and rune handlers read.
 */
namespace Lanternfall.Sandbox;

/// <summary>
/// The glove pad's dots, worked out for the worn glove: a level or a forge that the bag pays for, rune pages with an
/// empty slot while the rune bag holds a rune, talents that can be learnt, and pages whose word or runes can be raised.
/// They are sent, once a glove is worn, on entering, after every glove answer and when items come in or leave.
/// </summary>
public sealed partial class GloveArea : IWatchesItems, IWatchesWallet
{
    private const int UpgradeDot = 14601;
    private const int ForgeDot = 14602;
    private const int RunePageDot = 14603;
    private const int TalentDot = 14604;
    private const int WordDot = 14605;
    private const int RuneLevelDot = 14606;

    public void OnGained(Player player, int itemId, int count) => SendDots(player);

    public void OnLost(Player player, int itemId, int count) => SendDots(player);

    public void OnBalanceChanged(Player player, Currency currency) => SendDots(player);

    public void SendDots(Player player)
    {
        var type = player.GloveWorn;
        // With no glove worn the type is 0, which finds no awakened glove, so nothing is sent.
        if (player.Session is null || player.Gloves.GetValueOrDefault(type) is not { Level: > 0 } glove)
            return;

        var answer = new S_RED_DOT_RESULT();
        // A menu with nothing due still gets its entry, with no values in it.
        void Add(int menu, IEnumerable<int> values) =>
            answer.RedDotResultMap.Add(new IntIntStringMsg { Key = menu, StrValue = string.Join(',', values) });

        // Pads the list with zeros to all 36 slots; a shorter list would hide empty slots from the
        // search for 0 below.
        FillSlots(glove);
        Add(UpgradeDot, CanUpgrade(player, type, glove) ? [1] : []);
        Add(ForgeDot, CanForge(player, type, glove) ? [1] : []);
        var pages = Enumerable.Range(1, glove.Pages).ToList();
        var runesHeld = player.ItemsIn(RunesLocation).Any();
        Add(RunePageDot, pages.Where(page => runesHeld && PageSlots(glove, page).Contains(0)));
        Add(
            TalentDot,
            Server
                .Tables.quantao_skill.list.Where(row => row.QT_ID == type && CanLearn(player, glove, row.BASESKILLID))
                .Select(row => row.ID)
        );
        Add(WordDot, pages.Where(page => CanRaiseWord(player, glove, page)));
        // A slot value of 5001102 is item 5001, bound, at level 2, so the cost looked up is that
        // of level 3.
        Add(
            RuneLevelDot,
            pages.Where(page =>
                PageSlots(glove, page)
                    .Any(value =>
                        value != 0
                        && RuneLevel(ItemOf(value), LevelOf(value) + 1) is { } next
                        && Holds(player, CostPairs(next.COST_ITEM))
                    )
            )
        );
        player.Send(answer);
    }

    /// <summary>
    /// Pages count from 1: page 2 skips six slots and gives indexes 6 to 11.
    /// </summary>
    private static List<int> PageSlots(OwnedGlove glove, int page) =>
        [.. glove.Slots.Skip((page - 1) * SlotsPerPage).Take(SlotsPerPage)];

    /// <summary>
    /// An empty cost counts as not held, so a row without a cost lights no dot.
    /// </summary>
    private bool Holds(Player player, IEnumerable<(int ItemId, int Count)> cost)
    {
        List<(int ItemId, int Count)> parts = [.. cost];
        return parts.Count > 0 && parts.TrueForAll(part => Server.Items.Count(player, part.ItemId) >= part.Count);
    }

    /// <summary>
    /// One stone of any listed kind is enough, as feeding takes them singly; the level itself need
    /// not be reached.
    /// </summary>
    private bool CanUpgrade(Player player, int type, OwnedGlove glove) =>
        Row(type, glove.Level + 1) is { } next
        && InventoryArea
            .Numbers(next.EXP_ITEM)
            .Exists(pair => pair.Count >= 2 && Server.Items.Count(player, pair[0]) > 0);

    private bool CanForge(Player player, int type, OwnedGlove glove) =>
        ForgeRow(type, glove.Forge + 1) is { } next
        && Holds(
            player,
            InventoryArea.Numbers(next.COST_ITEM).Where(pair => pair.Count >= 2).Select(pair => (pair[0], pair[1]))
        );

    private bool CanLearn(Player player, OwnedGlove glove, int baseId)
    {
        var rows = Server.Tables.bd_skill.dict;
        var learnt = player.GloveTalents.GetValueOrDefault(baseId);
        // A talent's next level has the next skill id; the base id check below stops the step from
        // running into another talent.
        var nextId =
            learnt == 0
                ? rows
                    .Values.Where(row => row.BASE_SKILL_ID == baseId && row.SKILL_LEVEL == 1)
                    .Select(row => row.SKILL_ID)
                    .FirstOrDefault()
                : learnt + 1;
        return glove.Points > 0
            && rows.TryGetValue(nextId, out var next)
            && next.BASE_SKILL_ID == baseId
            && IsOpen(player, glove, next);
    }

    /// <summary>
    /// A word never raised is at 0, so its level 1 row is the one priced.
    /// </summary>
    private bool CanRaiseWord(Player player, OwnedGlove glove, int page) =>
        WordOn(glove, page) is > 0 and var suit
        && SuitRow(suit, player.GloveSuits.GetValueOrDefault(suit) + 1) is { } next
        && Holds(player, CostPairs(next.COST_ITEM));
}
