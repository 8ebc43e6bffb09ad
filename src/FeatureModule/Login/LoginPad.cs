/*
 * Leads the player through two pages: "account", where SignIn sends the name, and "servers", which
 * OnSignedIn opens on success. ShowStatus sets the message and turns the buttons off while a
 * request runs, and the enabled state of those buttons is the only record that one is under way. A
 * failed server entry comes back through the event class at the end. Once the game step is
 * Charbuilder or Map, Update closes the pad.
 */
namespace QKHF;

/// <summary>The title screen: sign in with a name, then choose a server.</summary>
public sealed class LoginPad : GUIPadBase
{
    /// <summary>The music of the wilds.</summary>
    private const string Tune = "2";

    private LoginPadView view = null!;

    /// <summary>The server chosen before the last press on the list.</summary>
    private int chosenServer = -1;

    public override void Awake()
    {
        base.Awake();
        view = new LoginPadView(Content);
        view.LoginBtn.Clicked.Add(SignIn);
        view.Account.Submitted.Add(SignIn);
        view.Account.Changed.Add(ClearFailure);
        view.EnterBtn.Clicked.Add(EnterServer);
        view.ServerList.ItemClicked.Add(OnClickServer);
        view.SwitchBtn.Clicked.Add(AskForAccount);
        view.NoticeBtn.Clicked.Add(() => GUIManager.Instance.ShowPad("NoticePad"));
        view.RepairBtn.Clicked.Add(new RepairTips(view.RepairTips).Show);
    }

    public override void OnShow()
    {
        base.OnShow();
        // Runs at each showing, so the client handle has new ciphers before the player can sign in
        // or enter a server.
        securitySet();
        GameDataManager.systemSetData.InitSystemSet(false, false);

        Game.AudioManager?.PlayMusic("loginmusic", Tune);
        AskForAccount();
    }

    public override void Update()
    {
        if (Game.GameStepManager.CurGameStepState is eGameStepState.Charbuilder or eGameStepState.Map)
            Close();
    }

    /// <summary>Says what went wrong, and lets the player try again.</summary>
    public void ShowFailure(string text) => ShowStatus(text, isBusy: false);

    /// <summary>
    /// Each direction gets a cipher object of its own, so the two share no state.
    /// </summary>
    private static void securitySet()
    {
        NetworkManager.ClientHandle.encrypt = createCrypt();
        NetworkManager.ClientHandle.decrypt = createCrypt();
    }

    /// <summary>
    /// Gives null when Init does not accept the type and key.
    /// </summary>
    private static Crypt? createCrypt()
    {
        var key = new MsgStream();
        key.WriteBytesText(SystemManager.Securitykey);
        var cipher = new Crypt();
        return cipher.Init(SystemManager.Securitytype, key, key.OutByte()) ? cipher : null;
    }

    /// <summary>
    /// Serves both the first showing and the Switch button. The stored login name is filled in, and
    /// the closing ShowStatus clears old messages and turns the buttons on.
    /// </summary>
    private void AskForAccount()
    {
        view.State.Page = "account";
        view.Account.Text = Preferences.GetString(SystemManager.LoginNameKey);
        view.Account.Focus();
        ShowStatus("", isBusy: false);
    }

    private void SignIn()
    {
        // Submitting the name field does not go through the button, so this test stops a second
        // sign-in while one runs.
        if (!view.LoginBtn.Enabled)
            return;

        // A name made only of spaces becomes empty and is refused before anything is sent.
        var account = view.Account.Text.Trim();
        if (account.Length == 0)
        {
            ShowFailure(GameHelper.GetLanText("Login", "NeedName"));
            return;
        }

        // Comes before the request, so that an answer given at once is not overwritten by the busy
        // status.
        ShowStatus(GameHelper.GetLanText("Login", "SigningIn"), isBusy: true);
        SystemManager.instance.LoginAccount(account, OnSignedIn);
    }

    /// <summary>A name being typed again answers the last failure: its word goes, while nothing is under way.</summary>
    private void ClearFailure()
    {
        if (view.LoginBtn.Enabled)
            ShowStatus("", isBusy: false);
    }

    private void OnSignedIn(string? failure)
    {
        // The answer may come after the pad is gone, and then its widgets must not be touched.
        if (!IsValid)
            return;

        // A null failure means success; the status is cleared and the server data is expected to
        // be there.
        ShowStatus(failure ?? "", isBusy: false);
        if (failure is null)
            ShowServers(SystemManager.serverData!.gameConfigList);
    }

    private void ShowServers(List<ServerEntry> servers)
    {
        view.State.Page = "servers";
        view.Welcome.Text = string.Format(
            GameHelper.GetLanText("Login", "Welcome"),
            Markup.Escape(SystemManager.Username)
        );
        view.ServerList.Show(
            servers,
            (server, cell) =>
            {
                var row = new LoginPadViews.ServerRow(cell);
                row.Title.Text = Markup.Escape(server.siteName);
                row.Last.Visible = server.serverno == Preferences.GetInt(SystemManager.LastServerKey);
            }
        );
        // IndexOf gives -1 when the last server is not in the list, which leaves no row selected.
        view.ServerList.SelectedIndex = servers.IndexOf(SystemManager.GetServerByType(SystemManager.LastServerKey)!);
        // Copied so that the first press on the row selected in advance already enters that
        // server.
        chosenServer = view.ServerList.SelectedIndex;
    }

    /// <summary>A press chooses a server; a press on the one already chosen enters it.</summary>
    private void OnClickServer()
    {
        var pressed = view.ServerList.ClickedIndex;
        // Compared before chosenServer is updated: with row 2 chosen, a press on row 3 only
        // selects it, and a second press on 3 enters. The button test keeps further presses from
        // entering again while connecting.
        if (pressed == chosenServer && view.EnterBtn.Enabled)
            EnterServer();
        chosenServer = pressed;
    }

    private void EnterServer()
    {
        // The buttons stay off until a failure is reported or the pad closes.
        ShowStatus(GameHelper.GetLanText("Login", "Connecting"), isBusy: true);
        SystemManager.instance.EnterServer(SystemManager.serverData!.gameConfigList[view.ServerList.SelectedIndex]);
    }

    /// <summary>
    /// An empty text hides the line. The server list itself is not turned off, which is why
    /// OnClickServer looks at the Enter button.
    /// </summary>
    private void ShowStatus(string text, bool isBusy)
    {
        view.Status.Text = text;
        view.Status.Visible = text.Length > 0;
        view.LoginBtn.Enabled = view.EnterBtn.Enabled = view.SwitchBtn.Enabled = !isBusy;
    }
}

[Event(EventNames.Login_OnEnterServerFailed)]
public sealed class LoginPad_OnEnterServerFailed : AEvent<string>
{
    /// <summary>
    /// The character pad listens to the same event; only a pad that is showing reacts.
    /// </summary>
    public override void Run(string text) => GUIManager.Instance.GetShowingPad<LoginPad>()?.ShowFailure(text);
}
