/*
 * Refreshes the forge's suit tab, if present, after a successful build.
 */
namespace QKHF;

[Event(EventNames.OnBuildEquipPad_OnSuitBuildSuccess)]
public sealed class OnBuildEquipPad_OnSuitBuildSuccess : AEvent
{
    public override void Run() => BuildEquipPad.Tab<TabPad_SuitEquip>()?.RefreshSuitRes();
}
