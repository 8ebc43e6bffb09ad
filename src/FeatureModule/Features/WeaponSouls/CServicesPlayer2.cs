namespace QKHF;

/// <summary>
/// Sends the requests of this module's own messages about the character: the skill property here, the hidden weapons'
/// beside the holy gear. The tails' requests are the main module's.
/// </summary>
public static partial class CServicesPlayer2
{
    public static void SendFakerSkillPro(int type, int baseId) =>
        HotFixMessage.Send(new C_SKILL_PRO { Type = type, BaseID = baseId });
}
