/*
 * Runs particle effects, projectiles and sounds in a test engine and checks what is visible,
 * struck or heard after a measured stretch of engine time. The spawn tests go through Game.Entity
 * and step the engine until a load callback hands over the scene object, while the projectile and
 * splitter tests build small scene trees by hand. Show fills in the common request fields and
 * waits for arrival; Shoot builds on it to fly one bullet and collect its collisions. Loading and
 * movement need engine time, so a RunFor or RunUntil has to stand between an action and the
 * assertion that depends on it.
 */
using Lanternfall.Client.Tests.Entities;

namespace Lanternfall.Client.Tests.Visual;

public sealed class EffectTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a case gets its own engine
    /// and Dispose ends it with that case.
    /// </summary>
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Every_effect_shows_particles_and_has_a_life_time()
    {
        // The search goes through all subfolders and takes the first match; if no folder has this
        // name, the index throws and the test fails before any effect is shown.
        var folder = Directory.GetDirectories(
            Lanternfall.Tables.PackedContent.Folder,
            "particle",
            SearchOption.AllDirectories
        )[0];
        foreach (var file in Directory.GetFiles(folder, "*.prefab.pak3d"))
        {
            // Cuts at the first dot, so "hit.prefab.pak3d" becomes "hit", the form in which
            // EffectName is given.
            var name = Path.GetFileName(file).Split('.')[0];
            var effect = Show(new EffectDate { EffectName = name }).Object;

            // One playing emitter is enough; the others may be waiting or finished. The life time
            // bounds below are inclusive.
            Assert.Contains(effect.GetAllInChildren<ParticleEmitter>(), emitter => emitter.IsPlaying);
            Assert.InRange(effect.Get<EffectControl>()!.delayTime, 0.1f, 10);
        }
    }

    [Fact]
    public void Every_career_and_transfer_career_prepares_the_effects_of_its_skills()
    {
        // A row contributes both its career and its transfer career. Distinct below then checks a
        // career once, however many rows name it.
        var careers = LoadConfigManager.TransferProContainer.list.SelectMany(row =>
            new[] { row.CAREER, row.ZZ_CAREER }
        );
        foreach (var career in careers.Distinct())
        {
            // Rows with a CACHECOUNT of zero prepare nothing and are left out, so a career that
            // has only such rows fails the count check.
            var prepared = LoadConfigManager
                .effectcacheContainer.list.Where(row => row.CAREER == career && row.CACHECOUNT > 0)
                .ToList();

            Assert.True(prepared.Count > 0, $"Career {career} prepares no effects.");
            Assert.All(prepared, row => Assert.NotNull(SystemManager.database!.GetPlayerSkillEff(row.SKILLEFFECT)));
        }
    }

    [Fact]
    public void An_effect_ends_with_its_life_time_and_is_used_again()
    {
        var (guid, first) = Show(
            new EffectDate { EffectName = "hit", ParticleEndType = eParticleEffectEndType.ExistTime }
        );
        // Pins the life time below one second, so that the run of one second that follows is sure
        // to outlast it.
        Assert.InRange(first.Get<EffectControl>()!.delayTime, 0.6f, 0.7f);

        engine.RunFor(1);

        // The two checks belong together: the entity is no longer registered under its guid, but
        // its scene object still exists, switched off, and can be handed out again.
        Assert.Null(Game.Entity.GetEntity(eEntityType.ParticleEffect, guid));
        Assert.False(first.Active);

        // A sound of the same name must not take the effect out of the pool.
        Game.AudioManager.PlayAndCacheSoundWithName("hit");
        // Waits until the sound is really playing. Checking the pool earlier would pass even if
        // loading the sound took the effect's object.
        engine.RunUntil(() => Game.AudioManager.IsHasAudioPlay("hit", restart: false));
        Assert.Same(first, Show(new EffectDate { EffectName = "hit" }).Object);
    }

    /// <summary>
    /// With a delay of 0 the effect is destroyed while its load is outstanding, with 2 also while
    /// its start is still delayed. The run of 3 seconds reaches past both, so a late arrival would
    /// be noticed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void An_effect_destroyed_before_it_arrives_never_shows(float delay)
    {
        var request = new EffectDate
        {
            EffectName = "heal",
            DelayStartTime = delay,
            EffectType = eParticleEffectType.Other,
            EffectShowPosType = eEntityModelShowType.None,
        };
        var arrived = false;
        request.LoadSuccessCallBack = (_, _) => arrived = true;

        // SpawnEffect returns the guid at once, before the object exists, which is what makes
        // destroying it this early possible.
        Game.Entity.DestroyEffect(Game.Entity.SpawnEffect(request));
        engine.RunFor(3);

        Assert.False(arrived);
        // A callback that stays silent does not prove that nothing was shown, so the scene is
        // searched for running effects as well.
        Assert.DoesNotContain(Scenes.FindAll<EffectControl>(), control => control.IsRunning);
    }

    [Fact]
    public void A_pooled_bullet_hits_once_a_flight_and_never_reports_an_earlier_hit()
    {
        // The wall has a collider and stands straight ahead at z = 6. The mark has none and lies
        // to the side at x = 8, so the second flight can reach its target without touching
        // anything.
        var wall = new SceneObject("Wall") { Position = new Vector3(0, 0, 6) };
        wall.Add(new BoxCollider { Size = Vector3.One });
        var mark = new SceneObject("Mark") { Position = new Vector3(8, 0, 3) };

        var (first, hits) = Shoot(wall);
        Assert.Same(wall, Assert.Single(hits)!.HitObject);

        (var second, hits) = Shoot(mark);
        // The rest of the test depends on this: with a fresh bullet there would be no earlier hit
        // to carry over.
        Assert.Same(first, second);
        // The second flight must report the mark as target and no hit object. A collision left
        // over from the first flight would show up here as the wall or as a second entry.
        Assert.Equal((null, mark), (Assert.Single(hits)!.HitObject, hits[0]!.Target));
    }

    [Fact]
    public void A_collision_switches_the_parts_of_the_projectile_that_struck_at_the_effects_delays_once_each()
    {
        var (effect, (flame, spark, trail)) = Projectile("Effect", delays: [0.2f, 0.5f]);
        // The split's own delays of 9 seconds lie far beyond the time run here, so any switch seen
        // on its parts must have used the delays of the effect, 0.2 and 0.5.
        var (split, (splitFlame, splitSpark, splitTrail)) = Projectile("Split", delays: [9, 9], parent: effect.Object);

        effect.OnCollisionHandler(null, split);
        // 0.3 seconds lies between the two delays: the flame has gone and the spark is still
        // there. The next 0.3 brings the total to 0.6, past the second delay, where the spark goes
        // and the trail appears.
        engine.RunFor(0.3f);
        Assert.Equal((false, true, false), (splitFlame.Active, splitSpark.Active, splitTrail.Active));
        engine.RunFor(0.3f);
        Assert.Equal((false, false, true), (splitFlame.Active, splitSpark.Active, splitTrail.Active));
        // The effect is the parent of the split but did not strike, so its own parts must be
        // untouched by the switches.
        Assert.Equal((true, true, false), (flame.Active, spark.Active, trail.Active));

        // Put away between its two switches and used again, the effect starts over from its first element.
        effect.OnCollisionHandler(null);
        engine.RunFor(0.3f);
        Assert.Equal((false, true, false), (flame.Active, spark.Active, trail.Active));
        // Comes 0.3 seconds after the hit, with the 0.5 switch still outstanding. That switch must
        // not fire into the new use, and the flame must again be the first to go.
        Reuse(effect.Object);
        Assert.Equal((true, true, false), (flame.Active, spark.Active, trail.Active));
        effect.OnCollisionHandler(null);
        engine.RunFor(0.3f);
        Assert.Equal((false, true, false), (flame.Active, spark.Active, trail.Active));
        engine.RunFor(0.3f);
        Assert.Equal((false, false, true), (flame.Active, spark.Active, trail.Active));

        // Two parts seen in flight, with the effect's delays, and one part shown after the hit.
        (EffectSettings, (SceneObject, SceneObject, SceneObject)) Projectile(
            string name,
            float[] delays,
            SceneObject? parent = null
        )
        {
            var root = new SceneObject(name, parent);
            var parts = (
                new SceneObject("Flame", root),
                new SceneObject("Spark", root),
                new SceneObject("Trail", root)
            );
            var settings = root.Add(new EffectSettings());
            settings.RegistreActiveElement(parts.Item1, delays[0]);
            settings.RegistreActiveElement(parts.Item2, delays[1]);
            settings.RegistreInactiveElement(parts.Item3, delays[1]);
            // Registration comes first, then one switch off and on, so a new projectile starts its
            // first flight by the same route as a reused one.
            Reuse(root);
            return (settings, parts);
        }

        // A tuple assignment writes from left to right, so the root is switched off and then on in
        // a single statement. The short run gives the parts time to settle before the next
        // collision.
        void Reuse(SceneObject root)
        {
            (root.Active, root.Active) = (false, true);
            engine.RunFor(0.1f);
        }
    }

    /// <summary>
    /// The cases are a long throw to the side, a target directly above the origin with no
    /// horizontal distance, and a start speed of zero. Distance and speed are the values a flight
    /// path would divide by, so the last two guard against a throw that never lands.
    /// </summary>
    [Theory]
    [InlineData(20, 5, 4)]
    [InlineData(0, 0, 4)]
    [InlineData(6, 0, 0)]
    public void A_throw_lands_on_its_target_once(float x, float z, float speed)
    {
        // Stays inactive until the mover, the body and the handler are in place, so the throw
        // cannot start on a half-built tree.
        var root = new SceneObject("Throw") { Active = false };
        var settings = root.Add(
            new EffectSettings
            {
                MoveDistance = 200,
                Target = new SceneObject { Position = new Vector3(x, 1, z) },
            }
        );
        var mover = new SceneObject("Mover", root);
        new SceneObject("Body", mover).Add(new MagicRealProjectileCollisionBehavior { StartSpeend = speed });
        var hits = 0;
        settings.CollisionEnter += (_, _) => hits++;

        root.Active = true;
        engine.RunFor(5);

        // Both halves matter: exactly one collision in 5 seconds, and a mover resting on the
        // target's exact position rather than near it.
        Assert.Equal((1, new Vector3(x, 1, z)), (hits, mover.Position));
    }

    [Fact]
    public void A_splitter_sends_one_child_to_each_target_at_every_launch()
    {
        var root = new SceneObject("Volley") { Active = false };
        var settings = root.Add(new EffectSettings { MoveSpeed = 10 });
        var splitter = new SceneObject("Splitter", root).Add<SplitWithTargets>();
        // Four shots for two targets: the spare two must stay out of the result, which a list of
        // exactly two hits per launch proves.
        splitter.goInstances =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(_ => new SceneObject("Shot", splitter.Object) { Active = false }.Add<EffectSettings>()),
        ];
        foreach (var shot in splitter.goInstances)
            new SceneObject("Body", shot.Object).Add<MagicProjectileCollisionBehavior>();
        // The targets are about 9.2 and 12.2 units from the origin. Shots of equal speed therefore
        // strike in list order, which the final comparison relies on.
        settings.Targets =
        [
            new SceneObject { Position = new Vector3(2, 0, 9) },
            new SceneObject { Position = new Vector3(-2, 0, 12) },
        ];
        List<SceneObject?> struck = [];
        settings.CollisionEnter += (_, collision) => struck.Add(collision?.Target);

        for (var launch = 0; launch < 2; launch++)
        {
            // Switching the root on launches a volley and switching it off ends it. The second
            // round shows that shots and targets are ready again after the first.
            root.Active = true;
            engine.RunFor(2);
            root.Active = false;
        }

        Assert.Equal([.. settings.Targets, .. settings.Targets], struck);
    }

    [Fact]
    public void A_slowed_effect_waits_longer_and_a_plain_one_shows_less()
    {
        var root = new SceneObject("Effect");
        var (late, garnish) = (new SceneObject("Late", root), new SceneObject("Garnish", root));
        // At half speed the delay of 1 second becomes 2, so the object is still hidden at 1.8
        // seconds and visible at 2.2.
        root.Add(new LazyLoad { GO = late, TimeDelay = 1 });
        // The garnish is listed for level 3 while the effect runs at level 2, so it has to be
        // hidden whatever the speed.
        var control = root.Add(new EffectControl { ParticleLevel = 2, Level_3objs = [garnish] });
        control.CollectSpeedableObject();
        control.ChangePlaySpeed(0.5f);

        engine.RunFor(1.8f);
        Assert.False(late.Active || garnish.Active);
        engine.RunFor(0.4f);
        Assert.True(late.Active);
    }

    [Fact]
    public void Sounds_are_not_doubled_and_follow_their_switches()
    {
        var (audio, group) = (Game.AudioManager, Game.Entity.GetAudioEntityManager()!);
        engine.RunFor(0.1f);
        // The three requests fall at 0, 0.3 and 0.5 seconds, so the gaps between them are 0.3 and
        // 0.2. Two sounds may remain, which means one request was swallowed as a double.
        foreach (var pause in (float[])[0.3f, 0.2f, 0.1f])
        {
            audio.PlayAndCacheSoundWithName("Fanfare");
            engine.RunFor(pause);
        }

        Assert.Equal(2, group.Sounds.Count());
        audio.ClearAllAudio();

        // The music is asked for while it is switched off. It must stay silent until the switch is
        // lifted, and then start without a second request.
        audio.BlMusicStop = true;
        audio.PlayMusic("test", "1");
        // Both persistent sounds use the key "steps" with replace set to false, yet only the later
        // one, "fountain", is heard afterwards.
        audio.PlayPersistSoundWithName("steps", "footsteps", loop: true, replace: false);
        audio.PlayPersistSoundWithName("steps", "fountain", loop: true, replace: false);
        engine.RunFor(1);
        audio.StopAll = true;
        Assert.Empty(Heard());
        audio.StopAll = false;
        Assert.Equal(["fountain"], Heard());
        audio.BlMusicStop = false;
        Assert.Equal(["1", "fountain"], Heard());

        // The query is lazy and looks at the sounds afresh on each call; sorting makes the result
        // independent of the order in which they were started.
        IEnumerable<string> Heard() =>
            group.Sounds.Where(sound => sound.AudioSrc!.IsPlaying).Select(sound => sound.AudioName).Order();
    }

    [Fact]
    public void Past_the_limit_of_casters_only_the_main_players_own_casts_show_and_speed_changes_by_skill()
    {
        // Fills the limit exactly, with one caster per place. SpawnEffect answers 0 when it
        // refuses a cast, so the check below proves that all of these were accepted.
        var casters = Enumerable
            .Range(0, ParticleEntityManager.maxParticleNum)
            .Select(_ => BareActor.Of(eObjectType.Monster, new BaseLiveAttributeInfo()))
            .ToList();
        Assert.All(casters, caster => Assert.NotEqual(0, Cast(caster, 1)));
        var me = BareActor.Of(eObjectType.MajorCharacter, new PlayerAttributeInfo());
        var other = BareActor.Of(eObjectType.RemoteCharacter, new PlayerAttributeInfo());

        // Past the limit the other player is refused, and so is the main player when the source is
        // "hit". The same player's casts with the source "skill" pass on the next line.
        Assert.Equal((0, 0), (Cast(other, 1), Cast(me, 1, "hit")));
        var (seven, eight) = (Cast(me, 7), Cast(me, 8));
        Assert.True(seven != 0 && eight != 0);

        // Ending the effects of two casters makes room again: the cast by the other player that
        // got 0 before now gets a guid.
        Game.Entity.DestroyPlayerSkillEffect(casters[0].GUID);
        Game.Entity.DestroyPlayerSkillEffect(casters[1].GUID);
        Assert.NotEqual(0, Cast(other, 1));

        // The pace is read from the emitters of the loaded object, so both effects must have
        // arrived first.
        engine.RunUntil(() => Shown(seven) && Shown(eight));
        Game.Entity.ChangePlayerSkillEffectPlaySpeed(me.GUID, 0.5f, 7);
        Assert.Equal((0.5f, 1f), (PaceOf(seven), PaceOf(eight)));
        // Skill 0 stands for all skills of the caster: both effects change, whereas 7 above
        // changed one and left the other at 1.
        Game.Entity.ChangePlayerSkillEffectPlaySpeed(me.GUID, 2, 0);
        Assert.Equal((2f, 2f), (PaceOf(seven), PaceOf(eight)));

        static int Cast(GeneralControllerEntity caster, int skill, string source = "skill") =>
            Game.Entity.SpawnEffect(
                new SkillEffectData
                {
                    EffectName = "hit",
                    EffectType = eParticleEffectType.Skill,
                    EffectShowPosType = eEntityModelShowType.UsePosition,
                    IsWorld = true,
                    Src_Entity = caster,
                    SkillID = skill,
                    Source = source,
                }
            );

        // The type pattern is false for null too, so an effect that is not registered counts as
        // not shown instead of throwing.
        static bool Shown(int guid) =>
            Game.Entity.GetEntity(eEntityType.ParticleEffect, guid) is EffectEntity { EntityState: eEntityState.Show };

        static float PaceOf(int guid) =>
            ((EffectEntity)Game.Entity.GetEntity(eEntityType.ParticleEffect, guid)!)
                .EffectObject!.GetAllInChildren<ParticleEmitter>(includeInactive: true)[0]
                .PlaySpeed;
    }

    [Theory]
    [InlineData(eParticleEffectType.Skill)]
    [InlineData(eParticleEffectType.Scene)]
    [InlineData(eParticleEffectType.Model)]
    [InlineData(eParticleEffectType.Other)]
    [InlineData(eParticleEffectType.None)]
    public void A_hide_asked_for_while_loading_holds_when_placed_and_an_effect_of_no_kind_never_shows(
        eParticleEffectType kind
    )
    {
        SceneObject? arrived = null;
        var request = new EffectDate
        {
            EffectName = "heal",
            EffectType = kind,
            EffectShowPosType = eEntityModelShowType.UsePosition,
            IsWorld = true,
            LoadSuccessCallBack = (_, effect) => arrived = effect,
        };
        var guid = Game.Entity.SpawnEffect(request);
        // Sent straight after the spawn, when there is no object to hide yet; the wish has to be
        // remembered until the effect is placed.
        Game.Entity.ShowHideEffectParticle(guid, false);
        engine.RunUntil(() => arrived is not null);
        var effect = (EffectEntity)Game.Entity.GetEntity(eEntityType.ParticleEffect, guid)!;
        // The object is hidden for all kinds, but the state tells them apart: a real kind has
        // reached Show and is merely hidden, while None is still in Wait.
        Assert.Equal(
            (false, kind == eParticleEffectType.None ? eEntityState.Wait : eEntityState.Show),
            (arrived!.Active, effect.EntityState)
        );

        if (kind != eParticleEffectType.None)
        {
            Game.Entity.ShowHideEffectParticle(guid, true);
            Assert.True(arrived.Active);
        }
    }

    /// <summary>
    /// Overwrites the type, placement and load callback of the request, so values a caller sets
    /// there are lost. The type follows from the request's class: Skill for SkillEffectData,
    /// otherwise Scene. It returns only after the effect has arrived.
    /// </summary>
    private (int Guid, SceneObject Object) Show(EffectDate request)
    {
        SceneObject? shown = null;
        request.EffectType = request is SkillEffectData ? eParticleEffectType.Skill : eParticleEffectType.Scene;
        (request.EffectShowPosType, request.IsWorld) = (eEntityModelShowType.UsePosition, true);
        request.LoadSuccessCallBack = (_, effect) => shown = effect;
        var guid = Game.Entity.SpawnEffect(request);
        engine.RunUntil(() => shown is not null);
        return (guid, shown!);
    }

    private (SceneObject Bullet, List<CollisionInfo?> Hits) Shoot(SceneObject target)
    {
        var (guid, bullet) = Show(
            new SkillEffectData
            {
                EffectName = "fireball",
                EffectMoveType = MoveType.Bullet,
                TargetGameObject = target,
            }
        );
        var settings = bullet.Get<EffectSettings>()!;
        List<CollisionInfo?> hits = [];
        // The mask is opened and the handler attached after arrival, because the settings sit on
        // the loaded object and cannot be reached before.
        settings.LayerMask = Layers.All;
        settings.CollisionEnter += (_, collision) => hits.Add(collision);
        engine.RunFor(1.5f);
        Assert.True(bullet.Find("flyer/impact")!.ActiveInHierarchy);
        // Gives the bullet back after its flight, so that the next call can receive the same
        // object from the pool.
        Game.Entity.DestroyEffect(guid);
        return (bullet, hits);
    }
}
