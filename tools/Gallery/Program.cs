/*
 * Declares the command line and sends it one of two ways. With the game option, SignedInGame
 * photographs pads in a running game; otherwise a Studio is opened and photographs, one by one,
 * the exhibits that Exhibits finds for the names. Either way the number returned by the action
 * becomes the exit code.
 */
using System.CommandLine;
using Lanternfall.Gallery;

var folder = new Argument<DirectoryInfo>("FOLDER") { Description = "Where the pictures go." };
var names = new Argument<string[]>("NAME")
{
    Description =
        "A package (its pads, tab pages and a sheet of its images), Package/Item, or Theme. None: everything.",
    Arity = ArgumentArity.ZeroOrMore,
};
var width = new Option<int>("--width") { Description = "The window's width.", DefaultValueFactory = _ => 1280 };
var height = new Option<int>("--height") { Description = "The window's height.", DefaultValueFactory = _ => 720 };
var pages = new Option<string[]>("--page")
{
    Description = "controller:page, chosen wherever it exists. May be repeated.",
};
var clicks = new Option<string[]>("--click")
{
    Description = "With --game: a text, as of an in-page tab, clicked in every pad that shows it. May be repeated.",
};
var bare = new Option<bool>("--bare") { Description = "Leaves empty lists and texts empty." };
var game = new Option<bool>("--game")
{
    Description =
        "Opens the named pads in a signed-in game, filled with data: a pad, or Pad_arguments to open it by its link."
        + " None: every pad.",
};

var command = new RootCommand("Renders layouts to PNG, straight from their sources.")
{
    folder,
    names,
    width,
    height,
    pages,
    clicks,
    bare,
    game,
};
command.SetAction(given =>
{
    // Returns before a Studio is made, so the two never run together. The clicks matter just here,
    // and the bare option just below.
    if (given.GetValue(game))
        return SignedInGame.Photograph(
            given.GetRequiredValue(folder),
            given.GetValue(names) ?? [],
            given.GetValue(pages) ?? [],
            given.GetValue(clicks) ?? [],
            given.GetValue(width),
            given.GetValue(height)
        );

    using var studio = new Studio(given.GetRequiredValue(folder), given.GetValue(width), given.GetValue(height));
    // The option is turned round: without it, empty lists and texts are filled.
    var dressing = new Dressing(given.GetValue(pages) ?? [], fills: !given.GetValue(bare));
    // Exhibits arrive lazily, so one is photographed before the next name is looked up.
    foreach (Exhibit exhibit in Exhibits.Named(given.GetValue(names) ?? [], dressing, studio.Complain))
        studio.Photograph(exhibit);
    // A complaint does not stop the run; it shows in the exit code once the other pictures are
    // taken.
    return studio.HasComplaints ? 1 : 0;
});
return command.Parse(args).Invoke();
