/// <summary>The pet in use.</summary>
public class msg_curpet
{
    public uint petid;
    public uint tpid;
    public uint qual;
    public uint lvl;
    public uint attper;
    public uint exp;
    public uint actp;
    public string? name;
}

/// <summary>The training of a child.</summary>
public class msg_edu_baobao
{
    public uint id;
    public uint line;
    public uint line_lvl;
    public bool is_active;
}

/// <summary>The training of a piece of equipment.</summary>
public class msg_edu_equip
{
    public uint id;
    public uint line;
    public uint line_lvl;
    public bool is_active;
}

/// <summary>The training of a monster.</summary>
public class msg_edu_monster
{
    public uint id;
    public uint line;
    public uint line_lvl;
    public bool is_active;
}

/// <summary>The training of a pet.</summary>
public class msg_edu_pet
{
    public uint id;
    public uint line;
    public uint line_lvl;
    public bool is_active;
}

/// <summary>The training of a weapon.</summary>
public class msg_edu_weapon
{
    public uint id;
    public uint line;
    public uint line_lvl;
    public bool is_active;
}

/// <summary>The state of a mount.</summary>
public class msg_mount
{
    public uint lvl;
    public uint qual;
    public uint exp;
    public bool ride;
}

/// <summary>A mount's level at one quality.</summary>
public class msg_mount_quals
{
    public uint lvl;
    public uint qual;
}

/// <summary>The award of a pet-breeder level.</summary>
public class msg_pet_breeder_awd
{
    public uint level;
    public uint awd;
}

/// <summary>The state of the wings.</summary>
public class msg_wing_info
{
    public uint exp;
    public uint line;
    public uint line_lvl;
    public uint wear_id;
    public uint wear_flag;
    public uint auto;
    public uint lucky;
}

/// <summary>One skill book.</summary>
public class skillbooks
{
    public uint bkid;
    public uint bk_lvl;
    public bool islearn;
    public uint carr_lvl;
    public string mark = "";
    public string Name = "";
    public int CampLv;
}
