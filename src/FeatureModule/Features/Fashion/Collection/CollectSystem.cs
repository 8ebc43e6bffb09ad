/*
 * Applies server answers to GameDataManager.collectData and makes the window and the dots follow.
 * A handler changes the data first, then typically runs the refresh event, tip and sound, and
 * lastly the dots, which are worked out from the data just changed. Recompute builds the dots of a
 * whole menu family and hands them on by event, while SaveSingleCollectRed edits the live dots for
 * one handbook's page. CanLearn and the methods it calls hold the rules behind the skill dots.
 * Apart from one scratch list, the state lives in collectData.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// Keeps the collection in step with the server: the handbook and card answers, the collection values that arrive as
/// properties, and the collection skills of the skill answers. Each change refreshes the open collection pad, tells
/// the player where they acted, and recomputes the dots that depend on it.
/// </summary>
public static class CollectSystem
{
    public const string PadName = "CollectPad";

    /// <summary>
    /// Keys of the pad's red data, shared with the window's components, which look their dots up
    /// under them. The skill, card level and card target menus also serve as their own gates in
    /// IsOpen.
    /// </summary>
    public const int SkillMenu = 11311;
    public const int CardOpenMenu = 11371;
    public const int CardLevelMenu = 11372;
    public const int CardTargetMenu = 11373;
    public const int CardDecomposeMenu = 11374;

    /// <summary>The gate of every handbook menu.</summary>
    private const int HandBookGate = 11321;

    /// <summary>The card page whose cards are raised with items, never with card experience.</summary>
    public const int ItemCardPage = 71;

    private const string UpSound = "Aushow014";

    /// <summary>A count that falls short, and one that is enough.</summary>
    public const string ShortColour = "[color=#E62E1B]{0}[/color]";

    public const string EnoughColour = "[color=#4B9647]{0}[/color]";

    /// <summary>The handbook menus, one a type.</summary>
    public static readonly int[] HandBookMenus = [11321, 11331, 11341, 11351, 11361, 11381, 11391];

    /// <summary>
    /// Scratch list for HandleResetBdSkill, cleared before use, so what it holds between calls
    /// means nothing.
    /// </summary>
    private static readonly List<int> _tempskillids = new(50);

    private static CollectData Data => GameDataManager.collectData;

    public static string Text(string key) => GameHelper.GetLanText(PadName, key);

    private static void Refresh() => MainGame.EventSystem.Run(EventNames.CollectPad_Refresh);

    private static void PlaySound() => MainGame.AudioManager?.PlayAndCacheSoundWithName(UpSound);

    // Handbooks.

    public static void GetHandBookListHandler(S_GET_HANDBOOK_LIST msg)
    {
        // The message replaces everything held. If it names a handbook twice, TryAdd keeps the
        // first and does not throw.
        Data.HeadBookData.Clear();
        foreach (var book in msg.HandBookMsg)
            Data.HeadBookData.TryAdd(book.HandbookID, book);
        SaveAllCollectRed();
    }

    /// <summary>A tracked handbook's progress moves; a new one is added.</summary>
    public static void SynHandBookHandler(S_SYN_HANDBOOK msg)
    {
        if (msg.HandBookMsg is not { } book)
            return;
        // Only the track is copied to a held handbook, so its star stays as it was whatever the
        // message carries. A new one is stored as the message's own object.
        if (Data.HeadBookData.TryGetValue(book.HandbookID, out var held))
            held.CurrentTrack = book.CurrentTrack;
        else
            Data.HeadBookData[book.HandbookID] = book;
        Refresh();
        SaveSingleCollectRed(book.HandbookID);
    }

    public static void HandBookUpStarHandler(S_HANDBOOK_UP_STAR msg)
    {
        // The star is set before the events run, because CheckUpLevelNextPage then asks which
        // handbooks are ready for their next star. A handbook not held is not added here.
        if (Data.HeadBookData.TryGetValue(msg.HandbookID, out var held))
            held.Star = msg.Star;
        Refresh();
        MainGame.EventSystem.Run(EventNames.RefreshCollectUpLevel);
        PlaySound();
        SaveSingleCollectRed(msg.HandbookID);
    }

    // Cards.

    /// <summary>The card's level; a card not yet owned is opened so.</summary>
    public static void CollectCardUpgradeHandle(S_TUJIAN_CARD_UPGRADE msg)
    {
        // Adds the card or overwrites its level. The target dots are recomputed along with the
        // level dots, since targets go by the number of activated cards.
        Data.CardLevel[msg.Id] = msg.Level;
        Refresh();
        GameHelper.ShowTip_OperationTipsText(Text("CardUpStarSucc"));
        PlaySound();
        SaveCollectCardUpLeveRed();
        SaveCollectRewardRed();
    }

    public static void HandleTujianCardSuit(S_TUJIAN_CARD_SUIT msg)
    {
        Data.ReceiveCardTarget.Add(msg.Id);
        Refresh();
        GameHelper.ShowTip_OperationTipsText(Text("TujianCardSuitSucc"));
        SaveCollectRewardRed();
    }

    // Properties.

    public static void OnPropertyChanged(IntLongStringMsg entry)
    {
        // Numbers arrive in Value and lists in StrValue. Card experience stays a long, while the
        // other numbers are narrowed to int. Any other key is ignored.
        switch (entry.Key)
        {
            case (int)UtilityTools.RewardTypeConstant.TUJIAN_EXP:
                UpdateCurExp((int)entry.Value);
                break;
            case (int)UtilityTools.RewardTypeConstant.TUJIAN_LEVEL:
                UpdateMaoxianLvl((int)entry.Value);
                break;
            case (int)UtilityTools.RewardTypeConstant.TUJIAN_POINT:
                UpdateSkillPoint((int)entry.Value);
                break;
            case (int)UtilityTools.RewardTypeConstant.TJ_CARD_EXP:
                UpdateCardExp(entry.Value);
                break;
            case (int)UtilityTools.RewardTypeConstant.TJ_CARD_LEVEL:
                UpdateCardLevel(entry.StrValue);
                break;
            case (int)UtilityTools.RewardTypeConstant.TJ_CARD_SUIT:
                UpdateTargetReceive(entry.StrValue);
                break;
        }
    }

    public static void UpdateCurExp(int value)
    {
        Data.CollectCurnExp = value;
        Refresh();
    }

    public static void UpdateMaoxianLvl(int value)
    {
        // Taken before the new level is stored. From 4 to 6 the tip gets 6 and a rise of 2; an
        // equal or lower level is stored without a tip.
        var rise = value - Data.CollectLevel;
        if (rise > 0)
            GameHelper.ShowTip_OperationTipsText(
                string.Format(CultureInfo.InvariantCulture, Text("UpMaoxianLvlSucc"), value, rise)
            );
        Data.CollectLevel = value;
        Refresh();
    }

    public static void UpdateSkillPoint(int value)
    {
        Data.CollectSkillPoints = value;
        Refresh();
        SaveMxSkillPointRed();
    }

    public static void UpdateCardExp(long value)
    {
        // The gain must be worked out before the held value is overwritten: from 100 to 150 the
        // tip reports 50. A fall is stored without a tip.
        var gain = value - Data.CardAllExp;
        if (gain > 0)
            GameHelper.ShowTip_OperationTipsText(string.Format(CultureInfo.InvariantCulture, Text("GetCardExp"), gain));
        Data.CardAllExp = value;
        Refresh();
        SaveCollectCardUpLeveRed();
    }

    /// <summary>Takes "card,level;…". A card listed twice is the server's mistake: the pairs before it stay.</summary>
    public static void UpdateCardLevel(string? text)
    {
        Data.CardLevel.Clear();
        foreach (var entry in (text ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // An entry needs at least two parts: "12" is skipped, and "12,3,9" is card 12 at level
            // 3.
            if (entry.Split(',') is not [var card, var level, ..])
                continue;
            Data.CardLevel.Add(Number(card), Number(level));
        }

        SaveCollectCardUpLeveRed();
        SaveCollectRewardRed();
    }

    public static void UpdateTargetReceive(string? text)
    {
        Data.ReceiveCardTarget.Clear();
        // Splitting an empty text yields one empty part, which Number would turn into target 0, so
        // an empty text only clears the list.
        if (!string.IsNullOrEmpty(text))
            Data.ReceiveCardTarget.AddRange(text.Split(',').Select(Number));
        SaveCollectRewardRed();
    }

    /// <summary>
    /// Unreadable text gives 0 instead of throwing; PageNeeds relies on this to drop blank places.
    /// </summary>
    private static int Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    // Skills.

    private static bool IsCollectSkill(int skillId, out Config_bd_skill row)
    {
        // The row is null when the config lacks the skill, despite the mark that silences the
        // warning. The test below covers that, so use the row only after a true result.
        row = LoadConfigManager.BdSkillContainer?.dict.GetValueOrDefault(skillId)!;
        return row is { NEW_TYPE: CollectData.SkillKind };
    }

    public static bool IsCollectSkill(int skillId) => IsCollectSkill(skillId, out _);

    public static void HandleGetSkillData(S_GET_SKILL_DATA msg)
    {
        // The base skill is the key and the ID of its present level the value, so a new level
        // replaces the old one.
        foreach (var entry in msg.BdSkillMsg)
            if (IsCollectSkill(entry.SkillID, out var row))
                Data.SkillData[row.BASE_SKILL_ID] = entry.SkillID;
        Refresh();
        SaveMxSkillPointRed();
    }

    /// <summary>A level that falls below the one held changes nothing.</summary>
    public static void HandleUpgradeSkill(S_BD_SKILL_UPGRADE msg)
    {
        var rows = LoadConfigManager.BdSkillContainer?.dict;
        // Both IDs need a config row, and the key is the base skill of the old one. Going from
        // level 3 to 4 or staying at 3 is stored; going from 3 to 2 is not.
        if (
            rows?.GetValueOrDefault(msg.SkillID) is { } old
            && rows.GetValueOrDefault(msg.NewSkillID) is { } raised
            && raised.SKILL_LEVEL >= old.SKILL_LEVEL
        )
            Data.SkillData[old.BASE_SKILL_ID] = msg.NewSkillID;
        Refresh();
        GameHelper.ShowTip_OperationTipsText(Text("UpgradeSkillSucc"));
        SaveMxSkillPointRed();
    }

    public static void HandleResetBdSkill(S_BD_SKILL_RESET msg)
    {
        // The loop runs on a copy of the keys, so writing to the dictionary cannot disturb it.
        // Each skill stays as a key, with 0 in place of a level's ID.
        _tempskillids.Clear();
        _tempskillids.AddRange(Data.SkillData.Keys);
        foreach (var baseId in _tempskillids)
            Data.SkillData[baseId] = 0;
        Data.CollectSkillPoints = msg.SkillPoint;
        Refresh();
        GameHelper.ShowTip_OperationTipsText(Text("ResetSkillSucc"));
        SaveMxSkillPointRed();
    }

    // Dots.

    private static bool IsOpen(int menuId) =>
        LoadConfigManager.systemOpenContainer?.dict.GetValueOrDefault(menuId) is { } row
        && PadDataManager.characterInfo is { } me
        && me.level >= row.LEVEL;

    /// <summary>Registers the family's menus, fills them while its gate is open, and hands the result on.</summary>
    private static void Recompute(int gate, IEnumerable<int> menus, Action<PadRedData> fill)
    {
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        foreach (var menu in menus)
            red.AddMenu(menu);
        // While the gate is closed, which includes a missing config row or missing character info,
        // the menus are still sent on, registered but with nothing added.
        if (IsOpen(gate))
            fill(red);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    /// <summary>A page is listed once for every handbook of it whose next star is ready.</summary>
    public static void SaveAllCollectRed() =>
        Recompute(
            HandBookGate,
            HandBookMenus,
            red =>
            {
                foreach (var (id, book) in Data.HeadBookData)
                {
                    // A handbook with no row for a next star is passed over.
                    if (Data.GetHandBookCofByHandBookId(id, next: true) is not { } next)
                        continue;
                    // The track is measured against the next star's task count, so 5 of 5 is ready
                    // and 4 of 5 is not.
                    if (book.CurrentTrack >= CollectData.TaskCount(next) && red.ContainsValidMenu(next.REDMENUID))
                        red.AddMenuRedData(next.REDMENUID, next.PAGE);
                }
            }
        );

    /// <summary>
    /// Entries are card ids, not pages; the tree turns them into pages itself. Both the card levels
    /// and the shared card experience decide the result, so it runs after a change to either.
    /// </summary>
    public static void SaveCollectCardUpLeveRed() =>
        Recompute(
            CardLevelMenu,
            [CardLevelMenu],
            red =>
            {
                foreach (var card in Data.CardLevel.Keys)
                    if (
                        Data.GetCardCofById(card, next: true) is { } next
                        && next.TYPE != ItemCardPage
                        && Data.CardAllExp >= next.EXP
                    )
                        red.AddMenuRedData(CardLevelMenu, card);
            }
        );

    /// <summary>
    /// Uses the same test as the receive button in TargetRenderer, not yet received and enough
    /// cards owned, so the two must be changed together.
    /// </summary>
    public static void SaveCollectRewardRed() =>
        Recompute(
            CardTargetMenu,
            [CardTargetMenu],
            red =>
            {
                var owned = Data.AllActivatCardCount();
                foreach (var target in LoadConfigManager.TujianCardTargetContainer?.list ?? [])
                    if (!Data.CardTargetActivat(target.ID) && owned >= target.REQ_NUM)
                        red.AddMenuRedData(CardTargetMenu, target.ID);
            }
        );

    public static void SaveMxSkillPointRed() =>
        Recompute(
            SkillMenu,
            [SkillMenu],
            red =>
            {
                foreach (var (baseId, levels) in Data.AbilityData)
                {
                    // The page is read from the skill's first level, or is 0 without levels. It is
                    // listed once: the cheap look at the entries stands first, so CanLearn is not
                    // worked out for a page already lit.
                    var page = levels.FirstOrDefault()?.MINI_TYPE ?? 0;
                    if (!red.ContainsMenuRedData(SkillMenu, page) && CanLearn(baseId, page))
                        red.AddMenuRedData(SkillMenu, page);
                }
            }
        );

    /// <summary>The skill's top: the level cap of the character's level on page 1, else its number of levels.</summary>
    public static int SkillTop(int baseId, int page) =>
        page == 1 ? HotFixGameData.AddData.GetMaxSkillLvl(false) : Data.GetMaxSkillLvl(baseId);

    /// <summary>Every condition of the skill's next level holds, the points included.</summary>
    public static bool CanLearn(int baseId, int page) =>
        Data.CheckBeforeSkill(baseId)
        && Data.GetCurSkillLvl(baseId) < SkillTop(baseId, page)
        && Data.GetNextSkillData(baseId) is { } next
        && Data.CollectSkillPoints >= next.SKILL_POINT
        && Data.CollectLevel >= next.STUDY_LEVEL
        && PageLevelsMet(next);

    /// <summary>Each page that the level names has reached its total.</summary>
    public static bool PageLevelsMet(Config_bd_skill next) =>
        PageNeeds(next).All(need => Data.GetTotalSkillLevel(need.Page) >= need.Level);

    /// <summary>The pages (from 1) whose total skill level the level asks for, and those totals.</summary>
    public static IEnumerable<(int Page, int Level)> PageNeeds(Config_bd_skill next) =>
        (next.SKILL_EFFECT4 ?? "")
            .Split(',')
            .Select((text, index) => (Page: index + 1, Level: Number(text)))
            .Where(need => need.Level > 0);

    /// <summary>Puts one handbook's page right in the live dots, instead of recomputing them all.</summary>
    public static void SaveSingleCollectRed(int handBookId)
    {
        // An open gate, a config row, live red data and a registered menu are all needed;
        // otherwise nothing is changed and no event runs.
        if (
            !IsOpen(HandBookGate)
            || Data.GetBaseHandBookCofById(handBookId) is not { } row
            || GameDataManager.Red.GetPadRedData(PadName) is not { } red
            || red.Data.GetValueOrDefault(row.REDMENUID) is not { } pages
        )
            return;

        // The page is taken out and put back only if one of its handbooks is ready, as another may
        // be even when this one is not. From [21, 31], page 21 gives [31, 21] when ready and [31]
        // when not.
        pages.Remove(row.PAGE);
        if (Data.GetBaseHandBookData(row.TYPE, row.PAGE).Any(Data.isUpStar) && !pages.Contains(row.PAGE))
            pages.Add(row.PAGE);
        // The live list was edited in place, so this event carries only the pad's name, not a
        // whole set as in Recompute.
        MainGame.EventSystem.Run(EventNames.Red_OnPadRedDataChanged, PadName);
    }
}
