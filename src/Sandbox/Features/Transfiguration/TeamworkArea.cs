using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// Teamwork groups of pets, mounts and forms: each tier of a group whose members enough qualify gives its attributes,
/// as the teamwork tip shows them active.
/// </summary>
public sealed class TeamworkArea : SandboxArea, IGivesAttributes, IWatchesCompanions
{
    private const int PetKind = 1;
    private const int MountKind = 2;
    private const int FormKind = 3;

    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        foreach (var tier in Server.Tables.pet_mount_bianshen_two.list.Where(tier => IsActive(player, tier)))
            sheet.Add(tier.PRO);
    }

    /// <summary>A member's gain or star may light or put out a tier.</summary>
    public void OnCompanionsChanged(Player player) => Area<CharacterArea>().Refresh(player);

    public static bool IsActive(Player player, Config_pet_mount_bianshen_two tier) =>
        tier.SETTINGS.Count(member => Qualifies(player, member)) >= tier.NUM;

    /// <summary>The member is owned at the star (for a form, the star level) that the entry asks; the first pet of its kind counts.</summary>
    private static bool Qualifies(Player player, List<int> member) =>
        member switch
        {
            [PetKind, var id, var star, ..] => player.Pets.Find(pet => pet.Kind == id) is { } pet && pet.Star >= star,
            [MountKind, var id, var star, ..] => player.Mounts.Find(mount => mount.MountId == id) is { } mount
                && mount.Star >= star,
            [FormKind, var id, var star, ..] => player.Form(id) is { } form && form.Star >= star,
            _ => false,
        };
}
