namespace QK;

/// <summary>The kinds of object whose head texts are hidden, as in the photo mode.</summary>
public partial class HeadTextData
{
    public List<eObjectType> HiddenObjectTypes { get; } = [];

    public void ClearAllHiddenObjectTypes() => HiddenObjectTypes.Clear();
}

[Event(EventNames.Common_OnMapChangeBegin)]
public sealed class HeadTextData_Common_OnMapChangeBegin : AEvent<bool>
{
    public override void Run(bool mapIdChanged) => GameDataManager.headTextData.ClearAllHiddenObjectTypes();
}
