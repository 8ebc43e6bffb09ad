namespace QKHF;

/// <summary>
/// Applies the server's fashion messages to the fashion data, has the wearer's model refreshed, and sets up and
/// restores the world around the wardrobe.
/// </summary>
public static class FashionSystem
{
    private const string Sheet = "FashionTitle";
    private const string ActivatedSound = "aushow012";
    private const int NotInTable = 0;
    private const int NeverAddedType = 5;
    private const int CheckMilliseconds = 1000;
    private const int Mounted = 1;

    /// <summary>Whether the open wardrobe hid the mount that the hero rode.</summary>
    private static bool mountHidden;

    private static FashionData Data => PadDataManager._fasionData;

    /// <summary>The list answer: replaces every record, starts the expiry check and dresses the hero.</summary>
    public static void FreshFasionData(IEnumerable<PlayerFashionMsg> records)
    {
        var data = Data;
        data.PFdata.Clear();
        data.playerFashionTime.Clear();
        foreach (var wire in records)
        {
            if (wire is null)
                continue;

            var type = LoadConfigHelper.GetFashion(wire.FashionID)?.TYPE ?? NotInTable;
            if (type == NotInTable)
                EngineLog.Error($"！！！！not fashion id = {wire.FashionID}");

            var owned = playerFashionMsg.From(wire, type);
            data.PFdata.PFashion.Add(owned);
            data.PFdata.PFashionDic[owned.FashionID] = owned;
            if (owned.AvoidTime != 0)
            {
                owned.timeleft = CountdownTo(owned.AvoidTime);
                data.playerFashionTime[owned.FashionID] = owned;
            }
        }

        if (!APP.Instance.timer.hasTimer(data.CheckFashionDue))
            APP.Instance.timer.doLoop(CheckMilliseconds, 0, data.CheckFashionDue);
        data.SetEquipFashionId();
        data.InitFashionInfo();
        RefreshHero();
        MainGame.EventSystem.Run(EventNames.CheckHighQuialty);
    }

    /// <summary>
    /// A change list: stars, states and end times of owned fashions, and newly owned ones. Only a fashion new to the
    /// client is put on, and only while nothing of its type is worn.
    /// </summary>
    public static void SynPlayerFashionMsgReturn(S_SYN_PLAYER_FASHION msg)
    {
        var data = Data;
        var stateChanged = false;
        var putOnSeen = false;
        foreach (var entry in msg.FashionList)
        {
            if (entry is null)
                continue;

            int type;
            var isNew = false;
            if (data.PFdata.PFashionDic.TryGetValue(entry.FashionID, out var held))
            {
                if (held.Level != entry.Level)
                {
                    Succeeded("UpScuessed");
                    stateChanged = true;
                }

                if (held.State != entry.State)
                {
                    stateChanged = true;
                    if (entry.State == 2)
                    {
                        Succeeded("PutSuccessed");
                        putOnSeen = true;
                    }
                    else if (!putOnSeen)
                    {
                        Succeeded("PutDownScuessed");
                    }
                }

                type = held.Type;
                (held.Level, held.State, held.AvoidTime) = (entry.Level, entry.State, entry.AvoidTime);
                if (entry.AvoidTime != 0 && data.playerFashionTime.TryGetValue(entry.FashionID, out var timed))
                {
                    timed.AvoidTime = entry.AvoidTime;
                    timed.timeleft = CountdownTo(entry.AvoidTime);
                }
                else if (entry.AvoidTime == 0 && data.playerFashionTime.Remove(entry.FashionID, out var lasting))
                {
                    // Made lasting: no end is counted down, nor asked of the server once the old one passes.
                    lasting.timeleft = null;
                }
            }
            else
            {
                if (!CanBeAdded(entry.FashionID, out type))
                    continue;

                var owned = playerFashionMsg.From(entry, type);
                if (owned.AvoidTime != 0)
                {
                    owned.timeleft = CountdownTo(owned.AvoidTime);
                    data.playerFashionTime[owned.FashionID] = owned;
                }

                data.PFdata.PFashionDic[owned.FashionID] = owned;
                isNew = true;
            }

            var typeWorn = entry.State == 2;
            var listed = false;
            foreach (var owned in data.PFdata.PFashion)
            {
                if (owned.FashionID == entry.FashionID)
                {
                    listed = true;
                    (owned.Level, owned.State) = (entry.Level, entry.State);
                    MainGame.EventSystem.Run(EventNames.RefreshSelectFashion);
                }

                typeWorn |= owned.Type == type && owned.State == 2;
            }

            if (!listed)
            {
                if (!CanBeAdded(entry.FashionID, out type))
                    continue;

                data.PFdata.PFashion.Add(playerFashionMsg.From(entry, type));
                MainGame.EventSystem.Run(EventNames.RefreshSelectFashion);
                Succeeded("ActiveScuessed");
                MainGame.AudioManager?.PlayAndCacheSoundWithName(ActivatedSound);
            }

            if (isNew && !typeWorn)
                CServicesFashion.SendFashionDressUndress(entry.PlayerFashionID, CServicesFashion.PutOn);
            data.SetEquipFashionId();
        }

        if (stateChanged)
            RefreshHero();
    }

    /// <summary>
    /// Drops the fashions whose time ran out. One that was worn comes off the hero at once, and an open wardrobe draws
    /// its grid again, rather than show what is gone until something else redraws them.
    /// </summary>
    public static void OnFashionDueMsgReturn(S_FASHION_DUE msg)
    {
        var data = Data;
        var worn = (int[])data.equipFashionId.Clone();
        var dropped = false;
        foreach (var id in msg.PlayerFashionID)
        {
            if (FashionData.GetIndexOrID(data.playerFashionTime, id) is not -1 and var timedKey)
                data.playerFashionTime.Remove(timedKey);
            if (FashionData.GetIndexOrID(data.PFdata.PFashionDic, id) is not -1 and var ownedKey)
                data.PFdata.PFashionDic.Remove(ownedKey);
            if (FashionData.GetIndexOrIDList(data.PFdata.PFashion, id) is not -1 and var index)
            {
                data.PFdata.PFashion.RemoveAt(index);
                dropped = true;
            }
        }

        data.SetEquipFashionId();
        if (!worn.SequenceEqual(data.equipFashionId))
            RefreshHero();
        if (dropped)
            MainGame.EventSystem.Run(EventNames.RefreshSelectFashion);
    }

    public static void FashionShow(bool show)
    {
        if (show)
            OnShow();
        else
            OnHide();
    }

    /// <summary>The wardrobe opens: the hero stands still, its head texts and mount go, and the grid fills.</summary>
    public static void OnShow()
    {
        SaveLastAi();
        var hero = MainGame.Scene?.MainPlayerEntity;
        hero?.SendMsg(AIMgrComponentMsg.Stop, SendMsgOptions.ToParentEntityAndAllChildren);
        MainGame.EventSystem.Run(EventNames.OnMianPad_MainHideHeadAndHubPad, true);
        HideMount();
        SetLeftGist();
        hero?.EnterBattleState(true);
        hero?.SetForceBattle(true);
    }

    public static void OnHide()
    {
        MainGame.EventSystem.Run(EventNames.OnMianPad_MainHideHeadAndHubPad, false);
        ClearLastSelect();
        MainGame.Scene?.MainPlayerEntity?.SetForceBattle(false);
        RecoverMount();
        RecoverLastAi();
    }

    public static void SaveLastAi()
    {
        if (MainGame.Scene is { IsAutoGame: true })
        {
            Data.RecoverAutoGame = true;
            MainGame.EventSystem.Run(EventNames.AutoGame_ToggleMode, true);
        }

        Data.RecoverAiRun = MainGame.Scene?.MainPlayerEntity?.IsAIRunning() == true;
    }

    public static void RecoverLastAi()
    {
        if (Data.RecoverAutoGame)
        {
            Data.RecoverAutoGame = false;
            MainGame.EventSystem.Run(EventNames.AutoGame_ToggleMode, true);
        }

        // Taken up once: the topic event's window also restores the world as it hides, and a walk the wardrobe
        // broke off long ago must not start again then.
        if (Data.RecoverAiRun)
        {
            Data.RecoverAiRun = false;
            MainGame.EventSystem.Run(EventNames.URLTrigger_RepeatLastUrl);
        }
    }

    public static void HideMount()
    {
        if (MainGame.Scene?.MainPlayerEntity is not { characterInfo.mountState: Mounted } hero)
            return;

        mountHidden = hero.MountState == eMountState.Mount;
        hero.SendMsg(MountComponentMsg.HideMount, false, SendMsgOptions.ToParentEntityAndAllChildren);
    }

    /// <summary>
    /// A rider whose mount the wardrobe hid gets back on it as the wardrobe closes. The server was never told that he
    /// got off, and those around still see him ride, so he is not told now either.
    /// </summary>
    private static void RecoverMount()
    {
        if (!mountHidden)
            return;

        mountHidden = false;
        MainGame.Scene?.MainPlayerEntity?.SendMsg(
            MountComponentMsg.ShowMount,
            false,
            SendMsgOptions.ToParentEntityAndAllChildren
        );
    }

    /// <summary>The grid's first look: sub type 1, every list sorted.</summary>
    public static void SetLeftGist()
    {
        var data = Data;
        data.GetSortFashionData(refresh: true);
        var group = data.GetFashionLeftData(1);
        var rows = data.GetFashionShowItemsData();
        data.FashionMsg.TopType = 1;
        data.FashionMsg.LeftData = group?.ToDictionary();
        data.FashionMsg.ShowItems = rows;
        MainGame.EventSystem.Run(EventNames.OnSetFashionLeft, data.FashionMsg);
    }

    /// <summary>Puts on (dress state 2) or takes off (1) an owned fashion.</summary>
    public static void PutOnOrDownFashion(int playerFashionId, bool putOn) =>
        CServicesFashion.SendFashionDressUndress(
            playerFashionId,
            putOn ? CServicesFashion.PutOn : CServicesFashion.TakeOff
        );

    public static void SetFashionDetailInfo(Config_fashion row) =>
        MainGame.EventSystem.Run(EventNames.SetFasionDeitalInfo, row);

    public static void SetAllAtt() => MainGame.EventSystem.Run(EventNames.SetFashionAllAtt);

    public static void ChangeFashionModel(int fashionId) =>
        MainGame.EventSystem.Run(EventNames.FashionPad_ChangeFashionModel, fashionId);

    public static void ClearLastSelect() => MainGame.EventSystem.Run(EventNames.ClearLastSelect);

    public static void ChangeCameraView(bool toFashion) =>
        MainGame.EventSystem.Run(EventNames.OnChangeViewToFashion, toFashion);

    /// <summary>A fashion that a change list may add: one the table knows, of a type other than 5.</summary>
    private static bool CanBeAdded(int fashionId, out int type)
    {
        type = LoadConfigHelper.GetFashion(fashionId)?.TYPE ?? NotInTable;
        return type is not NotInTable and not NeverAddedType;
    }

    private static TimeCount CountdownTo(int avoidTime)
    {
        var timer = APP.Instance.timer;
        return new TimeCount((timer.ConvertIntDateTime(avoidTime) - timer.GetServerTime()).TotalSeconds);
    }

    /// <summary>The hero, and the figure of an open bag, put on the fashions worn now.</summary>
    private static void RefreshHero()
    {
        if (MainGame.Scene?.MainPlayerEntity is { } hero)
            hero.SendMsg(EquipMgrComponentMsg.RefreshEquips, SendMsgOptions.ToParentEntityAndAllChildren);
        GUIManager.Instance.GetShowingPad<BagPad>()?.LeftRole.ShowHeroLook();
    }

    private static void Succeeded(string key) =>
        MainGame.EventSystem.Run(EventNames.MainTipsPad_SetOperationSucceedTips, GameHelper.GetLanText(Sheet, key));
}
