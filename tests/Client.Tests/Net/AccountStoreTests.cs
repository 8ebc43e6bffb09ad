using Lanternfall.Sandbox;

namespace Lanternfall.Client.Tests;

public sealed class AccountStoreTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lanternfall-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Accounts_and_ids_survive_a_restart_and_a_damaged_file_costs_only_its_own_account()
    {
        long id;
        using (var server = Start())
        {
            server
                .Accounts.FindOrCreate("../../ann")
                .Characters.Add(new Player { Id = id = server.Accounts.NewId(), Name = "Ann" });
            server.Accounts.FindOrCreate("bob");
        }

        File.WriteAllText(Path.Combine(folder.FullName, "accounts", "2.json"), "{ \"Name\": ");

        using var restarted = Start();
        Assert.Equal("Ann", restarted.FindPlayer(id)?.Name);
        Assert.Null(restarted.Accounts.Find("bob"));
        Assert.True(restarted.Accounts.NewId() > id);
        Assert.DoesNotContain(folder.GetFiles("*", SearchOption.AllDirectories), file => file.Name.Contains("ann"));
    }

    private SandboxServer Start() => new(new SandboxOptions { DataFolder = folder.FullName, Log = (_, _) => { } });
}
