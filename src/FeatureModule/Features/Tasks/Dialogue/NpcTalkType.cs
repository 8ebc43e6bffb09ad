namespace QKHF;

/// <summary>How a talk with an NPC begins. Only a plain talk behaves differently.</summary>
public enum NpcTalkType
{
    TALK_DEFAULT = 0,
    TALK_TASK = 1,
    TALK_NORMAL = 2,
    TALK_FUNCTION = 3,
    TALK_TASK_FUNCTION = 4,
}
