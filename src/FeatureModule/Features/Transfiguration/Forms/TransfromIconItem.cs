namespace QKHF;

/// <summary>A form's row, the same in every list of forms: picture, stars and map level, or that it is not owned.</summary>
public sealed class TransfromIconItem
{
    public Panel Self { get; private set; } = null!;

    private static TransfigurationData Data => GameDataManager.transfigurationData;

    public void Init(Panel self) => Self = self;

    public void SetIcon(string address) => Self.Child("icon")?.Icon = address;

    public void SetStarLevel(string text) => Self.Child("starLevel")?.Text = text;

    public void SetTransLevel(string text) => Self.Child("level")?.Text = text;

    public void SetIsCurn(bool isCurrent) => Self.Child("curnSelect")?.Visible = isCurrent;

    public void SetRed(bool isRed) => Self.Child("red")?.Visible = isRed;

    /// <summary>A locked form shows "not owned", a grey picture and no stars.</summary>
    public void SetLock(bool isLocked)
    {
        Self.Child("count")?.Text = isLocked ? GameHelper.GetLanText(TransfigurationSystem.PadName, "m_count") : "";
        foreach (var name in (string[])["specialIcon", "starLevel", "level"])
            Self.Child(name)?.Visible = !isLocked;
        Self.Child("icon")?.Greyed = isLocked;
    }

    /// <summary>Draws form <paramref name="form"/> into the row, which carries the form's id.</summary>
    public void Show(TransformCofData form, bool isRed, string levelFormat)
    {
        var star = Data.GetTransfromLevel(form.TransformId);
        var mapLevel = HotFixGameData.HotFixCrossMapData.TransformLevelDic.GetValueOrDefault(form.TransformId);
        SetIcon(GUIHelper.GetAllIconUrl(form.TransformBaseData.FirstOrDefault()?.cof.ICON_0 ?? ""));
        Self.Child("name")?.Text = GameHelper.GetLanText(TransfigurationSystem.PadName, $"{form.TransformId}");
        SetStarLevel($"{star}");
        SetTransLevel(string.Format(levelFormat, mapLevel));
        SetIsCurn(form.TransformId == Data.CurEquipTransformID);
        SetLock(star == -1);
        SetRed(isRed);
        Self.Data = form.TransformId;
    }
}

/// <summary>The model of a form as the pads show it: that of its next star, draggable, playing its show animation.</summary>
public static class TransformModelPreview
{
    public static void Show(UIModelComponent? view, TransformBaseCofData? nextStar)
    {
        if (view is null || nextStar is null)
            return;

        var modelId = nextStar.cof.MODEL_SHOW;
        view.SetModel((image, generator) => Build(image, generator, modelId), canDrag: true, autoRotate: false);
    }

    private static void Build(RenderImage image, ModelGenerator generator, int modelId)
    {
        if (LoadConfigHelper.GetModelShowConfig(modelId) is not { } row)
            return;

        generator.SpawnNuiModel(
            image.modelRoot,
            row.ID,
            1,
            row.BOSS_ROT,
            () => generator.PlayFunidleByAcction(row.BOSS_ANIMATION)
        );
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.RenderCamera.OrthographicSize = row.CAMERA_SIZE / 100f;
        image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
        // The tilt is the holder's: a drag turns the model about its own upright, so it keeps leaning as it turns.
        image.modelRoot.LocalRotation = Quaternion.Identity;
        image.modelRootFather.EulerAngles = new Vector3(-row.ROTATION_X / 100f, 0, 0);
    }
}

/// <summary>A cost item with what the player holds of it against the need, red when short; a tap opens its tip.</summary>
public static class TransformCostCell
{
    private const string Short = "[color=#E62E1B]{0}[/color]";
    private const string Enough = "[color=#4B9647]{0}[/color]";

    public static string Count(long owned, long need, string text) =>
        string.Format(owned < need ? Short : Enough, text);

    public static void Show(Panel cell, int itemId, int need)
    {
        var owned = ItemHelper.GetItemCount(itemId);
        var item = new GUIBagItem(cell);
        item.SetValue(itemId, 1);
        item.SetCount(Count(owned, need, $"{owned}/{need}"));
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item.BagItem, (Widget?)cell));
    }
}
