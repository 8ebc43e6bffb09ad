/*
 * Runs the dialogues that hand in no task, and holds the entry points through which events reach
 * the pad. Open sets the talk id, if there is one, and then calls OpenTalkType, which leads to
 * OpenNormalTalk for the plain type. Each later tap arrives through OnClickOk, which raises
 * CurrentTalkIndex before it calls UpdateTalkData2. The talk id picks both the lines and the
 * speaker's name.
 */
using System.Globalization;

namespace QKHF;

// The plain dialogues that are no task's, such as those of cut-scenes.
public sealed partial class NpcDialoguePad
{
    public int TalkId
    {
        get => talkId;
        set => talkId = value;
    }

    /// <summary>
    /// Lines are parted by ';' and their fields by '_': the first field is the speaker, the last
    /// the words. Split returns at least one element, so TalkList[0] exists even for an empty text.
    /// The id given here is used directly as the model's.
    /// </summary>
    private void OpenNormalTalk(int modelId)
    {
        TalkList = Lines(GameHelper.GetLanText("NormalChat", talkId.ToString(CultureInfo.InvariantCulture)));
        isTalkEnd = false;
        var parts = TalkList[0].Split('_');
        if (parts[0] == Player)
        {
            ShowMe();
        }
        else
        {
            npcDialogueView.UpdateNpcName(NormalName());
            npcDialogueView.SetModel(modelId, true);
        }

        npcDialogueView.UpdateDesc(parts[^1]);
    }

    private void UpdateTalkData2()
    {
        // A one-line talk gets here on its first tap: index 1 is past the end, so the talk is only
        // marked as ended and the next tap closes the pad.
        if (CurrentTalkIndex >= TalkList.Length)
        {
            IsTalkEnd = true;
            return;
        }

        var parts = TalkList[CurrentTalkIndex].Split('_');
        var mine = parts[0] == Player;
        npcDialogueView.UpdateShowRightUIModel(mine);
        if (mine)
        {
            ShowMe();
        }
        else
        {
            npcDialogueView.UpdateNpcName(NormalName());
            npcDialogueView.SetModel(currentNpcId, true);
        }

        // A line without '_' has no words of its own, and the previous ones stay.
        if (parts.Length > 1)
            npcDialogueView.UpdateDesc(parts[^1]);
        if (CurrentTalkIndex == TalkList.Length - 1)
        {
            if (mine)
                npcDialogueView.SetRightRoleNextTip(false);
            else
                npcDialogueView.SetLeftNpcNextTip(false);
            IsTalkEnd = true;
        }
    }

    private string NormalName() =>
        GameHelper.GetLanText("NormalModelName", talkId.ToString(CultureInfo.InvariantCulture));
}

[Event(EventNames.NpcDialoguePad_OpenNPCFunOne)]
public sealed class NpcDialoguePad_OpenNPCFunOne : AEvent<int>
{
    public override void Run(int npcId)
    {
        // The talk that ends a transfer task goes on to the career decision instead.
        if (GameDataManager.transferCareerData.IsLastTransferCareerTask(npcId))
        {
            MainGame.EventSystem.Run(EventNames.NpcDialoguePad_TalkEnd, npcId);
            return;
        }

        NpcDialoguePad.Open(npcId, NpcTalkType.TALK_DEFAULT, null);
    }
}

[Event(EventNames.NpcDialoguePad_Timeline)]
public sealed class NpcDialoguePad_Timeline : AEvent<int, int, NpcTalkType>
{
    public override void Run(int npcId, int talkId, NpcTalkType type) => NpcDialoguePad.Open(npcId, type, talkId);
}

[Event(EventNames.NpcDialoguePad_SetNextTask)]
public sealed class NpcDialoguePad_SetNextTask : AEvent<string>
{
    public override void Run(string link)
    {
        if (GUIManager.Instance.GetShowingPad<NpcDialoguePad>() is { } pad)
            pad.SetNextTask(link);
    }
}

public sealed partial class NpcDialoguePad
{
    /// <summary>Talks on the pad that shows, or on the pad once it has loaded.</summary>
    public static void Open(int npcId, NpcTalkType type, int? talk)
    {
        // The talk id must be set before OpenTalkType, because OpenNormalTalk reads it at once. A
        // null talk leaves the id as it is.
        void Talk(NpcDialoguePad pad)
        {
            if (talk is { } id)
                pad.TalkId = id;
            pad.OpenTalkType(npcId, type);
        }

        if (GUIManager.Instance.GetShowingPad<NpcDialoguePad>() is { } shown)
            Talk(shown);
        else
            GUIManager.Instance.ShowPad<NpcDialoguePad>(Talk);
    }
}
