/*
 * Dresses players and the figures of a pad, then checks the names of the models showing under
 * Stand. Players are changed through their attribute info and component messages, pad figures
 * through a ModelGenerator. Models load over several engine steps, so FinishLoading stands between
 * a change and its check, and where it is missing the result has to be there at once. The make-up
 * tests follow one pattern: disguise the player, change something underneath, end the disguise and
 * look at the normal body again.
 */
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Visual;

public sealed class LookTests : Wardrobe
{
    private const int SteelBoots = 4401;

    /// <summary>
    /// The common look for the tests here. Variants are made by a with expression, which copies it
    /// and leaves this shared instance alone.
    /// </summary>
    private static readonly ModelEquipInfo Knight = new()
    {
        Job = 1,
        Race = 1,
        ClothStyle = Mail,
        RightWeaponStyle = Sword,
    };

    [Fact]
    public void Another_players_model_follows_its_equipment_and_fashions()
    {
        // Other players' wings are drawn only from the graphics level 1 up.
        Game.SystemSetting.UpdateSettingInfo(1);
        var info = new RemotePlayerAttributeInfo { CAREER = 1, equips = [1, 2, 3] };
        var player = Passerby(info);
        Assert.Equal(
            ["body", "boots", "face", "glove", "hair", "mail_knight", "shield_oak", "sword_iron"],
            Showing(Stand)
        );

        (info.equips, info.fashion, info.CurrnWingWear) = ([1], [1, 2], 4002);
        // The player reads the same info object it was made with, so the message alone is enough
        // to pick up the new lists. The fashions now replace the iron sword and the plain hair,
        // and with the mail gone the body's own armor is back.
        player.SendMsg(EquipMgrComponentMsg.RefreshEquips);
        FinishLoading();
        Assert.Equal(
            ["armor", "body", "body", "boots", "face", "glove", "hair_ponytail", "sword_dawn"],
            Showing(Stand)
        );

        // Sending false moves the right weapon to the bind point on the back; it is reparented
        // without a new load.
        player.SendMsg(EquipMgrComponentMsg.ChangeWeaonBind, false);
        Assert.Equal(
            "weaponbackbind",
            player.ModelComponent!.GetModelByModelPositionType(eModelPositionType.RightWeapon)!.Parent!.Name
        );
    }

    [Fact]
    public void A_tail_is_drawn_as_its_wearers_career_wears_it()
    {
        const int FoxTail = 4101;
        const int SnowTail = 4102;
        // MODEL_ID holds pairs of career and model, so tail level 3 means the fox tail for career
        // 1 and the snow tail for career 2.
        LoadConfigManager.TailContainer = TableWriter.Build<Config_tailContainer>(
            "TAIL_LEVEL MODEL_ID",
            $"3 1,{FoxTail};2,{SnowTail}"
        );
        // The local player gets career 1 and the wearer career 2 on purpose: looking the tail up
        // by the wrong career would give the fox tail.
        Game.CharacterInfo.CAREER = 1;
        var mage = Passerby(new RemotePlayerAttributeInfo { CAREER = 2, TailDressLevel = 3 });

        Assert.Equal(
            LoadConfigHelper.GetModelShowConfig(SnowTail)!.RESNAME,
            mage.ModelComponent!.GetModelByModelPositionType(eModelPositionType.Tail)!.Name
        );
        // The same rule by the message route: the tail level 3 arrives as property 418, the career
        // as the third argument, and the resulting model lands in WingsStyle.
        var look = EquipMgrComponent.GetModelEquipInfoByPlayerFacade(
            new PlayerFacadeMsg
            {
                Race = 1,
                PropertyList =
                {
                    new IntIntStringMsg { Key = 418, Value = 3 },
                },
            },
            0,
            2,
            0,
            false
        );
        Assert.Equal(SnowTail, look.WingsStyle);
    }

    [Fact]
    public void A_cloth_counts_as_in_place_only_once_it_has_loaded()
    {
        var equipment = Passerby(new RemotePlayerAttributeInfo()).GetComponent<EquipMgrComponent>()!;
        equipment.ChangeEquip(Knight);
        // Read before anything could load: the mail is still on its way, while the look sets no
        // face, so there is nothing to wait for there.
        Assert.Equal((false, true), (equipment.ClothLoadSucceed, equipment.FaceLoadSucceed));
        FinishLoading();
        Assert.True(equipment.ClothLoadSucceed);
    }

    [Fact]
    public void Each_source_of_a_look_reads_items_and_fashions_by_its_own_rules()
    {
        var message = new PlayerFacadeMsg
        {
            Race = 2,
            EquipIDList = { 1, 4, 5, 999 },
            FashionIDList = { 1, 3, 4 },
        };
        var look = EquipMgrComponent.GetModelEquipInfoByPlayerFacade(
            message,
            sex: 1,
            career: 3,
            zzCareer: 0,
            showGlove: false
        );
        // A field not named here must keep its default. Cloth is among them, and the item 999
        // leaves no trace either.
        var expected = new ModelEquipInfo
        {
            Race = 2,
            Job = 3,
            Sex = 1,
            RightWeaponStyle = Greatsword,
            ToufaStyle = Ponytail,
            WingsStyle = 4001,
            BalloonStyle = 4001,
        };
        Assert.Equal(expected, look);

        // Works on the look already filled, so the result is the earlier one plus cloth, left
        // weapon and footprint, with the other fields unchanged.
        look.CheckEqpFashion([3], [3, 4]);
        Assert.Equal(expected with { ClothStyle = Mail, LeftWeaponStyle = 3502, FootPrintStyle = 77 }, look);
    }

    /// <summary>
    /// The second request arrives once while the first is still loading and once after it is in
    /// place. Neither may make the disguise pass for the normal model.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_same_make_up_started_twice_still_gives_the_normal_model_back(bool waitBetween)
    {
        var player = Passerby(new RemotePlayerAttributeInfo { equips = [1] });
        var before = Showing(Stand);
        var wolf = new MakeUpData { MakeUpId = Wolf, BaseModelId = Wolf };
        player.SendMsg(MakeUpMgrComponentMsg.RefreshMakeUp, wolf);
        if (waitBetween)
        {
            FinishLoading();
        }

        player.SendMsg(MakeUpMgrComponentMsg.RefreshMakeUp, wolf);
        FinishLoading();
        Assert.Equal(["body"], Showing(Stand));

        player.SendMsg(MakeUpMgrComponentMsg.StopTureMakeUp);
        // No loading is awaited here, so the normal model must have been kept during the disguise
        // and not be fetched again.
        Assert.Equal(before, Showing(Stand));
        Assert.Equal(eBodyShape.Normal, player.BodyShape);
    }

    /// <summary>
    /// Item 1 is the iron sword and 3 the mail. The first case takes the sword off during the
    /// disguise, the second puts it on, and the mail is worn throughout.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3 }, new[] { 3 })]
    [InlineData(new[] { 3 }, new[] { 1, 3 })]
    public void What_is_put_on_or_taken_off_in_a_disguise_shows_when_it_ends(int[] before, int[] during)
    {
        var info = new RemotePlayerAttributeInfo { equips = [.. before] };
        var player = Passerby(info);
        player.SendMsg(MakeUpMgrComponentMsg.RefreshMakeUp, new MakeUpData { MakeUpId = Wolf, BaseModelId = Wolf });
        FinishLoading();

        info.equips = [.. during];
        player.SendMsg(EquipMgrComponentMsg.RefreshEquips);
        FinishLoading();
        // The new equipment has finished loading by now but must not show on the disguise, which
        // consists of a single model.
        Assert.Equal(["body"], Showing(Stand));

        player.SendMsg(MakeUpMgrComponentMsg.StopMakeUp, false);
        FinishLoading();
        var dressed = Showing(Stand);
        Assert.Equal((during.Contains(1), true), (dressed.Contains("sword_iron"), dressed.Contains("mail_knight")));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_poison_that_ends_or_begins_in_a_disguise_shows_on_the_body_when_it_ends(bool before, bool after)
    {
        var player = Passerby(new RemotePlayerAttributeInfo());
        // Taken before the disguise, so this is the skin of the normal body and not of the wolf.
        // Its plain colour is also noted before any poison tints it.
        var skin = player.ModelComponent!.ModelRoot!.GetInChildren<SkinnedRenderer>()!;
        var plain = skin.Material.Colour;
        player.SendMsg(ModelEffectComponentMsg.ShowPoisioning, before);
        player.SendMsg(MakeUpMgrComponentMsg.RefreshMakeUp, new MakeUpData { MakeUpId = Wolf, BaseModelId = Wolf });
        FinishLoading();

        player.SendMsg(ModelEffectComponentMsg.ShowPoisioning, after);
        player.SendMsg(MakeUpMgrComponentMsg.StopMakeUp, false);
        // The colour may differ from the plain one exactly when the poison is on at the end, which
        // covers both a tint left behind and one that was missed.
        Assert.Equal(after, skin.Material.Colour != plain);
    }

    [Fact]
    public void A_body_that_vanished_stays_gone_in_a_disguise_and_one_that_comes_back_in_it_shows_after()
    {
        var player = Passerby(new RemotePlayerAttributeInfo());
        player.MakeVisble(false, includeHeadText: true, translucent: false, isSetBaseActive: false);
        player.SendMsg(MakeUpMgrComponentMsg.RefreshMakeUp, new MakeUpData { MakeUpId = Wolf, BaseModelId = Wolf });
        FinishLoading();
        // The disguise was put on an invisible player and must take over that state, although its
        // own model has just been loaded.
        Assert.Empty(Showing(Stand));

        player.MakeVisble(true, includeHeadText: true, translucent: false, isSetBaseActive: false);
        Assert.Equal(["body"], Showing(Stand));
        player.SendMsg(MakeUpMgrComponentMsg.StopMakeUp, false);
        FinishLoading();
        // The normal body brings its other pieces along, so this looks for one name instead of
        // comparing the whole list.
        Assert.Contains("body", Showing(Stand));
    }

    [Fact]
    public void A_pads_character_appears_dressed_and_changes_in_place()
    {
        var generator = new ModelGenerator();
        // Given before there is a figure, so the values must be kept and applied on arrival:
        // further down the body has the mage controller and idle type 1.
        generator.UpdateAnimator(0, 2, 0);
        generator.SpawnGuiCharModel(Knight, Stand);
        Engine.RunUntil(() => generator.GetBaseModel() is not null);
        var body = generator.GetBaseModel()!;
        // The base model arrives before its parts and stays hidden meanwhile, so that an undressed
        // figure is never seen.
        Assert.False(body.Active);

        FinishLoading();
        Engine.RunUntil(() => body.Get<Animator>()!.Controller!.Name == "mage");
        Assert.Equal(1, body.Get<Animator>()!.FloatOf(AnimatorDefines.ParamHash_IdleType));

        generator.ChangeWeapon(Greatsword);
        // Follows the weapon change without a wait. The look names the iron sword, so the later
        // call wins and the greatsword must not appear.
        generator.ChangeEquip(Knight with { ClothStyle = 0 });
        FinishLoading();
        Assert.Equal(["armor", "body", "boots", "face", "glove", "hair", "sword_iron"], Showing(Stand));

        // Boots are tried on as any other part is, and go with the look that has none.
        generator.ChangeBoot(SteelBoots);
        FinishLoading();
        Assert.Equal(["armor", "body", "face", "glove", "hair", "steel_boots", "sword_iron"], Showing(Stand));
        generator.ChangeEquip(Knight with { BootStyle = 0 });
        FinishLoading();
        Assert.Contains("boots", Showing(Stand));

        generator.DestroyOld();
        Assert.Empty(Showing(Stand));
        // The reference outlives DestroyOld, so the released body can still be examined; it must
        // be given up with its collider switched on.
        Assert.True(body.Get<Collider>()!.Enabled);
    }

    [Fact]
    public void A_pads_footprint_stays_when_asked_for_again_and_goes_with_style_0()
    {
        const int Prints = 9901;
        var prints = TableWriter.Build<Config_modelshowContainer>("ID RESNAME", $"{Prints} footprint");
        // Copies the row into the table in use, so that the id 9901 resolves to the footprint
        // model in the calls below.
        LoadConfigManager.ModelShowContainer.dict[Prints] = prints.dict[Prints];
        var generator = new ModelGenerator();
        generator.SpawnGuiCharModel(Knight, Stand);
        FinishLoading();
        // Counts entities of this model id whose scene object still exists, so neither a doubled
        // footprint nor an entity left without a model goes unnoticed.
        int Footprints() =>
            Game
                .Entity.GetModelEntityManager()!
                .EntityDict.Values.Cast<ModelEntity>()
                .Count(entity => entity.ModelID == Prints && entity.GetModel().Exists());

        generator.SpawnGuiEffect(Knight with { FootPrintStyle = Prints }, Stand);
        FinishLoading();
        Assert.Equal(1, Footprints());
        generator.SpawnGuiEffect(Knight with { FootPrintStyle = Prints }, Stand);
        FinishLoading();
        Assert.Equal(1, Footprints());

        // Spawning the figure again between two equal requests must neither lose the footprint nor
        // leave a second one behind.
        generator.SpawnGuiCharModel(Knight, Stand);
        FinishLoading();
        generator.SpawnGuiEffect(Knight with { FootPrintStyle = Prints }, Stand);
        FinishLoading();
        Assert.Equal(1, Footprints());

        // The plain look has footprint style 0, which removes the print; one step is enough
        // because nothing has to load.
        generator.SpawnGuiEffect(Knight, Stand);
        Engine.Step();
        Assert.Equal(0, Footprints());

        // An effect shown alone, as a sale window shows footprints, stands where no figure does.
        var ground = new SceneObject("ground");
        new ModelGenerator().SpawnGuiEffect(new ModelEquipInfo { FootPrintStyle = Prints }, ground);
        FinishLoading();
        Assert.Equal(1, Footprints());
    }

    [Fact]
    public void A_pad_loads_a_single_model_once_and_animates_the_one_on_show()
    {
        var (generator, shown) = (new ModelGenerator(), 0);
        // The wolf is asked for twice in a row. The callback still has to run each time, giving 3
        // in all, while only one child may be left on the stand.
        foreach (var model in (int[])[5001, Wolf, Wolf])
        {
            generator.SpawnNuiModel(Stand, model, 2, 0, () => shown++);
            FinishLoading();
        }

        generator.PlayFunidle();
        Engine.Step();
        var wolf = Assert.Single(Stand.Children);
        Assert.Equal((3, 2f, "fidget"), (shown, wolf.LocalScale.X, wolf.Get<Animator>()!.State.Name));
    }
}
