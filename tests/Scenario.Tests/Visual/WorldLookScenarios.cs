/*
 * Plays short scenes in a running game and checks what would be seen or heard: figures, buff
 * effects, projectiles, music, screen passes and water. A test changes something through the
 * server, the client or a scene object, lets game time run until the client has caught up, then
 * inspects renderers, materials or the built frame. Waits use RunUntil where a state is expected
 * to arrive, and RunFor where something must stay unchanged or settle. The tests share no state,
 * since each gets a world of its own.
 */
using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class WorldLookScenarios : IDisposable
{
    private const int EpicSword = 6011604;
    private const int FirstSkill = 10101;
    private const int FoxForm = 7101;

    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory case, so this
    /// initialiser enters a fresh world every time and Dispose ends it.
    /// </summary>
    private readonly TestGame game = TestGame.EnterWorld((_, player) => player.Level = 60);

    /// <summary>
    /// Looked up on every use, so a test always gets the player entity the scene holds at that
    /// moment.
    /// </summary>
    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Wearing_a_weapon_changes_the_figure_in_the_world()
    {
        // The item's STYLE leads to a model config, whose RESNAME is the object name that Wears
        // searches for under the hero.
        var model = LoadConfigHelper.GetModelShowConfig(LoadConfigManager.ItemContainer.dict[EpicSword].STYLE)!.RESNAME;
        var sword = game.Server.Items.Give(game.Me, EpicSword)[0];
        game.RunFor(1);
        // Owning the sword must not show it. Without this check the wait below could pass on a
        // weapon that was there from the start.
        Assert.False(Wears(Hero.Root!, model));

        CServicesEquipment.SendEquipmentPutOn(sword.PlayerBackpackID, sword.Location);

        game.RunUntil(() => Wears(Hero.Root!, model));
        game.Screenshot("look-world");
    }

    [Fact]
    public void Only_the_hero_is_drawn_again_where_scenery_hides_him()
    {
        var bryn = game.Join("Bryn");
        var neighbour = game.Actor(bryn.Player.FighterId);
        // The other player's model arrives after the entity does, and Figure dereferences
        // ModelRoot, so the test waits for it.
        game.RunUntil(() => neighbour.ModelComponent?.ModelRoot is not null);
        game.RunFor(1);
        var silhouette = ShaderEfectManagerN.Instance!.CacheMajorMaterial!;

        // The hero's pieces must hold exactly two materials, the second being the shared
        // silhouette, while the neighbour's hold just one.
        Assert.All(Figure(Hero), materials => Assert.Equal(silhouette, Assert.Single(materials[1..])));
        Assert.All(Figure(neighbour), materials => Assert.Single(materials));
        bryn.Dispose();

        // Every piece of a dressed figure: body, face, hair, armour, gloves, boots and weapon.
        static Material[][] Figure(GeneralControllerEntity who)
        {
            // Renderers on other shaders are left out, so the material counts apply to the
            // figure's pieces alone.
            var pieces = who.ModelComponent!.ModelRoot!.GetAllInChildren<Renderer>()
                .Where(renderer => renderer.Material.Shader.Name == ShaderEfectManagerN.Instance!.GameShaderName)
                .Select(renderer => renderer.Materials)
                .ToArray();
            // Assert.All passes on an empty array, so this minimum keeps the checks above from
            // succeeding on a figure that has not been built.
            Assert.InRange(pieces.Length, 7, int.MaxValue);
            return pieces;
        }
    }

    [Fact]
    public void A_weapon_put_on_in_a_form_is_in_the_hand_when_the_form_is_over()
    {
        var model = LoadConfigHelper.GetModelShowConfig(LoadConfigManager.ItemContainer.dict[EpicSword].STYLE)!.RESNAME;
        var sword = game.Server.Items.Give(game.Me, EpicSword)[0];
        // Kept to notice the change of form: the form is on once ModelRoot is a different object
        // from this one.
        var figure = Hero.ModelComponent!.ModelRoot;
        game.Server.Area<BuffArea>().Add(game.Me, FoxForm, duration: 4000);
        game.RunUntil(() => Hero.ModelComponent.ModelRoot != figure);

        CServicesEquipment.SendEquipmentPutOn(sword.PlayerBackpackID, sword.Location);
        game.RunFor(1);
        // The sword is put on while the form lasts, and a second later it still must not show on
        // the changed body.
        Assert.False(Wears(Hero.Root!, model));

        game.RunUntil(() => Hero.BodyShape == eBodyShape.Normal, seconds: 6);
        game.RunUntil(() => Wears(Hero.Root!, model));
        game.Screenshot("look-after-form");
    }

    [Fact]
    public void A_poison_that_wears_off_in_a_form_leaves_the_body_its_own_colour_when_the_form_is_over()
    {
        // The renderer is fetched once, before the form, and its colour is compared at the end, so
        // the test follows the hero's own body and not the form's.
        var skin = Hero.ModelComponent!.ModelRoot!.GetInChildren<SkinnedRenderer>()!;
        var plain = skin.Material.Colour;
        // The poison (1500) has to run out inside the form (3000). The form starts later and lasts
        // longer, and the MakeUp assertion below confirms that order.
        game.Server.Area<BuffArea>().Add(game.Me, BuffIds.Poisoned, duration: 1500);
        game.RunUntil(() => skin.Material.Colour != plain);
        game.Server.Area<BuffArea>().Add(game.Me, FoxForm, duration: 3000);
        game.RunUntil(() => Hero.BodyShape == eBodyShape.MakeUp);

        game.RunUntil(() => game.Me.Buffs.Find(BuffIds.Poisoned) is null);
        Assert.Equal(eBodyShape.MakeUp, Hero.BodyShape);
        game.RunUntil(() => Hero.BodyShape == eBodyShape.Normal, seconds: 5);
        game.RunFor(0.5f);
        Assert.Equal(plain, skin.Material.Colour);
    }

    [Fact]
    public void A_forms_aura_burns_while_the_form_lasts_and_goes_with_it()
    {
        game.Server.Area<BuffArea>().Add(game.Me, FoxForm, duration: 3000);
        game.RunUntil(() => Auras() == 1);
        // Adding the form again while it is on must not stack a second aura: the count stays at 1
        // and later falls to 0, with none left behind.
        game.Server.Area<BuffArea>().Add(game.Me, FoxForm, duration: 3000);
        game.RunFor(1);
        Assert.Equal(1, Auras());

        game.RunUntil(() => Hero.BodyShape == eBodyShape.Normal, seconds: 5);
        game.RunFor(1);
        Assert.Equal(0, Auras());

        static int Auras() =>
            TestGame.Effects.Count(effect => effect is { EffectName: "form_ember_aura", EffectObject.Active: true });
    }

    [Fact]
    public void A_fireball_leaves_its_caster_alone_and_bursts_on_the_monster_once()
    {
        var monster = game.Actor(game.SpawnMonster(Slime, east: -7).FighterId);
        var aim = new SceneObject("Aim", monster.Root) { LocalPosition = Vector3.UnitY / 2 };
        // Every collision is collected from the moment the effect has loaded, so a hit on the
        // caster or a second burst would show up here.
        List<CollisionInfo?> hits = [];
        var guid = Game.Entity.SpawnEffect(
            new SkillEffectData
            {
                EffectName = "fireball",
                EffectType = eParticleEffectType.Skill,
                ParticleEndType = eParticleEffectEndType.ExistTime,
                EffectMoveType = MoveType.Bullet,
                EffectTargetType = TargetType.Other,
                Src_Entity = Hero,
                SkillID = FirstSkill,
                Parent = Hero.Root,
                OffSet = new Vector3(0, 1.2f, -1),
                IsWorld = true,
                TargetGameObject = aim,
                LoadSuccessCallBack = (_, bullet) =>
                    bullet.Get<EffectSettings>()!.CollisionEnter += (_, hit) => hits.Add(hit),
            }
        );

        // The fireball starts close to the hero, so an empty list while it is in flight shows that
        // it did not strike him.
        game.RunFor(0.35f);
        Assert.Empty(hits);
        game.Screenshot("fireball-flight");
        game.RunUntil(() => hits.Count > 0);
        game.RunFor(0.1f);
        game.Screenshot("fireball-hit");
        // The hits are counted after the effect entity is gone, when no later collision can be
        // missed.
        game.RunUntil(() => Game.Entity.GetEntity(eEntityType.ParticleEffect, guid) is null);

        Assert.Same(monster, EntityHelper.GetGeneralEntityByTrans(Assert.Single(hits)!.HitObject));
    }

    [Fact]
    public void A_frozen_monster_thaws_and_its_neighbour_never_freezes()
    {
        var (frozen, neighbour) = (BodyOf(east: 3), BodyOf(east: -3));
        // The effect script sits at or above the body's renderer, hence the search upwards from
        // it.
        var looks = frozen.Object.GetInParents<ObjEffectBaseScript>()!;

        looks.ShowFrozenEff(true);
        game.Screenshot("look-frozen");
        // Both slimes are of one kind, so if they shared a material object, freezing one would
        // turn the other to alpha blending too.
        Assert.Equal((Blending.Alpha, Blending.Opaque), (frozen.Material.Blending, neighbour.Material.Blending));

        looks.ResetEff();
        Assert.Equal(
            (Blending.Opaque, 1, null),
            (frozen.Material.Blending, frozen.Material.Colour.A, frozen.Material.Texture)
        );

        Renderer BodyOf(float east) =>
            game.Actor(game.SpawnMonster(Slime, east).FighterId).Root!.GetInChildren<SkinnedRenderer>()!;
    }

    [Fact]
    public void Each_land_brings_its_own_music_in_place_of_the_last()
    {
        // The list pattern matches exactly one playing track, so the wait goes on while an old and
        // a new track overlap.
        game.RunUntil(() => Music() is ["1"]);
        game.TravelTo(TestGame.Caverns);
        game.RunUntil(() => Music() is ["3"]);

        static List<string> Music() =>
            [
                .. Game
                    .Entity.GetAudioEntityManager()!
                    .Sounds.Where(sound => sound is { AudioData.AudioType: eAudioType.Music, AudioSrc.IsPlaying: true })
                    .Select(sound => sound.AudioName),
            ];
    }

    [Fact]
    public void A_look_placed_in_the_scene_is_drawn_only_while_it_would_change_the_picture()
    {
        var ripple = new SceneObject("Look").Add<PostWaterEffect>();
        game.RunFor(3);
        Assert.Empty(Passes());

        // A wave of 0.2 is enough to bring in one pass, and the pass must carry that same value.
        ripple._curWaveDis = 0.2f;
        Assert.Equal(0.2f, Assert.Single(Passes()).NumberOf("_curWaveDis"));

        ripple.Enabled = false;
        Assert.Empty(Passes());

        // Builds a new frame on every call, so a changed property is seen without running the game
        // in between.
        static Material[] Passes() => [.. Graphics.BuildFrame()[0].Passes];
    }

    [Theory]
    [InlineData(nameof(GradientFog), ShaderKind.RampFog)]
    [InlineData(nameof(PostRain), ShaderKind.Veil)]
    [InlineData(nameof(PostUI), ShaderKind.Veil)]
    public void A_fog_rain_or_picture_is_drawn_only_once_its_values_would_show(string kind, ShaderKind pass)
    {
        // The kind travels as a string because attribute arguments must be constants; Place turns
        // it into a component and the action that makes it visible.
        var (look, show) = Place(new SceneObject("Look"), kind);
        game.RunFor(0.5f);
        Assert.Empty(Passes());

        show();
        Assert.Equal([pass], Passes().Select(material => material.Shader.Kind));

        look.Enabled = false;
        Assert.Empty(Passes());

        static Material[] Passes() => [.. Graphics.BuildFrame()[0].Passes];
    }

    [Fact]
    public void The_wilderness_rains_the_caverns_are_misty_and_shaded_and_the_village_is_clear()
    {
        Assert.Empty(Kinds());

        game.TravelTo(TestGame.Wilderness, new Vector2(60, 100));
        game.RunUntil(() => Kinds() is [ShaderKind.Veil]);
        game.RunFor(1);
        game.Screenshot("land-wilderness-rain");

        game.TravelTo(TestGame.Caverns, new Vector2(72, 52));
        // The pattern fixes the order as well as the content: the fog pass has to come before the
        // veil.
        game.RunUntil(() => Kinds() is [ShaderKind.RampFog, ShaderKind.Veil]);
        game.RunFor(1);
        game.Screenshot("land-caverns-fog");

        static ShaderKind[] Kinds()
        {
            // Other kinds of pass are filtered out, so they cannot upset the exact matches above.
            Material[] passes = [.. Graphics.BuildFrame()[0].Passes];
            return
            [
                .. passes
                    .Select(material => material.Shader.Kind)
                    .Where(kind => kind is ShaderKind.Veil or ShaderKind.RampFog),
            ];
        }
    }

    [Fact]
    public void The_wilderness_water_mirrors_the_land_and_the_village_has_no_mirror()
    {
        Assert.Empty(Scenes.FindAll<Reflection>());

        game.TravelTo(TestGame.Wilderness, new Vector2(96, 100));
        game.RunUntil(() => Scenes.FindAll<Reflection>() is [_]);
        game.RunFor(1);
        var mirror = Scenes.FindAll<Reflection>()[0];
        var water = mirror.Object.Get<Renderer>()!;
        Graphics.BuildFrame();

        // As a bit mask, -17 is ~16: every bit set except bit 4, so the mirror's camera skips a
        // single layer.
        Assert.Equal(
            ((int)SceneLayer.Water, -17, ShaderKind.Water),
            (water.Object.Layer, mirror.RefCamera!.CullingMask, water.Material.Shader.Kind)
        );
        Assert.Equal(2, mirror.Object.Position.Y);
        // Same object, not merely an equal one: the water samples the very target the mirror's
        // camera draws into.
        Assert.Same(mirror.RefCamera.Target, water.Material.TextureOf("_RefTexture"));
        Assert.Same(mirror.RefMat, water.Material);
        game.Screenshot("land-wilderness-water-mirrored");

        mirror.Enabled = false;
        // Switching the mirror off must clear the texture at once, as no game time runs before
        // this check.
        Assert.Null(water.Material.TextureOf("_RefTexture"));
        game.Screenshot("land-wilderness-water-plain");
    }

    /// <summary>A look of the kind, with nothing to show yet, and what gives it something.</summary>
    private static (ScreenLook Look, Action Show) Place(SceneObject holder, string kind)
    {
        switch (kind)
        {
            case nameof(GradientFog):
                var fog = holder.Add<GradientFog>();
                // The fog gets a texture and an intensity together, while the other two looks are
                // given a texture alone.
                return (fog, () => (fog.gradientTexture, fog.intensity) = (Texture.White, 0.4f));
            case nameof(PostRain):
                var rain = holder.Add<PostRain>();
                return (rain, () => rain.uitexture = Texture.White);
            // Any other name ends up here as a PostUI, so a new kind needs its own case.
            default:
                var picture = holder.Add<PostUI>();
                return (picture, () => picture.uitexture = Texture.White);
        }
    }

    /// <summary>
    /// A missing object, a missing renderer and a renderer that is not running all give false,
    /// because the pattern does not match null.
    /// </summary>
    private static bool Wears(SceneObject figure, string model) =>
        figure.FindDescendant(model)?.GetInChildren<Renderer>() is { IsRunning: true };
}
