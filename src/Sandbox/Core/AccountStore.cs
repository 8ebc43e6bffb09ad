namespace Lanternfall.Sandbox;

/// <summary>Every account, and the state that players share, kept across restarts.</summary>
public sealed class AccountStore
{
    // The client reads the server's number from bits 32 to 46 of a character's id.
    private const long FirstId = (long)AccountService.ServerNumber << 32;

    // Ids that recovered counters skip, for those kept inside saved messages, such as an item's or a mail's.
    private const long RecoveredIdMargin = 1 << 24;

    private const string AccountFolder = "accounts";

    private readonly SaveFolder files;
    private readonly Action<SandboxLogLevel, string> log;
    private readonly Dictionary<string, Account> accounts = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> unreadable = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<Type, object> shared = [];

    internal AccountStore(SaveFolder files, Action<SandboxLogLevel, string> log)
    {
        (this.files, this.log) = (files, log);
        foreach (var name in files.NamesIn(AccountFolder))
            Load(name);
    }

    /// <summary>Every saved character, online or not.</summary>
    public IEnumerable<Player> Characters => accounts.Values.SelectMany(account => account.Characters);

    private Counters Ids => field ??= RecoverCounters();

    public Account? Find(string name) => accounts.GetValueOrDefault(name);

    /// <summary>Whether the account of that name has a file that could not be read, so that it may not be used.</summary>
    public bool IsUnreadable(string name) => unreadable.Contains(name);

    /// <summary>The account of that name, or a new one. A new one never takes the number of an existing file.</summary>
    public Account FindOrCreate(string name)
    {
        if (Find(name) is { } known)
            return known;

        var userId = ++Ids.LastUserId;
        while (files.IsTaken(FileOf(userId)))
            userId = ++Ids.LastUserId;
        return accounts[name] = new Account { Name = name, UserId = userId };
    }

    /// <summary>
    /// Whether the id is one that this server gave a character of an account, and no account holds him any more: a
    /// deleted character. Simulated players have ids of their own, never these. While an account's file cannot be read,
    /// nobody counts as deleted, since its characters would look so.
    /// </summary>
    public bool IsDeletedCharacter(long id) =>
        unreadable.Count == 0 && id > FirstId && id <= Ids.LastId && !Characters.Any(player => player.Id == id);

    /// <summary>An id that nothing has had before, for a character, an item, a mail and the like.</summary>
    public long NewId() => ++Ids.LastId;

    /// <summary>The one saved object of this class, for state that belongs to no single player.</summary>
    public T Shared<T>()
        where T : class, new()
    {
        if (!shared.TryGetValue(typeof(T), out var state))
            shared[typeof(T)] = state = files.Read<T>(FileOf(typeof(T))) ?? new T();
        return (T)state;
    }

    /// <summary>Writes what has changed. A file is named by the user's number, never by text the user chose.</summary>
    public void Save()
    {
        _ = Ids;
        foreach (var (type, state) in shared)
            files.Write(FileOf(type), state);
        foreach (var account in accounts.Values)
            files.Write(FileOf(account.UserId), account);
    }

    private static string FileOf(Type sharedState) => $"shared/{sharedState.Name}";

    private static string FileOf(int userId) => $"{AccountFolder}/{userId}";

    /// <summary>Why an account that was read cannot be served; none when it can.</summary>
    private static string? ProblemOf(Account account) =>
        account switch
        {
            { Name: null or "" } => "it has no name",
            { UserId: <= 0 } => "it has no user number",
            { Characters: null } => "it has no list of characters",
            _ when account.Characters.Exists(player => player?.Name is null) => "a character in it is empty",
            _ => null,
        };

    /// <summary>Reads one account; one that cannot be served is set aside, and the others are served all the same.</summary>
    private void Load(string file)
    {
        if (files.Read<Account>(file) is not { } account)
            return;

        if (ProblemOf(account) is { } problem)
        {
            files.SetAside(file, problem);
            if (account.Name is { Length: > 0 } name)
                unreadable.Add(name);
            return;
        }

        accounts[account.Name] = account;
    }

    /// <summary>
    /// The saved counters, brought level with the accounts when they fall behind, as they do when their file was lost
    /// or damaged: numbers already given out are never given again.
    /// </summary>
    private Counters RecoverCounters()
    {
        var counters = Shared<Counters>();
        var lastUserId = accounts.Values.Select(account => account.UserId).DefaultIfEmpty(0).Max();
        var lastId = accounts.Values.Select(LargestIdIn).DefaultIfEmpty(0).Max();
        if (counters.LastUserId >= lastUserId && counters.LastId >= lastId)
            return counters;

        counters.LastUserId = Math.Max(counters.LastUserId, lastUserId);
        counters.LastId = Math.Max(counters.LastId, lastId + RecoveredIdMargin);
        log(
            SandboxLogLevel.Warning,
            $"The counters were behind the accounts and were recovered: the next user number is {counters.LastUserId + 1}."
        );
        return counters;
    }

    /// <summary>The largest id that an account's characters and their items hold.</summary>
    private static long LargestIdIn(Account account) =>
        account
            .Characters.SelectMany(player => player.Items.Select(item => item.PlayerBackpackID).Append(player.Id))
            .DefaultIfEmpty(0)
            .Max();

    private sealed class Counters
    {
        public int LastUserId { get; set; }

        public long LastId { get; set; } = FirstId;
    }
}
