/// <summary>An amount of gold.</summary>
public class gld
{
    public uint gold;
}

/// <summary>One page of a container's items.</summary>
public class itemInfo
{
    public uint maxi;
    public List<BaseItemInfo>? ci;
    public List<BaseItemInfo>? nci;
    public List<ItemInfo>? itm;
    public List<EquipInfo>? eqp;
    public uint total_cnt;
    public uint begin_idx;
}

/// <summary>An item and its place.</summary>
public class itmidx
{
    public int itemid;
    public int itemidx;
}

/// <summary>A purchase count in one kind of market.</summary>
public class market_data : sell
{
    public uint mk_type;
}

/// <summary>Items of one kind that are paid.</summary>
public class msg_cost_itms
{
    public uint id;
    public uint cnt;
}

/// <summary>Purchases of one mall item.</summary>
public class msg_dmktitm_buy
{
    public uint cnt;
    public uint item_id;
}

/// <summary>Purchases of one item paid in honour.</summary>
public class msg_dmktitm_buy_hexp
{
    public uint cnt;
    public uint item_id;
}

/// <summary>Purchases of one item paid in lottery points.</summary>
public class msg_dmktitm_buy_lottery
{
    public uint cnt;
    public uint item_id;
}

/// <summary>One piece of equipment in a reward.</summary>
public class msg_eqp
{
    public uint id;
    public uint tpid;
    public uint flvl;
    public bool exatt;
}

/// <summary>An attribute added by forging.</summary>
public class msg_eqp_forge_addition_att
{
    public uint att_id;
    public uint att_lvl;
}

/// <summary>What a failed forging left of a piece of equipment.</summary>
public class msg_eqp_forge_failed
{
    public int flvl = -1;
    public int fp = -1;
    public int fpt = -1;
    public bool bnd;
    public int fh = -1;
    public msg_eqp_forge_addition_att? addition_att;
}

/// <summary>An item and a count.</summary>
public class msg_itm
{
    public uint id;
    public uint cnt;
}

/// <summary>How the chance of a merge moves after a success and after a failure.</summary>
public class msg_merge_rate
{
    public uint id;
    public uint succ_subrate;
    public uint fail_addrate;
}
