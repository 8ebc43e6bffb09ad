using System.Runtime.CompilerServices;

namespace Lanternfall.Sandbox;

/// <summary>
/// One area's rules and answers. The server finds every class derived from this and makes one object of each; all of
/// its members run on the server's thread.
/// </summary>
public abstract class SandboxArea
{
    public SandboxServer Server { get; internal set; } = null!;

    /// <summary>Areas are called in ascending order, and by name where it is equal.</summary>
    protected internal virtual int Order => 0;

    /// <summary>The server time in milliseconds since 1970.</summary>
    protected long Now => Server.Now;

    private Random? dice;

    /// <summary>
    /// The area's own dice: what one area draws never shifts what another rolls, so a new area leaves the fighting and
    /// the wandering of a seeded server as they were.
    /// </summary>
    protected Random Dice => dice ??= Server.DiceFor(GetType().Name);

    /// <summary>The level at which a row of the menus shows its window; 1 for a row the table lacks.</summary>
    protected int MenuLevel(int menuRow) =>
        Server.Tables.menu_authority.dict.GetValueOrDefault(menuRow)?.SHOW_LEVEL ?? 1;

    /// <summary>Registers the area's answers and web routes. Every area exists by now.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void Tick(float seconds) { }

    /// <summary>Gives a new character what it starts with.</summary>
    protected internal virtual void OnCreated(Player player) { }

    /// <summary>The character has been deleted: the records that others see of him go as though he had left.</summary>
    protected internal virtual void OnDeleted(Player player) { }

    /// <summary>Adds the area's share to the data that a client gets for its chosen character.</summary>
    protected internal virtual void FillLoginData(Player player, LoginDataMsg data) { }

    /// <summary>The player has come into the game, and has been sent the login data.</summary>
    protected internal virtual void OnEntered(Player player) { }

    /// <summary>The player has left the game. A cut connection alone is not that: it may be resumed.</summary>
    protected internal virtual void OnLeft(Player player) { }

    protected T Area<T>()
        where T : SandboxArea => Server.Area<T>();

    /// <summary>Answers a request of a player who is in the game.</summary>
    protected void On<TRequest>(Action<Player, TRequest> answer, [CallerFilePath] string source = "")
        where TRequest : IMessage<TRequest>, new() =>
        OnSession<TRequest>(
            (session, request) =>
            {
                if (session.Player is { } player)
                    answer(player, request);
            },
            source
        );

    /// <summary>Answers a request, and after every answer that is not a refusal does what must follow it.</summary>
    protected void On<TRequest>(
        Action<Player, TRequest> answer,
        Action<Player> then,
        [CallerFilePath] string source = ""
    )
        where TRequest : IMessage<TRequest>, new() =>
        On<TRequest>(
            (player, request) =>
            {
                answer(player, request);
                then(player);
            },
            source
        );

    /// <summary>Answers a request whose outcome may change what the character's attributes are, then sums them anew.</summary>
    protected void OnGrowth<TRequest>(Action<Player, TRequest> answer, [CallerFilePath] string source = "")
        where TRequest : IMessage<TRequest>, new() =>
        On<TRequest>(
            (player, request) =>
            {
                answer(player, request);
                Area<CharacterArea>().Refresh(player);
            },
            source
        );

    /// <summary>Answers a request that may come before a character has been chosen.</summary>
    protected void OnSession<TRequest>(Action<Session, TRequest> answer, [CallerFilePath] string source = "")
        where TRequest : IMessage<TRequest>, new() => Server.Answers.Add(answer, FeatureOf(source));

    /// <summary>Takes a request that needs no answer.</summary>
    protected void Accept<TRequest>([CallerFilePath] string source = "")
        where TRequest : IMessage<TRequest>, new() => OnSession<TRequest>((_, _) => { }, source);

    /// <summary>
    /// The feature that a source file of the server belongs to: its folder under Features, or the server's own folder
    /// (Core, World, Combat...) for the rest.
    /// </summary>
    internal static string FeatureOf(string source)
    {
        var folders = source.Split('/', '\\');
        var server = Array.LastIndexOf(folders, "Sandbox");
        if (server < 0 || server + 2 >= folders.Length)
            return "";
        return folders[server + 1] == "Features" && server + 3 < folders.Length
            ? folders[server + 2]
            : folders[server + 1];
    }
}

/// <summary>Thrown by an answer to turn the request down: the client is sent the code and shows its text.</summary>
public sealed class Refusal(int code) : Exception($"Refused with code {code}.")
{
    public int Code { get; } = code;

    /// <summary>Turns the request down unless the condition holds.</summary>
    public static void Unless([DoesNotReturnIf(false)] bool condition, int code)
    {
        if (!condition)
            throw new Refusal(code);
    }

    /// <summary>Whether a check that turns requests down lets this one through.</summary>
    public static bool Passes(Action check)
    {
        try
        {
            check();
            return true;
        }
        catch (Refusal)
        {
            return false;
        }
    }
}
