namespace QKHF;

// TODO(Forging): the refinement tab: activation, property places, locks, refining and its grade.
public sealed class TabPad_Refinery : LockedForgeTab
{
    public override void Awake()
    {
        base.Awake();
        GUIManager.Instance.GetActivePad<BuildEquipPad>()?.TabPadRefinery = this;
    }

    public override void UpdateLF() { }

    public void SetEquipRed(Dictionary<int, List<long>> redIds) { }

    public Widget? GetTupoRed() => null;

    public void Refresh(int pos) { }

    public void SetPosClick(int pos) { }

    public void RunPendingAct() { }

    public void SetRelfineryAddPro(int index, int value) { }
}

// TODO(Forging): the refinement break-through page.
public sealed class Refiney_Break(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    public void RefreshTupo() { }

    public void ShowMountTuPo(int pos) { }
}
