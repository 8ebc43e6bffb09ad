/*
 * Stores the helpers and the boss of a thanks letter before opening its window, clearing the list
 * first so that earlier helpers do not remain.
 */
namespace QKHF;

// The thanks letter of the helpers against a boss.

[Event(EventNames.OnSetThankLetter)]
public sealed class BossSystem_OnSetThankLetter : AEvent<S_GET_HELP_MAIL_INFO>
{
    public override void Run(S_GET_HELP_MAIL_INFO msg)
    {
        var bosses = GameDataManager.bossData;
        bosses.letterPlayers.Clear();
        bosses.letterPlayers.AddRange(msg.BasePlayerMsg);
        bosses.killMonsterID = msg.MonsterID;
        GUIManager.Instance.ShowPad("ThanksLetterPad");
    }
}
