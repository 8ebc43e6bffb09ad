namespace QKHF;

// TODO(Forging): the G remake tab with its tizheng and huancai pages.
public sealed class TabPad_Ghua : LockedForgeTab
{
    public override void Awake()
    {
        base.Awake();
        GUIManager.Instance.GetActivePad<BuildEquipPad>()?.TabPadGhua = this;
    }

    public void SetEquipRed(Dictionary<int, List<long>> redIds) { }

    public void SetTogIndex(bool isLeft) { }
}
