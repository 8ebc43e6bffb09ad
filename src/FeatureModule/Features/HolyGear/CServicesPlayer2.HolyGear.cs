/*
 * Builds and sends the requests for hidden weapons and for the holy furnishings' recolouring;
 * nothing is checked or kept here, and no answer is returned to the caller.
 */
namespace QKHF;

// The hidden-weapon requests.
public static partial class CServicesPlayer2
{
    public static void SendGetPlayerHiddenWeaponList() => HotFixMessage.Send(new C_GET_HIDDEN_WEAPON_LIST());

    public static void SendGetPlayerHiddenWeaponFun(HiddenWeaponMsg request)
    {
        var message = new C_DO_HIDDEN_WEAPON_FUN
        {
            Type = request.Type,
            HiddenWeaponID = request.HiddenWeaponId,
            ItemID = request.ItemId,
            Num = request.Num,
        };
        // Each pair becomes a new message entry. An empty map adds none, but a null one throws
        // before anything is sent.
        message.ItemMap.AddRange(
            request.ItemMap.Select(pair => new IntIntMapMsg { Key = pair.Key, Value = pair.Value })
        );
        HotFixMessage.Send(message);
    }
}

/// <summary>The holy furnishings' recolour request.</summary>
public static class CServicesBlackSmith2
{
    public static void SendHolyHuancai(int type, int subType, long playerBackpackId) =>
        HotFixMessage.Send(
            new C_SHENGZHUANG_HUANCAI
            {
                Type = type,
                SubType = subType,
                PlayerBackpackID = playerBackpackId,
            }
        );
}
