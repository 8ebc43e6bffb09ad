/*
 * Lets a component send messages inside its own entity or through the global MsgCenter. The
 * overloads that take an id wrap it and up to five values in a record, pass that to
 * SendMsg(MsgBase) for routing, and release it once the call returns. A receiver must therefore
 * copy the values it needs and not keep the record. Messages that stay local go on to
 * SendInsideEntity, which picks the entity to deliver them.
 */
namespace ComponentSystem;

public abstract partial class BaseComponent
{
    private const SendMsgOptions WholeEntity = SendMsgOptions.ToParentEntityAndAllChildren;

    /// <summary>Sends to the entity that this component belongs to, or is; or, on request, globally.</summary>
    public void SendMsg(MsgBase msg, SendMsgOptions options = WholeEntity)
    {
        // A component that is not running drops the message silently; the sender gets no sign of
        // it.
        if (!IsRunning)
            return;

        // The message's manager can overrule the options: one that does not belong to
        // ComponentMsgs goes to MsgCenter even with the default options. A component message whose
        // options have neither Global nor a bit of WholeEntity goes nowhere.
        if ((options & SendMsgOptions.Global) != 0 || msg.GetManager() != ManagerID.ComponentMsgs)
            MsgCenter.SendToMsg(msg);
        else if ((options & WholeEntity) != 0)
            SendInsideEntity(msg, options);
    }

    public void SendMsg(ushort msgId, SendMsgOptions options = WholeEntity)
    {
        var record = SingleMsg.Allocate(msgId);
        SendMsg(record, options);
        SingleMsg.Release(record);
    }

    /// <summary>
    /// The record's type follows the argument's: sending 5 makes a MsgOneParam&lt;int&gt;, which a
    /// receiver cannot cast to MsgOneParam&lt;long&gt;.
    /// </summary>
    public void SendMsg<T>(ushort msgId, T data, SendMsgOptions options = WholeEntity)
    {
        var record = MsgOneParam<T>.Allocate(msgId, data);
        SendMsg(record, options);
        MsgOneParam<T>.Release(record);
    }

    /// <summary>
    /// A trailing SendMsgOptions argument is taken as the options, not as data: SendMsg(id, 5,
    /// SendMsgOptions.Global) binds to the overload with one value.
    /// </summary>
    public void SendMsg<T, U>(ushort msgId, T data, U dataTwo, SendMsgOptions options = WholeEntity)
    {
        var record = MsgTwoParam<T, U>.Allocate(msgId, data, dataTwo);
        SendMsg(record, options);
        MsgTwoParam<T, U>.Release(record);
    }

    public void SendMsg<T, U, V>(ushort msgId, T data, U dataTwo, V dataThree, SendMsgOptions options = WholeEntity)
    {
        var record = MsgThreeParam<T, U, V>.Allocate(msgId, data, dataTwo, dataThree);
        SendMsg(record, options);
        MsgThreeParam<T, U, V>.Release(record);
    }

    public void SendMsg<T, U, V, W>(
        ushort msgId,
        T data,
        U dataTwo,
        V dataThree,
        W dataFour,
        SendMsgOptions options = WholeEntity
    )
    {
        var record = MsgFourParam<T, U, V, W>.Allocate(msgId, data, dataTwo, dataThree, dataFour);
        SendMsg(record, options);
        MsgFourParam<T, U, V, W>.Release(record);
    }

    public void SendMsg<T, U, V, W, F>(
        ushort msgId,
        T data,
        U dataTwo,
        V dataThree,
        W dataFour,
        F dataFive,
        SendMsgOptions options = WholeEntity
    )
    {
        var record = MsgFiveParam<T, U, V, W, F>.Allocate(msgId, data, dataTwo, dataThree, dataFour, dataFive);
        SendMsg(record, options);
        MsgFiveParam<T, U, V, W, F>.Release(record);
    }

    private void SendInsideEntity(MsgBase msg, SendMsgOptions options)
    {
        // True as soon as one bit of the flag is set, so a combined flag need not match
        // completely.
        bool Has(SendMsgOptions flag) => (options & flag) != 0;

        var deep = Has(SendMsgOptions.Deeply);
        // Without a parent this object must itself be a GameEntity, or the cast throws. The entity
        // then always receives the message itself, and ToSelfComponents takes the place of
        // ToParentComponents in deciding about its components.
        if (EntityParent is { } entity)
            entity.SendMsgToComponents(msg, Has(SendMsgOptions.ToParent), Has(SendMsgOptions.ToParentComponents), deep);
        else
            ((GameEntity)this).SendMsgToComponents(msg, toSelf: true, Has(SendMsgOptions.ToSelfComponents), deep);
    }
}
