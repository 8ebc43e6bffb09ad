namespace QKHF;

/// <summary>From the game server's character list to the start of the game.</summary>
public static class LoginSystem
{
    public static void OnLoginRoleList(S_USER_LOGIN_NEW answer)
    {
        if (SystemManager.instance is not { } login)
            return;

        login.OnServerEntered(answer.ConnectionFlag);
        login.mCharList.Clear();
        login.mCharList.AddRange(answer.RoleList.Select(SelectCharInfo.From));
        GameDataManager.CharacterBuilderData.Recommend(answer.CreateCareer, answer.CreateGender);
        MainGame.CharacterInfo.UserId = answer.UserID;

        if (LoginSettings.SkipsCharacterBuilder)
        {
            LoginEnterGame(login.mCharList.FirstOrDefault());
            return;
        }

        // After a change of character the builder is up already, and only needs the new list.
        Game.GameStepManager.ChangeGameStep(eGameStep.CharBuilder);
        Game.EventSystem.Run(EventNames.CharacterBuilderPad_Refresh);
    }

    /// <summary>Starts the game with a character; with none, has one made first.</summary>
    public static void LoginEnterGame(SelectCharInfo? character)
    {
        if (character is null)
        {
            var (career, gender) = LoginSettings.DefaultCharacter;
            CharacterBuilderSystem.CreateAtRandom(career, gender);
            return;
        }

        SystemManager.instance.cid = character.playerID;
        AnalyticsPoint.SendGamePoint(PlatformSdkManager.GamePoint.CharbuildClickEnter);
        Game.GameStepManager.ChangeGameStep(eGameStep.Map);
    }

    /// <summary>Leaves the game for the login step.</summary>
    public static void SignOut()
    {
        Game.EventSystem.Run(EventNames.AutoGame_Stop);
        NetworkManager.ReturnToLogin();
        MsgCenter.SendToMsg(MapComponentGobalMsg.ReleaseBlockConfigID);
    }
}
