/*
 * Turns each call into one C_QUANTAO message and passes it straight to Send, so nothing is
 * returned and no glove state changes here. Callers must check costs, levels and ids beforehand.
 */
using static NetSocket.Requests;

/// <summary>The glove requests: one sender each, checking nothing; the glove system applies the answers.</summary>
public static class CServicesGlove
{
    public static void SendGloveUpGrade(int id, int index) => Send(new C_QUANTAO_UPGRADE { Idx = id, ItemIdx = index });

    public static void SendGloveForge(int id) => Send(new C_QUANTAO_FORGE { Idx = id });

    /// <summary>
    /// Shares its message with the appearance toggle, which puts GloveData.ShowOwn (10000) in Idx;
    /// an id of 10000 here would therefore send the same request as the toggle.
    /// </summary>
    public static void SendGlovePutOn(int id) => Send(new C_QUANTAO_PUTON { Idx = id });

    /// <summary>Flips the own glove between shown and hidden; the answer names the new state.</summary>
    public static void SendHideOrShowGlove() => Send(new C_QUANTAO_PUTON { Idx = GloveData.ShowOwn });

    public static void SendGloveInlay(int id, long bagid, int pos) =>
        Send(
            new C_QUANTAO_INLAY
            {
                Idx = id,
                Pos = pos,
                BackpackID = bagid,
            }
        );

    /// <summary>
    /// The inner braces add the ids one by one to the list the message already holds; an empty
    /// sequence is still sent, with no ids.
    /// </summary>
    public static void SendGloveRunesSuitUpGrade(int id, int page, IEnumerable<long> playerBackPackIds) =>
        Send(
            new C_QUANTAO_SUIT_UPGRADE
            {
                Idx = id,
                Page = page,
                BackpackIDList = { playerBackPackIds },
            }
        );

    /// <summary>
    /// Carries only the glove id, so the caller can't choose which page opens.
    /// </summary>
    public static void SendGloveOpenPage(int id) => Send(new C_QUANTAO_OPEN_PAGE { Idx = id });

    /// <summary>
    /// Page and suit are both ints, so swapped arguments compile and send the wrong pair.
    /// </summary>
    public static void SendGloveRunesSuitChange(int id, int page, int suit) =>
        Send(
            new C_QUANTAO_SUIT_CHANGE
            {
                Idx = id,
                SuitID = suit,
                Page = page,
            }
        );

    public static void SendGloveUnInlay(int id, int pos) => Send(new C_QUANTAO_UNINLAY { Idx = id, Pos = pos });

    /// <summary>
    /// Names no glove or slot, only backpack ids.
    /// </summary>
    public static void SendGloveSynThetize(IEnumerable<long> ids) =>
        Send(new C_QUANTAO_SYNTHETIZE { BackpackIDList = { ids } });

    public static void SendGloveRunesUpLevel(int idx, int pos, IEnumerable<long> playerBackPackIds) =>
        Send(
            new C_QUANTAO_RUNES_LEVEL
            {
                Idx = idx,
                Pos = pos,
                BackpackIDList = { playerBackPackIds },
            }
        );
}
