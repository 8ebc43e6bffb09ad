namespace Lanternfall.Sandbox;

/// <summary>Renaming a character, which spends a scroll of renaming.</summary>
internal sealed class RenameArea : SandboxArea
{
    public const int NameTaken = 2101;
    public const int NameNotAllowed = 2102;

    private const int ScrollConstant = 2547;

    protected internal override void Start() => On<C_MODIFY_PLAYER_NAME>(Rename);

    private void Rename(Player player, C_MODIFY_PLAYER_NAME request)
    {
        var name = request.Name;
        var problem = Area<LoginArea>().CheckName(name, player);
        Refusal.Unless(problem != LoginArea.NameTaken, NameTaken);
        Refusal.Unless(problem == 0, NameNotAllowed);
        Server.Items.Take(player, Server.Tables.Constant(ScrollConstant));
        player.Name = name;
        Area<GuildArea>().KeepMemberCurrent(player);
        Area<ArenaArea>().KeepNameCurrent(player);
        player.Send(new S_MODIFY_PLAYER_NAME { Name = name });
        // Those about him see the new name over his head.
        Area<ViewArea>().Refresh(player);
    }
}
