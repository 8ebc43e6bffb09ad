/*
 * Turns a login already proved on the web side into a signed-in game session, then lets that
 * session create, delete or enter characters. SignIn checks the proofs, has the gateway bind the
 * account to the session and answers with the character list. The other handlers work from
 * session.Account, so they achieve nothing before that binding. Creation runs through TryCreate,
 * which vets the request, and Create, which builds the character and adds it to the account.
 * Describe gives the client its view of a character, both in the list and after a creation.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Lanternfall.Sandbox;

/// <summary>Signing in on the game port; creating, deleting and choosing characters.</summary>
public sealed class LoginArea : SandboxArea
{
    /// <summary>
    /// Compared without regard to case. The account gets its ready-made character at sign-in
    /// whenever it has none, so deleting that one brings a new one next time.
    /// </summary>
    public const string VeteranAccount = "veteran";
    public const int VeteranLevel = 50;

    // The results of a creation.
    public const int NameTaken = 1;
    public const int NameNotAllowed = 2;

    /// <summary>
    /// Shares the Rlt field of S_SELECT_GENDER with the two name results above, so the three values
    /// must stay distinct.
    /// </summary>
    private const int NotPossible = 3;
    /// <summary>
    /// Travels in S_LOGIN_ERROR, a different message, so it does not clash with NameTaken.
    /// </summary>
    private const int BadSignature = 1;
    private const int MostCharacters = 4;
    private const string HairMapping = "editorhair_cjhairmappinggamehair";

    /// <summary>Why a character cannot have this name; 0 when it can. A character's own name is no other's.</summary>
    public int CheckName(string name, Player? bearer = null)
    {
        if (!Server.Names.Allows(name))
            return NameNotAllowed;

        // A character can appear in both sequences; that is harmless, since one match by another
        // bearer is enough.
        var everybody = Server.Accounts.Characters.Concat(Server.Players);
        return everybody.Any(other => other != bearer && other.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            ? NameTaken
            : 0;
    }

    /// <summary>Adds a character to an account, with all that a new one starts with.</summary>
    public Player Create(Account account, C_SELECT_GENDER look, bool isVeteran = false)
    {
        // Nothing is checked here: TryCreate vets what a client asks for, and SignIn passes a
        // fixed look.
        var player = new Player
        {
            Id = Server.Accounts.NewId(),
            Name = look.Name,
            Career = look.Career,
            Gender = look.Gender,
            Race = look.Race,
            Hair = look.Hair,
            Face = look.Face,
            Level = isVeteran ? VeteranLevel : 1,
            CreateTime = (int)(Now / 1000),
            IsVeteran = isVeteran,
        };
        if (isVeteran)
            CareerTransferArea.TransferVeteran(player);
        account.Characters.Add(player);
        Server.Equip(player);
        return player;
    }

    protected internal override void Start()
    {
        OnSession<C_USER_LOGIN_NEW>(SignIn);
        OnSession<C_SELECT_GENDER>((session, request) => session.Send(TryCreate(session.Account, request)));
        OnSession<C_USER_DELETE_PLAYER>(Delete);
        OnSession<C_USER_REQUEST_DATA_NEW>(Choose);
        Accept<C_LOG_COMEIN_GAME>();
    }

    /// <summary>
    /// Compares the UTF-16 bytes in a time that does not depend on where they differ; strings of
    /// different lengths simply do not match.
    /// </summary>
    private static bool Matches(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(
            MemoryMarshal.AsBytes(given.AsSpan()),
            MemoryMarshal.AsBytes(expected.AsSpan())
        );

    private void SignIn(Session session, C_USER_LOGIN_NEW request)
    {
        // Both signatures cover this number, so it must be the very time that the web sign-in
        // handed out.
        var time = (uint)request.Time;
        // The first signature can only come from AccountService, whose key is random for each
        // instance; the second is computed from the time, the name and the configured salt. An
        // unknown account gets the same answer as a wrong signature.
        if (
            Server.Accounts.Find(request.UserName) is not { } account
            || !Matches(request.Sign, Area<AccountService>().SignFor(account, time))
            || !Matches(request.SignClient, LoginSignature.Of(time, request.UserName, Server.Options.LoginSalt))
        )
        {
            session.Send(new S_LOGIN_ERROR { Rlt = BadSignature });
            return;
        }

        // Must come before the reply, because it draws the ConnectionFlag that the reply carries
        // and the client needs to reconnect.
        Server.Gateway.SignIn(session, account);
        if (account.Characters.Count == 0 && account.Name.Equals(VeteranAccount, StringComparison.OrdinalIgnoreCase))
            Create(
                account,
                new C_SELECT_GENDER
                {
                    Name = "Aldric",
                    Career = 1,
                    Race = 1,
                    Hair = 1001,
                    Face = 1101,
                },
                isVeteran: true
            );

        session.Send(
            new S_USER_LOGIN_NEW
            {
                UserID = account.UserId,
                RoleList = { account.Characters.Select(Describe) },
                ConnectionFlag = session.ConnectionFlag,
                CreateCareer = 1,
            }
        );
    }

    private S_SELECT_GENDER TryCreate(Account? account, C_SELECT_GENDER request)
    {
        // The ranges are tested first because OffersStyles uses Gender as an index.
        var isLookValid = request is { Career: >= 1 and <= 4, Gender: 0 or 1, Race: 1 or 2 } && OffersStyles(request);
        // Also refuses a session without an account. With three characters a fourth is allowed;
        // with four the answer is 3, whatever the name.
        if (account is not { Characters.Count: < MostCharacters } || !isLookValid)
            return new S_SELECT_GENDER { Rlt = NotPossible };

        return CheckName(request.Name) is not 0 and var problem
            ? new S_SELECT_GENDER { Rlt = problem }
            : new S_SELECT_GENDER { RoleMsg = Describe(Create(account, request)) };
    }

    /// <summary>
    /// Whether the hair and face are among those the builder offers for that sex, the hair as the builder maps it
    /// before sending. A character made on the spot, without the builder, has neither (0).
    /// </summary>
    private bool OffersStyles(C_SELECT_GENDER request)
    {
        // The table is a flat list of from,to pairs. Incomplete or non-numeric pairs are dropped
        // and the first of two equal keys wins, as ToDictionary would throw on a repeat:
        // "10,20,10,30,7" gives only 10 to 20.
        var mapped = Server
            .Tables.General(HairMapping)
            .Split(',')
            .Chunk(2)
            .Where(pair => pair.Length == 2 && int.TryParse(pair[0], out _) && int.TryParse(pair[1], out _))
            .Select(pair => (From: int.Parse(pair[0]), To: int.Parse(pair[1])))
            .DistinctBy(pair => pair.From)
            .ToDictionary(pair => pair.From, pair => pair.To);
        // A hair without a mapping keeps its own number.
        var hairs = CharacterStyles.Hairs[request.Gender].Select(hair => mapped.GetValueOrDefault(hair, hair));
        return (request.Hair == 0 || hairs.Contains(request.Hair))
            && (request.Face == 0 || CharacterStyles.Faces[request.Gender].Contains(request.Face));
    }

    private void Delete(Session session, C_USER_DELETE_PLAYER request)
    {
        // Only an offline character of the session's own account can go; otherwise the request
        // gets no reply.
        if (
            session.Account?.Characters is not { } own
            || own.Find(mine => mine.Id == request.PlayerID) is not { IsOnline: false } player
        )
            return;
        own.Remove(player);
        Server.Forget(player);
        session.Send(new S_USER_DELETE_PLAYER { PlayerID = request.PlayerID });
    }

    private void Choose(Session session, C_USER_REQUEST_DATA_NEW request)
    {
        // The lookup is limited to the account's own characters, so another account's id, like a
        // missing sign-in, ends in a logout.
        if (session.Account?.Characters.Find(own => own.Id == request.PlayerID) is { } player)
            Server.Enter(player, session);
        else
            session.Send(new S_USER_LOGOUT());
    }

    private RoleMsg Describe(Player player)
    {
        var role = new RoleMsg
        {
            PlayerID = player.Id,
            Name = player.Name,
            Level = player.Level,
            Career = player.Career,
            Gender = player.Gender,
            Race = player.Race,
            Hair = player.Hair,
            Face = player.Face,
            CreateTime = player.CreateTime,
        };
        // Runs after the basic fields are set, so an area can read or replace them.
        foreach (var area in Server.AreasThatAre<IDescribesRole>())
            area.Describe(player, role);
        return role;
    }
}
