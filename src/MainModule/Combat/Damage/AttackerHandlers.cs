namespace NetSocket.Handler;

/// <summary>Another player has attacked the main character, who may fight back.</summary>
public sealed class SSynDmgPlayerHandler : Handler<S_SYN_DMG_PLAYER>
{
    public override void action() => Game.EventSystem.Run(EventNames.MainTipPad_ShowUnderAttackTip, Msg.BasePlayerMsg);
}

/// <summary>The server confirms that the main character fights back against a player, or no longer does.</summary>
public sealed class SSelectDmgPlayerHandler : Handler<S_SELECT_DMG_PLAYER>
{
    private const int Chosen = 1;
    private const int GivenUp = 2;

    public override void action()
    {
        switch (Msg.State)
        {
            case Chosen:
                // A new foe takes the place of the one fought back before, who is then given up on the screen too.
                var before = PadDataManager.characterInfo.AttackFighterId;
                PadDataManager.characterInfo.AttackFighterId = Msg.FighterID;
                Game.Scene?.RemotePlayerMgr?.UpdateBuffShow(Msg.FighterID);
                if (before != "" && before != Msg.FighterID)
                {
                    Game.Scene?.RemotePlayerMgr?.UpdateBuffShow(before);
                    Game.EventSystem.Run(EventNames.OnSetHpShowState, before, false);
                }

                Game.Scene?.MainPlayerEntity?.SwitchEnemy((int)eObjectType.RemoteCharacter);
                Game.EventSystem.Run(EventNames.OnSetHpShowState, Msg.FighterID, true);
                break;
            case GivenUp:
                // The foe's name loses the colour of one being fought back, whichever player the answer names.
                var foe = PadDataManager.characterInfo.AttackFighterId;
                PadDataManager.characterInfo.AttackFighterId = "";
                Game.Scene?.RemotePlayerMgr?.UpdateBuffShow(foe);
                if (Msg.FighterID != foe)
                    Game.Scene?.RemotePlayerMgr?.UpdateBuffShow(Msg.FighterID);
                Game.EventSystem.Run(EventNames.MainTipPad_HideUnderAttackTip);
                Game.EventSystem.Run(EventNames.OnSetHpShowState, Msg.FighterID, false);
                break;
        }
    }
}
