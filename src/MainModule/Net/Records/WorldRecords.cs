/// <summary>The target under attack.</summary>
public class msg_atking
{
    public uint tar_iid;
}

/// <summary>A flight to a point.</summary>
public class msg_fly
{
    public uint tm;
    public uint to_x;
    public uint to_y;
}

/// <summary>A jump to a point.</summary>
public class msg_jump
{
    public uint tm;
    public uint to_x;
    public uint to_y;
}

/// <summary>The end point of a move.</summary>
public class msg_move_to
{
    public uint to_x;
    public uint to_y;
}

/// <summary>A move that is under way.</summary>
public class msg_moving : msg_move_to
{
    public uint start_tm;
}

/// <summary>One running skill cooldown.</summary>
public class msg_skcds
{
    public uint cdtp;
    public uint cdtm;
    public uint id;
}

/// <summary>One state on a fighter.</summary>
public class msg_state_par
{
    public uint id;
    public int par = constants_define.INT_MIN;
    public int start_tm = constants_define.INT_MIN;
    public int end_tm = constants_define.INT_MIN;
    public bool bless;
    public uint rmvid;
}

/// <summary>The states on a fighter.</summary>
public class msg_states
{
    public List<msg_state_par>? state_par;
}

/// <summary>A teleport to a point.</summary>
public class msg_telep
{
    public uint tm;
    public uint to_x;
    public uint to_y;
}

/// <summary>A ground point.</summary>
public class to_pos
{
    public uint x;
    public uint y;
}
