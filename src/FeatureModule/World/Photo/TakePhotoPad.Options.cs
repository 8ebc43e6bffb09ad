namespace QKHF;

// The ten switches for what appears in the picture.
public sealed partial class TakePhotoPad
{
    private static readonly eObjectType[] CompanionLabels = [eObjectType.Elf, eObjectType.Partner];
    private static readonly eObjectType[] OtherLabels =
    [
        eObjectType.RemoteCharacter,
        eObjectType.Npc,
        .. CompanionLabels,
    ];

    /// <summary>In the order of the buttons: whether each begins switched on, and what it shows or hides.</summary>
    private (bool IsOn, Action<bool> Show)[] Options =>
        field ??= [
            (true, ShowSelf),
            (false, ShowPassersby),
            (true, show => ShowKind(EPhotoType.NPC, show, eObjectType.Npc)),
            (false, show => ShowKind(EPhotoType.Pet, show, CompanionLabels)),
            (true, show => ShowKind(EPhotoType.Monster, show, eObjectType.Monster)),
            (false, show => HudTextPad.Active?.Content.Visible = show),
            (false, ShowOwnName),
            (false, show => ShowLabels(show, OtherLabels)),
            (true, show => view.QrCodeGroup.Visible = show),
            (true, show => view.OtherGroup.Visible = show),
        ];

    private static void ShowSelf(bool show)
    {
        ShowKind(EPhotoType.Self, show);
        ShowOwnName(show);
    }

    private static void ShowPassersby(bool show)
    {
        ShowKind(EPhotoType.Passerby, show, eObjectType.RemoteCharacter);
        ShowKind(EPhotoType.Particle, show);
    }

    private static void ShowOwnName(bool show)
    {
        ShowLabels(show, eObjectType.MajorCharacter);
        if (HudTextPad.Active is not null)
            MainGame.EventSystem.Run(EventNames.OnSetHpShowState, MainGame.CharacterInfo.fighterId, show);
    }

    private static void ShowKind(EPhotoType kind, bool show, params eObjectType[] labels)
    {
        MainGame.SystemSetting.RefreshPhotograph(show, (int)kind);
        ShowLabels(show, labels);
    }

    private static void ShowLabels(bool show, params eObjectType[] kinds)
    {
        var hidden = GameDataManager.headTextData.HiddenObjectTypes;
        hidden.RemoveAll(kinds.Contains);
        if (!show)
            hidden.AddRange(kinds);
    }

    private void BindOptions()
    {
        foreach (var (index, button) in view.AllBtn.Index())
        {
            button.Title = GameHelper.GetLanText("Photo", $"system_{index}");
            button.Changed.Add(() => Options[index].Show(button.Selected));
        }
    }

    private void SetDefultClose()
    {
        foreach (var (option, button) in Options.Zip(view.AllBtn))
        {
            button.Selected = option.IsOn;
            if (!option.IsOn)
                option.Show(false);
        }
    }

    private void ShowEverything()
    {
        foreach (var option in Options)
            option.Show(true);
        GameDataManager.headTextData.ClearAllHiddenObjectTypes();
    }
}
