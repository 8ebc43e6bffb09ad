namespace QKHF;

/// <summary>The break-through page of a refined slot: each level raises all its refined values by a share.</summary>
public sealed class Refiney_Break(Panel self, GUIPadBase? pad) : BreakThroughPanel(self, pad)
{
    public const int ExtraKey = BuildEquipData.RefineryBreakKey;

    /// <summary>The kind of break-through rows that the refined slots read.</summary>
    public const int BreakType = BuildEquipData.RefineryBreakType;

    /// <summary>The refined slot's break-through, as the succinct-add request names it.</summary>
    private const int BreakRequest = 4;

    private int _pos;

    private static string Text(string key) => GameHelper.GetLanText("TabPad_Refinery", key);

    protected override string TitleText => Text("Break");

    protected override string ButtonText => Text("Break2");

    protected override (string Current, string Next, string Limit) Formats =>
        (Text("CurTuPoAtt"), Text("NextTuPoAtt"), Text("LevelLimit"));

    protected override bool HasSubject => _pos > 0;

    protected override string SubjectName() => GameHelper.GetLanText("common", $"pos_{_pos}");

    protected override int Level() => GameDataManager.BuildEquip.GetRefineryBreakLevel(_pos);

    protected override int Reached() => GameDataManager.BuildEquip.GetEquipRefineryGrade(_pos);

    protected override Config_tupo? Row(int level) => BuildEquipData.GetRefineryBreakRow(level);

    protected override void SendBreak() =>
        MainGame.EventSystem.Run(EventNames.BuildEquipSystem_SendReineyTuPo, _pos, BreakRequest);

    public void ShowMountTuPo(int pos)
    {
        if (pos <= 0)
            return;

        ShowComponent();
        _pos = pos;
        RefreshTupo();
    }
}
