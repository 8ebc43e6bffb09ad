/// <summary>What the client knows of any actor. Its manager owns the record and shares it with the entity.</summary>
public class BaseAttributeInfo
{
    /// <summary>The facing, in degrees about the vertical axis.</summary>
    public float dirction;
    public Vector3 pos;
    public string name = "";

    /// <summary>The server's key of the actor in the current map.</summary>
    public string fighterId = "";

    /// <summary>The experience bonus, in hundredths of a percent.</summary>
    public int ExpAdd;

    /// <summary>A copy that shares this record's lists and callbacks.</summary>
    public BaseAttributeInfo Clone() => (BaseAttributeInfo)MemberwiseClone();

    public virtual void ResetBase()
    {
        dirction = 0;
        pos = Vector3.Zero;
        name = fighterId = "";
        ExpAdd = 0;
    }
}

/// <summary>The record of an actor that has health, a level, a speed and titles.</summary>
public class BaseLiveAttributeInfo : BaseAttributeInfo
{
    private const int DefaultMaximum = 100;
    private const int DefaultAttackSpeed = 90;

    public int MP;
    public long HP;
    public long Max_HP = DefaultMaximum;
    public int Max_MP = DefaultMaximum;
    public int Armor;
    public int ArmorMax;
    public long HpShield;
    public uint level;

    /// <summary>Called after <see cref="MOVE_SPEED"/> has changed, so that the owner reads its speed again.</summary>
    public Func<float>? RefreshSpeed;

    /// <summary>In wire units a second.</summary>
    public float MOVE_SPEED;

    /// <summary>The fighter id of the master of a pet or summon.</summary>
    public string ownerid = "";
    public int baseAttack;
    public int attack;
    public float STR;
    public float con;
    public float dex;
    public float inte;
    public int baseAttackSpeed = DefaultAttackSpeed;
    public int attackSpeed = DefaultAttackSpeed;
    public int baseDefence;
    public int defence;
    public int baseAttackSuccRate;
    public int attackSuccRate;
    public int baseDefenceSuccRate;
    public int defenceSuccRate;
    public int critical;
    public int excellentHit;
    public int doubleDamage;

    /// <summary>The second bar, which damage messages carry.</summary>
    public int hd;
    public int max_hd;
    public float BodyRadius;
    public float ClientBuffAddSpeed;
    public bool IsHiddenName;

    /// <summary>For the main character: the player who is attacking it.</summary>
    public string AttackFighterId = "";

    /// <summary>The worn titles: slot and title id.</summary>
    public List<IntIntMapMsg>? achs;

    /// <summary>In world units a second.</summary>
    public float speed => MOVE_SPEED / NavMeshDefines.Scale;

    /// <summary>The title in the lowest slot; -1 when none is worn.</summary>
    public int GetShowTitleId() => achs?.MinBy(title => title.Key)?.Value ?? -1;

    public void AddTitle(int pos, int id) => achs?.Add(new IntIntMapMsg { Key = pos, Value = id });

    public void InitTitleList(IEnumerable<IntIntMapMsg> ids) => achs = CopyPairs(ids);

    public override void ResetBase()
    {
        base.ResetBase();
        HP = HpShield = MP = hd = 0;
        Max_HP = Max_MP = DefaultMaximum;
        level = 0;
        MOVE_SPEED = STR = con = dex = inte = BodyRadius = 0;
        ownerid = AttackFighterId = "";
        baseAttack = attack = baseDefence = defence = 0;
        baseAttackSpeed = attackSpeed = DefaultAttackSpeed;
        baseAttackSuccRate = attackSuccRate = baseDefenceSuccRate = defenceSuccRate = 0;
        critical = excellentHit = doubleDamage = 0;
        IsHiddenName = false;
        achs = null;
    }

    protected static List<IntIntMapMsg> CopyPairs(IEnumerable<IntIntMapMsg> pairs) =>
        [.. pairs.Select(pair => pair.Clone())];

    protected void SetMoveSpeed(float wireSpeed)
    {
        MOVE_SPEED = wireSpeed;
        RefreshSpeed?.Invoke();
    }
}
