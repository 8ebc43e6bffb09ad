/// <summary>How a monster's body goes away.</summary>
public enum eDeathEffectTYPE
{
    None,
    Sink,
    Dissolve,
}

/// <summary>What the client knows of one monster: the server's record joined with its two table rows.</summary>
public sealed class MonsterAttributeInfo : BaseLiveAttributeInfo
{
    private const int TeleporterType = 22;
    private const int EscortCartType = 40;
    private const float Tenth = 0.1f;

    public uint MonsterID;
    public int SceneMonsterID;

    /// <summary>The model id.</summary>
    public int Style;

    /// <summary>Where the server last placed it, in wire units.</summary>
    public uint x;
    public uint y;

    /// <summary>How many bars a boss's health is shown as.</summary>
    public int hpNumber;

    /// <summary>The protective shield.</summary>
    public int Max_fhValue;
    public int CurrentFhValue;

    public eMonsterType MT = eMonsterType.Normal;
    public float ShowScale = 1;
    public int BornEffct;
    public int DeathEffect;
    public float AnimSpeed = 1;
    public string IconName = "";
    public int NeedItemNum;

    /// <summary>The player who dug it out of a treasure spot.</summary>
    public string wabaofightid = "";

    /// <summary>The table's monster type where it can be gathered, else 0.</summary>
    public int CollectType;
    public bool Collected;
    public int ServerMonsterType;
    public List<int> OwnedSkills = [];
    public bool HasBornAngle;
    public float BornAngle;

    /// <summary>Pairs of a condition and an action, as "101,201;102,202".</summary>
    public string MonsterAiInfo = "";
    public string OtherPlayerDartcarName = "";

    /// <summary>How often an escort cart has been destroyed.</summary>
    public int BiaocheDeadNum;
    public List<int> BuffList = [];
    public int DeathBuffID;
    public bool IsHasSelectParticle;
    public string GatherAction = "";
    public bool IsFristBorn;
    public eDeathEffectTYPE DeathEffectTYPE;

    /// <summary>The task whose completion takes a gathering object away.</summary>
    public int HideModelTaskID;
    public string ShowName = "";
    public int SceneType;

    public bool isCollect => CollectType != 0;

    public bool IsTeleporter => ServerMonsterType == TeleporterType;

    /// <summary>Fills everything but the facing.</summary>
    public void SetValue(Config_monster tbm, Config_scene_monster tbsm, MonsterDataMsg mdm)
    {
        ReadMessage(mdm);
        ReadBody(tbm);
        ReadPlacement(tbsm);
        ReadShowExtras(tbsm.SHOW_EXT);
        level = (uint)(tbsm.MUTATION_MONSTER == "" ? tbsm.WORLD_LEVEL : tbm.LEVEL);

        var isCart = tbsm.MONSTER_TYPE == EscortCartType;
        BiaocheDeadNum = isCart ? mdm.BiaocheDeadNum : 0;
        name = isCart
            ? string.Format(GameHelper.GetLanText("guildbiaoche", "textdes4"), mdm.OwnerName)
            : GameHelper.GetLanText_MonsterName(tbsm.SCENE_MONSTER_ID);
        IsHiddenName = Game.GameConst.MonstersWithHiddenName.Contains(SceneMonsterID);
    }

    private static eMonsterType KindOf(int monsterType) =>
        monsterType switch
        {
            6 => eMonsterType.Cream,
            8 or 10 or 46 => eMonsterType.Boss,
            13 or TeleporterType or 42 => eMonsterType.CantAttack,
            14 => eMonsterType.BuffMonster,
            16 => eMonsterType.Invisible,
            17 => eMonsterType.CallMonster,
            18 => eMonsterType.Obstacles,
            EscortCartType => eMonsterType.Dartcar,
            43 => eMonsterType.PortraitStone,
            _ => eMonsterType.Normal,
        };

    private void ReadMessage(MonsterDataMsg mdm)
    {
        IsFristBorn = mdm.BornType == 1;
        fighterId = mdm.FighterID;
        SceneMonsterID = mdm.ObjectID;
        BuffList = [.. mdm.BuffIdList];
        (x, y) = ((uint)mdm.PosX, (uint)mdm.PosY);
        pos = Util.GetGamePos(new Vector3(mdm.PosX, 0, mdm.PosY));
        HP = mdm.Hp;
        CurrentFhValue = mdm.Fanghu;
        ownerid = mdm.OwnerID;
        wabaofightid = mdm.WabaoFighterID;
        OtherPlayerDartcarName = mdm.OwnerName;
        Collected = false;
    }

    private void ReadBody(Config_monster tbm)
    {
        MonsterID = (uint)tbm.MONSTER_ID;
        Max_HP = tbm.HP;
        BodyRadius = tbm.BODY_RADIUS / NavMeshDefines.Scale;
        AnimSpeed = tbm.ANI_SPEED == 0 ? 1 : tbm.ANI_SPEED / 1000f;
        MOVE_SPEED = tbm.MOVER;
        RefreshSpeed?.Invoke();
    }

    private void ReadPlacement(Config_scene_monster tbsm)
    {
        ServerMonsterType = tbsm.MONSTER_TYPE;
        MT = KindOf(tbsm.MONSTER_TYPE);
        CollectType = tbsm.MONSTER_TYPE is 11 or 14 or 21 or 47 ? tbsm.MONSTER_TYPE : 0;
        HideModelTaskID = isCollect ? tbsm.HIDEMODEL_TASKID : 0;
        NeedItemNum = tbsm.BOSS_SHOW_TYPE switch
        {
            6 => tbsm.POINT / 6,
            5 => tbsm.POINT / 60,
            _ => 0,
        };
        SceneType = tbsm.SCENE_TYPE;
        Style = tbsm.STYLE;
        IconName = tbsm.BOSS_HEAD;
        ShowName = tbsm.SHOW_NAME;
        GatherAction = tbsm.BOSS_STORY;
        hpNumber = tbsm.HPBAR;
        Max_fhValue = tbsm.HUDUN;
        MonsterAiInfo = tbsm.MONSTER_AICONFIG;
        BornAngle = tbsm.BORNANGLE;
        HasBornAngle = tbsm.BORNANGLE != 0;
        DeathEffectTYPE = (eDeathEffectTYPE)tbsm.DEATH_WAY;
        DeathBuffID = tbsm.DEATHBUFFID;
        IsHasSelectParticle = tbsm.IS_HAS_SELECT_PARTICLE == 1;
        OwnedSkills = Numbers(tbsm.SKILL_DATA);
    }

    /// <summary>Reads "scale in tenths,born effect,death effect", of which any tail may be missing.</summary>
    private void ReadShowExtras(string text)
    {
        var extras = Numbers(text);
        ShowScale = extras.Count > 0 ? extras[0] * Tenth : 1;
        BornEffct = extras.ElementAtOrDefault(1);
        DeathEffect = extras.ElementAtOrDefault(2);
    }

    private static List<int> Numbers(string text) => text == "" ? [] : [.. text.Split(',').Select(int.Parse)];
}
