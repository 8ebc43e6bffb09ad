/// <summary>A guild's contribution of gold and diamonds.</summary>
public class conqclanC
{
    public uint id;
    public uint lvl;
    public uint congld;
    public uint conyb;
    public string? clname;
}

/// <summary>A donor.</summary>
public class donaterC
{
    public long cid;
    public string? name;
}

/// <summary>Items of one kind that were donated.</summary>
public class itms_donateC
{
    public uint tpid;
    public uint cnt;
}

/// <summary>The daily limit of one guild shop item.</summary>
public class msg_clan_shop
{
    public uint tpid;
    public uint daycanbuy;
}

/// <summary>One guild skill.</summary>
public class msg_clanskill
{
    public uint skid;
    public uint sklvl;
}

/// <summary>One timed guild state.</summary>
public class msg_clanstat
{
    public uint id;
    public uint lvl;
    public uint end_tm;
}
