using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>An area whose slots are strengthened apart from the forge's, and sent with its records at login.</summary>
public interface IKeepsSlotRecords
{
    IEnumerable<playerPosInfoMsg> SlotRecords(Player player);
}

/// <summary>
/// The slot records of the forge: sent whole at login; strengthening a worn slot, paid level by level in gold and
/// forging stones, up to the cost table's end and twice the character's level; and the chains' grades.
/// What the slots add is part of the character's attributes. The strengthen tab's dots are the server's: the worn slots
/// whose next level the bag and the gold pay for; and the strengthen, compose and gem chains' buttons, once the chain's
/// next grade is reached; they are sent with the forge's other dots (ForgeDotsArea) and after each strengthen and chain
/// answer.
/// </summary>
public sealed class StrengthenArea : SandboxArea, IGivesAttributes, IDescribesPlayer, IShowsForgeDots
{
    public int PowerKey => Stat.ForgePower;

    private const int SlotsDot = 10001;
    private const int ChainDot = 10002;
    private const int ComposeChainDot = 10013;
    private const int GemChainDot = 10024;

    /// <summary>A request for the slot's next level.</summary>
    private const int NextLevel = 2;

    /// <summary>A request that names the level to reach.</summary>
    private const int ToLevel = 3;

    private const int StrengthenChain = 1;
    private const int ComposeChain = 2;

    /// <summary>The gem chain, whose grades count the levels of all inlaid gems together and give titles.</summary>
    private const int GemChain = 3;

    /// <summary>The holy furnishings' strengthen chain, which counts the worn holy positions' levels together.</summary>
    private const int HolyStrengthenChain = 4;
    private const int ForgingStone = 160001;
    private const int VeteranStones = 120;

    protected internal override void Start()
    {
        On<C_GET_PLAYERPOS_INFO>((player, _) => SendRecords(player));
        On<C_BLACK_SMITH_LEVELUP>(Strengthen);
        On<C_BLACKSMITH_FORGE_CHAIN>(ActivateChain);
    }

    protected internal override void OnCreated(Player player)
    {
        if (player.IsVeteran)
            Server.Items.Give(player, ForgingStone, VeteranStones);
    }

    /// <summary>The slots that one more strengthen would take now, and the strengthen chain's grade waiting.</summary>
    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player)
    {
        var slots = Server
            .Tables.pos.list.Where(slot => slot.FORGE_POS == 1)
            .Where(slot => player.ItemsIn(slot.LOCATION).Any(piece => piece.ItemIndex == slot.POS))
            .Select(slot => slot.POS)
            .Distinct()
            .Where(pos => CanStrengthen(player, player.ForgeSlots.GetValueOrDefault(pos)?.Level ?? 0));
        return
        [
            (SlotsDot, slots),
            (ChainDot, Waiting(player, StrengthenChain)),
            (ComposeChainDot, Waiting(player, ComposeChain)),
            (GemChainDot, Waiting(player, GemChain)),
        ];
    }

    /// <summary>The chain's next grade, once it is reached.</summary>
    private int[] Waiting(Player player, int type)
    {
        var waiting = Server
            .Tables.equipment_chain_pro.list.Where(row => row.TYPE == type)
            .FirstOrDefault(row => !player.ForgeChains.Contains(row.ID));
        return waiting is not null && Reached(player, waiting) ? [waiting.ID] : [];
    }

    private bool CanStrengthen(Player player, int level)
    {
        if (level + 1 > LevelCap(player))
            return false;
        if (Server.Tables.levelup_cost.list.FirstOrDefault(row => row.LEVEL == level + 1) is not { } cost)
            return false;

        return player.Balance(Currency.Gold) >= cost.COST_MONEY
            && (cost.COST_ITEM ?? []).All(pair => pair.Count < 2 || Server.Items.Count(player, pair[0]) >= pair[1]);
    }

    protected internal override void FillLoginData(Player player, LoginDataMsg data)
    {
        data.PlayerPropertyMsg ??= new();
        data.PlayerPropertyMsg.ForgeChain.AddRange(player.ForgeChains);
    }

    public void Describe(Player player, PlayerDataMsg data)
    {
        data.PlayerFacadeMsg ??= new();
        data.PlayerFacadeMsg.ForgeChain.AddRange(player.ForgeChains);
    }

    /// <summary>Every slot record of the character, the forge's and those of the other areas that keep slots.</summary>
    public void SendRecords(Player player) =>
        player.Send(
            new S_GET_PLAYERPOS_INFO
            {
                ReqPlayerID = player.Id,
                PlayerPosInfoMsgList =
                {
                    player.ForgeSlots.Values.Select(record => record.Clone()),
                    Server.AreasThatAre<IKeepsSlotRecords>().SelectMany(area => area.SlotRecords(player)),
                },
            }
        );

    /// <summary>The worn piece's slot when it is one the forge strengthens; refuses otherwise.</summary>
    private Config_pos WornForgeSlot(Player player, int pos)
    {
        var slot = Server.Tables.pos.list.FirstOrDefault(row => row.POS == pos && row.FORGE_POS == 1);
        Refusal.Unless(
            slot is not null && player.ItemsIn(slot.LOCATION).Any(piece => piece.ItemIndex == pos),
            ForgingRefusals.NotForgeable
        );
        return slot;
    }

    public int LevelCap(Player player) => Math.Min(Server.Tables.levelup_cost.list.Count, player.Level * 2);

    private void Strengthen(Player player, C_BLACK_SMITH_LEVELUP request)
    {
        WornForgeSlot(player, request.Pos);
        // A refused request leaves no record behind: the slot's record is made only once it is paid for.
        var level = player.ForgeSlots.GetValueOrDefault(request.Pos)?.Level ?? 0;
        var target = request.Type == NextLevel ? level + 1 : request.Level;
        Refusal.Unless(request.Type is NextLevel or ToLevel && target > level, ForgingRefusals.NotForgeable);
        Refusal.Unless(target <= LevelCap(player), ForgingRefusals.AtLevelCap);

        var levels = Server.Tables.levelup_cost.list.Where(row => row.LEVEL > level && row.LEVEL <= target).ToList();
        var gold = levels.Sum(row => (long)row.COST_MONEY);
        var items = levels
            .SelectMany(row => row.COST_ITEM ?? [])
            .Where(pair => pair.Count >= 2)
            .GroupBy(pair => pair[0])
            .Select(group => new Goods(group.Key, group.Sum(pair => pair[1])))
            .ToList();
        player.Require(Currency.Gold, gold);
        Server.Items.Take(player, items);
        player.Take(Currency.Gold, gold);

        player.ForgeSlot(request.Pos).Level = target;
        player.Send(
            new S_BLACK_SMITH_LEVELUP
            {
                Pos = request.Pos,
                Level = target,
                Type = request.Type,
                Idx = request.Idx,
            }
        );
        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>Grades are taken in order, once each, when enough slots stand high enough.</summary>
    private void ActivateChain(Player player, C_BLACKSMITH_FORGE_CHAIN request)
    {
        var row = Server.Tables.equipment_chain_pro.list.FirstOrDefault(chain => chain.ID == request.Id);
        Refusal.Unless(row is not null, ForgingRefusals.ChainNotReached);
        Refusal.Unless(!player.ForgeChains.Contains(row.ID), ForgingRefusals.ChainTaken);
        var earlier = Server.Tables.equipment_chain_pro.list.Where(chain =>
            chain.TYPE == row.TYPE && chain.ID < row.ID
        );
        Refusal.Unless(earlier.All(chain => player.ForgeChains.Contains(chain.ID)), ForgingRefusals.ChainOutOfOrder);
        Refusal.Unless(Reached(player, row), ForgingRefusals.ChainNotReached);

        player.ForgeChains.Add(row.ID);
        player.Send(new S_BLACKSMITH_FORGE_CHAIN { Id = row.ID });
        if (row.TITLE_ID > 0)
            Area<TitleArea>().Grant(player, row.TITLE_ID);
        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
        // Those around see the chain's light on the weapon at once.
        Area<ViewArea>().Refresh(player);
    }

    private bool Reached(Player player, Config_equipment_chain_pro row)
    {
        if (row.TYPE == HolyStrengthenChain)
            return Area<HolyFurnishArea>().StrengthTotal(player) >= row.NUM;
        if (row.TYPE == GemChain)
            return player.ForgeSlots.Count >= row.NUM && Area<GemArea>().TotalGemLevel(player) >= row.MIN_LEVEL;

        Func<playerPosInfoMsg, int>? level = row.TYPE switch
        {
            StrengthenChain => record => record.Level,
            ComposeChain => record => record.ComposeLevel,
            _ => null,
        };
        return level is not null && player.ForgeSlots.Values.Count(record => level(record) >= row.MIN_LEVEL) >= row.NUM;
    }

    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        var worn = Server.Tables.pos.list.Where(slot =>
            player.ItemsIn(slot.LOCATION).Any(piece => piece.ItemIndex == slot.POS)
        );
        foreach (var slot in worn)
        {
            Area<RemakeArea>()
                .AddRemade(player.ItemsIn(slot.LOCATION).First(piece => piece.ItemIndex == slot.POS), sheet);
            if (!player.ForgeSlots.TryGetValue(slot.POS, out var record))
                continue;

            foreach (var band in Server.Tables.levelup_pro.list.Where(band => band.POS == slot.POS))
            {
                if (band.STRONG_LEVEL_MIN > record.Level)
                    continue;

                var levels = Math.Min(band.STRONG_LEVEL_MAX, record.Level) - band.STRONG_LEVEL_MIN + 1;
                sheet.Add(band.EXTERN_PRO, levels);
                sheet.Add(band.SP_PRO, levels);
            }

            Area<RefineArea>().AddRefined(record, sheet);
        }

        foreach (
            var chain in Server.Tables.equipment_chain_pro.list.Where(chain => player.ForgeChains.Contains(chain.ID))
        )
            sheet.Add(chain.PRO);
    }
}
