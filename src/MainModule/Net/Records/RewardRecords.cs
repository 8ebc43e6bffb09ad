/// <summary>One day's diamonds and gold.</summary>
public class day_recordC
{
    public uint mon;
    public uint d;
    public uint yb;
    public uint gold;
    public uint yb_mis;
    public uint gold_mis;
}

/// <summary>One mail.</summary>
public class mails
{
    public uint id;
    public uint tm;
    public string? title;
    public uint frmcid;
    public uint flag;
    public int glbmail;
    public uint itms_cnt;
    public uint tp;
    public msg_tpawds? itm;
    public int lvl;
    public int acttm;
    public int fintm;
    public string? msg;
}

/// <summary>Rewards of one kind that wait to be taken.</summary>
public class msg_can_get_lst
{
    public uint tp;
    public uint cnt;
}

/// <summary>A gift card and its conditions.</summary>
public class msg_cards : cards_data
{
    public string? cardid;
    public List<string> cards = [];
    public uint compare_etm;
    public uint compare_stm;
    public uint comparetp;
    public uint funcetm;
    public uint funcpar1;
    public uint funcstm;
    public uint functp;
    public uint maxcnt;
    public uint oldply;
    public uint tcyb;
    public List<msg_itm>? awd;
    public uint num;
    public int st;
    public string lasttm = "";
}

/// <summary>The reward for a single recharge.</summary>
public class msg_danbi
{
    public int yb;
    public int times;
    public int reward;
}

/// <summary>The rewards that wait from one day.</summary>
public class msg_data_lst
{
    public string? day;
    public List<msg_can_get_lst>? can_get_lst;
}

/// <summary>A gift card that was redeemed.</summary>
public class msg_fetched_cards
{
    public uint tp;
    public uint tm;
    public string? cardid;
    public msg_cards cards = new();
}

/// <summary>The state of the cumulative recharge.</summary>
public class msg_leichong
{
    public uint yb;
    public uint reward_id;
    public List<uint> reward_list = [];
}

/// <summary>The prize of a level at one difficulty.</summary>
public class msg_lvlprize
{
    public uint ltpid;
    public uint diff_lvl;
}

/// <summary>The entries left and bought of one kind of level.</summary>
public class msg_lvlshare
{
    public uint tp;
    public uint cntleft;
    public uint buycnt;
    public int costbuycnt = constants_define.INT_MIN;
}

/// <summary>A bound-diamond rebate that is not paid yet.</summary>
public class msg_noretbndyb : msg_retbndyb;

/// <summary>An online-time award.</summary>
public class msg_olawd
{
    public uint aid;
    public uint gid;
    public uint tmleft;
}

/// <summary>The player's VIP state on a platform.</summary>
public class msg_pvipinfo
{
    public string? pf;
    public uint pvip;
    public uint ypvip;
    public uint platvip;
    public uint platyvip;
}

/// <summary>The bound-diamond rebate of a level.</summary>
public class msg_retbndyb
{
    public uint level;
    public uint bndyb;
}

/// <summary>What one monopoly move gave.</summary>
public class msg_richmanlog
{
    public int gld = constants_define.INT_MIN;
    public int yb = constants_define.INT_MIN;
    public int crossawd = constants_define.INT_MIN;
    public int bndyb = constants_define.INT_MIN;
    public List<BaseItemInfo>? itm;
    public List<EquipInfo>? eqp;
}

/// <summary>A bundle of rewards.</summary>
public class msg_tpawds
{
    public uint tp;
    public uint functp;
    public uint uidbind;
    public uint lvl;
    public uint acttm;
    public uint fintm;
    public string? name;
    public uint gld;
    public uint yb;
    public uint bndyb;
    public List<msg_itm>? itm;
    public List<msg_eqp>? eqp;
    public string? desc;
    public string? cardid;
}
