namespace QKHF;

/// <summary>
/// The rules of the artifact that comes before the tail: the unsealing answers and the bought attempts, the menu's
/// switch from the artifact to the tail, the artifact's dot, and the take-out that celebrates the new tail.
/// </summary>
public static partial class ArtifactSystem
{
    public const string PadName = "ArtifactPad";
    public const int RedMenu = 12711;
    public const int ArtifactApp = 201;
    public const int TailApp = 25;
    private const int ArtifactFashionType = 10;
    private const string Low = "[color=#E62E1B]{0}[/color]";
    private const string High = "[color=#4B9647]{0}[/color]";

    private static ArtifactData Data => GameDataManager.artifactData;

    private static void Raise(string id) => MainGame.EventSystem.Run(id);

    public static void UpdatePerfetDailyUnsealing(S_DO_ARTIFACT msg)
    {
        Data.SetDailyUnsealingCnt(msg.DailyUnsealingCnt);
        if (Data.Perfet <= 100)
        {
            var lvl = Data.CheckValueLvl();
            var tip =
                lvl == -1
                    ? ""
                    : GameHelper.GetLanText("login_gift", "uilable_0")
                        + "+"
                        + string.Format(lvl == 0 ? Low : High, Data._randomSliderValue);
            Data.SetPerfet_Val(msg.PerfectVal);
            if (lvl != -1)
                MainGame.EventSystem.Run(EventNames.MainTipsPad_SetOperationSucceedTips, tip);
            Raise(EventNames.OnArtifactPad_UpdateData);
            Raise(EventNames.CheckArtifactAppClose);
        }

        Raise(EventNames.ArtifactPadSystem_SendRed);
    }

    /// <summary>The menu entry's title: the perfect value out of 100.</summary>
    public static string AppTitle() =>
        string.Format(GameHelper.GetLanText("ArtifactPad", "tips_1"), Data.Perfet) + "/100";

    public static void SetBuyArtifactNum(int count)
    {
        Data.SetBuyDailyUnsealingCnt(count);
        Raise(EventNames.OnArtifactPad_UpdateData);
        Raise(EventNames.ArtifactPadSystem_SendRed);
    }

    /// <summary>
    /// Once the weapon is out and the tail lives, the menu shows the tail instead of the artifact. Until then it shows
    /// the artifact with its perfection, which may come as a property after the menu was built.
    /// </summary>
    public static void CheckArtifactAppClose()
    {
        if (Data.Perfet > 99 && GameDataManager.TailData.CanOpenAPP)
        {
            MainGame.EventSystem.Run(EventNames.MainPanelAppIconSystem_OnMenuAuthorityChange, ArtifactApp, TailApp);
            return;
        }

        MainGame.EventSystem.Run(EventNames.MainPanelAppIconSystem_OnMenuAuthorityChange, TailApp, ArtifactApp);
        MainGame.EventSystem.Run(EventNames.AppIconRefreshTitle, ArtifactApp, AppTitle());
    }

    public static void ArtifactActive(IEnumerable<PlayerFashionMsg> fashions)
    {
        Raise(EventNames.ArtifactPadSystem_SendRed);
        foreach (var fashion in fashions)
        {
            if (
                LoadConfigManager.FashionContainer?.dict.GetValueOrDefault(fashion.FashionID)?.TYPE
                != ArtifactFashionType
            )
                continue;
            CServicesFashion.SendFashionDressUndress(fashion.PlayerFashionID, CServicesFashion.PutOn);
            CheckArtifactAppClose();
        }
    }

    public static void TakeOutArtifact()
    {
        MainGame.Scene?.MainPlayerEntity?.SendMsg(AIMgrComponentMsg.Stop, SendMsgOptions.ToParentEntityAndAllChildren);
        Data.IsWeaponTakeout = true;
        GUIManager.Instance.ClosePad(PadName);
        OnShowArtifactSuccessPad();
        CheckArtifactAppClose();
    }

    public static void OnShowArtifactSuccessPad()
    {
        // The last unsealing's "Perfection +N" may still be rising; over the pad it would cross its title.
        MainTipPad.Active?.ClearOperationSucceedTips();
        GUIManager.Instance.ShowPad("ArtifactSuccessPad");
        HidePadAndChangeCamera(true);
        ShowPPDOF(true);
    }

    public static void OnHideArtifactSuccessPad()
    {
        GameHelper.ExecuteUrl(string.Format("<a href='openui_{0}'>{1}</a>", "TailPad", ""));
        HidePadAndChangeCamera(false);
        ShowPPDOF(false);
    }

    public static void HidePadAndChangeCamera(bool show)
    {
        MainGame.EventSystem.Run(EventNames.OnMianPad_MainHideHeadAndHubPad, show);
        MainGame.EventSystem.Run(EventNames.OnChangeViewToFashion, show);
    }

    public static void ShowPPDOF(bool show)
    {
        if (show)
        {
            Raise(EventNames.PP_RecordLastDOF);
            MainGame.EventSystem.Run(EventNames.PP_OnOffDOF, true, "FashionDOF");
        }
        else
        {
            MainGame.EventSystem.Run(EventNames.PP_OnOffDOF, false, "FashionDOF");
            Raise(EventNames.PP_RestoreLastDOF);
        }
    }

    public static void SendCheckArtifactRed()
    {
        var need = new PadRedDataNeedCalc();
        need.Datas[PadName] = [RedMenu];
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, need);
    }

    public static void CheckClientArtifactRed(PadRedDataNeedCalc? need)
    {
        if (need?.Datas.GetValueOrDefault(PadName) is not { } menus)
            return;
        foreach (var menu in menus)
            CheckArtifactRed(menu);
    }

    /// <summary>Lit while there is no tail and an attempt is left below perfection, or perfection awaits the take-out.</summary>
    public static void CheckArtifactRed(int menu)
    {
        if (GameDataManager.artifactData is not { } data)
            return;
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        var lit =
            PadDataManager.characterInfo.TailLevel == 0
            && ((data.Day_SurfaceDeblockingNumber() >= 1 && data.Perfet <= 99) || data.Perfet == 100);
        if (lit)
            red.AddMenuRedData(menu, 1);
        red.AddMenu(menu);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }
}

[Event(EventNames.UpdateArtifactinfo)]
public sealed class Artifact_UpdateArtifactinfo : AEvent<S_DO_ARTIFACT>
{
    public override void Run(S_DO_ARTIFACT msg) => ArtifactSystem.UpdatePerfetDailyUnsealing(msg);
}

[Event(EventNames.ArtifactPadSystem_SendRed)]
public sealed class ArtifactPadSystem_SendRed : AEvent
{
    public override void Run() => ArtifactSystem.SendCheckArtifactRed();
}

[Event(EventNames.ArtifactPadSystem_TakeOutArtifact)]
public sealed class ArtifactPadSystem_TakeOutArtifact : AEvent
{
    public override void Run() => ArtifactSystem.TakeOutArtifact();
}

[Event(EventNames.CheckArtifactAppClose)]
public sealed class ArtifactSystem_CheckArtifactAppClose : AEvent
{
    public override void Run() => ArtifactSystem.CheckArtifactAppClose();
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class ArtifactSystem_RefreshRed : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        if (change.Data.Key is (int)UtilityTools.RewardTypeConstant.LEVEL or 0)
            ArtifactSystem.SendCheckArtifactRed();
        // Once the player data are in, the menu shows either the artifact or the tail, never both.
        if (change.Data.Key == 0)
            ArtifactSystem.CheckArtifactAppClose();
    }
}

/// <summary>The morning refresh gives the day's attempts back as properties, and the open pad counts them.</summary>
[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class ArtifactSystem_RefreshAttempts : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        if (
            change.Data.Key
            is (int)UtilityTools.RewardTypeConstant.DAILT_UNSEALING_CNT
                or (int)UtilityTools.RewardTypeConstant.BUY_ARTIFACT_JF_NUM
        )
            MainGame.EventSystem.Run(EventNames.OnArtifactPad_UpdateData);
    }
}

[Event(EventNames.ArtifactSystem_ArtifactSuccessPadCtrl)]
public sealed class ArtifactSystem_ArtifactSuccessPadCtrl : AEvent<bool>
{
    public override void Run(bool show)
    {
        if (show)
            ArtifactSystem.OnShowArtifactSuccessPad();
        else
            ArtifactSystem.OnHideArtifactSuccessPad();
    }
}

[Event(EventNames.SevenSendMsh)]
public sealed class ArtifacyPad_SevenSendMsg : AEvent<int>
{
    public override void Run(int value) => CServicesFashion.ScendArtifactRandom(value);
}
