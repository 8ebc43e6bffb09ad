namespace ComponentSystem;

/// <summary>An actor's pets, summons and elves.</summary>
public partial class FollowerComponent : BaseComponent
{
    // TODO(Entities): keep them.
    public GeneralControllerEntity? Pet => null;

    public GeneralControllerEntity? FindPartner(string fighterId) => null;

    public List<GeneralControllerEntity> GetAllFollowers() => [];
}
