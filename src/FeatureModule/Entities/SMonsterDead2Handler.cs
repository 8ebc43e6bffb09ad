namespace QKHF;

/// <summary>A monster's death with the details that the features want.</summary>
public sealed class SMonsterDead2Handler : Handler<S_MONSTER_DEAD2>
{
    public override void action()
    {
        MsgCenter.SendToMsg(MonsterManagerGobalMsg.MonsterDie, Msg.FigherID, Msg.KillerID);
        MainGame.EventSystem.Run(EventNames.CommonMonsterDie, Msg);
    }
}
