/*
 * Passes the server's login and character messages on to the login code. Each handler reads its
 * Msg in action() and calls LoginSystem, SystemManager or CharacterBuilderSystem, or raises an
 * event. SUserLogout decides more by itself: it turns reconnection off, picks a dialog by the
 * reason number, and then sets the network state to ConnectFail.
 */
using QKHF;

namespace NetSocket.Handler;

/// <summary>The account's characters on this server.</summary>
public sealed class SUserLoginNewHandler : Handler<S_USER_LOGIN_NEW>
{
    public override void action()
    {
        // The characters are handed over even when no current server is known; only remembering
        // the server depends on it.
        LoginSystem.OnLoginRoleList(Msg);
        if (SystemManager.GetCurServerData() is not { } server)
            return;

        // Stored once the server has answered with its characters, so a failed entry does not
        // replace the last server, which LoginPad marks and selects in its list.
        Preferences.SetInt(SystemManager.LastServerKey, server.serverno);
        Preferences.SetString("currSerName", server.siteName);
    }
}

public sealed class SUserLoginErrorHandler : Handler<S_LOGIN_ERROR>
{
    /// <summary>
    /// The server's result number is put into the text; without a SystemManager the message has no
    /// effect.
    /// </summary>
    public override void action() =>
        SystemManager.instance?.FailServerEntry(string.Format(GameHelper.GetLanText("Login", "LoginRefused"), Msg.Rlt));
}

public sealed class SSelectGenderHandler : Handler<S_SELECT_GENDER>
{
    public override void action() => CharacterBuilderSystem.HandlerSelectGender(Msg);
}

public sealed class SUserDeletePlayerHandler : Handler<S_USER_DELETE_PLAYER>
{
    /// <summary>
    /// Only the id is passed on; the event's handler takes the character out of mCharList and
    /// refreshes the pad.
    /// </summary>
    public override void action() => MainGame.EventSystem.Run(EventNames.OnDeletePlayer, Msg.PlayerID);
}

/// <summary>The character's sex or career has changed, which takes a new login.</summary>
public sealed class SChangeRoleHandler : Handler<S_CHANGE_PLAYER>
{
    public override void action() => LoginSystem.SignOut();
}

/// <summary>The server has ended the player's time in the game.</summary>
public sealed class SUserLogout : Handler<S_USER_LOGOUT>
{
    /// <summary>
    /// The members stand for the numbers in Msg.Rlt and count up from 1 to 6, so their order must
    /// not change.
    /// </summary>
    private enum Reason
    {
        SignedInElsewhere = 1,
        RemovedByGameMaster,
        PlayTimeOver,
        PlayTimeBreak,
        PlayTimeForbidden,
        ConnectionEnded,
    }

    /// <summary>
    /// The key uses the raw number, so a result of 3 reads the text "logout3".
    /// </summary>
    private string Text => GameHelper.GetLanText("user", "logout" + Msg.Rlt);

    public override void action()
    {
        // While the application is paused, or without a network manager, the message is dropped
        // whole.
        if (GameManager.isApplicationPause || NetworkManager.Instance is not { } network)
            return;

        // Cleared before the state changes to ConnectFail, so that code reacting to that state
        // finds no reconnection wanted.
        network.NeedReconnect = false;
        Explain((Reason)Msg.Rlt);
        network.ChangeState(eNetworkState.ConnectFail);
    }

    private void Explain(Reason reason)
    {
        switch (reason)
        {
            // One choice signs out and the other quits the game. Only a sign-in elsewhere also
            // sets isNeedLogout.
            case Reason.SignedInElsewhere or Reason.ConnectionEnded:
                EngineLog.Info(reason == Reason.SignedInElsewhere ? "其他地方登录" : "连接断开");
                GameHelper.ShowTip_Dialog(
                    "",
                    Text,
                    () => SignOut(reason == Reason.SignedInElsewhere),
                    EngineHost.RequestQuit,
                    true
                );
                break;
            // Shows the general disconnection text instead of the numbered one, and both choices
            // return to the login.
            case Reason.RemovedByGameMaster:
                EngineLog.Info("gm踢人");
                var (title, content) = (
                    GameHelper.GetLanText("common", "tiptitle"),
                    GameHelper.GetLanText("common", "serverDisconnectTip")
                );
                GameHelper.ShowTip_Dialog(
                    title,
                    content,
                    NetworkManager.ReturnToLogin,
                    NetworkManager.ReturnToLogin,
                    false
                );
                break;
            // Both choices quit, so the player cannot go on from here.
            case Reason.PlayTimeOver or Reason.PlayTimeForbidden:
                EngineLog.Info(reason == Reason.PlayTimeOver ? Text : "防沉迷");
                GameHelper.ShowTip_Dialog("", Text, EngineHost.RequestQuit, EngineHost.RequestQuit, true);
                break;
            // Both choices sign out but leave the game running.
            case Reason.PlayTimeBreak:
                EngineLog.Info(Text);
                GameHelper.ShowTip_Dialog("", Text, LoginSystem.SignOut, LoginSystem.SignOut, false);
                break;
            // The cast accepts any number, so one outside 1 to 6, such as 0 or 7, ends here and
            // returns to the login without a dialog.
            default:
                EngineLog.Info("Other....eGameStep.LoginStep...");
                NetworkManager.ReturnToLogin();
                break;
        }
    }

    private static void SignOut(bool needsLogout)
    {
        LoginSystem.SignOut();
        // Set after the sign-out, so this value stands whatever the sign-out does to the flag.
        SystemManager.isNeedLogout = needsLogout;
    }
}
