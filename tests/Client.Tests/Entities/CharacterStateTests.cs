/*
 * Checks the state graph of an actor: which state may follow which, and what ends or is undone
 * when a state is left. Actor builds a bare actor with a graph and a Listener, which records what
 * the graph asks of the model and the locomotor. Tests drive the graph by state name, let engine
 * time pass, and then compare the state with the Listener's record. The constructor must register
 * the Listener's message ids and run the clock past the first second before any timer can count.
 */
namespace Lanternfall.Client.Tests.Entities;

public sealed class CharacterStateTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithClient();

    public CharacterStateTests()
    {
        Game.EventSystem.AddReceiverType(
            typeof(Listener),
            new(
                isGobal: false,
                typeof(ModelEffectComponentMsg),
                AnimatorComponentMsg.PlayAction,
                LocomotorComponentMsg.SkillShiftToTargetPosition
            )
        );

        // The timer heaps begin to tick a second after the start.
        engine.RunFor(1.1f);
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The first change must be accepted, but the result of the second is not asserted, since many
    /// rows expect a refusal that leaves the first state standing. The kind decides too: "run"
    /// breaks off the attack of a monster or a remote character, but not that of the major
    /// character.
    /// </summary>
    [Theory]
    [InlineData(eObjectType.Monster, "attack", "run", ObjectState.Run)]
    [InlineData(eObjectType.RemoteCharacter, "attack", "run", ObjectState.Run)]
    [InlineData(eObjectType.MajorCharacter, "attack", "run", ObjectState.Attack)]
    [InlineData(eObjectType.Monster, "idle", "talk", ObjectState.Talk)]
    [InlineData(eObjectType.RemoteCharacter, "idle", "talk", ObjectState.Idle)]
    [InlineData(eObjectType.Monster, "run", "funnyidle", ObjectState.Run)]
    [InlineData(eObjectType.Monster, "run", "relive", ObjectState.Run)]
    [InlineData(eObjectType.Monster, "run", "sit", ObjectState.Run)]
    [InlineData(eObjectType.Monster, "run", "noactionattack", ObjectState.Run)]
    [InlineData(eObjectType.Monster, "attack", "noactionattack", ObjectState.Idle)]
    [InlineData(eObjectType.Monster, "attack", "endSing", ObjectState.Idle)]
    public void Which_state_may_follow_which(eObjectType kind, string first, string second, ObjectState expected)
    {
        var (graph, _) = Actor(kind);
        Assert.True(first == "attack" ? graph.GoToState(first, Attack()) : graph.GoToState(first));
        graph.GoToState(second);
        Assert.Equal(expected, graph.ObState);
    }

    [Fact]
    public void The_dead_stay_dead_and_leave_no_timer()
    {
        var (graph, _) = Actor(eObjectType.Monster);
        graph.RefreshState();
        graph._mEntity!.OnDeath(1, 0, "", "");

        Assert.False(graph.GoToState("relive"));
        // Six seconds is longer than an idle monster waits before it fidgets, so an idle timer
        // that outlived the death would have had time to change the state.
        engine.RunFor(6);
        Assert.Equal((ObjectState.Death, false), (graph.ObState, graph._mEntity.IsValid));
    }

    [Fact]
    public void A_skill_of_more_blows_than_the_slots_keeps_them_all_and_a_change_of_state_cancels_them_all()
    {
        var (graph, _) = Actor(eObjectType.Monster);
        Assert.True(graph.GoToState("attack", Attack()));
        var landed = 0;
        for (var blow = 0; blow < 20; blow++)
        {
            var timer = FrameTimerHeap.AddTimer(500, 0, () => landed++);
            // Hands each timer to the graph under its blow index, 0 to 19. Only timers the graph
            // has kept can be cancelled by the change to "run", so one lost blow would raise the
            // count above 0.
            graph._mEntity!.SendMsg(StateGraphComponentMsg.AddDmgframtimers, blow, timer);
        }

        graph.GoToState("run");
        engine.RunFor(1);
        Assert.Equal(0, landed);
    }

    [Fact]
    public void An_idle_monster_fidgets_after_three_or_four_seconds_until_its_animation_ends()
    {
        var (graph, _) = Actor(eObjectType.Monster);
        graph.RefreshState();
        // The two checks fall at 2.8 and 4.2 seconds, either side of the three to four seconds the
        // delay may take.
        engine.RunFor(2.8f);
        Assert.Equal(ObjectState.Idle, graph.ObState);
        engine.RunFor(1.4f);
        Assert.Equal(ObjectState.FunnyIdle, graph.ObState);

        // Stands for the end of the fidget animation, as no animator is there to report it.
        graph.AutoGogoState("idle");
        Assert.Equal(ObjectState.Idle, graph.ObState);
    }

    [Fact]
    public void A_skill_s_tags_belong_to_its_caster_and_end_with_its_attack()
    {
        var (mine, _) = Actor(eObjectType.MajorCharacter);
        var (theirs, _) = Actor(eObjectType.RemoteCharacter);
        mine.GoToState("attack", Attack(tag: StateTags.CanAttackMove));
        theirs.GoToState("attack", Attack());
        Assert.False(theirs.ContainsTag(StateTags.CanAttackMove));

        // Ending the remote character's attack must not clear the tags of the major character,
        // whose own attack is still running. Tags shared between graphs would fail here or at the
        // check before.
        theirs.GoToState("idle");
        Assert.True(mine.ContainsTag(StateTags.CanAttackMove));
        mine.AutoGogoState("idle");
        Assert.False(mine.ContainsTag(StateTags.CanAttackMove));
    }

    [Fact]
    public void A_thrown_weapon_comes_back_when_the_attack_is_cut_short()
    {
        var (graph, heard) = Actor(eObjectType.RemoteCharacter);
        // No time passes in this test: the weapon is hidden as the attack begins and shown again
        // within the change to "dizziness", not by a later timer.
        graph.GoToState("attack", Attack(9999, 500));
        Assert.False(heard.IsWeaponShown);
        graph.GoToState("dizziness");
        Assert.True(heard.IsWeaponShown);
    }

    [Fact]
    public void An_avatar_attack_hides_the_body_and_ends_by_itself()
    {
        var (graph, heard) = Actor(eObjectType.RemoteCharacter);
        graph.GoToState("avatarattack", Attack(300, 1200));
        // At 0.5 seconds the attack is on and the body hidden; at 1.4 both are over, with no
        // further call to the graph.
        engine.RunFor(0.5f);
        Assert.Equal((ObjectState.Attack, false), (graph.ObState, heard.IsBodyShown));
        engine.RunFor(0.9f);
        Assert.Equal((ObjectState.Idle, true), (graph.ObState, heard.IsBodyShown));
    }

    /// <summary>
    /// A teleport shifts in 0 seconds. The run takes 0.625, which over the length 10 of (6, 8)
    /// makes 16 units a second. Null means that no shift was asked for, because the stun at 0.2
    /// seconds came before the wind-up ended.
    /// </summary>
    [Theory]
    [InlineData(StateTags.Teleport, false, 0f)]
    [InlineData(StateTags.DisplacementRunAction, false, 0.625f)]
    [InlineData(StateTags.DisplacementRunAction, true, null)]
    public void A_displacement_moves_the_caster_unless_it_is_stunned_while_winding_up(
        string tag,
        bool isStunned,
        float? seconds
    )
    {
        var (graph, heard) = Actor(eObjectType.Monster);
        var skill = AttackDisplacementStateParam.Allocate(
            8,
            [tag, StateTags.HideBody],
            0,
            0,
            new Vector2(6, 8),
            Vector2.Zero
        );
        graph.GoToState("DisplacementAttack", skill);
        engine.RunFor(0.2f);
        if (isStunned)
            graph.GoToState("dizziness");
        engine.RunFor(0.3f);

        // The body is visible again in every row despite the HideBody tag, as the Listener reports
        // arrival at once. A stunned caster never plays action 8, so the record stays at 0.
        Assert.Equal((seconds, true, isStunned ? 0 : 8), (heard.ShiftSeconds, heard.IsBodyShown, heard.Action));
        engine.RunFor(3);
        Assert.Equal(isStunned ? ObjectState.Dizziness : ObjectState.Idle, graph.ObState);
    }

    private static AttackStateParam Attack(int first = 0, int second = 0, string tag = "attack") =>
        AttackStateParam.Allocate(1, [tag], Vector2.Zero, first, second, false, Vector2.Zero);

    /// <summary>
    /// Both character kinds get a player record, and with it BareActor.Of gives them the same
    /// SgMajorPlayer graph. Where their rows differ, the object type makes the difference, not the
    /// graph class.
    /// </summary>
    private static (StateGraphComponent, Listener) Actor(eObjectType kind)
    {
        var isPlayer = kind is eObjectType.MajorCharacter or eObjectType.RemoteCharacter;
        var actor = BareActor.Of(kind, isPlayer ? new PlayerAttributeInfo() : new BaseLiveAttributeInfo());
        return (actor._StateGraphComponent!, actor.AddComponent<Listener>());
    }

    /// <summary>Stands in for the model and the locomotor, and lands every move at once.</summary>
    private sealed class Listener : BaseComponent
    {
        public bool IsBodyShown { get; private set; } = true;
        public bool IsWeaponShown { get; private set; } = true;
        public int Action { get; private set; }
        /// <summary>
        /// Null until a shift is asked for, which keeps "no shift" apart from a teleport's 0.
        /// </summary>
        public float? ShiftSeconds { get; private set; }

        /// <summary>
        /// The types given to Read must match what the sender packed, in the same order. Other ids
        /// are ignored.
        /// </summary>
        public override void ProcessEvent(MsgBase msg)
        {
            switch (msg.msgId)
            {
                case ModelEffectComponentMsg.ShowBody:
                    IsBodyShown = msg.Read<bool>();
                    break;
                case ModelEffectComponentMsg.ShowPartChild:
                    (_, IsWeaponShown) = msg.Read<string, bool>();
                    break;
                case AnimatorComponentMsg.PlayAction:
                    Action = msg.Read<int>();
                    break;
                case LocomotorComponentMsg.SkillShiftToTargetPosition:
                    (_, ShiftSeconds, _, _, var arrive) = msg.Read<Vector3, float, Vector3, eShiftSpeedType, Action>();
                    // With no locomotor to finish the move, the graph would wait for an arrival
                    // that never comes.
                    arrive();
                    break;
            }
        }
    }
}
