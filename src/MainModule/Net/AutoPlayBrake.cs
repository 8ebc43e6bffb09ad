/// <summary>Halts the player's automatic actions while the server cannot hear of them.</summary>
internal static class AutoPlayBrake
{
    public static void StopAutoPlay()
    {
        if (Game.Scene is { IsAutoGame: true })
            Game.EventSystem.Run(EventNames.AutoGame_Stop);
        // Outside the check, so the player's AI is halted even when auto game is off.
        StopMainPlayer();
    }

    public static void StopMainPlayer()
    {
        // A missing player, or one whose AI is already stopped, is sent nothing.
        if (Game.Scene?.MainPlayerEntity is { IsAIStop: false } player)
            player.SendMsg(AIMgrComponentMsg.Stop, SendMsgOptions.ToParentEntityAndAllChildren);
    }

    public static void ResumeMainPlayer()
    {
        // Without auto game nothing is sent, so returning from a short pause does not start the
        // AI.
        if (Game.Scene is { IsAutoGame: true, MainPlayerEntity: { } player })
            player.SendMsg(AIMgrComponentMsg.SetAIRun, true, SendMsgOptions.ToParentEntityAndAllChildren);
    }
}
