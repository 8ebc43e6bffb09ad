namespace QK;

/// <summary>
/// The player's transformation forms: the caches of the form and skill tables, and what the server has said of the
/// forms owned, their talents, skills, proficiency and equipment.
/// </summary>
public partial class TransfigurationData
{
    /// <summary>The FUN_TYPE of the forms that have a special skill.</summary>
    public const int FUN_TYPE_2 = 2;

    /// <summary>An item of this sub type is transform equipment; its EFFECT_VALUE is its position on the form.</summary>
    public const int EquipSubType = 27001;

    internal readonly List<TransformCofData> _transfromCofData = [];
    private readonly List<TransformSkillCofData> _transformSkillCofData = [];
    private readonly Dictionary<int, int> _allPro = [];
    private readonly List<TransformSkillCofData> _tempTalentSkillCofData = [];
    private readonly List<TransformSkillCofData> _tempZdSkillCofData = [];
    private readonly List<TransformServSkillData> _tempTransformSkillData = [];
    private int talentMaxLv;
    private bool isShowTransfigureationCom;

    /// <summary>The form worn for battle; 0 when none.</summary>
    public int CurEquipTransformID { get; set; }

    public int shuLianTipsInterval { get; set; }

    /// <summary>The forms whose full-proficiency reward has been claimed.</summary>
    public List<int> BianShenReceiveList { get; } = [];

    public List<TransformServData> TransformMsgList { get; } = [];

    /// <summary>Key: form id; value: its proficiency.</summary>
    public List<IntIntMapMsg> ProficiencyList { get; } = [];

    public List<TransformServSkillData> TransformSkillData { get; } = [];

    public List<TransformServFZSkillData> TransformFZSkillData { get; } = [];

    /// <summary>What each form wears, as the server sent it.</summary>
    public List<TransformEquipInfoMsg> TransformEquipInfoMsgs { get; } = [];

    /// <summary>The transform equipment bag, by backpack id.</summary>
    public Dictionary<long, BagItem> TransformEquipIndexs { get; } = [];

    /// <summary>The form chosen in the transfiguration pad; 0 when none.</summary>
    public int CurSelectTransId { get; set; }

    public BagItem? CurSelectItem { get; set; }

    /// <summary>The pad clicks a slot by itself: that click opens no item tip.</summary>
    public bool AutoShowEquip { get; set; }

    public int TalentMaxLv => talentMaxLv;

    /// <summary>The form cache in table order; once the feature module runs, the forms owned come first.</summary>
    public List<TransformCofData> GetTransfromCofData => _transfromCofData;

    /// <summary>The main screen's shortcut: wanted, the reward still open, and the bar in transform mode.</summary>
    public bool IsShowTransfigureationCom =>
        !GetTransfromReceiveById(CurEquipTransformID)
        && GameDataManager.mainUseSkillData.CurrentSkillPadMode == eSkillPadMode.MakeUp
        && isShowTransfigureationCom;

    /// <summary>Builds the caches and asks for proficiency and equipment; once per character, on its first map.</summary>
    public void InitData()
    {
        InitTransfCof();
        InitSkillCof();
        GetshuLianTipsInterval();
        CServicesTransform.SendSynBianShenShulian();
        CServicesTransform.SendTransfromEquipFun(1, 0, 0, 0);
        isShowTransfigureationCom = false;
    }

    public void InitTransfCof()
    {
        _transfromCofData.Clear();
        var sex = PadDataManager.characterInfo.sex;
        foreach (var row in LoadConfigManager.TransformContainer?.list ?? [])
        {
            if (row.TRANSFORM_SEX != 2 && row.TRANSFORM_SEX != sex)
                continue;

            var form = _transfromCofData.Find(entry => entry.TransformId == row.TRANSFORM_ID);
            if (form is null)
                _transfromCofData.Add(form = new TransformCofData { TransformId = row.TRANSFORM_ID });
            var star = new TransformBaseCofData { level = row.STAR_LEVEL, cof = row };
            foreach (var (id, value) in Entries(row.GEN_PRO))
            {
                if (star.proDic.TryAdd(id, value))
                    star.proIds.Add(id);
            }

            foreach (var (id, count) in Entries(row.COST_ITEM))
            {
                if (star.needItemIdDic.TryAdd(id, count))
                    star.needItemIds.Add(id);
            }

            form.TransformBaseData.Add(star);
        }
    }

    public void InitSkillCof()
    {
        _transformSkillCofData.Clear();
        foreach (var row in LoadConfigManager.TransformSkillContainer?.list ?? [])
        {
            if (row.SKILL_SELECT == 0)
                continue;

            var group = _transformSkillCofData.Find(entry => entry.BaseSkillId == row.BASE_SKILL);
            if (group is null)
            {
                group = new TransformSkillCofData
                {
                    BaseSkillId = row.BASE_SKILL,
                    TransformId = row.TRANSFORM_ID,
                    SkillPoint = row.SKILL_POINT,
                };
                _transformSkillCofData.Add(group);
            }

            group.transformBaseSkillCofDatas.Add(
                new TransformBaseSkillCofData
                {
                    BaseSkillId = row.BASE_SKILL,
                    SkillId = row.SKILL_ID,
                    SkillCof = row,
                }
            );
        }

        talentMaxLv = LoadConfigManager.GetCommonConstant(2719);
    }

    public void GetshuLianTipsInterval() => shuLianTipsInterval = LoadConfigManager.GetCommonConstant(2537);

    public int GetTransfromLevel(int transId) => GetTransfromData(transId)?.TransformLevel ?? -1;

    public TransformServData? GetTransfromData(int transId) =>
        TransformMsgList.Find(form => form.TransformId == transId);

    public TransformCofData? GetTransfromCofDataById(int transformId) =>
        _transfromCofData.Find(form => form.TransformId == transformId);

    public TransformBaseCofData? GetTransfromBaseCofDataByLv(int transformId, int lv) =>
        GetTransfromCofDataById(transformId)?.TransformBaseData.Find(star => star.level == lv);

    /// <summary>The star row at a position of the form's list, which follows the star levels from 0.</summary>
    public TransformBaseCofData? GetTransformBaseCofDataByIdLevel(int transId, int level) =>
        transId == 0 || level < 0
            ? null
            : GetTransfromCofDataById(transId)?.TransformBaseData.ElementAtOrDefault(level);

    /// <summary>The forms owned, strongest first.</summary>
    public List<TransformCofData> GetActivateTransList()
    {
        List<TransformCofData> owned = [.. _transfromCofData.Where(form => GetTransfromLevel(form.TransformId) >= 0)];
        owned.Sort(OnTransSort);
        return owned;
    }

    public int OnTransSort(TransformCofData a, TransformCofData b) =>
        GetTransformCombatById(b.TransformId).CompareTo(GetTransformCombatById(a.TransformId));

    public bool GetTransfromReceiveById(int transId) => BianShenReceiveList.Contains(transId);

    public int GetTransfromProficiencyById(int transId) =>
        ProficiencyList.Find(entry => entry.Key == transId)?.Value ?? 0;

    /// <summary>Whether the form that the item activates is owned; false when no form has that item.</summary>
    public bool CheckTransfigureIsActiveByItemId(int itemId) =>
        _transfromCofData.Find(form => form.TransformBaseData.FirstOrDefault()?.cof.ItemId == itemId) is { } form
        && GetTransfromLevel(form.TransformId) != -1;

    /// <summary>Whether the main bag holds every item of the next star's cost; the feature module counts every bag.</summary>
    public bool IsMeetActivate(int transId) =>
        GetTransfromBaseCofDataByLv(transId, GetTransfromLevel(transId) + 1) is { } next
        && next.needItemIds.TrueForAll(id => PadDataManager.bagPacks.GetItemNum(id) >= next.needItemIdDic[id]);

    /// <summary>The talent points still for sale for the form.</summary>
    public int GetTalentPointBuyCount(int transformId) =>
        (LoadConfigManager.TransformCostContainer?.list.Count(row => row.TRANSFORM_ID == transformId) ?? 0)
        - (GetTransfromData(transformId)?.PointBuyNum ?? 0);

    /// <summary>The form the main player has taken right now, read from its transformation buff; 0 when none.</summary>
    public int GetCurntInTransId()
    {
        if (Game.Scene?.MainPlayerEntity is not { BodyShape: eBodyShape.MakeUp } hero)
            return 0;
        return hero._BuffMgr?.GetTransformationBuffSkillCof()?.EFFECT_VALUE is { Length: > 0 } value
            ? ExtensionMethods.ToInt(value)
            : 0;
    }

    public Dictionary<int, int> GetTransfromNextLvPro(int transId) =>
        Fill(GetTransfromBaseCofDataByLv(transId, GetTransfromLevel(transId) + 1));

    /// <summary>The attributes at the current star; an unowned form gives its star 0 only when asked to.</summary>
    public Dictionary<int, int> GetTransfromPro(int transId, bool getActivePro)
    {
        var level = GetTransfromLevel(transId);
        if (level == -1 && !getActivePro)
            return Fill(null);
        return Fill(GetTransfromBaseCofDataByLv(transId, Math.Max(level, 0)));
    }

    /// <summary>The attributes of every form owned, summed.</summary>
    public Dictionary<int, int> GetTransfromAllPro()
    {
        _allPro.Clear();
        foreach (var form in _transfromCofData)
        {
            if (GetTransfromLevel(form.TransformId) is >= 0 and var level)
                Add(GetTransfromBaseCofDataByLv(form.TransformId, level));
        }

        return _allPro;
    }

    /// <summary>The form's power: its skills, its attributes (those of star 0 for a form not owned) and its equipment.</summary>
    public int GetTransformCombatById(int transId)
    {
        var skills = TransformSkillData
            .Where(skill => skill.TransformId == transId)
            .Sum(skill => SkillRow(skill.SkillId)?.ADD_BATTLE ?? 0);
        var attributes = AttrHelper.GetCombatInt(GetTransfromPro(transId, true));
        var equipment = (GetTransfromEquip(transId) ?? []).Sum(item =>
            item.GetBaseEquipScore()
            + AttrHelper.GetTransfromEquipAttCombat(item)
            + AttrHelper.GetTransfromEquipRefrineAttCombat(item)
        );
        return skills + attributes + equipment;
    }

    /// <summary>
    /// The form's power at its next star: the power it has now, with the next star's attributes in place of the current
    /// ones and each active skill at the level that star reaches (the server raises them as the star is added).
    /// </summary>
    public int GetTransformNextCombatById(int transId)
    {
        var nextStar = GetTransfromLevel(transId) + 1;
        var combat =
            GetTransformCombatById(transId)
            - AttrHelper.GetCombatInt(GetTransfromPro(transId, true))
            + AttrHelper.GetCombatInt(GetTransfromNextLvPro(transId));
        foreach (var group in GetZdSkillCofDatasById(transId))
        {
            var now = TransformSkillData.Find(skill =>
                skill.TransformId == transId && SkillRow(skill.SkillId)?.BASE_SKILL == group.BaseSkillId
            );
            var current = now is null ? null : SkillRow(now.SkillId);
            var reached = group
                .transformBaseSkillCofDatas.Select(level => level.SkillCof)
                .Where(row => row.SKILL_STAR <= nextStar && row.SKILL_LEVEL > (current?.SKILL_LEVEL ?? 0))
                .MaxBy(row => row.SKILL_LEVEL);
            if (reached is not null)
                combat += reached.ADD_BATTLE - (current?.ADD_BATTLE ?? 0);
        }

        return combat;
    }

    public List<TransformSkillCofData> GetAllSkillCofDatasById(int transId) => _transformSkillCofData;

    public List<TransformSkillCofData> GetTalentSkillCofDatasById(int transId) =>
        Groups(_tempTalentSkillCofData, transId, 1);

    public List<TransformSkillCofData> GetZdSkillCofDatasById(int transId) => Groups(_tempZdSkillCofData, transId, 0);

    public List<TransformServSkillData> GetTransformServSkillDataById(int transId, int type)
    {
        _tempTransformSkillData.Clear();
        _tempTransformSkillData.AddRange(
            TransformSkillData.Where(skill => skill.TransformId == transId && skill.SkillType == type)
        );
        return _tempTransformSkillData;
    }

    public TransformServSkillData? GetTransformServSkillDataById(int baseSkillId) =>
        TransformSkillData.Find(skill => skill.BaseSkillId == baseSkillId);

    /// <summary>The active skills of the form that the main player has taken, for positions 20 to 22.</summary>
    public List<Config_transform_skill> GetZDSkillData()
    {
        var form = GetCurntInTransId();
        return
        [
            .. TransformSkillData
                .Where(skill => skill.TransformId == form && skill.SkillType == 1)
                .Select(skill => SkillRow(skill.SkillId))
                .OfType<Config_transform_skill>(),
        ];
    }

    /// <summary>The skill that takes on the form: the second one once the form's proficiency is full.</summary>
    public int GetTransformSkillID(int transId)
    {
        if (GetTransformBaseCofDataByIdLevel(transId, GetTransfromLevel(transId)) is not { } star)
            return -1;

        var skills = star.cof.TRANSFORMSKILLID;
        if (skills.Count < 2)
        {
            LoggerHelper.Error($"Config_transform {transId} TRANSFORMSKILLID count {skills.Count} error");
            return -1;
        }

        return GetTransfromProficiencyById(transId) < star.cof.MAX_EXP ? skills[0] : skills[1];
    }

    public int GetCurrentTransformSkillID() => GetTransformSkillID(CurEquipTransformID);

    /// <summary>The special skill while the anger is not full: -2 while it cools down, -1 when there is none.</summary>
    public int GetCurrentTransformSpecialSkillID()
    {
        var star = GetTransformBaseCofDataByIdLevel(CurEquipTransformID, GetTransfromLevel(CurEquipTransformID));
        if (
            star?.cof is not { FUN_TYPE: FUN_TYPE_2, TRANSFORMSKILLID.Count: >= 3 } row
            || PadDataManager.characterInfo.Anger / Const.MaxAngerValue >= 1
        )
            return -1;

        var skill = row.TRANSFORMSKILLID[2];
        if (IsFZSkillInCD(skill))
            return -2;
        return skill < 1 ? -1 : skill;
    }

    /// <summary>A special skill that the server never listed counts as cooling down.</summary>
    public bool IsFZSkillInCD(int skillId) =>
        TransformFZSkillData.Find(skill => skill.SkillId == skillId) is not { } record
        || record.ValidUseTime > Clock.RealTime;

    public void SetFZSkillUsed(int skillId)
    {
        if (TransformFZSkillData.Find(skill => skill.SkillId == skillId) is { } record)
            record.ValidUseTime = Clock.RealTime + record.SkillCD;
    }

    /// <summary>Whether the form's equipment box has been opened.</summary>
    public bool IsTransfromEquipOpen(int id) =>
        TransformEquipInfoMsgs.Exists(box => box.TransformID == id && box.TransformEquipMsg.Count > 0);

    public TransformEquipMsg? GetTransformEquipMsg(int id, int pos) =>
        TransformEquipInfoMsgs
            .Where(box => box.TransformID == id)
            .SelectMany(box => box.TransformEquipMsg)
            .FirstOrDefault(slot => slot.Pos == pos);

    /// <summary>The pieces the form wears, as items; none when its box holds nothing.</summary>
    public List<BagItem>? GetTransfromEquip(int transId)
    {
        var slots = TransformEquipInfoMsgs
            .Where(box => box.TransformID == transId)
            .SelectMany(box => box.TransformEquipMsg);
        if (!slots.Any())
            return null;

        List<BagItem> pieces = [];
        foreach (var slot in slots.Where(slot => slot.ItemID > 0))
        {
            var item = BagItem.Of(slot.ItemID);
            item.TransfromStrongLevel = slot.StrongLevel;
            item.TransfromSecondPro = [.. slot.SecondPro.Select(pair => pair.Clone())];
            item.TransfromSaveSecondPro = [.. slot.SaveSecondPro.Select(pair => pair.Clone())];
            item.TransfromSecondProAdd = [.. slot.SecondProAdd.Select(pair => pair.Clone())];
            pieces.Add(item);
        }

        return pieces;
    }

    /// <summary>The buff handlers show the main screen's shortcut, or drop it.</summary>
    public void SetIsShowTransfigureationCom(bool isshow)
    {
        if (!isshow)
            isShowTransfigureationCom = false;
        else if (
            !GetTransfromReceiveById(CurEquipTransformID)
            && Game.GameConst.MainPadShowTransfigurationIdList.Contains(CurEquipTransformID)
        )
            isShowTransfigureationCom = true;
    }

    private static Config_transform_skill? SkillRow(int skillId) =>
        LoadConfigManager.TransformSkillContainer?.dict.GetValueOrDefault(skillId);

    private List<TransformSkillCofData> Groups(List<TransformSkillCofData> into, int transId, int skillPoint)
    {
        into.Clear();
        into.AddRange(
            _transformSkillCofData.Where(group => group.TransformId == transId && group.SkillPoint == skillPoint)
        );
        return into;
    }

    private Dictionary<int, int> Fill(TransformBaseCofData? star)
    {
        _allPro.Clear();
        Add(star);
        return _allPro;
    }

    private void Add(TransformBaseCofData? star)
    {
        foreach (var (id, value) in star?.proDic ?? [])
            _allPro[id] = _allPro.GetValueOrDefault(id) + value;
    }

    /// <summary>The entries of "id,value;id,value"; what is no number counts as 0.</summary>
    private static IEnumerable<(int Id, int Value)> Entries(string? text) =>
        string.IsNullOrEmpty(text)
            ? []
            : text.Split(';')
                .Select(entry => entry.Split(','))
                .Where(parts => parts.Length >= 2)
                .Select(parts => (ExtensionMethods.ToInt(parts[0]), ExtensionMethods.ToInt(parts[1])));
}

/// <summary>A form of the table: its star rows, one for each star level from 0.</summary>
public sealed class TransformCofData
{
    public int TransformId;
    public List<TransformBaseCofData> TransformBaseData = [];
}

/// <summary>One star of a form: what it gives and what reaching it costs.</summary>
public sealed class TransformBaseCofData
{
    public int level;
    public Config_transform cof = null!;
    public Dictionary<int, int> proDic = [];
    public List<int> proIds = [];
    public List<int> needItemIds = [];
    public Dictionary<int, int> needItemIdDic = [];
}

/// <summary>A skill of a form with its levels; a talent skill has SkillPoint 1.</summary>
public sealed class TransformSkillCofData
{
    public int TransformId;
    public int SkillPoint;
    public int BaseSkillId;
    public List<TransformBaseSkillCofData> transformBaseSkillCofDatas = [];
}

public sealed class TransformBaseSkillCofData
{
    public int BaseSkillId;
    public int SkillId;
    public Config_transform_skill SkillCof = null!;
}

/// <summary>A form the player owns.</summary>
public sealed class TransformServData
{
    public int TransformId;
    public int TransformLevel;

    /// <summary>Talent points not yet spent.</summary>
    public int BianshenPoint;

    /// <summary>Talent points bought so far.</summary>
    public int PointBuyNum;
}

/// <summary>A skill of a form that the player has: type 1 active, 2 talent.</summary>
public sealed class TransformServSkillData
{
    public int TransformId;
    public int BaseSkillId;
    public int SkillType;
    public int SkillId;
    public int SkillLevel;
}

/// <summary>A special skill and its cooldown; the time is in real seconds since start-up, 0 when ready.</summary>
public sealed class TransformServFZSkillData
{
    public int BaseSkillId;
    public int SkillId;
    public float ValidUseTime;
    public float SkillCD;
}
