/*
 * Ties event names to small handlers through the Event attribute, so the senders need not know the
 * copy-map system. The handlers pass their data on to CopyMapSystem, except the last, which resets
 * the on-hook climb state itself. Leaving takes two steps: one event asks the server, and a later
 * one carries its answer and starts the cleanup.
 */
using System.Globalization;
using System.Text;

namespace QKHF;

// The events that lead to the copy-map system.

[Event(EventNames.Common_OnMapChangeFinished)]
public sealed class CopyMapSystem_OnMapChangeFinished : AEvent
{
    public override void Run() => CopyMapSystem.CopyMapAutoGame();
}

[Event(EventNames.Common_SendQuitMap)]
public sealed class CopyMapSystem_SendQuitMap : AEvent
{
    /// <summary>
    /// This only sends the request; the run's data stays until the server's answer reaches
    /// SetQuitMap.
    /// </summary>
    public override void Run() => CopyMapSystem.SendQuitMap();
}

[Event(EventNames.Common_OnQuitMapSceneEnd)]
public sealed class CopyMapSystem_OnQuitMapSceneEnd : AEvent
{
    public override void Run() => CopyMapSystem.ForgetQuitMapAction();
}

[Event(EventNames.Common_OnQuitMap2)]
public sealed class CopyMapSystem_OnQuitMap2 : AEvent<S_QUIT_MAP2>
{
    /// <summary>
    /// Clears the run's buffs, timer and data; the message's flag decides whether a world arrival
    /// or the next on-hook floor follows.
    /// </summary>
    public override void Run(S_QUIT_MAP2 msg) => CopyMapSystem.SetQuitMap(msg);
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class CopyMapSystem_OnMainRolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change) =>
        CopyMapSystem.OnMainRolePropertyChanged(change.Data);
}

/// <summary>A change of combat power may let the next tower floor be challenged.</summary>
[Event(EventNames.OnMainRoleFighterPropertyChanged)]
public sealed class OnMainRoleFighterPropertyChanged : AEvent<int>
{
    public override void Run(int property)
    {
        // Other fighter properties raise the same event and are ignored here.
        if (property == MainRoleAttributeInfo.PROPERTY_INT_BATTLE_VALUE)
            CopyMapSystem.SaveMagicTowerRed();
    }
}

[Event(EventNames.OnCopyMap_SendEnterOnhook)]
public sealed class CopyMapSystem_SendEnterOnhook : AEvent<Config_maplevel_reward>
{
    /// <summary>
    /// The row comes from the on-hook tab's enter button, which has already checked for an equipped
    /// transformation.
    /// </summary>
    public override void Run(Config_maplevel_reward floor) => CopyMapSystem.OnEnterOnhook(floor);
}

/// <summary>Leaving any map scene stops the climb through the on-hook floors.</summary>
[Event(EventNames.Common_OnQuitMapScene)]
public sealed class CopyMapSystem_OnQuitMapScene : AEvent
{
    public override void Run() => HotFixGameData.HotFixCrossMapData.OnhookFloorGotoState = 0;
}
