/// <summary>An attribute and its value.</summary>
public sealed class IntintMapMsg
{
    public int Key;
    public int Value;

    public static List<IntintMapMsg> ListOf(IEnumerable<IntIntMapMsg> pairs) =>
        [.. pairs.Select(pair => new IntintMapMsg { Key = pair.Key, Value = pair.Value })];
}

/// <summary>One pair of a list of pairs.</summary>
public sealed class List2DInfo(int key, int value)
{
    public int Key = key;
    public int Value = value;
}

/// <summary>One reward, as it is meant for the main character.</summary>
public sealed class ItemInfoData
{
    public int Id;
    public UtilityTools.RewardTypeConstant Type;
    public int Num;
    public bool IsBnd;
    public int AttributeId;

    /// <summary>How long a title lasts.</summary>
    public int Tiem;
}

/// <summary>A light item record: an item id and a count.</summary>
public class BaseItemInfo
{
    private const int PoolStep = 50;

    private static readonly ObjectPool<BaseItemInfo> pool = new(PoolStep, PoolStep);

    public uint id;

    /// <summary>The item's id in the item table.</summary>
    public uint tpid;

    /// <summary>Whether the item is bound.</summary>
    public bool bnd;
    public uint cnt = 1;
    public uint expire;
    public bool pick;
    public uint qual;
    public int index;

    public static BaseItemInfo Allocate() => pool.Allocate();

    public static void Release(BaseItemInfo? info)
    {
        if (info is null)
            return;

        info.id = info.tpid = info.qual = info.expire = 0;
        info.bnd = info.pick = false;
        info.index = 0;
        info.cnt = 1;
        pool.Release(info);
    }

    public static void Release(List<BaseItemInfo>? list) => list?.ForEach(Release);
}

/// <summary>An item record with the details of a piece of equipment.</summary>
public class ItemInfo : BaseItemInfo
{
    public uint flvl;
    public uint fpt;
    public uint fp;
    public int exatt;
    public int ex_att_grp;
    public uint flag;
    public List<StoneInfo>? stn;
    public uint veriex_cnt;
    public AdditionAttInfo? addition_att;
    public uint fh;
    public uint dura;
    public uint bcnt;
    public uint kcnt;
    public bool brk;
    public uint t_lvl;
}

/// <summary>A stone set in a piece of equipment.</summary>
public sealed class StoneInfo
{
    public uint id;
    public uint tpid;
    public bool bnd;
    public bool is_active;
    public uint idx;
    public uint grade;
}

/// <summary>An additional attribute of a piece of equipment.</summary>
public sealed class AdditionAttInfo
{
    public uint att_id;
    public uint att_lvl;
}
