/*
 * Turns game events into calls on the active HeadTextPad, so that whoever raises an event needs no
 * reference to the pad. The handlers keep no state: the pad owns the items and finds them by id.
 * While no pad is active a call to it is dropped, not queued, so a record sent too early must be
 * sent again. Simple speech takes a detour, through the fighter itself or through a second event
 * that carries a full record.
 */
namespace QKHF;

[Event(EventNames.HeadText_AddOrUpdate)]
public sealed class HeadTextPad_HeadText_AddOrUpdate : AEvent<HeadTextItemData>
{
    public override void Run(HeadTextItemData data) => HeadTextPad.Active?.AddOrUpdateHeadText(data);
}

[Event(EventNames.HeadText_Remove)]
public sealed class HeadTextPad_HeadText_Remove : AEvent<string>
{
    /// <summary>
    /// The lookup passes over the selected monster's item, which HeadText_RemoveMonster clears
    /// instead.
    /// </summary>
    public override void Run(string id) => HeadTextPad.Active?.FindHeadText(id)?.ClearData();
}

[Event(EventNames.HeadText_RemoveMonster)]
public sealed class HeadTextPad_HeadText_RemoveMonster : AEvent<string>
{
    /// <summary>
    /// Clears the item only while it still holds this id, so a late removal of monster A leaves a
    /// newly selected B in place.
    /// </summary>
    public override void Run(string id) => HeadTextPad.Active?.RemoveHeadText(id, (int)eObjectType.Monster);
}

[Event(EventNames.HeadText_ShowEmotion)]
public sealed class HeadTextPad_HeadText_ShowEmotion : AEvent<string, string>
{
    public override void Run(string id, string url) => HeadTextPad.Active?.ShowEmotion(id, url);
}

[Event(EventNames.HeadText_HideEmotion)]
public sealed class HeadTextPad_HeadText_HideEmotion : AEvent<string>
{
    public override void Run(string id) => HeadTextPad.Active?.HideEmotion(id);
}

[Event(EventNames.HeadText_SetEmotion)]
public sealed class HeadTextPad_HeadText_SetEmotion : AEvent<int, string, int>
{
    /// <summary>
    /// A cType of 0 begins the emotion and its timed end; any other value stops that timer and
    /// hides the picture.
    /// </summary>
    public override void Run(int cType, string playId, int emojiId) =>
        HeadTextPad.Active?.SetEmotion(cType, playId, emojiId);
}

[Event(EventNames.HeadText_ShowStatus)]
public sealed class HeadTextPad_HeadText_ShowStatus : AEvent<string, string>
{
    public override void Run(string id, string url) => HeadTextPad.Active?.ShowStatus(id, url);
}

[Event(EventNames.HeadText_HideStatus)]
public sealed class HeadTextPad_HeadText_HideStatus : AEvent<string>
{
    public override void Run(string id) => HeadTextPad.Active?.HideStatus(id);
}

[Event(EventNames.HeadText_ShowDialogue)]
public sealed class HeadTextPad_HeadText_ShowDialogue : AEvent<HeadTextItemData, string, SceneObject?>
{
    public override void Run(HeadTextItemData data, string text, SceneObject? anchor) =>
        HeadTextPad.Active?.ShowDialogue(data, text);
}

/// <summary>Lets a fighter speak, or any object of the scene under an id of the caller's own.</summary>
[Event(EventNames.HeadText_ShowDialogueSimple)]
public sealed class HeadTextPad_HeadText_ShowDialogueSimple : AEvent<string, string, SceneObject?>
{
    public override void Run(string fighterId, string text, SceneObject? anchor)
    {
        if (MainGame.Scene.PlayerManager?.GetRecipient(fighterId) is { } speaker)
        {
            speaker.SendMsg(HeadDisplayComponentMsg.ShowHeadDialogue, text);
            return;
        }

        const int kind = (int)eObjectType.ModelObj;
        // Without a name or titles, a borrowed item shows the bubble alone. With a null anchor
        // SetData frees the item again, and no bubble appears.
        var data = new HeadTextItemData
        {
            ID = fighterId,
            ObjectType = kind,
            ObType_HeadDisplay = kind,
            NameTrans = anchor,
        };
        MainGame.EventSystem.Run(EventNames.HeadText_ShowDialogue, data, text, anchor);
    }
}

[Event(EventNames.Common_OnQuitMapSceneEnd)]
public sealed class HeadTextPad_OnQuitMapSceneEnd : AEvent
{
    /// <summary>
    /// Frees the hero's and the selected monster's items along with the pool's.
    /// </summary>
    public override void Run() => HeadTextPad.Active?.ClearAllHeadText();
}

/// <summary>A full-screen view hides what floats over the world for as long as it is open.</summary>
[Event(EventNames.OnMianPad_MainHideHeadAndHubPad)]
public sealed class OnMianPad_MainHideHeadAndHubPad : AEvent<bool>
{
    public override void Run(bool hide)
    {
        HudTextPad.Active?.MainObj?.Visible = !hide;
        HeadTextPad.Active?.MainObj?.Visible = !hide;
    }
}
