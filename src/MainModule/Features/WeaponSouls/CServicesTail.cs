using static NetSocket.Requests;

/// <summary>The tail's requests. Nothing is checked here: the server's answers decide.</summary>
public static class CServicesTail
{
    /// <param name="ctype">0 pays with items, 1 with diamonds.</param>
    /// <param name="type">1 raises the level (activates at 0), 2 wears a level (0 takes the tail off), 3 and 4 strengthen a step.</param>
    public static void SendTailUpgrade(int ctype, int type, int level) =>
        Send(
            new C_TAIL_UPGRADE
            {
                CostType = ctype,
                Type = type,
                Level = level,
            }
        );

    public static void SendTailSkillXilian() => Send(new C_TAIL_SKILL_XILIAN());

    public static void SendTailSkillXilianConfirm() => Send(new C_TAIL_SKILL_XILIAN_CONFIRM());

    public static void SendTailBless(int id) => Send(new C_TAIL_BLESS { Id = id });

    public static void SendTailFumo() => Send(new C_TAIL_FUMO());

    public static void SendTailBuyPoint() => Send(new C_TAIL_BUY_POINT());

    /// <param name="pos">1 to 5 adds a point to that element; 0 takes back every point spent.</param>
    public static void SendTailAddWXPoint(int pos) => Send(new C_TAIL_ADD_WX_POINT { Id = pos });
}

/// <summary>The artifact's purchase of extra unsealing attempts.</summary>
public static class CServicesShenQi
{
    public static void SendBuyArtifactNum(int type) => Send(new C_BUY_ARTIFACT_NUM { Type = type });
}
