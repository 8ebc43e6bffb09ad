/// <summary>The record of another player who is in view.</summary>
public class RemotePlayerAttributeInfo : PlayerAttributeInfo
{
    private const int MarryBabyProperty = 428;
    private const int DressTailProperty = 418;
    private const int TailProperty = 36;

    /// <summary>An arena monster that wears a player's looks.</summary>
    public bool isMonster;
    public List<int> ext = [];
    public List<int> equips = [];
    public List<int> fashion = [];
    public int starEquipStyle;
    public int CurrnWingWear;
    public long vipEndTime;

    /// <summary>The buffs to put on the model once it has loaded.</summary>
    public List<int> ShowBuffList = [];
    public TeamLeaderMsg? TeamLeaderMsg;
    public int TailID;
    public int GloveID;

    /// <summary>1 while the player is out to rob escorts.</summary>
    public int jieBiaoState;
    public int MateGender;
    public int MateFlag;

    /// <summary>Buffs do not change this player's looks.</summary>
    public bool Faker;
    public int MarryBabyId;
    public int FishingAreaTriggerID;
    public int FishingRodModelID;

    /// <summary>Fills the record, or brings a known one up to date.</summary>
    public void SetValues(PlayerDataMsg info)
    {
        SetIdentity(info);
        SetCondition(info);
        SetTies(info);
        SetLooks(info.PlayerFacadeMsg ?? new PlayerFacadeMsg());
    }

    public void UpdateTail(int tailid) => TailID = tailid;

    public void UpdateDressTail(int tailid) => TailDressLevel = tailid;

    public void UpdateMarryBaby(int babyId) => MarryBabyId = babyId;

    public void UpdateZZCareer(int zzCareer, int zzlevel) => (ZzCAREER, ZzLevel) = (zzCareer, zzlevel);

    public void UpdateDressBalloon(int balloonid)
    {
        LoggerHelper.Debug($"BalloonDressLevel:{BalloonDressLevel}");
        BalloonDressLevel = balloonid;
    }

    /// <summary>
    /// Takes the level of the highest compose-chain grade among these forge chains: the grade that lights the weapon,
    /// as it does on one's own figure and on the player card.
    /// </summary>
    public void SetStrongChainLevel(IEnumerable<int>? list)
    {
        if (list is null || BuildEquipData.ChainRows(BuildEquipData.ComposeChain) is not { Count: > 0 } rows)
            return;

        StrongChainLvl = rows.Where(row => list.Contains(row.ID)).MaxBy(row => row.ID)?.LEVEL ?? 0;
    }

    /// <summary>Takes the face, the hair and all that is worn.</summary>
    public void SetOutfit(PlayerFacadeMsg facade)
    {
        faceModelID = facade.Face;
        hairModelID = facade.Hair;
        equips = [.. facade.EquipIDList];
        ext = [.. facade.ExtEquipIDList];
        fashion = [.. facade.FashionIDList];
        SetStrongChainLevel(facade.ForgeChain);
    }

    private void SetIdentity(PlayerDataMsg info)
    {
        cid = playerid = info.PlayerID;
        fighterId = info.FighterID;
        BodyRadius = PlayerBodyRadius;
        name = info.Name;
        sex = info.Gender;
        race = info.Race;
        CAREER = info.Career;
        UpdateZZCareer(info.ZzCareer, info.ZzLevel);
        level = (uint)info.Level;
        RealmId = info.RealmID;
        vipEndTime = info.VipEndTime;
    }

    private void SetCondition(PlayerDataMsg info)
    {
        pos = Util.GetGamePos(new Vector3(info.PosX, 0, info.PosY));
        dirction = info.Direction;
        HP = info.Hp;
        Max_HP = info.MaxHp;
        AcceptExpState = info.ChuanState;
        ActionState = info.ChuanAction;
        mountState = info.MountState;
        UseMountId = info.UseMountID;
        UseMountChangeId = info.UseMountChangeID;
        jieBiaoState = info.JiebiaoState;
        ShowBuffList.Clear();
        ShowBuffList.AddRange(info.BuffIdList);
        SetMoveSpeed(info.MoveSpeed);
    }

    private void SetTies(PlayerDataMsg info)
    {
        camp = 0;
        opt = info.Camp;
        GuildId = info.GuildID;
        GuildName = info.GuildName;
        GuildPosition = info.Position;
        teamid = (uint)info.TeamID;
        TeamLeaderMsg = info.LeaderMsg;
        MateName = info.MateName;
        MateGender = info.MateGender;
        MateFlag = info.MateFlag;
    }

    private void SetLooks(PlayerFacadeMsg facade)
    {
        SetOutfit(facade);
        InitTitleList(facade.TitleIDList);
        starEquipStyle = facade.StarPrecious;
        GloveID = LoadConfigHelper.GetGloveModelID(facade.PropertyList);
        BalloonDressLevel = facade.WingID;
        foreach (var property in facade.PropertyList)
        {
            if (property.Key == MarryBabyProperty)
                UpdateMarryBaby(property.Value);
            else if (property.Key == DressTailProperty)
                UpdateDressTail(property.Value);
            else if (property.Key == TailProperty)
                UpdateTail(property.Value);
        }
    }
}
