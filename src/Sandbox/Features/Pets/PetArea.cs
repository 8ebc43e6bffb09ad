using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The pets: kept per character and sent once at login, hatched from eggs and task rewards, levelled from the shared
/// pool, starred and reborn with items, placed in the star array and in rooms. The pet of the array that fights walks
/// beside its character, where everyone around sees it, and its blows count as the character's.
/// </summary>
public sealed partial class PetArea
    : SandboxArea,
        IWatchesTasks,
        ISuppliesSights,
        IFieldsFollowers,
        IGivesAttributes,
        IWatchesMaps
{
    public const int MainPositions = 3;
    private const int SupportPositions = 3;

    /// <summary>The first number of a reward entry that gives a pet, its kind the second.</summary>
    public const int PetReward = 17;

    private const int PetEggSubType = ItemSubType.PetCard;
    private const int PetTreatSubType = 13075;
    private const int AttackId = 3;
    private const int MagicAttackId = 5;
    private const int OwnPetMaxNumKey = 2600;
    private const int PetChangeCdKey = 2592;
    private const int DaysTogether = 1;

    /// <summary>A rebirth bonus that counts in every fight.</summary>
    private const int EveryFight = 1;

    /// <summary>A pet's blows are this share, in hundredths, of its attack.</summary>
    private const int FollowerShare = 100;
    private const int LoveQuality = 5;

    protected internal override void Start()
    {
        On<C_PET_GET_LIST>((player, _) => player.Send(List(player)));
        On<C_PET_GET_LIST_TWO>((player, _) => player.Send(new S_PET_GET_LIST_TWO { ReqPlayerID = player.Id }));
        On<C_GET_PET_INFO>(ShowOther);
        On<C_PET_LOCK_UNLOCK>(Lock);
        On<C_PET_FIGHTER_CHG>(ChangeFighter);
        OnGrowth<C_PET_PUTON_DOWN_STAR_ARRAY>(Place);
        On<C_PET_UNLOCK_STAR_ARRAY>(OpenPosition);
        StartRaising();
        StartRooms();
        StartDraws();
        StartEntrusts();
        StartTower();
        StartAssists();
        Area<ItemUseArea>().OnUse(PetEggSubType, Hatch);
        Area<ItemUseArea>().OnUse(PetTreatSubType, Feed);
        Area<ViewArea>().PartnerMoved += Moved;
    }

    protected internal override void OnCreated(Player player)
    {
        if (!player.IsVeteran)
        {
            Server.Items.Give(player, Server.Tables.General("pet_starter_bag"));
            return;
        }

        foreach (var kind in NumberList.Ints(Server.Tables.General("pet_veteran_pets")))
            Create(player, kind, announce: false);
        Server.Items.Give(player, Server.Tables.General("pet_veteran_bag"));
        player.PetExpPool = 200000;
        player.PetRoomCount = 3;
        player.OpenPetPositions = [1, 2, 3, 4, 5, 6];
        for (var position = 1; position <= player.Pets.Count && position <= MainPositions; position++)
            player.PetArray[position] = player.Pets[position - 1].Id;
        player.FightingPet = player.Pets.FirstOrDefault()?.Id ?? 0;
    }

    protected internal override void OnLeft(Player player) => player.PetPosition = null;

    /// <summary>Where the pet stood belongs to the map left: on the next it comes in at its owner's side.</summary>
    public void OnDeparted(Player player, MapInstance map) => player.PetPosition = null;

    /// <summary>A task reward of kind 17 hatches its pet.</summary>
    public void OnTaskFinished(Player player, int taskId, int type)
    {
        if (!Server.Tables.game_task.dict.TryGetValue(taskId, out var row))
            return;

        foreach (var entry in InventoryArea.Numbers(row.REWARD_INFO))
        {
            if (entry is [PetReward, var kind, ..])
                Give(player, kind);
        }
    }

    /// <summary>A new pet of the kind, or its fragments when the kind is had already or the collection is full.</summary>
    public void Give(Player player, int kind)
    {
        if (!Server.Tables.pet.Dic.TryGetValue(kind, out var row))
            return;

        if (player.Pets.Exists(pet => pet.Kind == kind) || CollectionFull(player))
            Server.Items.Give(player, row.PIECE_ITEM_ID, row.PIECE_ITEM_COUNT);
        else
            Create(player, kind, announce: true);
    }

    /// <summary>A collection one short of its most takes no new pet, as the client counts it.</summary>
    private bool CollectionFull(Player player) => player.Pets.Count + 1 >= Server.Tables.Constant(OwnPetMaxNumKey);

    public IEnumerable<ISight> SightsOn(MapInstance map) =>
        map
            .Players.Where(player => FightingPetOf(player) is not null)
            .Select(player => new PetSight(player, FightingPetOf(player)!, this));

    /// <summary>A pet casts the active skill of the star it has reached, and those it casts by itself.</summary>
    public bool Casts(Player master, string fighterId, int skillId) =>
        FightingPetOf(master) is { } pet
        && pet.FighterId == fighterId
        && (
            ActiveSkillOf(pet) == skillId
            || NumberList.Ints(Server.Tables.pet.Dic[pet.Kind].PET_AUTO_RELEASE_SKILL_LIST).Contains(skillId)
        );

    public long? AttackOf(Player master, string fighterId) =>
        FightingPetOf(master) is { } pet && pet.FighterId == fighterId
            ? (long)FightAttributes(pet).Where(pair => pair.Key is AttackId or MagicAttackId).Sum(pair => pair.Value)
                * FollowerShare
                / 100
            : null;

    private OwnedPet Create(Player player, int kind, bool announce)
    {
        var row = Server.Tables.pet.Dic[kind];
        var pet = new OwnedPet
        {
            Id = Server.Accounts.NewId(),
            Kind = kind,
            Level = Math.Max(1, row.PET_INIT_LEV),
            Star = row.PET_INIT_STAR,
        };
        player.Pets.Add(pet);
        if (announce)
        {
            player.Send(new S_PET_CREATE { PetMsg = Describe(player, pet) });
            SendDots(player);
        }

        Server.TellCompanionsChanged(player);
        return pet;
    }

    private void Hatch(ItemUse use)
    {
        Refusal.Unless(use.Count == 1, PetRefusals.OneAtATime);
        var kind = NumberList.Ints(use.Row.EFFECT_VALUE2).FirstOrDefault();
        Refusal.Unless(Server.Tables.pet.Dic.ContainsKey(kind), PetRefusals.NoSuchPet);
        Give(use.Player, kind);
    }

    private void Feed(ItemUse use)
    {
        use.Player.PetExpPool += (long)use.Row.EFFECT_VALUE * use.Count;
        use.Player.Send(new S_SYS_PET_EXP_POOL { PlayerID = use.Player.Id, CurExpPool = use.Player.PetExpPool });
    }

    private void ShowOther(Player player, C_GET_PET_INFO request)
    {
        var owner = Server.FindPlayer(request.ReqPlayerID);
        var pet = owner is null ? null : Find(owner, request.PetID);
        Refusal.Unless(owner is not null && pet is not null, PetRefusals.NoSuchPet);
        player.Send(new S_GET_PET_INFO { ReqPlayerID = owner.Id, PetMsg = Describe(owner, pet) });
    }

    private void Lock(Player player, C_PET_LOCK_UNLOCK request)
    {
        var pet = Require(player, request.Id);
        pet.State = request.PetState == 0 ? 0 : 1;
        player.Send(new S_PET_LOCK_UNLOCK { Id = pet.Id, PetState = pet.State });
    }

    /// <summary>
    /// Only a pet of a main position and not away on an errand fights, and not more often than the cooldown allows; a
    /// fighting pet that a buff holds back from its skills or attacks is not switched away, as its switch buttons say.
    /// </summary>
    private void ChangeFighter(Player player, C_PET_FIGHTER_CHG request)
    {
        var pet = Require(player, request.PetId);
        Refusal.Unless(PositionOf(player, pet.Id) is >= 1 and <= MainPositions, PetRefusals.NotInArray);
        Refusal.Unless(pet.DownUntil == 0, PetRefusals.Recovering);
        Refusal.Unless(!pet.InTask, PetRefusals.PetBusy);
        Refusal.Unless(FightingPetOf(player) is not { Buffs.HoldsBack: true }, PetRefusals.HeldBack);
        var cooldown = Server.Tables.Constant(PetChangeCdKey) * 1000L;
        Refusal.Unless(Now - player.PetSwitchedAt >= cooldown || player.PetSwitchedAt == 0, PetRefusals.TooSoon);
        player.PetSwitchedAt = Now;
        SetFighter(player, pet.Id);
    }

    private void SetFighter(Player player, long petId)
    {
        if (player.FightingPet == petId)
            return;

        player.FightingPet = petId;
        player.PetPosition = null;
        player.Send(new S_PET_FIGHTER_CHG { PetId = petId });
    }

    /// <summary>The fighting pet leaves with its position; the first pet of the main positions takes over.</summary>
    private void KeepFighter(Player player)
    {
        if (PositionOf(player, player.FightingPet) is >= 1 and <= MainPositions)
            return;

        var next = Enumerable.Range(1, MainPositions).Select(position => player.PetArray.GetValueOrDefault(position));
        SetFighter(player, next.FirstOrDefault(id => id != 0));
    }

    /// <summary>A pet walks at its owner's side: a report that puts it out of its owner's sight is not taken.</summary>
    private void Moved(Player player, string fighterId, Vector2 position)
    {
        if (Find(player, player.FightingPet) is not { } pet || pet.FighterId != fighterId || player.Map is not { } map)
            return;

        player.PetPosition = position;
        var path = new S_SYN_PATH
        {
            FighterID = fighterId,
            Path = { Wire.ToWire(position.X), Wire.ToWire(position.Y) },
        };
        foreach (var viewer in map.Players.Where(viewer => viewer != player && viewer.Sees(fighterId)))
            viewer.Send(path);
    }

    /// <summary>The pet list, as the client is sent it at login.</summary>
    public S_PET_GET_LIST List(Player player)
    {
        SyncLuckMonth(player);
        var list = new S_PET_GET_LIST
        {
            PetVecMsg = new PetVecMsg
            {
                PlayerID = player.Id,
                CurExpPool = player.PetExpPool,
                CurFirstStarArrayList = ArrayText(player, 1),
                CurSecondStarArrayList = ArrayText(player, MainPositions + 1),
                CurStarArraysLockState = string.Join(
                    ',',
                    Enumerable
                        .Range(1, MainPositions + SupportPositions)
                        .Select(position => player.OpenPetPositions.Contains(position) ? "1" : "0")
                ),
                StarGridPro = TeamText(player),
                PetRoomLvl = string.Join(';', player.PetRoomLevels.Select(room => $"{room.Key},{room.Value}")),
                PetRoomCount = player.PetRoomCount,
                LastFreeDrawTime = player.PetLastFreeDraw,
                DrawCount = player.PetDrawCount,
                AdvanceDrawCount = player.PetAdvanceDraws,
                LuckyLevel = player.PetLuckLevel,
                LuckyValue = player.PetLuckValue,
                SelectLuckyID = player.PetLuckChoice,
                LuckyCnt = player.PetLuckCount,
                PetStageProgessReward = { player.PetStageRewards },
                AssistOpenList = AssistOpenText(player),
            },
        };
        list.PetMsg.AddRange(player.Pets.Select(pet => Describe(player, pet)));
        return list;
    }

    private static string ArrayText(Player player, int first) =>
        string.Join(
            ',',
            Enumerable.Range(first, MainPositions).Select(position => player.PetArray.GetValueOrDefault(position))
        );

    /// <summary>A pet as its owner's client is told of it.</summary>
    public PetMsg Describe(Player owner, OwnedPet pet) =>
        new()
        {
            Id = pet.Id,
            PetID = pet.Kind,
            PlayerID = owner.Id,
            PetState = pet.State,
            CurLev = pet.Level,
            CurExp = pet.Exp,
            CurStar = pet.Star,
            CurStep = Server.Tables.pet.Dic[pet.Kind].PET_INIT_STEP,
            CurSecondPro = AttributeText(pet),
            CurBDSkillList = "0",
            PetRoomFlag = pet.Room,
            PetAssistType = pet.AssistType,
            ZhuanshengLvl = pet.Rebirth,
            HandbookLvl = pet.BookLevel,
            EntrustFlag = pet.InTask ? 1 : 0,
            LoginDays = pet.LoginDays,
        };

    private OwnedPet Require(Player player, long id)
    {
        var pet = Find(player, id);
        Refusal.Unless(pet is not null, PetRefusals.NoSuchPet);
        return pet;
    }

    private static OwnedPet? Find(Player player, long id) => id == 0 ? null : player.Pets.Find(pet => pet.Id == id);

    private static int PositionOf(Player player, long petId) =>
        petId == 0 ? 0 : player.PetArray.FirstOrDefault(entry => entry.Value == petId).Key;

    /// <summary>What the pet has: its growth set and its level's attributes.</summary>
    private Dictionary<int, long> Attributes(OwnedPet pet)
    {
        var sum = GrowthAttributes(pet);
        foreach (var pair in InventoryArea.Numbers(LevelRow(pet)?.FIGHT_PROPS ?? ""))
        {
            if (pair is [var id, var value, ..])
                sum[id] = sum.GetValueOrDefault(id) + value;
        }

        return sum;
    }

    private Config_pet_level? LevelRow(OwnedPet pet) =>
        Server.Tables.pet_level.list.Find(row => row.PET_ID == pet.Kind && row.PET_LVL == pet.Level);

    /// <summary>
    /// The pet's second attributes, as it is told them: its kind's own and its star's. The level page adds the level's
    /// share itself for the fight set, and the shown power and the rooms' shares count this set.
    /// </summary>
    private Dictionary<int, long> GrowthAttributes(OwnedPet pet)
    {
        var sum = new Dictionary<int, long>();
        void Add(string? text)
        {
            foreach (var pair in InventoryArea.Numbers(text ?? ""))
            {
                if (pair is [var id, var value, ..])
                    sum[id] = sum.GetValueOrDefault(id) + value;
            }
        }

        Add(Server.Tables.pet.Dic[pet.Kind].PET_INIT_SECOND_PRO);
        Add(StarRow(pet.Kind, pet.Star)?.PROPS);
        return sum;
    }

    /// <summary>
    /// What the pet fights with: its attributes, the bonus of its rebirth and, for a kind of the highest qualities, the
    /// love bonus of its star (the client adds that bonus to the attributes it is told itself). Each love rule gives
    /// its value per point of love, for the love of its kind up to its cap; only the days together (kind 1) are
    /// counted here.
    /// </summary>
    public Dictionary<int, long> FightAttributes(OwnedPet pet)
    {
        var sum = Attributes(pet);
        AddRebirthBonus(pet, sum);
        if (
            Server.Tables.pet.Dic[pet.Kind].PET_QUEALITY_TYPE < LoveQuality
            || StarRow(pet.Kind, pet.Star) is not { } star
        )
            return sum;
        var rule = star.LOVE_PRO.Split(';');
        if (rule.Length < 2 || !int.TryParse(rule[1], out var cap))
            return sum;
        var love = Math.Min(cap, rule[0] == $"{DaysTogether}" ? pet.LoginDays : 0);
        foreach (var pair in InventoryArea.Numbers(string.Join(';', rule.Skip(2))))
        {
            if (pair is [var id, var value, ..])
                sum[id] = sum.GetValueOrDefault(id) + (long)love * value;
        }

        return sum;
    }

    /// <summary>
    /// The bonus of the rebirth reached (its row's first effect: where it counts, the attribute, the value), as the
    /// level page names it. Only the bonus of every fight is counted here; those of copy maps and boss fights are not.
    /// </summary>
    private void AddRebirthBonus(OwnedPet pet, Dictionary<int, long> sum)
    {
        if (
            RebirthRows(pet).Current is { } row
            && InventoryArea.Numbers(row.EFFECTS ?? "").Find(effect => effect.Count >= 3)
                is [EveryFight, var id, var value, ..]
        )
            sum[id] = sum.GetValueOrDefault(id) + value;
    }

    private string AttributeText(OwnedPet pet) =>
        string.Join(';', GrowthAttributes(pet).Select(pair => $"{pair.Key},{pair.Value}"));

    private string TeamText(Player player) =>
        string.Join(';', TeamAttributes(player).Select(pair => $"{pair.Key},{pair.Value}"));

    /// <summary>
    /// The star array's bonus: a tenth of what its main pets have, by attribute id, so that its rows keep their order
    /// whichever pet stands where.
    /// </summary>
    private Dictionary<int, long> TeamAttributes(Player player)
    {
        var team = new Dictionary<int, long>();
        for (var position = 1; position <= MainPositions; position++)
        {
            if (Find(player, player.PetArray.GetValueOrDefault(position)) is not { } pet)
                continue;
            foreach (var (id, value) in Attributes(pet))
                team[id] = team.GetValueOrDefault(id) + value / 10;
        }

        return team.Where(pair => pair.Value > 0).OrderBy(pair => pair.Key).ToDictionary();
    }

    private Config_pet_star? StarRow(int kind, int star) =>
        Server.Tables.pet_star.list.Find(row => row.PET_ID == kind && row.PET_STAR == star);

    /// <summary>The fighting pet as those around see it.</summary>
    private sealed class PetSight(Player owner, OwnedPet pet, PetArea area) : ISight
    {
        public string FighterId => pet.FighterId;

        public Vector2 Position => owner.PetPosition ?? owner.Position;

        public void AddTo(S_SYN_AROUND_DATA batch)
        {
            var health = area.MostHealthOf(pet);
            batch.PartnerList.Add(
                new PartnerDataMsg
                {
                    FighterID = FighterId,
                    ObjectID = pet.Kind,
                    PosX = Wire.ToWire(Position.X),
                    PosY = Wire.ToWire(Position.Y),
                    Hp = pet.Health ?? health,
                    MaxHp = health,
                    OwnerID = owner.FighterId,
                    PartnerID = pet.Id,
                    Star = pet.Star,
                }
            );
        }
    }
}

/// <summary>Reads lists of numbers as the tables write them.</summary>
internal static class NumberList
{
    public static List<int> Ints(string? text) =>
        [
            .. (text ?? "")
                .Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(part => int.TryParse(part, out var n) ? n : 0),
        ];
}

/// <summary>The refusals of the pets; the client shows the text of each code.</summary>
public static class PetRefusals
{
    public const int NoSuchPet = 2741;
    public const int NotInArray = 2742;
    public const int TooSoon = 2743;
    public const int PositionClosed = 2744;
    public const int NoExperience = 2745;
    public const int LevelCapped = 2746;
    public const int StarsFull = 2747;
    public const int CannotRebirth = 2748;
    public const int RoomClosed = 2749;
    public const int InArray = 2750;
    public const int InRoom = 2751;
    public const int RoomsFull = 2752;
    public const int RoomLevelFull = 2753;
    public const int BookFull = 2754;
    public const int OpenInOrder = 2755;
    public const int OneAtATime = 2756;
    public const int NoSuchDraw = 2757;
    public const int DrawsUsedUp = 2758;
    public const int PetsFull = 2759;
    public const int FreeDrawNotDue = 2760;
    public const int NoSuchLuck = 2761;
    public const int NoSuchWeekReward = 2762;
    public const int WeekRewardTaken = 2763;
    public const int WeekRewardNotReached = 2764;
    public const int NoSuchTask = 2765;
    public const int RefreshNotFree = 2766;
    public const int RefreshesUsedUp = 2767;
    public const int TaskStarted = 2768;
    public const int WrongPetCount = 2769;
    public const int PetBusy = 2770;
    public const int NeedsUnmet = 2771;
    public const int NoEnergy = 2772;
    public const int TaskNotDone = 2773;
    public const int TaskNotRunning = 2774;
    public const int NotNextFloor = 2775;
    public const int NoFightingPet = 2776;
    public const int NoSearch = 2777;
    public const int SearchTooYoung = 2778;
    public const int NoProgressReward = 2779;
    public const int ProgressRewardTaken = 2780;
    public const int FreeSearchTaken = 2781;
    public const int FastSearchesUsedUp = 2782;
    public const int NoSuchAssist = 2783;
    public const int NoFreeSlot = 2784;
    public const int SlotNotNext = 2785;
    public const int SlotConditions = 2786;
    public const int Recovering = 2787;
    public const int DrawsClosed = 2788;
    public const int LuckChoiceClosed = 2789;
    public const int HeldBack = 2790;
    public const int ErrandsClosed = 2791;
    public const int TowerRankingClosed = 2792;
    public const int InCrossServer = 2793;
}
