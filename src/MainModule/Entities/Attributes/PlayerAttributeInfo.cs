/// <summary>The record of a player: career, looks, guild, team and mount.</summary>
public class PlayerAttributeInfo : BaseLiveAttributeInfo
{
    public const int CrossNum = 100000;
    protected const float PlayerBodyRadius = 0.5f;

    public int CAREER;

    /// <summary>The career after a transfer, 0 before one, and the level reached in it.</summary>
    public int ZzCAREER;
    public int ZzLevel;
    public int charm;
    public int sex;
    public int race;
    public int faceModelID;
    public int hairModelID;

    /// <summary>The level of the forge-chain effect on the model.</summary>
    public int StrongChainLvl;
    public int TailLevel;
    public int TailDressLevel;
    public int BalloonLevel;
    public int BalloonDressLevel;
    public int GuildId;
    public string GuildName = "";
    public int GuildPosition;
    public uint camp;

    /// <summary>The player's side in a battle between camps.</summary>
    public int opt;
    public int pvproomid;
    public int SumExitTime;
    public long cid;
    public long MateCid;
    public string MateName = "";
    public int AcceptExpState;
    public int ActionState;
    public int weapon_left_;
    public int weapon_right_;
    public long playerid;
    public int RealmId;
    public int RealmExp;
    public uint teamid;

    /// <summary>0 on foot, 1 or more when riding.</summary>
    public int mountState;
    public int UseMountId;
    public int UseMountChangeId;
    public int RedNameValue;
    public int RechargeRankScore;

    public bool HasGuild => GuildId > 0;
    public long splayerid => playerid;

    /// <summary>The career whose animations and skills the player has.</summary>
    public int ActiveCareer => ZzCAREER != 0 ? ZzCAREER : CAREER;

    public override void ResetBase()
    {
        base.ResetBase();
        CAREER = ZzLevel = ZzCAREER = charm = sex = race = 0;
        GuildId = GuildPosition = opt = pvproomid = SumExitTime = 0;
        GuildName = MateName = "";
        camp = teamid = 0;
        cid = MateCid = playerid = 0;
        AcceptExpState = ActionState = weapon_left_ = weapon_right_ = 0;
        mountState = UseMountId = UseMountChangeId = RedNameValue = RechargeRankScore = 0;
    }
}
