/*
 * Keeps two looks side by side: `show`, the styles wanted, and `last`, the styles on the model.
 * Messages and direct calls alter `show`, and the model is then changed where the two disagree.
 * `InitData` supplies the styles the naked body has for its race. Work on the model goes through
 * `ModelController`, which is null until the base model is initialised, so earlier calls leave the
 * model alone. Weapon binding, chain effects and the fishing rod bypass `show` and act on the
 * model directly.
 */
namespace ComponentSystem;

/// <summary>Decides which parts a world character wears, and changes only those that differ from what it has on.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnDestroy)]
[ComponentMsg(false, typeof(EquipMgrComponentMsg))]
public partial class EquipMgrComponent : BaseComponent
{
    private const int CareersInRaceGroup = 4;
    private const int LastRaceGroup = 5;
    /// <summary>
    /// All bits set, so the indexer's setter reaches every slot. Use it for writing only: the
    /// getter picks the lowest bit and would read just the cloth.
    /// </summary>
    private const LookPart EveryPart = (LookPart)~0;

    /// <summary>
    /// The look wanted. It may run ahead of the model, for instance while that is still loading.
    /// </summary>
    private readonly Look show = new();
    /// <summary>
    /// The look the model has on. It is what tells a part to be replaced from one to be left alone.
    /// </summary>
    private readonly Look last = new();

    /// <summary>The styles that the base model itself already wears.</summary>
    private readonly Look birth = new();
    private ModelEffectComponent? modelController;
    /// <summary>
    /// Kept apart from both looks, so a rod put on here does not alter the right weapon recorded in
    /// them. 0 means no rod.
    /// </summary>
    private int _lastFishingRodStyle;

    /// <summary>The career's race group.</summary>
    public int rece { get; private set; }

    /// <summary>
    /// Null when the parent is of another type; the methods here then skip what needs an entity.
    /// </summary>
    public GeneralControllerEntity? Entity => Parent as GeneralControllerEntity;

    /// <summary>None until the base model is in place; no part is touched without it.</summary>
    public ModelEffectComponent? ModelController =>
        modelController is { IsCompInitialed_get: true } ? modelController : null;

    /// <summary>
    /// Asks the wanted look, so it can be true before the weapon's model is there.
    /// </summary>
    public bool HasWeapon => show[LookPart.RightWeapon] != 0 || show[LookPart.LeftWeapon] != 0;

    /// <param name="a">The entity's <see cref="ModelEffectComponent"/>.</param>
    public override void OnAwake(object? a) => modelController = a as ModelEffectComponent;

    public override void OnDestroy() => Clear();

    /// <summary>
    /// A career below 1 changes nothing, and the earlier race group and birth styles stay.
    /// </summary>
    public void InitData(int career, int sex)
    {
        if (career < 1)
        {
            return;
        }

        // Rounds up, so careers 1 to 4 give group 1 and 5 to 8 give group 2: (5 + 3) / 4 = 2.
        // Career 20 gives 5, the last group with birth styles.
        rece = (career + CareersInRaceGroup - 1) / CareersInRaceGroup;
        // A later group, or one without a row, still sets `rece` but leaves `birth` as it was.
        if (
            rece <= LastRaceGroup
            && LoadConfigManager.Birth_Equip_ModelContainer.list.Find(row => row.RECE == rece) is { } born
        )
        {
            birth[LookPart.Cloth] = born.BIRTHCLOTHSTYLE;
            birth[LookPart.Hair] = born.BIRTHTOUFASTYLE;
            birth[LookPart.Glove] = born.BIRTHGLOVESTYLE;
            birth[LookPart.Boot] = born.BIRTHBOOTSTYLE;
            birth[LookPart.Face] = born.BIRTHFACESTYLE;
        }
    }

    /// <summary>Called each time the base model has loaded.</summary>
    public void Init() => RefreshEquips();

    /// <summary>
    /// Forgets the model without taking parts off it. With the controller gone, later calls find
    /// `ModelController` null and do nothing to a model. `rece` and the birth styles survive.
    /// </summary>
    public void Clear()
    {
        modelController = null;
        // A chained assignment passes the 0 along and does not read the indexers back.
        show[EveryPart] = last[EveryPart] = _lastFishingRodStyle = 0;
        inPlace = LookPart.None;
        putAwayBodyWears = null;
    }

    public override void ProcessEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case EquipMgrComponentMsg.RefreshEquips:
                RefreshEquips();
                break;
            case EquipMgrComponentMsg.RefreshAnimator:
                ChangeAnimator(msg.Read<int>());
                break;
            case EquipMgrComponentMsg.ChangeWeaonBind:
                // The message comes in two forms. The one with a single bool counts as not coming
                // from a cut-scene, so it is ignored while one plays.
                var (inHand, inCutScene) = msg is MsgOneParam<bool> one ? (one.Data, false) : msg.Read<bool, bool>();
                ChangeWeaponBind(inHand, inCutScene);
                break;
            case EquipMgrComponentMsg.ChangeMainModeId:
                ChangeFashionModel(msg.Read<int>());
                break;
            case EquipMgrComponentMsg.ChangeChainEffect:
                var (lastStyle, showStyle) = msg.Read<int, int>();
                ChangeChainEffect(lastStyle, showStyle);
                break;
            case EquipMgrComponentMsg.ShowModelByPositionType:
                var (slot, flag) = msg.Read<eModelPositionType, bool>();
                ShowModelByPositionType(slot, flag);
                break;
            case EquipMgrComponentMsg.ChangeFishing:
                // The shorter form carries no callback, so nobody is told when the rod has loaded.
                var (rod, putOn, loaded) = msg is MsgTwoParam<int, bool> two
                    ? (two.Data, two.DataTwo, null)
                    : msg.Read<int, bool, ModelLoaded?>();
                ChangeFishingRod(rod, putOn, loaded);
                break;
        }
    }

    /// <summary>
    /// Copies just these five parts; weapons, wings and the rest stay as they were. A 0 is copied
    /// too, and so clears the wanted style of that part.
    /// </summary>
    public void ChangeEquip(ModelEquipInfo info)
    {
        show.Take(new Look(info), LookPart.Cloth | LookPart.Hair | LookPart.Face | LookPart.Glove | LookPart.Boot);
        ShowEquips();
    }

    /// <summary>
    /// Takes a fashion id, not a model id. An id missing from the table maps to no part and leaves
    /// `show` unchanged. Type 4 dresses only the balloon here, not the wings.
    /// </summary>
    public void ChangeFashionModel(int id)
    {
        show.WearFashions([id], LookRules.ChangedFashion);
        ShowEquips();
    }

    /// <summary>Switches to a career's controller.</summary>
    public void ChangeAnimator(int zzCareer)
    {
        // Leaves before `show` is touched if anything is lacking, including a style of 0, which
        // means that no controller was found for this career and sex.
        if (
            Entity is not { } entity
            || Game.GameConst is null
            || AnimatorStyleOf(zzCareer, entity.Sex) is not (not 0 and var style)
            || ModelController is not { } model
        )
        {
            return;
        }

        show[LookPart.Animator] = style;
        if (last[LookPart.Animator] != 0)
        {
            model.RemoveModelPart(last[LookPart.Animator]);
        }

        if (last[LookPart.Animator] != style)
        {
            model.SwitchAnimator(style);
            last[LookPart.Animator] = style;
        }
    }

    /// <summary>Chooses the controller of the transferred career, or else of the first.</summary>
    public void CacluteAnimator(int zzCAREER, int cAREER, int sex)
    {
        var career = zzCAREER != 0 ? zzCAREER : cAREER;
        if (career != 0 && Game.GameConst is not null)
        {
            // Start from the controller now on the model: if the lookup yields 0, `Override`
            // ignores it and that one is kept. This only sets the wanted style; the model is not
            // touched.
            show[LookPart.Animator] = last[LookPart.Animator];
            show.Override(LookPart.Animator, AnimatorStyleOf(career, sex));
        }
    }

    /// <summary>Moves the weapons into the hands, or to where they rest. During a cut-scene only the cut-scene may.</summary>
    public void ChangeWeaponBind(bool userighthand, bool isUseTimeline)
    {
        // An entity without a `TimelineManager` counts as having no cut-scene.
        if (isUseTimeline || Entity?.GetComponent<TimelineManager>() is not { IsPlotIng: true })
        {
            // Reads `last`, because only a weapon that is on the model can be moved.
            ChangeWeaponBind(last[LookPart.RightWeapon], userighthand);
            ChangeWeaponBind(last[LookPart.LeftWeapon], userighthand);
        }
    }

    /// <summary>
    /// Moves one weapon between the two bind points of its transition row. Style 0, or a weapon
    /// without a row, stays where it is.
    /// </summary>
    public void ChangeWeaponBind(int weaponStyle, bool userighthand)
    {
        if (
            weaponStyle != 0
            && LoadConfigManager.WeaponTransitionContainer.GetTransitionByID(weaponStyle) is { } places
        )
        {
            ModelController?.ChangeWeaponBind(
                weaponStyle,
                userighthand ? places.SOURCEBINDNAME : places.TAGERBINGDNAME
            );
        }
    }

    public void ChangeChainEffect(int laststyle, int showstyle)
    {
        // Only a chain that goes without a successor is removed. From 5 to 0 removes 5; from 5 to
        // 7 updates. The update takes the new style first, the reverse of this method's own order.
        if (laststyle == 0 || showstyle != 0)
        {
            ModelController?.UpdateChainEffect(showstyle, laststyle);
        }
        else
        {
            ModelController?.RemoveChainPart(laststyle);
        }
    }

    public void ShowModelByPositionType(eModelPositionType posType, bool flag) =>
        ModelController?.ShowModelByPositionType(posType, flag);

    public void ChangeFishingRod(int modelid, bool isPutOnOrPutOff, ModelLoaded? callback = null)
    {
        if (ModelController is not { } model || modelid == 0)
        {
            return;
        }

        // Taking off does nothing unless a rod is recorded as worn.
        if (!isPutOnOrPutOff && _lastFishingRodStyle != 0)
        {
            model.RemoveModelPart(modelid);
            _lastFishingRodStyle = 0;
        }
        else if (isPutOnOrPutOff && modelid != _lastFishingRodStyle)
        {
            // Recorded before the model loads, so the same rod asked for again is not loaded
            // twice. Such a repeat does not call its callback either.
            _lastFishingRodStyle = modelid;
            model.ChangeModelPart(modelid, false, callback);
        }
    }

    /// <summary>
    /// Gives 0 when the database is not there or has no row. Callers take 0 as "keep the present
    /// controller", never as a style.
    /// </summary>
    internal static int AnimatorStyleOf(int career, int sex) =>
        SystemManager.database?.GetAnimatorCode(career, sex)?.modelid ?? 0;
}
