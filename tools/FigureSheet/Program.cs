/*
 * Reads options and figure names from the command line, has a Sheet build the figures, and saves
 * one frame of them. The sheet comes before the window, which takes its size, and Build after it.
 */
using System.Globalization;
using Lanternfall.Desktop;
using Lanternfall.Engine;
using Lanternfall.FigureSheet;
using Lanternfall.Tables;

if (args is not [var output, _, ..])
{
    Console.Error.WriteLine(
        """
        Draws figures side by side into a picture.

          FigureSheet OUT.png [--action N] [--speed N] [--stance N] [--yaw DEGREES] FIGURE[+PART[@BIND_POINT]]...

        With --action or --speed, each figure gets a row that shows it frame by frame.
        """
    );
    return 2;
}

Dictionary<string, float> options = [];
List<string> looks = [];
for (var i = 1; i < args.Length; i++)
{
    // An option takes the next argument as its number, so a last argument such as --yaw counts as
    // a figure.
    if (args[i].StartsWith("--") && i + 1 < args.Length)
    {
        options[args[i][2..]] = float.Parse(args[++i], CultureInfo.InvariantCulture);
    }
    else
    {
        looks.Add(args[i]);
    }
}

var scratch = Directory.CreateTempSubdirectory("lanternfall-");
EngineLog.Written += entry => Console.Error.WriteLine(entry);
EngineHost.Start(new EngineSettings { PackagedFolder = PackedContent.Folder, UserFolder = scratch.FullName });
var sheet = new Sheet(looks, options);
using (var window = GameWindow.Open("Figures", sheet.PixelWidth, sheet.PixelHeight))
{
    sheet.Build();
    // Draws without letting time pass.
    window.StepFrame(0);
    window.SaveScreenshot(output);
}

scratch.Delete(recursive: true);
return 0;
