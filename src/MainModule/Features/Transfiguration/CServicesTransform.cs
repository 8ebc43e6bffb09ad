/// <summary>Sends the requests about transformation forms and their equipment. The callers check; the server decides.</summary>
public static partial class CServicesTransform
{
    /// <summary>Activates a form, or raises its star level by one.</summary>
    public static void SendBianShenUpLevel(int id) => Requests.Send(new C_BIANSHEN_UPLEVEL { BianshenID = id });

    /// <summary>Puts a form on for battle; the form worn already is taken off.</summary>
    public static void SendBianShenEquip(int id) => Requests.Send(new C_BIANSHEN_EQUIPMENT { BianshenID = id });

    public static void SendBianShenSkillUpLvl(int transid, int baseSkillId, int type) =>
        Requests.Send(
            new C_BIANSHEN_SKILL_UPLEVEL
            {
                BianshenID = transid,
                BaseSkillID = baseSkillId,
                Type = type,
            }
        );

    public static void SendBianShenBuyTalent(int transid) =>
        Requests.Send(new C_BIANSHEN_BUY_SKILLPOINT { BianshenId = transid });

    public static void SendBianShenResetTalent(int transid) =>
        Requests.Send(new C_RESET_SKILLPOINT { BianshenID = transid });

    public static void SendSynBianShenShulian() => Requests.Send(new C_SYN_BIANSHEN_SHULIAN());

    public static void SendBianshenShulianGetAwd(int id) =>
        Requests.Send(new C_BIANSHEN_SHULIAN_GETAWD { BianshenID = id });

    /// <summary>Acts on a form's equipment: the function codes are those of C_TRANSFORM_EQUIP_FUN.</summary>
    public static void SendTransfromEquipFun(
        int type,
        int transfromId,
        int pos,
        long playerBackId,
        List<int>? idx = null,
        List<int>? useItemId = null
    )
    {
        var request = new C_TRANSFORM_EQUIP_FUN
        {
            Type = type,
            TransformID = transfromId,
            Pos = pos,
            PlayerBackID = playerBackId,
        };
        if (idx is not null)
            request.Idx.AddRange(idx);
        if (useItemId is not null)
            request.UseItemID.AddRange(useItemId);
        Requests.Send(request);
    }
}
