namespace QKHF;

/// <summary>The card's left side: the viewed player's model among his twelve worn pieces, and his combat power.</summary>
public sealed class PlayerInfoCard_LeftRole : UIComponentBase
{
    private const int SlotCount = 12;
    private const float TiltDegrees = -10;

    private RichText? _combat1;
    private UIModelComponent _modelCom = null!;
    private readonly Dictionary<int, GUIBagItem> _equipsItems = new(SlotCount);
    private BasePlayerMsg _basePlayerMsg = new();
    private PlayerFacadeMsg? _playerFacadeMsg;

    /// <summary>The facade property that holds the tail's level.</summary>
    private const int TailLevelKey = 418;

    /// <summary>The transfer career of the shown player, which its model and stance follow; 0 before a transfer.</summary>
    public int ZzCareer { get; private set; }

    public PlayerInfoCard_LeftRole(Panel self, GUIPadBase? pad = null)
        : base(self, pad) => Init();

    private static PlayerInfoCardData Card => GameDataManager.PlayerInfoCardData;

    protected override void Init_BindingComponent()
    {
        _combat1 = (Self.Find("combat1") ?? Self.Find("combatPlaque/combat1")) as RichText;
        _modelCom = new UIModelComponent((Panel)Self.Find("model")!);
        for (var slot = 1; slot <= SlotCount; slot++)
        {
            if (Self.Find($"e{slot}") is not { } cell)
                continue;

            cell.Data = slot;
            _equipsItems[slot] = new GUIBagItem(cell) { ActionOnClick = OnClickItem };
        }
    }

    public override void OnUpdate() => _modelCom.Update();

    public void SetData(S_SHOW_PLAYER_INFO msg)
    {
        ZzCareer = msg.ZzCareer != 0 ? msg.ZzCareer : msg.PlayerMsg?.ZzCareer ?? 0;
        var player = msg.PlayerMsg ?? new BasePlayerMsg();
        // The slots of the player shown before are not this one's: a slot he never forged has no record to replace.
        if (player.PlayerID != _basePlayerMsg.PlayerID)
            Card.ClearEquipPosData();
        _basePlayerMsg = player;
        _playerFacadeMsg = msg.PlayerFacadeMsg;
        Card.SetEquipPosData(_playerFacadeMsg?.PlayerPosInfoMsgList ?? []);
        Card.SetEquipmentPackIndexs(msg.BackPackList);
        SetInfo(msg.BattleValue);
        SetEquipmentBg();
        SetEquipment();
        SetModel();
    }

    public void SetInfo(long battleValue) => _combat1?.Text = $"{battleValue}";

    /// <summary>Every slot empty, showing what it takes.</summary>
    public void SetEquipmentBg()
    {
        foreach (var (slot, cell) in _equipsItems)
        {
            cell.ClearAllData();
            cell.SetBg("qual_0");
            cell.SetEquipIcon($"pos_{EquipmentConst.GetEquiptypeByClientPos(slot)}", "Common");
        }
    }

    public void SetEquipment()
    {
        foreach (var piece in Card.EquipmentPackIndexs.Values)
        {
            if (_equipsItems.TryGetValue(EquipmentConst.GetEquipLocalPosByPos(piece.ItemIndex), out var cell))
                cell.SetValue(piece);
        }
    }

    public void SetModel() => _modelCom.SetModel(SetModelAct);

    /// <summary>The shown player's look: career and transfer career, hair, face, tail, worn pieces and fashion.</summary>
    public ModelEquipInfo BuildLook() => BuildLook(_basePlayerMsg, _playerFacadeMsg, ZzCareer, TailLevelKey);

    /// <summary>Another player's look from the record and facade of a player-info answer.</summary>
    public static ModelEquipInfo BuildLook(
        BasePlayerMsg player,
        PlayerFacadeMsg? facade,
        int zzCareer,
        int tailLevelKey
    )
    {
        var tailLevel = facade?.PropertyList.FirstOrDefault(entry => entry.Key == tailLevelKey)?.Value ?? 0;
        var look = new ModelEquipInfo
        {
            Race = player.Race,
            Job = player.Career,
            ZzLevel = zzCareer,
            Sex = player.Gender,
            ToufaStyle = player.Hair,
            FaceStyle = player.Face,
            TailStyle = LoadConfigHelper.GetTailModelId(tailLevel, player.Career),
            BalloonStyle = PadDataManager.characterInfo.BalloonDressLevel,
            StrongChainLvl = GameDataManager.BuildEquip.GetCurStongChainLevel([.. facade?.ForgeChain ?? []]),
        };
        look.CheckEqpFashion(player.EquipIDList, facade?.FashionIDList ?? []);
        return look;
    }

    public void SetModelAct(RenderImage image, ModelGenerator generator)
    {
        var player = _basePlayerMsg;
        var look = BuildLook();
        generator.SpawnGuiCharModel(look, image.modelRoot);
        generator.UpdateAnimator(ZzCareer, player.Career, player.Gender);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = new Vector3(TiltDegrees, 0, 0);
        image.SetCameraPos(0, 0);
    }

    private static void OnClickItem(GUIBagItem cell)
    {
        if (cell.BagItem is { } item && LoadConfigHelper.GetItemConfig(item.ItemId) is not null)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowOtherPlayerEquip, item, (Widget)cell.Self);
    }

    /// <summary>Releases the model.</summary>
    public void ModelDispose() => _modelCom.Dispose();
}
