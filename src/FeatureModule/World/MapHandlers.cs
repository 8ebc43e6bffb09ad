/*
 * Acts on messages about maps, challenges, PvP and player positions. Leaving a copy map is the
 * long case: action resets the player, lets LeaveCopyMap clear the copy map's state, asks for the
 * next map if the flag says so, then stops auto play and raises the quit event. The remaining
 * handlers pass their message straight to the data or system that deals with it.
 */
using QKHF;

namespace NetSocket.Handler;

/// <summary>The answer to leaving a copy map: undoes what the copy map did to the player, and asks for the way back.</summary>
[MessageId((int)HotFixMessage.MessageID.SQuitMap2)]
public sealed class SQuitMap2Handler : Handler<S_QUIT_MAP2>
{
    private const int BackToWorld = 0;
    private const string TrialSkillPad = "TransferSkillPad";

    private static Config_instance? CopyMap =>
        LoadConfigHelper.GetInstanceConfig(GameDataManager.copyMapData.CurrentInstanceID);

    public override void action()
    {
        // Without a scene or a player the whole answer is dropped, the map request included.
        if (MainGame.Scene?.MainPlayerEntity is not { } hero)
            return;

        hero.SendMsg(TimeLineManagerGobalMsg.UpdateTimeLineID, 0);
        if (CopyMap?.TYPE == SEnterMap.CareerTrialInstanceType)
            MainGame.EventSystem.Run(EventNames.TransferSkillPad_Close);

        LeaveCopyMap(hero);
        // Other flags skip only the map request; the clean-up before and after it runs all the
        // same.
        if (Msg.Flag == BackToWorld)
        {
            CServicesMap.SendEnterMap(Msg.MapID);
            CServicesMap.SendAroundData();
        }

        // Only auto play's AI is cleared here, while the stop event below is raised in either
        // case.
        if (hero.GetCurAIAct() is AIActAutoGame)
            hero.SendMsg(AIMgrComponentMsg.ClearAI);
        MainGame.EventSystem.Run(EventNames.AutoGame_Stop);
        MainGame.EventSystem.Run(EventNames.Common_OnQuitMap2, Msg);
        hero.SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText);
    }

    private static void LeaveCopyMap(MainPlayerEntity hero)
    {
        CServicesMap.SendChangePkMode(PkModes.Peace);
        MainGame.CharacterInfo.opt = 0;
        DoQuitMapAction();
        if (GameDataManager.transferCareerData.GetInstanceType())
            RestoreOwnCareer(hero);

        // Has to follow RestoreOwnCareer, which finds the trial's ADD_BUFF_ID through this id;
        // reset earlier, the lookup would no longer ask for the trial and its buff could stay on.
        GameDataManager.copyMapData.CurrentInstanceID = 0;
        MainGame.EventSystem.Run(EventNames.OnEquipmentTransfrom);
    }

    private static void DoQuitMapAction()
    {
        var waiting = MapComponent.QuitMapAc;
        // Emptied before the call, so the action runs once and may itself set a new QuitMapAc
        // without losing it.
        MapComponent.QuitMapAc = null;
        waiting?.Invoke();
    }

    private static void RestoreOwnCareer(MainPlayerEntity hero)
    {
        var (role, careers) = (MainGame.CharacterInfo, GameDataManager.transferCareerData);
        // A ZzLevel of 0 stores career 0. This comes before ActiveCareer is read from the same
        // role for the animator.
        role.ZzCAREER = role.ZzLevel != 0 ? careers.CurrentZZCareer : 0;
        hero.SendMsg(EquipMgrComponentMsg.RefreshAnimator, role.ActiveCareer);
        if (CopyMap is { } trial)
            hero.SendMsg(BuffMgrMsg.RemoveBuff, trial.ADD_BUFF_ID);

        // Listeners get a map of their own, so changes to the bar's slots don't reach
        // OriginalSkillsInfoDic.
        var bar = new OrderedMap<int, skillsInfo>();
        foreach (var (pos, skill) in careers.OriginalSkillsInfoDic)
            bar[pos] = skill;
        MainGame.EventSystem.Run(EventNames.OnMainUpdateSkillPosTwo, bar);
        MainGame.EventSystem.Run(EventNames.OnMain_RefreshRoleAllSkillBtn);
        GUIManager.Instance.ClosePad(TrialSkillPad);
    }
}

public sealed class SGetMapLineInfoHandler : Handler<S_GET_MAP_LINE_INFO>
{
    public override void action() => GameDataManager.mapData.RefreshMapLineInfo(Msg);
}

public sealed class SGerWarLetterHandler : Handler<S_GET_CHALLENGE_AWD>
{
    public override void action() => MapSystem.RefreshChallengeRecord(Msg);
}

public sealed class SPlayerQuitHandler : Handler<S_PLAYER_QUIT>
{
    public override void action() => ManyPeoplePvpSystem.PvpPlayerQuit(Msg);
}

public sealed class SGetPlayerPosHandler : Handler<S_GET_PLAYER_POS>
{
    public override void action() => BossSystem.GetPlayerPosHandler(Msg);
}
