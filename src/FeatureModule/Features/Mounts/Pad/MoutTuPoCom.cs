namespace QKHF;

/// <summary>
/// The wash break-through of a mount: each level multiplies the mount's washed attributes by a bonus share, from the
/// wash level that the level's row needs. The forge sends it, with the mount as its position.
/// </summary>
public sealed class MoutTuPoCom(Panel self, GUIPadBase? pad) : BreakThroughPanel(self, pad)
{
    public const int ExtraKey = NewMountData.ExtraKey.BreakThrough;
    public const int MountBreakThrough = 5;

    private MountInfo? _mount;

    public int BreakType { get; } = 2;

    private static string Text(string key) => GameHelper.GetLanText("MountPanel", key);

    protected override string TitleText => Text("WashTuPO");

    protected override string ButtonText => Text("MountTuPoBtn");

    protected override (string Current, string Next, string Limit) Formats =>
        (Text("CurMountTuPoAtt"), Text("NextMountTuPoAtt"), Text("TupoLevelLimit"));

    protected override bool HasSubject => _mount is not null;

    protected override string SubjectName() => _mount!.GetMountName();

    protected override int Level() => PadDataManager.MountData.MountTuPoRate.GetValueOrDefault(_mount!.GetMountId());

    protected override int Reached() => _mount!.GetWashLevel();

    protected override Config_tupo? Row(int level) => LoadConfigHelper.GetMountTuPuConfig(BreakType, 0, level);

    protected override void SendBreak() =>
        MainGame.EventSystem.Run(EventNames.BuildEquipSystem_SendReineyTuPo, _mount!.GetMountId(), MountBreakThrough);

    public void ShowMountTuPo(MountInfo? mount)
    {
        if (mount is null)
            return;

        ShowComponent();
        _mount = mount;
        RefreshTupo();
    }
}
