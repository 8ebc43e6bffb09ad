/*
 * Connects the controls of the general settings page to the settings store, the sound and view
 * settings, and the platform's service pages. Init binds the handlers, and OnShow fills the
 * controls from the store. Most changes are written to the store first and then applied or read
 * back, so the page shows stored values. Signing out, changing character and getting unstuck run
 * only after a confirmed question, while the platform buttons depend on texts that exist for the
 * current channel.
 */
using System.Text.Json;

namespace QKHF;

/// <summary>The general page: picture, sound, what is shown, and the ways out of the game.</summary>
public sealed class BaseSetComponent(SystemSetPadViews.BasePage view) : SettingsPage(view.Root)
{
    private const float FullVolume = 100;

    private readonly HeadIconItem headIconItem = new();

    /// <summary>
    /// Read from the store on each use, so it still gives the saved level while the selector shows
    /// a newly clicked one.
    /// </summary>
    private static int StoredLevel => Store.GetData(SystemSetData.ShowLevelName).ToInt();

    private static PlatformSdkConnector? Platform => PlatformSdkManager.Instance?.connector;

    public override void Init()
    {
        headIconItem.Init(view.HeadIconItem);
        view.Quality.ItemClicked.Add(OnClickShowLevelToggles);
        BindChoice(view.ViewState, "ViewState", ApplyView);
        BindChecks(Store.RefreshBaseSetData, view.HideTitle, view.HideFlower, view.HideVip);
        BindVolume(view.SceneMusic, "musicValue", Game.SystemSetting.ControlMusicVolome);
        BindVolume(view.GameMusic, "soundValue", Game.SystemSetting.ControlSoundVolome);
        view.ShowRoleNum.Changed.Add(ChangeShownPlayers);

        view.ChangeLogin.Clicked.Add(() => Ask("ChangeLoginTitleTips", "changelogin", LoginSystem.SignOut));
        view.ChangeRoleBtn.Clicked.Add(() => Ask("ChangeSolfTitleTips", "changerole", ChangeCharacter));
        view.LeaveDelayBtn.Clicked.Add(() => Ask("LeaveDelayTips", "leaveDelayContent", GetUnstuck));
        view.GameNoticeBtn.Clicked.Add(ShowNotices);
        BindChannelControls();
    }

    public override void OnShow()
    {
        base.OnShow();
        RefreshBaseSet();
        RefreshRoleInfo();
    }

    public void RefreshRoleInfo()
    {
        view.RoleName.Text = Markup.Escape(Game.CharacterInfo.name);
        view.ServerName.Text = $"[color=#795350]{Markup.Escape(Preferences.GetString("currSerName"))}[/color]";
        headIconItem.SetMyHead();
    }

    private static void Ask(string titleKey, string questionKey, Action confirmed) =>
        GameHelper.ShowTip_Dialog(Text(titleKey), Text(questionKey), confirmed);

    private static void BindVolume(Slider slider, string option, Action<float> apply) =>
        slider.Changed.Add(() =>
        {
            // The sound call takes a fraction and the store keeps the slider's own number: at 35
            // the volume is set to 0.35 and "35" is saved.
            apply((float)slider.Value / FullVolume);
            Store.SetSystemSetData(option, $"{slider.Value}");
            Store.RefreshBaseSetData();
        });

    private static void ApplyView()
    {
        // The old state has to be read before the refresh replaces it. The view is updated only
        // when the two differ, so choosing the same state again costs no update.
        var before = Store.ViewState;
        Store.RefreshBaseSetData();
        if (Store.ViewState != before)
            Game.SystemSetting.UpdateSettingViewInfo(Store.ViewState);
    }

    private static void ChangeCharacter()
    {
        // Without a connection only a tip appears and the game step stays as it is.
        if (!NetworkManager.ClientHandle.IsConnected)
        {
            GameHelper.ShowTip_OperationTips("CreatRoleErr", "Error6");
            return;
        }

        GUIHelper.UpdateLoadingStep(1, GameStepStateBase.LoadingSteps);
        Game.GameStepManager.ChangeGameStep(eGameStep.CharBuilder);
        MsgCenter.SendToMsg(MapComponentGobalMsg.ReleaseBlockConfigID);
    }

    private static void GetUnstuck()
    {
        // No transfer is requested while a map change is already running.
        if (SystemManager.IsChangingMap)
            return;

        // Away from the big maps the player is sent out with OutOfTrouble and a position check
        // follows. On a big map the transfer goes to the same map's id with isleavedelay 1, and no
        // check is sent.
        var isInCopyMap = !GameHelper.IsCurBigMap();
        CServicesMap.Transfer(
            Game.CurrentMapInfo.CurrentMapID,
            isInCopyMap ? TransferKind.OutOfTrouble : TransferKind.ToMap,
            isleavedelay: isInCopyMap ? 0 : 1
        );
        if (isInCopyMap)
            CServicesMap.SendCheckPos();
    }

    private static void ShowNotices()
    {
        GUIManager.Instance.ClosePad(nameof(SystemSetPad));
        GUIManager.Instance.ShowPad(nameof(NoticePad));
    }

    /// <summary>
    /// The serializer uses these property names as the JSON keys, so renaming one changes what the
    /// platform receives. The two ids go out as strings. Without a platform connector the text is
    /// not even built.
    /// </summary>
    private static void OpenUserCentre() =>
        Platform?.UserServiceCenter(
            JsonSerializer.Serialize(
                new
                {
                    SDKUid = SystemManager.Username,
                    sid = $"{SystemManager.sid}",
                    roleName = Game.CharacterInfo.name,
                    roleId = $"{Game.CharacterInfo.playerid}",
                }
            )
        );

    /// <summary>A channel that has no text for one of these does not have the control.</summary>
    private static void ShowForChannel(Widget control, string sheet, string keyPrefix)
    {
        // The channel id is appended to the prefix: on channel 7, "UserCenter" is looked up as
        // "UserCenter7". The text is fetched only once the key is known to exist.
        var key = keyPrefix + SystemManager.channelID;
        control.Visible = GameHelper.ContainsLanText(sheet, key);
        if (control.Visible)
            control.Text = GameHelper.GetLanText(sheet, key);
    }

    private void BindChannelControls()
    {
        ShowForChannel(view.SelfdomBtn, "setting", "UserCenter");
        ShowForChannel(view.AbnormityFixBtn, "setting", "abnormityFix");
        ShowForChannel(view.PrivatePolicyTxt, "login", "PrivatePolicy");
        view.SelfdomBtn.Clicked.Add(OpenUserCentre);
        view.AbnormityFixBtn.Clicked.Add(() => Platform?.OnClickUserCenter());
        view.PrivatePolicyTxt.LinkClicked.Add(() => Platform?.ShowUserAgrement());
    }

    private void RefreshBaseSet()
    {
        view.Quality.SelectedIndex = StoredLevel;
        // A locked view selects index -1, so none of the states is marked as chosen.
        view.ViewState.SelectedIndex = Store.IsViewLock ? -1 : Store.ViewState;
        (view.HideTitle.Selected, view.HideFlower.Selected, view.HideVip.Selected) = (
            Store.HideTitle,
            Store.HideFlower,
            Store.HideVip
        );
        (view.SceneMusic.Value, view.GameMusic.Value) = (Store.MusicValue, Store.SoundValue);
        // A stored 0 means that no number was chosen, and the default is shown instead. The label
        // below reads the slider, so it must be set after it.
        view.ShowRoleNum.Value = Store.ShowPlayerNum == 0 ? Store.DefaultShowPlayerNum : Store.ShowPlayerNum;
        view.ShownCount.Text = $"{view.ShowRoleNum.Value}";
    }

    private void ChangeShownPlayers()
    {
        // Math.Round takes halves to the even neighbour: 12.5 is stored as 12 and 13.5 as 14. The
        // refresh then puts the slider on the stored whole number.
        Store.SetShowPlayerNum((int)Math.Round(view.ShowRoleNum.Value));
        RefreshBaseSet();
    }

    private void OnClickShowLevelToggles()
    {
        var level = view.Quality.SelectedIndex;
        if (level == SystemSettingComponent.HighestLevel)
        {
            // The highest level waits for a yes. The selector goes back to the saved level
            // meanwhile, so a refusal needs no further step, and ChangeLevel moves it forward on
            // confirmation.
            view.Quality.SelectedIndex = StoredLevel;
            GameHelper.ShowTip_Dialog(
                GameHelper.GetLanText("common", "tiptitle"),
                Text("qualitytips"),
                () => ChangeLevel(level)
            );
        }
        else if (level != StoredLevel)
        {
            ChangeLevel(level);
        }
    }

    private void ChangeLevel(int level)
    {
        Store.ChangeShowLevel(level);
        RefreshBaseSet();
    }
}
