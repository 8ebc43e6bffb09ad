/*
 * Resets the static state that the client and its feature module gather while running, so that one
 * game in the test process doesn't inherit from the one before. Reset is the entry point and runs
 * the private helpers, one for each area. What is accessible is assigned directly; the rest is
 * reached by reflection, mostly through Field. A new static that outlives a game has to be added
 * here by hand.
 */
using System.Reflection;

namespace Lanternfall.Harness;

/// <summary>Puts the client's process-wide state back to how a new process has it.</summary>
public static class ClientStatics
{
    /// <summary>
    /// Finds non-public statics only, so public fields are looked up with a plain GetField instead.
    /// </summary>
    private const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Static;

    public static void Reset()
    {
        ClientSettings.Current = new ClientSettings();
        LoggerHelper.CurrentLogLevels = LoggerHelper.AllLevels;
        LoggerHelper.DebugFilterStr = "";
        SystemManager.timeOffset = 0;
        ForgetFeatureModule();
        ForgetConfiguration();
        ComponentFactory.Clear();
        ComponentEventSystem.Current.Dispose();
        TimerHeap.Reset();
        FrameTimerHeap.Reset();
        SMapTransferHandler.Forget();
        GameDataManager.Dispos();
        PadDataManager.Dispos();
        ((IDictionary)Field(typeof(GameEvents), "eventsDict").GetValue(null)!).Clear();
        // Set apart from the TimerHeap.Reset call above, so that no clock reading is carried over
        // into the next game.
        Field(typeof(TimerHeap), "lastReading").SetValue(null, null);
        ForgetCopyMaps();
        ForgetSocial();
        ForgetPagesShownLast();
        (QKHF.HotFixAddData.AutoGameOnReconnectSucc, QKHF.HotFixAddData.TaskOnReconnectSucc) = (false, null);
    }

    /// <summary>The copy maps' rules keep their state in statics of the feature module.</summary>
    private static void ForgetCopyMaps()
    {
        NewCopyMapData.BuyBuffType = 0;
        var system = typeof(QKHF.CopyMapSystem);
        // Reflection won't turn a boxed int into a uint, so the suffix is needed; a plain 0 would
        // throw.
        Field(system, "_addTimerId").SetValue(null, 0u);
        Field(system, "cacheTime").SetValue(null, 0f);
        system.GetField(nameof(QKHF.CopyMapSystem.isBattleResult))!.SetValue(null, false);
        system.GetField(nameof(QKHF.CopyMapSystem.QuitMapAction))!.SetValue(null, null);
        Field(typeof(QKHF.CopyMapEndPad), "_addTimerId").SetValue(null, 0u);
        Field(typeof(QKHF.CopyMapRankPad), "_type").SetValue(null, -1);
        QKHF.ChapterEndTipPad.ResetStatics();
    }

    /// <summary>Chat, friends and the player card keep some state in statics.</summary>
    private static void ForgetSocial()
    {
        (QKHF.TalkSystem._isLockMsg, QKHF.TalkSystem.LastWorldMsgTime) = (false, 0);
        (QKHF.TalkSystem.cacheTime, QKHF.TalkSystem.cacheTime2) = (0, 0);
        TalkData.LastOpenType = ChatType.World;
        FriendData.CurSelectTalkFriendId = 0;
        QKHF.FriendComponent.OldSelectFriendTogIndex = 0;
        QKHF.SocialPad.LastTogIndex = 0;
        // A new object rather than a cleared one, so whoever still holds the old one can't affect
        // the next game.
        QKHF.FriendSystem.stranger = new();
        ((IDictionary)Field(typeof(SShowPlayerInfoHandler), "Callbacks").GetValue(null)!).Clear();
    }

    /// <summary>Some windows reopen on the page shown last, which a new process has at the first page.</summary>
    private static void ForgetPagesShownLast()
    {
        QKHF.SetPosComponent.LastTogIndex = 0;
        Field(typeof(QKHF.SystemSetPad), "LastTogIndex").SetValue(null, 0);
    }

    private static void ForgetFeatureModule()
    {
        HFManager.LinkedModule = null;
        HFManager.dllVer = "";
        // The type is found by its name at run time, and its public fields are all emptied, so new
        // ones are covered without a change here.
        foreach (var slot in typeof(HFManager).Assembly.GetType("ILHFieldDelegateName")!.GetFields())
            slot.SetValue(null, null);
        ((IDictionary)Field(typeof(MessageHandler), "s_portals_dll").GetValue(null)!).Clear();
    }

    private static void ForgetConfiguration()
    {
        // Public static fields of a class type are found by reflection, so a new table holder is
        // covered too. Value types are passed over, which is why max_step is set separately below.
        var holders = typeof(LoadConfigManager).GetFields().Concat(typeof(QKHF.LoadConfigManagerHF).GetFields());
        foreach (var container in holders.Where(field => field.IsStatic && field.FieldType.IsClass))
            container.SetValue(null, null);
        LoadConfigManager.max_step = -1;
        typeof(SystemManager).GetProperty(nameof(SystemManager.database))!.SetValue(null, null);
    }

    /// <summary>
    /// Throws on an unknown name, so a renamed field stops the reset with an error that names it
    /// instead of leaving old state behind.
    /// </summary>
    private static FieldInfo Field(Type type, string name) =>
        type.GetField(name, Hidden) ?? throw new MissingFieldException(type.Name, name);
}
