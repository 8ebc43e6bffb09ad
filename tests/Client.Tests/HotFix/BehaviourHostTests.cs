namespace Lanternfall.Client.Tests;

public sealed class BehaviourHostTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_clone_hosts_a_behaviour_of_its_own_whose_names_point_into_the_clone()
    {
        var original = new SceneObject("Lantern");
        var behaviour = original.AddGeneralComponent<GeneralScriptBehaviourFixed>()!;
        behaviour.Parent!.kestuObjects.Add("flame", new SceneObject("Flame", original));

        var copy = GeneralScriptBehaviourFixed.InstantiateGeneral(behaviour)!;

        Assert.NotSame(behaviour, copy);
        Assert.Same(copy.Object!.Find("Flame"), copy.FindUObj(typeof(SceneObject), "flame"));
        Assert.Same(copy.Parent, copy.FindUObj(typeof(GeneralOrmoBehaviour), "."));
    }

    [Fact]
    public void A_host_of_an_unknown_class_complains_once_and_stays_inert()
    {
        new SceneObject().Add(new GeneralOrmoBehaviour { scriptName = "NoSuchClass" });
        engine.Step(3);

        Assert.Equal(1, engine.Errors.Expect("create beh NoSuchClass error"));
    }
}
