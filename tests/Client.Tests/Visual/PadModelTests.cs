namespace Lanternfall.Client.Tests.Visual;

public sealed class PadModelTests : PadBench
{
    private static readonly ModelEquipInfo Hero = new()
    {
        Job = 1,
        Race = 1,
        Sex = 1,
    };

    /// <summary>A character's figure in the sample garden's frame.</summary>
    private (RenderImage Image, ModelGenerator Generator) Spawn(ModelEquipInfo look)
    {
        var image = new RenderImage(Engine.Open("SampleGarden").Find<ShapeWidget>("model"));
        var generator = new ModelGenerator { Image = image };
        generator.SpawnGuiCharModel(look, image.modelRoot);
        return (image, generator);
    }

    [Fact]
    public void Changing_equipment_changes_what_a_pads_camera_sees()
    {
        var look = Hero with { RightWeaponStyle = 3101 };
        var (image, generator) = Spawn(look);
        Engine.RunUntil(() => IsSeen("sword_iron"));
        Engine.Screenshot("plain");

        generator.ChangeEquip(
            look with
            {
                ClothStyle = 2103,
                RightWeaponStyle = 3103,
                LeftWeaponStyle = 3502,
                WingsStyle = 4001,
            }
        );
        Engine.RunUntil(() =>
            IsSeen("sword_dawn") && IsSeen("mail_dawn") && IsSeen("shield_knight") && IsSeen("wings_dove")
        );
        Engine.RunFor(0.5f);
        Engine.Screenshot("dressed");
        Assert.False(IsSeen("sword_iron"));

        bool IsSeen(string part) =>
            image.modelRoot.FindDescendant(part)?.GetInChildren<Renderer>() is { IsRunning: true } renderer
            && image.RenderCamera.Sees(renderer.WorldBounds);
    }

    /// <summary>
    /// A balloon in the look is not put on with the figure; trying that same balloon on afterwards puts it on, as any
    /// other would be.
    /// </summary>
    [Fact]
    public void Trying_on_the_balloon_of_the_spawned_look_puts_it_on()
    {
        var (image, generator) = Spawn(Hero with { BalloonStyle = 4211 });
        Engine.RunUntil(() => generator.GetBaseModel() is { Active: true });
        Engine.RunFor(0.2f);
        Assert.Null(image.modelRoot.FindDescendant("balloon_red"));

        generator.ChangeBalloon(4211);
        Engine.RunUntil(() => image.modelRoot.FindDescendant("balloon_red") is not null);
    }

    /// <summary>A boss's figure in the boss window stands on its pedestal; one that hovers rests just above it.</summary>
    [Theory]
    [InlineData(5173, true)]
    [InlineData(5174, false)]
    public void A_bosss_figure_rests_on_its_pedestal(int style, bool hovers)
    {
        var holder = (Panel)Engine.Open("SampleGarden").Find<ShapeWidget>("model").Parent!;
        var view = new UIModelComponent(holder);
        QKHF.BossTab.ShowBoss(view, LoadConfigHelper.GetModelShowConfig(style)!);
        var root = view._renderImage!.modelRoot;
        Engine.RunUntil(() => root.GetInChildren<SkinnedRenderer>() is { Mesh: not null });
        Engine.RunFor(0.2f);

        Assert.Equal(hovers, root.LocalPosition.Y < 0);
    }

    /// <summary>Where the pedestal's front edge lies in a figure's picture: the alcove stands it a tenth above the bottom.</summary>
    private const float PedestalFront = 0.9f;

    /// <summary>
    /// Each boss of the boss window shows whole from its head to its lowest point, through a second of its idle, and
    /// never sinks past the front of its pedestal: a figure framed for where it hovered before it was brought down to
    /// its pedestal would fall out of the bottom, or hang below the pedestal at the low point of its bob.
    /// </summary>
    [Theory]
    [InlineData(5111)]
    [InlineData(5112)]
    [InlineData(5113)]
    [InlineData(5114)]
    [InlineData(5115)]
    [InlineData(5116)]
    [InlineData(5117)]
    [InlineData(5118)]
    [InlineData(5119)]
    [InlineData(5120)]
    [InlineData(5121)]
    [InlineData(5122)]
    [InlineData(5141)]
    [InlineData(5171)]
    [InlineData(5173)]
    [InlineData(5176)]
    public void A_bosss_figure_shows_whole_in_its_frame(int style)
    {
        var holder = (Panel)Engine.Open("SampleGarden").Find<ShapeWidget>("model").Parent!;
        var view = new UIModelComponent(holder);
        QKHF.BossTab.ShowBoss(view, LoadConfigHelper.GetModelShowConfig(style)!);
        var image = view._renderImage!;
        Engine.RunUntil(() => image.modelRoot.GetInChildren<SkinnedRenderer>() is { Mesh: not null });

        for (var moment = 0; moment < 10; moment++)
        {
            Engine.RunFor(0.1f);
            var (top, bottom) = VerticalExtent(image);
            Assert.InRange(top, 0f, 1f);
            Assert.InRange(bottom, 0f, PedestalFront);
        }
    }

    /// <summary>The highest and the lowest point of the figure, 0 at the top of the picture and 1 at its bottom.</summary>
    private static (float Top, float Bottom) VerticalExtent(RenderImage image)
    {
        var (top, bottom) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var skin in image.modelRoot.GetAllInChildren<SkinnedRenderer>())
        {
            if (skin.Mesh is not { } mesh)
                continue;
            for (var vertex = 0; vertex < mesh.Positions.Length; vertex++)
            {
                var bone = vertex < mesh.Skin.Length ? mesh.Skin[vertex].Bone0 : 0;
                var y = image
                    .RenderCamera.WorldToViewport(Vector3.Transform(mesh.Positions[vertex], skin.BoneMatrix(bone)))
                    .Y;
                (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
            }
        }

        return (top, bottom);
    }

    /// <summary>A boss with no row in the model table shows no figure, not the boss chosen before it.</summary>
    [Fact]
    public void A_boss_without_a_model_row_clears_the_figure_shown_before()
    {
        var holder = (Panel)Engine.Open("SampleGarden").Find<ShapeWidget>("model").Parent!;
        var view = new UIModelComponent(holder);
        QKHF.BossTab.ShowBoss(view, LoadConfigHelper.GetModelShowConfig(5174)!);
        var root = view._renderImage!.modelRoot;
        Engine.RunUntil(() => root.GetInChildren<SkinnedRenderer>() is { Mesh: not null });

        QKHF.BossTab.ShowBoss(view, null);
        Engine.RunFor(0.2f);

        Assert.Null(view._renderImage!.modelRoot.GetInChildren<SkinnedRenderer>());
    }

    /// <summary>
    /// A pad's figure lets the device's copy of its picture go when it is put away, so that a window opened and closed
    /// through an evening does not leave a picture's worth of the device's memory behind each time.
    /// </summary>
    [Fact]
    public void A_pads_figure_frees_its_picture_on_the_device_when_put_away()
    {
        var device = new ReleasingDevice();
        Graphics.Device = device;
        try
        {
            var image = new RenderImage(Engine.Open("SampleGarden").Find<ShapeWidget>("model"));
            image.Render();
            var picture = image.RenderCamera.Target;
            Assert.NotNull(picture);
            Assert.Empty(device.Released);

            image.Dispose();

            Assert.Equal([picture], device.Released);
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    private sealed class ReleasingDevice : IDrawDevice
    {
        public List<Texture> Released { get; } = [];

        public void Draw(DrawList frame) { }

        public void Draw(CameraView view) { }

        public Texture Read(RenderTexture? source) => new(1, 1);

        public void Release(Texture texture) => Released.Add(texture);
    }
}
