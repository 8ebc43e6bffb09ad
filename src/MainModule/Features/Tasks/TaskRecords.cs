namespace QK;

/// <summary>The task constants: submit states, task types, daily kinds and the function types that code tests.</summary>
public static class TaskConst
{
    public const int SUBMIT_STATE_NO = 0;
    public const int SUBMIT_STATE_YES = 1;
    public const int SUBMIT_STATE_FINISH = 2;
    public const int MAIN_TASK = 1;
    public const int BRANCH_TASK = 2;
    public const int DAILY_TASK = 3;
    public const int TRANSFER_TASK = 6;
    public const int LOING_CHECK = 1;
    public const int CLIENT_TRIGGER = 2;
    public const int DAILY_TASK_TYPE_3 = 3;
    public const int DAILY_TASK_TYPE_4 = 4;
    public const int DAILY_TASK_TYPE_GUILD = 5;
    public const int DAILY_TASK_TYPE_HUNTING_PREPARATION = 6;
    public const int DAILY_TASK_TRUST = 17;
    public const int FUN_TYPE_10 = 10;
    public const int FUN_TYPE_11 = 11;
    public const int FUN_TYPE_12 = 12;
    public const int FUN_TYPE_20 = 20;
    public const int FUN_TYPE_44 = 44;
    public const int FUN_TYPE_45 = 45;
    public const int FUN_TYPE_46 = 46;
    public const int FUN_TYPE_60 = 60;
    public const int FUN_TYPE_65 = 65;
    public const int FUN_TYPE_70 = 70;
    public const int FUN_TYPE_71 = 71;
    public const int FUN_TYPE_75 = 75;
    public const int FUN_TYPE_76 = 76;
    public const int FUN_TYPE_77 = 77;
    public const int FUN_TYPE_78 = 78;
    public const int FUN_TYPE_81 = 81;
    public const int FUN_TYPE_84 = 84;
    public const int FUN_TYPE_85 = 85;
    public const int FUN_TYPE_97 = 97;
    public const int FUN_TYPE_98 = 98;
    public const int FUN_TYPE_120 = 120;
    public const int FUN_TYPE_178 = 178;
    public const int FUN_TYPE_210 = 210;
}

/// <summary>One task that the player holds, as the server last described it.</summary>
public sealed class PlayerTaskData
{
    private string? _CurrentTrack;

    /// <summary>The server's progress: groups split by ";", numbers by ",". Setting it parses it again.</summary>
    public string? CurrentTrack
    {
        get => _CurrentTrack;
        set
        {
            if (value == _CurrentTrack)
            {
                TrackInfoList ??= [];
                return;
            }

            _CurrentTrack = value;
            TrackInfoList = GameHelper.StrToIntList2d(value);
        }
    }

    public int PlayerTaskID;
    public int Star;
    public int SubmitState;
    public int TaskID;
    public int Type;
    public int wabaoPosX;
    public int wabaoPosY;
    public int FinishNpcId;
    public int FunType;
    public bool isUnopened;
    public int AcceptTime;
    public int Sort;
    public Config_game_task? TaskData;
    public Config_daily_task? DailyTask;
    public bool isSortTop;
    public List<List<int>> TrackInfoList = null!;
    public int CurStep;
    public int MaxStep;
    public bool IsDialogType;
    public bool IsDoing = true;
}

/// <summary>One entry of the main screen's task list.</summary>
public sealed class TaskTrackData
{
    public int TaskId;
    public string Content = "";
    public int CurStep;
    public int MaxStep;
    public bool IsDialogType;
    public int SubmitState;
    public int TaskType;
    public uint AcceptTime;
    public ulong Sort;
    public string? itemid;
    public string? TaskHelpTip;
    public int TaskHelpTipEndTm;

    /// <summary>The sort key: the base sort in the high half, then the later accept first, with the id added.</summary>
    public static ulong SortKey(int taskSort, uint acceptTime, int taskId) =>
        unchecked((ulong)(uint)taskSort * 4_294_967_296UL + (uint.MaxValue - acceptTime) + (ulong)(uint)taskId);
}

/// <summary>One entry of the task pad.</summary>
public sealed class TaskPadData
{
    public string Title = "";
    public string Content = "";
    public bool IsDoing;
    public Config_game_task? Config;
    public Config_daily_task? ConfigDaily;
}

/// <summary>The kinds of button that NPC dialogue offers.</summary>
public enum NpcBtnType
{
    URL = 0,
    DAILYTASK = 1,
    GAMETASK = 2,
    TEAMTASK = 3,
    Quit = 4,
    PetDraw = 5,
}

/// <summary>One button of NPC dialogue.</summary>
public sealed class TaskLinkData
{
    public int NpcID;
    public NpcBtnType BtnType;
    public string BtnTxt = "";
    public Config_link? TaskLink;
    public PlayerTaskData? PlayerTaskData;
}
