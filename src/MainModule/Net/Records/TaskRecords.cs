/// <summary>An accepted mission and its progress.</summary>
public class misacept
{
    public uint misid;
    public uint cntleft;
    public List<km>? km;
    public List<colm>? colm;
    public uint kp = uint.MaxValue;
    public uint pzkp = uint.MaxValue;
    public uint pzckp = uint.MaxValue;
    public uint fintm = uint.MaxValue;
    public uint mis_skil = uint.MaxValue;
    public uint cnt;
    public uint monid;
    public uint colmid;
}

/// <summary>An achievement and when it was reached.</summary>
public class msg_achives
{
    public uint id;
    public uint tm;
}

/// <summary>One answer of a quiz.</summary>
public class msg_answer_list
{
    public uint id;
    public uint flag;
    public int exp = constants_define.INT_MIN;
}

/// <summary>One question of a questionnaire.</summary>
public class msg_ques
{
    public uint id;
    public string title = "";
    public uint multi;
    public List<msg_ques_answer>? answer;
    public uint choice;
}

/// <summary>One option of a question.</summary>
public class msg_ques_answer
{
    public uint id;
    public string option = "";
    public uint per;
}

/// <summary>The target of a repeatable mission.</summary>
public class msg_rmis_tar
{
    public uint mistarid;
    public uint cnt_type;
    public uint cnt;
    public uint cnt_tar;
    public uint acpmis;
    public uint type;
}

/// <summary>How often a repeatable mission was finished.</summary>
public class rmis_fin
{
    public uint rid;
    public uint fcnt;
}

/// <summary>A target and its progress.</summary>
public class tar
{
    public uint tid;
    public uint leftcnt;
    public bool selfgot;
    public uint monid;
    public uint cnt;
    public bool can_get_awd;
}

/// <summary>One entry of the monsters that a mission asks to kill. It carries no data.</summary>
public class km;

/// <summary>One entry of the things that a mission asks to collect. It carries no data.</summary>
public class colm;
