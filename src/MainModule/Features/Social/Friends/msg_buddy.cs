namespace QK;

/// <summary>One relation: a friend, a blocked player, an enemy, a friend request or a recommended player.</summary>
public class msg_buddy
{
    private const int SecondsPerDay = 86400;

    public long fcid;
    public bool havecustomhead;
    public long headicon;
    public int headframe;
    public uint lvl;
    public uint flvl;
    public uint fexp;
    public uint carr;
    public uint carrlvl;
    public string name = "";
    public uint sex;
    public int race;
    public uint camp;
    public uint kcnt;
    public int love;

    /// <summary>1 when the friendship is mutual; -1 unset.</summary>
    public int flag = -1;
    public int hatred;
    public int warId;
    public int RelamID;

    /// <summary>1 friend, 2 blocked, 4 enemy, 5 friend request.</summary>
    public uint type;

    /// <summary>1 online, 0 offline, -1 unknown.</summary>
    public int online = -1;
    public long MarryId;

    /// <summary>The last private contact, in server seconds.</summary>
    public int timeStamp;
    public bool red;
    public object? thisTrs;
    public int TeamNum;
    public long Combat;
    public int AddTime;
    public string GuildName = "";
    public long onlineTime;
    public int clanPosition;
    public string UserName = "";
    public bool isSystemRecommended;
    public bool isFriend;
    public int stageId;
    public int vipLevel;
    public bool vipShow;

    /// <summary>The whole days since the relation was made.</summary>
    public int GetMakeFriendTime() => (APP.Instance.timer.GetServerSeconds() - AddTime) / SecondsPerDay;

    /// <summary>An entry of a player's public record, with the fields that every relation message carries.</summary>
    public static msg_buddy From(BasePlayerMsg player) =>
        new()
        {
            fcid = player.PlayerID,
            name = player.Name,
            lvl = (uint)player.Level,
            carr = (uint)player.Career,
            sex = (uint)player.Gender,
            race = player.Race,
            camp = (uint)player.Camp,
            TeamNum = player.TeamNum,
            Combat = player.Combat,
            havecustomhead = player.PlayerCustomHeadShow == 1,
            headicon = player.WearHeadShowID,
            headframe = player.WearHeadShowFramID,
            RelamID = player.RealmID,
        };
}
