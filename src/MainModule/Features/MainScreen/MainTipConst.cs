/// <summary>Values that the main tip pad's requests carry.</summary>
public static class MainTipConst
{
    /// <summary>The moment of a task's talk bubble.</summary>
    public enum TASK_DIALOGUE_TYPE
    {
        RECEIVE = 0,
        COMPLETE = 1,
    }
}
