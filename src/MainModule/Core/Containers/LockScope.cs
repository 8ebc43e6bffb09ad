/// <summary>Holds a reader-writer lock for the length of a <c>using</c> block.</summary>
internal readonly ref struct LockScope
{
    private readonly ReaderWriterLockSlim guard;
    private readonly bool isWriting;

    private LockScope(ReaderWriterLockSlim guard, bool isWriting)
    {
        this.guard = guard;
        this.isWriting = isWriting;
    }

    public static LockScope Read(ReaderWriterLockSlim guard)
    {
        // The lock is taken before the scope exists, so a failed enter leaves nothing for Dispose
        // to exit.
        guard.EnterReadLock();
        return new LockScope(guard, isWriting: false);
    }

    public static LockScope Write(ReaderWriterLockSlim guard)
    {
        guard.EnterWriteLock();
        return new LockScope(guard, isWriting: true);
    }

    /// <summary>
    /// Must run once, on the thread that made the scope, because ReaderWriterLockSlim ties a held
    /// lock to its thread.
    /// </summary>
    public void Dispose()
    {
        if (isWriting)
            guard.ExitWriteLock();
        else
            guard.ExitReadLock();
    }
}
