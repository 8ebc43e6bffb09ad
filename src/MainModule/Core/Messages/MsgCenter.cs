/// <summary>The global route: any code reaches the scene-wide managers that accept a message's id.</summary>
public static class MsgCenter
{
    /// <summary>
    /// Returns the same record, or null for null, and does not release it; a caller that took it
    /// from a pool still has to.
    /// </summary>
    public static MsgBase? SendToMsg(MsgBase? msg)
    {
        AnasysisMsg(msg);
        return msg;
    }

    public static void SendToMsg(ushort msgId)
    {
        var record = SingleMsg.Allocate(msgId);
        SendToMsg(record);
        // Delivery has finished when SendToMsg returns, so the record can go back at once.
        SingleMsg.Release(record);
    }

    /// <summary>
    /// T is inferred from the argument's declared type and fixes what the receiver must read:
    /// sending 5 needs Read&lt;int&gt;, and Read&lt;long&gt; raises an invalid-cast error.
    /// </summary>
    public static void SendToMsg<T>(ushort msgId, T data)
    {
        var record = MsgOneParam<T>.Allocate(msgId, data);
        SendToMsg(record);
        MsgOneParam<T>.Release(record);
    }

    public static void SendToMsg<T, U>(ushort msgId, T data, U dataTwo)
    {
        var record = MsgTwoParam<T, U>.Allocate(msgId, data, dataTwo);
        SendToMsg(record);
        MsgTwoParam<T, U>.Release(record);
    }

    public static void SendToMsg<T, U, V>(ushort msgId, T data, U dataTwo, V dataThree)
    {
        var record = MsgThreeParam<T, U, V>.Allocate(msgId, data, dataTwo, dataThree);
        SendToMsg(record);
        MsgThreeParam<T, U, V>.Release(record);
    }

    public static void SendToMsg<T, U, V, W>(ushort msgId, T data, U dataTwo, V dataThree, W dataFour)
    {
        var record = MsgFourParam<T, U, V, W>.Allocate(msgId, data, dataTwo, dataThree, dataFour);
        SendToMsg(record);
        MsgFourParam<T, U, V, W>.Release(record);
    }

    /// <summary>
    /// Receivers must copy out the values they need later, because Release resets all five.
    /// </summary>
    public static void SendToMsg<T, U, V, W, F>(ushort msgId, T data, U dataTwo, V dataThree, W dataFour, F dataFive)
    {
        var record = MsgFiveParam<T, U, V, W, F>.Allocate(msgId, data, dataTwo, dataThree, dataFour, dataFive);
        SendToMsg(record);
        MsgFiveParam<T, U, V, W, F>.Release(record);
    }

    private static void AnasysisMsg(MsgBase? msg)
    {
        // A null message gives a null manager, which equals no enum value. Id 45274 gives 45000
        // and is sent on; 39005 gives 39000, UIManager, and is ignored.
        if (msg?.GetManager() == ManagerID.ComponentMsgs)
            ComponentEventSystem.Current.SendMsg(msg);
    }
}
