namespace QKHF;

// The ten switches for what appears in the picture.
public sealed partial class TakePhotoPad
{
    /// <summary>The switches, in the order of their buttons.</summary>
    private enum Option
    {
        Self,
        Passersby,
        Npc,
        Pet,
        Monster,
        LifeBar,
        OwnName,
        OtherNames,
        QrCode,
        ServerData,
    }

    /// <summary>Whether each switch begins on, in the order of the buttons.</summary>
    private static readonly bool[] StartsOn = [true, false, true, false, true, false, false, false, true, true];

    private bool IsOn(Option option) => view.AllBtn[(int)option].Selected;

    private void BindOptions()
    {
        foreach (var (index, button) in view.AllBtn.Index())
        {
            button.Title = GameHelper.GetLanText("Photo", $"system_{index}");
            button.Changed.Add(ApplyOptions);
        }
    }

    private void SetDefultClose()
    {
        foreach (var (isOn, button) in StartsOn.Zip(view.AllBtn))
            button.Selected = isOn;
        ApplyOptions();
    }

    /// <summary>
    /// Shows what the switches let in. A name shows only while its figure is in the picture as well, so that no name
    /// floats over a figure left out, and a figure switched back on brings back no name that its own switch keeps off.
    /// </summary>
    private void ApplyOptions()
    {
        var (self, passersby, npc, pet) = (
            IsOn(Option.Self),
            IsOn(Option.Passersby),
            IsOn(Option.Npc),
            IsOn(Option.Pet)
        );
        var (ownName, otherNames) = (IsOn(Option.OwnName), IsOn(Option.OtherNames));
        ShowKinds(self, EPhotoType.Self);
        ShowKinds(passersby, EPhotoType.Passerby, EPhotoType.Particle);
        ShowKinds(npc, EPhotoType.NPC);
        ShowKinds(pet, EPhotoType.Pet);
        ShowKinds(IsOn(Option.Monster), EPhotoType.Monster);
        ShowLabels(self && ownName, eObjectType.MajorCharacter);
        ShowLabels(passersby && otherNames, eObjectType.RemoteCharacter);
        ShowLabels(npc && otherNames, eObjectType.Npc);
        ShowLabels(pet && otherNames, eObjectType.Elf, eObjectType.Partner);
        ShowLabels(IsOn(Option.Monster), eObjectType.Monster);
        ShowHealth(IsOn(Option.LifeBar), self && ownName);
        view.QrCodeGroup.Visible = IsOn(Option.QrCode);
        view.OtherGroup.Visible = IsOn(Option.ServerData);
    }

    private void ShowEverything()
    {
        ShowKinds(
            true,
            EPhotoType.Self,
            EPhotoType.Passerby,
            EPhotoType.Particle,
            EPhotoType.NPC,
            EPhotoType.Monster,
            EPhotoType.Pet
        );
        ShowHealth(true, ownBar: true);
        view.QrCodeGroup.Visible = view.OtherGroup.Visible = true;
        GameDataManager.headTextData.ClearAllHiddenObjectTypes();
    }

    private static void ShowKinds(bool show, params EPhotoType[] kinds)
    {
        foreach (var kind in kinds)
            MainGame.SystemSetting.RefreshPhotograph(show, (int)kind);
    }

    private static void ShowLabels(bool show, params eObjectType[] kinds)
    {
        var hidden = GameDataManager.headTextData.HiddenObjectTypes;
        hidden.RemoveAll(kinds.Contains);
        if (!show)
            hidden.AddRange(kinds);
    }

    /// <summary>The bars and floating words of the whole picture, and the player's own bar among them.</summary>
    private static void ShowHealth(bool all, bool ownBar)
    {
        if (HudTextPad.Active is not { } bars)
            return;

        bars.Content.Visible = all;
        MainGame.EventSystem.Run(EventNames.OnSetHpShowState, MainGame.CharacterInfo.fighterId, ownBar);
    }
}
