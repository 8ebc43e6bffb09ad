namespace QK;

/// <summary>
/// One pet: an owned pet built from the server's record, or a kind shown in a list (handbook, rewards) built from the
/// pet table, whose <see cref="Id"/> is 0. Every question that needs the pet tables starts from its row.
/// </summary>
public partial class PetInfo
{
    private const string GreenFont = "4b9647";
    private const string BrightGreenFont = "67FC53";
    private const string NotReachedFont = "B4B9B8";
    private const int LoveQuality = 5;
    private const int NoLevelCap = 999;
    private const int MostSecondAttributes = 8;
    private const int FirstAttributePositions = 5;

    /// <summary>An empty record, for an item prize.</summary>
    public PetInfo() { }

    /// <summary>A kind as the table gives it.</summary>
    public PetInfo(int petId)
    {
        PetId = petId;
        PetData_ = LoadConfigManager.PetContainer?.Dic.GetValueOrDefault(petId);
        if (PetData_ is not { } row)
        {
            LoggerHelper.Error($"宠物表没有此宠物 {petId}");
            return;
        }

        SetModelOffsets(row);
        (StarLevel, Level, CurStep) = (row.PET_INIT_STAR, row.PET_INIT_LEV, row.PET_INIT_STEP);
        SetSecondAtt(row.PET_INIT_SECOND_PRO);
        SetZdSkillByData();
    }

    /// <summary>Whether a pet record names a kind of the pet table; the server's answers are skipped otherwise.</summary>
    public static bool IsKnown(PetMsg? msg) =>
        msg is not null && LoadConfigManager.PetContainer?.Dic.ContainsKey(msg.PetID) == true;

    /// <summary>An owned pet. The step always comes from the table: stepping up turns a pet into another kind.</summary>
    public PetInfo(PetMsg msg)
    {
        (Id, PetId, StarLevel, Level, Exp) = (msg.Id, msg.PetID, msg.CurStar, msg.CurLev, msg.CurExp);
        (BookLevel, PetState, InTask) = (msg.HandbookLvl, msg.PetState, msg.EntrustFlag == 1);
        (PetRoomFlag, PetAssistType, ZhuanshengLvl) = (msg.PetRoomFlag, msg.PetAssistType, msg.ZhuanshengLvl);
        (PetLoginDays, ArenaCount) = (msg.LoginDays, msg.ArenaCount);
        PetData_ =
            LoadConfigManager.PetContainer?.Dic.GetValueOrDefault(PetId)
            ?? throw new InvalidDataException($"宠物表没有此宠物 {PetId}");
        CurStep = PetData_.PET_INIT_STEP;
        SetModelOffsets(PetData_);
        SetFirstAtt(msg.CurFisrtPro);
        SetSecondAtt(msg.CurSecondPro);
        SetInitWashEndownment(msg.FirstProChg);
        RefreshPetStarSk(PetData_.PET_ZDSKILL_LIST, StarLevel);
        SetBdSkill(msg.CurBDSkillList);
        OpenSkillBoxNum = msg.CurBDSkillCell;
    }

    /// <summary>Its row of the pet table; none for an item prize or an unknown kind.</summary>
    public Config_pet? PetData_ { get; set; }

    public int ItemId { get; set; }
    public int itemCnt { get; set; }
    public long Id { get; set; }
    public int PetId { get; set; }
    public int StarLevel { get; set; }
    public int Level { get; set; }
    public int Exp { get; set; }
    public int CurStep { get; set; }
    public int PetState { get; set; }
    public int OpenSkillBoxNum { get; set; }

    /// <summary>Its star-array position, 0 when it stands in none: 1 to 3 fight, 4 to 9 support.</summary>
    public int ArryPos { get; set; }
    public bool IsSelect { get; set; }
    public bool InTask { get; set; }
    public int ModelId { get; set; }
    public int BookLevel { get; set; }
    public Dictionary<int, int> FirstAtt { get; private set; } = [];
    public Dictionary<int, float> SecondAtt { get; private set; } = [];

    /// <summary>The attributes shown: the very map of <see cref="SecondAtt"/>.</summary>
    public Dictionary<int, float> FinBaseAtt { get; private set; } = [];

    /// <summary>The active skill of the current star; null after a record whose skill list has none for it.</summary>
    public List<int>? ZdSkills { get; private set; }
    public List<int> BdSkills { get; private set; } = [];
    public float PetModelPosY { get; private set; }
    public float PetModelPosX { get; private set; }
    public Dictionary<int, int> WashEndownent { get; private set; } = [];
    public int ZhuanshengLvl { get; set; }

    /// <summary>The room it lives in, 0 for none.</summary>
    public int PetRoomFlag { get; set; }

    /// <summary>The assist kind it serves, 0 for none.</summary>
    public int PetAssistType { get; set; }
    public int PetLoginDays { get; set; }
    public int ArenaCount { get; set; }

    private static PetData Pets => PadDataManager.PadPetData;

    public PetInfo Clone() =>
        new()
        {
            Id = Id,
            PetId = PetId,
            StarLevel = StarLevel,
            Level = Level,
            CurStep = CurStep,
            PetState = PetState,
            PetData_ = PetData_,
            ModelId = ModelId,
            InTask = InTask,
            PetRoomFlag = PetRoomFlag,
            PetAssistType = PetAssistType,
            ZhuanshengLvl = ZhuanshengLvl,
            PetLoginDays = PetLoginDays,
            ArenaCount = ArenaCount,
            BookLevel = BookLevel,
        };

    public void SetFirstAtt(string? text)
    {
        FirstAtt.Clear();
        var parts = GameHelper.StrToIntList(text);
        for (var k = 0; k < parts.Count && k < FirstAttributePositions; k++)
            FirstAtt[k + 1] = parts[k];
    }

    /// <summary>Pairs of attribute id and value; the first eight are kept.</summary>
    public void SetSecondAtt(string? text)
    {
        SecondAtt = [];
        foreach (var entry in (text ?? "").Split(';'))
        {
            if (entry.Split(',') is not [var id, var value, ..] || SecondAtt.Count >= MostSecondAttributes)
                continue;
            SecondAtt[ParseInt(id)] = ParseInt(value);
        }

        SetBaseAtt();
    }

    public void SetBaseAtt() => FinBaseAtt = SecondAtt;

    public void SetInitWashEndownment(string? text)
    {
        WashEndownent = [];
        if (string.IsNullOrEmpty(text))
        {
            for (var position = 1; position <= FirstAttributePositions; position++)
                WashEndownent[position] = 0;
            return;
        }

        var parts = text.Split(',');
        for (var k = 0; k < parts.Length; k++)
            WashEndownent[k + 1] = ParseInt(parts[k]);
    }

    /// <summary>Pairs of star and skill; the pair of the current star sets the active skill.</summary>
    public void RefreshPetStarSk(string? skillList, int curStar)
    {
        foreach (var entry in (skillList ?? "").Split(';'))
        {
            if (entry.Split(',') is [var star, var skill, ..] && ParseInt(star) == curStar)
                SetZdSkill(skill);
        }
    }

    /// <summary>The skill always comes from the star table; the text is not read.</summary>
    public void SetZdSkill(string? text) => SetZdSkillByData();

    public void SetZdSkillByData() => ZdSkills = GetStarSkill() is { } skill ? [skill.SkId] : [];

    public void SetBdSkill(string? text) => BdSkills = text is "0" ? [] : GameHelper.StrToIntList(text);

    public int GetLevelCostExp(int addLevel)
    {
        var group = PetData_?.LEV_GROUP_ID ?? 0;
        var sum = 0;
        for (var i = 0; i < addLevel; i++)
        {
            foreach (var row in LoadConfigManager.PetLevelUpContainer?.list ?? [])
            {
                if (row.LEV_GROUP_ID == group && row.PET_LEV == Level + i)
                    sum += row.PET_LEV_COST_EXP;
            }
        }

        return sum - Exp;
    }

    public int GetMaxLevel() =>
        LoadConfigManager
            .PetStepUpContainer?.list.FirstOrDefault(row =>
                row.STEP_GROUP_ID == PetData_?.LEV_GROUP_ID && row.PET_STEP == CurStep
            )
            ?.PET_CUR_LEV_MAX
        ?? NoLevelCap;

    public bool IsMaxLevel() => Level >= GetMaxLevel();

    public int GetCurMaxExp() => LevelRow(Level + 1)?.EXP ?? 0;

    public bool IsCurLevelMax() => LevelRow(Level + 1) is null;

    public Dictionary<int, float>? GetPetLevelFightPro() =>
        LevelRow(Level) is { } row ? AttrHelper.GetAtt(row.FIGHT_PROPS) : null;

    /// <summary>
    /// False for a pet in a main position. Otherwise records the lowest level of the owned main pets, and is true for a
    /// support pet: such a pet is shown at least at that level.
    /// </summary>
    public bool IsArrayLevel()
    {
        var array = Pets.ArrayDic;
        for (var position = 1; position <= PetData.MainPositions; position++)
        {
            if (array.GetValueOrDefault(position) == Id && Id > 0)
                return false;
        }

        var lowest = int.MaxValue;
        for (var position = 1; position <= PetData.MainPositions; position++)
        {
            if (array.TryGetValue(position, out var id) && Pets.GetPetInfo(id) is { } main)
                lowest = Math.Min(lowest, main.Level);
        }

        if (lowest == int.MaxValue)
            return false;

        Pets.CurArrayLevel = lowest;
        return ArryPos > PetData.MainPositions;
    }

    public int GetShowLevel() => IsArrayLevel() && Pets.CurArrayLevel >= Level ? Pets.CurArrayLevel : Level;

    public Dictionary<int, float>? GetPetCurStarAtt() =>
        StarRow(StarLevel) is { } row ? AttrHelper.GetAtt(row.PROPS) : null;

    public Dictionary<int, float>? GetPetNextStarAtt() =>
        StarRow(StarLevel + 1) is { } row ? AttrHelper.GetAtt(row.PROPS) : null;

    /// <summary>What the next star costs.</summary>
    public List<BagItem>? GetStarUpCostItem() => ItemHelper.GetListItemByStr(StarRow(StarLevel)?.ITEMS);

    public int GetStarUpReplaceItemId() => StarRow(StarLevel)?.REPLACE_ITEM_ID ?? 0;

    public skillsInfo? GetStarSkill() =>
        PetData_ is null || StarRow(StarLevel) is not { } row ? null : PadDataManager.SkillData?.GetSkill(row.SKILL_ID);

    public skillsInfo? GetNextStarSkill() =>
        StarRow(StarLevel + 1) is { } row ? PadDataManager.SkillData?.GetSkill(row.SKILL_ID) : null;

    public bool PetCanUpStar() => StarRows().Any(row => row.PET_STAR > StarLevel);

    /// <summary>
    /// The love bonus of pets of the highest qualities: for each love rule of the current star, the value per love
    /// point times the love count, capped.
    /// </summary>
    public Dictionary<int, float>? GetRedPetAddFightPro() => LoveBonus(LoveCount);

    /// <summary>The love bonus with the love count of each kind as the caller counts it.</summary>
    internal Dictionary<int, float>? LoveBonus(Func<string, int> loveCount)
    {
        if ((PetData_?.PET_QUEALITY_TYPE ?? 0) < LoveQuality)
            return null;

        var bonus = new Dictionary<int, float>();
        foreach (var row in StarRows().Where(row => row.PET_STAR == StarLevel && !string.IsNullOrEmpty(row.LOVE_PRO)))
        {
            var parts = row.LOVE_PRO.Split(';');
            if (parts.Length < 2)
                continue;

            var count = Math.Min(ParseInt(parts[1]), loveCount(parts[0]));
            foreach (var part in parts.Skip(2))
            {
                if (part.Split(',') is [var id, var value, ..])
                    bonus[ParseInt(id)] = bonus.GetValueOrDefault(ParseInt(id)) + count * ParseInt(value);
            }
        }

        return bonus;
    }

    /// <summary>
    /// The counts that the pet carries itself: login days, and for any other kind the arena count. The feature module
    /// patches the bonus with the counts that it keeps for each of the five kinds.
    /// </summary>
    private int LoveCount(string type) => type == "1" ? PetLoginDays : ArenaCount;

    public bool ShowTransform()
    {
        var rows = RebirthRows().ToList();
        return rows.Exists(row => row.ZHUANSHENG_LVL == ZhuanshengLvl + 1)
            && rows.LastOrDefault(row => row.ZHUANSHENG_LVL == ZhuanshengLvl) is { } current
            && current.PET_LVL <= Level;
    }

    public List<BagItem>? GetTransformCost() =>
        ItemHelper.GetListItemByStr(
            RebirthRows().FirstOrDefault(row => row.ZHUANSHENG_LVL == ZhuanshengLvl + 1)?.ITEMS
        );

    public string GetPetExAdd() => CurrentRebirthText(GreenFont);

    public string GetCurStepPetExAddNoColor() => CurrentRebirthText(GreenFont);

    public string GetCurStepPetExAdd2() => CurrentRebirthText(BrightGreenFont);

    public string GetCurStepMaxPetExAdd2()
    {
        Config_pet_zhuansheng? highest = null;
        foreach (var row in RebirthRows().Where(row => row.ZHUANSHENG_LVL > 0))
        {
            if (highest is null || row.ZHUANSHENG_LVL > highest.ZHUANSHENG_LVL)
                highest = row;
        }

        return RebirthText(highest, BrightGreenFont);
    }

    /// <summary>By rebirth level, the bonus it gives; those not reached yet are greyed.</summary>
    public Dictionary<int, string> GetPetAllExAddList()
    {
        var texts = new Dictionary<int, string>();
        foreach (var row in RebirthRows())
        {
            if (GetPetExAddStr(row.EFFECTS) is not [var copyType, var attKey, var value])
                continue;

            var text =
                string.Format(GameHelper.GetLanText("common", "ZzLevel"), row.ZHUANSHENG_LVL)
                + "  "
                + GetPetExAddDesc(copyType, attKey, AttrHelper.GetAttStrByKey(ParseInt(attKey), ParseInt(value)));
            texts[row.ZHUANSHENG_LVL] = GameHelper.UseTextColor(
                ZhuanshengLvl < row.ZHUANSHENG_LVL ? NotReachedFont : GreenFont.ToUpperInvariant(),
                text
            );
        }

        return texts;
    }

    /// <summary>The first entry of three parts: copy type, attribute key and value.</summary>
    public static string[]? GetPetExAddStr(string? effects) =>
        (effects ?? "").Split(';').Select(entry => entry.Split(',')).FirstOrDefault(parts => parts.Length >= 3)?[..3];

    public static string GetPetExAddDesc(string copyType, string attKey, string valueText) =>
        string.Format(
            GameHelper.GetLanText("Pet2", "ExAdd" + attKey),
            GameHelper.GetLanText("Pet2", "type_" + copyType),
            valueText
        );

    public static string GetPetExAddDescWitchColor(string copyType, string attKey, string valueText) =>
        GetPetExAddDesc(copyType, attKey, valueText);

    /// <summary>It stands in positions 1 to 3.</summary>
    public bool IsMainFight() => PositionInArray() is >= 1 and <= PetData.MainPositions;

    public bool IsFight() => PositionInArray() >= 1;

    public bool IsSupportFight() => PositionInArray() > PetData.MainPositions;

    public int GetCombat() => AttrHelper.GetCombatInt(FirstAtt) + AttrHelper.GetCombat(SecondAtt);

    public int GetPetModelId()
    {
        if (ModelId < 1)
            ModelId = PetData_?.PET_MODEL_ID ?? 0;
        return ModelId;
    }

    public int GetPetModelShowId() => PetData_?.MODEL_SHOW ?? 0;

    public string GetPetIcon() => PetData_?.PET_ICON ?? "";

    public string GetPetIconUrl() => PetData_ is { } row ? GUIHelper.GetAllIconUrl(row.PET_ICON) : "";

    /// <summary>A pet of quality q wears the frame of an item of quality q + 1.</summary>
    public string GetQualBgUrl() => PetData_ is { } row ? GUIHelper.GetCommonUrl(QualityName(row)) : "";

    public string GetNameColor() => PetData_ is { } row ? ItemHelper.GetItemQualFont(QualityName(row)) : "";

    public string GetSsrUrl() => GUIHelper.GetPackageUrl("Pet2Pad", $"qual_{PetData_?.PET_QUEALITY_TYPE ?? 1}");

    /// <summary>The picture of the pet's skill banner.</summary>
    public string GetMainPetSkillUrl() =>
        GUIHelper.GetPackageUrl("MainTipPad", $"qual_{PetData_?.PET_QUEALITY_TYPE ?? 1}");

    public string GetPetName() => GameHelper.GetLanText_PetName(PetData_?.PET_ID ?? PetId);

    /// <summary>Its fragments, the form in which a kind that is had already is given.</summary>
    public BagItem? GetPetMaterial() =>
        PetData_ is { } row ? ItemHelper.CreatSpecialItemBi(row.PIECE_ITEM_ID, row.PIECE_ITEM_COUNT) : null;

    /// <summary>The attributes of the shown list, in its order, that the pet has.</summary>
    public Dictionary<int, float> GetPetShowFirstAtt()
    {
        var shown = new Dictionary<int, float>();
        foreach (var id in Game.GameConst.PetShowFirstAtt)
        {
            if (FinBaseAtt.TryGetValue(id, out var value))
                shown[id] = value;
        }

        return shown;
    }

    private int PositionInArray()
    {
        foreach (var (position, id) in Pets.ArrayDic)
        {
            if (id == Id && Id > 0)
                return position;
        }

        return 0;
    }

    private string CurrentRebirthText(string colour) =>
        RebirthText(RebirthRows().LastOrDefault(row => row.ZHUANSHENG_LVL == ZhuanshengLvl), colour);

    private static string RebirthText(Config_pet_zhuansheng? row, string colour) =>
        GetPetExAddStr(row?.EFFECTS) is [var copyType, var attKey, var value]
            ? GetPetExAddDesc(
                copyType,
                attKey,
                GameHelper.UseTextColor(colour, AttrHelper.GetAttStrByKey(ParseInt(attKey), ParseInt(value)))
            )
            : "";

    private static string QualityName(Config_pet row) => ItemHelper.GetItemQualColorName(row.PET_QUEALITY_TYPE + 1);

    private void SetModelOffsets(Config_pet row)
    {
        if (LoadConfigHelper.GetModelShowConfig(row.MODEL_SHOW) is { } show)
            (PetModelPosY, PetModelPosX) = (show.BOSS_HEIGHT / 100f, show.BOSS_WITDH / 100f);
    }

    private Config_pet_level? LevelRow(int level) =>
        LoadConfigManager.PetLevelContainse?.list.FirstOrDefault(row => row.PET_ID == PetId && row.PET_LVL == level);

    private Config_pet_star? StarRow(int star) => StarRows().FirstOrDefault(row => row.PET_STAR == star);

    private IEnumerable<Config_pet_star> StarRows() =>
        (LoadConfigManager.PetStar2UpContainer?.list ?? []).Where(row => row.PET_ID == PetId);

    private IEnumerable<Config_pet_zhuansheng> RebirthRows() =>
        (LoadConfigManager.PetZhuanshengContainer?.list ?? []).Where(row => row.PET_ID == PetId);

    private static int ParseInt(string text) => int.TryParse(text, out var value) ? value : 0;
}

/// <summary>One draw pool: its group, its rate and what it holds.</summary>
public sealed class PetDrawInfo
{
    public int Type { get; set; }
    public int Group { get; set; }
    public int Rate { get; set; }
    public List<PetInfo> list { get; } = [];
}

/// <summary>One skill cell of a pet tip.</summary>
public sealed class PetSkBox
{
    public bool Locked { get; set; }
    public string UnLockStr { get; set; } = "";
    public skillsInfo? Sk { get; set; }
}

/// <summary>One skill box of a pet or mount.</summary>
public sealed class PetSkillBox
{
    public int Index { get; set; }
    public string PetSkillIcon { get; set; } = "";
    public int SkillId { get; set; }
    public int OpenId { get; set; }
    public bool Islock { get; set; }
    public int BaseSkillId { get; set; }
    public int PetSkillLevel { get; set; }
    public List<BagItem> CostItems { get; set; } = [];

    public bool CanDrage() => !Islock && SkillId > 0;
}

/// <summary>A set of skill boxes with their descriptions.</summary>
public sealed class PetSkillInfo
{
    public List<PetSkillBox> LeftSkillBox { get; } = [];
    public List<FollowerSkillDescInfo> SkillItems { get; } = [];
}
