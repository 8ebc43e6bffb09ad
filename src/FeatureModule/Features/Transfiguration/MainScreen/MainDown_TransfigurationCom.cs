namespace QKHF;

/// <summary>The strip of the form taken: its proficiency against the full mark; a tap opens the form in its pad.</summary>
public sealed class MainDown_TransfigurationCom(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private const string kj_proficiencyBarPath = "ProficiencyBar";
    private const string kj_describedPath = "described";
    private const string kj_colliderPath = "collider";

    private ProgressBar? kj_proficiencyBar;
    private Widget? kj_described;
    private Widget? kj_collider;
    private int transformid;

    private static TransfigurationData Data => GameDataManager.transfigurationData;

    public override void ShowComponent()
    {
        base.ShowComponent();
        SetInfo();
    }

    public void SetInfo()
    {
        if (Data.GetTransfromCofDataById(Data.CurEquipTransformID) is not { } form)
            return;

        transformid = form.TransformId;
        if (Data.GetTransfromData(transformid) is null)
            return;

        var star = Data.GetTransfromLevel(transformid);
        var (current, maximum) =
            star != -1 && star < form.TransformBaseData.Count
                ? (Data.GetTransfromProficiencyById(transformid), form.TransformBaseData[star].cof.MAX_EXP)
                : (0, 0);
        kj_proficiencyBar?.Show(current, maximum);
        kj_described?.Text = GameHelper.GetLanText(
            TransfigurationSystem.PadName,
            $"MainPadTransfigurationTitle_{Data.CurEquipTransformID}"
        );
    }

    protected override void Init_BindingComponent()
    {
        kj_proficiencyBar = Self.Child<ProgressBar>(kj_proficiencyBarPath);
        kj_described = Self.Child(kj_describedPath);
        kj_collider = Self.Child(kj_colliderPath);
    }

    protected override void InitEvent() =>
        kj_collider?.Clicked.Set(() =>
        {
            if (transformid != -1)
                GameHelper.ExecuteUrl(
                    string.Format(GameHelper.GetLanText(TransfigurationSystem.PadName, "link"), transformid)
                );
        });
}

/// <summary>On the forms' maps: the map level of the form worn, its experience, and whether it may rise now.</summary>
public sealed class MainDown_TransfigurationUpLevelCom(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private ProgressBar? LevelExpBar;
    private ImageWidget? ExpPoolBar;
    private string _describedDes = "";

    private static TransfigurationData Data => GameDataManager.transfigurationData;

    public override void ShowComponent()
    {
        base.ShowComponent();
        SetInfo();
    }

    public void SetInfo()
    {
        var form = Data.CurEquipTransformID;
        if (LoadConfigManager.TransformContainer?.dict.GetValueOrDefault(form) is [var first, ..])
            Self.Child("TransformIcon")?.Icon = GUIHelper.GetAllIconUrl(first.ICON_0);

        var maps = HotFixGameData.HotFixCrossMapData;
        var level = maps.TransformLevelDic.GetValueOrDefault(form);
        var exp = maps.TransformExpDic.GetValueOrDefault(form);
        var row =
            HotFixCrossMapData.GetTransfromLevelUpDataByLv(form, level)
            ?? HotFixCrossMapData.GetTransfromLevelUpDataByLv(form, level - 1);
        if (row is null)
            return;

        var need = row.EXP.ToLong();
        Self.Child("described")?.Text = string.Format(_describedDes, level);
        LevelExpBar?.Show(exp, need);
        LevelExpBar
            ?.Child("titleNum")
            ?.Text = $"{ItemHelper.GetSuitBagItemNum(exp)} / {ItemHelper.GetSuitBagItemNum(need)}";
        // The pool's arrow fills as the experience nears the step, and stands whole once the form may rise; a share of
        // the largest number would leave it empty beside its own "ready" line.
        ExpPoolBar?.FillAmount = need > 0 ? (float)Math.Min(1d, (double)exp / need) : 1f;
        // A form at its top map level keeps the last step's experience, and has nothing to rise to.
        Self.Child("PoolGroup")?.Visible = exp >= need && row.COST.Count > 0 && !maps.IsTransMaxLevel(form, level);
    }

    protected override void Init_BindingComponent()
    {
        LevelExpBar = Self.Child<ProgressBar>("LevelExpBar");
        ExpPoolBar = Self.Child<ImageWidget>("ExpPoolBar");
        Self.Child("UpDes")?.Text = GameHelper.GetLanText("UpTransLevel", "UpDes");
    }

    protected override void InitLanguage() =>
        _describedDes = GameHelper.GetLanText(TransfigurationSystem.PadName, "MainPadTransLevelUpDes");

    protected override void InitEvent() =>
        Self.Child("collider")
            ?.Clicked.Set(() =>
            {
                if (Data.CurEquipTransformID != -1)
                    GameHelper.ExecuteUrl(
                        string.Format("openui_{0}_0_{1}_2", TransfigurationSystem.PadName, Data.CurEquipTransformID)
                    );
            });
}
