/*
 * Handles a player's revival: it revives, stops there if the character was told to leave the map,
 * and otherwise resumes play, by ResumeOnHook on an on-hook map and by the handler's own
 * ResumeAutoPlay elsewhere.
 */
namespace QKHF;

/// <summary>On an on-hook map a revived character takes its form again and plays on.</summary>
public static class HotFix_SPlayerRevivalHandler
{
    [Patch(32, typeof(SPlayerRevivalHandler), nameof(SPlayerRevivalHandler.DoAction))]
    public static void DoAction(SPlayerRevivalHandler self)
    {
        self.Revive();
        if (self.LeaveMapIfTold())
            return;

        if (HotFix_GameHelper.IsInOnhook)
            ResumeOnHook(self.Msg.RevivalType);
        else
            self.ResumeAutoPlay();
    }

    private static void ResumeOnHook(int revivalType)
    {
        // Only a revival at the safe point uses the transform skill again; one on the spot goes
        // straight to auto-game.
        if (revivalType == RevivalType.AtSafePoint)
        {
            var skillId = GameDataManager.transfigurationData.GetCurrentTransformSkillID();
            MainGame.Scene.MainPlayerEntity?.SendMsg(SkillMgrComponentMsg.UseTransformSkill, skillId);
        }

        if (PadDataManager.characterInfo.PlayerBattleType != BattleType.BATLE_TYPE_KUAFU)
            MainGame.EventSystem.Run(EventNames.AutoGame_Start);
    }
}
