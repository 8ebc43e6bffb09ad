/*
 * Feeds the main character's record with server messages and direct update calls, then checks the
 * fields it ends with and the events it sends. The tests reach the record through the static
 * PadDataManager.characterInfo, so within a test each step builds on the state left by the one
 * before. An event spy gathers only what is sent after it is attached, so a starting value set
 * through an update call comes before the spies. The login tests work from tables of names:
 * distinct numbers go into the message through its descriptor, and the same tables say which
 * member must hold which number.
 */
namespace Lanternfall.Client.Tests.Entities;

/// <summary>What the character's record makes of the server's property, currency and experience messages.</summary>
public sealed class MainRoleRecordTests : IDisposable
{
    /// <summary>
    /// Created before the test body runs, because the static record and the config tables are used
    /// from the first line of a test.
    /// </summary>
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Looked up again at each use, so a test reads the record that the manager holds at that
    /// moment.
    /// </summary>
    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    [Fact]
    public void Fighter_properties_are_told_from_health_or_power_on_and_health_is_capped_by_its_new_maximum()
    {
        (Me.HP, Me.Max_HP) = (500, 500);
        var told = EventSpy.On<int>(EventNames.OnMainRoleFighterPropertyChanged);
        var redrawn = EventSpy.On(EventNames.RolePad_OnMainRolePropertyChanged);

        // The order of the entries matters to the expectation: key 3 comes before the health key 1
        // and is not told, while key 4 comes after it and is. The redraw event goes out once for
        // the whole message, not once per entry.
        Me.UpDataFighterProperty(Sync((3, 40), (1, 800), (4, 20)));
        Assert.Equal([1, 4], told);
        Assert.Single(redrawn);
        // A higher maximum does not heal: health stays at 500 while the maximum goes from 500 to
        // 800.
        Assert.Equal((500, 800), (Me.HP, Me.Max_HP));

        // The new maximum of 300 lies below the current 500, so health is cut to 300. The single
        // entry under key 2 leaves both MP and Max_MP at 90.
        Me.UpDataFighterProperty(Sync((1, 300), (2, 90)));
        Assert.Equal((300, 300), (Me.HP, Me.Max_HP));
        Assert.Equal((90, 90), (Me.MP, Me.Max_MP));
        Assert.Equal(90, Me.GetAttByName(2));
        // A key that never arrived answers 0 instead of throwing.
        Assert.Equal(0, Me.GetAttByName(9999));
    }

    [Fact]
    public void An_offline_time_that_has_not_changed_is_no_news()
    {
        var told = EventSpy.On<EventData_OnMainRolePropertyChanged>(EventNames.OnMainRolePropertyChanged);
        var entry = new IntLongStringMsg { Key = 410, Value = 3600 };

        // The first message changes the stored time to 3600 and is told; the second brings the
        // same value, so the spy must still hold one event.
        Me.UpdateSynPropertyNew(new S_SYN_PROPERTY_NEW { PropertyList = { entry } });
        Me.UpdateSynPropertyNew(new S_SYN_PROPERTY_NEW { PropertyList = { entry } });
        Assert.Single(told);
        Assert.Equal(3600, Me.useOffineTm);
    }

    [Theory]
    [InlineData(10, 8, false)]
    [InlineData(8, 10, true)]
    public void Balloon_energy_refreshes_its_costs_and_tells_only_a_rise(int before, int after, bool isTold)
    {
        // Sets the starting energy before the spies are attached, so that the events of this call
        // are not counted.
        Me.UpdateWingEnergy(before, 1);
        var refreshed = EventSpy.On(EventNames.BalloonPad_RefreshSetCostList);
        var tips = EventSpy.On<string>(EventNames.MainTipPad_OperationTips);

        Me.UpdateWingEnergy(after, 0);
        Assert.Single(refreshed);
        // The tip is sought by the difference: from 8 to 10 a tip must contain "2", and from 10 to
        // 8 none may contain "-2". The cost list is refreshed in both cases.
        Assert.Equal(isTold, tips.Exists(tip => tip.Contains($"{after - before}")));
    }

    [Fact]
    public void A_gold_gain_above_the_silent_amount_shows_a_tip_and_a_loss_only_refreshes_the_bar()
    {
        // Read from the config table, so the totals below stay on the right side of the limit if
        // the constant changes.
        var silent = LoadConfigManager.GetCommonConstant(2387);
        Me.OnMoneyChange(MoneyType.Gold, 1000, 0);
        var tips = EventSpy.On<int, int>(EventNames.MainTipsPad_SetItemSmallTips);
        var bars = EventSpy.On(EventNames.RefreshCurrencyBar);

        // The second argument is the new total, not the gain. From 1000 this gains exactly the
        // silent amount, which is still silent, and the repeated total gains nothing.
        Me.OnMoneyChange(MoneyType.Gold, 1000 + silent, 0);
        Me.OnMoneyChange(MoneyType.Gold, 1000 + silent, 0);
        Assert.Empty(tips);
        // The last total was 1000 + silent, so this one gains silent + 1, the smallest gain that
        // shows a tip.
        Me.OnMoneyChange(MoneyType.Gold, 1001 + 2 * silent, 0);
        Assert.Equal([(BagConst.GOLD_TPID, silent + 1)], tips);

        Me.OnMoneyChange(MoneyType.Diamond, 100, 0);
        Me.OnMoneyChange(MoneyType.Diamond, 40, 0);
        Assert.Equal(40, Me.yb);
        // One tip is for the gold and one for the diamonds rising to 100; the fall to 40 adds
        // none.
        Assert.Equal(2, tips.Count);
        // Five changes were sent since the spy was attached, but the repeated gold total altered
        // nothing and so refreshed nothing.
        Assert.Equal(4, bars.Count);
    }

    [Fact]
    public void Experience_shows_a_gain_below_a_level_with_its_bonus_and_nothing_for_a_fall()
    {
        var tips = EventSpy.On<EventData_MainExpTipsPad_ExpTip>(EventNames.MainExpTipsPad_ExpTip);
        (Me.Max_exp, Me.Exp, Me.ExpAdd) = (1000, 100, 2000);

        // The argument is the new total, so the tip shows 350 - 100 = 250. The bonus is held in
        // ten-thousandths: 2000 is written as 20.0%.
        Me.OnExpChange(350, true);
        Assert.Equal(("+250", "(+20.0%)"), (tips[^1].Value, tips[^1].ExpAdd));
        Me.OnExpChange(300, false);
        // From 300 to 1400 is a gain of 1100, more than the 1000 of a level, so no tip is shown,
        // yet the total is stored.
        Me.OnExpChange(1400, false);
        Assert.Single(tips);
        Assert.Equal(1400, Me.Exp);

        // A total of 0 is the level's whole experience gained, and starts the count again.
        Me.Exp = 900;
        // With 900 of 1000 already held, the tip shows the remaining 100. The bonus text is empty
        // because the flag is false, although ExpAdd is still 2000.
        Me.OnExpChange(0, false);
        Assert.Equal(("+100", ""), (tips[^1].Value, tips[^1].ExpAdd));
        Assert.Equal(0, Me.Exp);
    }

    /// <summary>
    /// The first argument is a bit set and days count from 0: 5 is binary 101, so days 0 and 2 are
    /// received.
    /// </summary>
    [Fact]
    public void A_super_vip_day_is_received_when_its_bit_is_set() =>
        Assert.Equal([true, false, true, false], Enumerable.Range(0, 4).Select(day => Me.HaveReceiveReward(5, day)));

    [Fact]
    public void The_world_level_s_bonus_level_comes_from_the_login_data_and_stays_when_the_data_has_none()
    {
        // Builds a login message with just the parts that this step reads, and runs that step
        // alone. The entries are a repeated list, so a key may occur twice.
        static void SignIn(params ExtralDataMapMsg[] extra) =>
            new SUserRequestDataNew
            {
                Msg = new()
                {
                    LoginData = new()
                    {
                        OtherDataMsg = new() { WorldLevel = 40, ExtralDataMap = { extra } },
                        PlayerExt = new(),
                    },
                },
            }.DoAct4();

        // Key 1 carries the bonus level. It comes twice here and the later entry, 35, is the one
        // kept.
        SignIn(new() { Key = 1, Value = 30 }, new() { Key = 1, Value = 35 });
        Assert.Equal((40u, 35), (Me.worldlvl, Me.worldLvlExp));
        // Neither an empty list nor a list with only another key may reset the 35 from the first
        // login.
        SignIn();
        SignIn(new ExtralDataMapMsg { Key = 2, Value = 50 });
        Assert.Equal(35, Me.worldLvlExp);
    }

    /// <summary>
    /// The login flag's bits are read from its list of bits, lowest first, but the social reward's from its bit
    /// counted from 1; the welcome mark keeps its value when the list is too short to hold it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false, false)]
    [InlineData(1 << 20, 21, 0, false, true)]
    [InlineData(
        (1 << 7) | (1 << 8) | (1 << 10) | (1 << 11) | (1 << 16) | (1 << 17) | (1 << 18) | (1 << 19),
        20,
        1,
        true,
        false
    )]
    public void The_login_flag_marks_each_reward_by_its_own_bit(
        int flag,
        int bits,
        int welcome,
        bool others,
        bool social
    )
    {
        // A starting value that no row expects from the flag, so a mark that was kept (7) can be
        // told from one that was written (0 or 1).
        GameDataManager.welcomeData.Flag = 7;
        new SUserRequestDataNew { Msg = new() { LoginData = new() { PlayerExt = new() { Flag = flag } } } }.DoAct5();

        var prizes = GameDataManager.AcceptPrizeData;
        // The list is as long as the highest set bit needs: 1 << 20 gives 21 entries. A flag of 0
        // still gives one entry, hence the lower bound of 1.
        Assert.Equal(Math.Max(bits, 1), Me.ExtFlagList.Count);
        Assert.Equal(flag == 0 ? 7 : welcome, GameDataManager.welcomeData.Flag);
        Assert.Equal(welcome, GameDataManager.NewServerData.KingCardState);
        // The third row sets eight bits: one for the welcome mark, one for the king card and six
        // for the marks gathered here.
        Assert.Equal(
            Enumerable.Repeat(others, 6),
            [
                prizes.IsJoinInvestPlan,
                prizes.IsJoinInvestPlanA,
                prizes.IsJoinInvestPlanB,
                GameDataManager.QuestionnaireSurveyData.IsGetQuestionnaireReward,
                GameDataManager.systemSetData.HideVip,
                GameDataManager._backGroundDownLoadResData.HasReceived,
            ]
        );
        // Bit 20 counted from 0 is bit 21 counted from 1, so only the row with 1 << 20 sets this
        // mark.
        Assert.Equal(social, GameDataManager.WelfareData.IsGetFaceBookReward);
    }

    /// <summary>Each fighter property of the login record, with the members of the character's record that it fills.</summary>
    private static readonly (string Field, string Member)[] LoginProperties =
    [
        ("maxHp", "Max_HP"),
        ("hp", "HP"),
        ("maxMp", "Max_MP"),
        ("mp", "MP"),
        ("atk", "ATK"),
        ("def", "DEF"),
        ("mAtk", "matk"),
        ("mDef", "mdef"),
        ("hit", "ATK_RATE"),
        ("dodge", "MISS_RATE"),
        ("mHit", "mHit"),
        ("critOdds", "exatk"),
        ("dmgAdd", "direct_add_all_atk"),
        ("extDmg", "extra_add_all_atk_val"),
        ("dmgDer", "direct_sub_all_atk_bak"),
        ("extDmgDer", "extDmgDer"),
        ("critDef", "criDef"),
        ("atkAdd", "atk_add"),
        ("defAdd", "def_add"),
        ("mAtkAdd", "matk_mul"),
        ("mDefAdd", "mdef_mul"),
        ("hpAdd", "hp_mul"),
        ("yq", "SP"),
        ("tz", "VIT"),
        ("ld", "STR"),
        ("sf", "AGL"),
        ("moveSpeed", "MOVE_SPEED"),
        ("lucky", "LUC"),
        ("jinguDef", "jinguDef"),
        ("xuanyunDef", "xuanyunDef"),
        ("jiansuDef", "jiansuDef"),
        ("jinliaoDef", "jinliaoDef"),
        ("chenmoDef", "chenmoDef"),
        ("critDmgAdd", "critDmgAdd"),
        ("critDmgDer", "critDmgDer"),
        ("bossDmgAdd", "bossDmgAdd"),
        ("battleValue", "combpt"),
        ("battleValue", "originalCombpt"),
        ("fashionBattleValue", "fashionBattleValue"),
        ("statusDef", "statusDef"),
        ("jijiaAtk", "transformAtk"),
        ("jijiaDef", "transformDef"),
        ("deathBlow", "DEATH_BLOW"),
        ("zl", "INT"),
        ("atkSpeed", "ATK_SPEED"),
        ("crit", "crit"),
        ("woodAtk", "mg"),
        ("woodDef", "mf"),
        ("armorValueMax", "zdhjz"),
        ("armorValueMax", "ArmorMax"),
        ("armorValue", "hjz"),
        ("armorValue", "Armor"),
        ("armorDef", "hjfy"),
        ("armorRecovery", "hjhf"),
        ("armorDamaged", "hjsh"),
        ("armorWeak", "hjxr"),
        ("armorAbsorb", "hjxs"),
        ("woodLevel", "mjt"),
        ("absoluteDodge", "jdsb"),
        ("strikeBlow", "zmyj"),
        ("toyCollection", "wjsc"),
        ("targetDefDerDef", "ctkx"),
        ("heartBlow", "hxyj"),
        ("strongBattleValue", "BlacksnithBattleValue"),
        ("mountBattleValue", "MountBattleValue"),
        ("petStarGridBattleValue", "PetBattleValue"),
        ("skillBattleValue", "SkillBattleValue"),
        ("transformBattleValue", "TransformBattleValue"),
    ];

    /// <summary>The keys whose value the login record brings only among its extra entries, with the member each fills.</summary>
    private static readonly (int Key, string Member)[] LoginExtraProperties =
    [
        (32, "hitAdd"),
        (33, "dodgeAdd"),
        (36, "reboundOdds"),
        (37, "reboundDmg"),
        (38, "Ayjs"),
        (39, "AyjsAdd"),
        (49, "BlockOdds"),
        (50, "Block"),
        (65, "ExpAdd"),
        (130, "CommonDmgAdd"),
        (131, "qgzpj"),
        (132, "sbzpj"),
        (134, "pvpshzj"),
        (135, "pvpshjm"),
        (266, "ct"),
        (296, "skillNumberAdd"),
        (297, "skillNumberSub"),
        (303, "SwordAtkAdd"),
        (304, "SwordDefAdd"),
        (305, "KnifeAtkAdd"),
        (306, "KnifeDefAdd"),
        (307, "MasterAtkAdd"),
        (308, "MasterDefAdd"),
        (309, "CrossPvpAtkAdd"),
        (310, "CrossPvpDefAdd"),
        (350, "WingBattleValue"),
    ];

    /// <summary>
    /// Reads a member of the record by name, trying a property first and then a field, since the
    /// record has both kinds. A name that matches neither throws, so a mistyped table row cannot
    /// pass as 0.
    /// </summary>
    private static double MemberOf(string name)
    {
        const System.Reflection.BindingFlags Public =
            System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance;
        var value =
            typeof(MainRoleAttributeInfo).GetProperty(name, Public)?.GetValue(Me)
            ?? typeof(MainRoleAttributeInfo).GetField(name, Public)?.GetValue(Me)
            ?? throw new InvalidOperationException($"The record has no member {name}");
        // The members differ in numeric type; as doubles they can all be compared with the same
        // expected number.
        return Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void Each_fighter_property_of_the_login_record_fills_its_own_member()
    {
        var login = new PlayerFighterPropertyMsg();
        // Some fields fill two members and so have two rows. Distinct gives such a field one
        // index, and so one value, which both members must show.
        var fields = LoginProperties.Select(row => row.Field).Distinct().ToList();
        foreach (var (name, index) in fields.Select((name, index) => (name, index)))
        {
            var field = PlayerFighterPropertyMsg.Descriptor.FindFieldByName(name)!;
            // The accessor needs a boxed value of the field's exact type. The cast to object keeps
            // the two branches apart; without it the int would be widened and boxed as a long.
            object value =
                field.FieldType == Google.Protobuf.Reflection.FieldType.Int64 ? (object)(1000L + index) : 1000 + index;
            field.Accessor.SetValue(login, value);
        }

        // Starts at 5000, clear of the numbers from 1000 up that the plain fields use, so a member
        // filled from the wrong source is noticed.
        foreach (var (key, index) in LoginExtraProperties.Select((row, index) => (row.Key, index)))
            login.ExtralDataMap.Add(new ExtralDataMapMsg { Key = key, Value = 5000 + index });
        // The transformation's power comes in a field and among the extra entries; the field's value holds.
        login.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 302, Value = 1 });
        login.ExtralDataMap.Add(new ExtralDataMapMsg { Key = 2, Value = 77 });

        Me.SetFighterPropertyMsg(login);
        // The expected values also show that a login does not cap health: maxHp is field 0 and
        // gives 1000, while hp is field 1 and must stay 1001.
        foreach (var (name, member) in LoginProperties)
            Assert.True(MemberOf(member) == 1000 + fields.IndexOf(name), $"{name} should fill {member}");
        foreach (var (key, index) in LoginExtraProperties.Select((row, index) => (row.Key, index)))
            Assert.True(MemberOf(LoginExtraProperties[index].Member) == 5000 + index, $"extra entry {key}");

        // By key: health is its maximum, the mana key what arrived under it, a key never sent nothing.
        Assert.Equal(Me.Max_HP, Me.GetAttByName(1));
        // The field maxMp put 1002 into Max_MP, but the lookup by key answers with the extra
        // entry's 77.
        Assert.Equal(77, Me.GetAttByName(2));
        // The raw entry is kept under its key even though TransformBattleValue took its number
        // from the field.
        Assert.Equal(1, Me.ExtralDataMap[302]);
        Assert.Equal(0, Me.GetAttByName(9999));
    }

    [Fact]
    public void A_login_without_a_career_is_a_warrior_with_the_warrior_s_experience_to_the_next_level()
    {
        // Career 0 is stored as 1, and the name and the 210 experience needed at level 2 are those
        // of career 1.
        Me.SetValues(new PlayerPropertyMsg { Career = 0, Level = 2 });
        Assert.Equal((1, 210), (Me.CAREER, Me.Max_exp));
        Assert.Equal("Warrior", Me.GetCarrName());
    }

    /// <summary>
    /// Adds the entries to a repeated list in the order given, which the test of told properties
    /// depends on.
    /// </summary>
    private static S_SYN_FIGHTER_PROPERTY Sync(params (int Key, long Value)[] entries)
    {
        var message = new S_SYN_FIGHTER_PROPERTY();
        foreach (var (key, value) in entries)
            message.MapMsg.Add(new IntLongMapMsg { Key = key, Value = value });
        return message;
    }
}
