/// <summary>
/// The record of the player's own character, <see cref="Game.CharacterInfo"/>. There is one for the whole run of the
/// client: the login data fills it, and property messages keep it current. This file has its place, identity and login.
/// </summary>
public partial class MainRoleAttributeInfo : PlayerAttributeInfo
{
    private const int SuperVipDays = 30;

    /// <summary>The battle stance as the server last reported it.</summary>
    public bool ServerBattle;

    /// <summary>The facing last reported to the server, in whole degrees.</summary>
    public int Angle;

    /// <summary>Where the main player last stood.</summary>
    public Vector3 terrainPos;

    /// <summary>The player only assists in the current boss fight, which then does not count against its allowance.</summary>
    public bool isHelper;

    /// <summary>A <see cref="PKStateType"/>.</summary>
    public uint pk_state;
    public int ExitBattleType;
    public BattleType PlayerBattleType;
    public bool EscortState;

    /// <summary>What the key bindings are kept under, so that each character has its own.</summary>
    public uint uid;
    public int UserId;
    public int clothing;
    public long CurHeadIcon;
    public int CurHeadFrame;
    public bool HaveCustomHead;
    public string KillMeName = "";

    /// <summary>One-bit marks of rewards taken and choices made, whole and as a list from the lowest bit.</summary>
    public int ExtFlag;
    public List<int> ExtFlagList = [];

    // In server seconds.
    public int CreateRoleTime;
    public int OpenServerTimeInt;
    public int MergeServerTime;
    public int MergeServerRealTime;

    // In days.
    public int OpenServiceDays;
    public int MergeServerDate;
    public int LoginDay;

    public int viplvl;
    public int vipFlag;
    public int vipfigs;

    /// <summary>In server milliseconds.</summary>
    public long vipEndTime;

    /// <summary>In server seconds.</summary>
    public long superVipEndTime;

    /// <summary>A bit for each day of the super-VIP period whose reward has been taken.</summary>
    public int superVipFlag;

    /// <summary>The forged chain pieces, from which <see cref="PlayerAttributeInfo.StrongChainLvl"/> follows.</summary>
    public List<int> forgeChain { get; } = [];

    public uint level_
    {
        get => level;
        set => level = value;
    }

    public bool isVip => APP.Instance.timer.GetServerMilliseconds() < vipEndTime;
    public bool isSuperVip => APP.Instance.timer.GetServerSeconds() < superVipEndTime;
    public bool isRedVip => false;

    /// <summary>The current map is shared with other servers.</summary>
    public bool IsInCross => LoadConfigHelper.GetMapConfig(Game.CurrentMapInfo.CurrentMapID)?.CROSS_SERVER == 1;
    public bool IsInCrossServer => IsInCross;

    public string GetCarrName() =>
        GameHelper.GetLanText("Common", ZzCAREER < 1 ? $"carrer{CAREER}" : $"zzCarrer_{ZzCAREER}_{ZzLevel}");

    /// <summary>Whether today's super-VIP reward has been taken.</summary>
    public bool haveReceive()
    {
        var secondsLeft = superVipEndTime - APP.Instance.timer.GetServerSeconds();
        return HaveReceiveReward(superVipFlag, SuperVipDays - (int)Math.Ceiling((double)secondsLeft / Seconds.PerDay));
    }

    public bool HaveReceiveReward(int flag, int nowDay) =>
        nowDay is >= 0 and < SuperVipDays && (flag >> nowDay & 1) == 1;

    /// <summary>Takes the character's identity, wealth and progress from the login data.</summary>
    public void SetValues(PlayerPropertyMsg msg)
    {
        SetIdentity(msg);
        SetWealth(msg);
        SetProgress(msg);
        SetCompanions(msg);
    }

    public void SetForgeChain(IEnumerable<int> chain)
    {
        forgeChain.Clear();
        forgeChain.AddRange(chain);
        UpdateStrongChainLvl();
    }

    public void UpdateStrongChainLvl()
    {
        var previous = StrongChainLvl;
        StrongChainLvl = GameDataManager.BuildEquip.GetCurStongChainLevel(forgeChain);
        Game.Scene.MainPlayerEntity?.SendMsg(EquipMgrComponentMsg.ChangeChainEffect, previous, StrongChainLvl);
    }

    public void SetForgeSuitEquip(IEnumerable<IntIntStringMsg> suits)
    {
        // A new map, so that the forging store forgets the piece counts it worked out from the old one.
        var pieces = new Dictionary<int, List<int>>();
        foreach (var suit in suits.Where(suit => suit.StrValue.Length > 0))
            pieces[suit.Key] = GameHelper.StrToIntList(suit.StrValue);
        GameDataManager.BuildEquip.SuitEquipsData = pieces;
    }

    public void SetZzCareerTwoData(int lampLevel, IEnumerable<IntIntMapMsg> lamps) =>
        (TransferLampLevel, TransferLampMap) = (lampLevel, CopyPairs(lamps));

    public void SetStorageInfo(int size) => StorageSize = size;

    private void SetIdentity(PlayerPropertyMsg msg)
    {
        fighterId = msg.FighterID;
        cid = msg.PlayerID;
        name = msg.Name;
        sex = msg.Gender;
        race = msg.Race;
        CAREER = msg.Career != 0 ? msg.Career : 1;
        faceModelID = msg.Face;
        hairModelID = msg.Hair;
        BodyRadius = PlayerBodyRadius;
        camp = 0;
        GuildId = msg.GuildID;
        GuildName = msg.GuildName;
        GuildPosition = msg.Position;
        InitTitleList(msg.TitleIDList);
    }

    private void SetProgress(PlayerPropertyMsg msg)
    {
        level = (uint)msg.Level;
        Exp = msg.Exp;
        SetMaxExp();
        skexp = msg.Lilian;
        zslevel = msg.ZsLevel;
        (RealmId, RealmStage, RealmExp) = (msg.WuxunID, msg.RealmStage, msg.RealmExp);
        (ZzCAREER, ZzLevel) = (msg.ZzCareer, msg.ZzLevel);
        (MarryUpLevel, MarryUpExp) = (msg.MarryUpLevel, msg.MarryUpExp);
        BianshenCD = msg.BianshenCD;
        HandBookMap = CopyPairs(msg.HandBookMap);
        ChallengeRecord = CopyPairs(msg.ChallengeMap);
        SetForgeChain(msg.ForgeChain);
        SetForgeSuitEquip(msg.ForgeSuitEquip);
        SetZzCareerTwoData(msg.TransferLampLevel, msg.TransferLampMap);
    }

    /// <summary>The player id folded into 32 bits: its server's half mixed into its number's.</summary>
    public static uint UidOf(long playerId) => unchecked((uint)(playerId ^ (playerId >>> 32)));

    private void SetCompanions(PlayerPropertyMsg msg)
    {
        GameDataManager.BalloonData.CurEquipBalloon = BalloonWearType = BalloonDressLevel = msg.WingWearType;
        (mountState, UseMountId) = (msg.MountState, msg.UseMountID);
        (PetHomeId, PetUseId, HomePetNum) = (msg.HomeID, msg.PetUseID, msg.HomePetNum);
    }
}
