/*
 * Builds an NPC from its record and lets it speak on a repeating timer. Create adds the components
 * and starts loading the model; OnLoadAssetSuccess then finishes what depends on the model and
 * starts the timer through InitSpeakIds. From then on OnSpeakHandle says one line at each tick,
 * until OnDestroy deletes the timer.
 */
namespace ComponentSystem;

/// <summary>A character that the client places by itself, and that says its lines in turn.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnDestroy)]
public sealed class NpcEntity : GeneralControllerEntity
{
    private const int Layer = 11;

    private bool _isShowObj = true;
    private string[] SpeakIds = [];
    /// <summary>
    /// Index into SpeakIds of the line to be said next.
    /// </summary>
    private int NextSpeakId;
    private uint SpeakTimerId;

    public int ChatType => npcInfo?.chatType ?? 0;

    public NPCAttributeIfo? npcInfo => _AttributeInfoComponent?.npcInfo;

    public bool NpcShowObj
    {
        get => _isShowObj;
        set
        {
            // The flag is kept here as well because the root may not exist yet; the loading
            // callback and the speech timer both consult it.
            _isShowObj = value;
            npcInfo?.isShow = value;
            Root?.Active = value;
        }
    }

    public static NpcEntity? Create(NPCAttributeIfo? info)
    {
        if (info is null)
            return null;

        info.dirction = info.Angle;
        var npc = CreateBare<NpcEntity>("Npc Entity", info, "Npcs", Layer);
        npc.Assemble(info);
        npc.IsInitial = true;
        return npc;
    }

    protected override void OnLoadAssetSuccess(bool loadsuccess, int assetGuid, SceneObject? go, string bindpoint)
    {
        base.OnLoadAssetSuccess(loadsuccess, assetGuid, go, bindpoint);
        // Stops if the model failed to load, or if the NPC was disposed of or has no record by the
        // time loading ends.
        if (!loadsuccess || IsDisposed || npcInfo is not { } info)
            return;

        _StateGraphComponent?.RefreshState();
        if (NpcShowObj)
            _HeadDisplayComponent?.AddOrUpdateHeadText();
        InitSpeakIds();
        if (info.makeModelID != 0)
            ModelComponent?.ChangeModelPart(info.makeModelID, false);
        if (info.chatType == NPCAttributeIfo.Untouchable)
            Root?.GetInChildren<Collider>()?.Enabled = false;
    }

    public void InitSpeakIds()
    {
        if (!LoadConfigManager.NpcContainer.dict.TryGetValue(npcInfo?.NpcID ?? 0, out var row))
            return;

        // "101,,102" gives two ids. Empty text gives none, and the timer then ticks without
        // effect.
        SpeakIds = row.SPEAK_ID.Split(',', StringSplitOptions.RemoveEmptyEntries);
        // Drawn once for each call and used for both the first delay and the repeats, so NPCs need
        // not speak in step.
        var interval = Dice.Range(Game.GameConst.NpcSpeakIntervalMin, Game.GameConst.NpcSpeakIntervalMax);
        // Without this, a second call would leave the earlier timer running with its id lost, and
        // OnDestroy could no longer delete it.
        TimerHeap.DelTimer(SpeakTimerId);
        SpeakTimerId = TimerHeap.AddTimer((uint)interval, interval, OnSpeakHandle);
    }

    public void OnSpeakHandle()
    {
        // Also catches an empty list, which would otherwise fail on the index and the remainder
        // below. A hidden NPC keeps its place in the sequence.
        if (NextSpeakId >= SpeakIds.Length || !NpcShowObj)
            return;

        SendMsg(HeadDisplayComponentMsg.ShowHeadDialogue, GameHelper.GetLanText("NpcSpeak", SpeakIds[NextSpeakId]));
        // Three lines are said in the order 0, 1, 2, 0.
        NextSpeakId = (NextSpeakId + 1) % SpeakIds.Length;
    }

    public void HideOrShowNpc(bool isShow)
    {
        NpcShowObj = isShow;
        // NpcShowObj switches only the root, so the head display has to be switched separately.
        _HeadDisplayComponent?.SetActive(isShow);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        _isShowObj = true;
        SpeakIds = [];
        NextSpeakId = 0;
        // A timer left running would go on calling OnSpeakHandle on a destroyed NPC.
        TimerHeap.DelTimer(SpeakTimerId);
        SpeakTimerId = 0;
    }

    private void Assemble(NPCAttributeIfo info)
    {
        AddComponent<HealthComponent>();
        var states = AddComponent<StateGraphComponent>(new SGCommon());
        AddComponent<HeadDisplayComponent>();
        var attributes = AddComponent<AttributeInfoComponent>();
        attributes.SetLiveAttribValue(info);
        attributes.SetObTypeAllianceType(eObjectType.Npc, eMonsterType.None, AllianceType.None);

        var locomotor = AddLocomotor(states);
        SetTranslateRotateHandler(locomotor.ForceMoveTo, locomotor.SmoothRotateToDirection);
        AddAnimatorHelp(locomotor);
        // Comes last because the loading callback reads the record through the attribute component
        // and gives up without it.
        AddComponent<ModelEffectComponent>().CreateBaseModel(info.nStyle, false, CacheTrans, OnLoadAssetSuccess);
    }
}
