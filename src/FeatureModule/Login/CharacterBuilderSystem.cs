/*
 * Checks and sends the requests to create, enter and delete a character, and handles the answer to
 * a creation. Create, Enter and Delete first pass CheckConnection, which starts a reconnection and
 * refuses when the connection is not ready. Refusals go to the pad as a tip event. A successful
 * creation ends in OnCreated, which updates the shared mCharList and cid and then enters the game,
 * directly or through the pad's event.
 */
namespace QKHF;

/// <summary>Creates, deletes and chooses characters.</summary>
public static class CharacterBuilderSystem
{
    /// <summary>
    /// These three are compared with the Rlt of the server's answer to a creation; any other number
    /// gets the general refusal text.
    /// </summary>
    private const int Created = 0;
    private const int NameTaken = 1;
    private const int NameNotAllowed = 2;

    private static SystemManager Login => SystemManager.instance;

    /// <summary>Asks for the character that has been built; false, with a tip, when that cannot be done.</summary>
    public static bool Create(string typedName)
    {
        // Line breaks and tabs go wherever they stand, then the outer spaces, before the length is
        // measured: "  Al\tan " becomes "Alan" and counts as 4. Spaces inside the name stay.
        var name = string.Concat(typedName.Where(letter => letter is not ('\n' or '\t' or '\r'))).Trim();
        if (name.Length is < CharacterBuilderData.ShortestName or > CharacterBuilderData.LongestName)
            return Refuse(GameHelper.GetLanText("CreatRoleErr", "Error2"));
        if (CharacterBuilderData.ShieldedPart(name) is { } shielded)
            return Refuse(string.Format(GameHelper.GetLanText("CreatRoleErr", "Shielded"), Markup.Escape(shielded)));
        if (!CheckConnection())
            return false;

        var built = GameDataManager.CharacterBuilderData;
        // A hair id without an entry in the mapping is sent unchanged.
        var hair = Game.GameConst.Cjhairmappinggamehair.GetValueOrDefault(built.HairId, built.HairId);
        CServicesLogin.SendSelectGender(built.sex, name, built.career, hair, built.FaceId, built.race);
        // True means only that the request was sent; the outcome arrives in HandlerSelectGender.
        return true;
    }

    /// <summary>
    /// Sends at once, without the connection and name checks that Create makes.
    /// </summary>
    public static void CreateAtRandom(int career, int gender) =>
        CServicesLogin.SendSelectGender(
            gender,
            CharacterBuilderData.RandomName(gender),
            career,
            hair: 0,
            face: 0,
            race: 1
        );

    public static void Enter(SelectCharInfo character)
    {
        if (CheckConnection())
            LoginSystem.LoginEnterGame(character);
    }

    public static void Delete(SelectCharInfo character)
    {
        if (CheckConnection())
            CServicesLogin.SendUserDeletePlayer(character.playerID);
    }

    /// <summary>Connects to the chosen server again, unless the connection stands or is on its way.</summary>
    public static void EnsureConnection()
    {
        // An entry already under way is left to finish, and without a current server nothing
        // happens.
        if (
            !NetworkManager.ClientHandle.IsConnected
            && !Login.IsEnteringServer
            && SystemManager.GetCurServerData() is { } server
        )
            Login.EnterServer(server);
    }

    public static void HandlerSelectGender(S_SELECT_GENDER answer)
    {
        AnalyticsPoint.Send(AnalyticsPoint.Funnel, "CHARACTER", $"create_{answer.Rlt}");
        // When the builder is skipped nobody is there to choose another name, so a refused name
        // leads to a new random character, again for each such answer. Other refusals become a
        // tip.
        if (answer.Rlt == Created)
            OnCreated(answer.RoleMsg);
        else if (LoginSettings.SkipsCharacterBuilder && answer.Rlt is NameTaken or NameNotAllowed)
            CreateAtRandom(Dice.Range(1, CharacterBuilderData.CareerCount + 1), Dice.Range(0, 2));
        else
            Refuse(
                GameHelper.GetLanText(
                    "CreatRoleErr",
                    answer.Rlt switch
                    {
                        NameTaken => "Error5",
                        NameNotAllowed => "Error3",
                        _ => "Refused",
                    }
                )
            );
    }

    private static void OnCreated(RoleMsg? role)
    {
        if (role is null)
        {
            EngineLog.Error("OnSelectGender Error  ");
            return;
        }

        // A character already listed is reused, so a repeated answer adds no second row.
        if (Login.mCharList.Find(listed => listed.playerID == role.PlayerID) is not { } character)
            Login.mCharList.Add(character = SelectCharInfo.From(role));

        // Set before the event runs, because the pad's Refresh selects the row by this id.
        Login.cid = character.playerID;
        if (LoginSettings.SkipsCharacterBuilder)
            LoginSystem.LoginEnterGame(character);
        else
            Game.EventSystem.Run(EventNames.CharacterBuilderPad_EnterMap);
    }

    /// <summary>
    /// A request made while the connection is down is not kept: the player sees the reconnecting
    /// tip and has to press again.
    /// </summary>
    private static bool CheckConnection()
    {
        Login.SendHeartBeatCheck();
        if (NetworkManager.ClientHandle.IsConnected && !Login.IsEnteringServer)
            return true;

        EnsureConnection();
        return Refuse(GameHelper.GetLanText("Login", "Reconnecting"));
    }

    /// <summary>
    /// Returns false in every case, so that a caller can show the tip and give up in one statement.
    /// </summary>
    private static bool Refuse(string tip)
    {
        Game.EventSystem.Run(EventNames.CharacterBuilderPad_ShowTip, tip);
        return false;
    }
}
