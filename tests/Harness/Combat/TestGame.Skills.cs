namespace Lanternfall.Harness;

// Casting skills without the skill bar.
public sealed partial class TestGame
{
    /// <summary>Takes up the battle stance, which the first press of a skill would otherwise be spent on.</summary>
    public void DrawWeapon()
    {
        var hero = Game.Scene.MainPlayerEntity!;
        RunUntil(() => hero.IsCompInitialed_get && GameDataManager.mainUseSkillData.GetNormalAttackID() > 0);
        hero.EnterBattleState(false);
        RunUntil(() => !hero.IsPlayBattleStateClip);
    }

    /// <summary>Asks for a skill as its button does, and gives the releases that the server hears within some seconds.</summary>
    public List<C_RELEASE_SKILL> Cast(int skillId, float seconds = 1.5f, Vector2 aim = default)
    {
        var before = Sandbox.Requests.OfType<C_RELEASE_SKILL>().Count();
        GameEvents.TriggerCheckEvent(eGameEventTypes.MainPlayerUseSkill, skillId, false, aim);
        RunFor(seconds);
        return [.. Sandbox.Requests.OfType<C_RELEASE_SKILL>().Skip(before)];
    }
}
