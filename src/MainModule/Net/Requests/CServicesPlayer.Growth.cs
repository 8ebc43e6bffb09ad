/*
 * Builds one protocol message per call from the caller's arguments and hands it to Requests.Send,
 * which passes it to the network manager's ClientHandler. That handler finds the message id by the
 * class name of the request. The arguments are copied over as they are and nothing is returned:
 * the handler logs its own exceptions, and writes nothing while disconnected, so a caller learns
 * the outcome only from what the server sends later.
 */
using static NetSocket.Requests;

// Titles, career transfer, holy and magic weapons, and the handbook.
public static partial class CServicesPlayer
{
    /// <summary>
    /// The State that SendTransferTaskAward puts in its request, fixed here so that callers need
    /// not supply it.
    /// </summary>
    private const int ClaimAward = 1;

    public static void SendGetTitleData() => Send(new C_GET_TITLE_DATA());

    public static void SendTitleLevelUp(int titleId, int type) =>
        Send(new C_TITLE_LEVEL_UP { Type = type, TitleID = titleId });

    public static void SendBuyTitleBox() => Send(new C_BUY_TITLE_CNT());

    public static void SendPutOnTitle(int titleId, int index) =>
        Send(new C_PUT_ON_TITLE { TitleID = titleId, Idx = index });

    public static void SendPutDownTitle(int titleId) => Send(new C_PUT_DOWN_TITLE { TitleID = titleId });

    public static void SendLoseTitle(int titleId) => Send(new C_LOSE_TITLE { TitleID = titleId });

    /// <summary>
    /// All five parameters are int, so a swapped pair still compiles. Here subtype comes first and
    /// type last.
    /// </summary>
    public static void SendTransferStarUpLevel(int subtype, int zzLevel, int orderLevel, int starLevel, int type) =>
        Send(
            new C_TRANSFER_LEVEL_STAR
            {
                Type = type,
                SubType = subtype,
                ZzLevel = zzLevel,
                OrderLevel = orderLevel,
                StarLevel = starLevel,
            }
        );

    public static void SendTransferTaskAward(int zzLevel, int ZzCareer, int taskID) =>
        Send(
            new C_TRANSFER_TASK_AWD
            {
                ZzCareer = ZzCareer,
                ZzLevel = zzLevel,
                Id = taskID,
                State = ClaimAward,
            }
        );

    public static void SendTransferLampUpgrade(int type) => Send(new C_TRANSFER_LAMP_UPGRADE { Type = type });

    public static void SendShengqiGetInfo() => Send(new C_SHENGQI_GET_INFO());

    public static void SendShengqiStrong(int id) => Send(new C_SHENGQI_STRONG { Id = id });

    public static void SendShengqiStar(int id) => Send(new C_SHENGQI_STAR { Id = id });

    public static void SendShengqiFuling(int id) => Send(new C_SHENGQI_FULING { Id = id });

    /// <summary>
    /// The inner braces add the ids to the message's existing repeated field, which has no setter.
    /// The sequence is read before Send runs, so a null one throws to the caller instead of being
    /// logged by the handler.
    /// </summary>
    public static void SendShengqiFenjie(IEnumerable<long> bagItemIds) =>
        Send(new C_SHENGQI_FENJIE { PlayerBackpackID = { bagItemIds } });

    public static void SendDoMagicWeaponFun(int type, int magicWeaponID, int itemID, int magicWeaponSoulID) =>
        Send(
            new C_DO_MAGIC_WEAPON_FUN
            {
                Type = type,
                MagicWeaponID = magicWeaponID,
                ItemID = itemID,
                MagicWeaponSoulID = magicWeaponSoulID,
            }
        );

    public static void SendGetHandBookInfo() => Send(new C_GET_HANDBOOK_LIST());

    public static void SendHandBookUpStar(int handBookId) => Send(new C_HANDBOOK_UP_STAR { HandbookID = handBookId });

    /// <summary>
    /// Fills the repeated field in the same way as SendShengqiFenjie. These are long bag item ids,
    /// whereas SendHandBookUpStar takes an int handbook id.
    /// </summary>
    public static void SendDecomposeHandBook(IEnumerable<long> bagItemIds) =>
        Send(new C_DECOMPOSE_HANDBOOK { PlayerBackIDList = { bagItemIds } });
}
