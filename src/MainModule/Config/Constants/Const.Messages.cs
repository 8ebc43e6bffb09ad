// The kinds and codes of system messages.
public static partial class Const
{
    // System-message kinds
    public const uint SYSMSG_TYPE_CENTER1 = 1;
    /// <summary>
    /// Each kind has a bit of its own, doubling from 1 to 1024, so several can be joined in one
    /// uint and tested with &amp;: 2 | 32 is 34, and 34 &amp; 32 is not zero. A new kind needs an
    /// unused power of two; a value such as 3 would read as CENTER1 and CENTER2 together.
    /// </summary>
    public const uint SYSMSG_TYPE_CENTER2 = 2;
    public const uint SYSMSG_TYPE_CENTER3 = 4;
    public const uint SYSMSG_TYPE_RB1 = 8;
    public const uint SYSMSG_TYPE_RB2 = 16;
    public const uint SYSMSG_TYPE_MSGBOX = 32;
    /// <summary>
    /// The bits do not follow the names: RB2 is 16, but 32 belongs to MSGBOX, so RB3 is 64 and
    /// cannot be reached by shifting RB2 once.
    /// </summary>
    public const uint SYSMSG_TYPE_RB3 = 64;
    public const uint SYSMSG_TYPE_FUNBAR2 = 128;
    public const uint SYSMSG_TYPE_FUNBAR3 = 256;
    public const uint SYSMSG_TYPE_MSG_DELETE = 512;
    public const uint SYSMSG_TYPE_MIDMSG = 1024;

    // Rich-text markers
    public const string SUPERTXT_PROFIX = "";
    public const string SUPERTXT_END = "";
    public const string SUPERTXT_BR = "\n";

    // Message codes
    public const int CHATMSG_1 = -1001;
    /// <summary>
    /// The codes are negative and must stay distinct, because the number is all that tells one
    /// message from another.
    /// </summary>
    public const int CHATMSG_2 = -1002;
    public const int CHATMSG_3 = -1003;
    public const int CHATMSG_4 = -1004;
    public const int CHATMSG_5 = -1005;
    public const int NULL_MSG = -1006;
    public const int NO_SPEAKER = -1007;
    public const int TOO_FAST_BROADCAST = -1008;
    public const int NO_USE_ITEM = -2001;
    public const int NO_SELECT_ITEM = -2002;
    public const int ITEM_IN_CD = -2003;
    public const int ITEM_NO_SPLIT = -2004;
    public const int WAREHOUSE_IS_FULL = -2005;
    public const int ITEM_NO_DELET = -2006;
    public const int NO_WAREHOUSE = -2007;
    public const int NO_TRANS_IN_LEVEL = -2008;
    public const int PACKAGE_IS_FULL = -2009;
    public const int ITEM_NO_SELL = -2010;
    public const int NO_ADD_ITEM_IN_BATCHSELL = -2011;
    public const int OPEN_PREPO_SUCCESS = -2012;
    /// <summary>
    /// The numbering jumps from -2012 to -2020 here, so a code cannot be worked out by counting on
    /// from the one before.
    /// </summary>
    public const int JOIN_CLAN_FAIL = -2020;
    public const int CREAT_CLAN_FAIL = -2021;
    public const int CLANNAME_PUT_ERROR = -2022;
    public const int MESG_TOO_LOOG = -2023;
    public const int CHANGGE_NOTICE_FAIL = -2024;
    public const int NO_CLAN_LEADER = -2025;
    public const int NO_FIRE_CLAN_LEADER = -2026;
    public const int JOIN_TEAM_FAIL = -2040;
    public const int HAS_MAST_QUAL = -2060;
    public const int NO_ENOUGH_GOLD = -2061;
    public const int NO_ENOUGH_YB = -2062;
    public const int NO_ENOUGH_BNDYB = -2063;
}
