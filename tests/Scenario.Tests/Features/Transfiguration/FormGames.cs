using Lanternfall.Sandbox;
using QKHF;

namespace Lanternfall.Scenario.Tests;

/// <summary>Forms taken on as the client takes them: by a skill that works on the character itself.</summary>
internal static class FormGames
{
    private const int FoxTransformation = 71001;

    /// <summary>
    /// Enters the world as a veteran wearing the fox form, prepared as asked, and takes the form on as its
    /// transformation button asks for it: the weapon drawn, the anger full, then the transformation skill.
    /// </summary>
    public static TestGame EnterUnderTheFox(Action<Player> prepare)
    {
        var game = TestGame.EnterWorld(
            (_, me) =>
            {
                prepare(me);
                me.Forms.Add(new OwnedForm { Id = 1 });
                me.WornForm = 1;
            },
            veteran: true
        );
        game.DrawWeapon();
        game.Me.Anger = TransfigurationArea.FullAnger;
        SendOwnSkill(game, FoxTransformation);
        game.RunUntil(() => TransfigurationArea.IsTransformed(game.Me));
        game.RunUntil(() => GameDataManager.mainUseSkillData.CurrentSkillPadMode == eSkillPadMode.MakeUp);
        return game;
    }

    /// <summary>Asks for a skill that works on the character itself, as the client asks for a form's.</summary>
    public static void SendOwnSkill(TestGame game, int skillId) =>
        Requests.Send(
            new C_RELEASE_SKILL
            {
                AttackID = game.Me.FighterId,
                SkillID = skillId,
                PosType = 2,
                TargetID = { game.Me.FighterId },
            }
        );
}
