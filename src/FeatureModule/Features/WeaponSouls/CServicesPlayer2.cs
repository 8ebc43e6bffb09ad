namespace QKHF;

/// <summary>Sends the requests of this module's own messages about the character.</summary>
public static partial class CServicesPlayer2
{
    // TODO(WeaponSouls): the other requests of weapon souls and tails.
    public static void SendFakerSkillPro(int type, int baseId) =>
        HotFixMessage.Send(new C_SKILL_PRO { Type = type, BaseID = baseId });
}
