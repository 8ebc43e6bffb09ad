// A receiver must read a message with exactly the value types that it was sent with.

/// <summary>A pooled component message with one value.</summary>
public sealed class MsgOneParam<T> : MsgBase
{
    /// <summary>
    /// A static field of a generic class exists once for each closed type, so
    /// MsgOneParam&lt;int&gt; and MsgOneParam&lt;string&gt; have separate pools. A record must go
    /// back through the Release of the same T.
    /// </summary>
    private static readonly ObjectPool<MsgOneParam<T>> sPool = new(PoolSize, PoolGrowth);

    /// <summary>
    /// Leaves msgId at 0 and Data at its default; the record means nothing until ChangeMsg fills
    /// it.
    /// </summary>
    public MsgOneParam() { }

    /// <summary>
    /// Sets the id alone. Data stays at the default of T, which is null for a reference type
    /// despite the default! that quiets the compiler.
    /// </summary>
    public MsgOneParam(ushort msgId)
        : base(msgId) { }

    /// <summary>
    /// Builds a record without taking it from the pool.
    /// </summary>
    public MsgOneParam(ushort msgId, T data) => ChangeMsg(msgId, data);

    /// <summary>
    /// MsgBase.Read&lt;T&gt; returns this value after a cast to MsgOneParam&lt;T&gt;. The cast
    /// compares the declared T, not the value's run-time type: a string sent as
    /// MsgOneParam&lt;object&gt; cannot be read with Read&lt;string&gt;.
    /// </summary>
    public T Data { get; set; } = default!;

    /// <summary>
    /// The caller owns the record until it passes it to Release, once, and must not use it
    /// afterwards, because the next Allocate may hand it out with other contents.
    /// </summary>
    public static MsgOneParam<T> Allocate(ushort msgId, T data)
    {
        var record = sPool.Allocate();
        record.ChangeMsg(msgId, data);
        return record;
    }

    public static void Release(MsgOneParam<T>? record)
    {
        if (record is null)
            return;

        // Clears before pooling, so that an idle record does not keep the sent object alive. Id 0
        // belongs to no manager: 0 / 3000 * 3000 = 0, so MsgCenter would ignore a record in this
        // state.
        record.ChangeMsg(0, default!);
        sPool.Release(record);
    }

    /// <summary>
    /// Overwrites both the value and the id, so nothing of an earlier use remains when a pooled
    /// record is filled again.
    /// </summary>
    public void ChangeMsg(ushort msgId, T data)
    {
        Data = data;
        ChangeEventId(msgId);
    }
}

/// <summary>A pooled component message with two values.</summary>
public sealed class MsgTwoParam<T, U> : MsgBase
{
    /// <summary>
    /// One pool for each ordered pair of types: MsgTwoParam&lt;int, string&gt; and
    /// MsgTwoParam&lt;string, int&gt; share nothing.
    /// </summary>
    private static readonly ObjectPool<MsgTwoParam<T, U>> sPool = new(PoolSize, PoolGrowth);

    public MsgTwoParam() { }

    public MsgTwoParam(ushort msgId, T data, U dataTwo) => ChangeMsg(msgId, data, dataTwo);

    /// <summary>
    /// Read&lt;T, U&gt; returns Data and DataTwo as a tuple in this order. Read&lt;T&gt; fails on
    /// this record, because it casts to MsgOneParam&lt;T&gt;.
    /// </summary>
    public T Data { get; set; } = default!;
    public U DataTwo { get; set; } = default!;

    public static MsgTwoParam<T, U> Allocate(ushort msgId, T data, U dataTwo)
    {
        var record = sPool.Allocate();
        record.ChangeMsg(msgId, data, dataTwo);
        return record;
    }

    /// <summary>
    /// Accepts null and does nothing then, so a caller need not test a record that it may not have
    /// taken.
    /// </summary>
    public static void Release(MsgTwoParam<T, U>? record)
    {
        if (record is null)
            return;

        // Resets both values, as either may hold a reference.
        record.ChangeMsg(0, default!, default!);
        sPool.Release(record);
    }

    public void ChangeMsg(ushort msgId, T data, U dataTwo)
    {
        Data = data;
        DataTwo = dataTwo;
        ChangeEventId(msgId);
    }
}

/// <summary>A pooled component message with three values.</summary>
public sealed class MsgThreeParam<T, U, V> : MsgBase
{
    private static readonly ObjectPool<MsgThreeParam<T, U, V>> sPool = new(PoolSize, PoolGrowth);

    public MsgThreeParam() { }

    public MsgThreeParam(ushort msgId, T data, U dataTwo, V dataThree) => ChangeMsg(msgId, data, dataTwo, dataThree);

    public T Data { get; set; } = default!;
    public U DataTwo { get; set; } = default!;
    public V DataThree { get; set; } = default!;

    /// <summary>
    /// The order of the arguments is the order in which Read&lt;T, U, V&gt; returns them. With
    /// equal types, such as three ints, a swap compiles and raises no error at the receiver.
    /// </summary>
    public static MsgThreeParam<T, U, V> Allocate(ushort msgId, T data, U dataTwo, V dataThree)
    {
        var record = sPool.Allocate();
        record.ChangeMsg(msgId, data, dataTwo, dataThree);
        return record;
    }

    public static void Release(MsgThreeParam<T, U, V>? record)
    {
        if (record is null)
            return;

        // Must name each value that ChangeMsg stores; the defaults release references held by the
        // idle record.
        record.ChangeMsg(0, default!, default!, default!);
        sPool.Release(record);
    }

    public void ChangeMsg(ushort msgId, T data, U dataTwo, V dataThree)
    {
        Data = data;
        DataTwo = dataTwo;
        DataThree = dataThree;
        ChangeEventId(msgId);
    }
}

/// <summary>A pooled component message with four values.</summary>
public sealed class MsgFourParam<T, U, V, W> : MsgBase
{
    /// <summary>
    /// Holds records of exactly these four types. PoolSize and PoolGrowth, 5 and 2, come from
    /// MsgBase and apply to each such pool separately.
    /// </summary>
    private static readonly ObjectPool<MsgFourParam<T, U, V, W>> sPool = new(PoolSize, PoolGrowth);

    public MsgFourParam() { }

    public MsgFourParam(ushort msgId, T data, U dataTwo, V dataThree, W dataFour) =>
        ChangeMsg(msgId, data, dataTwo, dataThree, dataFour);

    public T Data { get; set; } = default!;
    public U DataTwo { get; set; } = default!;
    public V DataThree { get; set; } = default!;
    public W DataFour { get; set; } = default!;

    public static MsgFourParam<T, U, V, W> Allocate(ushort msgId, T data, U dataTwo, V dataThree, W dataFour)
    {
        var record = sPool.Allocate();
        record.ChangeMsg(msgId, data, dataTwo, dataThree, dataFour);
        return record;
    }

    public static void Release(MsgFourParam<T, U, V, W>? record)
    {
        if (record is null)
            return;

        record.ChangeMsg(0, default!, default!, default!, default!);
        sPool.Release(record);
    }

    /// <summary>
    /// Shared by the constructor, Allocate and Release, so a further field has to be set here to be
    /// both filled and cleared.
    /// </summary>
    public void ChangeMsg(ushort msgId, T data, U dataTwo, V dataThree, W dataFour)
    {
        Data = data;
        DataTwo = dataTwo;
        DataThree = dataThree;
        DataFour = dataFour;
        ChangeEventId(msgId);
    }
}

/// <summary>A pooled component message with five values.</summary>
public sealed class MsgFiveParam<T, U, V, W, F> : MsgBase
{
    private static readonly ObjectPool<MsgFiveParam<T, U, V, W, F>> sPool = new(PoolSize, PoolGrowth);

    public MsgFiveParam() { }

    public MsgFiveParam(ushort msgId, T data, U dataTwo, V dataThree, W dataFour, F dataFive) =>
        ChangeMsg(msgId, data, dataTwo, dataThree, dataFour, dataFive);

    public T Data { get; set; } = default!;
    public U DataTwo { get; set; } = default!;
    public V DataThree { get; set; } = default!;
    public W DataFour { get; set; } = default!;
    public F DataFive { get; set; } = default!;

    /// <summary>
    /// Five is the largest number of values with a record and a Read overload; more data has to
    /// travel inside one of the values.
    /// </summary>
    public static MsgFiveParam<T, U, V, W, F> Allocate(
        ushort msgId,
        T data,
        U dataTwo,
        V dataThree,
        W dataFour,
        F dataFive
    )
    {
        var record = sPool.Allocate();
        record.ChangeMsg(msgId, data, dataTwo, dataThree, dataFour, dataFive);
        return record;
    }

    public static void Release(MsgFiveParam<T, U, V, W, F>? record)
    {
        if (record is null)
            return;

        // Clears the record before the pool gets it back, since after that another sender may take
        // it.
        record.ChangeMsg(0, default!, default!, default!, default!, default!);
        sPool.Release(record);
    }

    public void ChangeMsg(ushort msgId, T data, U dataTwo, V dataThree, W dataFour, F dataFive)
    {
        Data = data;
        DataTwo = dataTwo;
        DataThree = dataThree;
        DataFour = dataFour;
        DataFive = dataFive;
        ChangeEventId(msgId);
    }
}

/// <summary>A pooled component message without values.</summary>
public sealed class SingleMsg : MsgBase
{
    /// <summary>
    /// Not generic, so all messages without values draw on this single pool.
    /// </summary>
    private static readonly ObjectPool<SingleMsg> sPool = new(PoolSize, PoolGrowth);

    public static SingleMsg Allocate(ushort msgId)
    {
        var record = sPool.Allocate();
        record.ChangeMsg(msgId);
        return record;
    }

    public static void Release(SingleMsg? record)
    {
        if (record is null)
            return;

        record.ChangeMsg(0);
        sPool.Release(record);
    }

    /// <summary>
    /// Changes the id only, as there is no value to store. The Read overloads all cast to records
    /// with values and fail on a SingleMsg.
    /// </summary>
    public void ChangeMsg(ushort msgId) => ChangeEventId(msgId);
}
