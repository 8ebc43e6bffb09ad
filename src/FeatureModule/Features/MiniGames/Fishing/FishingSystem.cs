namespace QKHF;

/// <summary>
/// Applies the server's fishing answers: the rod put on or taken off, a player turning to the water and casting (the
/// main player or another in view), and the catch shown in the big reward tip.
/// </summary>
public static class FishingSystem
{
    public const int RodModel = 150000;
    public const int PutOn = -2;
    public const int TakeOff = -3;
    public const int GoToArea = -4;
    public const int Cast = 5001;

    private const int RewardAnswer = 1;
    private const int ActionAnswer = 2;

    private static readonly ModelLoaded MainRodLoaded = (success, _, _, _) =>
    {
        if (success)
            GameDataManager.FishingData.IsGenerateFishingRodModel = true;
    };

    public static void HandlerDoFishing(S_DO_FISHING msg)
    {
        switch (msg.Type)
        {
            case ActionAnswer:
                HandlerDoFishingAction(msg);
                break;
            case RewardAnswer:
                HandlerDoFishingReward(msg);
                break;
        }
    }

    public static void HandlerDoFishingAction(S_DO_FISHING msg)
    {
        if (msg.FighterID == Game.CharacterInfo.fighterId)
            MainPlayerActs(msg.Action);
        else
            OtherPlayerActs(msg);
    }

    private static void MainPlayerActs(int action)
    {
        var hero = MainGame.Scene?.MainPlayerEntity;
        switch (action)
        {
            case TakeOff:
                ShowRod(hero, false, null);
                break;
            case PutOn:
                ShowRod(hero, true, MainRodLoaded);
                break;
            case Cast:
                MainGame.EventSystem.Run(EventNames.FishingPad_RefreshFishingBaitData);
                MainGame.EventSystem.Run(EventNames.FishingPad_RefreshFishingProgressBar);
                hero?.StartFishing();
                break;
        }
    }

    private static void OtherPlayerActs(S_DO_FISHING msg)
    {
        if (MainGame.Scene?.RemotePlayerMgr?.GetPlayerByFid(msg.FighterID) is not { characterInfo: { } info } player)
            return;

        player.SendMsg(MountComponentMsg.HideMount, false, SendMsgOptions.ToParentEntityAndAllChildren);
        switch (msg.Action)
        {
            case TakeOff:
                ShowRod(player, false, null);
                info.FishingRodModelID = 0;
                break;
            case PutOn:
                info.FishingRodModelID = RodModel;
                ShowRod(player, true, null);
                break;
            case GoToArea:
                info.FishingAreaTriggerID = msg.TriggeID;
                if (Area(msg.TriggeID) is { } area)
                    player.SendMsg(LocomotorComponentMsg.LookAtPos, Util.GetVector2(area.targetPos));
                break;
            default:
                if (info.FishingAreaTriggerID != msg.TriggeID)
                {
                    info.FishingAreaTriggerID = msg.TriggeID;
                    if (Area(msg.TriggeID) is { } castArea)
                        player.SendMsg(LocomotorComponentMsg.LookAtPos, Util.GetVector2(castArea.pos));
                }

                if (info.FishingRodModelID != 0)
                    player.StartFishing();
                else
                    ShowRod(
                        player,
                        true,
                        (success, _, _, _) =>
                        {
                            if (success)
                                player.StartFishing();
                        }
                    );
                break;
        }
    }

    /// <summary>
    /// The line comes in: the hero reels it in, and the landing ends by itself in standing, which frees him to leave the
    /// bank. Nothing else ends the cast, whose pose holds, and holds him, for as long as the line is out.
    /// </summary>
    public static void ReelIn(GeneralControllerEntity? player)
    {
        if (player is { ObState: ObjectState.Fishing })
            player._StateGraphComponent?.GoToState("fishing", FishStateParams.Allocate(eFishStep.Fishing04));
    }

    private static FishingAreaItem? Area(int triggerId) =>
        Game.TerrainWorldManager?.TerrainFishingArea.GetFishingAreaItemByTriggerID(triggerId);

    public static void ShowRod(GeneralControllerEntity? player, bool show, ModelLoaded? loaded) =>
        player?.SendMsg(
            EquipMgrComponentMsg.ChangeFishing,
            RodModel,
            show,
            loaded,
            SendMsgOptions.ToParentEntityAndAllChildren
        );

    /// <summary>The catch: the rewards of the bait's row, each line counted the answer's multiple times.</summary>
    public static void HandlerDoFishingReward(S_DO_FISHING msg)
    {
        if (LoadConfigManager.FishingContainer.GetRewards(msg.Id) is not { Count: > 0 } rewards)
        {
            GameHelper.ShowTip_OperationTips("fishingpad", "norewards");
            return;
        }

        List<BagItem> items = [];
        foreach (var reward in rewards)
        {
            items.Add(BagItem.Of(reward.itemID, msg.Multiple * reward.num, reward.bnd != 0));
        }

        MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemBigTips_Simple, (List<BagItem>?)items, 1);
        MainGame.EventSystem.Run(EventNames.FishingPad_RefreshSurplusData);
        MainGame.EventSystem.Run(EventNames.FishingPad_RefreshFishingBaitData);
    }
}
