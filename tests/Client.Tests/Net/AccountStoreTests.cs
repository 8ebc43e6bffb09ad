/*
 * Runs a sandbox server over a temporary data folder, stops it, damages or replaces one of its
 * JSON files, and starts a second server over the same folder to see what it recovers. Start and
 * AccountFile both work from that one folder, so everything a restarted server knows came from
 * disk. The first server has to be disposed before a file is overwritten, which is why each one
 * sits in its own using block. Warnings from all the servers of a test collect in one list.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Client.Tests;

public sealed class AccountStoreTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lanternfall-");
    private readonly List<string> warnings = [];

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Accounts_and_ids_survive_a_restart_and_a_damaged_file_costs_only_its_own_account()
    {
        // The account name holds path separators, and the last assertion finds no file named after
        // it: files are named by user id, so a name cannot choose where its file goes.
        long id;
        using (var server = Start())
        {
            server
                .Accounts.FindOrCreate("../../ann")
                .Characters.Add(new Player { Id = id = server.Accounts.NewId(), Name = "Ann" });
            server.Accounts.FindOrCreate("bob");
        }

        // Bob's account was the second one made, so its file is 2.json; the text is cut off in the
        // middle of an object.
        File.WriteAllText(AccountFile(2), "{ \"Name\": ");

        using var restarted = Start();
        Assert.Equal("Ann", restarted.FindPlayer(id)?.Name);
        Assert.Null(restarted.Accounts.Find("bob"));
        Assert.True(restarted.Accounts.NewId() > id);
        Assert.DoesNotContain(folder.GetFiles("*", SearchOption.AllDirectories), file => file.Name.Contains("ann"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"LastUserId\": 1, ")]
    [InlineData("{ \"LastUserId\": 1, \"LastId\": 4294967297 }")]
    public void A_lost_or_damaged_counters_file_is_recovered_from_the_accounts_and_no_account_is_written_over(
        string counters
    )
    {
        var names = new[] { "ann", "bob", "cid" };
        var (ids, items) = (new List<long>(), new List<long>());
        using (var server = Start())
        {
            // Each pass takes the player's id first and the backpack's second, so the highest id
            // in use belongs to an item. A recovery that looked at characters alone would hand
            // that id out again.
            foreach (var name in names)
            {
                var player = new Player { Id = server.Accounts.NewId(), Name = name };
                player.Items.Add(new PlayerBackpackMsg { PlayerBackpackID = server.Accounts.NewId() });
                server.Accounts.FindOrCreate(name).Characters.Add(player);
                (ids, items) = ([.. ids, player.Id], [.. items, player.Items[0].PlayerBackpackID]);
            }
        }

        File.WriteAllText(Path.Combine(folder.FullName, "shared", "Counters.json"), counters);
        using (var restarted = Start())
        {
            var newcomer = restarted.Accounts.FindOrCreate("dee");
            Assert.DoesNotContain(newcomer.UserId, names.Select(name => restarted.Accounts.Find(name)!.UserId));
            Assert.True(restarted.Accounts.NewId() > items.Max());
        }

        // The second restart shows that the newcomer was saved beside the older accounts and not
        // over one of them.
        using var again = Start();
        foreach (var (name, id) in names.Zip(ids))
            Assert.Equal(name, again.FindPlayer(id)?.Name);
        Assert.NotNull(again.Accounts.Find("dee"));
        Assert.Contains(warnings, line => line.Contains("counters were behind"));
    }

    [Theory]
    [InlineData("""{ "UserId": 2, "Name": null, "Characters": [] }""", null, "no name")]
    [InlineData("""{ "UserId": 2, "Name": "bob", "Characters": null }""", "bob", "no list of characters")]
    [InlineData("""{ "UserId": 2, "Name": "bob", "Characters": [null] }""", "bob", "character in it is empty")]
    public async Task A_bad_account_file_is_set_aside_the_others_are_served_and_its_sign_in_is_refused(
        string file,
        string? name,
        string reason
    )
    {
        using (var server = Start())
        {
            server.Accounts.FindOrCreate("ann");
            server.Accounts.FindOrCreate("bob");
        }

        File.WriteAllText(AccountFile(2), file);
        using var restarted = Start().RunInBackground();
        using var web = new HttpClient();

        using var ann = await web.GetAsync($"{restarted.Web.Url}login?account=ann");
        Assert.True(ann.IsSuccessStatusCode);
        Assert.True(File.Exists(AccountFile(2) + ".damaged"));
        Assert.Contains(warnings, line => line.Contains(reason));
        // A file without a name cannot be tied to a sign-in, so that case has no request to
        // refuse.
        if (name is null)
            return;

        using var refused = await web.GetAsync($"{restarted.Web.Url}login?account={name}");
        Assert.Equal(AccountService.AccountUnreadable, (int)refused.StatusCode);
    }

    private string AccountFile(int userId) => Path.Combine(folder.FullName, "accounts", $"{userId}.json");

    private SandboxServer Start() =>
        new(
            new SandboxOptions
            {
                DataFolder = folder.FullName,
                SimulatedPlayers = 0,
                Log = (_, text) =>
                {
                    // A server run in the background may log from another thread than the test's.
                    lock (warnings)
                        warnings.Add(text);
                },
            }
        );
}
