namespace QK;

/// <summary>Which face of the team pad is meant, and the index of its page.</summary>
public enum eTeamType
{
    TeamLobby = 0,
    Teammate = 1,
}

/// <summary>A member of the player's team, or a player who applied to it.</summary>
public sealed class team_teammate
{
    public long cid;
    public bool havecustomhead;
    public long headicon;
    public int headframe;
    public int carr;
    public int zzcareer;
    public int vip;
    public uint sex;
    public int race;
    public uint camp;
    public int level;
    public string name = "";
    public long marryId;
    public long combat;
    public int online;
    public uint carrlvl;
    public bool isFaraway;
    public int idx;
    public string FighterId = "";
    public long hp;
    public long maxHp;
    public bool isRobot;
    public int robotStyle;
    public bool isFollow;

    /// <summary>True while the member is out of the player's sight.</summary>
    public bool isNear;
    public bool vipShow;
}

/// <summary>A team on the current map, as the lobby lists it.</summary>
public sealed class team_info
{
    public uint tid;
    public uint curcnt;
    public uint maxcnt;
    public int race;
    public uint lsex;
    public uint lvip;
    public uint lcarr;
    public uint llevel;
    public uint ltpid;
    public uint ldiff;
    public string lname = "";
    public string teaminfo = "";
    public long PlayerId;
    public int lSrcMinlevel;
    public int lSrcMaxlevel;
    public bool IsCustom;
    public long HeadID;
    public int FrameID;
}

/// <summary>A player in view whom the leader may invite.</summary>
public sealed class team_join_reqs
{
    public long cid;
    public uint carr;
    public uint vip;
    public uint sex;
    public uint level;
    public int compt;
    public string name = "";
    public int online;
    public bool IsCustom;
    public int HeadID;
    public int HeadFrame;
    public int FrameID;
    public uint type;
    public uint carrlvl;
    public uint camp;
    public int sameteam;
    public int warId;
    public int race;
}

/// <summary>What one invitation tip shows, and what its two buttons do.</summary>
public sealed class InviteTeamTipInfo
{
    public string Content = "";
    public string TeamDes = "";
    public Action? SureCallBack;
    public Action? CancelCallBack;
}

/// <summary>The ready check of a team copy: which copy, and who has confirmed.</summary>
public sealed class OpenOpenInstanceData
{
    public int confirmNum;
    public List<long> playerId = [];
    public long time;
    public int instanceId;
}
