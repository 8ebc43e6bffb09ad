/// <summary>A numbered component message. Delivery is synchronous, and a receiver keeps no reference to it.</summary>
public abstract class MsgBase(ushort id = 0)
{
    protected const int PoolSize = 5;
    protected const int PoolGrowth = 2;

    public ushort msgId { get; private set; } = id;

    public void ChangeEventId(ushort newId) => msgId = newId;

    public ManagerID GetManager() => (ManagerID)(msgId / MsgTools.MsgSpan * MsgTools.MsgSpan);

    public virtual byte[]? GetNetBytes() => null;

    public virtual byte GetState() => 127;

    /// <summary>The message's values. Other types than those sent raise an invalid-cast error.</summary>
    public T Read<T>() => ((MsgOneParam<T>)this).Data;

    public (T, U) Read<T, U>()
    {
        var record = (MsgTwoParam<T, U>)this;
        return (record.Data, record.DataTwo);
    }

    public (T, U, V) Read<T, U, V>()
    {
        var record = (MsgThreeParam<T, U, V>)this;
        return (record.Data, record.DataTwo, record.DataThree);
    }

    public (T, U, V, W) Read<T, U, V, W>()
    {
        var record = (MsgFourParam<T, U, V, W>)this;
        return (record.Data, record.DataTwo, record.DataThree, record.DataFour);
    }

    public (T, U, V, W, F) Read<T, U, V, W, F>()
    {
        var record = (MsgFiveParam<T, U, V, W, F>)this;
        return (record.Data, record.DataTwo, record.DataThree, record.DataFour, record.DataFive);
    }
}

/// <summary>The first id of each span of message ids.</summary>
public enum ManagerID
{
    UIManager = 39000,
    ComponentMsgs = 45000,
}

/// <summary>The layout of message ids.</summary>
public static class MsgTools
{
    public const int MsgSpan = 3000;
}

/// <summary>Where a component's message goes.</summary>
[Flags]
public enum SendMsgOptions
{
    Deeply = 1,
    ToParent = 2,
    ToParentComponents = 4,
    ToSelfComponents = 8,
    ToParentEntityAndAllChildren = Deeply | ToParent | ToParentComponents | ToSelfComponents,
    Global = 16,
}

/// <summary>A receiver of component messages.</summary>
public interface IMsgHanlder
{
    void ProcessEvent(MsgBase msg);
}

/// <summary>Hands a message to its global receivers.</summary>
public interface IMsgDispatcher
{
    void SendMsg(MsgBase msg);
}
