namespace QKHF;

/// <summary>
/// Applies the balloon answers: the stage, a ball's upgrade or blessing, and a worn type, which also reaches other
/// players' balloons in the world. The open balloon pad refreshes on the events raised here.
/// </summary>
public static class BalloonSystem
{
    private const string Sheet = "balloon";

    private static BalloonData Data => GameDataManager.BalloonData;

    public static void HandleBaloonlUpLevel(S_WING_UPLEVEL msg)
    {
        Game.EventSystem.Run(
            EventNames.MainTipPad_OnBuildTip,
            true,
            GameHelper.GetLanText(Sheet, "upSpriteSuccess"),
            false
        );
        Data.CurBalloonLevel = msg.Level;
        if (MainGame.CharacterInfo is { } me)
            me.BalloonLevel = msg.Level;
        Data.UnlockStageTypes();
        Game.EventSystem.Run(EventNames.BalloonPad_RefreshSubPad, BalloonSubPadType.UpSpriteCom);
        Game.EventSystem.Run(EventNames.BalloonPad_AutoDressUpSpriteBalloon);
    }

    public static void HandleBalloonBallUpGrade(S_WING_BOLL_UPGRADE msg)
    {
        Data._currentBallIDAndLevels[msg.Id] = msg.Level;
        Game.EventSystem.Run(EventNames.BalloonPad_RefreshSubPad, BalloonSubPadType.UpGradeCom);
    }

    /// <summary>A level above the one held is a success; the same level (or a lower one) a failure.</summary>
    public static void HandleBalloonBallBless(S_WING_BOLL_BLESS msg)
    {
        var before = Data._currentBallIDAndBlessLvls.GetValueOrDefault(msg.Id);
        Game.EventSystem.Run(
            EventNames.MainTipPad_OperationTips,
            GameHelper.GetLanText(Sheet, before < msg.Level ? "blesssuccesstip" : "blessfailtip")
        );
        Data._currentBallIDAndBlessLvls[msg.Id] = msg.Level;
        Game.EventSystem.Run(EventNames.BalloonPad_RefreshSubPad, BalloonSubPadType.BenedictionCom);
    }

    public static void HandleBalloonBalloonWear(S_WING_WEAR msg)
    {
        BaseComponent? recipient;
        if (MainGame.Scene?.MainPlayerEntity is { } hero && hero.characterInfo?.fighterId == msg.FighterID)
        {
            Data.PreEquipBalloon = Data.CurEquipBalloon;
            Data.CurEquipBalloon = msg.WingType;
            Game.EventSystem.Run(EventNames.BalloonPad_RefreshSubPad, BalloonSubPadType.CenterCom);
            Game.EventSystem.Run(EventNames.BalloonPad_RefreshBalloonUIModelData, msg.WingType);
            hero.characterInfo.BalloonDressLevel = msg.WingType;
            recipient = hero;
        }
        else
        {
            if (MainGame.Scene?.RemotePlayerMgr is { } remotes)
                foreach (var info in remotes.RemotePlayerInfos.Values)
                    if (info.fighterId == msg.FighterID)
                        info.UpdateDressBalloon(msg.WingType);
            recipient = MainGame.Scene?.PlayerManager?.GetRecipient(msg.FighterID);
        }

        recipient?.SendMsg(EquipMgrComponentMsg.RefreshEquips, SendMsgOptions.ToParentEntityAndAllChildren);
    }
}
