using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The weapon souls fed so far, by soul type (999 is the fight record's).</summary>
    public Dictionary<int, OwnedShuraSoul> ShuraSouls { get; set; } = [];

    /// <summary>The fight-record skills learnt: base skill id to the skill id of its level.</summary>
    public Dictionary<int, int> FightRecordSkills { get; set; } = [];
}

public sealed class OwnedShuraSoul
{
    public int Level { get; set; }

    public int Exp { get; set; }

    public int Step { get; set; }
}

/// <summary>
/// The weapon souls and the fight record. A soul is fed with its own materials, piece by piece, while its next level
/// exists and its step allows it; the fight record's soul also waits for the stars of the worn tools. A step is bought
/// with its items once the soul's level reaches it. Each level of the fight record's soul is a skill point, spent on
/// its skills a level at a time and given back by a reset that costs its items.
/// </summary>
public sealed partial class ShuraArea : IAddsSkills, IWatchesItems
{
    private const int RefineDot = 16621;
    private const int UpStepDot = 16622;
    private const int RecordDot = 16631;
    public const int FightRecordSoul = 999;
    public const int FightRecordType = 8;
    private const int FightRecordMaterials = 169;
    private const int SoulMaterials = 170;
    private const int ResetCost = 171;
    private const int StarLimits = 468;
    private const int FeedOne = 1;
    private const int FeedAll = 2;
    private const int UpStep = 3;
    private static readonly int[] StepLess = [1, 2, FightRecordSoul];

    private void StartSouls()
    {
        On<C_XIULUO_QIHUN>(Feed);
        On<C_BD_SKILL_UPGRADE>(RaiseSkill);
        On<C_BD_SKILL_RESET>(ResetSkills);
    }

    private static PlayerXiuluoQihunMsg Describe(int type, OwnedShuraSoul soul) =>
        new()
        {
            QihunType = type,
            QihunLevel = soul.Level,
            QihunExp = soul.Exp,
            QihunFloor = soul.Step,
        };

    private void SendSouls(Player player) =>
        player.Send(
            new S_GET_PLAYER_XIULUO_QIHUN
            {
                ReqPlayerID = player.Id,
                PlayerXiuluoQihun = { player.ShuraSouls.Select(pair => Describe(pair.Key, pair.Value)) },
            }
        );

    private Config_xiuluo_qihun? SoulRow(int type, int level) =>
        Server.Tables.xiuluo_qihun.dic.GetValueOrDefault(type)?.GetValueOrDefault(level);

    private bool IsSoulType(Player player, int type) =>
        type == FightRecordSoul
            ? Server.Tables.xiuluo_qihun.dic.ContainsKey(type)
            : Server.Tables.xiuluo.list.Exists(row => row.TYPE == type) && IsOpen(player, type);

    /// <summary>The stars all worn tools must have before the fight record's soul rises to a level.</summary>
    private int StarsNeeded(int level)
    {
        var needed = 0;
        foreach (var pair in InventoryArea.Numbers(Server.Tables.ConstantExt(StarLimits)))
        {
            if (pair is [var at, var stars] && at <= level)
                needed = stars;
        }

        return needed;
    }

    private int AllStars(Player player) =>
        Server.Tables.xiuluo.list.Select(row => row.TYPE).Distinct().Sum(type => Stars(player, type));

    /// <summary>Why the soul cannot take another level now, or 0 when it can.</summary>
    private int Blocked(Player player, int type, OwnedShuraSoul soul)
    {
        if (SoulRow(type, soul.Level + 1) is not { } next)
            return ShuraRefusals.SoulFull;
        if (soul.Step < InventoryArea.Numbers(next.ICON).FirstOrDefault()?.FirstOrDefault())
            return ShuraRefusals.StepFirst;
        if (type == FightRecordSoul && AllStars(player) < StarsNeeded(soul.Level + 1))
            return ShuraRefusals.NotEnoughStarsInAll;
        return 0;
    }

    private void Feed(Player player, C_XIULUO_QIHUN request)
    {
        var type = request.QihunType;
        Refusal.Unless(IsSoulType(player, type), ShuraRefusals.TypeClosed);
        var soul = player.ShuraSouls.GetValueOrDefault(type) ?? new OwnedShuraSoul();
        if (request.Type == UpStep)
        {
            RaiseStep(player, type, soul);
            return;
        }

        Refusal.Unless(request.Type is FeedOne or FeedAll && request.Item.Count > 0, ShuraRefusals.NotFood);
        Refusal.Unless(request.Type == FeedAll || request.Item is [{ Value: 1 }], ShuraRefusals.NotFood);
        var food = InventoryArea
            .Numbers(Server.Tables.ConstantExt(type == FightRecordSoul ? FightRecordMaterials : SoulMaterials))
            .SelectMany(ids => ids)
            .ToHashSet();
        var asked = request
            .Item.GroupBy(pair => pair.Key)
            .ToDictionary(group => group.Key, group => group.Sum(p => (long)p.Value));
        foreach (var (itemId, count) in asked)
            Refusal.Unless(food.Contains(itemId) && count >= 1, ShuraRefusals.NotFood);
        var blocked = Blocked(player, type, soul);
        Refusal.Unless(blocked == 0, blocked);
        foreach (var (itemId, count) in asked)
            Refusal.Unless(Server.Items.Count(player, itemId) >= count, ItemRefusals.NotEnough);

        // Piece by piece, in the order asked, while the soul can still take a level.
        var eaten = new Dictionary<int, int>();
        foreach (var (itemId, count) in asked)
        {
            var worth = Server.Items.Row(itemId).EFFECT_VALUE;
            for (var piece = 0; piece < count && Blocked(player, type, soul) == 0; piece++)
            {
                eaten[itemId] = eaten.GetValueOrDefault(itemId) + 1;
                soul.Exp += worth;
                while (
                    Blocked(player, type, soul) == 0
                    && SoulRow(type, soul.Level + 1) is { } next
                    && soul.Exp >= next.QIHUN_EXP
                )
                {
                    soul.Exp -= next.QIHUN_EXP;
                    soul.Level++;
                }
            }
        }

        Server.Items.Take(player, eaten.Select(pair => new Goods(pair.Key, pair.Value)));
        if (Blocked(player, type, soul) == ShuraRefusals.SoulFull)
            soul.Exp = 0;
        player.ShuraSouls[type] = soul;

        // The points come first: the fight record's tab redraws them on the answer.
        if (type == FightRecordSoul)
            player.SendProperty(SkillPointKey, SkillPoints(player));
        player.Send(new S_XIULUO_QIHUN { Type = request.Type, PlayerXiuluoQihun = Describe(type, soul) });
        SendDots(player);
        Area<CharacterArea>().Refresh(player);
    }

    public void OnGained(Player player, int itemId, int count) => SendDots(player);

    /// <summary>A material or seal that leaves otherwise than by feeding, sold for one, may put a dot out.</summary>
    public void OnLost(Player player, int itemId, int count)
    {
        if (IsSoulGood(itemId))
            SendDots(player);
    }

    /// <summary>Materials and seals put into the storehouse are out of reach, and back in reach when taken out.</summary>
    public void OnMoved(Player player, PlayerBackpackMsg stack)
    {
        if (IsSoulGood(stack.ItemID))
            SendDots(player);
    }

    private bool IsSoulGood(int itemId) =>
        ((int[])[FightRecordMaterials, SoulMaterials]).Any(materials =>
            InventoryArea.Numbers(Server.Tables.ConstantExt(materials)).Any(ids => ids.Contains(itemId))
        )
        || Server.Tables.xiuluo_floor.list.Any(step =>
            InventoryArea.Pairs(InventoryArea.Numbers(step.COST_ITEM)).Any(part => part.ItemId == itemId)
        );

    /// <summary>
    /// The weapon soul's and the fight record's dots: the types whose soul can take a level from the materials held,
    /// those whose next step is paid for, and whether the fight record's soul can be fed.
    /// </summary>
    public void SendDots(Player player)
    {
        if (player.Session is null)
            return;
        var answer = new S_RED_DOT_RESULT();
        void Add(int menu, IEnumerable<int> values) =>
            answer.RedDotResultMap.Add(new IntIntStringMsg { Key = menu, StrValue = string.Join(',', values) });

        var types = Server.Tables.xiuluo.list.Select(row => row.TYPE).Distinct().Where(type => IsOpen(player, type));
        Add(RefineDot, types.Where(type => CanFeed(player, type, SoulMaterials)));
        Add(
            UpStepDot,
            types.Where(type =>
                !StepLess.Contains(type)
                && player.ShuraSouls.GetValueOrDefault(type) is { } soul
                && Server.Tables.xiuluo_floor.dic.GetValueOrDefault(soul.Step + 1) is { } step
                && soul.Level >= step.REQUIREMENT
                && InventoryArea
                    .Pairs(InventoryArea.Numbers(step.COST_ITEM))
                    .All(part => Server.Items.Count(player, part.ItemId) >= part.Count)
            )
        );
        Add(RecordDot, CanFeed(player, FightRecordSoul, FightRecordMaterials) ? [1] : []);
        player.Send(answer);
    }

    private bool CanFeed(Player player, int type, int materials) =>
        Blocked(player, type, player.ShuraSouls.GetValueOrDefault(type) ?? new OwnedShuraSoul()) == 0
        && InventoryArea
            .Numbers(Server.Tables.ConstantExt(materials))
            .SelectMany(ids => ids)
            .Any(itemId => Server.Items.Count(player, itemId) >= 1);

    private void RaiseStep(Player player, int type, OwnedShuraSoul soul)
    {
        Refusal.Unless(!StepLess.Contains(type), ShuraRefusals.NoSteps);
        var step =
            Server.Tables.xiuluo_floor.dic.GetValueOrDefault(soul.Step + 1)
            ?? throw new Refusal(ShuraRefusals.StepsFull);
        Refusal.Unless(soul.Level >= step.REQUIREMENT, ShuraRefusals.SoulTooLow);
        Server.Items.Take(player, step.COST_ITEM);
        soul.Step++;
        player.ShuraSouls[type] = soul;
        player.Send(new S_XIULUO_QIHUN { Type = UpStep, PlayerXiuluoQihun = Describe(type, soul) });
        SendDots(player);
        Area<CharacterArea>().Refresh(player);
    }

    private void AddSoulAttributes(Player player, AttributeSheet sheet)
    {
        foreach (var (type, soul) in player.ShuraSouls)
        {
            foreach (var pair in SoulRow(type, soul.Level)?.PRO ?? [])
                if (pair is [var key and not 0, var value])
                    sheet.Add(key, value);
        }

        foreach (var skill in player.FightRecordSkills.Values)
        {
            foreach (var pair in Server.Tables.bd_skill.dict.GetValueOrDefault(skill)?.SKILL_EFFECT3 ?? [])
                if (pair is [var key and not 0, var value])
                    sheet.Add(key, value);
        }
    }

    /// <summary>One point for each level of the fight record's soul, less what its skills have taken.</summary>
    private long SkillPoints(Player player)
    {
        var rows = Server.Tables.bd_skill;
        var spent = player
            .FightRecordSkills.Values.Select(skill => rows.dict.GetValueOrDefault(skill))
            .OfType<Config_bd_skill>()
            .Sum(learnt =>
                rows.list.Where(row =>
                        row.BASE_SKILL_ID == learnt.BASE_SKILL_ID && row.SKILL_LEVEL <= learnt.SKILL_LEVEL
                    )
                    .Sum(row => row.SKILL_POINT)
            );
        return (player.ShuraSouls.GetValueOrDefault(FightRecordSoul)?.Level ?? 0) - spent;
    }

    public void AddSkills(Player player, S_GET_SKILL_DATA book) =>
        book.BdSkillMsg.AddRange(IAddsSkills.Passives(Server.Tables, player.FightRecordSkills.Values));

    private void RaiseSkill(Player player, C_BD_SKILL_UPGRADE request)
    {
        var rows = Server.Tables.bd_skill.dict;
        if (!rows.TryGetValue(request.SkillID, out var asked) || asked.NEW_TYPE != FightRecordType)
            return;

        var learnt = player.FightRecordSkills.GetValueOrDefault(asked.BASE_SKILL_ID);
        Refusal.Unless(learnt == 0 ? asked.SKILL_LEVEL == 1 : asked.SKILL_ID == learnt + 1, SkillGrowthArea.NotLearnt);
        Refusal.Unless(
            asked.BASE_SKILL_ID == rows.GetValueOrDefault(asked.SKILL_ID)?.BASE_SKILL_ID,
            SkillGrowthArea.AtHighest
        );
        if (learnt == 0 && rows.GetValueOrDefault(asked.BEFORE_SKILL_ID) is { } before)
            Refusal.Unless(
                player.FightRecordSkills.GetValueOrDefault(before.BASE_SKILL_ID) >= before.SKILL_ID,
                SkillGrowthArea.TalentClosed
            );
        Refusal.Unless(SkillPoints(player) >= asked.SKILL_POINT, ShuraRefusals.NoSkillPoints);
        player.FightRecordSkills[asked.BASE_SKILL_ID] = asked.SKILL_ID;
        player.SendProperty(SkillPointKey, SkillPoints(player));
        player.Send(
            new S_BD_SKILL_UPGRADE { SkillID = learnt == 0 ? asked.SKILL_ID : learnt, NewSkillID = asked.SKILL_ID }
        );
        Area<CharacterArea>().Refresh(player);
    }

    private void ResetSkills(Player player, C_BD_SKILL_RESET request)
    {
        if (request.Type != FightRecordType)
            return;
        Refusal.Unless(player.FightRecordSkills.Count > 0, ShuraRefusals.NothingLearnt);
        Server.Items.Take(player, Server.Tables.ConstantExt(ResetCost));
        player.FightRecordSkills.Clear();
        var points = SkillPoints(player);
        player.SendProperty(SkillPointKey, points);
        player.Send(new S_BD_SKILL_RESET { Type = request.Type, SkillPoint = (int)points });
        Area<CharacterArea>().Refresh(player);
    }
}
