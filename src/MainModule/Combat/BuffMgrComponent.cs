/*
 * Answers each buff question with a constant and keeps no state, so calls may come in any order.
 * Prohibitions, cloaking and held-buff checks read false, which lets callers go ahead, and model
 * ids read 0. The methods that would add, enter or remove buffs have empty bodies, so calling them
 * changes no later answer.
 */
namespace ComponentSystem;

/// <summary>An actor's buffs.</summary>
public partial class BuffMgrComponent : BaseComponent
{
    // TODO(Combat): keep the buffs, and answer from them.
    public bool SkillForbid => false;
    public bool GeneralAttackForbid => false;
    public bool SkillOrGeneralAttackForbid => false;
    public bool ZdSkillForbid => false;
    public bool FzSkillForbid => false;
    public bool IsCloaking => false;
    public bool PlotForbid => false;
    public bool MoveForbid => false;
    public bool RotateForbid => false;
    public bool MoveContrary => false;
    public int BuffRightWeapon => 0;
    public int BuffLeftWeapon => 0;
    public int BuffHair => 0;
    public int BuffCloth => 0;
    public int BuffWing => 0;
    public int BuffRide => 0;
    public int BuffFace => 0;
    public int BuffBoot => 0;

    public bool GetPlotForbid() => false;

    public bool GetIdleForbid() => false;

    public bool ContainsBuff(int buffId) => false;

    public void RemoveAllBuff() { }

    public void EnterAlBuff() { }

    // TODO(Combat): show the buff.
    public void AddSkillBuff(int buffId) { }
}
