namespace Lanternfall.Sandbox;

/// <summary>Every account, and the state that players share, kept across restarts.</summary>
public sealed class AccountStore
{
    // The client reads the server's number from bits 32 to 46 of a character's id.
    private const long FirstId = (long)AccountService.ServerNumber << 32;

    private readonly SaveFolder files;
    private readonly Dictionary<string, Account> accounts = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<Type, object> shared = [];

    internal AccountStore(SaveFolder files)
    {
        this.files = files;
        foreach (var account in files.NamesIn("accounts").Select(files.Read<Account>).OfType<Account>())
            accounts[account.Name] = account;
    }

    /// <summary>Every saved character, online or not.</summary>
    public IEnumerable<Player> Characters => accounts.Values.SelectMany(account => account.Characters);

    public Account? Find(string name) => accounts.GetValueOrDefault(name);

    public Account FindOrCreate(string name) =>
        Find(name) ?? (accounts[name] = new Account { Name = name, UserId = ++Shared<Counters>().LastUserId });

    /// <summary>An id that nothing has had before, for a character, an item, a mail and the like.</summary>
    public long NewId() => ++Shared<Counters>().LastId;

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
        foreach (var (type, state) in shared)
            files.Write(FileOf(type), state);
        foreach (var account in accounts.Values)
            files.Write($"accounts/{account.UserId}", account);
    }

    private static string FileOf(Type sharedState) => $"shared/{sharedState.Name}";

    private sealed class Counters
    {
        public int LastUserId { get; set; }

        public long LastId { get; set; } = FirstId;
    }
}
