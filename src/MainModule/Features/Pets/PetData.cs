namespace QK;

/// <summary>
/// The whole state of the pet feature for the signed-in character: the owned pets, the experience pool, the star array
/// and its open positions, the rooms, the assist slots, the handbook and the pet bags. The pet system writes it from the
/// server's messages; the pads read it. It is made anew for each stay in the world.
/// </summary>
public partial class PetData(string padName, string padMenu) : PadData_base(padName, padMenu)
{
    /// <summary>Positions 1 to 3 fight; the support positions follow.</summary>
    public const int MainPositions = 3;

    /// <summary>A menu of "Pet2Pad" that the client works out: a pet can rise a level from the pool.</summary>
    public const int LevelUpMenu = 10113;

    // The draw scene: its loaded objects, kept here so that the draw pads can reach them.
    public bool PetDrawSkip { get; set; }
    public bool PetSceneLoadOver { get; set; }
    public string DrawLandSceneName { get; } = "zhaohuanland";
    public SceneObject? PetDrawScene_MoonObj { get; set; }
    public Animator? MoonAni { get; set; }
    public SceneObject? PetDrawScene_PetTrans { get; set; }
    public Animator? PetPostEffect { get; set; }
    public SceneObject? PetIdelEffect { get; set; }
    public SceneObject? PetActionEffect { get; set; }

    public long ExpPool { get; private set; }

    /// <summary>The owned pets, in the order the server listed them; new pets are appended.</summary>
    public List<PetInfo> PetInfos { get; } = [];

    private readonly List<PetInfo> _sortPetList = [];

    /// <summary>Star-array position to the id of the pet there, 0 for none; in ascending order of position.</summary>
    public SortedDictionary<int, long> ArrayDic { get; } = [];

    /// <summary>Star-array position to whether it is open.</summary>
    public SortedDictionary<int, bool> ArrayOpenDic { get; } = [];

    /// <summary>The lowest level of the pets in the main positions, written by <see cref="PetInfo.IsArrayLevel"/>.</summary>
    public int CurArrayLevel { get; set; }

    /// <summary>The attributes that the star array gives.</summary>
    public Dictionary<int, float> TeamAtt { get; set; } = [];

    public SortedDictionary<int, long> PetRoomDic { get; set; } = [];
    public SortedDictionary<int, bool> PetRoomOpenDic { get; set; } = [];
    public Dictionary<long, BagItem> PetEquipmentBagItem { get; } = [];
    public Dictionary<long, BagItem> PetEquipmentItems { get; } = [];
    public Dictionary<long, BagItem> PetStoneBagItem { get; } = [];

    // Draws and luck.
    public int LastFreeDrawTime { get; set; }
    public int DrawCount { get; set; }
    public int DailyDrawCount { get; set; }
    public int AdvanceDrawCount { get; set; }
    public bool HuanLingRed { get; set; } = true;
    public int LuckyLevel { get; set; }
    public int LuckyValue { get; set; }
    public int SelectLuckyId { get; set; }
    public int LuckyCnt { get; set; }
    public Action? LuckAct { get; set; }

    /// <summary>A draw is being shown; gains are not announced meanwhile.</summary>
    public bool ShowDrawing { get; set; }

    public bool IsInPutBookPage { get; set; }
    public int WeekDrawCnt { get; set; }
    public List<int> WeekDrawRewardIdx { get; set; } = [];
    public int PetEntrustFreeSpeedUpCount { get; set; }
    public Dictionary<int, int> PetRoomLevelDic { get; set; } = [];
    public int PetRoomCount { get; set; }

    /// <summary>Pet type to its rows, in table order; built once by <see cref="GetAllPetTypes"/>.</summary>
    public Dictionary<int, List<Config_pet>>? PetBookData { get; private set; }

    private readonly List<int> _allType = [];

    /// <summary>Assist type to the pets assigned to it.</summary>
    public Dictionary<int, List<long>> PetHelpInfo { get; set; } = [];
    public Dictionary<int, Config_pet_help> PetHelpData { get; } = [];
    public Dictionary<int, List<int>> PetHelpRecData { get; } = [];

    /// <summary>The dots of "Pet2Pad" that the client works out itself.</summary>
    public List<int> ClientRedIds { get; } = [10111, LevelUpMenu, 10116, 10122, 10123, 10131, 10132];

    /// <summary>Assist type to its number of open slots.</summary>
    public Dictionary<int, int> PetHelpAssistOpenDic { get; set; } = [];
    public List<int> PetStageProgessReward { get; set; } = [];

    /// <summary>The last pet upgrade step, kept between pages; a player without pets has none.</summary>
    public int RecodeLastPetUpStep { get; set; }

    /// <summary>The cached fighting pet; cleared when the star array changes.</summary>
    public PetInfo? CurrentFighterPet { get; set; }
    public long CurrentFighterPetId { get; set; }

    private readonly long[] mainTeamPet = new long[2];
    private readonly List<int> petType = [];

    // The pet tower.
    public int PetTowerStageId { get; set; }
    public long LastGetRewardTime { get; set; }
    public int TopStageSum { get; set; }
    public int TopStageRank { get; set; }
    public int PetStageFreeNum { get; set; }
    public int PetStageDiamondNum { get; set; }

    /// <summary>The tower map climbed now; null until the first stage info.</summary>
    public PetTowerInfo? TowerInfo { get; set; }

    /// <summary>What the running search has found so far, as the server last told.</summary>
    public List<BagItem>? SearchItem { get; set; }

    /// <summary>How the result pad shows the next tower win.</summary>
    public CopyEndType NextCopyEndType { get; set; }

    /// <summary>A refresh count of the entrust tasks, which the character's properties set.</summary>
    public int PetTaskRefreshTimes { get; set; }

    /// <summary>Whether the player owns a pet.</summary>
    public bool HasAnyPet => PetInfos.Count > 0;

    public bool IsPetDrawOpen => (PadDataManager.characterInfo?.level ?? 0) >= Game.GameConst.DrawOpenLevel;

    public long PetEnergy { get; set; }

    /// <summary>Shows the rise of the pet energy when it grows.</summary>
    public void SetPetEnergy(long energy)
    {
        var rise = energy - PetEnergy;
        PetEnergy = energy;
        if (rise >= 1)
            GameHelper.ShowTip_OperationTipsText(
                string.Format(GameHelper.GetLanText("PetTask", "GetPetEnergyTip"), rise)
            );
    }

    public PetInfo? GetPetInfo(long id) => PetInfos.Find(pet => pet.Id == id);

    public PetInfo? GetPetInfoByPetId(int petId) => PetInfos.Find(pet => pet.PetId == petId);

    public bool HasSamePet(int petId) => PetInfos.Exists(pet => pet.PetId == petId);

    public static Config_pet? GetPetBaseData(int petId) =>
        LoadConfigManager.PetContainer?.list.FirstOrDefault(row => row.PET_ID == petId);

    public static int GetPetModeId(Config_pet row) => row.PET_MODEL_ID;

    /// <summary>The collection counts as full one pet early; then it says so.</summary>
    public bool IsPetMax()
    {
        if (PetInfos.Count + 1 < Game.GameConst.OwnPetMaxNum)
            return false;

        GameHelper.ShowTip_OperationTips("Pet", "PetNumIsMax");
        return true;
    }

    public void ClearAllPetSelectFlag() => PetInfos.ForEach(pet => pet.IsSelect = false);

    /// <summary>Stores the pool and has the level-up dot worked out again.</summary>
    public void SetExPool(long exp)
    {
        ExpPool = exp;
        Game.EventSystem.Run(EventNames.PetSystem_InitClientPedRed, new List<int> { LevelUpMenu });
    }

    public bool GetCanUpLevelExp(int addLevel, PetInfo info) => ExpPool >= info.GetLevelCostExp(addLevel);

    /// <summary>The stars of the grown pets, those above step 3.</summary>
    public int GetOwnPetStars() => PetInfos.Where(pet => pet.CurStep > 3).Sum(pet => pet.StarLevel);

    public int GetOwnPetAllStarLevels() => GetOwnPetStars();

    /// <summary>
    /// Owned pets of a type (0: all). Without a filter the collection itself is sorted and returned; otherwise the shared
    /// working list, which the next call overwrites.
    /// </summary>
    public List<PetInfo> GetPetsByType(int type, bool onlyFourStep)
    {
        if (PetInfos.Count == 0)
            return _sortPetList;

        if (!onlyFourStep && type == 0)
        {
            PetInfos.Sort(PetSort());
            return PetInfos;
        }

        _sortPetList.Clear();
        _sortPetList.AddRange(
            PetInfos.Where(pet => (!onlyFourStep || pet.CurStep > 3) && (type == 0 || pet.PetData_?.PET_TYPE == type))
        );
        _sortPetList.Sort(PetSort());
        return _sortPetList;
    }

    /// <summary>Every kind of the table, as the owned pet where there is one and as the kind otherwise.</summary>
    public List<PetInfo> GetAllPetList(int type, bool onlyFourStep)
    {
        _sortPetList.Clear();
        foreach (var row in LoadConfigManager.PetContainer?.list ?? [])
        {
            if ((onlyFourStep && row.PET_INIT_STEP <= 3) || (type != 0 && row.PET_TYPE != type))
                continue;
            _sortPetList.Add(GetPetInfoByPetId(row.PET_ID) ?? new PetInfo(row.PET_ID));
        }

        _sortPetList.Sort(PetSort());
        return _sortPetList;
    }

    /// <summary>Highest key first: array pets by position, then quality, then combat power.</summary>
    public static Comparison<PetInfo> PetSort() => (a, b) => GetPetSortIndex(b).CompareTo(GetPetSortIndex(a));

    public static Comparison<PetInfo> PetSort3() =>
        (a, b) => GetPetSortIndexWithoutArrayPos(a).CompareTo(GetPetSortIndexWithoutArrayPos(b));

    /// <summary>A stable sort by the second key, weakest first.</summary>
    public static void PetSort3List(List<PetInfo> list)
    {
        for (var i = 0; i < list.Count - 1; i++)
        {
            for (var j = 0; j < list.Count - 1 - i; j++)
            {
                if (GetPetSortIndexWithoutArrayPos(list[j]) > GetPetSortIndexWithoutArrayPos(list[j + 1]))
                    (list[j], list[j + 1]) = (list[j + 1], list[j]);
            }
        }
    }

    public static float GetPetSortIndex(PetInfo info)
    {
        var quality = info.PetData_?.PET_QUEALITY_TYPE ?? 0;
        if (info.Id < 1)
            return (float)(info.PetId + 1000) + (float)(quality * 100000);

        var position = info.ArryPos >= 1 ? (float)((10 - info.ArryPos) * 100000000) : 0f;
        return (float)(quality * 1000000) + (float)info.GetCombat() + position;
    }

    public static int GetPetSortIndexWithoutArrayPos(PetInfo info) =>
        info.Level + info.PetId + info.StarLevel * 100000 + (info.PetData_?.PET_QUEALITY_TYPE ?? 0) * 100;

    public List<int> GetOwnPetTypeSortData()
    {
        petType.Clear();
        foreach (var row in LoadConfigManager.PetContainer?.list ?? [])
        {
            if (!petType.Contains(row.PET_TYPE))
                petType.Add(row.PET_TYPE);
        }

        petType.Sort();
        return petType;
    }

    public static Config_pet_star_arrays? GetPetArrayPosData(int pos) =>
        LoadConfigManager.PetStarArraysContainer?.list.FirstOrDefault(row => row.ID == pos);

    public bool ArrayIsOpen(int index) => ArrayOpenDic.GetValueOrDefault(index);

    /// <summary>The main positions that are closed; support positions are never reported.</summary>
    public List<long> GetNotOpenArray() =>
        [
            .. Enumerable
                .Range(1, MainPositions)
                .Where(position => !ArrayIsOpen(position))
                .Select(position => (long)position),
        ];

    /// <summary>The pet that fights: the main pet that the server named, or any main pet before it names one.</summary>
    public PetInfo? GetFightPet()
    {
        if (CurrentFighterPet is null && PetInfos.Count > 0)
        {
            CurrentFighterPet = PetInfos.Find(pet =>
                pet.IsMainFight() && (pet.Id == CurrentFighterPetId || CurrentFighterPetId < 1)
            );
        }

        return CurrentFighterPet;
    }

    /// <summary>
    /// The star array's other pets, up to two, in position order. The buffer is reused and not cleared, so a slot that
    /// nothing fills keeps the last call's id.
    /// </summary>
    public long[] GetMainTeamPet()
    {
        var fighting = GetFightPet();
        var k = 0;
        foreach (var id in ArrayDic.Values)
        {
            if (k >= mainTeamPet.Length)
                break;
            if (fighting is not null && id == fighting.Id)
                continue;
            mainTeamPet[k++] = id;
        }

        return mainTeamPet;
    }

    public static Config_pet_room_level? GetCurPetRoomData(int pos, int roomLevel) =>
        LoadConfigManager.PetRoomLevelContainer?.list.FirstOrDefault(row => row.ID == pos && row.LEVEL == roomLevel);

    /// <summary>The share of its pet's shown attributes that a room gives at its level.</summary>
    public Dictionary<int, float> GetRoomAddDic(int pos)
    {
        var bonus = new Dictionary<int, float>();
        AddRoomBonus(pos, PetRoomDic.GetValueOrDefault(pos), bonus);
        return bonus;
    }

    public Dictionary<int, float> GetAllRoomAddDic()
    {
        var bonus = new Dictionary<int, float>();
        foreach (var (pos, id) in PetRoomDic)
        {
            if (id >= 1)
                AddRoomBonus(pos, id, bonus);
        }

        return bonus;
    }

    private void AddRoomBonus(int pos, long petId, Dictionary<int, float> bonus)
    {
        if (
            GetCurPetRoomData(pos, PetRoomLevelDic.GetValueOrDefault(pos)) is not { } row
            || GetPetInfo(petId) is not { } pet
        )
            return;

        var props = GameHelper.StrToIntList(row.PROPS);
        foreach (var (id, value) in pet.GetPetShowFirstAtt())
        {
            if (props.Contains(id))
                bonus[id] = bonus.GetValueOrDefault(id) + MathF.Floor(value * row.EXTEND_VALUE / 10000f);
        }
    }

    public int GetOpenPetBoxMax() => PetRoomOpenDic.Count == 0 ? 0 : PetRoomOpenDic.Keys.Max();

    public static int GetOpenPetBoxPosNeed(int pos) => RoomOpenRow(pos)?.STAR_MAX ?? -1;

    public static int GetOpenPetBoxPosTower(int pos) => RoomOpenRow(pos)?.TOWER_MAX ?? -1;

    public bool PetBoxPosIsOpen(int pos) => PetRoomOpenDic.GetValueOrDefault(pos);

    public PetInfo? GetPetInfoInBox(int pos) =>
        PetRoomDic.GetValueOrDefault(pos) is > 0 and var id ? GetPetInfo(id) : null;

    private static Config_pet_room_open? RoomOpenRow(int pos) =>
        LoadConfigManager.PetRoomOpenContainer?.list.FirstOrDefault(row => row.ID == pos);

    /// <summary>Slot k of an assist type to what opens it: [character level, tower stage].</summary>
    public static Dictionary<int, List<int>> GetPosCondition(Config_pet_help row)
    {
        var levels = GameHelper.StrToIntList(row.PLAYER_LEVEL);
        var stages = GameHelper.StrToIntList(row.INSTANCE_ID);
        var conditions = new Dictionary<int, List<int>>();
        for (var k = 0; k < levels.Count && k < stages.Count; k++)
            conditions[k + 1] = [levels[k], stages[k]];
        return conditions;
    }

    public List<PetInfo> GetSuitTypePetInfo(int type) =>
        PetHelpInfo.TryGetValue(type, out var ids)
            ? [.. PetInfos.Where(pet => pet.PetAssistType < 1 || ids.Contains(pet.Id))]
            : [.. PetInfos];

    public List<PetInfo> GetCanPutInSuitTypePetInfo(int type) =>
        PetHelpInfo.TryGetValue(type, out var ids)
            ? [.. PetInfos.Where(pet => pet.PetAssistType < 1 && !ids.Contains(pet.Id))]
            : [];

    /// <summary>Builds the handbook's maps once, and gives every pet type in order of first appearance.</summary>
    public List<int> GetAllPetTypes()
    {
        if (PetBookData is not null)
            return _allType;

        PetBookData = [];
        foreach (var row in LoadConfigManager.PetContainer?.list ?? [])
        {
            if (!_allType.Contains(row.PET_TYPE))
                _allType.Add(row.PET_TYPE);
            if (!PetBookData.TryGetValue(row.PET_TYPE, out var rows))
                PetBookData[row.PET_TYPE] = rows = [];
            rows.Add(row);
        }

        foreach (var row in LoadConfigManager.PetHelpContainer?.list ?? [])
        {
            PetHelpData[row.TYPE] = row;
            PetHelpRecData[row.TYPE] = [.. GameHelper.StrToIntList(row.REC).Where(id => id > 0)];
        }

        return _allType;
    }

    public static Config_pet_star? GetPetStarData(int petId, int starLevel, bool first) =>
        LoadConfigManager.PetStar2UpContainer?.list.FirstOrDefault(row =>
            row.PET_ID == petId && (first || row.PET_STAR == starLevel)
        );

    public int GetAllPetBookCombat() => BookAttributes().Sum(AttrHelper.GetCombat);

    public Dictionary<int, float> GetAllPetBookAtt()
    {
        var total = new Dictionary<int, float>();
        foreach (var attributes in BookAttributes())
        {
            foreach (var (id, value) in attributes)
                total[id] = total.GetValueOrDefault(id) + value;
        }

        return total;
    }

    private IEnumerable<Dictionary<int, float>> BookAttributes() =>
        from pet in PetInfos
        where pet.BookLevel > 0
        from row in LoadConfigManager.PetStar2UpContainer?.list ?? []
        where row.PET_ID == pet.PetId && row.PET_STAR == pet.BookLevel
        select AttrHelper.GetAtt(row.HANDBOOK_PRO);

    /// <summary>The master text of a star: its shown attributes put into the text made for their number.</summary>
    public static string GetPetStaMasterAtt(PetInfo? info, int level)
    {
        if (info is null || GetPetStarData(info.PetId, level, false) is not { } row)
            return "";

        var parts = (row.SHOW_PRO ?? "").Split(',');
        return string.Format(GameHelper.GetLanText("Pet2", $"MasterPro{parts.Length}"), parts);
    }

    /// <summary>The pet feed items of the pet stone bag.</summary>
    public List<BagItem> GetPetFeedItem() =>
        [.. PetStoneBagItem.Values.Where(item => item.ItemConfig?.SUB_TYPE == PetFeedSubType)];

    private const int PetFeedSubType = 13077;

    /// <summary>Forgets what a previous pet list said, so that a list sent again after a reconnection replaces it.</summary>
    public void ClearForPetList()
    {
        PetInfos.Clear();
        ArrayDic.Clear();
        ArrayOpenDic.Clear();
        CurrentFighterPet = null;
    }
}
