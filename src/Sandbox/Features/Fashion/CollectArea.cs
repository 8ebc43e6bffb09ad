using System.Globalization;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    public CollectionState Collection { get; set; } = new();
}

/// <summary>A character's collection: handbooks with their stars and progress, cards, experience and skills.</summary>
public sealed class CollectionState
{
    /// <summary>The handbooks followed, by id, from the first step of their task on.</summary>
    public Dictionary<int, TrackedHandBook> HandBooks { get; set; } = [];

    /// <summary>Owned cards: card id to level.</summary>
    public Dictionary<int, int> Cards { get; set; } = [];

    public long CardExp { get; set; }

    public List<int> Targets { get; set; } = [];

    /// <summary>The collection level and the experience gathered within it.</summary>
    public int Level { get; set; }

    public int Exp { get; set; }

    /// <summary>Every point the collection levels have given; those the skills took are spent.</summary>
    public int PointsEarned { get; set; }

    /// <summary>Collection skills learnt: base skill id to the skill id of its level.</summary>
    public Dictionary<int, int> Skills { get; set; } = [];
}

public sealed class TrackedHandBook
{
    public int Star { get; set; }

    public int Track { get; set; }

    public HandBookMsg Describe(int id) =>
        new()
        {
            HandbookID = id,
            Star = Star,
            CurrentTrack = Track,
        };
}

/// <summary>
/// The collection. Handbooks follow the character's deeds (monsters slain, items gained, fashions owned, instances
/// cleared) and take a star for each task met, with its reward. Cards are opened with their card item and raised with
/// card experience (or items on the item page), which decomposed card items give; each card level gives collection
/// experience, collection levels give skill points, and the points buy collection skills. Card targets give their
/// attributes once enough cards are owned. Every figure comes from the tables.
/// </summary>
public sealed class CollectArea
    : SandboxArea,
        IWatchesFights,
        IWatchesItems,
        IWatchesCopyWins,
        IAddsSkills,
        IGivesAttributes,
        IWatchesCompanions
{
    public const int MonsterType = 1;
    public const int ItemType = 2;
    public const int FashionType = 3;
    public const int PetType = 4;
    public const int MountType = 5;
    public const int FormType = 6;
    public const int InstanceType = 8;

    public const int CardItemType = 22000;
    public const int ItemCardPage = 71;
    public const int SkillKind = 4;

    public const int ExpProperty = 32;
    public const int LevelProperty = 34;
    public const int PointProperty = 35;
    public const int CardExpProperty = 55;
    public const int CardLevelProperty = 56;
    public const int TargetProperty = 57;

    private const int SkillCapsConstant = 514;

    private const int OpenDot = 11371;
    private const int DecomposeDot = 11374;

    protected internal override void Start()
    {
        On<C_GET_HANDBOOK_LIST>((player, _) => SendList(player));
        On<C_HANDBOOK_UP_STAR>(UpStar);
        On<C_TUJIAN_CARD_UPGRADE>(RaiseCard);
        On<C_TUJIAN_CARD_SUIT>(ReceiveTarget);
        On<C_DECOMPOSE_HANDBOOK>(Decompose);
        On<C_BD_SKILL_UPGRADE>(Learn);
        On<C_BD_SKILL_RESET>(Reset);
    }

    protected internal override void OnEntered(Player player)
    {
        var collection = player.Collection;
        player.SendProperty(ExpProperty, collection.Exp, atLogin: true);
        player.SendProperty(LevelProperty, collection.Level, atLogin: true);
        player.SendProperty(PointProperty, Points(player), atLogin: true);
        player.SendProperty(CardExpProperty, collection.CardExp, atLogin: true);
        player.SendProperty(CardLevelProperty, 0, CardText(collection), atLogin: true);
        player.SendProperty(TargetProperty, 0, string.Join(',', collection.Targets), atLogin: true);
        SendDots(player);
    }

    /// <summary>
    /// The card dots that only the server works out: the cards the bag can open, and the card items that the
    /// decomposition takes. Sent on entering, when items come in or leave, and after every card opened or raised and every
    /// decomposition.
    /// </summary>
    public void SendDots(Player player)
    {
        var collection = player.Collection;
        var openable = Server.Tables.tujian_card.Dic.Where(card =>
            !collection.Cards.ContainsKey(card.Key)
            && card.Value.Find(row => row.LEVEL == 1) is { } first
            && collection.CardExp >= first.EXP
            && Server.Items.Holds(player, InventoryArea.Pairs(InventoryArea.Numbers(first.COST_ITEM ?? "")))
        );
        var spare = player.Items.Select(item => item.ItemID).Distinct().Where(id => MayDecompose(player, id));
        player.PushDots((OpenDot, openable.Select(card => card.Key)), (DecomposeDot, spare));
    }

    private int Points(Player player) => player.Collection.PointsEarned - player.Collection.Skills.Values.Sum(SpentOn);

    /// <summary>The points of every level of a skill up to the one reached.</summary>
    private int SpentOn(int skillId) =>
        Server.Tables.bd_skill.dict.GetValueOrDefault(skillId) is { } reached
            ? Server
                .Tables.bd_skill.list.Where(row =>
                    row.BASE_SKILL_ID == reached.BASE_SKILL_ID && row.SKILL_LEVEL <= reached.SKILL_LEVEL
                )
                .Sum(row => row.SKILL_POINT)
            : 0;

    private static string CardText(CollectionState collection) =>
        string.Join(';', collection.Cards.Select(card => $"{card.Key},{card.Value}"));

    // Handbooks.

    private List<Config_handbook> Rows(int handBookId) =>
        [.. Server.Tables.handbook.list.Where(row => row.HANDBOOK_ID == handBookId)];

    /// <summary>The rows the character may see: its sex, career, transfer career and level.</summary>
    private static bool Shows(Player player, Config_handbook row) =>
        (row.SEX == 2 || row.SEX == player.Gender)
        && (
            row.CAREER == 0
            || (row.CAREER == player.Career && (row.TRANSFER == 0 || row.TRANSFER == player.TransferCareer))
        )
        && player.Level >= row.PAGE_LEVEL;

    /// <summary>A task's subject and count: "subject,count".</summary>
    private static (int Subject, int Count) Task(Config_handbook row) =>
        row.TASK.Split(',') is [var subject, var count, ..] ? (Number(subject), Number(count)) : (0, 0);

    private static int Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private void SendList(Player player)
    {
        FollowOwnership(player);
        player.Send(
            new S_GET_HANDBOOK_LIST
            {
                HandBookMsg = { player.Collection.HandBooks.Select(book => book.Value.Describe(book.Key)) },
            }
        );
    }

    /// <summary>
    /// Moves every handbook of a type whose task is about the subject: by a step, or up to a count held. A handbook is
    /// followed from its first step on, or, for what is owned, from the moment it is owned.
    /// </summary>
    private void Follow(Player player, int type, int subject, Func<int, int> track, bool owned = false)
    {
        var handBooks = Server
            .Tables.handbook.list.Where(row => row.TYPE == type && row.STAR == 1 && Task(row).Subject == subject)
            .Select(row => row.HANDBOOK_ID)
            .Distinct();
        foreach (var id in handBooks)
        {
            var held = player.Collection.HandBooks.GetValueOrDefault(id);
            var moved = track(held?.Track ?? 0);
            if (held is not null && moved == held.Track)
                continue;
            if (held is null && moved <= 0 && !owned)
                continue;
            held ??= player.Collection.HandBooks[id] = new TrackedHandBook();
            held.Track = moved;
            player.Send(new S_SYN_HANDBOOK { HandBookMsg = held.Describe(id) });
        }
    }

    /// <summary>
    /// The fashions a character owns count once each. Pets, mounts and forms count the highest star they have reached:
    /// one given up or fallen back keeps what its handbook recorded.
    /// </summary>
    private void FollowOwnership(Player player)
    {
        foreach (var fashion in player.Fashions.Select(owned => owned.FashionId).Distinct())
            Follow(player, FashionType, fashion, _ => 1);
        foreach (var pets in player.Pets.GroupBy(pet => pet.Kind))
            FollowStar(player, PetType, pets.Key, pets.Max(pet => pet.Star));
        foreach (var mount in player.Mounts)
            FollowStar(player, MountType, mount.MountId, mount.Star);
        foreach (var form in player.Forms)
            FollowStar(player, FormType, form.Id, form.Star);
    }

    private void FollowStar(Player player, int type, int subject, int star) =>
        Follow(player, type, subject, track => Math.Max(track, star), owned: true);

    public void OnCompanionsChanged(Player player) => FollowOwnership(player);

    public void OnKill(Kill kill) =>
        Follow(kill.Killer, MonsterType, kill.Monster.Placement.SCENE_MONSTER_ID, track => track + 1);

    public void OnGained(Player player, int itemId, int count)
    {
        Follow(player, ItemType, itemId, track => track + count);
        FollowOwnership(player);
        SendDots(player);
    }

    public void OnUsed(Player player, int itemId, int count) => FollowOwnership(player);

    public void OnLost(Player player, int itemId, int count) => SendDots(player);

    public void OnMoved(Player player, PlayerBackpackMsg stack) => SendDots(player);

    public void OnCopyWon(Player player, Config_instance row) =>
        Follow(player, InstanceType, row.INSTANCE_ID, track => track + 1);

    /// <summary>The next star once its task's count is reached; its reward is given.</summary>
    private void UpStar(Player player, C_HANDBOOK_UP_STAR request)
    {
        FollowOwnership(player);
        var held =
            player.Collection.HandBooks.GetValueOrDefault(request.HandbookID)
            ?? throw new Refusal(FashionRefusals.HandBookNotFollowed);
        var next =
            Rows(request.HandbookID).Find(row => row.STAR == held.Star + 1 && Shows(player, row))
            ?? throw new Refusal(FashionRefusals.HandBookAtTop);
        Refusal.Unless(held.Track >= Task(next).Count, FashionRefusals.HandBookTaskUnmet);
        Server.Items.RequireRoom(player, Server.Items.Rewards(player, next.REWARD_INFO));
        held.Star++;
        Server.Items.Give(player, next.REWARD_INFO);
        player.Send(new S_HANDBOOK_UP_STAR { HandbookID = request.HandbookID, Star = held.Star });
    }

    // Cards.

    private List<Config_tujian_card> CardRows(int cardId) =>
        Server.Tables.tujian_card.Dic.GetValueOrDefault(cardId) ?? throw new Refusal(FashionRefusals.NoSuchCard);

    /// <summary>Opens a card (level 1) or raises it a level, for the level's items and card experience.</summary>
    private void RaiseCard(Player player, C_TUJIAN_CARD_UPGRADE request)
    {
        var collection = player.Collection;
        var level = collection.Cards.GetValueOrDefault(request.Id);
        var next =
            CardRows(request.Id).Find(row => row.LEVEL == level + 1) ?? throw new Refusal(FashionRefusals.CardAtTop);
        Refusal.Unless(collection.CardExp >= next.EXP, FashionRefusals.NoCardExp);
        if (next.COST_ITEM is { Length: > 0 } cost)
            Server.Items.Take(player, cost);
        collection.CardExp -= next.EXP;
        collection.Cards[request.Id] = next.LEVEL;
        player.Send(
            new S_TUJIAN_CARD_UPGRADE
            {
                Id = request.Id,
                Level = next.LEVEL,
                CardExp = (int)Math.Min(collection.CardExp, int.MaxValue),
            }
        );
        if (next.EXP > 0)
            player.SendProperty(CardExpProperty, collection.CardExp);
        player.SendProperty(CardLevelProperty, 0, CardText(collection));
        GiveExp(player, next.TUJIAN_EXP);
        Area<CharacterArea>().Refresh(player);
        SendDots(player);
    }

    /// <summary>Collection experience climbs the level table; each level reached gives its points.</summary>
    private void GiveExp(Player player, int amount)
    {
        if (amount <= 0)
            return;
        var collection = player.Collection;
        var levels = Server.Tables.tujian.list;
        var (level, points) = (collection.Level, collection.PointsEarned);
        collection.Exp += amount;
        while (collection.Level < levels.Count && collection.Exp >= levels[collection.Level].EXP)
        {
            collection.Exp -= levels[collection.Level].EXP;
            collection.PointsEarned += levels[collection.Level].POINT;
            collection.Level++;
        }

        player.SendProperty(ExpProperty, collection.Exp);
        if (collection.Level != level)
            player.SendProperty(LevelProperty, collection.Level);
        if (collection.PointsEarned != points)
            player.SendProperty(PointProperty, Points(player));
    }

    private void ReceiveTarget(Player player, C_TUJIAN_CARD_SUIT request)
    {
        var collection = player.Collection;
        var target =
            Server.Tables.tujian_card_target.list.Find(row => row.ID == request.Id)
            ?? throw new Refusal(FashionRefusals.NoSuchCardTarget);
        Refusal.Unless(!collection.Targets.Contains(target.ID), FashionRefusals.CardTargetTaken);
        Refusal.Unless(collection.Cards.Count >= target.REQ_NUM, FashionRefusals.TooFewCards);
        collection.Targets.Add(target.ID);
        player.Send(new S_TUJIAN_CARD_SUIT { Id = target.ID });
        player.SendProperty(TargetProperty, 0, string.Join(',', collection.Targets));
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>
    /// Card items of owned cards turn into card experience, whole stacks at a time. Items of an item-page card are kept
    /// until the card is at its highest level, since they raise it.
    /// </summary>
    private void Decompose(Player player, C_DECOMPOSE_HANDBOOK request)
    {
        var ids = request.PlayerBackIDList.Distinct().ToList();
        Refusal.Unless(ids.Count > 0, FashionRefusals.NothingToDecompose);
        List<PlayerBackpackMsg> stacks = [];
        foreach (var id in ids)
        {
            var stack =
                player.Items.Find(item => item.PlayerBackpackID == id) ?? throw new Refusal(ItemRefusals.NoSuchItem);
            Refusal.Unless(MayDecompose(player, stack.ItemID), FashionRefusals.NotACardItem);
            stacks.Add(stack);
        }

        long gain = 0;
        foreach (var stack in stacks)
        {
            gain += (long)Server.Items.Row(stack.ItemID).EFFECT_VALUE * stack.Num;
            Server.Items.Remove(player, stack, stack.Num);
        }

        player.Collection.CardExp += gain;
        player.SendProperty(CardExpProperty, player.Collection.CardExp);
        SendDots(player);
    }

    private bool MayDecompose(Player player, int itemId)
    {
        if (Server.Tables.item.dict.GetValueOrDefault(itemId) is not { TYPE: CardItemType })
            return false;
        foreach (var (cardId, rows) in Server.Tables.tujian_card.Dic)
        {
            if (rows.FirstOrDefault() is not { } card || card.HEAD_ICON != itemId)
                continue;
            var level = player.Collection.Cards.GetValueOrDefault(cardId);
            if (level > 0 && (card.TYPE != ItemCardPage || !rows.Exists(row => row.LEVEL == level + 1)))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The attributes of every card's level, of every card target received, and of the level each collection skill
    /// has reached.
    /// </summary>
    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        var collection = player.Collection;
        foreach (var (cardId, level) in collection.Cards)
            if (Server.Tables.tujian_card.Dic.GetValueOrDefault(cardId)?.Find(row => row.LEVEL == level) is { } row)
                AddPairs(sheet, row.PRO);
        foreach (var target in Server.Tables.tujian_card_target.list)
            if (collection.Targets.Contains(target.ID))
                AddPairs(sheet, target.PRO);
        foreach (var skillId in collection.Skills.Values)
            if (Server.Tables.bd_skill.dict.GetValueOrDefault(skillId) is { NEW_TYPE: SkillKind } skill)
                sheet.Add(skill.SKILL_EFFECT3);
    }

    private static void AddPairs(AttributeSheet sheet, string pairs)
    {
        foreach (var pair in InventoryArea.Numbers(pairs ?? ""))
            if (pair is [var key and not 0, var value, ..])
                sheet.Add(key, value);
    }

    // Skills.

    public void AddSkills(Player player, S_GET_SKILL_DATA book) =>
        book.BdSkillMsg.AddRange(
            player.Collection.Skills.Values.Select(id => new PlayerBdSkillMsg
            {
                SkillID = id,
                Level = Server.Tables.bd_skill.dict.GetValueOrDefault(id)?.SKILL_LEVEL ?? 0,
            })
        );

    /// <summary>
    /// Learns a collection skill up to the asked level, several levels at once when the points cover them all. Each
    /// level asks for its collection level, the skill it follows, the totals of the pages it names, and on the first
    /// page no more than the character's level allows.
    /// </summary>
    private void Learn(Player player, C_BD_SKILL_UPGRADE request)
    {
        var rows = Server.Tables.bd_skill.dict;
        if (!rows.TryGetValue(request.SkillID, out var asked) || asked.NEW_TYPE != SkillKind)
            return;

        var collection = player.Collection;
        var learnt = collection.Skills.GetValueOrDefault(asked.BASE_SKILL_ID);
        var level = rows.GetValueOrDefault(learnt)?.SKILL_LEVEL ?? 0;
        Refusal.Unless(asked.SKILL_LEVEL > level, FashionRefusals.SkillLearnt);
        var steps = Server
            .Tables.bd_skill.list.Where(row =>
                row.BASE_SKILL_ID == asked.BASE_SKILL_ID
                && row.SKILL_LEVEL > level
                && row.SKILL_LEVEL <= asked.SKILL_LEVEL
            )
            .ToList();
        Refusal.Unless(steps.Sum(row => row.SKILL_POINT) <= Points(player), FashionRefusals.NoSkillPoints);
        foreach (var step in steps)
        {
            Refusal.Unless(collection.Level >= step.STUDY_LEVEL, FashionRefusals.CollectLevelTooLow);
            Refusal.Unless(FollowsLearnt(player, step), FashionRefusals.SkillLocked);
            Refusal.Unless(step.MINI_TYPE != 1 || step.SKILL_LEVEL <= Cap(player), FashionRefusals.SkillCapped);
        }

        collection.Skills[asked.BASE_SKILL_ID] = asked.SKILL_ID;
        player.Send(
            new S_BD_SKILL_UPGRADE { SkillID = learnt == 0 ? asked.SKILL_ID : learnt, NewSkillID = asked.SKILL_ID }
        );
        player.SendProperty(PointProperty, Points(player));
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>The skill it follows is reached, and each page it names has its total of levels.</summary>
    private bool FollowsLearnt(Player player, Config_bd_skill step)
    {
        var rows = Server.Tables.bd_skill.dict;
        var skills = player.Collection.Skills;
        if (
            rows.GetValueOrDefault(step.BEFORE_SKILL_ID) is { } before
            && skills.GetValueOrDefault(before.BASE_SKILL_ID) < step.BEFORE_SKILL_ID
        )
            return false;

        var needs = (step.SKILL_EFFECT4 ?? "").Split(',').Select(Number).ToList();
        return needs
            .Index()
            .All(need =>
                need.Item <= 0
                || skills.Values.Sum(id =>
                    rows.GetValueOrDefault(id) is { } row && row.MINI_TYPE == need.Index + 1 ? row.SKILL_LEVEL : 0
                ) >= need.Item
            );
    }

    /// <summary>The highest level of the first page's skills at the character's level.</summary>
    private int Cap(Player player) =>
        InventoryArea
            .Numbers(Server.Tables.ConstantExt(SkillCapsConstant))
            .LastOrDefault(pair => pair is [var level, _, ..] && level <= player.Level)
            is [_, var cap, ..]
            ? cap
            : 0;

    /// <summary>Forgets every collection skill and gives back the points spent.</summary>
    private void Reset(Player player, C_BD_SKILL_RESET request)
    {
        if (request.Type != SkillKind)
            return;
        Refusal.Unless(player.Collection.Skills.Count > 0, FashionRefusals.NoSkillsLearnt);
        player.Collection.Skills.Clear();
        player.Send(new S_BD_SKILL_RESET { Type = SkillKind, SkillPoint = Points(player) });
        player.SendProperty(PointProperty, Points(player));
        Area<CharacterArea>().Refresh(player);
    }
}
